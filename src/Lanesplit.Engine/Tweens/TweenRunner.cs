using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tweens;

/// <summary>
/// Creates tweens and advances every running one once a frame, after the routines and before LateUpdate.
/// Tweens made during the advance (from a completion callback, say) take their first step next frame.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new(64);

    internal TweenRunner(Runtime runtime)
    {
        Runtime = runtime;
    }

    public Runtime Runtime { get; }

    /// <summary>How many tweens are still running.</summary>
    public int activeCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i].IsActive)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public Tween Move(Transform t, Vector3 to, float duration, bool local = true) => Add(new MoveTween(t, to, local), t, duration);

    public Tween Scale(Transform t, Vector3 to, float duration) => Add(new ScaleTween(t, to), t, duration);

    public Tween Rotate(Transform t, Vector3 eulerTo, float duration) => Add(new RotateTween(t, eulerTo), t, duration);

    public Tween Fade(Widget w, float toAlpha, float duration) => Add(new FadeTween(w, toAlpha), w, duration);

    public Tween AnchoredPosition(Widget w, Vector2 to, float duration) => Add(new AnchoredPositionTween(w, to), w, duration);

    public Tween ScaleWidget(Widget w, Vector2 to, float duration) => Add(new WidgetScaleTween(w, to), w, duration);

    public Tween ScaleWidget(Widget w, Vector3 to, float duration) => ScaleWidget(w, new Vector2(to.X, to.Y), duration);

    public Tween ColorTo(Widget w, Color to, float duration) => Add(new ColorTween(w, to), w, duration);

    /// <summary>Drives <paramref name="setter"/> from <paramref name="from"/> to <paramref name="to"/>; give it a target with <see cref="Tween.SetTarget"/> to kill it by that.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter) => Add(new ValueTween(from, to, setter), null, duration);

    /// <summary>Stops every tween, optionally jumping each to its end first.</summary>
    public void KillAll(bool complete = false)
    {
        int n = _tweens.Count;
        for (int i = 0; i < n && i < _tweens.Count; i++)
        {
            _tweens[i].Kill(complete);
        }
    }

    /// <summary>Stops the tweens animating <paramref name="target"/> and returns how many there were.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n && i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>True when some running tween animates <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (_tweens[i].IsActive && ReferenceEquals(_tweens[i].target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal void Update()
    {
        var time = Runtime.Time;
        float scaled = time.frameDeltaTime;
        float unscaled = time.unscaledDeltaTime;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(tween.ignoreTimeScale ? unscaled : scaled);
            }
            catch (Exception ex)
            {
                // A throwing setter or callback ends its own tween, not the frame.
                tween.Kill();
                Runtime.HandleException(ex, null);
            }
        }

        RemoveFinished();
    }

    private Tween Add(Tween tween, object? target, float duration)
    {
        tween.Init(target, duration);
        _tweens.Add(tween);
        return tween;
    }

    private void RemoveFinished()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive)
            {
                _tweens[write++] = tween;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
