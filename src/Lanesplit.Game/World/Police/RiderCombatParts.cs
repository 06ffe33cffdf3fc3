using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// Gives the rider's bike its side of the fight: the combat animation with a kick-and-punch hit volume on each side
/// (they land on police riders), and the receiver that passes baton hits on to the bike.
/// </summary>
public static class RiderCombatParts
{
    public const string ObjectName = "RiderCombat";
    public const string StrikeLeftName = "StrikeLeft";
    public const string StrikeRightName = "StrikeRight";

    /// <summary>A kick or a punch reaches a police rider settled one unit beside and one behind, and one up to two units away.</summary>
    public static readonly Vector3 StrikeSize = new(1.5f, 1.4f, 2.8f);

    public const float StrikeCentreX = 1.15f;

    public const float StrikeCentreZ = -0.4f;

    /// <summary>Riding boots and trousers: the leg shown on a kick.</summary>
    public static readonly Lanesplit.Engine.Core.Color LegColor = new(0.12f, 0.12f, 0.14f);

    public static readonly Lanesplit.Engine.Core.Color BootColor = new(0.35f, 0.22f, 0.12f);

    private static Lanesplit.Engine.Core.Transform Limb(Lanesplit.Engine.Core.Runtime runtime, Lanesplit.Engine.Core.Transform parent, string name)
    {
        var leg = runtime.CreateGameObject(name, parent);
        Scenery.SimpleShapes.Box(runtime, name + "Shin", leg.transform, new Vector3(0f, 0.28f, -0.05f), new Vector3(0.15f, 0.5f, 0.15f), LegColor);
        Scenery.SimpleShapes.Box(runtime, name + "Boot", leg.transform, new Vector3(0f, -0.02f, 0.1f), new Vector3(0.14f, 0.14f, 0.3f), BootColor);
        leg.SetActive(false);
        return leg.transform;
    }

    /// <summary>Once per bike; a second call returns the animation already there. The blows land with <paramref name="sounds"/>.</summary>
    public static AnimMotoController Equip(MotorMover bike, ITrafficSounds? sounds = null)
    {
        ArgumentNullException.ThrowIfNull(bike);
        var existing = bike.GetComponentInChildren<AnimMotoController>(includeInactive: true);
        if (existing != null)
        {
            bike.animMotoController ??= existing;
            return existing;
        }

        var runtime = bike.runtime;
        var holder = runtime.CreateGameObject(ObjectName, bike.transform);
        var anim = holder.AddComponent<AnimMotoController>();
        var centre = new Vector3(0f, StrikeSize.Y * 0.5f, StrikeCentreZ);
        anim.leftHit = AttackVolume.Create(runtime, holder.transform, StrikeLeftName, centre - new Vector3(StrikeCentreX, 0f, 0f), StrikeSize, BikePartNames.PoliceMotoTag, sounds);
        anim.rightHit = AttackVolume.Create(runtime, holder.transform, StrikeRightName, centre + new Vector3(StrikeCentreX, 0f, 0f), StrikeSize, BikePartNames.PoliceMotoTag, sounds);
        anim.leftLimb = Limb(runtime, holder.transform, "KickLegLeft");
        anim.rightLimb = Limb(runtime, holder.transform, "KickLegRight");
        bike.animMotoController = anim;

        var receiver = bike.GetComponent<BikeAttackReceiver>() ?? bike.gameObject.AddComponent<BikeAttackReceiver>();
        receiver.bike = bike;
        return anim;
    }
}
