/*
 * Takes a picture of the home menu without the developer overlay and one with it, then saves two
 * screenshots through the overlay and checks the path, the notice and the file. The fact only
 * passes a method name to WindowChild.Run; the internal static method holds the scenario. Order
 * matters: the plain picture and the store's counts are taken before the overlay is touched, and
 * the counts are compared again once the notice has gone.
 */
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The developer overlay in the real window: F3's overlay draws its lines over the top left, F12's screenshot lands in
/// screenshots/ of the data folder and the window says where; neither touches the save.
/// </summary>
public sealed class DevOverlayWindowTests
{
    [Fact]
    public void TheOverlayShowsOverThePictureAndAScreenshotLandsInTheDataFolderWithoutTouchingTheSave() => WindowChild.Run<DevOverlayWindowTests>(nameof(TheOverlayShowsOverThePictureAndAScreenshotLandsInTheDataFolderWithoutTouchingTheSaveInWindow));

    internal static void TheOverlayShowsOverThePictureAndAScreenshotLandsInTheDataFolderWithoutTouchingTheSaveInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-overlay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var store = new MemoryPreferenceStore();
            var runtime = WindowSteps.BootMenu(folder, store);
            using var window = WindowRenderTests.OpenOrExplain(1280, 720);
            WindowSteps.EnterHome(window, runtime);
            var plain = WindowSteps.Shoot(window, runtime, 60, Path.Combine(folder, "plain.png"));
            // Read after the menu has been entered, so what booting and entering write to the
            // store is not held against the overlay.
            var (flushes, entries) = (store.FlushCount, store.Count);

            window.Overlay.isVisible = true;
            var overlaid = WindowSteps.Shoot(window, runtime, 10, Path.Combine(folder, "overlay.png"));
            ScreenshotKeeper.Keep(Path.Combine(folder, "overlay.png"), "dev-overlay-1280x720.png");
            int plainText = LightPixels(plain), overlayText = LightPixels(overlaid);
            // The menu may have near-white pixels of its own in that corner, so only the rise
            // counts: 300 before needs at least 801 after.
            Assert.True(overlayText > plainText + 500, $"the overlay drew no lines: {plainText} light pixels before, {overlayText} after");

            window.Overlay.SaveScreenshot(runtime.App.dataPath);
            string shot = Path.Combine(Path.GetFullPath(folder), DevOverlay.FolderName, "screenshot-0001.png");
            Assert.Equal(shot, window.Overlay.lastScreenshot);
            Assert.Equal("Screenshot saved: " + shot, window.Overlay.notice);
            Assert.True(PngPixels.Load(shot).BrightnessVariance() > 100, "the screenshot is nearly flat");
            window.Overlay.SaveScreenshot(runtime.App.dataPath);
            // A second save into the same folder must take the next number and leave the first
            // file alone.
            Assert.EndsWith("screenshot-0002.png", window.Overlay.lastScreenshot, StringComparison.Ordinal);

            // The notice goes after a few seconds; the save saw none of it.
            Assert.True(WindowSteps.StepUntil(window, runtime, () => window.Overlay.notice.Length == 0, 600), "the notice stayed");
            Assert.Equal((flushes, entries), (store.FlushCount, store.Count));
            Assert.Equal(0, runtime.ExceptionCount);
        }
        finally
        {
            // The window is declared inside the try, so it is disposed before its folder is
            // deleted, also when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Near-white pixels in the overlay's corner, where its text goes.</summary>
    private static int LightPixels(PngPixels image)
    {
        int n = 0;
        for (int y = 0; y < 160; y++)
        {
            for (int x = 0; x < 900; x++)
            {
                // Pixels lie row by row: in a 1280-wide picture x = 3, y = 2 is index 2563. The
                // picture must be at least 900 wide and 160 high, or the index runs into the next
                // row or past the end.
                var p = image.Pixels[(y * image.Width) + x];
                if (p.R > 200 && p.G > 200 && p.B > 200)
                {
                    n++;
                }
            }
        }

        return n;
    }
}
