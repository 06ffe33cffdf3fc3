using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Settings;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Pause;

/// <summary>
/// The pause panel's settings: steering, a separate brake, swapped sides, sensitivity, music and effects with their
/// volumes. The rows, their rules and the widgets are those of the menu's settings; a greyed row says why on the line
/// under the rows while the pointer rests on it. Closing saves.
/// </summary>
public sealed class SettingsPanel : ISettingsHandlers
{
    // Layout, canvas units.
    public static readonly Vector2 Size = new(820f, 640f);
    public const float TitleY = 280f;
    public const float FirstRowY = 222f;
    public const float HintY = -212f;
    public const float CloseY = -268f;
    public static readonly Vector2 CloseSize = new(220f, 52f);
    public static readonly Color HoverTint = new(1.2f, 1.2f, 1.2f, 1f);
    public static readonly Color PressedTint = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>Opaque: the pause's own buttons lie under the card and must not show through.</summary>
    public static readonly Color CardColor = new(0.07f, 0.08f, 0.11f, 1f);

    private readonly InGameHUDManager _hud;
    private readonly SettingRowBuilder _rows;
    private readonly List<Button> _buttons = new(32);
    private SettingRowHint? _hint;

    public SettingsPanel(InGameHUDManager hud)
    {
        _hud = hud;
        _rows = new SettingRowBuilder(RowButton, () => isOpen, Refresh);
    }

    public Panel? panelSettings { get; private set; }
    public Button? btnSettingsClose { get; private set; }

    public UISettingControl? steering { get; private set; }

    public UISettingMusic? music { get; private set; }

    public UISettingSound? sound { get; private set; }

    public UISettingVolume? volume { get; private set; }

    public IReadOnlyList<SettingRow> rows => _rows.rows;

    /// <summary>Every button of the card in reading order, for the keys and the pad.</summary>
    public IReadOnlyList<Button> buttons => _buttons;

    /// <summary>The line under the rows that says why the pointed-at row is greyed.</summary>
    public Label? hint => _hint?.label;

    public bool isOpen => panelSettings is { visible: true };

    public SettingRow? Row(string name) => _rows.Row(name);

    public void Build(Widget pause)
    {
        var card = UiFactory.Panel(pause, "SettingsPanel", Vector2.Zero, Size, CardColor);
        card.raycastTarget = true;
        UiFactory.KeyLabel(card, "Title", SettingsTexts.Title, new Vector2(0f, TitleY), new Vector2(Size.X - 40f, 50f), 36f);
        float y = FirstRowY;
        float step = SettingRowBuilder.RowStep;
        steering = new UISettingControl(_rows.Choice(card, "Steering", SettingsTexts.Steering, y, d => steering!.Step(d)), this);
        _rows.Toggle(card, "DetachBrakes", SettingsTexts.DetachBrakes, y -= step, OnCbDetachBrakesValueChanged, static () => ControllerStates.detachBrakes);
        _rows.Toggle(card, "InvertControls", SettingsTexts.InvertControls, y -= step, OnCbInvertControlsValueChanged, static () => ControllerStates.invertControls);
        _rows.Slider(card, "Sensitivity", SettingsTexts.Sensitivity, y -= step, OnSensitivityChanged);
        music = new UISettingMusic(_rows.Choice(card, "Music", SettingsTexts.Music, y -= step, _ => music!.Toggle()), this);
        volume = new UISettingVolume(_rows.Slider(card, "MusicVolume", SettingsTexts.MusicVolume, y -= step, v => volume!.OnValueChanged(v)), this);
        sound = new UISettingSound(_rows.Choice(card, "Sound", SettingsTexts.Sound, y -= step, _ => sound!.Toggle()), this);
        _rows.Slider(card, "SoundVolume", SettingsTexts.SoundVolume, y - step, OnSldSoundValueChanged);

        var line = UiFactory.Label(card, "Hint", string.Empty, new Vector2(0f, HintY), new Vector2(Size.X - 40f, 28f), SettingRowHint.Font, SettingRowHint.TextColor);
        _hint = new SettingRowHint(line, _rows.rows);
        btnSettingsClose = RowButton(card, "Close", string.Empty, new Vector2(0f, CloseY), CloseSize, static () => { }, 24f, null);
        UiFactory.BindCaption(btnSettingsClose, SettingsTexts.Close);
        card.visible = false;
        panelSettings = card;
    }

