/*
 * Builds the HUD's one-line mission text from the mission's type, distance, target and duration,
 * or an empty string when there is no mission. Numbers are formatted with the invariant culture,
 * so the decimal mark stays a point in every locale.
 */
using System.Globalization;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

/// <summary>The mission line of the HUD's mission strip. Made once per run, so plain string building is fine here.</summary>
internal static class MissionTexts
{
    public static string Describe(IMissionGoals? mission)
    {
        if (mission == null)
        {
            return string.Empty;
        }

        var c = CultureInfo.InvariantCulture;
        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        float km = mission.totalDistanceInMeters * 0.001f;
        // At most two decimals, trailing zeros dropped: 1500 m gives 1.5 km and reads "1.5 KM".
        string distance = miles
            ? Utility.KmToMiles(km).ToString("0.##", c) + " MI."
            : km.ToString("0.##", c) + " KM";
        // Unlisted mission types fall to the last arm and read as a plain ride.
        return mission.missionType switch
        {
            MissionType.Finish_in_Time => "REACH " + distance + " IN " + mission.duration.ToString(c) + " SECONDS",
            MissionType.Y_Overtakes_in_X_Secs => "MAKE " + mission.targetCount.ToString(c) + " CLOSE CALLS IN " + mission.duration.ToString(c) + " SECONDS",
            MissionType.Y_MaxCombo_in_X_Secs => "REACH A " + mission.targetCount.ToString(c) + "X COMBO IN " + mission.duration.ToString(c) + " SECONDS",
            _ => "RIDE " + distance + " IN " + mission.duration.ToString(c) + " SECONDS",
        };
    }
}
