using Lanesplit.Engine.Input;
using Raylib_cs;

namespace Lanesplit.Desktop.Hosting;

/// <summary>Copies raylib's keyboard, mouse, typed characters and first gamepad into the engine's input each frame.</summary>
internal static class InputPump
{
    private const int Pad = 0;

    private static readonly (string name, GamepadButton button)[] Buttons =
    [
        (GamepadNames.A, GamepadButton.RightFaceDown), (GamepadNames.B, GamepadButton.RightFaceRight),
        (GamepadNames.X, GamepadButton.RightFaceLeft), (GamepadNames.Y, GamepadButton.RightFaceUp),
        (GamepadNames.LeftBumper, GamepadButton.LeftTrigger1), (GamepadNames.RightBumper, GamepadButton.RightTrigger1),
        (GamepadNames.Start, GamepadButton.MiddleRight), (GamepadNames.Back, GamepadButton.MiddleLeft),
        (GamepadNames.DPadUp, GamepadButton.LeftFaceUp), (GamepadNames.DPadDown, GamepadButton.LeftFaceDown),
        (GamepadNames.DPadLeft, GamepadButton.LeftFaceLeft), (GamepadNames.DPadRight, GamepadButton.LeftFaceRight),
        (GamepadNames.LeftStickPress, GamepadButton.LeftThumb), (GamepadNames.RightStickPress, GamepadButton.RightThumb),
    ];

    public static void Read(InputState input, XRawClicks? rawClicks = null, ShortClickMatcher? shortClicks = null)
    {
        var keys = KeyMap.Pairs;
        for (int i = 0; i < keys.Length; i++)
        {
            input.SetKey(keys[i].key, Raylib.IsKeyDown(keys[i].raylib));
        }

        // A key pressed and released between two frames still reaches the game as a press.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = KeyMap.ToEngine(k);
            if (key != KeyCode.None)
            {
                input.TapKey(key);
            }
        }

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            AddCodepoint(input, c);
        }

        input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));

        // raylib keeps the release of a press that came and went within one frame; the engine turns it into a click.
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (released)
        {
            input.TapPointer();
        }

        // A press and release that reached raylib in one event poll left no trace there; the server's raw input did.
        if (rawClicks != null && shortClicks != null && shortClicks.Frame(rawClicks.ReadReleases(), released) && Raylib.IsCursorOnScreen())
        {
            input.TapPointer();
        }
        input.SetScroll(Raylib.GetMouseWheelMove());
        ReadGamepad(input);
    }

    private static void AddCodepoint(InputState input, int codepoint)
    {
        if (codepoint < 0x10000)
        {
            input.AddTypedCharacter((char)codepoint);
            return;
        }

        if (codepoint <= 0x10FFFF)
        {
            int v = codepoint - 0x10000;
            input.AddTypedCharacter((char)(0xD800 + (v >> 10)));
            input.AddTypedCharacter((char)(0xDC00 + (v & 0x3FF)));
        }
    }

    private static void ReadGamepad(InputState input)
    {
        bool connected = Raylib.IsGamepadAvailable(Pad);
        input.gamepadConnected = connected;
        if (!connected)
        {
            return;
        }

        input.SetAxis(GamepadNames.LeftStickX, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX));

        // raylib's sticks read positive downwards; the game's are positive up.
        input.SetAxis(GamepadNames.LeftStickY, -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        input.SetAxis(GamepadNames.RightStickX, Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX));
        input.SetAxis(GamepadNames.RightStickY, -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));

        // Triggers rest at -1 in raylib; the game reads 0 (released) to 1 (fully pulled).
        input.SetAxis(GamepadNames.LeftTrigger, TriggerValue(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger)));
        input.SetAxis(GamepadNames.RightTrigger, TriggerValue(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger)));
        for (int i = 0; i < Buttons.Length; i++)
        {
            input.SetButton(Buttons[i].name, Raylib.IsGamepadButtonDown(Pad, Buttons[i].button));
        }
    }

    private static float TriggerValue(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
}
