/*
 * Begin stores the widget's colour once, when the tween first starts, and each Apply blends from
 * that stored value, so steps do not build on each other.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tweens;

/// <summary>Blends a widget's colour to another, alpha component included.</summary>
public sealed class ColorTween : WidgetTween
{
    private readonly Color _to;
    private Color _from;

    internal ColorTween(Widget widget, Color to)
        : base(widget)
    {
        _to = to;
    }

    protected override void Begin() => _from = widget.color;

    protected override void Apply(float eased) => widget.color = TweenMath.Lerp(_from, _to, eased);
}
