/*
 * Drives single vehicles through set-up scenes and compares speed, lights and position with values
 * worked out by hand. A test builds a TrafficRig with spawning off, so only the vehicles it places
 * are on the road, then sets the rider and runs one or more fixed steps. Speeds are given in km/h
 * and multiplied by Kmh, since curSpeed is in units per second. The tests change global game
 * state, which is why the class belongs to the GameState collection.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>How a vehicle drives: following and braking, bumps, leaving the road and standing still after a crash.</summary>
[Collection("GameState")]
public sealed class TrafficDrivingTests
{
    private const float Kmh = TrafficRig.Kmh;

    /// <summary>The follower (5 long, front at z = 2.5) drives at 80 km/h behind a leader at 40 km/h.</summary>
    [Theory]
    [InlineData(5f, 1f, true)]
    [InlineData(10f, 0.975f, true)]
    [InlineData(20f, 0.65f, true)]
    [InlineData(39f, 0.0325f, true)]
    [InlineData(40f, 0f, false)]
    [InlineData(60f, 0f, false)]
    public void A_follower_brakes_harder_the_closer_it_gets_and_not_at_all_from_40_units(float gap, float brake, bool brakeLights)
    {
        // The expected brake values follow min(1, (40 - gap) * 0.0325). A gap of 20 gives 20 *
        // 0.0325 = 0.65, while a gap of 5 gives 1.1375, which is capped at 1.
        using var rig = new TrafficRig(spawning: false);
        rig.Rider.z = -20f;
        var follower = rig.Place(0, lane: 0, z: 0f, speedKmh: 80f);
        // The gap is measured from bumper to bumper, so both half lengths of 2.5 are added to get
        // the leader's centre: a gap of 10 puts it at z = 15.
        rig.Place(1, lane: 0, z: 2.5f + gap + 2.5f, speedKmh: 40f);

        rig.Run();

        Assert.Equal(brake, follower.speedControl.brakeVal, 4);
        Assert.Equal(brakeLights, follower.lights.stopLeftObj!.activeSelf);
        Assert.Equal(brakeLights, follower.lights.stopRightObj!.activeSelf);
        Assert.Equal(brakeLights, follower.lights.stopMiddleObj!.activeSelf);
        // Braking takes off up to 60 units per second each second, scaled by the brake value, but
        // stops at 1.2 below the leader's speed. Without braking the follower is already at its
        // target and keeps 80 km/h.
        float expected = brake > 0f
            ? MathF.Max((40f * Kmh) - 1.2f, (80f * Kmh) - (brake * 60f * TrafficRig.Step))
            : 80f * Kmh;
        Assert.Equal(expected, follower.curSpeed, 3);
    }

    [Fact]
    public void Close_behind_a_faster_leader_a_follower_takes_the_leaders_speed_less_3_kmh()
    {
        using var rig = new TrafficRig(spawning: false);
        rig.Rider.z = -20f;
        var follower = rig.Place(0, lane: 0, z: 0f, speedKmh: 40f);
        // The centres are 12 apart, which leaves a gap of 7. The brake formula gives 33 * 0.0325 =
        // 1.0725, capped at 1, so the brake value is full even though the follower ends up faster
        // than before.
        rig.Place(1, lane: 0, z: 12f, speedKmh: 55f);

        rig.Run();

        Assert.Equal((55f - 3f) * Kmh, follower.curSpeed, 3);
        Assert.Equal(1f, follower.speedControl.brakeVal);
    }

    [Fact]
    public void A_vehicle_that_overlaps_another_takes_its_speed_less_3_kmh_at_once()
    {
        using var rig = new TrafficRig(spawning: false);
        rig.Rider.z = -20f;
        var follower = rig.Place(0, lane: 0, z: 0f, speedKmh: 100f);
        // Centres 4 apart are closer than the two half lengths together, 5, so the bodies overlap
        // by 1. The speed must then drop from 100 to 37 km/h in a single step, with no gradual
        // braking.
        rig.Place(1, lane: 0, z: 4f, speedKmh: 40f);

        rig.Run();

        Assert.Equal((40f - 3f) * Kmh, follower.curSpeed, 3);
    }

    [Fact]
    public void Free_driving_speeds_up_to_the_target_and_no_further()
    {
        using var rig = new TrafficRig(spawning: false);
        rig.Rider.z = -20f;
        var v = rig.Place(0, lane: 0, z: 0f, speedKmh: 80f);
        // Starts below the target of 80 km/h, about 22.2 units per second. At 0.2 * 16 = 3.2 units
        // per second each second the rest takes about 0.7 s, so ten seconds are ample to show that
        // the speed stops at the target.
        v.curSpeed = 20f;

        rig.Run();
        Assert.Equal(20f + (0.2f * 16f * TrafficRig.Step), v.curSpeed, 4);

        rig.RunSeconds(10f);
        Assert.Equal(80f * Kmh, v.curSpeed, 4);
    }

    [Fact]
    public void A_bumped_vehicle_brakes_to_a_stop_with_its_hazard_lights_blinking()
    {
        using var rig = new TrafficRig(spawning: false);
        var v = rig.Place(0, lane: 1, z: 10f, speedKmh: 80f);
        ((IRoadVehicle)v).MarkHitByBike();

        rig.Run();
        // Two effects act in the same step: the bump takes off 12 units per second each second and
        // free driving still adds 3.2, a net loss of 8.8.
        Assert.Equal((80f * Kmh) - (12f * TrafficRig.Step) + (0.2f * 16f * TrafficRig.Step), v.curSpeed, 4);
        Assert.True(v.lights.isSignalingLeft && v.lights.isSignalingRight);
        Assert.True(v.lights.stopLeftObj!.activeSelf);

        bool bothShown = false;
        bool bothHidden = false;
        float last = v.curSpeed;
        // The run must be long enough both for the vehicle to stop and for the indicators to be
        // seen on and off. Left and right are compared at each step, since hazard lights blink
        // together.
        for (int i = 0; i < 300; i++)
        {
            rig.Run();
            Assert.True(v.curSpeed <= last);
            last = v.curSpeed;
            bool left = v.lights.signalLeftObj!.activeSelf;
            bool right = v.lights.signalRightObj!.activeSelf;
            Assert.Equal(left, right);
            bothShown |= left;
            bothHidden |= !left;
        }

        Assert.True(bothShown && bothHidden, "the hazard lights blink");

        // Stopped: what is left is the one step of throttle that free driving adds after the bump takes the speed to 0.
        Assert.InRange(v.curSpeed, 0f, 0.2f * 16f * TrafficRig.Step);
        Assert.True(v.lights.stopLeftObj.activeSelf);
    }

    [Theory]
    [InlineData(-50.1f, false)]
    [InlineData(-49.9f, true)]
    [InlineData(449.9f, true)]
    [InlineData(450.1f, false)]
    public void A_vehicle_leaves_the_road_50_behind_or_450_ahead_of_the_bike(float dz, bool stays)
    {
        using var rig = new TrafficRig(spawning: false);
        rig.Rider.z = 1000f;
        var v = rig.Place(0, lane: 0, z: 1000f + dz, speedKmh: 0f);
        // This second vehicle is level with the bike and stays on the road, so the count compared
        // below is 2 or 1 and a wrong decrement shows.
        rig.Place(1, lane: 1, z: 1000f);

        rig.Run();

        Assert.Equal(stays, v.isActive);
        Assert.Equal(stays, v.gameObject.activeSelf);
        Assert.Equal(rig.CountActive(), rig.Manager.activeTrafficVehicleCount);
        if (!stays)
        {
            Assert.Equal(TrafficMover.ParkedPosition, v.transform.localPosition);
        }
    }

    [Fact]
    public void The_count_of_vehicles_on_the_road_drops_once_however_often_a_vehicle_is_taken_off()
    {
        using var rig = new TrafficRig(spawning: false);
        var v = rig.Place(0, lane: 0, z: 10f);
        rig.Place(1, lane: 1, z: 10f);

        ((IRoadVehicle)v).RemoveFromRoad();
        // Taking the same vehicle off a second time must leave the count alone. If both calls
        // lowered it, the manager would report 0 with one vehicle still driving.
        v.Deactivate(true);

        Assert.Equal(1, rig.Manager.activeTrafficVehicleCount);
        Assert.Equal(1, rig.CountActive());
    }

    [Theory]
    [InlineData(GameState.Running, false, false, true)]
    [InlineData(GameState.Finished, true, false, false)]
    [InlineData(GameState.Finished, true, true, false)]
    [InlineData(GameState.Finished, false, false, false)]
    [InlineData(GameState.Finished, false, true, true)]
    public void Traffic_stands_still_after_a_crash_and_drives_on_under_the_game_over_panel_after_a_time_out(
        GameState state, bool crashed, bool panelShown, bool moves)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false);
        var v = rig.Place(0, lane: 0, z: 30f, speedKmh: 80f);
        var oncoming = rig.Place(1, lane: 0, z: 200f, oncoming: true);
        // The state is changed after the vehicles are placed, so they are already driving when the
        // run ends. The rows show that a finished run moves traffic only when the bike has not
        // crashed and the panel is shown.
        GameStateManager.gameState = state;
        rig.Rider.isCrashed = crashed;
        rig.Hud.isPanelGameOverActive = panelShown;

        rig.RunSeconds(1f);

        // One unit of travel separates moving from standing. Oncoming vehicles drive towards
        // smaller z, so their comparison runs the other way.
        Assert.Equal(moves, v.GetPosZ() > 30f + 1f);
        Assert.Equal(moves, oncoming.GetPosZ() < 200f - 1f);
    }

    [Fact]
    public void Vehicles_of_the_bikes_direction_start_at_a_whole_speed_between_a_fifth_and_half_the_bikes_top_speed()
    {
        using var rig = new TrafficRig(spawning: false, bikeTopKmh: 250f);
        float top = 250f * Kmh;
        var seen = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            var v = rig.Mover(0);
            v.Activate(0, false, 1.5f, 0f, 50f, false);
            Assert.Equal(MathF.Floor(v.curSpeed), v.curSpeed);
            // With 250 km/h as about 69.4 units per second, the bounds are floor(13.9) = 13 and
            // floor(34.7) - 1 = 33.
            Assert.InRange(v.curSpeed, MathF.Floor(0.2f * top), MathF.Floor(0.5f * top) - 1f);
            // Current and target speed start equal, so a fresh vehicle does not speed up as soon
            // as it appears.
            Assert.Equal(v.curSpeed, v.speedControl.targetSpeed);
            seen.Add(v.curSpeed);
            v.Deactivate(true);
        }

        // The whole numbers from 13 to 33 are 21 values, so more than 20 means that all of them
        // turned up in the 200 draws.
        Assert.True(seen.Count > 20, $"{seen.Count} different speeds");
    }

    [Fact]
    public void Oncoming_vehicles_drive_at_50_kmh_and_never_follow_or_brake()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false);
        rig.Rider.z = 0f;
        var v = rig.Mover(0);
        v.Activate(0, true, -1.5f, 0f, 100f, false);
        // Oncoming vehicles drive towards smaller z, so this slower one is in front. The gap of 5
        // between the bodies would make a follower in the bike's direction brake fully.
        var slow = rig.Place(1, lane: 0, z: 90f, speedKmh: 10f, oncoming: true);

        rig.RunSeconds(0.5f);

        Assert.Equal(50f * Kmh, v.curSpeed);
        Assert.Equal(0f, v.speedControl.brakeVal);
        Assert.False(v.lights.stopLeftObj!.activeSelf);
        Assert.Equal(100f - (0.5f * 50f * Kmh), v.GetPosZ(), 2);
        Assert.True(slow.isActive);
    }
}
