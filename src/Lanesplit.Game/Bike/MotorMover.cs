using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

/// <summary>
/// The player's bike in a run. Every frame it rides forward along +z at its speed and sideways by its lean, stays
/// between the road borders and runs the engine, the wheelie and the lights; every physics step it works out its
/// lane; trigger contacts decide between a pick-up, a light hit and a crash. Speeds are world units per second
/// (km/h × 0.4).
/// </summary>
public sealed class MotorMover : Behaviour
{
    /// <summary>x of the start lane with right-hand traffic, where a respawn puts the bike.</summary>
    public const float StartLaneX = 1.48092f;

    public const float KmhToUnits = GameStateManager.oneOverMsToKmhFactor;

    public MotorMover()
    {
        engine = new MotorEngine(this);
        engineVoice = new MotorEngineSound(this);
        lights = new MotorLights(this);
        tunnel = new MotorTunnelLight(this);
        wheelie = new MotorWheelie(this);
        cockpit = new MotorCockpit(this);
        crash = new MotorCrash(this);
        contacts = new MotorContacts(this);
        keyboard = new MotorKeyboard(this);
        offRoad = new MotorOffRoad(this);
    }

    // ---- the parts it owns ------------------------------------------------------------------------------

    public MotorEngine engine { get; }

    public MotorEngineSound engineVoice { get; }

    public MotorLights lights { get; }

    public MotorTunnelLight tunnel { get; }

    public MotorWheelie wheelie { get; }

    public MotorCockpit cockpit { get; }

    public MotorCrash crash { get; }

    public MotorContacts contacts { get; }

    public MotorKeyboard keyboard { get; }

    public MotorOffRoad offRoad { get; }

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


    /// <summary>Extra camera shake while braking hard.</summary>
    public float curShakeWithBrake;

    // ---- links to the rest of the run (found on the first frame when not set) -------------------------

    public IMotorControls? controls;

    /// <summary>Sound effects, engine voices, haptics and ads, handed in by whoever builds the run before the bike's first frame.</summary>
    public BikeServices services = BikeServices.Silent;

    public IInGameHud? hud;

    /// <summary>The run the bike rides in; none for a bike on its own (the garage, a test rig).</summary>
    public IRideRun? run;

    public ILaneLayoutSource? laneLayoutSource;

    public ITunnelState? tunnelState;

    public IPoliceRoster? policeRoster;

    public IRiderHealthDisplay? healthDisplay;

    public IRideHints? hints;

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
    public int GetGear() => engine.curGear - 1;

