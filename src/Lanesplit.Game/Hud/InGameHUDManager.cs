using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Police;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The HUD of a run: the live groups and their movers, the pads and side buttons, the count-down, the mission strip,
/// the close-call popups, the lightning flash and the pause panel with its settings. The game-over, continue and
/// results panels live in the GameOver / Continue / Results parts of this class and plug in through the partial
/// methods declared at the end of this file.
/// </summary>
public sealed partial class InGameHUDManager : SingleSceneInstance<InGameHUDManager>, IInGameHud, IRiderHealthDisplay, IMissionIntroBanner, IThunderFlash, Menu.Widgets.IHudModalBackground
{
    public const int PopupSlotCount = 5;
    public const float ParkedPopupY = 5000f;

    // Defaults of a new HUD.
    public float maxContinueTime = 4f;
    public float moneyEarnedPerMiles = 75f;
    public float moneyEarnedPerOvetake = 10f;
    public float moneyEarnedPerSpeed = 5f;
    public float moneyEarnedPerOpposite = 8.5f;
    public WheelieState oldWheelieState = WheelieState.Charging;
    public Color wheelieNormalColor = new(1f, 0.345f, 1f, 1f);
    public Color wheelieChargingColor = new(1f, 1f, 1f, 1f);
    public Color textOrangeColor = new(1f, 0.702f, 0f, 1f);
    public Color textGreenColor = new(0.2353f, 1f, 0f, 1f);
    public Color textWheelieColor = new(1f, 0.5882f, 1f, 1f);
    public Color textRedColor = new(1f, 0.176f, 0.176f, 1f);
    public Color textGrayColor = new(0.7843f, 0.7843f, 0.7843f, 1f);
    public Vector2 textScaleVec = new(1.2f, 1.2f);
    public float maxBloodSplatterTime = 3f;
    public float maxGlassBreakerTime = 5f;
    public int activeBloodSplatterIndex = -1;
    public int activeGlassBreakerIndex = -1;
    public List<Widget> bloodSplatters = [];
    public List<Widget> glassBreakers = [];
    public float missionTrackStartX = -190f;
    public float missionTrackEndX = 250f;
    public float missionDistanceBetweenMotorAndTrack = 3f;
    public string extentionStr = "_Android";
    public bool isGameOverAvailable = true;
    public bool isVideoAwardPermitted = true;
    public int skipMissionPrice = 1;

    // Run state shared by every part of the HUD.
    public bool isGameOver;
    public bool isBlinkRequested;
    public bool isModalBackgroundActive;
    public bool settingsInitialized;
    public float continueTimer;
    public bool isTimerAtCriticValue;
    public bool oldIsTimerAtCriticValue;
    public ScoreBoostState oldScoreBoostState;
    public bool isMotorInTunnel;
    public int curCloseCallTextNo;
    public MotorMover? motorMover;
    public CameraMover? cameraMover;
    public IMissionGoals? currentMission;
    public Color missionDayColor;
    public Color missionNightColor;

    // The canvas and its layers: live groups under hudRoot, pads under controlsRoot, panels above both.
    public Canvas? canvas;
    public Widget? hudRoot;
    public Widget? controlsRoot;
    public Widget? panelsRoot;

    // Movers of the on-screen groups.
    public HudGroupMover? scoreGroupMover;
    public HudGroupMover? timeLeftMover;
    public HudGroupMover? opposingLaneMover;
    public HudGroupMover? highSpeedMover;
    public HudGroupMover? comboMover;
    public HudGroupMover? speedGroupMover;
    public HudGroupMover? distanceGroupMover;
    public HudGroupMover? missionGroupMover;
    public HudGroupMover? btnPauseMover;
    public HudGroupMover? hpPlayerMover;
    public HudGroupMover? cashModeBonus;
    public HudGroupMover? btnWheelieLeftMover;
    public HudGroupMover? btnWheelieRightMover;
    public HudGroupMover? btnHornLeftMover;
    public HudGroupMover? btnHornRightMover;
    public HudGroupMover? btnLookLeftLeftMover;
    public HudGroupMover? btnLookLeftRightMover;
    public HudGroupMover? btnLookRightLeftMover;
    public HudGroupMover? btnLookRightRightMover;
    public HudGroupMover? btnGearUpLeftMover;
    public HudGroupMover? btnGearDownLeftMover;
    public HudGroupMover? btnGearUpRightMover;
    public HudGroupMover? btnGearDownRightMover;

    /// <summary>Every mover, stepped each frame on real time.</summary>
    public readonly List<HudGroupMover> movers = new(32);

