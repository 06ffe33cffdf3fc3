using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// Turns a copy of the police bike template into a chasing police rider: the chase behaviour, the combat animation
/// with a baton hit volume on each side, a baton in the rider's hand and the blinking beacons.
/// </summary>
public static class PoliceBikeParts
{
    public const string BatonName = "Baton";
    public const string BatonHitLeftName = "BatonHitLeft";
    public const string BatonHitRightName = "BatonHitRight";

    /// <summary>
    /// Each baton volume reaches from just beside the bike to a little past <see cref="AIPoliceController.BatonReach"/>,
    /// so a rider level with it at that gap is inside, and is long enough to catch him while level.
    /// </summary>
    public static readonly Vector3 BatonHitSize = new(2.1f, 1.8f, 2.6f);

    public const float BatonHitCentreX = 1.35f;

    /// <summary>The baton's blows land with <paramref name="sounds"/>; silent when none is given.</summary>
    public static AIPoliceController Equip(GameObject bike, float timeBlink, Mesh? batonMesh, Material? batonMaterial, ITrafficSounds? sounds = null)
    {
        ArgumentNullException.ThrowIfNull(bike);
        var runtime = bike.runtime;
        var root = bike.transform;
        var police = bike.AddComponent<AIPoliceController>();
        var template = bike.GetComponent<BikeTemplateInfo>()?.template;
        if (template != null)
        {
            police.halfWidth = template.halfWidth;
            police.frontLength = template.frontLength;
        }

        var anim = bike.AddComponent<AnimMotoController>();
        var centre = new Vector3(0f, BatonHitSize.Y * 0.5f, 0f);
        anim.leftHit = AttackVolume.Create(runtime, root, BatonHitLeftName, centre - new Vector3(BatonHitCentreX, 0f, 0f), BatonHitSize, ActivePoliceRacdon.MotorTag, sounds);
        anim.rightHit = AttackVolume.Create(runtime, root, BatonHitRightName, centre + new Vector3(BatonHitCentreX, 0f, 0f), BatonHitSize, ActivePoliceRacdon.MotorTag, sounds);
        anim.pose = root.Find(BikePartNames.Rider);
        if (anim.pose != null && batonMesh != null && batonMaterial != null)
        {
            anim.weapon = PoliceCarBuilder.Part(runtime, anim.pose, BatonName, new Vector3(0.3f, 1.15f, 0.25f), batonMesh, batonMaterial).transform;
        }

        police.animMotoController = anim;

        var lights = bike.AddComponent<PoliceLightControl>();
        lights.redLight = root.Find(BikePartNames.RedLight)?.gameObject;
        lights.blueLight = root.Find(BikePartNames.BlueLight)?.gameObject;
        lights.timeBlink = timeBlink;
        return police;
    }
}
