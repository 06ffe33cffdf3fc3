/*
 * Checks how coroutines started on a component advance when a headless host steps frames by hand.
 * Each test gets a host and an owning component from one helper, starts iterator bodies on the
 * owner and runs a set number of frames or seconds. It then compares what the bodies logged or
 * counted. Starting a coroutine runs its body at once up to the first yield, so the expected
 * values include work done before any frame is stepped.
 */
using System.Collections;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Routines;

namespace Lanesplit.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
    }

    private static (HeadlessHost host, Host owner) Make(double frameTime = 0.01)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        var owner = host.Runtime.CreateGameObject("owner").AddComponent<Host>();
        host.Step();
        return (host, owner);
    }

    private static IEnumerator Frames(List<long> seen, Runtime rt, int count)
    {
        for (int i = 0; i < count; i++)
        {
            seen.Add(rt.Time.frameCount);
            yield return null;
        }
    }

    [Fact]
    public void YieldNullResumesOnceAFrame()
    {
        // The body's first pass runs inside StartCoroutine, so it records start itself; the next
        // two frames record start + 1 and start + 2. A third frame is needed to leave the loop and
        // set IsDone, and five leave room to show that nothing more is added.
        var (host, owner) = Make();
        var seen = new List<long>();
        long start = host.Runtime.Time.frameCount;
        var r = owner.StartCoroutine(Frames(seen, host.Runtime, 3));
        host.RunFrames(5);
        Assert.Equal([start, start + 1, start + 2], seen);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// The expected real time is seconds divided by scale: 0.3 at scale 2 takes 0.15. A wait can
    /// only end on a frame, so the tolerance is one 0.01 frame plus a little for rounding.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5)]
    [InlineData(0.5f, 0.5f, 1.0)]
    [InlineData(0.3f, 2f, 0.15)]
    public void ScaledWaitsFollowTheTimeScale(float seconds, float scale, double expectedRealSeconds)
    {
        var (host, owner) = Make();
        host.Runtime.Time.timeScale = scale;
        bool done = false;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(seconds);
            done = true;
        }

        owner.StartCoroutine(Body());
        double startReal = host.Runtime.Time.unscaledTime;
        Assert.True(host.RunUntil(() => done, 5));
        Assert.InRange(host.Runtime.Time.unscaledTime - startReal, expectedRealSeconds - 0.011, expectedRealSeconds + 0.011);
    }

    [Fact]
    public void NestedRoutinesRunInsideTheirParentAndTheParentResumesWhenTheyEnd()
    {
        var (host, owner) = Make();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }

        IEnumerator Outer()
        {
            log.Add("outer begin");
            yield return Inner();
            log.Add("outer end");
        }

        // Outer runs straight into Inner without waiting a frame, and on the next step Inner's end
        // and Outer's resumption share that one frame.
        owner.StartCoroutine(Outer());
        Assert.Equal(["outer begin", "inner 1"], log);
        host.Step();
        Assert.Equal(["outer begin", "inner 1", "inner 2", "outer end"], log);
    }

    [Fact]
    public void WaitingForAnotherRoutineAndForTheFixedStep()
    {
        var (host, owner) = Make(frameTime: 0.005);
        var log = new List<string>();
        IEnumerator Child()
        {
            yield return new WaitForSeconds(0.05f);
            log.Add("child done");
        }

        IEnumerator Parent(Routine child)
        {
            yield return child;
            log.Add("parent after child");
            // The count is read just before the yield, so the log tells whether exactly one fixed
            // step passed before the parent resumed.
            long steps = host.Runtime.Time.fixedStepCount;
            yield return WaitForFixedUpdate.Instance;
            log.Add(host.Runtime.Time.fixedStepCount == steps + 1 ? "after one step" : "wrong step");
        }

        var c = owner.StartCoroutine(Child());
        owner.StartCoroutine(Parent(c));
        host.RunSeconds(0.2);
        Assert.Equal(["child done", "parent after child", "after one step"], log);
    }

    [Fact]
    public void StopOneStopAllAndDeactivationEndRoutines()
    {
        var (host, owner) = Make();
        int a = 0, b = 0;
        IEnumerator Count(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }

        // Each count is 1 from the start call plus one per frame: a stops at 1 + 2 = 3, while b
        // goes on to 1 + 2 + 2 = 5.
        var ra = owner.StartCoroutine(Count(() => a++));
        owner.StartCoroutine(Count(() => b++));
        host.RunFrames(2);
        owner.StopCoroutine(ra);
        host.RunFrames(2);
        Assert.Equal(3, a);
        Assert.Equal(5, b);

        owner.StopAllCoroutines();
        host.RunFrames(2);
        Assert.Equal(5, b);

        // The new routine ticks once on starting, taking b to 6, and deactivation ends it before a
        // frame can tick it again.
        owner.StartCoroutine(Count(() => b++));
        owner.gameObject.SetActive(false);
        host.RunFrames(2);
        Assert.Equal(6, b);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void WaitUntilResumesOnTheFrameTheConditionHolds()
    {
        var (host, owner) = Make();
        bool flag = false;
        bool resumed = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => flag);
            resumed = true;
        }

        owner.StartCoroutine(Body());
        host.RunFrames(3);
        Assert.False(resumed);
        // The flag changes between frames, so the body can only notice it during the following
        // step.
        flag = true;
        host.Step();
        Assert.True(resumed);
    }
}