    // Bottom pads, shown or dimmed as a whole.
    public Widget? panelBottomControlsLeftWidget;
    public Widget? panelBottomControlsRightWidget;
    public Widget? panelBottomControlsCenterWidget;

    // Live labels.
    public Label? lblScore;
    public Label? lblDistance;
    public Label? lblDistanceUnit;
    public Label? lblSpeed;
    public Label? lblSpeedUnit;
    public Label? lblCombo;
    public Sprite? imgComboBar;
    public Label? lblHighSpeed;
    public Label? lblOpposingLane;
    public Label? lblTimeLeft;
    public Label? lblTimeLeftSeconds;
    public Widget? imgTimeLeftBackground;
    public Label? lblCashBonus;
    public Label? lblCountdown;
    public Label? lblPleaseWait;
    public Sprite? imgHealthFill;
    public Widget? imgScoreBoostOne;
    public Widget? imgScoreBoostTwo;
    public Widget? imgScoreBoostWheelie;
    public Sprite? imgWheelieFillLeft;
    public Sprite? imgWheelieFillRight;
    public Panel? imgThunderFlash;

    // Mission strip.
    public Label? lblMissionTitle;
    public Label? lblMissionValue;
    public Label? lblMissionCompleted;
    public Widget? imgMissionMotor;
    public Widget? imgMissionTrack;
    public Widget? imgMissionFinish;
    public readonly List<Widget> imgMissionCheckpoints = new(8);

    // Close-call popups.
    public readonly Label[] closeCallTexts = new Label[PopupSlotCount];
    public readonly Label[] lblSecondsTexts = new Label[PopupSlotCount];

    // Side and pause buttons.
    public Button? btnPause;
    public Button? btnAttack;

    // Pause panel and its settings.
    public Panel? panelPause;
    public Panel? panelSettings;
    public Toggle? cbDetachBrakes;
    public Label? lblDetachBrakes;
    public Toggle? cbInvertControls;
    public Label? lblInvertControls;
    public Toggle? cbMusic;
    public Toggle? cbSoundFX;
    public Slider? sliderSensitivity;
    public Label? lblSensitivity;
    public Widget? imgSensitivity;
    public readonly Button[] btnSteering = new Button[3];

    // Tutorial panels (only their OK handlers are used in a run).
    public Panel? panelTutorialHighSpeed;
    public Panel? panelTutorialOvertake;

    // Panels of the end of a run, built by the GameOver / Continue / Results parts.
    public Panel? panelGameOver;
    public Panel? panelContinue;
    public Panel? panelFreeContinue;
    public Label? lblContinueTimer;
    public Label? lblNotEnoughGold;
    public Panel? panelResults;
    public Widget? resultsBonusLineOne;
    public Widget? resultsBonusLineTwo;
    public Panel? panelLevelReward;
    public Panel? panelMissionReward;
    public Panel? panelFeatureUnlock;
    public Button? btnFeatureUnlockView;

    public bool isMissionValueLabelReady { get; private set; }

    /// <summary>Same as <see cref="isMissionValueLabelReady"/>, by the name the run controller uses.</summary>
    public bool IsMissionValueLabelReady => isMissionValueLabelReady;

    public bool isPanelGameOverActive => panelGameOver is { visible: true };

    public bool isPausePanelOpen => panelPause is { visible: true };

    // --- Hooks of the end-of-run parts (GameOver / Continue / Results). Unimplemented hooks do nothing. ---

    /// <summary>Builds the game-over, continue, results and reward panels under <paramref name="root"/>.</summary>
    partial void BuildEndOfRunPanels(Widget root);

    /// <summary>Clears the end-of-run state when the HUD is created.</summary>
    partial void ResetEndOfRunState();

    /// <summary>First frame: closes the continue offer, hides the crash overlays and the results bonus lines.</summary>
    partial void PrepareEndOfRunPanels();

    /// <summary>Every physics step in any state: the continue timer and the crash overlays.</summary>
    partial void StepEndOfRun(float deltaTime);

    /// <summary>The pause button and Escape while running.</summary>
    partial void PauseRun();

    partial void OnPauseHome();

    partial void OnPauseRestart();

    /// <summary>Closes the pause panel and restarts the count-down.</summary>
    partial void OnPauseContinue();

    partial void OnContinueNo();

    partial void OnResultsHome();

    partial void OnFeatureUnlockOk();

    partial void OnMissionRewardOk();

    partial void OnLevelRewardOk();
}
