using System.Numerics;
using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Hud;

/// <summary>
/// Slides one HUD group between its place on screen and a parking place off screen. Setting <see cref="isInside"/>
/// picks the target; <see cref="Step"/> moves the widget there on real time, so groups still slide while paused.
/// </summary>
public sealed class HudGroupMover
{
    /// <summary>Seconds a full slide takes.</summary>
    public const float SlideSeconds = 0.25f;

    private readonly Vector2 _inPosition;
    private readonly Vector2 _outPosition;
    private bool _isInside;
    private Vector2 _inset;

    public HudGroupMover(Widget widget, Vector2 outOffset, bool startInside = false)
    {
        this.widget = widget;
        _inPosition = widget.anchoredPosition;
        _outPosition = _inPosition + outOffset;
        _isInside = startInside;
        widget.anchoredPosition = startInside ? _inPosition : _outPosition;
        widget.visible = startInside;
    }

    public Widget widget { get; }

    /// <summary>Where the group sits on screen at the UI scale of 1 (its layout place).</summary>
    public Vector2 layoutPosition => _inPosition;

    /// <summary>
    /// The UI scale's shift of both places (a group grown at an edge moves in so that it stays on screen); the
    /// group jumps along with it, so a switch shows at once.
    /// </summary>
    public Vector2 inset
    {
        get => _inset;
        set
        {
            widget.anchoredPosition += value - _inset;
            _inset = value;
        }
    }

    private Vector2 InTarget => _inPosition + _inset;

    private Vector2 OutTarget => _outPosition + _inset;

    /// <summary>True slides the group in, false slides it out (and hides it once parked).</summary>
    public bool isInside
    {
        get => _isInside;
        set
        {
            _isInside = value;
            if (value)
            {
                widget.visible = true;
            }
        }
    }

    /// <summary>True once the group sits at its target.</summary>
    public bool isSettled => widget.anchoredPosition == (_isInside ? InTarget : OutTarget);

    /// <summary>Jumps to the target at once (set-up, tests).</summary>
    public void Snap()
    {
        widget.anchoredPosition = _isInside ? InTarget : OutTarget;
        widget.visible = _isInside;
    }

    public void Step(float realDeltaTime)
    {
        var target = _isInside ? InTarget : OutTarget;
        var position = widget.anchoredPosition;
        if (position == target)
        {
            widget.visible = _isInside;
            return;
        }

        float span = Vector2.Distance(_inPosition, _outPosition);
        float step = span <= 0f ? float.MaxValue : span * realDeltaTime / SlideSeconds;
        var delta = target - position;
        float length = delta.Length();
        widget.anchoredPosition = length <= step ? target : position + (delta * (step / length));
    }
}
