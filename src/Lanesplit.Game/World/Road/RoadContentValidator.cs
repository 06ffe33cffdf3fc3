/*
 * Validate walks a loaded road file from its simple values to its groups and throws a
 * ContentException at the first rule that fails, naming the file and the JSON path of the field.
 * Pieces come before groups, because ValidatePieces returns the name table in which the groups'
 * references are looked up. Every check ends in Require, so a line may rely on the ones above it
 * having passed. Nothing in the scene is changed, and a normal return means that all the rules
 * held.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// Checks what the JSON contract cannot: colours, sizes, group references to piece designs, and the shapes of groups
/// that streaming relies on (a group that can open the road; no object needed in two places among the four placed
/// pieces; trains only where there is a railway; the tunnel within its group).
/// </summary>
internal static class RoadContentValidator
{
    /// <summary>Counts above this would make a piece's mesh needlessly heavy.</summary>
    public const int MaxPropCount = 60;

    public const int MaxCarriages = 10;

    public static void Validate(string file, RoadSceneFile scene)
    {
        Require(file, scene.roadLength > 0f, "$.roadLength", "must be above 0.");
        ValidatePalette(file, scene.palette);
        // Checked even when no group has a tunnel, so every file needs valid tunnel values.
        ValidateTunnel(file, scene.tunnel);
        // A file may leave the train out; ValidateGroup then refuses any group that asks for one.
        if (scene.train != null)
        {
            Require(file, scene.train.carriages is >= 1 and <= MaxCarriages, "$.train.carriages", $"must lie in 1..{MaxCarriages}.");
            RequireColor(file, scene.train.color, "$.train.color");
        }

        var designs = ValidatePieces(file, scene.pieces);
        Require(file, scene.groups.Count > 0, "$.groups", "the road needs at least one group.");
        bool canOpen = false;
        for (int i = 0; i < scene.groups.Count; i++)
        {
            var g = scene.groups[i];
            ValidateGroup(file, scene, designs, g, $"$.groups[{i}]");
            // One group must meet all three conditions by itself. The pieces are counted as
            // listed, not as repeated: a group with three inner pieces can be valid but cannot
            // open the road.
            canOpen |= !g.hasTunnel && g.innerRoadParts.Count > 4 && g.requiredGfxQuality == GraphicsQuality.Low;
        }

        Require(file, canOpen, "$.groups", "no group can open the road: one needs no tunnel, at least five inner pieces and \"Low\" quality.");
    }

    private static void ValidatePalette(string file, RoadPalette p)
    {
        RequireColor(file, p.ground, "$.palette.ground");
        RequireColor(file, p.asphalt, "$.palette.asphalt");
        RequireColor(file, p.shoulder, "$.palette.shoulder");
        RequireColor(file, p.foliage, "$.palette.foliage");
        RequireColor(file, p.trunk, "$.palette.trunk");
        RequireColor(file, p.rock, "$.palette.rock");
        RequireColor(file, p.snow, "$.palette.snow");
        Require(file, p.buildings.Count > 0, "$.palette.buildings", "needs at least one colour.");
        for (int i = 0; i < p.buildings.Count; i++)
        {
            RequireColor(file, p.buildings[i], $"$.palette.buildings[{i}]");
        }
    }

    private static void ValidateTunnel(string file, RoadTunnelData t)
    {
        Require(file, t.halfLength > 0f, "$.tunnel.halfLength", "must be above 0.");
        // The approach may be absent (0) but must stay shorter than the whole tunnel: with a
        // halfLength of 50, 99 passes and 100 fails.
        Require(file, t.shadowLength >= 0f && t.shadowLength < t.halfLength * 2f, "$.tunnel.shadowLength", "must lie between 0 and the tunnel's length.");
        Require(file, t.hillHeight >= 0f, "$.tunnel.hillHeight", "must not be negative.");
        Require(file, t.lampSpacing >= 2f, "$.tunnel.lampSpacing", "must be at least 2.");
        RequireColor(file, t.wallColor, "$.tunnel.wallColor");
        RequireColor(file, t.hillColor, "$.tunnel.hillColor");
    }

    private static Dictionary<string, RoadPieceDesign> ValidatePieces(string file, List<RoadPieceDesign> pieces)
    {
        // Ordinal comparison makes names case-sensitive: "Bend" and "bend" are two pieces, and a
        // group must spell the name exactly as the piece does.
        var byName = new Dictionary<string, RoadPieceDesign>(StringComparer.Ordinal);
        for (int i = 0; i < pieces.Count; i++)
        {
            var d = pieces[i];
            string at = $"$.pieces[{i}]";
            Require(file, !string.IsNullOrWhiteSpace(d.name), at + ".name", "a piece needs a name.");
            // TryAdd both records the piece and detects a duplicate. It has to follow the
            // blank-name check, since a dictionary throws its own exception on a null key.
            Require(file, byName.TryAdd(d.name, d), at + ".name", $"the name '{d.name}' is used twice.");
            RequireCount(file, d.trees, at + ".trees");
            RequireCount(file, d.pines, at + ".pines");
            RequireCount(file, d.rocks, at + ".rocks");
            RequireCount(file, d.dunes, at + ".dunes");
            RequireCount(file, d.cacti, at + ".cacti");
            RequireCount(file, d.buildings, at + ".buildings");
            RequireCount(file, d.streetLights, at + ".streetLights");
            RequireCount(file, d.signs, at + ".signs");
            RequireCount(file, d.backBuildings, at + ".backBuildings");
            Require(file, !(d.overpass && (d.crossroad || d.gantry)), at + ".overpass", "a bridge cannot stand over a crossing street or a gantry.");
            // Lights imply a crossing street, but not the reverse: a crossroad without lights
            // passes.
            Require(file, !d.trafficLights || d.crossroad, at + ".trafficLights", "traffic lights need a crossing street.");
        }

        return byName;
    }

    private static void ValidateGroup(string file, RoadSceneFile scene, Dictionary<string, RoadPieceDesign> designs, RoadGroupData g, string at)
    {
        Require(file, !string.IsNullOrWhiteSpace(g.groupName), at + ".groupName", "a group needs a name.");
        Require(file, g.loopCount >= 1, at + ".loopCount", "must be at least 1.");
        int inner = g.innerRoadParts.Count;
        Require(file, inner >= 1, at + ".innerRoadParts", "a group needs at least one inner piece.");

        // An object appended while it still stands among the four placed pieces would be in two places at once.
        Require(file, g.loopCount == 1 || inner >= 5, at + ".loopCount", "repeating the inner pieces needs at least five of them.");
        // The 2 stands for the starting and ending pieces. Three inner pieces played once give 5
        // and pass; two give 4 and fail. A repeated group already has at least 2 + 5 * 2 = 12
        // here, so this only stops groups with a loopCount of 1.
        Require(file, 2 + (inner * g.loopCount) >= 5, at + ".innerRoadParts", "a group must span at least five pieces (starting, inner and ending).");

        var start = RequireDesign(file, designs, g.startingRoadPart, at + ".startingRoadPart");
        var end = RequireDesign(file, designs, g.endingRoadPart, at + ".endingRoadPart");
        bool allRails = start.rails && end.rails;
        for (int k = 0; k < inner; k++)
        {
            // The &= operator does not short-circuit, so the names after a piece without rails are
            // still looked up. With && an unknown name there would go unnoticed.
            allRails &= RequireDesign(file, designs, g.innerRoadParts[k], $"{at}.innerRoadParts[{k}]").rails;
        }

        if (g.hasTrain)
        {
            Require(file, scene.train != null, at + ".hasTrain", "the group brings the train but the file has no train.");
            Require(file, allRails, at + ".hasTrain", "every piece of a train group needs the railway (\"rails\": true).");
        }

        if (g.hasTunnel)
        {
            float half = scene.roadLength * 0.5f;
            // Distances run from the middle of the starting piece, which itself covers -half to
            // +half. With a roadLength of 100, five inner pieces and a loopCount of 2, the ending
            // piece is centred at 1100 and the group ends at 1150.
            float groupEnd = ((1 + (inner * g.loopCount)) * scene.roadLength) + half;
            // The approach is added on the near side only. With a distance of 300, a halfLength of
            // 60 and a shadowLength of 40, the stretch to fit runs from 200 to 360.
            float tunnelStart = scene.tunnel.distanceToStartingRoad - scene.tunnel.halfLength - scene.tunnel.shadowLength;
            float tunnelEnd = scene.tunnel.distanceToStartingRoad + scene.tunnel.halfLength;
            Require(file, tunnelStart >= -half && tunnelEnd <= groupEnd, at + ".hasTunnel", "the tunnel and its approach do not fit within the group's pieces.");
        }
    }

    private static RoadPieceDesign RequireDesign(string file, Dictionary<string, RoadPieceDesign> designs, string name, string at)
    {
        if (!designs.TryGetValue(name, out var design))
        {
            throw new ContentException(file, at, $"no piece is named '{name}'.");
        }

        return design;
    }

    private static void RequireCount(string file, int count, string at)
        => Require(file, count is >= 0 and <= MaxPropCount, at, $"must lie in 0..{MaxPropCount}.");

    /// <summary>
    /// Uses the same parser as RoadColors.Parse, so a palette colour accepted here does not fall
    /// back to grey there.
    /// </summary>
    private static void RequireColor(string file, string text, string at)
        => Require(file, Color.TryParseHex(text, out _), at, $"'{text}' is not a colour of the form #RRGGBB.");

    /// <summary>
    /// The condition is worked out before the call, so a test that could itself fail on bad data
    /// needs an earlier Require to guard it.
    /// </summary>
    private static void Require(string file, bool condition, string field, string reason)
    {
        if (!condition)
        {
            throw new ContentException(file, field, reason);
        }
    }
}
