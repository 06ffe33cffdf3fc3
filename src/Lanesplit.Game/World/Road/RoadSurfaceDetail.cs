using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// Detail for the road's surfaces, carried in vertex colours so that it costs no texture reads: ground in grids
/// whose colour drifts in broad blotches, asphalt in strips that are darker in the wheel tracks, with repaired patches
/// and tar seams. Every variation along the road repeats over a piece's length, so pieces join without a seam.
/// </summary>
internal static class RoadSurfaceDetail
{
    /// <summary>
    /// Rows of the grids along a piece: few, since a software rasteriser pays for every triangle it sets up, and the
    /// drift along the road is broad.
    /// </summary>
    private const int GroundRows = 4;

    private const int AsphaltRows = 4;

    /// <summary>
    /// The land over the given x ranges, from <paramref name="fromZ"/> to <paramref name="toZ"/> but open within
    /// <paramref name="gapZ"/> of the middle (a crossing street): grids finer near the road band and coarser far out,
    /// their colour drifting by <paramref name="amount"/> round <paramref name="color"/>.
    /// </summary>
    public static void AddGround(MeshBuilder b, List<(float from, float to)> ranges, float y, float bandLeft, float bandRight, float fromZ, float toZ, float gapZ, Color color, float amount, int seed, bool fields = false)
    {
        ArgumentNullException.ThrowIfNull(ranges);
        Span<float> cuts = stackalloc float[24];
        for (int r = 0; r < ranges.Count; r++)
        {
            var (x0, x1) = ranges[r];
            if (x1 - x0 <= 0f)
            {
                continue;
            }

            // Fields beyond the verge are cut apart, each its own grid, so their edges stay sharp.
            int n = 0;
            cuts[n++] = x0;
            if (fields)
            {
                for (int f = 0; f < FieldEdges.Length && n < cuts.Length - 2; f++)
                {
                    float left = bandLeft - FieldEdges[f], right = bandRight + FieldEdges[f];
                    if (left > x0 + 0.5f && left < x1 - 0.5f)
                    {
                        cuts[n++] = left;
                    }

                    if (right > x0 + 0.5f && right < x1 - 0.5f)
                    {
                        cuts[n++] = right;
                    }
                }
            }

            cuts[n++] = x1;
            Sort(cuts[..n]);
            for (int c = 0; c + 1 < n; c++)
            {
                float a = cuts[c], z = cuts[c + 1];
                float mid = (a + z) * 0.5f;
                float out_ = mid < bandLeft ? bandLeft - mid : mid - bandRight;
                var tint = fields ? FieldColor(color, out_, mid < bandLeft ? -1 : 1, seed) : color;
                AddGroundStrip(b, a, z, y, bandLeft, bandRight, fromZ, toZ, gapZ, tint, amount, seed);
            }
        }
    }

    /// <summary>Distances out from the verge where one field ends and the next begins.</summary>
    private static readonly float[] FieldEdges = [14f, 42f, 66f, 101f, 130f, 172f];

    /// <summary>A crop's colour for the field at a distance out on one side: grass by the road, then crops in turn.</summary>
    private static Color FieldColor(Color ground, float distance, int side, int seed)
    {
        if (distance < FieldEdges[0])
        {
            return ground;
        }

        int index = 0;
        while (index + 1 < FieldEdges.Length && distance > FieldEdges[index + 1])
        {
            index++;
        }

        int pick = ((index * 7) + (side > 0 ? 3 : 0) + (seed & 7)) % 4;
        return pick switch
        {
            0 => new Color(MathUtil.Clamp01(ground.r * 1.9f), MathUtil.Clamp01(ground.g * 1.35f), ground.b * 0.7f),
            1 => new Color(ground.r * 0.8f, ground.g * 0.85f, ground.b * 0.75f),
            2 => new Color(MathUtil.Clamp01(ground.r * 1.6f), ground.g * 0.85f, ground.b * 0.6f),
            _ => new Color(ground.r * 1.05f, MathUtil.Clamp01(ground.g * 1.15f), ground.b * 0.95f),
        };
    }

