using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// The trigger on a roadblock's officer. When the rider's bike runs into him, the shared rag doll takes his place and
/// is thrown up and ahead, harder the faster the bike, a little to the side the rider steers; the figure goes.
/// </summary>
public sealed class ActivePoliceRacdon : Behaviour
{
    public const string MotorTag = "Motor";

    /// <summary>The officer is not an obstacle the bike crashes on, so his tag is none of the bike's contact tags.</summary>
    public const string OfficerTag = "PoliceOfficer";

    /// <summary>Weakest and strongest throw, before the final × 3.</summary>
    public const float MinThrow = 10000f;

    public const float MaxThrow = 100000f;

    /// <summary>The car this officer belongs to, for the rider's speed and the rag doll.</summary>
    public AICarPoliceController? car;

    public RagdollCharacterCtrl? ragdoll;

    /// <summary>The push on the rag doll: up and ahead, a little to the steered side.</summary>
    public static Vector3 ThrowForce(float speedKmh, float steer)
    {
        float s = Math.Clamp(speedKmh * 400f, MinThrow, MaxThrow);
        var direction = Vector3.Normalize(new Vector3(0.2f * steer, 0.5f, 1f));
        return direction * (s * 3f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(MotorTag))
        {
            return;
        }

        var rider = car?.motorMover;
        var doll = ragdoll;
        if (doll != null)
        {
            var t = doll.transform;
            t.position = transform.position;
            t.rotation = transform.rotation;
            doll.ResetRagdoll();
            var force = ThrowForce(rider?.GetSpeedKmh() ?? 0f, rider?.GetHorizontal() ?? 0f);
            doll.ActiveRagdoll(force, doll.centre.position);
        }

        gameObject.SetActive(false);
    }
}
