namespace Lanesplit.Engine.Tweens;

/// <summary>
/// A running animation of one value towards a target. Created by <see cref="TweenRunner"/>; configure it with the
/// fluent setters straight after creation. The start value is read when the tween starts (after its delay), so a
/// delayed tween picks up whatever an earlier one left behind.
/// </summary>
public abstract class Tween
{
    // A frame's time is a float; sums of those land a hair short of the duration, which must still count as done.
    private const double CompletionSlack = 1e-5;

    private float _duration;
    private float _delayLeft;
    private double _elapsed;
    private int _loops = 1;
    private LoopType _loopType;
    private Action? _onComplete;
    private Action<float>? _onUpdate;
    private bool _started;

    /// <summary>The transform, widget or other object this tween animates; <see cref="TweenRunner.Kill"/> matches on it.</summary>
    public object? target { get; private set; }

    public Ease ease { get; private set; } = Ease.OutQuad;

    public float duration => _duration;

    public bool ignoreTimeScale { get; private set; }

    /// <summary>False once the tween completed, was killed or lost its target.</summary>
    public bool IsActive { get; private set; } = true;

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Waits this long (in the tween's own time base) before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        _delayLeft = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Runs on unscaled time, so it keeps going while the game is paused.</summary>
    public Tween SetIgnoreTimeScale(bool value = true)
    {
        ignoreTimeScale = value;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> rounds in all; -1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = loopType;
        return this;
    }

    /// <summary>Names the object <see cref="TweenRunner.Kill"/> matches, for tweens made with a setter.</summary>
    public Tween SetTarget(object? value)
    {
        target = value;
        return this;
    }

    /// <summary>Runs once, after the final value has been applied (also on <c>Kill(complete: true)</c>).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Runs after every applied step with the eased progress of the current round.</summary>
    public Tween OnUpdate(Action<float> callback)
    {
        _onUpdate += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to the end and runs the completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (!complete || IsTargetGone)
        {
            IsActive = false;
            return;
        }

        EnsureStarted();
        Finish();
    }

    internal void Init(object? tweenTarget, float seconds)
    {
        target = tweenTarget;
        _duration = seconds > 0f ? seconds : 0f;
    }

    /// <summary>Advances by one frame's time in this tween's time base.</summary>
    internal void Advance(float dt)
    {
        if (!IsActive)
        {
            return;
        }

        if (IsTargetGone)
        {
            IsActive = false;
            return;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        EnsureStarted();
        _elapsed += dt;
        if (_duration <= 0f || (_loops > 0 && _elapsed >= (_duration * (double)_loops) - CompletionSlack))
        {
            Finish();
            return;
        }

        int round = (int)Math.Floor(_elapsed / _duration);
        double inRound = _elapsed - (round * (double)_duration);
        if (_loops < 0 && round >= 2)
        {
            // Endless tweens keep their clock small; dropping whole pairs of rounds keeps a yoyo's direction.
            _elapsed -= (round - (round % 2)) * (double)_duration;
            round %= 2;
        }

        float progress = (float)(inRound / _duration);
        if (_loopType == LoopType.Yoyo && (round & 1) == 1)
        {
            progress = 1f - progress;
        }

        Step(EaseFunctions.Evaluate(ease, progress));
    }

    /// <summary>True when the animated object is gone (a destroyed object or widget); the tween then ends quietly.</summary>
    protected virtual bool IsTargetGone => false;

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void Begin();

    /// <summary>Applies the value at eased progress <paramref name="eased"/> (may leave 0..1 for back and elastic eases).</summary>
    protected abstract void Apply(float eased);

    private void EnsureStarted()
    {
        if (!_started)
        {
            _started = true;
            Begin();
        }
    }

    private void Step(float eased)
    {
        Apply(eased);
        _onUpdate?.Invoke(eased);
    }

    private void Finish()
    {
        bool endsAtStart = _loopType == LoopType.Yoyo && _loops > 0 && (_loops & 1) == 0;
        Step(endsAtStart ? 0f : 1f);
        IsActive = false;
        _onComplete?.Invoke();
    }
}
