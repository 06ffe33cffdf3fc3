using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tweens;

/// <summary>Fades a widget's alpha (and so its whole subtree) to a value.</summary>
public sealed class FadeTween : WidgetTween
{
    private readonly float _to;
    private float _from;

    internal FadeTween(Widget widget, float to)
        : base(widget)
    {
        _to = to;
    }

    protected override void Begin() => _from = widget.alpha;

    protected override void Apply(float eased) => widget.alpha = TweenMath.Lerp(_from, _to, eased);
}
