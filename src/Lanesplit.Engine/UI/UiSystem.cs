using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>
/// The active canvases and the pointer and keyboard routing between them, once a frame after the tweens.
/// The virtual canvas is 1280×720 with the origin at the centre and y up. It is scaled to fit the window whole,
/// keeping its aspect: the scale is the smaller of width/1280 and height/720 and the origin sits at the window's
/// centre, so everything placed inside ±640 × ±360 is always on screen, and a window of another shape shows extra
/// room on two sides (see <see cref="VisibleRect"/>).
/// </summary>
public sealed class UiSystem
{
    public static readonly Vector2 CanvasSize = new(1280f, 720f);

    private readonly List<Canvas> _canvases = new(8);
    private readonly PointerRouter _pointer;
    private bool _orderDirty;

    internal UiSystem(Runtime runtime)
    {
        Runtime = runtime;
        _pointer = new PointerRouter(this);
    }

    public Runtime Runtime { get; }

    /// <summary>Active canvases, lowest sort order (drawn first) to highest.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return _canvases;
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            var screen = Runtime.Screen;
            if (screen.width <= 0 || screen.height <= 0)
            {
                return 1f;
            }

            return MathF.Min(screen.width / CanvasSize.X, screen.height / CanvasSize.Y);
        }
    }

    /// <summary>The whole window in canvas units; at least the 1280×720 canvas, wider or taller when the window's shape differs.</summary>
    public UiRect VisibleRect
    {
        get
        {
            float s = Scale;
            var half = new Vector2(Runtime.Screen.width, Runtime.Screen.height) * (0.5f / s);
            return new UiRect(-half.X, -half.Y, half.X, half.Y);
        }
    }

    /// <summary>The text field that receives typed characters, if any.</summary>
    public Widget? FocusedWidget { get; private set; }

    /// <summary>True while a text field has the keyboard, so game keys should not act.</summary>
    public bool IsKeyboardCaptured => FocusedWidget != null;

    /// <summary>The widget currently holding the pointer after a press, if any.</summary>
    public Widget? PressedWidget => _pointer.pressed;

    /// <summary>Pixels (origin top left, y down) to canvas units (origin centre, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = Scale;
        var sc = Runtime.Screen;
        return new Vector2((screen.X - (sc.width * 0.5f)) / s, ((sc.height * 0.5f) - screen.Y) / s);
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        float s = Scale;
        var sc = Runtime.Screen;
        return new Vector2((canvasPoint.X * s) + (sc.width * 0.5f), (sc.height * 0.5f) - (canvasPoint.Y * s));
    }

    /// <summary>
    /// Whether the pointer is over a widget that takes it, or a press that began on the UI is still held; game code
    /// checks this so that a tap on a button does not also steer. Valid during Update, before the UI's own turn.
    /// </summary>
    public bool IsPointerOverUi() => _pointer.isCaptured || IsPointerOverUi(Runtime.Input.pointerPosition);

    /// <summary>Whether a screen point lies over a visible, interactable raycast target of any active canvas.</summary>
    public bool IsPointerOverUi(Vector2 screenPosition) => Raycast(ScreenToCanvas(screenPosition)) != null;

    /// <summary>The top-most visible, interactable raycast target under a canvas point: highest sort order first, then the last drawn.</summary>
    public Widget? Raycast(Vector2 canvasPoint)
    {
        SortIfNeeded();
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = WidgetRaycaster.Raycast(_canvases[i], canvasPoint);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Gives the keyboard to a widget that takes it (a text field); null or another widget clears the focus.</summary>
    public void Focus(Widget? widget)
    {
        if (widget != null && !widget.takesKeyboardFocus)
        {
            widget = null;
        }

        if (FocusedWidget == widget)
        {
            return;
        }

        var old = FocusedWidget;
        FocusedWidget = widget;
        old?.OnFocusLost();
        widget?.OnFocusGained();
    }

    public void ClearFocus() => Focus(null);

    /// <summary>Appends every visible widget of the active canvases in drawing order (first drawn first).</summary>
    public void CollectDrawList(List<WidgetDrawItem> output)
    {
        ArgumentNullException.ThrowIfNull(output);
        SortIfNeeded();
        for (int i = 0; i < _canvases.Count; i++)
        {
            DrawListBuilder.Collect(_canvases[i], output);
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            _orderDirty = true;
        }
    }

    internal void Unregister(Canvas canvas)
    {
        if (_canvases.Remove(canvas) && _pointer.pressed?.canvas == canvas)
        {
            _pointer.Reset();
        }

        if (FocusedWidget != null && FocusedWidget.canvas == canvas)
        {
            ClearFocus();
        }
    }

    internal void MarkCanvasOrderDirty() => _orderDirty = true;

    internal void Update()
    {
        SortIfNeeded();
        try
        {
            _pointer.Route(Runtime.Input, hover: Runtime.App.isDrawn);
            RouteKeyboard();
        }
        catch (Exception ex)
        {
            Runtime.HandleException(ex, null);
        }

        if (!Runtime.App.isDrawn)
        {
            return;
        }

        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            try
            {
                Layout(canvas.root);
            }
            catch (Exception ex)
            {
                Runtime.HandleException(ex, canvas);
            }
        }
    }

    private static void Layout(Widget w)
    {
        if (!w.visible)
        {
            return;
        }

        w.OnLayout();
        var children = w.drawOrder;
        for (int i = 0; i < children.Count; i++)
        {
            Layout(children[i]);
        }
    }

    private void RouteKeyboard()
    {
        var focused = FocusedWidget;
        if (focused == null)
        {
            return;
        }

        if (!focused.activeInHierarchy || !focused.interactableInHierarchy || focused.canvas == null || !focused.OnKeyboard(Runtime.Input))
        {
            ClearFocus();
        }
    }

    private void SortIfNeeded()
    {
        if (!_orderDirty)
        {
            return;
        }

        // Stable insertion sort: equal sort orders keep the order they were enabled in, and nothing is allocated.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].sortOrder > c.sortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }

        _orderDirty = false;
    }
}
