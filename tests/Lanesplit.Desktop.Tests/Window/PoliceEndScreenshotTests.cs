/*
 * Boots a seeded Relax ride with the bot, steps it in a real window until the police end screen
 * shows, opens a box there and judges the picture. The fact only passes the second method's name
 * to WindowChild.Run; that method does the work. Two pictures, one of the ride and one of the win
 * page, go to a temporary folder, are compared once the window is closed, and go with the folder.
 */
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bot;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Run;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// A police chase in the real window, ridden by the autopilot to a near finish: the win page with a loot box opened.
/// With LANESPLIT_SAVE_SCREENSHOTS set the picture is kept.
/// </summary>
public sealed class PoliceEndScreenshotTests
{
    [Fact]
    public void TheWinPageShowsTheOpenedBoxOverTheRoad() => WindowChild.Run<PoliceEndScreenshotTests>(nameof(TheWinPageShowsTheOpenedBoxOverTheRoadInWindow));

    internal static void TheWinPageShowsTheOpenedBoxOverTheRoadInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-police-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = new Runtime(seed: 5, new MemoryPreferenceStore());
            var options = new LaunchOptions { RunMode = "Relax", Location = "Desert", Time = "Noon", Traffic = "OneWay", Bike = 3, Bot = true };
            GameLauncher.Boot(runtime, options, folder);
            PngPixels ride, won;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                ride = WindowSteps.Shoot(window, runtime, 420, Path.Combine(folder, "ride.png"));
                // The page is ours to answer, not the autopilot's.
                runtime.FindObjectOfType<RideBot>()!.declineContinues = false;
                var run = GameManager.Instance!;
                // The goal is set from the metres already ridden, so at 400 it becomes 460 and the
                // chase ends soon, within the limit given to StepUntil below.
                run.distancePolice = run.distanceInMeters + 60f;
                var hud = InGameHUDManager.Instance!;
                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.policeEnd.isShown, 1200), "no police end screen");
                Assert.True(hud.policeEnd.isWinPage, "the chase was not won");
                hud.policeEnd.OpenBox(1);
                won = WindowSteps.Shoot(window, runtime, 30, Path.Combine(folder, "police-win.png"));
            }

            // Keeping the picture comes before the checks, so a failed one still leaves it to look
            // at, and before the finally block deletes its source.
            ScreenshotKeeper.Keep(Path.Combine(folder, "police-win.png"), "police-win.png");
            Assert.Equal(0, runtime.ExceptionCount);
            Assert.True(won.BrightnessVariance() > 150, "the picture is nearly flat");
            Assert.True(PictureChecks.DistinctColours(won) >= 40, "too few colours");
            // A detailed road picture would pass the two checks above on its own; only this
            // comparison shows that the page covers it.
            Assert.True(WindowSteps.Difference(ride, won) > 12, "the win page looks like the ride");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
