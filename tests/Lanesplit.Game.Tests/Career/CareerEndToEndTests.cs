using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Career;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Menu;
using Lanesplit.Game.Tests.Missions;

namespace Lanesplit.Game.Tests.Career;

/// <summary>
/// The career as a player meets it: the first mission started from its card by pointer clicks routed through the
/// UI, ridden to the finish by the autopilot, the card back with the second mission ready, the first mission ridden
/// again for the replay reward only, and all of it still there after a restart.
/// </summary>
[Collection("GameState")]
public sealed class CareerEndToEndTests : IDisposable
{
    private readonly MemoryPreferenceStore _prefs = new();
    private MenuRig _rig;

    public CareerEndToEndTests()
    {
        _rig = new MenuRig(_prefs);
    }

    public void Dispose()
    {
        _rig.Dispose();
    }

    private bool Until(Func<bool> condition, double seconds) => _rig.Host.RunUntil(condition, seconds);

    [Fact]
    public void TheFirstMissionFromItsCardToTheSecondOnePaidOnceAndKeptAfterARestart()
    {
        OpenCareer();
        var career = Assert.IsType<MenuCareerManager>(MenuManager.Instance!.topPanel);
        var missions = MissionManager.Instance!;
        var first = missions.GetMission(0, 0)!;
        Assert.Equal("MISSION 1", career.card!.header.text);
        Assert.True(career.btnPlay!.interactableInHierarchy);
        Assert.True(missions.GetMission(0, 1)!.missionState.IsLocked());

        // First ride: the full reward.
        var firstRun = RideFromTheCard(first);
        Assert.True(first.IsCompleted());
        Assert.Equal(first.cashReward, firstRun.money.mission);
        Assert.True(missions.GetMission(0, 1)!.missionState.IsReady(), "the second mission did not open");
        int starGold = firstRun.mission.gold;

        // Home leads back to the career, whose card now offers the second mission.
        _rig.Click("BtnResultsHome");
        Assert.True(_rig.RunUntilScene(SceneNames.menuScene, 15), "home did not lead to the menu: " + _rig.Rt.Scenes.activeScene.name + " leaving=" + InGameHUDManager.Instance?.isLeavingScene);
        Assert.True(Until(() => MenuManager.Instance?.topPanel is MenuCareerManager, 3), "the career menu did not come back");
        career = (MenuCareerManager)MenuManager.Instance!.topPanel!;
        _rig.WaitForAnimations();
        Assert.Equal("MISSION 2", career.card!.header.text);
        Assert.Equal((0, 1), (missions.selectedWorldIndex, missions.selectedMissionIndex));
        Assert.True(career.btnPlay!.interactableInHierarchy);

        // The first mission again, from its pin: the card and the ride pay the replay amount only.
        _rig.Click("MissionPin_1");
        Assert.Equal("MISSION 1", career.card.header.text);
        Assert.Equal("$ " + Utility.IntToStr(Mission.SmallReplayCash), career.card.cash.text);
        var replay = RideFromTheCard(first);
        Assert.Equal(Mission.SmallReplayCash, replay.money.mission);
        starGold += replay.mission.gold;
        Assert.InRange(starGold, 0, first.goldReward);
        Assert.Equal(starGold > 0, first.missionState == MissionState.CompletedWithStar);

        int cash = PlayerStats.totalCash;
        int gold = PlayerStats.totalGold;
        int level = PlayerStats.level;
        var states = (first.missionState, missions.GetMission(0, 1)!.missionState);
        int best = first.highestScore;
        Assert.True(best > 0);

        // A restart on the same save: the progress and the money are there, and the card offers mission 2 again.
        _rig.Dispose();
        _rig = new MenuRig(_prefs);
        OpenCareer();
        missions = MissionManager.Instance!;
        Assert.Equal(states.Item1, missions.GetMission(0, 0)!.missionState);
        Assert.True(missions.GetMission(0, 1)!.missionState.IsReady());
        Assert.Equal(best, missions.GetMission(0, 0)!.highestScore);
        Assert.Equal((cash, gold, level), (PlayerStats.totalCash, PlayerStats.totalGold, PlayerStats.level));
        career = (MenuCareerManager)MenuManager.Instance!.topPanel!;
        Assert.Equal("MISSION 2", career.card!.header.text);
        Assert.Equal(0, _rig.Rt.ExceptionCount);
    }

