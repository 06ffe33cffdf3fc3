/*
 * Checks that display and comfort choices reach three places: the host's screen and app, the
 * panels already open, and the preference store. Most tests boot the menu on the shared rig, click
 * widgets by name and read the static DesktopSettings next to what the host was asked for. The
 * restart test builds two rigs in turn over one store, so a choice must pass through the store to
 * reach the second. Because the settings are static, the class belongs to the GameState
 * collection, whose test classes xUnit does not run in parallel with each other.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Settings;

namespace Lanesplit.Game.Tests.Menu.Settings;

/// <summary>The display and comfort settings: asked of the host at once, the UI scale live on the open panels, all kept across a restart.</summary>
[Collection("GameState")]
public sealed class DesktopComfortsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each case starts with its own rig and
    /// Dispose ends it.
    /// </summary>
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheWindowModeSizeFrameCapAndThreeDScaleAreAskedOfTheHostAtOnce()
    {
        var display = SettingsMenuRig.OpenSub<SettingsDisplayPanel>(_rig, "BtnSettingsDisplay");
        var screen = _rig.Rt.Screen;
        // Requests are counted from here, so those made while the menu booted do not matter.
        int asked = screen.displayRequestVersion;

        _rig.Click("DisplayModeMore");
        Assert.Equal(DisplayMode.Borderless, DesktopSettings.displayMode);
        Assert.Equal(WindowMode.Borderless, screen.requestedMode);
        Assert.Equal(asked + 1, screen.displayRequestVersion);

        // Outside windowed mode the size row is greyed and says why.
        Assert.True(display.Row("Resolution")!.isGreyed);
        // The row is greyed, so this click must leave the index at 0.
        _rig.Click("ResolutionMore");
        Assert.Equal(0, DesktopSettings.resolutionIndex);
        // Back in windowed mode the same click works: one step from index 0 asks for 1280 by 720.
        _rig.Click("DisplayModeLess");
        _rig.Click("ResolutionMore");
        Assert.Equal((WindowMode.Windowed, 1280, 720), (screen.requestedMode, screen.requestedWidth, screen.requestedHeight));

        _rig.Click("FrameCapMore");
        Assert.Equal(120, DesktopSettings.frameCap);
        // The cap must reach the app in the same click, without the panel being closed first.
        Assert.Equal(120, _rig.Rt.App.targetFrameRate);
        Assert.Equal("120 FPS", display.Row("FrameCap")!.valueText);

        _rig.Click("RenderScaleMore");
        Assert.Equal(0.5f, screen.requestedRenderScale);
        Assert.Equal("50%", display.Row("RenderScale")!.valueText);
    }

    /// <summary>
    /// The wanted scale is capped by what fits the window. At 1280 by 720, 0.75 is kept while 1.25
    /// and 1.5 both end at 1.1; the 1920 by 1200 window lets 1.5 go up to about 1.23.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.75f, 0.75f)]
    [InlineData(1280, 720, 1.25f, 1.1f)]
    [InlineData(1280, 720, 1.5f, 1.1f)]
    [InlineData(1920, 1200, 1.5f, 1.226f)]
    public void TheUiScaleTakesEffectOnTheOpenPanelAtOnceAndNeverPushesItOffScreen(int width, int height, float uiScale, float expected)
    {
        _rig.Rt.Screen.width = width;
        _rig.Rt.Screen.height = height;
        var panel = SettingsMenuRig.OpenSettings(_rig);
        Assert.Equal(1f, panel.content!.localScale.X);

        DesktopSettings.uiScale = uiScale;
        // A single frame must be enough to carry the new scale to a panel that is already open.
        _rig.Host.Step();

        Assert.Equal(expected, panel.content!.localScale.X, 2);
        // The card is compared with the visible area on all four sides; a card that just touches
        // an edge still passes.
        var card = panel.content.Find(panel.id + "Card")!.worldRect;
        var visible = _rig.Rt.UI.VisibleRect;
        Assert.True(card.xMin >= visible.xMin && card.xMax <= visible.xMax && card.yMin >= visible.yMin && card.yMax <= visible.yMax, $"the card {card} leaves the window {visible}");

        // A panel opened afterwards grows to the same scale.
        _rig.Click("BtnSettingsControls");
        _rig.WaitForAnimations();
        Assert.Equal(expected, MenuManager.Instance!.topPanel!.content!.localScale.X, 2);
    }

    [Fact]
    public void TheOpenSettingsAllocateNothingAFrameAfterAnyUiScaleSwitch()
    {
        SettingsMenuRig.OpenSettings(_rig);
        // Opening the panels may allocate, so these frames run before the first measurement.
        _rig.Host.RunFrames(120);
        foreach (float scale in new[] { 1.25f, 0.8f, 1.5f, 1f })
        {
            // The switch and the frames that carry it to the panels are outside the measure, as in the settings bench.
            DesktopSettings.uiScale = scale;
            _rig.Host.RunFrames(3);
            // The counter covers the current thread alone, so the zero below speaks for work done
            // on the thread that runs the frames.
            long before = GC.GetAllocatedBytesForCurrentThread();
            _rig.Host.RunFrames(300);

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // The larger scales meet the cap: 1.25 and 1.5 both read 1.1 here, while 0.8 and 1
            // pass through unchanged.
            Assert.Equal(MathF.Min(scale, 1.1f), MenuManager.Instance!.topPanel!.uiScale, 2);
        }
    }

    [Fact]
    public void TheMenuSizeStepsByATwentiethWithinItsLimits()
    {
        var display = SettingsMenuRig.OpenSub<SettingsDisplayPanel>(_rig, "BtnSettingsDisplay");
        // From the starting scale of 1, five steps of 0.05 reach 0.75; the other three clicks must
        // neither go lower nor wrap round.
        for (int i = 0; i < 8; i++)
        {
            _rig.Click("UiScaleLess");
        }

        Assert.Equal(DesktopSettings.MinUiScale, DesktopSettings.uiScale, 4);
        Assert.Equal("0.75x", display.Row("UiScale")!.valueText);
        // One step up gives 0.8 at once, so the clicks spent at the limit were not stored up.
        _rig.Click("UiScaleMore");
        Assert.Equal(0.8f, DesktopSettings.uiScale, 4);
        // Twenty steps would lead from 0.8 to 1.8 if nothing stopped them.
        for (int i = 0; i < 20; i++)
        {
            _rig.Click("UiScaleMore");
        }

        Assert.Equal(DesktopSettings.MaxUiScale, DesktopSettings.uiScale, 4);
    }

    [Fact]
    public void TheComfortsAreSavedWhenTheirPanelsCloseAndComeBackAfterARestart()
    {
        // The store outlives both rigs and is the link between the two runs.
        var store = new MemoryPreferenceStore();
        using (var rig = new MenuRig(store))
        {
            SettingsMenuRig.OpenSub<SettingsAdvancedPanel>(rig, "BtnSettingsAdvanced");
            rig.Click("FieldOfViewMore");
            rig.Click("HorizonLockValue");
            rig.Click("ReducedMotionValue");
            rig.Click("ColourSafeHudValue");
            rig.Click("PauseOnFocusLossValue");
            // The palette changes the HUD colour on the click, before the panel closes.
            Assert.Equal(HudColors.SafeGreen, HudColors.Green);
            // Closing returns to the main settings panel, which holds the display button clicked
            // next.
            rig.Click("BtnAdvancedClose");
            rig.Click("BtnSettingsDisplay");
            rig.Click("UiScaleMore");
            rig.Click("FrameCapLess");
            rig.Click("BtnDisplayClose");
        }

        using (var rig = new MenuRig(store))
        {
            // The new rig starts with the lock off although the first run turned it on. The values
            // checked after the boot therefore come from the store and are not left over in the
            // statics.
            Assert.False(DesktopSettings.horizonLock);
            SettingsMenuRig.BootToHome(rig);
            Assert.Equal(65f, DesktopSettings.fieldOfView);
            Assert.True(DesktopSettings.horizonLock);
            Assert.True(DesktopSettings.reducedMotion);
            Assert.True(DesktopSettings.pauseOnFocusLoss);
            Assert.Equal(HudPalette.ColourSafe, DesktopSettings.hudPalette);
            // One click adds 0.05 to the starting scale of 1.
            Assert.Equal(1.05f, DesktopSettings.uiScale, 4);
            Assert.Equal(60, DesktopSettings.frameCap);
            // Loading must also apply the cap to the app, not just fill in the setting.
            Assert.Equal(60, rig.Rt.App.targetFrameRate);
        }
    }

    [Fact]
    public void AFirstStartKeepsTodaysGameAndAsksTheWindowForNothing()
    {
        SettingsMenuRig.BootToHome(_rig);
        // The count is compared with zero itself, so the boot may not make even one request.
        Assert.Equal(0, _rig.Rt.Screen.displayRequestVersion);
        Assert.Equal(Globals.TargetFrameRate, _rig.Rt.App.targetFrameRate);
        Assert.Equal((DisplayMode.Windowed, 1f, 60f, false, false, HudPalette.Standard, false),
            (DesktopSettings.displayMode, DesktopSettings.uiScale, DesktopSettings.fieldOfView, DesktopSettings.horizonLock, DesktopSettings.reducedMotion, DesktopSettings.hudPalette, DesktopSettings.pauseOnFocusLoss));
        Assert.Equal(HudColors.StandardGreen, HudColors.Green);
    }
}
