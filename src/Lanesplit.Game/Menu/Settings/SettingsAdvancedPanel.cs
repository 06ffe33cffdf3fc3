/*
 * Builds the card of advanced settings and shows what Globals and DesktopSettings hold.
 * BuildContent makes the rows under string keys, and a click on one passes the new value or step
 * to the Settings handler. Refresh finds the rows by those same keys and writes the current values
 * into them, so a key changed in one method must be changed in the other. The panel stores no
 * setting itself, and a row's text follows a change when Refresh runs.
 */
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The advanced settings: left-hand traffic, weather (High graphics only) and crash effects, then the view's comforts
/// (field of view, a level horizon, reduced motion), the colour-safe HUD and the pause in the background. Closing saves.
/// </summary>
public sealed class SettingsAdvancedPanel : SettingsPanelBase
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(820f, 640f);
    public const float FirstRowY = 220f;
    public const float CloseY = -272f;

    public SettingsAdvancedPanel(MenuManager menu)
        : base(menu, MenuPanelIds.SettingsAdvanced)
    {
    }

    public override Vector2 cardSize => Size;

    /// <summary>The weather row's caption, greyed below High graphics.</summary>
    public Label? lblWeatherEffects => Row("WeatherEffects")?.label;

    protected override void BuildContent(Widget root)
    {
        var card = BuildCard(root, SettingsTexts.AdvancedTitle);
        // Rows are laid out top down: a call lowers y by RowStep inside its argument list, so the
        // order of the calls is the order on screen. The last row uses y - RowStep without storing
        // it, as nothing follows, and so lies seven steps below FirstRowY.
        float y = FirstRowY;
        AddToggleRow(card, "DriveOnLeft", SettingsTexts.DriveOnLeft, y, on => Settings?.OnCbDriveOnLeftValueChanged(on), static () => Globals.driveOnLeft);
        AddToggleRow(card, "WeatherEffects", SettingsTexts.WeatherEffects, y -= RowStep, on => Settings?.OnCbWeatherEffectsValueChanged(on), static () => Globals.showWeatherEffects);
        AddToggleRow(card, "BloodEffects", SettingsTexts.BloodEffects, y -= RowStep, on => Settings?.OnCbBloodEffectValueChanged(on), static () => Globals.showBloodEffects);
        // A choice row hands over a step, not a value, so the new angle is worked out by the
        // handler.
        AddChoiceRow(card, "FieldOfView", SettingsTexts.FieldOfView, y -= RowStep, d => Settings?.OnFieldOfViewStepped(d));
        AddToggleRow(card, "HorizonLock", SettingsTexts.HorizonLock, y -= RowStep, on => Settings?.OnCbHorizonLockValueChanged(on), static () => DesktopSettings.horizonLock);
        AddToggleRow(card, "ReducedMotion", SettingsTexts.ReducedMotion, y -= RowStep, on => Settings?.OnCbReducedMotionValueChanged(on), static () => DesktopSettings.reducedMotion);
        // The toggle stands for a two-way view of an enum: it reads as on when hudPalette equals
        // ColourSafe and as off for any other palette.
        AddToggleRow(card, "ColourSafeHud", SettingsTexts.ColourSafeHud, y -= RowStep, on => Settings?.OnCbColourSafeHudValueChanged(on), static () => DesktopSettings.hudPalette == HudPalette.ColourSafe);
        AddToggleRow(card, "PauseOnFocusLoss", SettingsTexts.PauseOnFocusLoss, y - RowStep, on => Settings?.OnCbPauseOnFocusLossValueChanged(on), static () => DesktopSettings.pauseOnFocusLoss);
        AddKeyButton(card, "BtnAdvancedClose", SettingsTexts.Close, new Vector2(0f, CloseY), new Vector2(220f, 52f), () => Settings?.OnAdvancedPanelCloseButtonClicked());
    }

    /// <summary>
    /// Uses the close button's handler, so leaving by back has the same effect as leaving by the
    /// button.
    /// </summary>
    public override void HandleBack() => Settings?.OnAdvancedPanelCloseButtonClicked();

    /// <summary>
    /// A row that is not found is skipped through the null-conditional calls.
    /// </summary>
    public override void Refresh()
    {
        Row("DriveOnLeft")?.SetValue(SettingsTexts.OnOff(Globals.driveOnLeft));
        var weather = Row("WeatherEffects");
        weather?.SetValue(SettingsTexts.OnOff(Globals.showWeatherEffects));
        // The value is written even when the row is greyed, so the stored choice stays readable
        // next to the reason why it does not apply.
        weather?.SetGreyed(SettingsRules.IsWeatherGreyed, SettingsTexts.WeatherNeedsHigh);
        Row("BloodEffects")?.SetValue(SettingsTexts.OnOff(Globals.showBloodEffects));
        // The "0" format rounds to whole degrees for display only, so 72.6 reads as 73 while the
        // setting keeps its fraction.
        Row("FieldOfView")?.SetValue(SettingsTexts.Fill(SettingsTexts.Degrees, DesktopSettings.fieldOfView.ToString("0", CultureInfo.InvariantCulture)));
        Row("HorizonLock")?.SetValue(SettingsTexts.OnOff(DesktopSettings.horizonLock));
        Row("ReducedMotion")?.SetValue(SettingsTexts.OnOff(DesktopSettings.reducedMotion));
        Row("ColourSafeHud")?.SetValue(SettingsTexts.OnOff(DesktopSettings.hudPalette == HudPalette.ColourSafe));
        Row("PauseOnFocusLoss")?.SetValue(SettingsTexts.OnOff(DesktopSettings.pauseOnFocusLoss));
    }
}
