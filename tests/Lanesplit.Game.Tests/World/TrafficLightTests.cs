/*
 * Checks what a vehicle shows for the time of day, weather, tunnel, sun side and graphics quality.
 * Settings go in through the rig's setUp callback, so they hold before Place puts a vehicle on the
 * road; several tests read the lights straight after Place, and the others run steps to see them
 * updated. Tunnel, sun and rider are fakes that a test changes directly. Lights are judged by
 * whether their objects are active, and shadow and wheels by their local transforms.
 */
using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>Head, tail and tunnel lights, wet-road glows, the ground light, shadows, wheels and headlight flashes.</summary>
[Collection("GameState")]
public sealed class TrafficLightTests
{
    [Theory]
    [InlineData(TimeOfDay.Noon, false, false, false)]
    [InlineData(TimeOfDay.Noon, true, false, false)]
    [InlineData(TimeOfDay.Evening, false, false, true)]
    [InlineData(TimeOfDay.Night, false, false, true)]
    [InlineData(TimeOfDay.Night, true, true, false)]
    public void Out_of_daylight_oncoming_vehicles_show_headlights_and_the_others_tail_lights(TimeOfDay time, bool oncoming, bool head, bool tail)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false, setUp: () => GameStateManager.timeOfDay = time);

        // No step is run here: the lights must already be right when the vehicle is put on the
        // road, or it would appear dark for its first frame.
        var v = rig.Place(0, lane: 0, z: 100f, oncoming: oncoming);

        Assert.Equal(head, v.lights.shortlightLeftObj!.activeSelf);
        Assert.Equal(head, v.lights.shortlightRightObj!.activeSelf);
        Assert.Equal(tail, v.lights.backlightLeftObj!.activeSelf);
        Assert.Equal(tail, v.lights.backlightRightObj!.activeSelf);
        Assert.False(v.lights.stopLeftObj!.activeSelf || v.lights.signalLeftObj!.activeSelf || v.lights.signalRightObj!.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void By_day_the_tunnel_switches_on_the_lights_a_driver_uses_in_it(bool oncoming)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false);
        rig.Tunnel.placed = true;
        rig.Rider.z = 420f;
        // The fake tunnel reaches from 400 to 600, so both the rider at 420 and this vehicle at
        // 450 are inside once it is placed. The vehicle has speed 0 and stays there.
        var v = rig.Place(0, lane: 0, z: 450f, speedKmh: 0f, oncoming: oncoming);
        var lamp = oncoming ? v.lights.shortlightLeftObj! : v.lights.backlightLeftObj!;
        Assert.False(lamp.activeSelf);

        rig.Run();
        Assert.True(lamp.activeSelf);

        // Removing the tunnel around a standing vehicle has the same effect as driving out of it,
        // and one step must be enough to switch the lamp off.
        rig.Tunnel.placed = false;
        rig.Run();
        Assert.False(lamp.activeSelf);
    }

    [Fact]
    public void At_high_quality_in_rain_the_wet_road_glows_show_outside_tunnels_only()
    {
        using var rig = new TrafficRig(spawning: false, setUp: () =>
        {
            Globals.graphicsQuality = GraphicsQuality.High;
            GameStateManager.isRaining = true;
        });
        rig.Rider.z = 420f;
        var v = rig.Place(0, lane: 0, z: 450f, speedKmh: 0f);
        Assert.Equal(4, v.lightsForHighGfx.Count);
        // The tunnel is not placed yet, so rain alone must have lit the glows at placement. The
        // later steps then switch them off and on with the tunnel while the rain goes on.
        Assert.All(v.lightsForHighGfx, g => Assert.True(g.activeSelf));

        rig.Tunnel.placed = true;
        rig.Run();
        Assert.All(v.lightsForHighGfx, g => Assert.False(g.activeSelf));

        rig.Tunnel.placed = false;
        rig.Run();
        Assert.All(v.lightsForHighGfx, g => Assert.True(g.activeSelf));
    }

    [Fact]
    public void Without_rain_the_wet_road_glows_stay_off()
    {
        using var rig = new TrafficRig(spawning: false, setUp: () => Globals.graphicsQuality = GraphicsQuality.High);
        var v = rig.Place(0, lane: 0, z: 50f);

        rig.Run();

        // High quality is set so that the vehicle has glow objects to check; at lower qualities
        // the list is empty and this would hold for no reason.
        Assert.All(v.lightsForHighGfx, g => Assert.False(g.activeSelf));
    }

    [Theory]
    [InlineData(GraphicsQuality.Medium, TimeOfDay.Night, true)]
    [InlineData(GraphicsQuality.High, TimeOfDay.Evening, true)]
    [InlineData(GraphicsQuality.Low, TimeOfDay.Night, false)]
    [InlineData(GraphicsQuality.Medium, TimeOfDay.Noon, false)]
    public void The_ground_light_is_used_out_of_daylight_above_low_quality(GraphicsQuality quality, TimeOfDay time, bool used)
    {
        using var rig = new TrafficRig(spawning: false, setUp: () =>
        {
            Globals.graphicsQuality = quality;
            GameStateManager.timeOfDay = time;
        });

        var v = rig.Place(0, lane: 0, z: 50f);

        // The flag and the object's active state are checked together, since they must not drift
        // apart.
        Assert.Equal(used, v.lights.isLightGroundActive);
        Assert.Equal(used, v.lights.lightGround!.activeSelf);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(30f, 0.5f)]
    [InlineData(-30f, 0.5f)]
    [InlineData(60f, 0f)]
    [InlineData(70f, 0f)]
    public void The_ground_light_fades_in_as_the_bike_comes_within_60_units(float dz, float alpha)
    {
        using var rig = new TrafficRig(spawning: false, setUp: () => GameStateManager.timeOfDay = TimeOfDay.Night);
        rig.Rider.z = 100f;
        var v = rig.Place(0, lane: 0, z: 100f + dz, speedKmh: 0f);

        rig.Run();

        // The alpha follows 1 - |dz| / 60 and stops at 0. A distance of 30 on either side gives
        // 0.5, and 70 would give about -0.17 but must read 0.
        Assert.Equal(alpha, v.lights.lightMat!.color.a, 3);
        // Fading changes only the alpha, so the red of the glow must keep its value even when the
        // light is invisible.
        Assert.Equal(TrafficMaterials.GroundGlow.r, v.lights.lightMat.color.r, 4);

        // Each vehicle fades its own copy of the material.
        Assert.NotSame(rig.Mover(1).lights.lightMat, v.lights.lightMat);
    }

    /// <summary>The template's shadow lies 0.35 to the side and 0.45 back; it is 2.1 wide.</summary>
    [Theory]
    [InlineData(false, false, 0.35f, -2.1f, -0.45f)]
    [InlineData(true, false, -0.35f, 2.1f, -0.45f)]
    [InlineData(false, true, -0.35f, 2.1f, 0.45f)]
    [InlineData(true, true, 0.35f, -2.1f, 0.45f)]
    public void The_shadow_falls_away_from_the_sun(bool sunOnRight, bool oncoming, float x, float scaleX, float z)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false);
        rig.Sun.isSunOnRight = sunOnRight;

        // Sun side and direction each flip the sign of x, so with both set it is back at 0.35.
        // Direction also flips z, because an oncoming vehicle faces the other way and its local
        // axes point the opposite way on the road.
        var v = rig.Place(0, lane: 0, z: 50f, oncoming: oncoming);

        var shadow = v.lights.shadowTrans!;
        Assert.Equal(TrafficPartNames.Shadow, shadow.gameObject.name);
        Assert.Equal(x, shadow.localPosition.X, 4);
        Assert.Equal(z, shadow.localPosition.Z, 4);
        // The negative scale mirrors the shadow. Its sign is the opposite of the sign of x in all
        // four rows, so shape and offset turn together.
        Assert.Equal(scaleX, shadow.localScale.X, 4);
        Assert.Equal(1f, shadow.localScale.Z);
    }

    [Theory]
    [InlineData(GraphicsQuality.High, TrafficPartNames.ShadowHigh, TrafficPartNames.Shadow)]
    [InlineData(GraphicsQuality.Medium, TrafficPartNames.Shadow, TrafficPartNames.ShadowHigh)]
    public void Each_quality_shows_its_own_shadow(GraphicsQuality quality, string shown, string hidden)
    {
        using var rig = new TrafficRig(spawning: false, setUp: () => Globals.graphicsQuality = quality);

        var v = rig.Place(0, lane: 0, z: 50f);

        Assert.Equal(shown, v.lights.shadowTrans!.gameObject.name);
        // Both shadow objects exist in the vehicle at either quality. Exactly one may be active,
        // or two shadows would lie on top of each other.
        Assert.True(v.transform.FindDeep(shown)!.gameObject.activeSelf);
        Assert.False(v.transform.FindDeep(hidden)!.gameObject.activeSelf);
    }

    [Fact]
    public void At_high_quality_the_wheels_turn_with_the_speed()
    {
        using var rig = new TrafficRig(spawning: false, setUp: () => Globals.graphicsQuality = GraphicsQuality.High);
        var v = rig.Place(0, lane: 0, z: 50f, speedKmh: 80f);
        var wheel = v.wheelsForHighGfx[0];

        rig.Run();

        // A rolling wheel turns by distance over radius: one step at 80 km/h divided by the
        // template's radius of 0.3, in radians.
        float angle = TrafficRig.Step * 80f * TrafficRig.Kmh / 0.3f;
        // Follows the wheel's topmost point. A turn about the x axis takes (0, 1, 0) to (0, cos,
        // sin), so a positive z means that the top moves forward, as it does on a wheel rolling
        // towards larger z.
        var top = Vector3.Transform(Vector3.UnitY, wheel.localRotation);
        Assert.Equal(MathF.Cos(angle), top.Y, 3);
        Assert.Equal(MathF.Sin(angle), top.Z, 3);
    }

    [Theory]
    [InlineData(TimeOfDay.Noon, true, 0, 60f, true)]
    [InlineData(TimeOfDay.Noon, true, 0, 40f, false)]
    [InlineData(TimeOfDay.Noon, true, 0, 74f, false)]
    [InlineData(TimeOfDay.Noon, true, 1, 60f, false)]
    [InlineData(TimeOfDay.Noon, false, 0, 60f, false)]
    [InlineData(TimeOfDay.Night, true, 0, 60f, false)]
    public void By_day_an_oncoming_driver_may_flash_at_a_rider_coming_at_it_in_its_lane(TimeOfDay time, bool riderOpposite, int riderLane, float dz, bool starts)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false, setUp: () => GameStateManager.timeOfDay = time);
        rig.Rider.isOnOppositeLane = riderOpposite;
        rig.Rider.laneId = riderLane;
        rig.Rider.z = 100f;

        // The first row meets all the conditions and the others break one each: too near at 40,
        // too far at 74, the wrong lane, the rider on its own side, and night.
        var v = rig.Place(0, lane: 0, z: 100f + dz, speedKmh: 50f, oncoming: true);
        rig.Run();

        // The flag says that the driver has made its choice, not that it flashed, so the result
        // does not depend on the random draw.
        Assert.Equal(starts, v.passing.hasDoneSelector);
    }

    [Fact]
    public void Flashes_light_the_headlights_for_a_moment_and_leave_them_off()
    {
        int flashed = 0;
        for (int seed = 0; seed < 24; seed++)
        {
            using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false);
            rig.Runtime.Random.Reseed(seed);
            rig.Rider.isOnOppositeLane = true;
            var v = rig.Place(0, lane: 0, z: 60f, speedKmh: 0f, oncoming: true);
            // The speed is set to 0 directly so that the vehicle stays 60 units from the rider for
            // the whole run, inside the distance at which the choice is made.
            v.curSpeed = 0f;
            bool lit = false;
            for (int i = 0; i < 100; i++)
            {
                rig.Run();
                // A flash lasts only a moment, so the lamp is read after each step and one lit
                // reading is enough. After 100 steps the pattern must be over and the lamp off
                // again.
                lit |= v.lights.shortlightLeftObj!.activeSelf;
            }

            Assert.True(v.passing.hasDoneSelector);
            Assert.False(v.lights.shortlightLeftObj!.activeSelf);
            // With 24 seeds and 4 flashing draws in 12, about 8 rounds should flash. The wide
            // range around that allows for the spread between seeds.
            flashed += lit ? 1 : 0;
        }

        // Four patterns in twelve draws flash; the others do nothing.
        Assert.InRange(flashed, 3, 16);
    }
}
