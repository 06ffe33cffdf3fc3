/*
 * Boots the game with a fixed seed and in-memory preferences, steps it in a real window and judges
 * the pictures by their pixels. Each public test only passes the name of its InWindow partner to
 * WindowChild.Run, and the partner does the work. One partner takes a bot's time trial through
 * ride, continue offer and results; the other pictures a night ride just before and just after a
 * crash effect. Both write their pictures to a temporary folder, which is deleted in the finally
 * block, so anything worth keeping must be copied or loaded before then.
 */
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bot;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Run;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// A time trial in the real window, through its three screens: the HUD during the ride, the continue offer when the
/// time is up, and the results. With LANESPLIT_SAVE_SCREENSHOTS set (a folder, or 1 for docs/screenshots) the
/// pictures are kept.
/// </summary>
public sealed class HudScreenshotTests
{
    [Fact]
    public void TheRideTheContinueOfferAndTheResultsAreEachOnScreen() => WindowChild.Run<HudScreenshotTests>(nameof(TheRideTheContinueOfferAndTheResultsAreEachOnScreenInWindow));

    /// <summary>
    /// Has no Fact attribute, so the test runner does not start it by itself; the method above
    /// names it to WindowChild.Run. A rename is followed through nameof.
    /// </summary>
    internal static void TheRideTheContinueOfferAndTheResultsAreEachOnScreenInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-hud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The fixed seed starts each run from the same random state, and the in-memory store
            // keeps the test off saved preferences.
            var runtime = new Runtime(seed: 5, new MemoryPreferenceStore());
            var options = new LaunchOptions { RunMode = "TimeTrial", Location = "Highway", Time = "Noon", Traffic = "OneWay", Bike = 3, Bot = true };
            GameLauncher.Boot(runtime, options, folder);
            PngPixels ride, offer, results;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                ride = WindowSteps.Shoot(window, runtime, 480, Path.Combine(folder, "hud-ride.png"));

                // Let the clock run out with the offer left for us to answer.
                runtime.FindObjectOfType<RideBot>()!.declineContinues = false;
                // Only shortens the wait: the game's own clock still has to run through the last
                // 0.3 while StepUntil steps frames, so the offer comes up by the normal path.
                GameManager.Instance!.timeLeft = 0.3f;
                var hud = InGameHUDManager.Instance!;
                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.isContinueActive, 900), "no continue offer after the time ran out");
                offer = WindowSteps.Shoot(window, runtime, 45, Path.Combine(folder, "hud-continue.png"));
                Assert.Equal("TIME IS UP!", hud.continuePanel.continueReasonText);

                // Answers the offer directly, without a click. The results do not have to follow
                // at once, so the next line steps up to 900 frames for them.
                hud.HandleContinueNo();
                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.isResultsShown, 900), "no results after declining the continue");
                results = WindowSteps.Shoot(window, runtime, 270, Path.Combine(folder, "hud-results.png"));
            }

            foreach (string shot in new[] { "hud-ride.png", "hud-continue.png", "hud-results.png" })
            {
                // Copies come before the assertions, so a failed picture check still leaves its
                // pictures to look at, and before the finally block deletes the folder.
                ScreenshotKeeper.Keep(Path.Combine(folder, shot), shot);
            }
            Assert.Equal(0, runtime.ExceptionCount);
            foreach (var (name, image) in new[] { ("ride", ride), ("continue", offer), ("results", results) })
            {
                PictureChecks.AssertDrawn(name, image);
            }

            // The panels cover the view: each screen looks different from the ride.
            Assert.True(WindowSteps.Difference(ride, offer) > 12, "the continue offer looks like the ride");
            // Measured against the offer, the screen just before it, so a continue panel that
            // stayed up over the results would be caught.
            Assert.True(WindowSteps.Difference(offer, results) > 12, "the results look like the continue offer");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ACrashPutsTheCrackedVisorAndTheBloodOverTheView() => WindowChild.Run<HudScreenshotTests>(nameof(ACrashPutsTheCrackedVisorAndTheBloodOverTheViewInWindow));

    internal static void ACrashPutsTheCrackedVisorAndTheBloodOverTheViewInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = new Runtime(seed: 5, new MemoryPreferenceStore());
            var options = new LaunchOptions { RunMode = "Endless", Location = "City", Time = "Night", Traffic = "OneWay", Bike = 3, Bot = true };
            GameLauncher.Boot(runtime, options, folder);
            // Declared outside the using block because the pixels are compared after the window
            // has closed.
            PngPixels before, after;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                before = WindowSteps.Shoot(window, runtime, 300, Path.Combine(folder, "before.png"));
                // Switched on only after the first picture, and before the effect starts. The flag
                // is static, so the finally block has to switch it off again.
                Globals.showBloodEffects = true;
                InGameHUDManager.Instance!.StartCrashEffect();
                after = WindowSteps.Shoot(window, runtime, 2, Path.Combine(folder, "hud-crash.png"));
            }

            ScreenshotKeeper.Keep(Path.Combine(folder, "hud-crash.png"), "hud-crash.png");
            Assert.Equal(0, runtime.ExceptionCount);

            // Night: the cracks' pale grey lines lighten the dark view, two frames after the crash.
            int cracked = 0;
            // Compares the two pictures pixel by pixel at the same index, which holds because both
            // were shot in the same window at the same size.
            for (int i = 0; i < after.Pixels.Length; i++)
            {
                var p = after.Pixels[i];
                var q = before.Pixels[i];
                bool grey = Math.Abs(p.R - p.G) < 25 && Math.Abs(p.G - p.B) < 25;
                // The three channels together must rise by more than 120, about 40 each. A pixel
                // going from (20, 20, 30) to (70, 75, 80) rises from 70 to 225 and counts; one
                // turning strongly red fails the grey test however bright it gets.
                if (grey && p.R + p.G + p.B - (q.R + q.G + q.B) > 120)
                {
                    cracked++;
                }
            }

            // 3000 is about a third of one percent of a 1280 by 720 picture, enough to rule out a
            // few stray bright pixels.
            Assert.True(cracked > 3000, $"crack: {cracked} pixels turned pale grey");
            static bool Blood(Raylib_cs.Color p) => p.R > 70 && p.G < 30 && p.B < 30 && p.R > 3 * p.G;
            int redBefore = PictureChecks.CountIn(before, 0f, 0f, 1f, 1f, Blood);
            int redAfter = PictureChecks.CountIn(after, 0f, 0f, 1f, 1f, Blood);
            // Asks for a gain and not a total, so dark red already in the night view does not pass
            // for blood.
            Assert.True(redAfter > redBefore + 1500, $"blood: {redBefore} dark red pixels before, {redAfter} after");
        }
        finally
        {
            Globals.showBloodEffects = false;
            Directory.Delete(folder, recursive: true);
        }
    }
}
