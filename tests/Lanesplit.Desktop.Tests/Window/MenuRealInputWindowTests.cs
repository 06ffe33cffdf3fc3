using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The menu in its real window, driven as a player drives it: the pointer moved and its button pressed and released
/// through the X server, keys pressed and released there too, nothing called on the menu: from the start screen to
/// the road page and back home, the keyboard's focus, the exit question and its "No", with one click that comes and
/// goes between two frames.
/// </summary>
public sealed class MenuRealInputWindowTests
{
    [Fact]
    public void ClicksAndKeysThroughTheXServerDriveTheMenuFromTheStartScreenToTheRoadAndBack() => WindowChild.Run<MenuRealInputWindowTests>(nameof(ClicksAndKeysThroughTheXServerDriveTheMenuFromTheStartScreenToTheRoadAndBackInWindow));

    internal static void ClicksAndKeysThroughTheXServerDriveTheMenuFromTheStartScreenToTheRoadAndBackInWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-real-input-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var runtime = WindowSteps.BootMenu(folder);
            using var window = WindowRenderTests.OpenOrExplain(1280, 720, paced: true);
            using var x = XServerInput.Open();
            Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuManager.Instance != null, 300), "no menu");
            var menu = MenuManager.Instance!;
            PlayerStats.level = 30;
            XServerInputSteps.Steps(window, runtime, 30);

            // The pointer rests over the window, as a player's would before typing.
            x.MoveTo(XServerInputSteps.OnScreen(runtime, menu.startScreen!.root));
            XServerInputSteps.Steps(window, runtime, 2);
            Assert.True(MenuGlobals.isOnStartingScreen);

            // Any key leaves the start screen.
            x.Press(window, runtime, XServerInput.Return);
            Assert.True(WindowSteps.StepUntil(window, runtime, () => !MenuGlobals.isOnStartingScreen, 120), "a key did not leave the start screen");
            WaitForInput(window, runtime);

            x.Click(window, runtime, menu.homeButtons!.play);
            Assert.Equal(MenuPanelIds.GameMode, menu.topPanel?.id);
            WaitForInput(window, runtime);

            // A click whose press and release both come between two frames still counts: raylib sees neither, the
            // server's raw input does.
            x.MoveTo(XServerInputSteps.OnScreen(runtime, Find(runtime, "BtnRideSetup")));
            XServerInputSteps.Steps(window, runtime, 2);
            x.Button(down: true);
            x.Button(down: false);
            x.Sync();
            XServerInputSteps.Steps(window, runtime, 2 + ShortClickMatcher.GraceFrames);
            Assert.Equal(MenuPanelIds.RideSetup, menu.topPanel?.id);
            WaitForInput(window, runtime);

            // A location chosen by a click shows on the page.
            x.Click(window, runtime, Find(runtime, "BtnLocationCity"));
            Assert.Equal(Location.City, GameStateManager.location);
            WaitForInput(window, runtime);

            // Escape goes back one page; the back button above the dimming one more.
            x.Press(window, runtime, XServerInput.Escape);
            Assert.Equal(MenuPanelIds.GameMode, menu.topPanel?.id);
            WaitForInput(window, runtime);
            XServerInputSteps.Steps(window, runtime, 2);
            Assert.True(menu.backBar!.root.visible, "the back button is not shown on the mode page");
            x.Click(window, runtime, menu.backBar.back);
            Assert.Null(menu.topPanel);
            WaitForInput(window, runtime);

            // The keyboard alone: Tab shows the focus on PLAY, Enter presses it.
            x.Press(window, runtime, XServerInput.Tab);
            Assert.Same(menu.homeButtons.play, menu.navigator!.focused);
            x.Press(window, runtime, XServerInput.Return);
            Assert.Equal(MenuPanelIds.GameMode, menu.topPanel?.id);
            WaitForInput(window, runtime);
            x.Press(window, runtime, XServerInput.Escape);
            Assert.Null(menu.topPanel);
            WaitForInput(window, runtime);

            // On the bare home view Escape asks to leave; "No" keeps the game.
            x.Press(window, runtime, XServerInput.Escape);
            Assert.True(MenuGlobals.isExitPanelActive);
            WaitForInput(window, runtime);
            x.Click(window, runtime, Find(runtime, "BtnExitNo"));
            Assert.False(MenuGlobals.isExitPanelActive);
            Assert.False(runtime.App.quitRequested);
            Assert.Equal(0, runtime.ExceptionCount);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void WaitForInput(WindowHost window, Runtime runtime)
        => Assert.True(WindowSteps.StepUntil(window, runtime, () => MenuGlobals.isButtonsReady, 120), "the menu never took input again");

    private static Widget Find(Runtime runtime, string name)
    {
        var canvases = runtime.UI.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Find(canvases[i].root, name) is { } hit)
            {
                return hit;
            }
        }

        throw new InvalidOperationException("no visible widget named " + name);
    }

    private static Widget? Find(Widget w, string name)
    {
        if (!w.visible)
        {
            return null;
        }

        if (w.name == name)
        {
            return w;
        }

        for (int i = 0; i < w.childCount; i++)
        {
            if (Find(w.GetChild(i), name) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }
}
