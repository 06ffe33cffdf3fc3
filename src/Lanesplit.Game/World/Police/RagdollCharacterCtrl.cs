using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// A thrown figure: one physics body that falls and slides on the road after a push. It waits switched off far
/// from the road, and goes back there a few seconds after each throw so that it does not keep stepping.
/// </summary>
public sealed class RagdollCharacterCtrl : Behaviour
{
    /// <summary>Where the rag doll waits between throws.</summary>
    public static readonly Vector3 ParkPosition = new(0f, -50f, -1000f);

    /// <summary>Spin given per unit of push speed, so that a thrown figure tumbles.</summary>
    public const float TumblePerSpeed = 0.15f;

    public Rigidbody body = null!;

    /// <summary>The point the push acts on: the figure's middle.</summary>
    public Transform centre = null!;

    /// <summary>Seconds after a throw before the figure is parked again.</summary>
    public float parkAfter = 5f;

    public float timeActive;

    /// <summary>The last push, for views and tests.</summary>
    public Vector3 lastForce;

    public bool isThrown => !body.isKinematic;

    /// <summary>Still and held: ready to be placed and thrown.</summary>
    public void ResetRagdoll()
    {
        gameObject.SetActive(true);
        body.isKinematic = true;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        timeActive = 0f;
    }

    /// <summary>
    /// The push acts over one physics step, like a blow, at <paramref name="position"/> (the figure's centre: the
    /// body has a single point, so it only sets the tumble's axis).
    /// </summary>
    public void ActiveRagdoll(Vector3 force, Vector3 position)
    {
        gameObject.SetActive(true);
        body.isKinematic = false;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        body.AddForce(force, ForceMode.Force);
        lastForce = force;
        timeActive = 0f;

        var lever = position - transform.position;
        float speed = force.Length() / MathF.Max(body.mass, 1e-4f) * runtime.Time.fixedDeltaTime;
        var axis = Vector3.Cross(lever.LengthSquared() > 1e-6f ? Vector3.Normalize(lever) : Vector3.UnitY, force.LengthSquared() > 1e-6f ? Vector3.Normalize(force) : Vector3.UnitZ);
        body.angularVelocity = axis * (speed * TumblePerSpeed);
    }

    public void Park()
    {
        body.isKinematic = true;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        transform.position = ParkPosition;
        transform.rotation = Quaternion.Identity;
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (body.isKinematic)
        {
            return;
        }

        timeActive += Time.deltaTime;
        if (timeActive > parkAfter)
        {
            Park();
        }
    }
}
