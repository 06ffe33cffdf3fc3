using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Physics;

/// <summary>
/// A trigger volume. Contacts are found between a collider that moves with a rigid body and any other collider,
/// once per physics step; both objects hear OnTriggerEnter and OnTriggerExit.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Colliders here are all triggers; the flag is kept so scene data reads naturally.</summary>
    public bool isTrigger { get; set; } = true;

    public Vector3 center { get; set; }

    internal int colliderId;

    /// <summary>The rigid body on this object or the nearest ancestor, if any.</summary>
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    internal Rigidbody? cachedBody;

    internal bool IsLive => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>
    /// True only when <paramref name="point"/> surely lies outside <see cref="bounds"/> grown by
    /// <paramref name="margin"/>, told without computing them; false when it cannot be told cheaply.
    /// </summary>
    internal virtual bool SurelyMisses(Vector3 point, float margin) => false;

    /// <summary>World-space bounds used for the overlap test.</summary>
    public abstract Bounds bounds { get; }

    internal override void OnAttached() => runtime.Physics.Register(this);

    internal override void OnTornDown() => runtime.Physics.Unregister(this);
}
