using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Scenery;

/// <summary>
/// The land on the horizon, as one ring of silhouettes round the eye: rolling hills by the highway, flat-topped
/// mesas in the desert, a skyline of towers in the city (with lit windows at night), snow-capped mountains in winter.
/// Every vertex keeps how much of the distance haze it takes, so the ring can be recoloured to any fog at once:
/// the foot of the ring is all haze (the land fades into the fogged ground), the tops keep more of their own colour.
/// </summary>
public static class BackdropBuilder
{
    public const float Radius = 600f;

    /// <summary>How far below the eye the ring starts, well under the horizon, so no gap shows under it.</summary>
    public const float Foot = -45f;

    private const int Columns = 144;

    /// <summary>The ring's shape with its own colours and, per vertex, the share of haze (0 none, 1 all fog).</summary>
    public sealed record Shape(Mesh mesh, Color[] colors, float[] haze);

    public static Shape Build(Location location, TimeOfDay timeOfDay, int seed = 11)
    {
        var b = new MeshBuilder();
        var haze = new List<float>(2048);
        var rng = new RandomStream(seed + ((int)location * 101));
        bool night = timeOfDay == TimeOfDay.Night;
        switch (location)
        {
            case Location.Desert:
                AddRange(b, haze, rng, RidgeKind.Mesa, new Color(0.62f, 0.38f, 0.25f), new Color(0.7f, 0.46f, 0.3f), night, 18f, 70f);
                break;
            case Location.City:
                AddRange(b, haze, rng, RidgeKind.Hills, new Color(0.32f, 0.36f, 0.4f), new Color(0.36f, 0.4f, 0.42f), night, 6f, 22f, radius: Radius + 40f);
                AddSkyline(b, haze, rng, night);
                break;
            case Location.Winter:
                AddRange(b, haze, rng, RidgeKind.Peaks, new Color(0.34f, 0.38f, 0.46f), new Color(0.94f, 0.96f, 1f), night, 40f, 150f);
                break;
            default:
                AddRange(b, haze, rng, RidgeKind.Hills, new Color(0.3f, 0.42f, 0.3f), new Color(0.36f, 0.48f, 0.34f), night, 10f, 42f, radius: Radius + 40f);
                AddRange(b, haze, rng, RidgeKind.Hills, new Color(0.26f, 0.38f, 0.26f), new Color(0.3f, 0.43f, 0.28f), night, 6f, 24f, hazeShare: 0.8f);
                break;
        }

        var mesh = b.ToMesh("Backdrop_" + location);
        return new Shape(mesh, mesh.colors.ToArray(), haze.ToArray());
    }

