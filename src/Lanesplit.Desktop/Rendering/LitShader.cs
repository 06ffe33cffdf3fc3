using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Raylib_cs;
using EngineColor = Lanesplit.Engine.Core.Color;
using RlMaterial = Raylib_cs.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>The compiled lit shader, its uniform locations, and the raylib material that carries it into DrawMesh.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _color, _emission, _ambient, _sunDirection, _sunColor, _eye, _fog, _fogColor;
    private readonly int _lampCount, _lampPosition, _lampColor, _lampDirection;
    private readonly Vector4[] _lampPositions = new Vector4[LitShaderSource.MaxLamps];
    private readonly Vector4[] _lampColors = new Vector4[LitShaderSource.MaxLamps];
    private readonly Vector4[] _lampDirections = new Vector4[LitShaderSource.MaxLamps];
    private Vector4 _lastColor = new(float.NaN);
    private Vector3 _lastEmission = new(float.NaN);

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (!Raylib.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("the lit shader did not compile (OpenGL 3.3 is needed)");
        }

        _color = Loc("uColor");
        _emission = Loc("uEmission");
        _ambient = Loc("uAmbient");
        _sunDirection = Loc("uSunDirection");
        _sunColor = Loc("uSunColor");
        _eye = Loc("uEye");
        _fog = Loc("uFog");
        _fogColor = Loc("uFogColor");
        _lampCount = Loc("uLampCount");
        _lampPosition = Loc("uLampPosition");
        _lampColor = Loc("uLampColor");
        _lampDirection = Loc("uLampDirection");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = _shader;
        Material = material;
    }

    public RlMaterial Material { get; }

    /// <summary>Scene-wide values: once a frame.</summary>
    public void SetFrame(RenderSettings settings, Light? sun, Vector3 eye, ReadOnlySpan<Light> lamps)
    {
        _lastColor = new Vector4(float.NaN);
        _lastEmission = new Vector3(float.NaN);
        Set(_ambient, Rgb(settings.ambientColor));
        var sunDirection = sun != null ? Vector3.Normalize(sun.direction) : -Vector3.UnitY;
        Set(_sunDirection, sunDirection);
        Set(_sunColor, sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero);
        Set(_eye, eye);
        Set(_fog, new Vector4(settings.fogStartDistance, settings.fogEndDistance, settings.fog ? 1f : 0f, 0f));
        Set(_fogColor, Rgb(settings.fogColor));

        int n = Math.Min(lamps.Length, LitShaderSource.MaxLamps);
        for (int i = 0; i < n; i++)
        {
            var lamp = lamps[i];
            _lampPositions[i] = new Vector4(lamp.position, MathF.Max(lamp.range, 0.001f));
            bool spot = lamp.type == LightType.Spot;
            float halfAngle = MathUtil.Clamp(lamp.spotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
            float outer = MathF.Cos(halfAngle);
            float inner = MathF.Cos(halfAngle * 0.8f);
            _lampColors[i] = new Vector4(Rgb(lamp.color) * lamp.intensity, spot ? outer : -2f);
            _lampDirections[i] = new Vector4(Vector3.Normalize(lamp.direction), inner);
        }

        Raylib.SetShaderValue(_shader, _lampCount, n, ShaderUniformDataType.Int);
        if (n > 0)
        {
            Raylib.SetShaderValueV(_shader, _lampPosition, _lampPositions.AsSpan(0, n), ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(_shader, _lampColor, _lampColors.AsSpan(0, n), ShaderUniformDataType.Vec4, n);
            Raylib.SetShaderValueV(_shader, _lampDirection, _lampDirections.AsSpan(0, n), ShaderUniformDataType.Vec4, n);
        }
    }

    /// <summary>Per draw; skips the GL calls when the material did not change from the last draw.</summary>
    public void SetSurface(EngineColor color, EngineColor emission)
    {
        var c = new Vector4(color.r, color.g, color.b, color.a);
        if (c != _lastColor)
        {
            _lastColor = c;
            Raylib.SetShaderValue(_shader, _color, c, ShaderUniformDataType.Vec4);
        }

        var e = Rgb(emission);
        if (e != _lastEmission)
        {
            _lastEmission = e;
            Raylib.SetShaderValue(_shader, _emission, e, ShaderUniformDataType.Vec3);
        }
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    private int Loc(string name) => Raylib.GetShaderLocation(_shader, name);

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec3);

    private void Set(int loc, Vector4 v) => Raylib.SetShaderValue(_shader, loc, v, ShaderUniformDataType.Vec4);
}