    /// <summary>The rows show the saved settings, without reacting to it.</summary>
    public void ShowSaved() => Refresh();

    public void Bind() => btnSettingsClose?.onClick.AddListener(CloseSettings);

    /// <summary>Once a frame: the hint follows the pointer while the panel shows.</summary>
    public void Tick()
    {
        if (isOpen)
        {
            _hint?.Tick();
        }
    }

    /// <summary>Every row shows the current value and whether the rules grey it.</summary>
    public void Refresh()
    {
        steering?.Show();
        music?.Show();
        sound?.Show();
        volume?.Show();
        var brakes = Row("DetachBrakes");
        brakes?.SetValue(SettingsTexts.OnOff(ControllerStates.detachBrakes));
        brakes?.SetGreyed(SettingsRules.IsDetachBrakesGreyed, SettingsTexts.DetachBrakesNeedsTilt);
        var invert = Row("InvertControls");
        invert?.SetValue(SettingsTexts.OnOff(ControllerStates.invertControls));
        invert?.SetGreyed(SettingsRules.IsInvertGreyed, SettingsRules.InvertReason);
        var sensitivity = Row("Sensitivity");
        if (sensitivity?.slider is { } slider)
        {
            slider.SetValueWithoutNotify(ControllerStates.sensitivity);
            slider.interactable = SettingsRules.IsSensitivityUsable;
        }

        sensitivity?.SetGreyed(SettingsRules.IsSensitivityGreyed, SettingsTexts.SensitivityNeedsTilt);
        var effects = Row("SoundVolume");
        effects?.slider?.SetValueWithoutNotify(AudioManager.sfxVolume);
        effects?.SetGreyed(AudioManager.sfxMute, SettingsTexts.SoundIsOff);
    }

    /// <summary>Steering choice: 0 tilt, 1 keys, 2 handlebar, 3 gamepad.</summary>
    public void OnSteeringValueChanged(int index)
    {
        if (!_hud.settingsInitialized || !SettingsRules.ApplySteeringChoice(index))
        {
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
        Refresh();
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
        Refresh();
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
        Refresh();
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
        Refresh();
    }

    public void OnSldMusicValueChanged(float value)
    {
        if (_hud.settingsInitialized)
        {
            AudioManager.musicVolume = MathUtil.Clamp01(value);
            AudioManager.ApplySettings();
        }
    }

    public void OnSldSoundValueChanged(float value)
    {
        if (_hud.settingsInitialized)
        {
            AudioManager.sfxVolume = MathUtil.Clamp01(value);
            AudioManager.ApplySettings();
        }
    }

    public void OnSensitivityChanged(float value)
    {
        if (_hud.settingsInitialized)
        {
            ControllerStates.sensitivity = MathUtil.Clamp01(value);
        }
    }

    public void OpenSettings()
    {
        AudioManager.PlayButtonClick();
        Refresh();
        if (_hint != null)
        {
            _hint.message = null;
        }

        SetVisible(panelSettings, true);
    }

    /// <summary>Closing the settings keeps them: controller states, settings and the whole save.</summary>
    public void CloseSettings()
    {
        AudioManager.PlayButtonClick();
        SetVisible(panelSettings, false);
        PausePanel.SaveSettingsAndGameData();
    }

    /// <summary>The steering rule (and with it the throttle rule): rows that do not apply are greyed and say why.</summary>
    public void UpdateControlsWrtSteering() => Refresh();

    /// <summary>The throttle rule: the swapped sides mean nothing with keys and a held throttle, or on a gamepad.</summary>
    public void UpdateControlsWrtThrottle() => Refresh();

    private Button RowButton(Widget parent, string name, string caption, Vector2 position, Vector2 size, Action onClick, float fontSize, Color? color)
    {
        var b = UiFactory.Button(parent, name, caption, position, size, onClick, fontSize, color);
        b.hoverColor = HoverTint;
        b.pressedColor = PressedTint;
        _buttons.Add(b);
        return b;
    }
}
