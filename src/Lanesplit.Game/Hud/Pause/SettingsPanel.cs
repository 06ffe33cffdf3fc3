using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Pause;

/// <summary>The pause panel's settings: steering, detached brakes, inverted controls, music, sound and sensitivity.</summary>
public sealed class SettingsPanel
{
    // Layout.
    public static readonly Vector2 Size = new(640f, 560f);
    public const float SteeringY = 140f;
    public const float DetachBrakesY = 70f;
    public const float InvertControlsY = 15f;
    public const float MusicY = -40f;
    public const float SoundY = -95f;
    public const float SensitivityY = -150f;
    public const float CloseY = -225f;
    private static readonly Color ToggleOff = new(0.25f, 0.25f, 0.28f, 1f);
    private static readonly Color HalfGrey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly InGameHUDManager _hud;

    public SettingsPanel(InGameHUDManager hud) => _hud = hud;

    public Panel? panelSettings { get; private set; }
    public Toggle? cbDetachBrakes { get; private set; }
    public Label? lblDetachBrakes;
    public Toggle? cbInvertControls { get; private set; }
    public Label? lblInvertControls;
    public Toggle? cbMusic { get; private set; }
    public Toggle? cbSoundFX { get; private set; }
    public Slider? sliderSensitivity { get; private set; }
    public Label? lblSensitivity { get; private set; }
    public Widget? imgSensitivity { get; private set; }
    public Button? btnSettingsClose { get; private set; }
    public readonly Button[] btnSteering = new Button[3];

    public bool isOpen => panelSettings is { visible: true };

    public void Build(Widget pause)
    {
        var settings = UiFactory.Panel(pause, "SettingsPanel", Vector2.Zero, Size, UiFactory.PanelColor);
        settings.raycastTarget = true;
        UiFactory.KeyLabel(settings, "Title", "Settings", new Vector2(0f, 240f), new Vector2(600f, 50f), 40f);
        UiFactory.KeyLabel(settings, "SteeringTitle", "Steering", new Vector2(0f, 185f), new Vector2(600f, 30f), 24f);
        string[] steering = ["Tilt", "Buttons", "Handlebar"];
        for (int i = 0; i < steering.Length; i++)
        {
            btnSteering[i] = UiFactory.KeyButton(settings, "Steering" + steering[i], steering[i], new Vector2(-200f + (200f * i), SteeringY), new Vector2(180f, 50f), static () => { }, 22f);
        }

        cbDetachBrakes = Toggle(settings, "DetachBrakes", "DetachBrakes", DetachBrakesY, out lblDetachBrakes);
        cbInvertControls = Toggle(settings, "InvertControls", "InvertControls", InvertControlsY, out lblInvertControls);
        cbMusic = Toggle(settings, "Music", "Music", MusicY, out _);
        cbSoundFX = Toggle(settings, "SoundFX", "SoundEffects", SoundY, out _);

        lblSensitivity = UiFactory.KeyLabel(settings, "SensitivityTitle", "Sensitivity", new Vector2(-150f, SensitivityY), new Vector2(240f, 30f), 22f, alignment: TextAlignment.Left);
        var track = new Sprite("SensitivityFill") { size = new Vector2(260f, 14f), color = UiFactory.ButtonColor };
        var slider = new Slider("Sensitivity") { anchoredPosition = new Vector2(140f, SensitivityY), size = new Vector2(260f, 30f), minValue = 0f, maxValue = 1f, fillSprite = track };
        slider.AddChild(track);
        settings.AddChild(slider);
        sliderSensitivity = slider;
        imgSensitivity = track;

        btnSettingsClose = UiFactory.KeyButton(settings, "Close", "Close", new Vector2(0f, CloseY), new Vector2(220f, 56f), static () => { });
        settings.visible = false;
        panelSettings = settings;
    }

    /// <summary>The controls show the saved settings, without reacting to it.</summary>
    public void ShowSaved()
    {
        cbDetachBrakes?.SetIsOnWithoutNotify(ControllerStates.detachBrakes);
        cbInvertControls?.SetIsOnWithoutNotify(ControllerStates.invertControls);
        sliderSensitivity?.SetValueWithoutNotify(ControllerStates.sensitivity);
        cbMusic?.SetIsOnWithoutNotify(!AudioManager.musicMute);
        cbSoundFX?.SetIsOnWithoutNotify(!AudioManager.sfxMute);
    }

