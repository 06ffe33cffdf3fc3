/*
 * Works the settings panels by clicks, key taps and direct calls to the MenuSettingsManager
 * handlers, then compares the static game state with what the rows show. The handlers ignore
 * values until the settings are initialized, so most tests enter through SettingsMenuRig, which
 * waits for that. Where a test writes a static and reads a row with no click or handler in
 * between, it calls Refresh first to bring the row up to date. The closing tests go one step
 * further and load the saved groups back from the store.
 */
using Lanesplit.Engine.Input;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Settings;
using Lanesplit.Game.Save.Layout;
using Lanesplit.Game.Settings;

namespace Lanesplit.Game.Tests.Menu.Settings;

/// <summary>The settings panels driven as a player drives them, headless: the handlers, the greyed rows and the saves.</summary>
[Collection("GameState")]
public sealed class SettingsMenuTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A property rather than a field, so the instance is looked up at each use, after the test has
    /// booted the menu.
    /// </summary>
    private static MenuSettingsManager Manager => MenuSettingsManager.Instance!;

    [Fact]
    public void TheHomeSettingsButtonOpensTheSettingsAndTheBackKeyClosesThem()
    {
        var panel = SettingsMenuRig.OpenSettings(_rig);
        Assert.False(MenuManager.Instance!.messageBox!.IsActive());
        Assert.True(MenuGlobals.isSettingsActive);
        Assert.Equal("ENGLISH", panel.Row("Language")!.valueText);

        // Only the main settings panel is open, so one Escape must leave no panel on top and clear
        // the active flag.
        _rig.Tap(KeyCode.Escape);
        Assert.Null(MenuManager.Instance!.topPanel);
        Assert.False(MenuGlobals.isSettingsActive);
    }

    [Fact]
    public void ChoosingKeysSteeringInTheCarouselSetsAHeldThrottleAndAutomaticGears()
    {
        var controls = SettingsMenuRig.OpenSub<SettingsControlsPanel>(_rig, "BtnSettingsControls");
        // All three values start away from what the click should give, so none of the checks below
        // can pass by itself.
        ControllerStates.steeringType = SteeringType.Tilt;
        ControllerStates.throttleType = ThrottleType.Auto;
        ControllerStates.gearType = GearType.Manual;
        controls.Refresh();
        Assert.Equal("TILT", controls.Row("Steering")!.valueText);

        // One step on from Tilt is Buttons. The throttle and gears change with it, and their rows
        // must show that without a further Refresh.
        _rig.Click("SteeringMore");

        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);
        Assert.Equal(ThrottleType.Manual, ControllerStates.throttleType);
        Assert.Equal(GearType.Auto, ControllerStates.gearType);
        Assert.Equal("BUTTONS", controls.Row("Steering")!.valueText);
        Assert.Equal("MANUAL", controls.Row("Throttle")!.valueText);
        Assert.Equal("AUTO", controls.Row("Gears")!.valueText);
    }

    /// <summary>
    /// Indexes 0 to 3 stand for Tilt, Buttons, Handlebar and Gamepad. The first two bring a manual
    /// throttle and automatic gears, while the others leave both as they were. Index 7 names no
    /// steering type, and the state ends as it began.
    /// </summary>
    [Theory]
    [InlineData(0, SteeringType.Tilt, ThrottleType.Manual, GearType.Auto)]
    [InlineData(1, SteeringType.Buttons, ThrottleType.Manual, GearType.Auto)]
    [InlineData(2, SteeringType.Handlebar, ThrottleType.Auto, GearType.Manual)]
    [InlineData(3, SteeringType.Gamepad, ThrottleType.Auto, GearType.Manual)]
    [InlineData(7, SteeringType.Handlebar, ThrottleType.Auto, GearType.Manual)]
    public void TheSteeringHandlerResetsThrottleAndGearsOnlyForTiltAndKeys(int index, SteeringType steering, ThrottleType throttle, GearType gear)
    {
        SettingsMenuRig.OpenSettings(_rig);
        // Auto throttle and manual gears are the opposite of what the reset gives, so a reset and
        // a kept value cannot be confused.
        ControllerStates.steeringType = SteeringType.Handlebar;
        ControllerStates.throttleType = ThrottleType.Auto;
        ControllerStates.gearType = GearType.Manual;

        Manager.OnSteeringValueChanged(index);

        Assert.Equal((steering, throttle, gear), (ControllerStates.steeringType, ControllerStates.throttleType, ControllerStates.gearType));
    }

    /// <summary>
    /// The brakes and calibrate rows are live for Tilt alone, and sensitivity for Tilt and Gamepad.
    /// Inverting depends on the throttle as well: with Buttons it is live on a manual throttle and
    /// greyed on an automatic one.
    /// </summary>
    [Theory]
    [InlineData(SteeringType.Tilt, ThrottleType.Manual, false, false, false, false)]
    [InlineData(SteeringType.Buttons, ThrottleType.Manual, true, true, true, false)]
    [InlineData(SteeringType.Buttons, ThrottleType.Auto, true, true, true, true)]
    [InlineData(SteeringType.Handlebar, ThrottleType.Auto, true, true, true, false)]
    [InlineData(SteeringType.Gamepad, ThrottleType.Manual, true, true, false, true)]
    public void RowsThatDoNotApplyToTheSteeringAreGreyed(SteeringType steering, ThrottleType throttle, bool brakes, bool calibrate, bool sensitivity, bool invert)
    {
        var controls = SettingsMenuRig.OpenSub<SettingsControlsPanel>(_rig, "BtnSettingsControls");
        ControllerStates.steeringType = steering;
        ControllerStates.throttleType = throttle;
        // The statics were written behind the panel's back, so the rows have to be refreshed
        // before they are read.
        controls.Refresh();

        Assert.Equal(brakes, controls.Row("DetachBrakes")!.isGreyed);
        Assert.Equal(calibrate, controls.Row("BtnCalibrate")!.isGreyed);
        Assert.Equal(sensitivity, controls.Row("Sensitivity")!.isGreyed);
        Assert.Equal(invert, controls.Row("InvertControls")!.isGreyed);
        // Greying must also show in the label's colour, and for sensitivity it must make the
        // slider stop responding.
        Assert.Equal(brakes ? SettingRow.GreyColor : Engine.Core.Color.white, controls.Row("DetachBrakes")!.label.color);
        Assert.Equal(steering is SteeringType.Tilt or SteeringType.Gamepad, controls.Row("Sensitivity")!.slider!.interactable);
    }

    [Fact]
    public void HighGraphicsTurnTheWeatherOnAndMediumForcesItOffAndGreysTheRow()
    {
        var advanced = SettingsMenuRig.OpenSub<SettingsAdvancedPanel>(_rig, "BtnSettingsAdvanced");
        // Starting from Low with the weather off makes the switch to High visible in both values.
        Globals.graphicsQuality = GraphicsQuality.Low;
        Globals.showWeatherEffects = false;

        Manager.OnGraphicsValueChanged("High");
        Assert.Equal(GraphicsQuality.High, Globals.graphicsQuality);
        Assert.True(Globals.showWeatherEffects);
        Assert.False(advanced.Row("WeatherEffects")!.isGreyed);
        Assert.Equal(Engine.Core.Color.white, advanced.lblWeatherEffects!.color);
        // The choice must reach the app too, where High is quality level 3.
        Assert.Equal(3, _rig.Rt.App.qualityLevel);

        // Leaving High must turn the effect itself off as well as grey the row, so no hidden
        // setting stays on.
        Manager.OnGraphicsValueChanged("Medium");
        Assert.False(Globals.showWeatherEffects);
        Assert.Equal(SettingRow.GreyColor, advanced.lblWeatherEffects!.color);

        // The weather handler itself refuses below High, and so does a click on the greyed row.
        Manager.OnCbWeatherEffectsValueChanged(true);
        _rig.Click("WeatherEffectsValue");
        Assert.False(Globals.showWeatherEffects);
        Assert.Equal("OFF", advanced.Row("WeatherEffects")!.valueText);
    }

    [Fact]
    public void AGreyedRowSaysWhyUnderThePointerAndUnderTheKeyboardFocus()
    {
        var advanced = SettingsMenuRig.OpenSub<SettingsAdvancedPanel>(_rig, "BtnSettingsAdvanced");
        // The game starts on Medium graphics, so the weather row is already greyed. The hint line
        // stays empty until the pointer or the focus reaches the row.
        Assert.True(advanced.Row("WeatherEffects")!.isGreyed);
        Assert.Equal(string.Empty, advanced.hint!.text);

        // The click cannot change the greyed row, but it puts the pointer there, which brings up
        // the reason.
        _rig.Click("WeatherEffectsValue");
        Assert.Equal(SettingsTexts.Get(SettingsTexts.WeatherNeedsHigh), advanced.hint!.text);

        // Off the row, the hint goes; the keyboard's focus on it brings it back.
        _rig.Click("DriveOnLeftValue");
        Assert.True(Globals.driveOnLeft);
        Assert.Equal(string.Empty, advanced.hint!.text);
        // Two presses move the focus down to the weather row, and one more frame runs before the
        // hint is read.
        _rig.Tap(KeyCode.DownArrow);
        _rig.Tap(KeyCode.DownArrow);
        _rig.Host.Step();
        Assert.Same(advanced.Row("WeatherEffects")!.main, MenuManager.Instance!.navigator!.focused);
        Assert.Equal(SettingsTexts.Get(SettingsTexts.WeatherNeedsHigh), advanced.hint!.text);
    }

    [Fact]
    public void EnterOnTheFocusedRowChangesItsValue()
    {
        var panel = SettingsMenuRig.OpenSettings(_rig);
        Assert.Equal(SpeedUnit.Kmh, Globals.speedUnit);
        // The focus is put on the row's main control directly, so the test does not depend on how
        // many rows lie above it.
        MenuManager.Instance!.navigator!.SetFocus(panel.Row("SpeedUnit")!.main);

        _rig.Tap(KeyCode.Return);

        Assert.Equal(SpeedUnit.Mph, Globals.speedUnit);
        Assert.Equal("MPH", panel.Row("SpeedUnit")!.valueText);
    }

    /// <summary>
    /// Values beyond half a unit are cut to the nearer limit: 0.9 becomes 0.5 and -3 becomes -0.5.
    /// A tilt of 0.25 is stored as it is, and -0.5 sits on the limit and stays.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.5f)]
    [InlineData(-3f, -0.5f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, -0.5f)]
    public void ACalibrationStoresTheTiltClampedToHalfAUnit(float tiltX, float stored)
    {
        ControllerStates.steeringType = SteeringType.Tilt;
        SettingsMenuRig.OpenSettings(_rig);
        // The menu puts tilt on the keys at start; a player who picks tilt again can calibrate.
        Manager.OnSteeringValueChanged(0);
        _rig.Click("BtnSettingsControls");
        _rig.Click("BtnCalibrate");
        var calibration = Assert.IsType<SettingsCalibrationPanel>(MenuManager.Instance!.topPanel);
        Assert.True(MenuGlobals.isModalBackgroundLevel3Active);
        // The X part is the value that gets stored, so it has to be in place before the calibrate
        // click reads it.
        _rig.Rt.Input.acceleration = new System.Numerics.Vector3(tiltX, -1f, 0f);

        _rig.Click("BtnCalibrationCalibrate");

        Assert.Equal(stored, ControllerStates.calibrationOffset, 5);
        // The success line takes the place of the description, so just one of the two may be
        // visible.
        Assert.True(calibration.lblCalibrationSuccess!.visible);
        Assert.False(calibration.lblCalibrationDescription!.visible);
    }

    [Fact]
    public void TheCalibrationResultShowsForAMomentAndResetCentresTheTilt()
    {
        ControllerStates.calibrationOffset = 0.3f;
        SettingsMenuRig.OpenSettings(_rig);
        // Tilt has to be chosen before the calibrate button will open the panel.
        Manager.OnSteeringValueChanged(0);
        _rig.Click("BtnSettingsControls");
        _rig.Click("BtnCalibrate");
        var calibration = Assert.IsType<SettingsCalibrationPanel>(MenuManager.Instance!.topPanel);

        _rig.Click("BtnCalibrationReset");
        Assert.Equal(0f, ControllerStates.calibrationOffset);
        Assert.True(calibration.lblCalibrationReset!.visible);
        Assert.False(calibration.lblCalibrationSuccess!.visible);

        // The result must still show after one second and be gone after 1.6, so its display time
        // lies between the two.
        _rig.Host.RunSeconds(1.0);
        Assert.True(calibration.lblCalibrationReset!.visible);
        _rig.Host.RunSeconds(0.6);
        Assert.True(calibration.lblCalibrationDescription!.visible);
        Assert.False(calibration.lblCalibrationReset!.visible);
        // The timer reads -1 once no result is on show.
        Assert.Equal(-1f, Manager.calibrationTime);
    }

    [Fact]
    public void TheCalibrateButtonIsGreyedAndDeadForKeysSteering()
    {
        var controls = SettingsMenuRig.OpenSub<SettingsControlsPanel>(_rig, "BtnSettingsControls");
        // Buttons is the steering in force after a start, so the row is greyed without any setup.
        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);

        _rig.Click("BtnCalibrate");

        // The click must leave the controls panel on top and explain itself in the hint.
        Assert.Same(controls, MenuManager.Instance!.topPanel);
        Assert.Equal(SettingsTexts.Get(SettingsTexts.CalibrateNeedsTilt), controls.hint!.text);
    }

    [Fact]
    public void ValuesTheWidgetsReportWhileTheSettingsOpenChangeNothing()
    {
        // OpenSettings would wait until the handlers accept values, so this test stops at the home
        // view and opens the panel itself.
        var menu = SettingsMenuRig.BootToHome(_rig);
        Assert.Equal(GraphicsQuality.Medium, Globals.graphicsQuality);

        // Opened and fed values in one frame, before a physics step: all ignored.
        menu.OpenPanel(MenuPanelIds.Settings, "SETTINGS");
        Assert.False(Manager.settingsInitialized);
        // Each value sent differs from the current one, so any that got through would show in the
        // checks below.
        Manager.OnGraphicsValueChanged("High");
        Manager.OnCbMusicValueChanged(false);
        Manager.OnSldSoundValueChanged(0.1f);
        Manager.OnSteeringValueChanged(3);
        Manager.OnSldSensitivityValueChanged(0.9f);
        Manager.OnResetToDefaultsButtonClicked();
        Assert.Equal(GraphicsQuality.Medium, Globals.graphicsQuality);
        Assert.False(AudioManager.musicMute);
        Assert.Equal(AudioManager.DefaultVolume, AudioManager.sfxVolume);
        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);
        Assert.Equal(0.5f, ControllerStates.sensitivity);

        // This short run is enough for the settings to initialize. The same call that was ignored
        // above then takes effect, which shows that the flag was what held it back.
        _rig.Host.RunSeconds(0.05);
        Manager.OnGraphicsValueChanged("High");
        Assert.Equal(GraphicsQuality.High, Globals.graphicsQuality);
    }

    [Fact]
    public void ResetToDefaultsPutsBackKeysSteeringAndTheFactoryControls()
    {
        var controls = SettingsMenuRig.OpenSub<SettingsControlsPanel>(_rig, "BtnSettingsControls");
        // Steering goes to Gamepad and the other controls are moved off their defaults as well, so
        // the reset has something to undo in each.
        Manager.OnSteeringValueChanged(3);
        ControllerStates.throttleType = ThrottleType.Auto;
        ControllerStates.gearType = GearType.Manual;
        ControllerStates.detachBrakes = false;
        ControllerStates.invertControls = true;
        ControllerStates.sensitivity = 0.9f;

        _rig.Click("BtnResetControls");

        Assert.Equal(SteeringType.Buttons, ControllerStates.steeringType);
        Assert.Equal(ThrottleType.Manual, ControllerStates.throttleType);
        Assert.Equal(GearType.Auto, ControllerStates.gearType);
        Assert.True(ControllerStates.detachBrakes);
        Assert.False(ControllerStates.invertControls);
        Assert.Equal(0.5f, ControllerStates.sensitivity);
        // With Buttons back in force the sensitivity row is greyed again, and its slider must show
        // the restored value all the same.
        Assert.True(controls.Row("Sensitivity")!.isGreyed);
        Assert.Equal(0.5f, controls.Row("Sensitivity")!.slider!.value);
    }

    /// <summary>
    /// Each case is a single step of the cycle. Korean is followed by English, so the cycle closes
    /// there, and the text shown is the new language's own name for itself.
    /// </summary>
    [Theory]
    [InlineData("English", "Turkish", "TÜRKÇE")]
    [InlineData("Indonesian", "Hindi", "हिन्दी")]
    [InlineData("Hindi", "Chinese", "中文")]
    [InlineData("Chinese", "Japanese", "日本語")]
    [InlineData("Japanese", "Korean", "한국어")]
    [InlineData("Korean", "English", "ENGLISH")]
    public void TheLanguageButtonStepsThroughTheCycleAndNamesEachLanguageInItsOwnWords(string from, string to, string shown)
    {
        var panel = SettingsMenuRig.OpenSettings(_rig);
        // Set after the panel opens, because the click steps on from whatever language is current
        // at that moment.
        GameLanguage.current = from;

        _rig.Click("LanguageValue");

        Assert.Equal(to, GameLanguage.current);
        Assert.Equal(shown, panel.Row("Language")!.valueText);
    }

    [Fact]
    public void ALanguageSwitchInTheOpenSettingsShowsAtOnceAndTheFramesAfterItAllocateNothing()
    {
        var panel = SettingsMenuRig.OpenSettings(_rig);
        foreach (string language in new[] { "Russian", "Hindi", "Japanese" })
        {
            // Starting one place earlier lets a single click land on the wanted language; Hindi,
            // for example, is reached from Indonesian.
            GameLanguage.current = Languages.Previous(language);
            _rig.Click("LanguageValue");
            Assert.Equal(language, GameLanguage.current);
            // The expected texts are looked up after the switch and so are in the new language.
            // The music row shows that labels change too, not just the row that was clicked.
            Assert.Equal(SettingsTexts.Get(SettingsTexts.LanguageName), panel.Row("Language")!.valueText);
            Assert.Equal(SettingsTexts.Get(SettingsTexts.Music), panel.Row("Music")!.label.text);
            // The switch itself may allocate, so a few frames pass before the count begins.
            _rig.Host.RunFrames(5);
            long before = GC.GetAllocatedBytesForCurrentThread();
            _rig.Host.RunFrames(300);

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    [Fact]
    public void MusicOffGreysTheMusicVolumeAndEitherArrowTogglesIt()
    {
        var panel = SettingsMenuRig.OpenSettings(_rig);
        // The row has just two states, so the left arrow turns the music off and the right arrow
        // below turns it on again.
        _rig.Click("MusicLess");
        Assert.True(AudioManager.musicMute);
        Assert.Equal("OFF", panel.Row("Music")!.valueText);
        Assert.True(panel.Row("MusicVolume")!.isGreyed);
        // The mute must reach the audio channel that plays the music, not just the setting.
        Assert.True(_rig.Rt.Audio.Music.Muted);

        // The greyed volume does not move; once the music is back on it does.
        _rig.Click("MusicVolumeMore");
        Assert.Equal(AudioManager.DefaultVolume, AudioManager.musicVolume);
        _rig.Click("MusicMore");
        Assert.False(AudioManager.musicMute);
        _rig.Click("MusicVolumeMore");
        // One click moves the volume by one slider step. The refused click before it left nothing
        // behind, or the result would be two steps up.
        Assert.Equal(AudioManager.DefaultVolume + SettingsPanelBase.SliderStep, AudioManager.musicVolume, 4);
    }

    /// <summary>
    /// Pairs each panel with the way to close it. "Escape" is no widget name: the test takes it as
    /// a sign to tap the key instead of clicking.
    /// </summary>
    public static TheoryData<string, string> ClosingButtons => new()
    {
        { MenuPanelIds.Settings, "BtnSettingsClose" },
        { MenuPanelIds.SettingsAdvanced, "BtnAdvancedClose" },
        { MenuPanelIds.SettingsControls, "BtnControlsClose" },
        { MenuPanelIds.SettingsCalibration, "Escape" },
    };

    /// <summary>
    /// The main panel saves both groups, the advanced panel the settings group alone, and the
    /// controls and calibration panels the controls group alone. After the advanced panel closes,
    /// for example, the volume loads as 0.2 while the sensitivity returns to its earlier value.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosingButtons))]
    public void EveryPanelSavesWhenItCloses(string panelId, string close)
    {
        var menu = SettingsMenuRig.BootToHome(_rig);
        OpenChain(menu, panelId);

        // A change of each group the panel owns, then close, then forget it: the load brings it back, and a
        // group the panel does not own loads as it was saved before.
        var (oldVolume, oldSensitivity, oldOffset) = (AudioManager.musicVolume, ControllerStates.sensitivity, ControllerStates.calibrationOffset);
        // Written straight to the statics, with no handler involved, so that the save is left to
        // the closing of the panel.
        Globals.driveOnLeft = true;
        AudioManager.musicVolume = 0.2f;
        ControllerStates.sensitivity = 0.8f;
        ControllerStates.calibrationOffset = 0.4f;
        if (close == "Escape")
        {
            _rig.Tap(KeyCode.Escape);
        }
        else
        {
            _rig.Click(close);
        }

        Assert.False(menu.IsOpen(panelId));
        bool settingsSaved = panelId is MenuPanelIds.Settings or MenuPanelIds.SettingsAdvanced;
        bool controlsSaved = panelId != MenuPanelIds.SettingsAdvanced;
        // The statics are overwritten before loading, so a 0.2 still in memory cannot pass for one
        // that was saved.
        Globals.driveOnLeft = false;
        AudioManager.musicVolume = 1f;
        ControllerStates.sensitivity = 0.1f;
        ControllerStates.calibrationOffset = 0f;
        // Both groups are loaded whichever panel was closed, since the test also checks that the
        // group it does not own kept its earlier values.
        SaveLayout.Settings.Load(SaveLayout.Store);
        SaveLayout.Controls.Load(SaveLayout.Store);
        Assert.Equal(settingsSaved, Globals.driveOnLeft);
        Assert.Equal(settingsSaved ? 0.2f : oldVolume, AudioManager.musicVolume, 4);
        Assert.Equal(controlsSaved ? 0.8f : oldSensitivity, ControllerStates.sensitivity, 4);
        Assert.Equal(controlsSaved ? 0.4f : oldOffset, ControllerStates.calibrationOffset, 4);
    }

    /// <summary>
    /// Clicks from the home view to the wanted panel, so the menu must be at home with no panel
    /// open. The id check at the end makes a failed step show up here and not in the save checks.
    /// </summary>
    private void OpenChain(MenuManager menu, string panelId)
    {
        _rig.Click("BtnSettings");
        if (panelId == MenuPanelIds.SettingsAdvanced)
        {
            _rig.Click("BtnSettingsAdvanced");
        }
        else if (panelId != MenuPanelIds.Settings)
        {
            // Controls and calibration both come this way, because calibration is opened from the
            // controls panel.
            _rig.Click("BtnSettingsControls");
        }

        if (panelId == MenuPanelIds.SettingsCalibration)
        {
            // The calibrate button is greyed unless the steering is tilt, so tilt is chosen first.
            Manager.OnSteeringValueChanged(0);
            _rig.Click("BtnCalibrate");
        }

        Assert.Equal(panelId, menu.topPanel!.id);
        _rig.WaitForAnimations();
    }
}
