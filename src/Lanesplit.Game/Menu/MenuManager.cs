using System.Collections;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Dialogs;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu.Home;
using Lanesplit.Game.Menu.Rules;
using Lanesplit.Game.Run;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu;

/// <summary>
/// The menu scene's coordinator: it holds the menu's state (the start screen, the stack of open panels, the input
/// block), routes the back key, keyboard and gamepad to the top layer, opens panels by id from
/// <see cref="MenuPanelRegistry"/> and starts runs. The screens themselves are small classes of their own.
/// </summary>
public sealed class MenuManager : SingleSceneInstance<MenuManager>
{
    public static string ComingSoonText => LanguageHelper.GetTextFromKey("ComingSoonNotice");
    public const float StartScreenLeaveSeconds = 0.5f;
    public const float StartRunDelaySeconds = 0.1f;

    private readonly List<MenuPanel> _open = [];
    private readonly Dictionary<string, MenuPanel> _built = new(StringComparer.Ordinal);
    private readonly List<Button> _messageButtons = [];
    private readonly Dictionary<string, Func<MenuManager, MenuPanel>> _scenePanels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _reopenAfter = new(StringComparer.Ordinal);
    private readonly Func<string, bool> _isOpen;
    private bool _startingRun;

    public MenuManager() => _isOpen = IsOpen;

    public Widget? panelLayer;
    public MenuMessageManager? messageBox;
    public MenuNavigator? navigator;
    public StartScreen? startScreen;
    public TopBar? topBar;
    public HomeButtons? homeButtons;
    public MenuHints? hints;
    public InfoColumn? infoColumn;
    public BackBar? backBar;
    public Garage.MenuGarageManager? garage;

    /// <summary>The panels open now, the top one last.</summary>
    public IReadOnlyList<MenuPanel> openPanels => _open;

    public MenuPanel? topPanel => _open.Count > 0 ? _open[^1] : null;

    /// <summary>True once a run was asked for: the menu takes no more input.</summary>
    public bool isStartingRun => _startingRun;

    protected override void Awake()
    {
        base.Awake();
        SaveManager.LoadSelections();
        MenuGlobals.isModalBackgroundLevel1Active = false;
        MenuGlobals.isModalBackgroundLevel2Active = false;
        MenuGlobals.isModalBackgroundLevel3Active = false;
        MenuGlobals.BlockButtons();
    }

    protected override void Start()
    {
        Ads.ShowBanner();
        // A panel opened before the first frame (a test, a host) stays open; otherwise the menu starts at home.
        bool panelOpen = _open.Count > 0;
        if (!panelOpen)
        {
            MenuGlobals.menuMode = MenuMode.Garage;
            MenuGlobals.isGarageActive = false;
        }

        // The desktop has no tilt sensor: tilt steering falls back to the keys. The other kinds are the player's choice.
        if (ControllerStates.steeringType == SteeringType.Tilt)
        {
            ControllerStates.steeringType = SteeringType.Buttons;
        }

        GamePause.ResumeGame();
        AudioManager.StopAllSoundsAndMusic();
        AudioManager.PlayMusic(MusicTrack.Menu);
        LockRules.RefreshLocks();
        topBar?.Refresh();
        if (messageBox != null)
        {
            _messageButtons.Add(messageBox.btnMessageOK!);
            _messageButtons.Add(messageBox.btnMessageClose!);
        }

        if (MenuStartPage.requested != null && !panelOpen)
        {
            // Asked for on the command line: straight onto that page, past the greeting.
            MenuGlobals.hasShownStartScreen = true;
            LeaveStartScreenNow();
            MenuStartPage.OpenRequested(this);
            return;
        }

        // The start screen greets the player once per launch; coming back from a ride goes straight home.
        if (!MenuGlobals.hasShownStartScreen && startScreen != null && !panelOpen)
        {
            MenuGlobals.hasShownStartScreen = true;
            MenuGlobals.isOnStartingScreen = true;
            startScreen.Show();
            homeButtons?.SetVisible(false);
            topBar?.SetVisible(false);
        }
        else if (!panelOpen)
        {
            LeaveStartScreenNow();
        }

        if (MenuGlobals.willOpenCareerMenu && !MenuGlobals.willOpenGarageMenu)
        {
            // Back from a ride started on the career card: the card shows what the ride changed.
            MenuGlobals.willOpenCareerMenu = false;
            if (!panelOpen && GameStateManager.gameMode == GameMode.Career)
            {
                LeaveStartScreenNow();
                OpenPanel(MenuPanelIds.Career, Career.CareerTexts.Title);
            }
        }

        if (MenuGlobals.willOpenGarageMenu)
        {
            // The results' "view" of a newly unlocked bike: the garage opens on it.
            MenuGlobals.willOpenGarageMenu = false;
            OpenPanel(MenuPanelIds.Garage, "GARAGE");
            garage?.CheckAndLoadMotor(MotorManager.Instance.SelectionIndexOf(MenuGlobals.bikeIdToBeShown));
        }
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        topBar?.Refresh();
        homeButtons?.Refresh();
        infoColumn?.Refresh();
        backBar?.Refresh(this);
        if (garage?.orbit is { } orbit)
        {
            // On the home view the arrows move the focus; the camera keeps the drag and the right stick.
            orbit.arrowKeysTurn = garage.isOpen;

            // The view turns under the player's hand on the garage's own page only, never behind a modal layer.
            orbit.controlEnabled = MenuGlobals.menuMode == MenuMode.Garage && !MenuGlobals.IsAnyModalBackgroundActive();
        }

        var visible = Runtime.UI.VisibleRect;
        for (int i = 0; i < _open.Count; i++)
        {
            _open[i].ApplyUiScale(visible);
            _open[i].Tick(dt);
        }

        if (_startingRun)
        {
            return;
        }

        var input = Runtime.Input;
        if (MenuGlobals.isOnStartingScreen)
        {
            startScreen?.Tick(dt);
            if (IsBackPressed(input))
            {
                OpenPanel(MenuPanelIds.Exit, "EXIT");
                return;
            }

            if (input.anyKeyDown || input.GetButtonDown(GamepadNames.A) || input.GetButtonDown(GamepadNames.Start))
            {
                OnTouchToStartButtonClicked();
            }

            return;
        }

        if (topPanel is { capturesInput: true })
        {
            return;
        }

        if (IsBackPressed(input))
        {
            HandleBackKey();
            return;
        }

        navigator?.Update(input, CurrentLayer(), dt);
        hints?.Tick(this);
    }

