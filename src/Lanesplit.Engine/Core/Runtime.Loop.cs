/*
 * Advances the game by one frame and sets the moments when behaviours and objects enter or leave
 * it. Tick moves the clocks, runs the fixed steps that the accumulated time pays for, then the
 * per-frame phases. New behaviours wait in _pendingRegister and doomed objects in _destroyQueue
 * until a SafePoint between phases, so RunList walks lists that stay put. Awakes can be held in
 * _awakeQueue while objects are being built, and Starts wait in _startQueue for RunStarts. The
 * look-ups at the end search down from a scene's root objects.
 */
namespace Lanesplit.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/> real time: Starts, the fixed steps with their triggers and
    /// fixed-step routines, Update, routines, tweens and UI, LateUpdate, then the scene swap if one is ready.
    /// </summary>
    public void Tick(double realSeconds)
    {
        MakeCurrent();
        // A negative or NaN time counts as an empty frame; NaN would otherwise stick in the
        // running totals.
        if (realSeconds < 0 || double.IsNaN(realSeconds))
        {
            realSeconds = 0;
        }

        var t = Time;
        // The cap keeps a long stall from causing a flood of fixed steps; realtimeSinceStartup
        // still takes the full time.
        float unscaled = (float)Math.Min(realSeconds, TimeState.MaxFrameTime);
        t.realtimeSinceStartup += realSeconds;
        t.unscaledDeltaTime = unscaled;
        t.frameDeltaTime = unscaled * t.timeScale;
        t.time += t.frameDeltaTime;
        t.unscaledTime += unscaled;
        t.frameCount++;

        SafePoint();
        ApplyTimedDestroys();
        Scenes.AdvanceBackground();
        SafePoint();
        RunStarts();

        _accumulator += t.frameDeltaTime;
        // The tolerance lets a step run when rounding leaves the sum just short. With a step of
        // 0.02, a sum of 0.0199995 passes and leaves -0.0000005, which is reset to 0. At timeScale
        // 0 nothing is added, so no step runs.
        while (_accumulator >= TimeState.FixedStep - 1e-6)
        {
            _accumulator -= TimeState.FixedStep;
            if (_accumulator < 0)
            {
                _accumulator = 0;
            }

            FixedStep();
        }

        // Needed again because the fixed steps may have created or enabled behaviours, and RunList
        // skips those not started.
        RunStarts();
        RunList(_updateList, Phase.Update);
        SafePoint();

        Routines.FramePhase();
        SafePoint();

        Tweens.Update();
        UI.Update();
        SafePoint();

        RunList(_lateList, Phase.LateUpdate);
        SafePoint();

        Scenes.ActivatePending();
        SafePoint();
    }

    private enum Phase
    {
        FixedUpdate,
        Update,
        LateUpdate,
    }

    private void FixedStep()
    {
        var t = Time;
        t.inFixedTimeStep = true;
        t.fixedTime += TimeState.FixedStep;
        t.fixedStepCount++;
        RunStarts();
        try
        {
            RunList(_fixedList, Phase.FixedUpdate);
            Physics.Step(TimeState.FixedStep);
            Routines.AfterFixedStep();
        }
        finally
        {
            // In finally, so an exception from physics or a routine cannot leave the flag set.
            t.inFixedTimeStep = false;
        }

        SafePoint();
    }

    private void RunList(List<Behaviour> list, Phase phase)
    {
        // The list itself only changes at safe points, so plain indexing is safe and allocates nothing.
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            // Checked at each turn, since a callback earlier in the list may have disabled or
            // destroyed this one.
            if (!b.enableCalled || !b.started || b.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case Phase.FixedUpdate:
                        b.InvokeFixedUpdate();
                        break;
                    case Phase.Update:
                        b.InvokeUpdate();
                        break;
                    // LateUpdate is the default case, so a new Phase value needs a case of its own
                    // here.
                    default:
                        b.InvokeLateUpdate();
                        break;
                }
            }
            catch (Exception ex)
            {
                HandleException(ex, b);
            }
        }
    }

    /// <summary>Applies queued destroys and joins new behaviours to the phase lists.</summary>
    private void SafePoint()
    {
        // Destroys go first, so a behaviour destroyed before it joined is skipped by the merge and
        // enters no list.
        ApplyDestroys();
        MergeRegistrations();

        if (_needsSweep)
        {
            Sweep(_fixedList);
            Sweep(_updateList);
            Sweep(_lateList);
            _needsSweep = false;
        }
    }

    private void MergeRegistrations()
    {
        // Behaviours join by mask whether active or not, as RunList filters later. Registration
        // order becomes call order.
        for (int i = 0; i < _pendingRegister.Count; i++)
        {
            var b = _pendingRegister[i];
            if (b.IsDestroyed)
            {
                continue;
            }

            if ((b.mask & CallbackMask.FixedUpdate) != 0)
            {
                _fixedList.Add(b);
            }

            if ((b.mask & CallbackMask.Update) != 0)
            {
                _updateList.Add(b);
            }

            if ((b.mask & CallbackMask.LateUpdate) != 0)
            {
                _lateList.Add(b);
            }
        }

        _pendingRegister.Clear();
    }

    /// <summary>Gives new behaviours their Start: at the frame's start, before each step and before Update.</summary>
    private void RunStarts()
    {
        // A Start may create objects whose own Start then runs in the same pass.
        MergeRegistrations();
        // A behaviour created and enabled by a Start here joins the phase lists only at the next
        // merge. In the pass before Update, its first Update therefore comes a frame later, though
        // its LateUpdate can run in this one.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            // Duplicate and disabled entries are dropped; enabling an unstarted behaviour again
            // queues a fresh entry.
            if (b.started || b.IsDestroyed || !b.enableCalled)
            {
                continue;
            }

            try
            {
                b.InvokeStart();
            }
            catch (Exception ex)
            {
                HandleException(ex, b);
            }
        }

        _startQueue.Clear();
    }

    private static void Sweep(List<Behaviour> list)
    {
        // Compacts in place and keeps the order: [A, x, B, x] with x destroyed becomes [A, B], and
        // the two leftover slots are cut.
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            if (!list[read].IsDestroyed)
            {
                list[write++] = list[read];
            }
        }

        list.RemoveRange(write, list.Count - write);
    }

    private void ApplyTimedDestroys()
    {
        // Runs backwards, so RemoveAt does not shift entries still to be visited. Due times are in
        // scaled time and stand still while timeScale is 0.
        for (int i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.time >= _timedDestroys[i].at)
            {
                Destroy(_timedDestroys[i].obj);
                _timedDestroys.RemoveAt(i);
            }
        }
    }

    // ---- registration, awake deferral and teardown (called by objects and scenes) ------------------

    internal void RegisterBehaviour(Behaviour b) => _pendingRegister.Add(b);

    internal void QueueStart(Behaviour b) => _startQueue.Add(b);

    internal void QueueAwake(Behaviour b) => _awakeQueue.Add(b);

    /// <summary>
    /// Calls nest: each needs one EndDeferAwake, and only the outermost end can wake the queue.
    /// </summary>
    internal void BeginDeferAwake() => _deferDepth++;

    internal void EndDeferAwake(bool flush)
    {
        _deferDepth--;
        if (_deferDepth == 0 && flush && Scenes.buildingScene == null)
        {
            WakeDeferred();
        }
    }

    /// <summary>Wakes queued behaviours whose scene is live; those of a scene still being built keep waiting.</summary>
    internal void WakeDeferred()
    {
        // Call this with deferral off: otherwise RefreshState would put an active behaviour back
        // at the queue's end and the loop would not finish.
        int i = 0;
        while (i < _awakeQueue.Count)
        {
            var b = _awakeQueue[i];
            if (b.IsDestroyed)
            {
                _awakeQueue.RemoveAt(i);
                continue;
            }

            if (!b.gameObject.scene.isLoaded)
            {
                i++;
                continue;
            }

            _awakeQueue.RemoveAt(i);
            // Cleared first, so the behaviour can be queued anew. If its object is inactive,
            // RefreshState does nothing and Awake waits for activation.
            b.awakeQueued = false;
            b.RefreshState();
        }
    }

    /// <summary>
    /// Forgets waiting awakes without running a callback.
    /// </summary>
    internal void DropDeferredOf(Scenes.Scene? scene)
    {
        for (int i = _awakeQueue.Count - 1; i >= 0; i--)
        {
            if (_awakeQueue[i].IsDestroyed || _awakeQueue[i].gameObject.scene == scene)
            {
                _awakeQueue.RemoveAt(i);
            }
        }
    }

    internal void ApplyDestroys()
    {
        // Callbacks run by TearDown may queue more destroys; Count is read each turn, so this pass
        // handles them too. A child queued after its parent is already destroyed when its turn
        // comes and is skipped.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var go = _destroyQueue[i];
            if (!go.IsDestroyed)
            {
                TearDown(go);
            }
        }

        _destroyQueue.Clear();
    }

    private void TearDown(GameObject go)
    {
        var t = go.transform;
        // Children go first, starting from the last, because each detaches itself from this
        // transform as it is torn down.
        for (int c = t.childCount - 1; c >= 0; c--)
        {
            TearDown(t.GetChild(c).gameObject);
        }

        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!comps[i].IsDestroyed)
            {
                comps[i].OnTornDown();
            }
        }

        // Marked after the callbacks, so OnDisable and OnDestroy can still look up this object's
        // components; its children are already gone.
        go.MarkDestroyed();
        if (t.parent != null)
        {
            t.DetachForTeardown();
        }
        else
        {
            go.scene.objects.Remove(go);
        }

        // Dead behaviours stay in the phase lists until the next safe point sweeps them out;
        // RunList skips them meanwhile.
        _needsSweep = true;
        Physics.MarkStructureChanged();
    }

    // ---- look-ups over scene trees ----------------------------------------------------------------

    private static T? FindIn<T>(Scenes.Scene scene, bool includeInactive, T? none) where T : class
    {
        var roots = scene.objects;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return none;
    }

    private static void CollectIn<T>(Scenes.Scene scene, List<T> results, bool includeInactive) where T : class
    {
        var roots = scene.objects;
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    private static GameObject? FindTagIn(Scenes.Scene scene, string tag)
    {
        var roots = scene.objects;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindTagInTree(roots[i], tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindTagInTree(GameObject go, string tag)
    {
        // An inactive object hides its whole subtree, even children whose own activeSelf is true.
        if (!go.activeInHierarchy)
        {
            return null;
        }

        if (go.CompareTag(tag))
        {
            return go;
        }

        for (int i = 0; i < go.transform.childCount; i++)
        {
            var found = FindTagInTree(go.transform.GetChild(i).gameObject, tag);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTag(Scenes.Scene scene, string tag, List<GameObject> results)
    {
        var roots = scene.objects;
        for (int i = 0; i < roots.Count; i++)
        {
            CollectTagInTree(roots[i], tag, results);
        }
    }

    private static void CollectTagInTree(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.activeInHierarchy)
        {
            return;
        }

        if (go.CompareTag(tag))
        {
            results.Add(go);
        }

        for (int i = 0; i < go.transform.childCount; i++)
        {
            CollectTagInTree(go.transform.GetChild(i).gameObject, tag, results);
        }
    }

    private static GameObject? FindNameIn(Scenes.Scene scene, string name)
    {
        var roots = scene.objects;
        for (int i = 0; i < roots.Count; i++)
        {
            if (!roots[i].activeInHierarchy)
            {
                continue;
            }

            if (roots[i].name == name)
            {
                return roots[i];
            }

            var t = roots[i].transform.FindDeep(name);
            if (t != null && t.gameObject.activeInHierarchy)
            {
                return t.gameObject;
            }
        }

        return null;
    }

    private static int CountTree(Transform t)
    {
        // Counts the object itself and inactive ones: a root with two children, one of which has a
        // child, gives 4.
        int n = 1;
        for (int i = 0; i < t.childCount; i++)
        {
            n += CountTree(t.GetChild(i));
        }

        return n;
    }
}
