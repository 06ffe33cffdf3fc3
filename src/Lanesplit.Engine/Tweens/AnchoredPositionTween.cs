using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tweens;

/// <summary>Slides a widget to an anchored position (canvas units from its parent's centre).</summary>
public sealed class AnchoredPositionTween : WidgetTween
{
    private readonly Vector2 _to;
    private Vector2 _from;

    internal AnchoredPositionTween(Widget widget, Vector2 to)
        : base(widget)
    {
        _to = to;
    }

    protected override void Begin() => _from = widget.anchoredPosition;

    protected override void Apply(float eased) => widget.anchoredPosition = TweenMath.Lerp(_from, _to, eased);
}
