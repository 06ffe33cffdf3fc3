using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>
/// One visible widget as the renderer needs it, in canvas units (origin at the centre, y up). Rotation is
/// anticlockwise in that space (clockwise-positive screen APIs want its negative); scale and rotation of
/// ancestors are folded in.
/// </summary>
public readonly struct WidgetDrawItem
{
    public Widget widget { get; init; }

    /// <summary>Axis-aligned bounds of the (possibly rotated) rectangle.</summary>
    public UiRect rect { get; init; }

    /// <summary>Centre of the rectangle.</summary>
    public Vector2 center { get; init; }

    /// <summary>Width and height after every scale on the way down.</summary>
    public Vector2 size { get; init; }

    /// <summary>Degrees anticlockwise, summed down the tree.</summary>
    public float rotation { get; init; }

    /// <summary>Product of the scales down the tree; multiply a label's font size by <c>scale.Y</c>.</summary>
    public Vector2 scale { get; init; }

    /// <summary>The tint to draw with: the colours multiplied down the tree, with the alphas folded into <c>a</c>.</summary>
    public Color color { get; init; }

    /// <summary>Product of the widget alphas down the tree (already inside <see cref="color"/>).</summary>
    public float alpha { get; init; }

    /// <summary>Where drawing is allowed: the intersection of the clipping ancestors' bounds, or everything.</summary>
    public UiRect clip { get; init; }

    /// <summary>False when no ancestor clips, so the renderer can skip the scissor.</summary>
    public bool isClipped { get; init; }

    public int canvasSortOrder { get; init; }
}
