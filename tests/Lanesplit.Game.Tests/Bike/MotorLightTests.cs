/*
 * Exercises the bike's lighting: head lamp, horn, sun, materials swapped for the dark, tunnel
 * reverb, the fade in tunnel shadow and the sun flare. A test builds a MotorRig, sets the scene or
 * the static game state, and runs the first frame, in which the bike takes up the time of day and
 * stores its original colours. It then changes the horn or the road's tunnel flags, runs more
 * frames and reads the results from the scene objects and recorders. Values the bike should pick
 * up at the start must therefore be set before the first Step.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel with each other, which matters here
/// because the time of day and graphics quality are static.
/// </summary>
[Collection("GameState")]
public sealed class MotorLightTests
{
    /// <summary>
    /// The rows fix the precedence: at night with the tunnel flag set the state is still
    /// LongInDark, so the tunnel counts only at noon. Noon in the open without the horn is left out
    /// because the lamp is then off, which the next test covers.
    /// </summary>
    [Theory]
    [InlineData(true, TimeOfDay.Noon, true, SpotLightState.LongInTunnel, 80f, 75f, 1.7f)]
    [InlineData(true, TimeOfDay.Evening, false, SpotLightState.LongInDark, 80f, 85f, 4.5f)]
    [InlineData(true, TimeOfDay.Night, true, SpotLightState.LongInDark, 80f, 85f, 4.5f)]
    [InlineData(true, TimeOfDay.Noon, false, SpotLightState.LongInLight, 80f, 68f, 0.8f)]
    [InlineData(false, TimeOfDay.Night, false, SpotLightState.ShortInDark, 75f, 60f, 4.2f)]
    [InlineData(false, TimeOfDay.Evening, true, SpotLightState.ShortInDark, 75f, 60f, 4.2f)]
    [InlineData(false, TimeOfDay.Noon, true, SpotLightState.ShortInTunnel, 75f, 60f, 1.5f)]
    public void The_head_lamp_follows_the_horn_the_time_of_day_and_the_tunnel(
        bool horn, TimeOfDay time, bool tunnel, SpotLightState state, float angle, float range, float intensity)
    {
        using var rig = new MotorRig();
        GameStateManager.timeOfDay = time;
        rig.Road.isMotorInTunnel = tunnel;
        // Runs the bike's first frame with the time and tunnel already set, so the horn is pressed
        // on a bike that has started.
        rig.Step();
        if (horn)
        {
            rig.Bike.lights.HornPressed();
        }

        rig.Step(3);

        Assert.Equal(state, rig.Bike.lights.spotLightState);
        Assert.True(rig.Lamp.gameObject.activeSelf);
        Assert.Equal(angle, rig.Lamp.spotAngle);
        Assert.Equal(range, rig.Lamp.range);
        Assert.Equal(intensity, rig.Lamp.intensity, 4);
    }

    [Fact]
    public void Horning_at_noon_in_the_open_lights_the_lamp_at_0_8_and_releasing_switches_it_off()
    {
        using var rig = new MotorRig();
        rig.Step(3);
        // No time of day is set here. Closed is what shows the rig starts at noon in the open,
        // since evening, night or a tunnel would light the lamp even without the horn.
        Assert.Equal(SpotLightState.Closed, rig.Bike.lights.spotLightState);
        Assert.False(rig.Lamp.gameObject.activeSelf);

        rig.Bike.lights.HornPressed();
        rig.Step(3);
        Assert.True(rig.Lamp.gameObject.activeSelf);
        Assert.Equal(0.8f, rig.Lamp.intensity, 4);
        Assert.True(rig.Effects.bikeHorn);
        Assert.True(rig.Bike.lights.isHorning);

        rig.Bike.lights.HornReleased();
        rig.Step(3);
        Assert.False(rig.Lamp.gameObject.activeSelf);
        Assert.False(rig.Effects.bikeHorn);
    }

    [Fact]
    public void The_horn_sounds_while_held()
    {
        using var rig = new MotorRig();
        rig.Step();

        rig.Bike.lights.HornPressed();
        rig.Step();
        Assert.True(rig.Bike.lights.isHorning);

        rig.Bike.lights.HornReleased();
        rig.Step();
        Assert.False(rig.Bike.lights.isHorning);
    }

    [Fact]
    public void On_low_graphics_the_lamp_never_lights()
    {
        using var rig = new MotorRig();
        // Set before the first frame, together with night and then the horn, either of which would
        // light the lamp in the table above.
        Globals.graphicsQuality = GraphicsQuality.Low;
        GameStateManager.timeOfDay = TimeOfDay.Night;
        rig.Step();
        rig.Bike.lights.HornPressed();
        rig.Step(5);

        Assert.False(rig.Lamp.gameObject.activeSelf);

        // As it was set up on the first frame.
        Assert.Equal(4.2f, rig.Lamp.intensity, 4);
        // The telling value: 4.2 and 60 also belong to ShortInDark, but that state has an angle of
        // 75 and LongInDark has 80, so 65 shows that neither was applied.
        Assert.Equal(65f, rig.Lamp.spotAngle);
        Assert.Equal(60f, rig.Lamp.range);
    }

    [Theory]
    [InlineData(TimeOfDay.Noon, 1f, 1.2f)]
    [InlineData(TimeOfDay.Evening, 0.6f, 0.4f)]
    [InlineData(TimeOfDay.Night, 0.26f, 0.2f)]
    public void The_sun_takes_the_time_of_day(TimeOfDay time, float grey, float intensity)
    {
        using var rig = new MotorRig();
        GameStateManager.timeOfDay = time;
        rig.Step();

        Assert.Equal(new Color(grey, grey, grey, 1f), rig.Sun.color);
        Assert.Equal(intensity, rig.Sun.intensity, 4);
        // The stored colour must be the one already set for the time of day, for example grey 0.26
        // at night, and not the colour the light had before the first frame.
        Assert.Equal(rig.Sun.color, rig.Bike.lights.originalDirectionalColor);
        Assert.Equal(rig.Runtime.Render.ambientColor, rig.Bike.lights.originalAmbientColor);
    }

    [Theory]
    [InlineData(TimeOfDay.Noon, false)]
    [InlineData(TimeOfDay.Evening, true)]
    [InlineData(TimeOfDay.Night, true)]
    public void In_the_dark_both_material_lists_are_swapped_at_once(TimeOfDay time, bool swapped)
    {
        var parts = new SwappedParts();
        // AddTo runs inside the rig's constructor, so the fields of parts are null before this
        // line and filled after it.
        using var rig = new MotorRig(parts.AddTo);
        GameStateManager.timeOfDay = time;
        rig.Step();

        Assert.Equal(swapped ? "DialNight" : "DialDay", parts.dial.material!.name);
        Assert.Equal(swapped ? "GlassNight_Mirror" : "Glass_Mirror", parts.glass.material!.name);
        // Only the first material slot is swapped; the frame in the second slot must survive.
        Assert.Equal("Frame", parts.glass.materials[1].name);
    }

    [Fact]
    public void At_noon_a_tunnel_swaps_the_materials_in_and_back_out()
    {
        var parts = new SwappedParts();
        using var rig = new MotorRig(parts.AddTo);
        rig.Step();

        rig.Road.isMotorInTunnel = true;
        rig.Step(3);
        Assert.Equal("DialNight", parts.dial.material!.name);
        // The glass is in the night-only list, so a tunnel at noon swaps the dial and leaves the
        // glass alone.
        Assert.Equal("Glass_Mirror", parts.glass.material!.name);

        rig.Road.isMotorInTunnel = false;
        rig.Step(3);
        Assert.Equal("DialDay", parts.dial.material!.name);
    }

    [Theory]
    [InlineData(TimeOfDay.Noon)]
    [InlineData(TimeOfDay.Night)]
    public void Riding_into_a_tunnel_and_out_asks_for_its_reverb_once_each_way(TimeOfDay time)
    {
        using var rig = new MotorRig();
        GameStateManager.timeOfDay = time;
        rig.Step();
        // Starting on the open road must not send even a false; the recorder would show it.
        Assert.Empty(rig.Effects.tunnelReverbs);

        rig.Road.isMotorInTunnel = true;
        rig.Step(3);
        // Three frames inside still give a single entry, so the request has to come from the
        // change and not from each frame.
        Assert.Equal([true], rig.Effects.tunnelReverbs);

        rig.Road.isMotorInTunnel = false;
        rig.Step(3);
        Assert.Equal([true, false], rig.Effects.tunnelReverbs);
    }

    [Fact]
    public void Tunnel_shadow_fades_the_light_down_to_a_fifth_and_back()
    {
        var parts = new SwappedParts();
        using var rig = new MotorRig(parts.AddTo);
        // Set before the first frame, which stores the ambient colour as the original and tints
        // the mirror with the fog colour.
        rig.Runtime.Render.ambientColor = new Color(0.5f, 0.6f, 0.7f, 1f);
        rig.Runtime.Render.fogColor = new Color(0.3f, 0.4f, 0.5f, 1f);
        rig.Step();
        var bike = rig.Bike;
        // Held for the whole test: at noon the glass isn't swapped, so the fade must write to this
        // same material for the checks below to see it.
        var mirror = parts.glass.material!;
        Assert.True(bike.lights.hasMirror);
        Assert.Equal(rig.Runtime.Render.fogColor, mirror.color);
        Assert.Equal(0.07f, bike.lights.originalMirrorFresnelPower);

        rig.SetSpeedKmh(100f);
        rig.Road.isMotorInTunnelShadow = true;
        rig.Step(3);
        // Strictly between the ends after three frames, which proves a gradual fade and not a
        // jump.
        Assert.True(bike.tunnel.tunnelLightValue is > 0f and < 1f);
        // Compares with exactly 0, so the fade has to land on its end value; one that only came
        // close would never meet the condition.
        Assert.True(rig.Host.RunUntil(() => bike.tunnel.tunnelLightValue == 0f, 5));

        // A fifth of the starting colour: 0.5, 0.6 and 0.7 times 0.2 give 0.1, 0.12 and 0.14,
        // while alpha stays 1. The white sun becomes 0.2 grey in the same way.
        AssertColor(new Color(0.1f, 0.12f, 0.14f, 1f), rig.Runtime.Render.ambientColor);
        AssertColor(new Color(0.2f, 0.2f, 0.2f, 1f), rig.Sun.color);
        Assert.Equal(500f, rig.MainCamera.farClipPlane, 3);
        Assert.Equal(bike.lights.nightMirrorFresnelPower, mirror.GetFloat(MotorLights.FresnelPowerProperty), 4);
        Assert.Equal(bike.lights.nightMirrorEmissionFactor, mirror.GetFloat(MotorLights.EmissionFactorProperty), 4);
        AssertColor(bike.cockpit.digitalIndicatorColorNight, parts.readout.color);

        rig.Road.isMotorInTunnelShadow = false;
        Assert.True(rig.Host.RunUntil(() => bike.tunnel.tunnelLightValue == 1f, 5));

        AssertColor(new Color(0.5f, 0.6f, 0.7f, 1f), rig.Runtime.Render.ambientColor);
        AssertColor(Color.white, rig.Sun.color);
        // This test never sets the far clip, so 1000 is the distance the camera started with.
        Assert.Equal(1000f, rig.MainCamera.farClipPlane, 3);
        Assert.Equal(0.07f, mirror.GetFloat(MotorLights.FresnelPowerProperty), 4);
        Assert.Equal(0.5f, mirror.GetFloat(MotorLights.EmissionFactorProperty), 4);
        AssertColor(bike.cockpit.digitalIndicatorColorDay, parts.readout.color);
    }

    /// <summary>
    /// The 650 row would fail if the fade returned to a fixed 1000 instead of the distance this
    /// camera had.
    /// </summary>
    [Theory]
    [InlineData(1000f)]
    [InlineData(650f)]
    public void After_each_tunnel_the_far_clip_returns_to_the_cameras_own_distance(float ownFar)
    {
        using var rig = new MotorRig();
        rig.MainCamera.farClipPlane = ownFar;
        rig.Step();
        rig.SetSpeedKmh(120f);
        var bike = rig.Bike;

        // The second pass would catch a far clip that was wrongly stored as the camera's own while
        // still shortened by the first tunnel.
        for (int tunnel = 0; tunnel < 2; tunnel++)
        {
            rig.Road.isMotorInTunnelShadow = true;
            Assert.True(rig.Host.RunUntil(() => bike.tunnel.tunnelLightValue == 0f, 5));
            Assert.Equal(bike.tunnel.nightCameraFarDistance, rig.MainCamera.farClipPlane, 3);

            rig.Road.isMotorInTunnelShadow = false;
            Assert.True(rig.Host.RunUntil(() => bike.tunnel.tunnelLightValue == 1f, 5));
            Assert.Equal(ownFar, rig.MainCamera.farClipPlane, 3);
        }

        // Back into the shadow before the light has fully returned: the fade still ends at the camera's distance.
        rig.Road.isMotorInTunnelShadow = true;
        // Taking the camera's distance afresh at each entry would store a half-faded value here,
        // somewhere between the night distance and ownFar, and the last check would miss ownFar.
        rig.Step(5);
        rig.Road.isMotorInTunnelShadow = false;
        rig.Step(5);
        rig.Road.isMotorInTunnelShadow = true;
        rig.Step(5);
        rig.Road.isMotorInTunnelShadow = false;
        Assert.True(rig.Host.RunUntil(() => bike.tunnel.tunnelLightValue == 1f, 5));
        Assert.Equal(ownFar, rig.MainCamera.farClipPlane, 3);
    }

    [Fact]
    public void The_sun_flare_rides_far_ahead_of_the_bike()
    {
        using var rig = new MotorRig();
        var flare = rig.Runtime.CreateGameObject("Flare").transform;
        flare.position = new Vector3(40f, 300f, 0f);
        rig.Bike.lights.lensFlareTrans = flare;
        GameStateManager.isLensFlareActive = true;
        rig.SetSpeedKmh(100f);

        rig.RunSeconds(1);

        // Compared to whole units. The bike moves during the second, so the flare has to be placed
        // from its current position; x and y must stay at 40 and 300.
        Assert.Equal(rig.Bike.GetPosZ() + 20000f, flare.position.Z, 0);
        Assert.Equal(new Vector2(40f, 300f), new Vector2(flare.position.X, flare.position.Y));
    }

    /// <summary>
    /// Rounds each channel to three decimals, since faded colours carry float error and exact
    /// equality could fail.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
        Assert.Equal(expected.a, actual.a, 3);
    }

    /// <summary>A dial swapped in tunnels and at night, a mirror glass swapped at night, and a digital read-out.</summary>
    private sealed class SwappedParts
    {
        public MeshRenderer dial = null!;
        public MeshRenderer glass = null!;
        public MotorDigitalReadout readout = null!;

        /// <summary>
        /// Passed to MotorRig as its template, so it runs once the MotorMover exists but before the
        /// bike wakes, and the lists and cockpit fields are filled by the first frame.
        /// </summary>
        public void AddTo(MotorMover bike)
        {
            var rt = bike.runtime;
            dial = rt.CreateGameObject("Dial", bike.transform).AddComponent<MeshRenderer>();
            // A separate object from the oldMaterial below; the two share only the name DialDay,
            // so a swap can't depend on their being the same instance.
            dial.material = new Material(name: "DialDay");
            glass = rt.CreateGameObject("Mirror", bike.transform).AddComponent<MeshRenderer>();
            var mirror = new Material(name: "Glass_Mirror");
            mirror.SetFloat(MotorLights.FresnelPowerProperty, 0.07f);
            mirror.SetFloat(MotorLights.EmissionFactorProperty, 0.5f);
            // The mirror has to come first, because the tests read it through glass.material and
            // expect the frame at index 1.
            glass.materials = [mirror, new Material(name: "Frame")];
            bike.lights.materialsToBeChanged.Add(new MaterialChange
            {
                objToBeChanged = dial.gameObject,
                oldMaterial = new Material(name: "DialDay"),
                newMaterial = new Material(name: "DialNight"),
            });
            bike.lights.materialsToBeChangedOnlyAtNight.Add(new MaterialChange
            {
                objToBeChanged = glass.gameObject,
                oldMaterial = new Material(name: "Glass"),
                newMaterial = new Material(name: "GlassNight_Mirror"),
            });

            readout = rt.CreateGameObject("Speed", bike.transform).AddComponent<MotorDigitalReadout>();
            bike.cockpit.hasDigitalSpeedIndicator = true;
            bike.cockpit.digitalSpeedIndicatorText = readout;
            // Day and night differ in red, green and blue, so a read-out left at the wrong end of
            // the fade fails the check.
            bike.cockpit.digitalIndicatorColorDay = new Color(0.1f, 0.9f, 0.2f, 1f);
            bike.cockpit.digitalIndicatorColorNight = new Color(0.9f, 0.3f, 0.1f, 1f);
        }
    }
}