    /// <summary>The buttons keyboard and gamepad act on: the message box, else the top panel, else the home buttons.</summary>
    public IReadOnlyList<Button> CurrentLayer()
    {
        if (messageBox != null && messageBox.IsActive())
        {
            return _messageButtons;
        }

        if (topPanel is { } panel)
        {
            return panel.buttons;
        }

        return homeButtons?.buttons ?? (IReadOnlyList<Button>)_messageButtons;
    }

    /// <summary>Wraps a button handler: nothing while the buttons are blocked, else the click sound and the handler.</summary>
    public Action Guarded(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return () =>
        {
            if (!MenuGlobals.IsButtonsReady() || _startingRun)
            {
                return;
            }

            AudioManager.PlayButtonClick();
            handler();
        };
    }

    /// <summary>The start screen gives way to the home view: top bar and buttons in, the greeting out.</summary>
    public void OnTouchToStartButtonClicked()
    {
        if (!MenuGlobals.isOnStartingScreen)
        {
            return;
        }

        startScreen?.Leave(StartScreenLeaveSeconds);
        homeButtons?.SetVisible(true);
        topBar?.SetVisible(true);
        StartCoroutine(EndStartScreenAfter(StartScreenLeaveSeconds));
    }

    private IEnumerator EndStartScreenAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        MenuGlobals.isOnStartingScreen = false;
        startScreen?.Hide();

