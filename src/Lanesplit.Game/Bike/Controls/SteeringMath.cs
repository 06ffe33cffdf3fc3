using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>The steering formulas of each input source, free of any input device so that each reads plainly.</summary>
public static class SteeringMath
{
    /// <summary>Steering units per second with which the arrow buttons move the steering.</summary>
    public const float ButtonRate = 6f;

    /// <summary>A gamepad d-pad value beyond this wins over the stick.</summary>
    public const float DpadDeadZone = 0.1f;

    /// <summary>Share of the tilt gain that the gamepad stick gets.</summary>
    public const float StickGainShare = 0.175f;

    /// <summary>Tilt gain for a sensitivity in 0..1: 5 at the default 0.5, so a tilt of 0.2 g steers fully.</summary>
    public static float TiltGain(float sensitivity) => (sensitivity * 4f) + 3f;

    public static float FromAccelerometer(float accelerationX, float calibrationOffset, float sensitivity)
        => Math.Clamp((accelerationX - calibrationOffset) * TiltGain(sensitivity), -1f, 1f);

    /// <summary>Mouse x in pixels, clamped to the screen, mapped from [0, width] onto [-1, 1].</summary>
    public static float FromMouseX(float mouseX, float screenWidth)
    {
        if (screenWidth <= 0f)
        {
            return 0f;
        }

        float x = Math.Clamp(mouseX, 0f, screenWidth);
        return ((x / screenWidth) * 2f) - 1f;
    }

    public static float FromGamepad(float dpad, float stick, float sensitivity)
    {
        if (dpad > DpadDeadZone || dpad < -DpadDeadZone)
        {
            return dpad;
        }

        return Math.Clamp(stick * TiltGain(sensitivity) * StickGainShare, -1f, 1f);
    }

    /// <summary>
    /// The arrow buttons: one arrow alone drives the steering to its side at <see cref="ButtonRate"/>; none or both
    /// bring it back to the centre at the same rate without passing it.
    /// </summary>
    public static float StepButtons(float steer, bool left, bool right, float dt)
    {
        float step = ButtonRate * dt;
        if (left && !right)
        {
            return Math.Max(-1f, steer - step);
        }

        if (right && !left)
        {
            return Math.Min(1f, steer + step);
        }

        return steer > 0f ? Math.Max(0f, steer - step) : Math.Min(0f, steer + step);
    }

    /// <summary>The smoothed value moves towards the target by the fraction min(1, damping × dt).</summary>
    public static float Smooth(float current, float target, float damping, float dt)
        => current + ((target - current) * MathUtil.Clamp01(damping * dt));
}
