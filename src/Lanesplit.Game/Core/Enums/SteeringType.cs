namespace Lanesplit.Game.Core;

/// <summary>Steering input. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum SteeringType
{
    Tilt = 0,
    Buttons = 1,
    Handlebar = 2,
    Gamepad = 3,
}
