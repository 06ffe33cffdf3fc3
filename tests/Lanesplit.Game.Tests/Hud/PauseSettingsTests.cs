/*
 * Plays a paused ride with simulated pointer and keys and checks the settings panel through the
 * static settings it changes. The helpers Hover, Click and Tap only fill the pointer, button and
 * key fields; a hook that runs before a frame hands them to the engine's input, so nothing happens
 * until the host steps. The constructor sets known controls and opens the panel, and the tests
 * then compare the rows, the hint line and the stored values. The classes in the GameState
 * collection share static state, and xUnit does not run them in parallel.
 */
using System.Numerics;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save.Layout;
using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>
/// The pause's settings driven with the pointer in a paused ride: the same rows and rules as the menu's settings,
/// a greyed row that says why under the pointer and changes nothing when pressed, and a close that saves.
/// </summary>
[Collection("GameState")]
public sealed class PauseSettingsTests : IDisposable
{
    private readonly SetupHudRun _ride = new("Endless");
    private readonly List<KeyCode> _taps = [];
    /// <summary>
    /// Starts outside the canvas, so no row is under the pointer before a test moves it.
    /// </summary>
    private Vector2 _pointer = new(-1f, -1f);
    private bool _held;

    /// <summary>
    /// xUnit builds a new instance for each test, so a test gets its own ride, opened panel and
    /// starting controls. Buttons steering is the state in which the brake row is greyed, and the
    /// first and the last test rely on it.
    /// </summary>
    public PauseSettingsTests()
    {
        _ride.Context.Host.BeforeFrame = rt =>
        {
            rt.Input.SetPointer(_pointer, _held);
            foreach (var key in _taps)
            {
                rt.Input.TapKey(key);
            }

            // Cleared once delivered, so a key counts as tapped in one frame only.
            _taps.Clear();
        };
        ControllerStates.steeringType = SteeringType.Buttons;
        ControllerStates.throttleType = ThrottleType.Manual;
        ControllerStates.detachBrakes = false;
        _ride.Context.Host.Step();
        _ride.Hud.pause.panelPause!.visible = true;
        _ride.Hud.settings.OpenSettings();
        _ride.Context.Host.Step();
    }

    private SettingsPanelView Settings => new(_ride.Hud.settings);

    public void Dispose() => _ride.Dispose();

    [Fact]
    public void AGreyedRowSaysWhyUnderThePointerAndChangesNothingWhenPressed()
    {
        var brakes = Settings.Row("DetachBrakes");
        Assert.True(brakes.isGreyed);
        // The hint line belongs to the whole panel and not to the row: it fills while the pointer
        // is on a greyed row and empties when the pointer moves to a usable one.
        Hover(brakes.main!);
        Assert.Equal(SettingsTexts.Get(SettingsTexts.DetachBrakesNeedsTilt), _ride.Hud.settings.hint!.text);

        Click(brakes.main!);
        Assert.False(ControllerStates.detachBrakes);

        // Away from the greyed row the line is empty again.
        Hover(Settings.Row("Music").main!);
        Assert.Equal(string.Empty, _ride.Hud.settings.hint!.text);
    }

    [Fact]
    public void TheSteeringCarouselOpensTheTiltRowsAndSetsAHeldThrottleWithAutomaticGears()
    {
        // Manual gears are set first so that the switch to Auto below can only come from choosing
        // tilt.
        ControllerStates.gearType = GearType.Manual;
        // The carousel's back button goes from Buttons to Tilt; stepping forward from Buttons
        // gives Handlebar, as the keyboard test shows.
        Click(Settings.Row("Steering").less!);

        Assert.Equal(SteeringType.Tilt, ControllerStates.steeringType);
        Assert.Equal((ThrottleType.Manual, GearType.Auto), (ControllerStates.throttleType, ControllerStates.gearType));
        Assert.Equal(SettingsTexts.Of(SteeringType.Tilt), Settings.Row("Steering").valueText);
        var brakes = Settings.Row("DetachBrakes");
        Assert.False(brakes.isGreyed);
        Click(brakes.main!);
        Assert.True(ControllerStates.detachBrakes);
        Assert.Equal(SettingsTexts.OnOff(true), brakes.valueText);
        Assert.True(Settings.Row("Sensitivity").slider!.interactable);
    }

