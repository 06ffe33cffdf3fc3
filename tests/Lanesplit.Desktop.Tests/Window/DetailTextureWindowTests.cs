using System.Numerics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// A tiling detail image on the ground, in the real window: it patterns the ground near the eye, leaves the far
/// ground its own shade (read from the image's smaller copies), and the bench's bare replay draws each surface
/// with its own image as the game did.
/// </summary>
public class DetailTextureWindowTests
{
    private const int Texels = 64;

    [Fact]
    public void ADetailImagePatternsTheNearGroundKeepsTheFarShadeAndIsReplayedAsDrawn() => WindowChild.Run<DetailTextureWindowTests>(nameof(ADetailImagePatternsTheNearGroundKeepsTheFarShadeAndIsReplayedAsDrawnInWindow));

    internal static void ADetailImagePatternsTheNearGroundKeepsTheFarShadeAndIsReplayedAsDrawnInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-detail-" + Guid.NewGuid().ToString("N"));
        string plainPath = Path.Combine(folder, "plain.png");
        string detailPath = Path.Combine(folder, "detail.png");
        string replayPath = Path.Combine(folder, "replay.png");
        var runtime = new Runtime(seed: 3) { ThrowExceptions = true };
        var (left, right) = Build(runtime);
        var capture = new FrameCapture();

        using (var window = WindowRenderTests.OpenOrExplain())
        {
            for (int i = 0; i < 3; i++)
            {
                window.Step(runtime, 1.0 / 90.0, i == 2 ? plainPath : null);
            }

            // Each half reads another image through another channel: stripes across the road on the left, along it on the right.
            SetDetail(left, Stripes(acrossRoad: true, channel: 0), new Color(0.8f, 0f, 0f, 0f));
            SetDetail(right, Stripes(acrossRoad: false, channel: 1), new Color(0f, 0.8f, 0f, 0f));
            window.Capture = capture;
            for (int i = 0; i < 3; i++)
            {
                capture.Armed = i == 2;
                window.Step(runtime, 1.0 / 90.0, i == 2 ? detailPath : null);
            }

            window.Capture = null;
            Assert.Equal(1, capture.FrameCount);
            window.StepCaptured(capture[0], replayPath);
        }

        var plain = PngPixels.Load(plainPath);
        var detail = PngPixels.Load(detailPath);
        var replay = PngPixels.Load(replayPath);
        Directory.Delete(folder, recursive: true);

        // Near the eye the stripes show: across the road on the left (rows alternate), along it on the right (columns).
        Assert.True(Spread(plain, 0.05f, 0.45f, 0.85f, 0.98f) < 3, "the plain ground should be even");
        double rows = RowSteps(detail, 0.05f, 0.45f, 0.85f, 0.98f), columns = ColumnSteps(detail, 0.05f, 0.45f, 0.85f, 0.98f);
        Assert.True(rows > 2 && rows > 4 * columns, $"left: no stripes across the road (steps down {rows:F2}, across {columns:F2})");
        Assert.True(Spread(detail, 0.55f, 0.95f, 0.85f, 0.98f) > 20, "right: no stripes");

        // Far off the stripes average out in the smaller copies: the shade is the plain ground's, and even.
        double farPlain = Mean(plain, 0.05f, 0.95f, 0.515f, 0.53f), farDetail = Mean(detail, 0.05f, 0.95f, 0.515f, 0.53f);
        Assert.True(Math.Abs(farDetail - farPlain) < 12, $"far ground: plain {farPlain:F1}, with detail {farDetail:F1}");
        double farSpread = Spread(detail, 0.05f, 0.45f, 0.515f, 0.53f), farPlainSpread = Spread(plain, 0.05f, 0.45f, 0.515f, 0.53f);
        Assert.True(farSpread < farPlainSpread + 6, $"the far ground flickers with single texels (spread {farSpread:F1}, plain {farPlainSpread:F1})");

