using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>
/// Which on-screen control groups the control settings call for. "Split arrows" (arrow steering with automatic
/// throttle) puts one arrow under each thumb and a brake at the bottom; otherwise the steering control sits on the
/// left (right when inverted) and the pedals on the other side, or on both sides for tilt with separate brakes.
/// </summary>
public static class ControlGroupRules
{
    public static ControlGroup VisibleGroups() => VisibleGroups(
        ControllerStates.steeringType, ControllerStates.throttleType, ControllerStates.detachBrakes, ControllerStates.invertControls);

    public static ControlGroup VisibleGroups(SteeringType steering, ThrottleType throttle, bool detachBrakes, bool invert)
    {
        bool split = steering == SteeringType.Buttons && throttle == ThrottleType.Auto;
        var shown = ControlGroup.None;
        if (split)
        {
            return ControlGroup.LeftArrowLeft | ControlGroup.RightArrowRight | ControlGroup.BottomBrake;
        }

        if (steering == SteeringType.Tilt)
        {
            shown |= ControlGroup.Tilt;
        }
        else if (steering == SteeringType.Gamepad)
        {
            shown |= ControlGroup.Gamepad;
        }

        if (steering == SteeringType.Handlebar)
        {
            shown |= invert ? ControlGroup.RightHandle : ControlGroup.LeftHandle;
        }
        else if (steering == SteeringType.Buttons)
        {
            shown |= invert
                ? ControlGroup.RightArrowLeft | ControlGroup.RightArrowRight
                : ControlGroup.LeftArrowLeft | ControlGroup.LeftArrowRight;
        }

        bool tiltWithBrakes = steering == SteeringType.Tilt && detachBrakes;
        bool pedalsAllowed = steering != SteeringType.Gamepad;
        if (pedalsAllowed && (invert || tiltWithBrakes))
        {
            shown |= LeftPedals(throttle, tiltWithBrakes, invert);
        }

        if (pedalsAllowed && (!invert || tiltWithBrakes))
        {
            shown |= RightPedals(throttle, tiltWithBrakes, invert);
        }

        return shown;
    }

    private static ControlGroup LeftPedals(ThrottleType throttle, bool tiltWithBrakes, bool invert)
    {
        var side = ControlGroup.LeftThrottleBrake;
        if (tiltWithBrakes && throttle == ThrottleType.Manual)
        {
            return side | (invert ? ControlGroup.LeftBigThrottle : ControlGroup.LeftBigBrake);
        }

        return side | (throttle == ThrottleType.Auto ? ControlGroup.LeftBigBrake : ControlGroup.LeftBrake | ControlGroup.LeftThrottle);
    }

    private static ControlGroup RightPedals(ThrottleType throttle, bool tiltWithBrakes, bool invert)
    {
        var side = ControlGroup.RightThrottleBrake;
        if (tiltWithBrakes && throttle == ThrottleType.Manual)
        {
            return side | (invert ? ControlGroup.RightBigBrake : ControlGroup.RightBigThrottle);
        }

        return side | (throttle == ThrottleType.Auto ? ControlGroup.RightBigBrake : ControlGroup.RightBrake | ControlGroup.RightThrottle);
    }
}
