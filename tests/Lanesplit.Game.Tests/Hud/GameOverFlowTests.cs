/*
 * Drives the end of a run through the HUD, from HandleGameOver to one of three outcomes: riding
 * resumes, a continue is offered, or the results open. Each test builds a GameOverHudRun with a
 * mode, lives, gold and clock, ends the run, then steps time with Seconds, because the outcome is
 * reached only as frames pass. Lives, gold, used continues and the game state are static, so the
 * class belongs to the "GameState" collection, whose classes xUnit does not run in parallel with
 * each other.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.GameOver;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Tests.Hud;

[Collection("GameState")]
public sealed class GameOverFlowTests
{
    [Theory]
    [InlineData(GameMode.Career)]
    [InlineData(GameMode.TimeTrial)]
    public void A_crash_with_time_left_puts_the_bike_back_and_the_run_goes_on(GameMode mode)
    {
        // The 30 s left are what make this end a crash rather than a time-up. The single life must
        // still be there afterwards, since putting the bike back costs none.
        using var f = new GameOverHudRun(mode, lives: 1, timeLeft: 30f);

        f.Hud.HandleGameOver();
        // The state turns to Finished inside the call, before any frame. Only the wait that
        // follows brings Running back, and the extra 0.1 s carries the clock past the deadline.
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        f.Seconds(GameOverRules.ResetWait + 0.1);

        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.Equal(1, GameStateManager.lifeCount);
        Assert.True(f.Hud.isGameOverAvailable);
        Assert.False(f.Hud.isContinueActive);
        Assert.False(f.Hud.isResultsShown);
        Assert.True(f.Hud.live.scoreGroupMover!.isInside);
        Assert.True(f.Hud.clock.timeLeftMover!.isInside);
    }

    [Theory]
    [InlineData(GameMode.Career)]
    [InlineData(GameMode.TimeTrial)]
    public void A_second_end_during_the_routine_is_counted_and_handled_after_it(GameMode mode)
    {
        using var f = new GameOverHudRun(mode, lives: 1, timeLeft: 30f);

        f.Hud.HandleGameOver();
        f.Seconds(1.0);
        // Emptying the clock halfway gives the second end another cause than the first: the first
        // would only put the bike back, while this one has to end in an offer.
        f.Run.timeLeft = 0f;
        f.Hud.HandleGameOver();

        // The count holds the end in progress and the one waiting behind it. It is back at 0 only
        // when both have been dealt with.
        Assert.Equal(2, f.Hud.handleGameOverCount);
        Assert.False(f.Hud.isContinueActive);
        f.Seconds(GameOverRules.ResetWait);

        Assert.True(f.Hud.isContinueActive);
        Assert.Equal(GameOverRules.TimeIsUpText, f.Hud.continuePanel.continueReasonText);
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        Assert.Equal(0, f.Hud.handleGameOverCount);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    public void Each_continue_of_a_run_costs_two_gold_more(int continuesUsed, int price)
    {
        // The price is 1 + 2 × continues used, so 0, 1 and 2 used cost 1, 3 and 5, and the 10 gold
        // drop to 9, 7 and 5.
        using var f = new GameOverHudRun(GameMode.Endless, lives: 3, gold: 10);
        // This has to come after the constructor, which sets usedLifeCount to 0.
        GameStateManager.usedLifeCount = continuesUsed;

        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);
        Assert.True(f.Hud.isContinueActive);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Hud.continuePanel.lblContinuePrice!.text);
        f.Hud.continuePanel.OnContinueYes();

        Assert.Equal(10 - price, PlayerStats.totalGold);
        Assert.Equal(2, GameStateManager.lifeCount);
        Assert.Equal(continuesUsed + 1, GameStateManager.usedLifeCount);
        Assert.Equal(1, PlayerStats.lifetimeContinued);
        Assert.False(f.Hud.isContinueActive);
        Assert.True(f.Hud.isGameOverAvailable);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
    }

    [Theory]
    [InlineData(GameMode.Career, 1, true)]
    [InlineData(GameMode.Career, 0, false)]
    [InlineData(GameMode.TimeTrial, 1, true)]
    [InlineData(GameMode.TimeTrial, 0, false)]
    public void Time_up_offers_a_continue_with_lives_and_goes_straight_to_the_results_without(GameMode mode, int lives, bool offered)
    {
        using var f = new GameOverHudRun(mode, lives: lives, gold: 5, timeLeft: 0f);

        f.Hud.HandleGameOver();
        f.Seconds(0.1);

        Assert.Equal(offered, f.Hud.isContinueActive);
        Assert.Equal(!offered, f.Hud.isResultsShown);
        if (offered)
        {
            Assert.Equal("TIME IS UP!", f.Hud.continuePanel.continueReasonText);
        }
    }

    /// <summary>
    /// The limit is inclusive: 180 s without throttle already rules the offer out, 179 s does not.
    /// Three lives and 5 gold make sure that nothing else can withhold it.
    /// </summary>
    [Theory]
    [InlineData(200f, false)]
    [InlineData(180f, false)]
    [InlineData(179f, true)]
    [InlineData(0f, true)]
    public void An_endless_run_ended_by_three_minutes_without_throttle_never_offers_a_continue(float nonThrottle, bool offered)
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 3, gold: 5);
        f.Run.endlessNonThrottleTime = nonThrottle;

        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);

        Assert.Equal(offered, f.Hud.isContinueActive);
        Assert.Equal(!offered, f.Hud.isResultsShown);
        if (offered)
        {
            Assert.Equal("CRASHED!", f.Hud.continuePanel.continueReasonText);
        }
    }

    [Fact]
    public void With_no_gold_the_gold_button_only_shows_the_notice_and_starts_the_clock_again()
    {
        using var f = new GameOverHudRun(GameMode.TimeTrial, lives: 2, gold: 0);
        f.Hud.HandleGameOver();
        // Part of the countdown has to be used up first, otherwise the later check against
        // DefaultMaxTime could not tell a restarted clock from an untouched one.
        f.Seconds(1.5);
        Assert.True(f.Hud.continuePanel.continueTimer < 3f);

        f.Hud.continuePanel.OnContinueYes();

        Assert.True(f.Hud.continuePanel.isNotEnoughGoldShown);
        Assert.Equal(ContinueOffer.DefaultMaxTime, f.Hud.continuePanel.continueTimer);
        Assert.True(f.Hud.isContinueActive);
        Assert.Equal(2, GameStateManager.lifeCount);
        Assert.Equal(0, PlayerStats.totalGold);
        f.Seconds(ContinuePanel.NotEnoughGoldSeconds + 0.1);
        Assert.False(f.Hud.continuePanel.isNotEnoughGoldShown);
    }

    [Fact]
    public void The_offer_runs_out_into_the_results()
    {
        using var f = new GameOverHudRun(GameMode.TimeTrial, lives: 2);
        f.Hud.HandleGameOver();
        // The two waits look at either side of the deadline: 0.5 s before it the offer still
        // stands, and 0.1 s after it the results have replaced it.
        f.Seconds(ContinueOffer.DefaultMaxTime - 0.5);
        Assert.True(f.Hud.isContinueActive);
        Assert.False(f.Hud.isResultsShown);

        f.Seconds(0.6);

        Assert.False(f.Hud.isContinueActive);
        Assert.True(f.Hud.isResultsShown);
        Assert.Equal(1, PlayerStats.lifetimePlayCount);
    }

    [Fact]
    public void No_opens_the_results_at_once()
    {
        using var f = new GameOverHudRun(GameMode.TimeTrial, lives: 2);
        f.Hud.HandleGameOver();
        f.Seconds(0.1);

        // No frame is stepped after this call, so the results must open within it. Refusing leaves
        // both lives in place.
        f.Hud.HandleContinueNo();

        Assert.False(f.Hud.isContinueActive);
        Assert.True(f.Hud.isResultsShown);
        Assert.Equal(2, GameStateManager.lifeCount);
    }

    [Fact]
    public void A_reward_break_holds_the_offer_then_continues_for_free()
    {
        using var f = new GameOverHudRun(GameMode.TimeTrial, lives: 2, gold: 3);
        f.Hud.HandleGameOver();
        f.Seconds(0.1);

        f.Hud.continuePanel.OnContinueVideo();
        Assert.True(RewardBreak.IsShowing);
        // The offer must still be open half a second before the break ends. The next 0.6 s pass
        // the end by 0.1 s, and the continue then takes a life (2 to 1) but no gold.
        f.Seconds(RewardBreak.BreakSeconds - 0.5);
        Assert.True(f.Hud.isContinueActive);

        f.Seconds(0.6);

        Assert.False(RewardBreak.IsShowing);
        Assert.False(f.Hud.isContinueActive);
        Assert.Equal(3, PlayerStats.totalGold);
        Assert.Equal(1, GameStateManager.lifeCount);
        Assert.Equal(22f, f.Run.timeLeft, 3);
    }

    [Theory]
    [InlineData(GameMode.TimeTrial, null, 22f)]
    [InlineData(GameMode.Career, MissionType.Y_MaxCombo_in_X_Secs, 22f)]
    [InlineData(GameMode.Career, MissionType.Finish_in_Time, 17f)]
    [InlineData(GameMode.Endless, null, 0f)]
    public void A_continue_puts_time_on_the_clock(GameMode mode, MissionType? missionType, float extra)
    {
        // The clock starts at the fixture's default of 0, so the time found at the end is the
        // whole grant: 22 s as a rule, 17 s for a Finish_in_Time mission and nothing in Endless.
        using var f = new GameOverHudRun(mode, lives: 2, gold: 1);
        if (missionType is { } type)
        {
            f.Hud.currentMission = new Run.TestMission(type);
        }

        f.Hud.HandleGameOver();
        // Endless shows its offer only after this wait. The other modes share it, which works as
        // long as their offer has not run out by then.
        f.Seconds(GameOverRules.EndlessWait + 0.1);
        f.Hud.continuePanel.OnContinueYes();

        Assert.Equal(extra, f.Run.timeLeft, 3);
    }
}
