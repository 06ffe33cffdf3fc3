using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Parts;

namespace Lanesplit.Game.Effects.Cockpit;

/// <summary>
/// The low-poly meshes the cockpit is dressed with, for one bike template: gloves, sleeves, levers, mirror glass and
/// housings, dial bezels, ticks and numbers, the instrument pod, the fairing and the tank top. Made once per template
/// and runtime and shared by every bike built from it.
/// </summary>
public sealed class CockpitMeshes
{
    public const string ResourceFolder = "_Cockpit/";

    /// <summary>Radius of the template's dial faces (see <see cref="BikeMeshes"/>).</summary>
    public const float DialRadius = 0.055f;

    /// <summary>The dial's front plane, in the dial object's frame (the face's cylinder is 0.02 deep).</summary>
    public const float DialFrontZ = -0.0102f;

    /// <summary>Where the grip runs through a hand object, in its frame: the hand sits above and behind the bar.</summary>
    public static readonly Vector3 GripInHand = new(0f, -0.03f, 0.02f);

    private Mesh? _windscreen;
    private Vector2 _windscreenSize;

    private CockpitMeshes(BikeTemplate template)
    {
        var shape = BikeShape.For(template.style);
        leftGlove = Glove(-1f);
        rightGlove = Glove(1f);
        knuckles = Knuckles();
        leftSleeve = Sleeve(shape, -1f);
        rightSleeve = Sleeve(shape, 1f);
        lever = new MeshBuilder().AddBox(new Vector3(0.055f, 0f, 0f), new Vector3(0.12f, 0.009f, 0.014f)).ToMesh("Lever");
        mirrorGlass = MirrorGlass();
        mirrorHousing = MirrorHousing();
        bezel = Bezel();
        hub = new MeshBuilder().AddMesh(Mesh.Cylinder(0.0065f, 0.004f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, -0.0155f)).ToMesh("NeedleHub");
        forks = Forks();
        tankTop = TankTop(shape);
        bool both = template.speedometer != null && template.rpmGauge != null;
        bool any = template.speedometer != null || template.rpmGauge != null;
        int readoutCount = (template.digitalSpeed ? 1 : 0) + (template.digitalRpm ? 1 : 0) + (template.digitalGear ? 1 : 0);
        bool readouts = readoutCount > 0;
        podWidth = both ? 0.3f : any ? 0.17f : 0.16f;
        if (readoutCount >= 2)
        {
            // The read-outs sit side by side under the dials (see CockpitDresser), and the pod holds them all.
            podWidth = MathF.Max(podWidth, (readoutCount * 0.105f) + 0.03f);
        }
        pod = Pod(podWidth, any, readouts);
        fairing = shape.hasScreen ? Fairing(podWidth) : null;
        if (template.speedometer is { } speed)
        {
            speedDial = DialMarks(speed, redFrom: null, template.speedometer.maxValue <= 200f ? 20f : 40f, 1f);
        }

        if (template.rpmGauge is { } rpm)
        {
            rpmDial = DialMarks(rpm, redFrom: template.maxEngineRpm - 500f, 1000f, 1000f);
        }
    }

    public Mesh leftGlove { get; }

    public Mesh rightGlove { get; }

    public Mesh knuckles { get; }

    public Mesh leftSleeve { get; }

    public Mesh rightSleeve { get; }

    /// <summary>A lever reaching +x from its pivot (mirrored for the left side).</summary>
    public Mesh lever { get; }

    public Mesh mirrorGlass { get; }

    public Mesh mirrorHousing { get; }

    public Mesh bezel { get; }

    public Mesh hub { get; }

    public Mesh forks { get; }

    public Mesh tankTop { get; }

    public Mesh pod { get; }

    public float podWidth { get; }

    public Mesh? fairing { get; }

    public Mesh? speedDial { get; }

    public Mesh? rpmDial { get; }

    /// <summary>The curved screen for a flat one of this size (made once).</summary>
    public Mesh WindscreenFor(float width, float height)
    {
        if (_windscreen == null || _windscreenSize != new Vector2(width, height))
        {
            _windscreen = Windscreen(width, height);
            _windscreenSize = new Vector2(width, height);
        }

        return _windscreen;
    }

