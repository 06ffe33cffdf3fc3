using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Save;
using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Menu.Settings;

/// <summary>
/// The settings of the front end: the handlers of the main, advanced, controls and calibration panels and their
/// rules. Changes act at once; closing a panel saves. The panels (one class each) own their rows and show what this
/// holds; after every change they refresh. Value handlers do nothing until the first physics step after the settings
/// open, so that the values the widgets report while they are set up change nothing.
/// </summary>
public sealed partial class MenuSettingsManager : SingleSceneInstance<MenuSettingsManager>
{
    /// <summary>Seconds a calibration result stays on screen.</summary>
    public const float CalibrationMessageSeconds = 1.5f;

    /// <summary>Below this the calibration result gives way to the description again.</summary>
    public const float CalibrationMessageEnd = 0.1f;

    /// <summary>How far the calibration may shift the tilt's centre, either way.</summary>
    public const float CalibrationLimit = 0.5f;

    /// <summary>False until the first physics step after the settings open.</summary>
    public bool settingsInitialized;

    /// <summary>Seconds left of the calibration message, -1 when none shows.</summary>
    public float calibrationTime = -1f;

    /// <summary>The run's on-screen controls when there are any (never in the menu scene).</summary>
    public ControllerGUIManager? controllerGUIManager;

    /// <summary>The menu whose panels show these settings; set by the scene.</summary>
    public MenuManager? menu;

    /// <summary>Which calibration message shows: the description, the success or the reset.</summary>
    public CalibrationMessage calibrationMessage { get; private set; } = CalibrationMessage.Description;

    protected override void Start()
    {
        controllerGUIManager = ControllerGUIManager.Instance;
        SettingsRules.ApplyWeatherRule();
        AdjustControls();
        calibrationMessage = CalibrationMessage.Description;
        calibrationTime = -1f;
        RefreshPanels();
    }

    protected override void FixedUpdate()
    {
        settingsInitialized = true;
        if (calibrationTime > 0f)
        {
            calibrationTime -= Time.fixedDeltaTime;
            if (calibrationTime <= CalibrationMessageEnd)
            {
                calibrationTime = -1f;
                calibrationMessage = CalibrationMessage.Description;
                RefreshPanels();
            }
        }
    }

    /// <summary>The settings open: the values their widgets report until the next physics step are ignored.</summary>
    public void BeginOpening() => settingsInitialized = false;

    // ---- the main panel -------------------------------------------------------------------

    /// <summary>The next language of the cycle: every bound caption follows at once, the values are shown anew.</summary>
    public void OnLanguageButtonClicked()
    {
        AudioManager.PlayButtonClick();
        LanguageHelper.CycleLanguage();
        SaveManager.SaveLanguage();
        RefreshPanels();
    }

