/*
 * Builds the road's detail image for each location and checks its raw pixels, then builds a whole
 * road scene and checks that its materials carry that image. The pixel tests read the array
 * through At and MeanDifference, or index it directly, with four values a texel, row after row.
 * Channel 0 holds the asphalt pattern and channel 1 the ground pattern, which is why the scene
 * test expects the asphalt material to weight only red and the ground material only green. The
 * scene test also changes the static graphics quality, so it has to put the old value back.
 */
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.Tests.World.Road;

/// <summary>
/// The road's detail image: patterns that tile without a seam and average to the middle grey (so the distant road,
/// drawn from the image's smallest copies, keeps its own colour), one ground pattern a location, and only above Low.
/// </summary>
public sealed class SurfaceDetailTextureTests
{
    [Theory]
    [InlineData(Location.Highway, 0)]
    [InlineData(Location.Highway, 1)]
    [InlineData(Location.Desert, 1)]
    [InlineData(Location.City, 1)]
    [InlineData(Location.Winter, 1)]
    public void Each_pattern_runs_on_across_the_edges_of_the_tile_as_it_does_inside(Location location, int channel)
    {
        var texture = SurfaceDetailTexture.Build(location);
        Assert.Equal(TextureWrap.Repeat, texture.wrap);
        Assert.True(texture.mipmaps);

        // The step from the last column (row) to the first is no bigger than the steps between neighbours inside.
        double acrossX = 0, acrossY = 0, inside = 0;
        int n = SurfaceDetailTexture.Size;
        // Each pass adds one texel pair to each sum, so after n passes every sum is n times the
        // mean step and the three can be compared directly.
        for (int i = 0; i < n; i++)
        {
            acrossX += Math.Abs(At(texture, n - 1, i, channel) - At(texture, 0, i, channel));
            acrossY += Math.Abs(At(texture, i, n - 1, channel) - At(texture, i, 0, channel));
            // The reference is the step between the two middle columns, and it serves for both
            // directions, so a pattern much rougher along y than along x could fail the second
            // check without having a seam.
            inside += Math.Abs(At(texture, (n / 2) - 1, i, channel) - At(texture, n / 2, i, channel));
        }

        // Divided by n, the limit is 1.3 times the inside step plus 1. With an inside step of 10 a
        // texel, the edge step must stay below 14; the added 1 keeps a very smooth pattern from
        // failing on rounding.
        Assert.True(acrossX < inside * 1.3 + n, $"across x {acrossX / n:F1} a texel, inside {inside / n:F1}");
        Assert.True(acrossY < inside * 1.3 + n, $"across y {acrossY / n:F1} a texel, inside {inside / n:F1}");
    }

    [Theory]
    [InlineData(Location.Highway)]
    [InlineData(Location.Desert)]
    [InlineData(Location.City)]
    [InlineData(Location.Winter)]
    public void The_patterns_average_to_the_middle_so_the_far_road_keeps_its_colour_and_they_are_not_flat(Location location)
    {
        var texture = SurfaceDetailTexture.Build(location);
        for (int channel = 0; channel < 2; channel++)
        {
            double sum = 0, squares = 0;
            int count = SurfaceDetailTexture.Size * SurfaceDetailTexture.Size;
            for (int i = 0; i < count; i++)
            {
                double v = texture.pixels![(i * 4) + channel];
                sum += v;
                squares += v * v;
            }

            double mean = sum / count;
            // Standard deviation as the root of the mean square less the squared mean. If half the
            // texels were 100 and half 156, the mean would be 128, the mean square 17168 and the
            // spread the root of 784, which is 28. A flat image gives 0 and fails the check below.
            double spread = Math.Sqrt((squares / count) - (mean * mean));
            // The range is 128 give or take 16, ends included.
            Assert.InRange(mean, 112, 144);
            Assert.True(spread > 12, $"channel {channel}: spread {spread:F1}");
        }
    }

    [Fact]
    public void Every_location_has_a_ground_pattern_of_its_own_and_the_same_asphalt_grain_kind()
    {
        var locations = new[] { Location.Highway, Location.Desert, Location.City, Location.Winter };
        for (int a = 0; a < locations.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a location with itself: six
            // pairs for the four locations.
            for (int b = a + 1; b < locations.Length; b++)
            {
                double difference = MeanDifference(SurfaceDetailTexture.Build(locations[a]), SurfaceDetailTexture.Build(locations[b]), channel: 1);
                Assert.True(difference > 15, $"{locations[a]} and {locations[b]} grounds differ by {difference:F1} a texel");
            }
        }

        // The same image every time for a location: a picture taken twice shows the same road.
        Assert.Equal(SurfaceDetailTexture.Build(Location.City).pixels, SurfaceDetailTexture.Build(Location.City).pixels);
    }

