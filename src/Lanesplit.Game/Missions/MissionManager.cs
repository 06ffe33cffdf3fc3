using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Missions;

/// <summary>
/// The career: every world's missions in order, the mission to play next (active) and the one shown or played
/// (selected). One instance, kept across scenes; it is also the save layer's view of the mission progress.
/// </summary>
public sealed partial class MissionManager : SingleSceneInstance<MissionManager>, IMissionSelection
{
    /// <summary>The mission whose results teach the overtake tutorial: world 0, index 4.</summary>
    public const int FirstOvertakeWorld = 0;
    public const int FirstOvertakeIndex = 4;

    /// <summary>The worlds, each the list of its missions.</summary>
    public List<List<Mission>> missionList = [];

    public int activeWorldIndex;
    public int activeMissionIndex;
    public int selectedWorldIndex;
    public int selectedMissionIndex;

    /// <summary>
    /// Starts the career over from the table: indices 0, the first mission of the first world ready, every other
    /// one locked with no score. The save is loaded over this.
    /// </summary>
    public void Build(MissionContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        activeWorldIndex = 0;
        activeMissionIndex = 0;
        selectedWorldIndex = 0;
        selectedMissionIndex = 0;
        missionList = content.CreateWorlds();
        if (missionList.Count > 0 && missionList[0].Count > 0)
        {
            missionList[0][0].missionState = MissionState.ReadyEasy;
        }
    }

    public Mission? GetMission(int worldIndex, int missionIndex)
    {
        if (worldIndex < 0 || worldIndex >= missionList.Count)
        {
            return null;
        }

        var world = missionList[worldIndex];
        return missionIndex >= 0 && missionIndex < world.Count ? world[missionIndex] : null;
    }

    public Mission? GetSelectedMission() => GetMission(selectedWorldIndex, selectedMissionIndex);

    IMissionGoals? IMissionSelection.GetSelectedMission() => GetSelectedMission();

    public Mission? GetActiveMission() => GetMission(activeWorldIndex, activeMissionIndex);

    /// <summary>The mission after the selected one: the next in its world, or the first of the next world; null after the last.</summary>
    public Mission? GetNextMission()
    {
        var next = GetMission(selectedWorldIndex, selectedMissionIndex + 1);
        return next ?? GetMission(selectedWorldIndex + 1, 0);
    }

    public bool IsSelectedMissionLastMission()
        => missionList.Count > 0
           && selectedWorldIndex == missionList.Count - 1
           && selectedMissionIndex == missionList[^1].Count - 1;

    public bool IsSelectedMissionFirstOvertakeMission()
        => selectedWorldIndex == FirstOvertakeWorld && selectedMissionIndex == FirstOvertakeIndex;

    public bool AreAllMissionsCompleted()
        => missionList.Count > 0 && missionList[^1].Count > 0 && missionList[^1][^1].IsCompleted();

    /// <summary>
    /// The mission to play next: in the first world whose last mission is not completed (the last world once all
    /// are), its first ready mission, or its last mission when none is ready.
    /// </summary>
    public void CalculateActiveIndex()
    {
        activeWorldIndex = 0;
        while (activeWorldIndex < missionList.Count - 1 && IsWorldDone(activeWorldIndex))
        {
            activeWorldIndex++;
        }

        activeMissionIndex = 0;
        if (activeWorldIndex >= missionList.Count)
        {
            return;
        }

        var world = missionList[activeWorldIndex];
        activeMissionIndex = Math.Max(0, world.Count - 1);
        for (int i = 0; i < world.Count; i++)
        {
            if (world[i].missionState.IsReady())
            {
                activeMissionIndex = i;
                return;
            }
        }
    }

    /// <summary>The first mission of the world still to be done (not completed), or its last one.</summary>
    public int GetLastAvailableMissionForWorld(int worldIndex)
    {
        if (worldIndex < 0 || worldIndex >= missionList.Count)
        {
            return 0;
        }

        var world = missionList[worldIndex];
        for (int i = 0; i < world.Count; i++)
        {
            if (!world[i].IsCompleted())
            {
                return i;
            }
        }

        return Math.Max(0, world.Count - 1);
    }

    public void SelectMission(int worldIndex, int missionIndex)
    {
        selectedWorldIndex = worldIndex;
        selectedMissionIndex = missionIndex;
    }

    public void SelectActiveMission() => SelectMission(activeWorldIndex, activeMissionIndex);

    public string GetMissionDescription(Mission mission) => LanguageHelper.GetMissionDescription(mission);

    public string GetMissionBonusDescription(Mission mission) => LanguageHelper.GetMissionBonusDescription(mission);

    private bool IsWorldDone(int worldIndex)
    {
        var world = missionList[worldIndex];
        return world.Count > 0 && world[^1].IsCompleted();
    }
}