    private static void AddGroundStrip(MeshBuilder b, float x0, float x1, float y, float bandLeft, float bandRight, float fromZ, float toZ, float gapZ, Color color, float amount, int seed)
    {
        float[] steps = [0f, 3f, 12f, 30f, 70f, 140f];
        Span<float> xs = stackalloc float[32];
        float length = toZ - fromZ;
        int n = 0;
        xs[n++] = x0;
        for (int i = 0; i < steps.Length && n < xs.Length - 1; i++)
        {
            float left = bandLeft - steps[i], right = bandRight + steps[i];
            if (left > x0 + 0.01f && left < x1 - 0.01f)
            {
                xs[n++] = left;
            }

            if (right > x0 + 0.01f && right < x1 - 0.01f && n < xs.Length - 1)
            {
                xs[n++] = right;
            }
        }

        xs[n++] = x1;
        Sort(xs[..n]);
        if (gapZ <= 0f)
        {
            Grid(b, 0f, y, xs[..n], fromZ, toZ, length, GroundRows, color, amount, seed);
        }
        else
        {
            Grid(b, 0f, y, xs[..n], fromZ, -gapZ, length, GroundRows, color, amount, seed);
            Grid(b, 0f, y, xs[..n], gapZ, toZ, length, GroundRows, color, amount, seed);
        }
    }

    /// <summary>
    /// The asphalt between <paramref name="road"/>'s edges: strips that break at every lane line and wheel track, a
    /// drifting colour, darker polished tracks where the tyres run, and the piece's patches and seams on top.
    /// </summary>
    public static void AddAsphalt(MeshBuilder b, RoadCrossSection road, Color asphalt, float length, int seed)
    {
        Span<float> xs = stackalloc float[96];
        int n = 0;
        xs[n++] = road.left;
        xs[n++] = road.right;
        AddLaneBreaks(road, xs, ref n);
        Sort(xs[..n]);
        for (int i = 0; i < n; i++)
        {
            xs[i] -= road.centre;
        }

        Grid(b, road.centre, 0f, xs[..n], -length * 0.5f, length * 0.5f, length, AsphaltRows, asphalt, 0.08f, seed, road);
        AddPatches(b, road, asphalt, length, seed);
    }

    private static void AddLaneBreaks(RoadCrossSection road, Span<float> xs, ref int n)
    {
        // Lane edges are the road's edges, its dashes and centre lines; each lane gets two wheel tracks.
        Span<float> edges = stackalloc float[32];
        int e = 0;
        edges[e++] = road.left;
        edges[e++] = road.right;
        for (int i = 0; i < road.dashes.Count && e < edges.Length; i++)
        {
            edges[e++] = road.dashes[i];
        }

        for (int i = 0; i < road.centreLines.Count && e < edges.Length; i++)
        {
            edges[e++] = road.centreLines[i];
        }

        Sort(edges[..e]);
        for (int i = 0; i + 1 < e && n + 6 <= xs.Length; i++)
        {
            float a = edges[i], c = edges[i + 1];
            if (c - a < 2f)
            {
                continue;
            }

            float mid = (a + c) * 0.5f;
            xs[n++] = mid - 1.25f;
            xs[n++] = mid - 0.9f;
            xs[n++] = mid - 0.55f;
            xs[n++] = mid + 0.55f;
            xs[n++] = mid + 0.9f;
            xs[n++] = mid + 1.25f;
        }
    }

    /// <summary>How dark the tyres have polished the asphalt at <paramref name="x"/>: 1 in a wheel track, 0 between.</summary>
    public static float WheelTrack(RoadCrossSection road, float x)
    {
        ArgumentNullException.ThrowIfNull(road);
        float best = 0f;
        float prev = road.left;
        for (int i = 0; i <= road.dashes.Count + road.centreLines.Count; i++)
        {
            float next = NextEdge(road, prev);
            if (next - prev >= 2f)
            {
                float mid = (prev + next) * 0.5f;
                float d = MathF.Min(MathF.Abs(x - (mid - 0.9f)), MathF.Abs(x - (mid + 0.9f)));
                best = MathF.Max(best, MathUtil.Clamp01(1f - (d / 0.36f)));
            }

            prev = next;
            if (next >= road.right)
            {
                break;
            }
        }

        return best;
    }

    private static float NextEdge(RoadCrossSection road, float after)
    {
        float next = road.right;
        for (int i = 0; i < road.dashes.Count; i++)
        {
            float d = road.dashes[i];
            if (d > after + 0.01f && d < next)
            {
                next = d;
            }
        }

        for (int i = 0; i < road.centreLines.Count; i++)
        {
            float d = road.centreLines[i];
            if (d > after + 0.01f && d < next)
            {
                next = d;
            }
        }

        return next;
    }

