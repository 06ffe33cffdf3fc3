/*
 * Applies what the player changes in the pause panel's settings and decides what the Escape key
 * does. The value handlers copy a widget's value into static ControllerStates or AudioManager
 * fields and, where layout or sound depends on it, refresh those at once. They do nothing until
 * settingsInitialized is true, and they leave saving to CloseSettings. RouteEscape polls the keys
 * and passes a press to HandleEscape, which closes the topmost open panel or else pauses the ride.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Hud;

public sealed partial class InGameHUDManager
{
    /// <summary>
    /// Closes the open message box when it may be closed and says whether one was open. Set by the message box
    /// manager of the scene; null while there is none.
    /// </summary>
    public Func<bool>? tryCloseMessageBox;

    /// <summary>Pause panel steering choice: 0 tilt, 1 buttons, 2 handlebar.</summary>
    public void OnSteeringValueChanged(int index)
    {
        if (!settingsInitialized)
        {
            return;
        }

        // Buttons and tilt force manual throttle and automatic gears. Handlebar leaves both as
        // they were, so after a switch from tilt it still runs with Manual and Auto. An unknown
        // index returns before the refresh and changes nothing.
        switch (index)
        {
            case 2:
                ControllerStates.steeringType = SteeringType.Handlebar;
                break;
            case 1:
                ControllerStates.steeringType = SteeringType.Buttons;
                ControllerStates.throttleType = ThrottleType.Manual;
                ControllerStates.gearType = GearType.Auto;
                break;
            case 0:
                ControllerStates.steeringType = SteeringType.Tilt;
                ControllerStates.throttleType = ThrottleType.Manual;
                ControllerStates.gearType = GearType.Auto;
                break;
            default:
                return;
        }

        ControllerGUIManager.Instance?.AdjustControllerGUI();
        UpdateControlsWrtSteering();
        ActivateButtons();
    }

    public void OnCbDetachBrakesValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ControllerStates.detachBrakes = on;
        ControllerGUIManager.Instance?.AdjustControllerGUI();
    }

    public void OnCbInvertControlsValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ControllerStates.invertControls = on;
        ControllerGUIManager.Instance?.AdjustControllerGUI();
        ActivateButtons();
    }

    public void OnCbMusicValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        // The toggle means "music on" while the field means "muted", hence the negation.
        // ApplySettings comes after the write so that it works with the new value.
        AudioManager.musicMute = !on;
        AudioManager.ApplySettings();
    }

    public void OnCbSoundFXValueChanged(bool on)
    {
        if (!settingsInitialized)
        {
            return;
        }

        // The click is requested before sfxMute changes, so it is issued under the old setting.
        AudioManager.PlayButtonClick();
        AudioManager.sfxMute = !on;
        AudioManager.ApplySettings();
    }

    public void OnSensitivityChanged(float value)
    {
        // Unlike the toggles, this plays no click and refreshes no layout, so repeated calls
        // during a drag cost one assignment each.
        if (settingsInitialized)
        {
            ControllerStates.sensitivity = value;
        }
    }

    /// <summary>The pause panel's settings button.</summary>
    public void OpenSettings()
    {
        AudioManager.PlayButtonClick();
        if (panelSettings != null)
        {
            panelSettings.visible = true;
        }
    }

    /// <summary>Closing the settings keeps them: controller states, settings and the whole save.</summary>
    public void CloseSettings()
    {
        AudioManager.PlayButtonClick();
        if (panelSettings != null)
        {
            panelSettings.visible = false;
        }

        SaveManager.SaveControllerStates();
        SaveManager.SaveSettings();
        SaveManager.SaveAllGameData();
    }

    /// <summary>Escape closes what is on top, or pauses a running ride.</summary>
    private void RouteEscape()
    {
        // The pad's start button takes the same path, so it closes panels too and does not merely
        // pause.
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetButtonDown(GamepadNames.Start))
        {
            HandleEscape();
        }
    }

    public void HandleEscape()
    {
        // The callback returns true when a box was open, even one that may not be closed. The
        // press is then used up and the panels below stay as they are.
        if (tryCloseMessageBox != null && tryCloseMessageBox())
        {
            return;
        }

        // One press acts on one panel, in the order in which they lie on top. OpenSettings leaves
        // panelPause visible, and the reward panels open over a visible panelResults, so testing
        // pause or results earlier would act on the panel underneath. Pausing comes last and needs
        // a running ride that is not paused yet.
        if (panelTutorialHighSpeed is { visible: true })
        {
            OnTutorialOk(panelTutorialHighSpeed);
        }
        else if (panelTutorialOvertake is { visible: true })
        {
            OnTutorialOk(panelTutorialOvertake);
        }
        else if (panelFeatureUnlock is { visible: true })
        {
            OnFeatureUnlockOk();
        }
        else if (panelMissionReward is { visible: true })
        {
            OnMissionRewardOk();
        }
        else if (panelLevelReward is { visible: true })
        {
            OnLevelRewardOk();
        }
        else if (panelSettings is { visible: true })
        {
            CloseSettings();
        }
        else if (panelPause is { visible: true })
        {
            OnPauseContinue();
        }
        else if (panelContinue is { visible: true })
        {
            OnContinueNo();
        }
        else if (panelResults is { visible: true })
        {
            OnResultsHome();
        }
        else if (GameStateManager.gameState == GameState.Running && !Utility.IsGamePaused())
        {
            PauseRun();
        }
    }
}
