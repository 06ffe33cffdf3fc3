using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Live;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Hud.Buttons;

/// <summary>
/// Horn, wheelie and looking from a game pad and from the keyboard (the player's bindings: W, R, Q and E unless changed), each once the player's level has
/// the feature, like the on-screen buttons; a locked one says once a run at which level it comes. The pads' steering
/// and pedals are read by the input controller.
/// </summary>
public sealed class PadButtons
{
    public static string WheelieLockedHint => LanguageHelper.Format("WheelieLockedHint", LockInfo.wheelieLevelRequirement);

    public static string HornLockedHint => LanguageHelper.Format("HornLockedHint", LockInfo.hornLevelRequirement);

    private readonly SideButtons _buttons;
    private readonly HudHint? _hint;
    private GamepadButtonNames? _names;

    public PadButtons(SideButtons buttons, HudHint? hint = null)
    {
        _buttons = buttons;
        _hint = hint;
    }

    /// <summary>The platform's suffix of the named pad buttons.</summary>
    public string extensionStr = "_Android";

    public void Read(InputState input)
    {
        int level = PlayerStats.level;
        bool horn = level >= LockInfo.hornLevelRequirement;
        bool wheelie = level >= LockInfo.wheelieLevelRequirement;
        bool look = level >= LockInfo.lookLevelRequirement;
        if (ControllerStates.steeringType == SteeringType.Gamepad || input.gamepadConnected)
        {
            var names = _names ??= new GamepadButtonNames(extensionStr);
            ReadAction(input, horn, names.horn, RideBindings.Button(RideAction.Horn), PadAction.Horn);
            ReadAction(input, wheelie, names.wheelie, RideBindings.Button(RideAction.Wheelie), PadAction.Wheelie);
            ReadAction(input, look, names.lookLeft, RideBindings.Button(RideAction.LookLeft), PadAction.LookLeft);
            ReadAction(input, look, names.lookRight, RideBindings.Button(RideAction.LookRight), PadAction.LookRight);
        }

        KeyAction(input, horn, RideBindings.Key(RideAction.Horn), PadAction.Horn, static () => HornLockedHint);
        KeyAction(input, wheelie, RideBindings.Key(RideAction.Wheelie), PadAction.Wheelie, static () => WheelieLockedHint);
        if (look)
        {
            var left = RideBindings.Key(RideAction.LookLeft);
            var right = RideBindings.Key(RideAction.LookRight);
            Act(PadAction.LookLeft, input.GetKeyDown(left), input.GetKeyUp(left));
            Act(PadAction.LookRight, input.GetKeyDown(right), input.GetKeyUp(right));
        }
    }

    private void KeyAction(InputState input, bool unlocked, KeyCode key, PadAction action, Func<string> lockedHint)
    {
        if (unlocked)
        {
            Act(action, input.GetKeyDown(key), input.GetKeyUp(key));
        }
        else if (input.GetKeyDown(key))
        {
            _hint?.Show(lockedHint());
        }
    }

    /// <summary>The named button, or the desktop pad's own button for it (the desktop host reports bare pad names).</summary>
    private void ReadAction(InputState input, bool unlocked, string named, string? padButton, PadAction action)
    {
        if (unlocked)
        {
            bool down = input.GetButtonDown(named) || (padButton != null && input.GetButtonDown(padButton));
            bool up = input.GetButtonUp(named) || (padButton != null && input.GetButtonUp(padButton));
            Act(action, down, up);
        }
    }

    private void Act(PadAction action, bool down, bool up)
    {
        if (down)
        {
            switch (action)
            {
                case PadAction.Horn: _buttons.HornPressed(); break;
                case PadAction.Wheelie: _buttons.WheeliePressed(); break;
                case PadAction.LookLeft: _buttons.LookLeftPressed(); break;
                default: _buttons.LookRightPressed(); break;
            }
        }

        if (up)
        {
            switch (action)
            {
                case PadAction.Horn: _buttons.HornReleased(); break;
                case PadAction.Wheelie: _buttons.WheelieReleased(); break;
                default: _buttons.LookReleased(); break;
            }
        }
    }

    private enum PadAction
    {
        Horn,
        Wheelie,
        LookLeft,
        LookRight,
    }

    /// <summary>The game-pad button names with the platform's suffix, built once.</summary>
    private sealed class GamepadButtonNames(string suffix)
    {
        public readonly string horn = "Horn" + suffix;
        public readonly string wheelie = "Wheelie" + suffix;
        public readonly string lookLeft = "LookLeft" + suffix;
        public readonly string lookRight = "LookRight" + suffix;
    }
}