    /// <summary>
    /// The career of the game with a first mission the starter bike can finish: one kilometre in a minute, on the
    /// city at noon. The rest keeps two worlds of ordinary missions.
    /// </summary>
    private static MissionContent ShortCareer()
    {
        var first = new MissionRow
        {
            type = MissionType.Finish_in_Time,
            km = 1,
            cpCount = 0,
            cpTimeIncrement = 0,
            duration = 60,
            targetCount = -1,
            goldReward = 1,
            cashReward = 500,
            timeForGold = 10,
            location = Location.City,
            difficultyMode = DifficultyMode.OneWay,
            timeOfDay = TimeOfDay.Noon,
            missionDifficulty = 15f,
        };
        var worlds = new List<MissionWorldRow>
        {
            new() { missions = [first, MissionFixtures.Row(difficulty: 20f, cash: 750, location: Location.Highway), MissionFixtures.Row(difficulty: 25f, cash: 1000)] },
            new() { missions = [MissionFixtures.Row(difficulty: 235f, cash: 22000, location: Location.Winter)] },
        };
        return MissionContent.From(new MissionFile { worlds = worlds });
    }

    private void OpenCareer()
    {
        _rig.Rt.MakeCurrent();
        MissionManager.Install(_rig.Rt, ShortCareer());
        _rig.Boot(SceneNames.menuScene);
        Assert.True(Until(() => _rig.Find("BtnTouchToStart") != null, 5));
        _rig.Click("BtnTouchToStart");
        Assert.True(Until(() => !MenuGlobals.isOnStartingScreen && MenuGlobals.IsButtonsReady(), 2));
        _rig.Click("BtnCareer");
        Assert.IsType<MenuCareerManager>(MenuManager.Instance!.topPanel);
        _rig.WaitForAnimations();
    }

    /// <summary>A level up, the star's gold or an unlock each show a panel over the results: OK on each, as a player would.</summary>
    private void AcknowledgeRewards(InGameHUDManager hud)
    {
        string[] oks = ["BtnLevelRewardOk", "BtnMissionRewardOk", "BtnFeatureUnlockOk"];
        for (int second = 0; second < 60; second++)
        {
            _rig.Host.RunSeconds(1);
            bool acknowledged = false;
            foreach (string ok in oks)
            {
                if (_rig.Find(ok) is { interactableInHierarchy: true } button)
                {
                    _rig.ClickNow(button);
                    acknowledged = true;
                }
            }

            bool covered = hud.modals.modalBackgroundLevel2 is { visible: true };
            if (!acknowledged && !covered && hud.results.btnResultsHome is { interactableInHierarchy: true, activeInHierarchy: true })
            {
                return;
            }
        }

        Assert.Fail("the results never offered the home button");
    }

    /// <summary>Play on the card, the autopilot rides the mission at its own road and time, the results show.</summary>
    private Lanesplit.Game.Hud.Results.Settlement RideFromTheCard(Mission mission)
    {
        RunLauncher.EnableBot(_rig.Rt);
        _rig.Click("BtnCareerPlay");
        Assert.True(MenuManager.Instance!.isStartingRun);
        Assert.True(_rig.RunUntilScene(SceneNames.InGame(mission.location, mission.timeOfDay), 20), "the mission's own scene did not load");
        Assert.Equal((GameMode.Career, mission.location, mission.timeOfDay, mission.difficultyMode), (GameStateManager.gameMode, GameStateManager.location, GameStateManager.timeOfDay, GameStateManager.difficultyMode));
        // The HUD opens with the mission's own goal.
        string goal = LanguageHelper.GetMissionDescription(mission);
        Assert.True(Until(() => InGameHUDManager.Instance?.mission.lblMissionValue is { } value && value.text == goal, 20), "the HUD never showed the goal " + goal);
        Assert.Same(mission, InGameHUDManager.Instance!.currentMission);
        Assert.True(Until(() => InGameHUDManager.Instance is { isResultsShown: true }, 600), "the mission never ended");
        var hud = InGameHUDManager.Instance!;
        var gm = GameManager.Instance!;
        Assert.True(gm.isMissionCompleted, $"the autopilot did not finish the mission: t={_rig.Host.SimulatedSeconds} left={gm.timeLeft} mission={gm.currentMission} state={GameStateManager.gameState} dist={gm.distanceInMeters} play={gm.gamePlayTime} bot={_rig.Rt.FindObjectOfType<Lanesplit.Game.Bot.RideBot>() != null}");
        AcknowledgeRewards(hud);
        return hud.results.lastSettlement;
    }
}
