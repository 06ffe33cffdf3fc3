using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

public static partial class SaveManager
{
    /// <summary>The stored language; on a first start the system's language (English when the game lacks it), saved at once.</summary>
    public static void LoadLanguage()
    {
        if (SaveHelper.HasKey(SaveConstants.language))
        {
            GameLanguage.current = SaveHelper.LoadString(SaveConstants.language, GameLanguage.DefaultLanguage);
            return;
        }

        GameLanguage.current = SystemLanguages.GameLanguageFor(Runtime.Current?.App.systemLanguage);
        SaveLanguage();
    }

    public static void SaveLanguage() => SaveHelper.SaveString(SaveConstants.language, GameLanguage.current);
}
