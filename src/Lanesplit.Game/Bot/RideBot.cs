using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Bot;

/// <summary>
/// The autopilot: it keeps the throttle open, looks down the lanes and weaves through the traffic (see
/// <see cref="LaneChooser"/>), brakes when boxed in and honks at slow cars. It rides through the same controls a
/// player uses, whichever steering the settings choose: the accelerometer for tilt (the desktop's mouse is switched
/// off for it), the arrows, the handlebar or the gamepad stick. It is kept across scene changes and takes up each new
/// run's bike.
/// </summary>
public sealed partial class RideBot : Behaviour
{
    /// <summary>Steering per unit of distance from the lane centre.</summary>
    public const float LaneGain = 0.6f;

    /// <summary>Steering against the lean, so the bike settles instead of swinging across the lane.</summary>
    public const float LeanDamping = 0.06f;

    /// <summary>Steering smaller than this leaves the arrows alone.</summary>
    public const float ArrowDeadZone = 0.05f;

    /// <summary>The lane centre the bot heads for; where the bike starts when there is no lane layout.</summary>
    public float laneX = float.NaN;

    /// <summary>What the bot decided on its last frame (tests and the soak runs read it).</summary>
    public BotDecision lastDecision { get; private set; }

    private readonly LaneChooser _chooser = new();
    private MotorMover? _bike;
    private string? _stickAxis;
    private string? _throttleButton;
    private string? _brakeButton;
    private bool _horning;

    protected override void Update()
    {
        AnswerEndOfRun();
        var bike = GameManager.Instance?.motorMover;
        var controls = InputController.Instance;
        if (bike == null || bike.IsDestroyed || controls == null)
        {
            return;
        }

        if (!ReferenceEquals(bike, _bike) || float.IsNaN(laneX))
        {
            _bike = bike;
            laneX = bike.GetPosX();
            _chooser.Reset();
        }

        bool brake = false;
        bool horn = false;
        if (Decide(bike, out var decision))
        {
            lastDecision = decision;
            laneX = decision.targetX;
            brake = decision.brake;
            horn = decision.horn;
        }

        float steer = SteeringFor(laneX - bike.GetPosX(), bike.curMotorRotation);
        Pedals(controls, brake);
        Steer(controls, steer);
        Horn(bike, horn && !bike.isCrashed);
        if (GameStateManager.gameMode == GameMode.Relax)
        {
            KickPolice(bike);
        }
    }

    /// <summary>Steer towards the lane centre, against the lean.</summary>
    public static float SteeringFor(float offsetFromLane, float lean)
        => Math.Clamp((offsetFromLane * LaneGain) - (lean * LeanDamping), -1f, 1f);

    private void Pedals(InputController controls, bool brake)
    {
        if (brake)
        {
            controls.OnRightThrottleReleased();
            controls.OnRightBrakePressed();
        }
        else
        {
            controls.OnRightBrakeReleased();
            controls.OnRightThrottlePressed();
        }

        if (ControllerStates.steeringType == SteeringType.Gamepad)
        {
            _throttleButton ??= GamepadNames.A + controls.extensionStr;
            _brakeButton ??= GamepadNames.B + controls.extensionStr;
            Input.SetButton(_throttleButton, !brake);
            Input.SetButton(_brakeButton, brake);
        }
    }

    private void Horn(MotorMover bike, bool on)
    {
        if (on == _horning)
        {
            return;
        }

        _horning = on;
        if (on)
        {
            bike.lights.HornPressed();
        }
        else
        {
            bike.lights.HornReleased();
        }
    }

    private void Steer(InputController controls, float steer)
    {
        switch (ControllerStates.steeringType)
        {
            case SteeringType.Buttons:
                PressArrows(controls, steer < -ArrowDeadZone, steer > ArrowDeadZone);
                break;
            case SteeringType.Handlebar:
                controls.isHandlebarPressed = true;
                controls.handlebarTilt = steer;
                break;
            case SteeringType.Gamepad:
                _stickAxis ??= GamepadNames.LeftStickX + controls.extensionStr;
                float gain = SteeringMath.TiltGain(ControllerStates.sensitivity) * SteeringMath.StickGainShare;
                Input.SetAxis(_stickAxis, Math.Clamp(steer / gain, -1f, 1f));
                break;
            default:
                controls.useMouse = false;
                float tilt = ControllerStates.calibrationOffset + (steer / SteeringMath.TiltGain(ControllerStates.sensitivity));
                Input.acceleration = new System.Numerics.Vector3(tilt, -1f, 0f);
                break;
        }
    }

    private static void PressArrows(InputController controls, bool left, bool right)
    {
        if (left)
        {
            controls.OnLeftButtonPressed();
        }
        else
        {
            controls.OnLeftButtonReleased();
        }

        if (right)
        {
            controls.OnRightButtonPressed();
        }
        else
        {
            controls.OnRightButtonReleased();
        }
    }
}
