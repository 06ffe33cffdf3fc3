using Lanesplit.Engine.Input;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>
/// Which of the engine's gamepad axes and buttons steer, brake and throttle. A platform that reports its names with a
/// suffix passes it in; the desktop host reports them bare. The names are built once per suffix, not every frame.
/// </summary>
public sealed class GamepadBindings
{
    /// <summary>How far a trigger must be pulled to count as held.</summary>
    public const float TriggerHeld = 0.5f;

    private string _dpadLeft = string.Empty;
    private string _dpadRight = string.Empty;
    private readonly string _stickX;
    private readonly string _brakeTrigger;
    private string? _brakeButton;
    private readonly string _throttleTrigger;
    private string? _throttleButton;
    private int _bindingsVersion = -1;

    public GamepadBindings(string suffix)
    {
        this.suffix = suffix ?? string.Empty;
        _stickX = GamepadNames.LeftStickX + this.suffix;
        _brakeTrigger = GamepadNames.LeftTrigger + this.suffix;
        _throttleTrigger = GamepadNames.RightTrigger + this.suffix;
        Rebind();
    }

    public string suffix { get; }

    /// <summary>The d-pad (or the buttons the player gave steering) as an axis: -1 left, +1 right, 0 for neither or both.</summary>
    public float HorizontalDpad(InputState input)
    {
        Rebind();
        float v = 0f;
        if (input.GetButton(_dpadLeft))
        {
            v -= 1f;
        }

        if (input.GetButton(_dpadRight))
        {
            v += 1f;
        }

        return v;
    }

    public float HorizontalStick(InputState input) => input.GetAxis(_stickX);

    /// <summary>Left trigger, or the brake's button (B unless the player chose another) for pads without analog triggers.</summary>
    public bool Brake(InputState input)
    {
        Rebind();
        return input.GetAxis(_brakeTrigger) >= TriggerHeld || (_brakeButton != null && input.GetButton(_brakeButton));
    }

    /// <summary>Right trigger, or the throttle's button (A unless the player chose another).</summary>
    public bool Throttle(InputState input)
    {
        Rebind();
        return input.GetAxis(_throttleTrigger) >= TriggerHeld || (_throttleButton != null && input.GetButton(_throttleButton));
    }

    /// <summary>The names of the player's buttons, built again only after the bindings changed.</summary>
    private void Rebind()
    {
        if (_bindingsVersion == RideBindings.version)
        {
            return;
        }

        _bindingsVersion = RideBindings.version;
        _dpadLeft = Named(RideAction.SteerLeft) ?? string.Empty;
        _dpadRight = Named(RideAction.SteerRight) ?? string.Empty;
        _brakeButton = Named(RideAction.Brake);
        _throttleButton = Named(RideAction.Throttle);
    }

    private string? Named(RideAction action) => RideBindings.Button(action) is { } b ? b + suffix : null;
}
