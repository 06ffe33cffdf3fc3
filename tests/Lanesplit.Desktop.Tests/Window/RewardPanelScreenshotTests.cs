/*
 * Opens the daily bonus calendar from the home view in a real window and checks both the panel's
 * state and its picture. The fact passes the second method's name to WindowChild.Run, and that
 * method boots the menu, shoots the home view, prepares the saved bonus state and shoots the
 * panel. Panel state is asserted while the window is open, the pictures after it has closed.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Panels;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The home view's reward buttons and the daily bonus calendar in the real window, three days into a run of visits
/// with the fourth to take. With LANESPLIT_SAVE_SCREENSHOTS set the picture is kept.
/// </summary>
public sealed class RewardPanelScreenshotTests
{
    [Fact]
    public void TheDailyBonusCalendarIsOnScreen() => WindowChild.Run<RewardPanelScreenshotTests>(nameof(TheDailyBonusCalendarIsOnScreenInWindow));

    internal static void TheDailyBonusCalendarIsOnScreenInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-daily-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            PngPixels home, daily;
            using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
            {
                var menu = WindowSteps.EnterHome(window, runtime);
                home = WindowSteps.Shoot(window, runtime, 40, Path.Combine(folder, "home.png"));

                // Day 3 taken and a due time one hour past make day 4 the one to take, which the
                // button and DayState(4) confirm below. Both values are set before the panel
                // opens.
                PlayerStats.lastTakenDailyBonusDay = 3;
                PlayerStats.nextDailyBonusTime = GameClock.Now.AddHours(-1);
                var panel = Assert.IsType<DailyBonusPanel>(menu.OpenPanel(MenuPanelIds.DailyBonus, "DAILY BONUS"));
                daily = WindowSteps.Shoot(window, runtime, 60, Path.Combine(folder, "daily-bonus.png"));
                Assert.True(panel.btnTake!.interactable);
                Assert.Equal(RewardTexts.Take, panel.DayState(4).text);
            }

            ScreenshotKeeper.Keep(Path.Combine(folder, "daily-bonus.png"), "daily-bonus.png");
            Assert.Equal(0, runtime.ExceptionCount);
            Assert.True(daily.BrightnessVariance() > 100, "the picture is nearly flat");
            Assert.True(PictureChecks.DistinctColours(daily) >= 40, "too few colours");
            // The home view is itself a drawn picture, so variance and colours alone could pass
            // without the calendar; the earlier shot is the baseline that rules this out.
            Assert.True(WindowSteps.Difference(home, daily) > 4, "the calendar looks like the home view");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
