using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Drives one traffic vehicle. Vehicles of the bike's direction speed up to a speed of their own, follow the one
/// ahead with a brake that grows as the gap shrinks, sometimes move to a neighbouring lane with the indicator on,
/// make way for the rider's horn and brake with hazard lights after a bump. Oncoming vehicles keep a fixed speed
/// and only flash their headlights at a rider coming at them in their lane. Every vehicle looks after its lights,
/// shadow and wheels, reports close passes, and leaves the road 50 units behind or 450 ahead of the bike.
/// </summary>
public sealed partial class TrafficMover : Behaviour, IRoadVehicle
{
    public const float KmhToUnits = GameStateManager.oneOverMsToKmhFactor;

    /// <summary>Oncoming traffic drives at 50 km/h.</summary>
    public const float OncomingSpeed = 50f * KmhToUnits;

    /// <summary>Full brake takes 150 km/h a second.</summary>
    public const float FullBrakePower = 150f * KmhToUnits;

    /// <summary>A bumped vehicle loses 30 km/h a second.</summary>
    public const float BumpedSlowing = 30f * KmhToUnits;

    /// <summary>A follower keeps at least 3 km/h below its leader.</summary>
    public const float FollowMargin = 3f * KmhToUnits;

    /// <summary>From this gap to the leader on there is no brake.</summary>
    public const float FollowDistance = 40f;

    /// <summary>Where a parked vehicle waits, far behind everything.</summary>
    public static readonly Vector3 ParkedPosition = new(0f, 0f, -5000f);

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

    // ---- driving -------------------------------------------------------------------------------------

    public bool hasGivenOvertakeScore;

    public bool hasDoneSelector;

    public float deactivationBackDistance = 50f;

    public float deactivationForwardDistance = 450f;

    public float motorHalfWidth;

    /// <summary>Sideways speed while changing lanes.</summary>
    public float laneChangeSpeed = 0.8f;

    /// <summary>A lane change may start only between these distances ahead of the bike.</summary>
    public float laneChangeMinDistance = 20f;

    public float laneChangeMaxDistance = 120f;

    /// <summary>Brake of this step, 0 to 1.</summary>
    public float brakeVal;

    public float brakePower = 50f;

    /// <summary>Throttle of this step, 0 to 1.</summary>
    public float throttleVal;

    public float throttleDamping = 10f;

    public float throttlePower = 16f;

    /// <summary>Cruising speed of this activation.</summary>
    public float targetSpeed = 16f;

    public float curSpeed { get; set; } = 16f;

    /// <summary>Place in the pool, set by the spawner.</summary>
    public int trafficIndex;

    /// <summary>On the road.</summary>
    public bool isActive;

    /// <summary>Oncoming: drives against the bike's direction.</summary>
    public bool isOnOppositeLane { get; set; }

    /// <summary>The rider bumped it in this activation.</summary>
    public bool hasBeenHit;

    /// <summary>May start one lane change.</summary>
    public bool canChangeLane;

    /// <summary>Lane index in the lane list the vehicle drives on.</summary>
    public int laneId;

    /// <summary>The lane it is changing into, else −1.</summary>
    public int occupyingLaneId = -1;

    public float occupyingLaneX;

    public TrafficState trafficState = TrafficState.GoingForward;

    public bool oldIsInTunnel;

    // ---- lights and shadow -------------------------------------------------------------------------

    public GameObject? stopLeftObj;
    public GameObject? stopRightObj;
    public GameObject? stopMiddleObj;
    public GameObject? shortlightLeftObj;
    public GameObject? shortlightRightObj;
    public GameObject? backlightLeftObj;
    public GameObject? backlightRightObj;
    public GameObject? signalLeftObj;
    public GameObject? signalRightObj;
    public GameObject? lightGround;

    /// <summary>The ground light's own material, whose alpha follows the distance to the bike.</summary>
    public Material? lightMat;

    public float lightColor_r = 1f;
    public float lightColor_g = 1f;
    public float lightColor_b = 1f;
    public float lightColor_a = 1f;

    public bool isLightGroundActive;

    public bool isSignalingLeft;
    public bool isSignalingRight;
    public bool signalBlink;
    public float signalBlinkTimer;

    /// <summary>Half a blink period; random per activation.</summary>
    public float signalBlinkTime = 0.3f;

    public Transform trans = null!;

    public Transform? shadowTrans;

