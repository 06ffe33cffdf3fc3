using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>
/// A node of the retained UI tree. Positions are in canvas units with y up: a widget's pivot sits at
/// <see cref="anchoredPosition"/> from its parent's centre, and its rectangle of <see cref="size"/> is laid around the
/// pivot. Scale, rotation, alpha and colour apply to the whole subtree. Children draw over their parent, siblings by
/// <see cref="depth"/> and then in the order they were added.
/// </summary>
public partial class Widget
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

    internal Canvas? ownerCanvas { get; set; }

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

        // The draw order is rebuilt lazily, for a hidden group only when it first shows, often mid-ride: its list
        // gets its room now, while the tree is built, so that first rebuild allocates nothing.
        _drawOrder.EnsureCapacity(_children.Count);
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
