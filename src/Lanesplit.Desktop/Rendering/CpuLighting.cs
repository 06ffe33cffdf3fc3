using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The scene's light worked out on the CPU for things too small to shade per pixel (a rain drop, a snow flake): the
/// same sum as the lit shader for a surface that faces its lights. Also how dark the scene is, which the lamp glows
/// follow.
/// </summary>
internal sealed class CpuLighting
{
    private readonly Vector4[] _lamps = new Vector4[LitShader.MaxCandidates];
    private readonly Vector3[] _colors = new Vector3[LitShader.MaxCandidates];
    private readonly Vector4[] _directions = new Vector4[LitShader.MaxCandidates];
    private readonly float[] _spans = new float[LitShader.MaxCandidates];
    private int _count;
    private Vector3 _base;

    /// <summary>0 in daylight, towards 1 as the scene's ambient and sun fade (night, a tunnel).</summary>
    public float Darkness { get; private set; }

    public void Set(RenderSettings settings, Light? sun, ReadOnlySpan<Light> lamps)
    {
        var ambient = Rgb(settings.ambientColor);
        var sunLight = sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero;
        _base = ambient + (sunLight * 0.6f);
        float brightness = Luminance(ambient) + (Luminance(sunLight) * 0.35f);
        Darkness = MathUtil.Clamp01(1f - (brightness / 0.5f));
        _count = Math.Min(lamps.Length, _lamps.Length);
        for (int i = 0; i < _count; i++)
        {
            var l = lamps[i];
            _lamps[i] = new Vector4(l.position, MathF.Max(l.range, 0.001f));
            _colors[i] = Rgb(l.color) * l.intensity;
            float outer = -2f, span = 1f;
            if (l.type == LightType.Spot)
            {
                float half = MathUtil.Clamp(l.spotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
                outer = MathF.Cos(half);
                span = 1f / MathF.Max(1f - outer, 1e-4f);
            }

            var d = l.direction;
            d = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
            _directions[i] = new Vector4(d, outer);
            _spans[i] = span;
        }
    }

    /// <summary>The light falling on a point that faces every lamp.</summary>
    public Vector3 At(Vector3 p)
    {
        var light = _base;
        for (int i = 0; i < _count; i++)
        {
            var lamp = _lamps[i];
            var toLamp = new Vector3(lamp.X, lamp.Y, lamp.Z) - p;
            float d = toLamp.Length();
            float reach = d / lamp.W;
            if (reach >= 1f)
            {
                continue;
            }

            float fade = 1f - (reach * reach);

            var dir = _directions[i];
            float cosAngle = d > 1e-4f ? -Vector3.Dot(toLamp / d, new Vector3(dir.X, dir.Y, dir.Z)) : 1f;
            float t = MathUtil.Clamp01((cosAngle - dir.W) * _spans[i]);
            float cone = t * t * (3f - (2f * t));
            light += _colors[i] * (fade * fade * cone * cone * cone);
        }

        return light;
    }

    private static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    private static float Luminance(Vector3 c) => (c.X * 0.3f) + (c.Y * 0.59f) + (c.Z * 0.11f);
}
