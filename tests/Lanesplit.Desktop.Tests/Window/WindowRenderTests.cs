using System.Numerics;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.UI;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>Opens the real window (under Xvfb on CI), draws a known scene and checks what the screenshot shows.</summary>
public class WindowRenderTests
{
    [Fact]
    public void TheWindowShowsLitColouredBoxesOnTheRightSidesAndTheLabelOverItsPanel() => WindowChild.Run<WindowRenderTests>(nameof(TheWindowShowsLitColouredBoxesOnTheRightSidesAndTheLabelOverItsPanelInWindow));

    internal static void TheWindowShowsLitColouredBoxesOnTheRightSidesAndTheLabelOverItsPanelInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-window-" + Guid.NewGuid().ToString("N"));
        string png = Path.Combine(folder, "scene.png");
        var runtime = new Runtime(seed: 1) { ThrowExceptions = true };
        var counter = BuildScene(runtime);
        Span<char> digits = stackalloc char[8];

        long allocated;
        using (var window = OpenOrExplain())
        {
            for (int i = 0; i < 5; i++)
            {
                window.Step(runtime, 1.0 / 90.0);
            }

            // Once everything is uploaded, a frame of drawing allocates nothing, even while a label counts up
            // the way the HUD's score does (its new characters are converted without a string). Three stretches of
            // 60 frames: a cost paid in every frame shows in each of them, while a one-off the window's host pays
            // once on an outside event (a display event's first handling) cannot fail the test on its own.
            allocated = long.MaxValue;
            for (int stretch = 0; stretch < 3 && allocated != 0; stretch++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 60; i++)
                {
                    i.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
                    counter.SetText(digits[..written]);
                    window.Step(runtime, 1.0 / 90.0);
                }

                allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            window.Step(runtime, 1.0 / 90.0, png);
            Assert.True(window.DrawCalls >= 4, $"only {window.DrawCalls} meshes were drawn");
        }

        Assert.Equal(0, allocated);

        var image = PngPixels.Load(png);
        Directory.Delete(folder, recursive: true);
        Assert.Equal((640, 360), (image.Width, image.Height));
        Assert.True(image.BrightnessVariance() > 100, "the picture is blank");

        // The red box stands to the right of the eye, the blue one to the left: a mirrored view would swap them.
        var red = image.Find(p => p.R > 120 && p.G < 60 && p.B < 60);
        var blue = image.Find(p => p.B > 120 && p.R < 60 && p.G < 80);
        Assert.True(red.count > 2000, $"red box: {red.count} pixels");
        Assert.True(blue.count > 2000, $"blue box: {blue.count} pixels");
        Assert.True(red.meanX > 0.55, $"red box centred at x = {red.meanX:F2}");
        Assert.True(blue.meanX < 0.45, $"blue box centred at x = {blue.meanX:F2}");

        // Turned towards the sun, the box's two visible faces are lit differently.
        var anyRed = image.Find(p => p.R > 30 && p.G * 3 < p.R && p.B * 3 < p.R);
        Assert.True(anyRed.brightnessSpread > 60, $"the red faces differ by only {anyRed.brightnessSpread}");

        // A black surface that glows green shows only through the emission.
        var glow = image.Find(p => p.G > 180 && p.R < 60 && p.B < 60);
        Assert.True(glow.count > 300, $"emissive box: {glow.count} pixels");
        Assert.True(glow.meanY < 0.45, $"emissive box centred at y = {glow.meanY:F2}");