        // The buttons that wait for the greeting to go show in the same frame.
        homeButtons?.Refresh();
    }

    private void LeaveStartScreenNow()
    {
        MenuGlobals.isOnStartingScreen = false;
        startScreen?.Hide();
        homeButtons?.SetVisible(true);
        topBar?.SetVisible(true);
    }

    /// <summary>
    /// Opens a panel by id on top of the others. A panel nobody registered yet opens the "coming soon" notice, so
    /// no button is ever dead. Returns the panel, or null for the notice.
    /// </summary>
    public MenuPanel? OpenPanel(string id, string title)
    {
        if (!_built.TryGetValue(id, out var panel))
        {
            panel = _scenePanels.TryGetValue(id, out var local) ? local(this) : MenuPanelRegistry.Create(id, this);
            if (panel == null || panelLayer == null)
            {
                ShowNotice(title + ": " + ComingSoonText);
                return null;
            }

            panel.Build(panelLayer);
            _built[id] = panel;
        }

        if (MenuGlobals.isOnStartingScreen)
        {
            LeaveStartScreenNow();
        }

        if (!_open.Contains(panel))
        {
            navigator?.SetFocus(null);
            _open.Add(panel);
            panel.Show();
            if (panel.isModal)
            {
                MenuGlobals.isModalBackgroundLevel1Active = true;
            }
        }

        return panel;
    }

    public void ClosePanel(MenuPanel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (!_open.Remove(panel))
        {
            return;
        }

        panel.Hide();
        if (panel.id == MenuPanelIds.GameMode)
        {
            MenuHints.MarkSeen(MenuHint.ModePanel);
        }

        bool anyModal = false;
        for (int i = 0; i < _open.Count; i++)
        {
            anyModal |= _open[i].isModal;
        }

        MenuGlobals.isModalBackgroundLevel1Active = anyModal;
        if (_open.Count == 0)
        {
            MenuGlobals.menuMode = MenuMode.Garage;
        }

        navigator?.SetFocus(null);
        if (_reopenAfter.Remove(panel.id, out string? reopen))
        {
            OpenPanel(reopen, reopen);
        }
    }

    /// <summary>
    /// When the panel <paramref name="closingId"/> next closes, <paramref name="reopenId"/> opens again: the way back
    /// from the garage to the career menu that sent the player there.
    /// </summary>
    public void ReopenAfter(string closingId, string reopenId)
    {
        ArgumentException.ThrowIfNullOrEmpty(closingId);
        ArgumentException.ThrowIfNullOrEmpty(reopenId);
        _reopenAfter[closingId] = reopenId;
    }

    /// <summary>A panel that belongs to this scene's content (the garage built with it); it wins over the registry's.</summary>
    public void ProvidePanel(string id, Func<MenuManager, MenuPanel> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        _scenePanels[id] = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    /// <summary>Whether a button of that panel opens a panel rather than the "coming soon" notice.</summary>
    public bool CanOpen(string id) => _scenePanels.ContainsKey(id) || MenuPanelRegistry.IsRegistered(id);

    /// <summary>A built panel by id (open or not), or null.</summary>
    public MenuPanel? GetPanel(string id) => _built.TryGetValue(id, out var p) ? p : null;

    public bool IsOpen(string id) => _built.TryGetValue(id, out var p) && p.isOpen;

    /// <summary>An information box with an OK button.</summary>
    public void ShowNotice(string text)
    {
        messageBox?.Show(MessageBoxType.Info, text, LanguageHelper.GetTextFromKey(StoreMessageFlow.OkTextKey), hasOkButton: true, hasCloseButton: false);
    }

    /// <summary>
    /// The back key (Escape, the gamepad's B or back): a message box first (closed only if it can be); then the first
    /// open dialog in <see cref="MenuBackOrder.Dialogs"/>; then, in the garage, the garage's own back (it reads the
    /// key itself: a preview or a tab first); on the bare home view the exit question; anywhere else the back button.
    /// </summary>
    public void HandleBackKey()
    {
        if (messageBox != null && messageBox.HandleBackKey())
        {
            return;
        }

        if (MenuBackOrder.FirstOpenDialog(_isOpen) is { } dialog)
        {
            GetPanel(dialog)!.HandleBack();
            return;
        }

        if (MenuGlobals.menuMode == MenuMode.Garage && MenuGlobals.isGarageActive)
        {
            // The garage screen's focus takes Escape and B in the same frame.
            topPanel?.HandleBack();
            return;
        }

        if (MenuGlobals.menuMode == MenuMode.Garage && _open.Count == 0)
        {
            if (MenuGlobals.IsButtonsReady())
            {
                OpenPanel(MenuPanelIds.Exit, "EXIT");
            }

            return;
        }

        Guarded(OnBackButtonClicked)();
    }

    /// <summary>
    /// The back button of the pages: from the road back to the game modes, from the game modes home, out of the
    /// career card, out of the garage (back to the career card when the garage was opened from there).
    /// </summary>
    public void OnBackButtonClicked()
    {
        Ads.ShowInterstitial("gara_gamemode_off");
        MenuPanel? page = MenuGlobals.menuMode switch
        {
            MenuMode.Location => GetPanel(MenuPanelIds.RideSetup),
            MenuMode.GameMode => GetPanel(MenuPanelIds.GameMode),
            MenuMode.Career => GetPanel(MenuPanelIds.Career),
            _ => GetPanel(MenuPanelIds.Gloves) is { isOpen: true } gloves ? gloves : GetPanel(MenuPanelIds.Garage),
        };

        if (page is { isOpen: true })
        {
            if (page is Panels.GaragePanel garagePage)
            {
                // The garage leaves a preview or a tab before the garage itself, as its own back button does.
                garagePage.garage.Back();
                return;
            }

            page.HandleBack();
            return;
        }

        // A panel of another module with no place in the order above closes as the top panel.
        topPanel?.HandleBack();
    }

    private static bool IsBackPressed(InputState input)
        => input.GetKeyDown(KeyCode.Escape) || input.GetKeyDown(KeyCode.Backspace) || input.GetButtonDown(GamepadNames.B) || input.GetButtonDown(GamepadNames.Back);

    /// <summary>Starts the run of the current selections: buttons blocked, "please wait", a short pause, then the loading scene.</summary>
    public void PrepareToStartGame()
    {
        if (_startingRun)
        {
            return;
        }

        _startingRun = true;
        Ads.ShowInterstitial("gara_playmode");
        SaveManager.SaveAllGameData();
        MenuGlobals.BlockButtons();
        MenuGlobals.isModalBackgroundLevel3Active = true;
        homeButtons?.ShowPleaseWait();
        StartCoroutine(StartRunAfterPause());
    }

    private static IEnumerator StartRunAfterPause()
    {
        yield return new WaitForSecondsRealtime(StartRunDelaySeconds);
        RunScene.StartGame();
    }

    // ---- the home buttons -------------------------------------------------------------------

    /// <summary>The play button: the game mode panel.</summary>
    public void OnStartButtonClicked()
    {
        Ads.ShowInterstitial("gara_gamemode_on");
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
        MenuGlobals.isPaintActive = false;
        MenuGlobals.isUpgradeActive = false;
        MenuGlobals.isGlovesActive = false;
        MenuGlobals.isDecalsActive = false;
        MenuGlobals.isPaintPreviewActive = false;
        MenuHints.MarkSeen(MenuHint.StartButton);
        OpenPanel(MenuPanelIds.GameMode, "GAME MODES");
        MenuGlobals.menuMode = MenuMode.GameMode;
    }

    public void OnMainGarageButtonClicked()
    {
        Ads.ShowInterstitial("gara_bikeclollection_on");
        MenuHints.MarkSeen(MenuHint.Garage);
        if (GetPanel(MenuPanelIds.Garage) is { isOpen: true } garage)
        {
            ClosePanel(garage);
            return;
        }

        OpenPanel(MenuPanelIds.Garage, "GARAGE");
    }

    public void OnMainClothButtonClicked()
    {
        Ads.ShowInterstitial("gara_clothcollection_on");
        if (GetPanel(MenuPanelIds.Gloves) is { isOpen: true } gloves)
        {
            ClosePanel(gloves);
            return;
        }

        OpenPanel(MenuPanelIds.Gloves, "GLOVES");
    }

    public void OnMainSettingsButtonClicked()
    {
        Ads.ShowInterstitial("gara_setting_on");
        OpenPanel(MenuPanelIds.Settings, "SETTINGS");
    }

    public void OnMainStoreButtonClicked() => OpenPanel(MenuPanelIds.Store, "STORE");

    public void OnProfileButtonClicked() => OpenPanel(MenuPanelIds.Profile, "PROFILE");

    public void OnDailyBonusButtonClicked() => OpenPanel(MenuPanelIds.DailyBonus, Panels.RewardTexts.DailyTitle);

    public void OnFreeCashButtonClicked() => OpenPanel(MenuPanelIds.FreeCash, Panels.RewardTexts.FreeTitle);

    public void OnShareScreenButtonClicked() => OpenPanel(MenuPanelIds.ShareScreen, "SHARE");

    /// <summary>The career: its menu when one is plugged in, else straight into the next mission.</summary>
    public void OnCareerButtonClicked()
    {
        if (CanOpen(MenuPanelIds.Career))
        {
            OpenPanel(MenuPanelIds.Career, "CAREER");
            MenuGlobals.menuMode = MenuMode.Career;
            return;
        }

        OnGameModeCareerClicked();
    }

    /// <summary>A career run: the next mission, at its own location, time of day and traffic.</summary>
    public void OnGameModeCareerClicked()
    {
        if (!RunStarter.ChooseCareerRun())
        {
            ShowNotice(LanguageHelper.GetTextFromKey("NoCareerMission"));
            return;
        }

        PrepareToStartGame();
    }
}
