using Lanesplit.Engine.Core;
using Lanesplit.Game.Content;

namespace Lanesplit.Game.World.Traffic;

/// <summary>The traffic content: lane layouts, vehicle models and the pool, read from the content folder and checked.</summary>
public sealed class TrafficContent
{
    private readonly Dictionary<string, TrafficVehicleTemplate> _templatesByName;

    private TrafficContent(TrafficSegmentFile segmentFile, TrafficVehicleFile vehicleFile)
    {
        segments = segmentFile.segments;
        templates = vehicleFile.templates;
        pool = vehicleFile.pool;
        _templatesByName = new Dictionary<string, TrafficVehicleTemplate>(StringComparer.Ordinal);
        foreach (var t in templates)
        {
            _templatesByName[t.name] = t;
        }
    }

    public IReadOnlyList<TrafficSegmentEntry> segments { get; }

    public IReadOnlyList<TrafficVehicleTemplate> templates { get; }

    public IReadOnlyList<TrafficPoolEntry> pool { get; }

    public TrafficVehicleTemplate? FindTemplate(string name) => _templatesByName.GetValueOrDefault(name);

    public static TrafficContent Load(Runtime? runtime) => Load(ContentPaths.ResolveFolder(runtime));

    /// <summary>Reads and checks both files; throws <see cref="ContentException"/> naming the file and field of the first problem.</summary>
    public static TrafficContent Load(string contentFolder)
    {
        var segmentFile = ContentLoader.Load(contentFolder, TrafficContentFiles.Segments, TrafficContentJsonContext.Default.TrafficSegmentFile);
        var vehicleFile = ContentLoader.Load(contentFolder, TrafficContentFiles.Vehicles, TrafficContentJsonContext.Default.TrafficVehicleFile);
        return From(segmentFile, vehicleFile);
    }

    /// <summary>Checks parsed files; for content built in memory (tests) as well.</summary>
    public static TrafficContent From(TrafficSegmentFile segmentFile, TrafficVehicleFile vehicleFile)
    {
        ArgumentNullException.ThrowIfNull(segmentFile);
        ArgumentNullException.ThrowIfNull(vehicleFile);
        TrafficContentValidator.ValidateSegments(segmentFile);
        TrafficContentValidator.ValidateVehicles(vehicleFile);
        return new TrafficContent(segmentFile, vehicleFile);
    }

    /// <summary>Fresh layouts for a scene's <see cref="MainTrafficManager"/>, in file order.</summary>
    public List<TrafficSegment> CreateSegments()
    {
        var list = new List<TrafficSegment>(segments.Count);
        foreach (var s in segments)
        {
            list.Add(new TrafficSegment
            {
                segmentName = s.segmentName,
                laneWidth = s.laneWidth,
                lanes = new List<float>(s.lanes),
                hasOppositeLanes = s.hasOppositeLanes,
                oppositeLanes = new List<float>(s.oppositeLanes),
            });
        }

        return list;
    }
}
