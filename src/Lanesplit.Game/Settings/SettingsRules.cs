using Lanesplit.Game.Core;

namespace Lanesplit.Game.Settings;

/// <summary>
/// Which settings rows are greyed for the current graphics and control settings, and why. A greyed row stays
/// focusable so that its reason can be read; it changes nothing when pressed.
/// </summary>
public static class SettingsRules
{
    /// <summary>Rain and snow are drawn only at High graphics.</summary>
    public static bool IsWeatherGreyed => Globals.graphicsQuality != GraphicsQuality.High;

    /// <summary>The sensitivity slider moves only for steering that reads an analog value.</summary>
    public static bool IsSensitivityUsable => ControllerStates.steeringType is SteeringType.Tilt or SteeringType.Gamepad;

    /// <summary>The sensitivity label and picture are greyed for the two digital steering kinds.</summary>
    public static bool IsSensitivityGreyed => ControllerStates.steeringType is SteeringType.Buttons or SteeringType.Handlebar;

    public static bool IsCalibrateUsable => ControllerStates.steeringType == SteeringType.Tilt;

    public static bool IsDetachBrakesGreyed => ControllerStates.steeringType != SteeringType.Tilt;

    public static bool IsCalibrateGreyed => ControllerStates.steeringType != SteeringType.Tilt;

    /// <summary>The control sides are fixed with keys and an automatic throttle, and mean nothing on a gamepad.</summary>
    public static bool IsInvertGreyed
        => (ControllerStates.steeringType == SteeringType.Buttons && ControllerStates.throttleType == ThrottleType.Auto)
            || ControllerStates.steeringType == SteeringType.Gamepad;

    public static string InvertReason => ControllerStates.steeringType == SteeringType.Gamepad
        ? SettingsTexts.InvertNotWithGamepad
        : SettingsTexts.InvertNotWithAutoButtons;

    /// <summary>
    /// A steering choice (0 tilt, 1 keys, 2 handlebar, 3 gamepad): tilt and keys also set a held throttle and
    /// automatic gears. False, changing nothing, for any other index.
    /// </summary>
    public static bool ApplySteeringChoice(int index)
    {
        switch (index)
        {
            case 0:
            case 1:
                ControllerStates.steeringType = index == 1 ? SteeringType.Buttons : SteeringType.Tilt;
                ControllerStates.throttleType = ThrottleType.Manual;
                ControllerStates.gearType = GearType.Auto;
                return true;
            case 2:
                ControllerStates.steeringType = SteeringType.Handlebar;
                return true;
            case 3:
                ControllerStates.steeringType = SteeringType.Gamepad;
                return true;
            default:
                return false;
        }
    }

    /// <summary>The weather rule: below High the weather is forced off.</summary>
    public static void ApplyWeatherRule()
    {
        if (IsWeatherGreyed)
        {
            Globals.showWeatherEffects = false;
        }
    }
}
