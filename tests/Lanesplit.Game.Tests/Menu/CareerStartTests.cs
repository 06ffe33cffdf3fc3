using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>A career run rides its mission's road, time and traffic, not the saved ones: from the menu and from the command line.</summary>
[Collection("GameState")]
public sealed class CareerStartTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public CareerStartTests()
    {

        // The player's own last choice, which a career run must not ride.
        GameStateManager.location = Location.Winter;
        GameStateManager.timeOfDay = TimeOfDay.Night;
        GameStateManager.difficultyMode = DifficultyMode.TwoWay;
        SaveManager.SaveSelections();
    }

    public void Dispose()
    {
        _rig.Dispose();
    }

    [Fact]
    public void TheCareerCardStartsTheNextMissionAtItsOwnLocationAndTime()
    {
        _rig.Boot(SceneNames.menuScene);
        Assert.Equal(Location.Winter, GameStateManager.location);
        _rig.Click("BtnTouchToStart");
        Assert.True(_rig.Host.RunUntil(() => !MenuGlobals.isOnStartingScreen && MenuGlobals.IsButtonsReady(), 2));
        var mission = MissionManager.Instance!.GetActiveMission()!;

        // The home's career button opens the career menu on the next mission; its card's play button rides it.
        _rig.Click("BtnCareer");
        Assert.False(MenuManager.Instance!.isStartingRun);
        Assert.IsType<Lanesplit.Game.Menu.Career.MenuCareerManager>(MenuManager.Instance.topPanel);
        Assert.Equal((mission.location, mission.timeOfDay, mission.difficultyMode), (GameStateManager.location, GameStateManager.timeOfDay, GameStateManager.difficultyMode));
        _rig.Click("BtnCareerPlay");
        Assert.True(MenuManager.Instance!.isStartingRun);
        Assert.Equal(GameMode.Career, GameStateManager.gameMode);
        Assert.Equal((mission.location, mission.timeOfDay, mission.difficultyMode), (GameStateManager.location, GameStateManager.timeOfDay, GameStateManager.difficultyMode));
        Assert.True(_rig.RunUntilScene(SceneNames.InGame(mission.location, mission.timeOfDay), 15));

        // The selections saved are the mission's.
        GameRecords.ResetAllToDefaults();
        SaveManager.LoadSelections();
        Assert.Equal(mission.location, GameStateManager.location);
    }

    [Fact]
    public void ACareerRunFromTheCommandLineRidesTheMissionNotTheSavedLocation()
    {
        GameBoot.Configure(_rig.Rt, new GameBootOptions { RunMode = "Career" });
        _rig.Host.RunFrames(3);
        var mission = MissionManager.Instance!.GetSelectedMission()!;
        Assert.NotEqual(Location.Winter, mission.location);
        Assert.Equal(mission.location, GameStateManager.location);
        Assert.Equal(mission.timeOfDay, GameStateManager.timeOfDay);
        Assert.Equal(SceneNames.InGame(mission.location, mission.timeOfDay), _rig.Rt.Scenes.activeScene.name);
    }
}
