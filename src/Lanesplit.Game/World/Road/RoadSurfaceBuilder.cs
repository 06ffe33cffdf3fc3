using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The ground of one piece in its own space (z from -L/2 to L/2), in two meshes for their two materials: the paved
/// one (the asphalt with edge lines, lane dashes and centre lines, the shoulders, and where the design has one a
/// crossing street with zebra crossings) and the location's land with, where the design has one, a railway bed.
/// Every pattern repeats within the piece, so neighbouring pieces join without a seam.
/// </summary>
internal static class RoadSurfaceBuilder
{
    public const float GroundHalfWidth = 220f;
    public const float ShoulderWidth = 1.2f;
    public const float LineWidth = 0.15f;
    public const float DashLength = 4f;
    public const float DashPeriod = 10f;

    /// <summary>Width along z of a crossing street.</summary>
    public const float CrossingWidth = 16f;

    public const float ZebraDepth = 3f;

    public const float RailBedWidth = 4.4f;

    public static RoadSurfaceMeshes Build(RoadPieceDesign design, RoadCrossSection road, RoadColors colors, float length)
    {
        var b = new MeshBuilder();
        var land = new MeshBuilder();
        float half = length * 0.5f;
        float c = road.centre;
        float roadLeft = c - (road.width * 0.5f), roadRight = c + (road.width * 0.5f);
        float bandLeft = roadLeft - ShoulderWidth, bandRight = roadRight + ShoulderWidth;
        float crossing = design.crossroad ? CrossingWidth * 0.5f : 0f;

        // Each layer is cut out under the one above it, so every pixel of the ground is shaded once, not two or three
        // times; the layers keep their heights, so where two still meet (the lines) the upper one wins.
        int seed = StableSeed.Of(design.name, "surface");
        RoadSurfaceDetail.AddAsphalt(b, road, colors.asphalt, length, seed);
        if (design.crossroad)
        {
            // The crossing street's middle is the road's own asphalt.
            AddCut(b, [(c - GroundHalfWidth, roadLeft), (roadRight, c + GroundHalfWidth)], 0.004f, -crossing, crossing, 0f, colors.asphalt);
        }

        AddCut(b, [(bandLeft, roadLeft), (roadRight, bandRight)], -0.015f, -half, half, crossing, colors.shoulder);
        var ground = new List<(float from, float to)> { (c - GroundHalfWidth, c + GroundHalfWidth) };
        Subtract(ground, bandLeft, bandRight);
        if (design.rails)
        {
            float railFrom = TerrainManager.TrainLocalX - (RailBedWidth * 0.5f), railTo = TerrainManager.TrainLocalX + (RailBedWidth * 0.5f);
            var bed = new List<(float from, float to)> { (railFrom, railTo) };
            Subtract(bed, bandLeft, bandRight);
            AddCut(land, bed, -0.02f, -half, half, crossing, RoadColors.Gravel);
            Subtract(ground, railFrom, railTo);
        }

        RoadSurfaceDetail.AddGround(land, ground, -0.03f, bandLeft, bandRight, -half, half, crossing, colors.ground, 0.2f, seed, design.fields);

        float gap = design.crossroad ? (CrossingWidth * 0.5f) + ZebraDepth + 0.5f : 0f;
        AddLine(b, road.left + 0.3f, -half, half, gap, RoadColors.LineWhite);
        AddLine(b, road.right - 0.3f, -half, half, gap, RoadColors.LineWhite);
        for (int i = 0; i < road.dashes.Count; i++)
        {
            AddDashes(b, road.dashes[i], length, gap);
        }

        for (int i = 0; i < road.centreLines.Count; i++)
        {
            AddLine(b, road.centreLines[i] - 0.12f, -half, half, gap, RoadColors.LineYellow);
            AddLine(b, road.centreLines[i] + 0.12f, -half, half, gap, RoadColors.LineYellow);
        }

        if (design.crossroad)
        {
            AddCrossingMarks(b, road);
        }

        return new RoadSurfaceMeshes(b.ToMesh("RoadSurface_" + design.name), land.ToMesh("RoadGround_" + design.name));
    }

