/*
 * Resolves a canvas point in two stages. The raycast descends the widget tree, handing each child
 * its parent's combined matrix and clip. The handler lookups then climb from that hit, so press,
 * drag and scroll can end on different widgets.
 */
using System.Numerics;

namespace Lanesplit.Engine.UI;

/// <summary>Finds the top-most widget under a canvas point: last drawn first, skipping hidden, disabled and clipped-away parts.</summary>
internal static class WidgetRaycaster
{
    public static Widget? Raycast(Canvas canvas, Vector2 point)
        => Visit(canvas.root, point, Matrix3x2.Identity, UiRect.Everything);

    /// <summary>The widget itself or its nearest ancestor that handles presses.</summary>
    public static Widget? PointerHandler(Widget? hit)
    {
        for (var w = hit; w != null; w = w.parent)
        {
            if (w.handlesPointer)
            {
                return w;
            }
        }

        return null;
    }

    public static Widget? DragHandler(Widget? hit)
    {
        for (var w = hit; w != null; w = w.parent)
        {
            if (w.handlesDrag)
            {
                return w;
            }
        }

        return null;
    }

    public static Widget? ScrollHandler(Widget? hit)
    {
        for (var w = hit; w != null; w = w.parent)
        {
            if (w.handlesScroll)
            {
                return w;
            }
        }

        return null;
    }

    private static Widget? Visit(Widget w, Vector2 point, Matrix3x2 parentMatrix, UiRect clip)
    {
        // Returning here drops the whole subtree, so a disabled parent also blocks its children.
        if (!w.visible || !w.interactable || !clip.Contains(point))
        {
            return null;
        }

        // Row-vector order: local transform first, then the ancestors'.
        var m = w.localMatrix * parentMatrix;
        var children = w.drawOrder;
        if (children.Count > 0)
        {
            // Clips to axis-aligned bounds: a 100 by 100 clipper turned 45 degrees admits about
            // 141 by 141.
            var childClip = w.clipsChildren ? clip.Intersect(WidgetGeometry.Bounds(w.localRect, m)) : clip;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var hit = Visit(children[i], point, m, childClip);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        // Children were tried first, so they win over their parent; a zero scale has no inverse
        // and misses.
        return w.raycastTarget && WidgetGeometry.Contains(w.localRect, m, point) ? w : null;
    }
}
