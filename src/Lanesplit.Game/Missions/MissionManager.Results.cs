using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Missions;

/// <summary>The results screen's view of the career: it settles the run and moves the selected mission on through this.</summary>
public sealed partial class MissionManager : ICareerResults
{
    public ICareerMissionRecord? SelectedMission
    {
        get
        {
            var mission = GetSelectedMission();
            return mission == null ? null : new CareerMissionRecord(mission, selectedWorldIndex, selectedMissionIndex);
        }
    }

    /// <summary>
    /// Readies the mission after the selected one unless it is completed or ready already (a ready one keeps its
    /// grade); the next grading grades it.
    /// </summary>
    public void ReadyNextMission()
    {
        if (IsSelectedMissionLastMission())
        {
            return;
        }

        var next = GetNextMission();
        if (next != null && !next.IsCompleted() && !next.missionState.IsReady())
        {
            next.missionState = MissionState.ReadyNormal;
        }
    }

    public void SaveMissions() => SaveManager.SaveMissions(this);

    public bool SelectNextMission() => PrepareActiveMission() != null;
}
