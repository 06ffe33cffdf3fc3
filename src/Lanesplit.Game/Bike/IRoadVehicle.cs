using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

/// <summary>
/// What the bike needs from a traffic vehicle it touches (an object tagged "TrafficVehicle"): where it is, how big,
/// how fast, which way it drives, and the two things a bump does to it.
/// </summary>
public interface IRoadVehicle
{
    bool isOnOppositeLane { get; }

    float halfWidth { get; }

    /// <summary>Centre to front.</summary>
    float frontLength { get; }

    float curSpeed { get; }

    HornType hornType { get; }

    float GetPosX();

    float GetPosZ();

    /// <summary>A light hit: the vehicle brakes with its hazard lights on.</summary>
    void MarkHitByBike();

    /// <summary>Takes the vehicle off the road (the bike rode past its front).</summary>
    void RemoveFromRoad();
}
