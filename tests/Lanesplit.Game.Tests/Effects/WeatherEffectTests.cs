/*
 * Checks the effects tied to weather and sky: falling rain and snow, the lightning flash, the sun
 * flare and the sky dome. The tests create one effect in a fresh runtime, set the static run flags
 * or the render settings it follows, step frames and read what became visible. MainCamera and
 * FakeTunnel supply the scene objects around an effect, and Peaks measures the flicker of a
 * strike.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.Effects;

[Collection("GameState")]
public sealed class WeatherEffectTests
{
    /// <summary>
    /// Columns are raining, snowing, effects allowed, rain shown, snow shown. The third row has
    /// both flags on but the setting off, so nothing falls.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true, false)]
    [InlineData(false, true, true, false, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(false, false, true, false, false)]
    public void RainAndSnowFallWhileTheRunSaysSoAndTheSettingAllowsIt(bool raining, bool snowing, bool effects, bool rainShown, bool snowShown)
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        // Placed away from the origin, so the position check below can only pass if the particles
        // have moved to the camera.
        var camera = MainCamera(rt, new Vector3(2f, 1.2f, 300f));
        var weather = WeatherParticles.Create(rt);
        GameStateManager.isRaining = raining;
        GameStateManager.isSnowing = snowing;
        Globals.showWeatherEffects = effects;
        context.Host.RunFrames(3);

        Assert.Equal(rainShown, weather.rain!.isVisible);
        Assert.Equal(snowShown, weather.snow!.isVisible);
        Assert.Equal(camera.position, weather.transform.position);
        if (rainShown)
        {
            Assert.Equal(WeatherParticles.RainDrops, weather.rain.particleCount);
        }
    }

    [Fact]
    public void AStrikeFlashesTheScreenTwiceAndIsGoneWithinHalfASecond()
    {
        using var context = new GameTestContext();
        var flash = LightningFlash.Create(context.Runtime);
        context.Host.Step();
        Assert.False(flash.overlay!.isVisible);

        // The weather finds it by the interface it calls at each strike.
        Assert.Same(flash, context.Runtime.FindObjectOfType<IThunderFlash>());
        flash.AnimateThunder();
        var strengths = new List<float>();
        // Sixty frames at 90 a second are about 0.67 seconds, a little longer than the half second
        // a strike may last.
        for (int i = 0; i < 60; i++)
        {
            context.Host.Step();
            strengths.Add(flash.overlay.color.a);
        }

        Assert.Equal(OverlayBlend.Additive, flash.overlay.blend);
        Assert.True(Peaks(strengths) >= 2, "a strike flickers");
        Assert.True(strengths[0] > 0f);
        Assert.False(flash.overlay.isVisible);
    }

    /// <summary>
    /// The flare lies against the light's direction, with azimuth held to 30 degrees either side
    /// and elevation between 5 and 13. Light (1, -0.2, -1) puts the sun at -45 degrees, cut to -30,
    /// and at about 8.05 degrees up, which is kept. Light (0, -0.02, -1) has it about 1 degree up,
    /// raised to 5.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.6f, -1f, 0f, 13f)]
    [InlineData(0f, -0.02f, -1f, 0f, 5f)]
    [InlineData(-1f, -2f, -0.3f, 30f, 13f)]
    [InlineData(1f, -0.2f, -1f, -30f, 8.05f)]
    public void TheFlareSitsLowOverTheHorizonOnTheSunsSideInsideTheView(float lightX, float lightY, float lightZ, float azimuth, float elevation)
    {
        var dir = SunFlare.DirectionFor(Vector3.Normalize(new Vector3(lightX, lightY, lightZ)));
        // Azimuth is measured from straight ahead, +Z, and grows towards +X. The arcsine below
        // relies on the direction having unit length.
        float seenAzimuth = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        float seenElevation = MathF.Asin(dir.Y) * 180f / MathF.PI;

        Assert.Equal(azimuth, seenAzimuth, 0.5f);
        Assert.Equal(elevation, seenElevation, 0.5f);
    }

    [Fact]
    public void TheFlareFadesInWhileActiveAndOutInTheTunnel()
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        MainCamera(rt, Vector3.Zero);
        var sun = rt.CreateGameObject("sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = MathUtil.Euler(50f, 135f, 0f);
        var tunnel = rt.CreateGameObject("tunnel").AddComponent<FakeTunnel>();
        var flare = SunFlare.Create(rt);
        GameStateManager.isLensFlareActive = true;
        context.Host.RunSeconds(1);
        Assert.Equal(1f, flare.flare!.brightness);
        Assert.True(flare.transform.position.Z > SunFlare.Distance * 0.8f, "the flare is far ahead");

        // Only the shadow flag is set, so it must be enough to fade the flare while
        // isMotorInTunnel stays false.
        tunnel.isMotorInTunnelShadow = true;
        context.Host.RunSeconds(0.2);
        // Part-way through the fade after 0.2 seconds, which rules out a sudden cut; the further
        // second finishes it.
        Assert.InRange(flare.flare.brightness, 0.4f, 0.8f);
        context.Host.RunSeconds(1);
        Assert.False(flare.flare.isVisible);
    }

    [Fact]
    public void TheSkyMeetsTheFogAtTheHorizonAndFollowsTheFogTheWeatherSets()
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        rt.Render.fogColor = new Color(0.6f, 0.7f, 0.9f);
        var dome = SkyDome.Create(rt, TimeOfDay.Noon);
        context.Host.Step();
        var mesh = dome.sky!.mesh!;
        Assert.Equal(rt.Render.fogColor, HorizonColor(mesh));

        rt.Render.fogColor = new Color(0.3f, 0.3f, 0.35f);
        context.Host.Step();
        Assert.Equal(rt.Render.fogColor, HorizonColor(mesh));
        // The last vertex must differ from the fog, or a dome painted wholly in fog colour would
        // pass the horizon checks.
        Assert.NotEqual(rt.Render.fogColor, mesh.colors[mesh.vertexCount - 1]);
        Assert.True(dome.sky.material!.renderQueue < Material.TransparentQueue, "the sky is opaque, drawn after the land");

        var night = SkyDome.Create(rt, TimeOfDay.Night);
        // The night dome has the noon dome's vertices plus four for each star.
        Assert.Equal(SkyDome.StarCount * 4, night.sky!.mesh!.vertexCount - mesh.vertexCount);
    }

    /// <summary>The second ring of the dome, just under the horizon.</summary>
    private static Color HorizonColor(Mesh mesh) => mesh.colors[SkyDome.Segments + 1];

    private static int Peaks(List<float> values)
    {
        int peaks = 0;
        for (int i = 1; i < values.Count - 1; i++)
        {
            // A rise must be strict but the next value may be equal, so a flat top counts once:
            // 0.2, 0.5, 0.5, 0.3 has one peak. The first and last samples are never peaks, and
            // flickers of 0.15 or less are ignored.
            if (values[i] > values[i - 1] && values[i] >= values[i + 1] && values[i] > 0.15f)
            {
                peaks++;
            }
        }

        return peaks;
    }

    /// <summary>
    /// The tag marks this object as the main camera, which the effects are never handed directly.
    /// The transform is returned so a test can compare positions.
    /// </summary>
    private static Transform MainCamera(Runtime rt, Vector3 at)
    {
        var go = rt.CreateGameObject("Main Camera");
        go.tag = Camera.MainCameraTag;
        go.AddComponent<Camera>();
        go.transform.position = at;
        return go.transform;
    }

    /// <summary>
    /// Has to be a Component on an object in the runtime, because SunFlare.Create is given only the
    /// runtime and no tunnel.
    /// </summary>
    private sealed class FakeTunnel : Component, ITunnelState
    {
        public bool isMotorInTunnel { get; set; }

        public bool isMotorInTunnelShadow { get; set; }
    }
}
