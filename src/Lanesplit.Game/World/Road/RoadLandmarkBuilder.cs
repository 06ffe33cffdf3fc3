using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The landmarks that say where a piece is: a bridge over the road, sign boards, traffic lights at a crossing, shop
/// fronts under a block's windows, and blocks set back behind the roadside. Appended into the piece's props mesh
/// (and its glow mesh for what lights up at night), so they cost no draw calls of their own.
/// </summary>
internal static class RoadLandmarkBuilder
{
    public const float OverpassHeight = 6.2f;
    public const float OverpassDepth = 11f;

    private static readonly Color Concrete = new(0.62f, 0.6f, 0.57f);
    private static readonly Color SignBlue = new(0.12f, 0.26f, 0.55f);
    private static readonly Color SignalBody = new(0.12f, 0.12f, 0.12f);
    private static readonly Color SignalRed = new(1f, 0.16f, 0.1f);
    private static readonly Color SignalGreen = new(0.2f, 1f, 0.45f);
    private static readonly Color SignalOff = new(0.2f, 0.18f, 0.16f);
    private static readonly Color ShopGlass = new(0.95f, 0.85f, 0.65f);
    private static readonly Color[] Awnings = [new(0.62f, 0.16f, 0.14f), new(0.14f, 0.36f, 0.26f), new(0.2f, 0.28f, 0.5f), new(0.7f, 0.55f, 0.2f)];

    /// <summary>A bridge deck across the whole view with parapets, on piers outside the verges and embankments beyond.</summary>
    public static void AddOverpass(MeshBuilder props, RoadCrossSection road, float edgeRoom, float z)
    {
        float left = road.left - edgeRoom - 3f, right = road.right + edgeRoom + 3f;
        float span = right - left;
        float deckY = OverpassHeight + 0.5f;
        props.AddBox(new Vector3(road.centre, deckY, z), new Vector3(span + 40f, 1f, OverpassDepth), Concrete);
        props.AddBox(new Vector3(road.centre, deckY + 0.95f, z - (OverpassDepth * 0.5f) + 0.15f), new Vector3(span + 40f, 0.9f, 0.3f), RoadShapes.Vary(Concrete, 0.9f));
        props.AddBox(new Vector3(road.centre, deckY + 0.95f, z + (OverpassDepth * 0.5f) - 0.15f), new Vector3(span + 40f, 0.9f, 0.3f), RoadShapes.Vary(Concrete, 0.9f));
        props.AddBox(new Vector3(road.centre, deckY - 0.6f, z), new Vector3(span + 40f, 0.2f, OverpassDepth - 1f), RoadShapes.Vary(Concrete, 0.7f));
        foreach (float x in new[] { left, right })
        {
            for (int k = -1; k <= 1; k += 2)
            {
                props.AddBox(new Vector3(x, OverpassHeight * 0.5f, z + (k * OverpassDepth * 0.3f)), new Vector3(0.9f, OverpassHeight, 0.9f), RoadShapes.Vary(Concrete, 0.85f));
            }
        }

        // Embankments carry the other road up to the deck on both sides.
        float side = (span * 0.5f) + 20f;
        RoadShapes.Ridge(props, new Vector3(road.centre - side - 30f, -0.02f, z), OverpassDepth + 14f, 60f, OverpassHeight + 1f, RoadShapes.Vary(Concrete, 0.75f), 90f);
        RoadShapes.Ridge(props, new Vector3(road.centre + side + 30f, -0.02f, z), OverpassDepth + 14f, 60f, OverpassHeight + 1f, RoadShapes.Vary(Concrete, 0.75f), 90f);
    }

    /// <summary>A sign board on two posts just off the verge, its face to the oncoming rider, with lines of lettering.</summary>
    public static void AddSign(MeshBuilder props, RoadCrossSection road, float edgeRoom, float z, int side, RandomStream rng)
    {
        float x = side > 0 ? road.right + edgeRoom + 2.2f : road.left - edgeRoom - 2.2f;
        float width = rng.Range(2.4f, 4f), height = rng.Range(1.4f, 2.2f);
        var board = rng.value < 0.6f ? RoadColors.SignGreen : SignBlue;
        float top = 2.4f + height;
        props.AddBox(new Vector3(x - (width * 0.35f), top * 0.5f, z), new Vector3(0.12f, top, 0.12f), RoadColors.DarkSteel);
        props.AddBox(new Vector3(x + (width * 0.35f), top * 0.5f, z), new Vector3(0.12f, top, 0.12f), RoadColors.DarkSteel);
        props.AddBox(new Vector3(x, 2.4f + (height * 0.5f), z - 0.1f), new Vector3(width, height, 0.08f), board);
        int lines = height > 1.8f ? 3 : 2;
        for (int i = 0; i < lines; i++)
        {
            float y = 2.4f + (height * (i + 1) / (lines + 1));
            props.AddBox(new Vector3(x - (width * 0.05f), y, z - 0.15f), new Vector3(width * rng.Range(0.45f, 0.75f), 0.14f, 0.02f), RoadColors.LineWhite);
        }
    }

