/*
 * Checks that the fog distances written to the render settings are the light's distances scaled by
 * the weather, and scaled again by ViewDistance.LowFogScale at Low quality. The test builds its
 * own light and storm, so the shipped content plays no part. Graphics quality is a static, so it
 * is set before the weather is applied and put back in the finally block.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.World;

/// <summary>At Low the fog closes in (nothing past it is drawn); the other qualities see the whole distance.</summary>
[Collection("GameState")]
public sealed class ViewDistanceTests
{
    private static readonly TimeOfDayLight Dusk = new()
    {
        timeOfDay = TimeOfDay.Evening,
        ambient = "#554E50",
        fog = "#D98C66",
        fogStart = 70f,
        fogEnd = 235f,
        sunElevation = 8f,
        sunVisible = true,
    };

    [Theory]
    [InlineData(GraphicsQuality.High, 1f)]
    [InlineData(GraphicsQuality.Medium, 1f)]
    [InlineData(GraphicsQuality.Low, ViewDistance.LowFogScale)]
    public void The_weather_sets_the_fog_for_the_quality_drawn_at(GraphicsQuality quality, float scale)
    {
        using var context = new GameTestContext();
        var before = Globals.graphicsQuality;
        Globals.graphicsQuality = quality;
        try
        {
            var storm = new WeatherProfile { name = "Storm", sunOrientation = SunOrientation.Left, overcast = 0.8f, fogDistanceScale = 0.8f };
            WeatherLighting.Apply(context.Runtime, Dusk, storm, sun: null);
            // At High and Medium the storm leaves 235 * 0.8 = 188 for the end and 70 * 0.8 = 56
            // for the start.
            Assert.Equal(235f * 0.8f * scale, context.Runtime.Render.fogEndDistance, 3);
            Assert.Equal(70f * 0.8f * scale, context.Runtime.Render.fogStartDistance, 3);
        }
        finally
        {
            Globals.graphicsQuality = before;
        }
    }
}
