using Lanesplit.Game.Core;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// Every text of the settings panels in one place, so that the language tables can take them over by name.
/// The greyed-row reasons are one line each: they show under the panel while the pointer or focus rests on the row.
/// </summary>
public static class SettingsTexts
{
    public const string Title = "SETTINGS";
    public const string AdvancedTitle = "ADVANCED";
    public const string ControlsTitle = "CONTROLS";
    public const string CalibrationTitle = "CALIBRATION";
    public const string DisplayTitle = "DISPLAY";
    public const string KeysTitle = "KEYS AND BUTTONS";

    public const string Language = "LANGUAGE";
    public const string Music = "MUSIC";
    public const string Sound = "SOUND EFFECTS";
    public const string MusicVolume = "MUSIC VOLUME";
    public const string SoundVolume = "EFFECTS VOLUME";
    public const string Graphics = "GRAPHICS";
    public const string SpeedUnit = "SPEED UNIT";
    public const string Advanced = "ADVANCED";
    public const string Controls = "CONTROLS";
    public const string Display = "DISPLAY";
    public const string Close = "CLOSE";
    public const string On = "ON";
    public const string Off = "OFF";

    public const string DriveOnLeft = "DRIVE ON THE LEFT";
    public const string WeatherEffects = "WEATHER EFFECTS";
    public const string BloodEffects = "CRASH EFFECTS";

    public const string Steering = "STEERING";
    public const string Throttle = "THROTTLE";
    public const string Gears = "GEARS";
    public const string DetachBrakes = "SEPARATE BRAKE";
    public const string InvertControls = "SWAP CONTROL SIDES";
    public const string Sensitivity = "SENSITIVITY";
    public const string Calibrate = "CALIBRATE TILT";
    public const string ResetToDefaults = "RESET TO DEFAULTS";
    public const string Keys = "KEYS AND BUTTONS";

    public const string CalibrationDescription = "Hold the device the way you ride, then press CALIBRATE.";
    public const string CalibrationSuccess = "Calibrated.";
    public const string CalibrationReset = "Calibration reset.";
    public const string CalibrateNow = "CALIBRATE";
    public const string ResetCalibration = "RESET";

    // Why a row is greyed.
    public const string MusicIsOff = "The music is off.";
    public const string SoundIsOff = "The sound effects are off.";
    public const string WeatherNeedsHigh = "Weather effects need HIGH graphics.";
    public const string SensitivityNeedsTilt = "Sensitivity applies to tilt and gamepad steering only.";
    public const string DetachBrakesNeedsTilt = "A separate brake applies to tilt steering only.";
    public const string CalibrateNeedsTilt = "Calibration applies to tilt steering only.";
    public const string InvertNotWithGamepad = "Control sides do not apply to gamepad steering.";
    public const string InvertNotWithAutoButtons = "Control sides are fixed with button steering and automatic throttle.";

    /// <summary>The shown name of a quality, steering, throttle, gear or speed unit value.</summary>
    public static string Of(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.High => "HIGH",
        GraphicsQuality.Medium => "MEDIUM",
        _ => "LOW",
    };

    public static string Of(SteeringType steering) => steering switch
    {
        SteeringType.Tilt => "TILT",
        SteeringType.Buttons => "KEYS",
        SteeringType.Handlebar => "HANDLEBAR",
        _ => "GAMEPAD",
    };

    public static string Of(ThrottleType throttle) => throttle == ThrottleType.Manual ? "MANUAL" : "AUTO";

    public static string Of(GearType gear) => gear == GearType.Manual ? "MANUAL" : "AUTO";

    public static string Of(SpeedUnit unit) => unit == Core.SpeedUnit.Mph ? "MPH" : "KM/H";

    public static string OnOff(bool on) => on ? On : Off;
}
