using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Effects;

/// <summary>
/// The sky: a dome round the camera, the fog's colour at the horizon (so fogged land melts into it) deepening
/// towards the zenith, with stars at night. Drawn after the other opaque meshes, so it only costs the pixels where
/// sky shows. It follows the fog colour the weather sets.
/// </summary>
public sealed class SkyDome : Behaviour
{
    public const float Radius = 700f;
    public const int Segments = 36;
    public const int Rings = 14;
    public const int StarCount = 260;

    /// <summary>After every other opaque mesh: only the pixels nothing else covered are shaded.</summary>
    public const int RenderQueue = 2450;

    private static readonly float[] RingDegrees = [-25f, -2f, 1f, 3f, 5f, 8f, 12f, 17f, 23f, 30f, 40f, 52f, 66f, 78f, 89f];

    public MeshRenderer? sky;
    public TimeOfDay timeOfDay;

    /// <summary>What the dome stays round; the main camera when unset.</summary>
    public Transform? follow;

    private Color _builtFog = new(-1f, -1f, -1f);
    private Mesh? _mesh;
    private Color[] _colors = [];
    private int _skyVertices;
    private float _builtCover = -1f;

    public static SkyDome Create(Runtime runtime, TimeOfDay timeOfDay, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("SkyDome", parent);
        go.layer = RenderLayers.Sky;
        var dome = go.AddComponent<SkyDome>();
        dome.timeOfDay = timeOfDay;
        dome.sky = go.AddComponent<MeshRenderer>();
        dome.sky.castShadows = false;
        dome.sky.receiveShadows = false;
        var material = new Material(ShaderNames.Unlit, "Sky") { renderQueue = RenderQueue };
        material.EnableKeyword(ShaderNames.NoFogKeyword);
        dome.sky.material = material;
        dome.Build(runtime.Render.fogColor);
        return dome;
    }

    /// <summary>The sky's colour straight up for a horizon (fog) colour at a time of day.</summary>
    public static Color ZenithFor(Color horizon, TimeOfDay timeOfDay) => timeOfDay switch
    {
        TimeOfDay.Night => new Color(horizon.r * 0.35f, horizon.g * 0.4f, (horizon.b * 0.6f) + 0.01f),
        TimeOfDay.Evening => new Color(horizon.r * 0.45f, horizon.g * 0.42f, MathUtil.Clamp01((horizon.b * 0.9f) + 0.18f)),
        _ => new Color(horizon.r * 0.55f, horizon.g * 0.72f, MathUtil.Clamp01((horizon.b * 1.02f) + 0.02f)),
    };

    protected override void LateUpdate()
    {
        if (follow == null || follow.IsDestroyed)
        {
            follow = runtime.Render.mainCamera?.transform;
        }

        if (follow != null)
        {
            transform.position = follow.position;
        }

        var fog = runtime.Render.fogColor;
        float cover = SkyClouds.CoverFor(World.Weather.WeatherManager.Instance?.activeWeather.overcast ?? 0f);
        if (fog != _builtFog || cover != _builtCover)
        {
            _builtCover = cover;
            Recolor(fog);
        }
    }

    private void Build(Color fog)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= Rings; r++)
        {
            float elevation = ElevationOfRing(r);
            for (int s = 0; s <= Segments; s++)
            {
                float a = s * MathF.Tau / Segments;
                var dir = new Vector3(MathF.Cos(a) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Sin(a) * MathF.Cos(elevation));
                b.AddVertex(dir * Radius, -dir, Vector2.Zero, Color.white);
            }
        }

        int row = Segments + 1;
        for (int r = 0; r < Rings; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                int v = (r * row) + s;
                float a = (s + 0.5f) * MathF.Tau / Segments;
                float e = (ElevationOfRing(r) + ElevationOfRing(r + 1)) * 0.5f;

                // Faces turned inwards: the eye is at the centre.
                var inward = -new Vector3(MathF.Cos(a) * MathF.Cos(e), MathF.Sin(e), MathF.Sin(a) * MathF.Cos(e));
                b.AddOrientedTriangle(v, v + 1, v + row, inward);
                b.AddOrientedTriangle(v + 1, v + row + 1, v + row, inward);
            }
        }

        _skyVertices = b.vertexCount;
        if (timeOfDay == TimeOfDay.Night)
        {
            AddStars(b);
        }

        _mesh = b.ToMesh("SkyDome");
        _colors = _mesh.colors.ToArray();
        if (sky != null)
        {
            sky.mesh = _mesh;
        }

        Recolor(fog);
    }

    private static void AddStars(MeshBuilder b)
    {
        var random = new RandomStream(5150);
        for (int i = 0; i < StarCount; i++)
        {
            float a = random.Range(0f, MathF.Tau);
            float e = random.Range(0.14f, 1.45f);
            var dir = new Vector3(MathF.Cos(a) * MathF.Cos(e), MathF.Sin(e), MathF.Sin(a) * MathF.Cos(e));
            float size = Radius * random.Range(0.0016f, 0.0036f);
            float light = random.Range(0.45f, 1f);
            var tint = random.value < 0.2f ? new Color(light, light * 0.9f, light * 0.75f) : new Color(light * 0.9f, light * 0.95f, light);
            var look = Matrix4x4.CreateLookAt(Vector3.Zero, -dir, MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY);
            Matrix4x4.Invert(look, out var toWorld);
            var place = toWorld * Matrix4x4.CreateTranslation(dir * (Radius * 0.98f));
            b.AddFace(Matrix4x4.CreateScale(size) * place, new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f), -Vector3.UnitZ, tint);
        }
    }

    /// <summary>Elevation of a ring: from under the horizon (hidden by the land, fog-coloured) up to near the zenith.</summary>
    private static float ElevationOfRing(int r) => RingDegrees[Math.Clamp(r, 0, RingDegrees.Length - 1)] * MathF.PI / 180f;

    private void Recolor(Color fog)
    {
        _builtFog = fog;
        if (_mesh == null)
        {
            return;
        }

        var zenith = ZenithFor(fog, timeOfDay);
        float cover = MathF.Max(_builtCover, 0f);
        var cloud = SkyClouds.Tint(fog, timeOfDay, cover);
        int row = Segments + 1;
        for (int v = 0; v < _skyVertices; v++)
        {
            int ring = v / row;
            float e = ElevationOfRing(ring) * 180f / MathF.PI;
            float t = MathUtil.Clamp01((e - 2f) / 70f);
            var clear = Color.Lerp(fog, zenith, MathF.Sqrt(t));

            // At dusk and at night the sky glows a little just over the land, where the lights of the world reach it.
            if (timeOfDay != TimeOfDay.Noon && e > 0f)
            {
                float glow = MathUtil.Clamp01(e / 3f) * MathUtil.Clamp01((14f - e) / 11f);
                clear = Color.Lerp(clear, new Color((fog.r * 1.7f) + 0.03f, (fog.g * 1.5f) + 0.02f, (fog.b * 1.25f) + 0.02f), glow * (timeOfDay == TimeOfDay.Night ? 0.8f : 0.35f));
            }

            float azimuth = (v % row) * MathF.Tau / Segments;
            _colors[v] = Color.Lerp(clear, cloud, SkyClouds.Density(azimuth, e, cover)).WithAlpha(1f);
        }

        _mesh.SetColors(_colors);
    }
}
