/*
 * Turns the career menu's needs into finished strings, so the panels and cards that call it hold
 * no language keys. Fixed wording is fetched through T, while texts with numbers go through
 * LanguageHelper.Format. Nothing is stored here: a property asks again on every read, so a caption
 * already set on a widget stays as it is until someone assigns it anew.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Menu.Career;

/// <summary>Every text of the career menu, read by key from the language tables (content/lang).</summary>
public static class CareerTexts
{
    /// <summary>
    /// HelpLine counts from 0 but its keys count from 1, so the valid indexes 0 to 5 read
    /// CareerHelp1 to CareerHelp6.
    /// </summary>
    public const int HelpLineCount = 6;

    private static string T(string key) => LanguageHelper.GetTextFromKey(key);

    public static string Title => T("Career");

    public static string World1 => T("CareerWorld1");

    public static string World2 => T("CareerWorld2");

    public static string WorldLocked => T("CareerWorldLocked");

    public static string BestScore => T("CareerBestScore");

    /// <summary>
    /// A literal rather than a key, like the question mark of Help, so it reads the same in every
    /// language.
    /// </summary>
    public static string NoScore => "-";

    public static string Locked => T("CareerLocked");

    public static string Bonus => T("CareerStar");

    public static string Rewards => T("CareerRewards");

    public static string Garage => T("CareerGarage");

    public static string Upgrade => T("CareerUpgrade");

    public static string Next => T("CareerRideAnyway");

    public static string Play => T("Play");

    public static string Help => "?";

    public static string HelpTitle => T("CareerHelpTitle");

    public static string Close => T("CareerClose");

    /// <summary>Line <paramref name="index"/> (from 0) of the help.</summary>
    public static string HelpLine(int index) => T("CareerHelp" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static string Mission(int number) => LanguageHelper.Format("MissionX", number);

    public static string BikePower(int now, int fullyUpgraded) => LanguageHelper.Format("CareerBikePower", now, fullyUpgraded);

    /// <summary>"CITY - NOON - ONE WAY": where and when the mission rides.</summary>
    public static string Road(Location location, TimeOfDay time, DifficultyMode traffic)
        => T(location.ToString()) + " - " + T(time.ToString()) + " - " + T(traffic.ToString());

    /// <summary>
    /// Recommended and Needed put the power into their sentence; any other line gives an empty
    /// string, so a caller can assign the result without testing the case first.
    /// </summary>
    public static string Power(CareerPowerLine line, int power) => line switch
    {
        CareerPowerLine.Recommended => LanguageHelper.Format("PowerRecommended", power),
        CareerPowerLine.Needed => LanguageHelper.Format("PowerNeeded", power),
        _ => string.Empty,
    };

    /// <summary>The warning's advice and whether it is needed (hard grade) or only recommended (normal grade).</summary>
    public static string Warning(CareerWarning warning, bool needed) => warning switch
    {
        CareerWarning.NewBike => T(needed ? "NewBikeNeeded" : "NewBikeRecommended"),
        CareerWarning.Upgrade => T(needed ? "UpgradeNeeded" : "UpgradeRecommended"),
        _ => string.Empty,
    };
}
