namespace Lanesplit.Game.Bike.Controls;

/// <summary>The on-screen control groups, each shown or hidden as a whole by the control settings.</summary>
[Flags]
public enum ControlGroup
{
    None = 0,
    Tilt = 1 << 0,
    Gamepad = 1 << 1,
    LeftHandle = 1 << 2,
    LeftArrowLeft = 1 << 3,
    LeftArrowRight = 1 << 4,
    LeftThrottleBrake = 1 << 5,
    LeftBigBrake = 1 << 6,
    LeftBrake = 1 << 7,
    LeftBigThrottle = 1 << 8,
    LeftThrottle = 1 << 9,
    RightHandle = 1 << 10,
    RightArrowLeft = 1 << 11,
    RightArrowRight = 1 << 12,
    RightThrottleBrake = 1 << 13,
    RightBigBrake = 1 << 14,
    RightBrake = 1 << 15,
    RightBigThrottle = 1 << 16,
    RightThrottle = 1 << 17,
    BottomBrake = 1 << 18,
}
