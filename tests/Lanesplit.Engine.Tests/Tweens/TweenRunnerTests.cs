/*
 * Checks the tween runner by stepping a headless host at a fixed 90 frames a second, so every
 * duration becomes an exact number of frames. Most tests start tweens on transforms, widgets or
 * plain callbacks, run up to or past a known frame, and compare the value, the active flag and the
 * number of completion calls. Several stop one frame short of the end first, to show that a tween
 * finishes neither early nor late. The last test measures allocation by calling the runner
 * directly.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Tweens;
using Lanesplit.Engine.UI;

namespace Lanesplit.Engine.Tests.Tweens;

public sealed class TweenRunnerTests : IDisposable
{
    private const int Fps = 90;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so tweens and the time scale set
    /// by one case can't leak into another.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, frameTime: 1.0 / Fps);

    private Runtime Rt => _host.Runtime;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Ease.Linear, 1.0f)]
    [InlineData(Ease.OutBack, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.75f)]
    [InlineData(Ease.OutElastic, 0.3f)]
    public void MoveLandsExactlyOnTheTargetWhenItsTimeIsUp(Ease ease, float duration)
    {
        var t = Rt.CreateGameObject("box").transform;
        t.localPosition = new Vector3(1f, 2f, 3f);
        // Values such as 0.3 and 17.1 have no exact binary form, so the exact comparison at the
        // end fails if the last frame leaves an interpolated value that is merely close.
        var target = new Vector3(-4f, 0.3f, 17.1f);
        var tween = Rt.Tweens.Move(t, target, duration).SetEase(ease);

        int frames = FramesFor(duration);
        _host.RunFrames(frames - 1);
        Assert.True(tween.IsActive);
        Assert.NotEqual(target, t.localPosition);

        _host.RunFrames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(target, t.localPosition);
    }

    [Fact]
    public void WorldMoveReachesAWorldPositionUnderAMovedParent()
    {
        var parent = Rt.CreateGameObject("parent").transform;
        parent.localPosition = new Vector3(10f, 0f, 0f);
        var child = Rt.CreateGameObject("child", parent).transform;
        // The target is in world space: under a parent at x = 10, world x = 0 is local x = -10.
        Rt.Tweens.Move(child, new Vector3(0f, 5f, 0f), 0.2f, local: false);

        _host.RunSeconds(0.3);

        Assert.Equal(new Vector3(-10f, 5f, 0f), child.localPosition);
    }

    [Fact]
    public void LinearValueIsHalfwayAtHalfTime()
    {
        float x = -1f;
        Rt.Tweens.Value(0f, 10f, 1f, v => x = v).SetEase(Ease.Linear);

        _host.RunFrames(Fps / 2);

        Assert.Equal(5f, x, 3);
    }

    /// <summary>
    /// Expected frames for a 0.5 s delay and a 1 s tween: 45 and 135 at normal speed or when the
    /// time scale is ignored, 90 and 270 when scaled by a half.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    public void DelayCountsInTheTweensOwnTimeBase(bool ignoreTimeScale, float timeScale)
    {
        Rt.Time.timeScale = timeScale;
        // Starts outside the 2..4 range, so any value applied during the delay would show.
        float x = -1f;
        var tween = Rt.Tweens.Value(2f, 4f, 1f, v => x = v).SetDelay(0.5f).SetIgnoreTimeScale(ignoreTimeScale).SetEase(Ease.Linear);
        float rate = ignoreTimeScale ? 1f : timeScale;
        int startFrame = FramesFor(0.5f / rate);
        int endFrame = FramesFor(1.5f / rate);

        _host.RunFrames(startFrame - 1);
        Assert.Equal(-1f, x); // nothing applied during the delay

        // This ends one frame past the delay. Linear motion from 2 to 4 has then added at most
        // 2/90, about 0.022, which fits under 2.05.
        _host.RunFrames(2);
        Assert.InRange(x, 2f, 2.05f);

        // Together with the frames already run, this stops exactly one frame before the end.
        _host.RunFrames(endFrame - startFrame - 2);
        Assert.True(tween.IsActive);
        _host.RunFrames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(4f, x);
    }

    [Fact]
    public void DuringAPauseOnlyTweensThatIgnoreTimeScaleRun()
    {
        Rt.Time.timeScale = TimeState.PauseScale;
        float scaled = 0f;
        float menu = 0f;
        var scaledTween = Rt.Tweens.Value(0f, 1f, 0.5f, v => scaled = v);
        var menuTween = Rt.Tweens.Value(0f, 1f, 0.5f, v => menu = v).SetIgnoreTimeScale(true);

        _host.RunSeconds(1.0);

        Assert.False(menuTween.IsActive);
        Assert.Equal(1f, menu);
        Assert.True(scaledTween.IsActive);
        // The scaled tween may creep by a tiny amount during a pause, so the test allows up to
        // 1e-4 instead of asking for exactly 0.
        Assert.InRange(scaled, 0f, 1e-4f);
    }

    [Fact]
    public void CompletionRunsOnceAfterTheFinalValueIsApplied()
    {
        var t = Rt.CreateGameObject("box").transform;
        var target = new Vector3(0f, 3f, 0f);
        int calls = 0;
        var seen = Vector3.Zero;
        var tween = Rt.Tweens.Move(t, target, 0.25f).OnComplete(() =>
        {
            calls++;
            // Reading the position inside the callback proves that the final value was written
            // before the callback ran.
            seen = t.localPosition;
        });

        _host.RunSeconds(1.0);
        // The tween has already finished by now, so even a completing kill must not call back a
        // second time.
        tween.Kill(complete: true);
        _host.RunFrames(3);

        Assert.Equal(1, calls);
        Assert.Equal(target, seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillStopsWhereItIsOrJumpsToTheEnd(bool complete)
    {
        float x = 0f;
        int calls = 0;
        var tween = Rt.Tweens.Value(0f, 10f, 1f, v => x = v).SetEase(Ease.Linear).OnComplete(() => calls++);
        // 30 of 90 frames is a third of the way, about 3.33, which is why before must fall between
        // 3 and 3.5.
        _host.RunFrames(30);
        float before = x;

        tween.Kill(complete);
        _host.RunFrames(Fps);

        Assert.False(tween.IsActive);
        Assert.Equal(complete ? 10f : before, x);
        Assert.Equal(complete ? 1 : 0, calls);
        Assert.InRange(before, 3f, 3.5f);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        var a = Rt.CreateGameObject("a").transform;
        var b = Rt.CreateGameObject("b").transform;
        Rt.Tweens.Move(a, Vector3.One, 1f);
        Rt.Tweens.Scale(a, new Vector3(2f), 1f);
        Rt.Tweens.Move(b, Vector3.One, 1f);
        _host.RunFrames(10);
        var aPosition = a.localPosition;
        var aScale = a.localScale;

        // Kill returns how many tweens it stopped: the move and the scale on a, but not the move
        // on b.
        Assert.Equal(2, Rt.Tweens.Kill(a));
        _host.RunSeconds(1.5);

        Assert.Equal(aPosition, a.localPosition);
        Assert.Equal(aScale, a.localScale);
        Assert.Equal(Vector3.One, b.localPosition);
        Assert.False(Rt.Tweens.IsTweening(a));
    }

    [Fact]
    public void KillAllStopsEverything()
    {
        float x = 0f;
        var t = Rt.CreateGameObject("a").transform;
        Rt.Tweens.Move(t, Vector3.One, 1f);
        // Ignoring the time scale must not keep a tween out of KillAll.
        Rt.Tweens.Value(0f, 1f, 1f, v => x = v).SetIgnoreTimeScale(true);
        _host.RunFrames(5);

        Rt.Tweens.KillAll();
        var position = t.localPosition;
        float value = x;
        _host.RunSeconds(2);

        Assert.Equal(0, Rt.Tweens.activeCount);
        Assert.Equal(position, t.localPosition);
        Assert.Equal(value, x);
    }

    [Fact]
    public void ATweenOnADestroyedObjectEndsQuietly()
    {
        var go = Rt.CreateGameObject("doomed");
        int calls = 0;
        var tween = Rt.Tweens.Move(go.transform, Vector3.One, 1f).OnComplete(() => calls++);
        _host.RunFrames(10);

        // The tween has about 80 frames left. It must end without its completion call and without
        // an exception being counted by the runtime.
        Rt.Destroy(go);
        _host.RunSeconds(2);

        Assert.False(tween.IsActive);
        Assert.Equal(0, calls);
        Assert.Equal(0, Rt.ExceptionCount);
    }

    [Fact]
    public void ATweenOnADestroyedWidgetEndsQuietly()
    {
        var w = new Widget("gone");
        int calls = 0;
        var tween = Rt.Tweens.Fade(w, 0f, 1f).OnComplete(() => calls++);
        _host.RunFrames(10);
        float alpha = w.alpha;

        w.Destroy();
        _host.RunSeconds(2);

        Assert.False(tween.IsActive);
        Assert.Equal(0, calls);
        // The alpha stays where it was when the widget was destroyed; the fade neither goes on nor
        // jumps to its end value.
        Assert.Equal(alpha, w.alpha);
    }

    /// <summary>
    /// A round is 36 frames, so 45 frames is a quarter into the second round: Restart gives 2.5,
    /// while Yoyo is on its way back at 7.5. Yoyo ends at the start value after an even number of
    /// rounds and at the end value after an odd number.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 7.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 7.5f, 10f)]
    public void LoopsRepeatAndEndOnTheRightSide(LoopType type, int loops, float atOneAndAQuarterRounds, float atEnd)
    {
        float x = -1f;
        int calls = 0;
        const float round = 0.4f;
        var tween = Rt.Tweens.Value(0f, 10f, round, v => x = v).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => calls++);

        _host.RunFrames(FramesFor(1.25f * round));
        Assert.Equal(atOneAndAQuarterRounds, x, 1);

        // Takes the total to one frame before the end of the last round. Completion belongs to the
        // whole tween, so calls is 1 however many rounds there are.
        _host.RunFrames(FramesFor(loops * round) - FramesFor(1.25f * round) - 1);
        Assert.True(tween.IsActive);
        _host.RunFrames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(atEnd, x);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void EndlessLoopsNeverComplete()
    {
        int calls = 0;
        var tween = Rt.Tweens.Value(0f, 1f, 0.1f, _ => { }).SetLoops(-1, LoopType.Yoyo).OnComplete(() => calls++);

        // Five seconds is about 50 rounds of 0.1 s.
        _host.RunSeconds(5);

        Assert.True(tween.IsActive);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void RotateTurnsTheShortWayRound()
    {
        var t = Rt.CreateGameObject("dial").transform;
        t.localEulerAngles = new Vector3(0f, 0f, 350f);
        Rt.Tweens.Rotate(t, new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear);

        _host.RunFrames(Fps / 2);
        // From 350 to 10 the short way is 20 degrees through 0, so halfway is about 0; the long
        // way would be near 180. SignedDegrees folds a reading such as 359.9 to -0.1 so that it
        // fits the range.
        Assert.InRange(MathUtil.SignedDegrees(t.localEulerAngles.Z), -1f, 1f);

        _host.RunFrames(Fps);
        Assert.Equal(10f, t.localEulerAngles.Z, 3);
    }

    [Fact]
    public void WidgetTweensReachTheirTargets()
    {
        var w = new Widget("w") { alpha = 1f, color = Color.white };
        var target = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        // Four tweens run on one widget at the same time, each on its own property, so none may
        // replace another. The longest takes 0.5 s, within the 0.6 s run.
        Rt.Tweens.Fade(w, 0.25f, 0.3f);
        Rt.Tweens.AnchoredPosition(w, new Vector2(-215f, 40f), 0.4f).SetEase(Ease.OutBack);
        Rt.Tweens.ScaleWidget(w, new Vector2(1.5f, 0.5f), 0.2f);
        Rt.Tweens.ColorTo(w, target, 0.5f);

        _host.RunSeconds(0.6);

        Assert.Equal(0.25f, w.alpha);
        Assert.Equal(new Vector2(-215f, 40f), w.anchoredPosition);
        Assert.Equal(new Vector2(1.5f, 0.5f), w.localScale);
        Assert.Equal(target, w.color);
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereTheEarlierOneLeftOff()
    {
        var t = Rt.CreateGameObject("box").transform;
        var first = new Vector3(10f, 0f, 0f);
        var second = new Vector3(10f, 20f, 0f);
        Rt.Tweens.Move(t, first, 0.5f).SetEase(Ease.Linear);
        // Both moves are created while the box is at the origin, but this one must take its start
        // when its delay ends, at (10, 0, 0). Had it started from the origin, X would be about 5
        // at the check instead of 10.
        Rt.Tweens.Move(t, second, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        _host.RunFrames(FramesFor(0.75f));

        Assert.Equal(10f, t.localPosition.X, 3);
        Assert.InRange(t.localPosition.Y, 9.5f, 10.5f);
    }

    [Fact]
    public void ATweenMadeInACompletionCallbackRunsFromTheNextFrame()
    {
        float x = 0f;
        Tween? second = null;
        // The callback adds a tween while the runner is still finishing another. The two need 0.3
        // s together, so the second must also be done within the 0.5 s run.
        Rt.Tweens.Value(0f, 1f, 0.1f, v => x = v).OnComplete(() => second = Rt.Tweens.Value(1f, 5f, 0.2f, v => x = v));

        _host.RunSeconds(0.5);

        Assert.NotNull(second);
        Assert.False(second.IsActive);
        Assert.Equal(5f, x);
    }

    [Fact]
    public void SteadyStateAdvanceAllocatesNothing()
    {
        var t = Rt.CreateGameObject("box").transform;
        var w = new Widget("w");
        float sink = 0f;
        Rt.Tweens.Move(t, Vector3.One, 1f).SetLoops(-1, LoopType.Yoyo);
        Rt.Tweens.Fade(w, 0f, 1f).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale(true);
        Rt.Tweens.Value(0f, 1f, 1f, v => sink = v).SetLoops(-1).OnUpdate(p => sink += p);
        // Lets one-time allocations, such as those of first calls, happen before the measurement
        // starts.
        _host.RunFrames(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // Calls the runner directly, so allocations made by the rest of a host frame don't
            // count.
            Rt.Tweens.Update();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(sink >= 0f);
    }

    /// <summary>
    /// Rounds up to the frame on which the time is reached: 0.75 s is 67.5 frames, so 68. The small
    /// subtraction keeps a product that rounding left just above a whole number, such as 27.000001,
    /// from becoming an extra frame.
    /// </summary>
    private static int FramesFor(float seconds) => (int)Math.Ceiling((seconds * Fps) - 1e-3);
}
