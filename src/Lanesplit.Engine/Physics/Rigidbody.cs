/*
 * Integrates one object's linear and angular motion. AddForce and AddTorque either change the
 * velocities at once or add to pending accelerations, which the next Step applies over dt and then
 * clears. Attaching registers the body with the physics world, which steps its bodies before it
 * looks for contacts, so contacts see the moved positions.
 */
using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Physics;

public enum ForceMode
{
    Force,
    Impulse,
    VelocityChange,
    Acceleration,
}

/// <summary>
/// A simple body: it marks its colliders as moving (so they get contacts) and, unless kinematic,
/// integrates velocity, gravity and drag every physics step. Enough for thrown heads and officers.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>
    /// Holds acceleration, since AddForce has already divided by mass where the mode calls for it.
    /// </summary>
    private Vector3 _pendingForce;
    private Vector3 _pendingTorque;

    public float mass { get; set; } = 1f;

    public float drag { get; set; }

    public float angularDrag { get; set; } = 0.05f;

    public bool useGravity { get; set; } = true;

    public bool isKinematic { get; set; } = true;

    public Vector3 velocity { get; set; }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 angularVelocity { get; set; }

    /// <summary>Bodies come to rest on this height (the road surface) instead of falling through it.</summary>
    public float? groundHeight { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                // The floor keeps a zero mass from dividing by zero.
                _pendingForce += force / MathF.Max(mass, 1e-4f);
                break;
            case ForceMode.Acceleration:
                _pendingForce += force;
                break;
            case ForceMode.Impulse:
                velocity += force / MathF.Max(mass, 1e-4f);
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (mode is ForceMode.Impulse or ForceMode.VelocityChange)
        {
            angularVelocity += mode == ForceMode.Impulse ? torque / MathF.Max(mass, 1e-4f) : torque;
        }
        else
        {
            _pendingTorque += mode == ForceMode.Force ? torque / MathF.Max(mass, 1e-4f) : torque;
        }
    }

    internal override void OnAttached() => runtime.Physics.Register(this);

    internal override void OnTornDown() => runtime.Physics.Unregister(this);

    internal void Step(float dt, Vector3 gravity)
    {
        // Pending input is dropped here, so it cannot pile up and burst out once the body moves
        // again; velocity is kept.
        if (isKinematic || !gameObject.activeInHierarchy)
        {
            _pendingForce = Vector3.Zero;
            _pendingTorque = Vector3.Zero;
            return;
        }

        var accel = _pendingForce + (useGravity ? gravity : Vector3.Zero);
        // With drag 2 and dt 0.02 the factor is 0.96; the clamp stops a large drag * dt from
        // reversing the motion.
        velocity = (velocity + (accel * dt)) * MathF.Max(0f, 1f - (drag * dt));
        angularVelocity = (angularVelocity + (_pendingTorque * dt)) * MathF.Max(0f, 1f - (angularDrag * dt));
        _pendingForce = Vector3.Zero;
        _pendingTorque = Vector3.Zero;

        var p = transform.position + (velocity * dt);
        if (groundHeight is float g && p.Y < g)
        {
            p.Y = g;
            // Landing at Y velocity -10 bounces up at 3 and keeps 70% of the sideways speed; a
            // body already rising below ground gets 0.
            velocity = new Vector3(velocity.X * 0.7f, MathF.Max(0f, -velocity.Y * 0.3f), velocity.Z * 0.7f);
            angularVelocity *= 0.8f;
        }

        transform.position = p;
        float w = angularVelocity.Length();
        // The threshold avoids dividing by a zero length when finding the axis.
        if (w > 1e-5f)
        {
            var dq = Quaternion.CreateFromAxisAngle(angularVelocity / w, w * dt);
            // Multiplying dq on the left turns about world axes; normalizing stops rounding drift
            // from building up.
            transform.rotation = Quaternion.Normalize(dq * transform.rotation);
        }
    }
}
