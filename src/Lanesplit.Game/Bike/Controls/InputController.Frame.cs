using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Controls;

public sealed partial class InputController
{
    /// <summary>The raw steering of the source in use, before smoothing; a source may keep it across frames.</summary>
    private float _steer;

    private GamepadBindings? _gamepad;

    /// <summary>The raw steering the smoothing is heading for.</summary>
    public float rawSteering => _steer;

    /// <summary>A headless run has no mouse to read: its pointer rests at the screen's corner, which would steer hard left.</summary>
    protected override void Awake() => useMouse = !Input.accelerometerAvailable && !runtime.App.isHeadless;

    protected override void Start() => gasPressed = false;

    protected override void Update() => ReadFrame(Time.deltaTime);

    private void ReadFrame(float dt)
    {
        bool finished = GameStateManager.gameState == GameState.Finished;
        var steering = ControllerStates.steeringType;
        if (steering == SteeringType.Gamepad)
        {
            ReadGamepad(finished);
        }
        else if (useMouse && steering == SteeringType.Tilt)
        {
            ReadMouse(finished);
        }
        else
        {
            ReadTouchScreen(steering, finished, dt);
        }

        if (IsCountingDown())
        {
            brakePressed = false;
            gasPressed = false;
        }

        oldTilt = SteeringMath.Smooth(oldTilt, _steer, tiltDamping, dt);
        tilt = oldTilt;
    }

    /// <summary>D-pad first, else the stick; a finished run straightens up and keeps the pedals as they were.</summary>
    private void ReadGamepad(bool finished)
    {
        var pad = Bindings();
        if (finished)
        {
            _steer = 0f;
            return;
        }

        _steer = SteeringMath.FromGamepad(pad.HorizontalDpad(Input), pad.HorizontalStick(Input), ControllerStates.sensitivity);
        brakePressed = pad.Brake(Input);
        gasPressed = ControllerStates.throttleType == ThrottleType.Manual ? pad.Throttle(Input) : !brakePressed;
    }

    /// <summary>
    /// The mouse's x steers. The mouse button brakes, unless it is on an on-screen control (which reports its own
    /// press); the engine knows one mouse button only, so the throttle stays open as it does with no second button held.
    /// </summary>
    private void ReadMouse(bool finished)
    {
        _steer = SteeringMath.FromMouseX(Input.pointerPosition.X, runtime.Screen.width);
        if (finished)
        {
            _steer = 0f;
            return;
        }

        bool mouseBrake = Input.pointerHeld && !runtime.UI.IsPointerOverUi();
        brakePressed = mouseBrake || leftBrakePressed || rightBrakePressed;
        gasPressed = true;
    }

    private void ReadTouchScreen(SteeringType steering, bool finished, float dt)
    {
        switch (steering)
        {
            case SteeringType.Handlebar:
                _steer = isHandlebarPressed ? handlebarTilt : 0f;
                break;
            case SteeringType.Buttons:
                _steer = SteeringMath.StepButtons(_steer, leftButtonPressed, rightButtonPressed, dt);
                break;
            default:
                _steer = SteeringMath.FromAccelerometer(Input.acceleration.X, ControllerStates.calibrationOffset, ControllerStates.sensitivity);
                break;
        }

        if (finished)
        {
            _steer = 0f;
            return;
        }

        brakePressed = leftBrakePressed || rightBrakePressed;
        gasPressed = ControllerStates.throttleType == ThrottleType.Manual
            ? leftThrottlePressed || rightThrottlePressed
            : !brakePressed;
    }

    private bool IsCountingDown() => isOnCountdown != null && isOnCountdown();

    private GamepadBindings Bindings()
    {
        if (_gamepad == null || !string.Equals(_gamepad.suffix, extensionStr, StringComparison.Ordinal))
        {
            _gamepad = new GamepadBindings(extensionStr);
        }

        return _gamepad;
    }
}
