using System.Globalization;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Missions;

/// <summary>
/// The mission card's goal and bonus lines. The bonus line is a localized text; until the game's text table is
/// plugged in through <see cref="lookUp"/>, the English text is used.
/// </summary>
public static class MissionTexts
{
    public const string FinishInTime = "FINISH IN TIME";
    public const string OvertakesFormat = "{0} OVERTAKES IN {1} SECS";
    public const string MaxComboFormat = "{0} MAXCOMBO IN {1} SECS";
    public const string DistanceFormat = "{0} DISTANCE IN {1} SECS MILES";

    public const string CompleteEarlyKey = "Complete_Early";
    public const string CompleteEarlyEnglish = "COMPLETE %1 SECONDS EARLY";

    /// <summary>The localized text of a key, or null when the table has none; null while no table is plugged in.</summary>
    public static Func<string, string?>? lookUp;

    public static string GetMissionDescription(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        return mission.missionType switch
        {
            MissionType.Y_Overtakes_in_X_Secs => Format(OvertakesFormat, mission.targetCount, mission.duration),
            MissionType.Y_MaxCombo_in_X_Secs => Format(MaxComboFormat, mission.targetCount, mission.duration),
            MissionType.Y_Distance_in_X_Secs => Format(DistanceFormat, mission.totalDistanceInKm, mission.duration),
            _ => FinishInTime,
        };
    }

    public static string GetMissionBonusDescription(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        string text = lookUp?.Invoke(CompleteEarlyKey) ?? CompleteEarlyEnglish;
        return text.Replace("%1", mission.timeForGold.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private static string Format(string format, int first, int second)
        => string.Format(CultureInfo.InvariantCulture, format, first, second);
}
