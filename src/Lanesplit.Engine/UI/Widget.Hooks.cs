using Lanesplit.Engine.Input;

namespace Lanesplit.Engine.UI;

/// <summary>The pointer, keyboard and layout callbacks a widget may override; the UI system calls them.</summary>
public partial class Widget
{
    /// <summary>Whether the drawn children are cut to this widget's rectangle.</summary>
    protected internal virtual bool clipsChildren => false;

    /// <summary>Receives press, release and click; the pointer bubbles up to the nearest widget that does.</summary>
    protected internal virtual bool handlesPointer => false;

    /// <summary>Takes drags; a drag that starts on a child that does not bubbles up to the nearest one that does.</summary>
    protected internal virtual bool handlesDrag => false;

    protected internal virtual bool handlesScroll => false;

    protected internal virtual bool takesKeyboardFocus => false;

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

    /// <summary>The pointer came over this widget (the nearest one that handles presses under it).</summary>
    protected internal virtual void OnPointerEnter()
    {
    }

    protected internal virtual void OnPointerExit()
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
}
