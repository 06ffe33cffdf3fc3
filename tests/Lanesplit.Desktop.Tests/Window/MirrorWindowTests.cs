using System.Numerics;
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The cockpit mirrors in the real window: a night ride is frozen, the road behind emptied and pictured, then a car
/// is put behind the rider and pictured again. The mirror glasses change where the car shows and the view ahead does
/// not; at Low quality no view behind is drawn at all. With LANESPLIT_SAVE_SCREENSHOTS set the pictures are kept.
/// </summary>
public sealed class MirrorWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Frames of 1/90 s: the count-down, then the bike up to speed.</summary>
    private const int RideFrames = 420;

    /// <summary>Frames drawn after a change before the picture: the mirrors draw every other frame.</summary>
    private const int SettleFrames = 4;

    [Fact]
    public void AtNightTheMirrorsShowACarPutBehindTheRiderWhileTheViewAheadStaysTheSame()
        => WindowChild.Run<MirrorWindowTests>(nameof(AtNightTheMirrorsShowACarPutBehindTheRiderInWindow));

    [Theory]
    [InlineData("Low", false)]
    [InlineData("Medium", true)]
    [InlineData("High", true)]
    public void TheViewBehindIsDrawnAtMediumAndHighButNotAtLow(string quality, bool drawn)
        => WindowChild.Run<MirrorWindowTests>(nameof(TheViewBehindIsDrawnAtMediumAndHighButNotAtLowInWindow), quality, drawn);

    internal static void AtNightTheMirrorsShowACarPutBehindTheRiderInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-mirrors-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var window = WindowRenderTests.OpenOrExplain(Width, Height);
            var runtime = Ride(window, folder, "High");
            var mirrors = runtime.FindObjectOfType<RearViewMirrors>() ?? throw new InvalidOperationException("the bike has no mirrors");
            var camera = runtime.Render.mainCamera ?? throw new InvalidOperationException("no camera");
            var motor = runtime.FindWithTag(BikePartNames.MotorTag)!.transform;

            // Frozen: nothing moves between the pictures but what the test moves.
            runtime.Time.timeScale = 1e-7f;
            var behind = ClearTheRoadBehind(runtime, motor.position.Z);
            string empty = Shot(window, runtime, folder, "empty.png");
            string again = Shot(window, runtime, folder, "again.png");

            var car = behind ?? throw new InvalidOperationException("no traffic vehicle to put behind the rider");
            var rider = motor.position;
            float x = rider.X - 2.2f > Game.Core.GameStateManager.terrainLeftBorder + 1f ? rider.X - 2.2f : rider.X + 2.2f;
            car.gameObject.SetActive(true);
            car.transform.position = new Vector3(x, rider.Y, rider.Z - 9f);
            string withCar = Shot(window, runtime, folder, "car.png");
            ScreenshotKeeper.Keep(withCar, "mirrors-night-car-behind.png");

            var a = PngPixels.Load(empty);
            var a2 = PngPixels.Load(again);
            var b = PngPixels.Load(withCar);
            var glass = GlassRectangles(mirrors, camera);
            Assert.Equal(2, glass.Count);
            foreach (var (min, max) in glass)
            {
                Assert.True(max.X - min.X > 60 && max.Y - min.Y > 30, $"a mirror glass covers only {min}..{max} on the screen");
            }

            // Unchanged scene, unchanged mirrors: the comparison itself is steady.
            double steady = Math.Max(MeanDifference(a, a2, glass[0]), MeanDifference(a, a2, glass[1]));
            Assert.True(steady < 0.5, $"the mirrors changed by {steady:F2} with nothing moved");

            // The car shows in the mirror on its side; the view ahead, above the mirrors, does not see it.
            int side = x < rider.X ? 0 : 1;
            double inMirror = MeanDifference(a, b, glass[side]);
            double changedPixels = ChangedShare(a, b, glass[side]);
            Assert.True(inMirror > 2.0 && changedPixels > 0.05, $"the car behind changed its mirror by {inMirror:F2} on average, {changedPixels:P1} of its pixels");

            // A mirror shows its own side: the car behind on the right is not in the left mirror (and the other way round).
            double otherMirror = MeanDifference(a, b, glass[1 - side]);
            Assert.True(otherMirror < inMirror * 0.2, $"the other mirror changed by {otherMirror:F2}");
            var ahead = (new Vector2(Width * 0.3f, Height * 0.1f), new Vector2(Width * 0.7f, Height * 0.4f));
            double aheadChange = MeanDifference(a, b, ahead);
            Assert.True(aheadChange < 0.5, $"the view ahead changed by {aheadChange:F2}: the car is not behind");
            Assert.Equal(0, runtime.ExceptionCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    internal static void TheViewBehindIsDrawnAtMediumAndHighButNotAtLowInWindow(string quality, bool drawn)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-mirrors-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var window = WindowRenderTests.OpenOrExplain(Width / 2, Height / 2);
            var runtime = Ride(window, folder, quality, frames: 240);
            int views = 0;
            for (int i = 0; i < 6; i++)
            {
                window.Step(runtime, 1.0 / 90.0);
                views += window.TargetViewsDrawn;
            }

            var mirrors = runtime.FindObjectOfType<RearViewMirrors>()!;
            Assert.Equal(drawn, views > 0);
            Assert.Equal(drawn, mirrors.glasses.TrueForAll(g => g.gameObject.activeInHierarchy));

            // Drawn, the picture comes every other frame and never more often.
            Assert.True(views <= 3, $"{views} pictures in 6 frames");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Runtime Ride(WindowHost window, string folder, string quality, int frames = RideFrames)
    {
        string data = Path.Combine(folder, "data-" + quality);
        Directory.CreateDirectory(data);
        var runtime = new Runtime(seed: 11, new MemoryPreferenceStore());
        var options = new LaunchOptions { RunMode = "Endless", Location = "Highway", Time = "Night", Traffic = "OneWay", Bike = 0, Bot = true, Weather = "Clear", Quality = quality };
        GameLauncher.Boot(runtime, options, data);
        for (int i = 0; i < frames; i++)
        {
            window.Step(runtime, 1.0 / 90.0);
        }

        return runtime;
    }

    /// <summary>Switches off every vehicle within the mirrors' reach behind; returns one of the vehicles, to be put back.</summary>
    private static TrafficMover? ClearTheRoadBehind(Runtime runtime, float riderZ)
    {
        var movers = new List<TrafficMover>();
        runtime.FindObjectsOfType(movers, includeInactive: true);
        TrafficMover? car = null;
        foreach (var m in movers)
        {
            car ??= m;
            if (m.transform.position.Z < riderZ + 2f && m.gameObject.activeSelf)
            {
                m.gameObject.SetActive(false);
            }
        }

        return car;
    }

    private static string Shot(WindowHost window, Runtime runtime, string folder, string name)
    {
        string png = Path.Combine(folder, name);
        for (int i = 0; i < SettleFrames; i++)
        {
            window.Step(runtime, 1.0 / 90.0, i == SettleFrames - 1 ? png : null);
        }

        return png;
    }

    /// <summary>Each view glass's rectangle on the picture (left mirror first), shrunk a little off its edges.</summary>
    private static List<(Vector2 min, Vector2 max)> GlassRectangles(RearViewMirrors mirrors, Camera camera)
    {
        var rects = new List<(Vector2, Vector2)>();
        foreach (var glass in mirrors.glasses)
        {
            var b = glass.bounds;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int corner = 0; corner < 8; corner++)
            {
                var c = new Vector3((corner & 1) == 0 ? b.min.X : b.max.X, (corner & 2) == 0 ? b.min.Y : b.max.Y, (corner & 4) == 0 ? b.min.Z : b.max.Z);
                var v = camera.WorldToViewportPoint(c);
                var p = new Vector2(v.X * Width, (1f - v.Y) * Height);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            var inset = (max - min) * 0.12f;
            rects.Add((min + inset, max - inset));
        }

        rects.Sort((l, r) => l.Item1.X.CompareTo(r.Item1.X));
        return rects;
    }

    private static double MeanDifference(PngPixels a, PngPixels b, (Vector2 min, Vector2 max) rect)
    {
        double sum = 0;
        int n = 0;
        Each(a, rect, i =>
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            sum += (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3.0;
            n++;
        });
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>The share of the rectangle's pixels that changed clearly (by more than 8 in a channel: the night is dark).</summary>
    private static double ChangedShare(PngPixels a, PngPixels b, (Vector2 min, Vector2 max) rect)
    {
        int changed = 0, n = 0;
        Each(a, rect, i =>
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            changed += Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 8 ? 1 : 0;
            n++;
        });
        return n == 0 ? 0 : changed / (double)n;
    }

    private static void Each(PngPixels image, (Vector2 min, Vector2 max) rect, Action<int> visit)
    {
        int x0 = Math.Clamp((int)rect.min.X, 0, image.Width - 1), x1 = Math.Clamp((int)rect.max.X, 0, image.Width - 1);
        int y0 = Math.Clamp((int)rect.min.Y, 0, image.Height - 1), y1 = Math.Clamp((int)rect.max.Y, 0, image.Height - 1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                visit((y * image.Width) + x);
            }
        }
    }
}
