/*
 * Fades one widget through a single tween slot, so a new show or hide replaces the fade in
 * progress. Showing activates the widget before its alpha rises, and hiding deactivates it only
 * when the fade has completed. Calls do nothing while there is no widget.
 */
using Lanesplit.Engine.Tweens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Widgets;

/// <summary>Fades a widget in and out; a faded-out widget is hidden so it takes no clicks.</summary>
public sealed class MenuItemAlpha : WidgetBehaviour
{
    /// <summary>How long the "at once" fades last.</summary>
    public const float ImmediateDuration = 0.01f;

    public bool startInvisible;

    private Tween? _tween;
    private Action? _deactivate;

    public void Show(float delay, bool blockButtons)
    {
        if (widget == null)
        {
            return;
        }

        // Activated before the delay runs out, so the widget is already active while it waits to
        // fade in.
        widget.SetActive(true);
        if (blockButtons)
        {
            MenuGlobals.BlockButtons();
        }

        FadeTo(1f, MenuTime.animationDuration, delay, Ease.InOutQuad, deactivateWhenDone: false);
    }

    public void ShowImmediately()
    {
        if (widget == null)
        {
            return;
        }

        widget.SetActive(true);
        FadeTo(1f, ImmediateDuration, 0f, Ease.Linear, deactivateWhenDone: false);
    }

    public void Hide(float delay)
    {
        if (widget == null)
        {
            return;
        }

        FadeTo(0f, MenuTime.animationDuration, delay, Ease.InOutQuad, deactivateWhenDone: true);
    }

    protected override void Start()
    {
        if (startInvisible && widget != null)
        {
            // Goes through the same short fade as the other changes, so the widget ends
            // deactivated and not merely transparent.
            FadeTo(0f, ImmediateDuration, 0f, Ease.Linear, deactivateWhenDone: true);
        }
    }

    private void FadeTo(float alpha, float duration, float delay, Ease ease, bool deactivateWhenDone)
    {
        // Two fades must not drive the same alpha, so the previous one ends first.
        _tween?.Kill();
        _tween = Runtime.Tweens.Fade(widget!, alpha, duration)
            .SetEase(ease)
            .SetDelay(delay)
            .SetIgnoreTimeScale(MenuTime.TweensIgnoreTimeScale(Runtime));
        if (deactivateWhenDone)
        {
            // The delegate is created once and reused by later hides.
            _tween.OnComplete(_deactivate ??= Deactivate);
        }
    }

    private void Deactivate() => widget?.SetActive(false);
}
