/*
 * Checks what a physics step adds to a run's score and timers. Each test builds a RunFixture for a
 * game mode, feeds it input made by RunFixture.Riding, and reads the totals from f.Run. The game
 * state is static, so the class sits in the GameState collection, whose tests do not run in
 * parallel with one another, and each test disposes its fixture.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Run;

[Collection("GameState")]
public sealed class ScoreRateTests
{
    /// <summary>
    /// The score grows with the cube of the speed, so doubling the speed multiplies it by eight.
    /// Endless gives 0.05 at 50 km/h and so 0.4 at 100, which tier One raises to 0.56 (x 1.4) and
    /// tier Two to 0.72 (x 1.8). Time trial starts from 0.7 at 100, and an opposite-lane wheelie
    /// makes that 2.8 (x 4). At 40 km/h nothing is added, and the career rows get no tier.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, 40f, false, false, 0f, ScoreBoostState.None)]
    [InlineData(GameMode.Endless, 50f, false, false, 0.05f, ScoreBoostState.None)]
    [InlineData(GameMode.Career, 100f, false, false, 0.7f, ScoreBoostState.None)]
    [InlineData(GameMode.Endless, 100f, false, false, 0.56f, ScoreBoostState.One)]
    [InlineData(GameMode.Endless, 100f, true, false, 0.72f, ScoreBoostState.Two)]
    [InlineData(GameMode.TimeTrial, 50f, true, false, 0.1225f, ScoreBoostState.One)]
    [InlineData(GameMode.TimeTrial, 100f, true, true, 2.8f, ScoreBoostState.Wheelie)]
    [InlineData(GameMode.TimeTrial, 100f, false, true, 1.68f, ScoreBoostState.Wheelie)]
    [InlineData(GameMode.TimeTrial, 50f, false, true, 0.1225f, ScoreBoostState.Wheelie)]
    [InlineData(GameMode.Career, 100f, true, true, 0.7f, ScoreBoostState.None)]
    public void One_physics_step_adds_the_tier_multiplier_times_the_cubed_speed(GameMode mode, float kmh, bool opposite, bool wheeling, float expected, ScoreBoostState tier)
    {
        using var f = new RunFixture(mode);

        f.Ride(RunFixture.Riding(kmh, opposite, wheeling));

        Assert.Equal(expected, f.Run.score, 4);
        Assert.Equal(tier, f.Run.scoreBoostState);
    }

    [Fact]
    public void The_increment_is_per_step_not_per_second()
    {
        using var f = new RunFixture(GameMode.Endless);

        // A step of half a second must add the same 0.05 as the ordinary step in the table above.
        f.Run.Step(RunFixture.Riding(50f), 0.5f);

        Assert.Equal(0.05f, f.Run.score, 5);
    }

    [Fact]
    public void Scoring_runs_during_the_count_down_but_the_clock_waits()
    {
        using var f = new RunFixture(GameMode.TimeTrial);
        float clock = f.Run.timeLeft;

        // Fifty steps of 0.02 s make up the one second expected of the high-speed timer.
        f.Ride(RunFixture.Riding(120f), steps: 50);

        Assert.True(f.Run.isOnFirstCountdown);
        Assert.True(f.Run.score > 0f);
        Assert.Equal(clock, f.Run.timeLeft);
        Assert.Equal(1f, f.Run.totalHighSpeedTimer, 3);
    }

    [Fact]
    public void A_finished_run_stops_scoring_and_its_timers()
    {
        using var f = new RunFixture(GameMode.Endless);
        f.Ride(RunFixture.Riding(150f, opposite: true), steps: 10);
        float score = f.Run.score;
        GameStateManager.gameState = GameState.Finished;

        // If the finished state were ignored, these ten steps would bring the lane timer to 0.4.
        f.Ride(RunFixture.Riding(150f, opposite: true), steps: 10);

        Assert.Equal(score, f.Run.score);
        Assert.Equal(0.2f, f.Run.totalOpposingLaneTimer, 4);
    }

    /// <summary>
    /// The limit is inclusive: 29 km/h counts nothing, while 30 counts all fifty steps.
    /// </summary>
    [Theory]
    [InlineData(29f, true, 0f)]
    [InlineData(30f, true, 1f)]
    [InlineData(80f, false, 0f)]
    public void The_opposite_lane_timer_runs_from_30_kmh_on_the_opposite_lane(float kmh, bool opposite, float expectedSeconds)
    {
        using var f = new RunFixture(GameMode.Endless);

        f.Ride(RunFixture.Riding(kmh, opposite), steps: 50);

        Assert.Equal(expectedSeconds, f.Run.curOpposingLaneTimer, 3);
        Assert.Equal(expectedSeconds, f.Run.totalOpposingLaneTimer, 3);
    }

    [Fact]
    public void Wheelie_timers_count_every_wheelie_and_the_fast_ones_apart()
    {
        using var f = new RunFixture(GameMode.Endless);

        f.Ride(RunFixture.Riding(149f, wheeling: true), steps: 25);
        f.Ride(RunFixture.Riding(150f, wheeling: true), steps: 25);
        // Fast riding without a wheelie must add to neither timer, so 50 steps give 1 s in total
        // and only the 25 at 150 km/h give 0.5 s.
        f.Ride(RunFixture.Riding(150f), steps: 25);

        Assert.Equal(1f, f.Run.totalWheelieTimer, 3);
        Assert.Equal(0.5f, f.Run.catwalkerTimer, 3);
    }

    [Fact]
    public void Distance_is_the_bike_z_and_top_speed_the_highest_seen()
    {
        using var f = new RunFixture(GameMode.Endless);

        f.Ride(RunFixture.Riding(180f, z: 120f));
        f.Ride(RunFixture.Riding(140f, z: 150f));

        Assert.Equal(150f, f.Run.distanceInMeters);
        Assert.Equal(180f, f.Run.maxSpeedAchieved);
    }
}
