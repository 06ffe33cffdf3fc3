using System.Numerics;
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// Rides every location at every time of day at High, a few at Low and in rain and snow, in the real window with a
/// fixed seed, and checks the last frame: the game stays clean, the view is detailed, and the horizon is never an
/// empty band of sky (a backdrop stands on it). With LANESPLIT_SAVE_SCREENSHOTS set the pictures are kept.
/// Each location's rows are a class of their own: xUnit runs the rows of one class one after another, and the four
/// locations' rides then run side by side in their own window processes.
/// </summary>
public sealed class ScenePictureTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Frames of 1/90 s: the count-down, the bike up to speed, traffic about.</summary>
    private const int Frames = 360;

    private ScenePictureTests()
    {
    }

    public sealed class Highway
    {
        [Theory]
        [InlineData("Noon", "High", null)]
        [InlineData("Evening", "High", null)]
        [InlineData("Night", "High", null)]
        [InlineData("Noon", "Low", null)]
        [InlineData("Evening", "High", "Rain")]
        public void EverySceneIsDetailedAndItsHorizonIsNeverEmpty(string time, string quality, string? weather) => WindowChild.Run<ScenePictureTests>(nameof(EverySceneIsDetailedAndItsHorizonIsNeverEmptyInWindow), nameof(Highway), time, quality, weather);
    }

    public sealed class Desert
    {
        [Theory]
        [InlineData("Noon", "High", null)]
        [InlineData("Evening", "High", null)]
        [InlineData("Night", "High", null)]
        public void EverySceneIsDetailedAndItsHorizonIsNeverEmpty(string time, string quality, string? weather) => WindowChild.Run<ScenePictureTests>(nameof(EverySceneIsDetailedAndItsHorizonIsNeverEmptyInWindow), nameof(Desert), time, quality, weather);
    }

    public sealed class City
    {
        [Theory]
        [InlineData("Noon", "High", null)]
        [InlineData("Evening", "High", null)]
        [InlineData("Night", "High", null)]
        [InlineData("Night", "Low", null)]
        public void EverySceneIsDetailedAndItsHorizonIsNeverEmpty(string time, string quality, string? weather) => WindowChild.Run<ScenePictureTests>(nameof(EverySceneIsDetailedAndItsHorizonIsNeverEmptyInWindow), nameof(City), time, quality, weather);
    }

    public sealed class Winter
    {
        [Theory]
        [InlineData("Noon", "High", null)]
        [InlineData("Evening", "High", null)]
        [InlineData("Night", "High", null)]
        [InlineData("Evening", "Low", null)]
        [InlineData("Noon", "High", "Snow")]
        public void EverySceneIsDetailedAndItsHorizonIsNeverEmpty(string time, string quality, string? weather) => WindowChild.Run<ScenePictureTests>(nameof(EverySceneIsDetailedAndItsHorizonIsNeverEmptyInWindow), nameof(Winter), time, quality, weather);
    }

    internal static void EverySceneIsDetailedAndItsHorizonIsNeverEmptyInWindow(string location, string time, string quality, string? weather)
    {
        string name = $"{location}-{time}-{quality}" + (weather == null ? string.Empty : "-" + weather);
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string png = Path.Combine(folder, name + ".png");
            Runtime runtime;
            float horizonY;
            Lanesplit.Engine.Core.Color fog;
            using (var window = WindowRenderTests.OpenOrExplain(Width, Height))
            {
                runtime = new Runtime(seed: 17, new MemoryPreferenceStore());
                var options = new LaunchOptions
                {
                    RunMode = "Endless",
                    Location = location,
                    Time = time,
                    Traffic = "TwoWay",
                    Bike = 4,
                    Bot = true,
                    Quality = quality,
                    Weather = weather,
                };
                GameLauncher.Boot(runtime, options, folder);
                for (int i = 0; i < Frames; i++)
                {
                    window.Step(runtime, 1.0 / 90.0, i == Frames - 1 ? png : null);
                }

                horizonY = HorizonRow(runtime);
                fog = runtime.Render.fogColor;
            }

            ScreenshotKeeper.Keep(png, name + ".png");
            var image = PngPixels.Load(png);

            Assert.True(runtime.ExceptionCount == 0, $"{name}: the game logged {runtime.ExceptionCount} exceptions");
            int colours = PictureChecks.DistinctColours(image, 70, 500);
            Assert.True(colours >= 60, $"{name}: only {colours} colours in the view");

            // Just above the horizon a backdrop (hills, mesas, a skyline, mountains) stands against the sky: across
            // the picture's sides, the row there is mostly not the bare horizon's colour, which is the fog's.
            double covered = HorizonCoverage(image, (int)horizonY - 8, fog);
            Assert.True(covered >= 0.6, $"{name}: only {covered:P0} of the row above the horizon (row {horizonY - 8:F0}) shows something other than bare sky");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The picture row of a point far ahead on the ground, where the road meets the sky.</summary>
    private static float HorizonRow(Runtime runtime)
    {
        var camera = runtime.Render.mainCamera ?? throw new InvalidOperationException("no camera");
        var eye = camera.transform.position;
        var forward = camera.transform.forward;
        var far = new Vector3(eye.X + (forward.X * 600f), 0f, eye.Z + (MathF.Abs(forward.Z) * 600f));
        var v = camera.WorldToViewportPoint(far);
        return (1f - v.Y) * Height;
    }

    /// <summary>
    /// The share of the row's pixels, in the picture's outer thirds (the road and its traffic run in the middle), whose
    /// colour is clearly not the fog's: the sky meets the land in the fog's colour, so an empty horizon is that colour.
    /// </summary>
    private static double HorizonCoverage(PngPixels image, int row, Lanesplit.Engine.Core.Color fog)
    {
        int y = Math.Clamp(row, 0, image.Height - 1);
        int fr = (int)(fog.r * 255f), fg = (int)(fog.g * 255f), fb = (int)(fog.b * 255f);
        int covered = 0, counted = 0;
        for (int x = 8; x < image.Width - 8; x++)
        {
            if (x > image.Width / 3 && x < image.Width * 2 / 3)
            {
                continue;
            }

            var p = image.Pixels[(y * image.Width) + x];
            int difference = Math.Max(Math.Abs(p.R - fr), Math.Max(Math.Abs(p.G - fg), Math.Abs(p.B - fb)));
            counted++;
            if (difference > 5)
            {
                covered++;
            }
        }

        return covered / (double)counted;
    }
}
