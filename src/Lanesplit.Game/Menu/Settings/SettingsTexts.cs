/*
 * Holds the localization keys of the settings panels as constants and turns setting values into
 * text in the current language. Panels bind a caption to a key, while value names are fetched on
 * demand: each Of overload or OnOff picks a key and passes it to Get, which asks LanguageHelper;
 * graphics quality alone goes to its own LanguageHelper method. The class keeps no state, so a
 * fetched string does not follow a later language switch, and a row has to be refreshed to show
 * the new one.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The keys of every text of the settings panels, and the look-ups of the value names. Captions are bound to their
/// keys, so a language switch re-sets them; the greyed-row reasons are one line each, shown under the panel while the
/// pointer or the focus rests on the row.
/// </summary>
public static class SettingsTexts
{
    /// <summary>
    /// These strings are look-up keys, not shown text, so changing a value here also needs the
    /// matching key in the language data.
    /// </summary>
    public const string Title = "SettingsTitle";
    public const string AdvancedTitle = "SettingsAdvancedTitle";
    public const string ControlsTitle = "SettingsControlsTitle";
    public const string CalibrationTitle = "SettingsCalibrationTitle";
    public const string DisplayTitle = "SettingsDisplayTitle";
    public const string KeysTitle = "SettingsKeysTitle";
    public const string Language = "SettingsLanguage";
    public const string Music = "SettingsMusic";
    public const string Sound = "SettingsSound";
    public const string MusicVolume = "SettingsMusicVolume";
    public const string SoundVolume = "SettingsSoundVolume";
    public const string Graphics = "SettingsGraphics";
    public const string SpeedUnit = "SettingsSpeedUnit";
    public const string Advanced = "SettingsAdvanced";
    public const string Controls = "SettingsControls";
    public const string Display = "SettingsDisplay";
    public const string Close = "SettingsClose";
    public const string On = "SettingsOn";
    public const string SpeedKmh = "SettingsSpeedKmh";
    public const string SpeedMph = "SettingsSpeedMph";
    public const string Off = "SettingsOff";
    public const string DriveOnLeft = "SettingsDriveOnLeft";
    public const string WeatherEffects = "SettingsWeatherEffects";
    public const string BloodEffects = "SettingsBloodEffects";
    public const string Steering = "SettingsSteering";
    public const string Throttle = "SettingsThrottle";
    public const string Gears = "SettingsGears";
    public const string DetachBrakes = "SettingsDetachBrakes";
    public const string InvertControls = "SettingsInvertControls";
    public const string Sensitivity = "SettingsSensitivity";
    public const string Calibrate = "SettingsCalibrate";
    public const string ResetToDefaults = "SettingsResetToDefaults";
    public const string Keys = "SettingsKeys";
    public const string CalibrationDescription = "SettingsCalibrationDescription";
    public const string CalibrationSuccess = "SettingsCalibrationSuccess";
    public const string CalibrationReset = "SettingsCalibrationReset";
    public const string CalibrateNow = "SettingsCalibrateNow";
    public const string ResetCalibration = "SettingsResetCalibration";
    /// <summary>
    /// Reasons for greyed rows; UISettingVolume, for example, passes MusicIsOff to SetGreyed along
    /// with the mute state.
    /// </summary>
    public const string MusicIsOff = "SettingsMusicIsOff";
    public const string SoundIsOff = "SettingsSoundIsOff";
    public const string WeatherNeedsHigh = "SettingsWeatherNeedsHigh";
    public const string SensitivityNeedsTilt = "SettingsSensitivityNeedsTilt";
    public const string DetachBrakesNeedsTilt = "SettingsDetachBrakesNeedsTilt";
    public const string CalibrateNeedsTilt = "SettingsCalibrateNeedsTilt";
    public const string InvertNotWithGamepad = "SettingsInvertNotWithGamepad";
    public const string InvertNotWithAutoButtons = "SettingsInvertNotWithAutoButtons";

    /// <summary>The text of a key in the current language.</summary>
    public static string Get(string key) => LanguageHelper.GetTextFromKey(key);

    /// <summary>The shown name of a quality, steering, throttle, gear or speed unit value.</summary>
    public static string Of(GraphicsQuality quality) => LanguageHelper.GetGraphicsQualityText(quality);

    /// <summary>
    /// The keys here are plain words without the Settings prefix. Gamepad is the fallback, so a
    /// steering value added to the enum later would be shown as Gamepad until it gets its own case.
    /// </summary>
    public static string Of(SteeringType steering) => Get(steering switch
    {
        SteeringType.Tilt => "Tilt",
        SteeringType.Buttons => "Buttons",
        SteeringType.Handlebar => "Handlebar",
        _ => "Gamepad",
    });

    /// <summary>
    /// Anything but Manual reads as Auto. Gears use the same two keys, so a changed translation
    /// shows on both rows.
    /// </summary>
    public static string Of(ThrottleType throttle) => Get(throttle == ThrottleType.Manual ? "Manual" : "Auto");

    public static string Of(GearType gear) => Get(gear == GearType.Manual ? "Manual" : "Auto");

    /// <summary>
    /// The Core qualifier is needed because the SpeedUnit constant of this class hides the enum's
    /// name in an expression. Any value other than Mph gives the km/h text.
    /// </summary>
    public static string Of(SpeedUnit unit) => Get(unit == Core.SpeedUnit.Mph ? SpeedMph : SpeedKmh);

    /// <summary>
    /// Takes the on state, not the mute flag, so the music and sound switches negate their mute
    /// flag before calling it.
    /// </summary>
    public static string OnOff(bool on) => Get(on ? On : Off);
}
