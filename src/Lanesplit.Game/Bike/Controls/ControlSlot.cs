using System.Numerics;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>What an on-screen control is.</summary>
public enum ControlKind
{
    /// <summary>A caption that tells how to steer (tilt, gamepad).</summary>
    Hint,

    /// <summary>A hold-to-act button: pressed while the finger is on it.</summary>
    Button,

    Handlebar,

    /// <summary>An invisible parent that shows or hides one side's pedals together.</summary>
    Container,
}

/// <summary>Which of the controller's button callbacks a control presses and releases.</summary>
public enum ControlAction
{
    None,
    LeftBrake,
    RightBrake,
    LeftThrottle,
    RightThrottle,
    SteerLeft,
    SteerRight,
}

/// <summary>
/// One on-screen control: its group, name, kind, centre and size on the 1280×720 canvas (origin at the centre, y up),
/// the callback it drives and its caption. Controls under a container are placed in canvas units all the same.
/// </summary>
public readonly record struct ControlSlot(
    ControlGroup group,
    string name,
    ControlKind kind,
    Vector2 position,
    Vector2 size,
    ControlAction action = ControlAction.None,
    string caption = "",
    ControlGroup parent = ControlGroup.None);
