/*
 * Renders one road scene twice in the same window, first with the material as built and then with
 * its gloss raised, and compares the brightness of two horizontal bands. Build sets up light, fog,
 * camera and road and returns the road's material, which is the handle the test changes between
 * the pictures. Band reduces a region of a picture to one mean, so the asserts compare four
 * numbers.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>A glossy (wet) surface in the real window: it mirrors the sky far down the road, where it is seen edge-on.</summary>
public class WetSurfaceWindowTests
{
    [Fact]
    public void AGlossyRoadShinesWithTheSkyFarAwayAndLooksMuchTheSameUnderTheWheels() => WindowChild.Run<WetSurfaceWindowTests>(nameof(AGlossyRoadShinesWithTheSkyFarAwayAndLooksMuchTheSameUnderTheWheelsInWindow));

    internal static void AGlossyRoadShinesWithTheSkyFarAwayAndLooksMuchTheSameUnderTheWheelsInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-wet-" + Guid.NewGuid().ToString("N"));
        string dry = Path.Combine(folder, "dry.png");
        string wet = Path.Combine(folder, "wet.png");
        var runtime = new Runtime(seed: 2) { ThrowExceptions = true };
        var road = Build(runtime);

        using (var window = WindowRenderTests.OpenOrExplain())
        {
            for (int i = 0; i < 3; i++)
            {
                // The path is passed on the third frame alone, so two frames are drawn before the
                // picture is taken.
                window.Step(runtime, 1.0 / 90.0, i == 2 ? dry : null);
            }

            // Nothing but the gloss changes between the pictures; camera, light and fog stay as
            // they were, so a difference in brightness comes from this value.
            road.SetFloat(ShaderNames.GlossProperty, 0.9f);
            for (int i = 0; i < 3; i++)
            {
                window.Step(runtime, 1.0 / 90.0, i == 2 ? wet : null);
            }
        }

        var a = PngPixels.Load(dry);
        var b = PngPixels.Load(wet);
        Directory.Delete(folder, recursive: true);

        // Just below the horizon the road is seen nearly edge-on; at the bottom of the view, nearly from above.
        double farDry = Band(a, 0.53f, 0.60f), farWet = Band(b, 0.53f, 0.60f);
        double nearDry = Band(a, 0.92f, 1f), nearWet = Band(b, 0.92f, 1f);
        // With a far band of 100 dry and 130 wet, the gain of 30 passes the limit of 15, and the
        // near band may then shift by less than 15 in either direction.
        Assert.True(farWet > farDry + 15, $"far road: dry {farDry:F1}, wet {farWet:F1}");
        Assert.True(Math.Abs(nearWet - nearDry) < (farWet - farDry) / 2, $"near road: dry {nearDry:F1}, wet {nearWet:F1}");
    }

    private static Material Build(Runtime runtime)
    {
        var settings = runtime.Render;
        settings.ambientColor = new Color(0.35f, 0.35f, 0.35f);
        settings.clearColor = new Color(0.7f, 0.72f, 0.75f);
        settings.fog = true;
        settings.fogColor = new Color(0.7f, 0.72f, 0.75f);
        settings.fogStartDistance = 150f;
        settings.fogEndDistance = 400f;

        var eye = runtime.CreateGameObject("eye");
        eye.tag = Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 500f;
        eye.transform.position = new Vector3(0f, 1.2f, 0f);

        var go = runtime.CreateGameObject("road");
        // The box is 0.1 high and centred at -0.05, which puts its top at y = 0, 1.2 below the
        // eye. Its length of 300 around z = 150 makes it run from 0 to 300, well into the fog that
        // starts at 150.
        go.transform.position = new Vector3(0f, -0.05f, 150f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(new Vector3(40f, 0.1f, 300f));
        r.material = new Material("Lit", "road") { color = new Color(0.25f, 0.25f, 0.27f) };
        return r.material;
    }

    /// <summary>Mean luminance of the rows from <paramref name="y0"/> to <paramref name="y1"/> (fractions of the height) in the middle half.</summary>
    private static double Band(PngPixels image, float y0, float y1)
    {
        double sum = 0;
        int n = 0;
        // The end row is excluded: at a height of 720, 0.53 to 0.60 covers rows 381 to 431. A band
        // must hold at least one row, since an empty one would give NaN and fail the asserts.
        for (int y = (int)(y0 * image.Height); y < Math.Min(image.Height, (int)(y1 * image.Height)); y++)
        {
            for (int x = image.Width / 4; x < image.Width * 3 / 4; x++)
            {
                var p = image.Pixels[(y * image.Width) + x];
                sum += (0.299 * p.R) + (0.587 * p.G) + (0.114 * p.B);
                n++;
            }
        }

        return sum / n;
    }
}
