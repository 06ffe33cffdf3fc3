using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Drives one traffic vehicle. Vehicles of the bike's direction speed up to a speed of their own, follow the one
/// ahead with a brake that grows as the gap shrinks, sometimes move to a neighbouring lane with the indicator on,
/// make way for the rider's horn and brake with hazard lights after a bump. Oncoming vehicles keep a fixed speed
/// and only flash their headlights at a rider coming at them in their lane. Every vehicle looks after its lights,
/// shadow and wheels, reports close passes, and leaves the road 50 units behind or 450 ahead of the bike.
/// The vehicle keeps where it is, its lane and speed (what others read) and the order of its frame; throttle and
/// brake, lane changes, lights, the headlight flash and the passing checks are parts it creates and calls.
/// </summary>
public sealed class TrafficMover : Behaviour, IRoadVehicle
{
    public const float KmhToUnits = GameStateManager.oneOverMsToKmhFactor;

    /// <summary>Oncoming traffic drives at 50 km/h.</summary>
    public const float OncomingSpeed = 50f * KmhToUnits;

    /// <summary>Where a parked vehicle waits, far behind everything.</summary>
    public static readonly Vector3 ParkedPosition = new(0f, 0f, -5000f);

    private const float RadiansToDegrees = 57.29578f;

    private readonly HeadlightFlash _flash;

    public TrafficMover()
    {
        lights = new TrafficLights(this);
        _flash = new HeadlightFlash(lights, this);
        speedControl = new TrafficSpeedControl(this, lights);
        laneChange = new TrafficLaneChange(this, lights);
        passing = new PassingCheck(this, _flash);
    }

    // ---- the parts it owns ------------------------------------------------------------------------------

    public TrafficLights lights { get; }

    public TrafficSpeedControl speedControl { get; }

    public TrafficLaneChange laneChange { get; }

    public PassingCheck passing { get; }

    // ---- template ------------------------------------------------------------------------------------

    /// <summary>Extra lights shown at high quality in rain (glows on the wet road).</summary>
    public List<GameObject> lightsForHighGfx = new(4);

    public float wheelRadiusForHighGfx = 1f;

    public float oneOverWheelRadiusForHighGfx = 1f;

    /// <summary>Wheels spun at high quality.</summary>
    public List<Transform> wheelsForHighGfx = new(6);

    public HornType hornType { get; set; } = HornType.Car;

    /// <summary>Half the vehicle's width.</summary>
    public float halfWidth { get; set; } = 1.5f;

    /// <summary>Half the vehicle's length: centre to front.</summary>
    public float frontLength { get; set; } = 5f;

    // ---- where it is -----------------------------------------------------------------------------------

    public float deactivationBackDistance = 50f;

    public float deactivationForwardDistance = 450f;

    /// <summary>The bike's half width, for the close-pass test.</summary>
    public float motorHalfWidth;

    public float curSpeed { get; set; } = 16f;

    /// <summary>Place in the pool, set by the spawner.</summary>
    public int trafficIndex;

    /// <summary>On the road.</summary>
    public bool isActive;

    /// <summary>Oncoming: drives against the bike's direction.</summary>
    public bool isOnOppositeLane { get; set; }

    /// <summary>The rider bumped it in this activation.</summary>
    public bool hasBeenHit;

    /// <summary>Lane index in the lane list the vehicle drives on.</summary>
    public int laneId;

    /// <summary>The lane it is changing into, else −1.</summary>
    public int occupyingLaneId = -1;

    public float occupyingLaneX;

    public TrafficState trafficState = TrafficState.GoingForward;

    public Transform trans = null!;

    // ---- links ---------------------------------------------------------------------------------------

    /// <summary>The bike.</summary>
    public ITrafficRider? motorMover;

    public TrafficManager? trafficManager;

    internal TrafficManager? Manager => trafficManager ??= TrafficManager.Instance;

    internal static bool IsHighQuality => Globals.graphicsQuality == GraphicsQuality.High;

    internal static bool IsNoon => GameStateManager.timeOfDay == TimeOfDay.Noon;

    internal static bool HighQualityRain => IsHighQuality && GameStateManager.isRaining;

    /// <summary>
    /// After a crash traffic stands still; after a run that ended otherwise it drives on once the game-over panel shows.
    /// </summary>
    private bool IsFrozen
    {
        get
        {
            if (GameStateManager.gameState != GameState.Finished)
            {
                return false;
            }

            var hud = Manager?.hud;
            return (motorMover?.isCrashed ?? false) || hud == null || !hud.isPanelGameOverActive;
        }
    }

    protected override void Awake()
    {
        trans = transform;
        laneId = 0;
        trafficIndex = 0;
        isActive = false;
        isOnOppositeLane = false;
        hasBeenHit = false;
        laneChange.canChangeLane = false;
        lights.oldIsInTunnel = false;
        occupyingLaneId = -1;
        occupyingLaneX = 0f;
        lights.signalBlinkTime = 0.3f;
        oneOverWheelRadiusForHighGfx = 1f / wheelRadiusForHighGfx;
        speedControl.brakePower = TrafficSpeedControl.FullBrakePower;
        speedControl.targetSpeed = OncomingSpeed;
        curSpeed = OncomingSpeed;
        lights.FindShadow();
        lights.FindLights();
    }

