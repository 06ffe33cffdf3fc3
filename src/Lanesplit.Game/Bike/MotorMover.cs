using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;

namespace Lanesplit.Game.Bike;

/// <summary>
/// The player's bike in a run. Every frame it rides forward along +z at its speed and sideways by its lean, stays
/// between the road borders and runs the engine, the wheelie and the lights; every physics step it works out its
/// lane; trigger contacts decide between a pick-up, a light hit and a crash. Speeds are world units per second
/// (km/h × 0.4).
/// </summary>
public sealed partial class MotorMover : Behaviour
{
    /// <summary>x of the start lane with right-hand traffic, where a respawn puts the bike.</summary>
    public const float StartLaneX = 1.48092f;

    public const float KmhToUnits = GameStateManager.oneOverMsToKmhFactor;

    // ---- motion and contacts ------------------------------------------------------------------------

    /// <summary>The rider's kicks and punches (police chase).</summary>
    public IRiderCombatAnimation? animMotoController;

    /// <summary>Sideways step of the last frame.</summary>
    public float curStrafe;

    public float curSpeed = 8f;

    /// <summary>Lowest riding speed: 20 km/h.</summary>
    public float baseSpeed = 8f;

    public float maxSpeed = 40f;

    public float maxAcceleration = 40f;

    public float handling = 100f;

    /// <summary>Deceleration while braking, units per second squared.</summary>
    public float braking = 40f;

    public int laneId;

    public bool isOnOppositeLane;

    /// <summary>Lean in degrees; it also drives the sideways speed.</summary>
    public float curMotorRotation;

    public float motorRotationDamping = 10f;

    /// <summary>1 while accelerating, -1 while braking, 0 otherwise.</summary>
    public float vertical;

    /// <summary>How much steering leaves of the acceleration and the engine load.</summary>
    public float curTiltEffectOnSpeed = 1f;

    public float halfWidth = 2f;

    public float quarterWidth = 1f;

    /// <summary>From the bike's origin to its front, for contacts.</summary>
    public float frontLength = 17f;

    public Transform trans = null!;

    public CameraShaker? cameraShaker;

    public CameraMover? cameraMover;

    /// <summary>Every visible part, hidden at a crash and blinked after a respawn.</summary>
    public readonly List<MeshRenderer> allRenderers = new(32);

    public bool isCrashed;

    /// <summary>The border hit is armed; false after a border hit until the bike is back well inside the road.</summary>
    public bool canPlayHit = true;

    /// <summary>True for 0.5 s after a light hit.</summary>
    public bool hasHitVehicle;

    public HitLocation vehicleHitLocation = HitLocation.Back;

    public float vehicleHitTimer;

    public Vector3 lastLocalPos;

    public bool isScrapingLeft;

    public bool isScrapingRight;

    /// <summary>Hit points against police attacks.</summary>
    public int hp = MaxHp;

    public const int MaxHp = 5;

    public GameObject? leftHandMesh;

    public GameObject? rightHandMesh;

    public MotorHandAnimator? leftHandAnimator;

    public MotorHandAnimator? rightHandAnimator;

    public string clutchAnimationId = MotorHandAnimator.ActivateClutch;

    public string throttleAnimationId = MotorHandAnimator.Throttle;

    public string brakeAnimationId = MotorHandAnimator.Brake;

    public bool oldGasPressed;

    public bool oldBrakePressed;

    /// <summary>Extra camera shake while braking hard.</summary>
    public float curShakeWithBrake;

    // ---- links to the rest of the run (found on the first frame when not set) -------------------------

    public IMotorControls? controls;

    public IInGameHud? hud;

    public ILaneLayoutSource? laneLayoutSource;

    public ITunnelState? tunnelState;

    public IPoliceRoster? policeRoster;

    public IRiderHealthDisplay? healthDisplay;

    public IRiderCombatAnimation? AnimMotoController
    {
        get => animMotoController;
        set => animMotoController = value;
    }

    // ---- queries ----------------------------------------------------------------------------------------

    public float GetSpeedMs() => curSpeed;

    public float GetSpeedKmh() => curSpeed * GameStateManager.msToKmhFactor;

    public float GetMaxSpeed() => maxSpeed;

    public Vector3 GetPosition() => trans.position;

    public float GetPosX() => trans.position.X;

    public float GetPosZ() => trans.position.Z;

    public float GetHalfWidth() => halfWidth;

    public float GetFrontLength() => frontLength;

