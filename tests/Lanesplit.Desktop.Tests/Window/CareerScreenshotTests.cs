/*
 * Boots the menu in a temporary folder, sets mission progress directly on the mission manager and
 * opens the career panel to see which world and mission it picks. Pins are then clicked as a
 * player would, and each state is checked and photographed. The panel is closed and opened again
 * between the two worlds, because the selection is checked on opening. The pictures are examined
 * for contrast and colours only after the window has closed.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Career;
using Lanesplit.Game.Missions;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The career menu in the real window: the first world's map with a finished mission's card, the warning of a
/// bike too weak for the next one, and the second world's map. With LANESPLIT_SAVE_SCREENSHOTS set the pictures
/// are kept (docs/screenshots for "1").
/// </summary>
public sealed class CareerScreenshotTests
{
    /// <summary>
    /// Seconds of game time per step, so the 60 frames of one picture last two thirds of a second.
    /// </summary>
    private const double Frame = 1.0 / 90.0;

    [Fact]
    public void BothWorldsTheCardAndTheWarningAreOnScreen() => WindowChild.Run<CareerScreenshotTests>(nameof(BothWorldsTheCardAndTheWarningAreOnScreenInWindow));

    internal static void BothWorldsTheCardAndTheWarningAreOnScreenInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-career-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            var shots = new List<(string name, PngPixels image)>();
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                var menu = WindowSteps.EnterHome(window, runtime);
                PlayerStats.totalCash = 8_450;
                PlayerStats.totalGold = 12;

                var missions = MissionManager.Instance!;
                Progress(missions, 0, done: 3, stars: 2);
                missions.GetMission(0, 2)!.highestScore = 48_210;
                var career = Assert.IsType<MenuCareerManager>(menu.OpenPanel(MenuPanelIds.Career, "CAREER"));
                // Missions 0 to 2 are done, so the panel opens on the ready one, index 3.
                Assert.Equal((0, 3), (missions.selectedWorldIndex, missions.selectedMissionIndex));
                career.OnMissionPinClicked(career.activeMissionPins[2]);
                Assert.False(career.card!.warning.visible);
                Take("career-world1");

                // The next mission asks for more power than the starter bike has.
                career.OnMissionPinClicked(career.activeMissionPins[3]);
                Assert.True(career.card.warning.visible);
                Take("career-warning");
                menu.ClosePanel(career);
                // Steps until the menu takes clicks again, at most 120 frames, before the panel is
                // opened a second time.
                Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuGlobals.isButtonsReady, 120));

                // With the whole first world done no mission is left ready there, so the panel
                // must open on the second world.
                Progress(missions, 0, done: missions.GetMissionCount(0), stars: 30);
                Progress(missions, 1, done: 4, stars: 1);
                missions.GetMission(1, 3)!.highestScore = 112_940;
                career = Assert.IsType<MenuCareerManager>(menu.OpenPanel(MenuPanelIds.Career, "CAREER"));
                Assert.Equal(1, missions.selectedWorldIndex);
                career.OnMissionPinClicked(career.activeMissionPins[3]);
                // Index 3 is the world's fourth mission, yet its card says 46: the numbers run on
                // from the first world.
                Assert.Equal("MISSION 46", career.card!.header.text);
                Take("career-world2");

                // Lets the menu run for some frames so the new state can settle, and saves only
                // the last one. The picture is loaded at once, as the folder is deleted at the
                // end.
                void Take(string name, int frames = 60)
                {
                    string file = name + ".png";
                    string path = Path.Combine(folder, file);
                    for (int i = 0; i < frames; i++)
                    {
                        window.Step(runtime, Frame, i == frames - 1 ? path : null);
                    }

                    shots.Add((file, PngPixels.Load(path)));
                    ScreenshotKeeper.Keep(path, file);
                }
            }

            Assert.Equal(0, runtime.ExceptionCount);
            foreach (var (name, image) in shots)
            {
                Assert.True(image.BrightnessVariance() > 100, $"{name}: the picture is nearly flat");
                Assert.True(PictureChecks.DistinctColours(image) >= 40, $"{name}: too few colours");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The first <paramref name="done"/> missions of the world completed (the first <paramref name="stars"/> with the star), the next ready.</summary>
    private static void Progress(MissionManager missions, int world, int done, int stars)
    {
        for (int i = 0; i < done; i++)
        {
            missions.missionList[world][i].missionState = i < stars ? MissionState.CompletedWithStar : MissionState.Completed;
        }

        // With the world complete, done equals the mission count and there is no next mission to
        // mark; indexing it would run past the end.
        if (done < missions.GetMissionCount(world))
        {
            missions.missionList[world][done].missionState = MissionState.ReadyNormal;
        }
    }
}
