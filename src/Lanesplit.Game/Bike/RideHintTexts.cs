using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Bike;

/// <summary>The hints the bike gives the rider on the HUD, by their keys in the language tables.</summary>
public static class RideHintTexts
{
    public const string OffAsphaltKey = "OffAsphaltHint";

    public static string OffAsphalt => LanguageHelper.GetTextFromKey(OffAsphaltKey);
}
