using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The road and weather of an in-game scene, from the location's road file and the weather file: every group's piece
/// objects (parked and off until streamed), the tunnel, the train where the location has one, the reverb zone, the
/// streamer and the weather. Call it while building the scene, before the run controller is created, so that the
/// road's first frame comes after the run has picked its traffic layout.
/// </summary>
public static class RoadSceneContent
{
    public const string RootName = "Road";

    public static RoadSceneParts Build(Runtime runtime, Location location, TimeOfDay timeOfDay)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var scene = RoadContent.Load(runtime, location);
        // At Low the ground goes without its detail image: a weak machine pays for every texel it reads.
        var detail = Globals.graphicsQuality == GraphicsQuality.Low ? null : SurfaceDetailTexture.For(runtime, location);
        var materials = RoadSceneMaterials.For(timeOfDay, location, detail);

        // Built switched off and woken as a whole, so the streamer wakes with its scene data in place.
        var root = runtime.CreateGameObject(RootName);
        root.SetActive(false);
        var terrain = root.AddComponent<TerrainManager>();
        var dresser = root.AddComponent<RoadPieceDresser>();
        dresser.location = location;
        dresser.scene = scene;
        SetUpTerrain(terrain, scene);

        var pieces = runtime.CreateGameObject("RoadPieces", root.transform);
        var designs = DesignsByName(scene);
        for (int g = 0; g < scene.groups.Count; g++)
        {
            terrain.roadGroups.Add(CreateGroup(runtime, pieces.transform, scene.groups[g], g, designs, materials, dresser));
        }

        var (tunnel, shell, lamps, lights) = RoadPieceFactory.CreateTunnel(runtime, root.transform, scene.tunnel, materials);
        terrain.tunnelObject = tunnel;
        dresser.tunnelShell = shell;
        dresser.tunnelLamps = lamps;
        dresser.tunnelLights.AddRange(lights);

        if (scene.train != null)
        {
            terrain.trainObject = RoadPieceFactory.CreateTrain(runtime, root.transform, scene.train, materials);
        }

        var reverb = runtime.CreateGameObject("TunnelReverbZone", root.transform);
        reverb.SetActive(false);
        reverb.AddComponent<TunnelReverbZone>();
        terrain.reverbZone = reverb;

        root.SetActive(true);
        var weather = WeatherSceneContent.Build(runtime, location, timeOfDay, new WetRoadSurface(materials.surface));
        return new RoadSceneParts(terrain, dresser, weather);
    }

    private static void SetUpTerrain(TerrainManager terrain, RoadSceneFile scene)
    {
        terrain.roadLength = scene.roadLength;
        terrain.terrainOffsetY = scene.terrainOffsetY;
        terrain.tunnelDistanceToStartingRoad = scene.tunnel.distanceToStartingRoad;
        terrain.tunnelHalfLength = scene.tunnel.halfLength;
        terrain.tunnelShadowLength = scene.tunnel.shadowLength;
        terrain.tunnelPosX = scene.tunnel.posX;
        terrain.tunnelPosY = scene.tunnel.posY;
    }

    private static RoadGroup CreateGroup(Runtime runtime, Transform parent, RoadGroupData data, int index, Dictionary<string, RoadPieceDesign> designs, RoadSceneMaterials materials, RoadPieceDresser dresser)
    {
        string prefix = "G" + index + "_";
        var group = new RoadGroup
        {
            groupName = data.groupName,
            loopCount = data.loopCount,
            requiredGfxQuality = data.requiredGfxQuality,
            hasTunnel = data.hasTunnel,
            hasTrain = data.hasTrain,
            startingRoadPart = Piece(runtime, parent, prefix + "Start_" + data.startingRoadPart, designs[data.startingRoadPart], materials, dresser),
        };

        for (int i = 0; i < data.innerRoadParts.Count; i++)
        {
            string name = data.innerRoadParts[i];
            group.innerRoadParts.Add(Piece(runtime, parent, prefix + "Inner" + i + "_" + name, designs[name], materials, dresser));
        }

        group.endingRoadPart = Piece(runtime, parent, prefix + "End_" + data.endingRoadPart, designs[data.endingRoadPart], materials, dresser);
        return group;
    }

    private static GameObject Piece(Runtime runtime, Transform parent, string name, RoadPieceDesign design, RoadSceneMaterials materials, RoadPieceDresser dresser)
    {
        var slot = RoadPieceFactory.CreatePiece(runtime, parent, name, design, materials);
        dresser.slots.Add(slot);
        return slot.piece;
    }

    private static Dictionary<string, RoadPieceDesign> DesignsByName(RoadSceneFile scene)
    {
        var byName = new Dictionary<string, RoadPieceDesign>(scene.pieces.Count, StringComparer.Ordinal);
        foreach (var design in scene.pieces)
        {
            byName[design.name] = design;
        }

        return byName;
    }
}
