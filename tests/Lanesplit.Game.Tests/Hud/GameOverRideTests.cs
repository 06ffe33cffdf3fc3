/*
 * Takes the same end-of-run paths with a real bike, where the ride itself reports the end to the
 * HUD: no test calls HandleGameOver. A crash or an emptying clock starts the routine, and stepping
 * the host carries it to the reset or to the results.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.GameOver;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>The end of a run with the real bike on the road.</summary>
[Collection("GameState")]
public sealed class GameOverRideTests
{
    [Fact]
    public void A_time_trial_crash_with_time_left_puts_the_bike_back_on_the_road()
    {
        using var f = new SetupHudRun("TimeTrial").Riding();
        f.Context.Host.RunSeconds(1.0);
        f.Run.timeLeft = 40f;

        f.Bike.crash.Crash();
        Assert.True(f.Bike.isCrashed);
        f.Context.Host.RunSeconds(GameOverRules.ResetWait + 0.2);

        Assert.False(f.Bike.isCrashed);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.False(f.Hud.isContinueActive);
        Assert.True(f.Hud.isGameOverAvailable);
    }

    [Fact]
    public void A_time_trial_that_times_out_and_lets_the_offer_run_out_reaches_the_results()
    {
        using var f = new SetupHudRun("TimeTrial").Riding();
        GameStateManager.lifeCount = 1;
        f.Context.Host.RunSeconds(1.0);
        // The last 0.3 s run out during the ride, and the 0.6 s step leaves time for the offer to
        // open.
        f.Run.timeLeft = 0.3f;

        f.Context.Host.RunSeconds(0.6);
        Assert.True(f.Hud.isContinueActive);
        Assert.Equal(GameOverRules.TimeIsUpText, f.Hud.continuePanel.continueReasonText);
        f.Context.Host.RunSeconds(ContinueOffer.DefaultMaxTime + 0.2);

        Assert.True(f.Hud.isResultsShown);
        Assert.True(f.Hud.isPanelGameOverActive);
        Assert.Equal(1, PlayerStats.lifetimePlayCount);
        Assert.Equal(f.Hud.results.lastSettlement.money.finalAmount, PlayerStats.totalCash);
        // The score is cut to a whole number before the integer division: 1234.9 gives 1234 × 2 /
        // 5 = 493.
        Assert.Equal((int)f.Run.score * 2 / 5, PlayerStats.experience);
    }
}
