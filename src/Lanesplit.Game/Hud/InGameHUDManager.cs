using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Dialogs;
using Lanesplit.Game.Hud.Buttons;
using Lanesplit.Game.Hud.GameOver;
using Lanesplit.Game.Hud.Live;
using Lanesplit.Game.Hud.Pause;
using Lanesplit.Game.Hud.Results;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Ui;
using Lanesplit.Game.World.Police;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The HUD of a run. It builds its panels in drawing order, hands each frame to them and answers what the rest of
/// the game asks of the HUD; each panel owns its widgets, its layout and its behaviour.
/// </summary>
public sealed class InGameHUDManager : SingleSceneInstance<InGameHUDManager>, IInGameHud, IRiderHealthDisplay, IRideHints, IMissionIntroBanner, IThunderFlash, IHudModalBackground
{
    private bool _started;
    private MenuNavigator? _navigator;

    public InGameHUDManager()
    {
        live = new LiveHud(this);
        clock = new TimeLeftClock(this);
        mission = new MissionPanel(this);
        thunder = new ThunderFlash(this);
        countdown = new Countdown(this);
        buttons = new SideButtons(this);
        padButtons = new PadButtons(buttons, hint);
        pause = new PausePanel(this);
        settings = new SettingsPanel(this);
        uiScale = new HudUiScale(this);
        modals = new ModalBackgrounds(this);
        continuePanel = new ContinuePanel(this);
        gameOver = new GameOverSequence(this);
        results = new ResultsPanel(this);
        policeEnd = new Police.PoliceEndScreen(this);
        gameOver.policeEndScreen = policeEnd;
        rewards = new RewardPanels(this);
        promotion = new ResultsPromotion(this);
        exit = new SceneExit(this);
    }

    // The panels, in the order they are drawn.
    public LiveHud live { get; }

    public BoostBadges boosts { get; } = new();

    public TimeLeftClock clock { get; }

    public MissionPanel mission { get; }

    public CloseCallPopups popups { get; } = new();

    public HudHint hint { get; } = new();

    /// <summary>A hint from the bike (leaving the asphalt), given at most <paramref name="timesPerRun"/> times a run.</summary>
    public bool ShowHint(string text, int timesPerRun) => hint.Show(text, timesPerRun);

    public PursuerMarker pursuers { get; } = new();

    public ThunderFlash thunder { get; }

    public Countdown countdown { get; }

    public SideButtons buttons { get; }

    public PadButtons padButtons { get; }

    public PausePanel pause { get; }

    public SettingsPanel settings { get; }

    /// <summary>The player's UI scale on the groups and panels, kept on screen.</summary>
    public HudUiScale uiScale { get; }

    public CrashOverlays crash { get; } = new();

    public ModalBackgrounds modals { get; }

    public ContinuePanel continuePanel { get; }

    public GameOverSequence gameOver { get; }

    public ResultsPanel results { get; }

    /// <summary>The police run's win and lose pages, before the results.</summary>
    public Police.PoliceEndScreen policeEnd { get; }

    public RewardPanels rewards { get; }

    public ResultsPromotion promotion { get; }

    public SceneExit exit { get; }

    /// <summary>Animates the results on real time (counting coins, level bars, modal fades).</summary>
    public EndOfRunAnimator? endOfRunAnimator;

    // The canvas and its layers: live groups under hudRoot, side buttons under controlsRoot, panels above both.
    public Canvas? canvas;
    public Widget? hudRoot { get; private set; }
    public Widget? controlsRoot { get; private set; }
    public Widget? panelsRoot { get; private set; }

    /// <summary>Holds the continue offer and the results.</summary>
    public Panel? panelGameOver { get; private set; }

    /// <summary>Every mover of the on-screen groups, stepped each frame on real time.</summary>
    public readonly List<HudGroupMover> movers = new(32);

    public MotorMover? motorMover;
    public CameraMover? cameraMover;
    public IMissionGoals? currentMission;

    /// <summary>False until the first physics step; the pause settings ignore changes until then.</summary>
    public bool settingsInitialized;

    /// <summary>
    /// Closes the open message box when it may be closed and says whether one was open. Set by the message box
    /// manager of the scene; null while there is none.
    /// </summary>
    public Func<bool>? tryCloseMessageBox;