    [Fact]
    public void MusicOffGreysItsVolumeAndTheCloseButtonSavesWhatChanged()
    {
        Assert.False(AudioManager.musicMute);
        Click(Settings.Row("Music").more!);
        Assert.True(AudioManager.musicMute);
        // The row shows the opposite of the field: musicMute true reads as off.
        Assert.Equal(SettingsTexts.OnOff(false), Settings.Row("Music").valueText);
        Assert.True(Settings.Row("MusicVolume").isGreyed);
        Click(Settings.Row("SoundVolume").less!);
        float volume = AudioManager.sfxVolume;
        // One press of the less button takes exactly one slider step off the default volume.
        Assert.Equal(AudioManager.DefaultVolume - SettingRowBuilder.SliderStep, volume, 4);

        Click(_ride.Hud.settings.btnSettingsClose!);
        Assert.False(_ride.Hud.settings.isOpen);
        // Both fields are overwritten with values other than the expected ones before loading, so
        // the asserts pass only if closing the panel really wrote to the store.
        AudioManager.musicMute = false;
        AudioManager.sfxVolume = 1f;
        SaveLayout.Settings.Load(SaveLayout.Store);
        Assert.True(AudioManager.musicMute);
        Assert.Equal(volume, AudioManager.sfxVolume, 4);
    }

    [Fact]
    public void TheKeysMoveAFocusOverTheRowsAndAFocusedGreyedRowSaysWhy()
    {
        // Tab walks the buttons in reading order: the steering's three, then the brake row's value.
        for (int i = 0; i < 4; i++)
        {
            Tap(KeyCode.Tab);
        }

        var brakes = Settings.Row("DetachBrakes");
        Assert.True(brakes.isFocused);
        Assert.Equal(SettingsTexts.Get(SettingsTexts.DetachBrakesNeedsTilt), _ride.Hud.settings.hint!.text);
        Tap(KeyCode.Return);
        Assert.False(ControllerStates.detachBrakes);

        // Up to the steering, Enter steps it on; Escape closes the settings and leaves the pause's buttons to the keys.
        Tap(KeyCode.UpArrow);
        Assert.True(Settings.Row("Steering").isFocused);
        Tap(KeyCode.Return);
        Assert.Equal(SteeringType.Handlebar, ControllerStates.steeringType);
        Tap(KeyCode.Escape);
        Assert.False(_ride.Hud.settings.isOpen);
        // With the settings closed, Tab has to reach the pause's own buttons, and the first one it
        // highlights is Continue.
        Tap(KeyCode.Tab);
        Assert.True(_ride.Hud.pause.btnPauseContinue!.isHighlighted);
    }

    /// <summary>
    /// The first frame delivers the key and the second runs without it, so two taps of the same key
    /// stay two separate presses.
    /// </summary>
    private void Tap(KeyCode key)
    {
        _taps.Add(key);
        _ride.Context.Host.Step();
        _ride.Context.Host.Step();
    }

    private void Hover(Widget widget)
    {
        _pointer = _ride.Context.Runtime.UI.CanvasToScreen(widget.worldCenter);
        _ride.Context.Host.Step();
        _ride.Context.Host.Step();
    }

    /// <summary>
    /// Press and release need a frame each, with the pointer resting on the widget's centre. The
    /// check for visibility comes first, because a click on a hidden widget would otherwise look
    /// like a row that ignores presses.
    /// </summary>
    private void Click(Widget widget)
    {
        Assert.True(widget.activeInHierarchy, widget.name + " is not on screen");
        _pointer = _ride.Context.Runtime.UI.CanvasToScreen(widget.worldCenter);
        _held = true;
        _ride.Context.Host.Step();
        _held = false;
        _ride.Context.Host.Step();
    }

    /// <summary>Rows by name, failing loudly when one is missing.</summary>
    private readonly struct SettingsPanelView(Game.Hud.Pause.SettingsPanel panel)
    {
        public SettingRow Row(string name) => panel.Row(name) ?? throw new InvalidOperationException("no row " + name);
    }
}