    /// <summary>The colour of every vertex under a fog colour and a haze strength (0..1).</summary>
    public static void Tint(Shape shape, Color fog, float strength, Color[] into)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(into);
        for (int i = 0; i < into.Length; i++)
        {
            // A share of 1 is the ring's foot: all fog whatever the haze, so the land never shows a hem.
            float t = shape.haze[i] >= 1f ? 1f : MathUtil.Clamp01(shape.haze[i] * strength);
            into[i] = (t >= 1f ? fog : Color.Lerp(shape.colors[i], fog, t)).WithAlpha(1f);
        }
    }

    /// <summary>Haze over the backdrop for a fog reaching <paramref name="fogEnd"/>: nearer fog hides more of the land.</summary>
    public static float HazeFor(float fogEnd) => MathUtil.Clamp(1.05f - (fogEnd / 550f), 0.45f, 0.92f);

    private enum RidgeKind
    {
        Hills,
        Mesa,
        Peaks,
    }

    private static void AddRange(MeshBuilder b, List<float> haze, RandomStream rng, RidgeKind kind, Color body, Color top, bool night, float low, float high, float radius = Radius, float hazeShare = 1f)
    {
        if (night)
        {
            body = new Color(body.r * 0.25f, body.g * 0.25f, body.b * 0.3f);
            top = kind == RidgeKind.Peaks ? new Color(top.r * 0.35f, top.g * 0.38f, top.b * 0.45f) : new Color(top.r * 0.25f, top.g * 0.25f, top.b * 0.3f);
        }

        var heights = Profile(rng, kind, low, high);
        int first = b.vertexCount;
        for (int c = 0; c <= Columns; c++)
        {
            float a = c * MathF.Tau / Columns;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float h = heights[c % Columns];

            // Peaks wear snow above their snowline; the other ranges darken a little towards their feet.
            float snowline = kind == RidgeKind.Peaks ? MathF.Max(low * 0.9f, h * 0.62f) : h * 0.55f;
            var mid = kind == RidgeKind.Peaks && h > snowline ? body : Color.Lerp(body, top, 0.5f);
            b.AddVertex((dir * radius) + new Vector3(0f, Foot, 0f), -dir, Vector2.Zero, body);
            haze.Add(1f);

            // The fog takes the ring only below the land's level, so the range stands clear from its foot up.
            b.AddVertex(dir * radius, -dir, Vector2.Zero, body);
            haze.Add(0.92f * hazeShare);
            b.AddVertex((dir * radius) + new Vector3(0f, MathF.Max(1f, MathF.Min(snowline, h)), 0f), -dir, Vector2.Zero, mid);
            haze.Add(0.9f * hazeShare);
            b.AddVertex((dir * radius) + new Vector3(0f, h, 0f), -dir, Vector2.Zero, kind == RidgeKind.Peaks && h <= snowline ? mid : top);
            haze.Add(0.75f * hazeShare);
        }

        for (int c = 0; c < Columns; c++)
        {
            int v = first + (c * 4);
            float a = (c + 0.5f) * MathF.Tau / Columns;
            var inward = -new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (int k = 0; k < 3; k++)
            {
                b.AddOrientedTriangle(v + k, v + k + 1, v + k + 4, inward);
                b.AddOrientedTriangle(v + k + 1, v + k + 5, v + k + 4, inward);
            }
        }
    }

    /// <summary>Heights round the ring, continuous where the ring closes.</summary>
    private static float[] Profile(RandomStream rng, RidgeKind kind, float low, float high)
    {
        var h = new float[Columns];
        float p1 = rng.Range(0f, MathF.Tau), p2 = rng.Range(0f, MathF.Tau), p3 = rng.Range(0f, MathF.Tau);
        for (int c = 0; c < Columns; c++)
        {
            float a = c * MathF.Tau / Columns;
            float wave = (0.5f * MathF.Sin((3f * a) + p1)) + (0.3f * MathF.Sin((7f * a) + p2)) + (0.2f * MathF.Sin((17f * a) + p3));
            float t = (wave + 1f) * 0.5f;
            h[c] = kind switch
            {
                RidgeKind.Peaks => low + ((high - low) * t * t) + rng.Range(0f, (high - low) * 0.12f),
                RidgeKind.Mesa => low * rng.Range(0.6f, 1f),
                _ => low + ((high - low) * t),
            };
        }

        if (kind == RidgeKind.Mesa)
        {
            // Flat tops with steep sides, standing on low land.
            int mesas = 9;
            for (int m = 0; m < mesas; m++)
            {
                int centre = rng.Range(0, Columns);
                int half = rng.Range(2, 9);
                float top = rng.Range(high * 0.45f, high);
                for (int k = -half - 1; k <= half + 1; k++)
                {
                    int c = ((centre + k) % Columns + Columns) % Columns;
                    float edge = Math.Abs(k) > half ? 0.55f : 1f;
                    h[c] = MathF.Max(h[c], top * edge);
                }
            }
        }

        return h;
    }

    /// <summary>Towers of many heights and widths all round, and at night a scatter of lit windows on their faces.</summary>
    private static void AddSkyline(MeshBuilder b, List<float> haze, RandomStream rng, bool night)
    {
        float a = 0f;
        var lit = new Color(1f, 0.8f, 0.5f);
        while (a < MathF.Tau - 0.01f)
        {
            float width = rng.Range(0.025f, 0.07f);
            float a1 = MathF.Min(a + width, MathF.Tau);
            float height = rng.value < 0.15f ? rng.Range(70f, 130f) : rng.Range(18f, 60f);
            float shade = rng.Range(0.75f, 1.1f);
            // At night the towers stand dark against a sky the city's lights make glow.
            var body = night ? new Color(0.012f * shade, 0.014f * shade, 0.022f * shade) : new Color(0.4f * shade, 0.44f * shade, 0.5f * shade);
            var top = night ? body : new Color(0.5f * shade, 0.54f * shade, 0.6f * shade);
            float radius = Radius - rng.Range(0f, 30f);
            Panel(b, haze, a, a1, radius, Foot, height, body, top, night ? 0.5f : 0.8f, night ? 0.5f : 0.7f);
            if (night)
            {
                int rows = (int)(height / 9f);
                for (int r = 1; r < rows; r++)
                {
                    for (float wa = a + 0.004f; wa < a1 - 0.006f; wa += 0.01f)
                    {
                        if (rng.value < 0.25f)
                        {
                            float y = r * 9f;
                            var tint = Color.Lerp(lit, new Color(0.7f, 0.85f, 1f), rng.value * 0.5f);
                            Panel(b, haze, wa, wa + 0.003f, radius - 1f, y, y + 2f, tint, tint, 0.35f, 0.35f);
                        }
                    }
                }
            }

            a = a1;
        }
    }

    /// <summary>
    /// A flat upright panel on the ring between two angles, facing the centre; one reaching down to the ring's foot
    /// fades into the fog below the horizon only, so it stands clear of the sky right down to the land.
    /// </summary>
    private static void Panel(MeshBuilder b, List<float> haze, float a0, float a1, float radius, float y0, float y1, Color bottom, Color top, float hazeBottom, float hazeTop)
    {
        if (y0 < 0f && y1 > 0f)
        {
            Panel(b, haze, a0, a1, radius, y0, 0f, bottom, bottom, 1f, hazeBottom);
            y0 = 0f;
        }

        var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
        var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
        var inward = -Vector3.Normalize(d0 + d1);
        int v = b.AddVertex((d0 * radius) + new Vector3(0f, y0, 0f), inward, Vector2.Zero, bottom);
        b.AddVertex((d1 * radius) + new Vector3(0f, y0, 0f), inward, Vector2.Zero, bottom);
        b.AddVertex((d1 * radius) + new Vector3(0f, y1, 0f), inward, Vector2.Zero, top);
        b.AddVertex((d0 * radius) + new Vector3(0f, y1, 0f), inward, Vector2.Zero, top);
        haze.Add(hazeBottom);
        haze.Add(hazeBottom);
        haze.Add(hazeTop);
        haze.Add(hazeTop);
        b.AddOrientedTriangle(v, v + 1, v + 2, inward);
        b.AddOrientedTriangle(v, v + 2, v + 3, inward);
    }
}
