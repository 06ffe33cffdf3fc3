using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Lanesplit.Baseline;

/// <summary>
/// Sun, ambient, point lamps with a smooth range falloff, and linear fog; a glossy variant adds a highlight of the sun
/// and of each lamp, a textured one shades its colour with a tiling image read at the pixel's ground position. One
/// program per lamp count, so no pixel loops over lamps that are not there.
/// </summary>
internal sealed unsafe class BaselineShader : IDisposable
{
    public const int MaxLamps = 4;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec3 worldNormal;
        void main()
        {
            worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        #define N LAMPS
        #define SHINY SHINE
        #define TILED TILE_ON
        in vec3 worldPos;
        #if TILED
        uniform sampler2D texture0;
        #endif
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunCol;
        uniform vec3 ambient;
        uniform vec3 eye;
        uniform vec3 fogCol;
        uniform vec2 fogRange;
        uniform vec4 lampPos[4];
        uniform vec3 lampCol[4];
        uniform float shine;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 toEye = eye - worldPos;
            float dist = length(toEye);
            vec3 v = toEye / dist;
            vec3 light = ambient + sunCol * max(dot(n, -sunDir), 0.0);
            vec3 specular = vec3(0.0);
        #if SHINY
            vec3 hs = normalize(v - sunDir);
            float s = max(dot(n, hs), 0.0); s *= s; s *= s; s *= s;
            specular += sunCol * s;
        #endif
        #if N > 0
            for (int i = 0; i < N; i++)
            {
                vec3 d = lampPos[i].xyz - worldPos;
                float len = length(d);
                vec3 l = d / len;
                float k = clamp(1.0 - (len * len) / (lampPos[i].w * lampPos[i].w), 0.0, 1.0);
                k *= k;
                light += lampCol[i] * k * max(dot(n, l), 0.0);
        #if SHINY
                vec3 h = normalize(v + l);
                float q = max(dot(n, h), 0.0); q *= q; q *= q; q *= q;
                specular += lampCol[i] * k * q;
        #endif
            }
        #endif
            vec3 albedo = colDiffuse.rgb;
        #if TILED
            albedo *= 1.0 + dot(texture(texture0, worldPos.xz * 0.5) - 0.5, vec4(0.4, 0.25, 0.0, 0.0));
        #endif
            vec3 c = albedo * light + specular * shine;
            float f = clamp((dist - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(c, fogCol, f), 1.0);
        }
        """;

    private readonly int _shine;
    private readonly int _eye;
    private readonly int _sunDir;
    private readonly int _sunCol;
    private readonly int _ambient;
    private readonly int _fogCol;
    private readonly int _fogRange;
    private readonly int _lampPos;
    private readonly int _lampCol;

    public BaselineShader(int lamps, bool glossy, bool textured = false)
    {
        string fragment = FragmentSource
            .Replace("LAMPS", lamps.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("SHINE", glossy ? "1" : "0", StringComparison.Ordinal)
            .Replace("TILE_ON", textured ? "1" : "0", StringComparison.Ordinal);
        Shader = Raylib.LoadShaderFromMemory(VertexSource, fragment);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        _shine = Raylib.GetShaderLocation(Shader, "shine");
        _eye = Raylib.GetShaderLocation(Shader, "eye");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunCol = Raylib.GetShaderLocation(Shader, "sunCol");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogCol = Raylib.GetShaderLocation(Shader, "fogCol");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _lampPos = Raylib.GetShaderLocation(Shader, "lampPos");
        _lampCol = Raylib.GetShaderLocation(Shader, "lampCol");
        Lamps = lamps;
    }

    public Shader Shader { get; }

    public Material Material;

    public int Lamps { get; }

    public void SetFrame(Vector3 eye, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fogColor, Vector2 fogRange)
    {
        Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunDir, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunCol, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogCol, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>The lamps that reach the next mesh drawn.</summary>
    public void SetLamps(ReadOnlySpan<Vector4> lampPositions, ReadOnlySpan<Vector3> lampColors)
    {
        if (lampPositions.Length > 0)
        {
            fixed (Vector4* positions = lampPositions)
            fixed (Vector3* colors = lampColors)
            {
                Raylib.SetShaderValueV(Shader, _lampPos, positions, ShaderUniformDataType.Vec4, lampPositions.Length);
                Raylib.SetShaderValueV(Shader, _lampCol, colors, ShaderUniformDataType.Vec3, lampColors.Length);
            }
        }
    }

    public void SetShine(float shine) => Raylib.SetShaderValue(Shader, _shine, shine, ShaderUniformDataType.Float);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