    public void OnCbMusicValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        AudioManager.musicMute = !on;
        AudioManager.ApplySettings();
        RefreshPanels();
    }

    public void OnCbSoundFXValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        AudioManager.sfxMute = !on;
        AudioManager.ApplySettings();
        RefreshPanels();
    }

    public void OnSldMusicValueChanged(float value)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.musicVolume = MathUtil.Clamp01(value);
        AudioManager.ApplySettings();
    }

    public void OnSldSoundValueChanged(float value)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.sfxVolume = MathUtil.Clamp01(value);
        AudioManager.ApplySettings();
    }

    /// <summary>"High", "Medium" or anything else (low). High turns the weather on; below High the weather rule forces it off.</summary>
    public void OnGraphicsValueChanged(string entry)
    {
        if (!settingsInitialized)
        {
            return;
        }

        var quality = entry switch
        {
            "High" => GraphicsQuality.High,
            "Medium" => GraphicsQuality.Medium,
            _ => GraphicsQuality.Low,
        };

        if (quality != Globals.graphicsQuality)
        {
            Globals.graphicsQuality = quality;
            if (quality == GraphicsQuality.High)
            {
                Globals.showWeatherEffects = true;
            }

            Globals.AdjustGraphicsQuality();
        }

        SettingsRules.ApplyWeatherRule();
        RefreshPanels();
    }

    public void OnSpeedUnitValueChanged(string entry)
    {
        if (!settingsInitialized)
        {
            return;
        }

        Globals.speedUnit = entry == "Mph" ? SpeedUnit.Mph : SpeedUnit.Kmh;
        RefreshPanels();
    }

    // ---- the advanced panel ---------------------------------------------------------------

    public void OnCbDriveOnLeftValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        Globals.driveOnLeft = on;
        RefreshPanels();
    }

    /// <summary>Only at High graphics; below it the weather stays off.</summary>
    public void OnCbWeatherEffectsValueChanged(bool on)
    {
        if (!settingsInitialized || Globals.graphicsQuality != GraphicsQuality.High)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        Globals.showWeatherEffects = on;
        RefreshPanels();
    }

    public void OnCbBloodEffectValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        Globals.showBloodEffects = on;
        RefreshPanels();
    }

    public void OnSettingsAdvancedButtonClicked() => OpenSub(MenuPanelIds.SettingsAdvanced, level: 2);

    public void OnAdvancedPanelCloseButtonClicked()
    {
        if (!CloseSub(MenuPanelIds.SettingsAdvanced))
        {
            return;
        }

        SaveManager.SaveSettings();
        SaveManager.SaveDesktopSettings();
        SaveManager.SaveAllGameData();
        MenuGlobals.isModalBackgroundLevel2Active = false;
    }

    // ---- the controls panel ---------------------------------------------------------------

    public void OnSettingsControlsButtonClicked() => OpenSub(MenuPanelIds.SettingsControls, level: 2);

    public void OnControlsPanelCloseButtonClicked()
    {
        if (!CloseSub(MenuPanelIds.SettingsControls))
        {
            return;
        }

        SaveManager.SaveControllerStates();
        SaveManager.SaveAllGameData();
        MenuGlobals.isModalBackgroundLevel2Active = false;
    }

    /// <summary>0 tilt, 1 keys (either also sets a held throttle and automatic gears), 2 handlebar, 3 gamepad.</summary>
    public void OnSteeringValueChanged(int index)
    {
        if (!settingsInitialized)
        {
            return;
        }

        if (!SettingsRules.ApplySteeringChoice(index))
        {
            return;
        }

        AdjustControls();
        RefreshPanels();
    }

    public void OnThrottleValueChanged(string entry)
    {
        if (!settingsInitialized)
        {
            return;
        }

        var throttle = entry == "Manual" ? ThrottleType.Manual : ThrottleType.Auto;
        if (throttle != ControllerStates.throttleType)
        {
            ControllerStates.throttleType = throttle;
            AdjustControls();
        }

        RefreshPanels();
    }

    public void OnGearValueChanged(string entry)
    {
        if (!settingsInitialized)
        {
            return;
        }

        ControllerStates.gearType = entry == "Manual" ? GearType.Manual : GearType.Auto;
        RefreshPanels();
    }

    public void OnCbDetachBrakesValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ControllerStates.detachBrakes = on;
        AdjustControls();
        RefreshPanels();
    }

    public void OnCbInvertControlsValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ControllerStates.invertControls = on;
        AdjustControls();
        RefreshPanels();
    }

    public void OnSldSensitivityValueChanged(float value)
    {
        if (!settingsInitialized)
        {
            return;
        }

        ControllerStates.sensitivity = MathUtil.Clamp01(value);
    }

    /// <summary>Keys, held throttle, automatic gears, a separate brake, sides as built, middle sensitivity.</summary>
    public void OnResetToDefaultsButtonClicked()
    {
        if (!settingsInitialized)
        {
            return;
        }

        // The desktop has no tilt sensor, so the keys stand in for the tilt; the calibration has its own reset.
        ControllerStates.steeringType = SteeringType.Buttons;
        ControllerStates.Saved.Reset(SaveConstants.throttleType);
        ControllerStates.Saved.Reset(SaveConstants.gearType);
        ControllerStates.Saved.Reset(SaveConstants.detachBrakes);
        ControllerStates.Saved.Reset(SaveConstants.invertControls);
        ControllerStates.Saved.Reset(SaveConstants.sensitivity);
        AdjustControls();
        RefreshPanels();
    }

    // ---- the calibration panel ------------------------------------------------------------

    public void OnCalibrateButtonClicked() => OpenSub(MenuPanelIds.SettingsCalibration, level: 3);

    public void OnCalibrationPanelCloseButtonClicked()
    {
        if (!CloseSub(MenuPanelIds.SettingsCalibration))
        {
            return;
        }

        SaveManager.SaveControllerStates();
        MenuGlobals.isModalBackgroundLevel3Active = false;
    }

    /// <summary>The tilt's centre moves to how the device is held now, at most half a unit either way.</summary>
    public void OnCalibrationCalibrateClicked()
    {
        float x = Runtime.Current?.Input.acceleration.X ?? 0f;
        ControllerStates.calibrationOffset = Math.Clamp(x, -CalibrationLimit, CalibrationLimit);
        calibrationMessage = CalibrationMessage.Success;
        calibrationTime = CalibrationMessageSeconds;
        RefreshPanels();
    }

    public void OnCalibrationResetClicked()
    {
        ControllerStates.Saved.Reset(SaveConstants.calibrationOffset);
        calibrationMessage = CalibrationMessage.Reset;
        calibrationTime = CalibrationMessageSeconds;
        RefreshPanels();
    }

    // ---- shared ---------------------------------------------------------------------------

    /// <summary>Every built settings panel shows the current values again (after a change, or a language switch).</summary>
    public void RefreshPanels()
    {
        if (menu == null)
        {
            return;
        }

        for (int i = 0; i < MenuPanelIds.SettingsPanels.Length; i++)
        {
            if (menu.GetPanel(MenuPanelIds.SettingsPanels[i]) is SettingsPanelBase panel)
            {
                panel.Refresh();
            }
        }
    }

    /// <summary>The combo labels: quality, steering, throttle and gears by their shown names.</summary>
    public void RefreshComboTexts() => RefreshPanels();

    private void AdjustControls()
    {
        controllerGUIManager ??= ControllerGUIManager.Instance;
        controllerGUIManager?.AdjustControllerGUI();
    }

    private void OpenSub(string id, int level)
    {
        if (!MenuGlobals.IsButtonsReady() || menu == null || menu.isStartingRun)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        if (level == 3)
        {
            MenuGlobals.isModalBackgroundLevel3Active = true;
            MenuGlobals.isCalibrationActive = true;
            calibrationMessage = CalibrationMessage.Description;
            calibrationTime = -1f;
        }
        else
        {
            MenuGlobals.isModalBackgroundLevel2Active = true;
            MenuGlobals.isAdvancedActive |= id == MenuPanelIds.SettingsAdvanced;
            MenuGlobals.isControlsActive |= id == MenuPanelIds.SettingsControls;
        }

        menu.OpenPanel(id, SettingsTexts.Get(SettingsTexts.Title));
    }

    /// <summary>Closes a sub-panel; false (nothing done) while the buttons wait.</summary>
    private bool CloseSub(string id)
    {
        if (!MenuGlobals.IsButtonsReady() || menu == null)
        {
            return false;
        }

        AudioManager.PlayButtonClick();
        if (menu.GetPanel(id) is { isOpen: true } panel)
        {
            menu.ClosePanel(panel);
        }

        MenuGlobals.isAdvancedActive &= id != MenuPanelIds.SettingsAdvanced;
        MenuGlobals.isControlsActive &= id != MenuPanelIds.SettingsControls;
        MenuGlobals.isCalibrationActive &= id != MenuPanelIds.SettingsCalibration;
        return true;
    }
}

/// <summary>The line the calibration panel shows.</summary>
public enum CalibrationMessage
{
    Description,
    Success,
    Reset,
}
