using Lanesplit.Engine.Input;

namespace Lanesplit.Game.Bike.Controls;

/// <summary>
/// Which of the engine's gamepad axes and buttons steer, brake and throttle. A platform that reports its names with a
/// suffix passes it in; the desktop host reports them bare. The names are built once per suffix, not every frame.
/// </summary>
public sealed class GamepadBindings
{
    /// <summary>How far a trigger must be pulled to count as held.</summary>
    public const float TriggerHeld = 0.5f;

    private readonly string _dpadLeft;
    private readonly string _dpadRight;
    private readonly string _stickX;
    private readonly string _brakeTrigger;
    private readonly string _brakeButton;
    private readonly string _throttleTrigger;
    private readonly string _throttleButton;

    public GamepadBindings(string suffix)
    {
        this.suffix = suffix ?? string.Empty;
        _dpadLeft = GamepadNames.DPadLeft + this.suffix;
        _dpadRight = GamepadNames.DPadRight + this.suffix;
        _stickX = GamepadNames.LeftStickX + this.suffix;
        _brakeTrigger = GamepadNames.LeftTrigger + this.suffix;
        _brakeButton = GamepadNames.B + this.suffix;
        _throttleTrigger = GamepadNames.RightTrigger + this.suffix;
        _throttleButton = GamepadNames.A + this.suffix;
    }

    public string suffix { get; }

    /// <summary>The d-pad as an axis: -1 left, +1 right, 0 for neither or both.</summary>
    public float HorizontalDpad(InputState input)
    {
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

    /// <summary>Left trigger, or the B button for pads without analog triggers.</summary>
    public bool Brake(InputState input) => input.GetAxis(_brakeTrigger) >= TriggerHeld || input.GetButton(_brakeButton);

    /// <summary>Right trigger, or the A button.</summary>
    public bool Throttle(InputState input) => input.GetAxis(_throttleTrigger) >= TriggerHeld || input.GetButton(_throttleButton);
}
