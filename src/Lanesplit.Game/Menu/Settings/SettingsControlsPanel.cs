/*
 * Builds the control settings card and shows the current ControllerStates on it. Clicks go to the
 * Settings handler, except that steering is stepped by its own UISettingControl and the bindings
 * panel is opened straight through the menu. Refresh writes the values back into the rows and asks
 * SettingsRules which of them apply to the present steering, so a change of steering shows in the
 * other rows only after a Refresh.
 */
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The control settings: steering, throttle, gears, a separate brake, swapped sides and sensitivity, with the
/// calibration, the key and button bindings and a reset to defaults. Rows that do not apply to the chosen steering
/// are greyed and say why. Closing saves the controls.
/// </summary>
public sealed class SettingsControlsPanel : SettingsPanelBase
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(820f, 640f);
    public const float FirstRowY = 220f;
    public const float ButtonsY = -150f;
    public const float ButtonsStep = 260f;
    public static readonly Vector2 SubButtonSize = new(240f, 52f);
    public const float CloseY = -272f;

    public SettingsControlsPanel(MenuManager menu)
        : base(menu, MenuPanelIds.SettingsControls)
    {
    }

    public override Vector2 cardSize => Size;

    /// <summary>
    /// Places the hint line just above the row of sub buttons at ButtonsY, where the reason for a
    /// greyed row has room.
    /// </summary>
    protected override float hintY => -100f;

    public UISettingControl? steering { get; private set; }

    protected override void BuildContent(Widget root)
    {
        var card = BuildCard(root, SettingsTexts.ControlsTitle);
        float y = FirstRowY;
        // The row must exist before the control that wraps it, so the callback refers to steering
        // before it is assigned. That holds because the callback reads the property when the row
        // is stepped, by which time the assignment is done.
        steering = new UISettingControl(AddChoiceRow(card, "Steering", SettingsTexts.Steering, y, d => steering!.Step(d)), Handlers);
        // With two values a step in either direction is a flip, so the direction is ignored. The
        // handler takes the name as text: Manual now sends "Auto", and anything else sends
        // "Manual". Gears work the same way.
        AddChoiceRow(card, "Throttle", SettingsTexts.Throttle, y -= RowStep, _ => Settings?.OnThrottleValueChanged(ControllerStates.throttleType == ThrottleType.Manual ? "Auto" : "Manual"));
        AddChoiceRow(card, "Gears", SettingsTexts.Gears, y -= RowStep, _ => Settings?.OnGearValueChanged(ControllerStates.gearType == GearType.Manual ? "Auto" : "Manual"));
        AddToggleRow(card, "DetachBrakes", SettingsTexts.DetachBrakes, y -= RowStep, on => Settings?.OnCbDetachBrakesValueChanged(on), static () => ControllerStates.detachBrakes);
        AddToggleRow(card, "InvertControls", SettingsTexts.InvertControls, y -= RowStep, on => Settings?.OnCbInvertControlsValueChanged(on), static () => ControllerStates.invertControls);
        AddSliderRow(card, "Sensitivity", SettingsTexts.Sensitivity, y - RowStep, v => Settings?.OnSldSensitivityValueChanged(v));

        AddActionRow(card, "BtnCalibrate", SettingsTexts.Calibrate, new Vector2(-ButtonsStep, ButtonsY), () => Settings?.OnCalibrateButtonClicked(), SubButtonSize);
        // This button does not need the Settings handler; the panel id and its title are given to
        // the menu here.
        AddActionRow(card, "BtnKeys", SettingsTexts.Keys, new Vector2(0f, ButtonsY), () => menu.OpenPanel(MenuPanelIds.SettingsKeys, SettingsTexts.Get(SettingsTexts.KeysTitle)), SubButtonSize);
        AddActionRow(card, "BtnResetControls", SettingsTexts.ResetToDefaults, new Vector2(ButtonsStep, ButtonsY), () => Settings?.OnResetToDefaultsButtonClicked(), SubButtonSize);
        AddKeyButton(card, "BtnControlsClose", SettingsTexts.Close, new Vector2(0f, CloseY), new Vector2(220f, 52f), () => Settings?.OnControlsPanelCloseButtonClicked());
    }

    public override void HandleBack() => Settings?.OnControlsPanelCloseButtonClicked();

    public override void Refresh()
    {
        steering?.Show();
        Row("Throttle")?.SetValue(SettingsTexts.Of(ControllerStates.throttleType));
        Row("Gears")?.SetValue(SettingsTexts.Of(ControllerStates.gearType));
        var brakes = Row("DetachBrakes");
        brakes?.SetValue(SettingsTexts.OnOff(ControllerStates.detachBrakes));
        // Greying does not clear the value, so the row still tells what is stored while its reason
        // tells why it has no effect.
        brakes?.SetGreyed(SettingsRules.IsDetachBrakesGreyed, SettingsTexts.DetachBrakesNeedsTilt);
        var invert = Row("InvertControls");
        invert?.SetValue(SettingsTexts.OnOff(ControllerStates.invertControls));
        invert?.SetGreyed(SettingsRules.IsInvertGreyed, SettingsRules.InvertReason);
        var sensitivity = Row("Sensitivity");
        // Set without notifying, so that a refresh is not taken for the player moving the slider
        // and sent back to the handler.
        sensitivity?.slider?.SetValueWithoutNotify(ControllerStates.sensitivity);
        // Greying the row and locking the slider are separate steps with separate rules, so a
        // change to when sensitivity applies has to look at both IsSensitivityUsable and
        // IsSensitivityGreyed.
        if (sensitivity?.slider is { } slider)
        {
            slider.interactable = SettingsRules.IsSensitivityUsable;
        }

        sensitivity?.SetGreyed(SettingsRules.IsSensitivityGreyed, SettingsTexts.SensitivityNeedsTilt);
        Row("BtnCalibrate")?.SetGreyed(SettingsRules.IsCalibrateGreyed, SettingsTexts.CalibrateNeedsTilt);
        ShowIfOpens(Row("BtnKeys"), MenuPanelIds.SettingsKeys);
    }
}
