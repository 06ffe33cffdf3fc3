/*
 * Opens and closes a widget by tweening its scale and alpha together. Show snaps to the small
 * scale and grows from there; Close shrinks from the current scale and, if asked, starts a short
 * routine that deactivates the widget once the scale tween completes. Both go through TweenTo,
 * which replaces the running pair of tweens, and Show also cancels a pending deactivation.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.Tweens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Widgets;

/// <summary>Pops a widget open from a dot (growing and fading in) and shrinks it away again.</summary>
public sealed class MenuItemShower : WidgetBehaviour
{
    /// <summary>Real seconds a closed widget stays visible before it is hidden.</summary>
    public const float DeactivateAfter = 0.1f;

    public bool startInactive;
    public float inAlpha = 1f;
    public float outAlpha = 0.1f;
    public Vector2 inScale = Vector2.One;
    public Vector2 outScale = new(0.01f, 0.01f);
    public bool deactivateLater;

    private Tween? _scaleTween;
    private Tween? _fadeTween;
    private Routine? _deactivateRoutine;
    private Action? _onClosed;

    public void Show(float delay, bool activateFirst, bool blockButtons)
    {
        if (widget == null)
        {
            return;
        }

        // Without this, a routine left from a recent close would hide the widget just after it was
        // reopened.
        StopCoroutine(_deactivateRoutine);
        if (activateFirst)
        {
            widget.SetActive(true);
        }

        if (blockButtons)
        {
            MenuGlobals.BlockButtons();
        }

        // Each opening grows from the dot, even when it interrupts a close halfway. The alpha is
        // not reset here.
        widget.localScale = outScale;
        TweenTo(inScale, inAlpha, delay, closing: false);
    }

    public void Close(float delay, bool deactivateLater)
    {
        if (widget == null)
        {
            return;
        }

        // Kept in a field because OnClosed reads it only after the tween has completed.
        this.deactivateLater = deactivateLater;
        TweenTo(outScale, outAlpha, delay, closing: true);
    }

    public void SetPosition(Vector2 position)
    {
        if (widget != null)
        {
            widget.anchoredPosition = position;
        }
    }

    protected override void Start()
    {
        if (startInactive)
        {
            widget?.SetActive(false);
        }
    }

    private void TweenTo(Vector2 scale, float alpha, float delay, bool closing)
    {
        bool realTime = MenuTime.TweensIgnoreTimeScale(Runtime);
        _scaleTween?.Kill();
        _fadeTween?.Kill();
        _scaleTween = Runtime.Tweens.ScaleWidget(widget!, scale, MenuTime.animationDuration)
            .SetEase(Ease.InOutQuad)
            .SetDelay(delay)
            .SetIgnoreTimeScale(realTime);
        _fadeTween = Runtime.Tweens.Fade(widget!, alpha, MenuTime.animationDuration)
            .SetEase(Ease.InOutQuad)
            .SetDelay(delay)
            .SetIgnoreTimeScale(realTime);
        if (closing)
        {
            // Only the scale tween reports the end; the fade has the same delay and duration, so
            // one callback serves both.
            _scaleTween.OnComplete(_onClosed ??= OnClosed);
        }
    }

    private void OnClosed()
    {
        if (deactivateLater)
        {
            // Leaves at most one countdown running, so the stored handle is the one that Show can
            // cancel.
            StopCoroutine(_deactivateRoutine);
            _deactivateRoutine = StartCoroutine(DeactivateSoon());
        }
    }

    private IEnumerator DeactivateSoon()
    {
        float waited = 0f;
        // Counts whole frames: with a frameTime of 0.04 the sum goes 0.04, 0.08, 0.12, and the
        // widget is hidden after the third frame.
        while (waited < DeactivateAfter)
        {
            yield return null;
            waited += MenuTime.frameTime;
        }

        widget?.SetActive(false);
    }
}
