namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// What traffic reads of the bike it rides around: position, speed, size, lane and horn, and whether it lies crashed.
/// The player's bike comes in through <see cref="MotorMoverRider"/>; tests ride a stand-in.
/// </summary>
public interface ITrafficRider
{
    float GetPosX();

    float GetPosZ();

    float GetSpeedKmh();

    /// <summary>Top speed in units per second.</summary>
    float maxSpeed { get; }

    float halfWidth { get; }

    /// <summary>Lane index in the lane list of the side the bike rides on.</summary>
    int laneId { get; }

    bool isOnOppositeLane { get; }

    bool isHorning { get; }

    bool isCrashed { get; }
}
