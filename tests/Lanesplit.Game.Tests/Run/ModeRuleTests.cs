/*
 * Checks the rules that end or win a run outside the career: the time trial's clock, the police
 * run's distance and the endless run's limit on riding without throttle. It also covers the
 * countdown of store offers and the state a new run starts with. Time passes by calling
 * RunFixture.Ride with a number of 0.02 s steps, and endings are counted by the recording HUD.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Tests.Run;

[Collection("GameState")]
public sealed class ModeRuleTests
{
    [Fact]
    public void A_time_trial_ends_when_its_clock_runs_out()
    {
        using var f = new RunFixture(GameMode.TimeTrial);
        f.AfterCountdown();
        Assert.Equal(100f, f.Run.timeLeft);
        f.Run.timeLeft = 0.05f;

        // Two steps leave 0.05 - 0.04 = 0.01 s, so the run goes on; the third takes the clock
        // below zero.
        f.Ride(RunFixture.Riding(150f), steps: 2);
        Assert.Equal(0, f.Hud.gameOverRequests);
        f.Ride(RunFixture.Riding(150f), steps: 1);

        Assert.Equal(1, f.Hud.gameOverRequests);
        Assert.True(Globals.needToShowTutorialTimeLeft);
    }

    [Fact]
    public void The_police_run_is_won_at_its_finish_distance()
    {
        using var f = new RunFixture(GameMode.Relax);
        f.AfterCountdown();
        Assert.Equal(1, f.FinishLinesBuilt);

        // The finish distance is inclusive: 0.1 m before it nothing is won, on it the run is.
        f.Ride(RunFixture.Riding(150f, z: f.Run.DistancePolice - 0.1f));
        Assert.False(f.Run.isWinPolice);
        f.Ride(RunFixture.Riding(150f, z: f.Run.DistancePolice));

        Assert.True(f.Run.isWinPolice);
        Assert.Equal(1, f.Hud.gameOverRequests);
    }

    [Theory]
    [InlineData(ThrottleType.Manual, true)]
    [InlineData(ThrottleType.Auto, false)]
    public void Three_minutes_without_throttle_end_an_endless_run_with_manual_throttle(ThrottleType throttle, bool ends)
    {
        using var f = new RunFixture(GameMode.Endless);
        f.AfterCountdown();
        ControllerStates.throttleType = throttle;

        // 8990 steps are 179.8 s, just short of three minutes; 20 more pass the limit.
        f.Ride(RunFixture.Riding(60f, throttle: false), steps: 8990);
        Assert.Equal(0, f.Hud.gameOverRequests);
        f.Ride(RunFixture.Riding(60f, throttle: false), steps: 20);

        Assert.Equal(ends ? 1 : 0, f.Hud.gameOverRequests);
        // The time stops at the end value and the run asks for the end once, though further steps
        // follow. With automatic throttle it never starts counting.
        Assert.Equal(ends ? GameManager.EndlessNonThrottleEndValue : 0f, f.Run.endlessNonThrottleTime);
    }

    [Fact]
    public void Throttle_resets_the_endless_no_throttle_time()
    {
        using var f = new RunFixture(GameMode.Endless);
        f.AfterCountdown();
        ControllerStates.throttleType = ThrottleType.Manual;

        // Each stretch lasts 160 s. Together they would pass the 180 s limit, so the single step
        // with throttle between them must set the time back to zero.
        f.Ride(RunFixture.Riding(60f, throttle: false), steps: 8000);
        f.Ride(RunFixture.Riding(60f, throttle: true));
        f.Ride(RunFixture.Riding(60f, throttle: false), steps: 8000);

        Assert.Equal(0, f.Hud.gameOverRequests);
        Assert.Equal(160f, f.Run.endlessNonThrottleTime, 1);
    }

    [Fact]
    public void Store_offers_count_down_only_while_available()
    {
        using var f = new RunFixture(GameMode.Endless);
        Globals.starterKitAvailable = true;
        PlayerStats.starterKitTime = 10f;
        PlayerStats.cashPromTime = 10f;

        // 50 steps make one second, so the available offer drops from 10 to 9. It does so at a
        // standstill and during the start count-down too.
        f.Ride(RunFixture.Riding(0f), steps: 50);

        Assert.Equal(9f, PlayerStats.starterKitTime, 3);
        Assert.Equal(10f, PlayerStats.cashPromTime);
    }

    [Fact]
    public void Setting_up_a_run_counts_it_and_starts_it_running()
    {
        // Finished is set before the fixture is built, since its constructor is what sets up the
        // run.
        GameStateManager.gameState = GameState.Finished;
        using var f = new RunFixture(GameMode.Endless);

        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.Equal(1, Globals.gamesPlayed);
        Assert.Equal(1, PlayerStats.gamesPlayedAfterLastAd);
        Assert.Equal(-1f, f.Run.speedOnCrash);
        Assert.Equal(100f, f.Run.timeLeft);
        Assert.True(f.Run.isOnFirstCountdown);
    }
}
