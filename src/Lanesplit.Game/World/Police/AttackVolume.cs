using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// A short-lived hit volume tagged "Attack": a baton swing, a kick or a punch. While it strikes, whatever carrying
/// <see cref="targetTag"/> it begins to touch takes one hit. It rides on a kinematic body of its own, so that the
/// bike it hangs on does not take its contacts for the bike's own.
/// </summary>
public sealed class AttackVolume : Behaviour
{
    public const string AttackTag = "Attack";

    /// <summary>Batons look for the rider's bike ("Motor"), kicks and punches for police riders ("PoliceMoto").</summary>
    public string targetTag = "Motor";

    public BoxCollider box = null!;

    /// <summary>Where a landed blow is heard; the chase's traffic hands it in, and a volume nobody equips is silent.</summary>
    public ITrafficSounds sounds = SilentTrafficSounds.Instance;

    /// <summary>Hits landed since the volume was made.</summary>
    public int hitCount;

    public bool isStriking => box.enabled;

    public void SetStriking(bool striking) => box.enabled = striking;

    public static AttackVolume Create(Runtime runtime, Transform parent, string name, Vector3 center, Vector3 size, string targetTag, ITrafficSounds? sounds = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject(name, parent);
        go.tag = AttackTag;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        box.enabled = false;
        var volume = go.AddComponent<AttackVolume>();
        volume.box = box;
        volume.targetTag = targetTag;
        volume.sounds = sounds ?? SilentTrafficSounds.Instance;
        return volume;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!box.enabled || !other.gameObject.CompareTag(targetTag))
        {
            return;
        }

        var target = other.GetComponentInParent<IAttackable>();
        if (target == null)
        {
            return;
        }

        hitCount++;
        target.HitDame();
        sounds.PlayHit();
    }
}