    public float GetRpm() => engine.curRpm;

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
        wheelie.wheelieState = WheelieState.Charging;
        cockpit.PutOnGloves();
        allRenderers.Clear();
        GetComponentsInChildren(allRenderers, includeInactive: true);
        baseSpeed = 20f * KmhToUnits;
        curSpeed = baseSpeed;
        quarterWidth = halfWidth * 0.5f;
        engine.InitEngine();
        lights.InitLights();
        cockpit.InitCockpit();
        wheelie.InitHandlebar();
    }

    protected override void Start()
    {
        FindRunLinks();
        ApplyCatalogueEntry(MotorManager.GetSelectedMotorProperties());
        engineVoice.SetUpEngineVoice();
        lights.SetUpLights();
    }

    protected override void Update()
    {
        RideFrame(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        engineVoice.CapEngineVolume();
        if (GameStateManager.gameState == GameState.Finished)
        {
            return;
        }

        cockpit.AnimateHands();
        lights.FollowWithLensFlare();
        tunnel.FollowTunnel();
        lights.UpdateHeadLamp();
        cockpit.UpdateCockpit();
        UpdateLane();
    }

    /// <summary>Where the frame's timed changes finish, after every update (as a routine resumed there would).</summary>
    protected override void LateUpdate()
    {
        engine.FinishGearChangeWhenDue();
        tunnel.ContinueTunnelFade();
        wheelie.ContinueWheelieRunUp();
    }

    protected override void OnTriggerEnter(Collider other) => contacts.HandleContact(other);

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
                engineVoice.eventName = entry.soundEventName;
            }
        }

        maxAcceleration = maxSpeed * engine.FinalGearRatio * engine.EngineTorqueConstant * engine.mSpeedTorqueCoeff / 140f;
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

    internal void SetRenderersVisible(bool visible)
    {
        for (int i = 0; i < allRenderers.Count; i++)
        {
            allRenderers[i].enabled = visible;
        }
    }

    /// <summary>The scene's HUD, looked up again while there is none (a stand-in HUD may come after the bike).</summary>
    internal IInGameHud? Hud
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

    /// <summary>The scene's run controller, looked up again while there is none, like <see cref="Hud"/>.</summary>
    internal IRideRun? Run
    {
        get
        {
            if (run == null || run is Component { IsDestroyed: true })
            {
                run = runtime.FindObjectOfType<IRideRun>();
            }

            return run;
        }
    }

    /// <summary>The HUD's hints, looked up again while there are none, like <see cref="Hud"/>.</summary>
    internal IRideHints? Hints
    {
        get
        {
            if (hints == null || hints is Component { IsDestroyed: true })
            {
                hints = runtime.FindObjectOfType<IRideHints>();
            }

            return hints;
        }
    }

    private float Steer => controls?.tilt ?? 0f;

    internal bool GasHeld => controls?.gasPressed ?? false;

    internal bool BrakeHeld => controls?.brakePressed ?? false;

    internal static bool IsFinished => GameStateManager.gameState == GameState.Finished;

    // ---- motion ------------------------------------------------------------------------------------------

    /// <summary>A border hit takes this much speed, in km/h.</summary>
    public const float BorderHitSpeedLossKmh = 13f;

    /// <summary>Below this speed, in km/h, the bike stalls and is put back on the road.</summary>
    public const float StallSpeedKmh = 3f;

    /// <summary>Drift of the bike sideways per degree of lean and second.</summary>
    private const float StrafePerDegree = 0.8f;

    /// <summary>One frame of riding, in the order the rest of the run relies on.</summary>
    private void RideFrame(float dt)
    {
        if (IsFinished)
        {
            if (isCrashed || !IsGameOverPanelShown)
            {
                offRoad.Stop();
                engineVoice.IdleDownEngine(dt);
                return;
            }

            // The game-over panel is up after a time-out: the bike keeps riding under it.
            wheelie.EndWheelie();
        }

        trans.localPosition = lastLocalPos;
        isScrapingLeft = false;
        isScrapingRight = false;

        float steer = Steer;
        if (KeepInsideBorders(steer))
        {
            offRoad.Stop();
            return;
        }

        services.effects.SetScraping(GameStateManager.gameState == GameState.Running && (isScrapingLeft || isScrapingRight));
        offRoad.Step();

        float v = GetSpeedKmh();
        curTiltEffectOnSpeed = 1f - (MathF.Min(v * 0.005f, 1f) * MathF.Abs(steer));

        engine.HandleSpeed(dt);
        engine.HandleGear();
        engine.HandleEngineSimulation(dt);

        if (hasHitVehicle)
        {
            vehicleHitTimer += dt;
            if (vehicleHitTimer > MotorContacts.LightHitSeconds)
            {
                hasHitVehicle = false;
                vehicleHitTimer = 0f;
            }
        }

        Lean(steer, dt);
        Move(dt);
        keyboard.Read(Input);
        wheelie.UpdateWheelie(dt);
        wheelie.UpdatePose(steer, dt);
        engineVoice.UpdateEngineSound(dt);
        ShakeCamera(dt);

        if (curSpeed < StallSpeedKmh * KmhToUnits)
        {
            isCrashed = true;
            crash.ResetMotor(false);
        }
    }

    private bool IsGameOverPanelShown => Hud is { isPanelGameOverActive: true };

    /// <summary>Re-arms the border hit, then crashes or clamps at each border. True when the bike crashed.</summary>
    private bool KeepInsideBorders(float steer)
    {
        float left = GameStateManager.terrainLeftBorder;
        float right = GameStateManager.terrainRightBorder;
        var p = trans.localPosition;
        if (!canPlayHit && p.X > left + (2f * halfWidth) && p.X < right - (2f * halfWidth))
        {
            canPlayHit = true;
        }

        if (p.X > right - quarterWidth)
        {
            if (BorderCrashes())
            {
                crash.Crash();
                return true;
            }

            wheelie.EndWheelie();
            trans.localPosition = new Vector3(right - quarterWidth, 0f, p.Z);
            HitBorder();
            isScrapingRight = steer > 0f && !GameStateManager.isInCrossroad;
        }

        p = trans.localPosition;
        if (p.X < left + quarterWidth)
        {
            if (BorderCrashes())
            {
                crash.Crash();
                return true;
            }

            wheelie.EndWheelie();
            trans.localPosition = new Vector3(left + quarterWidth, 0f, p.Z);
            HitBorder();
            isScrapingLeft = steer < 0f && !GameStateManager.isInCrossroad;
        }

        return false;
    }

    /// <summary>Fast riders crash into a border; slow ones, blinking ones and police-chase riders scrape along it.</summary>
    private bool BorderCrashes()
        => GetSpeedKmh() > GameStateManager.minOvertakeSpeed
        && GameStateManager.motorState == MotorState.Going
        && GameStateManager.gameMode != GameMode.Relax;

    private void HitBorder()
    {
        if (!canPlayHit)
        {
            return;
        }

        services.effects.PlayImpact();
        canPlayHit = false;
        curSpeed = MathF.Max(baseSpeed, curSpeed - (BorderHitSpeedLossKmh * KmhToUnits));
        cameraShaker?.CrashWithSpeed(GetSpeedKmh());
    }

    private void Lean(float steer, float dt)
    {
        float target = ((handling * 0.002f) + ((curSpeed - 15f) * 0.1f) + 10f) * steer;
        if (wheelie.wheelieState == WheelieState.Wheeling)
        {
            target *= 1.8f;
        }

        curMotorRotation = MathUtil.Approach(curMotorRotation, target, motorRotationDamping * dt);
        if (hasHitVehicle)
        {
            // No leaning back into the vehicle that was just touched.
            if (vehicleHitLocation == HitLocation.Left)
            {
                curMotorRotation = MathF.Min(curMotorRotation, 0f);
            }
            else if (vehicleHitLocation == HitLocation.Right)
            {
                curMotorRotation = MathF.Max(curMotorRotation, 0f);
            }
        }
    }

    private void Move(float dt)
    {
        curStrafe = curMotorRotation * StrafePerDegree * dt;
        var p = trans.localPosition + new Vector3(curStrafe, 0f, curSpeed * dt);
        p.X = MathUtil.Clamp(p.X, GameStateManager.terrainLeftBorder - 1f, GameStateManager.terrainRightBorder + 1f);
        trans.localPosition = p;
        lastLocalPos = p;
    }

    /// <summary>Road vibration with speed, stronger while braking hard.</summary>
    private void ShakeCamera(float dt)
    {
        float v = GetSpeedKmh();
        curShakeWithBrake = BrakeHeld ? MathUtil.Approach(curShakeWithBrake, (v - 20f) * 5f, dt) : 0f;
        cameraShaker?.ShakeWithSpeed(curShakeWithBrake + v);
        if (offRoad.isOffAsphalt)
        {
            cameraShaker?.ShakeOnRoughGround();
        }
    }

    // ---- lanes -------------------------------------------------------------------------------------------

    /// <summary>Which lane of which direction the bike rides in, from its x and the run's traffic layout.</summary>
    private void UpdateLane()
    {
        var layout = laneLayoutSource?.GetLaneLayout();
        if (layout == null || layout.lanes.Count == 0)
        {
            return;
        }

        float x = trans.localPosition.X;
        float halfLane = layout.laneWidth * 0.5f;
        var lanes = layout.lanes;
        var opposite = layout.oppositeLanes;
        bool onOppositeSide = layout.hasOppositeLanes && opposite.Count > 0 && x < lanes[0] - halfLane;
        if (onOppositeSide)
        {
            isOnOppositeLane = true;
            laneId = opposite.Count - 1;
            for (int i = 0; i < opposite.Count; i++)
            {
                if (x > opposite[i] - halfLane)
                {
                    laneId = i;
                    break;
                }
            }
        }
        else
        {
            isOnOppositeLane = false;
            laneId = lanes.Count - 1;
            for (int i = 0; i < lanes.Count; i++)
            {
                if (x < lanes[i] + halfLane)
                {
                    laneId = i;
                    break;
                }
            }
        }

        if (layout.hasOppositeLanes && Globals.driveOnLeft)
        {
            isOnOppositeLane = !isOnOppositeLane;
        }
    }
}