        // The replay binds each draw's own image (the last one bound would stripe both halves the same way).
        int differing = 0, compared = 0;
        for (int y = detail.Height / 2; y < detail.Height; y++)
        {
            for (int x = 0; x < detail.Width; x++)
            {
                var p = detail.Pixels[(y * detail.Width) + x];
                var q = replay.Pixels[(y * replay.Width) + x];
                compared++;
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 12)
                {
                    differing++;
                }
            }
        }

        Assert.True(differing < compared / 200, $"{differing} of {compared} pixels differ between the drawn and the replayed frame");
    }

    private static (Material left, Material right) Build(Runtime runtime)
    {
        var settings = runtime.Render;
        settings.ambientColor = new Color(0.45f, 0.45f, 0.45f);
        settings.clearColor = new Color(0.6f, 0.7f, 0.85f);
        settings.fog = true;
        settings.fogColor = new Color(0.6f, 0.7f, 0.85f);
        settings.fogStartDistance = 300f;
        settings.fogEndDistance = 600f;

        var eye = runtime.CreateGameObject("eye");
        eye.tag = Camera.MainCameraTag;
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 700f;
        eye.transform.position = new Vector3(0f, 1.2f, 0f);

        var sun = runtime.CreateGameObject("sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 0.6f;
        sun.transform.rotation = MathUtil.Euler(60f, 20f, 0f);

        return (Ground(runtime, -20f), Ground(runtime, 20f));
    }

    private static Material Ground(Runtime runtime, float x)
    {
        var go = runtime.CreateGameObject("ground");
        go.transform.position = new Vector3(x, -0.05f, 300f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(new Vector3(40f, 0.1f, 600f));
        r.material = new Material("Lit", "ground") { color = new Color(0.5f, 0.5f, 0.5f) };
        return r.material;
    }

    private static void SetDetail(Material material, Texture image, Color weights)
    {
        material.SetTexture(ShaderNames.DetailTextureProperty, image);
        material.SetColor(ShaderNames.DetailWeightsProperty, weights);
        material.SetFloat(ShaderNames.DetailTileProperty, 2f);
    }

    /// <summary>Black and white stripes 16 texels wide in one channel (the others mid-grey), across the road (z) or along it.</summary>
    private static Texture Stripes(bool acrossRoad, int channel)
    {
        var pixels = new byte[Texels * Texels * 4];
        for (int y = 0; y < Texels; y++)
        {
            for (int x = 0; x < Texels; x++)
            {
                int i = ((y * Texels) + x) * 4;
                int along = acrossRoad ? y : x;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 128;
                pixels[i + channel] = (byte)((along / 16) % 2 == 0 ? 0 : 255);
            }
        }

        return new Texture("stripes" + channel, Texels, Texels, pixels) { wrap = TextureWrap.Repeat, mipmaps = true };
    }

    private static double Mean(PngPixels image, float x0, float x1, float y0, float y1)
    {
        double sum = 0;
        int n = 0;
        Each(image, x0, x1, y0, y1, (x, y) =>
        {
            sum += Luminance(image, x, y);
            n++;
        });
        return sum / n;
    }

    private static double Spread(PngPixels image, float x0, float x1, float y0, float y1)
    {
        double mean = Mean(image, x0, x1, y0, y1), squares = 0;
        int n = 0;
        Each(image, x0, x1, y0, y1, (x, y) =>
        {
            double d = Luminance(image, x, y) - mean;
            squares += d * d;
            n++;
        });
        return Math.Sqrt(squares / n);
    }

    /// <summary>Mean change in luminance from each pixel to the one below it.</summary>
    private static double RowSteps(PngPixels image, float x0, float x1, float y0, float y1)
    {
        double sum = 0;
        int n = 0;
        Each(image, x0, x1, y0, y1, (x, y) =>
        {
            if (y + 1 < image.Height)
            {
                sum += Math.Abs(Luminance(image, x, y + 1) - Luminance(image, x, y));
                n++;
            }
        });
        return sum / n;
    }

    /// <summary>Mean change in luminance from each pixel to the one right of it.</summary>
    private static double ColumnSteps(PngPixels image, float x0, float x1, float y0, float y1)
    {
        double sum = 0;
        int n = 0;
        Each(image, x0, x1, y0, y1, (x, y) =>
        {
            if (x + 1 < image.Width)
            {
                sum += Math.Abs(Luminance(image, x + 1, y) - Luminance(image, x, y));
                n++;
            }
        });
        return sum / n;
    }

    private static void Each(PngPixels image, float x0, float x1, float y0, float y1, Action<int, int> visit)
    {
        for (int y = (int)(y0 * image.Height); y < Math.Min(image.Height, (int)(y1 * image.Height)); y++)
        {
            for (int x = (int)(x0 * image.Width); x < Math.Min(image.Width, (int)(x1 * image.Width)); x++)
            {
                visit(x, y);
            }
        }
    }

    private static double Luminance(PngPixels image, int x, int y)
    {
        var p = image.Pixels[(y * image.Width) + x];
        return (0.299 * p.R) + (0.587 * p.G) + (0.114 * p.B);
    }
}
