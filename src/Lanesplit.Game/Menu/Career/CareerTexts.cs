using System.Globalization;

namespace Lanesplit.Game.Menu.Career;

/// <summary>Every text of the career menu, in one place so the language tables can take them over by key.</summary>
public static class CareerTexts
{
    public const string Title = "CAREER";
    public const string World1 = "WORLD 1";
    public const string World2 = "WORLD 2";
    public const string WorldLocked = "FINISH WORLD 1";
    public const string MissionFormat = "MISSION {0}";
    public const string BestScore = "BEST SCORE";
    public const string NoScore = "-";
    public const string Locked = "LOCKED - FINISH THE MISSION BEFORE";
    public const string Bonus = "STAR";
    public const string Rewards = "REWARDS";
    public const string PowerRecommendedFormat = "POWER RECOMMENDED: {0}";
    public const string PowerNeededFormat = "POWER NEEDED: {0}";
    public const string NewBikeRecommended = "A STRONGER BIKE IS RECOMMENDED";
    public const string NewBikeNeeded = "A STRONGER BIKE IS NEEDED";
    public const string UpgradeRecommended = "AN UPGRADE IS RECOMMENDED";
    public const string UpgradeNeeded = "AN UPGRADE IS NEEDED";
    public const string Garage = "GARAGE";
    public const string Upgrade = "UPGRADE";
    public const string Next = "RIDE ANYWAY";
    public const string Play = "PLAY";
    public const string Back = "BACK";
    public const string Help = "?";
    public const string HelpTitle = "HOW THE CAREER WORKS";
    public const string Close = "CLOSE";

    public static readonly string[] HelpLines =
    [
        "Ride the missions in order: each one you finish opens the next.",
        "Finish with the time the star asks for left on the clock to earn its gold.",
        "A pin's colour shows how your bike measures up: green easy, orange tough, red too weak.",
        "Upgrade the bike's power in the garage, or pick a stronger bike, when a mission warns you.",
        "A mission ridden again pays a small replay reward; the star's gold pays only once.",
        "Finish all of world 1 to open world 2.",
    ];

    public const string BikePowerFormat = "YOUR BIKE: POWER {0}, {1} FULLY UPGRADED";

    public static string BikePower(int now, int fullyUpgraded) => string.Format(CultureInfo.InvariantCulture, BikePowerFormat, now, fullyUpgraded);

    /// <summary>"CITY - NOON - ONE WAY": where and when the mission rides.</summary>
    public static string Road(Core.Location location, Core.TimeOfDay time, Core.DifficultyMode traffic)
        => location.ToString().ToUpperInvariant() + " - " + time.ToString().ToUpperInvariant() + " - " + (traffic == Core.DifficultyMode.TwoWay ? "TWO WAY" : "ONE WAY");

    public static string Mission(int number) => string.Format(CultureInfo.InvariantCulture, MissionFormat, number);

    public static string Power(CareerPowerLine line, int power) => line switch
    {
        CareerPowerLine.Recommended => string.Format(CultureInfo.InvariantCulture, PowerRecommendedFormat, power),
        CareerPowerLine.Needed => string.Format(CultureInfo.InvariantCulture, PowerNeededFormat, power),
        _ => string.Empty,
    };

    /// <summary>The warning's advice and whether it is needed (hard grade) or only recommended (normal grade).</summary>
    public static string Warning(CareerWarning warning, bool needed) => warning switch
    {
        CareerWarning.NewBike => needed ? NewBikeNeeded : NewBikeRecommended,
        CareerWarning.Upgrade => needed ? UpgradeNeeded : UpgradeRecommended,
        _ => string.Empty,
    };
}
