/*
 * Checks what setting a weather does to the run flags, the render settings, the sun and the HUD
 * flash. Most tests build a WeatherRig, set a named weather and read the results at once, without
 * stepping a frame. Two tests step the host instead, since the weather's first pick and the
 * lightning happen over frames. Flags and settings are static, so the class shares the GameState
 * collection.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.World.Weather;

[Collection("GameState")]
public sealed class WeatherManagerTests
{
    [Theory]
    [InlineData("Clear", TimeOfDay.Noon, true, false, false, true)]
    [InlineData("Clear", TimeOfDay.Night, true, false, false, false)]
    [InlineData("Rain", TimeOfDay.Noon, true, true, false, false)]
    [InlineData("Rain", TimeOfDay.Noon, false, false, false, false)]
    [InlineData("Snow", TimeOfDay.Evening, true, false, true, false)]
    [InlineData("Snow", TimeOfDay.Evening, false, false, false, false)]
    [InlineData("Thunderstorm", TimeOfDay.Noon, true, true, false, false)]
    public void The_weather_sets_the_run_flags_and_what_falls(string weather, TimeOfDay time, bool effects, bool raining, bool snowing, bool flare)
    {
        // Named looks a weather up in the whole content, so Rain can be set here whether or not
        // the location would draw it.
        using var rig = new WeatherRig(Location.Winter, time);
        // Set before the weather, because rain and snow flags stay off when effects are hidden, as
        // the Rain and Snow rows with false show.
        Globals.showWeatherEffects = effects;

        rig.Weather.SetWeather(rig.Named(weather));

        Assert.Equal(raining, GameStateManager.isRaining);
        Assert.Equal(snowing, GameStateManager.isSnowing);
        Assert.Equal(flare, GameStateManager.isLensFlareActive);
    }

    [Fact]
    public void The_weather_is_drawn_on_the_first_frame_after_the_run_reset()
    {
        using var rig = new WeatherRig(Location.Highway, TimeOfDay.Noon);

        // The run controller resets the run's flags when it is created, before any first frame.
        GameStateManager.Reset(null);
        // One step is enough for the manager to pick a weather and set the flags again after the
        // reset.
        rig.Context.Host.Step();

        Assert.True(rig.Weather.hasPickedWeather);
        Assert.Contains(rig.Weather.content!.ChoicesFor(Location.Highway)!, c => c.weather == rig.Weather.activeWeather.name);
        Assert.Equal(rig.Weather.activeWeather.lensFlare, GameStateManager.isLensFlareActive);
        // Holds only while weather effects are shown, which this test does not set itself.
        Assert.Equal(rig.Weather.activeWeather.rain, GameStateManager.isRaining);
    }

    [Theory]
    [InlineData(TimeOfDay.Noon)]
    [InlineData(TimeOfDay.Evening)]
    [InlineData(TimeOfDay.Night)]
    public void A_clear_sky_takes_the_time_of_days_ambient_and_fog(TimeOfDay time)
    {
        using var rig = new WeatherRig(Location.Desert, time);

        rig.Weather.SetWeather(rig.Named("Clear"));

        var light = rig.Weather.content!.LightFor(time)!;
        Color.TryParseHex(light.ambient, out var ambient);
        Color.TryParseHex(light.fog, out var fog);
        Assert.Equal(ambient, rig.Runtime.Render.ambientColor);
        Assert.Equal(fog, rig.Runtime.Render.fogColor);
        Assert.Equal(fog, rig.Camera.backgroundColor);
        // The exact match needs a clear sky and a graphics quality that leave the fog distance
        // unscaled.
        Assert.Equal(light.fogEnd, rig.Runtime.Render.fogEndDistance);
    }

    [Fact]
    public void Night_is_darker_than_noon_and_rain_greyer_and_closer_than_clear()
    {
        float Brightness(Color c) => c.r + c.g + c.b;

        using var noon = new WeatherRig(Location.City, TimeOfDay.Noon);
        noon.Weather.SetWeather(noon.Named("Clear"));
        // The clear values are read before Rain is set, because both weathers write to the same
        // render settings.
        var clearAmbient = noon.Runtime.Render.ambientColor;
        float clearFogEnd = noon.Runtime.Render.fogEndDistance;
        noon.Weather.SetWeather(noon.Named("Rain"));
        var rainFog = noon.Runtime.Render.fogColor;
        float rainFogEnd = noon.Runtime.Render.fogEndDistance;
        // Ends the first runtime before the second is built. The using declaration disposes it
        // again at the end of the test, so Dispose must bear a second call.
        noon.Dispose();

        using var night = new WeatherRig(Location.City, TimeOfDay.Night);
        night.Weather.SetWeather(night.Named("Clear"));

        Assert.True(Brightness(night.Runtime.Render.ambientColor) < Brightness(clearAmbient) * 0.5f);
        Assert.True(rainFogEnd < clearFogEnd);
        // Grey means channels close together, so red and blue may differ by less than 0.2.
        Assert.True(MathF.Abs(rainFog.b - rainFog.r) < 0.2f, "rain greys the sky");
    }

    [Theory]
    [InlineData("Clear", true)]
    [InlineData("ClearLeft", false)]
    public void The_sun_shines_from_the_weathers_side_and_from_ahead(string weather, bool onRight)
    {
        using var rig = new WeatherRig();

        rig.Weather.SetWeather(rig.Named(weather));

        var shine = rig.Sun.transform.forward;
        Assert.Equal(onRight, rig.Weather.isSunOnRight);
        // The light's forward is the way it travels, so a sun on the right shines towards negative
        // X.
        Assert.True(onRight ? shine.X < 0f : shine.X > 0f, "light travels away from the sun's side");
        Assert.True(shine.Z < 0f, "the sun stands ahead of the rider");
        Assert.True(shine.Y < 0f, "the sun shines down");
    }

    [Theory]
    [InlineData("Thunderstorm", true, true)]
    [InlineData("Thunderstorm", false, false)]
    [InlineData("Rain", true, false)]
    public void Lightning_flashes_the_hud_now_and_then_in_a_thunderstorm(string weather, bool effects, bool strikes)
    {
        using var rig = new WeatherRig();
        Globals.showWeatherEffects = effects;
        // Marks the weather as picked, so the first frame does not draw another over the named
        // one.
        rig.Weather.hasPickedWeather = true;
        rig.Weather.SetWeather(rig.Named(weather));

        rig.Context.Host.RunSeconds(60);

        if (strikes)
        {
            // The longest interval gives the fewest strikes and the shortest the most: intervals
            // of 10 to 20 seconds would allow 3 to 7 flashes in 60.
            Assert.InRange(rig.Flash.flashes, (int)(60 / rig.Weather.maxThunderInterval), (int)(60 / rig.Weather.minThunderInterval) + 1);
        }
        else
        {
            Assert.Equal(0, rig.Flash.flashes);
        }
    }
}
