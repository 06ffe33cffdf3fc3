namespace Lanesplit.Game.Hud.Results;

/// <summary>
/// The English texts of the end-of-run screens by their localization keys. An unknown key shows as itself, so a
/// missing text is visible rather than blank.
/// </summary>
public static class ResultTexts
{
    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["OkShort"] = "OK",
        ["TimeIsUp"] = "TIME IS UP!",
        ["Crashed"] = "CRASHED!",
        ["Evening"] = "EVENING",
        ["Night"] = "NIGHT",
        ["Noon"] = "NOON",
        ["DoubleCash"] = "DOUBLE CASH",
        ["LevelUpDesc"] = "YOU HAVE REACHED LEVEL %1!",
        ["FeatureUnlocked"] = "FEATURE UNLOCKED",
        ["FeatureReadyForSale"] = "NOW FOR SALE",
        ["BikeReadyForSale"] = "NEW BIKE FOR SALE",
        ["FeatureHorn"] = "HORN",
        ["FeatureWheelie"] = "WHEELIE",
        ["FeatureLook"] = "LOOK AROUND",
        ["AwardCash"] = "YOU HAVE EARNED %1 CASH!",
        ["MissionCompleted"] = "MISSION COMPLETED",
        ["Career"] = "CAREER",
        ["Endless"] = "ENDLESS",
        ["TimeTrial"] = "TIME TRIAL",
        ["Relax"] = "POLICE CHASE",
        ["OneWay"] = "ONE WAY",
        ["TwoWay"] = "TWO WAY",
        ["Highway"] = "HIGHWAY",
        ["Desert"] = "DESERT",
        ["City"] = "CITY",
        ["Winter"] = "WINTER",
    };

    public static string Get(string key) => English.TryGetValue(key, out var text) ? text : key;

    /// <summary>The text with its "%1" replaced.</summary>
    public static string Get(string key, int value) => Get(key).Replace("%1", value.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
