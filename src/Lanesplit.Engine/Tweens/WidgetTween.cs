using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tweens;

/// <summary>A tween of a widget's value; it ends quietly once the widget is destroyed.</summary>
public abstract class WidgetTween : Tween
{
    protected WidgetTween(Widget widget)
    {
        this.widget = widget;
    }

    public Widget widget { get; }

    protected override bool IsTargetGone => widget.IsDestroyed;
}
