using System.Numerics;
using Lanesplit.Engine.Input;

namespace Lanesplit.Engine.UI;

/// <summary>
/// Turns the pointer of each frame into widget events. A press goes to the top-most widget under the pointer (or its
/// nearest ancestor that handles presses), which keeps the pointer until release; a release over it is a click.
/// A drag past a small threshold on a widget that does not drag passes to the nearest ancestor that does.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>Canvas units the pointer must travel before a press becomes a parent's drag (a scroll).</summary>
    public const float DragThreshold = 8f;

    private readonly UiSystem _ui;
    private Widget? _pressHit;
    private Widget? _pressed;
    private Widget? _dragging;
    private Widget? _hovered;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private Vector2 _lastScreenPosition;

    public PointerRouter(UiSystem ui)
    {
        _ui = ui;
    }

    /// <summary>True from a press that landed on the UI until its release.</summary>
    public bool isCaptured { get; private set; }

    public Widget? pressed => _pressed;

    /// <summary>The widget that handles presses under the pointer, if any.</summary>
    public Widget? hovered => _hovered;

    /// <param name="hover">Whether to track the widget under the pointer: only its look depends on it, so a frame nobody sees skips the search.</param>
    public void Route(InputState input, bool hover = true)
    {
        var screen = input.pointerPosition;
        var position = _ui.ScreenToCanvas(screen);
        DropLostTargets();
        if (input.pointerDown)
        {
            if (isCaptured)
            {
                Release(position, screen);
            }

            Press(position, screen);
        }
        else if (input.pointerHeld && isCaptured)
        {
            Move(position, screen);
        }

        if (input.pointerUp && isCaptured)
        {
            Release(position, screen);
        }

        if (hover)
        {
            UpdateHover(position);
        }

        if (input.scrollDelta != 0f)
        {
            var hit = _ui.Raycast(position);
            WidgetRaycaster.ScrollHandler(hit)?.OnScroll(input.scrollDelta, Event(position, Vector2.Zero, screen));
        }

        _lastPosition = position;
        _lastScreenPosition = screen;
    }

    private void UpdateHover(Vector2 position)
    {
        var target = WidgetRaycaster.PointerHandler(_ui.Raycast(position));
        if (target == _hovered)
        {
            return;
        }

        var old = _hovered;
        _hovered = target;
        old?.OnPointerExit();
        target?.OnPointerEnter();
    }

    /// <summary>Forgets any press, as when the focus of the window is lost.</summary>
    public void Reset()
    {
        var pressed = _pressed;
        var dragging = _dragging;
        _pressed = null;
        _dragging = null;
        _pressHit = null;
        isCaptured = false;
        var hovered = _hovered;
        _hovered = null;
        hovered?.OnPointerExit();
        pressed?.OnPointerCancel();
        dragging?.OnEndDrag(Event(_lastPosition, Vector2.Zero, _lastScreenPosition));
    }

    private void Press(Vector2 position, Vector2 screen)
    {
        var hit = _ui.Raycast(position);
        var target = WidgetRaycaster.PointerHandler(hit);
        _pressHit = hit;
        _pressPosition = position;
        _lastPosition = position;
        isCaptured = hit != null;
        if (_ui.FocusedWidget != null && _ui.FocusedWidget != target)
        {
            _ui.ClearFocus();
        }

        _pressed = target;
        if (target == null)
        {
            return;
        }

        var e = Event(position, Vector2.Zero, screen);
        if (target.handlesDrag)
        {
            _dragging = target;
            target.OnPointerDown(e);
            target.OnBeginDrag(e);
        }
        else
        {
            target.OnPointerDown(e);
        }
    }

    private void Move(Vector2 position, Vector2 screen)
    {
        var delta = position - _lastPosition;
        if (delta == Vector2.Zero)
        {
            return;
        }

        if (_dragging != null)
        {
            _dragging.OnDrag(Event(position, delta, screen));
            return;
        }

        if (Vector2.Distance(position, _pressPosition) <= DragThreshold)
        {
            return;
        }

        var drag = WidgetRaycaster.DragHandler(_pressHit);
        if (drag == null)
        {
            return;
        }

        // The drag wins over the press: the button under the finger releases without a click.
        var pressed = _pressed;
        _pressed = null;
        _dragging = drag;
        pressed?.OnPointerCancel();
        var sincePress = Event(position, position - _pressPosition, screen);
        drag.OnBeginDrag(sincePress);
        drag.OnDrag(sincePress);
    }

    private void Release(Vector2 position, Vector2 screen)
    {
        var pressed = _pressed;
        var dragging = _dragging;
        _pressed = null;
        _dragging = null;
        _pressHit = null;
        isCaptured = false;
        var e = Event(position, position - _lastPosition, screen);
        if (pressed != null)
        {
            pressed.OnPointerUp(e);
            var over = _ui.Raycast(position);
            if (over != null && over.IsDescendantOf(pressed) && pressed.activeInHierarchy && pressed.interactableInHierarchy)
            {
                pressed.OnPointerClick(e);
                if (pressed.takesKeyboardFocus)
                {
                    _ui.Focus(pressed);
                }
            }
        }

        dragging?.OnEndDrag(e);
    }

    /// <summary>A widget hidden, disabled or destroyed mid-press lets go of the pointer without a click.</summary>
    private void DropLostTargets()
    {
        if (_pressed != null && !IsUsable(_pressed))
        {
            var lost = _pressed;
            _pressed = null;
            lost.OnPointerCancel();
        }

        if (_dragging != null && !IsUsable(_dragging))
        {
            var lost = _dragging;
            _dragging = null;
            lost.OnEndDrag(Event(_lastPosition, Vector2.Zero, _lastScreenPosition));
        }
    }

    private static bool IsUsable(Widget w) => w.activeInHierarchy && w.interactableInHierarchy && w.canvas?.isActiveAndEnabled == true;

    private PointerEvent Event(Vector2 position, Vector2 delta, Vector2 screen) => new(position, delta, _pressPosition, screen);
}
