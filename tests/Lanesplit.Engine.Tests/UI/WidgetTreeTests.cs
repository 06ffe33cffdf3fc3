/*
 * Checks the widget tree by itself, without a canvas, host or frames: inherited alpha, colour and
 * activity, world rectangles, hit tests, name lookup and moving children. Inherited values are
 * read again straight after an ancestor changes, so they must never be stale.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.UI;

public class WidgetTreeTests
{
    [Fact]
    public void AlphaAndColourMultiplyDownTheTree()
    {
        var root = new Widget("root") { alpha = 0.5f, color = new Color(1f, 0.5f, 1f, 1f) };
        var middle = root.AddChild(new Widget("middle") { alpha = 0.5f, color = new Color(0.5f, 1f, 1f, 0.5f) });
        var leaf = middle.AddChild(new Label("leaf") { alpha = 0.8f });

        // 0.5 × 0.5 × 0.8 = 0.2. The colour's own alpha is not mixed in; it multiplies separately,
        // as the next check shows.
        Assert.Equal(0.2f, leaf.effectiveAlpha, 5);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), leaf.effectiveColor);

        root.alpha = 1f;
        // Only the root changed, and the leaf must follow: 1 × 0.5 × 0.8 = 0.4.
        Assert.Equal(0.4f, leaf.effectiveAlpha, 5);
    }

    [Fact]
    public void WorldRectFollowsTheParentsPositionScaleAndPivot()
    {
        // The parent's bottom-left corner sits at (100, 50); at scale 2 it spans 400 × 200, so its centre is (300, 150).
        var parent = new Widget("parent") { anchoredPosition = new Vector2(100f, 50f), size = new Vector2(200f, 100f), pivot = Vector2.Zero, localScale = new Vector2(2f) };
        var child = parent.AddChild(new Widget("child") { anchoredPosition = new Vector2(10f, 0f), size = new Vector2(20f, 20f) });

        Assert.Equal(new UiRect(100f, 50f, 500f, 250f), parent.worldRect);
        Assert.Equal(new Vector2(300f, 150f), parent.worldCenter);
        // The child is placed from the parent's centre, not its pivot. Its offset doubles to 20
        // and its size to 40, giving a centre of (320, 150).
        Assert.Equal(new UiRect(300f, 130f, 340f, 170f), child.worldRect);
        Assert.True(child.ContainsPoint(new Vector2(335f, 165f)));
        Assert.False(child.ContainsPoint(new Vector2(345f, 150f)));
    }

    [Fact]
    public void ContainsPointFollowsRotation()
    {
        var bar = new Widget("bar") { size = new Vector2(200f, 20f), rotation = 90f };

        // Turned by 90 degrees the bar is 20 wide and 200 tall, so 90 up is inside and 90 to the
        // right is not.
        Assert.True(bar.ContainsPoint(new Vector2(0f, 90f)));
        Assert.False(bar.ContainsPoint(new Vector2(90f, 0f)));
        Assert.Equal(200f, bar.worldRect.height, 3);
    }

    [Fact]
    public void FindWalksANamePath()
    {
        var root = new Widget("root");
        var menu = root.AddChild(new Panel("menu"));
        var play = menu.AddChild(new Button("play"));
        menu.AddChild(new Label("title"));

        Assert.Same(play, root.Find("menu/play"));
        Assert.Same(play, root.Find<Button>("menu/play"));
        // The path matches, but the widget is a button, so asking for a label gives null rather
        // than an exception.
        Assert.Null(root.Find<Label>("menu/play"));
        Assert.Null(root.Find("menu/missing"));
        // A path starts at the direct children; deeper levels are not searched for a lone name.
        Assert.Null(root.Find("play"));
    }

    [Fact]
    public void AddingAChildMovesItAndRefusesCycles()
    {
        var a = new Widget("a");
        var b = new Widget("b");
        var c = a.AddChild(new Widget("c"));

        // No removal is needed first: adding takes the child away from its old parent.
        b.AddChild(c);

        Assert.Equal(0, a.childCount);
        Assert.Same(b, c.parent);
        // c is now below b, so putting b below c would close a loop.
        Assert.Throws<InvalidOperationException>(() => c.AddChild(b));
    }

    [Fact]
    public void HidingAnAncestorDeactivatesTheSubtree()
    {
        var root = new Widget("root");
        var leaf = root.AddChild(new Widget("mid")).AddChild(new Widget("leaf"));

        root.SetActive(false);
        Assert.False(leaf.activeInHierarchy);
        // The leaf's own flag is untouched, which is why it comes back when the root does.
        Assert.True(leaf.activeSelf);

        root.SetActive(true);
        Assert.True(leaf.activeInHierarchy);
    }
}
