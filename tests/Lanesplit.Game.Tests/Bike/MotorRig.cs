using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>
/// A headless run with one bike on a flat road: a main camera, a sun, fake controls, HUD, road and audio. The bike
/// tree is built here (body, head lamp, rear contact point, trigger box); <c>template</c> sets its template data
/// before it wakes. The first <see cref="Step"/> runs the bike's first frame.
/// </summary>
internal sealed class MotorRig : IDisposable
{
    public const float Kmh = GameStateManager.oneOverMsToKmhFactor;

    public MotorRig(Action<MotorMover>? template = null, Action<Runtime>? scene = null)
    {
        Context = new GameTestContext();

        var rt = Runtime;
        var cam = rt.CreateGameObject("Main Camera");
        cam.tag = Camera.MainCameraTag;
        MainCamera = cam.AddComponent<Camera>();

        var sun = rt.CreateGameObject(MotorLights.SunLightName);
        Sun = sun.AddComponent<Light>();
        Sun.type = LightType.Directional;

        var hud = rt.CreateGameObject("Hud");
        Hud = hud.AddComponent<FakeRunHud>();
        Road = rt.CreateGameObject("Road").AddComponent<FakeRoad>();
        scene?.Invoke(rt);

        var prefab = new Prefab("TestBike", r => BuildBike(r, template));
        var root = rt.Instantiate(prefab, new Vector3(MotorMover.StartLaneX, 0f, 0f));
        Bike = root.GetComponent<MotorMover>()!;
        Bike.controls = Controls;
        Bike.hud = Hud;
        Bike.healthDisplay = Hud;
        Bike.hints = Hud;
        Bike.laneLayoutSource = Road;
        Bike.tunnelState = Road;
        Host.BeforeFrame = ApplyKeys;
    }

    public GameTestContext Context { get; }

    public HeadlessHost Host => Context.Host;

    public Runtime Runtime => Context.Runtime;

    public FakeMotorControls Controls { get; } = new();

    public RecordingEngineSound Sound { get; } = new();

    public FixedEngineSoundFactory SoundFactory => _factory ??= new FixedEngineSoundFactory(Sound);

    public RecordingBikeEffects Effects { get; } = new();

    public FakeRunHud Hud { get; }

    public FakeRoad Road { get; }

    public Camera MainCamera { get; }

    public Light Sun { get; }

    public MotorMover Bike { get; }

    public MeshRenderer Body { get; private set; } = null!;

    public Light Lamp { get; private set; } = null!;

    private FixedEngineSoundFactory? _factory;
    private readonly List<(KeyCode key, bool held)> _keys = [];

    public void Step(int frames = 1) => Host.RunFrames(frames);

    /// <summary>Holds or releases a key from the next frame on (a change made between frames counts in that frame).</summary>
    public void SetKey(KeyCode key, bool held) => _keys.Add((key, held));

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Puts the bike at (x, 0, z) as its last position, where the next frame starts from.</summary>
    public void Place(float x, float z = 0f)
    {
        var p = new Vector3(x, 0f, z);
        Bike.transform.localPosition = p;
        Bike.lastLocalPos = p;
    }

    public void SetSpeedKmh(float kmh) => Bike.curSpeed = kmh * Kmh;

    /// <summary>A vehicle with a trigger box, its rear at z − frontLength and its front at z + frontLength.</summary>
    public FakeRoadVehicle AddVehicle(float x, float z, float speedKmh, bool oncoming = false)
    {
        var go = Runtime.CreateGameObject("Vehicle");
        go.tag = MotorContacts.TrafficVehicleTag;
        go.transform.localPosition = new Vector3(x, 0f, z);
        var vehicle = go.AddComponent<FakeRoadVehicle>();
        vehicle.curSpeed = speedKmh * Kmh;
        vehicle.isOnOppositeLane = oncoming;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(vehicle.halfWidth * 2f, 1.5f, vehicle.frontLength * 2f);
        return vehicle;
    }

    public void Dispose()
    {
        Context.Dispose();
    }

    private void ApplyKeys(Runtime rt)
    {
        foreach (var (key, held) in _keys)
        {
            rt.Input.SetKey(key, held);
        }

        _keys.Clear();
    }

    private MotorMoverTemplateParts BuildParts(Runtime rt, GameObject root)
    {
        var body = rt.CreateGameObject("Body", root.transform);
        Body = body.AddComponent<MeshRenderer>();
        Body.material = new Material(name: "BikePaint");

        var lamp = rt.CreateGameObject("HeadLamp", root.transform);
        Lamp = lamp.AddComponent<Light>();
        Lamp.type = LightType.Spot;

        var rear = rt.CreateGameObject("WheeliePos", root.transform);
        rear.transform.localPosition = new Vector3(0f, 0f, -0.8f);
        return new MotorMoverTemplateParts(lamp, Lamp, rear.transform);
    }

    private GameObject BuildBike(Runtime rt, Action<MotorMover>? template)
    {
        var root = rt.CreateGameObject("TestBike");
        root.tag = "Motor";
        root.AddComponent<Rigidbody>();
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 1f, 2.2f);
        var parts = BuildParts(rt, root);

        var bike = root.AddComponent<MotorMover>();
        bike.services = new BikeServices(Effects, SoundFactory);
        bike.halfWidth = 0.5f;
        bike.frontLength = 1.1f;
        bike.engineVoice.minEngineVolume = 0.3f;
        bike.lights.spotLight = parts.lamp;
        bike.lights.spotLightScript = parts.light;
        bike.wheelie.wheeliePos = parts.rear;
        template?.Invoke(bike);
        return root;
    }

    private readonly record struct MotorMoverTemplateParts(GameObject lamp, Light light, Transform rear);
}
