using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

/// <summary>
/// The road behind in the cockpit mirrors: one small camera at the rider's head looks back and draws a mirrored
/// picture into an image of its own; the left mirror's glass shows the picture's left half, the right one its right
/// half. At Low quality the camera rests and the view glass is switched off, so the mirrors show their plain shading
/// (a second view costs a weak machine too much); the camera also rests while the glass is hidden (a crash, a blink).
/// What the view costs is kept small: a picture of a few hundred pixels a side, no sky dome or horizon (the fog's
/// colour fills the sky), a short far clip, and a new picture every <see cref="RefreshFrames"/> frames.
/// </summary>
public sealed class RearViewMirrors : Behaviour
{
    public const string CameraName = "RearViewCamera";
    public const string GlassName = "RearView";

    /// <summary>
    /// The picture's size: about one texel to a screen pixel where the mirrors are seen at 1280×720, so nothing is
    /// wasted on a view that covers a few hundredths of the screen. Its shape is the two glasses side by side.
    /// </summary>
    public const int ImageWidth = 256;

    public const int ImageHeight = 72;

    /// <summary>Vertical view of the picture, in degrees: each mirror then shows about 25° of the road behind.</summary>
    public const float FieldOfView = 14f;

    /// <summary>Nothing far behind matters in a mirror; a short far clip leaves most of the scene unvisited.</summary>
    public const float FarClip = 160f;

    /// <summary>
    /// The picture is drawn every this many frames: at 90 frames a second the road behind still moves smoothly, and
    /// on a software renderer the view's triangles cost about as much as its pixels save.
    /// </summary>
    public const int RefreshFrames = 2;

    public const float NearClip = 0.6f;

    /// <summary>The camera looks a little down, so the road fills the lower half of the glass.</summary>
    public const float PitchDegrees = 3f;

    /// <summary>Above and behind the eye: over the rider's own back and the bike's tail.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0.12f, -0.4f);

    /// <summary>The glass's size and its place in front of the dressed mirror's plain glass (towards the rider).</summary>
    public static readonly Vector2 GlassSize = new(0.13f, 0.072f);

    public const float GlassZ = -0.0115f;

    /// <summary>A mirror gives back a little less light than it gets.</summary>
    public static readonly Color GlassTint = new(0.9f, 0.91f, 0.93f);

    private static readonly Lazy<Mesh> LeftGlassMesh = new(() => GlassMesh(0f, 0.5f, "RearViewLeft"));
    private static readonly Lazy<Mesh> RightGlassMesh = new(() => GlassMesh(0.5f, 1f, "RearViewRight"));

    public Camera? rearCamera;

    /// <summary>The view glasses, left then right.</summary>
    public readonly List<MeshRenderer> glasses = new(2);

    private bool? _glassOn;
    private int _frame;

    /// <summary>True when the quality draws the view behind (Medium and High).</summary>
    public static bool IsWanted => Globals.graphicsQuality != GraphicsQuality.Low && !RunOverrides.mirrorsOff;

    /// <summary>The image the camera draws into and the glasses show.</summary>
    public Texture? image => rearCamera?.targetTexture;

    /// <summary>
    /// Puts the camera on <paramref name="bike"/> at its eye and a view glass on each mirror (both named as the
    /// bike's parts); call it while the bike is built, before it wakes, so the glasses blink and hide with it.
    /// </summary>
    public static RearViewMirrors Install(GameObject bike, Transform? leftMirror, Transform? rightMirror)
    {
        ArgumentNullException.ThrowIfNull(bike);
        var runtime = bike.runtime;
        var mirrors = bike.AddComponent<RearViewMirrors>();
        var picture = new Texture(GlassName, ImageWidth, ImageHeight);

        var anchor = bike.transform.FindDeep(BikePartNames.CameraAnchor);
        var eye = anchor != null ? anchor.localPosition : Vector3.Zero;
        var cameraObject = runtime.CreateGameObject(CameraName, bike.transform);
        cameraObject.transform.localPosition = eye + CameraOffset;
        cameraObject.transform.localRotation = MathUtil.Euler(PitchDegrees, 180f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.targetTexture = picture;
        camera.mirrorImage = true;
        camera.fieldOfView = FieldOfView;
        camera.nearClipPlane = NearClip;
        camera.farClipPlane = FarClip;
        camera.cullingMask = RenderLayers.AllButSky;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = runtime.Render.fogColor;
        camera.enabled = false;
        mirrors.rearCamera = camera;

        var glass = new Material(ShaderNames.Unlit, BikeMaterialNames.RearView) { color = GlassTint, mainTexture = picture };
        glass.EnableKeyword(ShaderNames.NoFogKeyword);
        AddGlass(mirrors, leftMirror, LeftGlassMesh.Value, glass);
        AddGlass(mirrors, rightMirror, RightGlassMesh.Value, glass);
        return mirrors;
    }

    protected override void LateUpdate()
    {
        bool wanted = IsWanted;
        if (_glassOn != wanted)
        {
            _glassOn = wanted;
            for (int i = 0; i < glasses.Count; i++)
            {
                glasses[i].gameObject.SetActive(wanted);
            }
        }

        if (rearCamera == null)
        {
            return;
        }

        bool seen = false;
        for (int i = 0; i < glasses.Count && !seen; i++)
        {
            seen = glasses[i].enabled && glasses[i].gameObject.activeInHierarchy;
        }

        // The first frame the glass is seen always gets a picture; after that every few frames.
        _frame = wanted && seen ? _frame + 1 : 0;
        rearCamera.enabled = wanted && seen && (_frame - 1) % RefreshFrames == 0;
        rearCamera.backgroundColor = runtime.Render.fogColor;
    }

    private static void AddGlass(RearViewMirrors mirrors, Transform? mirror, Mesh mesh, Material material)
    {
        if (mirror == null)
        {
            return;
        }

        var go = mirrors.runtime.CreateGameObject(GlassName, mirror);
        go.transform.localPosition = new Vector3(0f, 0f, GlassZ);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        mirrors.glasses.Add(renderer);
    }

    /// <summary>A glass facing the rider (-z) showing the picture from <paramref name="u0"/> (its left edge) to <paramref name="u1"/>, top row at its top.</summary>
    private static Mesh GlassMesh(float u0, float u1, string name)
    {
        var b = new MeshBuilder();
        float x = GlassSize.X * 0.5f, y = GlassSize.Y * 0.5f;
        var n = -Vector3.UnitZ;
        int s = b.AddVertex(new Vector3(-x, -y, 0f), n, new Vector2(u0, 1f));
        b.AddVertex(new Vector3(x, -y, 0f), n, new Vector2(u1, 1f));
        b.AddVertex(new Vector3(x, y, 0f), n, new Vector2(u1, 0f));
        b.AddVertex(new Vector3(-x, y, 0f), n, new Vector2(u0, 0f));
        b.AddOrientedTriangle(s, s + 1, s + 2, n);
        b.AddOrientedTriangle(s, s + 2, s + 3, n);
        return b.ToMesh(name);
    }
}
