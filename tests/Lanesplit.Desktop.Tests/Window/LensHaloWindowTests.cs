using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// A vehicle's lamp at night in the real window: its glow with a faint wide lens halo round it above Low, none at
/// Low; and a lamp far down the road still shows as a point of light.
/// </summary>
public class LensHaloWindowTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ALampAtNightHasAFaintLensHaloAboveLowAndFarLampsStayLit(int qualityLevel, bool halo) => WindowChild.Run<LensHaloWindowTests>(nameof(ALampAtNightHasAFaintLensHaloAboveLowAndFarLampsStayLitInWindow), qualityLevel, halo ? 1 : 0);

    internal static void ALampAtNightHasAFaintLensHaloAboveLowAndFarLampsStayLitInWindow(int qualityLevel, int halo)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-halo-" + Guid.NewGuid().ToString("N"));
        string png = Path.Combine(folder, "night.png");
        var runtime = new Runtime(seed: 4) { ThrowExceptions = true };
        runtime.App.qualityLevel = qualityLevel;
        Build(runtime);
        using (var window = WindowRenderTests.OpenOrExplain())
        {
            for (int i = 0; i < 3; i++)
            {
                window.Step(runtime, 1.0 / 90.0, i == 2 ? png : null);
            }
        }

        var image = PngPixels.Load(png);
        Directory.Delete(folder, recursive: true);

        // The near lamp stands in the middle of the view, 20 m out: its glow is about 20 pixels across.
        var middle = new Vector2(image.Width / 2f, image.Height / 2f);
        double background = Ring(image, middle, 60f, 70f);
        double ring = Ring(image, middle, 13f, 17f);
        if (halo == 1)
        {
            Assert.True(ring > background + 6, $"no lens halo round the lamp: {ring:F1} against the night's {background:F1}");
        }
        else
        {
            Assert.True(ring < background + 3, $"a halo at Low: {ring:F1} against the night's {background:F1}");
        }

        // The far lamp, 180 m down the road and a little to the right, keeps a glow wider than its own 1.3 m there.
        var far = new Vector2(image.Width * 0.5f + (image.Height / (2f * MathF.Tan(MathF.PI / 6f)) * (6f / 180f)), image.Height / 2f);
        int lit = 0;
        for (int dy = -6; dy <= 6; dy++)
        {
            for (int dx = -6; dx <= 6; dx++)
            {
                var p = image.Pixels[((int)(far.Y + dy) * image.Width) + (int)(far.X + dx)];
                if (p.R > background + 40)
                {
                    lit++;
                }
            }
        }

        // Drawn at its own width it would light about two thirds of these (36 with a halo, 16 without).
        int least = halo == 1 ? 45 : 20;
        Assert.True(lit >= least, $"the far lamp lights {lit} pixels, fewer than {least}");
    }

    private static void Build(Runtime runtime)
    {
        var settings = runtime.Render;
        settings.ambientColor = new Color(0.04f, 0.04f, 0.05f);
        settings.clearColor = new Color(0.02f, 0.02f, 0.04f);
        settings.fog = true;
        settings.fogColor = settings.clearColor;
        settings.fogStartDistance = 150f;
        settings.fogEndDistance = 400f;

        var eye = runtime.CreateGameObject("eye");
        eye.tag = Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 500f;

        Lamp(runtime, new Vector3(0f, 0f, 20f));
        Lamp(runtime, new Vector3(6f, 0f, 180f));
    }

    private static void Lamp(Runtime runtime, Vector3 at)
    {
        var go = runtime.CreateGameObject("lamp");
        go.transform.position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(0.3f);
        r.material = new Material("Lit", "lamp") { color = new Color(0.3f, 0.3f, 0.3f), emission = new Color(2f, 1.8f, 1.5f) };
    }

    /// <summary>Mean of the red channel over a ring round <paramref name="centre"/> between two radii in pixels.</summary>
    private static double Ring(PngPixels image, Vector2 centre, float inner, float outer)
    {
        double sum = 0;
        int n = 0;
        for (int y = (int)(centre.Y - outer); y <= (int)(centre.Y + outer); y++)
        {
            for (int x = (int)(centre.X - outer); x <= (int)(centre.X + outer); x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                if (d >= inner && d <= outer)
                {
                    sum += image.Pixels[(y * image.Width) + x].R;
                    n++;
                }
            }
        }

        return sum / n;
    }
}
