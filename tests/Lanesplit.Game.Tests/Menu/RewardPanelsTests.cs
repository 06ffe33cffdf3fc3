using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Panels;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>
/// The daily bonus and free cash panels, opened from the home view and clicked through the UI while the game's
/// clock moves on, past midnight, back and over a missed day.
/// </summary>
[Collection("GameState")]
public sealed class RewardPanelsTests : IDisposable
{
    private readonly MenuRig _rig = new();
    private DateTime _now = At(5, 10);

    public RewardPanelsTests()
    {
    }

    public void Dispose()
    {
        _rig.Dispose();
    }

    private static DateTime At(int day, int hour, int minute = 0) => new(2025, 1, day, hour, minute, 0, DateTimeKind.Local);

    private void Home()
    {
        _rig.Boot(SceneNames.menuScene);
        GameClock.localTimeSource = () => _now;
        Assert.True(_rig.Host.RunUntil(() => _rig.Find("BtnTouchToStart") != null, 5));
        _rig.Click("BtnTouchToStart");
        Assert.True(_rig.Host.RunUntil(() => !MenuGlobals.isOnStartingScreen && MenuGlobals.IsButtonsReady(), 2));
    }

    /// <summary>The clock moves to <paramref name="now"/>; the panel reads it on its next frame.</summary>
    private void SetClock(DateTime now)
    {
        _now = now;
        _rig.Host.RunFrames(2);
    }

    [Fact]
    public void TheCalendarPaysConsecutiveDaysOnceEachAndStartsOverAfterAMissedDay()
    {
        Home();
        _rig.Click("BtnDailyBonus");
        var panel = Assert.IsType<DailyBonusPanel>(MenuManager.Instance!.topPanel);
        _rig.WaitForAnimations();
        Assert.True(panel.btnTake!.interactable);
        Assert.Equal(RewardTexts.Take, panel.DayState(1).text);

        _rig.Click("BtnDailyTake");
        Assert.Equal(500, panel.lastPaid);
        Assert.Equal(500, PlayerStats.totalCash);
        Assert.Equal(RewardTexts.Taken, panel.DayState(1).text);
        Assert.False(panel.btnTake.interactable);
        Assert.Equal("+ $500 TAKEN - DAY 1", panel.lblStatus!.text);
        SetClock(At(5, 11));
        Assert.Equal("NEXT BONUS IN 16:00:00", panel.lblStatus.text);

        // Midnight is not the turnover: the game day ends at three.
        SetClock(At(6, 0, 10));
        Assert.False(panel.btnTake.interactable);
        _rig.ClickNow(panel.btnTake);
        Assert.Equal(500, PlayerStats.totalCash);
        SetClock(At(6, 3));
        Assert.True(panel.btnTake.interactable);
        Assert.Equal(RewardTexts.Take, panel.DayState(2).text);
        _rig.Click("BtnDailyTake");
        Assert.Equal(1000, panel.lastPaid);

        // A clock set back before the last take pays nothing and says why.
        SetClock(At(5, 12));
        Assert.False(panel.btnTake.interactable);
        Assert.Equal(RewardTexts.ClockBehind, panel.lblStatus.text);
        panel.OnTakeClicked();
        Assert.Equal(0, panel.lastPaid);
        Assert.Equal(1500, PlayerStats.totalCash);

        // The 7th is missed: the 8th is day one again.
        SetClock(At(8, 10));
        Assert.True(panel.btnTake.interactable);
        Assert.Equal(RewardTexts.MissedDay, panel.lblStatus.text);
        Assert.Equal(RewardTexts.Take, panel.DayState(1).text);
        Assert.Equal(string.Empty, panel.DayState(2).text);
        _rig.Click("BtnDailyTake");
        Assert.Equal(500, panel.lastPaid);
        Assert.Equal(2000, PlayerStats.totalCash);

        // Kept in the save as it was paid.
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadPlayerStats();
        SaveManager.LoadPlayerActions();
        Assert.Equal((2000, 1), (PlayerStats.totalCash, PlayerStats.lastTakenDailyBonusDay));
    }

    [Fact]
    public void FreeCashPaysAfterTheRewardBreakThenRestsTwoHours()
    {
        Home();
        _rig.Click("BtnFreeCash");
        var panel = Assert.IsType<FreeCashPanel>(MenuManager.Instance!.topPanel);
        _rig.WaitForAnimations();
        Assert.True(panel.btnWatch!.interactable);

        _rig.Click("BtnFreeCashWatch");
        Assert.True(RewardBreak.IsShowing);
        Assert.Equal(0, PlayerStats.totalCash);
        _rig.Host.RunSeconds(RewardBreak.BreakSeconds + 0.5);
        Assert.False(RewardBreak.IsShowing);
        Assert.Equal(FreeCash.Cash, panel.lastPaid);
        Assert.Equal(FreeCash.Cash, PlayerStats.totalCash);
        Assert.False(panel.btnWatch.interactable);
        Assert.Equal("BACK IN 02:00:00", panel.lblStatus!.text);

        SetClock(At(5, 11, 59));
        Assert.False(panel.btnWatch.interactable);
        Assert.Equal("BACK IN 00:01:00", panel.lblStatus.text);

        // Back before the payment: nothing, and no count-down longer than the rest.
        SetClock(At(5, 7));
        Assert.Equal(RewardTexts.ClockBehind, panel.lblStatus.text);
        panel.OnWatchClicked();
        Assert.False(RewardBreak.IsShowing);

        SetClock(At(5, 12));
        Assert.True(panel.btnWatch.interactable);
        _rig.Click("BtnFreeCashWatch");
        _rig.Host.RunSeconds(RewardBreak.BreakSeconds + 0.5);
        Assert.Equal(2 * FreeCash.Cash, PlayerStats.totalCash);
    }
}