    public void Bind()
    {
        btnSettingsClose?.onClick.AddListener(CloseSettings);
        cbDetachBrakes?.onValueChanged.AddListener(OnCbDetachBrakesValueChanged);
        cbInvertControls?.onValueChanged.AddListener(OnCbInvertControlsValueChanged);
        cbMusic?.onValueChanged.AddListener(OnCbMusicValueChanged);
        cbSoundFX?.onValueChanged.AddListener(OnCbSoundFXValueChanged);
        sliderSensitivity?.onValueChanged.AddListener(OnSensitivityChanged);
        for (int i = 0; i < btnSteering.Length; i++)
        {
            int index = i;
            btnSteering[i]?.onClick.AddListener(() => OnSteeringValueChanged(index));
        }
    }

    /// <summary>Steering choice: 0 tilt, 1 buttons, 2 handlebar.</summary>
    public void OnSteeringValueChanged(int index)
    {
        if (!_hud.settingsInitialized)
        {
            return;
        }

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
        _hud.ActivateButtons();
    }

    public void OnCbDetachBrakesValueChanged(bool on)
    {
        if (!_hud.settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ControllerStates.detachBrakes = on;
        ControllerGUIManager.Instance?.AdjustControllerGUI();
    }

    public void OnCbInvertControlsValueChanged(bool on)
    {
        if (!_hud.settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        ControllerStates.invertControls = on;
        ControllerGUIManager.Instance?.AdjustControllerGUI();
        _hud.ActivateButtons();
    }

    public void OnCbMusicValueChanged(bool on)
    {
        if (!_hud.settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        AudioManager.musicMute = !on;
        AudioManager.ApplySettings();
    }

    public void OnCbSoundFXValueChanged(bool on)
    {
        if (!_hud.settingsInitialized)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        AudioManager.sfxMute = !on;
        AudioManager.ApplySettings();
    }

    public void OnSensitivityChanged(float value)
    {
        if (_hud.settingsInitialized)
        {
            ControllerStates.sensitivity = value;
        }
    }

    public void OpenSettings()
    {
        AudioManager.PlayButtonClick();
        SetVisible(panelSettings, true);
    }

    /// <summary>Closing the settings keeps them: controller states, settings and the whole save.</summary>
    public void CloseSettings()
    {
        AudioManager.PlayButtonClick();
        SetVisible(panelSettings, false);
        PausePanel.SaveSettingsAndGameData();
    }

    /// <summary>Settings that only make sense for some steering types.</summary>
    public void UpdateControlsWrtSteering()
    {
        var steering = ControllerStates.steeringType;
        if (cbDetachBrakes != null)
        {
            bool tilt = steering == SteeringType.Tilt;
            if (!tilt)
            {
                cbDetachBrakes.SetIsOnWithoutNotify(false);
            }

            cbDetachBrakes.interactable = tilt;
            Paint(lblDetachBrakes, tilt ? Color.white : HalfGrey);
        }

        bool sensitive = steering is SteeringType.Tilt or SteeringType.Gamepad;
        if (sliderSensitivity != null)
        {
            sliderSensitivity.interactable = sensitive;
        }

        bool greySensitivity = steering is SteeringType.Buttons or SteeringType.Handlebar;
        Paint(lblSensitivity, greySensitivity ? HalfGrey : Color.white);
        Paint(imgSensitivity, greySensitivity ? HalfGrey : Color.white);
        UpdateControlsWrtThrottle();
    }

    public void UpdateControlsWrtThrottle()
    {
        if (cbInvertControls == null)
        {
            return;
        }

        var steering = ControllerStates.steeringType;
        bool locked = (steering == SteeringType.Buttons && ControllerStates.throttleType == ThrottleType.Auto) || steering == SteeringType.Gamepad;
        if (locked)
        {
            cbInvertControls.SetIsOnWithoutNotify(false);
        }

        cbInvertControls.interactable = !locked;
        Paint(lblInvertControls, locked ? HalfGrey : Color.white);
    }

    private static Toggle Toggle(Widget parent, string name, string captionKey, float y, out Label? label)
    {
        label = UiFactory.KeyLabel(parent, name + "Label", captionKey, new Vector2(-120f, y), new Vector2(320f, 36f), 24f, alignment: TextAlignment.Left);
        var toggle = new Toggle(name) { anchoredPosition = new Vector2(200f, y), size = new Vector2(48f, 40f) };
        toggle.AddChild(new Panel(name + "_box") { size = new Vector2(48f, 40f), backgroundColor = ToggleOff });
        var check = new Panel(name + "_check") { size = new Vector2(30f, 24f), backgroundColor = UiFactory.ButtonColor };
        toggle.AddChild(check);
        toggle.checkmark = check;
        parent.AddChild(toggle);
        return toggle;
    }
}
