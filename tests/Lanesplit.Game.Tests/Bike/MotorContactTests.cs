/*
 * Checks what the bike does on touching vehicles, police and cash. Each test starts a rig, places
 * one object so that its collider already overlaps the bike's trigger box or soon will, and runs
 * frames until the contact shows in the bike's flags or the fake effects. The numbers come from
 * the sizes given below: who is ahead, which side is touched and how fast each one goes decide
 * between a light hit, a crash, a removal and no effect. Later tests follow the aftermath, such as
 * the half second without leaning towards the vehicle and the blinking after a respawn.
 */
using System.Numerics;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// Motor state and game state are static, so these tests must not run in parallel with others that
/// use them.
/// </summary>
[Collection("GameState")]
public sealed class MotorContactTests
{
    // The rig's bike: half width 0.5, front length 1.1, trigger box 1 × 2.2, at x 1.48 and z 0.
    // Vehicles: half width 1.5, front length 5, trigger box 3 × 10.

    [Theory]
    [InlineData(130f, 100f, false, false)]
    [InlineData(120f, 70f, false, false)]
    [InlineData(130f, 70f, false, true)]
    [InlineData(60f, 30f, true, true)]
    [InlineData(150f, 140f, true, true)]
    public void Touching_a_vehicle_from_behind_is_a_light_hit_unless_much_faster_or_oncoming(float bikeKmh, float vehicleKmh, bool oncoming, bool crashes)
    {
        using var rig = Started();
        rig.SetSpeedKmh(bikeKmh);
        // The vehicle's rear is at 5.8 − 5 = 0.8 and the bike's front at 1.1, so they overlap from
        // the start. From behind, being 50 km/h faster (120 against 70) is still a light hit and
        // 60 faster crashes; oncoming crashes even at 60 against 30.
        var vehicle = rig.AddVehicle(MotorMover.StartLaneX, 5.8f, vehicleKmh, oncoming);

        Assert.True(rig.Host.RunUntil(() => rig.Bike.hasHitVehicle || rig.Bike.isCrashed, 0.2));

        Assert.Equal(crashes, rig.Bike.isCrashed);
        Assert.Equal(!crashes, rig.Bike.hasHitVehicle);
        Assert.Equal(!crashes, vehicle.hasBeenHit);
        if (!crashes)
        {
            // From behind: the vehicle's speed less 13 km/h, and the bike put just behind its rear.
            Assert.InRange(rig.Bike.GetSpeedKmh(), vehicleKmh - 13f - 0.1f, vehicleKmh - 13f);
            Assert.Equal(HitLocation.Back, rig.Bike.vehicleHitLocation);
            // Put there by the contact, then one frame of riding on.
            float pushedTo = 5.8f - 5f - 1.1f - 0.1f;
            // pushedTo is −0.4, a gap of 0.1 behind the vehicle's rear. The upper bound adds one
            // frame at the reduced speed and a little for rounding.
            Assert.InRange(rig.Bike.lastLocalPos.Z, pushedTo, pushedTo + (rig.Bike.curSpeed * (float)rig.Host.FrameTime) + 0.001f);
            Assert.Equal(new[] { HornType.Bus }, rig.Effects.horns);
        }
    }

    [Fact]
    public void A_graze_beside_a_vehicle_whose_front_is_behind_the_bikes_costs_4_kmh_and_pushes_aside()
    {
        using var rig = Started();
        rig.SetSpeedKmh(90f);
        // The vehicle's left edge is at 3.2 − 1.5 = 1.7 and the bike's right edge at 1.98, so they
        // overlap by 0.28. Its front, at −4.5 + 5 = 0.5, is behind the bike's front at 1.1.
        rig.AddVehicle(3.2f, -4.5f, 80f);

        Assert.True(rig.Host.RunUntil(() => rig.Bike.hasHitVehicle, 0.2));

        // The location names the side of the vehicle that was touched, not the side of the bike:
        // this vehicle is on the bike's right.
        Assert.Equal(HitLocation.Left, rig.Bike.vehicleHitLocation);
        // 80 − 4 = 76, again counted from the vehicle's speed and not from the bike's 90.
        Assert.InRange(rig.Bike.GetSpeedKmh(), 76f - 0.1f, 76f);
        // The bike ends at 1.1, which leaves a gap of 0.1 between the two sides.
        Assert.Equal(3.2f - 1.5f - 0.5f - 0.1f, rig.Bike.transform.localPosition.X, 3);
    }

