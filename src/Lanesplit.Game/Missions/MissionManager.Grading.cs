using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Missions;

public sealed partial class MissionManager
{
    /// <summary>Power of the selected bike with its upgrades; null while no catalogue is loaded.</summary>
    public static float? SelectedBikePower() => MotorManager.GetSelectedMotorProperties()?.GetPower();

    /// <summary>Grades every mission against the selected bike; without a catalogue the grades stay as they are.</summary>
    public void CalculateDifficulties()
    {
        if (SelectedBikePower() is float power)
        {
            CalculateDifficulties(power);
        }
    }

    public void CalculateDifficulties(float power)
    {
        foreach (var world in missionList)
        {
            foreach (var mission in world)
            {
                CalculateDifficultyForMission(power, mission);
            }
        }
    }

    public static void CalculateDifficultyForMission(float power, Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        mission.missionState = MissionDifficulty.Grade(mission.missionState, power, mission.missionDifficulty);
    }

    /// <summary>
    /// Before a career run from the menu or the first start: recompute the active mission and the grades, select
    /// the active mission and copy its road, traffic and light to the run selections. Null when the list is empty.
    /// </summary>
    public Mission? PrepareActiveMission()
    {
        CalculateActiveIndex();
        CalculateDifficulties();
        SelectActiveMission();
        var mission = GetSelectedMission();
        if (mission != null)
        {
            GameStateManager.location = mission.location;
            GameStateManager.difficultyMode = mission.difficultyMode;
            GameStateManager.timeOfDay = mission.timeOfDay;
        }

        return mission;
    }

    /// <summary>
    /// The road, traffic and light of the mission a career run rides next, after <see cref="PrepareActiveMission"/>
    /// (which copies them to the run selections too); null when the list is empty.
    /// </summary>
    public (Location location, DifficultyMode difficulty, TimeOfDay timeOfDay)? PrepareActiveSelection()
    {
        var mission = PrepareActiveMission();
        return mission == null ? null : (mission.location, mission.difficultyMode, mission.timeOfDay);
    }
}
