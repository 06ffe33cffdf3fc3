/*
 * Drives a UIHandlebar with a simulated pointer and checks the steering that arrives at the input
 * controller, along with the thumb and bar image. The constructor selects handlebar steering and
 * places a 400-unit-wide bar on a canvas; each test then moves the pointer and runs frames before
 * it reads anything. The steering setting is static, so the class shares the "GameState"
 * collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>The on-screen handlebar, touched and dragged through the real pointer routing.</summary>
[Collection("GameState")]
public sealed class ControlsHandlebarTests : IDisposable
{
    private static readonly Vector2 Centre = new(-300f, -200f);
    private const float Width = 400f;

    private readonly ControlsRig _rig = new();
    private readonly UIHandlebar _handlebar;

    public ControlsHandlebarTests()
    {
        ControllerStates.steeringType = SteeringType.Handlebar;
        var canvas = _rig.Runtime.CreateGameObject("Canvas").AddComponent<Canvas>();
        _handlebar = canvas.root.AddChild(new UIHandlebar("Handlebar", new Vector2(Width, 160f)) { anchoredPosition = Centre });
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0.25f, 1f)]
    [InlineData(0.45f, 1f)]
    [InlineData(0.125f, 0.5f)]
    [InlineData(-0.1f, -0.4f)]
    [InlineData(-0.25f, -1f)]
    [InlineData(0f, 0f)]
    public void A_touch_steers_by_its_offset_full_at_a_quarter_width(float widths, float expected)
    {
        // Full steering is reached 100 units from the centre: 0.125 × 400 = 50 units gives 0.5,
        // and 0.45 × 400 = 180 units is clamped to 1.
        _rig.Pointer(Centre + new Vector2(widths * Width, 0f), held: true);

        _rig.Step(2);

        Assert.True(_rig.Controller.isHandlebarPressed);
        Assert.Equal(expected, _rig.Controller.handlebarTilt, 4);
        Assert.Equal(expected, _rig.Controller.rawSteering, 4);
    }

    [Fact]
    public void The_marker_follows_the_finger_but_stays_within_four_tenths_of_the_width()
    {
        _rig.Pointer(Centre + new Vector2(0.1f * Width, 0f), held: true);
        _rig.Step();
        Assert.Equal(0.1f * Width, _handlebar.thumbTrans.anchoredPosition.X, 3);

        // The finger is now 360 units out, past the bar's edge at 200, yet it still steers because
        // the press began on the bar.
        _rig.Pointer(Centre + new Vector2(0.9f * Width, 20f), held: true);
        _rig.Step();

        Assert.Equal(UIHandlebar.ThumbLimit * Width, _handlebar.thumbTrans.anchoredPosition.X, 3);
        Assert.Equal(1f, _rig.Controller.handlebarTilt);
    }

    [Fact]
    public void Dragging_back_from_beyond_the_limit_steers_from_where_the_finger_is()
    {
        _rig.Pointer(Centre + new Vector2(0.3f * Width, 0f), held: true);
        _rig.Step();
        _rig.Pointer(Centre + new Vector2(0.9f * Width, 0f), held: true);
        _rig.Step();
        // Steering follows the finger's position, not movement added to the clamped thumb: 0.05 ×
        // 400 = 20 units out gives 20 / 100 = 0.2.
        _rig.Pointer(Centre + new Vector2(0.05f * Width, 0f), held: true);
        _rig.Step();

        Assert.Equal(0.2f, _rig.Controller.handlebarTilt, 4);
    }

    [Fact]
    public void Letting_go_centres_the_steering()
    {
        _rig.Pointer(Centre + new Vector2(0.2f * Width, 0f), held: true);
        _rig.Step(2);
        // The pointer stays where it was, so the return to zero can come only from the release;
        // held there it would steer 0.8.
        _rig.Pointer(Centre + new Vector2(0.2f * Width, 0f), held: false);

        _rig.Step(2);

        Assert.False(_rig.Controller.isHandlebarPressed);
        Assert.Equal(0f, _rig.Controller.rawSteering);
        Assert.Equal(0f, _handlebar.thumbTrans.anchoredPosition.X);
    }

    [Fact]
    public void The_bar_image_turns_against_the_steering()
    {
        _rig.Pointer(Centre + new Vector2(0.3f * Width, 0f), held: true);

        // The image's rotation is checked after a full second, leaving it time to turn; full right
        // steering ends at a negative angle.
        _rig.RunSeconds(1);

        Assert.Equal(-UIHandlebar.TurnDegrees, _handlebar.trans.rotation, 2);
    }

    [Fact]
    public void A_touch_elsewhere_does_not_steer()
    {
        _rig.Pointer(new Vector2(400f, 200f), held: true);

        _rig.Step(2);

        Assert.False(_rig.Controller.isHandlebarPressed);
        Assert.Equal(0f, _rig.Controller.rawSteering);
    }
}
