using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;

namespace Lanesplit.Engine.UI;

/// <summary>
/// A node of the retained UI tree. Positions are in canvas units with y up: a widget's pivot sits at
/// <see cref="anchoredPosition"/> from its parent's centre, and its rectangle of <see cref="size"/> is laid around the
/// pivot. Scale, rotation, alpha and colour apply to the whole subtree. Children draw over their parent, siblings by
/// <see cref="depth"/> and then in the order they were added.
/// </summary>
public class Widget
{
    private readonly List<Widget> _children = [];
    private readonly List<Widget> _drawOrder = [];
    private bool _drawOrderDirty;
    private int _depth;
    private float _alpha = 1f;

    public Widget(string name = "Widget")
    {
        this.name = name;
    }

    public string name { get; set; }

    public Widget? parent { get; private set; }

    public int childCount => _children.Count;

    /// <summary>Canvas units from the parent's centre to this widget's pivot (from the canvas origin for a root).</summary>
    public Vector2 anchoredPosition { get; set; }

    public Vector2 size { get; set; }

    /// <summary>The point of the rectangle that <see cref="anchoredPosition"/> places: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 localScale { get; set; } = Vector2.One;

    /// <summary>Degrees anticlockwise about the pivot.</summary>
    public float rotation { get; set; }