    [Fact]
    public void After_a_left_hit_the_bike_cannot_lean_right_for_half_a_second()
    {
        using var rig = Started();
        rig.SetSpeedKmh(90f);
        var vehicle = rig.AddVehicle(3.2f, 0f, 90f);
        Assert.True(rig.Host.RunUntil(() => rig.Bike.hasHitVehicle, 0.2));
        Assert.Equal(HitLocation.Left, rig.Bike.vehicleHitLocation);
        // Taken away so that no further contact can renew the block; only the first hit's half
        // second is measured.
        vehicle.gameObject.SetActive(false);
        rig.Controls.tilt = 1f;

        double hitAt = rig.Host.SimulatedSeconds;
        // Stops short of the half second, because a frame may fall on either side of the exact
        // end.
        while (rig.Host.SimulatedSeconds - hitAt < 0.45)
        {
            rig.Step();
            Assert.True(rig.Bike.curMotorRotation <= 0f, "leaned right into the vehicle");
        }

        // About 0.6 s after the hit the block is over, and the tilt held all along now leans the
        // bike right.
        rig.RunSeconds(0.15);
        Assert.False(rig.Bike.hasHitVehicle);
        Assert.True(rig.Bike.curMotorRotation > 1f);
    }

    [Fact]
    public void After_a_right_hit_the_bike_cannot_lean_left()
    {
        using var rig = Started();
        rig.SetSpeedKmh(90f);
        // The vehicle's right edge at 1.5 reaches past the bike's left edge at 0.98.
        var vehicle = rig.AddVehicle(0f, 0f, 90f);
        Assert.True(rig.Host.RunUntil(() => rig.Bike.hasHitVehicle, 0.2));
        Assert.Equal(HitLocation.Right, rig.Bike.vehicleHitLocation);
        vehicle.gameObject.SetActive(false);
        rig.Controls.tilt = -1f;

        // Stays within the half second, so the lean must still be exactly zero although the tilt
        // asks for left.
        rig.RunSeconds(0.4);

        Assert.Equal(0f, rig.Bike.curMotorRotation);
    }

    [Fact]
    public void A_vehicle_already_passed_leaves_the_road_and_nothing_else_happens()
    {
        using var rig = Started();
        rig.SetSpeedKmh(150f);
        // The vehicle's front is at −0.5, behind the bike's middle but still overlapping its box,
        // which ends at −1.1. That counts as passed, where the graze with its front at 0.5 counts
        // as a hit.
        var vehicle = rig.AddVehicle(MotorMover.StartLaneX, -5.5f, 60f);

        rig.Step(3);

        Assert.True(vehicle.removed);
        Assert.False(rig.Bike.hasHitVehicle);
        Assert.False(rig.Bike.isCrashed);
        // Only the drag of three frames may be missing; no hit is charged.
        Assert.InRange(rig.Bike.GetSpeedKmh(), 149f, 150f);
    }

    [Fact]
    public void A_bike_slowed_to_2_kmh_by_a_light_hit_is_respawned_at_the_start_lane_and_blinks()
    {
        using var rig = Started();
        rig.SetSpeedKmh(40f);
        // A side hit again, so the bike would go on at 6 − 4 = 2 km/h, slow enough for a respawn.
        rig.AddVehicle(3.2f, -4.5f, 6f);

        Assert.True(rig.Host.RunUntil(() => GameStateManager.motorState == MotorState.Blinking, 0.2));

        // A respawn is not a crash: the run goes on and no game-over call is made.
        Assert.False(rig.Bike.isCrashed);
        Assert.Equal(MotorMover.StartLaneX, rig.Bike.transform.localPosition.X, 4);
        Assert.Equal(rig.Bike.baseSpeed, rig.Bike.curSpeed, 4);
        Assert.Equal(1, rig.Bike.GetGear());
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.Equal(0, rig.Hud.gameOverCalls);

        // Blinking: the bike flickers, cannot be hit, and after about 1.8 s rides on visibly.
        bool sawHidden = false;
        bool sawShown = false;
        double start = rig.Host.SimulatedSeconds;
        // The three-second bound ends the loop if the blinking never stops; the range check below
        // then fails.
        while (GameStateManager.motorState == MotorState.Blinking && rig.Host.SimulatedSeconds - start < 3)
        {
            rig.Step();
            sawHidden |= !rig.Body.enabled;
            sawShown |= rig.Body.enabled;
        }

        double blinked = rig.Host.SimulatedSeconds - start;
        Assert.True(sawHidden && sawShown);
        Assert.InRange(blinked, 1.7, 1.85);
        Assert.True(rig.Body.enabled);
    }

