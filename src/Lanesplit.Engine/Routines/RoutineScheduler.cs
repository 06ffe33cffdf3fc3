/*
 * Steps iterator-based routines and decides when each may go on. Start runs a body at once up to
 * its first wait and puts the routine in _added; FramePhase and AfterFixedStep merge _added into
 * _active, resume the entries whose wait is over, then sweep out the finished ones. Advance steps
 * the innermost iterator and passes what it yields to SetWait, which either records a wait or
 * pushes a nested iterator. Stopping only sets IsDone, which the loops check before they touch a
 * routine.
 */
using System.Collections;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Routines;

/// <summary>
/// Runs resumable routines. A new routine runs at once up to its first yield; afterwards it is resumed in the
/// routine phase of a frame (after Update), or right after a physics step when it waits for one.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _active = new(64);
    /// <summary>
    /// Holds routines started since the last merge, so a routine that starts another while a phase
    /// walks _active does not change the list under that loop.
    /// </summary>
    private readonly List<Routine> _added = new(16);

    internal RoutineScheduler(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>
    /// Routines already marked done still count until the next Sweep removes them.
    /// </summary>
    public int Count => _active.Count + _added.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            // Matches what players of pooled objects expect: an inactive object cannot run routines.
            _runtime.Log.Error($"Routine not started: '{owner.gameObject.name}' is inactive.");
            r.IsDone = true;
            return r;
        }

        r.stack.Push(body);
        // Runs before the routine is in either list, so a body that finishes without waiting is
        // never listed.
        Advance(r);
        if (!r.IsDone)
        {
            _added.Add(r);
        }

        return r;
    }

    /// <summary>
    /// Only marks the routine; a phase skips it from then on, and Sweep drops it from the list.
    /// </summary>
    internal void Stop(Routine r) => r.IsDone = true;

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _active.Count; i++)
        {
            if (_active[i].owner == owner)
            {
                _active[i].IsDone = true;
            }
        }

        for (int i = 0; i < _added.Count; i++)
        {
            if (_added[i].owner == owner)
            {
                _added[i].IsDone = true;
            }
        }
    }

    /// <summary>Resumes routines that wait for the physics step just run.</summary>
    internal void AfterFixedStep()
    {
        MergeAdded();
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _active[i];
            if (!r.IsDone && r.wait == Routine.WaitKind.FixedStep)
            {
                Advance(r);
            }
        }

        Sweep();
    }

    /// <summary>The frame's routine phase.</summary>
    internal void FramePhase()
    {
        MergeAdded();
        var time = _runtime.Time;
        long frame = time.frameCount;
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _active[i];
            if (r.IsDone)
            {
                continue;
            }

            // FixedStep falls to the last arm, leaving those routines to AfterFixedStep. The 1e-9
            // lets a clock that rounding left a hair short of the deadline count as reached. A
            // routine waiting on an earlier list entry can resume in the same pass that finished
            // it; one waiting on a later entry resumes a frame later.
            bool ready = r.wait switch
            {
                Routine.WaitKind.NextFrame => frame > r.readyAfterFrame,
                Routine.WaitKind.ScaledUntil => time.time >= r.until - 1e-9,
                Routine.WaitKind.RealUntil => time.unscaledTime >= r.until - 1e-9,
                Routine.WaitKind.OtherRoutine => r.waitingFor == null || r.waitingFor.IsDone,
                Routine.WaitKind.Condition => r.condition == null || r.condition(),
                _ => false,
            };
            if (ready)
            {
                Advance(r);
            }
        }

        Sweep();
    }

    internal void Clear()
    {
        _active.Clear();
        _added.Clear();
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.owner.IsDestroyed)
            {
                r.IsDone = true;
                return;
            }

            var top = r.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception ends the whole routine, outer iterators included, and is reported
                // against the owner; the other routines in the phase still get their turn.
                r.IsDone = true;
                _runtime.HandleException(ex, r.owner);
                return;
            }

            // The body may have stopped its own routine during MoveNext; whatever it yielded is
            // then ignored.
            if (r.IsDone)
            {
                return;
            }

            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0)
                {
                    r.IsDone = true;
                    return;
                }

                // The parent resumes in the same step its nested routine ended.
                continue;
            }

            if (!SetWait(r, top.Current))
            {
                continue;
            }

            return;
        }
    }

    /// <summary>Sets what the routine waits for; false when the yield was a nested iterator to run at once.</summary>
    private bool SetWait(Routine r, object? current)
    {
        var time = _runtime.Time;
        r.waitingFor = null;
        r.condition = null;
        switch (current)
        {
            case null:
                r.wait = Routine.WaitKind.NextFrame;
                // A yield in frame 10 stores 10 and is ready from frame 11, so a routine started
                // during Update is not resumed again by the same frame's routine phase.
                r.readyAfterFrame = time.frameCount;
                return true;
            case WaitForSeconds w:
                r.wait = Routine.WaitKind.ScaledUntil;
                // The deadline is fixed here, so changing a cached instruction's seconds later
                // does not alter a wait already under way.
                r.until = time.time + w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.wait = Routine.WaitKind.RealUntil;
                r.until = time.unscaledTime + w.seconds;
                return true;
            case WaitForFixedUpdate:
                r.wait = Routine.WaitKind.FixedStep;
                return true;
            case Routine other:
                r.wait = Routine.WaitKind.OtherRoutine;
                r.waitingFor = other;
                return true;
            case WaitUntil w:
                r.wait = Routine.WaitKind.Condition;
                r.condition = w.condition;
                return true;
            case IEnumerator nested:
                // The parent stays beneath on the stack and goes on once the nested iterator ends
                // and is popped.
                r.stack.Push(nested);
                return false;
            default:
                // Any other value is treated as "next frame".
                r.wait = Routine.WaitKind.NextFrame;
                r.readyAfterFrame = time.frameCount;
                return true;
        }
    }

    private void MergeAdded()
    {
        if (_added.Count == 0)
        {
            return;
        }

        _active.AddRange(_added);
        _added.Clear();
    }

    /// <summary>
    /// Compacts in place and keeps the order: with A, finished B, C, the C moves to index 1, write
    /// ends at 2 and one trailing entry is cut.
    /// </summary>
    private void Sweep()
    {
        int write = 0;
        for (int read = 0; read < _active.Count; read++)
        {
            if (!_active[read].IsDone)
            {
                _active[write++] = _active[read];
            }
        }

        _active.RemoveRange(write, _active.Count - write);
    }
}
