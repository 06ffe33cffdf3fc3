/*
 * Checks what happens when the bike is put past the edge of the road: a crash, or a clamp back
 * inside with a loss of speed and scraping. Each test makes a rig, runs one frame so the bike is
 * set up, then sets speed, tilt and position and steps again to let the border rule act. The
 * outcome is read from the bike and from the fake effects and HUD, which count calls. Mode, motor
 * state and crossroad flag are static, so they are set after the rig is made.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// Sharing one xUnit collection keeps these tests from running in parallel with the others that
/// write the same static game state.
/// </summary>
[Collection("GameState")]
public sealed class MotorBorderTests
{
    // The rig's bike is 1 wide (quarter width 0.25) on the default road from -9 to 9.
    private const float RightClamp = 9f - 0.25f;
    private const float LeftClamp = -9f + 0.25f;

    // A leaning bike drifts on by this much at most in the frame after the clamp.
    private const float OneFrameDrift = 0.15f;

    /// <summary>
    /// The limit is exclusive: 100 km/h exactly only clamps, 101 crashes. Relax mode and a blinking
    /// bike survive even 150.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, false, 120f, true)]
    [InlineData(GameMode.Endless, false, 101f, true)]
    [InlineData(GameMode.Career, false, 120f, true)]
    [InlineData(GameMode.Endless, false, 100f, false)]
    [InlineData(GameMode.Endless, false, 90f, false)]
    [InlineData(GameMode.Relax, false, 150f, false)]
    [InlineData(GameMode.Endless, true, 150f, false)]
    public void Touching_the_right_border_crashes_only_when_fast_and_vulnerable(GameMode mode, bool blinking, float kmh, bool crashes)
    {
        using var rig = new MotorRig();
        GameStateManager.gameMode = mode;
        rig.Step();
        GameStateManager.motorState = blinking ? MotorState.Blinking : MotorState.Going;
        rig.SetSpeedKmh(kmh);
        // 9.1 lies just past the road's edge at 9, so the very next frame has to handle the
        // border.
        rig.Place(9.1f, 20f);

        rig.Step();

        Assert.Equal(crashes, rig.Bike.isCrashed);
        Assert.Equal(crashes ? GameState.Finished : GameState.Running, GameStateManager.gameState);
        if (!crashes)
        {
            // With no tilt there is no sideways drift, so the clamp position of 8.75 can be
            // checked closely.
            Assert.Equal(RightClamp, rig.Bike.transform.localPosition.X, 3);
            Assert.Equal(0f, rig.Bike.transform.localPosition.Y, 3);
        }
    }

    [Fact]
    public void A_border_crash_ends_the_run_once_and_hides_the_bike()
    {
        using var rig = new MotorRig();
        rig.Step();
        rig.SetSpeedKmh(130f);
        rig.Place(-9.2f);

        // Two frames more than the crash needs, so a crash handled again each frame would push the
        // counters past 1.
        rig.Step(3);

        Assert.True(rig.Bike.isCrashed);
        Assert.Equal(1, rig.Hud.gameOverCalls);
        Assert.Equal(1, rig.Effects.crashes);
        Assert.Equal(1, PlayerStats.lifetimeCrashes);
        Assert.False(rig.Body.enabled);
    }

    [Fact]
    public void A_slow_border_hit_costs_13_kmh_once_and_scrapes_while_steering_into_it()
    {
        using var rig = new MotorRig();
        rig.Step();
        rig.SetSpeedKmh(90f);
        rig.Controls.tilt = 1f;
        rig.Place(9.1f);

        rig.Step();

        float afterHit = rig.Bike.GetSpeedKmh();
        // 90 − 13 = 77, less at most 0.1 for the drag of that one frame.
        Assert.InRange(afterHit, 77f - 0.1f, 77f);
        Assert.False(rig.Bike.canPlayHit);
        Assert.True(rig.Bike.isScrapingRight);
        Assert.True(rig.Effects.scraping);
        Assert.Equal(1, rig.Effects.impacts);

        // Still pressed against the border: only the drag of 3 km/h a second, no second hit.
        rig.RunSeconds(0.5);
        Assert.InRange(rig.Bike.transform.localPosition.X, RightClamp, RightClamp + OneFrameDrift);
        Assert.InRange(rig.Bike.GetSpeedKmh(), afterHit - 1.6f, afterHit - 1.4f);
        Assert.Equal(1, rig.Effects.impacts);
        Assert.True(rig.Bike.isScrapingRight);

        // Steering away stops the scraping; the hit re-arms only well inside the road.
        rig.Controls.tilt = -1f;
        rig.Step();
        Assert.False(rig.Bike.isScrapingRight);
        Assert.False(rig.Effects.scraping);
        // The hit re-arms only once X is below 9 − 2 × 0.5 = 8, well clear of the clamp at 8.75,
        // so a bike rubbing along the border is not charged again.
        Assert.True(rig.Host.RunUntil(() => rig.Bike.canPlayHit, 10));
        Assert.True(rig.Bike.transform.localPosition.X < 9f - (2f * rig.Bike.halfWidth));
    }

    [Fact]
    public void The_left_border_clamps_and_scrapes_while_steering_left()
    {
        using var rig = new MotorRig();
        rig.Step();
        rig.SetSpeedKmh(60f);
        rig.Controls.tilt = -1f;
        rig.Place(-9.3f);

        rig.Step();

        Assert.InRange(rig.Bike.transform.localPosition.X, LeftClamp - OneFrameDrift, LeftClamp);
        Assert.True(rig.Bike.isScrapingLeft);
        Assert.False(rig.Bike.isScrapingRight);
        // 60 − 13 = 47: the cost is the same on the left side.
        Assert.InRange(rig.Bike.GetSpeedKmh(), 47f - 0.1f, 47f);
    }

    [Fact]
    public void A_border_hit_never_takes_the_bike_below_its_lowest_speed()
    {
        using var rig = new MotorRig();
        rig.Step();
        rig.SetSpeedKmh(25f);
        rig.Place(9.1f);

        rig.Step();

        // 25 − 13 would leave 12 km/h; the loss stops at baseSpeed instead.
        Assert.Equal(rig.Bike.baseSpeed, rig.Bike.curSpeed, 4);
    }

    [Fact]
    public void No_scraping_is_shown_inside_a_crossroad()
    {
        using var rig = new MotorRig();
        rig.Step();
        GameStateManager.isInCrossroad = true;
        rig.SetSpeedKmh(60f);
        rig.Controls.tilt = 1f;
        rig.Place(9.1f);

        rig.Step();

        // The crossroad takes away only the scraping; the clamp still holds the bike on the road.
        Assert.InRange(rig.Bike.transform.localPosition.X, RightClamp, RightClamp + OneFrameDrift);
        Assert.False(rig.Bike.isScrapingRight);
        Assert.False(rig.Effects.scraping);
    }
}