    [Fact]
    public void While_blinking_nothing_can_hit_the_bike()
    {
        using var rig = Started();
        // Blinking is started directly, without a hit before it. An oncoming vehicle at this
        // distance would otherwise crash the bike.
        rig.Bike.crash.BlinkMotor();
        rig.SetSpeedKmh(150f);
        var vehicle = rig.AddVehicle(MotorMover.StartLaneX, 5.8f, 30f, oncoming: true);

        // Longer than the 0.2 s within which the other tests expect their contact.
        rig.RunSeconds(0.3);

        Assert.False(rig.Bike.isCrashed);
        Assert.False(rig.Bike.hasHitVehicle);
        Assert.False(vehicle.hasBeenHit);
    }

    [Fact]
    public void Bumping_a_police_bike_pushes_the_rider_aside_and_keeps_the_speed()
    {
        using var rig = Started();
        rig.SetSpeedKmh(110f);
        var police = rig.Runtime.CreateGameObject("PoliceBike");
        // The tag decides how the contact is treated, so the object needs it as well as a
        // collider.
        police.tag = MotorContacts.PoliceMotoTag;
        police.transform.localPosition = new Vector3(2.2f, 0f, 0.5f);
        var rider = police.AddComponent<FakePoliceRider>();
        // The box reaches left to 2.2 − 0.5 = 1.7 and so overlaps the bike's right edge at 1.98.
        police.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 2f);

        Assert.True(rig.Host.RunUntil(() => rig.Bike.hasHitVehicle, 0.2));

        Assert.Equal(HitLocation.Left, rig.Bike.vehicleHitLocation);
        // The push uses the rider component's halfWidth, not the width of the box.
        Assert.Equal(2.2f - rider.halfWidth - 0.5f - 0.1f, rig.Bike.lastLocalPos.X, 3);
        // Unlike a vehicle, the police bike costs no speed; the margin is for drag alone.
        Assert.InRange(rig.Bike.GetSpeedKmh(), 109.9f, 110f);
        Assert.Equal(new[] { HornType.Car }, rig.Effects.horns);
        Assert.False(rig.Bike.isCrashed);
    }

    [Fact]
    public void Riding_into_a_police_car_crashes()
    {
        using var rig = Started();
        rig.SetSpeedKmh(60f);
        var car = rig.Runtime.CreateGameObject("PoliceCar");
        car.tag = MotorContacts.PoliceCarTag;
        car.transform.localPosition = new Vector3(MotorMover.StartLaneX, 0f, 3f);
        // The box's rear is at 3 − 2 = 1, just inside the bike's front at 1.1. The car needs no
        // speed: touching it crashes a bike at only 60 km/h.
        car.AddComponent<BoxCollider>().size = new Vector3(4f, 1.5f, 4f);

        Assert.True(rig.Host.RunUntil(() => rig.Bike.isCrashed, 0.2));
    }

    [Fact]
    public void A_cash_pickup_is_switched_off_and_flies_away()
    {
        using var rig = Started();
        rig.SetSpeedKmh(80f);
        var cash = rig.Runtime.CreateGameObject("Cash");
        cash.tag = MotorContacts.CashTag;
        cash.transform.localPosition = new Vector3(MotorMover.StartLaneX, 0.5f, 2f);
        var sphere = cash.AddComponent<SphereCollider>();
        sphere.radius = 1f;

        Assert.True(rig.Host.RunUntil(() => rig.Effects.coins > 0, 0.2));
        // With its collider off the same cash cannot be collected a second time while it flies.
        Assert.False(sphere.enabled);
        float z = cash.transform.position.Z;

        rig.RunSeconds(0.3);

        Assert.False(cash.activeSelf);
        Assert.Equal(0.5f, cash.transform.localScale.X, 3);
        // Flying away means more than 4 units forward in 0.3 s, measured from where it was when
        // collected.
        Assert.True(cash.transform.position.Z > z + 4f);
        Assert.Equal(1, rig.Effects.coins);
    }

    private static MotorRig Started()
    {
        var rig = new MotorRig();
        rig.Step();
        return rig;
    }
}
