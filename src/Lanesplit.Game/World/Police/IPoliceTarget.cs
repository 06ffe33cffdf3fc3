using System.Numerics;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// The rider's bike as the police and the money car see it: where it is and which way it faces, how fast it goes and
/// how it steers. The player's bike comes in through <see cref="MotorMoverTarget"/>; tests ride a stand-in.
/// </summary>
public interface IPoliceTarget
{
    Vector3 GetPosition();

    float GetPosX();

    float GetPosZ();

    Vector3 forward { get; }

    Vector3 right { get; }

    /// <summary>Forward speed in world units per second.</summary>
    float curSpeed { get; }

    float GetSpeedKmh();

    /// <summary>The steering input in [-1, 1].</summary>
    float GetHorizontal();
}
