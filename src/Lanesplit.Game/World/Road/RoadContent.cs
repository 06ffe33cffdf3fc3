using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>Reads and checks the road files of content/roads/, one per location.</summary>
public static class RoadContent
{
    public const string FolderName = "roads";

    private const string CachePrefix = "_Content/roads/";

    public static readonly Location[] Locations = [Location.Highway, Location.Desert, Location.City, Location.Winter];

    /// <summary>The file of a location under the content folder, "roads/highway.json" and so on.</summary>
    public static string FileName(Location location) => FolderName + "/" + location.ToString().ToLowerInvariant() + ".json";

    /// <summary>A location's road from the runtime's content folder, read once per runtime.</summary>
    public static RoadSceneFile Load(Runtime runtime, Location location)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        string key = CachePrefix + location;
        var cached = runtime.Resources.Load<RoadSceneFile>(key);
        if (cached != null)
        {
            return cached;
        }

        var scene = Load(ContentPaths.ResolveFolder(runtime), location);
        runtime.Resources.Register(key, scene);
        return scene;
    }

    /// <summary>A location's road file; it must say that it is that location's.</summary>
    public static RoadSceneFile Load(string contentFolder, Location location)
    {
        string file = FileName(location);
        var scene = LoadFile(contentFolder, file);
        if (scene.location != location)
        {
            throw new ContentException(file, "$.location", $"the file is read for {location} but says {scene.location}.");
        }

        return scene;
    }

    /// <summary>Any road file by its name under the content folder; throws <see cref="ContentException"/> on the first problem.</summary>
    public static RoadSceneFile LoadFile(string contentFolder, string fileName)
    {
        var scene = ContentLoader.Load(contentFolder, fileName, RoadContentJsonContext.Default.RoadSceneFile);
        RoadContentValidator.Validate(fileName, scene);
        return scene;
    }

    /// <summary>A road file already in memory; <paramref name="fileName"/> only names it in errors.</summary>
    public static RoadSceneFile Parse(string fileName, ReadOnlySpan<byte> utf8Json)
    {
        var scene = ContentLoader.Parse(fileName, utf8Json, RoadContentJsonContext.Default.RoadSceneFile);
        RoadContentValidator.Validate(fileName, scene);
        return scene;
    }

    /// <summary>Every location's road, for a check at start-up.</summary>
    public static void LoadAll(string contentFolder)
    {
        foreach (var location in Locations)
        {
            Load(contentFolder, location);
        }
    }
}
