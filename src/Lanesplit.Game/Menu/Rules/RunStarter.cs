using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Menu.Rules;

/// <summary>
/// Writes a run's selections for each way of starting one from the menu, and the selections of a career run from
/// its mission. Starting the run itself (the wait, then the loading scene) is <see cref="MenuManager.PrepareToStartGame"/>.
/// </summary>
public static class RunStarter
{
    /// <summary>Endless and Time Trial: any location, direction and time, whatever is unlocked.</summary>
    public static void ChooseRandomRun(GameMode mode)
    {
        var random = Runtime.Current?.Random.Game;
        GameStateManager.gameMode = mode;
        GameStateManager.location = (Location)(random?.Range(0, 4) ?? 0);
        GameStateManager.difficultyMode = (DifficultyMode)(random?.Range(0, 2) ?? 0);
        GameStateManager.timeOfDay = (TimeOfDay)(random?.Range(0, 3) ?? 0);
        SaveManager.SaveSelections();
        Analytics.Event("game_mode", ("mode", (int)mode));
    }

    /// <summary>The police chase: always the desert at noon, in either direction.</summary>
    public static void ChoosePoliceRun()
    {
        var random = Runtime.Current?.Random.Game;
        GameStateManager.gameMode = GameMode.Relax;
        GameStateManager.location = Location.Desert;
        GameStateManager.difficultyMode = (DifficultyMode)(random?.Range(0, 2) ?? 0);
        GameStateManager.timeOfDay = TimeOfDay.Noon;
        SaveManager.SaveSelections();
        Analytics.Event("game_mode", ("mode", (int)GameMode.Relax));
    }

    /// <summary>A run of the player's own choices (the ride set-up panel): the selections stay as they are.</summary>
    public static void ChooseOwnRun(GameMode mode)
    {
        GameStateManager.gameMode = mode;
        SaveManager.SaveSelections();
        Analytics.Event("game_mode", ("mode", (int)mode));
    }

    /// <summary>
    /// A career run rides its mission: the active mission becomes the selected one and its location, traffic and
    /// time of day become the run's, graded for the selected bike's power. False when there is no mission to ride.
    /// </summary>
    public static bool ChooseCareerRun()
    {
        GameStateManager.gameMode = GameMode.Career;
        var mission = UpdateMission();
        if (mission == null)
        {
            return false;
        }

        SaveManager.SaveSelections();
        Analytics.Event("game_mode", ("mode", (int)GameMode.Career));
        Analytics.Event("mission_start", ("world", MissionManager.Instance!.selectedWorldIndex), ("mission", MissionManager.Instance.selectedMissionIndex));
        return true;
    }

    /// <summary>
    /// A career run of the mission selected on the career card (the active one or one ridden before): its road,
    /// traffic and light become the run's, graded for the selected bike. False without a selected mission.
    /// </summary>
    public static bool ChooseSelectedCareerRun()
    {
        var missions = MissionManager.Instance;
        var mission = missions?.GetSelectedMission();
        if (missions == null || mission == null)
        {
            return false;
        }

        GameStateManager.gameMode = GameMode.Career;
        missions.CalculateDifficulties();
        GameStateManager.location = mission.location;
        GameStateManager.difficultyMode = mission.difficultyMode;
        GameStateManager.timeOfDay = mission.timeOfDay;
        SaveManager.SaveSelections();
        Analytics.Event("game_mode", ("mode", (int)GameMode.Career));
        Analytics.Event("mission_start", ("world", missions.selectedWorldIndex), ("mission", missions.selectedMissionIndex));
        return true;
    }

    /// <summary>Recomputes the career's active mission and grades, selects it and copies its selections; null without missions.</summary>
    public static Mission? UpdateMission() => MissionManager.Instance?.PrepareActiveMission();
}
