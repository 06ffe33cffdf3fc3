using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Scenery;

/// <summary>
/// The soft shadows under the bike and the traffic, all in one mesh drawn once a frame: each caster is a dark core
/// with a rim fading to nothing, blended over the road. The sun's strength sets them: dark and tight at noon, faint
/// and wide at night (the light then comes from lamps all round), fainter again in a tunnel's gloom. Nothing is
/// written while nobody sees the picture.
/// </summary>
public sealed class BlobShadows : SingleSceneInstance<BlobShadows>
{
    public const int MaxCasters = 48;

    /// <summary>The core's darkness (alpha) in full sun and with no sun at all.</summary>
    public const float NoonDarkness = 0.62f;
    public const float NightDarkness = 0.3f;

    /// <summary>The rim's width in metres in full sun and with no sun.</summary>
    public const float NoonRim = 0.35f;
    public const float NightRim = 1.1f;

    /// <summary>The sun's strength (intensity times brightness) of a clear noon; anything brighter counts as full sun.</summary>
    public const float FullSun = 1.2f;

    /// <summary>Above the road, so the road never shows through the shadow at a distance.</summary>
    public const float Lift = 0.04f;

    private const int VerticesPerBlob = 8;
    private const int IndicesPerBlob = 30;

    private readonly List<BlobShadowCaster> _casters = new(MaxCasters);
    private readonly Vector3[] _vertices = new Vector3[MaxCasters * VerticesPerBlob];
    private Mesh? _mesh;
    private Material? _material;
    private MeshRenderer? _renderer;

    /// <summary>The casters drawn in the last frame written.</summary>
    public int drawn { get; private set; }

    /// <summary>The core's darkness and the rim's width of the last frame written.</summary>
    public float darkness { get; private set; }

    public float rim { get; private set; }

    public MeshRenderer? view => _renderer;

    public IReadOnlyList<BlobShadowCaster> casters => _casters;

    public ReadOnlySpan<Vector3> vertices => _vertices;

    public static BlobShadows Create(Runtime runtime, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject("BlobShadows", parent);
        var shadows = go.AddComponent<BlobShadows>();
        var mesh = new Mesh("BlobShadows");
        mesh.SetVertices(shadows._vertices);
        var colors = new Color[MaxCasters * VerticesPerBlob];
        var normals = new Vector3[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // The first four of a blob are its core, the next four its rim's outer edge.
            colors[i] = i % VerticesPerBlob < 4 ? Color.black : Color.clear;
            normals[i] = Vector3.UnitY;
        }

        mesh.SetColors(colors);
        mesh.SetNormals(normals);
        mesh.SetTriangles(Indices());
        shadows._mesh = mesh;
        shadows._material = new Material(ShaderNames.Unlit, "BlobShadow") { color = new Color(1f, 1f, 1f, NoonDarkness), transparent = true };
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = shadows._material;
        renderer.castShadows = false;
        renderer.receiveShadows = false;
        renderer.enabled = false;
        shadows._renderer = renderer;
        return shadows;
    }

    /// <summary>The core's darkness and the rim's width under a sun of the given strength (0 none, 1 a clear noon).</summary>
    public static (float darkness, float rim) LookFor(float sun)
    {
        float s = MathUtil.Clamp01(sun);
        return (MathUtil.Lerp(NightDarkness, NoonDarkness, s), MathUtil.Lerp(NightRim, NoonRim, s));
    }

    /// <summary>The scene sun's strength as a share of a clear noon's.</summary>
    public static float SunStrength(Light? sun)
    {
        if (sun == null || !sun.isActiveAndEnabled)
        {
            return 0f;
        }

        var c = sun.color;
        float brightness = (c.r * 0.3f) + (c.g * 0.59f) + (c.b * 0.11f);
        return MathUtil.Clamp01(sun.intensity * brightness / FullSun);
    }

    internal void Add(BlobShadowCaster caster)
    {
        if (!_casters.Contains(caster))
        {
            _casters.Add(caster);
        }
    }

