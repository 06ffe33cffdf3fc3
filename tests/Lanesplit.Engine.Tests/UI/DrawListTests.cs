/*
 * Checks the flat draw list that the UI system collects from its canvases: its order, the folded
 * tint, what is left out and what is clipped. Tests build widgets under a canvas root and read the
 * result through Names for the order or Item for one widget. Both helpers collect afresh into the
 * shared _items list without stepping a frame, so a changed depth or sort order has to show at the
 * very next collection.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    private readonly UiRig _rig = new();
    private readonly List<WidgetDrawItem> _items = [];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ParentsDrawBeforeChildrenAndSiblingsByDepthThenOrder()
    {
        var root = _rig.AddCanvas().root;
        var back = root.AddChild(new Panel("back") { depth = 5 });
        root.AddChild(new Panel("front") { depth = 10 });
        root.AddChild(new Panel("sameDepthFirst"));
        root.AddChild(new Panel("sameDepthSecond"));
        back.AddChild(new Label("backLabel"));

        Assert.Equal(["Root", "sameDepthFirst", "sameDepthSecond", "back", "backLabel", "front"], Names());

        // Depth 20 passes front's 10. The label moves along with back, since its own depth of 0 is
        // compared only with back's other children.
        back.depth = 20;
        Assert.Equal(["Root", "sameDepthFirst", "sameDepthSecond", "front", "back", "backLabel"], Names());
    }

    [Fact]
    public void CanvasesDrawInSortOrderWhateverTheOrderTheyCameIn()
    {
        _rig.AddCanvas(sortOrder: 3, name: "hud").root.name = "hudRoot";
        _rig.AddCanvas(sortOrder: -1, name: "back").root.name = "backRoot";
        var popup = _rig.AddCanvas(sortOrder: 3, name: "popup");
        popup.root.name = "popupRoot";

        Assert.Equal(["backRoot", "hudRoot", "popupRoot"], Names());

        // The two canvases at 3 kept the order they were added in. At -5 popup sorts ahead of back
        // at -1.
        popup.sortOrder = -5;
        Assert.Equal(["popupRoot", "backRoot", "hudRoot"], Names());
    }

    [Fact]
    public void ItemsCarryTheTintWithTheAlphasFoldedIn()
    {
        var root = _rig.AddCanvas().root;
        root.alpha = 0.5f;
        var panel = root.AddChild(new Panel("panel") { color = new Color(1f, 0.5f, 0.25f, 0.8f), anchoredPosition = new Vector2(-215f, 100f), size = new Vector2(100f, 40f), localScale = new Vector2(2f) });

        var item = Item(panel);

        // The tint's alpha is the panel's 0.8 times the root's 0.5, while item.alpha holds the 0.5
        // alone.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.4f), item.color);
        Assert.Equal(0.5f, item.alpha);
        Assert.Equal(new Vector2(-215f, 100f), item.center);
        Assert.Equal(new Vector2(200f, 80f), item.size);
        // Scale 2 doubles 100 × 40 to 200 × 80 about the centre, so x runs -215 ± 100 and y runs
        // 100 ± 40.
        Assert.Equal(new UiRect(-315f, 60f, -115f, 140f), item.rect);
        Assert.False(item.isClipped);
    }

    [Fact]
    public void HiddenAndFullyTransparentSubtreesAreLeftOut()
    {
        var root = _rig.AddCanvas().root;
        root.AddChild(new Panel("hidden") { visible = false }).AddChild(new Label("underHidden"));
        root.AddChild(new Panel("faded") { alpha = 0f }).AddChild(new Label("underFaded"));
        // A clear colour hides the label below as well, because colour multiplies down the tree.
        root.AddChild(new Panel("clear") { color = Color.clear }).AddChild(new Label("underClear"));
        root.AddChild(new Label("shown"));

        Assert.Equal(["Root", "shown"], Names());
    }

    [Fact]
    public void ClippedChildrenCarryTheClipAndThoseOutsideItAreLeftOut()
    {
        var root = _rig.AddCanvas().root;
        var window = root.AddChild(new Panel("window") { size = new Vector2(200f, 100f), clipChildren = true });
        var inner = window.AddChild(new Panel("inner") { size = new Vector2(300f, 50f) });
        window.AddChild(new Panel("outside") { anchoredPosition = new Vector2(0f, 200f), size = new Vector2(50f, 50f) });

        // The inner panel is wider than the window but overlaps it, so it stays in the list with
        // the clip attached. The outside panel spans y 175 to 225, above the window's top at 50.
        var item = Item(inner);

        Assert.True(item.isClipped);
        Assert.Equal(new UiRect(-100f, -50f, 100f, 50f), item.clip);
        Assert.DoesNotContain("outside", Names());
        // A clipping widget cuts its children, not itself.
        Assert.False(Item(window).isClipped);
    }

    private List<string> Names()
    {
        _items.Clear();
        _rig.Ui.CollectDrawList(_items);
        var names = new List<string>();
        foreach (var i in _items)
        {
            names.Add(i.widget.name);
        }

        return names;
    }

    private WidgetDrawItem Item(Widget w)
    {
        _items.Clear();
        _rig.Ui.CollectDrawList(_items);
        // Single throws when the widget is missing or listed twice, so a lookup also proves there
        // is exactly one item.
        return _items.Single(i => i.widget == w);
    }
}