    public float absShadowX;
    public float shadowY;
    public float absShadowZ;
    public float absScaleX;

    // ---- links ---------------------------------------------------------------------------------------

    /// <summary>The bike.</summary>
    public ITrafficRider? motorMover;

    public TrafficManager? trafficManager;

    internal TrafficManager? Manager => trafficManager ??= TrafficManager.Instance;

    private readonly HeadlightFlash _flash;

    private readonly TrafficLights _lights;

    public TrafficMover()
    {
        _lights = new TrafficLights(this);
        _flash = new HeadlightFlash(_lights, this);
    }

    internal static bool IsHighQuality => Globals.graphicsQuality == GraphicsQuality.High;

    internal static bool IsNoon => GameStateManager.timeOfDay == TimeOfDay.Noon;

    internal static bool HighQualityRain => IsHighQuality && GameStateManager.isRaining;

    protected override void Awake()
    {
        trans = transform;
        laneId = 0;
        trafficIndex = 0;
        isActive = false;
        isOnOppositeLane = false;
        hasBeenHit = false;
        canChangeLane = false;
        oldIsInTunnel = false;
        occupyingLaneId = -1;
        occupyingLaneX = 0f;
        signalBlinkTime = 0.3f;
        oneOverWheelRadiusForHighGfx = 1f / wheelRadiusForHighGfx;
        brakePower = FullBrakePower;
        targetSpeed = OncomingSpeed;
        curSpeed = OncomingSpeed;
        _lights.FindShadow();
        _lights.FindLights();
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
        this.canChangeLane = canChangeLane;
        signalBlinkTime = cosmetic.Range(0.25f, 0.45f);
        if (canChangeLane)
        {
            laneChangeMinDistance = 20f;
            laneChangeMaxDistance = game.Range(60f, 150f);
        }

        trafficState = TrafficState.GoingForward;
        _flash.Stop();
        throttleVal = 0f;
        brakeVal = 0f;
        hasGivenOvertakeScore = false;
        hasDoneSelector = false;
        hasBeenHit = false;
        oldIsInTunnel = false;
        isSignalingLeft = false;
        isSignalingRight = false;
        signalBlink = false;
        signalBlinkTimer = 0f;
        TrafficLights.SetShown(signalLeftObj, false);
        TrafficLights.SetShown(signalRightObj, false);

        trans.localPosition = new Vector3(x, y, z);
        bool night = !IsNoon;
        if (isOppositeLane)
        {
            trans.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            targetSpeed = OncomingSpeed;
            curSpeed = OncomingSpeed;
            _lights.SetHeadlights(night);
            _lights.SetTailLights(false);
        }
        else
        {
            trans.localRotation = Quaternion.Identity;
            float top = motorMover?.maxSpeed ?? 0f;
            targetSpeed = game.Range((int)MathF.Floor(0.2f * top), (int)MathF.Floor(0.5f * top));
            curSpeed = targetSpeed;
            _lights.SetHeadlights(false);
            _lights.SetTailLights(night);
        }

        _lights.SetBrakeLights(false);
        _lights.PlaceShadow();
        if (HighQualityRain)
        {
            TrafficLights.SetAll(lightsForHighGfx, true);
        }

        gameObject.SetActive(true);
        if (!isActive)
        {
            isActive = true;
            if (Manager is TrafficManager manager)
            {
                manager.activeTrafficVehicleCount++;
            }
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
        if (decreaseVehicleCount && wasActive && Manager is TrafficManager manager)
        {
            manager.activeTrafficVehicleCount--;
        }
    }

    /// <summary>Starts moving sideways into lane <paramref name="targetLaneId"/>, which lies at <paramref name="targetX"/>.</summary>
    public void StartChangingLane(int targetLaneId, float targetX)
    {
        occupyingLaneX = targetX;
        occupyingLaneId = targetLaneId;
        canChangeLane = false;
        trafficState = TrafficState.ChangingLane;
        laneChangeSpeed = MathUtil.Clamp((curSpeed * 0.003f) + 0.53f, 0.5f, 1.2f);
    }

    public float GetPosZ() => trans.localPosition.Z;

    public float GetPosX() => trans.localPosition.X;

    // ---- what the bike does to it ------------------------------------------------------------------

    public void MarkHitByBike() => hasBeenHit = true;

    public void RemoveFromRoad() => Deactivate(true);
}
