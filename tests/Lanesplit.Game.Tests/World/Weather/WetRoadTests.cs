/*
 * Builds a whole road scene, steps it once, then sets a weather and reads the gloss and colour of
 * a road material. The effects setting is written before the build. One material is followed
 * through both changes, so the test also shows that wetting leaves nothing behind.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.Tests.World.Weather;

/// <summary>Rain wets the road of a real run scene: darker asphalt that shines; dry again when the rain stops.</summary>
[Collection("GameState")]
public sealed class WetRoadTests
{
    [Theory]
    [InlineData("Rain", true, true)]
    [InlineData("Thunderstorm", true, true)]
    [InlineData("Rain", false, false)]
    [InlineData("Snow", true, false)]
    [InlineData("Clear", true, false)]
    public void Rain_with_the_weather_effects_shown_wets_the_road(string weather, bool effects, bool wet)
    {
        using var context = new GameTestContext();
        context.Runtime.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        Globals.showWeatherEffects = effects;
        var parts = RoadSceneContent.Build(context.Runtime, Location.Winter, TimeOfDay.Evening);
        context.Host.Step();
        // The first slot's surface stands for the road; the same material is read again after
        // drying.
        var surface = parts.dresser.slots[0].surface.material!;

        parts.weather.SetWeather(parts.weather.content!.Find(weather)!);

        float gloss = surface.GetFloat(ShaderNames.GlossProperty);
        Assert.Equal(wet ? WetRoadSurface.SoakedGloss : 0f, gloss, 4);
        // Dry asphalt has a white tint, so red alone shows the shade: 1 when dry, SoakedShade when
        // wet.
        Assert.Equal(wet ? WetRoadSurface.SoakedShade : 1f, surface.color.r, 4);

        // The rain stops: the road dries back to its own colour.
        parts.weather.SetWeather(parts.weather.content.Find("Clear")!);
        Assert.Equal(0f, surface.GetFloat(ShaderNames.GlossProperty));
        Assert.Equal(Color.white, surface.color);
    }
}
