/*
 * Walks the menu through its screens in a real window, calling the menu's handlers directly, and
 * checks both widget state and pictures. The first test fills static player and game state, opens
 * each screen in turn and hands it to the local function Take, which collects the pictures in
 * order; after the window closes each one is checked alone and against the one before it. The
 * second test saves a picture from the share panel and reads the file back. Static values must be
 * set before the panel showing them opens, and input must be ready again before the back key or
 * the career button is used.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Panels;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The menu in the real window at two sizes: the start screen, the home view with the bike, the mode panel with its
/// locked modes, the road panel with a price, the profile, the exit question and the loading scene. With LANESPLIT_SAVE_SCREENSHOTS set
/// the pictures are kept (docs/screenshots for "1").
/// </summary>
public sealed class MenuScreenshotTests
{
    /// <summary>
    /// The size is used for the window, goes into the file names and is checked against each
    /// picture, so the two runs do not overwrite each other's kept pictures.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void EveryMenuScreenIsOnScreenAndLooksItsOwn(int width, int height) => WindowChild.Run<MenuScreenshotTests>(nameof(EveryMenuScreenIsOnScreenAndLooksItsOwnInWindow), width, height);

    internal static void EveryMenuScreenIsOnScreenAndLooksItsOwnInWindow(int width, int height)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            // The order matters: the last loop compares each picture with its predecessor.
            var shots = new List<(string name, PngPixels image)>();
            using (var window = WindowRenderTests.OpenOrExplain(width, height))
            {
                var menu = WindowSteps.WaitForMenu(window, runtime);
                PlayerStats.name = "Ada Rider";
                PlayerStats.totalCash = 12_345;
                PlayerStats.totalGold = 67;
                PlayerStats.experience = 2500;
                Take("start");

                menu.OnTouchToStartButtonClicked();
                // Twice the default number of frames, giving the home view longer to settle after
                // the start screen is left.
                Take("home", 80);

                // Back from an Endless ride: the mode page shows that mode's traffic row with its high score.
                (GameStateManager.gameMode, GameStateManager.difficultyMode) = (GameMode.Endless, DifficultyMode.OneWay);
                LockInfo.endlessOneWayLevelOwned = true;
                // Set before the page opens; 48210 must then come out with a thousands separator
                // and two spaces after the label, as asserted below.
                PlayerStats.localMaxScoreEndlessOneWay = 48_210;
                menu.OnStartButtonClicked();
                var modes = Assert.IsType<GameModePanel>(menu.topPanel);
                Assert.False(modes.controller.btnEndless!.interactable);
                Assert.True(modes.trafficPanel!.visible);
                Assert.Equal("HIGH SCORE  48,210", modes.highScoreTxt!.text);
                Take("modes");
                Assert.True(menu.backBar!.root.visible);

                // Chosen before the road panel opens, so the price and the state of the play
                // button asserted below are those of this location.
                GameStateManager.location = Location.Desert;
                var road = Assert.IsType<RideSetupPanel>(menu.OpenPanel(MenuPanelIds.RideSetup, "ROAD"));
                Assert.Equal("BUY $5,000", road.TimeStatus(TimeOfDay.Noon).text);
                // The 12,345 cash set above would cover the 5,000, but nothing has been bought, so
                // play must stay off.
                Assert.False(road.btnPlay!.interactable);
                Take("road");
                // Closed from the top down: the road panel was opened over the mode panel.
                menu.ClosePanel(road);
                menu.ClosePanel(modes);

                // The grade asserted below goes with the figures set here and earlier, so changing
                // one may call for another expected grade.
                PlayerStats.lifetimePlayCount = 12;
                PlayerStats.lifetimePlayTime = 600;
                PlayerStats.lifetimeDistanceTraveled = 40f;
                PlayerStats.lifetimeMaxSpeed = 243.5f;
                PlayerStats.lifetimeOvertakes = 1234;
                var profile = Assert.IsType<ProfilePanel>(menu.OpenPanel(MenuPanelIds.Profile, "PROFILE"));
                Assert.Equal("B-", profile.gradeTxt!.text);
                Take("profile");
                menu.ClosePanel(profile);

                // Input waits while a panel shrinks away, as it does for a player.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuGlobals.isButtonsReady, 120), "the menu never took input again");
                // With no panel open the back key raises the exit question; the same call further
                // down takes it away again.
                menu.HandleBackKey();
                Assert.True(MenuGlobals.isExitPanelActive);
                Take("exit");

                // The career button's run goes through the loading scene: its bar and spinner, part way.
                menu.HandleBackKey();
                // The exit question has just been dismissed, so the wait is needed again before
                // the next button.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuGlobals.isButtonsReady, 120), "the menu never took input again");
                menu.OnGameModeCareerClicked();
                Assert.True(WindowSteps.StepUntil(window, runtime, () => runtime.Scenes.activeScene.name == SceneNames.loadingScene, 120), "no loading scene");
                // Only 4 frames, since the default 40 could let the loading run further or finish;
                // the bar must still be between 0.01 and 0.99 afterwards.
                Take("loading", 4);
                var loader = Lanesplit.Game.Launch.Flow.SceneLoader.Instance!;
                Assert.InRange(loader.sldProgress!.value, 0.01f, 0.99f);

                // Captures the window, runtime, folder and list around it. It needs at least one
                // frame, because only the last step is given a path: with 40 frames, step 39
                // writes the file and the steps before it just let the screen settle.
                void Take(string name, int frames = 40)
                {
                    string file = $"menu-{name}-{width}x{height}.png";
                    string path = Path.Combine(folder, file);
                    for (int i = 0; i < frames; i++)
                    {
                        window.Step(runtime, WindowSteps.Frame, i == frames - 1 ? path : null);
                    }

                    // Loaded at once, so the checks do not depend on the folder. The stored name
                    // is the whole file name, such as menu-loading-1280x720.png, which is why the
                    // colour check looks for "loading" inside it.
                    shots.Add((file, PngPixels.Load(path)));
                    // Copied as each picture is taken, so an assertion failing later in the walk
                    // does not lose the earlier screens.
                    ScreenshotKeeper.Keep(path, file);
                }
            }

            Assert.Equal(0, runtime.ExceptionCount);
            foreach (var (name, image) in shots)
            {
                Assert.Equal((width, height), (image.Width, image.Height));
                Assert.True(image.BrightnessVariance() > 100, $"{name}: the picture is nearly flat");
                // The loading screen is plain on purpose: a bar, a spinner and a few words.
                Assert.True(name.Contains("loading", StringComparison.Ordinal) || PictureChecks.DistinctColours(image) >= 40, $"{name}: too few colours");
            }

            // Starts at 1 because the first picture has no predecessor. A step that left the old
            // screen up would give two nearly equal neighbours and fail here.
            for (int i = 1; i < shots.Count; i++)
            {
                Assert.True(WindowSteps.Difference(shots[i - 1].image, shots[i].image) > 4, $"{shots[i].name} looks like {shots[i - 1].name}");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheShareScreenSavesAPictureOfTheBikeIntoTheDataFolderAndShowsWhere() => WindowChild.Run<MenuScreenshotTests>(nameof(TheShareScreenSavesAPictureOfTheBikeIntoTheDataFolderAndShowsWhereInWindow));

    internal static void TheShareScreenSavesAPictureOfTheBikeIntoTheDataFolderAndShowsWhereInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-share-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                var menu = WindowSteps.EnterHome(window, runtime);
                var share = Assert.IsType<ShareScreenPanel>(menu.OpenPanel(MenuPanelIds.ShareScreen, "SHARE"));
                // Lets the panel open and the scene behind it draw before the picture is asked
                // for.
                for (int i = 0; i < 30; i++)
                {
                    window.Step(runtime, WindowSteps.Frame);
                }

                share.SavePicture();
                // The result is looked at only after a few more frames, so the saving may finish
                // during a later step and not inside the call itself.
                for (int i = 0; i < 3; i++)
                {
                    window.Step(runtime, WindowSteps.Frame);
                }

                // A null path means nothing was saved; the panel's own text goes into the
                // exception, as it may say why.
                string saved = share.lastSavedPath ?? throw new InvalidOperationException("no picture was saved: " + share.pathTxt!.text);
                // The temporary folder is made absolute first, so that both sides of the
                // comparison are full paths.
                Assert.Equal(Path.Combine(Path.GetFullPath(folder), ShareScreenPanel.FolderName), Path.GetDirectoryName(saved));
                Assert.Equal("Saved to " + saved, share.pathTxt!.text);
                var picture = PngPixels.Load(saved);
                // The saved picture must have the full size of the window, not that of a part or a
                // thumbnail.
                Assert.Equal((1280, 720), (picture.Width, picture.Height));
                Assert.True(picture.BrightnessVariance() > 100, "the saved picture is nearly flat");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
