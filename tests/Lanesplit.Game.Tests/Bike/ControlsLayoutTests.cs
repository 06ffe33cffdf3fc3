/*
 * Covers the on-screen controls from settings to input: ControlGroupRules picks the visible
 * groups, ControllerLayout gives their places, and ControllerGUIManager activates the matching
 * widgets. The first tests check the rules and layout as plain data, without a manager. The later
 * ones create a manager in the rig's scene, then inspect its widgets or press them through the
 * simulated pointer. Settings live in the static ControllerStates, so their order relative to
 * CreateManager decides whether the manager picks them up by itself.
 */
using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using G = Lanesplit.Game.Bike.Controls.ControlGroup;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>Which on-screen controls each control setting shows, where they sit, and that pressing them reaches the controller.</summary>
[Collection("GameState")]
public sealed class ControlsLayoutTests : IDisposable
{
    /// <summary>
    /// VisibleGroups reports a side's ThrottleBrake flag together with the pedals shown there, so
    /// each pedal combination below includes it. Leaving it out would break the exact comparison in
    /// the layout table.
    /// </summary>
    private const G LeftBigBrake = G.LeftThrottleBrake | G.LeftBigBrake;
    private const G LeftBigThrottle = G.LeftThrottleBrake | G.LeftBigThrottle;
    private const G LeftPedals = G.LeftThrottleBrake | G.LeftBrake | G.LeftThrottle;
    private const G LeftArrows = G.LeftArrowLeft | G.LeftArrowRight;
    private const G RightBigBrake = G.RightThrottleBrake | G.RightBigBrake;
    private const G RightBigThrottle = G.RightThrottleBrake | G.RightBigThrottle;
    private const G RightPedals = G.RightThrottleBrake | G.RightBrake | G.RightThrottle;
    private const G RightArrows = G.RightArrowLeft | G.RightArrowRight;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own rig
    /// and disposes of it afterwards.
    /// </summary>
    private readonly ControlsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds each combination of the settings, reading the enums at run time so that a new
    /// steering or throttle type is covered without an edit here. The value order must match the
    /// parameters of the theories that use it; the last two are both bool, so swapping them would
    /// compile unnoticed.
    /// </summary>
    public static TheoryData<SteeringType, ThrottleType, bool, bool> AllSettings
    {
        get
        {
            var data = new TheoryData<SteeringType, ThrottleType, bool, bool>();
            foreach (var steering in Enum.GetValues<SteeringType>())
            {
                foreach (var throttle in Enum.GetValues<ThrottleType>())
                {
                    foreach (bool detach in new[] { false, true })
                    {
                        foreach (bool invert in new[] { false, true })
                        {
                            data.Add(steering, throttle, detach, invert);
                        }
                    }
                }
            }

            return data;
        }
    }

