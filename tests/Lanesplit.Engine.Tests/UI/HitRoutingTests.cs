/*
 * Checks which widget receives the pointer when several lie under it, and when the UI counts as
 * being under the pointer. Tests lay widgets out on canvases from the rig, then either send a
 * click through whole frames and count the listeners that ran, or ask Raycast directly. Raycast
 * needs no frame in between, so a new sort order counts at once.
 */
using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class HitRoutingTests : IDisposable
{
    /// <summary>
    /// Lies inside both buttons of the depth test: the first spans x -50 to 50, the second -30 to
    /// 70.
    /// </summary>
    private static readonly Vector2 Overlap = new(10f, 0f);
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// At equal depth the later sibling wins, as it is drawn on top. Otherwise the greater depth
    /// wins, also among negatives: -3 beats -4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "second")]
    [InlineData(1, 0, "first")]
    [InlineData(0, 1, "second")]
    [InlineData(-3, -4, "first")]
    public void ThePressGoesToTheTopMostByDepthThenOrder(int firstDepth, int secondDepth, string expected)
    {
        var root = _rig.AddCanvas().root;
        var first = root.AddChild(new Button("first") { size = new Vector2(100f, 100f), depth = firstDepth });
        var second = root.AddChild(new Button("second") { anchoredPosition = new Vector2(20f, 0f), size = new Vector2(100f, 100f), depth = secondDepth });
        var clicked = new List<string>();
        first.onClick.AddListener(() => clicked.Add("first"));
        second.onClick.AddListener(() => clicked.Add("second"));

        _rig.Click(Overlap);

        Assert.Equal([expected], clicked);
    }

    [Fact]
    public void AHigherCanvasSortOrderWinsOverAnyDepth()
    {
        var low = _rig.AddCanvas(sortOrder: 0);
        var high = _rig.AddCanvas(sortOrder: 5);
        var under = low.root.AddChild(new Button("under") { size = new Vector2(100f, 100f), depth = 100 });
        var over = high.root.AddChild(new Button("over") { size = new Vector2(100f, 100f) });

        // Depth 100 counts only inside its own canvas, so sort order 5 still beats 0.
        Assert.Same(over, _rig.Ui.Raycast(Overlap));

        low.sortOrder = 10;
        Assert.Same(under, _rig.Ui.Raycast(Overlap));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("disabled")]
    [InlineData("disabledParent")]
    [InlineData("notATarget")]
    public void ThePointerPassesThroughWhatCannotTakeIt(string blocker)
    {
        var root = _rig.AddCanvas().root;
        var below = root.AddChild(new Button("below") { size = new Vector2(100f, 100f) });
        // The holder covers the lower button completely, yet a plain panel does not stop the
        // pointer. In each case the click must fall through both the holder and the top button.
        var holder = root.AddChild(new Panel("holder") { size = new Vector2(100f, 100f) });
        var top = holder.AddChild(new Button("top") { size = new Vector2(100f, 100f) });
        switch (blocker)
        {
            case "hidden":
                top.visible = false;
                break;
            case "disabled":
                top.interactable = false;
                break;
            case "disabledParent":
                // Only the parent is switched off here; the button's own flag stays on, so the
                // state has to be inherited.
                holder.interactable = false;
                break;
            default:
                top.raycastTarget = false;
                break;
        }

        int belowClicks = 0;
        int topClicks = 0;
        below.onClick.AddListener(() => belowClicks++);
        top.onClick.AddListener(() => topClicks++);

        _rig.Click(Overlap);

        Assert.Equal(1, belowClicks);
        Assert.Equal(0, topClicks);
    }

    [Fact]
    public void APressOnALabelInsideAButtonGoesToTheButton()
    {
        var button = _rig.AddCanvas().root.AddChild(new Button("button") { size = new Vector2(200f, 60f) });
        // The label is made a raycast target so that it is what the pointer meets first. The press
        // then has to climb to the button above it in the tree.
        button.AddChild(new Label("caption", "Play") { size = new Vector2(200f, 60f), raycastTarget = true });
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        _rig.Click(Vector2.Zero);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PointerOverUiCoversTargetsAndPressesThatBeganOnThem()
    {
        _rig.AddCanvas().root.AddChild(new Button("button") { anchoredPosition = new Vector2(-400f, 0f), size = new Vector2(100f, 100f) });
        var onButton = new Vector2(-400f, 0f);
        var offButton = new Vector2(300f, 0f);

        _rig.Hover(offButton);
        Assert.False(_rig.Ui.IsPointerOverUi());

        _rig.Hover(onButton);
        Assert.True(_rig.Ui.IsPointerOverUi());

        _rig.Press(onButton);
        // The pointer is now far from the button, which ends at x = -350, but the held press began
        // there and still counts as over the UI.
        _rig.DragTo(offButton);
        Assert.True(_rig.Ui.IsPointerOverUi());

        _rig.Release(offButton);
        // Once the button is let go, only the current position matters.
        _rig.Hover(offButton);
        Assert.False(_rig.Ui.IsPointerOverUi());
        // The overload with a point takes screen pixels, hence the conversion, and ignores where
        // the pointer is.
        Assert.True(_rig.Ui.IsPointerOverUi(_rig.Ui.CanvasToScreen(onButton)));
    }
}
