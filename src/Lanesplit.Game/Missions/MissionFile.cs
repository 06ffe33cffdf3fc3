using Lanesplit.Game.Core;

namespace Lanesplit.Game.Missions;

/// <summary>The shape of content/missions.json: the worlds of the career in order, each with its missions in order.</summary>
public sealed class MissionFile
{
    public required List<MissionWorldRow> worlds { get; init; }
}

public sealed class MissionWorldRow
{
    public required List<MissionRow> missions { get; init; }
}

/// <summary>
/// One mission as the content writes it. Every key is required: a mission that silently took a default would ride
/// a different goal than its author meant.
/// </summary>
public sealed class MissionRow
{
    public required MissionType type { get; init; }

    public required int km { get; init; }

    public required int cpCount { get; init; }

    public required int cpTimeIncrement { get; init; }

    public required int duration { get; init; }

    /// <summary>-1 where the goal has no count.</summary>
    public required int targetCount { get; init; }

    public required int goldReward { get; init; }

    public required int cashReward { get; init; }

    public required int timeForGold { get; init; }

    public required Location location { get; init; }

    public required DifficultyMode difficultyMode { get; init; }

    public required TimeOfDay timeOfDay { get; init; }

    /// <summary>A negative value is computed from the goal.</summary>
    public required float missionDifficulty { get; init; }

    public Mission ToMission()
        => new(type, km, cpCount, cpTimeIncrement, duration, targetCount, location, missionDifficulty, difficultyMode, timeOfDay, goldReward, cashReward, timeForGold);
}
