/*
 * Supplies the settings panels with text in two ways: as keys that a caption can be bound to, and
 * as finished strings looked up at the moment of the call. The look-ups turn a value into a key
 * and pass it through Get to LanguageHelper; only graphics quality goes to LanguageHelper
 * directly. Nothing is stored here, so a string already handed out keeps its language until the
 * caller asks again, as the setting rows do in their Show methods. Fill starts from Get too and
 * replaces "%1" before "%2", so a "%2" inside the first value is also replaced.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;

namespace Lanesplit.Game.Settings;

/// <summary>
/// The keys of every text of the settings panels, and the look-ups of the value names. Captions are bound to their
/// keys, so a language switch re-sets them; the greyed-row reasons are one line each, shown under the panel while the
/// pointer or the focus rests on the row.
/// </summary>
public static class SettingsTexts
{
    /// <summary>
    /// Each constant's value is "Settings" followed by the constant's own name. The values are what
    /// the language look-up receives, so changing one without the matching table entry breaks that
    /// text, and the compiler cannot notice.
    /// </summary>
    public const string Title = "SettingsTitle";
    public const string AdvancedTitle = "SettingsAdvancedTitle";
    public const string ControlsTitle = "SettingsControlsTitle";
    public const string CalibrationTitle = "SettingsCalibrationTitle";
    public const string DisplayTitle = "SettingsDisplayTitle";
    public const string KeysTitle = "SettingsKeysTitle";
    public const string Language = "SettingsLanguage";

    /// <summary>The current language by its own name, in its own script (each table holds its own).</summary>
    public const string LanguageName = "SettingsLanguageName";
    public const string Music = "SettingsMusic";
    public const string Sound = "SettingsSound";
    public const string MusicVolume = "SettingsMusicVolume";
    public const string SoundVolume = "SettingsSoundVolume";
    public const string Graphics = "SettingsGraphics";
    /// <summary>
    /// Inside this class the bare name SpeedUnit in an expression means this string, not the enum,
    /// which is why the look-up below writes Core.SpeedUnit.Mph. DisplayMode has the same clash.
    /// </summary>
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
    /// UISettingVolume.Show hands this key to its row as the greyed reason, together with the music
    /// mute flag.
    /// </summary>
    public const string MusicIsOff = "SettingsMusicIsOff";
    public const string SoundIsOff = "SettingsSoundIsOff";
    public const string WeatherNeedsHigh = "SettingsWeatherNeedsHigh";
    public const string SensitivityNeedsTilt = "SettingsSensitivityNeedsTilt";
    public const string DetachBrakesNeedsTilt = "SettingsDetachBrakesNeedsTilt";
    public const string CalibrateNeedsTilt = "SettingsCalibrateNeedsTilt";
    public const string InvertNotWithGamepad = "SettingsInvertNotWithGamepad";
    public const string InvertNotWithAutoButtons = "SettingsInvertNotWithAutoButtons";

    public const string DisplayMode = "SettingsDisplayMode";
    public const string Resolution = "SettingsResolution";
    public const string FrameCap = "SettingsFrameCap";
    public const string RenderScale = "SettingsRenderScale";
    public const string UiScale = "SettingsUiScale";
    public const string FieldOfView = "SettingsFieldOfView";
    public const string HorizonLock = "SettingsHorizonLock";
    public const string ReducedMotion = "SettingsReducedMotion";
    public const string ColourSafeHud = "SettingsColourSafeHud";
    public const string PauseOnFocusLoss = "SettingsPauseOnFocusLoss";
    public const string Windowed = "SettingsWindowed";
    public const string Borderless = "SettingsBorderless";
    public const string Fullscreen = "SettingsFullscreen";
    public const string AsStarted = "SettingsAsStarted";
    public const string Unlimited = "SettingsUnlimited";
    public const string ByQuality = "SettingsByQuality";
    public const string FramesPerSecond = "SettingsFramesPerSecond";
    public const string Percent = "SettingsPercent";
    public const string Degrees = "SettingsDegrees";
    public const string Times = "SettingsTimes";
    public const string WindowSizeNeedsWindowed = "SettingsWindowSizeNeedsWindowed";
    public const string KeyTaken = "SettingsKeyTaken";
    public const string KeyReserved = "SettingsKeyReserved";
    public const string PressKey = "SettingsPressKey";
    public const string PressButton = "SettingsPressButton";
    public const string KeyColumn = "SettingsKeyColumn";
    public const string ButtonColumn = "SettingsButtonColumn";
    public const string NoButton = "SettingsNoButton";
    public const string ResetKeys = "SettingsResetKeys";
    public const string KeySaved = "SettingsKeySaved";
    /// <summary>
    /// The action keys are also built at run time by Of(RideAction), from "SettingsAction" and the
    /// enum member's name, so these spellings and the member names have to stay in step.
    /// </summary>
    public const string ActionSteerLeft = "SettingsActionSteerLeft";
    public const string ActionSteerRight = "SettingsActionSteerRight";
    public const string ActionThrottle = "SettingsActionThrottle";
    public const string ActionBrake = "SettingsActionBrake";
    public const string ActionGearUp = "SettingsActionGearUp";
    public const string ActionGearDown = "SettingsActionGearDown";
    public const string ActionWheelie = "SettingsActionWheelie";
    public const string ActionHorn = "SettingsActionHorn";
    public const string ActionLookLeft = "SettingsActionLookLeft";
    public const string ActionLookRight = "SettingsActionLookRight";
    public const string CaptureHint = "SettingsCaptureHint";

    /// <summary>The text of a key in the current language.</summary>
    public static string Get(string key) => LanguageHelper.GetTextFromKey(key);

    /// <summary>The shown name of a quality, steering, throttle, gear or speed unit value.</summary>
    public static string Of(GraphicsQuality quality) => LanguageHelper.GetGraphicsQualityText(quality);

    /// <summary>
    /// These keys carry no "Settings" prefix, unlike the constants above. Gamepad is the fallback
    /// arm, so an undefined value also reads as Gamepad. UISettingControl.Show never relies on
    /// that: a steering type missing from its Items gives index -1, which it turns into 1, and the
    /// row shows the text of "Buttons".
    /// </summary>
    public static string Of(SteeringType steering) => Get(steering switch
    {
        SteeringType.Tilt => "Tilt",
        SteeringType.Buttons => "Buttons",
        SteeringType.Handlebar => "Handlebar",
        _ => "Gamepad",
    });

    /// <summary>
    /// Every value other than Manual reads as "Auto". The gear look-up uses the same two keys, so
    /// rewording either text changes both rows.
    /// </summary>
    public static string Of(ThrottleType throttle) => Get(throttle == ThrottleType.Manual ? "Manual" : "Auto");

    public static string Of(GearType gear) => Get(gear == GearType.Manual ? "Manual" : "Auto");

    /// <summary>
    /// Only Mph is tested, so any other value shows the km/h text.
    /// </summary>
    public static string Of(SpeedUnit unit) => Get(unit == Core.SpeedUnit.Mph ? SpeedMph : SpeedKmh);

    /// <summary>
    /// The argument means "is on", while the audio flags mean "is muted", so the music and sound
    /// switches negate theirs first: musicMute true becomes on false and shows Off.
    /// </summary>
    public static string OnOff(bool on) => Get(on ? On : Off);

    /// <summary>A text with its "%1" (and "%2") filled in; made when a value changes, never per frame.</summary>
    public static string Fill(string key, string first, string second = "")
        => Get(key).Replace("%1", first, StringComparison.Ordinal).Replace("%2", second, StringComparison.Ordinal);

    /// <summary>
    /// Windowed is the fallback, so an undefined mode still gets a readable name.
    /// </summary>
    public static string Of(Core.DisplayMode mode) => Get(mode switch
    {
        Core.DisplayMode.Borderless => Borderless,
        Core.DisplayMode.Fullscreen => Fullscreen,
        _ => Windowed,
    });

    /// <summary>
    /// A member named SteerLeft gives "SettingsActionSteerLeft", the value of ActionSteerLeft.
    /// Renaming a member therefore changes the key with no compile error, and a new member needs
    /// its own table entry. A number with no member becomes digits, for example "SettingsAction99".
    /// </summary>
    public static string Of(RideAction action) => Get("SettingsAction" + action.ToString());
}
