using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>What a widget works out from itself and its ancestors: tint, rectangle and transform in canvas units.</summary>
public partial class Widget
{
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
}
