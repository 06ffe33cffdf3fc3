using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Save;

/// <summary>Which player names the save keeps. The name screen shows the message of a refused name.</summary>
public static class PlayerNameRules
{
    /// <summary>Longest name kept, in UTF-16 units (an emoji counts as two).</summary>
    public const int MaxLength = 100;

    /// <summary>Null when the name can be saved; otherwise a message for the player.</summary>
    public static string? Problem(string? name)
    {
        if (name == null)
        {
            return LanguageHelper.GetTextFromKey("NameMissing");
        }

        if (name.Length > MaxLength)
        {
            return LanguageHelper.Format("NameTooLong", MaxLength);
        }

        return null;
    }
}
