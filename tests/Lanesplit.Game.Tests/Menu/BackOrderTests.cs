/*
 * Drives the menu with key taps, gamepad presses and clicks through a MenuRig, then reads back the
 * panel stack, the menu mode and the labels. BootToHome boots the menu scene, applies the state a
 * test needs and leaves the start screen; Open then brings up pages and dialogs one upon another.
 * Player stats, locks and the menu mode are statics, so the class belongs to the GameState
 * collection, whose tests xUnit does not run side by side.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Home;
using Lanesplit.Game.Menu.Panels;
using Lanesplit.Game.Menu.Rules;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>
/// The back key's fixed order, the back button and avatar panel of the pages, and the traffic direction row of the
/// mode page, driven by keys and pointer clicks through the UI, headless.
/// </summary>
[Collection("GameState")]
public sealed class BackOrderTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up anew at each use, because the instance is there only once the rig has booted the
    /// menu scene.
    /// </summary>
    private MenuManager Menu => MenuManager.Instance!;

    /// <summary>
    /// The set-up runs after the boot, so that values loaded while booting do not overwrite it, and
    /// before the home view is reached. The waits give the start screen time to take the click and
    /// then to go away.
    /// </summary>
    private void BootToHome(Action? setUp = null)
    {
        _rig.Boot(SceneNames.menuScene);
        setUp?.Invoke();
        _rig.Host.RunSeconds(0.5);
        _rig.Click("BtnTouchToStart");
        _rig.Host.RunSeconds(0.7);
    }

    /// <summary>
    /// Opens the two pages by their buttons and anything else by a direct call. Tests open GameMode
    /// before RideSetup, as a player would. The closing assert makes a failed opening show up here
    /// and not as a puzzling back key result later.
    /// </summary>
    private void Open(string id)
    {
        _rig.WaitForAnimations();
        if (id == MenuPanelIds.GameMode)
        {
            _rig.Click("BtnPlay");
        }
        else if (id == MenuPanelIds.RideSetup)
        {
            _rig.Click("BtnRideSetup");
        }
        else
        {
            // A second dialog opened from inside the first stands in for the ways a player can stack them.
            Menu.OpenPanel(id, id);
        }

        Assert.True(Menu.IsOpen(id), id + " did not open");
    }

    [Theory]
    [InlineData("Profile FreeCash", "Profile", "FreeCash")] // the order, not the stack: the profile goes first
    [InlineData("FreeCash Profile", "Profile", "FreeCash")]
    [InlineData("Settings Exit", "Exit", "Settings")]
    [InlineData("GameMode TrafficDensity", "TrafficDensity", "GameMode")]
    [InlineData("GameMode RideSetup", "RideSetup", "GameMode")]
    [InlineData("GameMode", "GameMode", "")]
    [InlineData("Store", "Store", "")] // the store closes; the exit question does not open over it
    [InlineData("Exit", "Exit", "")] // the exit question's back is its "No"
    public void TheBackKeyClosesTheFirstOpenItemOfTheFixedOrder(string opened, string closes, string stays)
    {
        BootToHome(() => PlayerStats.level = 30);
        foreach (string id in opened.Split(' '))
        {
            Open(id);
        }

        _rig.Tap(KeyCode.Escape);
        Assert.False(Menu.IsOpen(closes), closes + " is still open");
        // Fails only when the exit question is up in a row that did not open it. In the Store row
        // that would mean one key press both closed the store and asked about leaving.
        Assert.False(MenuGlobals.isExitPanelActive && closes != MenuPanelIds.Exit && !opened.Contains("Exit", StringComparison.Ordinal), "the exit question opened");
        if (stays.Length > 0)
        {
            Assert.True(Menu.IsOpen(stays), stays + " closed too");
            // Being open is not enough: the remaining panel must also have become the top one,
            // where the next back press will land.
            Assert.Equal(stays, Menu.topPanel!.id);
        }
        else
        {
            Assert.Null(Menu.topPanel);
            Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
            // A closed exit panel alone would not tell "No" from "Yes"; the absence of a quit
            // request does.
            Assert.False(_rig.Rt.App.quitRequested);
        }
    }

    [Theory]
    [InlineData(GamepadNames.B)]
    [InlineData(GamepadNames.Back)]
    public void TheGamepadsBackButtonsFollowTheSameOrderDownToTheExitQuestion(string pad)
    {
        BootToHome(() => PlayerStats.level = 30);
        Open(MenuPanelIds.GameMode);
        Open(MenuPanelIds.RideSetup);
        Assert.Equal(MenuMode.Location, MenuGlobals.menuMode);

        // Four presses in all: the road page gives way to the mode page, that one to the home
        // view, the home view raises the exit question, and the last press answers it with "No".
        _rig.PressPad(pad);
        Assert.Equal(MenuPanelIds.GameMode, Menu.topPanel!.id);
        Assert.Equal(MenuMode.GameMode, MenuGlobals.menuMode);
        _rig.PressPad(pad);
        Assert.Null(Menu.topPanel);
        _rig.PressPad(pad);
        Assert.True(MenuGlobals.isExitPanelActive);
        _rig.PressPad(pad);
        Assert.False(MenuGlobals.isExitPanelActive);
        Assert.False(_rig.Rt.App.quitRequested);
    }

    [Fact]
    public void ABoxThatCannotBeClosedKeepsTheBackKeyFromThePanelsBehindIt()
    {
        BootToHome();
        Open(MenuPanelIds.Profile);
        // With neither an OK nor a close button the box cannot be dismissed, so the key must be
        // swallowed by it and not handed on to the profile.
        Menu.messageBox!.Show(Lanesplit.Game.Dialogs.MessageBoxType.Info, "wait", string.Empty, hasOkButton: false, hasCloseButton: false);
        _rig.Tap(KeyCode.Escape);
        Assert.True(Menu.messageBox.IsActive());
        Assert.True(Menu.IsOpen(MenuPanelIds.Profile));
    }

    /// <summary>
    /// Tests the bare rule, without booting a menu. In Garage mode the second argument decides; the
    /// page modes want the bar even when it is false.
    /// </summary>
    [Theory]
    [InlineData(MenuMode.Garage, false, false)]
    [InlineData(MenuMode.Garage, true, true)]
    [InlineData(MenuMode.GameMode, false, true)]
    [InlineData(MenuMode.Location, false, true)]
    [InlineData(MenuMode.Career, false, true)]
    public void TheBackButtonAndAvatarAreWantedOffTheBareHomeView(MenuMode mode, bool garageOpen, bool wanted)
        => Assert.Equal(wanted, BackBar.IsWanted(mode, garageOpen));

    [Fact]
    public void TheBackButtonShowsOnThePagesOnlyAndLeadsBackOneStepAtATime()
    {
        BootToHome(() => (PlayerStats.level, PlayerStats.name, PlayerStats.totalCash) = (30, "Ada", 12_000));
        var bar = Menu.backBar!;
        Assert.False(bar.root.visible);

        Open(MenuPanelIds.GameMode);
        // The bar is read a frame after a panel opens or closes, while the panel stack is checked
        // right after the click.
        _rig.Host.Step();
        Assert.True(bar.root.visible);
        Assert.Equal("Ada", bar.nameTxt.text);
        Assert.Equal("LV.30", bar.levelTxt.text);

        Open(MenuPanelIds.RideSetup);
        _rig.Host.Step();
        Assert.True(bar.root.visible);

        // The page sells times of day: the purse above the dimming shows what is left.
        Assert.Equal("12,000", bar.cashTxt.text);
        _rig.Click("BtnLocationDesert");
        // Picking noon on the desert road costs 5,000, so the purse goes from 12,000 to 7,000.
        _rig.Click("BtnTimeNoon");
        _rig.Host.Step();
        Assert.Equal("7,000", bar.cashTxt.text);

        // The road card covers the mode page, which is not drawn under it.
        Assert.False(Menu.GetPanel(MenuPanelIds.GameMode)!.root!.visible);

        // Over a page, the clicks reach the bar: it sits above the dimming of the panels.
        _rig.Click("BtnMenuBack");
        Assert.Equal(MenuPanelIds.GameMode, Menu.topPanel!.id);
        Assert.True(Menu.GetPanel(MenuPanelIds.GameMode)!.root!.visible);

        // A dialog over the page has its own close; the bar steps aside.
        _rig.Click("BtnRelax");
        _rig.Host.Step();
        Assert.Equal(MenuPanelIds.TrafficDensity, Menu.topPanel!.id);
        Assert.False(bar.root.visible);
        _rig.Tap(KeyCode.Escape);
        _rig.Host.Step();
        Assert.True(bar.root.visible);

        _rig.Click("BtnMenuBack");
        _rig.Host.Step();
        Assert.Null(Menu.topPanel);
        Assert.False(bar.root.visible);

        // The profile is a dialog of the home view, not a page.
        Open(MenuPanelIds.Profile);
        _rig.Host.Step();
        Assert.False(bar.root.visible);
    }

    /// <summary>
    /// The row is expected in the modes other than Career. The high score needs both a mode that
    /// keeps one and a current direction that is open at the given level, hence the pairs of rows
    /// on either side of a level limit.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Career, 1, true, false, false)]
    [InlineData(GameMode.Endless, 1, false, true, false)] // one way opens at level 2
    [InlineData(GameMode.Endless, 2, false, true, true)]
    [InlineData(GameMode.Relax, 14, false, true, false)] // the chase keeps no high score
    [InlineData(GameMode.TimeTrial, 6, true, true, false)] // two way needs level 24
    [InlineData(GameMode.TimeTrial, 24, true, true, true)]
    public void TheModePageShowsTheCurrentModesTrafficRowAndItsHighScore(GameMode mode, int level, bool twoWay, bool rowShown, bool highScoreShown)
    {
        BootToHome(() =>
        {
            (PlayerStats.level, GameStateManager.gameMode) = (level, mode);
            GameStateManager.difficultyMode = twoWay ? DifficultyMode.TwoWay : DifficultyMode.OneWay;
            (PlayerStats.localMaxScoreEndlessOneWay, PlayerStats.localMaxScoreTimeTrialTwoWay) = (4321, 98765);
        });
        Open(MenuPanelIds.GameMode);
        var modes = Assert.IsType<GameModePanel>(Menu.topPanel);
        // The row and the career text take the same place in turn: exactly one of them is visible.
        Assert.Equal(rowShown, modes.trafficPanel!.visible);
        Assert.Equal(!rowShown, modes.careerTrafficTxt!.visible);
        Assert.Equal(highScoreShown, modes.highScoreTxt!.visible);
        if (highScoreShown)
        {
            // The two scores set above differ and belong to Endless one way and Time Trial two
            // way, so a score taken from the wrong mode or direction would show.
            string best = mode == GameMode.Endless ? "4,321" : "98,765";
            Assert.Equal("HIGH SCORE  " + best, modes.highScoreTxt.text);
        }

        if (rowShown)
        {
            var current = GameStateManager.difficultyMode;
            // The expected status comes from LockRules, so this checks that the panel agrees with
            // the rules, while the levels themselves are pinned by the rows above.
            bool open = LockRules.IsDirectionAvailable(mode, current, level);
            Assert.Equal(open ? "OPEN" : "UNLOCK: 1 KEY", modes.traffic.Status(current).text);
        }
    }

    [Fact]
    public void OnTheModePageALockedDirectionIsUnlockedWithAKeyAndStaysOwnedAfterARestart()
    {
        BootToHome(() =>
        {
            (PlayerStats.level, PlayerStats.totalKeys) = (19, 0);
            (GameStateManager.gameMode, GameStateManager.difficultyMode) = (GameMode.Endless, DifficultyMode.OneWay);
        });
        Open(MenuPanelIds.GameMode);
        var modes = Assert.IsType<GameModePanel>(Menu.topPanel);
        // The rest of the test relies on two way still being locked in Endless at level 19.
        Assert.Equal("UNLOCK: 1 KEY", modes.traffic.Status(DifficultyMode.TwoWay).text);

        // No key: the notice, and nothing changes.
        _rig.Click("BtnModeTwoWay");
        Assert.True(Menu.messageBox!.IsActive());
        Assert.Equal(MenuPurchases.SpendFailText, Menu.messageBox.lblMessage!.text);
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);
        Assert.False(LockInfo.endlessTwoWayLevelOwned);
        // The notice has to go before the next click on the page. This back press closes the
        // notice alone and leaves the mode page open.
        _rig.Tap(KeyCode.Escape);
        Assert.False(Menu.messageBox.IsActive());
        Assert.True(Menu.IsOpen(MenuPanelIds.GameMode));

        // Two keys and a price of one leave a spare, so the check further down can tell a free
        // choice from one that charged again.
        PlayerStats.totalKeys = 2;
        _rig.Click("BtnModeTwoWay");
        Assert.Equal(1, PlayerStats.totalKeys);
        Assert.True(LockInfo.endlessTwoWayLevelOwned);
        // Ownership is kept per mode: the key spent in Endless opens nothing in Time Trial.
        Assert.False(LockInfo.timeTrialTwoWayLevelOwned);
        Assert.Equal(DifficultyMode.TwoWay, GameStateManager.difficultyMode);
        Assert.Equal("OPEN", modes.traffic.Status(DifficultyMode.TwoWay).text);
        Assert.True(modes.highScoreTxt!.visible);

        // Choosing an open direction takes no key.
        _rig.Click("BtnModeOneWay");
        _rig.Click("BtnModeTwoWay");
        Assert.Equal(1, PlayerStats.totalKeys);

        var prefs = _rig.Rt.Prefs;
        // A second rig on the same prefs plays the restarted game, which must come up with the
        // lock owned, one key left and two way still chosen.
        using var again = new MenuRig(prefs);
        again.Boot(SceneNames.menuScene);
        again.Host.RunSeconds(0.5);
        Assert.True(LockInfo.endlessTwoWayLevelOwned);
        Assert.Equal(1, PlayerStats.totalKeys);
        Assert.Equal(DifficultyMode.TwoWay, GameStateManager.difficultyMode);
    }

    [Theory]
    [InlineData("home", null, MenuMode.Garage, null)]
    [InlineData("modes", MenuPanelIds.GameMode, MenuMode.GameMode, null)]
    [InlineData("road", MenuPanelIds.RideSetup, MenuMode.Location, MenuPanelIds.GameMode)]
    [InlineData("profile", MenuPanelIds.Profile, MenuMode.Garage, null)]
    [InlineData("career", MenuPanelIds.Career, MenuMode.Career, null)]
    public void TheMenuCanStartOnAPageInsteadOfTheStartScreen(string page, string? topPanel, MenuMode mode, string? backTo)
    {
        // The request has to be set before the boot that reads it. BootToHome is no use here,
        // since it clicks a start screen that this path skips.
        MenuStartPage.requested = page;
        _rig.Boot(SceneNames.menuScene);
        _rig.Host.RunSeconds(0.5);
        Assert.False(MenuGlobals.isOnStartingScreen);
        Assert.Equal(topPanel, Menu.topPanel?.id);
        Assert.Equal(mode, MenuGlobals.menuMode);
        // The request serves one boot only; being static, it would otherwise carry over into the
        // next one.
        Assert.Null(MenuStartPage.requested);

        // The page works as if clicked open: its back leads one step home.
        _rig.Tap(KeyCode.Escape);
        // For "road" the back key leads to the mode page, although no test step opened it, so the
        // start page must have put it underneath. With no panel open, as for "home", the same key
        // raises the exit question.
        if (topPanel != null)
        {
            Assert.Equal(backTo, Menu.topPanel?.id);
        }
        else
        {
            Assert.True(MenuGlobals.isExitPanelActive);
        }
    }
}
