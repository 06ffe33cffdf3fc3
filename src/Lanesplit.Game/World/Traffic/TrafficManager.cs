using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The pool of traffic vehicles of a run. On its first frame it makes one vehicle of every template of the current
/// quality, all parked; during the run it puts parked ones on the road, one at a time, a fixed distance ahead of the
/// bike in a free lane, until the number on the road reaches a target that slowly cycles between a minimum and a
/// maximum. It also answers the vehicles' two questions: is a lane free around a point, and what drives ahead.
/// The police chase (mode <see cref="GameMode.Relax"/>) builds no traffic and runs the police instead, in
/// TrafficManager.Police.cs.
/// </summary>
public sealed partial class TrafficManager : SingleSceneInstance<TrafficManager>, ITrafficSegmentSelector, ILaneLayoutSource
{
    /// <summary>The distance and speed the front query gives when nothing drives ahead.</summary>
    public const float NothingAhead = 999999f;

    /// <summary>Respawn checks come this much sooner each time, until there is one every physics step.</summary>
    public const float RespawnTimeShrink = 0.2f;

    /// <summary>Same-direction spawns between two lane-changing vehicles: a random count in [min, max).</summary>
    public const int MinChangeLaneCount = 8;

    public const int MaxChangeLaneCount = 15;

    public bool forceRespawn;

    /// <summary>Seconds between respawn checks; shrinks by <see cref="RespawnTimeShrink"/> per check.</summary>
    public float trafficRespawnTime = 3f;

    /// <summary>How far ahead of the bike vehicles appear.</summary>
    public float trafficRespawnDistance = 250f;

    /// <summary>Seconds between two steps of the target count.</summary>
    public float targetTrafficCountChangeTime = 20f;

    public TrafficSegment? activeTrafficSegment;

    /// <summary>The pool, in creation order; a vehicle's place here is its <see cref="TrafficMover.trafficIndex"/>.</summary>
    public readonly List<TrafficVehicle> trafficVehicles = new(32);

    public int targetTrafficVehicleCount;

    public int maxNumberOfTrafficVehicles = 15;

    public int minNumberOfTrafficVehicles = 5;

    public float elapsedRespawnTime;

    public float elapsedTargetTrafficCountChangeTime;

    public int randChangeLaneCount = 10;

    public int curChangeLaneNo;

    /// <summary>The player's bike, found by its tag on the first frame.</summary>
    public MotorMover? motorMover;

    /// <summary>The bike as traffic reads it; set before the first frame to ride traffic around something else.</summary>
    public ITrafficRider? rider;

    public MainTrafficManager? mainTrafficManager;

    /// <summary>Asked whether the game-over panel shows, which keeps traffic moving after a run that ended without a crash.</summary>
    public IInGameHud? hud;

    public ITrafficTunnel? tunnel;

    public ITrafficSun? sun;

    /// <summary>Where the vehicles report close passes: the scene's run controller unless one is handed in.</summary>
    public ICloseCallSink? closeCallSink;

    /// <summary>Where the vehicles play the rush of a close pass; the game's audio in a real run.</summary>
    public ITrafficSounds passSounds = AudioManagerTrafficSounds.Instance;

    /// <summary>Vehicles on the road: always the number of pooled vehicles whose <see cref="TrafficMover.isActive"/> is set.</summary>
    public int activeTrafficVehicleCount { get; internal set; }

    private bool _targetCountsSet;

    /// <summary>Outcomes (lanes, sides, speeds) come from the seeded game stream.</summary>
    internal RandomStream Random => runtime.Random.Game;

    public bool isSunOnRight => sun != null && sun.isSunOnRight;

    // The police chase and the money car live in TrafficManager.Police.cs; until it exists these calls compile away.
    partial void PreparePolice();

    partial void StartMoneyCar();

    partial void StepPolice();

    protected override void Start()
    {
        FindRunLinks();
        if (GameStateManager.gameMode == GameMode.Relax)
        {
            PreparePolice();
            return;
        }

        if (GameStateManager.gameMode == GameMode.TimeTrial)
        {
            StartMoneyCar();
        }

        randChangeLaneCount = Random.Range(MinChangeLaneCount, MaxChangeLaneCount);
        SetTargetCounts();
        BuildPool();
        elapsedRespawnTime = trafficRespawnTime;
        if (!GameStateManager.trafficWarmedUp)
        {
            StartCoroutine(WarmUp());
        }
    }

    protected override void FixedUpdate()
    {
        var state = GameStateManager.gameState;
        if (GameStateManager.gameMode == GameMode.Relax)
        {
            if (state != GameState.Finished)
            {
                StepPolice();
            }

            return;
        }

        // The counts follow the bike's top speed, which the bike sets on its own first frame, maybe after this
        // spawner's: by the first physics step every first frame of the scene has run, so they are set again there.
        if (!_targetCountsSet)
        {
            SetTargetCounts();
            _targetCountsSet = true;
        }

        if (state == GameState.Finished || !GameStateManager.trafficWarmedUp)
        {
            return;
        }

        CalculateTargetTrafficVehicleCount();
        if (forceRespawn)
        {
            CheckForRespawn();
            return;
        }

        elapsedRespawnTime += Time.fixedDeltaTime;
        if (elapsedRespawnTime > trafficRespawnTime)
        {
            CheckForRespawn();
            elapsedRespawnTime = 0f;
            trafficRespawnTime -= RespawnTimeShrink;
        }

        if (trafficRespawnTime <= 0f)
        {
            forceRespawn = true;
        }
    }

    private void FindRunLinks()
    {
        var rt = runtime;
        mainTrafficManager ??= MainTrafficManager.Instance;
        if (rider == null)
        {
            motorMover ??= rt.FindWithTag(BikePartNames.MotorTag)?.GetComponentInChildren<MotorMover>();
            if (motorMover != null)
            {
                rider = new MotorMoverRider(motorMover);
            }
            else
            {
                rt.Log.Error("The traffic found no bike tagged '" + BikePartNames.MotorTag + "': no vehicle will spawn.");
            }
        }

        hud ??= rt.FindObjectOfType<IInGameHud>();
        tunnel ??= rt.FindObjectOfType<ITrafficTunnel>();
        sun ??= rt.FindObjectOfType<ITrafficSun>();
    }

    /// <summary>The close-call sink, looked up in the scene again while there is none (the run controller may come after the traffic).</summary>
    internal ICloseCallSink? CloseCalls
    {
        get
        {
            if (closeCallSink == null || closeCallSink is Component { IsDestroyed: true })
            {
                closeCallSink = runtime.FindObjectOfType<ICloseCallSink>();
            }

            return closeCallSink;
        }
    }
}
