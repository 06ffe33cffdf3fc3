/*
 * Forwards each query to the wrapped MotorMover when it is asked, caching nothing, so traffic
 * reads the bike's current state.
 */
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.World.Traffic;

/// <summary>The player's bike as traffic sees it.</summary>
public sealed class MotorMoverRider(MotorMover bike) : ITrafficRider
{
    /// <summary>
    /// The initialiser reads the constructor parameter; the members below read this property.
    /// </summary>
    public MotorMover bike { get; } = bike;

    public float maxSpeed => bike.maxSpeed;

    public float halfWidth => bike.halfWidth;

    public int laneId => bike.laneId;

    public bool isOnOppositeLane => bike.isOnOppositeLane;

    public bool isHorning => bike.lights.isHorning;

    public bool isCrashed => bike.isCrashed;

    public float GetPosX() => bike.transform.position.X;

    public float GetPosZ() => bike.transform.position.Z;

    public float GetSpeedKmh() => bike.GetSpeedKmh();
}
