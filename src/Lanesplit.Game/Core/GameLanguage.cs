namespace Lanesplit.Game.Core;

/// <summary>The language the texts are shown in, by the name the localization table knows ("English", "German" ...).</summary>
public static class GameLanguage
{
    public const string DefaultLanguage = "English";

    public static string current = DefaultLanguage;

    public static void ResetToDefaults() => current = DefaultLanguage;
}