    /// <summary>A signal at each corner of the crossing: a pole, an arm over the road and a head facing each way.</summary>
    public static void AddTrafficLights(MeshBuilder props, SignalLenses lenses, RoadCrossSection road)
    {
        float zEdge = (RoadSurfaceBuilder.CrossingWidth * 0.5f) + RoadSurfaceBuilder.ZebraDepth + 1.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int end = -1; end <= 1; end += 2)
            {
                float x = side > 0 ? road.right + 0.6f : road.left - 0.6f;
                float z = end * zEdge;
                props.AddBox(new Vector3(x, 2.6f, z), new Vector3(0.16f, 5.2f, 0.16f), RoadColors.DarkSteel);
                float armX = x - (side * 2.5f);
                props.AddBox(new Vector3((x + armX) * 0.5f, 5.1f, z), new Vector3(2.5f, 0.12f, 0.12f), RoadColors.DarkSteel);

                // The head over the lane faces the traffic coming to this stop line: green for the road, the low
                // head on the pole red for the crossing street.
                float face = -end;
                Signal(props, lenses, new Vector3(armX, 4.5f, z), face, green: true);
                Signal(props, lenses, new Vector3(x, 2.6f, z + (end * 0.2f)), -face, green: false);
            }
        }
    }

    private static void Signal(MeshBuilder props, SignalLenses lenses, Vector3 at, float facingZ, bool green)
    {
        props.AddBox(at, new Vector3(0.36f, 1f, 0.28f), SignalBody);
        float zFace = at.Z + (facingZ * 0.15f);
        var lens = new Vector3(0.2f, 0.2f, 0.02f);
        var top = new Vector3(at.X, at.Y + 0.3f, zFace);
        var bottom = new Vector3(at.X, at.Y - 0.3f, zFace);
        props.AddBox(new Vector3(at.X, at.Y, zFace), lens, SignalOff);
        props.AddBox(green ? top : bottom, lens, SignalOff);
        var lit = green ? bottom : top;
        lenses.mesh.AddBox(lit, lens, green ? SignalGreen : SignalRed);

        // The halo sits just in front of the lens, so the signal's own head does not hide it.
        (green ? lenses.green : lenses.red).Add(new Vector3(lit.X, lit.Y, zFace + (facingZ * 0.12f)));
    }

    /// <summary>Where <see cref="AddTrafficLights"/> puts the lit lenses: their mesh and their red and green points.</summary>
    public sealed class SignalLenses
    {
        public MeshBuilder mesh { get; } = new();

        public List<Vector3> red { get; } = new();

        public List<Vector3> green { get; } = new();

        public RoadSignals Build(string name)
            => red.Count + green.Count == 0 ? RoadSignals.None : new RoadSignals(mesh.ToMesh(name), red.ToArray(), green.ToArray());
    }

    /// <summary>A shop front along a block's ground floor facing the road: a lit window band and an awning over it.</summary>
    public static void AddShopFront(MeshBuilder props, MeshBuilder glow, float faceX, int side, float centreZ, float depth, RandomStream rng)
    {
        bool facesPlusX = side < 0;
        float width = depth - 1.2f;
        if (width < 2f)
        {
            return;
        }

        RoadShapes.SidePanel(glow, new Vector3(faceX - (side * 0.05f), 1.5f, centreZ), width, 2f, facesPlusX, RoadShapes.Vary(ShopGlass, rng.Range(0.75f, 1f)));
        var awning = Awnings[rng.Range(0, Awnings.Length)];
        props.AddBox(new Vector3(faceX - (side * 0.6f), 2.85f, centreZ), new Vector3(1.2f, 0.18f, width + 0.4f), awning);
    }
}
