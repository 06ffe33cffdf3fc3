using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>The advanced settings: left-hand traffic, weather (High graphics only) and crash effects. Closing saves.</summary>
public sealed class SettingsAdvancedPanel : SettingsPanelBase
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(780f, 420f);
    public const float FirstRowY = 110f;
    public const float CloseY = -160f;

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
        float y = FirstRowY;
        AddToggleRow(card, "DriveOnLeft", SettingsTexts.DriveOnLeft, y, on => Settings?.OnCbDriveOnLeftValueChanged(on), static () => Globals.driveOnLeft);
        AddToggleRow(card, "WeatherEffects", SettingsTexts.WeatherEffects, y -= RowStep, on => Settings?.OnCbWeatherEffectsValueChanged(on), static () => Globals.showWeatherEffects);
        AddToggleRow(card, "BloodEffects", SettingsTexts.BloodEffects, y - RowStep, on => Settings?.OnCbBloodEffectValueChanged(on), static () => Globals.showBloodEffects);
        AddKeyButton(card, "BtnAdvancedClose", SettingsTexts.Close, new Vector2(0f, CloseY), new Vector2(220f, 52f), () => Settings?.OnAdvancedPanelCloseButtonClicked());
    }

    public override void HandleBack() => Settings?.OnAdvancedPanelCloseButtonClicked();

    public override void Refresh()
    {
        Row("DriveOnLeft")?.SetValue(SettingsTexts.OnOff(Globals.driveOnLeft));
        var weather = Row("WeatherEffects");
        weather?.SetValue(SettingsTexts.OnOff(Globals.showWeatherEffects));
        weather?.SetGreyed(SettingsRules.IsWeatherGreyed, SettingsTexts.WeatherNeedsHigh);
        Row("BloodEffects")?.SetValue(SettingsTexts.OnOff(Globals.showBloodEffects));
    }
}