    /// <summary>Strips across the given x ranges from <paramref name="fromZ"/> to <paramref name="toZ"/>, left open within <paramref name="gapZ"/> of the middle.</summary>
    private static void AddCut(MeshBuilder b, List<(float from, float to)> xs, float y, float fromZ, float toZ, float gapZ, Color color)
    {
        for (int i = 0; i < xs.Count; i++)
        {
            var (x0, x1) = xs[i];
            if (x1 - x0 <= 0f)
            {
                continue;
            }

            if (gapZ <= 0f)
            {
                AddRect(b, x0, x1, y, fromZ, toZ, color);
                continue;
            }

            AddRect(b, x0, x1, y, fromZ, -gapZ, color);
            AddRect(b, x0, x1, y, gapZ, toZ, color);
        }
    }

    private static void AddRect(MeshBuilder b, float x0, float x1, float y, float z0, float z1, Color color)
    {
        if (z1 - z0 > 0f)
        {
            b.AddGroundQuad(new Vector3((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f), new Vector2(x1 - x0, z1 - z0), color);
        }
    }

    /// <summary>Takes the range from..to out of a list of ranges, splitting any it falls inside.</summary>
    internal static void Subtract(List<(float from, float to)> ranges, float from, float to)
    {
        for (int i = ranges.Count - 1; i >= 0; i--)
        {
            var (a, z) = ranges[i];
            if (to <= a || from >= z)
            {
                continue;
            }

            ranges.RemoveAt(i);
            if (to < z)
            {
                ranges.Insert(i, (to, z));
            }

            if (from > a)
            {
                ranges.Insert(i, (a, from));
            }
        }
    }

    /// <summary>A solid line along z, broken where a crossing street runs through the middle.</summary>
    private static void AddLine(MeshBuilder b, float x, float fromZ, float toZ, float gap, Color color)
    {
        if (gap <= 0f)
        {
            b.AddGroundQuad(new Vector3(x, 0.01f, (fromZ + toZ) * 0.5f), new Vector2(LineWidth, toZ - fromZ), color);
            return;
        }

        b.AddGroundQuad(new Vector3(x, 0.01f, (fromZ - gap) * 0.5f), new Vector2(LineWidth, -gap - fromZ), color);
        b.AddGroundQuad(new Vector3(x, 0.01f, (toZ + gap) * 0.5f), new Vector2(LineWidth, toZ - gap), color);
    }

    private static void AddDashes(MeshBuilder b, float x, float length, float gap)
    {
        int count = Math.Max(1, (int)MathF.Round(length / DashPeriod));
        float period = length / count;
        for (int i = 0; i < count; i++)
        {
            float z = (-length * 0.5f) + ((i + 0.5f) * period);
            if (gap > 0f && MathF.Abs(z) < gap + (DashLength * 0.5f))
            {
                continue;
            }

            b.AddGroundQuad(new Vector3(x, 0.01f, z), new Vector2(LineWidth, DashLength), RoadColors.LineWhite);
        }
    }

    /// <summary>The crossing street's centre line, and zebra crossings with stop lines either side.</summary>
    private static void AddCrossingMarks(MeshBuilder b, RoadCrossSection road)
    {
        float c = road.centre;
        float outside = (GroundHalfWidth - (road.width * 0.5f)) * 0.5f;
        b.AddGroundQuad(new Vector3(road.left - outside - 0.5f, 0.01f, 0f), new Vector2(GroundHalfWidth - (road.width * 0.5f) - 1f, LineWidth), RoadColors.LineYellow);
        b.AddGroundQuad(new Vector3(road.right + outside + 0.5f, 0.01f, 0f), new Vector2(GroundHalfWidth - (road.width * 0.5f) - 1f, LineWidth), RoadColors.LineYellow);

        float edge = (CrossingWidth * 0.5f) + (ZebraDepth * 0.5f) + 0.3f;
        int stripes = Math.Max(1, (int)(road.width / 1.2f));
        float step = road.width / stripes;
        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * edge;
            for (int i = 0; i < stripes; i++)
            {
                b.AddGroundQuad(new Vector3(road.left + ((i + 0.5f) * step), 0.012f, z), new Vector2(step * 0.55f, ZebraDepth), RoadColors.LineWhite);
            }

            b.AddGroundQuad(new Vector3(c, 0.012f, side * (edge + (ZebraDepth * 0.5f) + 0.6f)), new Vector2(road.width, 0.4f), RoadColors.LineWhite);
        }
    }
}

/// <summary>A piece's paved surface (asphalt, shoulders, markings) and the land beside it.</summary>
internal sealed record RoadSurfaceMeshes(Mesh paved, Mesh ground);
