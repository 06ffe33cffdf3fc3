using System.Globalization;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Menu.Rules;

/// <summary>The profile panel's figures: the lifetime average speed, the riding grade it earns, and the texts shown.</summary>
public static class ProfileStatistics
{
    /// <summary>Rides needed before a grade is given.</summary>
    public const int GradedAfterRides = 3;

    // Lower bounds (exclusive) of each grade, best first, in km/h of lifetime average speed.
    private static readonly (float above, string grade)[] Grades =
    [
        (260f, "A+"), (240f, "A"), (220f, "A-"), (200f, "B+"), (180f, "B"), (160f, "B-"),
        (140f, "C+"), (125f, "C"), (110f, "C-"), (90f, "D+"), (75f, "D"), (60f, "D-"),
    ];

    /// <summary>Lifetime average speed in km/h; 0 until more than ten seconds were ridden.</summary>
    public static float AverageSpeedKmh(float distanceKm, int playTimeSeconds)
        => playTimeSeconds > 10 ? GameStateManager.msToKmhFactor * 1000f * distanceKm / playTimeSeconds : 0f;

    public static string Grade(int playCount, float averageKmh)
    {
        if (playCount < GradedAfterRides)
        {
            return "-";
        }

        for (int i = 0; i < Grades.Length; i++)
        {
            if (averageKmh > Grades[i].above)
            {
                return Grades[i].grade;
            }
        }

        return "F";
    }

    /// <summary>The profile's rows, the key of the label and the value, from the player's lifetime records.</summary>
    public static IReadOnlyList<(string label, string value)> Rows()
    {
        bool mph = Globals.speedUnit == SpeedUnit.Mph;
        float average = AverageSpeedKmh(PlayerStats.lifetimeDistanceTraveled, PlayerStats.lifetimePlayTime);
        float distance = PlayerStats.lifetimeDistanceTraveled;
        float maxSpeed = PlayerStats.lifetimeMaxSpeed;
        string speedSuffix = " " + LanguageHelper.GetTextFromKey(mph ? "UnitMph" : "UnitKmh");
        return
        [
            ("StatGrade", Grade(PlayerStats.lifetimePlayCount, average)),
            ("Level", PlayerStats.level.ToString(CultureInfo.InvariantCulture)),
            ("StatRides", Utility.IntToStr(PlayerStats.lifetimePlayCount)),
            ("StatTimeRidden", Clock(PlayerStats.lifetimePlayTime * 3.6f * GameStateManager.oneOverMsToKmhFactor)),
            ("Distance", Two(mph ? Utility.KmToMiles(distance) : distance) + " " + LanguageHelper.GetTextFromKey(mph ? "UnitMiles" : "UnitKm")),
            ("StatTopSpeed", Two(mph ? Utility.KmhToMph(maxSpeed) : maxSpeed) + speedSuffix),
            ("StatAverageSpeed", Two(mph ? Utility.KmhToMph(average) : average) + speedSuffix),
            ("StatOvertakes", Utility.IntToStr(PlayerStats.lifetimeOvertakes)),
            ("StatCrashes", Utility.IntToStr(PlayerStats.lifetimeCrashes)),
            ("StatContinues", Utility.IntToStr(PlayerStats.lifetimeContinued)),
            ("StatOncomingLane", Clock(PlayerStats.lifetimeOpposingLaneTimer)),
            ("StatWheelieTime", Clock(PlayerStats.lifetimeWheelieTimer)),
            ("StatCashCollected", Utility.IntToStr(PlayerStats.lifetimeCash)),
            ("StatGoldCollected", Utility.IntToStr(PlayerStats.lifetimeGold)),
        ];
    }

    /// <summary>"hh:mm:ss" of whole seconds, truncated.</summary>
    public static string Clock(float seconds)
    {
        int total = Math.Max(0, (int)seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", total / 3600, total / 60 % 60, total % 60);
    }

    private static string Two(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
