/*
 * Plays through the menu scene with simulated clicks, keys and gamepad buttons, and checks which
 * panel is on top, what is locked and what gets saved. MenuRig boots the game without a window and
 * advances its time only when told to, so tests run some frames or seconds wherever a transition
 * or a per-frame update has to happen first. Most tests go through BootToHome and then follow
 * MenuManager.topPanel as panels open and close. The menu state, player stats, panel registry and
 * store switch are static, which is why the class belongs to the GameState collection and why some
 * tests undo their changes in a finally block.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Panels;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>The menu scene driven by pointer, keyboard and gamepad, headless.</summary>
[Collection("GameState")]
public sealed class MenuFlowTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up on every use, because the instance exists only once the menu scene has been
    /// booted.
    /// </summary>
    private MenuManager Menu => MenuManager.Instance!;

    /// <summary>
    /// Leaves the menu on the home view, past the start screen. The waits let each screen settle
    /// before the next input, and the assertions on both sides make a failed start show up here and
    /// not in the test that called it.
    /// </summary>
    private void BootToHome()
    {
        _rig.Boot(SceneNames.menuScene);
        _rig.Host.RunSeconds(0.5);
        Assert.True(MenuGlobals.isOnStartingScreen);
        _rig.Click("BtnTouchToStart");
        _rig.Host.RunSeconds(0.7);
        Assert.False(MenuGlobals.isOnStartingScreen);
    }

    [Fact]
    public void TheStartScreenGivesWayToTheHomeViewOnAClickAndANewPlayerFindsEndlessAndTimeTrialLocked()
    {
        _rig.Boot(SceneNames.menuScene);
        Assert.Equal(SceneNames.menuScene, _rig.Rt.Scenes.activeScene.name);
        Assert.NotNull(_rig.Find("LblTouchToStart"));
        Assert.Null(_rig.Find("BtnPlay"));
        // The scene is already booted for the checks above, so only the second half of the way
        // home is walked; BootToHome would boot again.
        BootToHomeFromStart();

        _rig.Click("BtnPlay");
        var modes = Assert.IsType<GameModePanel>(Menu.topPanel);
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        Assert.False(modes.controller.btnEndless!.interactable);
        Assert.False(modes.controller.btnTimeTrial!.interactable);
        Assert.True(modes.controller.btnRelax!.interactable);
        Assert.True(modes.controller.lockEndless!.visible);

        // A click on the locked button does nothing.
        _rig.Click(modes.controller.btnEndless);
        Assert.Same(modes, Menu.topPanel);
        Assert.False(Menu.isStartingRun);
    }

    /// <summary>
    /// Needs a booted menu that still shows the start screen. Finding BtnPlay afterwards proves the
    /// home buttons are up, since the same lookup gives null on the start screen.
    /// </summary>
    private void BootToHomeFromStart()
    {
        _rig.Click("BtnTouchToStart");
        _rig.Host.RunSeconds(0.7);
        Assert.False(MenuGlobals.isOnStartingScreen);
        Assert.NotNull(_rig.Find("BtnPlay"));
    }

    [Fact]
    public void EscapeClosesTheTopPanelThenAsksToLeaveAndNoKeepsTheGame()
    {
        BootToHome();
        _rig.Click("BtnPlay");
        // The density dialog opens on top of the mode panel, so two back presses are needed to get
        // home. The first is Escape and the second the gamepad's B, which must do the same.
        _rig.Click("BtnRelax");
        Assert.Equal(MenuPanelIds.TrafficDensity, Menu.topPanel!.id);
        Assert.True(MenuGlobals.isTrafficDensityActive);

        _rig.Tap(KeyCode.Escape);
        Assert.Equal(MenuPanelIds.GameMode, Menu.topPanel!.id);
        _rig.PressPad(GamepadNames.B);
        Assert.Null(Menu.topPanel);
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);

        // With no panel left to close, Escape asks whether to quit. Answering no must leave
        // quitRequested false, and asking again and answering yes must set it.
        _rig.Tap(KeyCode.Escape);
        Assert.Equal(MenuPanelIds.Exit, Menu.topPanel!.id);
        Assert.True(MenuGlobals.isExitPanelActive);
        _rig.Click("BtnExitNo");
        Assert.Null(Menu.topPanel);
        Assert.False(_rig.Rt.App.quitRequested);

        _rig.Tap(KeyCode.Escape);
        _rig.Click("BtnExitYes");
        Assert.True(_rig.Rt.App.quitRequested);
    }

    [Theory]
    [InlineData("BtnSettings", MenuPanelIds.Settings)]
    public void AButtonWhosePanelIsNotBuiltYetSaysSoInTheMessageBox(string button, string panelId)
    {
        BootToHome();

        // Every home button has its panel now; one taken away stands for a module not plugged in (the next boot registers it again).
        MenuPanelRegistry.Unregister(panelId);
        _rig.Click(button);
        Assert.True(Menu.messageBox!.IsActive());
        Assert.Contains("coming soon", Menu.messageBox.lblMessage!.text, StringComparison.Ordinal);
        _rig.Host.RunSeconds(0.5);

        // The back key closes the box and nothing else.
        _rig.Tap(KeyCode.Escape);
        Assert.False(Menu.messageBox.IsActive());
        Assert.Null(Menu.topPanel);
    }

    [Fact]
    public void ThePanelOfAnotherModuleOpensFromItsButtonOnceRegistered()
    {
        // Registered before the boot and still the panel that opens afterwards, so start-up must
        // not replace an entry that is already there.
        MenuPanelRegistry.Register(MenuPanelIds.Settings, static m => new StubPanel(m));
        try
        {
            BootToHome();
            _rig.Click("BtnSettings");
            Assert.IsType<StubPanel>(Menu.topPanel);
            Assert.False(Menu.messageBox!.IsActive());
            _rig.Tap(KeyCode.Escape);
            Assert.Null(Menu.topPanel);
        }
        finally
        {
            // The registry is static, so the stub would otherwise open in later tests; with the
            // entry gone, the next boot registers the usual panel.
            MenuPanelRegistry.Unregister(MenuPanelIds.Settings);
        }
    }

    [Theory]
    [InlineData("BtnGarage", false)]
    [InlineData("BtnGloves", true)]
    public void TheGarageAndGlovesButtonsOpenTheGarageAndItsBackReturnsHome(string button, bool glovesTab)
    {
        BootToHome();
        _rig.Click(button);
        var panel = Assert.IsType<GaragePanel>(Menu.topPanel);
        Assert.True(panel.garage.isOpen);
        Assert.Equal(glovesTab, MenuGlobals.isGlovesActive);
        Assert.Null(_rig.Find("BtnPlay"));

        // Escape: the garage leaves its tab first, then itself; the home view comes back.
        for (int i = 0; i < 3 && Menu.topPanel != null; i++)
        {
            _rig.Tap(KeyCode.Escape);
        }

        Assert.Null(Menu.topPanel);
        Assert.False(panel.garage.isOpen);
        Assert.NotNull(_rig.Find("BtnPlay"));
    }

    [Fact]
    public void TheKeyboardMovesAVisibleFocusAndEnterPressesTheFocusedButton()
    {
        BootToHome();
        var nav = Menu.navigator!;
        // Nothing is focused until a navigation key is used; the first Tab then lands on PLAY.
        Assert.Null(nav.focused);
        _rig.Tap(KeyCode.Tab);
        var play = Menu.homeButtons!.play;
        Assert.Same(play, nav.focused);
        Assert.True(play.isHighlighted);
        Assert.NotNull(_rig.Find("FocusFrame"));

        // From PLAY at the bottom right, left goes to the nearest button that way: one of the column's.
        _rig.Tap(KeyCode.LeftArrow);
        Assert.Contains(nav.focused, Menu.homeButtons.buttons);
        Assert.NotSame(play, nav.focused);
        Assert.False(play.isHighlighted);

        _rig.Tap(KeyCode.RightArrow);
        Assert.Same(play, nav.focused);
        _rig.Tap(KeyCode.Return);
        Assert.IsType<GameModePanel>(Menu.topPanel);
    }

    [Fact]
    public void TheProfileShowsTheGradeAndTheLifetimeFigures()
    {
        BootToHome();
        // Set after the boot, so that start-up cannot overwrite the figures, and before the click
        // that opens the panel showing them.
        PlayerStats.lifetimePlayCount = 4;
        PlayerStats.lifetimePlayTime = 100;
        PlayerStats.lifetimeDistanceTraveled = 4.8f;
        PlayerStats.lifetimeOvertakes = 12345;
        _rig.Click("BtnProfile");
        var profile = Assert.IsType<ProfilePanel>(Menu.topPanel);
        Assert.Equal("C-", profile.gradeTxt!.text);
        Assert.Equal("12,345", profile.Value("OVERTAKES")!.text);
        Assert.Equal("120.00 KMH", profile.Value("AVERAGE SPEED")!.text);
        Assert.True(PlayerStats.everOpenedProfileMenu);
    }

    [Fact]
    public void TheStoreSaysPurchasesAreUnavailableAndBuyingChangesNothing()
    {
        BootToHome();
        int cash = PlayerStats.totalCash;
        _rig.Click("BtnStore");
        var store = Assert.IsType<StorePanel>(Menu.topPanel);
        Assert.Equal(StorePanel.UnavailableText, store.noticeTxt!.text);
        _rig.Click("BtnBuy0");
        // Gives the message box time to arrive before its OK button is clicked.
        _rig.Host.RunSeconds(0.5);
        _rig.Click("BtnMessageOK");
        Assert.Equal(cash, PlayerStats.totalCash);
    }

    /// <summary>
    /// Level 1 locks Endless and Time Trial, level 2 only Time Trial, and level 3 neither; a
    /// resting police chase adds the Relax card. Level 1 with a resting chase therefore gives 2 + 1
    /// = 3. Every row has at least one locked card, because the test also expects a LOCKED text.
    /// </summary>
    [Theory]
    [InlineData(1, false, 2)]
    [InlineData(2, false, 1)]
    [InlineData(3, true, 1)]
    [InlineData(1, true, 3)]
    public void NoTwoTextsOnTheModeCardsOverlapWhateverIsLocked(int level, bool policeResting, int lockedCards)
    {
        BootToHome();
        PlayerStats.level = level;
        if (policeResting)
        {
            // Ten minutes into a rest of one hour, so the Relax card is locked and shows its
            // countdown as well.
            Lanesplit.Game.Rules.PoliceModeReset.SetTimePoliceMode(GameClock.Now.AddMinutes(-10));
        }

        _rig.Click("BtnPlay");
        var modes = Assert.IsType<GameModePanel>(Menu.topPanel);
        _rig.Host.Step();
        var c = modes.controller;
        Assert.Equal(lockedCards, new[] { c.lockEndless!, c.lockTimeTrial!, c.lockRelax! }.Count(w => w.visible));

        var texts = new List<Label>();
        CollectShownTexts(modes.root!, texts);
        Assert.Contains(texts, t => t.text == "LOCKED");
        // Starting j after i compares each pair once and no label with itself: four labels give
        // six checks.
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                Assert.False(texts[i].worldRect.Overlaps(texts[j].worldRect), $"'{texts[i].text}' overlaps '{texts[j].text}'");
            }
        }
    }

    /// <summary>
    /// Gathers labels depth first and turns back at a hidden widget, so texts under a hidden lock
    /// are left out even if they are marked visible themselves. Blank labels are skipped because
    /// they show nothing that could overlap.
    /// </summary>
    private static void CollectShownTexts(Widget widget, List<Label> into)
    {
        if (!widget.visible)
        {
            return;
        }

        if (widget is Label label && !string.IsNullOrWhiteSpace(label.text))
        {
            into.Add(label);
        }

        for (int i = 0; i < widget.childCount; i++)
        {
            CollectShownTexts(widget.GetChild(i), into);
        }
    }

    [Fact]
    public void AfterAPoliceRideTheChaseRestsWithItsCountDownAndTheDensityDialogStartsTheChase()
    {
        BootToHome();
        Lanesplit.Game.Rules.PoliceModeReset.SetTimePoliceMode(GameClock.Now.AddMinutes(-10));
        _rig.Click("BtnPlay");
        var modes = Assert.IsType<GameModePanel>(Menu.topPanel);
        Assert.True(modes.controller.isRelaxLocked);
        Assert.False(modes.controller.btnRelax!.interactable);
        // Ten of the sixty minutes have passed. The exact text is safe to compare because the test
        // clock stands still until it is moved.
        Assert.Equal("00:50:00", modes.controller.txtResetModeRelax!.text);

        // An hour and more later the chase opens by itself while the panel is up.
        GameClock.localTimeSource = () => Lanesplit.Game.Tests.Core.GameTestContext.FixedNow.AddMinutes(51);
        // One frame is enough: the open panel reads its locks again by itself, without being
        // closed and reopened. At 51 minutes the remaining 50 are over.
        _rig.Host.Step();
        Assert.True(modes.controller.btnRelax.interactable);

        _rig.Click("BtnRelax");
        var density = Assert.IsType<TrafficDensityPanel>(Menu.topPanel);
        // Read before the click, so the test checks the step of 5 and not a particular starting
        // density.
        int start = GameStateManager.trafficDensityForRelaxMode;
        _rig.Click("BtnMore");
        Assert.Equal(start + 5, GameStateManager.trafficDensityForRelaxMode);
        Assert.Equal((start + 5) + "%", density.valueTxt!.text);
        _rig.Click("BtnTrafficDensityPlay");
        Assert.True(Menu.isStartingRun);
        Assert.Equal((GameMode.Relax, Location.Desert, TimeOfDay.Noon), (GameStateManager.gameMode, GameStateManager.location, GameStateManager.timeOfDay));
        // The old rest had run out by now, so a lock here can only come from a new rest stored
        // when the chase started.
        Assert.True(Lanesplit.Game.Rules.PoliceModeReset.IsLocked(Lanesplit.Game.Rules.PoliceModeReset.UnlockTime(Lanesplit.Game.Rules.PoliceModeReset.ReadStored(GameClock.Now), GameClock.Now), GameClock.Now));
    }

    [Fact]
    public void EachFirstVisitHintShowsUntilItsButtonIsUsedAndNeverAgainAfterARestart()
    {
        BootToHome();
        var hints = Menu.hints!;
        Assert.True(hints.IsShowing(Lanesplit.Game.Menu.Home.MenuHint.StartButton));
        _rig.Click("BtnPlay");
        // The click changes what has been used; the hints shown follow on the next frame.
        _rig.Host.Step();
        Assert.True(hints.IsShowing(Lanesplit.Game.Menu.Home.MenuHint.ModePanel));
        Assert.False(hints.IsShowing(Lanesplit.Game.Menu.Home.MenuHint.StartButton));
        _rig.Tap(KeyCode.Escape);
        _rig.Host.Step();
        Assert.True(hints.IsShowing(Lanesplit.Game.Menu.Home.MenuHint.Garage));
        Assert.True(Lanesplit.Game.Menu.Home.MenuHints.IsSeen(Lanesplit.Game.Menu.Home.MenuHint.StartButton));
        Assert.True(Lanesplit.Game.Menu.Home.MenuHints.IsSeen(Lanesplit.Game.Menu.Home.MenuHint.ModePanel));
        // The garage hint is on screen, but its button has not been used, so it must not count as
        // seen yet.
        Assert.False(Lanesplit.Game.Menu.Home.MenuHints.IsSeen(Lanesplit.Game.Menu.Home.MenuHint.Garage));

        // A restart: the same save in a new game.
        var prefs = _rig.Rt.Prefs;
        using var again = new MenuRig(prefs);
        again.Boot(SceneNames.menuScene);
        again.Click("BtnTouchToStart");
        again.Host.RunSeconds(0.7);
        again.Host.Step();
        // The instance now belongs to the second game. Its first hint is the garage one, because
        // the two before it were saved as seen.
        var second = MenuManager.Instance!.hints!;
        Assert.False(second.IsShowing(Lanesplit.Game.Menu.Home.MenuHint.StartButton));
        Assert.True(second.IsShowing(Lanesplit.Game.Menu.Home.MenuHint.Garage));
    }

    [Fact]
    public void WithTheSandboxStoreAPurchaseCompletesAndPaysThePackOut()
    {
        try
        {
            // Start-up takes the switch from the command line; switched on afterwards, as --sandbox-store would.
            BootToHome();
            Lanesplit.Game.Services.Store.sandboxEnabled = true;
            // The balance before the purchase, so the test does not depend on how many keys a new
            // player starts with.
            int keys = PlayerStats.totalKeys;
            _rig.Click("BtnStore");
            var store = Assert.IsType<StorePanel>(Menu.topPanel);
            Assert.Equal(StorePanel.SandboxText, store.noticeTxt!.text);
            // The number in the button's name is the index into StorePanel.Products, so this buys
            // Products[4] and the keys are compared with that entry.
            _rig.Click("BtnBuy4");
            _rig.Host.RunSeconds(0.5);
            _rig.Click("BtnMessageOK");
            Assert.Equal(keys + StorePanel.Products[4].keys, PlayerStats.totalKeys);

            // Paid out and saved: a restart keeps the keys.
            GameRecords.ResetAllToDefaults();
            Lanesplit.Game.Save.SaveManager.LoadPlayerStats();
            Assert.Equal(keys + StorePanel.Products[4].keys, PlayerStats.totalKeys);
        }
        finally
        {
            // The switch is static and would leave the sandbox store on for tests that expect
            // purchases to be unavailable.
            Lanesplit.Game.Services.Store.sandboxEnabled = false;
        }
    }

    /// <summary>
    /// The least a panel needs to be opened from the Settings button and closed by Escape: it takes
    /// the Settings id, is not modal and has no content.
    /// </summary>
    private sealed class StubPanel(MenuManager menu) : MenuPanel(menu, MenuPanelIds.Settings)
    {
        public override bool isModal => false;

        protected override void BuildContent(Widget root)
        {
        }
    }
}