    /// <summary>Settings → left side, right side, and the groups in neither (tilt, gamepad, bottom brake).</summary>
    [Theory]
    [InlineData(SteeringType.Tilt, true, ThrottleType.Manual, false, LeftBigBrake, RightBigThrottle, G.Tilt)]
    [InlineData(SteeringType.Tilt, true, ThrottleType.Manual, true, LeftBigThrottle, RightBigBrake, G.Tilt)]
    [InlineData(SteeringType.Tilt, true, ThrottleType.Auto, false, LeftBigBrake, RightBigBrake, G.Tilt)]
    [InlineData(SteeringType.Tilt, true, ThrottleType.Auto, true, LeftBigBrake, RightBigBrake, G.Tilt)]
    [InlineData(SteeringType.Tilt, false, ThrottleType.Manual, false, G.None, RightPedals, G.Tilt)]
    [InlineData(SteeringType.Tilt, false, ThrottleType.Manual, true, LeftPedals, G.None, G.Tilt)]
    [InlineData(SteeringType.Tilt, false, ThrottleType.Auto, false, G.None, RightBigBrake, G.Tilt)]
    [InlineData(SteeringType.Tilt, false, ThrottleType.Auto, true, LeftBigBrake, G.None, G.Tilt)]
    [InlineData(SteeringType.Buttons, true, ThrottleType.Manual, false, LeftArrows, RightPedals, G.None)]
    [InlineData(SteeringType.Buttons, false, ThrottleType.Manual, true, LeftPedals, RightArrows, G.None)]
    [InlineData(SteeringType.Buttons, true, ThrottleType.Auto, false, G.LeftArrowLeft, G.RightArrowRight, G.BottomBrake)]
    [InlineData(SteeringType.Buttons, false, ThrottleType.Auto, true, G.LeftArrowLeft, G.RightArrowRight, G.BottomBrake)]
    [InlineData(SteeringType.Handlebar, true, ThrottleType.Manual, false, G.LeftHandle, RightPedals, G.None)]
    [InlineData(SteeringType.Handlebar, true, ThrottleType.Manual, true, LeftPedals, G.RightHandle, G.None)]
    [InlineData(SteeringType.Handlebar, false, ThrottleType.Auto, false, G.LeftHandle, RightBigBrake, G.None)]
    [InlineData(SteeringType.Handlebar, false, ThrottleType.Auto, true, LeftBigBrake, G.RightHandle, G.None)]
    [InlineData(SteeringType.Gamepad, true, ThrottleType.Manual, false, G.None, G.None, G.Gamepad)]
    [InlineData(SteeringType.Gamepad, false, ThrottleType.Auto, true, G.None, G.None, G.Gamepad)]
    public void The_settings_show_the_controls_of_the_layout_table(SteeringType steering, bool detachBrakes, ThrottleType throttle, bool invert, G left, G right, G neither)
    {
        // The three columns are merged before an exact comparison, so an extra group fails just as
        // a missing one does. The split into sides is for the reader only. With tilt, detached
        // brakes and manual throttle, the brake is on the left and the throttle on the right, and
        // inverting swaps them; with automatic throttle both sides brake, so inverting changes
        // nothing. Note that the rows put detachBrakes before throttle, while VisibleGroups takes
        // it after.
        Assert.Equal(left | right | neither, ControlGroupRules.VisibleGroups(steering, throttle, detachBrakes, invert));
    }

