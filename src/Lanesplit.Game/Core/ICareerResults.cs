namespace Lanesplit.Game.Core;

/// <summary>The career mission a run was played for, as the results screen reads and updates it.</summary>
public interface ICareerMissionRecord
{
    int worldIndex { get; }

    int missionIndex { get; }

    int cashReward { get; }

    int goldReward { get; }

    bool isCompleted { get; }

    bool isCompletedWithStar { get; }

    int highestScore { get; set; }

    string description { get; }

    void SetCompleted(bool withStar);
}

/// <summary>
/// What the results screen needs of the career: the selected mission, whether it is the last one, readying the
/// next one, saving, and selecting the next mission for the next-mission button. The mission manager provides it.
/// </summary>
public interface ICareerResults
{
    ICareerMissionRecord? SelectedMission { get; }

    bool IsSelectedMissionLastMission();

    /// <summary>The mission after the selected one becomes ready, unless it is already completed.</summary>
    void ReadyNextMission();

    void SaveMissions();

    /// <summary>
    /// Recomputes the active mission and the difficulties, selects the active mission and copies its location,
    /// traffic and time of day to the run selections. False when there is none.
    /// </summary>
    bool SelectNextMission();
}
