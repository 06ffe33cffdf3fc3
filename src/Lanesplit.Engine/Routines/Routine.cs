using System.Collections;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Routines;

/// <summary>A running resumable routine: a stack of iterators (nested routines) and what it waits for.</summary>
public sealed class Routine
{
    internal enum WaitKind
    {
        NextFrame,
        ScaledUntil,
        RealUntil,
        FixedStep,
        OtherRoutine,
        Condition,
    }

    internal readonly Stack<IEnumerator> stack = new(4);
    internal WaitKind wait;
    internal double until;
    internal Routine? waitingFor;
    internal Func<bool>? condition;
    internal long readyAfterFrame;

    internal Routine(Behaviour owner)
    {
        this.owner = owner;
    }

    public Behaviour owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
