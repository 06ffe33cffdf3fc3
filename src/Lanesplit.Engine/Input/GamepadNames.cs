/*
 * Defines the string keys shared by the code that writes gamepad state into InputState and the
 * code that reads it, where spelling and case must match exactly because the look-ups are ordinal.
 */
namespace Lanesplit.Engine.Input;

/// <summary>The names under which the host reports gamepad axes and buttons.</summary>
public static class GamepadNames
{
    public const string LeftStickX = "LeftStickX";
    public const string LeftStickY = "LeftStickY";
    public const string RightStickX = "RightStickX";
    public const string RightStickY = "RightStickY";
    public const string LeftTrigger = "LeftTrigger";
    public const string RightTrigger = "RightTrigger";

    public const string A = "A";
    public const string B = "B";
    public const string X = "X";
    public const string Y = "Y";
    public const string LeftBumper = "LeftBumper";
    public const string RightBumper = "RightBumper";
    public const string Start = "Start";
    public const string Back = "Back";
    public const string DPadUp = "DPadUp";
    public const string DPadDown = "DPadDown";
    public const string DPadLeft = "DPadLeft";
    public const string DPadRight = "DPadRight";
    public const string LeftStickPress = "LeftStickPress";
    public const string RightStickPress = "RightStickPress";

    /// <summary>
    /// InputState's constructor sets these axes to 0.
    /// </summary>
    public static readonly string[] Axes = [LeftStickX, LeftStickY, RightStickX, RightStickY, LeftTrigger, RightTrigger];

    /// <summary>
    /// InputState hands out slots in this order, from 0 for the first name to 13 for the last,
    /// which fits its initial 32.
    /// </summary>
    public static readonly string[] Buttons =
        [A, B, X, Y, LeftBumper, RightBumper, Start, Back, DPadUp, DPadDown, DPadLeft, DPadRight, LeftStickPress, RightStickPress];
}
