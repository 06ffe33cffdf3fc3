using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The shape of a content/roads/*.json file: one location's road pieces, how they group into themes, its tunnel,
/// its optional train and its colours. Optional keys have setters so their defaults survive the generated reader.
/// </summary>
public sealed class RoadSceneFile
{
    public required Location location { get; init; }

    public required float roadLength { get; init; }

    public required float terrainOffsetY { get; init; }

    public required RoadPalette palette { get; init; }

    public required RoadTunnelData tunnel { get; init; }

    /// <summary>Absent for a location without a railway.</summary>
    public RoadTrainData? train { get; set; }

    /// <summary>The piece designs; each group slot names one and gets its own object built from it.</summary>
    public required List<RoadPieceDesign> pieces { get; init; }

    public required List<RoadGroupData> groups { get; init; }
}

/// <summary>The location's colours, "#RRGGBB".</summary>
public sealed class RoadPalette
{
    public required string ground { get; init; }

    public required string asphalt { get; init; }

    public required string shoulder { get; init; }

    public required string foliage { get; init; }

    public required string trunk { get; init; }

    public required string rock { get; init; }

    public required string snow { get; init; }

    /// <summary>Façade colours the buildings take in turn.</summary>
    public required List<string> buildings { get; init; }
}

/// <summary>The scene's single tunnel: where it stands relative to its group's starting piece, and how it looks.</summary>
public sealed class RoadTunnelData
{
    public required float distanceToStartingRoad { get; init; }

    public required float halfLength { get; init; }

    public required float shadowLength { get; init; }

    public required float posX { get; init; }

    public required float posY { get; init; }

    public required string wallColor { get; init; }

    /// <summary>The mass over the bore: a hill, a mountain or a city deck.</summary>
    public required string hillColor { get; init; }

    public required float hillHeight { get; init; }

    /// <summary>Distance between the lamps along the roof.</summary>
    public required float lampSpacing { get; init; }
}

/// <summary>The train that may run beside the road once per run.</summary>
public sealed class RoadTrainData
{
    public required int carriages { get; init; }

    public required string color { get; init; }
}

/// <summary>
/// One piece design: the roadside dressing of a 90-unit stretch. Counts are per piece; every key but the name is
/// optional and defaults to none.
/// </summary>
public sealed class RoadPieceDesign
{
    public required string name { get; init; }

    /// <summary>Guard rails along both road edges.</summary>
    public bool barriers { get; set; }

    /// <summary>Raised kerbs and pavements along both edges (city streets).</summary>
    public bool sidewalks { get; set; }

    /// <summary>Snow banks along both edges.</summary>
    public bool snowBanks { get; set; }

    /// <summary>An overhead sign gantry across the road.</summary>
    public bool gantry { get; set; }

    /// <summary>A crossing street through the middle of the piece, with a crossroad trigger.</summary>
    public bool crossroad { get; set; }

    /// <summary>The railway beside the road, on which the train runs.</summary>
    public bool rails { get; set; }

    public int trees { get; set; }

    public int pines { get; set; }

    public int rocks { get; set; }

    public int dunes { get; set; }

    public int cacti { get; set; }

    /// <summary>Buildings on each side of the road.</summary>
    public int buildings { get; set; }

    /// <summary>Street lamps on each side of the road.</summary>
    public int streetLights { get; set; }

    /// <summary>A bridge carrying another road over this one, on embankments either side.</summary>
    public bool overpass { get; set; }

    /// <summary>Sign boards on posts beside the road, sides taken in turn.</summary>
    public int signs { get; set; }

    /// <summary>The land beyond the verge cut into fields of different crops.</summary>
    public bool fields { get; set; }

    /// <summary>Blocks set back behind the roadside on each side (behind a park's trees, say), so the street stays lined.</summary>
    public int backBuildings { get; set; }

    /// <summary>Traffic lights at the corners of the crossing street.</summary>
    public bool trafficLights { get; set; }
}

/// <summary>One road group as the content writes it: pieces by design name.</summary>
public sealed class RoadGroupData
{
    public required string groupName { get; init; }

    public required int loopCount { get; init; }

    public required GraphicsQuality requiredGfxQuality { get; init; }

    public required string startingRoadPart { get; init; }

    public required List<string> innerRoadParts { get; init; }

    public required string endingRoadPart { get; init; }

    public required bool hasTunnel { get; init; }

    public required bool hasTrain { get; init; }
}
