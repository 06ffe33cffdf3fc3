using Lanesplit.Engine.Input;

namespace Lanesplit.Game.Core;

/// <summary>What a key or a gamepad button does in a ride.</summary>
public enum RideAction
{
    SteerLeft = 0,
    SteerRight = 1,
    Throttle = 2,
    Brake = 3,
    GearUp = 4,
    GearDown = 5,
    Wheelie = 6,
    Horn = 7,
    LookLeft = 8,
    LookRight = 9,
}

/// <summary>Why a binding was refused.</summary>
public enum BindRefusal
{
    None = 0,

    /// <summary>Another action already has that key or button.</summary>
    Taken = 1,

    /// <summary>The key belongs to the game itself (back, the overlay, the screenshot).</summary>
    Reserved = 2,
}

/// <summary>
/// The player's keys and gamepad buttons for each ride action. One key or button does one action: binding one that
/// another action holds is refused, and the caller says so. The arrays are fixed so that the save layout can hold a
/// reference to each slot; <see cref="version"/> moves on with every change so that readers rebuild their names once.
/// </summary>
public static class RideBindings
{
    public const int ActionCount = 10;

    /// <summary>No gamepad button.</summary>
    public const int NoButton = -1;

    public static readonly KeyCode[] DefaultKeys =
    [
        KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.A, KeyCode.Z,
        KeyCode.W, KeyCode.R, KeyCode.Q, KeyCode.E,
    ];

    /// <summary>Indexes into <see cref="GamepadNames.Buttons"/>: d-pad left and right, A, B, no gears, Y, X and the bumpers.</summary>
    public static readonly int[] DefaultButtons = [10, 11, 0, 1, NoButton, NoButton, 3, 2, 4, 5];

    /// <summary>Keys the game keeps for itself.</summary>
    public static readonly KeyCode[] ReservedKeys = [KeyCode.Escape, KeyCode.F3, KeyCode.F12, KeyCode.None, KeyCode.Count];

    /// <summary>Gamepad buttons the game keeps for itself (the pause).</summary>
    public static readonly int[] ReservedButtons = [6];

    public static readonly KeyCode[] keys = new KeyCode[ActionCount];

    public static readonly int[] buttons = new int[ActionCount];

    private static readonly SavedRange ButtonRange = new(NoButton, GamepadNames.Buttons.Length - 1);

    /// <summary>The saved keys and buttons, one line each; the defaults are <see cref="DefaultKeys"/> and <see cref="DefaultButtons"/>.</summary>
    public static readonly SavedGroup Saved = new SavedGroup("Ride bindings", nameof(RideBindings))
        .Enum(SaveConstants.keySteerLeft, static () => ref keys[0], DefaultKeys[0])
        .Enum(SaveConstants.keySteerRight, static () => ref keys[1], DefaultKeys[1])
        .Enum(SaveConstants.keyThrottle, static () => ref keys[2], DefaultKeys[2])
        .Enum(SaveConstants.keyBrake, static () => ref keys[3], DefaultKeys[3])
        .Enum(SaveConstants.keyGearUp, static () => ref keys[4], DefaultKeys[4])
        .Enum(SaveConstants.keyGearDown, static () => ref keys[5], DefaultKeys[5])
        .Enum(SaveConstants.keyWheelie, static () => ref keys[6], DefaultKeys[6])
        .Enum(SaveConstants.keyHorn, static () => ref keys[7], DefaultKeys[7])
        .Enum(SaveConstants.keyLookLeft, static () => ref keys[8], DefaultKeys[8])
        .Enum(SaveConstants.keyLookRight, static () => ref keys[9], DefaultKeys[9])
        .Int(SaveConstants.buttonSteerLeft, static () => ref buttons[0], DefaultButtons[0], ButtonRange)
        .Int(SaveConstants.buttonSteerRight, static () => ref buttons[1], DefaultButtons[1], ButtonRange)
        .Int(SaveConstants.buttonThrottle, static () => ref buttons[2], DefaultButtons[2], ButtonRange)
        .Int(SaveConstants.buttonBrake, static () => ref buttons[3], DefaultButtons[3], ButtonRange)
        .Int(SaveConstants.buttonGearUp, static () => ref buttons[4], DefaultButtons[4], ButtonRange)
        .Int(SaveConstants.buttonGearDown, static () => ref buttons[5], DefaultButtons[5], ButtonRange)
        .Int(SaveConstants.buttonWheelie, static () => ref buttons[6], DefaultButtons[6], ButtonRange)
        .Int(SaveConstants.buttonHorn, static () => ref buttons[7], DefaultButtons[7], ButtonRange)
        .Int(SaveConstants.buttonLookLeft, static () => ref buttons[8], DefaultButtons[8], ButtonRange)
        .Int(SaveConstants.buttonLookRight, static () => ref buttons[9], DefaultButtons[9], ButtonRange);

    static RideBindings() => ResetToDefaults();

    public static int version { get; private set; }

    public static KeyCode Key(RideAction action) => keys[(int)action];

    /// <summary>The action's gamepad button name, or null when it has none.</summary>
    public static string? Button(RideAction action)
    {
        int b = buttons[(int)action];
        return b >= 0 && b < GamepadNames.Buttons.Length ? GamepadNames.Buttons[b] : null;
    }

    /// <summary>Gives <paramref name="action"/> the key, unless another action holds it or the game keeps it.</summary>
    public static BindRefusal TryBindKey(RideAction action, KeyCode key, out RideAction holder)
    {
        holder = action;
        if (Array.IndexOf(ReservedKeys, key) >= 0)
        {
            return BindRefusal.Reserved;
        }

        for (int i = 0; i < ActionCount; i++)
        {
            if (i != (int)action && keys[i] == key)
            {
                holder = (RideAction)i;
                return BindRefusal.Taken;
            }
        }

        keys[(int)action] = key;
        version++;
        return BindRefusal.None;
    }

    /// <summary>Gives <paramref name="action"/> the gamepad button (an index into <see cref="GamepadNames.Buttons"/>) on the same terms.</summary>
    public static BindRefusal TryBindButton(RideAction action, int button, out RideAction holder)
    {
        holder = action;
        if (button < 0 || button >= GamepadNames.Buttons.Length || Array.IndexOf(ReservedButtons, button) >= 0)
        {
            return BindRefusal.Reserved;
        }

        for (int i = 0; i < ActionCount; i++)
        {
            if (i != (int)action && buttons[i] == button)
            {
                holder = (RideAction)i;
                return BindRefusal.Taken;
            }
        }

        buttons[(int)action] = button;
        version++;
        return BindRefusal.None;
    }

    /// <summary>After a load: a damaged file may give two actions one key; the later ones go back to their defaults.</summary>
    public static void RepairAfterLoad()
    {
        for (int i = 0; i < ActionCount; i++)
        {
            for (int j = 0; j < i; j++)
            {
                if (keys[j] == keys[i] || Array.IndexOf(ReservedKeys, keys[i]) >= 0)
                {
                    keys[i] = DefaultKeys[i];
                }

                if (buttons[i] != NoButton && buttons[j] == buttons[i])
                {
                    buttons[i] = DefaultButtons[i];
                }
            }
        }

        version++;
    }

    public static void ResetToDefaults()
    {
        Saved.Reset();
        version++;
    }
}
