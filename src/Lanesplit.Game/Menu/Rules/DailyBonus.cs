using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Menu.Rules;

/// <summary>
/// The daily bonus calendar: one payment per game day (days turn over at 03:00 on the game clock), climbing a
/// seven-day ladder while the player comes back every day, and starting again at day one after a missed day or
/// after day seven. Only two saved values carry it: the day last taken and when the next one opens. The last take
/// happened in the game day before that opening, so a clock set back reads as "behind" and pays nothing.
/// </summary>
public static class DailyBonus
{
    /// <summary>Cash of each calendar day, day one first.</summary>
    public static readonly IReadOnlyList<int> DayCash = [500, 1000, 1500, 2000, 3000, 4000, 6000];

    public static readonly TimeSpan DayTurnover = TimeSpan.FromHours(3);

    public static int CalendarDays => DayCash.Count;

    /// <summary>When the game day holding <paramref name="time"/> began (its 03:00).</summary>
    public static DateTime GameDayStart(DateTime time) => (time - DayTurnover).Date + DayTurnover;

    public static RewardAvailability Availability(DateTime now, int lastTakenDay, DateTime nextOpening)
    {
        if (lastTakenDay <= 0)
        {
            // Never taken: nothing to pay twice.
            return RewardAvailability.Ready;
        }

        if (now >= nextOpening)
        {
            return RewardAvailability.Ready;
        }

        return now < nextOpening.AddDays(-1) ? RewardAvailability.ClockBehind : RewardAvailability.Waiting;
    }

    /// <summary>The calendar day (1 to 7) that is, or next will be, paid.</summary>
    public static int NextDay(DateTime now, int lastTakenDay, DateTime nextOpening)
    {
        if (lastTakenDay <= 0 || now >= nextOpening.AddDays(1))
        {
            // A whole game day went by without a take: the ladder starts over.
            return 1;
        }

        return (lastTakenDay % CalendarDays) + 1;
    }

    public static int CashOf(int day) => DayCash[Math.Clamp(day, 1, CalendarDays) - 1];

    public static RewardAvailability Availability() => Availability(GameClock.Now, PlayerStats.lastTakenDailyBonusDay, PlayerStats.nextDailyBonusTime);

    public static int NextDay() => NextDay(GameClock.Now, PlayerStats.lastTakenDailyBonusDay, PlayerStats.nextDailyBonusTime);

    /// <summary>
    /// Takes today's bonus if it is open: pays the day's cash, moves the calendar on, saves the touched groups and
    /// flushes. Returns the cash paid, or 0 when nothing was paid.
    /// </summary>
    public static int Take(DateTime now)
    {
        int last = PlayerStats.lastTakenDailyBonusDay;
        DateTime next = PlayerStats.nextDailyBonusTime;
        if (Availability(now, last, next) != RewardAvailability.Ready)
        {
            return 0;
        }

        int day = NextDay(now, last, next);
        int cash = CashOf(day);
        Saturating.AddTo(ref PlayerStats.totalCash, cash);
        Saturating.AddTo(ref PlayerStats.lifetimeCash, cash);
        PlayerStats.lastTakenDailyBonusDay = day;
        PlayerStats.nextDailyBonusTime = GameDayStart(now).AddDays(1);
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerActions();
        SaveManager.SaveAllGameData();
        return cash;
    }
}
