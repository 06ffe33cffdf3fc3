using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>Frames of a window test at the game's own step of 1/90 s: until something is true, or up to a picture.</summary>
internal static class WindowSteps
{
    public const double Frame = 1.0 / 90.0;

    /// <summary>
    /// A fresh launch into the menu on a save in memory, its data folder <paramref name="folder"/>: the records start over,
    /// so the start screen shows as on a first visit.
    /// </summary>
    public static Runtime BootMenu(string folder, MemoryPreferenceStore? store = null)
    {
        GameRecords.ResetAllToDefaults();
        var runtime = new Runtime(seed: 5, store ?? new MemoryPreferenceStore());
        GameLauncher.Boot(runtime, new LaunchOptions { Scene = SceneNames.menuScene }, folder);
        return runtime;
    }

    /// <summary>Steps until the booted menu is there, its start screen up; fails the test when it never comes.</summary>
    public static MenuManager WaitForMenu(WindowHost window, Runtime runtime)
    {
        Assert.True(StepUntil(window, runtime, () => MenuManager.Instance != null, 300), "no menu");
        return MenuManager.Instance!;
    }

    /// <summary>
    /// From a freshly booted menu to the home view as a player gets there: the start screen touched, then the
    /// frames until the home view's buttons take input.
    /// </summary>
    public static MenuManager EnterHome(WindowHost window, Runtime runtime)
    {
        var menu = WaitForMenu(window, runtime);
        menu.OnTouchToStartButtonClicked();
        Assert.True(StepUntil(window, runtime, () => !MenuGlobals.isOnStartingScreen && MenuGlobals.isButtonsReady, 200), "the home view never took input");
        return menu;
    }

    /// <summary>Steps <paramref name="frames"/> frames and saves the last one as <paramref name="png"/>.</summary>
    public static PngPixels Shoot(WindowHost window, Runtime runtime, int frames, string png)
    {
        for (int i = 0; i < frames; i++)
        {
            window.Step(runtime, Frame, i == frames - 1 ? png : null);
        }

        return PngPixels.Load(png);
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxFrames"/> frames; says whether it did.</summary>
    public static bool StepUntil(WindowHost window, Runtime runtime, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !done(); i++)
        {
            window.Step(runtime, Frame);
        }

        return done();
    }

    /// <summary>Mean absolute difference of luminance over a coarse grid of two pictures of one size, 0 to 255.</summary>
    public static double Difference(PngPixels a, PngPixels b)
    {
        double sum = 0;
        int n = 0;
        for (int y = 0; y < a.Height; y += 8)
        {
            for (int x = 0; x < a.Width; x += 8)
            {
                sum += Math.Abs(Luma(a.Pixels[(y * a.Width) + x]) - Luma(b.Pixels[(y * b.Width) + x]));
                n++;
            }
        }

        return sum / n;
    }

    private static double Luma(Raylib_cs.Color c) => (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);
}
