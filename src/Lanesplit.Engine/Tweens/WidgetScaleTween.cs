/*
 * Begin captures the widget's current localScale as the start, and Apply writes an unclamped blend
 * towards the target, so an eased value above 1 overshoots it.
 */
using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tweens;

/// <summary>Scales a widget (and its subtree) about its pivot.</summary>
public sealed class WidgetScaleTween : WidgetTween
{
    private readonly Vector2 _to;
    private Vector2 _from;

    internal WidgetScaleTween(Widget widget, Vector2 to)
        : base(widget)
    {
        _to = to;
    }

    protected override void Begin() => _from = widget.localScale;

    protected override void Apply(float eased) => widget.localScale = TweenMath.Lerp(_from, _to, eased);
}