    /// <summary>The steering input in [-1, 1].</summary>
    public float GetHorizontal() => controls?.tilt ?? 0f;

    public float GetVertical() => vertical;

    /// <summary>The gear as the rider counts it (1 is the first driving gear).</summary>
    public int GetGear() => curGear - 1;

    public float GetRpm() => curRpm;

    /// <summary>Does nothing: the lean alone moves the bike sideways, so there is no sideways speed to reset.</summary>
    public void ResetStrafeSpeed()
    {
    }

    // ---- lifecycle ----------------------------------------------------------------------------------------

    protected override void Awake()
    {
        trans = transform;
        isCrashed = false;
        hp = MaxHp;
        lastLocalPos = trans.localPosition;
        cameraMover ??= GetComponent<CameraMover>();
        wheelieState = WheelieState.Charging;
        PutOnGloves();
        allRenderers.Clear();
        GetComponentsInChildren(allRenderers, includeInactive: true);
        baseSpeed = 20f * KmhToUnits;
        curSpeed = baseSpeed;
        quarterWidth = halfWidth * 0.5f;
        InitEngine();
        InitLights();
        InitCockpit();
        InitHandlebar();
    }

    protected override void Start()
    {
        FindRunLinks();
        ApplyCatalogueEntry(MotorManager.GetSelectedMotorProperties());
        SetUpEngineVoice();
        SetUpLights();
    }

    protected override void Update()
    {
        RideFrame(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        CapEngineVolume();
        if (GameStateManager.gameState == GameState.Finished)
        {
            return;
        }

        AnimateHands();
        FollowWithLensFlare();
        FollowTunnel();
        UpdateHeadLamp();
        UpdateCockpit();
        UpdateLane();
    }

    /// <summary>Where the frame's timed changes finish, after every update (as a routine resumed there would).</summary>
    protected override void LateUpdate()
    {
        FinishGearChangeWhenDue();
        ContinueTunnelFade();
        ContinueWheelieRunUp();
    }

    protected override void OnTriggerEnter(Collider other) => HandleContact(other);

    /// <summary>Top speed, acceleration, handling and braking of the selected bike with its upgrades.</summary>
    public void ApplyCatalogueEntry(MotorProperties? entry)
    {
        if (entry != null)
        {
            maxSpeed = entry.GetMaxSpeed();
            handling = entry.GetHandling();
            braking = entry.GetBraking();
            if (!string.IsNullOrEmpty(entry.soundEventName))
            {
                eventName = entry.soundEventName;
            }
        }

        maxAcceleration = maxSpeed * FinalGearRatio * EngineTorqueConstant * mSpeedTorqueCoeff / 140f;
    }

    private void FindRunLinks()
    {
        var rt = runtime;
        controls ??= InputController.Instance;
        laneLayoutSource ??= rt.FindObjectOfType<ILaneLayoutSource>();
        tunnelState ??= rt.FindObjectOfType<ITunnelState>();
        policeRoster ??= rt.FindObjectOfType<IPoliceRoster>();
        healthDisplay ??= rt.FindObjectOfType<IRiderHealthDisplay>();
        animMotoController ??= GetComponentInChildren<IRiderCombatAnimation>(includeInactive: true);
        cameraShaker ??= rt.Render.mainCamera?.GetComponent<CameraShaker>();
    }

    private void PutOnGloves()
    {
        var glove = runtime.Resources.Load<Material>("_GloveMats/GloveMat" + (Globals.selectedGloveIndex + 1));
        if (glove == null)
        {
            return;
        }

        SetMaterial(leftHandMesh, glove);
        SetMaterial(rightHandMesh, glove);
    }

    private static void SetMaterial(GameObject? obj, Material material)
    {
        var renderer = obj?.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.material = material;
        }
    }

    private void SetRenderersVisible(bool visible)
    {
        for (int i = 0; i < allRenderers.Count; i++)
        {
            allRenderers[i].enabled = visible;
        }
    }

    /// <summary>The scene's HUD, looked up again while there is none (a stand-in HUD may come after the bike).</summary>
    private IInGameHud? Hud
    {
        get
        {
            if (hud == null || hud is Component { IsDestroyed: true })
            {
                hud = runtime.FindObjectOfType<IInGameHud>();
            }

            return hud;
        }
    }

    private float Steer => controls?.tilt ?? 0f;

    private bool GasHeld => controls?.gasPressed ?? false;

    private bool BrakeHeld => controls?.brakePressed ?? false;

    private static bool IsFinished => GameStateManager.gameState == GameState.Finished;
}
