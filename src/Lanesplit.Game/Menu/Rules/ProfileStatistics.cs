using System.Globalization;
using Lanesplit.Game.Core;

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

    /// <summary>The profile's rows, label and value, from the player's lifetime records.</summary>
    public static IReadOnlyList<(string label, string value)> Rows()
    {
        bool mph = Globals.speedUnit == SpeedUnit.Mph;
        float average = AverageSpeedKmh(PlayerStats.lifetimeDistanceTraveled, PlayerStats.lifetimePlayTime);
        float distance = PlayerStats.lifetimeDistanceTraveled;
        float maxSpeed = PlayerStats.lifetimeMaxSpeed;
        string speedSuffix = mph ? " MPH" : " KMH";
        return
        [
            ("GRADE", Grade(PlayerStats.lifetimePlayCount, average)),
            ("LEVEL", PlayerStats.level.ToString(CultureInfo.InvariantCulture)),
            ("RIDES", Utility.IntToStr(PlayerStats.lifetimePlayCount)),
            ("TIME RIDDEN", Clock(PlayerStats.lifetimePlayTime * 3.6f * GameStateManager.oneOverMsToKmhFactor)),
            ("DISTANCE", Two(mph ? Utility.KmToMiles(distance) : distance) + (mph ? " MI." : " KM")),
            ("TOP SPEED", Two(mph ? Utility.KmhToMph(maxSpeed) : maxSpeed) + speedSuffix),
            ("AVERAGE SPEED", Two(mph ? Utility.KmhToMph(average) : average) + speedSuffix),
            ("OVERTAKES", Utility.IntToStr(PlayerStats.lifetimeOvertakes)),
            ("CRASHES", Utility.IntToStr(PlayerStats.lifetimeCrashes)),
            ("CONTINUES", Utility.IntToStr(PlayerStats.lifetimeContinued)),
            ("ONCOMING LANE", Clock(PlayerStats.lifetimeOpposingLaneTimer)),
            ("WHEELIE TIME", Clock(PlayerStats.lifetimeWheelieTimer)),
            ("CASH COLLECTED", Utility.IntToStr(PlayerStats.lifetimeCash)),
            ("GOLD COLLECTED", Utility.IntToStr(PlayerStats.lifetimeGold)),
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
