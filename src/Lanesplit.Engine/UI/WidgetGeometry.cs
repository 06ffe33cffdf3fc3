using System.Numerics;

namespace Lanesplit.Engine.UI;

/// <summary>Rectangle maths shared by the widgets, the hit test and the draw list.</summary>
internal static class WidgetGeometry
{
    /// <summary>The axis-aligned bounds of a local rectangle after a transform.</summary>
    public static UiRect Bounds(UiRect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.xMin, local.yMin), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        return new UiRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    public static bool Contains(UiRect local, Matrix3x2 m, Vector2 canvasPoint)
        => Matrix3x2.Invert(m, out var inverse) && local.Contains(Vector2.Transform(canvasPoint, inverse));
}
