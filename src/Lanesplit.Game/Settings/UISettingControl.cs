using Lanesplit.Game.Core;

namespace Lanesplit.Game.Settings;

/// <summary>
/// The steering chooser: a carousel of the steering kinds that the left and right buttons step through. It shows the
/// current steering when it opens; every change goes to the settings it sits in (the menu's or the pause's).
/// </summary>
public sealed class UISettingControl
{
    /// <summary>The carousel's items in order; the index is the steering kind's number.</summary>
    public static readonly SteeringType[] Items = [SteeringType.Tilt, SteeringType.Buttons, SteeringType.Handlebar, SteeringType.Gamepad];

    private readonly SettingRow _row;
    private readonly ISettingsHandlers _handlers;

    public UISettingControl(SettingRow row, ISettingsHandlers handlers)
    {
        _row = row;
        _handlers = handlers;
    }

    /// <summary>The item shown.</summary>
    public int indexControl { get; private set; }

    /// <summary>Shows the current steering (the first frame, and after every change).</summary>
    public void Show()
    {
        indexControl = Array.IndexOf(Items, ControllerStates.steeringType);
        if (indexControl < 0)
        {
            indexControl = 1;
        }

        _row.SetValue(SettingsTexts.Of(Items[indexControl]));
    }

    /// <summary>One step left (-1) or right (+1), wrapping round.</summary>
    public void Step(int direction)
    {
        indexControl = (((indexControl + direction) % Items.Length) + Items.Length) % Items.Length;
        _handlers.OnSteeringValueChanged(indexControl);
        Show();
    }
}
