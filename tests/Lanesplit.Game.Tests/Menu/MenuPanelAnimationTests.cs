/*
 * Checks the opening and closing animation of menu panels and the input lock that goes with it,
 * using the game mode panel. Both tests begin with OpenModesAndWatchThemGrow, which stops while
 * the panel is still growing, and then advance the time themselves to compare the moving state
 * with the settled one. MenuGlobals.isButtonsReady is the shared sign that input is accepted
 * again.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Menu.Panels;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>Panels grow and fade in, shrink away on close, and hold input back while they move.</summary>
[Collection("GameState")]
public sealed class MenuPanelAnimationTests : IDisposable
{
    private readonly MenuRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private MenuManager Menu => MenuManager.Instance!;

    /// <summary>
    /// Returns in the middle of the animation on purpose: no time is run after the click on PLAY,
    /// so scale and alpha are still at most 0.9 and the buttons are not ready.
    /// </summary>
    private GameModePanel OpenModesAndWatchThemGrow()
    {
        _rig.Boot(SceneNames.menuScene);
        _rig.Host.RunSeconds(0.5);
        _rig.Click("BtnTouchToStart");
        _rig.Host.RunSeconds(0.7);
        _rig.Click("BtnPlay");
        var modes = Assert.IsType<GameModePanel>(Menu.topPanel);
        var content = modes.content!;
        Assert.False(MenuGlobals.isButtonsReady);
        Assert.InRange(content.localScale.X, 0f, 0.9f);
        Assert.InRange(content.alpha, 0f, 0.9f);
        return modes;
    }

    [Fact]
    public void AModeClickedWhileThePanelGrowsIsIgnoredAndTakesOnceItHasArrived()
    {
        var modes = OpenModesAndWatchThemGrow();
        // ClickNow sends the click while the panel is still growing, which is the moment under
        // test.
        _rig.ClickNow(modes.controller.btnRelax!);
        Assert.Same(modes, Menu.topPanel);

        _rig.Host.RunSeconds(MenuGlobals.animationDuration + 0.1);
        Assert.True(MenuGlobals.isButtonsReady);
        Assert.Equal(1f, modes.content!.localScale.X, 3);
        Assert.Equal(1f, modes.content.alpha, 3);
        _rig.ClickNow(modes.controller.btnRelax!);
        Assert.IsType<TrafficDensityPanel>(Menu.topPanel);
    }

    [Fact]
    public void AClosedPanelFreesTheHomeViewAtOnceShrinksAwayAndIsThenHidden()
    {
        var modes = OpenModesAndWatchThemGrow();
        _rig.Click("BtnBack");
        Assert.Null(Menu.topPanel);
        Assert.False(modes.isOpen);
        Assert.False(MenuGlobals.isModalBackgroundLevel1Active);
        // The dimming behind the panel goes at once, while the content stays visible until it has
        // finished shrinking.
        Assert.False(modes.root!.Find(modes.id + "Dim")!.visible);
        Assert.True(modes.content!.visible);
        Assert.False(MenuGlobals.isButtonsReady);

        _rig.Host.RunSeconds(MenuGlobals.animationDuration + 0.3);
        Assert.False(modes.content.visible);
        Assert.True(MenuGlobals.isButtonsReady);

        // And it opens again full size, not stuck at the shrunk scale.
        _rig.Click("BtnPlay");
        // The same panel object is reused, so a scale or alpha left over from closing would show
        // here.
        Assert.Same(modes, Menu.topPanel);
        Assert.True(modes.content.visible);
        _rig.WaitForAnimations();
        Assert.True(MenuGlobals.isButtonsReady);
        Assert.Equal(1f, modes.content.localScale.X, 3);
        Assert.Equal(1f, modes.content.alpha, 3);
    }
}
