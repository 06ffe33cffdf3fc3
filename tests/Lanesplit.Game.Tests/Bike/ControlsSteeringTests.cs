/*
 * Checks the two stages of steering: rawSteering, taken from the source that the steering type
 * selects, and tilt, which follows it smoothly. Each test sets the static ControllerStates and the
 * simulated input, runs frames and compares the results with worked numbers. Most sources are read
 * after a single frame, but arrows ramp over time and need longer runs. The class is in the
 * "GameState" collection because those settings are shared by all tests in it.
 */
using System.Numerics;
using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>The steering value from arrows, tilt, mouse and gamepad, and its smoothing.</summary>
[Collection("GameState")]
public sealed class ControlsSteeringTests : IDisposable
{
    private readonly ControlsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, false, -1f)]
    [InlineData(false, true, 1f)]
    public void One_arrow_alone_steers_fully_to_its_side(bool left, bool right, float expected)
    {
        ControllerStates.steeringType = SteeringType.Buttons;
        Hold(left, right);

        _rig.RunSeconds(0.5);

        // The raw value must be exactly at its end, whereas tilt only closes in on it and is
        // compared to two decimals.
        Assert.Equal(expected, _rig.Controller.rawSteering);
        Assert.Equal(expected, _rig.Controller.tilt, 2);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Both_arrows_or_none_bring_the_steering_back_to_the_centre_without_passing_it(bool left, bool right)
    {
        ControllerStates.steeringType = SteeringType.Buttons;
        // Starts from full right steering, so the return to the centre begins at exactly 1.
        Hold(false, true);
        _rig.RunSeconds(0.5);
        Hold(left, right);

        // Nine frames catch the return on its way. It moves 6 units per second, so with frames of
        // 1/60 s it has covered 0.9 and stands at 0.1.
        _rig.Step(9);
        float afterTenth = _rig.Controller.rawSteering;
        _rig.RunSeconds(0.5);

        Assert.Equal(1f - (9 * _rig.FrameTime * 6f), afterTenth, 3);
        // The exact zero shows that the last step stops at the centre instead of swinging past it.
        Assert.Equal(0f, _rig.Controller.rawSteering);
        Assert.Equal(0f, _rig.Controller.tilt, 3);
    }

    [Theory]
    [InlineData(0.2f, 0f, 0.5f, 1f)]
    [InlineData(0.1f, 0f, 0.5f, 0.5f)]
    [InlineData(-0.05f, 0f, 0.5f, -0.25f)]
    [InlineData(0.1f, 0.1f, 0.5f, 0f)]
    [InlineData(0.1f, 0f, 1f, 0.7f)]
    [InlineData(0.1f, 0f, 0f, 0.3f)]
    public void Tilting_steers_by_the_calibrated_tilt_times_the_sensitivity_gain(float tiltX, float calibration, float sensitivity, float expected)
    {
        ControllerStates.steeringType = SteeringType.Tilt;
        ControllerStates.calibrationOffset = calibration;
        ControllerStates.sensitivity = sensitivity;
        // The rows fit (tilt - calibration) × (3 + 4 × sensitivity). A tilt of 0.1 gives 0.5 at
        // sensitivity 0.5, 0.7 at 1 and 0.3 at 0.
        _rig.Runtime.Input.acceleration = new Vector3(tiltX, -1f, 0f);

        _rig.Step();

        Assert.Equal(expected, _rig.Controller.rawSteering, 4);
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(320f, -0.5f)]
    [InlineData(640f, 0f)]
    [InlineData(1280f, 1f)]
    [InlineData(2000f, 1f)]
    public void In_desktop_mode_the_mouse_x_steers_across_the_screen(float mouseX, float expected)
    {
        ControllerStates.steeringType = SteeringType.Tilt;
        _rig.Controller.useMouse = true;
        // Replaces the rig's own frame hook, so the pointer is set straight in screen pixels and
        // the rig's Pointer method has no effect here. The result is x / 640 - 1, limited to 1:
        // 320 gives -0.5, and 2000 is clamped.
        _rig.Game.Host.BeforeFrame = rt => rt.Input.SetPointer(new Vector2(mouseX, 500f), false);

        _rig.Step();

        Assert.Equal(expected, _rig.Controller.rawSteering, 4);
        Assert.False(_rig.Controller.brakePressed);
        Assert.True(_rig.Controller.gasPressed);
    }

    [Fact]
    public void In_desktop_mode_the_mouse_button_brakes()
    {
        ControllerStates.steeringType = SteeringType.Tilt;
        _rig.Controller.useMouse = true;
        // The x of 640 is the middle of the screen, so only the held button matters.
        _rig.Game.Host.BeforeFrame = rt => rt.Input.SetPointer(new Vector2(640f, 500f), true);

        _rig.Step();

        Assert.True(_rig.Controller.brakePressed);
    }

    [Fact]
    public void A_headless_game_leaves_the_mouse_alone()
    {
        Assert.False(_rig.Controller.useMouse);
    }

    [Theory]
    [InlineData(true, false, 0.9f, -1f)]
    [InlineData(false, true, -0.9f, 1f)]
    [InlineData(false, false, 0.5f, 0.4375f)]
    [InlineData(false, false, -1f, -0.875f)]
    [InlineData(true, true, 0.5f, 0.4375f)]
    public void The_d_pad_wins_over_the_stick(bool dpadLeft, bool dpadRight, float stick, float expected)
    {
        ControllerStates.steeringType = SteeringType.Gamepad;
        var input = _rig.Runtime.Input;
        // A single d-pad direction gives full steering even against the stick. Both together
        // cancel out and leave the stick in charge, whose value is scaled by 0.875: 0.5 becomes
        // 0.4375.
        input.SetButton(GamepadNames.DPadLeft, dpadLeft);
        input.SetButton(GamepadNames.DPadRight, dpadRight);
        input.SetAxis(GamepadNames.LeftStickX, stick);

        _rig.Step();

        Assert.Equal(expected, _rig.Controller.rawSteering, 4);
    }

    [Fact]
    public void The_steering_follows_its_source_at_thirty_per_second()
    {
        ControllerStates.steeringType = SteeringType.Tilt;
        _rig.Runtime.Input.acceleration = new Vector3(0.2f, -1f, 0f);

        _rig.Step();

        // The raw value jumps from 0 to 1, so the gap is 1 and the first frame closes 30 ×
        // FrameTime of it, which is 0.5 for frames of 1/60 s.
        Assert.Equal(30f * _rig.FrameTime, _rig.Controller.tilt, 4);
        Assert.Equal(_rig.Controller.oldTilt, _rig.Controller.tilt);
    }

    [Fact]
    public void A_finished_run_zeroes_the_source_at_once_and_the_steering_decays()
    {
        ControllerStates.steeringType = SteeringType.Tilt;
        _rig.Runtime.Input.acceleration = new Vector3(0.2f, -1f, 0f);
        // A full second lets tilt settle at 1, the starting value for the decay checked below.
        _rig.RunSeconds(1);
        Assert.Equal(1f, _rig.Controller.tilt, 3);

        GameStateManager.gameState = GameState.Finished;
        _rig.Step();

        // Finishing cuts the raw value within one frame although the device is still tilted, while
        // tilt has only taken its first step down.
        Assert.Equal(0f, _rig.Controller.rawSteering);
        Assert.Equal(1f - (30f * _rig.FrameTime), _rig.Controller.tilt, 3);
    }

    /// <summary>
    /// Sets both arrows on each call, releasing the ones not asked for, so a second call fully
    /// replaces the first. It runs no frame; the caller has to do that.
    /// </summary>
    private void Hold(bool left, bool right)
    {
        var c = _rig.Controller;
        if (left)
        {
            c.OnLeftButtonPressed();
        }
        else
        {
            c.OnLeftButtonReleased();
        }

        if (right)
        {
            c.OnRightButtonPressed();
        }
        else
        {
            c.OnRightButtonReleased();
        }
    }
}
