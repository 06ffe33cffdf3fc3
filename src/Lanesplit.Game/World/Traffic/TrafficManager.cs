using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The traffic of a run. On its first frame it makes the pool (<see cref="TrafficPool"/>): one parked vehicle of
/// every template of the current quality; during the run its <see cref="TrafficSpawner"/> puts parked ones on the
/// road ahead of the bike until a slowly cycling target is reached, and its <see cref="TrafficQueries"/> answer the
/// vehicles' two questions: is a lane free around a point, and what drives ahead. The police chase (mode
/// <see cref="GameMode.Relax"/>) builds no traffic and sends the police out instead (<see cref="PoliceDispatch"/>,
/// filling the <see cref="PoliceRoster"/>). The manager finds what the run hands the traffic and keeps the order of
/// the physics step.
/// </summary>
public sealed class TrafficManager : SingleSceneInstance<TrafficManager>, ITrafficSegmentSelector, ILaneLayoutSource, IPoliceRoster
{
    private readonly PoliceDispatch _dispatch;

    public TrafficManager()
    {
        pool = new TrafficPool(this);
        spawner = new TrafficSpawner(this, pool);
        queries = new TrafficQueries(pool);
        police = new PoliceRoster();
        _dispatch = new PoliceDispatch(this, police);
    }

    // ---- the parts it owns ------------------------------------------------------------------------------

    public TrafficPool pool { get; }

    public TrafficSpawner spawner { get; }

    public TrafficQueries queries { get; }

    public PoliceRoster police { get; }

    // ---- what the run hands the traffic -------------------------------------------------------------------

    public TrafficSegment? activeTrafficSegment;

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

    /// <summary>The rush of a close pass and the blows of the chase: the game's audio, handed in by the run's scene builder.</summary>
    public ITrafficSounds sounds = SilentTrafficSounds.Instance;

    /// <summary>The pool, in creation order; a vehicle's place here is its <see cref="TrafficMover.trafficIndex"/>.</summary>
    public List<TrafficVehicle> trafficVehicles => pool.trafficVehicles;

    /// <summary>Vehicles on the road: always the number of pooled vehicles whose <see cref="TrafficMover.isActive"/> is set.</summary>
    public int activeTrafficVehicleCount => pool.activeTrafficVehicleCount;

    /// <summary>Outcomes (lanes, sides, speeds) come from the seeded game stream.</summary>
    internal RandomStream Random => runtime.Random.Game;

    public bool isSunOnRight => sun != null && sun.isSunOnRight;

    protected override void Start()
    {
        FindRunLinks();
        if (GameStateManager.gameMode == GameMode.Relax)
        {
            _dispatch.Prepare();
            return;
        }

        if (GameStateManager.gameMode == GameMode.TimeTrial)
        {
            _dispatch.StartMoneyCar();
        }

        spawner.Prepare();
        pool.Build();
        spawner.CheckAtOnce();
        if (!GameStateManager.trafficWarmedUp)
        {
            StartCoroutine(pool.WarmUp());
        }
    }

    protected override void FixedUpdate()
    {
        if (GameStateManager.gameMode == GameMode.Relax)
        {
            if (GameStateManager.gameState != GameState.Finished)
            {
                _dispatch.Step(Time.fixedDeltaTime);
            }

            return;
        }

        spawner.Step(Time.fixedDeltaTime);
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

    // ---- the lane layout ------------------------------------------------------------------------------

    /// <summary>The first layout of that name becomes the active one; an unknown name leaves the active layout as it was.</summary>
    public void SetTrafficSegment(string segmentName)
    {
        var main = mainTrafficManager ?? MainTrafficManager.Instance;
        var found = main?.FindSegment(segmentName);
        if (found != null)
        {
            activeTrafficSegment = found;
        }
    }

    public TrafficSegment? GetTrafficSegment() => activeTrafficSegment;

    public ILaneLayout? GetLaneLayout() => activeTrafficSegment;

    // ---- what others call, answered by the parts ------------------------------------------------------

    /// <inheritdoc cref="TrafficQueries.IsLaneAvailableOnPoint"/>
    public bool IsLaneAvailableOnPoint(int laneId, bool isOppositeLane, float pointZ) => queries.IsLaneAvailableOnPoint(laneId, isOppositeLane, pointZ);

    /// <inheritdoc cref="TrafficQueries.GetFrontVehicleDistanceAndSpeed"/>
    public void GetFrontVehicleDistanceAndSpeed(int tIndex, int laneId, int occupyingLaneId, float frontZ, out float dist, out float spd, out bool isInside)
        => queries.GetFrontVehicleDistanceAndSpeed(tIndex, laneId, occupyingLaneId, frontZ, out dist, out spd, out isInside);

    /// <inheritdoc cref="TrafficPool.GetRandomInactiveCar"/>
    public TrafficVehicle? GetRandomInactiveCar() => pool.GetRandomInactiveCar();

    /// <inheritdoc cref="TrafficSpawner.CheckForRespawn"/>
    public void CheckForRespawn() => spawner.CheckForRespawn();

    /// <inheritdoc cref="TrafficSpawner.CalculateTargetTrafficVehicleCount"/>
    public void CalculateTargetTrafficVehicleCount() => spawner.CalculateTargetTrafficVehicleCount();

    /// <inheritdoc cref="PoliceRoster.ListAiPolice"/>
    public List<AIPoliceController> ListAiPolice
    {
        get => police.ListAiPolice;
        set => police.ListAiPolice = value;
    }

    /// <inheritdoc cref="PoliceRoster.AIPolice"/>
    public AIPoliceController? AIPolice() => police.AIPolice();

    IPoliceRider? IPoliceRoster.GetActivePoliceRider() => police.AIPolice();

    /// <inheritdoc cref="PoliceDispatch.ReleasePoliceBike"/>
    public void CreatePoliceMoto() => _dispatch.ReleasePoliceBike();

    /// <inheritdoc cref="PoliceDispatch.ReleasePoliceCar"/>
    public void CreatePoliceCar() => _dispatch.ReleasePoliceCar();
}
