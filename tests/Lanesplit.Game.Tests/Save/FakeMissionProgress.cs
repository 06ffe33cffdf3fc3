/*
 * Keeps mission states and best scores in memory for the save tests, addressed by world and
 * mission index in the order they were added. Indexes are not checked, so one out of range throws.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Save;

/// <summary>Worlds of missions with a state number and a best score each, as the mission model would hold them.</summary>
internal sealed class FakeMissionProgress : IMissionProgress
{
    /// <summary>
    /// Arrays rather than inner lists, because the setters change one field of a tuple in place.
    /// </summary>
    private readonly List<(int state, int score)[]> _worlds = [];

    public int WorldCount => _worlds.Count;

    /// <summary>
    /// Returns itself so that worlds can be chained; scores start at 0.
    /// </summary>
    public FakeMissionProgress AddWorld(int missionCount, int initialState)
    {
        var missions = new (int state, int score)[missionCount];
        Array.Fill(missions, (initialState, 0));
        _worlds.Add(missions);
        return this;
    }

    public int GetMissionCount(int worldIndex) => _worlds[worldIndex].Length;

    public int GetMissionState(int worldIndex, int missionIndex) => _worlds[worldIndex][missionIndex].state;

    public void SetMissionState(int worldIndex, int missionIndex, int state) => _worlds[worldIndex][missionIndex].state = state;

    public int GetHighestScore(int worldIndex, int missionIndex) => _worlds[worldIndex][missionIndex].score;

    public void SetHighestScore(int worldIndex, int missionIndex, int score) => _worlds[worldIndex][missionIndex].score = score;
}