    /// <summary>The run's message box, made on first use.</summary>
    public MenuMessageManager? messageBox { get; private set; }

    public bool isMissionValueLabelReady => mission.isMissionValueLabelReady;

    public bool isPanelGameOverActive => panelGameOver is { visible: true };

    public bool isPausePanelOpen => pause.isOpen;

    public bool isContinueActive => continuePanel.continueOffer.isActive;

    public bool isResultsShown => results.isResultsShown;

    /// <summary>True while a scene change from the HUD is under way.</summary>
    public bool isLeavingScene => exit.isLeaving;

    public bool isGameOverAvailable => gameOver.gameOverGate.isGameOverAvailable;

    public bool isHandlingGameOver => gameOver.gameOverGate.isHandlingGameOver;

    public int handleGameOverCount => gameOver.gameOverGate.handleGameOverCount;

    /// <summary>A mover for <paramref name="widget"/>, parking it <paramref name="offScreen"/> away; stepped with the others.</summary>
    public HudGroupMover AddMover(Widget widget, Vector2 offScreen)
    {
        var mover = new HudGroupMover(widget, offScreen);
        movers.Add(mover);
        return mover;
    }

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        BuildPanels(canvas.root);
        OnCreated();
    }

    protected override void Start() => OnFirstFrame();

    protected override void FixedUpdate() => LiveStep(Time.fixedDeltaTime);

    protected override void Update()
    {
        float realDt = Time.unscaledDeltaTime;
        for (int i = 0; i < movers.Count; i++)
        {
            movers[i].Step(realDt);
        }

        popups.Rise(Time.deltaTime);
        hint.Step(realDt);
        StepPursuers();
        padButtons.Read(Input);
        settings.Tick();
        uiScale.Step(Runtime.UI.VisibleRect);
        NavigatePause(realDt);
        PauseWhenUnfocused();
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetButtonDown(GamepadNames.Start))
        {
            HandleEscape();
        }
    }

    /// <summary>The arrows, Tab, the d-pad or the stick move a focus over the pause's buttons or its settings; Enter, Space or A press it.</summary>
    private void NavigatePause(float realDt)
    {
        if (_navigator == null)
        {
            return;
        }

        if (settings.isOpen)
        {
            _navigator.Update(Input, settings.buttons, realDt);
        }
        else if (pause.isOpen)
        {
            _navigator.Update(Input, pause.buttons, realDt);
        }
        else if (_navigator.focused != null)
        {
            _navigator.SetFocus(null);
        }
    }

    /// <summary>With the player's setting, a ride pauses as the window loses the keyboard; it waits on the pause panel.</summary>
    private void PauseWhenUnfocused()
    {
        if (DesktopSettings.pauseOnFocusLoss && !Runtime.Screen.focused && !pause.isPanelPauseActive
            && GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused())
        {
            pause.PauseRun();
        }
    }

    private void StepPursuers()
    {
        var bike = motorMover;
        if (GameStateManager.gameMode != GameMode.Relax || bike == null || GameStateManager.gameState == GameState.Finished)
        {
            pursuers.Hide();
            return;
        }

        pursuers.Step(World.Traffic.TrafficManager.Instance?.ListAiPolice, bike.GetPosX(), bike.GetPosZ());
    }

    /// <summary>One physics step of the HUD.</summary>
    public void LiveStep(float dt)
    {
        if (!settingsInitialized)
        {
            settingsInitialized = true;
            boosts.HideAll();
            exit.HidePleaseWait();
        }

        Span<char> buffer = stackalloc char[32];
        var run = GameManager.Instance;
        if (run != null && GameStateManager.gameState == GameState.Running && runtime.App.isDrawn)
        {
            ShowRunValues(run, buffer);
        }

        continuePanel.Step(dt);
        crash.Step(dt);
        if (run != null && GameStateManager.gameMode == GameMode.TimeTrial)
        {
            live.ShowCashBonus(run.cashBonus, buffer);
        }

        if (run != null && GameStateManager.gameMode is GameMode.Career or GameMode.TimeTrial)
        {
            clock.StepWarning(run.timeLeft, dt);
        }

        mission.FollowTunnel(motorMover?.tunnelState?.isMotorInTunnel ?? false);
    }

    /// <summary>Escape closes what is on top, or pauses a running ride.</summary>
    public void HandleEscape()
    {
        if (tryCloseMessageBox != null && tryCloseMessageBox())
        {
            return;
        }

        if (pause.TryCloseTutorial() || rewards.TryClose() || policeEnd.HandleEscape())
        {
            return;
        }

        if (settings.isOpen)
        {
            settings.CloseSettings();
        }
        else if (pause.isOpen)
        {
            pause.OnPauseContinue();
        }
        else if (continuePanel.panelContinue is { visible: true })
        {
            continuePanel.OnContinueNo();
        }
        else if (results.panelResults is { visible: true })
        {
            results.OnResultsHome();
        }
        else if (GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused())
        {
            pause.PauseRun();
        }
    }

    // --- What the run, the bike, the weather and the menus ask of the HUD ---

    public void HandleGameOver() => gameOver.HandleGameOver();

    public void StartCrashEffect()
    {
        MenuGlobals.BlockButtons();
        crash.Show(Runtime.Random.Cosmetic);
    }

    /// <summary>A rising bonus text in the next popup slot. The colour is ignored: popups are white.</summary>
    public void AnimateCloseCall(Color color, ReadOnlySpan<char> text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText)
        => popups.Show(text, location, startAtBottom, hasSecondsText);

    public void SetComboText(ReadOnlySpan<char> text) => live.lblCombo?.SetText(text);

    public void SetScoreText(string text) => live.lblScore?.SetText(text);

    public void ShowHealth(float fraction, bool isLow) => live.ShowHealth(fraction, isLow);

    public void AnimateThunder() => thunder.Animate();

    /// <summary>The message box raises the second dimming layer behind itself.</summary>
    public void SetModalBackgroundLevel2Active(bool active) => modals.Set(modals.modalBackgroundLevel2, active);

    public void HandleContinueNo() => continuePanel.OnContinueNo();

    public void OnResultsRestart() => results.OnResultsRestart();

    public void ShowResults() => results.Show();

    public void ContinueGame(int price) => continuePanel.ContinueGame(price);

    public void ContinueGamePoliceLose() => continuePanel.ContinueGamePoliceLose();

    public void LeaveScene(bool toMenu) => exit.Leave(toMenu);

    public void StartCountdownAndRun() => countdown.Start();

    /// <summary>Asks for the bike to blink when the next count-down ends (after a continue).</summary>
    public void RequestBlink() => countdown.RequestBlink();

    /// <summary>Wheelie, horn, look and gear buttons for the player's level and the control settings.</summary>
    public void ActivateButtons() => buttons.Activate();

    /// <summary>A notice with an OK button in the run's message box.</summary>
    public void ShowMessage(string text)
    {
        if (messageBox == null || messageBox.IsDestroyed)
        {
            messageBox = MenuMessageManager.Create(Runtime, isMenu: false);
            tryCloseMessageBox = messageBox.HandleBackKey;
        }

        messageBox.Show(MessageBoxType.Info, text, LanguageHelper.GetOkShortText(), hasOkButton: true, hasCloseButton: false);
    }

    // --- Building and the first frame ---

    private void BuildPanels(Widget root)
    {
        hudRoot = UiFactory.Panel(root, "Hud", Vector2.Zero, UiSystem.CanvasSize);
        controlsRoot = UiFactory.Panel(root, "SideButtons", Vector2.Zero, UiSystem.CanvasSize);
        panelsRoot = UiFactory.Panel(root, "Panels", Vector2.Zero, UiSystem.CanvasSize);

        var top = hudRoot;
        thunder.Build(top);
        live.BuildScoreAndHealth(top);
        boosts.Build(live.scoreGroup!, live.lblScore);
        clock.Build(top);
        live.BuildCashDistanceAndSpeed(top);
        buttons.BuildPauseAndAttack(top);
        live.BuildTimers(top);
        mission.Build(top);
        popups.Build(top);
        countdown.Build(top);
        hint.Build(top);
        pursuers.Build(top);
        exit.Build(top);
        buttons.BuildSides(controlsRoot);
        pause.Build(panelsRoot, settings.Build);
        pause.BuildTutorials(panelsRoot);
        BuildEndOfRunPanels(panelsRoot);

        // The focus frame of the keys and the pad draws over everything, at the canvas's own scale.
        _navigator = new MenuNavigator(root);
    }

    private void BuildEndOfRunPanels(Widget root)
    {
        crash.Build(runtime, root);
        var level1 = modals.BuildLevel1(root);
        panelGameOver = UiFactory.Panel(root, "PanelGameOver", Vector2.Zero, UiSystem.CanvasSize);
        panelGameOver.visible = false;
        continuePanel.Build(panelGameOver);
        results.Build(panelGameOver);
        policeEnd.Build(root);
        var level2 = modals.BuildLevel2(root);
        rewards.Build(root);
        var notEnoughGold = continuePanel.BuildNotEnoughGold(root);

        // Level 1 dims what lies under the pause, offer and results panels; level 2 dims those under the reward panels.
        level1.depth = -1;
        level2.depth = 1;
        notEnoughGold.depth = 3;

        var animator = gameObject.GetComponent<EndOfRunAnimator>() ?? gameObject.AddComponent<EndOfRunAnimator>();
        animator.Attach(this);
        endOfRunAnimator = animator;
    }

    /// <summary>What a new HUD sets before its first frame.</summary>
    private void OnCreated()
    {
        gameOver.Reset();
        pause.isPanelPauseActive = false;
        continuePanel.isPanelContinueActive = false;
        results.Reset();
        exit.Reset();
        continuePanel.continueOffer.Close();

        settings.ShowSaved();
        buttons.PaintWheelieFills(HudColors.WheelieCharging);
        HudWidgets.SetVisible(continuePanel.panelFreeContinue, false);
        HudWidgets.SetVisible(rewards.btnFeatureUnlockView, false);
        live.ShowUnits(Globals.speedUnit == SpeedUnit.Mph);
        mission.Prepare();
        thunder.Prepare();
    }

    /// <summary>The first frame: the bike, the controls, the groups parked, the buttons bound and the count-down.</summary>
    private void OnFirstFrame()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        var bike = Runtime.FindWithTag("Motor");
        motorMover = bike?.GetComponent<MotorMover>() ?? GameManager.Instance?.motorMover;
        cameraMover = motorMover?.cameraMover;

        ControllerGUIManager.Instance?.AdjustControllerGUI();
        buttons.Activate();
        settings.UpdateControlsWrtSteering();

        live.SlideOutAll();
        HudWidgets.SetInside(clock.timeLeftMover, false);
        HudWidgets.SetInside(buttons.btnPauseMover, false);
        results.Prepare();
        continuePanel.Prepare();
        HudWidgets.SetVisible(panelGameOver, false);
        rewards.Prepare();
        crash.HideAll();
        gameOver.policeEndScreen ??= Runtime.FindObjectOfType<IPoliceEndScreen>();
        popups.ParkAll();

        currentMission = GameManager.Instance?.currentMission ?? Runtime.FindObjectOfType<IMissionSelection>()?.GetSelectedMission();
        HudWidgets.SetInside(mission.missionGroupMover, false);
        for (int i = 0; i < movers.Count; i++)
        {
            movers[i].Snap();
        }

        buttons.Bind();
        pause.Bind();
        settings.Bind();
        countdown.Start();
    }

    // PERF: one step of the live numbers formats into the caller's stack buffer.
    private void ShowRunValues(GameManager run, Span<char> buffer)
    {
        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        var bike = run.motorMover ?? motorMover;
        float kmh = bike?.GetSpeedKmh() ?? 0f;
        live.ShowRunValues(run, bike, kmh, miles, buffer);
        clock.ShowTimeLeft(run.timeLeft, buffer);
        if (bike != null)
        {
            buttons.ShowWheelieCharge(bike);
        }

        float bikeZ = bike?.transform.position.Z ?? 0f;
        var mode = GameStateManager.gameMode;
        if (mode == GameMode.Career)
        {
            mission.ShowCareerProgress(run, bikeZ, miles, buffer);
        }
        else
        {
            if (mode == GameMode.Relax && mission.isMissionValueLabelReady)
            {
                mission.PlaceBikeMarker(bikeZ / MathF.Max(run.distancePolice, 1f));
            }

            boosts.Show(run.scoreBoostState);
        }
    }
}
