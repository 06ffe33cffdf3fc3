using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The tunnel in its own space (z from -halfLength to halfLength around its centre): walls and roof over the road,
/// portal faces at both ends, the hill or deck over the bore, stepped walls along the darkened approach, and two
/// rows of roof lamps in a mesh of their own that glows.
/// </summary>
internal static class TunnelBuilder
{
    public const float InnerHeight = 7.5f;
    public const float WallThickness = 1.2f;
    public const float SideRoom = 1.6f;
    public const float LightSpacing = 45f;

    public static (Mesh shell, Mesh lamps) Build(RoadTunnelData tunnel, RoadCrossSection road)
    {
        var shell = new MeshBuilder();
        var lamps = new MeshBuilder();
        var wall = RoadColors.Parse(tunnel.wallColor);
        var hill = RoadColors.Parse(tunnel.hillColor);
        float h = tunnel.halfLength;
        float y0 = -tunnel.posY;
        float innerLeft = road.left - tunnel.posX - SideRoom;
        float innerRight = road.right - tunnel.posX + SideRoom;
        float width = innerRight - innerLeft;
        float cx = (innerLeft + innerRight) * 0.5f;
        float roofTop = y0 + InnerHeight + WallThickness;

        shell.AddBox(new Vector3(innerLeft - (WallThickness * 0.5f), y0 + (InnerHeight * 0.5f), 0f), new Vector3(WallThickness, InnerHeight, h * 2f), wall);
        shell.AddBox(new Vector3(innerRight + (WallThickness * 0.5f), y0 + (InnerHeight * 0.5f), 0f), new Vector3(WallThickness, InnerHeight, h * 2f), wall);
        shell.AddBox(new Vector3(cx, y0 + InnerHeight + (WallThickness * 0.5f), 0f), new Vector3(width + (WallThickness * 2f), WallThickness, h * 2f), RoadShapes.Vary(wall, 0.75f));

        // The hill has open ends: the portal faces cover them, leaving the bore visible.
        float spread = MathF.Max(6f, tunnel.hillHeight * 3f);
        float ridgeWidth = width + (WallThickness * 2f) + (spread * 2f);
        float ridgeHeight = roofTop - y0 + tunnel.hillHeight;
        RoadShapes.Ridge(shell, new Vector3(cx, y0 - 0.02f, 0f), ridgeWidth, h * 2f, ridgeHeight, hill, caps: false);
        if (tunnel.hillHeight >= 6f)
        {
            for (int i = -1; i <= 1; i++)
            {
                float peak = tunnel.hillHeight * (i == 0 ? 1.4f : 0.9f);
                RoadShapes.Pyramid(shell, new Vector3(cx + (i * width * 0.6f), y0 + (ridgeHeight * 0.6f), i * h * 0.45f), ridgeWidth * 0.6f, h * 0.8f, peak + (ridgeHeight * 0.4f), RoadShapes.Vary(hill, 0.9f + (0.08f * i)), i * 25f);
            }
        }

        float faceTop = y0 + ridgeHeight + 0.6f;
        float faceHalf = (ridgeWidth * 0.5f) + 2f;
        for (int end = -1; end <= 1; end += 2)
        {
            float z = end * (h - 0.75f);
            AddFace(shell, new Vector3(cx - faceHalf, y0, z), new Vector3(innerLeft, faceTop, z), wall);
            AddFace(shell, new Vector3(innerRight, y0, z), new Vector3(cx + faceHalf, faceTop, z), wall);
            AddFace(shell, new Vector3(innerLeft, y0 + InnerHeight, z), new Vector3(innerRight, faceTop, z), wall);
        }

        AddApproach(shell, tunnel, innerLeft, innerRight, y0, RoadShapes.Vary(wall, 0.6f));
        AddLamps(lamps, tunnel, innerLeft, innerRight, y0);
        return (shell.ToMesh("TunnelShell"), lamps.ToMesh("TunnelLamps"));
    }

    /// <summary>How many point lights hang in a tunnel of this length.</summary>
    public static int LightCount(RoadTunnelData tunnel) => Math.Max(1, (int)(tunnel.halfLength * 2f / LightSpacing));

    /// <summary>z of point light <paramref name="index"/> in the tunnel's space.</summary>
    public static float LightZ(RoadTunnelData tunnel, int index)
    {
        int count = LightCount(tunnel);
        float step = tunnel.halfLength * 2f / count;
        return -tunnel.halfLength + ((index + 0.5f) * step);
    }

    /// <summary>A portal block between two corners, 1.5 deep.</summary>
    private static void AddFace(MeshBuilder b, Vector3 min, Vector3 max, Color color)
        => b.AddBox((min + max) * 0.5f, new Vector3(max.X - min.X, max.Y - min.Y, 1.5f), color);

    /// <summary>Stepped retaining walls along the darkened stretch before the entrance.</summary>
    private static void AddApproach(MeshBuilder b, RoadTunnelData tunnel, float innerLeft, float innerRight, float y0, Color color)
    {
        if (tunnel.shadowLength <= 0f)
        {
            return;
        }

        const int steps = 3;
        float stepLength = tunnel.shadowLength / steps;
        for (int i = 0; i < steps; i++)
        {
            float height = InnerHeight * (0.85f - (i * 0.25f));
            float z = -tunnel.halfLength - ((i + 0.5f) * stepLength);
            b.AddBox(new Vector3(innerLeft - 0.5f, y0 + (height * 0.5f), z), new Vector3(1f, height, stepLength), color);
            b.AddBox(new Vector3(innerRight + 0.5f, y0 + (height * 0.5f), z), new Vector3(1f, height, stepLength), color);
        }
    }

    private static void AddLamps(MeshBuilder b, RoadTunnelData tunnel, float innerLeft, float innerRight, float y0)
    {
        int count = Math.Max(1, (int)(tunnel.halfLength * 2f / tunnel.lampSpacing));
        float step = tunnel.halfLength * 2f / count;
        for (int i = 0; i < count; i++)
        {
            float z = -tunnel.halfLength + ((i + 0.5f) * step);
            b.AddBox(new Vector3(innerLeft + 1.2f, y0 + InnerHeight - 0.12f, z), new Vector3(0.5f, 0.14f, 1.6f), RoadColors.WarmLamp);
            b.AddBox(new Vector3(innerRight - 1.2f, y0 + InnerHeight - 0.12f, z), new Vector3(0.5f, 0.14f, 1.6f), RoadColors.WarmLamp);
        }
    }
}
