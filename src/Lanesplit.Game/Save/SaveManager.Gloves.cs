using System.Globalization;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

public static partial class SaveManager
{
    /// <summary>The worn glove and the owned flag of every design (the first design is owned by default).</summary>
    public static void LoadGloves()
    {
        if (Globals.gloveOwningList.Count != Globals.gloveCount)
        {
            Globals.BuildGloveOwningList();
        }

        int selected = SaveHelper.LoadInt(SaveConstants.selectedGloveId, 0);

        // A glove index outside the designs would break the bike's glove material; wear the first instead.
        Globals.selectedGloveIndex = selected >= 0 && selected < Globals.gloveCount ? selected : 0;
        for (int i = 0; i < Globals.gloveCount; i++)
        {
            Globals.gloveOwningList[i] = SaveHelper.LoadBool(GloveKey(i), i == 0);
        }
    }

    public static void SaveGloves()
    {
        SaveHelper.SaveInt(SaveConstants.selectedGloveId, Globals.selectedGloveIndex);
        int count = Math.Min(Globals.gloveCount, Globals.gloveOwningList.Count);
        for (int i = 0; i < count; i++)
        {
            SaveHelper.SaveBool(GloveKey(i), Globals.gloveOwningList[i]);
        }
    }

    private static string GloveKey(int index) => SaveConstants.gloveIsOwned + index.ToString(CultureInfo.InvariantCulture);
}
