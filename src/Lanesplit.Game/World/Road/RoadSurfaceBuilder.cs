using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The ground of one piece in its own space (z from -L/2 to L/2): the location's ground, the shoulders, the asphalt
/// with edge lines, lane dashes and centre lines, and where the design has them a crossing street with zebra
/// crossings and a railway bed. Every pattern repeats within the piece, so neighbouring pieces join without a seam.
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

    public static Mesh Build(RoadPieceDesign design, RoadCrossSection road, RoadColors colors, float length)
    {
        var b = new MeshBuilder();
        float half = length * 0.5f;
        float c = road.centre;
        b.AddGroundQuad(new Vector3(c, -0.03f, 0f), new Vector2(GroundHalfWidth * 2f, length), colors.ground);
        b.AddGroundQuad(new Vector3(c, -0.015f, 0f), new Vector2(road.width + (2f * ShoulderWidth), length), colors.shoulder);
        b.AddGroundQuad(new Vector3(c, 0f, 0f), new Vector2(road.width, length), colors.asphalt);

        if (design.rails)
        {
            b.AddGroundQuad(new Vector3(TerrainManager.TrainLocalX, -0.02f, 0f), new Vector2(RailBedWidth, length), RoadColors.Gravel);
        }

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
            AddCrossing(b, road, colors);
        }

        return b.ToMesh("RoadSurface_" + design.name);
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

    /// <summary>A street across the piece's middle, its centre line, and zebra crossings with stop lines either side.</summary>
    private static void AddCrossing(MeshBuilder b, RoadCrossSection road, RoadColors colors)
    {
        float c = road.centre;
        b.AddGroundQuad(new Vector3(c, 0.004f, 0f), new Vector2(GroundHalfWidth * 2f, CrossingWidth), colors.asphalt);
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
