using Lanesplit.Engine.Resources;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Core;

/// <summary>
/// The run controller of the in-game scene. When the scene opens it creates the player's bike, places check points
/// and the finish line and fixes the road's borders; every physics step it turns the bike's speed, lane and wheelie
/// into score and counters, runs the mode's clock and goals, and ends the run through the HUD. Traffic reports close
/// passes to <see cref="CloseCall"/>; the HUD reads the counters.
/// </summary>
public sealed partial class GameManager : SingleSceneInstance<GameManager>
{
    /// <summary>Seconds a chain of close calls survives without the next one.</summary>
    public const float ComboTime = 3.5f;

    /// <summary>Police finish distance of a scene that sets none.</summary>
    public const float DefaultPoliceDistance = 5000f;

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

    private int _crashesBefore;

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

    public float GetScore() => score;

    /// <summary>Crashes in this run (the bike counts every crash in the player's lifetime total).</summary>
    public int crashCount => PlayerStats.lifetimeCrashes - _crashesBefore;

    protected override void Awake() => SetUpRun();

    protected override void FixedUpdate()
    {
        var bike = motorMover;
        if (bike == null || bike.IsDestroyed)
        {
            // Without a bike there is nothing to score; the store's clocks still run.
            CountDownOffers(Time.fixedDeltaTime);
            return;
        }

        Step(RideSample.Of(bike), Time.fixedDeltaTime);
    }
}
