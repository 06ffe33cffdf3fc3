/*
 * Plays a small scene of three still boxes and drifting specks under the window benchmark, then
 * checks what the benchmark captured and replayed. Each frame runs in a fixed order: BeforeFrame,
 * the window's step, a time added to the stats, AfterFrame, and a replay block when one is due.
 * After the loop the baseline runs and the last captured frame is drawn again into a second
 * picture. The two pictures are then compared pixel by pixel, leaving out the part where the
 * specks move. The window part runs through WindowChild.
 */
using System.Numerics;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>The window benchmark's baseline: frames captured during play and drawn again by the bare raylib loop.</summary>
public class BenchBaselineWindowTests
{
    [Fact]
    public void TheBareLoopDrawsTheCapturedMeshesAsThePlayedFrameShowedThemInBlocksBetweenTheGamesOwn() => WindowChild.Run<BenchBaselineWindowTests>(nameof(TheBareLoopDrawsTheCapturedMeshesAsThePlayedFrameShowedThemInBlocksBetweenTheGamesOwnInWindow));

    internal static void TheBareLoopDrawsTheCapturedMeshesAsThePlayedFrameShowedThemInBlocksBetweenTheGamesOwnInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-baseline-" + Guid.NewGuid().ToString("N"));
        string played = Path.Combine(folder, "played.png");
        string replayed = Path.Combine(folder, "replayed.png");
        var runtime = new Runtime(seed: 5) { ThrowExceptions = true };
        Build(runtime);

        var stats = new FrameTimeStats(WindowBench.WarmUpFrames, expectedFrames: 400);
        var bench = new WindowBench(stats);
        int drawCalls;
        int replayBlocks = 0;
        CapturedFrame last;
        using (var window = WindowRenderTests.OpenOrExplain())
        {
            // The 91 measured frames hold three captures, as a fourth would fall on frame 93, and
            // are enough for one replay block.
            int frames = WindowBench.WarmUpFrames + 91;
            for (int i = 0; i < frames; i++)
            {
                bench.BeforeFrame(window);
                window.Step(runtime, 1.0 / 90.0, i == frames - 1 ? played : null);
                // A fixed time instead of a measured one; the timing check further down looks at
                // the bare loop's own frames.
                stats.Add(5.0);
                bench.AfterFrame(window);
                if (bench.ReplayDue)
                {
                    Assert.True(bench.ReplayBlock(window) > 0);
                    replayBlocks++;
                }
            }

            // Read before the baseline and the captured frame are drawn, so it belongs to the last
            // played frame.
            drawCalls = window.DrawCalls;
            // 91 measured frames, one captured every 31st: 0, 31 and 62.
            Assert.Equal(3, bench.CapturedFrames);
            // Taken before RunBaseline, after which the window no longer holds a capture, as the
            // assert below shows.
            last = window.Capture![bench.CapturedFrames - 1];
            bench.RunBaseline(window);
            window.StepCaptured(last, replayed);
            Assert.Null(window.Capture);
        }

        var baseline = Assert.NotNull(bench.Baseline);
        // 91 measured frames: one block of the bare loop after the first 90 of the game's.
        Assert.Equal(1, replayBlocks);
        Assert.Equal(WindowBench.BlockFrames, baseline.frames);
        Assert.True(baseline.median > 0, "the bare loop's frames were not timed");
        Assert.Equal(Math.Min(bench.Game.Count, 600), Assert.NotNull(bench.DefaultShaderBaseline).frames);
        // One draw for each of the three boxes; the specks are captured apart, as sprites.
        Assert.Equal(3, last.draws.Count);
        Assert.True(drawCalls >= last.draws.Count, $"{drawCalls} draw calls, {last.draws.Count} captured");
        var sprites = Assert.Single(last.sprites);
        // Every sprite is a quad of four corners, and each corner has its own colour.
        Assert.True(sprites.corners.Length >= 4 && sprites.corners.Length % 4 == 0, $"{sprites.corners.Length} sprite corners");
        Assert.Equal(sprites.corners.Length, sprites.colors.Length);

        var a = PngPixels.Load(played);
        var b = PngPixels.Load(replayed);
        Directory.Delete(folder, recursive: true);

        // The boxes stand still, so the bare loop's picture of them is the played one (the specks above them move).
        int differing = 0, compared = 0;
        // The played picture is measured frame 90 but the capture is frame 62, so the specks have
        // moved on in between. Skipping the top third leaves them out.
        for (int y = a.Height / 3; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var p = a.Pixels[(y * a.Width) + x];
                var q = b.Pixels[(y * b.Width) + x];
                compared++;
                // The differences of the three channels are added up, so small rounding such as 4
                // + 4 + 4 = 12 still passes.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 12)
                {
                    differing++;
                }
            }
        }

        // Allows fewer than one pixel in 200, half a percent, to differ.
        Assert.True(differing < compared / 200, $"{differing} of {compared} pixels differ between the played and the replayed frame");
        // Two equally empty pictures would match, so the red box must really be there.
        Assert.True(a.Find(p => p.R > 120 && p.G < 60 && p.B < 60).count > 2000, "the red box is missing from the played frame");
    }

    private static void Build(Runtime runtime)
    {
        runtime.Render.ambientColor = new Color(0.25f, 0.25f, 0.25f);
        runtime.Render.clearColor = new Color(0.1f, 0.1f, 0.12f);
        var eye = runtime.CreateGameObject("eye");
        eye.tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>().fieldOfView = 60f;
        eye.transform.position = new Vector3(0f, 0f, -7f);

        var sun = runtime.CreateGameObject("sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 0.9f;
        sun.transform.rotation = MathUtil.Euler(20f, 50f, 0f);

        Box(runtime, new Vector3(2.2f, -0.5f, 0f), new Color(0.95f, 0.05f, 0.05f));
        Box(runtime, new Vector3(-2.2f, -0.5f, 0f), new Color(0.05f, 0.1f, 0.95f));
        Box(runtime, new Vector3(0f, -1.2f, 1.5f), new Color(0.9f, 0.9f, 0.2f));

        // Specks high in the view, so the baseline has sprites to draw as well.
        var specks = runtime.CreateGameObject("specks");
        // Seen from 7 units away with a 60 degree vertical view, half the picture is about 4 units
        // high, so y = 2.2 lies roughly 23 percent down from the top, inside the third that is not
        // compared.
        specks.transform.position = new Vector3(0f, 2.2f, 0f);
        var emitter = specks.AddComponent<ParticleEmitter>();
        emitter.rate = 200f;
        emitter.lifetime = 2f;
        emitter.boxSize = new Vector3(4f, 0.5f, 0.5f);
        emitter.startSize = 0.08f;
        emitter.lit = false;
    }

    /// <summary>
    /// Adds a lit box turned by 35 degrees, so two of its sides face the camera. Nothing moves it
    /// afterwards, which the comparison of the two pictures relies on.
    /// </summary>
    private static void Box(Runtime runtime, Vector3 position, Color color)
    {
        var go = runtime.CreateGameObject("box");
        go.transform.position = position;
        go.transform.rotation = MathUtil.Euler(0f, 35f, 0f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(1.4f);
        r.material = new Material("Lit", "box") { color = color };
    }
}
