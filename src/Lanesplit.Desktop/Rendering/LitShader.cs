using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Raylib_cs;
using EngineColor = Lanesplit.Engine.Core.Color;
using RlMaterial = Raylib_cs.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// One compiled shader (lit or unlit), its uniform locations, and the raylib material that carries it into DrawMesh.
/// Every uniform is sent only when its value changes from the last draw.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Lamps considered each frame; each draw takes the first few of these that reach it.</summary>
    public const int MaxCandidates = 8;

    private readonly Shader _shader;
    private readonly int _color, _emission, _ambient, _sunDirection, _sunColor, _eye, _fog, _fogColor, _gloss;
    private readonly int _lampPosition, _lampColor, _lampDirection;
    private readonly int _detail, _detailTile;
    private readonly Vector4[] _candidatePositions = new Vector4[MaxCandidates];
    private readonly Vector4[] _candidateColors = new Vector4[MaxCandidates];
    private readonly Vector4[] _candidateDirections = new Vector4[MaxCandidates];
    private readonly Vector4[] _lampPositions = new Vector4[LitShaderSource.MaxLamps];
    private readonly Vector4[] _lampColors = new Vector4[LitShaderSource.MaxLamps];
    private readonly Vector4[] _lampDirections = new Vector4[LitShaderSource.MaxLamps];
    private Vector4 _fogValue;
    private Vector4 _lastColor;
    private Vector3 _lastEmission;
    private int _lastFog;
    private float _lastGloss;
    private int _lastLampMask;
    private Vector4 _lastDetail;
    private float _lastDetailTile;

    public LitShader(string fragmentSource, bool lit, int lamps = 0)
    {
        LampCount = lamps;
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, fragmentSource);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("a scene shader did not compile (OpenGL 3.3 is needed)");
        }

        _eye = Loc("uEye");
        _fog = Loc("uFog");
        _fogColor = Loc("uFogColor");
        _color = _emission = _ambient = _sunDirection = _sunColor = -1;
        _lampPosition = _lampColor = _lampDirection = _gloss = -1;
        _detail = _detailTile = -1;
        if (!string.Equals(fragmentSource, LitShaderSource.SpriteFragment, StringComparison.Ordinal))
        {
            _color = Loc("uColor");
            _emission = Loc("uEmission");
        }

        if (lit)
        {
            _ambient = Loc("uAmbient");
            _sunDirection = Loc("uSunDirection");
            _sunColor = Loc("uSunColor");
            _lampPosition = Loc("uLampPosition");
            _lampColor = Loc("uLampColor");
            _lampDirection = Loc("uLampDirection");
            _gloss = Loc("uGloss");
            _detail = Loc("uDetail");
            _detailTile = Loc("uDetailTile");
        }

        var material = Raylib.LoadMaterialDefault();
        material.Shader = _shader;
        Material = material;
        ForgetSurface();
    }

    public RlMaterial Material { get; }

    /// <summary>The frame whose values (sun, fog, lamps) were last sent; the renderer sends them on first use in a frame.</summary>
    public long FrameStamp { get; set; } = -1;

    /// <summary>The lamp mask in use (see <see cref="UseLamps"/>).</summary>
    public int LastLampMask => _lastLampMask;

    /// <summary>How many lamps this variant sums (lit variants only).</summary>
    public int LampCount { get; }

    /// <summary>Makes <paramref name="texture"/> the one the shader's sampler reads (the sprite shader's soft disc).</summary>
    public void SetTexture(Texture2D texture)
    {
        var material = Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    /// <summary>Scene-wide values and the frame's candidate lamps: once a frame.</summary>
    public void SetFrame(RenderSettings settings, Light? sun, Vector3 eye, ReadOnlySpan<Light> candidates)
    {
        ForgetSurface();
        Set(_ambient, Rgb(settings.ambientColor));
        var sunDirection = sun != null ? Vector3.Normalize(sun.direction) : -Vector3.UnitY;
        Set(_sunDirection, sunDirection);
        Set(_sunColor, sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero);
        Set(_eye, eye);
        _fogValue = new Vector4(settings.fogStartDistance, settings.fogEndDistance, settings.fog ? 1f : 0f, 0f);
        Set(_fog, _fogValue);
        Set(_fogColor, Rgb(settings.fogColor));

        int n = Math.Min(candidates.Length, MaxCandidates);
        for (int i = 0; i < n; i++)
        {
            var lamp = candidates[i];
            _candidatePositions[i] = new Vector4(lamp.position, MathF.Max(lamp.range, 0.001f));
            _candidateColors[i] = new Vector4(Rgb(lamp.color) * lamp.intensity, -2f);
            _candidateDirections[i] = new Vector4(Vector3.Normalize(lamp.direction), 1f);
            if (lamp.type == LightType.Spot)
            {
                float half = MathUtil.Clamp(lamp.spotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
                float outer = MathF.Cos(half);
                _candidateColors[i].W = outer;
                _candidateDirections[i].W = 1f / MathF.Max(1f - outer, 1e-4f);
            }
        }

        UseLamps(0);
    }

    /// <summary>Sends the candidate lamps whose bits are set (the lowest first, as many as this variant sums).</summary>
    public void UseLamps(int mask)
    {
        if (mask == _lastLampMask || LampCount == 0)
        {
            return;
        }

        _lastLampMask = mask;
        int n = 0;
        for (int i = 0; i < MaxCandidates && n < LampCount; i++)
        {
            if ((mask & (1 << i)) == 0)
            {
                continue;
            }

            _lampPositions[n] = _candidatePositions[i];
            _lampColors[n] = _candidateColors[i];
            _lampDirections[n] = _candidateDirections[i];
            n++;
        }

        if (n > 0)
        {
            Raylib.SetShaderValueV(_shader, _lampPosition, _lampPositions.AsSpan(0, n), ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(_shader, _lampColor, _lampColors.AsSpan(0, n), ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(_shader, _lampDirection, _lampDirections.AsSpan(0, n), ShaderUniformDataType.Vec4, n);
        }
    }

    /// <summary>Per draw: the material's colour and emission, and whether fog applies to it.</summary>
    public void SetSurface(EngineColor color, EngineColor emission, bool fogged, float gloss = 0f)
    {
        if (gloss != _lastGloss && _gloss >= 0)
        {
            _lastGloss = gloss;
            Raylib.SetShaderValue(_shader, _gloss, gloss, ShaderUniformDataType.Float);
        }

        var c = new Vector4(color.r, color.g, color.b, color.a);
        if (c != _lastColor && _color >= 0)
        {
            _lastColor = c;
            Raylib.SetShaderValue(_shader, _color, c, ShaderUniformDataType.Vec4);
        }

        var e = Rgb(emission);
        if (e != _lastEmission && _emission >= 0)
        {
            _lastEmission = e;
            Raylib.SetShaderValue(_shader, _emission, e, ShaderUniformDataType.Vec3);
        }

        int fog = fogged ? 1 : 0;
        if (fog != _lastFog)
        {
            _lastFog = fog;
            Set(_fog, fogged ? _fogValue : new Vector4(_fogValue.X, _fogValue.Y, 0f, 0f));
        }
    }

    /// <summary>Per draw, for the detail variants: each channel's weight and the repeats a metre.</summary>
    public void SetDetail(Vector4 weights, float repeatsPerMetre)
    {
        if (weights != _lastDetail && _detail >= 0)
        {
            _lastDetail = weights;
            Raylib.SetShaderValue(_shader, _detail, weights, ShaderUniformDataType.Vec4);
        }

        if (repeatsPerMetre != _lastDetailTile && _detailTile >= 0)
        {
            _lastDetailTile = repeatsPerMetre;
            Raylib.SetShaderValue(_shader, _detailTile, repeatsPerMetre, ShaderUniformDataType.Float);
        }
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    /// <summary>Forgets the surface and lamps last set, so the next ones are sent whatever they are.</summary>
    public void ForgetSurface()
    {
        _lastColor = new Vector4(float.NaN);
        _lastEmission = new Vector3(float.NaN);
        _lastFog = 1;
        _lastGloss = float.NaN;
        _lastLampMask = -1;
        _lastDetail = new Vector4(float.NaN);
        _lastDetailTile = float.NaN;
    }

    private static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    private int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

    private void Set(int loc, Vector3 v)
    {
        if (loc >= 0)
        {
            Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);
        }
    }

    private void Set(int loc, Vector4 v)
    {
        if (loc >= 0)
        {
            Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec4);
        }
    }
}
