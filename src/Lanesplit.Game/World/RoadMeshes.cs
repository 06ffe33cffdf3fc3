/*
 * Turns a lane layout and a location into two meshes, one of flat layers and one of upright
 * scenery. Surface and Scenery both start from LeftEdge and RightEdge, so markings, shoulders,
 * rails and props move together when the lanes or their width change. The private Add helpers
 * append to the builder they are handed; all but AddProp, which places a single prop, cover the
 * whole length from StartZ to EndZ. Nothing is kept between calls: each call builds a new mesh.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World;

/// <summary>
/// The placeholder road's meshes in its own space (z from <see cref="StartZ"/> to <see cref="EndZ"/>): asphalt with
/// lane markings on the ground, and roadside props. Every pattern repeats each <see cref="PlaceholderRoad.SectionLength"/>,
/// so moving the meshes by whole sections is invisible.
/// </summary>
public static class RoadMeshes
{
    /// <summary>
    /// Four sections behind the origin and 41 ahead of it, 45 in all.
    /// </summary>
    public const float StartZ = -4f * PlaceholderRoad.SectionLength;
    public const float EndZ = 41f * PlaceholderRoad.SectionLength;

    private const float LineWidth = 0.15f;
    private const float DashLength = 4f;
    /// <summary>
    /// Measured from start to start, so a 4-unit dash leaves an 8-unit gap; rail posts share this
    /// spacing. It must divide the section length for a shift by whole sections to go unseen.
    /// </summary>
    private const float DashPeriod = 12f;
    private const float ShoulderWidth = 1.2f;

    private static readonly Color LineWhite = new(0.92f, 0.92f, 0.9f);
    private static readonly Color LineYellow = new(0.95f, 0.78f, 0.15f);
    private static readonly Color Shoulder = new(0.36f, 0.36f, 0.37f);
    private static readonly Color RailGrey = new(0.7f, 0.72f, 0.75f);

    /// <summary>
    /// Opposite lanes are listed from the middle outwards, so the last one is leftmost; without
    /// them the edge belongs to lanes[0]. Entries are lane centres, hence the half width: a
    /// leftmost centre of -5.25 and a width of 3.5 give -7. An empty list throws.
    /// </summary>
    public static float LeftEdge(RoadLaneLayout layout)
        => (layout.hasOppositeLanes ? layout.oppositeLanes[^1] : layout.lanes[0]) - (layout.laneWidth * 0.5f);

    public static float RightEdge(RoadLaneLayout layout) => layout.lanes[^1] + (layout.laneWidth * 0.5f);

    public static Mesh Surface(RoadLaneLayout layout, Location location)
    {
        var b = new MeshBuilder();
        float left = LeftEdge(layout);
        float right = RightEdge(layout);
        float length = EndZ - StartZ;
        float midZ = (StartZ + EndZ) * 0.5f;
        float centre = (left + right) * 0.5f;

        // Heights stack the layers: ground at -0.03, shoulder at -0.01, asphalt at 0, paint at
        // 0.01. Each wider quad shows only where the narrower one above it ends, and the small
        // steps keep coplanar faces from flickering.
        b.AddGroundQuad(new Vector3(centre, -0.03f, midZ), new Vector2(600f, length), GroundColor(location));
        b.AddGroundQuad(new Vector3(centre, -0.01f, midZ), new Vector2(right - left + (2f * ShoulderWidth), length), Shoulder);
        b.AddGroundQuad(new Vector3(centre, 0f, midZ), new Vector2(right - left, length), AsphaltColor(location));

        AddSolidLine(b, left + 0.3f, LineWhite);
        AddSolidLine(b, right - 0.3f, LineWhite);
        for (int i = 0; i + 1 < layout.lanes.Count; i++)
        {
            AddDashes(b, (layout.lanes[i] + layout.lanes[i + 1]) * 0.5f);
        }

        if (layout.hasOppositeLanes)
        {
            for (int i = 0; i + 1 < layout.oppositeLanes.Count; i++)
            {
                AddDashes(b, (layout.oppositeLanes[i] + layout.oppositeLanes[i + 1]) * 0.5f);
            }

            float middle = (layout.lanes[0] + layout.oppositeLanes[0]) * 0.5f;
            AddSolidLine(b, middle - 0.12f, LineYellow);
            AddSolidLine(b, middle + 0.12f, LineYellow);
        }

        return b.ToMesh("PlaceholderRoad");
    }

    /// <summary>Guard rails on both sides and a row of the location's props beyond them.</summary>
    public static Mesh Scenery(RoadLaneLayout layout, Location location)
    {
        var b = new MeshBuilder();
        float left = LeftEdge(layout) - ShoulderWidth;
        float right = RightEdge(layout) + ShoulderWidth;
        AddRail(b, left - 0.2f);
        AddRail(b, right + 0.2f);
        for (float z = StartZ; z < EndZ; z += PlaceholderRoad.SectionLength)
        {
            AddProp(b, location, left - 9f, z, flip: false);
            // Half a section further on than its left-hand partner, so the two rows alternate; the
            // last one still falls half a section short of EndZ.
            AddProp(b, location, right + 9f, z + (PlaceholderRoad.SectionLength * 0.5f), flip: true);
        }

        return b.ToMesh("PlaceholderScenery");
    }

    public static Color GroundColor(Location location) => location switch
    {
        Location.Desert => new Color(0.78f, 0.66f, 0.43f),
        Location.City => new Color(0.46f, 0.46f, 0.48f),
        Location.Winter => new Color(0.9f, 0.92f, 0.95f),
        _ => new Color(0.27f, 0.45f, 0.22f),
    };

    public static Color AsphaltColor(Location location) => location switch
    {
        Location.Desert => new Color(0.31f, 0.3f, 0.29f),
        Location.Winter => new Color(0.29f, 0.3f, 0.32f),
        _ => new Color(0.21f, 0.21f, 0.23f),
    };

    private static void AddSolidLine(MeshBuilder b, float x, Color color)
        => b.AddGroundQuad(new Vector3(x, 0.01f, (StartZ + EndZ) * 0.5f), new Vector2(LineWidth, EndZ - StartZ), color);

    private static void AddDashes(MeshBuilder b, float x)
    {
        for (float z = StartZ; z < EndZ; z += DashPeriod)
        {
            b.AddGroundQuad(new Vector3(x, 0.01f, z + (DashLength * 0.5f)), new Vector2(LineWidth, DashLength), LineWhite);
        }
    }

    private static void AddRail(MeshBuilder b, float x)
    {
        b.AddBox(new Vector3(x, 0.55f, (StartZ + EndZ) * 0.5f), new Vector3(0.08f, 0.25f, EndZ - StartZ), RailGrey);
        for (float z = StartZ; z < EndZ; z += DashPeriod)
        {
            b.AddBox(new Vector3(x, 0.3f, z), new Vector3(0.1f, 0.6f, 0.1f), RailGrey);
        }
    }

    private static void AddProp(MeshBuilder b, Location location, float x, float z, bool flip)
    {
        float side = flip ? 1f : -1f;
        switch (location)
        {
            case Location.City:
                // Depends on z alone and stays between 8 and 22, so a rebuild gives the same
                // skyline.
                float height = 8f + (MathF.Abs(MathF.Sin(z * 0.37f)) * 14f);
                // The block is 10 wide, so it is pushed 4 outwards; its near face then stands 8
                // beyond the shoulder on either side.
                b.AddBox(new Vector3(x + (side * 4f), height * 0.5f, z), new Vector3(10f, height, 16f), new Color(0.55f, 0.55f, 0.6f));
                break;
            case Location.Desert:
                b.AddBox(new Vector3(x, 0.6f, z), new Vector3(2.2f, 1.2f, 1.8f), new Color(0.62f, 0.45f, 0.3f));
                break;
            case Location.Winter:
                b.AddBox(new Vector3(x, 0.8f, z), new Vector3(0.4f, 1.6f, 0.4f), new Color(0.35f, 0.25f, 0.18f));
                // The crown starts at 1.4, inside the trunk that ends at 1.6, so no gap shows.
                b.AddBox(new Vector3(x, 3f, z), new Vector3(2.2f, 3.2f, 2.2f), new Color(0.85f, 0.9f, 0.92f));
                break;
            default:
                b.AddBox(new Vector3(x, 0.9f, z), new Vector3(0.5f, 1.8f, 0.5f), new Color(0.4f, 0.28f, 0.16f));
                b.AddBox(new Vector3(x, 3.2f, z), new Vector3(3f, 3f, 3f), new Color(0.18f, 0.38f, 0.16f));
                break;
        }
    }
}
