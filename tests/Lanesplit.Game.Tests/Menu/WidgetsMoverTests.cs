/*
 * Checks the movers that slide menu panels between their place and a spot off one side of it. A
 * test sets the options, runs one frame so that the mover takes its starting position, then flips
 * isInside and runs frames until state reports Inside or Outside. The flag is only a command: the
 * frames that follow carry it out, and state lags behind it. The cases cover direction, custom
 * distance, reversal, pausing and the variant that moves and hides a separate target.
 */
using System.Numerics;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Tests.Menu;

[Collection("GameState")]
public sealed class WidgetsMoverTests
{
    /// <summary>
    /// Fractional and away from the origin, so the exact comparisons catch a slide that stops a
    /// little short, drifts over its steps, or returns to zero instead of to the panel's own place.
    /// </summary>
    private static readonly Vector2 Start = new(13.7f, -42.1f);

    [Theory]
    [InlineData(ScreenOrientationCustom.Left, -500f, 0f)]
    [InlineData(ScreenOrientationCustom.Right, 500f, 0f)]
    [InlineData(ScreenOrientationCustom.Top, 0f, 200f)]
    [InlineData(ScreenOrientationCustom.Bottom, 0f, -200f)]
    public void A_mover_that_starts_outside_waits_off_its_side_then_slides_in_to_exactly_its_place(ScreenOrientationCustom side, float dx, float dy)
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Start);
        var mover = scene.Attach<MenuItemMover>(panel);
        mover.screenOrientation = side;
        mover.startOutside = true;
        // Set along with startOutside so that the command agrees with the starting position and
        // the first frame begins no slide.
        mover.isInside = false;

        scene.Step();
        // The offset is added to the panel's own place: for Left, x is 13.7 - 500 = -486.3 and y
        // stays at -42.1.
        Assert.Equal(Start + new Vector2(dx, dy), panel.anchoredPosition);
        Assert.Equal(MenuItemMoveState.Outside, mover.state);

        mover.isInside = true;
        scene.Step();
        Assert.Equal(MenuItemMoveState.Moving, mover.state);
        float firstStep = Vector2.Distance(panel.anchoredPosition, Start + new Vector2(dx, dy));
        // One of dx and dy is zero, so the absolute value of their sum is the whole distance. The
        // first frame must cover some of it, but not jump all the way.
        Assert.True(firstStep > 0f && firstStep < MathF.Abs(dx + dy), $"moved {firstStep}");

        Assert.True(scene.RunUntil(() => mover.state == MenuItemMoveState.Inside, 2.0));
        Assert.Equal(Start, panel.anchoredPosition);
    }

    [Theory]
    [InlineData(ScreenOrientationCustom.Left, -640f, 0f)]
    [InlineData(ScreenOrientationCustom.Top, 0f, 720f)]
    public void Custom_movement_replaces_the_offset_along_the_panels_axis(ScreenOrientationCustom side, float dx, float dy)
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Start);
        var mover = scene.Attach<MenuItemMover>(panel);
        mover.screenOrientation = side;
        mover.hasCustomMovement = true;
        // Both distances are given as positive amounts and the side supplies axis and sign: Left
        // uses 640 as -640 and ignores 720, while Top uses 720 upwards and ignores 640.
        mover.customMoveHorizontal = 640f;
        mover.customMoveVertical = 720f;
        scene.Step();

        mover.isInside = false;
        Assert.True(scene.RunUntil(() => mover.state == MenuItemMoveState.Outside, 2.0));
        Assert.Equal(Start + new Vector2(dx, dy), panel.anchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Commands_flipped_within_one_frame_leave_the_panel_where_the_last_one_points(bool startOutside)
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Start);
        var mover = scene.Attach<MenuItemMover>(panel);
        mover.startOutside = startOutside;
        mover.isInside = !startOutside;
        scene.Step();
        var rest = panel.anchoredPosition;

        // Both assignments fall between two frames, so the mover sees only the last. With
        // startOutside false the flag goes true, false, true, and the panel must not stir.
        mover.isInside = startOutside;
        mover.isInside = !startOutside;
        // Several frames, so that a slide wrongly begun by the first assignment would have moved
        // the panel visibly.
        scene.Step(5);

        Assert.Equal(rest, panel.anchoredPosition);
        Assert.Equal(startOutside ? MenuItemMoveState.Outside : MenuItemMoveState.Inside, mover.state);
    }

    [Fact]
    public void A_panel_reverses_halfway_and_still_comes_to_rest_at_its_place()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Start);
        var mover = scene.Attach<MenuItemMover>(panel);
        mover.screenOrientation = ScreenOrientationCustom.Right;
        scene.Step();

        mover.isInside = false;
        scene.Step(5);
        // Confirms that the panel is really between its two ends, since reversing a finished slide
        // would prove nothing.
        Assert.True(mover.isMoving);
        mover.isInside = true;

        Assert.True(scene.RunUntil(() => mover.state == MenuItemMoveState.Inside, 2.0));
        Assert.Equal(Start, panel.anchoredPosition);
    }

    [Fact]
    public void A_mover_keeps_sliding_while_the_game_is_paused()
    {
        using var scene = new WidgetsTestScene();
        var panel = scene.AddPanel(Start);
        var mover = scene.Attach<MenuItemMover>(panel);
        mover.startOutside = true;
        mover.isInside = false;
        scene.Step();
        // Paused only after the panel is parked. A mover that ran on paused game time would stay
        // there and RunUntil would return false.
        scene.Pause();

        mover.isInside = true;
        Assert.True(scene.RunUntil(() => mover.state == MenuItemMoveState.Inside, 2.0));
        Assert.Equal(Start, panel.anchoredPosition);
    }

    [Fact]
    public void The_optimized_mover_hides_its_target_whenever_it_is_out_and_shows_it_before_it_comes_in()
    {
        using var scene = new WidgetsTestScene();
        var holder = scene.AddPanel(Vector2.Zero);
        var target = scene.AddPanel(Start);
        var mover = scene.Attach<MenuItemMoverOptimized>(holder);
        // The mover is attached to the holder but moves and hides the target, so the holder has to
        // stay active and at zero throughout.
        mover.targetObj = target;
        mover.startOutside = true;
        mover.isInside = false;
        scene.Step();
        Assert.False(target.activeSelf);
        Assert.True(holder.activeSelf);

        mover.isInside = true;
        scene.Step();
        // Active after a single frame, well before arrival, so the slide in can be seen.
        Assert.True(target.activeSelf);
        Assert.True(scene.RunUntil(() => mover.state == MenuItemMoveState.Inside, 2.0));
        Assert.Equal(Start, target.anchoredPosition);
        Assert.Equal(Vector2.Zero, holder.anchoredPosition);

        mover.isInside = false;
        scene.Step();
        // Still active one frame into the way out; hiding comes only when state reaches Outside.
        Assert.True(target.activeSelf);
        Assert.True(scene.RunUntil(() => mover.state == MenuItemMoveState.Outside, 2.0));
        Assert.False(target.activeSelf);
    }
}
