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

        for (int end = -1; end <= 1; end += 2)
        {
            AddPortal(shell, end * h, cx, y0, ridgeWidth * 0.5f, ridgeHeight, innerLeft, innerRight, hill, wall);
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

    /// <summary>
    /// The end of the hill at <paramref name="z"/>: its own slopes' outline with the bore cut out (so nothing flat
    /// stands out past the hill), and a concrete frame round the opening.
    /// </summary>
    private static void AddPortal(MeshBuilder b, float z, float cx, float y0, float halfWidth, float height, float innerLeft, float innerRight, Color hill, Color wall)
    {
        float frame = WallThickness + 0.8f;
        float a = innerLeft - frame, c = innerRight + frame, top = y0 + InnerHeight + frame;
        float Slope(float x) => y0 + (height * MathF.Max(0f, 1f - (MathF.Abs(x - cx) / halfWidth)));

        // Over the frame the face follows the slopes; where a low deck's slopes pass under the frame's top, nothing.
        float Over(float x) => MathF.Max(Slope(x), top);
        var inside = new Vector3(cx, y0 + (height * 0.3f), 0f);
        var earth = RoadShapes.Vary(hill, 0.85f);

        // Beside the opening, down to the ground; over it, from the frame's top to the ridge.
        RoadShapes.Quad(b, new Vector3(cx - halfWidth, y0, z), new Vector3(a, y0, z), new Vector3(a, Slope(a), z), new Vector3(cx - halfWidth, y0, z), inside, earth);
        RoadShapes.Quad(b, new Vector3(c, y0, z), new Vector3(cx + halfWidth, y0, z), new Vector3(cx + halfWidth, y0, z), new Vector3(c, Slope(c), z), inside, earth);
        if (Slope(cx) > top)
        {
            RoadShapes.Quad(b, new Vector3(a, top, z), new Vector3(cx, top, z), new Vector3(cx, Over(cx), z), new Vector3(a, Over(a), z), inside, earth);
            RoadShapes.Quad(b, new Vector3(cx, top, z), new Vector3(c, top, z), new Vector3(c, Over(c), z), new Vector3(cx, Over(cx), z), inside, earth);
        }

        // The frame: two jambs and a lintel, standing a little proud of the hill's face.
        float dz = MathF.Sign(z) * 0.3f;
        b.AddBox(new Vector3((a + innerLeft) * 0.5f, (y0 + top) * 0.5f, z + dz), new Vector3(innerLeft - a, top - y0, 0.8f), wall);
        b.AddBox(new Vector3((innerRight + c) * 0.5f, (y0 + top) * 0.5f, z + dz), new Vector3(c - innerRight, top - y0, 0.8f), wall);
        b.AddBox(new Vector3(cx, (y0 + InnerHeight + top) * 0.5f, z + dz), new Vector3(innerRight - innerLeft, top - y0 - InnerHeight, 0.8f), wall);
    }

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
