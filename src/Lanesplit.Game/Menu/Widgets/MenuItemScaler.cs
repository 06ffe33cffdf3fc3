/*
 * Scales a widget between two sizes with a tween, while two routines handle the steps around it:
 * one blocks the buttons and brings the item to its place at the beginning, the other parks it at
 * the end. Both public scale calls meet in ScaleTo, which initializes the item, stores the call's
 * options in fields for the routines to read, and replaces tweens and routines of an earlier call.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.Tweens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Widgets;

/// <summary>
/// Grows or shrinks a widget over one menu animation, optionally fading it too. An item that starts parked off
/// screen comes back to its place when its animation begins, and can be parked again once it ends.
/// </summary>
public sealed class MenuItemScaler : WidgetBehaviour
{
    /// <summary>Delays up to this long start at once rather than waiting.</summary>
    public const float ShortDelay = 0.1f;

    public bool startOutside;
    public float scaleBig = 3f;
    public float scaleSmall = 1f;
    public bool startBig;
    public Vector2 originalPos;
    public Vector2 outPos = new(5000f, 5000f);
    public bool blockButtons;
    public float delay;
    public bool goOutWhenFinished;
    public AlphaTweenType att;

    private bool _initialized;
    private Tween? _scaleTween;
    private Tween? _fadeTween;
    private Routine? _startRoutine;
    private Routine? _endRoutine;

    /// <summary>Remembers the item's place and parks it; runs by itself on the first frame.</summary>
    public void Initialize()
    {
        // Runs once only: a second pass could record the parked position as the item's own place.
        if (_initialized || widget == null)
        {
            return;
        }

        _initialized = true;
        // Must be read before the item is parked below, since BeginAfterDelay puts it back here.
        originalPos = widget.anchoredPosition;
        if (startBig)
        {
            widget.localScale = new Vector2(scaleBig, scaleBig);
        }

        if (startOutside)
        {
            widget.anchoredPosition = outPos;
        }
    }

    public void ScaleToBig(float delay, bool blockButtons, bool goOutWhenFinished, AlphaTweenType att)
        => ScaleTo(scaleBig, delay, blockButtons, goOutWhenFinished, att);

    public void ScaleToSmall(float delay, bool blockButtons, bool goOutWhenFinished, AlphaTweenType att)
        => ScaleTo(scaleSmall, delay, blockButtons, goOutWhenFinished, att);

    protected override void Start() => Initialize();

    private void ScaleTo(float scale, float delay, bool blockButtons, bool goOutWhenFinished, AlphaTweenType att)
    {
        // A scale call may come before Start, so the item's place is recorded here if it has not
        // been yet.
        Initialize();
        if (widget == null)
        {
            return;
        }

        // The routines take no arguments and read these fields when they resume, so the values
        // have to be set before the routines start.
        this.delay = delay;
        this.blockButtons = blockButtons;
        this.goOutWhenFinished = goOutWhenFinished;
        this.att = att;

        bool realTime = MenuTime.TweensIgnoreTimeScale(Runtime);
        _scaleTween?.Kill();
        _scaleTween = Runtime.Tweens.ScaleWidget(widget, new Vector2(scale, scale), MenuTime.animationDuration)
            .SetEase(Ease.InQuad)
            .SetDelay(delay)
            .SetIgnoreTimeScale(realTime);
        // With None no fade is started and one left from an earlier call is not stopped.
        if (att != AlphaTweenType.None)
        {
            _fadeTween?.Kill();
            _fadeTween = Runtime.Tweens.Fade(widget, att == AlphaTweenType.ToOne ? 1f : 0f, MenuTime.animationDuration)
                .SetEase(Ease.InQuad)
                .SetDelay(delay)
                .SetIgnoreTimeScale(realTime);
        }

        // Stopping both keeps an earlier call from parking the item in the middle of the new
        // animation.
        StopCoroutine(_startRoutine);
        StopCoroutine(_endRoutine);
        _startRoutine = StartCoroutine(BeginAfterDelay());
        _endRoutine = StartCoroutine(ParkWhenFinished());
    }

    private IEnumerator BeginAfterDelay()
    {
        // A delay of 0.1 goes straight on, while 0.3 waits 0.3 real seconds. The tweens keep their
        // own delay in either case.
        if (delay > ShortDelay)
        {
            yield return new WaitForSecondsRealtime(delay);
        }

        if (blockButtons)
        {
            MenuGlobals.BlockButtons();
        }

        // Only items that start outside are moved back; any other item parked by goOutWhenFinished
        // stays at outPos.
        if (startOutside && widget != null)
        {
            widget.anchoredPosition = originalPos;
        }
    }

    private IEnumerator ParkWhenFinished()
    {
        // Waits for the delay plus the animation's length, so parking comes after the scaling: a
        // delay of 0.3 adds 0.3 seconds to the animation duration.
        yield return new WaitForSecondsRealtime(delay + MenuTime.animationDuration);
        if (goOutWhenFinished && widget != null)
        {
            widget.anchoredPosition = outPos;
        }
    }
}
