/*
 * Slides a widget between an inside and an outside position, which Initialize settles once, either
 * from the given pair or from the widget's place and a screen side. Every move calls Initialize
 * first, so it works before Start has run. Eased moves share one tween slot, and the immediate
 * ones stop that tween and set the position directly.
 */
using System.Numerics;
using Lanesplit.Engine.Tweens;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu.Widgets;

/// <summary>Eases a panel between its in and out places over one menu animation.</summary>
public sealed class MenuItemTweener : WidgetBehaviour
{
    public bool startInactive;
    public bool startOutside;
    public ScreenOrientationCustom screenOrientation;
    /// <summary>
    /// Offsets are added for Top and Right and subtracted for the opposite sides, so positive
    /// values point up and right.
    /// </summary>
    public Vector2 moveUpVec = new(0f, 1500f);
    public Vector2 moveRightVec = new(1500f, 0f);

    /// <summary>Take the two places from <see cref="inPos"/> and <see cref="outPos"/> instead of from the start place.</summary>
    public bool useGenericPositions;
    /// <summary>
    /// inPos and outPos are inputs, read only when useGenericPositions is set; inPosition and
    /// outPosition below are the results the moves use.
    /// </summary>
    public Vector2 inPos;
    public Vector2 outPos;
    public Vector2 inPosition;
    public Vector2 outPosition;
    public bool deactivateLater;

    private bool _initialized;
    private Tween? _tween;
    private Action? _deactivate;

    /// <summary>Works out the two places from where the panel is now; runs by itself on the first frame.</summary>
    public void Initialize()
    {
        // A later pass would take a moved widget's position as its inside place, so only the first
        // one counts.
        if (_initialized || widget == null)
        {
            return;
        }

        _initialized = true;
        if (useGenericPositions)
        {
            inPosition = inPos;
            outPosition = outPos;
        }
        else
        {
            inPosition = widget.anchoredPosition;
            // From (100, 50) with the default offsets, Left gives (-1400, 50) and Top gives (100,
            // 1550). Any value not listed leaves through the bottom, here (100, -1450).
            outPosition = screenOrientation switch
            {
                ScreenOrientationCustom.Left => inPosition - moveRightVec,
                ScreenOrientationCustom.Right => inPosition + moveRightVec,
                ScreenOrientationCustom.Top => inPosition + moveUpVec,
                _ => inPosition - moveUpVec,
            };
        }

        if (startOutside)
        {
            widget.anchoredPosition = outPosition;
        }

        if (startInactive)
        {
            widget.SetActive(false);
        }
    }

    public void MoveIn(float delay, bool activateFirst, bool blockButtons)
    {
        // Has to come before the activation below, because with startInactive the first Initialize
        // hides the widget.
        Initialize();
        if (widget == null)
        {
            return;
        }

        if (activateFirst)
        {
            widget.SetActive(true);
        }

        if (blockButtons)
        {
            MenuGlobals.BlockButtons();
        }

        StartTween(inPosition, delay, deactivateWhenDone: false);
    }

    public void MoveOut(float delay, bool deactivateLater)
    {
        Initialize();
        if (widget == null)
        {
            return;
        }

        this.deactivateLater = deactivateLater;
        StartTween(outPosition, delay, deactivateLater);
    }

    public void MoveInImmediately(bool activateFirst)
    {
        Initialize();
        if (widget == null)
        {
            return;
        }

        // A running tween would go on moving the widget away from the position set below.
        _tween?.Kill();
        if (activateFirst)
        {
            widget.SetActive(true);
        }

        widget.anchoredPosition = inPosition;
    }

    /// <summary>
    /// Moves the widget only; unlike MoveOut it has no option to deactivate it.
    /// </summary>
    public void MoveOutImmediately()
    {
        Initialize();
        if (widget == null)
        {
            return;
        }

        _tween?.Kill();
        widget.anchoredPosition = outPosition;
    }

    protected override void Start() => Initialize();

    private void StartTween(Vector2 to, float delay, bool deactivateWhenDone)
    {
        _tween?.Kill();
        _tween = Runtime.Tweens.AnchoredPosition(widget!, to, MenuTime.animationDuration)
            .SetEase(Ease.InOutQuad)
            .SetDelay(delay)
            .SetIgnoreTimeScale(MenuTime.TweensIgnoreTimeScale(Runtime));
        if (deactivateWhenDone)
        {
            // Attached to the outward tween alone, so the panel stays active until it has finished
            // sliding out.
            _tween.OnComplete(_deactivate ??= Deactivate);
        }
    }

    private void Deactivate() => widget?.SetActive(false);
}
