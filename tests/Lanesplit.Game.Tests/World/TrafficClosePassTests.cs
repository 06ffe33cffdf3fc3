/*
 * Checks when passing a vehicle counts as a close call. Each test places a vehicle in a TrafficRig
 * with spawning off, so that no other traffic can add passes, then sets the rider's position and
 * speed and lets time run. The result is read from two recorders, the close calls with their side
 * and the pass sounds, which must agree.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.World;

/// <summary>Close passes: reported once per activation, in either direction of travel, only at speed and close beside.</summary>
[Collection("GameState")]
public sealed class TrafficClosePassTests
{
    /// <summary>The bike overtakes a car (2 wide) at 80 km/h; the bike is 0.8 wide, so passes count below a gap of 2.4.</summary>
    [Theory]
    [InlineData(150f, 1.5f, GameMode.Endless, MotorState.Going, true)]
    [InlineData(150f, -1.5f, GameMode.Endless, MotorState.Going, true)]
    [InlineData(150f, 2.35f, GameMode.Endless, MotorState.Going, true)]
    [InlineData(150f, 2.45f, GameMode.Endless, MotorState.Going, false)]
    [InlineData(100f, 1.5f, GameMode.Endless, MotorState.Going, false)]
    [InlineData(101f, 1.5f, GameMode.Career, MotorState.Going, true)]
    [InlineData(150f, 1.5f, GameMode.Relax, MotorState.Going, false)]
    [InlineData(150f, 1.5f, GameMode.TimeTrial, MotorState.Blinking, false)]
    public void Overtaking_close_beside_at_speed_reports_one_close_call_on_the_side_the_vehicle_was(
        float bikeKmh, float bikeOffsetX, GameMode mode, MotorState motorState, bool reported)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false);
        var v = rig.Place(0, lane: 1, z: 20f, speedKmh: 80f);
        GameStateManager.gameMode = mode;
        GameStateManager.motorState = motorState;
        // Measured from the car's own x, so the offset is the sideways gap whatever the lane. Of
        // the rows, 2.35 counts and 2.45 doesn't; likewise 101 km/h counts and exactly 100
        // doesn't.
        rig.Rider.x = v.GetPosX() + bikeOffsetX;
        rig.Rider.speedKmh = bikeKmh;
        rig.Rider.riding = true;

        rig.RunSeconds(4f);

        // Proves that the pass took place, so an empty list below means it was rejected and not
        // that the bike never reached the car.
        Assert.True(rig.Rider.z > v.GetPosZ() + 10f, "the bike rode past");
        // Each entry is true when the bike passed on the positive x side of the vehicle: an offset
        // of 1.5 gives [true] and -1.5 gives [false].
        Assert.Equal(reported ? [bikeOffsetX > 0f] : [], rig.CloseCalls.calls);
        Assert.Equal(reported ? 1 : 0, rig.Sounds.passes);
        Assert.Equal(reported, v.passing.hasGivenOvertakeScore);
    }

    [Fact]
    public void Oncoming_vehicles_report_close_passes_too()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false);
        // Driving towards the bike, the vehicle closes in at 150 + 50 = 200 km/h, so a short run
        // is enough even from 80 away.
        rig.Place(0, lane: 0, z: 80f, speedKmh: 50f, oncoming: true);
        rig.Rider.x = 0.2f;
        rig.Rider.speedKmh = 150f;
        rig.Rider.riding = true;

        rig.RunSeconds(1.5f);

        Assert.Equal([true], rig.CloseCalls.calls);
        Assert.Equal(1, rig.Sounds.passes);
    }

    [Fact]
    public void A_vehicle_put_back_on_the_road_can_be_passed_closely_again()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false);
        rig.Rider.speedKmh = 150f;
        rig.Rider.riding = true;
        var v = rig.Place(0, lane: 0, z: 20f, speedKmh: 80f);
        rig.RunSeconds(2f);
        Assert.Single(rig.CloseCalls.calls);

        // Places the same index again, ahead of where the bike is now. The new activation must
        // clear the mark of the earlier pass, or the count would stay at 1.
        rig.Place(0, lane: 0, z: rig.Rider.z + 20f, speedKmh: 80f);
        rig.RunSeconds(2f);

        Assert.Equal(2, rig.CloseCalls.calls.Count);
        Assert.True(v.isActive);
    }

    [Fact]
    public void No_pass_is_reported_once_the_run_has_finished()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false);
        rig.Place(0, lane: 0, z: 20f, speedKmh: 80f);
        rig.Rider.speedKmh = 150f;
        rig.Rider.riding = true;
        rig.Hud.isPanelGameOverActive = true;
        // The vehicle, speeds and running time match the first half of the test above, which
        // reports one pass, so the finished run is what keeps this list empty.
        GameStateManager.gameState = GameState.Finished;

        rig.RunSeconds(2f);

        Assert.Empty(rig.CloseCalls.calls);
    }
}