        // Yellow text on the dark panel in the lower part of the canvas.
        var text = image.Find(p => p.R > 180 && p.G > 160 && p.B < 90);
        var panel = image.Find(p => p.R is >= 20 and <= 32 && p.G is >= 20 and <= 32 && p.B is >= 40 and <= 56);
        Assert.True(text.count > 150, $"label: {text.count} yellow pixels");
        Assert.True(text.meanY > 0.75, $"label centred at y = {text.meanY:F2}");
        Assert.True(panel.count > 5000, $"panel: {panel.count} pixels");
    }

    /// <summary>
    /// Opens the window of a window child (<see cref="WindowChild"/>); a test that is not one is told how to become one,
    /// since opening windows one after another in the test host has crashed it. The tests step a fixed clock, so their
    /// frames do not wait for the game's frame cap; one that waits on the X server (its input, a new window size) asks
    /// for <paramref name="paced"/> frames, so that as much wall time passes between them as in play.
    /// </summary>
    internal static WindowHost OpenOrExplain(int width = 640, int height = 360, bool paced = false)
    {
        if (!WindowChild.IsChild)
        {
            throw new InvalidOperationException("A window test runs its body through WindowChild.Run<TTests>(nameof(Body), args...), never in the test host.");
        }

        try
        {
            var window = WindowHost.Open(new WindowSettings { Width = width, Height = height, Audio = false, Unpaced = !paced }, _ => { });
            Console.Out.WriteLine(WindowChild.WindowOpenLine);
            Console.Out.Flush();
            return window;
        }
        catch (WindowUnavailableException ex)
        {
            Assert.Fail($"The window tests need a display ({ex.Message}). Run them with: xvfb-run -a dotnet test tests/Lanesplit.Desktop.Tests");
            throw;
        }
    }

    /// <summary>Builds the boxes, the sun and the title panel; returns a small counter label in a corner.</summary>
    private static Label BuildScene(Runtime runtime)
    {
        runtime.Render.ambientColor = new Color(0.25f, 0.25f, 0.25f);
        runtime.Render.clearColor = new Color(0.55f, 0.55f, 0.55f);

        var eye = runtime.CreateGameObject("eye");
        eye.tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>().fieldOfView = 60f;
        eye.transform.position = new Vector3(0f, 0f, -7f);

        var sun = runtime.CreateGameObject("sun");
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.intensity = 0.9f;
        sun.transform.rotation = MathUtil.Euler(20f, 50f, 0f);

        Box(runtime, "red", new Vector3(2.2f, 0f, 0f), new Color(0.95f, 0.05f, 0.05f), Color.black);
        Box(runtime, "blue", new Vector3(-2.2f, 0f, 0f), new Color(0.05f, 0.1f, 0.95f), Color.black);
        Box(runtime, "glow", new Vector3(0f, 1.6f, 0f), Color.black, new Color(0f, 1f, 0f), 0.7f);

        // Off in a corner, only so that the transparent pass runs too.
        var glass = Box(runtime, "glass", new Vector3(-3.8f, 2.2f, 0f), new Color(1f, 1f, 1f, 0.4f), Color.black, 0.6f);
        glass.transparent = true;

        var canvas = runtime.CreateGameObject("canvas").AddComponent<Canvas>();
        var panel = canvas.root.AddChild(new Panel("panel")
        {
            backgroundColor = new Color(0.1f, 0.1f, 0.19f),
            anchoredPosition = new Vector2(0f, -250f),
            size = new Vector2(700f, 120f),
        });
        panel.AddChild(new Label("label", "LANESPLIT Ü")
        {
            fontSize = 64f,
            size = new Vector2(700f, 120f),
            color = new Color(1f, 0.9f, 0.1f),
        });

        return canvas.root.AddChild(new Label("counter", "0")
        {
            fontSize = 24f,
            anchoredPosition = new Vector2(560f, 320f),
            size = new Vector2(120f, 40f),
            color = Color.white,
        });
    }

    private static Material Box(Runtime runtime, string name, Vector3 position, Color color, Color emission, float size = 1.6f)
    {
        var go = runtime.CreateGameObject(name);
        go.transform.position = position;
        go.transform.rotation = MathUtil.Euler(0f, 35f, 0f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(size);
        r.material = new Material("Lit", name) { color = color, emission = emission };
        return r.material;
    }
}
