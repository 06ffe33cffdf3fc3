/*
 * Plays the HUD's dialogs through a real window with input sent by the X server, and checks the
 * game's state after each answer. Each fact passes the name of its InWindow method to WindowChild,
 * and that method boots a bot ride, waits for the first countdown to end and then starts to press
 * and click. Nearly every step follows one pattern: step the window until a condition holds or a
 * step limit runs out, act, then assert. The waits are part of the test, because a click sent
 * while a panel still slides or a button is inactive would miss. Pictures are compared only after
 * the window has closed.
 */
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bot;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Panels;
using Lanesplit.Game.Run;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The HUD's dialogs in the real window, answered with keys and clicks through the X server: Escape pauses a ride
/// and resumes it, a notice in the run's message box pauses the game until its OK is clicked, the pause's Home button
/// leaves the ride for the menu; a won police chase's loot box opens under a click, its Next button leads to the
/// results and their Home to the menu, where the chase rests. With LANESPLIT_SAVE_SCREENSHOTS set the pictures are kept.
/// </summary>
public sealed class HudDialogsRealInputWindowTests
{
    /// <summary>
    /// The ride, the message box and the way home form one long scenario because each stage starts
    /// from the state the last one left.
    /// </summary>
    [Fact]
    public void EscapeAndClicksPauseTheRideAnswerTheMessageBoxAndQuitToTheMenu() => WindowChild.Run<HudDialogsRealInputWindowTests>(nameof(EscapeAndClicksPauseTheRideAnswerTheMessageBoxAndQuitToTheMenuInWindow));

    /// <summary>
    /// Kept apart from the pause scenario because it needs a Relax ride with a police chase and
    /// ends on the mode page.
    /// </summary>
    [Fact]
    public void AClickOpensAPoliceLootBoxAndNextLeadsToTheResults() => WindowChild.Run<HudDialogsRealInputWindowTests>(nameof(AClickOpensAPoliceLootBoxAndNextLeadsToTheResultsInWindow));

