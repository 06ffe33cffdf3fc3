using System.Numerics;
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// Rides every location at noon and at night in the real window, with the bot and two-way traffic, and checks the
/// last frame: a detailed picture each time, the night clearly darker than the noon, and at night the road in the
/// head lamp's cone brighter than the road beside it. With LANESPLIT_SAVE_SCREENSHOTS set (to a folder, or to 1 for
/// docs/screenshots) the pictures are kept.
/// </summary>
public sealed class RunScreenshotTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Frames of 1/90 s: the count-down, the bike up to speed, traffic about.</summary>
    private const int Frames = 480;

    /// <summary>The road is sampled on the lamp's axis this far ahead, and beside it at these angles (its 75° cone's edge is at 37.5°).</summary>
    private static readonly float[] AxisDistances = [14f, 18f, 22f];
    private static readonly float[] BesideDegrees = [22f, 27f, 32f];
    private static readonly float[] BesideDistances = [9f, 12f, 15f, 18f, 21f, 24f];

    /// <summary>Rows of the picture that show the 3D view alone (the stand-in HUD's texts are above, its buttons below).</summary>
    private const int ViewTop = 70;
    private const int ViewBottom = 500;

    [Theory]
    [InlineData("Highway", 4)]
    [InlineData("Desert", 1)]
    [InlineData("City", 7)]
    [InlineData("Winter", 10)]
    public void EachLocationIsADetailedPictureAtNoonAndAtNightAndAtNightTheLampLightsTheRoad(string location, int bike) => WindowChild.Run<RunScreenshotTests>(nameof(EachLocationIsADetailedPictureAtNoonAndAtNightAndAtNightTheLampLightsTheRoadInWindow), location, bike);

    internal static void EachLocationIsADetailedPictureAtNoonAndAtNightAndAtNightTheLampLightsTheRoadInWindow(string location, int bike)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Shot noon, night;
            using (var window = WindowRenderTests.OpenOrExplain(Width, Height))
            {
                noon = Ride(window, folder, location, "Noon", bike);
                night = Ride(window, folder, location, "Night", bike);
            }

            ScreenshotKeeper.Keep(noon.path, location + "-Noon.png");
            ScreenshotKeeper.Keep(night.path, location + "-Night.png");

            foreach (var shot in new[] { noon, night })
            {
                Assert.True(shot.exceptions == 0, $"{shot.name}: the game logged {shot.exceptions} exceptions");
                Assert.True(shot.trafficAhead > 0, $"{shot.name}: no traffic on the road ahead");

                // Between the HUD's top line and its buttons only the 3D view shows: a flat or empty view has a handful of colours there.
                int colours = PictureChecks.DistinctColours(shot.image, ViewTop, ViewBottom);
                Assert.True(colours >= 60, $"{shot.name}: only {colours} colours in the view");
                Assert.True(shot.image.BrightnessVariance() > 150, $"{shot.name}: brightness varies by only {shot.image.BrightnessVariance():F0}");
            }

            double day = PictureChecks.MeanLuminance(noon.image), dark = PictureChecks.MeanLuminance(night.image);
            Assert.True(dark < day * 0.6, $"{location}: night is {dark:F0} against noon's {day:F0}");

            Assert.True(night.inCone.Count > 0 && night.beside.Count > 0, $"{location}: the beam or the road beside it is hidden ({night.rejected})");
            double inCone = 0, beside = double.MaxValue;
            foreach (var p in night.inCone)
            {
                inCone = Math.Max(inCone, PictureChecks.PatchLuminance(night.image, p));
            }

            foreach (var p in night.beside)
            {
                beside = Math.Min(beside, PictureChecks.PatchLuminance(night.image, p));
            }

            Assert.True(inCone > (beside * 1.25) + 5, $"{location} at night: the road in the beam is {inCone:F0}, beside it {beside:F0}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Shot Ride(WindowHost window, string folder, string location, string time, int bike)
    {
        string name = location + " " + time;
        string png = Path.Combine(folder, location + "-" + time + ".png");
        string data = Path.Combine(folder, "data-" + time);
        Directory.CreateDirectory(data);
        var runtime = new Runtime(seed: 17, new MemoryPreferenceStore());
        var options = new LaunchOptions { RunMode = "Endless", Location = location, Time = time, Traffic = "TwoWay", Bike = bike, Bot = true };
        GameLauncher.Boot(runtime, options, data);
        for (int i = 0; i < Frames; i++)
        {
            window.Step(runtime, 1.0 / 90.0, i == Frames - 1 ? png : null);
        }

        var image = PngPixels.Load(png);
        var camera = runtime.Render.mainCamera ?? throw new InvalidOperationException(name + ": no camera");
        var motor = runtime.FindWithTag(BikePartNames.MotorTag) ?? throw new InvalidOperationException(name + ": no bike");
        var lamp = motor.transform.FindDeep(BikePartNames.HeadLamp)?.gameObject.GetComponent<Light>() ?? throw new InvalidOperationException(name + ": no head lamp");
        var occluders = CockpitRectangles(motor, camera);

        float ground = motor.transform.position.Y;
        var axis = Vector3.Normalize(new Vector3(lamp.direction.X, 0f, lamp.direction.Z));
        var across = new Vector3(axis.Z, 0f, -axis.X);
        var origin = new Vector3(lamp.position.X, ground, lamp.position.Z);
        var rejected = new System.Text.StringBuilder();

        // The brightest open patch on the beam's axis, and the open patches of road off to its sides.
        var inCone = new List<Vector2>(3);
        foreach (float d in AxisDistances)
        {
            Sample(camera, origin + (axis * d), occluders, inCone, rejected);
        }

        var beside = new List<Vector2>(16);
        foreach (float degrees in BesideDegrees)
        {
            float tan = MathF.Tan(degrees * MathF.PI / 180f);
            foreach (float d in BesideDistances)
            {
                foreach (float side in new[] { -1f, 1f })
                {
                    var p = origin + (axis * d) + (across * (side * d * tan));
                    if (p.X > GameStateManager.terrainLeftBorder + 0.8f && p.X < GameStateManager.terrainRightBorder - 0.8f)
                    {
                        Sample(camera, p, occluders, beside, rejected);
                    }
                }
            }
        }

        return new Shot(name, png, image, inCone, beside, TrafficAhead(runtime, motor.transform.position.Z), runtime.ExceptionCount, rejected.ToString());
    }

    private static void Sample(Camera camera, Vector3 ground, List<(Vector2 min, Vector2 max, string name)> occluders, List<Vector2> into, System.Text.StringBuilder rejected)
    {
        var pixel = Pixel(camera, ground);
        string? cover = CoveredBy(pixel, occluders);
        if (Inside(pixel) && cover == null)
        {
            into.Add(pixel);
        }
        else
        {
            rejected.Append($"[{pixel} under {cover ?? "the edge"}] ");
        }
    }

    private static int TrafficAhead(Runtime runtime, float z)
    {
        var movers = new List<TrafficMover>();
        runtime.FindObjectsOfType(movers);
        int n = 0;
        foreach (var m in movers)
        {
            float dz = m.transform.position.Z - z;
            if (m.gameObject.activeInHierarchy && dz > 2f && dz < 250f)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Where the bike's own solid parts (bars, mirrors, dash) are on the picture, as screen rectangles.</summary>
    private static List<(Vector2 min, Vector2 max, string name)> CockpitRectangles(GameObject motor, Camera camera)
    {
        var renderers = new List<MeshRenderer>();
        motor.GetComponentsInChildren(renderers);
        var rects = new List<(Vector2, Vector2, string)>();
        foreach (var r in renderers)
        {
            if (!r.isActiveAndEnabled || r.material is { transparent: true })
            {
                continue;
            }

            var b = r.bounds;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            bool inFront = true;
            for (int corner = 0; corner < 8 && inFront; corner++)
            {
                var c = new Vector3((corner & 1) == 0 ? b.min.X : b.max.X, (corner & 2) == 0 ? b.min.Y : b.max.Y, (corner & 4) == 0 ? b.min.Z : b.max.Z);
                inFront = camera.WorldToViewportPoint(c).Z > camera.nearClipPlane;
                var p = Pixel(camera, c);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            // Parts reaching behind the eye (sleeves, the tank) only fill the bottom of the picture, where nothing is sampled.
            if (inFront)
            {
                rects.Add((min, max, r.gameObject.name));
            }
        }

        return rects;
    }

    private static bool Covered(Vector2 pixel, List<(Vector2 min, Vector2 max, string name)> rects) => CoveredBy(pixel, rects) != null;

    private static string? CoveredBy(Vector2 pixel, List<(Vector2 min, Vector2 max, string name)> rects)
    {
        foreach (var (min, max, name) in rects)
        {
            if (pixel.X >= min.X - 6 && pixel.X <= max.X + 6 && pixel.Y >= min.Y - 6 && pixel.Y <= max.Y + 6)
            {
                return name;
            }
        }

        return null;
    }

    private static bool Inside(Vector2 p) => p.X >= 8 && p.Y >= 8 && p.X < Width - 8 && p.Y < Height - 8;

    private static Vector2 Pixel(Camera camera, Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return new Vector2(v.X * Width, (1f - v.Y) * Height);
    }

    /// <summary>Copies a picture to the folder LANESPLIT_SAVE_SCREENSHOTS names ("1": the repository's docs/screenshots).</summary>
    private sealed record Shot(string name, string path, PngPixels image, List<Vector2> inCone, List<Vector2> beside, int trafficAhead, int exceptions, string rejected);
}