    /// <summary>Opacity 0..1 of this widget and everything under it.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = MathUtil.Clamp01(value);
    }

    /// <summary>A tint multiplied into this widget and everything under it.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>False hides the widget and its subtree from drawing and from the pointer.</summary>
    public bool visible { get; set; } = true;

    public bool activeSelf => visible;

    /// <summary>Higher draws over lower siblings; equal depths keep the order of adding.</summary>
    public int depth
    {
        get => _depth;
        set
        {
            if (_depth != value)
            {
                _depth = value;
                if (parent != null)
                {
                    parent._drawOrderDirty = true;
                }
            }
        }
    }

    /// <summary>False makes this widget and its subtree ignore the pointer (a disabled button); the pointer then reaches what lies below.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether the pointer can hit this widget itself. Controls and scroll views start true, other widgets false.</summary>
    public bool raycastTarget { get; set; }

    /// <summary>True once <see cref="Destroy"/> ran on it or an ancestor, or its canvas was destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    public bool activeInHierarchy
    {
        get
        {
            var w = this;
            while (true)
            {
                if (!w.visible || w.IsDestroyed)
                {
                    return false;
                }

                if (w.parent == null)
                {
                    return w.ownerCanvas == null || w.ownerCanvas.isActiveAndEnabled;
                }

                w = w.parent;
            }
        }
    }

    public bool interactableInHierarchy
    {
        get
        {
            for (var w = this; w != null; w = w.parent)
            {
                if (!w.interactable)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The canvas whose tree holds this widget, if any.</summary>
    public Canvas? canvas => root.ownerCanvas;

    public Widget root
    {
        get
        {
            var w = this;
            while (w.parent != null)
            {
                w = w.parent;
            }

            return w;
        }
    }

    /// <summary>Product of the alphas from the root down to here.</summary>
    public float effectiveAlpha
    {
        get
        {
            float a = 1f;
            for (var w = this; w != null; w = w.parent)
            {
                a *= w._alpha;
            }

            return a;
        }
    }

    /// <summary>Component-wise product of the colours from the root down to here.</summary>
    public Color effectiveColor
    {
        get
        {
            var c = Color.white;
            for (var w = this; w != null; w = w.parent)
            {
                c *= w.color;
            }

            return c;
        }
    }

    /// <summary>The rectangle around the pivot, in the widget's own units.</summary>
    public UiRect localRect
    {
        get
        {
            float x = -pivot.X * size.X;
            float y = -pivot.Y * size.Y;
            return new UiRect(x, y, x + size.X, y + size.Y);
        }
    }

    /// <summary>Maps this widget's local units to canvas units.</summary>
    public Matrix3x2 localToCanvas => parent == null ? localMatrix : localMatrix * parent.localToCanvas;

    public Vector2 lossyScale => parent == null ? localScale : localScale * parent.lossyScale;

    /// <summary>Degrees anticlockwise, summed over the ancestors.</summary>
    public float worldRotation => parent == null ? rotation : rotation + parent.worldRotation;

    /// <summary>Centre of the rectangle in canvas units.</summary>
    public Vector2 worldCenter => Vector2.Transform(centerOffset, localToCanvas);

    /// <summary>The axis-aligned bounds of the rectangle in canvas units.</summary>
    public UiRect worldRect => WidgetGeometry.Bounds(localRect, localToCanvas);

    internal Canvas? ownerCanvas { get; set; }

    /// <summary>Where the rectangle's centre lies from the pivot, in local units: the origin of the children's positions.</summary>
    internal Vector2 centerOffset => new((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y);

    internal Matrix3x2 localMatrix
    {
        get
        {
            var offset = parent == null ? Vector2.Zero : parent.centerOffset;
            var m = Matrix3x2.CreateScale(localScale);
            if (rotation != 0f)
            {
                m *= Matrix3x2.CreateRotation(rotation * MathUtil.Deg2Rad);
            }

            return m * Matrix3x2.CreateTranslation(anchoredPosition + offset);
        }
    }

    /// <summary>Children in drawing order (depth, then order of adding); rebuilt only after a change.</summary>
    internal List<Widget> drawOrder
    {
        get
        {
            if (_drawOrderDirty)
            {
                RebuildDrawOrder();
            }

            return _drawOrder;
        }
    }

    /// <summary>Whether the drawn children are cut to this widget's rectangle.</summary>
    protected internal virtual bool clipsChildren => false;

    /// <summary>Receives press, release and click; the pointer bubbles up to the nearest widget that does.</summary>
    protected internal virtual bool handlesPointer => false;

    /// <summary>Takes drags; a drag that starts on a child that does not bubbles up to the nearest one that does.</summary>
    protected internal virtual bool handlesDrag => false;

    protected internal virtual bool handlesScroll => false;

    protected internal virtual bool takesKeyboardFocus => false;

    public void SetActive(bool value) => visible = value;

    public Widget GetChild(int index) => _children[index];

    /// <summary>Adds (or moves) <paramref name="child"/> under this widget and returns it, for building trees inline.</summary>
    public T AddChild<T>(T child) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.IsDestroyed)
        {
            throw new InvalidOperationException($"The widget '{child.name}' was destroyed.");
        }

        for (var w = this; w != null; w = w.parent)
        {
            if (w == child)
            {
                throw new InvalidOperationException("A widget cannot become its own descendant.");
            }
        }

        child.parent?.RemoveChild(child);
        child.parent = this;
        _children.Add(child);
        _drawOrderDirty = true;
        return child;
    }

    public bool RemoveChild(Widget child)
    {
        if (child == null || child.parent != this)
        {
            return false;
        }

        _children.Remove(child);
        child.parent = null;
        _drawOrderDirty = true;
        return true;
    }

    /// <summary>Finds a descendant by name, or by a path of names separated by '/'.</summary>
    public Widget? Find(string path)
    {
        var current = this;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var next = current.FindChild(path.AsSpan(start, end - start));
            if (next == null || slash < 0)
            {
                return next;
            }

            current = next;
            start = slash + 1;
        }
    }

    public T? Find<T>(string path) where T : Widget => Find(path) as T;

    /// <summary>Removes the widget from its parent for good; tweens on it and its subtree end quietly.</summary>
    public void Destroy()
    {
        parent?.RemoveChild(this);
        MarkDestroyed();
    }

    /// <summary>Whether a canvas point falls inside the (possibly scaled and rotated) rectangle.</summary>
    public bool ContainsPoint(Vector2 canvasPoint)
        => TryCanvasToLocal(canvasPoint, out var local) && localRect.Contains(local);

    /// <summary>Maps a canvas point into this widget's local units (relative to its pivot); false when its scale is zero.</summary>
    public bool TryCanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(localToCanvas, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    public bool IsDescendantOf(Widget ancestor)
    {
        for (var w = this; w != null; w = w.parent)
        {
            if (w == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => name;

    protected internal virtual void OnPointerDown(in PointerEvent e)
    {
    }

    protected internal virtual void OnPointerUp(in PointerEvent e)
    {
    }

    /// <summary>A release over this widget after a press on it.</summary>
    protected internal virtual void OnPointerClick(in PointerEvent e)
    {
    }

    /// <summary>The press ended without a release here: a parent took the drag, or the widget was hidden or disabled.</summary>
    protected internal virtual void OnPointerCancel()
    {
    }

    protected internal virtual void OnBeginDrag(in PointerEvent e)
    {
    }

    protected internal virtual void OnDrag(in PointerEvent e)
    {
    }

    protected internal virtual void OnEndDrag(in PointerEvent e)
    {
    }

    /// <summary>Mouse wheel over this widget; <paramref name="wheel"/> is positive when turned up, away from the player.</summary>
    protected internal virtual void OnScroll(float wheel, in PointerEvent e)
    {
    }

    protected internal virtual void OnFocusGained()
    {
    }

    protected internal virtual void OnFocusLost()
    {
    }

    /// <summary>Reads this frame's keys while focused; return false to give the focus up.</summary>
    protected internal virtual bool OnKeyboard(InputState input) => true;

    /// <summary>Once a frame, after the pointer was routed, for every widget in an active tree.</summary>
    protected internal virtual void OnLayout()
    {
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDestroyed();
        }
    }

    private Widget? FindChild(ReadOnlySpan<char> childName)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (childName.SequenceEqual(_children[i].name))
            {
                return _children[i];
            }
        }

        return null;
    }

    private void RebuildDrawOrder()
    {
        _drawOrder.Clear();
        for (int i = 0; i < _children.Count; i++)
        {
            // Insertion sort keeps equal depths in the order of adding and allocates nothing.
            var c = _children[i];
            int at = _drawOrder.Count;
            while (at > 0 && _drawOrder[at - 1]._depth > c._depth)
            {
                at--;
            }

            _drawOrder.Insert(at, c);
        }

        _drawOrderDirty = false;
    }
}
