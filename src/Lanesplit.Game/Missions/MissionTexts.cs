using System.Globalization;
using Lanesplit.Game.Core;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Missions;

/// <summary>
/// Every text that describes a mission: the card's goal and bonus lines and the HUD's goal sentence. The bonus line is
/// a localized text; until the game's text table is plugged in through <see cref="ServiceTexts.lookup"/>, the English
/// text is used.
/// </summary>
public static class MissionTexts
{
    public const string FinishInTime = "FINISH IN TIME";
    public const string OvertakesFormat = "{0} OVERTAKES IN {1} SECS";
    public const string MaxComboFormat = "{0} MAXCOMBO IN {1} SECS";
    public const string DistanceFormat = "{0} DISTANCE IN {1} SECS MILES";

    public const string CompleteEarlyKey = "Complete_Early";
    public const string CompleteEarlyEnglish = "COMPLETE %1 SECONDS EARLY";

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
        string text = ServiceTexts.Get(CompleteEarlyKey, CompleteEarlyEnglish);
        return text.Replace("%1", mission.timeForGold.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// The goal as one sentence, for the HUD's mission strip at the start of a run (made once per run, so plain string
    /// building is fine). The card and the results use the shorter <see cref="GetMissionDescription"/>.
    /// </summary>
    public static string DescribeGoal(IMissionGoals? mission)
    {
        if (mission == null)
        {
            return string.Empty;
        }

        var c = CultureInfo.InvariantCulture;
        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        float km = mission.totalDistanceInMeters * 0.001f;
        string distance = miles
            ? Utility.KmToMiles(km).ToString("0.##", c) + " MI."
            : km.ToString("0.##", c) + " KM";
        return mission.missionType switch
        {
            MissionType.Finish_in_Time => "REACH " + distance + " IN " + mission.duration.ToString(c) + " SECONDS",
            MissionType.Y_Overtakes_in_X_Secs => "MAKE " + mission.targetCount.ToString(c) + " CLOSE CALLS IN " + mission.duration.ToString(c) + " SECONDS",
            MissionType.Y_MaxCombo_in_X_Secs => "REACH A " + mission.targetCount.ToString(c) + "X COMBO IN " + mission.duration.ToString(c) + " SECONDS",
            _ => "RIDE " + distance + " IN " + mission.duration.ToString(c) + " SECONDS",
        };
    }

    private static string Format(string format, int first, int second)
        => string.Format(CultureInfo.InvariantCulture, format, first, second);
}
