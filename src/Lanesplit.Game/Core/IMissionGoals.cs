namespace Lanesplit.Game.Core;

/// <summary>
/// What a career run needs to know of its mission: the goal, the clock and the star time. The career's mission
/// record provides it; the run controller only reads it.
/// </summary>
public interface IMissionGoals
{
    MissionType missionType { get; }

    float totalDistanceInMeters { get; }

    /// <summary>Check points of a <see cref="MissionType.Finish_in_Time"/> mission.</summary>
    int cpCount { get; }

    /// <summary>Seconds each check point adds.</summary>
    int cpTimeIncrement { get; }

    /// <summary>Seconds on the clock at the start.</summary>
    int duration { get; }

    /// <summary>Close calls or chain length to reach.</summary>
    int targetCount { get; }

    /// <summary>Seconds that must be left at the end for the star.</summary>
    int timeForGold { get; }

    /// <summary>Whether the mission was completed before this run.</summary>
    bool IsCompleted();
}
