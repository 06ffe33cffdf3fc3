/*
 * Supplies reward panel texts by looking up a key on each read, so no text is cached here and a
 * later read follows the current language. Methods with arguments fill placeholders, with cash
 * formatted by Utility.IntToStr and waiting times by Wait.
 */
using System.Globalization;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Menu.Panels;

/// <summary>The texts of the daily bonus and free cash panels, read by key from the language tables (content/lang).</summary>
public static class RewardTexts
{
    private static string T(string key) => LanguageHelper.GetTextFromKey(key);

    public static string DailyTitle => T("DailyBonusTitle");

    public static string DailyLine => T("DailyBonusLine");

    public static string Take => T("DailyBonusTake");

    public static string Taken => T("Taken");

    public static string ClockBehind => T("RewardClockBehind");

    public static string MissedDay => T("DailyBonusMissed");

    public static string FreeTitle => T("FreeCashTitle");

    public static string Watch => T("Watch");

    public static string Close => T("RewardClose");

    public static string Day(int day) => LanguageHelper.Format("DailyBonusDay", day);

    /// <summary>
    /// The day goes in as the finished text from Day, not as a number.
    /// </summary>
    public static string TakenCash(int cash, int day) => LanguageHelper.Format("DailyBonusTakenCash", Core.Utility.IntToStr(cash), Day(day));

    public static string NextIn(TimeSpan left) => LanguageHelper.Format("DailyBonusNextIn", Wait(left));

    public static string FreeLine(int cash) => LanguageHelper.Format("FreeCashLine", Core.Utility.IntToStr(cash));

    public static string BackIn(TimeSpan left) => LanguageHelper.Format("FreeCashBackIn", Wait(left));

    /// <summary>"hh:mm:ss" of a wait, never below zero.</summary>
    public static string Wait(TimeSpan left)
    {
        // A moment already past shows as 00:00:00 instead of negative parts.
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        // Total hours keep waits over a day whole: 26 hours gives 26:00:00, where Hours would give
        // 02. Fractions of a second are dropped, so 59.9 seconds shows as 00:00:59.
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}
