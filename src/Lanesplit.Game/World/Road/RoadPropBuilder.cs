/*
 * Lays out everything beside one road piece and returns it as finished meshes, lamp positions and
 * signal lenses. Build makes a builder for a single piece, AddAll turns the design's flags and
 * counts into calls to the Add methods, and Build then converts what they gathered. Those methods
 * share the mesh builders, the lamp list and one random stream, so a builder serves one piece
 * only. The order of random draws is part of the result: an added, removed or moved draw changes
 * every prop placed after it. Coordinates are the piece's own, with x across the road, z along it
 * and the middle at z 0.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The roadside of one piece design: guard rails, kerbs, snow banks, gantries, trees, pines, rocks, dunes, cacti,
/// buildings, street lamps and the railway, batched into one props mesh and one mesh of glowing parts. Positions come
/// from a stream seeded by the design's name, so a design always looks the same.
/// </summary>
internal sealed partial class RoadPropBuilder
{
    private const float EdgeRoom = RoadSurfaceBuilder.ShoulderWidth;
    private const float RailGauge = 1.44f;
    /// <summary>
    /// Half the width of the strip kept free around the train's line, so props are held 4 units
    /// from it on either side.
    /// </summary>
    private const float RailKeepOut = 4f;

    private readonly MeshBuilder _props = new();
    private readonly MeshBuilder _glow = new();
    private readonly List<Vector3> _lampHeads = new();
    private readonly RoadLandmarkBuilder.SignalLenses _signals = new();
    private readonly RoadPieceDesign _design;
    private readonly RoadCrossSection _road;
    private readonly RoadColors _colors;
    /// <summary>
    /// Half the piece's length: z runs from -_half to _half, so a 90-unit piece spans -45 to 45.
    /// </summary>
    private readonly float _half;
    private readonly RandomStream _rng;

    private RoadPropBuilder(RoadPieceDesign design, RoadCrossSection road, RoadColors colors, float length, int seed)
    {
        _design = design;
        _road = road;
        _colors = colors;
        _half = length * 0.5f;
        _rng = new RandomStream(seed);
    }

    /// <summary>
    /// Props and glow meshes of <paramref name="design"/>, laid out against <paramref name="road"/>, where the
    /// street lamps' heads are (in the piece's space), for their halos at night, and the traffic lights' lit lenses.
    /// </summary>
    public static (Mesh props, Mesh glow, Vector3[] lampHeads, RoadSignals signals) Build(RoadPieceDesign design, RoadCrossSection road, RoadColors colors, float length, int seed)
    {
        var builder = new RoadPropBuilder(design, road, colors, length, seed);
        builder.AddAll();
        var props = builder._props.ToMesh("RoadProps_" + design.name);
        // Only the props get baked shading; the glow mesh is returned as built.
        Scenery.VertexShading.Bake(props);
        return (props, builder._glow.ToMesh("RoadGlow_" + design.name), builder._lampHeads.ToArray(), builder._signals.Build("RoadSignals_" + design.name));
    }

    private void AddAll()
    {
        // The order of these blocks matters beyond tidiness, because those that draw random
        // numbers all take them from the same stream. Moving one block rearranges the props of the
        // blocks after it.
        var d = _design;
        if (d.barriers)
        {
            // The rail stands 0.3 inside the outer edge of the shoulder, on both sides.
            AddBarrier(_road.left - EdgeRoom + 0.3f);
            AddBarrier(_road.right + EdgeRoom - 0.3f);
        }

        if (d.sidewalks)
        {
            AddSidewalk(-1);
            AddSidewalk(1);
        }

        if (d.snowBanks)
        {
            AddSnowBanks();
        }

        if (d.gantry)
        {
            AddGantry();
        }

        if (d.rails)
        {
            AddRailway();
        }

        for (int i = 0; i < d.trees; i++)
        {
            // The argument is evaluated first, so a tree's place is drawn before its shape. The
            // index restarts at 0 for each kind of prop, so each kind begins on the right-hand
            // side.
            AddTree(PropSpot(i, near: 3f, far: 22f));
        }

        for (int i = 0; i < d.pines; i++)
        {
            AddPine(PropSpot(i, near: 3.5f, far: 20f));
        }

        for (int i = 0; i < d.rocks; i++)
        {
            AddRock(PropSpot(i, near: 2.5f, far: 30f));
        }

        for (int i = 0; i < d.cacti; i++)
        {
            AddCactus(PropSpot(i, near: 3f, far: 24f));
        }

        for (int i = 0; i < d.dunes; i++)
        {
            AddDune(i);
        }

        if (d.buildings > 0)
        {
            AddBuildings(-1, d.buildings);
            AddBuildings(1, d.buildings);
        }

        if (d.streetLights > 0)
        {
            AddStreetLights(-1, d.streetLights);
            AddStreetLights(1, d.streetLights);
        }

        if (d.backBuildings > 0)
        {
            // A second row through the same method, set 26 units back; it does not depend on the
            // front row being present.
            AddBuildings(-1, d.backBuildings, setback: 26f);
            AddBuildings(1, d.backBuildings, setback: 26f);
        }

        if (d.overpass)
        {
            RoadLandmarkBuilder.AddOverpass(_props, _road, EdgeRoom, 0f);
        }

        // Both flags are needed: without a crossing street the traffic lights flag does nothing.
        if (d.trafficLights && d.crossroad)
        {
            RoadLandmarkBuilder.AddTrafficLights(_props, _signals, _road);
        }

        for (int i = 0; i < d.signs; i++)
        {
            // Each sign takes the middle of an equal share of the length: three signs on a 90-unit
            // piece stand at -30, 0 and 30. A sign that would land in the crossing or under the
            // overpass is dropped, not moved, and the others keep their places and sides.
            float z = -_half + ((i + 0.5f) * (_half * 2f / d.signs));
            if (!InCrossing(z, 2f) && !(d.overpass && MathF.Abs(z) < RoadLandmarkBuilder.OverpassDepth))
            {
                RoadLandmarkBuilder.AddSign(_props, _road, EdgeRoom, z, i % 2 == 0 ? 1 : -1, _rng);
            }
        }
    }

    // ---- placement ------------------------------------------------------------------------------------

    /// <summary>
    /// A spot beside the road, sides taken in turn: mostly near the road, sometimes further out. It keeps clear of the
    /// railway and of a crossing street.
    /// </summary>
    private Vector3 PropSpot(int index, float near, float far)
    {
        int side = index % 2 == 0 ? 1 : -1;
        // Three draws in ten or so go to the outer band, which starts where the near one ends.
        // Trees, with near 3 and far 22, stand 3 to 22 units beyond the shoulder or else 22 to 67.
        bool distant = _rng.value < 0.3f;
        float offset = distant ? _rng.Range(far, far + 45f) : _rng.Range(near, far);
        float x = side > 0 ? _road.right + EdgeRoom + offset : _road.left - EdgeRoom - offset;
        if (_design.rails && MathF.Abs(x - TerrainManager.TrainLocalX) < RailKeepOut)
        {
            // Mirrors the spot over the +x edge of the strip, so it always lands 4 to 8 units on
            // that side of the train's line. A spot 1 unit from the line moves to 7 units, one 3
            // units away to 5.
            x = TerrainManager.TrainLocalX + RailKeepOut + (RailKeepOut - MathF.Abs(x - TerrainManager.TrainLocalX));
        }

        float z = _rng.Range(-_half + 2f, _half - 2f);
        if (_design.crossroad && MathF.Abs(z) < CrossingKeepOut)
        {
            // Stays on the same side of the crossing but draws a new distance, which spreads the
            // moved props out instead of lining them up at the kerb. The range ends 2 units short
            // of the piece's end, so the piece must be longer than the crossing and these margins.
            z = (z < 0f ? -1f : 1f) * (CrossingKeepOut + _rng.Range(0f, _half - CrossingKeepOut - 2f));
        }

        return new Vector3(x, 0f, z);
    }

    private static float CrossingKeepOut => (RoadSurfaceBuilder.CrossingWidth * 0.5f) + 2f;

    /// <summary>
    /// True when something reaching halfDepth either way along z would come within 0.5 of the
    /// crossing street. A sign, passed as 2, therefore needs its centre 2.5 units clear of the
    /// street's edge.
    /// </summary>
    private bool InCrossing(float z, float halfDepth)
        => _design.crossroad && MathF.Abs(z) - halfDepth < (RoadSurfaceBuilder.CrossingWidth * 0.5f) + 0.5f;

    // ---- road furniture ---------------------------------------------------------------------------------

    private void AddBarrier(float x)
    {
        float length = _half * 2f;
        _props.AddBox(new Vector3(x, 0.62f, 0f), new Vector3(0.08f, 0.32f, length), RoadColors.Steel);
        // Rounding down keeps posts at least 4.5 apart, except where the minimum of two applies:
        // 90 units give 20 posts at 4.5, 50 give 11 at about 4.55. Starting half a step in keeps
        // the spacing even across the joint with an equal piece.
        int posts = Math.Max(2, (int)(length / 4.5f));
        float step = length / posts;
        for (int i = 0; i < posts; i++)
        {
            _props.AddBox(new Vector3(x, 0.38f, -_half + ((i + 0.5f) * step)), new Vector3(0.12f, 0.76f, 0.12f), RoadColors.DarkSteel);
        }
    }

    /// <summary>A raised pavement along one edge, broken by a crossing street.</summary>
    private void AddSidewalk(int side)
    {
        const float width = 3.2f;
        // The pavement starts at the road's edge itself, so it covers the shoulder's strip instead
        // of standing beyond it.
        float x = side > 0 ? _road.right + (width * 0.5f) : _road.left - (width * 0.5f);
        if (!_design.crossroad)
        {
            _props.AddBox(new Vector3(x, 0.09f, 0f), new Vector3(width, 0.18f, _half * 2f), RoadColors.Kerb);
            return;
        }

        // Each half runs from the piece's end to the edge of the crossing street, leaving the
        // street's full width open.
        float gap = RoadSurfaceBuilder.CrossingWidth * 0.5f;
        float piece = _half - gap;
        _props.AddBox(new Vector3(x, 0.09f, -gap - (piece * 0.5f)), new Vector3(width, 0.18f, piece), RoadColors.Kerb);
        _props.AddBox(new Vector3(x, 0.09f, gap + (piece * 0.5f)), new Vector3(width, 0.18f, piece), RoadColors.Kerb);
    }

    private void AddSnowBanks()
    {
        float length = _half * 2f;
        // The bank is 3.2 wide and centred 1.4 beyond the shoulder, so its foot overlaps the
        // shoulder by 0.2 and leaves no gap.
        RidgeAlongRoad(_road.left - EdgeRoom - 1.4f, 3.2f, length, 1.1f, _colors.snow);
        RidgeAlongRoad(_road.right + EdgeRoom + 1.4f, 3.2f, length, 1.1f, _colors.snow);
        // Six loose heaps, three a side, break up the even line of the banks.
        for (int i = 0; i < 6; i++)
        {
            var spot = PropSpot(i, near: 5f, far: 14f);
            RoadShapes.Ridge(_props, spot, _rng.Range(3f, 7f), _rng.Range(4f, 10f), _rng.Range(0.6f, 1.6f), RoadShapes.Vary(_colors.snow, _rng.Range(0.94f, 1.02f)), _rng.Range(0f, 180f));
        }
    }

    /// <summary>A ridge the whole length of the piece, so banks of neighbouring pieces meet end to end.</summary>
    private void RidgeAlongRoad(float x, float width, float length, float height, Color color)
        => RoadShapes.Ridge(_props, new Vector3(x, -0.02f, 0f), width, length, height, color);

    /// <summary>An overhead sign gantry across the whole road, with two green signs.</summary>
    private void AddGantry()
    {
        float l = _road.left - EdgeRoom, r = _road.right + EdgeRoom;
        _props.AddBox(new Vector3(l, 3.6f, 0f), new Vector3(0.35f, 7.2f, 0.35f), RoadColors.DarkSteel);
        _props.AddBox(new Vector3(r, 3.6f, 0f), new Vector3(0.35f, 7.2f, 0.35f), RoadColors.DarkSteel);
        _props.AddBox(new Vector3((l + r) * 0.5f, 6.9f, 0f), new Vector3(r - l, 0.4f, 0.4f), RoadColors.DarkSteel);
        // The signs shrink on a narrow road: a span of 12 gives 4.8, while 15 or more gives the
        // full 6. Centres 0.6 of a width either side of the road's centre leave a gap of a fifth
        // of a width between them.
        float signWidth = MathF.Min(6f, (r - l) * 0.4f);
        _props.AddBox(new Vector3(_road.centre - (signWidth * 0.6f), 5.8f, -0.3f), new Vector3(signWidth, 1.8f, 0.12f), RoadColors.SignGreen);
        _props.AddBox(new Vector3(_road.centre + (signWidth * 0.6f), 5.8f, -0.3f), new Vector3(signWidth, 1.8f, 0.12f), RoadColors.SignGreen);
        // The white strip lies against the sign's -z face, which is at -0.36; placed any deeper it
        // would sink into the board.
        _props.AddBox(new Vector3(_road.centre - (signWidth * 0.6f), 5.8f, -0.37f), new Vector3(signWidth * 0.7f, 0.2f, 0.02f), RoadColors.LineWhite);
        _props.AddBox(new Vector3(_road.centre + (signWidth * 0.6f), 5.8f, -0.37f), new Vector3(signWidth * 0.7f, 0.2f, 0.02f), RoadColors.LineWhite);
    }

    /// <summary>Two rails on sleepers, centred where the train runs.</summary>
    private void AddRailway()
    {
        float x = TerrainManager.TrainLocalX, length = _half * 2f;
        _props.AddBox(new Vector3(x - (RailGauge * 0.5f), 0.16f, 0f), new Vector3(0.1f, 0.14f, length), RoadColors.Steel);
        _props.AddBox(new Vector3(x + (RailGauge * 0.5f), 0.16f, 0f), new Vector3(0.1f, 0.14f, length), RoadColors.Steel);
        // Rounded down, then the step is stretched to fill the length: 90 units give 40 sleepers
        // at 2.25. The rails start at 0.09, just under the sleepers' tops at 0.1, so they don't
        // float.
        int sleepers = (int)(length / 2.25f);
        float step = length / sleepers;
        for (int i = 0; i < sleepers; i++)
        {
            _props.AddBox(new Vector3(x, 0.05f, -_half + ((i + 0.5f) * step)), new Vector3(2.5f, 0.1f, 0.28f), RoadColors.Sleeper);
        }
    }

    // ---- nature -------------------------------------------------------------------------------------------

    private void AddTree(Vector3 at)
    {
        float trunk = _rng.Range(1.2f, 2.2f);
        float crown = _rng.Range(3.5f, 6.5f);
        float width = _rng.Range(2.4f, 4f);
        _props.AddBox(at + new Vector3(0f, trunk * 0.5f, 0f), new Vector3(0.4f, trunk, 0.4f), _colors.trunk);
        var leaves = RoadShapes.Vary(_colors.foliage, _rng.Range(0.8f, 1.15f));
        if (_rng.value < 0.5f)
        {
            // The pyramid starts a fifth of the way down the trunk to hide its top, while the box
            // crown below sits exactly on it. Both branches draw one yaw, so the choice of crown
            // does not shift later props.
            RoadShapes.Pyramid(_props, at + new Vector3(0f, trunk * 0.8f, 0f), width, width, crown, leaves, _rng.Range(0f, 90f));
        }
        else
        {
            RoadShapes.Box(_props, at + new Vector3(0f, trunk + (crown * 0.35f), 0f), new Vector3(width, crown * 0.7f, width), leaves, _rng.Range(0f, 90f));
        }
    }

    /// <summary>A pine of three tiers, the top one dusted with snow.</summary>
    private void AddPine(Vector3 at)
    {
        float height = _rng.Range(6f, 11f);
        float width = height * 0.42f;
        // A square base looks the same after a quarter turn, so 0 to 90 degrees covers every
        // direction.
        float yaw = _rng.Range(0f, 90f);
        _props.AddBox(at + new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 1.2f, 0.35f), _colors.trunk);
        var green = RoadShapes.Vary(RoadColors.PineGreen, _rng.Range(0.85f, 1.15f));
        var dusted = Color.Lerp(green, _colors.snow, 0.55f);
        // The tiers overlap so that no trunk shows between them. At height 10 they span 1 to 6,
        // 3.8 to 8 and 6.2 to 10, each narrower and turned 20 degrees further.
        RoadShapes.Pyramid(_props, at + new Vector3(0f, 1f, 0f), width, width, height * 0.5f, green, yaw);
        RoadShapes.Pyramid(_props, at + new Vector3(0f, 1f + (height * 0.28f), 0f), width * 0.75f, width * 0.75f, height * 0.42f, green, yaw + 20f);
        RoadShapes.Pyramid(_props, at + new Vector3(0f, 1f + (height * 0.52f), 0f), width * 0.5f, width * 0.5f, height * 0.38f, dusted, yaw + 40f);
    }

    private void AddRock(Vector3 at)
    {
        float s = _rng.Range(0.8f, 3.6f);
        var size = new Vector3(s * _rng.Range(0.8f, 1.6f), s * _rng.Range(0.5f, 1f), s * _rng.Range(0.8f, 1.4f));
        // Centred at 0.4 of its height, a rock has its lowest tenth underground before tilting, so
        // it looks bedded in.
        RoadShapes.Box(_props, at + new Vector3(0f, size.Y * 0.4f, 0f), size, RoadShapes.Vary(_colors.rock, _rng.Range(0.8f, 1.15f)), _rng.Range(0f, 90f), _rng.Range(-12f, 12f));
    }

    private void AddCactus(Vector3 at)
    {
        float h = _rng.Range(2.2f, 4.5f);
        var green = RoadShapes.Vary(RoadColors.Cactus, _rng.Range(0.85f, 1.15f));
        _props.AddBox(at + new Vector3(0f, h * 0.5f, 0f), new Vector3(0.45f, h, 0.45f), green);
        // Each arm is a level piece that starts inside the trunk and an upright that rises from
        // the level piece's middle height. The second arm, when drawn, sits 0.3 lower.
        float armY = h * _rng.Range(0.45f, 0.65f);
        _props.AddBox(at + new Vector3(0.55f, armY, 0f), new Vector3(0.7f, 0.32f, 0.32f), green);
        _props.AddBox(at + new Vector3(0.8f, armY + 0.55f, 0f), new Vector3(0.32f, 1.1f, 0.32f), green);
        if (_rng.value < 0.6f)
        {
            _props.AddBox(at + new Vector3(-0.5f, armY - 0.3f, 0f), new Vector3(0.6f, 0.3f, 0.3f), green);
            _props.AddBox(at + new Vector3(-0.7f, armY + 0.15f, 0f), new Vector3(0.3f, 0.9f, 0.3f), green);
        }
    }

    /// <summary>A long low dune well away from the road, kept inside the piece's length so it never pokes into the next.</summary>
    private void AddDune(int index)
    {
        int side = index % 2 == 0 ? 1 : -1;
        float length = _rng.Range(30f, (_half * 2f) - 6f);
        // The range depends on the length just drawn and leaves 1 unit at each end before the dune
        // is turned: a 60-unit dune in a 90-unit piece gets z from -14 to 14. Pieces must be
        // longer than 36 units for the length range to hold.
        float z = _rng.Range(-_half + (length * 0.5f) + 1f, _half - (length * 0.5f) - 1f);
        float width = _rng.Range(16f, 34f);
        // Half the width is added so that the near foot, not the centre, is 12 to 70 units from
        // the road's edge.
        float offset = _rng.Range(12f, 70f) + (width * 0.5f);
        float x = side > 0 ? _road.right + offset : _road.left - offset;
        if (_design.rails && MathF.Abs(x - TerrainManager.TrainLocalX) < (width * 0.5f) + RailKeepOut)
        {
            // Unlike the smaller props, a dune counts its width here. Its near foot ends 6 units
            // on the +x side of the train's line, so a 20-wide dune is centred 16 units from it.
            x = TerrainManager.TrainLocalX + (width * 0.5f) + RailKeepOut + 2f;
        }

        var sand = RoadShapes.Vary(_colors.ground, _rng.Range(1.02f, 1.12f));
        RoadShapes.Ridge(_props, new Vector3(x, -0.02f, z), width, length, _rng.Range(2.5f, 8f), sand, _rng.Range(-8f, 8f));
    }
}
