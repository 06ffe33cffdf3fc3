using System.Globalization;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

/// <summary>The worn glove and the owned flag of every design, one key per design index.</summary>
public static class GloveSaves
{
    public static void Load()
    {
        if (Globals.gloveOwningList.Count != Globals.gloveCount)
        {
            Globals.BuildGloveOwningList();
        }

        int selected = SaveHelper.LoadInt(SaveConstants.selectedGloveId, Globals.DefaultGlove);

        // A glove index outside the designs would break the bike's glove material; wear the default instead.
        Globals.selectedGloveIndex = selected >= 0 && selected < Globals.gloveCount ? selected : Globals.DefaultGlove;
        for (int i = 0; i < Globals.gloveCount; i++)
        {
            Globals.gloveOwningList[i] = SaveHelper.LoadBool(GloveKey(i), i == Globals.DefaultGlove);
        }
    }

    public static void Save()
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