    protected override void Start()
    {
        if (IsHighQuality)
        {
            TrafficLights.SetAll(lightsForHighGfx, GameStateManager.isRaining);
        }
    }

    /// <summary>Takes the bike and its half width, which the close-pass test needs.</summary>
    public void SetMotor(ITrafficRider bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        motorMover = bike;
        motorHalfWidth = bike.halfWidth;
    }

    /// <summary>Puts the vehicle on the road at (x, y, z) in lane <paramref name="idLane"/> of its side's list.</summary>
    public void Activate(int idLane, bool isOppositeLane, float x, float y, float z, bool canChangeLane)
    {
        var cosmetic = runtime.Random.Cosmetic;
        var game = runtime.Random.Game;
        occupyingLaneId = -1;
        occupyingLaneX = 0f;
        laneId = idLane;
        isOnOppositeLane = isOppositeLane;
        lights.signalBlinkTime = cosmetic.Range(0.25f, 0.45f);
        laneChange.Grant(canChangeLane, game);
        trafficState = TrafficState.GoingForward;
        _flash.Stop();
        speedControl.Release();
        passing.Reset();
        hasBeenHit = false;
        lights.ResetIndicators();

        trans.localPosition = new Vector3(x, y, z);
        bool night = !IsNoon;
        if (isOppositeLane)
        {
            trans.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            speedControl.targetSpeed = OncomingSpeed;
            curSpeed = OncomingSpeed;
            lights.SetHeadlights(night);
            lights.SetTailLights(false);
        }
        else
        {
            trans.localRotation = Quaternion.Identity;
            float top = motorMover?.maxSpeed ?? 0f;
            speedControl.targetSpeed = game.Range((int)MathF.Floor(0.2f * top), (int)MathF.Floor(0.5f * top));
            curSpeed = speedControl.targetSpeed;
            lights.SetHeadlights(false);
            lights.SetTailLights(night);
        }

        lights.SetBrakeLights(false);
        lights.PlaceShadow();
        if (HighQualityRain)
        {
            TrafficLights.SetAll(lightsForHighGfx, true);
        }

        gameObject.SetActive(true);
        if (!isActive)
        {
            isActive = true;
            Manager?.pool.CountIn();
        }
    }

    /// <summary>
    /// Parks the vehicle at z = −5000 and switches it off; with <paramref name="decreaseVehicleCount"/> it also leaves
    /// the spawner's count of vehicles on the road (only if it was on the road, so the count cannot drift).
    /// </summary>
    public void Deactivate(bool decreaseVehicleCount)
    {
        bool wasActive = isActive;
        _flash.Stop();
        trans.localPosition = ParkedPosition;
        gameObject.SetActive(false);
        isActive = false;
        if (decreaseVehicleCount && wasActive)
        {
            Manager?.pool.CountOut();
        }
    }

    /// <inheritdoc cref="TrafficLaneChange.Start"/>
    public void StartChangingLane(int targetLaneId, float targetX) => laneChange.Start(targetLaneId, targetX);

    public float GetPosZ() => trans.localPosition.Z;

    public float GetPosX() => trans.localPosition.X;

    // ---- what the bike does to it ------------------------------------------------------------------

    public void MarkHitByBike() => hasBeenHit = true;

    public void RemoveFromRoad() => Deactivate(true);

    // ---- the frame -----------------------------------------------------------------------------------

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        float dt = Time.deltaTime;
        _flash.Play(dt);
        if (IsFrozen)
        {
            return;
        }

        var p = trans.localPosition;
        p.Z += isOnOppositeLane ? -curSpeed * dt : curSpeed * dt;
        if (trafficState == TrafficState.ChangingLane)
        {
            p = laneChange.MoveSideways(p, dt);
        }

        trans.localPosition = p;
        if (IsHighQuality)
        {
            SpinWheels(dt);
        }
    }

    protected override void FixedUpdate()
    {
        var bike = motorMover;
        if (!isActive || bike == null || GameStateManager.gameState == GameState.Finished)
        {
            return;
        }

        float dt = Time.fixedDeltaTime;
        var p = trans.localPosition;
        float bikeZ = bike.GetPosZ();
        float dz = p.Z - bikeZ;
        if (p.Z < bikeZ - deactivationBackDistance || p.Z > bikeZ + deactivationForwardDistance)
        {
            Deactivate(true);
            return;
        }

        lights.UpdateTunnelLights(p.Z);
        if (!isOnOppositeLane)
        {
            lights.BlinkIndicators(dt);
        }

        passing.CheckClosePass(bike, p.X, dz);
        passing.CheckHeadlightFlash(bike, dz);
        if (!isOnOppositeLane)
        {
            speedControl.Follow(p.Z, dt);
            lights.SetBrakeLights(speedControl.brakeVal >= 0.01f);
            laneChange.GiveWayToHorn(bike, dz);
            laneChange.TryChangeLane(bikeZ, p.Z);
        }

        lights.UpdateGroundLight(dz);
    }

    private void SpinWheels(float dt)
    {
        if (wheelsForHighGfx.Count == 0)
        {
            return;
        }

        float radians = dt * oneOverWheelRadiusForHighGfx * curSpeed * RadiansToDegrees * MathUtil.Deg2Rad;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
        for (int i = 0; i < wheelsForHighGfx.Count; i++)
        {
            var wheel = wheelsForHighGfx[i];
            wheel.localRotation *= turn;
        }
    }
}
