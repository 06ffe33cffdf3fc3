/*
 * Drives the menu through its settings panels in one window session, inside a child process
 * started by WindowChild. One runtime and one menu carry through the whole body, so a step relies
 * on the panel that earlier steps opened or closed. The local Take renders a picture, adds it to a
 * shared list and hands the file to ScreenshotKeeper, while text and layout asserts run in
 * between. Once the window is closed, the runtime's exception count and the collected pictures are
 * checked.
 */
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Settings;
using Lanesplit.Game.Settings;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The settings panels in the real window, in English: the main panel, the advanced panel with the greyed weather row
/// and its reason under the focus, the controls with the rows keys steering greys, and the calibration. With
/// LANESPLIT_SAVE_SCREENSHOTS set the pictures are kept (docs/screenshots for "1").
/// </summary>
public sealed class SettingsScreenshotTests
{
    [Fact]
    public void EverySettingsPanelDrawsOnScreenAndLooksItsOwn() => WindowChild.Run<SettingsScreenshotTests>(nameof(EverySettingsPanelDrawsOnScreenAndLooksItsOwnInWindow));

    internal static void EverySettingsPanelDrawsOnScreenAndLooksItsOwnInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            var shots = new List<(string name, PngPixels image)>();
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                var menu = WindowSteps.EnterHome(window, runtime);
                menu.OnMainSettingsButtonClicked();
                Assert.IsType<SettingsMainPanel>(menu.topPanel);
                Take("main");

                var settings = MenuSettingsManager.Instance!;
                settings.OnSettingsAdvancedButtonClicked();
                // IsType demands the exact type and returns the cast panel, so this one call
                // proves that the button opened the right panel and supplies the object for the
                // next steps.
                var advanced = Assert.IsType<SettingsAdvancedPanel>(menu.topPanel);
                Step(window, runtime, 40);
                menu.navigator!.SetFocus(advanced.Row("WeatherEffects")!.main);
                Take("advanced");
                // The hint is compared after Take has run its frames with the focus on the greyed
                // row, so the picture and the assert cover the same state.
                Assert.Equal(SettingsTexts.Get(SettingsTexts.WeatherNeedsHigh), advanced.hint!.text);
                settings.OnAdvancedPanelCloseButtonClicked();
                Step(window, runtime, 40);

                settings.OnSettingsControlsButtonClicked();
                var controls = Assert.IsType<SettingsControlsPanel>(menu.topPanel);
                Step(window, runtime, 40);
                menu.navigator!.SetFocus(controls.Row("Sensitivity")!.less);
                Take("controls");
                Assert.Equal(SettingsTexts.Get(SettingsTexts.SensitivityNeedsTilt), controls.hint!.text);

                // The keys panel with a refused binding: the line under the rows says who holds the key.
                menu.OpenPanel(MenuPanelIds.SettingsKeys, "KEYS");
                var keys = Assert.IsType<SettingsKeysPanel>(menu.topPanel);
                Step(window, runtime, 40);
                // The refusal is the expected result here: W already belongs to another action.
                // The hint below is compared with a literal English sentence, so this step depends
                // on the menu running in English.
                Assert.False(keys.TryBindKey(RideAction.Horn, Lanesplit.Engine.Input.KeyCode.W));
                Take("keys");
                Assert.Equal("W is already used for WHEELIE.", keys.hint!.text);
                menu.ClosePanel(keys);
                Step(window, runtime, 40);

                // Steering is set to value 0 before calibration is opened from the controls panel,
                // which stays open beneath it. The closing calls therefore run in reverse order,
                // calibration first and then controls.
                settings.OnSteeringValueChanged(0);
                settings.OnCalibrateButtonClicked();
                Assert.IsType<SettingsCalibrationPanel>(menu.topPanel);
                Take("calibration");
                settings.OnCalibrationPanelCloseButtonClicked();
                Step(window, runtime, 40);
                settings.OnControlsPanelCloseButtonClicked();
                Step(window, runtime, 40);

                // The display panel, and the menus grown to the largest size: the panel still fits the window.
                settings.OnSettingsDisplayButtonClicked();
                var display = Assert.IsType<SettingsDisplayPanel>(menu.topPanel);
                Take("display");
                // The scale is a static setting, raised while the display panel is open, so the
                // same panel is pictured at both sizes. It stays at the maximum for the rest of
                // the body.
                DesktopSettings.uiScale = DesktopSettings.MaxUiScale;
                Take("display-large", 10);
                var card = display.content!.Find(display.id + "Card")!.worldRect;
                var visible = runtime.UI.VisibleRect;
                // Without this check the fit test below could pass simply because nothing had
                // grown. The fit itself compares the card's top and bottom edges with the visible
                // area, not its sides.
                Assert.True(display.uiScale > 1.2f, "the panel did not grow");
                Assert.True(card.yMin >= visible.yMin && card.yMax <= visible.yMax, "the grown panel leaves the window");

                // The 3D resolution is the host's to apply: half size on the next frame, back to the start-up scale after.
                Assert.Equal(1f, window.RenderScale);
                // A step of +1 takes the scale from 1 down to 0.5 and a step of -1 brings it back.
                // The assert on the starting value makes the last one prove a real return.
                settings.OnRenderScaleStepped(1);
                Step(window, runtime, 2);
                Assert.Equal(0.5f, window.RenderScale);
                settings.OnRenderScaleStepped(-1);
                Step(window, runtime, 2);
                Assert.Equal(1f, window.RenderScale);

                // Must run while the window is open. The image is held in memory and the file is
                // offered to ScreenshotKeeper at once, because the folder is gone when the body
                // ends; "main" becomes settings-main-1280x720.png.
                void Take(string name, int frames = 40)
                {
                    string file = $"settings-{name}-1280x720.png";
                    string path = Path.Combine(folder, file);
                    shots.Add((file, WindowSteps.Shoot(window, runtime, frames, path)));
                    ScreenshotKeeper.Keep(path, file);
                }
            }

            Assert.Equal(0, runtime.ExceptionCount);
            foreach (var (name, image) in shots)
            {
                Assert.True(image.BrightnessVariance() > 100, $"{name}: the picture is nearly flat");
                Assert.True(PictureChecks.DistinctColours(image) >= 40, $"{name}: too few colours");
            }

            // Starts at 1 because each picture is compared with the one taken before it: seven
            // pictures give six comparisons, the last being the display panel at normal and at
            // largest size. The order of the Take calls thus decides which panels are compared.
            for (int i = 1; i < shots.Count; i++)
            {
                Assert.True(WindowSteps.Difference(shots[i - 1].image, shots[i].image) > 2, $"{shots[i].name} looks like {shots[i - 1].name}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Step(WindowHost window, Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            window.Step(runtime, WindowSteps.Frame);
        }
    }
}
