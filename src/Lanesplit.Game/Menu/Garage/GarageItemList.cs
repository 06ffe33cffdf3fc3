using System.Numerics;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// What the paint, decal and glove lists share: the items in a row inside a clipped panel, the selection frame on one
/// of them, the current-choice mark, the locks, and the scroll that keeps the framed item in view (the row slides in
/// 0.25 s so the item sits fourth, and stops at either end).
/// </summary>
public abstract class GarageItemList<TItem>
    where TItem : UICustomItem
{
    /// <summary>The distance from one item to the next in the decal and glove rows, as in the bikes' strip.</summary>
    public const float SlotPitch = 242f;

    private const float ScrollSeconds = 0.25f;
    private float _from, _to, _time = ScrollSeconds;

    protected GarageItemList(Widget root, string name, Vector2 position, Vector2 size, float spacing)
    {
        panel = UiFactory.Panel(root, name, position, size, UiFactory.PanelColor);
        var clip = UiFactory.Panel(panel, name + "Clip", new Vector2(0f, 20f), new Vector2(size.X - 20f, size.Y - 70f));
        clip.clipChildren = true;
        content = UiFactory.Panel(clip, name + "Content", new Vector2((-(size.X - 20f) * 0.5f) + 15f, 0f), new Vector2(0f, size.Y - 70f));
        content.pivot = new Vector2(0f, 0.5f);
        this.spacing = spacing;
        panel.visible = false;
    }

    public Panel panel { get; }

    public Panel content { get; }

    public float spacing { get; }

    /// <summary>False for a list that fits its panel (the palette): the frame moves, the row stays.</summary>
    public bool scrolls { get; protected init; } = true;

    public List<TItem> listItem { get; } = [];

    public int selectedItem { get; protected set; }

    protected Vector2 Slot(int i) => new((i * spacing) + (spacing * 0.5f), 0f);

    /// <summary>
    /// Moves the frame to <paramref name="k"/> and slides the row so the item sits fourth from the left (its left
    /// edge 15 − (k × pitch − 3 × pitch) from the view's); near either end the row stops at that end instead, so the
    /// framed item is always in view.
    /// </summary>
    public void ScrollTo(int k, bool immediately = false)
    {
        for (int i = 0; i < listItem.Count; i++)
        {
            listItem[i].objStroke.visible = i == k;
        }

        selectedItem = k;
        SlideTo(k, immediately);
    }

    /// <summary>Slides the row so item <paramref name="k"/> comes into view, leaving the frame where it is (keyboard focus).</summary>
    public void SlideTo(int k, bool immediately = false)
    {
        if (!scrolls || k < 0 || k >= listItem.Count)
        {
            return;
        }

        float start = content.parent!.size.X * -0.5f;
        _from = content.anchoredPosition.X;
        _to = start + RowOffset(k, listItem.Count, spacing, content.parent.size.X);
        _time = immediately ? ScrollSeconds : 0f;
        if (immediately)
        {
            content.anchoredPosition = new Vector2(_to, 0f);
        }
    }

    /// <summary>The position of the item whose button this is, or -1.</summary>
    public int IndexOf(Button button)
    {
        for (int i = 0; i < listItem.Count; i++)
        {
            if (listItem[i].button == button)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Where the row's left edge rests, from the view's left edge, with item <paramref name="k"/> framed.</summary>
    public static float RowOffset(int k, int count, float pitch, float viewWidth)
    {
        const float margin = 15f;
        float wanted = margin - ((k * pitch) - (3f * pitch));
        float lowest = MathF.Min(margin, viewWidth - (count * pitch) - margin);
        return Math.Clamp(wanted, lowest, margin);
    }

    /// <summary>Marks <paramref name="current"/> as the choice; every other item is locked unless <paramref name="isOwned"/> says it is owned.</summary>
    public void SetUnlock(int current, Func<int, bool>? isOwned = null)
    {
        for (int i = 0; i < listItem.Count; i++)
        {
            listItem[i].objSelect.visible = i == current;
            listItem[i].objLock.visible = i != current && !(isOwned?.Invoke(i) ?? false);
        }
    }

    public void Tick(float realDelta)
    {
        if (_time >= ScrollSeconds)
        {
            return;
        }

        _time = MathF.Min(ScrollSeconds, _time + realDelta);
        float t = _time / ScrollSeconds;
        content.anchoredPosition = new Vector2(_from + ((_to - _from) * t * t * (3f - (2f * t))), 0f);
    }
}
