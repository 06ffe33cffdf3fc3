/*
 * Builds single road pieces without a scene and inspects the vertices and colours of the resulting
 * meshes. Each test turns on one feature of a RoadPieceDesign, such as an overpass, signals,
 * buildings, fields or lamps, and looks for geometry in the place where it belongs. Most also
 * build a design without the feature, to show that the feature is what adds the geometry. The
 * palette, cross-section and piece length are shared and fixed, so the designs and the numeric
 * argument to the prop builder are what differ.
 */
using System.Numerics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.Tests.World.Road;

/// <summary>The landmarks a piece design asks for are built where they belong, and only there.</summary>
public sealed class RoadLandmarkTests
{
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

    /// <summary>
    /// A two-way city layout; its left, right and centre are the x positions the tests measure
    /// from.
    /// </summary>
    private static readonly RoadCrossSection Road = RoadCrossSection.From(FallbackLaneLayout.For(Location.City, DifficultyMode.TwoWay));

    [Fact]
    public void AnOverpassSpansTheWholeRoadAtItsHeightAndAPlainPieceHasNone()
    {
        // Looks for vertices in a band 2.5 units high just over the overpass height. Both sides
        // are needed, each more than 5 units outside the road, so a tall object on one side alone
        // is not taken for a deck.
        static bool DeckOverRoad(Mesh props)
        {
            bool left = false, right = false;
            foreach (var v in props.vertices)
            {
                if (v.Y > RoadLandmarkBuilder.OverpassHeight && v.Y < RoadLandmarkBuilder.OverpassHeight + 2.5f)
                {
                    left |= v.X < Road.left - 5f;
                    right |= v.X > Road.right + 5f;
                }
            }

            return left && right;
        }

        var bridge = RoadPropBuilder.Build(new RoadPieceDesign { name = "bridge", overpass = true }, Road, Colors, Length, 1).props;
        var plain = RoadPropBuilder.Build(new RoadPieceDesign { name = "plain", barriers = true }, Road, Colors, Length, 1).props;
        Assert.True(DeckOverRoad(bridge), "no deck across the road");
        Assert.False(DeckOverRoad(plain), "a plain piece has a deck");
    }

    [Fact]
    public void TrafficLightsGlowGreenAndRedAtTheCrossingsCorners()
    {
        var design = new RoadPieceDesign { name = "junction", crossroad = true, trafficLights = true, sidewalks = true };
        var signals = RoadPropBuilder.Build(design, Road, Colors, Length, 1).signals;
        var lenses = signals.lenses;
        int green = 0, red = 0;
        // Distance from the middle of the crossing to the far side of the zebra stripes. Lamps may
        // stand at most 1 unit nearer than that.
        float corner = (RoadSurfaceBuilder.CrossingWidth * 0.5f) + RoadSurfaceBuilder.ZebraDepth;
        for (int i = 0; i < lenses.vertexCount; i++)
        {
            var c = lenses.colors[i];
            var p = lenses.vertices[i];
            Assert.True(MathF.Abs(p.Z) > corner - 1f, $"a signal lamp stands in the crossing at z = {p.Z:F1}");
            // Green needs g above 0.8 and red needs g below 0.3, so no vertex can count twice. The
            // sum matching the vertex count below therefore proves that each lens vertex is one or
            // the other.
            green += c.g > 0.8f && c.r < 0.4f ? 1 : 0;
            red += c.r > 0.8f && c.g < 0.3f ? 1 : 0;
        }

        Assert.True(green > 0 && red > 0 && green + red == lenses.vertexCount, $"{green} green and {red} red of {lenses.vertexCount} lens vertices");

        // One halo of each colour per corner, each in front of a lit lens of its colour.
        Assert.Equal(4, signals.red.Length);
        Assert.Equal(4, signals.green.Length);
        foreach (var (points, isGreen) in new[] { (signals.red, false), (signals.green, true) })
        {
            foreach (var halo in points)
            {
                bool nearItsLens = false;
                for (int i = 0; i < lenses.vertexCount; i++)
                {
                    var c = lenses.colors[i];
                    // The green channel alone is enough here, since the sum above has ruled out
                    // any third colour.
                    nearItsLens |= (c.g > 0.8f) == isGreen && Vector3.Distance(lenses.vertices[i], halo) < 0.3f;
                }

                Assert.True(nearItsLens, $"a {(isGreen ? "green" : "red")} halo at {halo} has no lens of its colour beside it");
            }
        }

        // The same junction without traffic lights must yield no lenses and no red halos.
        var without = RoadPropBuilder.Build(new RoadPieceDesign { name = "junction", crossroad = true, sidewalks = true }, Road, Colors, Length, 1).signals;
        Assert.Equal(0, without.lenses.vertexCount);
        Assert.Empty(without.red);
    }

