using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Puts the traffic into an in-game scene: the scene data (<see cref="MainTrafficManager"/>: lane layouts and the
/// vehicle templates of both qualities) and the spawner, with the layout of the location and traffic direction
/// already active. The content is read and checked once per game and kept in the resources.
/// </summary>
public static class TrafficSceneContent
{
    public const string DataObjectName = "MainTrafficManager";
    public const string SpawnerObjectName = "TrafficManager";

    /// <summary>Reads, checks and registers the traffic content once; later calls return what is there.</summary>
    public static TrafficContent Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var content = runtime.Resources.Load<TrafficContent>(TrafficContentFiles.ContentResource);
        if (content != null)
        {
            return content;
        }

        content = TrafficContent.Load(runtime);
        TrafficPrefabs.RegisterAll(runtime.Resources, content);
        runtime.Resources.Register(TrafficContentFiles.ContentResource, content);
        return content;
    }

    /// <summary>
    /// Creates the scene's traffic objects and returns the spawner. Call it while building the scene, before the
    /// run controller is created, so that the controller finds the spawner's layout.
    /// </summary>
    public static TrafficManager Build(Runtime runtime, Location location, DifficultyMode traffic)
    {
        var content = Install(runtime);
        var main = runtime.CreateGameObject(DataObjectName).AddComponent<MainTrafficManager>();
        main.trafficSegmentTypes = content.CreateSegments();
        runtime.Resources.LoadAll(TrafficContentFiles.NormalFolder, main.trafficPrefabs);
        runtime.Resources.LoadAll(TrafficContentFiles.HighFolder, main.trafficPrefabsHighGfx);

        var spawner = runtime.CreateGameObject(SpawnerObjectName).AddComponent<TrafficManager>();
        spawner.mainTrafficManager = main;
        spawner.SetTrafficSegment(TrafficSegment.NameFor(location, traffic));
        return spawner;
    }

    /// <summary>The prefabs of one quality's pool as registered, in pool order (for tools and tests).</summary>
    public static List<Prefab> PoolPrefabs(Runtime runtime, bool highQuality)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Install(runtime);
        var list = new List<Prefab>(32);
        runtime.Resources.LoadAll(highQuality ? TrafficContentFiles.HighFolder : TrafficContentFiles.NormalFolder, list);
        return list;
    }
}
