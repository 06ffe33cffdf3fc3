/*
 * Builds the tilt calibration card and switches between its three messages. The buttons pass their
 * clicks to the Settings handler, which also holds the calibrationMessage state. Refresh reads
 * that state and makes the matching label visible, so the panel keeps no state of its own beyond
 * the labels.
 */
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Settings;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The tilt calibration: a description, CALIBRATE (the way the device is held now becomes straight ahead) and RESET;
/// the result shows for a moment, then the description again. Closing saves the controls.
/// </summary>
public sealed class SettingsCalibrationPanel : SettingsPanelBase
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(720f, 380f);
    /// <summary>
    /// Shared by the three message labels, which lie on top of one another; this works because
    /// Refresh shows one at a time.
    /// </summary>
    public const float MessageY = 60f;
    public const float ButtonsY = -40f;
    public const float CloseY = -140f;
    public static readonly Vector2 MessageSize = new(660f, 40f);

    public SettingsCalibrationPanel(MenuManager menu)
        : base(menu, MenuPanelIds.SettingsCalibration)
    {
    }

    public override Vector2 cardSize => Size;

    public Label? lblCalibrationDescription { get; private set; }

    public Label? lblCalibrationSuccess { get; private set; }

    public Label? lblCalibrationReset { get; private set; }

    protected override void BuildContent(Widget root)
    {
        var card = BuildCard(root, SettingsTexts.CalibrationTitle);
        // The label is created empty and Caption then gives it its text from the key, as for the
        // two result labels below.
        lblCalibrationDescription = Caption(UiFactory.Label(card, "LblCalibrationDescription", string.Empty, new Vector2(0f, MessageY), MessageSize, 22f), SettingsTexts.CalibrationDescription);
        lblCalibrationSuccess = Caption(UiFactory.Label(card, "LblCalibrationSuccess", string.Empty, new Vector2(0f, MessageY), MessageSize, 26f, UiFactory.ButtonColor), SettingsTexts.CalibrationSuccess);
        lblCalibrationReset = Caption(UiFactory.Label(card, "LblCalibrationReset", string.Empty, new Vector2(0f, MessageY), MessageSize, 26f, UiFactory.ButtonColor), SettingsTexts.CalibrationReset);
        AddActionRow(card, "BtnCalibrationCalibrate", SettingsTexts.CalibrateNow, new Vector2(-130f, ButtonsY), () => Settings?.OnCalibrationCalibrateClicked(), new Vector2(220f, 56f));
        AddActionRow(card, "BtnCalibrationReset", SettingsTexts.ResetCalibration, new Vector2(130f, ButtonsY), () => Settings?.OnCalibrationResetClicked(), new Vector2(220f, 56f));
        AddKeyButton(card, "BtnCalibrationClose", SettingsTexts.Close, new Vector2(0f, CloseY), new Vector2(220f, 52f), () => Settings?.OnCalibrationPanelCloseButtonClicked());
    }

    /// <summary>
    /// Goes through the same handler as the close button, so both ways out do the same work.
    /// </summary>
    public override void HandleBack() => Settings?.OnCalibrationPanelCloseButtonClicked();

    public override void Refresh()
    {
        // Without a Settings handler there is no result to report, so the description is shown.
        var message = Settings?.calibrationMessage ?? CalibrationMessage.Description;
        // The three tests compare one value with three different messages, so showing one label
        // hides the other two. A new message value would need its own label and line here, or the
        // card would show no text for it.
        SetVisible(lblCalibrationDescription, message == CalibrationMessage.Description);
        SetVisible(lblCalibrationSuccess, message == CalibrationMessage.Success);
        SetVisible(lblCalibrationReset, message == CalibrationMessage.Reset);
    }

    /// <summary>
    /// The labels are null until BuildContent has run, so a null widget is passed over and an early
    /// Refresh does no harm.
    /// </summary>
    private static void SetVisible(Widget? widget, bool on)
    {
        if (widget != null)
        {
            widget.visible = on;
        }
    }
}
