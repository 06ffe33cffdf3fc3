using System.Numerics;
using Lanesplit.Engine.Core;
using EngineMesh = Lanesplit.Engine.Rendering.Mesh;
using EngineTexture = Lanesplit.Engine.Rendering.Texture;
using RlColor = Raylib_cs.Color;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// What some frames of the 3D view drew, mesh by mesh, with the state each draw needed, so that the same geometry
/// can be drawn again with nothing but raylib calls: the baseline the game's frame time is compared with. A frame
/// keeps the views cameras drew into their own images before it (the mirrors), since the game pays for those too.
/// </summary>
internal sealed class FrameCapture
{
    private readonly List<CapturedFrame> _frames = new();
    private readonly List<CapturedTargetView> _targetViews = new(2);
    private CapturedFrame? _recording;
    private EngineTexture? _recordingImage;

    public int FrameCount => _frames.Count;

    public CapturedFrame this[int i] => _frames[i];

    /// <summary>Set for the frame to be captured; <see cref="SceneRenderer"/> records into it and clears it.</summary>
    public bool Armed { get; set; }

    /// <summary>
    /// Starts recording a view: the main one (<paramref name="image"/> null), or a camera's own picture drawn before
    /// it, which joins the main view's frame. <paramref name="projection"/> is the one drawn with (a picture's is flipped).
    /// </summary>
    internal void Begin(Color clear, Vector3 eye, Vector3 forward, float fieldOfView, Matrix4x4 projection, Matrix4x4 view, EngineTexture? image = null)
    {
        _recording = new CapturedFrame(clear, eye, forward, fieldOfView, projection, view);
        _recordingImage = image;
    }

    /// <summary>A new frame: camera views left from a frame whose main view was never recorded are dropped.</summary>
    internal void BeginFrame()
    {
        _targetViews.Clear();
        _recording = null;
        _recordingImage = null;
    }

    internal void Add(in CapturedDraw draw) => _recording?.draws.Add(draw);

    /// <summary>A batch of sprites as drawn: four corners and a colour per vertex.</summary>
    internal void AddSprites(ReadOnlySpan<Vector3> corners, ReadOnlySpan<RlColor> colors, bool additive)
        => _recording?.sprites.Add(new CapturedSprites(corners.ToArray(), colors.ToArray(), additive));

    internal void End()
    {
        if (_recordingImage != null)
        {
            if (_recording != null)
            {
                _targetViews.Add(new CapturedTargetView(_recordingImage, _recording));
            }

            _recording = null;
            _recordingImage = null;
            return;
        }

        if (_recording != null && _recording.draws.Count > 0)
        {
            _recording.targetViews.AddRange(_targetViews);
            _frames.Add(_recording);
        }

        _targetViews.Clear();
        _recording = null;
        Armed = false;
    }
}

internal sealed class CapturedFrame(Color clear, Vector3 eye, Vector3 forward, float fieldOfView, Matrix4x4 projection, Matrix4x4 view)
{
    public readonly List<CapturedDraw> draws = new();

    /// <summary>Particles and lamp glows, drawn after the meshes without depth writes.</summary>
    public readonly List<CapturedSprites> sprites = new();

    /// <summary>The cameras' own pictures drawn before this view (none for such a picture itself).</summary>
    public readonly List<CapturedTargetView> targetViews = new(0);

    public Color clear { get; } = clear;

    public Vector3 eye { get; } = eye;

    public Vector3 forward { get; } = forward;

    public float fieldOfView { get; } = fieldOfView;

    public Matrix4x4 projection { get; } = projection;

    public Matrix4x4 view { get; } = view;
}

/// <summary>A camera's picture: the image it was drawn into and what it drew.</summary>
internal sealed record CapturedTargetView(EngineTexture image, CapturedFrame view);

/// <summary>
/// One mesh drawn: its shader variant, surface, lamps, winding, blending, the transposed world matrix raylib takes,
/// and the image its shader read (id 0 for none) with a detail image's channel weights and repeats a metre.
/// </summary>
internal readonly record struct CapturedDraw(
    EngineMesh mesh,
    LitShader shader,
    Color color,
    Color emission,
    bool fogged,
    float gloss,
    int lampMask,
    bool frontCulled,
    bool transparent,
    bool additive,
    Matrix4x4 transform,
    Raylib_cs.Texture2D texture = default,
    Vector4 detailWeights = default,
    float detailRepeats = 0f);

/// <summary>A sprite batch's quads: corners in order round each quad, one colour per corner.</summary>
internal sealed record CapturedSprites(Vector3[] corners, RlColor[] colors, bool additive);
