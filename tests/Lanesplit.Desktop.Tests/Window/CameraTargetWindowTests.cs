using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// A camera that draws into an image, and a surface that shows the image, in the real window: the picture lies the
/// right way up on the surface, left and right as the camera saw them, or swapped for a mirror; a box the camera
/// does not draw by its layer is not in it.
/// </summary>
public sealed class CameraTargetWindowTests
{
    private const int Layer = 5;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASurfaceShowsWhatItsCameraSawTheRightWayUpAndSwappedForAMirror(bool mirror, bool hideRed)
        => WindowChild.Run<CameraTargetWindowTests>(nameof(ASurfaceShowsWhatItsCameraSawInWindow), mirror, hideRed);

    internal static void ASurfaceShowsWhatItsCameraSawInWindow(bool mirror, bool hideRed)
    {
        var runtime = new Runtime(seed: 1) { ThrowExceptions = true };
        Build(runtime, mirror, hideRed);

        string png = Path.Combine(Path.GetTempPath(), "lanesplit-target-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using (var window = WindowRenderTests.OpenOrExplain(640, 360))
            {
                for (int i = 0; i < 3; i++)
                {
                    window.Step(runtime, 1.0 / 90.0, i == 2 ? png : null);
                }

                Assert.Equal(1, window.TargetViewsDrawn);
            }

            AssertBoxesSeen(PngPixels.Load(png), mirror, hideRed);
        }
        finally
        {
            File.Delete(png);
        }
    }

    /// <summary>
    /// The window bench's replay draws a captured frame's camera picture into its image again before the main view,
    /// as the game did (the game pays for its mirrors, so the bare loop must too): with the boxes since moved out of
    /// the camera's sight, the replayed frame still shows them on the surface, and the played frame after the move does not.
    /// </summary>
    [Fact]
    public void TheBenchReplayDrawsACapturedCamerasPictureIntoItsImageAgain() => WindowChild.Run<CameraTargetWindowTests>(nameof(TheBenchReplayDrawsACapturedCamerasPictureIntoItsImageAgainInWindow));

    internal static void TheBenchReplayDrawsACapturedCamerasPictureIntoItsImageAgainInWindow()
    {
        var runtime = new Runtime(seed: 1) { ThrowExceptions = true };
        var (red, blue) = Build(runtime, mirror: true, hideRed: false);
        string moved = Path.Combine(Path.GetTempPath(), "lanesplit-target-moved-" + Guid.NewGuid().ToString("N") + ".png");
        string replayed = Path.Combine(Path.GetTempPath(), "lanesplit-target-replayed-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using (var window = WindowRenderTests.OpenOrExplain(640, 360))
            {
                window.Step(runtime, 1.0 / 90.0);
                var capture = new Lanesplit.Desktop.Rendering.FrameCapture { Armed = true };
                window.Capture = capture;
                window.Step(runtime, 1.0 / 90.0);
                window.Capture = null;
                Assert.Equal(1, capture.FrameCount);
                var frame = capture[0];
                var picture = Assert.Single(frame.targetViews);
                Assert.Equal(2, picture.view.draws.Count);
                Assert.Empty(picture.view.targetViews);

                // The main view drew only the surface: the boxes are the picture's draws, not the frame's.
                Assert.Single(frame.draws);

                red.transform.position += new Vector3(0f, 500f, 0f);
                blue.transform.position += new Vector3(0f, 500f, 0f);
                window.Step(runtime, 1.0 / 90.0, moved);
                window.StepCaptured(frame, replayed);
            }

            var after = PngPixels.Load(moved);
            Assert.True(after.Find(p => p.B > 120 && p.R < 70 && p.G < 90).count < 20, "the boxes moved away still show in the played frame");
            AssertBoxesSeen(PngPixels.Load(replayed), mirror: true, hideRed: false);
        }
        finally
        {
            File.Delete(moved);
            File.Delete(replayed);
        }
    }