    [Theory]
    [MemberData(nameof(AllSettings))]
    public void Controls_shown_together_fit_the_canvas_and_never_overlap(SteeringType steering, ThrottleType throttle, bool detachBrakes, bool invert)
    {
        var shown = ControlGroupRules.VisibleGroups(steering, throttle, detachBrakes, invert);
        var rects = new List<(string name, UiRect rect)>();
        foreach (var slot in ControllerLayout.Slots)
        {
            // Containers are skipped, since one would overlap the very controls it holds.
            if ((shown & slot.group) != 0 && slot.kind != ControlKind.Container)
            {
                rects.Add((slot.name, UiRect.FromCenter(slot.position, slot.size)));
            }
        }

        // Without this, a setting that shows nothing would pass, because the loops below would
        // have nothing to check.
        Assert.NotEmpty(rects);
        foreach (var (name, rect) in rects)
        {
            // The canvas is 1280 by 720 units with its origin in the middle, hence limits of 640
            // and 360 either way.
            Assert.True(rect.xMin >= -640f && rect.xMax <= 640f && rect.yMin >= -360f && rect.yMax <= 360f, $"{name} leaves the canvas");
        }

        for (int i = 0; i < rects.Count; i++)
        {
            // Starting after i tests each pair once and keeps a rectangle from being compared with
            // itself.
            for (int j = i + 1; j < rects.Count; j++)
            {
                Assert.False(rects[i].rect.Overlaps(rects[j].rect), $"{rects[i].name} overlaps {rects[j].name}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllSettings))]
    public void Adjusting_shows_exactly_the_widgets_of_the_shown_groups(SteeringType steering, ThrottleType throttle, bool detachBrakes, bool invert)
    {
        // The manager is created first, so its opening frame applies the earlier settings. The
        // ones assigned next must then take effect through AdjustControllerGUI alone, as no
        // further frame is run.
        var manager = CreateManager();
        (ControllerStates.steeringType, ControllerStates.throttleType, ControllerStates.detachBrakes, ControllerStates.invertControls) = (steering, throttle, detachBrakes, invert);

        manager.AdjustControllerGUI();

        var shown = ControlGroupRules.VisibleGroups(steering, throttle, detachBrakes, invert);
        Assert.Equal(shown, manager.shownGroups);
        for (int bit = 0; bit < ControllerGUIManager.GroupCount; bit++)
        {
            // Walks the groups as single bits from 0 up to GroupCount. A new group therefore needs
            // the next free bit, a higher count and at least one widget in its list.
            var group = (G)(1 << bit);
            var list = manager.GetList(group);
            Assert.NotEmpty(list);
            foreach (var widget in list)
            {
                // Checks both directions: widgets of shown groups must be active and those of
                // hidden groups inactive. activeInHierarchy also takes the parents into account,
                // so a widget under an inactive parent counts as hidden.
                Assert.True(((shown & group) != 0) == widget.activeInHierarchy, $"{group}: {widget.name}");
            }
        }
    }

    [Fact]
    public void The_settings_on_the_first_frame_are_applied_without_a_call()
    {
        // Has to be set before CreateManager, which runs the first frame.
        ControllerStates.steeringType = SteeringType.Handlebar;
        var manager = CreateManager();

        Assert.True(manager.goLeftHandleList[0].activeInHierarchy);
        Assert.False(manager.goTiltList[0].activeInHierarchy);
    }

    [Fact]
    public void Holding_an_on_screen_pedal_works_the_controller()
    {
        (ControllerStates.steeringType, ControllerStates.throttleType, ControllerStates.detachBrakes) = (SteeringType.Tilt, ThrottleType.Manual, true);
        // With these settings and controls not inverted, the right side shows the big throttle, so
        // the touch below lands on an active widget.
        var manager = CreateManager();

        _rig.Pointer(manager.goRightBigThrottleList[0].worldCenter, held: true);
        _rig.Step(2);
        Assert.True(_rig.Controller.gasPressed);

        _rig.Pointer(manager.goRightBigThrottleList[0].worldCenter, held: false);
        _rig.Step(2);
        Assert.False(_rig.Controller.gasPressed);
    }

    [Fact]
    public void With_split_arrows_the_bottom_brake_brakes_and_each_arrow_steers_its_way()
    {
        (ControllerStates.steeringType, ControllerStates.throttleType) = (SteeringType.Buttons, ThrottleType.Auto);
        var manager = CreateManager();

        _rig.Pointer(manager.goBottomBrakeList[0].worldCenter, held: true);
        _rig.Step(2);
        Assert.True(_rig.Controller.brakePressed);
        // The throttle is automatic here, so gas would be on if the brake did not override it.
        Assert.False(_rig.Controller.gasPressed);

        // Letting go for one frame ends the press on the brake, so the arrow receives a fresh
        // press instead of a drag that began elsewhere.
        _rig.Pointer(manager.goBottomBrakeList[0].worldCenter, held: false);
        _rig.Step();
        _rig.Pointer(manager.goLeftArrowLeftList[0].worldCenter, held: true);
        // Arrow steering builds up over several frames; half a second is enough to reach the full
        // -1.
        _rig.RunSeconds(0.5);
        Assert.True(_rig.Controller.leftButtonPressed);
        Assert.Equal(-1f, _rig.Controller.rawSteering);
    }

    [Fact]
    public void The_handlebar_of_the_layout_steers_fully_a_quarter_of_its_width_out()
    {
        ControllerStates.steeringType = SteeringType.Handlebar;
        var manager = CreateManager();
        // The cast ties the test to the layout: it throws if the first left handle widget is no
        // longer a UIHandlebar.
        var handlebar = (UIHandlebar)manager.goLeftHandleList[0];

        _rig.Pointer(handlebar.worldCenter + new Vector2(handlebar.size.X * 0.25f, 0f), held: true);
        _rig.Step(2);

        Assert.Equal(1f, _rig.Controller.rawSteering, 4);
    }

    /// <summary>
    /// Adds a manager to the rig's scene and runs one frame, in which it applies the current
    /// settings. Tests that want particular controls shown set ControllerStates before calling
    /// this, or call AdjustControllerGUI afterwards.
    /// </summary>
    private ControllerGUIManager CreateManager()
    {
        var manager = _rig.Runtime.CreateGameObject("ControllerGUI").AddComponent<ControllerGUIManager>();
        _rig.Step();
        return manager;
    }
}
