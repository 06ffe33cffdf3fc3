/*
 * Drives the career menu through a MenuRig, mostly by clicking named buttons, and checks the card,
 * the warning, the help and the change of worlds. A test either goes straight in with Open, or
 * calls Boot, changes mission states with ReachMission, leaves the start screen and then calls
 * OpenFromHome. That order matters because the card's mission is chosen when the career opens.
 * Missions, player stats and menu flags are shared static state, hence the common collection.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Career;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Menu;

namespace Lanesplit.Game.Tests.Career;

/// <summary>
/// The career menu in the headless game with the real career and catalogue, driven by pointer clicks: the card of
/// a locked mission, the too-weak-bike warning and its buttons, the help, and the second world.
/// </summary>
[Collection("GameState")]
public sealed class CareerMenuTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own rig and
    /// Dispose ends it.
    /// </summary>
    private readonly MenuRig _rig = new();

    public CareerMenuTests()
    {
    }

    public void Dispose()
    {
        _rig.Dispose();
    }

    /// <summary>Missions before <paramref name="active"/> done, that one ready: it becomes the card's mission on opening.</summary>
    private static void ReachMission(int world, int active)
    {
        // Needs a booted menu, since the missions are reached through the manager's instance.
        var missions = MissionManager.Instance!;
        for (int w = 0; w <= world; w++)
        {
            // Worlds before the target are completed in full, the target world only up to the
            // active mission. For (1, 0) that is all of world 0 and nothing of world 1; for (0, 8)
            // it is missions 0 to 7.
            int end = w < world ? missions.GetMissionCount(w) : active;
            for (int i = 0; i < end; i++)
            {
                missions.missionList[w][i].missionState = MissionState.Completed;
            }
        }

        // The state set is the same for every mission, although the advice expected in Warnings
        // differs with the mission's difficulty.
        missions.missionList[world][active].missionState = MissionState.ReadyNormal;
    }

    /// <summary>
    /// Takes the player's way in from a fresh start. Both waits are asserted, so a menu that never
    /// becomes ready fails here and not at a later click.
    /// </summary>
    private MenuCareerManager Open()
    {
        _rig.Boot(SceneNames.menuScene);
        Assert.True(_rig.Host.RunUntil(() => _rig.Find("BtnTouchToStart") != null, 5));
        _rig.Click("BtnTouchToStart");
        Assert.True(_rig.Host.RunUntil(() => !MenuGlobals.isOnStartingScreen && MenuGlobals.IsButtonsReady(), 2));
        return OpenFromHome();
    }

    /// <summary>
    /// Expects the home screen to be showing with its buttons ready. It waits for the opening
    /// animation so that the clicks that follow meet a settled panel.
    /// </summary>
    private MenuCareerManager OpenFromHome()
    {
        _rig.Click("BtnCareer");
        var career = Assert.IsType<MenuCareerManager>(MenuManager.Instance!.topPanel);
        _rig.WaitForAnimations();
        return career;
    }

    /// <summary>
    /// Stops at the start screen, which leaves room to change the missions before the career is
    /// opened.
    /// </summary>
    private void Boot()
    {
        _rig.Boot(SceneNames.menuScene);
        _rig.Host.RunFrames(2);
    }

    [Fact]
    public void ALockedPinShowsTheShortCardWithoutScoreAndCannotBePlayed()
    {
        var career = Open();
        var card = career.card!;
        Assert.Equal(CareerCardRules.OpenHeight, card.bodyHeight);
        Assert.True(card.scoreStrip.activeInHierarchy);
        // Nothing has been played yet, so the open first mission has its score strip, with a dash
        // in place of a number.
        Assert.Equal("-", card.score.text);

        // Pins and headers count from 1 while missions count from 0, so this pin is GetMission(0,
        // 1).
        _rig.Click("MissionPin_2");
        Assert.Equal("MISSION 2", card.header.text);
        Assert.Equal(CareerCardRules.LockedHeight, card.bodyHeight);
        Assert.False(card.scoreStrip.activeInHierarchy);
        Assert.True(card.lockedLine.activeInHierarchy);
        Assert.False(career.btnPlay!.interactable);

        // Its road becomes the menu's selection, as the card shows it.
        var second = MissionManager.Instance!.GetMission(0, 1)!;
        Assert.Equal((second.location, second.timeOfDay), (GameStateManager.location, GameStateManager.timeOfDay));
        // The click is made even though the button is disabled, to show that no run starts from a
        // locked mission.
        _rig.Click("BtnCareerPlay");
        Assert.False(MenuManager.Instance!.isStartingRun);
    }

    /// <summary>
    /// Each row holds the mission's index, the advice, whether it is the red label, and whether the
    /// player may ride anyway. The needed power is ten below the difficulty: index 3 needs 20,
    /// which the starter's 30 meets, while index 8 needs 40 and blocks the ride until the bike is
    /// upgraded.
    /// </summary>
    public static TheoryData<int, string, bool, bool> Warnings => new()
    {
        // The starter bike: power 30, three steps of 5 to buy, so 45 at most.
        { 3, "AN UPGRADE IS RECOMMENDED", false, true },   // difficulty 30: recommended 35, within reach
        { 8, "AN UPGRADE IS NEEDED", true, false },        // difficulty 50: needed 40, within reach
        { 20, "A STRONGER BIKE IS NEEDED", true, false },  // difficulty 110: needed 100, out of reach
    };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void AWeakBikeIsWarnedInPlaceOfThePlayButton(int mission, string advice, bool red, bool canRideAnyway)
    {
        Boot();
        ReachMission(0, mission);
        MenuManager.Instance!.OnTouchToStartButtonClicked();
        _rig.WaitForAnimations();
        var career = OpenFromHome();
        var card = career.card!;
        // Index 3 must read as MISSION 4. The range cuts off the word so that the number can be
        // compared with the rule's own result.
        Assert.Equal(CareerCardRules.HeaderNumber(0, mission, 42), int.Parse(card.header.text["MISSION ".Length..]));
        Assert.True(card.warning.activeInHierarchy);
        Assert.Equal(advice, (red ? card.warningRed : card.warningOrange).text);
        Assert.True((red ? card.warningRed : card.warningOrange).activeInHierarchy);
        Assert.False((red ? card.warningOrange : card.warningRed).activeInHierarchy);
        // The warning takes the place of Play, so the button is hidden altogether and not just
        // disabled.
        Assert.False(career.btnPlay!.activeInHierarchy);
        Assert.True(card.powerBackground.activeInHierarchy);
        Assert.Equal(canRideAnyway, career.btnWarningNext!.interactableInHierarchy);

        if (canRideAnyway)
        {
            // Going on dismisses the warning and gives Play back without any change to the bike.
            _rig.Click("BtnWarningNext");
            Assert.False(card.warning.activeInHierarchy);
            Assert.True(career.btnPlay.interactableInHierarchy);
        }
    }

    [Fact]
    public void TheWarningLeadsToTheGarageAndTheGarageBackToTheCareer()
    {
        Boot();
        // Index 8 has difficulty 50, where upgrades are still enough, so the warning offers the
        // upgrade button.
        ReachMission(0, 8);
        MenuManager.Instance!.OnTouchToStartButtonClicked();
        _rig.WaitForAnimations();
        OpenFromHome();
        _rig.Click("BtnWarningUpgrade");
        var menu = MenuManager.Instance!;
        Assert.True(menu.IsOpen(MenuPanelIds.Garage));
        Assert.False(menu.IsOpen(MenuPanelIds.Career));
        // The garage must open on its upgrades, not merely as a panel.
        Assert.True(MenuGlobals.isUpgradeActive);

        _rig.WaitForAnimations();
        menu.ClosePanel(menu.GetPanel(MenuPanelIds.Garage)!);
        // Closing the garage must uncover the career again with the same mission selected, so the
        // player returns to the card that sent them away.
        Assert.IsType<MenuCareerManager>(menu.topPanel);
        Assert.Equal(8, MissionManager.Instance!.selectedMissionIndex);
    }

    [Fact]
    public void TheHelpOpensOverTheCareerAndIsRemembered()
    {
        Open();
        // Opening the career alone must not count as having seen the help.
        Assert.False(PlayerStats.everOpenedCareerHelpMenu);
        _rig.Click("BtnCareerHelp");
        Assert.True(MenuManager.Instance!.IsOpen(MenuPanelIds.CareerHelp));
        Assert.True(MenuGlobals.isCareerHelpActive);
        Assert.True(MenuGlobals.isModalBackgroundLevel1Active);
        _rig.Click("BtnCareerHelpClose");
        Assert.IsType<MenuCareerManager>(MenuManager.Instance.topPanel);
        Assert.False(MenuGlobals.isCareerHelpActive);

        // Clearing the flag in memory before loading means that a true value afterwards can only
        // have come from the save.
        PlayerStats.everOpenedCareerHelpMenu = false;
        SaveManager.LoadPlayerActions();
        Assert.True(PlayerStats.everOpenedCareerHelpMenu);
    }

    [Fact]
    public void TheSecondWorldOpensOnlyAfterTheFirstAndNumbersOnFromIt()
    {
        var career = Open();
        Assert.False(career.btnWorld1!.interactable);
        // Clicks the button object directly, disabled as it is; the selected world must stay 0.
        _rig.ClickNow(career.btnWorld1);
        Assert.Equal(0, MissionManager.Instance!.selectedWorldIndex);
        // The career is closed and opened again so that the card picks its mission from the states
        // set in between.
        MenuManager.Instance!.ClosePanel(career);
        _rig.WaitForAnimations();

        ReachMission(1, 0);
        career = OpenFromHome();
        var missions = MissionManager.Instance!;
        Assert.Equal((1, 0), (missions.selectedWorldIndex, missions.selectedMissionIndex));
        // The first world has 42 missions, so index 0 of the second is number 42 + 0 + 1.
        Assert.Equal("MISSION 43", career.card!.header.text);
        Assert.True(career.Map(1)!.view.activeInHierarchy);
        Assert.False(career.Map(0)!.view.activeInHierarchy);

        // World 1's button shows the first world's last mission, the first not done being none.
        _rig.Click("BtnWorld0");
        Assert.Equal((0, 41), (missions.selectedWorldIndex, missions.selectedMissionIndex));
        Assert.Equal("MISSION 42", career.card.header.text);
        // A completed mission can still be played, so going back to the first world leaves Play
        // enabled.
        Assert.True(career.btnPlay!.interactableInHierarchy);
        _rig.Click("BtnWorld1");
        Assert.Equal("MISSION 43", career.card.header.text);
    }

    [Fact]
    public void AStarCompletedMissionGreysItsGoldAndPaysOnlyTheReplayCash()
    {
        Boot();
        ReachMission(0, 1);
        // Has to follow ReachMission, which sets mission 0 to plain Completed and would overwrite
        // the star.
        MissionManager.Instance!.missionList[0][0].missionState = MissionState.CompletedWithStar;
        MissionManager.Instance.missionList[0][0].highestScore = 12_345;
        MenuManager.Instance!.OnTouchToStartButtonClicked();
        _rig.WaitForAnimations();
        var career = OpenFromHome();
        // The career opens on the ready second mission, so the starred one has to be chosen by its
        // pin.
        _rig.Click("MissionPin_1");
        var card = career.card!;
        Assert.Equal("12,345", card.score.text);
        // The card shows the replay amount here, not the mission's full cash reward.
        Assert.Equal("$ 50", card.cash.text);
        Assert.Equal(0.5f, card.goldLine.alpha);
        Assert.True(card.goldStrike.activeInHierarchy);
        // A completed mission carries no power advice, so its power line is hidden even for a weak
        // bike.
        Assert.False(card.powerBackground.activeInHierarchy);
        Assert.True(career.btnPlay!.interactableInHierarchy);
    }
}
