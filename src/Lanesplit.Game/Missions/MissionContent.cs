using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.Missions;

/// <summary>The career's mission table, read from the content folder and checked.</summary>
public sealed class MissionContent
{
    public const string FileName = "missions.json";

    private MissionContent(MissionFile file)
    {
        this.file = file;
    }

    public MissionFile file { get; }

    public static MissionContent Load(Runtime? runtime) => Load(ContentPaths.ResolveFolder(runtime));

    /// <summary>Reads and checks the file; throws <see cref="ContentException"/> naming the field of the first problem.</summary>
    public static MissionContent Load(string contentFolder)
        => From(ContentLoader.Load(contentFolder, FileName, MissionContentJsonContext.Default.MissionFile), FileName);

    /// <summary>Content already in memory; <paramref name="fileName"/> only names it in errors.</summary>
    public static MissionContent Parse(string fileName, ReadOnlySpan<byte> utf8Json)
        => From(ContentLoader.Parse(fileName, utf8Json, MissionContentJsonContext.Default.MissionFile), fileName);

    public static MissionContent From(MissionFile file, string fileName = FileName)
    {
        ArgumentNullException.ThrowIfNull(file);
        MissionContentValidator.Validate(fileName, file);
        return new MissionContent(file);
    }

    /// <summary>Fresh mission records, world by world in table order, every one locked with no score.</summary>
    public List<List<Mission>> CreateWorlds()
    {
        var worlds = new List<List<Mission>>(file.worlds.Count);
        foreach (var world in file.worlds)
        {
            var missions = new List<Mission>(world.missions.Count);
            foreach (var row in world.missions)
            {
                missions.Add(row.ToMission());
            }

            worlds.Add(missions);
        }

        return worlds;
    }
}