    public static CockpitMeshes For(Runtime runtime, BikeTemplate template)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(template);
        string key = ResourceFolder + template.name;
        var cached = runtime.Resources.Load<CockpitMeshes>(key);
        if (cached != null)
        {
            return cached;
        }

        var made = new CockpitMeshes(template);
        runtime.Resources.Register(key, made);
        return made;
    }

    /// <summary>A gloved fist round the grip: back of the hand, four fingers over the bar, the thumb on the inside, the cuff.</summary>
    private static Mesh Glove(float side)
    {
        var g = GripInHand;
        var b = new MeshBuilder();
        var knucklesForward = Matrix4x4.CreateRotationX(-0.45f);
        b.AddBox(knucklesForward * Matrix4x4.CreateTranslation(g + new Vector3(0f, 0.03f, -0.022f)), new Vector3(0.088f, 0.032f, 0.085f));
        for (int f = 0; f < 4; f++)
        {
            float x = (-0.0345f + (f * 0.023f)) * side;
            float shorter = f == 3 ? 0.85f : 1f;
            b.AddBox(Matrix4x4.CreateRotationX(-0.9f) * Matrix4x4.CreateTranslation(g + new Vector3(x, 0.017f, 0.017f)), new Vector3(0.021f, 0.022f, 0.04f * shorter));
            b.AddBox(Matrix4x4.CreateTranslation(g + new Vector3(x, -0.008f, 0.028f)), new Vector3(0.02f, 0.032f * shorter, 0.02f));
        }

        float inner = -side;
        b.AddBox(Matrix4x4.CreateRotationY(0.35f * inner) * Matrix4x4.CreateTranslation(g + new Vector3(inner * 0.05f, 0.004f, -0.012f)), new Vector3(0.024f, 0.024f, 0.05f));
        b.AddBox(Matrix4x4.CreateRotationX(0.15f) * Matrix4x4.CreateTranslation(g + new Vector3(0f, 0.018f, -0.092f)), new Vector3(0.092f, 0.074f, 0.07f));
        return b.ToMesh(side < 0f ? "GloveLeft" : "GloveRight");
    }

    /// <summary>The hard guard over the knuckles, in the glove's accent colour.</summary>
    private static Mesh Knuckles()
    {
        var g = GripInHand;
        var b = new MeshBuilder();
        var tilt = Matrix4x4.CreateRotationX(-0.45f);
        b.AddBox(tilt * Matrix4x4.CreateTranslation(g + new Vector3(0f, 0.05f, -0.012f)), new Vector3(0.074f, 0.012f, 0.032f));
        for (int k = 0; k < 3; k++)
        {
            b.AddBox(tilt * Matrix4x4.CreateTranslation(g + new Vector3(-0.024f + (k * 0.024f), 0.058f, -0.01f)), new Vector3(0.018f, 0.008f, 0.022f));
        }

        return b.ToMesh("Knuckles");
    }

    /// <summary>The jacket's forearm, from the cuff back towards the rider's shoulder.</summary>
    private static Mesh Sleeve(BikeShape shape, float side)
    {
        float gripX = (shape.barWidth * 0.5f) - 0.06f;
        var hand = new Vector3(side * gripX, shape.barHeight + 0.03f, shape.barForward - 0.02f);
        var shoulder = new Vector3(side * 0.2f, shape.eyeHeight - 0.28f, -0.32f);
        var cuff = GripInHand + new Vector3(0f, 0.018f, -0.11f);
        var dir = Vector3.Normalize(shoulder - (hand + cuff));
        const float length = 0.34f;
        var center = cuff + (dir * (length * 0.5f));
        var look = Matrix4x4.CreateWorld(Vector3.Zero, dir, Vector3.UnitY);
        var b = new MeshBuilder();
        b.AddBox(look * Matrix4x4.CreateTranslation(center), new Vector3(0.1f, 0.095f, length));
        b.AddBox(look * Matrix4x4.CreateTranslation(cuff + (dir * 0.02f)), new Vector3(0.108f, 0.1f, 0.03f), new Color(0.55f, 0.55f, 0.58f));
        return b.ToMesh(side < 0f ? "SleeveLeft" : "SleeveRight");
    }

    /// <summary>The mirror's glass facing the rider: sky above, the road behind below, as a mirror shows them.</summary>
    private static Mesh MirrorGlass()
    {
        var b = new MeshBuilder();
        const float w = 0.13f, h = 0.072f, z = -0.0105f;
        float[] ys = [-h * 0.5f, -h * 0.12f, h * 0.02f, h * 0.5f];
        Color[] tones = [new(0.38f, 0.38f, 0.4f), new(0.55f, 0.55f, 0.57f), new(0.92f, 0.94f, 0.97f), new(1f, 1f, 1f)];
        for (int i = 0; i < ys.Length - 1; i++)
        {
            int s = b.vertexCount;
            b.AddVertex(new Vector3(-w * 0.5f, ys[i], z), -Vector3.UnitZ, Vector2.Zero, tones[i]);
            b.AddVertex(new Vector3(w * 0.5f, ys[i], z), -Vector3.UnitZ, Vector2.Zero, tones[i]);
            b.AddVertex(new Vector3(w * 0.5f, ys[i + 1], z), -Vector3.UnitZ, Vector2.Zero, tones[i + 1]);
            b.AddVertex(new Vector3(-w * 0.5f, ys[i + 1], z), -Vector3.UnitZ, Vector2.Zero, tones[i + 1]);
            b.AddOrientedTriangle(s, s + 1, s + 2, -Vector3.UnitZ);
            b.AddOrientedTriangle(s, s + 2, s + 3, -Vector3.UnitZ);
        }

        return b.ToMesh("MirrorGlass");
    }

    /// <summary>The shell round and behind the glass, its corners cut.</summary>
    private static Mesh MirrorHousing()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0f, 0.006f), new Vector3(0.142f, 0.07f, 0.03f));
        b.AddBox(new Vector3(0f, 0f, 0.006f), new Vector3(0.125f, 0.086f, 0.03f));
        b.AddBox(new Vector3(0f, 0f, 0.024f), new Vector3(0.11f, 0.06f, 0.02f));
        return b.ToMesh("MirrorHousing");
    }

    /// <summary>A chrome ring round the dial's face.</summary>
    private static Mesh Bezel()
    {
        var b = new MeshBuilder();
        const int n = 28;
        float rIn = DialRadius - 0.002f, rOut = DialRadius + 0.006f;
        for (int i = 0; i < n; i++)
        {
            float a0 = i * MathF.Tau / n, a1 = (i + 1) * MathF.Tau / n;
            var d0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f);
            var d1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f);
            var front = new Vector3(0f, 0f, DialFrontZ - 0.003f);
            var back = new Vector3(0f, 0f, 0.012f);
            b.AddFace(Matrix4x4.Identity, (d0 * rIn) + front, (d1 * rIn) + front, (d1 * rOut) + front, (d0 * rOut) + front, -Vector3.UnitZ);
            b.AddFace(Matrix4x4.Identity, (d0 * rOut) + front, (d1 * rOut) + front, (d1 * rOut) + back, (d0 * rOut) + back, (d0 + d1) * 0.5f);
        }

        return b.ToMesh("DialBezel");
    }

    /// <summary>
    /// Ticks round a dial where its needle points at each value (major ones numbered), red from
    /// <paramref name="redFrom"/> on, drawn unlit as a backlit dial is.
    /// </summary>
    private static Mesh DialMarks(GaugeTemplate gauge, float? redFrom, float majorStep, float labelDivisor)
    {
        var b = new MeshBuilder();
        float z = DialFrontZ - 0.0006f;
        var white = new Color(0.95f, 0.95f, 0.92f);
        var red = new Color(1f, 0.12f, 0.08f);
        float minorStep = majorStep * 0.5f;

        // A crowded dial numbers every other major tick.
        int labelEvery = gauge.maxValue / majorStep > 8f ? 2 : 1;
        for (float v = 0f; v <= gauge.maxValue + 1e-3f; v += minorStep)
        {
            bool major = MathF.Abs((v / majorStep) - MathF.Round(v / majorStep)) < 1e-3f;
            bool hot = redFrom is float r && v >= r - 1e-3f;
            var dir = Vector3.Transform(Vector3.UnitY, MotorCockpit.Needle(v, gauge.angleAtZero, gauge.angleAtMax, gauge.maxValue));
            var across = new Vector3(-dir.Y, dir.X, 0f);
            float r0 = major ? DialRadius * 0.74f : DialRadius * 0.84f, r1 = DialRadius * 0.95f;
            float w = major ? 0.0024f : 0.0013f;
            var c = hot ? red : white;
            b.AddFace(Matrix4x4.Identity, At(dir * r0 - (across * w), z), At(dir * r1 - (across * w), z), At(dir * r1 + (across * w), z), At(dir * r0 + (across * w), z), -Vector3.UnitZ, c);
            if (major && (int)MathF.Round(v / majorStep) % labelEvery == 0)
            {
                int label = (int)MathF.Round(v / labelDivisor);
                var at = dir * (DialRadius * 0.52f);
                SegmentNumber(b, label, new Vector2(at.X, at.Y), DialRadius * 0.16f, z, c);
            }
        }

        if (redFrom is float from && from < gauge.maxValue)
        {
            const int steps = 10;
            for (int i = 0; i < steps; i++)
            {
                float v0 = from + ((gauge.maxValue - from) * i / steps), v1 = from + ((gauge.maxValue - from) * (i + 1) / steps);
                var d0 = Vector3.Transform(Vector3.UnitY, MotorCockpit.Needle(v0, gauge.angleAtZero, gauge.angleAtMax, gauge.maxValue));
                var d1 = Vector3.Transform(Vector3.UnitY, MotorCockpit.Needle(v1, gauge.angleAtZero, gauge.angleAtMax, gauge.maxValue));
                float rIn = DialRadius * 0.95f, rOut = DialRadius * 1.0f;
                b.AddFace(Matrix4x4.Identity, At(d0 * rIn, z), At(d1 * rIn, z), At(d1 * rOut, z), At(d0 * rOut, z), -Vector3.UnitZ, red);
            }
        }

        return b.ToMesh("DialMarks");
    }

    /// <summary>A whole number in lit segments only (a static label), centred on <paramref name="center"/>.</summary>
    private static void SegmentNumber(MeshBuilder b, int value, Vector2 center, float height, float z, Color color)
    {
        Span<byte> cells = stackalloc byte[4];
        SegmentGlyphs.Layout(value, cells);
        int first = 0;
        while (first < cells.Length - 1 && cells[first] == SegmentGlyphs.Blank)
        {
            first++;
        }

        int count = cells.Length - first;
        float cellW = height * 0.62f;
        float left = center.X - (count * cellW * 0.5f);
        float t = height * 0.16f;
        float w = cellW * 0.74f, h = height, half = h * 0.5f;
        for (int c = 0; c < count; c++)
        {
            byte glyph = cells[first + c];
            float x = left + (c * cellW), y = center.Y - half;
            for (int s = 0; s < 7; s++)
            {
                if ((glyph & (1 << s)) == 0)
                {
                    continue;
                }

                var (sx, sy, sw, sh) = s switch
                {
                    0 => (x, y + h - t, w, t),
                    1 => (x + w - t, y + half, t, half),
                    2 => (x + w - t, y, t, half),
                    3 => (x, y, w, t),
                    4 => (x, y, t, half),
                    5 => (x, y + half, t, half),
                    _ => (x, y + half - (t * 0.5f), w, t),
                };
                b.AddFace(Matrix4x4.Identity, new(sx, sy, z), new(sx + sw, sy, z), new(sx + sw, sy + sh, z), new(sx, sy + sh, z), -Vector3.UnitZ, color);
            }
        }
    }

    private static Vector3 At(Vector3 xy, float z) => new(xy.X, xy.Y, z);

    /// <summary>The instrument pod the dials and read-outs sit in, with a shade over the dials.</summary>
    private static Mesh Pod(float width, bool dials, bool readouts)
    {
        var b = new MeshBuilder();
        float bottom = readouts ? -0.16f : -0.07f;
        float top = dials ? 0.07f : 0.03f;
        float h = top - bottom;
        b.AddBox(new Vector3(0f, bottom + (h * 0.5f), 0.03f), new Vector3(width, h, 0.034f));
        b.AddBox(new Vector3(0f, bottom + (h * 0.5f), 0.055f), new Vector3(width * 0.86f, h * 0.86f, 0.03f));
        b.AddBox(Matrix4x4.CreateRotationX(0.3f) * Matrix4x4.CreateTranslation(0f, top + 0.004f, 0.0f), new Vector3(width + 0.012f, 0.008f, 0.07f));
        return b.ToMesh("InstrumentPod");
    }

    /// <summary>The fairing's inner panels either side of the pod, flaring out towards the rider, in the paint colour.</summary>
    private static Mesh Fairing(float podWidth)
    {
        var b = new MeshBuilder();
        float x = (podWidth * 0.5f) + 0.035f;
        for (int s = -1; s <= 1; s += 2)
        {
            var turn = Matrix4x4.CreateRotationZ(s * 0.35f) * Matrix4x4.CreateRotationY(s * -0.45f);
            b.AddBox(turn * Matrix4x4.CreateTranslation(s * x, -0.035f, 0.07f), new Vector3(0.012f, 0.15f, 0.24f));
            b.AddBox(turn * Matrix4x4.CreateTranslation(s * (x + 0.01f), 0.045f, 0.08f), new Vector3(0.014f, 0.02f, 0.22f), new Color(0.2f, 0.2f, 0.22f));
        }

        return b.ToMesh("FairingInner");
    }

    /// <summary>
    /// A windscreen bent back at its sides, clearer in the middle than at its edges, as tinted plastic looks; the
    /// size of the template's flat screen.
    /// </summary>
    public static Mesh Windscreen(float width, float height)
    {
        const int columns = 6, rows = 3;
        var b = new MeshBuilder();
        int first = b.vertexCount;
        for (int r = 0; r <= rows; r++)
        {
            float v = r / (float)rows;
            float rowWidth = width * (1f - (0.18f * v));
            for (int c = 0; c <= columns; c++)
            {
                float u = (c / (float)columns * 2f) - 1f;
                var p = new Vector3(u * rowWidth * 0.5f, (v - 0.5f) * height, u * u * width * 0.22f);
                float edge = MathF.Max(MathF.Abs(u), v > 0.9f || v < 0.05f ? 1f : 0f);
                b.AddVertex(p, -Vector3.UnitZ, new Vector2(u, v), new Color(1f, 1f, 1f, 0.45f + (0.55f * edge * edge)));
            }
        }

        int row = columns + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int i = first + (r * row) + c;
                b.AddOrientedTriangle(i, i + 1, i + row + 1, -Vector3.UnitZ);
                b.AddOrientedTriangle(i, i + row + 1, i + row, -Vector3.UnitZ);
            }
        }

        return b.ToMesh("WindscreenCurved");
    }

    /// <summary>The fork tops and the clamp between them, which turn with the bars.</summary>
    private static Mesh Forks()
    {
        var b = new MeshBuilder();
        var tube = Mesh.Cylinder(0.021f, 0.07f, 12);
        var cap = Mesh.Cylinder(0.016f, 0.012f, 10);
        for (int s = -1; s <= 1; s += 2)
        {
            b.AddMesh(tube, Matrix4x4.CreateTranslation(s * 0.1f, -0.02f, 0.05f));
            b.AddMesh(cap, Matrix4x4.CreateTranslation(s * 0.1f, 0.02f, 0.05f), new Color(0.3f, 0.3f, 0.32f));
        }

        b.AddBox(new Vector3(0f, -0.035f, 0.045f), new Vector3(0.25f, 0.022f, 0.075f), new Color(0.35f, 0.35f, 0.37f));
        return b.ToMesh("ForkTops");
    }

    /// <summary>The top of the tank at the rider's knees, with its filler cap.</summary>
    private static Mesh TankTop(BikeShape shape)
    {
        var b = new MeshBuilder();
        float y = shape.barHeight - 0.07f;
        b.AddBox(Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(0f, y, 0.2f), new Vector3(shape.tankSize.X * 0.82f, 0.07f, 0.34f));
        b.AddBox(Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(0f, y + 0.03f, 0.2f), new Vector3(shape.tankSize.X * 0.55f, 0.03f, 0.3f));
        b.AddMesh(Mesh.Cylinder(0.032f, 0.012f, 12), Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(0f, y + 0.05f, 0.15f), new Color(0.72f, 0.73f, 0.76f));
        return b.ToMesh("TankTop");
    }
}
