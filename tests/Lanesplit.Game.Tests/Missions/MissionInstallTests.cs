/*
 * Covers the life of the career across game starts: installing it, saving and reloading progress,
 * and choosing the mission for the first ride. MissionManager.Install registers one manager, which
 * the runtime then hands out as both IMissionSelection and ICareerResults. Each test gets a fresh
 * GameTestContext over its own in-memory preferences, and Restart swaps the context but keeps
 * those preferences.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Missions;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the game state they
/// touch is static.
/// </summary>
[Collection("GameState")]
public sealed class MissionInstallTests : IDisposable
{
    private readonly MemoryPreferenceStore _prefs = new();
    private GameTestContext _ctx;

    public MissionInstallTests()
    {
        _ctx = new GameTestContext(_prefs);
    }

    public void Dispose()
    {
        _ctx.Dispose();
    }

    [Fact]
    public void Installing_builds_the_shipped_career_once_and_makes_it_the_run_and_save_view()
    {
        var manager = MissionManager.Install(_ctx.Runtime);

        Assert.Same(manager, MissionManager.Install(_ctx.Runtime));
        Assert.Same(manager, _ctx.Runtime.FindObjectOfType<IMissionSelection>());
        Assert.Same(manager, _ctx.Runtime.FindObjectOfType<ICareerResults>());
        Assert.Same(manager.missionList[0][0], _ctx.Runtime.FindObjectOfType<IMissionSelection>()!.GetSelectedMission());
        Assert.Equal([42, 36], manager.missionList.Select(w => w.Count));
    }

    /// <summary>
    /// Completes mission 0 through its results record and readies mission 1. SaveMissions has to
    /// run before Restart, since the preference store is all that the second manager shares with
    /// the first. Mission 2 was never touched and must come back as LockedHard.
    /// </summary>
    [Fact]
    public void A_later_start_loads_the_saved_progress_over_the_table()
    {
        var first = MissionManager.Install(_ctx.Runtime);
        var record = first.SelectedMission!;
        record.SetCompleted(withStar: true);
        record.highestScore = 4321;
        first.ReadyNextMission();
        first.SaveMissions();
        Restart();

        var later = MissionManager.Install(_ctx.Runtime);

        Assert.Equal(MissionState.CompletedWithStar, later.missionList[0][0].missionState);
        Assert.Equal(4321, later.missionList[0][0].highestScore);
        Assert.Equal(MissionState.ReadyNormal, later.missionList[0][1].missionState);
        Assert.Equal(MissionState.LockedHard, later.missionList[0][2].missionState);
    }

    [Fact]
    public void The_first_start_rides_the_active_mission_graded_for_the_selected_bike()
    {
        // The catalogue goes in first because the grade depends on the selected bike's power.
        BikeCatalogueSetup.Install(_ctx.Runtime);
        var manager = MissionManager.Install(_ctx.Runtime);
        manager.missionList[0][0].missionState = MissionState.Completed;
        manager.missionList[0][1].missionState = MissionState.ReadyHard;
        manager.missionList[0][3].missionState = MissionState.ReadyHard;
        // Selects a mission far from the active one, so the result shows that
        // PrepareActiveSelection moves the selection to (0, 1), the first ready mission.
        manager.SelectMission(1, 7);
        float power = MotorManager.GetSelectedMotorProperties()!.GetPower();

        var selection = manager.PrepareActiveSelection();

        Assert.Equal((Location.Highway, DifficultyMode.OneWay, TimeOfDay.Evening), selection);
        Assert.Equal((0, 1), (manager.selectedWorldIndex, manager.selectedMissionIndex));
        Assert.Equal((Location.Highway, DifficultyMode.OneWay, TimeOfDay.Evening), (GameStateManager.location, GameStateManager.difficultyMode, GameStateManager.timeOfDay));
        // Mission 3 is ready but not active, so this shows that grading reaches beyond the chosen
        // mission.
        Assert.Equal(
            MissionDifficulty.Grade(MissionState.ReadyHard, power, manager.missionList[0][3].missionDifficulty),
            manager.missionList[0][3].missionState);
        Assert.True(manager.missionList[0][3].missionState.IsReady());
    }

    /// <summary>
    /// The old context is disposed before the new one is built, so two never exist at once.
    /// </summary>
    private void Restart()
    {
        _ctx.Dispose();
        _ctx = new GameTestContext(_prefs);
    }
}
