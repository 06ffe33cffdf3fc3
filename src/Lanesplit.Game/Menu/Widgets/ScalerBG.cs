/*
 * Compares the screen's height-to-width ratio with 0.5625 once, at Start, and only ever enlarges
 * the widget.
 */
using System.Numerics;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Widgets;

/// <summary>Enlarges a 16:9 background on taller screens so it still covers them.</summary>
public sealed class ScalerBG : WidgetBehaviour
{
    private const float WideAspect = 0.5625f;

    protected override void Start()
    {
        var screen = Runtime.Screen;
        if (widget == null || screen.width <= 0)
        {
            return;
        }

        // The cast avoids integer division; 1024x768 gives 0.75 / 0.5625, about 1.33.
        float k = ((float)screen.height / screen.width) / WideAspect;
        if (k > 1f)
        {
            widget.localScale = new Vector2(k, k);
        }
    }
}
