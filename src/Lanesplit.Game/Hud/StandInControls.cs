/*
 * Builds a set of hold buttons on a canvas and passes their presses and releases on to the game.
 * Awake lays them out through three helpers, one each for the input controller, the bike and the
 * bike's camera. The target is looked up at each press or release and not kept, so the buttons can
 * exist before the run's objects do, and an event without a target does nothing.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

/// <summary>
/// Plain on-screen buttons that stand in for the HUD's control pads until it arrives: steering arrows, brake and
/// throttle, wheelie, horn and look left and right. Each press and release goes where the full pads send theirs.
/// </summary>
public sealed class StandInControls : Behaviour
{
    private static readonly Vector2 SmallButton = new(110f, 90f);
    private static readonly Vector2 SideButton = new(110f, 56f);

    protected override void Awake()
    {
        // Uses the canvas already on the object and adds one only if there is none.
        var canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        var root = canvas.root;

        Hold(root, "SteerLeft", "<", new Vector2(-570f, -290f), SmallButton, c => c.OnLeftButtonPressed(), c => c.OnLeftButtonReleased());
        Hold(root, "SteerRight", ">", new Vector2(-445f, -290f), SmallButton, c => c.OnRightButtonPressed(), c => c.OnRightButtonReleased());
        Hold(root, "Brake", "BRAKE", new Vector2(445f, -290f), SmallButton, c => c.OnRightBrakePressed(), c => c.OnRightBrakeReleased());
        Hold(root, "Throttle", "GAS", new Vector2(570f, -290f), SmallButton, c => c.OnRightThrottlePressed(), c => c.OnRightThrottleReleased());

        HoldBike(root, "Horn", "HORN", new Vector2(445f, -180f), b => b.HornPressed(), b => b.HornReleased());
        HoldBike(root, "Wheelie", "WHEELIE", new Vector2(570f, -180f), b => b.StartWheelie(), b => b.EndWheelie());
        HoldCamera(root, "LookLeft", "LOOK L", new Vector2(-570f, -180f), c => c.LookLeft());
        HoldCamera(root, "LookRight", "LOOK R", new Vector2(-445f, -180f), c => c.LookRight());
    }

    /// <summary>
    /// Looked up anew at each use; null while there is no GameManager or it has no bike.
    /// </summary>
    private static MotorMover? Bike => GameManager.Instance?.motorMover;

    /// <summary>
    /// The click action is empty because these controls act for as long as they are held: the work
    /// hangs on onPress and onRelease, which must come as a pair or the input would stay on.
    /// </summary>
    private static void Hold(Widget root, string name, string caption, Vector2 position, Vector2 size, Action<InputController> press, Action<InputController> release)
    {
        var button = UiFactory.Button(root, name, caption, position, size, static () => { }, 24f);
        button.onPress.AddListener(() => WithControls(press));
        button.onRelease.AddListener(() => WithControls(release));
    }

    private static void HoldBike(Widget root, string name, string caption, Vector2 position, Action<MotorMover> press, Action<MotorMover> release)
    {
        var button = UiFactory.Button(root, name, caption, position, SideButton, static () => { }, 20f);
        button.onPress.AddListener(() => WithBike(press));
        button.onRelease.AddListener(() => WithBike(release));
    }

    /// <summary>
    /// Takes no release action, unlike the other helpers: letting go of either look button turns
    /// the camera forward again.
    /// </summary>
    private static void HoldCamera(Widget root, string name, string caption, Vector2 position, Action<CameraMover> press)
    {
        var button = UiFactory.Button(root, name, caption, position, SideButton, static () => { }, 20f);
        // Goes through the bike to reach its camera, so both the bike and the camera are checked
        // before the action runs.
        button.onPress.AddListener(() => WithBike(b => WithCamera(b, press)));
        button.onRelease.AddListener(() => WithBike(b => WithCamera(b, static c => c.LookForward())));
    }

    private static void WithControls(Action<InputController> action)
    {
        var controls = InputController.Instance;
        if (controls != null)
        {
            action(controls);
        }
    }

    private static void WithBike(Action<MotorMover> action)
    {
        var bike = Bike;
        // A destroyed bike may still be referenced by the GameManager, so a null check alone isn't
        // enough.
        if (bike != null && !bike.IsDestroyed)
        {
            action(bike);
        }
    }

    private static void WithCamera(MotorMover bike, Action<CameraMover> action)
    {
        var camera = bike.cameraMover;
        if (camera != null)
        {
            action(camera);
        }
    }
}