    /// <summary>A drift between -1 and 1, repeating over <paramref name="length"/> along z.</summary>
    public static float Drift(float x, float z, float length, int seed)
    {
        float p = (seed & 1023) * 0.0061f;
        float k = MathF.Tau / length;
        return (0.45f * MathF.Sin((x * 0.11f) + p) * MathF.Cos((z * k) + (p * 2f)))
            + (0.35f * MathF.Sin((x * 0.37f) + (p * 3f) + (z * k * 2f)))
            + (0.2f * MathF.Sin((x * 1.3f) - (z * k * 5f) + (p * 5f)));
    }

    /// <summary>A grid from <paramref name="fromZ"/> to <paramref name="toZ"/>, its drift repeating over <paramref name="period"/>.</summary>
    private static void Grid(MeshBuilder b, float centreX, float y, ReadOnlySpan<float> xs, float fromZ, float toZ, float period, int rowsPerPeriod, Color color, float amount, int seed, RoadCrossSection? road = null)
    {
        int rows = Math.Max(1, (int)MathF.Ceiling(rowsPerPeriod * (toZ - fromZ) / period));
        int first = b.vertexCount;
        for (int r = 0; r <= rows; r++)
        {
            float z = fromZ + (r * (toZ - fromZ) / rows);
            for (int i = 0; i < xs.Length; i++)
            {
                float x = centreX + xs[i];
                float k = 1f + (amount * Drift(x, z, period, seed));
                if (road != null)
                {
                    k *= 1f - (0.16f * WheelTrack(road, x));
                }

                b.AddVertex(new Vector3(x, y, z), Vector3.UnitY, Vector2.Zero, Scale(color, k));
            }
        }

        int row = xs.Length;
        for (int r = 0; r < rows; r++)
        {
            for (int i = 0; i + 1 < row; i++)
            {
                int v = first + (r * row) + i;
                b.AddOrientedTriangle(v, v + 1, v + row, Vector3.UnitY);
                b.AddOrientedTriangle(v + 1, v + row + 1, v + row, Vector3.UnitY);
            }
        }
    }

    /// <summary>Repaired patches (darker, fresher asphalt) and tar seams across the lanes, a few per piece.</summary>
    private static void AddPatches(MeshBuilder b, RoadCrossSection road, Color asphalt, float length, int seed)
    {
        var rng = new RandomStream(seed ^ 0x5A17);
        float half = length * 0.5f;
        int patches = rng.Range(1, 4);
        for (int i = 0; i < patches; i++)
        {
            float w = rng.Range(1.2f, 3.2f), l = rng.Range(2f, 9f);
            float x = rng.Range(road.left + (w * 0.5f) + 0.4f, road.right - (w * 0.5f) - 0.4f);
            float z = rng.Range(-half + (l * 0.5f) + 1f, half - (l * 0.5f) - 1f);
            b.AddGroundQuad(new Vector3(x, 0.006f, z), new Vector2(w, l), Scale(asphalt, rng.Range(0.72f, 0.86f)));
        }

        int seams = rng.Range(1, 3);
        for (int i = 0; i < seams; i++)
        {
            float z = rng.Range(-half + 2f, half - 2f);
            b.AddGroundQuad(new Vector3(road.centre, 0.006f, z), new Vector2(road.width - 0.6f, 0.08f), Scale(asphalt, 0.55f));
        }

        // A seam along the road where two passes of the paver met.
        float along = road.centre + rng.Range(-road.width * 0.3f, road.width * 0.3f);
        b.AddGroundQuad(new Vector3(along, 0.006f, 0f), new Vector2(0.06f, length), Scale(asphalt, 0.62f));
    }

    private static Color Scale(Color c, float k) => new(MathUtil.Clamp01(c.r * k), MathUtil.Clamp01(c.g * k), MathUtil.Clamp01(c.b * k), c.a);

    private static void Sort(Span<float> values)
    {
        for (int i = 1; i < values.Length; i++)
        {
            float v = values[i];
            int j = i - 1;
            while (j >= 0 && values[j] > v)
            {
                values[j + 1] = values[j];
                j--;
            }

            values[j + 1] = v;
        }
    }
}
