/*
 * Renders small built scenes in a real window, saves a frame as PNG and judges it by counting
 * pixels of given colours in given regions. Build sets up the effects scene with particles, a
 * lamp, a flare and overlays, and returns an FxScene through which the test recolours one mesh
 * between frames. That test first warms up, then measures allocations, and only then takes its
 * picture, because saving one would spoil the measurement. The sprite test needs no such scene: it
 * registers a two-coloured texture and checks where each colour lands.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The effects the renderer draws besides meshes, in the real window: particles, lamp glows, a lens flare, overlays.</summary>
public class EffectsWindowTests
{
    [Fact]
    public void ParticlesGlowsAFlareAndOverlaysShowAndAFrameOfThemAllocatesNothing() => WindowChild.Run<EffectsWindowTests>(nameof(ParticlesGlowsAFlareAndOverlaysShowAndAFrameOfThemAllocatesNothingInWindow));

    internal static void ParticlesGlowsAFlareAndOverlaysShowAndAFrameOfThemAllocatesNothingInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-fx-" + Guid.NewGuid().ToString("N"));
        string png = Path.Combine(folder, "fx.png");
        var runtime = new Runtime(seed: 3) { ThrowExceptions = true };
        var scene = Build(runtime);

        long allocated;
        using (var window = WindowRenderTests.OpenOrExplain())
        {
            // Ten frames run unmeasured, so that what is allocated once on first use does not
            // count as a cost of each frame.
            for (int i = 0; i < 10; i++)
            {
                window.Step(runtime, 1.0 / 90.0);
            }

            // The least of up to three stretches: a per-frame cost shows in each, a one-off on an outside event does not.
            allocated = long.MaxValue;
            for (int stretch = 0; stretch < 3 && allocated != 0; stretch++)
            {
                // Counts this thread only; what other threads allocate does not show in the
                // result.
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 60; i++)
                {
                    // A mesh that changes every frame but keeps its size is rewritten in place.
                    scene.Recolour(i);
                    window.Step(runtime, 1.0 / 90.0);
                }

                allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            // Saved outside the measured stretches, since writing a picture may allocate.
            window.Step(runtime, 1.0 / 90.0, png);
        }

        Assert.Equal(0, allocated);
        var image = PngPixels.Load(png);
        // The picture is in memory by now, so the folder can go before the assertions, which might
        // otherwise leave it behind.
        Directory.Delete(folder, recursive: true);

        // The overlay's picture covers the left edge in red; it is stretched, not tiled, so the right edge stays dark.
        var red = image.Find(p => p.R > 150 && p.G < 60 && p.B < 60);
        Assert.True(red.count > 10_000, $"overlay: {red.count} red pixels");
        // The red part is 2 of the texture's 16 columns. Stretched over the screen it covers the
        // left eighth, with its centre near 0.06, well under the limit.
        Assert.True(red.meanX < 0.2, $"overlay centred at x = {red.meanX:F2}");
        // Looks at the last 3% of the width over the full height; a tiled picture would repeat its
        // red columns there.
        Assert.Equal(0, PictureChecks.CountIn(image, 0.97f, 0f, 1f, 1f, p => p.R > 40 && p.G < 30));

        // Snow: small white specks left of the centre, where nothing else is white.
        int flakes = PictureChecks.CountIn(image, 0.3f, 0.45f, 0.5f, 0.75f, p => p.R > 150 && p.G > 150 && p.B > 150);
        Assert.True(flakes > 150, $"particles: {flakes} white pixels");

        // The flare's light is round its source, up and right of the centre, where the scene has nothing.
        int flare = PictureChecks.CountIn(image, 0.55f, 0.15f, 0.75f, 0.55f, p => p.R + p.G + p.B > 150);
        Assert.True(flare > 2000, $"flare: {flare} lit pixels round its source");

        // A small orange lamp far off throws a halo many times its own size.
        var halo = image.Find(p => p.R > 60 && p.G > 25 && p.B < 40 && p.R > p.G + 20);
        Assert.True(halo.count > 150, $"glow: {halo.count} pixels");
    }

    [Fact]
    public void ASpriteShowsTheImageItsResourcePathNames() => WindowChild.Run<EffectsWindowTests>(nameof(ASpriteShowsTheImageItsResourcePathNamesInWindow));

    internal static void ASpriteShowsTheImageItsResourcePathNamesInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-sprite-" + Guid.NewGuid().ToString("N"));
        string png = Path.Combine(folder, "sprite.png");
        var runtime = new Runtime(seed: 3) { ThrowExceptions = true };
        runtime.Render.clearColor = Color.black;

        // Red on the left, blue on the right, 8 pixels wide.
        var pixels = new byte[8 * 1 * 4];
        for (int x = 0; x < 8; x++)
        {
            // Four bytes a pixel, red first and alpha last: x = 2 sets byte 8, its red, and x = 5
            // sets byte 22, its blue.
            pixels[(x * 4) + (x < 4 ? 0 : 2)] = 255;
            pixels[(x * 4) + 3] = 255;
        }

        runtime.Resources.Register("_Test/Halves", new Texture("halves", 8, 1, pixels));
        var canvas = runtime.CreateGameObject("canvas").AddComponent<Lanesplit.Engine.UI.Canvas>();
        canvas.root.AddChild(new Lanesplit.Engine.UI.Sprite("halves", "_Test/Halves") { size = new Vector2(800f, 300f) });
        // Nothing is registered under this path. Green appears in neither half of the other
        // sprite, so its pixels can be counted separately.
        canvas.root.AddChild(new Lanesplit.Engine.UI.Sprite("plain", "_Test/Missing") { size = new Vector2(100f, 100f), anchoredPosition = new Vector2(0f, 280f), color = Color.green });
        using (var window = WindowRenderTests.OpenOrExplain())
        {
            window.Step(runtime, 1.0 / 90.0);
            window.Step(runtime, 1.0 / 90.0, png);
        }

        var image = PngPixels.Load(png);
        Directory.Delete(folder, recursive: true);
        var red = image.Find(p => p.R > 200 && p.B < 40);
        var blue = image.Find(p => p.B > 200 && p.R < 40);
        Assert.True(red.count > 5000 && blue.count > 5000, $"red {red.count}, blue {blue.count}");
        // A mirrored picture would have the same counts, so only the mean positions show that red
        // is on the left.
        Assert.True(red.meanX < 0.45 && blue.meanX > 0.55, $"red at {red.meanX:F2}, blue at {blue.meanX:F2}");

        // A path the resources do not hold falls back to the plain tinted rectangle.
        var green = image.Find(p => p.G > 200 && p.R < 40 && p.B < 40);
        Assert.True(green.count > 1000, $"plain sprite: {green.count} pixels");
    }

    /// <summary>
    /// Fills the runtime with one object for each effect, over a nearly black background so that
    /// bright pixels can be put down to the effects. Only the strip's mesh is returned, as it is
    /// the one thing the test changes later.
    /// </summary>
    private static FxScene Build(Runtime runtime)
    {
        runtime.Render.ambientColor = new Color(0.05f, 0.05f, 0.06f);
        runtime.Render.clearColor = new Color(0.02f, 0.02f, 0.04f);

        var eye = runtime.CreateGameObject("eye");
        eye.tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>().fieldOfView = 60f;

        var snow = runtime.CreateGameObject("snow").AddComponent<ParticleEmitter>();
        snow.wrap = true;
        snow.maxParticles = 400;
        snow.boxCenter = new Vector3(-1.2f, -0.8f, 8f);
        snow.boxSize = new Vector3(1.6f, 1f, 2f);
        snow.startVelocity = new Vector3(0f, -0.5f, 0f);
        snow.startSize = 0.08f;
        snow.lit = false;
        snow.color = Color.white;

        var sparks = runtime.CreateGameObject("sparks").AddComponent<ParticleEmitter>();
        sparks.maxParticles = 64;
        sparks.rate = 200f;
        sparks.lifetime = 0.3f;
        sparks.shape = ParticleShape.Streak;
        sparks.additive = true;
        sparks.startVelocity = new Vector3(0f, 3f, 0f);
        sparks.transform.position = new Vector3(0f, -1f, 5f);
        sparks.color = new Color(1f, 0.6f, 0.2f);

        var lamp = runtime.CreateGameObject("lamp");
        lamp.transform.position = new Vector3(-1.5f, -0.6f, 10f);
        var lampRenderer = lamp.AddComponent<MeshRenderer>();
        lampRenderer.mesh = Mesh.Box(0.4f);
        // The base colour is black, so what shows of the lamp comes from its emission, whose red
        // and green go above 1.
        lampRenderer.material = new Material(ShaderNames.Lit, "lamp") { color = Color.black, emission = new Color(2.2f, 1.1f, 0.1f) };

        var sun = runtime.CreateGameObject("sun");
        // Very far off: for each unit of depth the source lies 0.3 to the right and 0.15 up, which
        // puts the flare in the region the test counts.
        sun.transform.position = new Vector3(6000f, 3000f, 20000f);
        sun.AddComponent<LensFlare>().color = new Color(0.8f, 0.9f, 1f);

        var left = new byte[16 * 4 * 4];
        for (int y = 0; y < 4; y++)
        {
            // The first column of a 16-wide picture: red and opaque; the rest clear.
            int i = y * 16 * 4;
            // Bytes i to i + 3 are the row's first pixel and i + 4 to i + 7 its second. Both
            // become opaque red, and the other 14 keep alpha 0.
            left[i] = 255;
            left[i + 3] = 255;
            left[i + 4] = 255;
            left[i + 7] = 255;
        }

        var overlay = runtime.CreateGameObject("overlay").AddComponent<ScreenOverlay>();
        overlay.texture = new Texture("left-edge", 16, 4, left);
        // The second overlay has no texture and blends additively, so both kinds are drawn in the
        // same frame.
        var tint = runtime.CreateGameObject("tint").AddComponent<ScreenOverlay>();
        tint.color = new Color(0.3f, 0.3f, 0.3f, 0.05f);
        tint.blend = OverlayBlend.Additive;

        var strip = runtime.CreateGameObject("strip");
        strip.transform.position = new Vector3(1.6f, -0.9f, 4f);
        var stripRenderer = strip.AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.4f, 0.1f, 0.1f), Color.white);
        stripRenderer.mesh = b.ToMesh("strip");
        stripRenderer.material = new Material(ShaderNames.Unlit, "strip");
        return new FxScene(stripRenderer.mesh);
    }

    private sealed class FxScene(Mesh strip)
    {
        /// <summary>
        /// Made once with as many entries as the mesh has colours, then refilled, so that
        /// recolouring allocates no array within the measured frames and the mesh keeps its size.
        /// </summary>
        private readonly Color[] _colors = strip.colors.ToArray();

        public void Recolour(int frame)
        {
            // Even frames are green and odd ones yellow, so the colours differ from one frame to
            // the next. A stretch ends on frame 59, yellow, and the next begins with green.
            var c = (frame & 1) == 0 ? new Color(0.2f, 0.9f, 0.3f) : new Color(0.9f, 0.9f, 0.2f);
            Array.Fill(_colors, c);
            strip.SetColors(_colors);
        }
    }
}
