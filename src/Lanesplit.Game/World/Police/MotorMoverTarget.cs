/*
 * Adapts a MotorMover to IPoliceTarget by forwarding each read to the bike or its transform, so
 * callers get the values of the moment and no copy can go stale.
 */
using System.Numerics;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.World.Police;

/// <summary>The player's bike as the police see it.</summary>
public sealed class MotorMoverTarget(MotorMover bike) : IPoliceTarget
{
    /// <summary>
    /// The initializer reads the constructor parameter; the members below bind to this property.
    /// </summary>
    public MotorMover bike { get; } = bike;

    public Vector3 forward => bike.transform.forward;

    public Vector3 right => bike.transform.right;

    public float curSpeed => bike.curSpeed;

    public Vector3 GetPosition() => bike.transform.position;

    public float GetPosX() => bike.transform.position.X;

    public float GetPosZ() => bike.transform.position.Z;

    public float GetSpeedKmh() => bike.GetSpeedKmh();

    public float GetHorizontal() => bike.GetHorizontal();
}
