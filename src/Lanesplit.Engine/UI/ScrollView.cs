using System.Numerics;

namespace Lanesplit.Engine.UI;

/// <summary>
/// A window onto a larger <see cref="content"/> widget, scrolled by dragging (on it or on any child that does not
/// take drags itself) and by the mouse wheel, never past the content's edges. Children outside the window are cut.
/// <see cref="scrollOffset"/> (0, 0) shows the content's top-left corner; x grows to the right, y downwards.
/// </summary>
public class ScrollView : Widget
{
    private Vector2 _offset;

    public ScrollView(string name = "ScrollView")
        : base(name)
    {
        raycastTarget = true;
        content = AddChild(new Widget("Content") { pivot = new Vector2(0f, 1f) });
    }

    /// <summary>Put the scrolled items here and give it its full size.</summary>
    public Widget content { get; }

    public bool vertical { get; set; } = true;

    public bool horizontal { get; set; }

    /// <summary>Canvas units scrolled per notch of the wheel.</summary>
    public float wheelStep { get; set; } = 60f;

    /// <summary>How far the content is scrolled, clamped to 0..<see cref="maxScroll"/>.</summary>
    public Vector2 scrollOffset
    {
        get => _offset;
        set
        {
            _offset = value;
            Apply();
        }
    }

    /// <summary>The largest offsets: how much the content overhangs the window on each axis.</summary>
    public Vector2 maxScroll
    {
        get
        {
            var extent = content.size * content.localScale;
            return new Vector2(MathF.Max(0f, extent.X - size.X), MathF.Max(0f, extent.Y - size.Y));
        }
    }

    protected internal override bool clipsChildren => true;

    protected internal override bool handlesPointer => true;

    protected internal override bool handlesDrag => true;

    protected internal override bool handlesScroll => true;

    protected internal override void OnDrag(in PointerEvent e)
    {
        // Content follows the finger: dragging up reveals what lies below.
        scrollOffset = _offset + new Vector2(horizontal ? -e.delta.X : 0f, vertical ? e.delta.Y : 0f);
    }

    protected internal override void OnScroll(float wheel, in PointerEvent e)
    {
        float step = -wheel * wheelStep;
        scrollOffset = vertical ? _offset + new Vector2(0f, step) : horizontal ? _offset + new Vector2(step, 0f) : _offset;
    }

    protected internal override void OnLayout() => Apply();

    private void Apply()
    {
        var max = maxScroll;
        _offset = new Vector2(
            horizontal ? Math.Clamp(_offset.X, 0f, max.X) : 0f,
            vertical ? Math.Clamp(_offset.Y, 0f, max.Y) : 0f);

        // Place the content's top-left corner at the window's top-left corner, moved by the offset.
        var scaledSize = content.size * content.localScale;
        var topLeftFromPivot = new Vector2(-content.pivot.X * scaledSize.X, (1f - content.pivot.Y) * scaledSize.Y);
        var windowTopLeft = new Vector2(-size.X * 0.5f, size.Y * 0.5f);
        content.anchoredPosition = windowTopLeft + new Vector2(-_offset.X, _offset.Y) - topLeftFromPivot;
    }
}