    internal void Remove(BlobShadowCaster caster) => _casters.Remove(caster);

    protected override void Start()
    {
        // Casters woken before this one found no batch to join.
        var found = new List<BlobShadowCaster>();
        runtime.FindObjectsOfType(found);
        for (int i = 0; i < found.Count; i++)
        {
            if (found[i].isActiveAndEnabled)
            {
                Add(found[i]);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (_mesh == null || _renderer == null || _material == null)
        {
            return;
        }

        if (!runtime.App.isDrawn)
        {
            _renderer.enabled = false;
            return;
        }

        (darkness, rim) = LookFor(SunStrength(runtime.Render.FindSun()));
        _material.color = new Color(1f, 1f, 1f, darkness);
        int n = 0;
        for (int i = 0; i < _casters.Count && n < MaxCasters; i++)
        {
            var caster = _casters[i];
            if (!caster.isActiveAndEnabled)
            {
                continue;
            }

            WriteBlob(n, caster.transform, caster.halfWidth, caster.halfLength, rim);
            n++;
        }

        // Unused slots fold into the last blob's centre: no area, and the mesh's bounds stay round the real ones.
        var rest = n > 0 ? _vertices[(n * VerticesPerBlob) - 1] : transform.position;
        for (int v = n * VerticesPerBlob; v < _vertices.Length; v++)
        {
            _vertices[v] = rest;
        }

        drawn = n;
        _renderer.enabled = n > 0;
        _mesh.MarkModified();
    }

    /// <summary>Core corners then rim corners, each round the rectangle in the same order, on the ground under the caster.</summary>
    private void WriteBlob(int slot, Transform at, float halfWidth, float halfLength, float rimWidth)
    {
        var p = at.position;
        var f = at.forward;
        var forward = new Vector2(f.X, f.Z);
        float length = forward.Length();
        forward = length > 1e-4f ? forward / length : Vector2.UnitY;
        var right = new Vector2(forward.Y, -forward.X);
        float y = p.Y + Lift;
        int v = slot * VerticesPerBlob;
        Corner(v, p, y, right, forward, -halfWidth, -halfLength);
        Corner(v + 1, p, y, right, forward, halfWidth, -halfLength);
        Corner(v + 2, p, y, right, forward, halfWidth, halfLength);
        Corner(v + 3, p, y, right, forward, -halfWidth, halfLength);
        float w = halfWidth + rimWidth, l = halfLength + rimWidth;
        Corner(v + 4, p, y, right, forward, -w, -l);
        Corner(v + 5, p, y, right, forward, w, -l);
        Corner(v + 6, p, y, right, forward, w, l);
        Corner(v + 7, p, y, right, forward, -w, l);
    }

    private void Corner(int index, Vector3 p, float y, Vector2 right, Vector2 forward, float x, float z)
        => _vertices[index] = new Vector3(p.X + (right.X * x) + (forward.X * z), y, p.Z + (right.Y * x) + (forward.Y * z));

    /// <summary>
    /// Per blob the core's two triangles and the rim's eight, facing up: with the layout of <see cref="WriteBlob"/>
    /// (right is +x, forward +z) a triangle a, b, c faces up when Cross(b - a, c - a) points along +y.
    /// </summary>
    private static int[] Indices()
    {
        Span<int> one =
        [
            0, 2, 1, 0, 3, 2,
            4, 1, 5, 4, 0, 1,
            5, 2, 6, 5, 1, 2,
            6, 3, 7, 6, 2, 3,
            7, 0, 4, 7, 3, 0,
        ];
        var all = new int[MaxCasters * IndicesPerBlob];
        for (int b = 0; b < MaxCasters; b++)
        {
            for (int i = 0; i < IndicesPerBlob; i++)
            {
                all[(b * IndicesPerBlob) + i] = (b * VerticesPerBlob) + one[i];
            }
        }

        return all;
    }
}
