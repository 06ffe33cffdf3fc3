/*
 * Checks how the runtime builds, swaps and wakes scenes, and how it makes prefabs and looks up
 * resources. Scene builders are iterators registered by name, and the progress they yield lets a
 * background load spread the work over frames. Tests step a headless host and read a shared log of
 * life-cycle events to see when objects wake relative to the swap.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Resources;
using Lanesplit.Engine.Tests.Core;

namespace Lanesplit.Engine.Tests.Scenes;

public class SceneTests
{
    /// <summary>
    /// Being an iterator, this creates nothing until the scene system pulls from it. Each pull
    /// makes one object and yields the share done, so four pieces yield 0.25, 0.5, 0.75 and 1.
    /// </summary>
    private static IEnumerable<float> Build(Runtime rt, string prefix, int pieces, List<string> log)
    {
        for (int i = 0; i < pieces; i++)
        {
            var go = rt.CreateGameObject(prefix + i);
            Recorder.Add(go, log, prefix + i);
            yield return (i + 1) / (float)pieces;
        }
    }

    [Fact]
    public void LoadSceneReplacesTheSceneAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var log = new List<string>();
        rt.Scenes.Register("one", r => Build(r, "one", 2, log));
        rt.Scenes.Register("two", r => Build(r, "two", 3, log));
        var keeper = rt.CreateGameObject("keeper");
        rt.DontDestroyOnLoad(keeper);

        rt.Scenes.LoadScene("one");
        Assert.Empty(log); // nothing wakes before the swap
        host.Step();
        Assert.Equal("one", rt.Scenes.activeScene.name);
        // Objects wake in creation order, each getting Awake and OnEnable before the next one
        // wakes. Only the first four entries are compared, so later events in the same frame don't
        // matter.
        Assert.Equal(["one0.Awake", "one0.OnEnable", "one1.Awake", "one1.OnEnable"], log.Take(4));

        log.Clear();
        rt.Scenes.LoadScene("two");
        host.Step();
        Assert.Contains("one0.OnDestroy", log);
        Assert.Contains("two2.Awake", log);
        // The keeper still exists and can be found by name, but it doesn't count towards the
        // active scene's three objects.
        Assert.Equal(3, rt.Scenes.activeScene.ObjectCount);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, rt.Find("keeper"));
    }

    [Fact]
    public void BackgroundLoadBuildsOverSeveralFramesWithProgressAndWaitsForActivation()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var log = new List<string>();
        rt.Scenes.Register("big", r => Build(r, "p", 4, log));
        var op = rt.Scenes.LoadSceneAsync("big");
        // Activation must be held back before the first step, or the scene could go live as soon
        // as it is built.
        op.allowSceneActivation = false;

        var progress = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            host.Step();
            progress.Add(op.progress);
        }

        // One piece is built per frame. The fourth yields 4/4, yet the operation reports 0.999 on
        // that frame and 1 only on the next, then stays at 1 while activation is held back.
        Assert.Equal([0.25f, 0.5f, 0.75f, 0.999f, 1f, 1f], progress);
        Assert.False(op.isDone);
        Assert.Empty(log);
        Assert.NotEqual("big", rt.Scenes.activeScene.name);

        // All four objects already exist but are asleep; the next step wakes them together and
        // makes the scene active.
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal("big", rt.Scenes.activeScene.name);
        Assert.Equal(4, log.Count(l => l.EndsWith(".Awake", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnUnknownSceneNameIsRefusedWithItsName()
    {
        using var host = new HeadlessHost();
        var ex = Assert.Throws<ArgumentException>(() => host.Runtime.Scenes.LoadScene("nowhere"));
        Assert.Contains("nowhere", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void InstantiateBuildsAPrefabTreeThenWakesItWithChildrenInPlace()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        // The counter is added before the children exist, so it can only see two of them if waking
        // waits until the whole builder has returned.
        var prefab = new Prefab("car", r =>
        {
            var root = r.CreateGameObject("car");
            root.tag = "TrafficVehicle";
            root.AddComponent<ChildCounter>();
            r.CreateGameObject("shadow", root.transform);
            r.CreateGameObject("stop_left", root.transform);
            return root;
        });
        rt.Resources.RegisterPrefab("_Traffic/car", prefab);

        var a = rt.Instantiate("_Traffic/car", new System.Numerics.Vector3(1, 2, 3));
        var b = rt.Instantiate(prefab);
        Assert.NotNull(a);
        Assert.Equal(2, a!.GetComponent<ChildCounter>()!.childrenAtAwake);
        Assert.NotNull(a.transform.Find("stop_left"));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), a.transform.position);
        Assert.NotSame(a, b);
        Assert.Same(prefab, b.sourcePrefab);
        // A missing path gives null from both calls instead of throwing.
        Assert.Null(rt.Instantiate("_Traffic/missing"));
        Assert.Null(rt.Resources.Load<Prefab>("_Traffic/missing"));
    }

    [Fact]
    public void ResourcesLoadByTypeAndListAFolder()
    {
        using var host = new HeadlessHost();
        var res = host.Runtime.Resources;
        // Registered out of order on purpose: LoadAll must return GloveMat0 before GloveMat1, and
        // must leave out the entry in the subfolder.
        res.Register("_GloveMats/GloveMat1", "one");
        res.Register("_GloveMats/GloveMat0", "zero");
        res.Register("_GloveMats/sub/x", "deep");
        Assert.Equal("one", res.Load<string>("_GloveMats/GloveMat1"));
        Assert.Null(res.Load<Prefab>("_GloveMats/GloveMat1"));
        var all = new List<string>();
        res.LoadAll("_GloveMats", all);
        Assert.Equal(["zero", "one"], all);
    }

    private sealed class ChildCounter : Behaviour
    {
        /// <summary>
        /// Starts at -1 so that an Awake that never ran can't be mistaken for one that found no
        /// children.
        /// </summary>
        public int childrenAtAwake = -1;

        protected override void Awake() => childrenAtAwake = transform.childCount;
    }
}
