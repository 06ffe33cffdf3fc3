/*
 * Ties engine keys to raylib keys in one table, built once when the class is first used, and looks
 * engine keys up from raylib's side. The input pump walks the table each frame to copy held keys,
 * then sends each queued key press through the lookup. A key without a row reaches the game by
 * neither route, so supporting another key takes only a row here.
 */
using Lanesplit.Engine.Input;
using Raylib_cs;

namespace Lanesplit.Desktop.Hosting;

/// <summary>The engine's keys and the raylib keys they are read from.</summary>
public static class KeyMap
{
    /// <summary>
    /// Callers get this very array, not a copy, so its rows must be treated as read-only.
    /// </summary>
    public static readonly (KeyCode key, KeyboardKey raylib)[] Pairs = Build();

    /// <summary>The engine key for a raylib key code, or None.</summary>
    public static KeyCode ToEngine(int raylibKey)
    {
        for (int i = 0; i < Pairs.Length; i++)
        {
            if ((int)Pairs[i].raylib == raylibKey)
            {
                return Pairs[i].key;
            }
        }

        // The input pump takes None as the sign to drop the press.
        return KeyCode.None;
    }

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>();
        // Adding i relies on both enums numbering their letters without gaps: i = 2 pairs C with
        // C. The digit and function key loops below rest on the same rule.
        for (int i = 0; i < 26; i++)
        {
            list.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 12; i++)
        {
            list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        list.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period), (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
        ]);
        return [.. list];
    }
}
