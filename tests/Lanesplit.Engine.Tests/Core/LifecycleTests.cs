/*
 * Checks when objects wake, start, stop and go away. The tests build small object trees in a
 * HeadlessHost, attach Recorder components that log each callback under a label, step the host and
 * compare the log. Waking happens at once when an object becomes active, while Start and the frame
 * callbacks wait for a frame and destruction completes by the end of the step. Spawner and Thrower
 * act from inside Update, to test creation, destruction and exceptions in the middle of a frame.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;

namespace Lanesplit.Engine.Tests.Core;

public class LifecycleTests
{
    private static (HeadlessHost host, List<string> log) NewHost() => (new HeadlessHost(), new List<string>());

    private static Recorder Add(GameObject go, List<string> log, string label) => Recorder.Add(go, log, label);

    [Fact]
    public void AnInactiveObjectWakesOnlyWhenFirstActivated()
    {
        var (host, log) = NewHost();
        var parent = host.Runtime.CreateGameObject("parent");
        // The parent is switched off before the child exists; otherwise the child would wake as
        // soon as its Recorder was added.
        parent.SetActive(false);
        var child = host.Runtime.CreateGameObject("child", parent.transform);
        Add(child, log, "c");
        host.Step();
        Assert.Empty(log);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], log);
        host.Step();
        // The log was not cleared, so its first six entries run from waking through the first
        // complete frame.
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.FixedUpdate", "c.Update", "c.LateUpdate"], log.Take(6));
    }

    [Fact]
    public void DisablingABehaviourStopsItsCallbacksAndStartStillRunsOnce()
    {
        var (host, log) = NewHost();
        var go = host.Runtime.CreateGameObject("x");
        var r = Add(go, log, "x");
        // Adding the component has already enabled it, so this logs OnDisable; Start has not run
        // yet and stays pending while the behaviour is disabled.
        r.enabled = false;
        host.Step(0.02);
        Assert.Equal(["x.Awake", "x.OnEnable", "x.OnDisable"], log);
        log.Clear();

        r.enabled = true;
        host.Step(0.02);
        // Switching off and on again between frames must neither repeat Start nor cost an Update:
        // two enabled frames give two.
        r.enabled = false;
        r.enabled = true;
        host.Step(0.02);
        Assert.Equal(1, log.Count(l => l == "x.Start"));
        Assert.Equal(2, log.Count(l => l == "x.Update"));
    }

    [Fact]
    public void ObjectsCreatedDuringUpdateJoinAtTheNextSafePointAndDestroyIsDeferred()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var log = new List<string>();
        var spawner = rt.CreateGameObject("spawner").AddComponent<Spawner>();
        // Has to be set before the first step, because the child's Recorder is handed this list in
        // the spawner's first Update.
        spawner.log = log;
        host.Step(0.02);

        // The spawned object woke at once, but had no Update in the frame that made it.
        Assert.Contains("child.Awake", log);
        Assert.DoesNotContain("child.Update", log);
        Assert.NotNull(spawner.spawned);
        Assert.False(spawner.spawned!.IsDestroyed);

        log.Clear();
        host.Step(0.02);
        // Start waits for the frame after creation and then comes before that frame's fixed step.
        Assert.Equal(["child.Start", "child.FixedUpdate", "child.Update", "child.LateUpdate"], log.Where(l => l.StartsWith("child", StringComparison.Ordinal)));

        spawner.destroyNow = true;
        log.Clear();
        host.Step(0.02);

        // Destroyed inside Update: its LateUpdate of the same frame does not run; teardown callbacks do.
        Assert.Contains("child.OnDisable", log);
        Assert.Contains("child.OnDestroy", log);
        Assert.DoesNotContain("child.LateUpdate", log);
        Assert.True(spawner.spawned.IsDestroyed);
        // Only the spawner is left.
        Assert.Equal(1, rt.CountObjects());
    }

    [Fact]
    public void DestroyingAParentTearsDownTheWholeTree()
    {
        var (host, log) = NewHost();
        var a = host.Runtime.CreateGameObject("a");
        var b = host.Runtime.CreateGameObject("b", a.transform);
        Add(a, log, "a");
        Add(b, log, "b");
        host.Step();
        // Only the parent is destroyed explicitly; the step that follows lets the teardown finish
        // before the tree is checked.
        host.Runtime.Destroy(a);
        host.Step();
        Assert.True(b.IsDestroyed);
        Assert.Contains("b.OnDestroy", log);
        Assert.Contains("a.OnDestroy", log);
        Assert.Equal(0, host.Runtime.CountObjects());
    }

    [Fact]
    public void FindObjectOfTypeSeesActiveObjectsOnly()
    {
        using var host = new HeadlessHost();
        var go = host.Runtime.CreateGameObject("x");
        var r = go.AddComponent<Recorder>();
        Assert.Same(r, host.Runtime.FindObjectOfType<Recorder>());
        go.SetActive(false);
        Assert.Null(host.Runtime.FindObjectOfType<Recorder>());
        // The same inactive component is still found when asked for, so the null above comes from
        // the filter and not from removal.
        Assert.Same(r, host.Runtime.FindObjectOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndPlayGoesOnWhenNotThrowing()
    {
        using var host = new HeadlessHost();
        // With this off, the runtime counts and logs an exception from a callback instead of
        // passing it on to the test.
        host.Runtime.ThrowExceptions = false;
        var log = new List<string>();
        host.Runtime.CreateGameObject("bad").AddComponent<Thrower>();
        var ok = host.Runtime.CreateGameObject("ok");
        Add(ok, log, "ok");
        host.RunFrames(3);
        // One exception in each of three frames: a behaviour that throws is not disabled and is
        // called again in the next frame.
        Assert.Equal(3, host.Runtime.ExceptionCount);
        Assert.Equal(3, log.Count(l => l == "ok.Update"));
        Assert.Contains(host.Runtime.Log.Recent, l => l.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Creates one child in its first Update and keeps the reference, so the test can still inspect
    /// the object after its destruction.
    /// </summary>
    private sealed class Spawner : Behaviour
    {
        public List<string> log = [];
        public GameObject? spawned;
        public bool destroyNow;

        protected override void Update()
        {
            if (spawned == null)
            {
                spawned = Runtime.CreateGameObject("child");
                Recorder.Add(spawned, log, "child");
            }

            if (destroyNow)
            {
                Runtime.Destroy(spawned);
                // Reset so that one request destroys the child once and later frames do not repeat
                // it.
                destroyNow = false;
            }
        }
    }
}