    private static double MeanDifference(Texture a, Texture b, int channel)
    {
        double sum = 0;
        int count = SurfaceDetailTexture.Size * SurfaceDetailTexture.Size;
        for (int i = 0; i < count; i++)
        {
            // Absolute values keep opposite differences from cancelling: texels 100 and 130
            // against 130 and 100 give a mean of 30, not 0. Both images must hold Size by Size
            // texels.
            sum += Math.Abs(a.pixels![(i * 4) + channel] - b.pixels![(i * 4) + channel]);
        }

        return sum / count;
    }

    /// <summary>
    /// For a width of 8, texel (3, 2) in channel 1 is at ((2 * 8) + 3) * 4 + 1 = 77. Nothing wraps
    /// here, so x and y must lie inside the image; an x equal to the width would read the next row.
    /// </summary>
    private static int At(Texture t, int x, int y, int channel) => t.pixels![(((y * t.width) + x) * 4) + channel];
}

/// <summary>The run scene's road materials carry the detail image above Low only, made once per runtime.</summary>
[Collection("GameState")]
public sealed class SurfaceDetailSceneTests
{
    [Theory]
    [InlineData(GraphicsQuality.High, true)]
    [InlineData(GraphicsQuality.Medium, true)]
    [InlineData(GraphicsQuality.Low, false)]
    public void The_asphalt_and_the_ground_carry_their_patterns_above_Low_only(GraphicsQuality quality, bool detailed)
    {
        using var context = new GameTestContext();
        context.Runtime.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        var before = Globals.graphicsQuality;
        // Set before the scene is built and stepped, so that both run under the quality being
        // tested.
        Globals.graphicsQuality = quality;
        try
        {
            var parts = RoadSceneContent.Build(context.Runtime, Location.Desert, TimeOfDay.Noon);
            context.Host.Step();
            var slot = parts.dresser.slots[0];
            var asphalt = slot.surface.material!;
            Assert.NotNull(slot.ground);
            var ground = slot.ground.material!;
            Assert.NotSame(asphalt, ground);
            Assert.True(ground.GetFloat(ShaderNames.GlossProperty) == 0f, "the rain must not make sand shine");
            var a = asphalt.GetTexture(ShaderNames.DetailTextureProperty);
            var g = ground.GetTexture(ShaderNames.DetailTextureProperty);
            // On Low neither material may have the image, and the weight and tile checks below
            // would have nothing to describe. The early return still passes through the finally
            // block.
            if (!detailed)
            {
                Assert.Null(a);
                Assert.Null(g);
                return;
            }

            // One image for both, each reading its own channel.
            Assert.NotNull(a);
            Assert.Same(a, g);
            Assert.True(asphalt.GetColor(ShaderNames.DetailWeightsProperty).r > 0f);
            Assert.Equal(0f, asphalt.GetColor(ShaderNames.DetailWeightsProperty).g);
            Assert.True(ground.GetColor(ShaderNames.DetailWeightsProperty).g > 0f);
            Assert.Equal(0f, ground.GetColor(ShaderNames.DetailWeightsProperty).r);
            Assert.True(asphalt.GetFloat(ShaderNames.DetailTileProperty) > 0f && ground.GetFloat(ShaderNames.DetailTileProperty) > 0f);
            Assert.NotNull(slot.ground!.mesh);
            Assert.True(slot.ground.mesh!.triangleCount > 0);

            // A second scene in the same runtime makes no new image.
            var again = RoadSceneContent.Build(context.Runtime, Location.Desert, TimeOfDay.Evening);
            // This scene is read without a Step, so the image must already be on the material when
            // Build returns. A different time of day shows that the image is shared across
            // lighting as well.
            Assert.Same(a, again.dresser.slots[0].surface.material!.GetTexture(ShaderNames.DetailTextureProperty));
        }
        finally
        {
            // Runs after a failed assertion too; otherwise the changed quality would leak into
            // later tests, since the field is static.
            Globals.graphicsQuality = before;
        }
    }
}
