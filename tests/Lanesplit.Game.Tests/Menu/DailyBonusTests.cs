/*
 * Checks the daily bonus by calling DailyBonus with fixed January 2025 times and comparing the
 * payment, the saved calendar day and the reported availability. The bonus keeps its progress in
 * the static PlayerStats, so xUnit's fresh instance per test case builds a GameTestContext over an
 * empty preference store and disposes it afterwards. The GameState collection keeps these tests
 * from running in parallel with others that touch the same statics. Game days turn over at 03:00,
 * and most of the chosen times sit close to that hour.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>The daily bonus: a climbing calendar on consecutive game days, a restart after a missed one, no second payment.</summary>
[Collection("GameState")]
public sealed class DailyBonusTests : IDisposable
{
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly GameTestContext _ctx;

    public DailyBonusTests()
    {
        _ctx = new GameTestContext(_prefs);
    }

    public void Dispose() => _ctx.Dispose();

    private static DateTime At(int day, int hour, int minute = 0) => new(2025, 1, day, hour, minute, 0, DateTimeKind.Local);

    /// <summary>
    /// Cuts a fixed-width "dd HH:mm" text by position, so a day or hour below ten needs its leading
    /// zero: "06 02:59" gives day 6, hour 2, minute 59.
    /// </summary>
    private static DateTime Parse(string text) => At(int.Parse(text[..2]), int.Parse(text[3..5]), int.Parse(text[6..8]));

    /// <summary>
    /// In each row the nth amount is what the nth visit pays. In the midnight row 00:10 and 02:59
    /// on the 6th still belong to the game day of the 5th and pay 0, while 03:00 opens a new game
    /// day and pays 1000.
    /// </summary>
    public static TheoryData<string, string[], int[]> Visits => new()
    {
        { "consecutive days climb", ["05 10:00", "06 10:00", "07 09:00"], [500, 1000, 1500] },
        { "a second take the same day", ["05 10:00", "05 22:00"], [500, 0] },
        { "a missed day starts over", ["05 10:00", "06 10:00", "08 10:00", "09 10:00"], [500, 1000, 500, 1000] },
        { "midnight is not the turnover", ["05 23:50", "06 00:10", "06 02:59", "06 03:00"], [500, 0, 0, 1000] },
        { "before three belongs to the day before", ["05 02:30", "05 03:10"], [500, 1000] },
        { "the last minute of the next day still counts", ["05 10:00", "07 02:59"], [500, 1000] },
        { "the day after that is missed", ["05 10:00", "07 03:00"], [500, 500] },
        { "a clock set back pays nothing and keeps the run", ["05 10:00", "06 10:00", "05 12:00", "03 10:00", "07 10:00"], [500, 1000, 0, 0, 1500] },
        { "after day seven the calendar starts over", ["05 10:00", "06 10:00", "07 10:00", "08 10:00", "09 10:00", "10 10:00", "11 10:00", "12 10:00"], [500, 1000, 1500, 2000, 3000, 4000, 6000, 500] },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void EachVisitPaysTheCalendarDayItReaches(string story, string[] visits, int[] paid)
    {
        // Stops a row with a missing amount here, before it could look like a wrong payment.
        Assert.Equal(visits.Length, paid.Length);
        var got = new int[visits.Length];
        for (int i = 0; i < visits.Length; i++)
        {
            got[i] = DailyBonus.Take(Parse(visits[i]));
        }

        Assert.True(paid.AsSpan().SequenceEqual(got), story + ": paid " + string.Join(", ", got));
        int total = 0;
        foreach (int cash in paid)
        {
            total += cash;
        }

        // The returned amounts must also have reached the balance, which starts at zero: the first
        // row has to leave 500 + 1000 + 1500 = 3000.
        Assert.Equal(total, PlayerStats.totalCash);
    }

    [Theory]
    [InlineData("06 03:00", RewardAvailability.Ready)]
    [InlineData("06 02:59", RewardAvailability.Waiting)]
    [InlineData("05 03:00", RewardAvailability.Waiting)]
    [InlineData("05 02:59", RewardAvailability.ClockBehind)]
    [InlineData("01 12:00", RewardAvailability.ClockBehind)]
    public void AfterATakeTheClockIsReadAgainstTheGameDayOfThatTake(string now, RewardAvailability expected)
    {
        // A take on the 5th at 10:00 belongs to the game day from the 5th 03:00 to the 6th 03:00.
        // Inside it the answer is Waiting, from its end on Ready, and before its start
        // ClockBehind.
        DailyBonus.Take(At(5, 10));
        Assert.Equal(expected, DailyBonus.Availability(Parse(now), PlayerStats.lastTakenDailyBonusDay, PlayerStats.nextDailyBonusTime));
    }

    [Fact]
    public void ATakeIsSavedAndFlushedSoARestartCannotTakeItAgain()
    {
        int flushes = _prefs.FlushCount;
        Assert.Equal(500, DailyBonus.Take(At(5, 10)));
        Assert.True(_prefs.FlushCount > flushes, "the take was not flushed");

        // Puts the values in memory back to their defaults, so that what is asserted below can
        // only come from the store.
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadPlayerStats();
        SaveManager.LoadPlayerActions();
        Assert.Equal(500, PlayerStats.totalCash);
        Assert.Equal(1, PlayerStats.lastTakenDailyBonusDay);
        Assert.Equal(At(6, 3), PlayerStats.nextDailyBonusTime);
        Assert.Equal(0, DailyBonus.Take(At(5, 11)));
        Assert.Equal(1000, DailyBonus.Take(At(6, 11)));
    }

    [Fact]
    public void TheGameClockNotTheDeviceClockDecides()
    {
        DailyBonus.Take(At(5, 10));
        GameClock.localTimeSource = () => At(6, 10);
        // The correction is taken off the device time: 6 January 10:00 less one day is the 5th
        // 10:00, still the game day of the take. Without it the same device time is Ready.
        GameClock.correction = TimeSpan.FromDays(1);
        Assert.Equal(RewardAvailability.Waiting, DailyBonus.Availability());
        GameClock.correction = TimeSpan.Zero;
        Assert.Equal(RewardAvailability.Ready, DailyBonus.Availability());
        Assert.Equal(2, DailyBonus.NextDay());
    }

    [Fact]
    public void CashNearTheLimitStopsThere()
    {
        // Only 100 short of the int limit, so adding 500 would wrap to a negative balance. Both
        // totals stop at the limit while Take still reports the full 500.
        PlayerStats.totalCash = int.MaxValue - 100;
        PlayerStats.lifetimeCash = int.MaxValue - 100;
        Assert.Equal(500, DailyBonus.Take(At(5, 10)));
        Assert.Equal(int.MaxValue, PlayerStats.totalCash);
        Assert.Equal(int.MaxValue, PlayerStats.lifetimeCash);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(7)]
    public void ASavedDayOffTheCalendarStillLeadsToADayOnIt(int savedDay)
    {
        PlayerStats.lastTakenDailyBonusDay = savedDay;
        // Makes the visit on the 6th a consecutive one, so the next day is worked out from the
        // saved day instead of restarting after a gap. Seven is the last calendar day and 99 lies
        // far beyond it.
        PlayerStats.nextDailyBonusTime = At(6, 3);
        int next = DailyBonus.NextDay(At(6, 10), savedDay, At(6, 3));
        Assert.InRange(next, 1, DailyBonus.CalendarDays);
        Assert.Equal(DailyBonus.CashOf(next), DailyBonus.Take(At(6, 10)));
    }
}
