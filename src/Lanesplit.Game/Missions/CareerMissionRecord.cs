using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Missions;

/// <summary>One mission as the results screen settles it, with where it stands in the career.</summary>
internal sealed class CareerMissionRecord(Mission mission, int worldIndex, int missionIndex) : ICareerMissionRecord
{
    public int worldIndex { get; } = worldIndex;

    public int missionIndex { get; } = missionIndex;

    /// <summary>The full first-completion reward; the screen applies the replay rule itself.</summary>
    public int cashReward => mission.cashReward;

    public int goldReward => mission.goldReward;

    public bool isCompleted => mission.IsCompleted();

    public bool isCompletedWithStar => mission.missionState == MissionState.CompletedWithStar;

    public int highestScore
    {
        get => mission.highestScore;
        set => mission.highestScore = value;
    }

    public string description => LanguageHelper.GetMissionDescription(mission);

    /// <summary>A star is never taken back by a later completion without one.</summary>
    public void SetCompleted(bool withStar)
    {
        if (withStar)
        {
            mission.missionState = MissionState.CompletedWithStar;
        }
        else if (!mission.IsCompleted())
        {
            mission.missionState = MissionState.Completed;
        }
    }
}
