/*
 * Samples a grid of points over a road piece, seen from above, and counts the ground triangles
 * over each one. GroundLayers takes the low triangles out of a mesh, Triangle.Contains tests a
 * point against them, and Nearest maps the shaded colour back to a palette colour. That colour is
 * compared with Expected, which works out the layer from the measurements alone. A second test
 * checks which layers go into the paved mesh and which into the ground mesh.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.Tests.World.Road;

/// <summary>
/// The road piece's ground is cut out under the layer above it, so a software rasteriser shades each of its pixels
/// once: every point of the piece lies under exactly one ground layer (ground, shoulder, rail bed or asphalt) and that
/// layer is the one seen there. Only the painted lines lie on top of the asphalt.
/// </summary>
public sealed class RoadSurfaceLayerTests
{
    /// <summary>
    /// Triangles starting below this height are ground layers; those at or above it, such as the
    /// painted lines, are left out.
    /// </summary>
    private const float LayerTop = 0.005f;
    private const float Length = 90f;

    private static readonly RoadColors Colors = new(new RoadPalette
    {
        ground = "#456F38",
        asphalt = "#36363A",
        shoulder = "#5C5C5E",
        foliage = "#2F6B2A",
        trunk = "#5A3F28",
        rock = "#7A7670",
        snow = "#E8EEF2",
        buildings = ["#9A9288"],
    });

    [Theory]
    [InlineData(Location.Highway, DifficultyMode.TwoWay, false, false)]
    [InlineData(Location.Highway, DifficultyMode.OneWay, false, true)]
    [InlineData(Location.City, DifficultyMode.TwoWay, true, false)]
    [InlineData(Location.Desert, DifficultyMode.TwoWay, true, true)]
    public void Every_point_of_the_piece_lies_under_one_ground_layer_of_the_right_colour(Location location, DifficultyMode traffic, bool crossroad, bool rails)
    {
        var road = RoadCrossSection.From(FallbackLaneLayout.For(location, traffic));
        var design = new RoadPieceDesign { name = "test", crossroad = crossroad, rails = rails };
        var meshes = RoadSurfaceBuilder.Build(design, road, Colors, Length);
        var layers = GroundLayers(meshes.paved);
        // Both meshes go into one list, so an overlap or a gap between paved and ground shows up
        // as well.
        layers.AddRange(GroundLayers(meshes.ground));

        int points = 0;
        // A point on a shared edge would count for both triangles, so the uneven offsets and steps
        // keep samples away from round coordinates.
        for (float x = road.centre - RoadSurfaceBuilder.GroundHalfWidth + 0.137f; x < road.centre + RoadSurfaceBuilder.GroundHalfWidth; x += 0.31f)
        {
            for (float z = (-Length * 0.5f) + 0.211f; z < Length * 0.5f; z += 1.13f)
            {
                int covering = 0;
                Color seen = default;
                for (int i = 0; i < layers.Count; i++)
                {
                    if (layers[i].Contains(x, z))
                    {
                        covering++;
                        // Holds the last layer found, which is unambiguous once the assert below
                        // has shown that there is just one.
                        seen = layers[i].color;
                    }
                }

                Assert.True(covering == 1, $"({x:0.00}, {z:0.00}) lies under {covering} ground layers");
                Assert.Equal(Expected(x, z, road, crossroad, rails), Nearest(seen));
                points++;
            }
        }

        // A column holds 80 samples in z, so this asks for more than 625 columns, or about 194
        // units of width. It guards against a grid that shrank to nothing.
        Assert.True(points > 50_000);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_paved_mesh_holds_the_road_and_the_ground_mesh_the_land_beside_it(bool crossroad, bool rails)
    {
        // The two meshes take different materials (the rain wets only the paved one; each has its own detail pattern).
        var road = RoadCrossSection.From(FallbackLaneLayout.For(Location.City, DifficultyMode.TwoWay));
        var meshes = RoadSurfaceBuilder.Build(new RoadPieceDesign { name = "split", crossroad = crossroad, rails = rails }, road, Colors, Length);
        foreach (var t in GroundLayers(meshes.paved))
        {
            Assert.Contains(Nearest(t.color), new[] { Colors.asphalt, Colors.shoulder });
        }

        foreach (var t in GroundLayers(meshes.ground))
        {
            Assert.Contains(Nearest(t.color), new[] { Colors.ground, RoadColors.Gravel });
        }

        // The loops above pass on an empty list, so the ground mesh must be shown to hold
        // something.
        Assert.NotEmpty(GroundLayers(meshes.ground));
    }

    /// <summary>What the piece shows at a point, from the layout alone.</summary>
    private static Color Expected(float x, float z, RoadCrossSection road, bool crossroad, bool rails)
    {
        // The order of the checks is the order in which layers win. The crossing's asphalt runs
        // the full width of the piece, so it cuts through the shoulder, the rail bed and the land.
        if (MathF.Abs(x - road.centre) < road.width * 0.5f || (crossroad && MathF.Abs(z) < RoadSurfaceBuilder.CrossingWidth * 0.5f))
        {
            return Colors.asphalt;
        }

        if (MathF.Abs(x - road.centre) < (road.width * 0.5f) + RoadSurfaceBuilder.ShoulderWidth)
        {
            return Colors.shoulder;
        }

        // Reached only outside the shoulder, so a rail bed that ran under it would still be
        // expected to show the shoulder.
        if (rails && MathF.Abs(x - TerrainManager.TrainLocalX) < RoadSurfaceBuilder.RailBedWidth * 0.5f)
        {
            return RoadColors.Gravel;
        }

        return Colors.ground;
    }

    /// <summary>The layer colour a shaded vertex colour comes from: the surfaces vary their colour a little for detail.</summary>
    private static Color Nearest(Color seen)
    {
        // Each palette colour must stay further from the others than the shading can shift it, or
        // a layer would be taken for its neighbour.
        Color[] palette = [Colors.asphalt, Colors.shoulder, Colors.ground, RoadColors.Gravel];
        var best = palette[0];
        float bestDistance = float.MaxValue;
        foreach (var p in palette)
        {
            // Sums the channel differences; the strict comparison keeps the earlier colour on a
            // tie.
            float d = MathF.Abs(p.r - seen.r) + MathF.Abs(p.g - seen.g) + MathF.Abs(p.b - seen.b);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }

        return best;
    }

    /// <summary>
    /// Three indices make one triangle. The first corner alone decides its height and its colour,
    /// which relies on ground triangles being nearly flat and of one layer.
    /// </summary>
    private static List<Triangle> GroundLayers(Mesh mesh)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        var c = mesh.colors;
        var list = new List<Triangle>();
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            if (a.Y < LayerTop)
            {
                list.Add(new Triangle(a, v[t[i + 1]], v[t[i + 2]], c[t[i]]));
            }
        }

        return list;
    }

    /// <summary>
    /// A triangle seen from above: the height of its corners plays no part in the test.
    /// </summary>
    private readonly record struct Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        /// <summary>
        /// The point is inside when it lies on the same side of all three edges, whichever way the
        /// triangle winds; a point on an edge counts as inside. For corners (0,0), (1,0) and (0,1)
        /// in x and z, the point (0.25, 0.25) gives 0.25, 0.5 and 0.25, so it is inside. The point
        /// (1,1) gives 1, -1 and 1, so it is outside.
        /// </summary>
        public bool Contains(float x, float z)
        {
            float d1 = Edge(a, b, x, z), d2 = Edge(b, c, x, z), d3 = Edge(c, a, x, z);
            bool negative = d1 < 0 || d2 < 0 || d3 < 0;
            bool positive = d1 > 0 || d2 > 0 || d3 > 0;
            return !(negative && positive);
        }

        /// <summary>
        /// The cross product of the edge and the line to the point; its sign tells the side, and
        /// zero means on the edge's line.
        /// </summary>
        private static float Edge(Vector3 p, Vector3 q, float x, float z) => ((q.X - p.X) * (z - p.Z)) - ((q.Z - p.Z) * (x - p.X));
    }
}
