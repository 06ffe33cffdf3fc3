/*
 * Checks the two-hour rest between free cash payments by passing FreeCash explicit times around
 * one fixed payment moment. The outcome rests on two static PlayerStats values, the offer flag and
 * the time the offer comes back, which Grant changes and Refresh or a reload can restore. A
 * GameTestContext over a fresh store is set up and disposed around each test case, and the
 * GameState collection keeps tests on these statics from running side by side.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>Free cash after a reward break, then a rest; never twice in one rest, not even with the clock set back.</summary>
[Collection("GameState")]
public sealed class FreeCashTests : IDisposable
{
    /// <summary>
    /// Half an hour before midnight, so the rest ends at 01:30 on the next date.
    /// </summary>
    private static readonly DateTime Paid = new(2025, 1, 5, 23, 30, 0, DateTimeKind.Local);

    private readonly MemoryPreferenceStore _prefs = new();
    private readonly GameTestContext _ctx;

    public FreeCashTests()
    {
        _ctx = new GameTestContext(_prefs);
    }

    public void Dispose() => _ctx.Dispose();

    /// <summary>
    /// The rest is 7200 seconds: 7199 still waits and 7200 is ready. One second before the payment
    /// already counts as a clock set back, which pays nothing either.
    /// </summary>
    [Theory]
    [InlineData(0, RewardAvailability.Waiting)]
    [InlineData(60, RewardAvailability.Waiting)]
    [InlineData(2 * 3600 - 1, RewardAvailability.Waiting)]
    [InlineData(2 * 3600, RewardAvailability.Ready)]
    [InlineData(30 * 3600, RewardAvailability.Ready)]
    [InlineData(-1, RewardAvailability.ClockBehind)]
    [InlineData(-86400, RewardAvailability.ClockBehind)]
    public void TheRestRunsFromThePaymentAndAClockBeforeItIsBehind(int secondsAfterPayment, RewardAvailability expected)
    {
        PlayerStats.isDailyVideoAwardActive = true;
        Assert.Equal(FreeCash.Cash, FreeCash.Grant(Paid));
        var now = Paid.AddSeconds(secondsAfterPayment);
        Assert.Equal(expected, FreeCash.Availability(now, PlayerStats.isDailyVideoAwardActive, PlayerStats.timeForNextDailyVideoAward));
        Assert.Equal(expected == RewardAvailability.Ready ? FreeCash.Cash : 0, FreeCash.Grant(now));
    }

    [Fact]
    public void TwoGrantsAtOnceInOneRestPayOnce()
    {
        Assert.Equal(FreeCash.Cash, FreeCash.Grant(Paid));
        Assert.Equal(0, FreeCash.Grant(Paid.AddMinutes(1)));
        Assert.Equal(FreeCash.Cash, PlayerStats.totalCash);
        // The refused second grant must not count as a watched video.
        Assert.Equal(1, PlayerStats.lifetimeWatchedVideoCount);
    }

    [Fact]
    public void AFreshSaveMayTakeItAtOnceEvenBeforeThreeInTheMorning()
    {
        var early = new DateTime(2025, 1, 5, 1, 0, 0, DateTimeKind.Local);
        GameClock.localTimeSource = () => early;
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadAdStats();
        // The default return time lies after 01:00, so going by the time alone would make a new
        // player wait. This assertion keeps the case meaningful should the default change.
        Assert.True(PlayerStats.timeForNextDailyVideoAward > early);
        Assert.Equal(RewardAvailability.Ready, FreeCash.Availability());
    }

    [Fact]
    public void TheRestIsSavedAndFlushedAndOutlivesARestart()
    {
        int flushes = _prefs.FlushCount;
        FreeCash.Grant(Paid);
        Assert.True(_prefs.FlushCount > flushes, "the payment was not flushed");

        // Memory goes back to defaults before loading, so the cash, the lowered flag and the
        // return time must all come from the store.
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadPlayerStats();
        SaveManager.LoadAdStats();
        Assert.Equal(FreeCash.Cash, PlayerStats.totalCash);
        Assert.False(PlayerStats.isDailyVideoAwardActive);
        Assert.Equal(Paid + FreeCash.CoolDown, PlayerStats.timeForNextDailyVideoAward);
        Assert.Equal(0, FreeCash.Grant(Paid.AddHours(1)));
    }

    [Fact]
    public void TheOfferFlagComesBackOnlyWhenTheRestIsOver()
    {
        FreeCash.Grant(Paid);
        FreeCash.Refresh(Paid.AddHours(1));
        Assert.False(PlayerStats.isDailyVideoAwardActive);
        FreeCash.Refresh(Paid.AddHours(2));
        Assert.True(PlayerStats.isDailyVideoAwardActive);

        // Raised, then the clock set back: the rest is over and unpaid, so it is still one payment.
        Assert.Equal(FreeCash.Cash, FreeCash.Grant(Paid.AddHours(-5)));
        // The payment just made lowered the flag again, so the same moment pays nothing a second
        // time.
        Assert.Equal(0, FreeCash.Grant(Paid.AddHours(-5)));
    }

    [Theory]
    [InlineData(0, 7200)]
    [InlineData(3600, 3600)]
    [InlineData(7200, 0)]
    [InlineData(-3600, 7200)]
    public void TheTimeLeftNeverExceedsTheRest(int secondsAfterPayment, int expectedLeft)
    {
        // With the clock an hour before the payment the plain difference would be 10800 seconds;
        // the expected answer is capped at 7200. At the end of the rest it is 0.
        var comesBack = Paid + FreeCash.CoolDown;
        Assert.Equal(TimeSpan.FromSeconds(expectedLeft), FreeCash.TimeLeft(Paid.AddSeconds(secondsAfterPayment), comesBack));
    }
}
