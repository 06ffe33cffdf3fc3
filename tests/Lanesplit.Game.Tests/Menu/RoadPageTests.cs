/*
 * Drives the ride setup page and the information column through a headless game, from the start
 * screen onwards. The helpers boot the menu, apply a test's starting values and click through to
 * the page; the tests then click widgets by name and compare labels, static records and column
 * panels. MenuManager.Instance and the records are shared state, hence the GameState collection.
 * Panels slide, so the tests run the clock for a while before reading the column.
 */
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Panels;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Menu.Widgets;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>The road page and the information column beside it, driven by pointer clicks, headless.</summary>
[Collection("GameState")]
public sealed class RoadPageTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up on each use, so it is valid only after a boot has created the menu.
    /// </summary>
    private MenuManager Menu => MenuManager.Instance!;

    /// <summary>
    /// The set-up runs after the boot and before the first click, so its values are in place when
    /// the home view opens. The pauses around the click let the screens settle.
    /// </summary>
    private static void BootToHome(MenuRig rig, Action? setUp = null)
    {
        rig.Boot(SceneNames.menuScene);
        setUp?.Invoke();
        rig.Host.RunSeconds(0.5);
        rig.Click("BtnTouchToStart");
        rig.Host.RunSeconds(0.7);
    }

    /// <summary>
    /// Goes two clicks further than BootToHome, and the type check stops the test at once if
    /// another panel ended up on top. The returned panel gives access to labels and buttons that
    /// have no name lookup here.
    /// </summary>
    private static RideSetupPanel OpenRoadPage(MenuRig rig, Action? setUp = null)
    {
        rig.Boot(SceneNames.menuScene);
        setUp?.Invoke();
        rig.Host.RunSeconds(0.5);
        rig.Click("BtnTouchToStart");
        rig.Host.RunSeconds(0.7);
        rig.Click("BtnPlay");
        rig.Click("BtnRideSetup");
        return Assert.IsType<RideSetupPanel>(MenuManager.Instance!.topPanel);
    }

    [Fact]
    public void TwoWayTrafficIsUnlockedWithAKeyOnTheRoadPageAndStaysChosenAfterARestart()
    {
        // Level 19 is one below the level that opens two-way Endless, and with no keys the first
        // attempt has to fail.
        var road = OpenRoadPage(_rig, () => (PlayerStats.level, PlayerStats.totalKeys) = (19, 0));
        // Endless is chosen first because two-way ownership is recorded per mode.
        _rig.Click("BtnModeEndless");
        _rig.Click("BtnOneWay");
        Assert.Equal("UNLOCK: 1 KEY", road.DirectionStatus(DifficultyMode.TwoWay).text);

        // No key: the notice, and one way stays.
        _rig.Click("BtnTwoWay");
        Assert.True(Menu.messageBox!.IsActive());
        Assert.Equal(MenuPurchases.SpendFailText, Menu.messageBox.lblMessage!.text);
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);
        Assert.False(LockInfo.endlessTwoWayLevelOwned);

        // While the notice is up, the page behind it takes no click.
        PlayerStats.totalKeys = 1;
        // There is now a key to spend, so a click that got through would buy the direction; the
        // unchanged key count proves it was blocked.
        _rig.ClickNow(road.DirectionButton(DifficultyMode.TwoWay));
        Assert.Equal(1, PlayerStats.totalKeys);
        Assert.Equal(DifficultyMode.OneWay, GameStateManager.difficultyMode);
        CloseNotice(_rig);

        _rig.Click("BtnTwoWay");
        Assert.Equal(0, PlayerStats.totalKeys);
        Assert.Equal(DifficultyMode.TwoWay, GameStateManager.difficultyMode);
        Assert.Equal("OPEN", road.DirectionStatus(DifficultyMode.TwoWay).text);
        Assert.True(road.btnPlay!.interactable);

        // The same save in a new game: two way is still owned and still the choice.
        var prefs = _rig.Rt.Prefs;
        // The second rig runs over the first one's preference store, which is what carries the
        // save across.
        using var again = new MenuRig(prefs);
        // Only the level is supplied this time, still too low for two way, so the open direction
        // has to come from the saved ownership.
        var second = OpenRoadPage(again, () => PlayerStats.level = 19);
        Assert.True(LockInfo.endlessTwoWayLevelOwned);
        Assert.False(LockInfo.timeTrialTwoWayLevelOwned);
        Assert.Equal(DifficultyMode.TwoWay, GameStateManager.difficultyMode);
        Assert.Equal(0, PlayerStats.totalKeys);
        Assert.Equal("OPEN", second.DirectionStatus(DifficultyMode.TwoWay).text);
    }

    [Fact]
    public void PlayWaitsForAnOwnedBikeEvenWhenTheRoadIsOpen()
    {
        // High enough for the direction gate, and Highway at Noon is free, so the bike is the one
        // condition left to vary.
        var road = OpenRoadPage(_rig, () => PlayerStats.level = 30);
        _rig.Click("BtnLocationHighway");
        _rig.Click("BtnTimeNoon");
        _rig.Click("BtnOneWay");
        Assert.True(road.btnPlay!.interactable);

        int unowned = FirstUnownedBike();
        GameStateManager.selectedMotorIndex = unowned;
        // The index was written straight into the record, not through the UI, so the page has to
        // be told to work out its button again.
        road.Refresh();
        Assert.False(road.btnPlay.interactable);
        // Clicks the disabled button anyway, to show that the run does not start and that the
        // button is not merely drawn as disabled.
        _rig.ClickNow(road.btnPlay);
        Assert.False(Menu.isStartingRun);

        GameStateManager.selectedMotorIndex = 0;
        road.Refresh();
        _rig.Click(road.btnPlay);
        Assert.True(Menu.isStartingRun);
    }

    [Fact]
    public void TheColumnDescribesTheChoicesOfThePageAndFollowsAChangeOfMode()
    {
        BootToHome(_rig, () =>
        {
            (PlayerStats.level, PlayerStats.totalCash) = (30, 0);
            // Granted directly because the cash is 0; the later click on Evening then selects it
            // without a purchase.
            LockInfo.desertEveningOwned = true;
        });
        var info = Menu.infoColumn!.manager;
        Assert.True(_rig.Find("BtnSettings") != null, "settings belong to the bare home view");
        _rig.Host.RunSeconds(0.5);
        // Each string has one digit per panel, 1 meaning in place on screen. The bare home view
        // shows none.
        AssertIn(info, modes: "0000", directions: "00", locations: "0000", times: "000");

        GameStateManager.gameMode = GameMode.Endless;
        GameStateManager.difficultyMode = DifficultyMode.TwoWay;
        _rig.Click("BtnPlay");
        _rig.Host.RunSeconds(0.5);
        Assert.Null(_rig.Find("BtnSettings"));
        Assert.Null(_rig.Find("BtnDailyBonus"));
        Assert.Null(_rig.Find("BtnFreeCash"));
        // The second digit of modes is Endless and the second of directions is two way. Location
        // and time stay at 0 because this page does not choose them.
        AssertIn(info, modes: "0100", directions: "01", locations: "0000", times: "000");

        _rig.Click("BtnRideSetup");
        _rig.Click("BtnModeTimeTrial");
        _rig.Click("BtnLocationDesert");
        _rig.Click("BtnTimeEvening");
        _rig.Click("BtnOneWay");
        _rig.Host.RunSeconds(0.5);
        AssertIn(info, modes: "0010", directions: "10", locations: "0100", times: "010");
        Assert.Equal(MotorManager.GetSelectedMotorProperties()!.nickName, info.lblInfoBikeName!.text);

        // A time of day not bought yet has no panel.
        _rig.Click("BtnTimeNight");
        Assert.True(Menu.messageBox!.IsActive());
        CloseNotice(_rig);
        _rig.Host.RunSeconds(0.5);
        // Night was refused for lack of cash, so the column still shows Desert in the Evening,
        // exactly as before the click.
        AssertIn(info, modes: "0010", directions: "10", locations: "0100", times: "010");
        _rig.Click("BtnLocationCity");
        Assert.Equal(Location.City, GameStateManager.location);
        _rig.Host.RunSeconds(0.5);
        // The location changes even though none of the City's times is owned. Its panel moves in,
        // while the Evening panel leaves because only the Desert's evening was granted.
        AssertIn(info, modes: "0010", directions: "10", locations: "0010", times: "000");
    }

    [Fact]
    public void TheCareerMenuNamesItsOwnRoadSoTheColumnStepsAsideWhileItIsOpen()
    {
        BootToHome(_rig);
        _rig.Click("BtnCareer");
        _rig.Host.RunSeconds(0.5);
        Assert.Equal(MenuMode.Career, MenuGlobals.menuMode);
        Assert.False(Menu.infoColumn!.root.activeInHierarchy);

        // Escape leaves the career menu for the garage view, and the column has to return with it.
        _rig.Tap(Lanesplit.Engine.Input.KeyCode.Escape);
        _rig.Host.RunSeconds(0.5);
        Assert.Equal(MenuMode.Garage, MenuGlobals.menuMode);
        Assert.True(Menu.infoColumn.root.activeInHierarchy);
    }

    /// <summary>Waits for the notice to slide in, as a player would, and dismisses it.</summary>
    private static void CloseNotice(MenuRig rig)
    {
        rig.Host.RunSeconds(0.5);
        rig.Click("BtnMessageOK");
        rig.Host.RunSeconds(0.5);
        Assert.False(MenuManager.Instance!.messageBox!.IsActive());
    }

    /// <summary>
    /// Returns the lowest selection index not owned. It throws when there is none, since any index
    /// returned then would be an owned bike and would undermine the test.
    /// </summary>
    private static int FirstUnownedBike()
    {
        var catalogue = MotorManager.Instance!;
        for (int i = 0; i < catalogue.Count; i++)
        {
            if (!MotorManager.Instance!.GetMotorBySelectionIndex(i).isOwned)
            {
                return i;
            }
        }

        throw new InvalidOperationException("every bike is owned");
    }

    /// <summary>
    /// Compares the four groups as one tuple, so a failure shows the state of the whole column at
    /// once.
    /// </summary>
    private static void AssertIn(MenuRightInfoPanelManager info, string modes, string directions, string locations, string times)
        => Assert.Equal((modes, directions, locations, times), (Inside(info.gameModePanels), Inside(info.difficultyModePanels), Inside(info.locationPanels), Inside(info.timeOfDayPanels)));

    /// <summary>
    /// Turns a panel group into digits in array order: four panels with only the second in place
    /// give "0100". A panel still sliding counts as 0, so callers let the movement finish first.
    /// </summary>
    private static string Inside(MenuItemMover?[] panels)
    {
        var chars = new char[panels.Length];
        for (int i = 0; i < panels.Length; i++)
        {
            // On screen and at rest: the panel is where a player can read it.
            chars[i] = panels[i]!.state == MenuItemMoveState.Inside && Visible(panels[i]!.widget!) ? '1' : '0';
        }

        return new string(chars);
    }

    private static bool Visible(Widget w) => w.activeInHierarchy;
}
