/*
 * Registers the menu scene and fills it when the scene is loaded. Register first puts a factory
 * for each of the menu's own panels in MenuPanelRegistry, then hands Build to the runtime under
 * the menu scene's name. Build is an iterator, so nothing is created until the runtime steps
 * through it: the garage room comes first, then the canvases and the MenuManager whose fields tie
 * them together. Panels themselves are not built here; the registry holds only factories, each of
 * which takes the menu it will belong to.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Dialogs;
using Lanesplit.Game.Menu.Garage;
using Lanesplit.Game.Menu.Home;
using Lanesplit.Game.Menu.Panels;
using Lanesplit.Game.Menu.Settings;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu;

/// <summary>
/// Content of the menu scene: the garage room, the home view's canvas, the panel layer, the hints, the message box
/// and the keyboard focus frame on top, wired to one <see cref="MenuManager"/>.
/// </summary>
public static class MenuScene
{
    // Draw order of the menu's canvases (the message box draws at its own, higher order).
    public const int HomeSortOrder = 10;
    public const int PanelSortOrder = 20;
    /// <summary>
    /// The info column at 25 and the back bar at 27 sit between the panels at 20 and the garage at
    /// 30, so both stay visible over an open panel and yet fall below the garage's canvas. Keep
    /// that order when changing a number.
    /// </summary>
    public const int InfoSortOrder = 25;
    public const int BackBarSortOrder = 27;
    public const int GarageSortOrder = 30;
    public const int HintSortOrder = 900;
    public const int FocusSortOrder = 1100;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        RegisterOwnPanels();
        runtime.Scenes.Register(SceneNames.menuScene, Build);
    }

    /// <summary>The menu's own panels; a module that brings a better one registers it after this.</summary>
    public static void RegisterOwnPanels()
    {
        // The factories capture nothing and get their menu as an argument, so an entry left from
        // an earlier menu scene still works for the next one.
        RegisterIfMissing(MenuPanelIds.GameMode, static m => new GameModePanel(m));
        RegisterIfMissing(MenuPanelIds.RideSetup, static m => new RideSetupPanel(m));
        RegisterIfMissing(MenuPanelIds.TrafficDensity, static m => new TrafficDensityPanel(m));
        RegisterIfMissing(MenuPanelIds.Profile, static m => new ProfilePanel(m));
        RegisterIfMissing(MenuPanelIds.Exit, static m => new ExitPanel(m));
        RegisterIfMissing(MenuPanelIds.Store, static m => new StorePanel(m));
        RegisterIfMissing(MenuPanelIds.ShareScreen, static m => new ShareScreenPanel(m));
        RegisterIfMissing(MenuPanelIds.Career, static m => new Career.MenuCareerManager(m));
        RegisterIfMissing(MenuPanelIds.CareerHelp, static m => new Career.CareerHelpPanel(m));
        RegisterIfMissing(MenuPanelIds.DailyBonus, static m => new DailyBonusPanel(m));
        RegisterIfMissing(MenuPanelIds.FreeCash, static m => new FreeCashPanel(m));
        RegisterIfMissing(MenuPanelIds.Settings, static m => new SettingsMainPanel(m));
        RegisterIfMissing(MenuPanelIds.SettingsAdvanced, static m => new SettingsAdvancedPanel(m));
        RegisterIfMissing(MenuPanelIds.SettingsControls, static m => new SettingsControlsPanel(m));
        RegisterIfMissing(MenuPanelIds.SettingsCalibration, static m => new SettingsCalibrationPanel(m));
        RegisterIfMissing(MenuPanelIds.SettingsDisplay, static m => new SettingsDisplayPanel(m));
        RegisterIfMissing(MenuPanelIds.SettingsKeys, static m => new SettingsKeysPanel(m));
    }

    /// <summary>
    /// Keeps a factory that is already there, since MenuPanelRegistry.Register would overwrite it.
    /// A module's own panel therefore wins whether it registers before this or after, and repeated
    /// calls change nothing.
    /// </summary>
    private static void RegisterIfMissing(string id, Func<MenuManager, MenuPanel> factory)
    {
        if (!MenuPanelRegistry.IsRegistered(id))
        {
            MenuPanelRegistry.Register(id, factory);
        }
    }

    private static IEnumerable<float> Build(Runtime rt)
    {
        // The garage room is the home view's backdrop; its screen opens over it as a panel.
        MenuGarageManager? garage = null;
        // Without a MotorManager there is no garage room, and garage stays null through the rest
        // of the build.
        if (rt.FindObjectOfType<MotorManager>() != null)
        {
            garage = GarageScreen.Build(rt, GarageSortOrder);
        }

        yield return 0.4f;

        var home = UiFactory.CreateCanvas(rt, "MenuHomeCanvas", HomeSortOrder);
        // No yield falls between here and the last field, so the runtime does not get control back
        // from this iterator with a half-wired menu.
        var menu = home.gameObject.AddComponent<MenuManager>();
        home.gameObject.AddComponent<MenuSettingsManager>().menu = menu;
        menu.garage = garage;
        if (garage != null)
        {
            // These two go to this menu and not to the shared registry because they capture this
            // scene's garage. Both ids open the same panel class on the same room, told apart by
            // the gloves flag.
            menu.ProvidePanel(MenuPanelIds.Garage, m => new GaragePanel(m, garage, gloves: false));
            menu.ProvidePanel(MenuPanelIds.Gloves, m => new GaragePanel(m, garage, gloves: true));
        }
        menu.topBar = new TopBar(home.root);
        menu.homeButtons = new HomeButtons(home.root, menu);
        menu.startScreen = new StartScreen(home.root, menu.OnTouchToStartButtonClicked);
        menu.panelLayer = UiFactory.CreateCanvas(rt, "MenuPanelCanvas", PanelSortOrder).root;
        var info = UiFactory.CreateCanvas(rt, "MenuInfoCanvas", InfoSortOrder);
        menu.infoColumn = new InfoColumn(info.root, info.gameObject);
        menu.backBar = new BackBar(UiFactory.CreateCanvas(rt, "MenuBackBarCanvas", BackBarSortOrder).root, menu);
        menu.hints = new MenuHints(UiFactory.CreateCanvas(rt, "MenuHintCanvas", HintSortOrder).root);
        menu.messageBox = MenuMessageManager.Create(rt, isMenu: true);
        menu.navigator = new MenuNavigator(UiFactory.CreateCanvas(rt, "MenuFocusCanvas", FocusSortOrder).root);
        yield return 1f;
    }
}
