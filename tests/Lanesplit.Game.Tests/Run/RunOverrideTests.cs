/*
 * Checks the weather and quality that the command line can impose on a single run.
 * ApplyLookOverrides is called first, and the run is then started and stepped twice before the
 * weather is read. The save test starts no run: it overrides the quality, saves and loads, and
 * expects the player's own choice back. Names that match nothing have to leave the drawn weather
 * and the current quality in place and be logged.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.Run;

/// <summary>The command line's weather and quality for one run: what the run gets, and what the save keeps.</summary>
[Collection("GameState")]
public sealed class RunOverrideTests
{
    [Theory]
    [InlineData("Highway", "Thunderstorm", true, false)]
    [InlineData("Winter", "Snow", false, true)]
    [InlineData("City", "Clear", false, false)]
    public void A_named_weather_replaces_the_draw_and_High_quality_shows_its_effects(string location, string weather, bool raining, bool snowing)
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        BikeCatalogueSetup.Install(runtime);
        // Low quality without effects is the opposite of what the override should give, so a pass
        // cannot come from the starting values.
        Globals.graphicsQuality = GraphicsQuality.Low;
        Globals.showWeatherEffects = false;

        // The quality is given in lower case and still has to match High.
        RunLauncher.ApplyLookOverrides(runtime, weather, "high");
        RunLauncher.StartRunFromCommandLine(runtime, "Endless", location, "Night", "TwoWay", 0);
        context.Host.Step();
        context.Host.Step();

        Assert.Equal(weather, WeatherManager.Instance!.activeWeather.name);
        Assert.Equal(raining, GameStateManager.isRaining);
        Assert.Equal(snowing, GameStateManager.isSnowing);
        Assert.Equal(GraphicsQuality.High, Globals.graphicsQuality);
        Assert.Equal(3, runtime.App.qualityLevel);
    }

    [Fact]
    public void The_save_keeps_the_players_own_quality_while_the_command_line_overrides_it()
    {
        using var context = new GameTestContext();
        // Saves go to the context's own store.
        SaveHelper.UseStore(context.Prefs);
        Globals.graphicsQuality = GraphicsQuality.Low;
        Globals.showWeatherEffects = true;

        RunLauncher.ApplyLookOverrides(context.Runtime, null, "High");
        // The second override finds High in place, not the player's choice. What has to be
        // remembered is still Low, the value before the first one.
        RunLauncher.ApplyLookOverrides(context.Runtime, null, "Medium");
        Assert.Equal(GraphicsQuality.Medium, Globals.graphicsQuality);
        // Saving while Medium is active has to write Low, which loading then brings back.
        SaveManager.SaveSettings();
        SaveManager.LoadSettings();

        Assert.Equal(GraphicsQuality.Low, Globals.graphicsQuality);
        // The fallback is false, so this passes only if true was really stored.
        Assert.True(SaveHelper.LoadBool(SaveConstants.showWeatherEffects, false));
    }

    [Fact]
    public void An_unknown_weather_or_quality_is_reported_and_the_run_goes_on_as_drawn()
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        BikeCatalogueSetup.Install(runtime);
        Globals.graphicsQuality = GraphicsQuality.Medium;

        RunLauncher.ApplyLookOverrides(runtime, "Sandstorm", "Ultra");
        RunLauncher.StartRunFromCommandLine(runtime, "Endless", "Desert", "Noon", "OneWay", 0);
        context.Host.Step();
        context.Host.Step();

        var drawn = WeatherManager.Instance!.activeWeather.name;
        // The draw is free to pick any weather listed for the desert, so the test checks
        // membership and not one name.
        Assert.Contains(WeatherManager.Instance.content!.ChoicesFor(Location.Desert)!, c => c.weather == drawn);
        Assert.Equal(GraphicsQuality.Medium, Globals.graphicsQuality);
        // One log line has to hold both the rejected name and a valid one, so that it tells the
        // player what can be chosen.
        Assert.Contains(runtime.Log.Recent, line => line.Contains("'Sandstorm'", StringComparison.Ordinal) && line.Contains("Thunderstorm", StringComparison.Ordinal));
        Assert.Contains(runtime.Log.Recent, line => line.Contains("--quality: 'Ultra'", StringComparison.Ordinal));
    }
}
