using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Effects.Cockpit;

/// <summary>
/// Draws a digital read-out's number as seven-segment digits on its panel. The segments are recoloured only when the
/// read-out's value or colour changes, in place (the mesh keeps its size, so the host rewrites its buffers and
/// nothing is allocated). A dark read-out colour is shown as an LCD by day (dark segments on a pale glass), a bright
/// one as glowing segments on black.
/// </summary>
public sealed class SegmentDisplay : Behaviour
{
    /// <summary>Luminance under which the read-out colour counts as dark ink on a pale LCD.</summary>
    public const float DarkInk = 0.35f;

    private static readonly Color LcdGlass = new(0.6f, 0.65f, 0.55f);
    private static readonly Color NightGlass = new(0.02f, 0.02f, 0.025f);

    public MotorDigitalReadout? readout;

    /// <summary>Shows the gear ("N" for neutral) instead of a number.</summary>
    public bool isGear;

    private byte[] _cells = [];
    private Color[] _colors = [];
    private Mesh? _mesh;
    private int _shownVersion = -1;

    public int digitCount => _cells.Length;

    /// <summary>What each cell shows now, as segment bits (see <see cref="SegmentGlyphs"/>).</summary>
    public ReadOnlySpan<byte> cells => _cells;

    public Mesh? mesh => _mesh;

    /// <summary>
    /// Puts a display of <paramref name="digits"/> cells over the panel of <paramref name="readout"/>: a rectangle of
    /// <paramref name="size"/> centred on the panel, just in front of its face at <paramref name="frontZ"/>.
    /// </summary>
    public static SegmentDisplay Attach(MotorDigitalReadout readout, int digits, Vector2 size, float frontZ, bool isGear = false)
    {
        ArgumentNullException.ThrowIfNull(readout);
        var go = readout.runtime.CreateGameObject("Digits", readout.transform);
        var display = go.AddComponent<SegmentDisplay>();
        display.readout = readout;
        display.isGear = isGear;
        display.Build(Math.Max(1, digits), size, frontZ);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = display._mesh;
        renderer.material = new Material(ShaderNames.Unlit, "Readout_Digits");
        renderer.castShadows = false;
        display.Refresh();
        return display;
    }

    protected override void LateUpdate()
    {
        if (readout != null && readout.version != _shownVersion)
        {
            Refresh();
        }
    }

    /// <summary>Recolours the segments for the read-out's current value and colour.</summary>
    public void Refresh()
    {
        if (readout == null || _mesh == null)
        {
            return;
        }

        _shownVersion = readout.version;
        if (isGear)
        {
            _cells[^1] = SegmentGlyphs.Gear(readout.value);
        }
        else
        {
            SegmentGlyphs.Layout(readout.value, _cells);
        }

        var ink = readout.color.WithAlpha(1f);
        bool lcd = Luminance(ink) < DarkInk;
        var glass = lcd ? LcdGlass : NightGlass;
        var ghost = Color.Lerp(glass, ink, lcd ? 0.07f : 0.04f);
        Fill(0, glass);
        for (int c = 0; c < _cells.Length; c++)
        {
            for (int s = 0; s < 7; s++)
            {
                Fill(1 + (c * 7) + s, (_cells[c] & (1 << s)) != 0 ? ink : ghost);
            }
        }

        _mesh.SetColors(_colors);
    }

    private void Fill(int quad, Color color)
    {
        int v = quad * 4;
        _colors[v] = color;
        _colors[v + 1] = color;
        _colors[v + 2] = color;
        _colors[v + 3] = color;
    }

    private void Build(int digits, Vector2 size, float frontZ)
    {
        _cells = new byte[digits];
        var b = new MeshBuilder();
        var facing = -Vector3.UnitZ;
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        b.AddFace(Matrix4x4.Identity, new(-hw, -hh, frontZ), new(hw, -hh, frontZ), new(hw, hh, frontZ), new(-hw, hh, frontZ), facing, Color.white);

        float pad = size.Y * 0.14f;
        float cellW = (size.X - pad) / digits;
        float cellH = size.Y - (pad * 2f);
        float z = frontZ - 0.0004f;
        for (int c = 0; c < digits; c++)
        {
            float left = -hw + (pad * 0.5f) + (c * cellW);
            AddDigit(b, left + (cellW * 0.14f), -hh + pad, cellW * 0.72f, cellH, z);
        }

        _mesh = b.ToMesh("Readout_Digits");
        _colors = _mesh.colors.ToArray();
    }

    /// <summary>The seven segments of one cell, in order a..g, slanted a little as such displays are.</summary>
    private static void AddDigit(MeshBuilder b, float x, float y, float w, float h, float z)
    {
        float t = h * 0.13f;
        float half = h * 0.5f;
        Segment(b, x + t, y + h - t, w - (2f * t), t, z, y);
        Segment(b, x + w - t, y + half, t, half - (t * 0.5f), z, y);
        Segment(b, x + w - t, y + (t * 0.5f), t, half - (t * 0.5f), z, y);
        Segment(b, x + t, y, w - (2f * t), t, z, y);
        Segment(b, x, y + (t * 0.5f), t, half - (t * 0.5f), z, y);
        Segment(b, x, y + half, t, half - (t * 0.5f), z, y);
        Segment(b, x + t, y + half - (t * 0.5f), w - (2f * t), t, z, y);
    }

    private static void Segment(MeshBuilder b, float x, float y, float w, float h, float z, float baseY)
    {
        const float slant = 0.12f;
        float s0 = (y - baseY) * slant, s1 = (y + h - baseY) * slant;
        b.AddFace(
            Matrix4x4.Identity,
            new(x + s0, y, z),
            new(x + w + s0, y, z),
            new(x + w + s1, y + h, z),
            new(x + s1, y + h, z),
            -Vector3.UnitZ,
            Color.white);
    }

    private static float Luminance(Color c) => (c.r * 0.3f) + (c.g * 0.59f) + (c.b * 0.11f);
}
