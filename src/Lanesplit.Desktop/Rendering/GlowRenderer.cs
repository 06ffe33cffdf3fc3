using System.Numerics;
using Lanesplit.Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The halo round a bright lamp (a headlight, a brake light, a street lamp) that makes a dark scene read as night:
/// a soft additive sprite just in front of each strongly emissive mesh, stronger the darker the scene. One batch,
/// one draw; hidden behind what stands in front of it.
/// </summary>
internal sealed class GlowRenderer : IDisposable
{
    public const int MaxGlows = 512;

    /// <summary>Emission (brightest channel) from which a mesh counts as a lamp.</summary>
    public const float MinEmission = 0.8f;

    /// <summary>Lamps nearer the eye than this (the bike's own needles) get no halo.</summary>
    public const float MinDistance = 3f;

    /// <summary>Meshes larger than this are not lamps but lit surfaces (a row of windows): no halo at their middle.</summary>
    public const float MaxLampRadius = 1.2f;

    /// <summary>
    /// The least a halo spans, in widths per metre away: a far lamp stays a point of light a few pixels wide
    /// instead of shrinking to nothing, until the fog takes it.
    /// </summary>
    public const float MinWidthPerMetre = 0.014f;

    /// <summary>The faint wide halo a camera lens puts round a vehicle's lamp: its width and strength against the glow's.</summary>
    public const float LensHaloWidth = 3.4f;

    public const float LensHaloStrength = 0.16f;

    private readonly SpriteBatch _batch = new(MaxGlows);
    private ViewBasis _view;
    private float _strength;
    private bool _lensHalos;

    public int Count => _batch.Count;

    /// <param name="lensHalos">With the wide faint halos round vehicles' lamps (not at Low: they cover many pixels).</param>
    public void Begin(in ViewBasis view, float strength, bool lensHalos = true)
    {
        _view = view;
        _strength = strength;
        _lensHalos = lensHalos;
        _batch.Begin();
    }

    /// <summary>A halo's width at <paramref name="distance"/>: its own, but never less than a few pixels' worth far off.</summary>
    public static float SizeAt(float size, float distance) => MathF.Max(size, distance * MinWidthPerMetre);

    public bool Wanted => _strength > 0.02f && !_batch.IsFull;

    /// <summary>A halo for a lamp of emission <paramref name="emission"/> whose mesh spans <paramref name="radius"/>.</summary>
    public void Add(Vector3 center, float radius, Lanesplit.Engine.Core.Color emission, float distance)
    {
        float peak = MathF.Max(emission.r, MathF.Max(emission.g, emission.b));
        if (peak < MinEmission || distance < MinDistance || radius > MaxLampRadius || !Wanted)
        {
            return;
        }

        float k = _strength * MathF.Min(1f, peak / 2f) * 0.85f / peak;
        var color = new RlColor(ToByte(emission.r * k), ToByte(emission.g * k), ToByte(emission.b * k), (byte)255);
        float size = SizeAt(Math.Clamp(radius * 5f, 0.6f, 4f), distance);

        // Pulled towards the eye so the lamp's own box does not cut the halo in half.
        var toEye = _view.eye - center;
        var at = center + (toEye * (MathF.Min(size * 0.5f, distance * 0.5f) / distance));
        _batch.AddFacing(at, size, _view.right, _view.up, color);
        if (_lensHalos && !_batch.IsFull)
        {
            float h = k * LensHaloStrength;
            var faint = new RlColor(ToByte(emission.r * h), ToByte(emission.g * h), ToByte(emission.b * h), (byte)255);
            _batch.AddFacing(at, size * LensHaloWidth, _view.right, _view.up, faint);
        }
    }

    /// <summary>Halos at glow points (lamps of a merged mesh), culled by the view and the fog's end.</summary>
    public void AddPoints(IReadOnlyList<GlowPoints> sets, in Frustum frustum)
    {
        for (int i = 0; i < sets.Count && Wanted; i++)
        {
            var set = sets[i];
            if (!set.isVisible)
            {
                continue;
            }

            var c = set.color;
            float peak = MathF.Max(c.r, MathF.Max(c.g, c.b));
            if (peak <= 0f)
            {
                continue;
            }

            var world = set.transform.localToWorldMatrix;
            var points = set.points;
            float k = _strength * MathF.Min(1f, peak / 2f) * 0.85f / peak;
            var color = new RlColor(ToByte(c.r * k), ToByte(c.g * k), ToByte(c.b * k), (byte)255);
            for (int p = 0; p < points.Length && !_batch.IsFull; p++)
            {
                var at = Vector3.Transform(points[p], world);
                float distance = Vector3.Distance(at, _view.eye);
                if (distance < MinDistance || !frustum.IntersectsSphere(at, set.size))
                {
                    continue;
                }

                var toEye = _view.eye - at;
                float size = SizeAt(set.size, distance);
                _batch.AddFacing(at + (toEye * (MathF.Min(size * 0.5f, distance * 0.5f) / distance)), size, _view.right, _view.up, color);
            }
        }
    }

    /// <summary>Where the glows are recorded when it is armed.</summary>
    public FrameCapture? Capture { get; set; }

    public void Draw(LitShader sprite)
    {
        if (_batch.Count == 0)
        {
            return;
        }

        Raylib.BeginBlendMode(BlendMode.Additive);
        _batch.Draw(sprite);
        _batch.CaptureInto(Capture, additive: true);
        Raylib.EndBlendMode();
    }

    public void Dispose() => _batch.Dispose();

    private static byte ToByte(float v) => v <= 0f ? (byte)0 : v >= 1f ? (byte)255 : (byte)((v * 255f) + 0.5f);
}
