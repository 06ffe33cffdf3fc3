using Lanesplit.Engine.Input;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>How keys and gamepad buttons are named on the keys panel; built when a binding changes, never per frame.</summary>
public static class BindingNames
{
    public static string Of(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        KeyCode.LeftArrow => "LEFT",
        KeyCode.RightArrow => "RIGHT",
        KeyCode.UpArrow => "UP",
        KeyCode.DownArrow => "DOWN",
        KeyCode.Return => "ENTER",
        KeyCode.LeftShift => "LEFT SHIFT",
        KeyCode.RightShift => "RIGHT SHIFT",
        KeyCode.LeftControl => "LEFT CTRL",
        KeyCode.RightControl => "RIGHT CTRL",
        KeyCode.LeftAlt => "LEFT ALT",
        KeyCode.RightAlt => "RIGHT ALT",
        KeyCode.PageUp => "PAGE UP",
        KeyCode.PageDown => "PAGE DOWN",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>A gamepad button by its index in <see cref="GamepadNames.Buttons"/>; "-" for none.</summary>
    public static string OfButton(int index) => index switch
    {
        0 => "A",
        1 => "B",
        2 => "X",
        3 => "Y",
        4 => "LB",
        5 => "RB",
        6 => "START",
        7 => "BACK",
        8 => "D-PAD UP",
        9 => "D-PAD DOWN",
        10 => "D-PAD LEFT",
        11 => "D-PAD RIGHT",
        12 => "LEFT STICK",
        13 => "RIGHT STICK",
        _ => "-",
    };
}
