/*
 * Gives the save layer indexed access to mission progress, with states passed as ints. Lookups go
 * through GetMission, which yields null outside the table: reads then fall back to LockedHard or a
 * score of 0, and writes are dropped. Build must have filled missionList before saved progress is
 * written, or those writes are lost.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Missions;

/// <summary>The save layer's view: states as their saved numbers, addressed by world and mission index.</summary>
public sealed partial class MissionManager : IMissionProgress
{
    public int WorldCount => missionList.Count;

    public int GetMissionCount(int worldIndex)
        => worldIndex >= 0 && worldIndex < missionList.Count ? missionList[worldIndex].Count : 0;

    public int GetMissionState(int worldIndex, int missionIndex)
        => (int)(GetMission(worldIndex, missionIndex)?.missionState ?? MissionState.LockedHard);

    public void SetMissionState(int worldIndex, int missionIndex, int state)
    {
        var mission = GetMission(worldIndex, missionIndex);
        if (mission != null)
        {
            mission.missionState = MissionStates.FromSaved(state);
        }
    }

    public int GetHighestScore(int worldIndex, int missionIndex)
        => GetMission(worldIndex, missionIndex)?.highestScore ?? 0;

    public void SetHighestScore(int worldIndex, int missionIndex, int score)
    {
        var mission = GetMission(worldIndex, missionIndex);
        if (mission != null)
        {
            // A negative score is stored as 0, the value of a mission never ridden.
            mission.highestScore = Math.Max(0, score);
        }
    }
}
