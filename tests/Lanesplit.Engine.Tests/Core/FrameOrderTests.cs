/*
 * Pins down the order of callbacks within a frame and the way time is shared between frames and
 * fixed steps. Each test drives a HeadlessHost with chosen frame lengths and then reads either the
 * runtime's time values or a log that Recorder components fill with one entry per callback. The
 * order expected is Start, then the fixed steps with their trigger callbacks, then Update, waiting
 * routines and LateUpdate. Logs are cleared between stages so that each assertion sees one stage
 * only.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void OneFrameWithTwoFixedStepsRunsCallbacksInOrderWithTriggerDispatchInsideTheStep()
    {
        using var host = new HeadlessHost(seed: 1);
        var rt = host.Runtime;
        var log = new List<string>();

        var mover = rt.CreateGameObject("mover");
        mover.AddComponent<Rigidbody>();
        mover.AddComponent<BoxCollider>();
        Recorder.Add(mover, log, "m");

        var wall = rt.CreateGameObject("wall");
        // Ten units away, the wall does not touch the mover until the test moves one onto the
        // other.
        wall.transform.position = new Vector3(0, 0, 10);
        wall.AddComponent<BoxCollider>();

        // Both callbacks run while the component is being added, before any frame.
        Assert.Equal(["m.Awake", "m.OnEnable"], log);
        log.Clear();

        // The first frame: Start before the first step, then one step.
        host.Step(0.02);
        Assert.Equal(["m.Start", "m.FixedUpdate", "m.Update", "m.LateUpdate"], log);
        log.Clear();

        // Move into the wall; a frame of 0.04 s holds two steps, the contact begins in the first of them.
        mover.transform.position = new Vector3(0, 0, 10);
        host.Step(0.04);
        Assert.Equal(["m.FixedUpdate", "m.Enter:wall", "m.FixedUpdate", "m.Update", "m.LateUpdate"], log);
        log.Clear();

        mover.transform.position = Vector3.Zero;
        host.Step(0.02);
        Assert.Equal(["m.FixedUpdate", "m.Exit:wall", "m.Update", "m.LateUpdate"], log);
    }

    [Fact]
    public void DuringAPauseRealTimeRoutinesAdvanceButScaledWaitsAndStepsStop()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 0.1);
        var rt = host.Runtime;
        var log = new List<string>();
        var go = rt.CreateGameObject("r");
        var rec = Recorder.Add(go, log, "r");
        // Gets Start and the first frame's entries out of the way before the pause begins.
        host.Step();
        log.Clear();

        rt.Time.timeScale = TimeState.PauseScale;
        rec.StartCoroutine(rec.Waits(scaled: 0.25f, real: 0.25f));
        // A routine runs up to its first wait inside StartCoroutine itself, without needing a
        // frame.
        Assert.Equal(["r.routine begin"], log);
        log.Clear();

        // Three frames of 0.1 s are 0.3 s of real time, past the 0.25 s wait.
        host.RunFrames(3);
        Assert.Contains("r.routine after real wait", log);
        Assert.DoesNotContain("r.FixedUpdate", log);
        log.Clear();

        // Two more seconds of real time must not complete the scaled wait.
        host.RunFrames(20);
        Assert.DoesNotContain("r.routine after scaled wait", log);
        Assert.DoesNotContain("r.FixedUpdate", log);

        rt.Time.timeScale = 1f;
        host.RunFrames(3);
        Assert.Contains("r.routine after scaled wait", log);
        Assert.Contains("r.FixedUpdate", log);

        // Within a frame, the routine resumes after Update and before LateUpdate.
        int resumed = log.IndexOf("r.routine after scaled wait");
        Assert.Equal("r.Update", log[resumed - 1]);
        Assert.Equal("r.LateUpdate", log[resumed + 1]);
    }

    [Theory]
    [InlineData(0.02, 1)]
    [InlineData(0.04, 2)]
    [InlineData(0.01, 0)]
    [InlineData(0.1, 5)]
    [InlineData(5.0, 16)] // a long frame is clamped to 0.333 s
    public void FixedStepsPerFrameFollowTheAccumulator(double frame, int expectedSteps)
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        // An empty first frame, so that the count below covers the measured frame alone.
        host.Step(0.0);
        long before = rt.Time.fixedStepCount;
        host.Step(frame);
        // The number of whole 0.02 s steps in the frame: 0.01 s holds none, and the 5 s frame, cut
        // to 0.333 s, holds 16 with a remainder.
        Assert.Equal(expectedSteps, rt.Time.fixedStepCount - before);
    }

    [Fact]
    public void AccumulatorCarriesRemaindersSoFiftyStepsASecondHoldAtNinetyFps()
    {
        using var host = new HeadlessHost(frameTime: 1.0 / 90.0);
        host.RunFrames(900);
        // 900 frames at 90 a second are 10 s, or 500 steps; rounding in the sum may leave the last
        // one just short, so 499 is accepted.
        Assert.InRange(host.Runtime.Time.fixedStepCount, 499, 500);
    }

    [Fact]
    public void TimeValuesFollowScaleAndClamp()
    {
        using var host = new HeadlessHost();
        var t = host.Runtime.Time;
        t.timeScale = 0.5f;
        host.Step(0.1);
        Assert.Equal(0.1f, t.unscaledDeltaTime, 5);
        Assert.Equal(0.05f, t.deltaTime, 5);
        host.Step(2.0);
        Assert.Equal(TimeState.MaxFrameTime, t.unscaledDeltaTime, 5);
        // The clamp limits the frame's delta and unscaledTime, but realtimeSinceStartup counts the
        // full 0.1 + 2.0 s.
        Assert.Equal(2.1, t.realtimeSinceStartup, 5);
        Assert.Equal(0.1 + TimeState.MaxFrameTime, t.unscaledTime, 4);
    }

    [Fact]
    public void DeltaTimeInsideAFixedStepIsTheStep()
    {
        using var host = new HeadlessHost();
        var go = host.Runtime.CreateGameObject("p");
        var probe = go.AddComponent<DeltaProbe>();
        host.Step(0.05);
        Assert.Equal(TimeState.FixedStep, probe.fixedDelta, 6);
        Assert.Equal(0.05f, probe.updateDelta, 5);
    }

    /// <summary>
    /// Reads the same Time.deltaTime from both callbacks, which shows that its value depends on
    /// where it is read: the step length inside FixedUpdate, the frame's time inside Update.
    /// </summary>
    private sealed class DeltaProbe : Behaviour
    {
        public float fixedDelta;
        public float updateDelta;

        protected override void FixedUpdate() => fixedDelta = Time.deltaTime;

        protected override void Update() => updateDelta = Time.deltaTime;
    }
}