    [Fact]
    public void StreetBlocksHaveLitShopFrontsAtStreetLevelAndBlocksSetBackStandBehindTheRoadside()
    {
        var street = RoadPropBuilder.Build(new RoadPieceDesign { name = "street", sidewalks = true, buildings = 3 }, Road, Colors, Length, 4);
        bool shop = false;
        foreach (var v in street.glow.vertices)
        {
            // The window band lies between 0.4 and 2.6 units up, so lit windows on higher floors
            // alone do not pass.
            shop |= v.Y > 0.4f && v.Y < 2.6f;
        }

        Assert.True(shop, "no shop window at street level");

        var park = RoadPropBuilder.Build(new RoadPieceDesign { name = "park", sidewalks = true, backBuildings = 2 }, Road, Colors, Length, 4).props;
        float nearestTall = float.MaxValue;
        foreach (var v in park.vertices)
        {
            // Only vertices over 8 units count, which leaves out low props by the roadside.
            if (v.Y > 8f)
            {
                // Distance to the nearer road edge. The start value is the largest float, so a
                // piece with no tall vertex fails the range check too.
                nearestTall = MathF.Min(nearestTall, MathF.Min(MathF.Abs(v.X - Road.left), MathF.Abs(v.X - Road.right)));
            }
        }

        Assert.InRange(nearestTall, 20f, 60f);
    }

    [Fact]
    public void FieldsCutTheLandIntoSeveralCropsBeyondTheVerge()
    {
        static int GroundColours(bool fields)
        {
            var mesh = RoadSurfaceBuilder.Build(new RoadPieceDesign { name = "farm", fields = fields }, Road, Colors, Length).ground;
            var seen = new HashSet<(int, int, int)>();
            for (int i = 0; i < mesh.vertexCount; i++)
            {
                var p = mesh.vertices[i];
                // Only vertices slightly below road level and more than 40 units from the centre
                // are sampled, which keeps the strip beside the road out of the count.
                if (p.Y < -0.025f && MathF.Abs(p.X - Road.centre) > 40f)
                {
                    // The drift varies colours a little; crops differ by far more, so round coarsely.
                    var c = mesh.colors[i];
                    // Truncation puts each channel into steps of about 0.17: 0.30 and 0.33 both
                    // give 1, while 0.50 gives 3.
                    seen.Add(((int)(c.r * 6f), (int)(c.g * 6f), (int)(c.b * 6f)));
                }
            }

            return seen.Count;
        }

        Assert.True(GroundColours(fields: true) >= 3, $"fields give {GroundColours(true)} colours");
        // A plain piece may also round to more than one colour through drift, so the fields must
        // beat its count as well.
        Assert.True(GroundColours(fields: true) > GroundColours(fields: false));
    }

    [Fact]
    public void StreetLampsPoolTheirLightOnTheRoadUnderTheirHeadsAtNightOnly()
    {
        var design = new RoadPieceDesign { name = "lamps", sidewalks = true, streetLights = 3 };
        var heads = RoadPropBuilder.Build(design, Road, Colors, Length, 2).lampHeads;
        // The three unit boxes only fill the other mesh parameters; the pools are checked against
        // the lamp heads.
        var pools = new RoadPieceMeshes(Mesh.Box(1f), Mesh.Box(1f), Mesh.Box(1f), heads).pools;
        // Three street lights in the design give six heads.
        Assert.Equal(6, heads.Length);

        // Each pool is brightest straight under its head and dark at its rim, lying just over the road.
        for (int h = 0; h < heads.Length; h++)
        {
            // The start values are the failing ones: a pool with no vertex under its head leaves
            // 0, and one with no rim vertex leaves 1.
            float under = 0f, rim = 1f;
            for (int i = 0; i < pools.vertexCount; i++)
            {
                var p = pools.vertices[i];
                // Measured flat, in x and z, because the head hangs high above its pool.
                float d = new System.Numerics.Vector2(p.X - heads[h].X, p.Z - heads[h].Z).Length();
                Assert.InRange(p.Y, 0.01f, 0.05f);
                if (d < 0.01f)
                {
                    under = MathF.Max(under, pools.colors[i].r);
                }
                else if (MathF.Abs(d - LampPoolBuilder.Radius) < 0.01f)
                {
                    rim = MathF.Min(rim, pools.colors[i].r);
                }
            }

            Assert.True(under > 0.3f && rim == 0f, $"lamp {h}: {under:F2} under the head, {rim:F2} at the rim");
        }

        // The noon materials have no lamp pool material at all, while the night ones do.
        Assert.Null(RoadSceneMaterials.For(TimeOfDay.Noon).lampPools);
        Assert.NotNull(RoadSceneMaterials.For(TimeOfDay.Night).lampPools);
    }
}
