using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Run;

/// <summary>A mission record with only the goal fields the run reads.</summary>
internal sealed record TestMission(
    MissionType missionType,
    float totalDistanceInMeters = 3000f,
    int cpCount = 0,
    int cpTimeIncrement = 0,
    int duration = 40,
    int targetCount = -1,
    int timeForGold = 20,
    bool completedBefore = false) : IMissionGoals
{
    public bool IsCompleted() => completedBefore;
}

/// <summary>The mission list's selection, as the mission manager will offer it.</summary>
internal sealed class TestMissionSelection : Behaviour, IMissionSelection
{
    public IMissionGoals? selected;

    public IMissionGoals? GetSelectedMission() => selected;
}
