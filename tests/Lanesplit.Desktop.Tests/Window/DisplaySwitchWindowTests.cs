/*
 * Drives the display settings panel through a window size, borderless mode and back, checking
 * after each change that the real window followed and that the panel's card still fits. The
 * scenario is one chain in which each step starts from the state the last one left, so the steps
 * cannot be reordered. Requests go in through MenuSettingsManager and results are read from the
 * window host, from Raylib and from the runtime. A change shows only after further frames, so
 * StepUntil waits for it with a limit, and a few more frames run before the layout is checked.
 */
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Settings;
using Raylib_cs;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The display panel's window mode and window size in the real window: a size is taken on the next frames and the
/// menu lays itself out for it, borderless fills the monitor, windowed comes back, and the open panel stays inside
/// the window throughout. With LANESPLIT_SAVE_SCREENSHOTS set the pictures are kept.
/// </summary>
public sealed class DisplaySwitchWindowTests
{
    [Fact]
    public void TheWindowTakesTheSizeAndModeAskedForAndTheMenuFollows() => WindowChild.Run<DisplaySwitchWindowTests>(nameof(TheWindowTakesTheSizeAndModeAskedForAndTheMenuFollowsInWindow));

    internal static void TheWindowTakesTheSizeAndModeAskedForAndTheMenuFollowsInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-display-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            // The window has its own block so that it is closed before the exception count is read
            // and the folder deleted.
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720, paced: true))
            {
                var menu = WindowSteps.EnterHome(window, runtime);
                menu.OnMainSettingsButtonClicked();
                Step(window, runtime, 40);
                var settings = MenuSettingsManager.Instance!;
                settings.OnSettingsDisplayButtonClicked();
                var display = Assert.IsType<SettingsDisplayPanel>(menu.topPanel);
                Step(window, runtime, 40);
                Assert.Equal((1280, 720), (window.Width, window.Height));

                // A window size: the second on offer after "as started" is 1600 x 900.
                settings.OnResolutionStepped(1);
                settings.OnResolutionStepped(1);
                Assert.Equal((1600, 900), DesktopSettings.Resolutions[DesktopSettings.resolutionIndex]);
                Assert.True(WindowSteps.StepUntil(window, runtime, () => window.Width == 1600 && window.Height == 900, 120), $"the window stayed {window.Width} x {window.Height}");
                Step(window, runtime, 20);
                // The window's size alone does not prove the menu followed: the runtime's screen
                // must have taken it too.
                Assert.Equal((1600, 900), (runtime.Screen.width, runtime.Screen.height));
                var sized = Shoot(window, runtime, folder, "display-1600x900.png");
                Assert.Equal((1600, 900), (sized.Width, sized.Height));
                AssertCardInside(display, runtime);

                // Borderless fills the monitor; the size row is greyed there and says why.
                int monitor = Raylib.GetCurrentMonitor();
                // Read before the mode changes, so the size expected of borderless comes from the
                // monitor the window is on now.
                var screen = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                settings.OnDisplayModeStepped(1);
                Assert.Equal(DisplayMode.Borderless, DesktopSettings.displayMode);
                Assert.True(WindowSteps.StepUntil(window, runtime, () => (window.Width, window.Height) == screen, 120), $"borderless is {window.Width} x {window.Height}, the monitor {screen}");
                Step(window, runtime, 20);
                // A plain window could also be as large as the monitor, so the mode flag is
                // checked besides the size.
                Assert.True(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode), "the window is not borderless");
                Assert.True(display.Row("Resolution")!.isGreyed);
                AssertCardInside(display, runtime);
                Shoot(window, runtime, folder, "display-borderless.png");

                // Back to a window: not borderless any more, and the size asked for once more.
                settings.OnDisplayModeStepped(-1);
                // Waits for the flag to clear and not for a size; the size is checked only after
                // the next request.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode), 120), "the window stayed borderless");
                // One step back from 1600 x 900, the second size on offer, reaches the first, 1280
                // x 720.
                settings.OnResolutionStepped(-1);
                Assert.True(WindowSteps.StepUntil(window, runtime, () => window.Width == 1280 && window.Height == 720, 120), $"the window is {window.Width} x {window.Height}, not 1280 x 720");
                Step(window, runtime, 20);
                AssertCardInside(display, runtime);
                Assert.False(display.Row("Resolution")!.isGreyed);
            }

            Assert.Equal(0, runtime.ExceptionCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Finds the card by name, the panel's id followed by "Card", and compares its four edges with
    /// the visible rectangle of the UI. An edge that just touches passes. A panel without content
    /// or without that card ends in an exception and not in the message below.
    /// </summary>
    private static void AssertCardInside(SettingsDisplayPanel display, Runtime runtime)
    {
        var card = display.content!.Find(display.id + "Card")!.worldRect;
        var visible = runtime.UI.VisibleRect;
        Assert.True(card.xMin >= visible.xMin && card.xMax <= visible.xMax && card.yMin >= visible.yMin && card.yMax <= visible.yMax, $"the card {card} leaves the window {visible}");
    }

    private static PngPixels Shoot(WindowHost window, Runtime runtime, string folder, string file)
    {
        string path = Path.Combine(folder, file);
        var image = WindowSteps.Shoot(window, runtime, 10, path);
        // Handed over before the flatness check, so that a picture that fails the check has
        // already been passed on.
        ScreenshotKeeper.Keep(path, file);
        Assert.True(image.BrightnessVariance() > 100, $"{file}: the picture is nearly flat");
        return image;
    }

    /// <summary>
    /// Runs a fixed number of frames whatever happens in them. Where a condition can tell that a
    /// change is done, StepUntil is used instead.
    /// </summary>
    private static void Step(WindowHost window, Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            window.Step(runtime, WindowSteps.Frame);
        }
    }
}
