/*
 * Collect starts a depth-first recursion at the canvas root, and Visit appends an item for a
 * widget before descending into its drawOrder. Parents therefore precede their children in the
 * output list, and the list order is the drawing order within a canvas. Inherited state travels as
 * by-value arguments, so one branch cannot alter what its siblings receive.
 */
using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>Walks a canvas tree in drawing order, carrying the transform, tint and clip down from the parents.</summary>
internal static class DrawListBuilder
{
    public static void Collect(Canvas canvas, List<WidgetDrawItem> output)
    {
        Visit(canvas.root, Matrix3x2.Identity, Vector2.One, 0f, Color.white, 1f, UiRect.Everything, false, canvas.sortOrder, output);
    }

    private static void Visit(
        Widget w,
        Matrix3x2 parentMatrix,
        Vector2 parentScale,
        float parentRotation,
        Color parentColor,
        float parentAlpha,
        UiRect clip,
        bool isClipped,
        int sortOrder,
        List<WidgetDrawItem> output)
    {
        if (!w.visible)
        {
            return;
        }

        var color = parentColor * w.color;
        float alpha = parentAlpha * w.alpha;
        if (alpha <= 0f || color.a <= 0f)
        {
            // Alpha and colour multiply down, so nothing under here can show either.
            return;
        }

        // Matrix3x2 transforms row vectors, so the local matrix must come first; swapping the
        // operands would misplace children of rotated or scaled parents.
        var m = w.localMatrix * parentMatrix;
        var scale = parentScale * w.localScale;
        float rotation = parentRotation + w.rotation;
        var local = w.localRect;
        var bounds = WidgetGeometry.Bounds(local, m);
        // Falling outside the clip drops only this widget's own item; its children are still
        // visited, since they may reach beyond its rectangle.
        if (!isClipped || bounds.Overlaps(clip))
        {
            output.Add(new WidgetDrawItem
            {
                widget = w,
                rect = bounds,
                center = Vector2.Transform(local.center, m),
                size = local.size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
                rotation = rotation,
                scale = scale,
                color = color.WithAlpha(color.a * alpha),
                alpha = alpha,
                clip = clip,
                isClipped = isClipped,
                canvasSortOrder = sortOrder,
            });
        }

        var children = w.drawOrder;
        if (children.Count == 0)
        {
            return;
        }

        if (w.clipsChildren)
        {
            // Nested clips intersect, so a child can only narrow the region; this follows the Add
            // so the widget isn't cut by its own rectangle.
            clip = isClipped ? clip.Intersect(bounds) : bounds;
            isClipped = true;
        }

        for (int i = 0; i < children.Count; i++)
        {
            Visit(children[i], m, scale, rotation, color, alpha, clip, isClipped, sortOrder, output);
        }
    }
}
