/*
 * Checks the timed menu animations: sliding, fading, scaling and popping open. Unlike the movers,
 * these take a command with a delay and run for MenuGlobals.animationDuration, so the tests look
 * at the widget in mid-animation and again just after the end. Each test sets the start options,
 * runs a frame to apply them, and then issues commands. The animators hang on the scene's host
 * object and not on the widget, so they can still bring back a widget that they have deactivated.
 * Blocking commands clear the static isButtonsReady.
 */
using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Widgets;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Tests.Menu;

[Collection("GameState")]
public sealed class WidgetsTweenTests
{
    private static readonly Vector2 Place = new(40f, -30f);

    /// <summary>
    /// The extra 0.05 seconds keeps a check from landing a frame before the animation ends.
    /// </summary>
    private static double AnimationAndMargin => MenuGlobals.animationDuration + 0.05;

    [Theory]
    [InlineData(ScreenOrientationCustom.Left, -1500f, 0f)]
    [InlineData(ScreenOrientationCustom.Right, 1500f, 0f)]
    [InlineData(ScreenOrientationCustom.Top, 0f, 1500f)]
    [InlineData(ScreenOrientationCustom.Bottom, 0f, -1500f)]
    public void A_tweener_starting_outside_waits_off_its_side_and_eases_in_over_one_animation(ScreenOrientationCustom side, float dx, float dy)
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Place);
        var tweener = scene.Attach<MenuItemTweener>(panel);
        tweener.screenOrientation = side;
        tweener.startOutside = true;
        scene.Step();
        var outside = Place + new Vector2(dx, dy);
        Assert.Equal(outside, panel.anchoredPosition);

        tweener.MoveIn(0f, activateFirst: false, blockButtons: true);
        // With no delay the buttons are blocked by the call itself, before a frame has run.
        Assert.False(MenuGlobals.isButtonsReady);
        // Half way the panel must be at neither end, which rules out a jump at the start or at the
        // finish.
        scene.RunSeconds(MenuGlobals.animationDuration / 2f);
        Assert.NotEqual(outside, panel.anchoredPosition);
        Assert.NotEqual(Place, panel.anchoredPosition);

        scene.RunSeconds(AnimationAndMargin);
        Assert.Equal(Place, panel.anchoredPosition);
    }

    [Fact]
    public void Moving_out_with_deactivate_later_hides_the_panel_only_once_it_is_out()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Place);
        var tweener = scene.Attach<MenuItemTweener>(panel);
        // The explicit inPos and outPos now replace the panel's own place and the side offset, so
        // the panel ends at (1, 2) and not at Place.
        tweener.useGenericPositions = true;
        tweener.inPos = new Vector2(1f, 2f);
        tweener.outPos = new Vector2(900f, 2f);
        scene.Step();

        tweener.MoveOut(MenuGlobals.animationDelay, deactivateLater: true);
        // The delay plus half an animation falls in mid-slide, where a panel hidden at the command
        // or at the end of the delay would already be inactive.
        scene.RunSeconds(MenuGlobals.animationDelay + (MenuGlobals.animationDuration / 2f));
        Assert.True(panel.activeSelf);

        scene.RunSeconds(AnimationAndMargin);
        Assert.Equal(tweener.outPos, panel.anchoredPosition);
        Assert.False(panel.activeSelf);

        tweener.MoveIn(0f, activateFirst: true, blockButtons: false);
        // activateFirst takes effect inside the call, so the panel is visible from the start of
        // its way in.
        Assert.True(panel.activeSelf);
        scene.RunSeconds(AnimationAndMargin);
        Assert.Equal(tweener.inPos, panel.anchoredPosition);
    }

    [Fact]
    public void A_tweener_started_during_a_pause_still_finishes_and_a_later_command_overrides_an_earlier_one()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Place);
        var tweener = scene.Attach<MenuItemTweener>(panel);
        tweener.startInactive = true;
        scene.Step();
        Assert.False(panel.activeSelf);
        scene.Pause();

        tweener.MoveOut(0f, deactivateLater: false);
        // Three frames let the move out get under way. If it survived the next command it would go
        // on pulling the panel away, and the final position would not be Place.
        scene.Step(3);
        tweener.MoveIn(0f, activateFirst: true, blockButtons: false);
        scene.RunSeconds(AnimationAndMargin);

        Assert.Equal(Place, panel.anchoredPosition);
        Assert.True(panel.activeSelf);
    }

    [Fact]
    public void Alpha_starts_invisible_shows_to_full_and_hides_to_nothing()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Place);
        var fader = scene.Attach<MenuItemAlpha>(panel);
        fader.startInvisible = true;
        scene.Step(3);
        Assert.Equal(0f, panel.alpha);
        Assert.False(panel.activeSelf);

        fader.Show(0f, blockButtons: false);
        Assert.True(panel.activeSelf);
        scene.RunSeconds(MenuGlobals.animationDuration / 2f);
        // The range is wide because only a partial fade matters here, not the exact value that the
        // easing gives at half time.
        Assert.InRange(panel.alpha, 0.05f, 0.95f);
        scene.RunSeconds(AnimationAndMargin);
        Assert.Equal(1f, panel.alpha);

        fader.Hide(0f);
        scene.RunSeconds(AnimationAndMargin);
        Assert.Equal(0f, panel.alpha);
        Assert.False(panel.activeSelf);

        fader.ShowImmediately();
        // Far less than an animation, so reaching full alpha now shows that no fade was run.
        scene.Step(3);
        Assert.Equal(1f, panel.alpha);
        Assert.True(panel.activeSelf);
    }

    [Fact]
    public void A_parked_scaler_comes_back_for_its_animation_grows_fades_and_parks_again_when_finished()
    {
        using var scene = new WidgetsTestScene();
        var label = scene.AddPanel(Place);
        var scaler = scene.Attach<MenuItemScaler>(label);
        scaler.startOutside = true;
        scene.Step();
        Assert.Equal(scaler.outPos, label.anchoredPosition);
        // The place has to be remembered before the label is parked; otherwise the scaler would
        // later bring it back to outPos.
        Assert.Equal(Place, scaler.originalPos);

        scaler.ScaleToBig(0.2f, blockButtons: true, goOutWhenFinished: true, AlphaTweenType.ToZero);
        // At 0.1 of the 0.2 second delay nothing may have happened yet: the label stays parked and
        // the buttons stay usable, although blocking was asked for.
        scene.RunSeconds(0.1);
        Assert.Equal(scaler.outPos, label.anchoredPosition);
        Assert.True(MenuGlobals.isButtonsReady);

        // Now 0.25 seconds have passed, 0.05 into the animation, so the label is back in place and
        // the buttons are blocked.
        scene.RunSeconds(0.15);
        Assert.Equal(Place, label.anchoredPosition);
        Assert.False(MenuGlobals.isButtonsReady);

        // Ends 0.05 seconds after the animation does, by which time the label is three times its
        // size, transparent and parked again.
        scene.RunSeconds(MenuGlobals.animationDuration);
        Assert.Equal(new Vector2(3f, 3f), label.localScale);
        Assert.Equal(0f, label.alpha);
        Assert.Equal(scaler.outPos, label.anchoredPosition);
    }

    [Fact]
    public void A_scaler_can_start_big_and_shrink_back_while_fading_in()
    {
        using var scene = new WidgetsTestScene();
        var label = scene.AddPanel(Place);
        // Made transparent by hand, because startBig sets only the scale and the fade to one needs
        // something to raise.
        label.alpha = 0f;
        var scaler = scene.Attach<MenuItemScaler>(label);
        scaler.startBig = true;
        scene.Step();
        Assert.Equal(new Vector2(3f, 3f), label.localScale);

        scaler.ScaleToSmall(0f, blockButtons: false, goOutWhenFinished: false, AlphaTweenType.ToOne);
        scene.RunSeconds(AnimationAndMargin);

        Assert.Equal(Vector2.One, label.localScale);
        Assert.Equal(1f, label.alpha);
        Assert.Equal(Place, label.anchoredPosition);
    }

    [Fact]
    public void A_shower_pops_open_from_a_dot_and_when_closed_hides_a_tenth_of_a_second_after_shrinking()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Place);
        var shower = scene.Attach<MenuItemShower>(panel);
        shower.startInactive = true;
        scene.Step();
        Assert.False(panel.activeSelf);

        shower.Show(0f, activateFirst: true, blockButtons: false);
        Assert.True(panel.activeSelf);
        // Checked before any frame runs: Show sets the small scale itself, so the panel never
        // appears for a frame at full size.
        Assert.Equal(shower.outScale, panel.localScale);
        scene.RunSeconds(AnimationAndMargin);
        Assert.Equal(shower.inScale, panel.localScale);
        Assert.Equal(1f, panel.alpha);

        shower.Close(0f, deactivateLater: true);
        // Past the end of the shrinking by 0.03 seconds but still inside DeactivateAfter, so the
        // panel is small and yet active.
        scene.RunSeconds(MenuGlobals.animationDuration + 0.03);
        Assert.Equal(shower.outScale, panel.localScale);
        Assert.Equal(shower.outAlpha, panel.alpha, 4);
        Assert.True(panel.activeSelf);

        // The 0.03 seconds already spent serve as the margin here, so the wait is over and the
        // panel is hidden.
        scene.RunSeconds(MenuItemShower.DeactivateAfter);
        Assert.False(panel.activeSelf);
    }
}
