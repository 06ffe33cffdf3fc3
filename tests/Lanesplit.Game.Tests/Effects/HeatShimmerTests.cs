/*
 * Starts real runs from command-line style options and checks when the heat shimmer exists, where
 * its mesh lies and how it moves. The first test compares the rule in HeatShimmer.WantedFor with
 * what a started run really contains. The second follows a single desert run: clear weather, a
 * look at the mesh, a later look to see movement, then rain.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.Effects;

/// <summary>The mirage over the desert road at noon: only there and at High, on the road ahead, rippling, and off in rain.</summary>
[Collection("GameState")]
public sealed class HeatShimmerTests
{
    [Theory]
    [InlineData(Location.Desert, TimeOfDay.Noon, GraphicsQuality.High, true)]
    [InlineData(Location.Desert, TimeOfDay.Noon, GraphicsQuality.Medium, false)]
    [InlineData(Location.Desert, TimeOfDay.Evening, GraphicsQuality.High, false)]
    [InlineData(Location.Highway, TimeOfDay.Noon, GraphicsQuality.High, false)]
    public void Only_the_desert_at_noon_at_high_quality_has_a_mirage(Location location, TimeOfDay time, GraphicsQuality quality, bool wanted)
    {
        using var context = new GameTestContext();
        BikeCatalogueSetup.Install(context.Runtime);
        // Set before the launch, since the run decides while it starts whether to have a shimmer.
        Globals.graphicsQuality = quality;

        RunLauncher.StartRunFromCommandLine(context.Runtime, "Endless", location.ToString(), time.ToString(), "TwoWay", 0);
        context.Host.RunFrames(3);

        Assert.Equal(wanted, HeatShimmer.WantedFor(location, time, quality));
        Assert.Equal(wanted, context.Runtime.FindObjectOfType<HeatShimmer>() != null);
    }

    [Fact]
    public void The_mirage_lies_on_the_road_ahead_and_ripples_and_rain_puts_it_out()
    {
        using var context = new GameTestContext();
        BikeCatalogueSetup.Install(context.Runtime);
        Globals.graphicsQuality = GraphicsQuality.High;
        RunLauncher.StartRunFromCommandLine(context.Runtime, "Endless", "Desert", "Noon", "TwoWay", 0, bot: true);
        context.Host.RunFrames(3);
        var manager = WeatherManager.Instance!;
        // Forces clear weather so the strength does not depend on what the run began with, then
        // allows 60 frames for it to take hold.
        manager.SetWeather(manager.content!.Find("Clear")!);
        context.Host.RunFrames(60);
        var shimmer = context.Runtime.FindObjectOfType<HeatShimmer>()!;
        var mesh = shimmer.view!.mesh!;
        var eye = context.Runtime.Render.mainCamera!.transform.position;

        Assert.True(shimmer.view.enabled);
        Assert.True(shimmer.strength > 0.3f, $"strength {shimmer.strength}");
        // ToArray takes a copy. The shimmer recolours this same mesh as it runs, so a live view
        // would later be compared with itself.
        var first = mesh.colors.ToArray();
        float strongest = 0f;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            var p = mesh.vertices[i];
            // The eye was read with no frame run since, so mesh and camera belong to the same
            // moment. The extra metre and the 0.01 at the borders are tolerance.
            Assert.InRange(p.Z - eye.Z, HeatShimmer.Near - 1f, HeatShimmer.Far + 1f);
            Assert.InRange(p.X, GameStateManager.terrainLeftBorder - 0.01f, GameStateManager.terrainRightBorder + 0.01f);
            Assert.InRange(p.Y, 0f, 0.2f);
            strongest = MathF.Max(strongest, first[i].a);
        }

        // The strongest vertex must be strong enough to notice yet stay within the effect's own
        // limit.
        Assert.InRange(strongest, 0.1f, HeatShimmer.Strength);

        // Half a second on, the ripples have moved.
        context.Host.RunFrames(45);
        float changed = 0f;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            // Keeps the largest change over the mesh, because a single vertex may happen to have
            // the same alpha at both moments.
            changed = MathF.Max(changed, MathF.Abs(mesh.colors[i].a - first[i].a));
        }

        Assert.True(changed > 0.02f, $"the ripples stood still ({changed})");

        manager.SetWeather(manager.content!.Find("Rain")!);
        // Two frames are enough, so rain has to switch the view off promptly.
        context.Host.RunFrames(2);
        Assert.False(shimmer.view.enabled);
    }
}
