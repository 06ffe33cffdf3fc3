/*
 * Holds the fixed table from which the on-screen controls of a run are built, one entry per
 * control with its group, kind, centre, size and, for buttons, the action and caption. Positions
 * count from the middle of the canvas with y upwards, so the lower edge lies at y = -360.
 * ControllerGUIManager then shows or hides the controls by group, which lets entries that are not
 * shown together share a place.
 */
using System.Numerics;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>
/// Where the on-screen controls sit on the 1280×720 canvas. The steering controls and the pedals keep to the lower
/// corners under the thumbs; hints and the split-arrow brake sit at the bottom centre. Controls that the settings
/// can show together never overlap (a test holds every combination to that).
/// </summary>
public static class ControllerLayout
{
    /// <summary>
    /// The sizes must stay declared above Slots: static initialisers run in textual order, so a
    /// size placed below it would still be zero when the table reads it.
    /// </summary>
    public static readonly Vector2 ArrowSize = new(170f, 170f);
    /// <summary>
    /// The width also sets the finger's travel: UIHandlebar reaches full steering a quarter of its
    /// width out, 110 units at 440.
    /// </summary>
    public static readonly Vector2 HandlebarSize = new(440f, 170f);
    public static readonly Vector2 BigPedalSize = new(240f, 220f);
    /// <summary>
    /// Narrow enough for two side by side: centred at 380 and 550, they span 305 to 455 and 475 to
    /// 625, leaving a gap of 20.
    /// </summary>
    public static readonly Vector2 PedalSize = new(150f, 170f);
    public static readonly Vector2 HintSize = new(260f, 44f);

    /// <summary>
    /// The right side mirrors the left side's x, but its arrows swap places so that "&lt;" stays
    /// left of "&gt;". BottomBrake presses the right brake, which InputController combines with the
    /// left one.
    /// </summary>
    public static readonly ControlSlot[] Slots =
    [
        new(ControlGroup.Tilt, "TiltHint", ControlKind.Hint, new(0f, -318f), HintSize, caption: "TiltToSteer"),
        new(ControlGroup.Gamepad, "GamepadHint", ControlKind.Hint, new(0f, -318f), HintSize, caption: "Gamepad"),

        new(ControlGroup.LeftHandle, "LeftHandlebar", ControlKind.Handlebar, new(-400f, -250f), HandlebarSize),
        new(ControlGroup.LeftArrowLeft, "LeftArrowLeft", ControlKind.Button, new(-545f, -255f), ArrowSize, ControlAction.SteerLeft, "<"),
        new(ControlGroup.LeftArrowRight, "LeftArrowRight", ControlKind.Button, new(-345f, -255f), ArrowSize, ControlAction.SteerRight, ">"),
        new(ControlGroup.LeftThrottleBrake, "LeftPedals", ControlKind.Container, Vector2.Zero, Vector2.Zero),
        new(ControlGroup.LeftBigBrake, "LeftBigBrake", ControlKind.Button, new(-500f, -225f), BigPedalSize, ControlAction.LeftBrake, "Brake", ControlGroup.LeftThrottleBrake),
        new(ControlGroup.LeftBigThrottle, "LeftBigThrottle", ControlKind.Button, new(-500f, -225f), BigPedalSize, ControlAction.LeftThrottle, "Gas", ControlGroup.LeftThrottleBrake),
        new(ControlGroup.LeftBrake, "LeftBrake", ControlKind.Button, new(-380f, -255f), PedalSize, ControlAction.LeftBrake, "Brake", ControlGroup.LeftThrottleBrake),
        new(ControlGroup.LeftThrottle, "LeftThrottle", ControlKind.Button, new(-550f, -255f), PedalSize, ControlAction.LeftThrottle, "Gas", ControlGroup.LeftThrottleBrake),

        new(ControlGroup.RightHandle, "RightHandlebar", ControlKind.Handlebar, new(400f, -250f), HandlebarSize),
        new(ControlGroup.RightArrowLeft, "RightArrowLeft", ControlKind.Button, new(345f, -255f), ArrowSize, ControlAction.SteerLeft, "<"),
        new(ControlGroup.RightArrowRight, "RightArrowRight", ControlKind.Button, new(545f, -255f), ArrowSize, ControlAction.SteerRight, ">"),
        new(ControlGroup.RightThrottleBrake, "RightPedals", ControlKind.Container, Vector2.Zero, Vector2.Zero),
        new(ControlGroup.RightBigBrake, "RightBigBrake", ControlKind.Button, new(500f, -225f), BigPedalSize, ControlAction.RightBrake, "Brake", ControlGroup.RightThrottleBrake),
        new(ControlGroup.RightBigThrottle, "RightBigThrottle", ControlKind.Button, new(500f, -225f), BigPedalSize, ControlAction.RightThrottle, "Gas", ControlGroup.RightThrottleBrake),
        new(ControlGroup.RightBrake, "RightBrake", ControlKind.Button, new(380f, -255f), PedalSize, ControlAction.RightBrake, "Brake", ControlGroup.RightThrottleBrake),
        new(ControlGroup.RightThrottle, "RightThrottle", ControlKind.Button, new(550f, -255f), PedalSize, ControlAction.RightThrottle, "Gas", ControlGroup.RightThrottleBrake),

        new(ControlGroup.BottomBrake, "BottomBrake", ControlKind.Button, new(0f, -300f), new(320f, 110f), ControlAction.RightBrake, "Brake"),
    ];
}