    private static void AssertBoxesSeen(PngPixels picture, bool mirror, bool hideRed)
    {
        var redSeen = picture.Find(p => p.R > 120 && p.G < 70 && p.B < 70);
        var blueSeen = picture.Find(p => p.B > 120 && p.R < 70 && p.G < 90);
        Assert.True(blueSeen.count > 300, $"blue box: {blueSeen.count} pixels");
        Assert.True(blueSeen.meanY > 0.5, $"the blue box, low, shows at y = {blueSeen.meanY:F2}");
        Assert.Equal(!mirror, blueSeen.meanX < 0.5);
        if (hideRed)
        {
            Assert.True(redSeen.count < 20, $"the red box left out by its layer shows {redSeen.count} pixels");
        }
        else
        {
            Assert.True(redSeen.count > 300, $"red box: {redSeen.count} pixels");
            Assert.True(redSeen.meanY < 0.5, $"the red box, high, shows at y = {redSeen.meanY:F2}");
            Assert.Equal(!mirror, redSeen.meanX > 0.5);
        }
    }

    private static (GameObject red, GameObject blue) Build(Runtime runtime, bool mirror, bool hideRed)
    {
        runtime.Render.ambientColor = new Color(0.6f, 0.6f, 0.6f);
        runtime.Render.clearColor = new Color(0.5f, 0.5f, 0.5f);

        // The main camera sees nothing but the screen in front of it; the boxes stand behind its back.
        var eye = runtime.CreateGameObject("eye");
        eye.tag = Camera.MainCameraTag;
        eye.AddComponent<Camera>().fieldOfView = 60f;

        var image = new Texture("picture", 128, 72);
        var far = runtime.CreateGameObject("far eye");
        far.transform.position = new Vector3(0f, 0f, -40f);
        far.transform.rotation = MathUtil.Euler(0f, 180f, 0f);
        var farCamera = far.AddComponent<Camera>();
        farCamera.targetTexture = image;
        farCamera.mirrorImage = mirror;
        farCamera.fieldOfView = 40f;
        farCamera.clearFlags = CameraClearFlags.SolidColor;
        farCamera.backgroundColor = new Color(0.9f, 0.9f, 0.9f);
        farCamera.cullingMask = hideRed ? ~(1 << Layer) : ~0;

        // Seen from the far eye (looking along -z) the red box is on its right (-x) and high, the blue one on its left and low.
        var red = Box(runtime, "red", new Vector3(-2.5f, 1.2f, -50f), new Color(0.95f, 0.05f, 0.05f));
        red.layer = Layer;
        var blue = Box(runtime, "blue", new Vector3(2.5f, -1.2f, -50f), new Color(0.05f, 0.1f, 0.95f));

        var screen = runtime.CreateGameObject("screen");
        screen.transform.position = new Vector3(0f, 0f, 3f);
        var r = screen.AddComponent<MeshRenderer>();
        r.mesh = ScreenMesh(new Vector2(3.2f, 1.8f));
        r.material = new Material(ShaderNames.Unlit, "screen") { mainTexture = image };
        return (red, blue);
    }

    private static GameObject Box(Runtime runtime, string name, Vector3 position, Color color)
    {
        var go = runtime.CreateGameObject(name);
        go.transform.position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(2f);
        r.material = new Material(ShaderNames.Lit, name) { color = color };
        return go;
    }

    /// <summary>A quad facing the main camera (-z) with the image's top left at its top left.</summary>
    private static Mesh ScreenMesh(Vector2 size)
    {
        var b = new MeshBuilder();
        float x = size.X * 0.5f, y = size.Y * 0.5f;
        var n = -Vector3.UnitZ;
        int s = b.AddVertex(new Vector3(-x, -y, 0f), n, new Vector2(0f, 1f));
        b.AddVertex(new Vector3(x, -y, 0f), n, new Vector2(1f, 1f));
        b.AddVertex(new Vector3(x, y, 0f), n, new Vector2(1f, 0f));
        b.AddVertex(new Vector3(-x, y, 0f), n, new Vector2(0f, 0f));
        b.AddOrientedTriangle(s, s + 1, s + 2, n);
        b.AddOrientedTriangle(s, s + 2, s + 3, n);
        return b.ToMesh("screen");
    }
}
