using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Run;

/// <summary>
/// The run controller of the in-game scene: it holds the run's counters, which the HUD, the bike and the results
/// read, and orders the physics step. Its parts do the work: <see cref="RunSetUp"/> opens the run,
/// <see cref="RunScoring"/> scores the riding, <see cref="CloseCallScoring"/> the close passes traffic reports,
/// and <see cref="ModeRules"/> ends the run by the mode's clock and goals, through the HUD.
/// </summary>
public sealed class GameManager : SingleSceneInstance<GameManager>, IRideRun, ICloseCallSink, IRideSoundSource
{
    /// <summary>Seconds a chain of close calls survives without the next one.</summary>
    public const float ComboTime = CloseCallScoring.ComboTime;

    /// <summary>Police finish distance of a scene that sets none.</summary>
    public const float DefaultPoliceDistance = 5000f;

    /// <inheritdoc cref="RunSetUp.StartLaneX"/>
    public const float StartLaneX = RunSetUp.StartLaneX;

    /// <inheritdoc cref="ModeRules.EndlessNonThrottleEndValue"/>
    public const float EndlessNonThrottleEndValue = ModeRules.EndlessNonThrottleEndValue;

    public Prefab? checkPointTemplate;
    public Prefab? finishLineTemplate;

    /// <summary>True until the run's first count-down ends; the clock and the goals wait for it.</summary>
    public bool isOnFirstCountdown = true;

    public float score;

    /// <summary>The bike's z, which is the distance ridden: the run starts at z = 0.</summary>
    public float distanceInMeters;

    public int combo;
    public int maxCombo;
    public int overtakeCount;
    public int overtakeCountOver200;

    /// <summary>Top speed of the run in km/h.</summary>
    public float maxSpeedAchieved;

    /// <summary>Speed in km/h at the last crash, -1 before any; the bike writes it.</summary>
    public float speedOnCrash = -1f;

    /// <summary>Seconds of wheelie at 150 km/h or more.</summary>
    public float catwalkerTimer;

    public float totalWheelieTimer;
    public ScoreBoostState scoreBoostState;
    public float curHighSpeedTimer;
    public float totalHighSpeedTimer;
    public float curOpposingLaneTimer;
    public float totalOpposingLaneTimer;

    /// <summary>Seconds left on the clock; -1 once a mission is completed.</summary>
    public float timeLeft;

    public float gamePlayTime;
    public bool isMissionCompleted;
    public bool isMissionCompletedWithStar;
    public bool isMissionAlreadyCompletedBefore;
    public float comboTimer = ComboTime;
    public float endlessNonThrottleTime;
    public MotorMover? motorMover;
    public IMissionGoals? currentMission;
    public List<float> checkPointZList = new(8);
    public List<bool> checkPointPassedList = new(8);
    public bool isWinPolice;

    /// <summary>Finish distance of the police run, set in the scene.</summary>
    public float distancePolice = DefaultPoliceDistance;

    /// <summary>Cash picked up during the run.</summary>
    public float cashBonus;

    private readonly RunScoring _scoring;
    private readonly CloseCallScoring _closeCalls;
    private readonly ModeRules _modeRules;
    private IInGameHud? _hud;
    private int _crashesBefore;

    public GameManager()
    {
        _scoring = new RunScoring(this);
        _closeCalls = new CloseCallScoring(this);
        _modeRules = new ModeRules(this);
    }

    public MotorMover? MotorMover
    {
        get => motorMover;
        set => motorMover = value;
    }

    public float DistancePolice
    {
        get => distancePolice;
        set => distancePolice = value;
    }

    /// <summary>Crashes in this run (the bike counts every crash in the player's lifetime total).</summary>
    public int crashCount => PlayerStats.lifetimeCrashes - _crashesBefore;

    /// <inheritdoc cref="CloseCallScoring.Bonus"/>
    public static int CloseCallBonus(float speedKmh, int chain, bool wheeling, bool opposite)
        => CloseCallScoring.Bonus(speedKmh, chain, wheeling, opposite);

    /// <inheritdoc cref="RunScoring.ScorePerStep"/>
    public static float ScorePerStep(GameMode mode, float speedKmh, ScoreBoostState tier, bool fast, bool opposite)
        => RunScoring.ScorePerStep(mode, speedKmh, tier, fast, opposite);

