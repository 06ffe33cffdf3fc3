using System.Globalization;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>The texts of the daily bonus and free cash panels, by name, for the language tables to take over.</summary>
public static class RewardTexts
{
    public const string DailyTitle = "DAILY BONUS";
    public const string DailyLine = "Come back every day: the bonus climbs for seven days in a row.";
    public const string DayFormat = "DAY {0}";
    public const string Take = "TAKE";
    public const string Taken = "TAKEN";
    public const string TakenFormat = "+ ${0} TAKEN";
    public const string NextInFormat = "NEXT BONUS IN {0}";
    public const string ClockBehind = "YOUR CLOCK READS EARLIER THAN YOUR LAST BONUS: NOTHING TO TAKE YET";
    public const string MissedDay = "A DAY WAS MISSED: THE CALENDAR STARTS AGAIN AT DAY 1";
    public const string FreeTitle = "FREE CASH";
    public const string FreeLineFormat = "Watch a short reward break for ${0}.";
    public const string Watch = "WATCH";
    public const string BackInFormat = "BACK IN {0}";
    public const string Close = "CLOSE";

    public static string Day(int day) => string.Format(CultureInfo.InvariantCulture, DayFormat, day);

    /// <summary>"hh:mm:ss" of a wait, never below zero.</summary>
    public static string Wait(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}
