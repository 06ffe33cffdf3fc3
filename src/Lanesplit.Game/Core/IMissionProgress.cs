namespace Lanesplit.Game.Core;

/// <summary>
/// What the save needs from the career's mission list: worlds of missions, each with its state (the mission
/// model's state number) and its best score.
/// </summary>
public interface IMissionProgress
{
    int WorldCount { get; }

    int GetMissionCount(int worldIndex);

    int GetMissionState(int worldIndex, int missionIndex);

    void SetMissionState(int worldIndex, int missionIndex, int state);

    int GetHighestScore(int worldIndex, int missionIndex);

    void SetHighestScore(int worldIndex, int missionIndex, int score);
}