    /// <inheritdoc cref="TrafficSegment.NameFor"/>
    public static string TrafficSegmentName(Location location, DifficultyMode traffic)
        => TrafficSegment.NameFor(location, traffic);

    public float GetScore() => score;

    /// <summary>A traffic vehicle passed the bike closely; <paramref name="isLeft"/> when it was on the bike's left.</summary>
    public void CloseCall(bool isLeft)
    {
        var bike = motorMover;
        if (bike == null || bike.IsDestroyed)
        {
            return;
        }

        ApplyCloseCall(isLeft, RideSample.Of(bike));
    }

    /// <summary>The scene's HUD, or null when it has none.</summary>
    public IInGameHud? FindHud()
    {
        if (_hud == null || _hud is Component { IsDestroyed: true })
        {
            _hud = runtime.FindObjectOfType<IInGameHud>();
        }

        return _hud;
    }

    MotorMover? IRideSoundSource.ridingBike => motorMover;

    void IRideRun.AddCashBonus(float cash) => cashBonus += cash;

    void IRideRun.RecordCrashSpeed(float speedKmh) => speedOnCrash = speedKmh;

    /// <summary>
    /// Ends the run through the HUD's game-over handler, which ignores repeated calls. A scene without a HUD still
    /// finishes the run, so nothing keeps scoring after the end.
    /// </summary>
    public void EndRun()
    {
        var hud = FindHud();
        if (hud != null)
        {
            hud.HandleGameOver();
            return;
        }

        if (!(GameStateManager.gameMode == GameMode.Relax && isWinPolice))
        {
            GameStateManager.gameState = GameState.Finished;
        }
    }

    internal void ApplyCloseCall(bool isLeft, in RideSample ride) => _closeCalls.Apply(isLeft, ride);

    /// <summary>One physics step of the run: offers, scoring and counters, then (after the first count-down) the mode's rules.</summary>
    internal void Step(in RideSample ride, float dt)
    {
        StoreOfferClock.CountDown(dt);
        if (GameStateManager.gameState == GameState.Running)
        {
            _scoring.Step(ride, dt);
        }

        if (isOnFirstCountdown)
        {
            return;
        }

        _modeRules.Step(ride, dt);
    }

    /// <summary>Every counter of the run back to its start, before the bike is placed.</summary>
    internal void ResetRunCounters()
    {
        isOnFirstCountdown = true;
        score = 0f;
        distanceInMeters = 0f;
        combo = 0;
        maxCombo = 0;
        overtakeCount = 0;
        overtakeCountOver200 = 0;
        maxSpeedAchieved = 0f;
        gamePlayTime = 0f;
        catwalkerTimer = 0f;
        totalWheelieTimer = 0f;
        curHighSpeedTimer = 0f;
        totalHighSpeedTimer = 0f;
        curOpposingLaneTimer = 0f;
        totalOpposingLaneTimer = 0f;
        endlessNonThrottleTime = 0f;
        cashBonus = 0f;
        isMissionCompleted = false;
        isMissionCompletedWithStar = false;
        isWinPolice = false;
        scoreBoostState = ScoreBoostState.None;
        speedOnCrash = -1f;
        _crashesBefore = PlayerStats.lifetimeCrashes;
    }

    protected override void Awake() => new RunSetUp(this).SetUp();

    protected override void FixedUpdate()
    {
        var bike = motorMover;
        if (bike == null || bike.IsDestroyed)
        {
            // Without a bike there is nothing to score; the store's clocks still run.
            StoreOfferClock.CountDown(Time.fixedDeltaTime);
            return;
        }

        Step(RideSample.Of(bike), Time.fixedDeltaTime);
    }

    /// <summary>What the run rules read of the bike and the controls in one physics step.</summary>
    public readonly record struct RideSample(float speedKmh, bool isOnOppositeLane, WheelieState wheelieState, float positionZ, bool throttleHeld)
    {
        public bool isWheeling => wheelieState == WheelieState.Wheeling;

        public static RideSample Of(MotorMover bike)
        {
            var controls = bike.controls;
            return new RideSample(bike.GetSpeedKmh(), bike.isOnOppositeLane, bike.wheelie.wheelieState, bike.GetPosZ(), controls != null && controls.gasPressed);
        }
    }
}
