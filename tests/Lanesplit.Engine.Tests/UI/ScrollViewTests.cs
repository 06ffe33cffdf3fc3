/*
 * Checks scrolling by wheel, by drag and by setting the offset, and how scrolling shares the
 * pointer with buttons in the list. The constructor builds one view with a button at either end of
 * its content, and the tests drive it through the rig's pointer. An offset of zero shows the top
 * of the content, and a growing offset moves the content up.
 */
using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    /// <summary>
    /// Inside the window and, at rest, just below the first button, which ends at y = 0.
    /// </summary>
    private static readonly Vector2 EmptySpot = new(0f, -25f);
    private readonly UiRig _rig = new();
    private readonly ScrollView _view;
    private readonly Button _first;
    private readonly Button _last;

    public ScrollViewTests()
    {
        // A 200 × 100 window at the origin onto a 300-tall list: it scrolls 200 at most.
        _view = _rig.AddCanvas().root.AddChild(new ScrollView("list") { size = new Vector2(200f, 100f) });
        _view.content.size = new Vector2(200f, 300f);
        _first = _view.content.AddChild(new Button("first") { anchoredPosition = new Vector2(0f, 125f), size = new Vector2(200f, 50f) });
        _last = _view.content.AddChild(new Button("last") { anchoredPosition = new Vector2(0f, -125f), size = new Vector2(200f, 50f) });
        // Runs one frame before a test reads positions or sends input.
        _rig.Host.Step();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AtRestTheContentsTopSitsAtTheWindowsTop()
    {
        Assert.Equal(Vector2.Zero, _view.scrollOffset);
        Assert.Equal(new Vector2(0f, 200f), _view.maxScroll);
        // The button's top is the content's top, 125 + 25 = 150, which is placed at the window's
        // top of 50.
        Assert.Equal(new UiRect(-100f, 0f, 100f, 50f), _first.worldRect);
    }

    [Fact]
    public void TheWheelScrollsBySteps()
    {
        _rig.Scroll(EmptySpot, -1f);
        // One notch is 60 units, and turning the wheel down is negative.
        Assert.Equal(60f, _view.scrollOffset.Y);
        Assert.Equal(85f, _first.worldCenter.Y, 3);

        // 60 + 5 × 60 would be 360, so the offset stops at the maximum of 200.
        _rig.Scroll(EmptySpot, -5f);
        Assert.Equal(200f, _view.scrollOffset.Y);

        _rig.Scroll(EmptySpot, 10f);
        Assert.Equal(0f, _view.scrollOffset.Y);
    }

    [Fact]
    public void DraggingMovesTheContentWithThePointerAndStopsAtTheEnd()
    {
        // The 30 units sideways are dropped, because only the vertical axis scrolls by default.
        _rig.Drag(EmptySpot, EmptySpot + new Vector2(30f, 50f));
        Assert.Equal(new Vector2(0f, 50f), _view.scrollOffset);

        _rig.Drag(EmptySpot, EmptySpot + new Vector2(0f, 500f));
        Assert.Equal(new Vector2(0f, 200f), _view.scrollOffset);

        // The drag starts from the clamped 200, not from the 550 the pointer asked for, so moving
        // back takes effect immediately.
        _rig.Drag(EmptySpot, EmptySpot + new Vector2(0f, -20f));
        Assert.Equal(new Vector2(0f, 180f), _view.scrollOffset);
    }

    [Fact]
    public void HorizontalScrollingFollowsTheOtherAxis()
    {
        _view.vertical = false;
        _view.horizontal = true;
        _view.content.size = new Vector2(500f, 100f);

        // Dragging left raises the offset by 120, within the maximum of 500 - 200 = 300, and the
        // vertical 40 is ignored.
        _rig.Drag(EmptySpot, EmptySpot + new Vector2(-120f, 40f));

        Assert.Equal(new Vector2(120f, 0f), _view.scrollOffset);
    }

    [Fact]
    public void ADragStartingOnAButtonScrollsInsteadOfClicking()
    {
        var events = new List<string>();
        _first.onPress.AddListener(() => events.Add("press"));
        _first.onRelease.AddListener(() => events.Add("release"));
        _first.onClick.AddListener(() => events.Add("click"));

        _rig.Drag(new Vector2(0f, 25f), new Vector2(0f, 75f));

        Assert.Equal(50f, _view.scrollOffset.Y, 3);
        // The button still gets its release, so it does not stay pressed, but the click is lost to
        // the scroll.
        Assert.Equal(["press", "release"], events);
    }

    [Fact]
    public void ATapOnAButtonInsideClicksIt()
    {
        int clicks = 0;
        _first.onClick.AddListener(() => clicks++);

        _rig.Click(new Vector2(0f, 25f));

        Assert.Equal(1, clicks);
        Assert.Equal(Vector2.Zero, _view.scrollOffset);
    }

    [Fact]
    public void PartsOfChildrenOutsideTheWindowCannotBeHit()
    {
        _view.scrollOffset = new Vector2(0f, 160f);

        // "last" now spans y -90..-40, and the window ends at -50.
        Assert.Same(_last, _rig.Ui.Raycast(new Vector2(0f, -45f)));
        // This point is within the button's own rectangle but below the window's edge, so nothing
        // is hit.
        Assert.Null(_rig.Ui.Raycast(new Vector2(0f, -70f)));
    }
}
