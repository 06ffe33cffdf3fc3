/*
 * Checks how the input controller turns its sources into the two pedal states, gasPressed and
 * brakePressed. Tests set the static ControllerStates, feed on-screen button handlers or simulated
 * gamepad input, and run a frame before reading the pedals, since that is when they are worked
 * out. Braking takes priority over the throttle, and the countdown and the finished state each
 * change what a frame does. The static game state is why the class belongs to the "GameState"
 * collection.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>Throttle and brake from every source: automatic throttle, pedal buttons, gamepad, the count-down and a finished run.</summary>
[Collection("GameState")]
public sealed class ControlsPedalTests : IDisposable
{
    private readonly ControlsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(SteeringType.Tilt)]
    [InlineData(SteeringType.Buttons)]
    [InlineData(SteeringType.Handlebar)]
    [InlineData(SteeringType.Gamepad)]
    public void Automatic_throttle_drives_until_the_brake_is_pressed(SteeringType steering)
    {
        ControllerStates.steeringType = steering;
        ControllerStates.throttleType = ThrottleType.Auto;
        _rig.Step();
        Assert.True(_rig.Controller.gasPressed);
        Assert.False(_rig.Controller.brakePressed);

        // Gamepad steering takes the brake from the left trigger, while the other modes take it
        // from the on-screen buttons, so each mode is braked through its own source.
        if (steering == SteeringType.Gamepad)
        {
            _rig.Runtime.Input.SetAxis(GamepadNames.LeftTrigger, 1f);
        }
        else
        {
            _rig.Controller.OnRightBrakePressed();
        }

        _rig.Step();

        // The automatic throttle gives way while the brake is on, so the two pedals are not
        // pressed together.
        Assert.False(_rig.Controller.gasPressed);
        Assert.True(_rig.Controller.brakePressed);
    }

    [Fact]
    public void Manual_throttle_drives_only_while_a_throttle_button_is_held()
    {
        ControllerStates.throttleType = ThrottleType.Manual;
        _rig.Step();
        Assert.False(_rig.Controller.gasPressed);

        _rig.Controller.OnLeftThrottlePressed();
        _rig.Step();
        Assert.True(_rig.Controller.gasPressed);

        _rig.Controller.OnLeftThrottleReleased();
        _rig.Step();
        Assert.False(_rig.Controller.gasPressed);
    }

    [Fact]
    public void Either_brake_button_brakes_and_the_first_press_is_remembered()
    {
        Assert.False(_rig.Controller.everBrakePressedInGame);

        _rig.Controller.OnLeftBrakePressed();
        _rig.Step();
        Assert.True(_rig.Controller.brakePressed);

        // Releasing clears brakePressed on the next frame, but everBrakePressedInGame stays set.
        _rig.Controller.OnLeftBrakeReleased();
        _rig.Step();
        Assert.False(_rig.Controller.brakePressed);
        Assert.True(_rig.Controller.everBrakePressedInGame);
    }

    [Fact]
    public void The_count_down_holds_both_pedals_off()
    {
        ControllerStates.throttleType = ThrottleType.Auto;
        bool countingDown = true;
        // The delegate captures the local variable, so changing countingDown later alters what the
        // controller sees on the next frame.
        _rig.Controller.isOnCountdown = () => countingDown;
        // The press is recorded during the countdown although the pedal stays off. It takes effect
        // once the countdown ends, without a second press.
        _rig.Controller.OnRightBrakePressed();
        _rig.Step();
        Assert.False(_rig.Controller.gasPressed);
        Assert.False(_rig.Controller.brakePressed);

        countingDown = false;
        _rig.Step();
        Assert.True(_rig.Controller.brakePressed);
    }

    [Theory]
    [InlineData(ThrottleType.Manual, 0f, false, true, true)]
    [InlineData(ThrottleType.Manual, 0.9f, false, false, true)]
    [InlineData(ThrottleType.Manual, 0.3f, false, false, false)]
    [InlineData(ThrottleType.Manual, 0f, true, false, false)]
    [InlineData(ThrottleType.Auto, 0f, false, false, true)]
    [InlineData(ThrottleType.Auto, 0f, true, false, false)]
    public void The_gamepad_triggers_and_face_buttons_work_the_pedals(ThrottleType throttle, float rightTrigger, bool brakeButton, bool throttleButton, bool expectGas)
    {
        ControllerStates.steeringType = SteeringType.Gamepad;
        ControllerStates.throttleType = throttle;
        var input = _rig.Runtime.Input;
        // The trigger acts as a switch with its threshold between 0.3 and 0.9. B brakes and
        // cancels the automatic throttle, while A gives gas even with the trigger at 0.
        input.SetAxis(GamepadNames.RightTrigger, rightTrigger);
        input.SetButton(GamepadNames.B, brakeButton);
        input.SetButton(GamepadNames.A, throttleButton);
        _rig.Step();

        Assert.Equal(expectGas, _rig.Controller.gasPressed);
        Assert.Equal(brakeButton, _rig.Controller.brakePressed);
    }

    [Fact]
    public void A_suffixed_platform_reads_its_own_gamepad_names()
    {
        ControllerStates.steeringType = SteeringType.Gamepad;
        ControllerStates.throttleType = ThrottleType.Manual;
        // The suffix is appended to the gamepad names the controller looks up. The plain A button
        // therefore has no effect, and only the suffixed name gives gas.
        _rig.Controller.extensionStr = "_Pad2";
        _rig.Runtime.Input.SetButton(GamepadNames.A, true);
        _rig.Step();
        Assert.False(_rig.Controller.gasPressed);

        _rig.Runtime.Input.SetButton(GamepadNames.A + "_Pad2", true);
        _rig.Step();
        Assert.True(_rig.Controller.gasPressed);
    }

    [Fact]
    public void After_the_run_finishes_the_pedals_keep_their_last_state()
    {
        ControllerStates.throttleType = ThrottleType.Manual;
        _rig.Controller.OnRightThrottlePressed();
        _rig.Step();
        // From here the pedals are frozen: neither the released throttle nor the newly pressed
        // brake gets through, so gas stays on from the frame before.
        GameStateManager.gameState = GameState.Finished;
        _rig.Controller.OnRightThrottleReleased();
        _rig.Controller.OnRightBrakePressed();
        _rig.Step();

        Assert.True(_rig.Controller.gasPressed);
        Assert.False(_rig.Controller.brakePressed);
    }

    [Fact]
    public void Reset_input_lets_go_of_every_on_screen_button()
    {
        var c = _rig.Controller;
        c.OnLeftBrakePressed();
        c.OnRightBrakePressed();
        c.OnLeftThrottlePressed();
        c.OnRightThrottlePressed();
        c.OnLeftButtonPressed();
        c.OnRightButtonPressed();

        // No frame runs between this call and the check, so ResetInput itself must clear the six
        // button flags.
        c.ResetInput();

        Assert.Equal(
            (false, false, false, false, false, false),
            (c.leftBrakePressed, c.rightBrakePressed, c.leftThrottlePressed, c.rightThrottlePressed, c.leftButtonPressed, c.rightButtonPressed));
    }

    [Fact]
    public void The_bike_reads_the_controller_through_its_controls_interface()
    {
        // Input goes in and tilt is read back through the interface, then compared with the
        // controller to show that both expose the same value. Half a second gives the arrow
        // steering time to pass 0.9.
        Lanesplit.Game.Bike.IMotorControls controls = _rig.Controller;
        ControllerStates.steeringType = SteeringType.Buttons;
        controls.OnRightButtonPressed();
        _rig.RunSeconds(0.5);

        Assert.True(controls.tilt > 0.9f);
        Assert.Equal(_rig.Controller.tilt, controls.tilt);
    }
}
