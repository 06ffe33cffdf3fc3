/*
 * Drives a scripted component's callbacks from its object's activation, the enabled flag and a
 * record of what has already been called. OnAttached computes the callback mask, registers with
 * the runtime and calls RefreshState, which activation changes, the enabled setter and the
 * runtime's awake queue call as well. RefreshState runs Awake, OnEnable and OnDisable itself but
 * only queues Start. The runtime's loop later reads mask, enableCalled and started to decide which
 * Invoke methods to call.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Lanesplit.Engine.Input;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Routines;

namespace Lanesplit.Engine.Core;

/// <summary>
/// A scripted component. The runtime calls Awake when its object first becomes active, OnEnable/OnDisable as it is
/// switched on and off, Start once before its first step, then FixedUpdate, Update and LateUpdate as the frame loop runs.
/// </summary>
[DynamicallyAccessedMembers(CallbackMasks.Looked)]
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    /// <summary>
    /// Keeps RefreshState from queueing the same behaviour twice while awakes are deferred; the
    /// runtime clears it just before waking.
    /// </summary>
    internal bool awakeQueued;
    internal CallbackMask mask;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshState();
        }
    }

    /// <summary>
    /// Tells what has been carried out, not what was asked for: with enabled true on an inactive
    /// object, or before a deferred Awake, it is false.
    /// </summary>
    public bool isActiveAndEnabled => enableCalled;

    protected TimeState Time => runtime.Time;

    protected InputState Input => runtime.Input;

    protected Runtime Runtime => runtime;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    public Routine StartCoroutine(IEnumerator routine) => runtime.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null)
        {
            runtime.Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => runtime.Routines.StopAll(this);

    internal override void OnAttached()
    {
        mask = CallbackMasks.For(GetType());
        runtime.RegisterBehaviour(this);
        RefreshState();
    }

    internal override void OnActivationChanged() => RefreshState();

    internal override void OnTornDown()
    {
        if (enableCalled)
        {
            // Cleared before the callback, so isActiveAndEnabled already reads false inside
            // OnDisable.
            enableCalled = false;
            runtime.Guard(this, static b => b.OnDisable());
        }

        runtime.Routines.StopAll(this);
        // A behaviour that was never woken gets no OnDestroy either.
        if (awoken)
        {
            runtime.Guard(this, static b => b.OnDestroy());
        }
    }

    /// <summary>Brings the callbacks in line with the object's activation and the enabled flag.</summary>
    internal void RefreshState()
    {
        if (IsDestroyed)
        {
            return;
        }

        bool active = gameObject.activeInHierarchy;
        if (!awoken)
        {
            if (!active)
            {
                return;
            }

            if (runtime.IsDeferringAwake)
            {
                if (!awakeQueued)
                {
                    awakeQueued = true;
                    runtime.QueueAwake(this);
                }

                return;
            }

            // Set before the call because Awake may change enabled or the active state, which
            // re-enters RefreshState; a flag set afterwards would let Awake run twice.
            awoken = true;
            runtime.Guard(this, static b => b.Awake());
            if (IsDestroyed)
            {
                return;
            }

            // Awake may have switched the object off, so the value read above can be stale.
            active = gameObject.activeInHierarchy;
        }

        bool shouldEnable = active && _enabled;
        if (shouldEnable && !enableCalled)
        {
            enableCalled = true;
            runtime.Guard(this, static b => b.OnEnable());
            if (!started)
            {
                // Start waits for the runtime's next pass. If the behaviour is disabled before
                // that, the pass drops it, and the next enable queues it again because started is
                // still false.
                runtime.QueueStart(this);
            }
        }
        else if (!shouldEnable && enableCalled)
        {
            enableCalled = false;
            runtime.Guard(this, static b => b.OnDisable());
            if (!gameObject.activeInHierarchy)
            {
                // An object switched off loses its routines, as players of pooled objects expect.
                runtime.Routines.StopAll(this);
            }
        }
    }

    internal void InvokeStart()
    {
        // Set first, so a Start that throws is not retried and the per-frame callbacks still
        // become due.
        started = true;
        Start();
    }

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);
}
