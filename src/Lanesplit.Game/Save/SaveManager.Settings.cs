using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

/// <summary>
/// One load and one save per group of saved values, between the save store and the game's records. A load
/// overwrites every field of its group with the stored value or the group's default; nothing here flushes
/// (<see cref="SaveAllGameData"/> is the caller's last step).
/// </summary>
public static partial class SaveManager
{
    public static void LoadSettings()
    {
        AudioManager.musicMute = SaveHelper.LoadBool(SaveConstants.musicMute, false);
        AudioManager.sfxMute = SaveHelper.LoadBool(SaveConstants.sfxMute, false);
        AudioManager.musicVolume = SaveHelper.LoadFloat(SaveConstants.musicVolume, AudioManager.DefaultVolume);
        AudioManager.sfxVolume = SaveHelper.LoadFloat(SaveConstants.sfxVolume, AudioManager.DefaultVolume);
        Globals.driveOnLeft = SaveHelper.LoadBool(SaveConstants.driveOnLeft, false);
        Globals.showWeatherEffects = SaveHelper.LoadBool(SaveConstants.showWeatherEffects, true);
        Globals.showBloodEffects = SaveHelper.LoadBool(SaveConstants.showBloodEffects, false);
        GameStateManager.trafficDensityForRelaxMode = SaveHelper.LoadInt(SaveConstants.trafficDensityForRelaxMode, 30);
        Globals.speedUnit = SaveHelper.LoadEnum(SaveConstants.speedUnit, SpeedUnit.Kmh);
        Globals.graphicsQuality = SaveHelper.LoadEnum(SaveConstants.graphics, DefaultGraphicsQuality(Runtime.Current?.Screen.height ?? 720));
        AudioManager.ApplySettings();
        Globals.AdjustGraphicsQuality();
    }

    public static void SaveSettings()
    {
        SaveHelper.SaveBool(SaveConstants.musicMute, AudioManager.musicMute);
        SaveHelper.SaveBool(SaveConstants.sfxMute, AudioManager.sfxMute);
        SaveHelper.SaveFloat(SaveConstants.musicVolume, AudioManager.musicVolume);
        SaveHelper.SaveFloat(SaveConstants.sfxVolume, AudioManager.sfxVolume);
        SaveHelper.SaveBool(SaveConstants.driveOnLeft, Globals.driveOnLeft);
        SaveHelper.SaveBool(SaveConstants.showWeatherEffects, RunOverrides.showWeatherEffectsToSave);
        SaveHelper.SaveBool(SaveConstants.showBloodEffects, Globals.showBloodEffects);
        SaveHelper.SaveInt(SaveConstants.trafficDensityForRelaxMode, GameStateManager.trafficDensityForRelaxMode);
        SaveHelper.SaveInt(SaveConstants.speedUnit, (int)Globals.speedUnit);
        SaveHelper.SaveInt(SaveConstants.graphics, (int)RunOverrides.qualityToSave);
    }

    /// <summary>A first start picks the graphics level from the screen: small screens get the light set-up.</summary>
    public static GraphicsQuality DefaultGraphicsQuality(int screenHeightPixels)
        => screenHeightPixels < 500 ? GraphicsQuality.Low
            : screenHeightPixels < 1080 ? GraphicsQuality.Medium
            : GraphicsQuality.High;

    public static void LoadControllerStates()
    {
        ControllerStates.steeringType = SaveHelper.LoadEnum(SaveConstants.steeringType, SteeringType.Tilt);
        ControllerStates.throttleType = SaveHelper.LoadEnum(SaveConstants.throttleType, ThrottleType.Manual);
        ControllerStates.gearType = SaveHelper.LoadEnum(SaveConstants.gearType, GearType.Auto);
        ControllerStates.detachBrakes = SaveHelper.LoadBool(SaveConstants.detachBrakes, true);
        ControllerStates.invertControls = SaveHelper.LoadBool(SaveConstants.invertControls, false);
        ControllerStates.sensitivity = SaveHelper.LoadFloat(SaveConstants.sensitivity, 0.5f);
        ControllerStates.calibrationOffset = SaveHelper.LoadFloat(SaveConstants.calibrationOffset, 0f);
    }

    public static void SaveControllerStates()
    {
        SaveHelper.SaveInt(SaveConstants.steeringType, (int)ControllerStates.steeringType);
        SaveHelper.SaveInt(SaveConstants.throttleType, (int)ControllerStates.throttleType);
        SaveHelper.SaveInt(SaveConstants.gearType, (int)ControllerStates.gearType);
        SaveHelper.SaveBool(SaveConstants.detachBrakes, ControllerStates.detachBrakes);
        SaveHelper.SaveBool(SaveConstants.invertControls, ControllerStates.invertControls);
        SaveHelper.SaveFloat(SaveConstants.sensitivity, ControllerStates.sensitivity);
        SaveHelper.SaveFloat(SaveConstants.calibrationOffset, ControllerStates.calibrationOffset);
    }

    /// <summary>Writes the store to disk; the last step after any group was saved.</summary>
    public static bool SaveAllGameData() => SaveHelper.WriteToDisc();

    /// <summary>Erases the whole store. The records in memory keep their values until reloaded or reset.</summary>
    public static void ResetGameData() => SaveHelper.DeleteAllKeys();
}
