using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>
/// Turns the player's input into what the bike reads every frame: the smoothed steering <see cref="tilt"/> in
/// [-1, 1] (negative is left) and the pedals <see cref="gasPressed"/> and <see cref="brakePressed"/>. The steering
/// source follows <see cref="ControllerStates.steeringType"/>; the HUD's on-screen buttons (and the desktop keys,
/// through the bike) report their presses here. One per in-game scene.
/// </summary>
public sealed partial class InputController : SingleSceneInstance<InputController>, IMotorControls
{
    /// <summary>Smoothed steering in [-1, 1].</summary>
    public float tilt;

    public bool brakePressed;

    /// <summary>Throttle this frame; off on the first frame, so a run never starts with a jolt.</summary>
    public bool gasPressed = true;

    /// <summary>Set by the first press of an on-screen brake in this run (the brake hint reads it).</summary>
    public bool everBrakePressedInGame;

    public bool leftBrakePressed;
    public bool rightBrakePressed;
    public bool leftThrottlePressed;
    public bool rightThrottlePressed;

    /// <summary>The on-screen steering arrows.</summary>
    public bool leftButtonPressed;
    public bool rightButtonPressed;

    /// <summary>Smoothing state of <see cref="tilt"/>.</summary>
    public float oldTilt;

    /// <summary>Rate at which the steering follows its source.</summary>
    public float tiltDamping = 30f;

    /// <summary>
    /// Desktop mode: with tilt steering the mouse's x stands in for the phone's tilt and the mouse button brakes.
    /// Set when the scene starts on a platform without an accelerometer.
    /// </summary>
    public bool useMouse;

    /// <summary>The on-screen handlebar is being touched.</summary>
    public bool isHandlebarPressed;

    /// <summary>Steering value of the on-screen handlebar.</summary>
    public float handlebarTilt;

    /// <summary>Suffix of the gamepad's axis and button names on platforms that report them with one.</summary>
    public string extensionStr = string.Empty;

    /// <summary>Whether the run's first count-down is on, handed in by whoever builds the run's scene; none, no count-down.</summary>
    public Func<bool>? isOnCountdown;

    float IMotorControls.tilt => tilt;

    bool IMotorControls.gasPressed => gasPressed;

    bool IMotorControls.brakePressed => brakePressed;

    bool IMotorControls.everBrakePressedInGame => everBrakePressedInGame;

    // ---- on-screen buttons (the HUD calls these; the arrow keys press them too) ---------------------------

    public void OnLeftBrakePressed()
    {
        leftBrakePressed = true;
        everBrakePressedInGame = true;
    }

    public void OnRightBrakePressed()
    {
        rightBrakePressed = true;
        everBrakePressedInGame = true;
    }

    public void OnLeftBrakeReleased() => leftBrakePressed = false;

    public void OnRightBrakeReleased() => rightBrakePressed = false;

    public void OnLeftThrottlePressed() => leftThrottlePressed = true;

    public void OnLeftThrottleReleased() => leftThrottlePressed = false;

    bool IMotorControls.isLeftButtonDown => leftButtonPressed;

    bool IMotorControls.isRightButtonDown => rightButtonPressed;

    bool IMotorControls.isThrottleButtonDown => rightThrottlePressed;

    bool IMotorControls.isBrakeButtonDown => rightBrakePressed;

    public void OnRightThrottlePressed() => rightThrottlePressed = true;

    public void OnRightThrottleReleased() => rightThrottlePressed = false;

    public void OnLeftButtonPressed() => leftButtonPressed = true;

    public void OnLeftButtonReleased() => leftButtonPressed = false;

    public void OnRightButtonPressed() => rightButtonPressed = true;

    public void OnRightButtonReleased() => rightButtonPressed = false;

    /// <summary>Lets go of every on-screen button (a crash).</summary>
    public void ResetInput()
    {
        leftBrakePressed = false;
        rightBrakePressed = false;
        leftThrottlePressed = false;
        rightThrottlePressed = false;
        leftButtonPressed = false;
        rightButtonPressed = false;
    }
}
