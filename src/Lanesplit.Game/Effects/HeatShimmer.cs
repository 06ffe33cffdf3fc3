using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Effects;

/// <summary>
/// The mirage of a hot road at noon: a band over the asphalt some way ahead that mirrors the sky's colour in
/// ripples that drift and flicker, strongest in its middle and gone at its edges, so the road far ahead looks
/// wet with heat. One small mesh of a few dozen vertices, its colours stepped each frame on the cosmetic clock;
/// it fades with the weather's overcast and the sun (in a tunnel) and is off in rain or snow.
/// </summary>
public sealed class HeatShimmer : Behaviour
{
    public const int Columns = 6;
    public const int Rows = 8;

    /// <summary>The band lies between these distances ahead of the eye.</summary>
    public const float Near = 16f;
    public const float Far = 150f;

    /// <summary>The strongest the mirage gets (its alpha) on a clear day.</summary>
    public const float Strength = 0.5f;

    private const float Lift = 0.06f;

    private readonly Vector3[] _local = new Vector3[(Columns + 1) * (Rows + 1)];
    private readonly Color[] _colors = new Color[(Columns + 1) * (Rows + 1)];
    private Mesh? _mesh;
    private MeshRenderer? _renderer;
    private float _clock;

    /// <summary>The band's strength this frame (0 when off), before the ripples.</summary>
    public float strength { get; private set; }

    public MeshRenderer? view => _renderer;

    /// <summary>Whether a scene gets a mirage at all: the desert at noon, at the highest quality.</summary>
    public static bool WantedFor(Location location, TimeOfDay time, GraphicsQuality quality)
        => location == Location.Desert && time == TimeOfDay.Noon && quality == GraphicsQuality.High;

    public static HeatShimmer Create(Runtime runtime, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("HeatShimmer", parent);
        var shimmer = go.AddComponent<HeatShimmer>();
        var mesh = new Mesh("HeatShimmer");
        mesh.SetVertices(new Vector3[shimmer._local.Length]);
        mesh.SetColors(shimmer._colors);
        var normals = new Vector3[shimmer._local.Length];
        Array.Fill(normals, Vector3.UnitY);
        mesh.SetNormals(normals);
        mesh.SetTriangles(Grid());
        shimmer._mesh = mesh;
        var material = new Material(ShaderNames.Unlit, "HeatShimmer") { transparent = true };
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = false;
        renderer.receiveShadows = false;
        renderer.enabled = false;
        shimmer._renderer = renderer;
        return shimmer;
    }

    protected override void LateUpdate()
    {
        var camera = runtime.Render.mainCamera;
        if (_mesh == null || _renderer == null || camera == null || !runtime.App.isDrawn)
        {
            return;
        }

        var weather = WeatherManager.Instance?.activeWeather;
        strength = weather == null ? Strength : weather.rain || weather.snow ? 0f : Strength * (1f - MathUtil.Clamp01(weather.overcast));

        // The sun dims in a tunnel's gloom, and the mirage with it.
        strength *= Scenery.BlobShadows.SunStrength(runtime.Render.FindSun());
        _renderer.enabled = strength > 0.01f;
        if (!_renderer.enabled)
        {
            return;
        }

        _clock += Time.unscaledDeltaTime;
        var eye = camera.transform.position;
        float left = GameStateManager.terrainLeftBorder, right = GameStateManager.terrainRightBorder;
        var sky = runtime.Render.fogColor;
        for (int row = 0; row <= Rows; row++)
        {
            float v = row / (float)Rows;
            float z = Near + ((Far - Near) * v);

            // Strongest a fifth of the way in, fading to nothing at the near and far ends.
            float along = MathF.Sin(MathF.PI * MathF.Pow(v, 0.45f));
            for (int col = 0; col <= Columns; col++)
            {
                float u = col / (float)Columns;
                float across = MathF.Sin(MathF.PI * u);
                int i = (row * (Columns + 1)) + col;
                _local[i] = new Vector3(left + ((right - left) * u), Lift, eye.Z + z);

                // Two ripples drifting at different speeds: the pools of mirage come and go.
                float ripple = 0.55f + (0.25f * MathF.Sin((z * 0.09f) - (_clock * 2.3f) + (u * 5f)))
                    + (0.2f * MathF.Sin((z * 0.23f) + (_clock * 3.7f) - (u * 9f)));
                _colors[i] = new Color(sky.r, sky.g, sky.b, strength * along * across * ripple);
            }
        }

        _mesh.SetVertices(_local);
        _mesh.SetColors(_colors);
    }

    /// <summary>The band's triangles, facing up (Cross(b - a, c - a) along +y with x across and z ahead).</summary>
    private static int[] Grid()
    {
        var tris = new int[Columns * Rows * 6];
        int t = 0;
        for (int row = 0; row < Rows; row++)
        {
            for (int col = 0; col < Columns; col++)
            {
                int a = (row * (Columns + 1)) + col, b = a + 1, c = a + Columns + 1, d = c + 1;
                tris[t++] = a;
                tris[t++] = c;
                tris[t++] = b;
                tris[t++] = b;
                tris[t++] = c;
                tris[t++] = d;
            }
        }

        return tris;
    }
}