    internal static void EscapeAndClicksPauseTheRideAnswerTheMessageBoxAndQuitToTheMenuInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-hud-dialogs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Game records are static, so they are reset before the boot; values left by earlier
            // code in the process would otherwise leak into this ride.
            GameRecords.ResetAllToDefaults();
            var runtime = new Runtime(seed: 5, new MemoryPreferenceStore());
            // The bot rides, so the bike keeps going while the test sends input only to the
            // dialogs.
            var options = new LaunchOptions { RunMode = "Endless", Location = "Highway", Time = "Noon", Traffic = "OneWay", Bike = 3, Bot = true };
            GameLauncher.Boot(runtime, options, folder);
            PngPixels ride, paused, message;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720, paced: true))
            {
                // The property pattern is false while GameManager.Instance is null, so the
                // condition can be polled from the first step. Waiting for the countdown to end
                // matters because the pause checks below need a ride that is really under way.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => InGameHUDManager.Instance != null && GameStateManager.gameState == GameState.Running && GameManager.Instance is { isOnFirstCountdown: false }, 900), "the ride did not start");
                var hud = InGameHUDManager.Instance!;
                ride = WindowSteps.Shoot(window, runtime, 60, Path.Combine(folder, "hud-ride.png"));
                // Declared inside the window's block, so the input connection is closed before the
                // window is.
                using var x = XServerInput.Open();

                // Escape pauses the ride on its pause panel; Escape again lets it ride on.
                x.Press(window, runtime, XServerInput.Escape);
                Assert.True(hud.pause.isOpen, "Escape did not pause the ride");
                // The open panel alone proves little: the game itself must have stopped too.
                Assert.True(Utility.IsGamePaused());
                paused = WindowSteps.Shoot(window, runtime, 45, Path.Combine(folder, "hud-pause.png"));
                x.Press(window, runtime, XServerInput.Escape);
                Assert.False(hud.pause.isOpen);
                // Closing the panel does not set the ride going at once, so this waits up to 600
                // steps until the game is unpaused and no first countdown is running. The message
                // box must meet a running game, or its own pause could not be told from this one.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => !Utility.IsGamePaused() && GameManager.Instance is { isOnFirstCountdown: false }, 600), "the ride did not go on after the pause");

                // A notice in the run's message box stops the game until its OK is clicked.
                hud.ShowMessage(LanguageHelper.GetMessagePleaseWaitText());
                var box = hud.messageBox!;
                // An active box may still be sliding in. The click needs the panel at rest and the
                // whole OK button inside the window, or it would land where the button is not yet.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => box.IsActive() && !box.panelMessageBoxMover!.isMoving && IsOnScreen(runtime, box.btnMessageOK!), 300), "the message box did not come in");
                Assert.True(Utility.IsGamePaused(), "the message box left the game running");
                message = WindowSteps.Shoot(window, runtime, 10, Path.Combine(folder, "hud-message.png"));
                x.Click(window, runtime, box.btnMessageOK!);
                Assert.False(box.IsActive(), "OK did not close the message box");
                // Checked straight after the click, with no wait: unlike the pause panel, the
                // notice must let the game go on at once.
                Assert.False(Utility.IsGamePaused(), "the game stayed paused after the notice");

                // Quitting the ride: Escape pauses, Home leaves for the menu.
                XServerInputSteps.Steps(window, runtime, 30);
                x.Press(window, runtime, XServerInput.Escape);
                // Confirms that Escape works again after a message box has been shown and closed.
                Assert.True(hud.pause.isOpen, "Escape did not pause the ride a second time");
                XServerInputSteps.Steps(window, runtime, 30);
                x.Click(window, runtime, hud.pause.btnPauseHome!);
                // The menu's manager coming into being is the sign that the menu scene has loaded.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuManager.Instance != null, 900), "Home did not lead to the menu");
            }

            ScreenshotKeeper.Keep(Path.Combine(folder, "hud-pause.png"), "hud-pause.png");
            ScreenshotKeeper.Keep(Path.Combine(folder, "hud-message.png"), "hud-message.png");
            Assert.Equal(0, runtime.ExceptionCount);
            // The floors differ because the pictures do: the pause must change the ride's picture
            // by more than 8, while the message box need differ from the pause by only more than
            // 2.
            Assert.True(WindowSteps.Difference(ride, paused) > 8, "the pause looks like the ride");
            Assert.True(WindowSteps.Difference(paused, message) > 2, "the message box looks like the pause");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Whether the whole of <paramref name="widget"/> lies inside the window (a sliding panel has arrived).</summary>
    private static bool IsOnScreen(Runtime runtime, Widget widget)
    {
        // Both rectangles must be in the same space for the comparison to mean anything. Touching
        // an edge counts as inside: with a view from 0 to 1280, a widget from 1180 to 1280 passes
        // and one from 1181 to 1281 does not.
        var r = widget.worldRect;
        var v = runtime.UI.VisibleRect;
        return r.xMin >= v.xMin && r.xMax <= v.xMax && r.yMin >= v.yMin && r.yMax <= v.yMax;
    }

    internal static void AClickOpensAPoliceLootBoxAndNextLeadsToTheResultsInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-hud-police-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The same reset as in the other scenario; here it also matters for the cash and for
            // the chase's rest, which are checked later.
            GameRecords.ResetAllToDefaults();
            var runtime = new Runtime(seed: 5, new MemoryPreferenceStore());
            // The first bike, which a new player owns, so that PLAY takes the click once back in the menu.
            var options = new LaunchOptions { RunMode = "Relax", Location = "Desert", Time = "Noon", Traffic = "OneWay", Bike = 0, Bot = true };
            GameLauncher.Boot(runtime, options, folder);
            PngPixels shut, opened;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720, paced: true))
            {
                Assert.True(WindowSteps.StepUntil(window, runtime, () => InGameHUDManager.Instance != null && GameStateManager.gameState == GameState.Running && GameManager.Instance is { isOnFirstCountdown: false }, 900), "the ride did not start");
                runtime.FindObjectOfType<RideBot>()!.declineContinues = false;
                var run = GameManager.Instance!;
                // Puts the police distance 60 m ahead of where the bike is now, so the chase ends
                // soon instead of after its full length. At 100 m ridden it becomes 160.
                run.distancePolice = run.distanceInMeters + 60f;
                var hud = InGameHUDManager.Instance!;
                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.policeEnd.isShown, 1200), "no police end screen");
                // The end screen can also show another page, and the loot boxes clicked below
                // belong to a won chase.
                Assert.True(hud.policeEnd.isWinPage, "the chase was not won");
                shut = WindowSteps.Shoot(window, runtime, 60, Path.Combine(folder, "hud-police-shut.png"));
                // Read before the click, so that the difference afterwards is what the box paid.
                int cashBefore = PlayerStats.totalCash;

                using var x = XServerInput.Open();
                x.Click(window, runtime, hud.policeEnd.boxes[1]);
                // The index must match the box clicked, which is the second in the array.
                Assert.Equal(1, hud.policeEnd.openedBox);
                Assert.NotNull(hud.policeEnd.reward);
                // The reward may vary, so only its least cash is checked: from 2,000, a total of
                // 2,500 passes and 2,499 fails.
                Assert.True(PlayerStats.totalCash >= cashBefore + 500, "the opened box paid no cash");
                opened = WindowSteps.Shoot(window, runtime, 30, Path.Combine(folder, "hud-police-open.png"));

                // Next is not there as soon as the box opens, so the click waits until the button
                // is active in the hierarchy.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.policeEnd.btnNext!.activeInHierarchy, 300), "no way on from the police end screen");
                x.Click(window, runtime, hud.policeEnd.btnNext!);
                // The results come some steps after Next, so they are polled for and not asserted
                // at once.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => hud.isResultsShown, 600), "Next did not lead to the results");

                // Home from the results: in the menu the chase rests, its card locked with the time left to wait.
                var home = hud.results.btnResultsHome!;
                // Home can be visible before it accepts input, so both flags must hold before the
                // click.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => home.activeInHierarchy && home.interactable, 900), "the results never offered Home");
                XServerInputSteps.Steps(window, runtime, 30);
                x.Click(window, runtime, home);
                Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuManager.Instance != null, 900), "Home did not lead to the menu");
                var menu = MenuManager.Instance!;
                Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuGlobals.isButtonsReady, 300), "the menu never took input");
                // The menu may or may not open on its starting screen after a ride, so this step
                // is taken only when it does. The pointer is moved onto the screen first, then
                // Return is sent, and both flags must settle before PLAY is tried.
                if (MenuGlobals.isOnStartingScreen)
                {
                    x.MoveTo(XServerInputSteps.OnScreen(runtime, menu.startScreen!.root));
                    x.Press(window, runtime, XServerInput.Return);
                    Assert.True(WindowSteps.StepUntil(window, runtime, () => !MenuGlobals.isOnStartingScreen && MenuGlobals.isButtonsReady, 300), "the start screen did not let go");
                }

                Assert.True(WindowSteps.StepUntil(window, runtime, () => menu.homeButtons!.play.interactable, 300), "PLAY never took input");
                x.Click(window, runtime, menu.homeButtons!.play);
                // IsType demands exactly this type, not a subclass, and hands back the panel
                // already cast. It also fails if PLAY has opened nothing by the time the click
                // returns.
                var modes = Assert.IsType<GameModePanel>(menu.topPanel);
                Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuGlobals.isButtonsReady, 300), "the mode page never took input");
                // The lock is checked twice, as the controller's state and as the object on the
                // card, so a lock that is set but not shown fails too.
                Assert.True(modes.controller.isRelaxLocked, "the chase does not rest after a police ride");
                Assert.True(modes.controller.lockRelax!.activeInHierarchy, "the chase's card shows no lock");
                // The countdown changes as time passes, so only its first field is compared: it
                // must be zero, and a text starting with 01: would fail.
                Assert.StartsWith("00:", modes.controller.txtResetModeRelax!.text, StringComparison.Ordinal);
                // The returned image is not needed, since this page is judged by its state; the
                // file it writes is the one kept below.
                WindowSteps.Shoot(window, runtime, 30, Path.Combine(folder, "menu-police-rest.png"));
            }

            ScreenshotKeeper.Keep(Path.Combine(folder, "hud-police-shut.png"), "hud-police-shut.png");
            ScreenshotKeeper.Keep(Path.Combine(folder, "hud-police-open.png"), "hud-police-open.png");
            ScreenshotKeeper.Keep(Path.Combine(folder, "menu-police-rest.png"), "menu-police-rest.png");
            Assert.Equal(0, runtime.ExceptionCount);
            // Only the box and its reward change between these two pictures, so the floor is low,
            // yet above what an unchanged screen would give.
            Assert.True(WindowSteps.Difference(shut, opened) > 1, "the opened box changed nothing on screen");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
