namespace Lanesplit.Game.World.Traffic;

/// <summary>The shape of content/traffic/segments.json: the lane layouts of the road types.</summary>
public sealed class TrafficSegmentFile
{
    public required List<TrafficSegmentEntry> segments { get; init; }
}

/// <summary>One road type's lanes, as in <see cref="TrafficSegment"/>.</summary>
public sealed class TrafficSegmentEntry
{
    public required string segmentName { get; init; }

    public required float laneWidth { get; init; }

    /// <summary>Lane centres of the bike's direction, rising x.</summary>
    public required List<float> lanes { get; init; }

    public required bool hasOppositeLanes { get; init; }

    /// <summary>Lane centres of the oncoming direction, from the centre line outwards (falling x).</summary>
    public required List<float> oppositeLanes { get; init; }
}
