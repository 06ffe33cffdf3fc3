/*
 * Builds the garage scene in code and runs it frame by frame. Build creates the room, stand,
 * lights and camera and hands the turntable and camera transforms to the component. Each Update
 * then checks the selected bike, turns the table, reads the orbit input and places the camera
 * last, so that input shows in the same frame. The bike's turn and the camera's yaw are separate
 * angles: the table keeps turning while orbiting is off.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Scenery;

namespace Lanesplit.Game.Menu.Home;

/// <summary>
/// The menu's home view: a lit garage room with the selected bike on a turntable. The bike turns slowly by itself;
/// a mouse drag on the free view or the right stick orbits the camera around it.
/// </summary>
public sealed class GarageRoom : Behaviour
{
    // Room, stand and camera layout (metres, degrees).
    public const float StandRadius = 1.5f;
    /// <summary>
    /// Used both for the stand's height and for the bike's local height, so the wheels stay on top
    /// when it changes.
    /// </summary>
    public const float StandHeight = 0.18f;
    public const float TurnDegreesPerSecond = 12f;
    public const float OrbitDegreesPerPixel = 0.25f;
    public const float StickDegreesPerSecond = 90f;
    public const float CameraDistance = 4.6f;
    public const float CloseCameraDistance = 3.8f;
    public const float LookHeight = 0.65f;
    public const float StartYaw = 35f;
    /// <summary>
    /// The pitch limits keep the camera above the floor and well short of straight overhead, where
    /// LookAt with a vertical up vector would have no clear direction.
    /// </summary>
    public const float MinPitch = 4f;
    public const float MaxPitch = 40f;

    /// <summary>
    /// Set by Build after the component is added; the methods that use these transforms skip their
    /// work while they are null.
    /// </summary>
    public Transform? turntable;
    public Transform? cameraTransform;
    public GameObject? bike;
    public float yaw = StartYaw;
    public float pitch = 14f;

    private bool _orbitEnabled = true;
    private bool _dragging;
    private float _distance = CameraDistance;
    /// <summary>
    /// Index of the last bike asked for; −1 means none yet.
    /// </summary>
    private int _shownBike = -1;

    /// <summary>The bike's turn about its stand, in degrees.</summary>
    public float bikeAngle { get; private set; }

    /// <summary>
    /// Switches mouse and stick orbiting together.
    /// </summary>
    public void SetOrbitEnabled(bool enabled)
    {
        _orbitEnabled = enabled;
        if (!enabled)
        {
            // Orbit does not run while disabled, so the drag is dropped here; a pointer still held
            // when orbiting returns must be pressed again to drag.
            _dragging = false;
        }
    }

    /// <summary>The start screen shows the bike from further away; home comes closer.</summary>
    public void SetCloseView(bool close) => _distance = close ? CloseCameraDistance : CameraDistance;

    /// <summary>Puts the selected bike on the stand; does nothing when it is already there.</summary>
    public void ShowSelectedBike()
    {
        int index = GameStateManager.selectedMotorIndex;
        // Update calls this each frame, so this test is what prevents a reload every time. An
        // empty stand fails it even for the same index, and loading is then tried again.
        if (index == _shownBike && bike != null)
        {
            return;
        }

        _shownBike = index;
        if (bike != null)
        {
            Runtime.Destroy(bike);
            bike = null;
        }

        var motor = MotorManager.GetSelectedMotorProperties();
        if (motor == null || turntable == null)
        {
            return;
        }

        // As a child of the turntable the bike turns with it and needs no rotation of its own.
        bike = Runtime.Instantiate(ShowroomBikeBuilder.ShowroomFolder + motor.templateName, parent: turntable);
        if (bike != null)
        {
            bike.transform.localPosition = new Vector3(0f, StandHeight, 0f);
            bike.transform.localRotation = Quaternion.Identity;
        }
    }

    protected override void Start()
    {
        ShowSelectedBike();
        PlaceCamera();
    }

    protected override void Update()
    {
        // Unscaled time keeps the room moving when the game's time scale is 0.
        float dt = Time.unscaledDeltaTime;
        ShowSelectedBike();
        // At 12 degrees a second a full turn takes 30 s; the remainder keeps the angle below 360.
        bikeAngle = (bikeAngle + (TurnDegreesPerSecond * dt)) % 360f;
        if (turntable != null)
        {
            turntable.localRotation = MathUtil.Euler(0f, bikeAngle, 0f);
        }

        if (_orbitEnabled)
        {
            Orbit(Runtime.Input, dt);
        }

        PlaceCamera();
    }

    private void Orbit(InputState input, float dt)
    {
        // A drag that starts on a button belongs to the button.
        if (input.pointerDown)
        {
            // Decided once, at the press: a drag begun on the free view goes on even if the
            // pointer later crosses a button.
            _dragging = !Runtime.UI.IsPointerOverUi(input.pointerPosition);
        }
        else if (!input.pointerHeld)
        {
            _dragging = false;
        }

        if (_dragging && input.pointerHeld)
        {
            // The pointer delta is already a distance moved, so it is not multiplied by dt: 100
            // pixels give 25 degrees at any frame rate.
            yaw += input.pointerDelta.X * OrbitDegreesPerPixel;
            pitch = Math.Clamp(pitch + (input.pointerDelta.Y * OrbitDegreesPerPixel), MinPitch, MaxPitch);
        }

        yaw += input.GetAxis(GamepadNames.RightStickX) * StickDegreesPerSecond * dt;
        // The stick gives a rate, hence dt. Pitch moves at half the yaw speed, 45 degrees a second
        // at full tilt, and is clamped again because the drag above may have changed it too.
        pitch = Math.Clamp(pitch - (input.GetAxis(GamepadNames.RightStickY) * StickDegreesPerSecond * 0.5f * dt), MinPitch, MaxPitch);
    }

    /// <summary>
    /// Puts the camera on a sphere around a fixed world point above the stand, which matches the
    /// bike only while the room's root stays at the origin.
    /// </summary>
    private void PlaceCamera()
    {
        if (cameraTransform == null)
        {
            return;
        }

        float y = yaw * MathUtil.Deg2Rad, p = pitch * MathUtil.Deg2Rad;
        var target = new Vector3(0f, LookHeight, 0f);
        // Yaw 0 looks from +Z, and a larger pitch raises the camera. At the starting 35 and 14
        // degrees and 4.6 m the offset is about (2.56, 1.11, 3.66), so the camera stands about
        // 1.76 m high.
        var offset = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p)) * _distance;
        cameraTransform.position = target + offset;
        cameraTransform.LookAt(target, Vector3.UnitY);
    }

    /// <summary>Builds the room, its lights, the stand and the camera, and returns the component that runs them.</summary>
    public static GarageRoom Build(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Render.clearColor = new Color(0.05f, 0.055f, 0.07f);
        rt.Render.ambientColor = new Color(0.28f, 0.29f, 0.33f);
        var root = rt.CreateGameObject("GarageRoom");
        var room = root.AddComponent<GarageRoom>();

        var floor = new Color(0.2f, 0.21f, 0.23f);
        var wall = new Color(0.32f, 0.33f, 0.36f);
        // The floor's centre is half its thickness below zero, which puts its top at y = 0, the
        // level the stand is built on.
        SimpleShapes.Box(rt, "Floor", root.transform, new Vector3(0f, -0.05f, 0f), new Vector3(16f, 0.1f, 16f), floor);
        // There is no front wall. The camera's 4.6 m at most keeps it inside the other three, 6 m
        // out, at any yaw.
        SimpleShapes.Box(rt, "WallBack", root.transform, new Vector3(0f, 2.5f, -6f), new Vector3(16f, 5f, 0.2f), wall);
        SimpleShapes.Box(rt, "WallLeft", root.transform, new Vector3(-6f, 2.5f, 0f), new Vector3(0.2f, 5f, 16f), wall);
        SimpleShapes.Box(rt, "WallRight", root.transform, new Vector3(6f, 2.5f, 0f), new Vector3(0.2f, 5f, 16f), wall);
        SimpleShapes.Box(rt, "Stripe", root.transform, new Vector3(0f, 1.2f, -5.88f), new Vector3(16f, 0.25f, 0.05f), new Color(0.95f, 0.55f, 0.1f), new Color(0.35f, 0.2f, 0.03f));
        SimpleShapes.Box(rt, "Bench", root.transform, new Vector3(-4.3f, 0.45f, -4.8f), new Vector3(2.6f, 0.9f, 0.9f), new Color(0.45f, 0.12f, 0.1f));
        SimpleShapes.Box(rt, "Shelf", root.transform, new Vector3(4.3f, 1.4f, -5.6f), new Vector3(2.4f, 0.08f, 0.6f), new Color(0.5f, 0.5f, 0.52f));
        SimpleShapes.Cylinder(rt, "Tyre", root.transform, new Vector3(4.3f, 1.75f, -5.6f), new Vector3(0.6f, 0.25f, 0.6f), new Color(0.08f, 0.08f, 0.09f));
        for (int i = 0; i < 3; i++)
        {
            // Gives lamps at x = −3.5, 0 and 3.5.
            SimpleShapes.Box(rt, "Lamp" + i, root.transform, new Vector3((i - 1) * 3.5f, 4.6f, -1f), new Vector3(1.6f, 0.06f, 0.3f), Color.white, new Color(1f, 0.97f, 0.9f));
        }

        SimpleShapes.Cylinder(rt, "Stand", root.transform, new Vector3(0f, StandHeight * 0.5f, 0f), new Vector3(StandRadius * 2f, StandHeight, StandRadius * 2f), new Color(0.12f, 0.12f, 0.14f));
        // The ring is 0.12 wider than the stand but only 0.6 of its height, so it shows as a band
        // around the side and leaves the top clear.
        SimpleShapes.Cylinder(rt, "StandRing", root.transform, new Vector3(0f, StandHeight * 0.5f, 0f), new Vector3((StandRadius * 2f) + 0.12f, StandHeight * 0.6f, (StandRadius * 2f) + 0.12f), new Color(0.95f, 0.55f, 0.1f), new Color(0.4f, 0.22f, 0.04f));
        // An empty object at the stand's centre; the stand itself does not turn.
        var table = rt.CreateGameObject("Turntable", root.transform);
        room.turntable = table.transform;

        // The lights and the camera are not parented to the room's root, so moving or removing the
        // root does not carry them along.
        var key = rt.CreateGameObject("KeyLight");
        key.transform.rotation = MathUtil.Euler(50f, -35f, 0f);
        var keyLight = key.AddComponent<Light>();
        keyLight.type = LightType.Directional;
        keyLight.intensity = 1.05f;
        keyLight.color = new Color(1f, 0.96f, 0.9f);
        AddPoint(rt, "FillLight", new Vector3(-3f, 3.2f, 3f), new Color(0.7f, 0.8f, 1f), 1.2f);
        AddPoint(rt, "RimLight", new Vector3(2.5f, 2.8f, -3.5f), new Color(1f, 0.75f, 0.45f), 1.4f);

        var cam = rt.CreateGameObject("MenuCamera");
        cam.tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().fieldOfView = 45f;
        room.cameraTransform = cam.transform;
        return room;
    }

    private static void AddPoint(Runtime rt, string name, Vector3 position, Color color, float intensity)
    {
        var go = rt.CreateGameObject(name);
        go.transform.position = position;
        var light = go.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.range = 12f;
        light.intensity = intensity;
    }
}
