using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

public sealed partial class TrafficMover
{
    /// <summary>The bike must be this far past the vehicle's centre before a pass counts.</summary>
    public const float PassBehind = 2f;

    /// <summary>…and the vehicle's front no more than this far behind the bike.</summary>
    public const float PassFrontWindow = 3.5f;

    /// <summary>Room beside the two half widths within which a pass is close.</summary>
    public const float PassLateralRoom = 1f;

    /// <summary>
    /// Once per activation, when the bike has just ridden past at speed close beside the vehicle (either direction of
    /// travel): the pass sound and a close call for the run, on the rider's left when the vehicle is left of the bike.
    /// </summary>
    private void CheckClosePass(ITrafficRider bike, float x, float dz)
    {
        if (!(dz < -PassBehind) || hasGivenOvertakeScore
            || GameStateManager.gameState == GameState.Finished
            || GameStateManager.motorState != MotorState.Going
            || GameStateManager.gameMode == GameMode.Relax
            || !(bike.GetSpeedKmh() > GameStateManager.minOvertakeSpeed))
        {
            return;
        }

        float dx = x - bike.GetPosX();
        if (!(MathF.Abs(dx) < halfWidth + motorHalfWidth + PassLateralRoom) || !(dz + frontLength > -PassFrontWindow))
        {
            return;
        }

        var manager = Manager;
        (manager?.passSounds ?? AudioManagerTrafficSounds.Instance).PlayTrafficPass(trans.position);
        hasGivenOvertakeScore = true;
        manager?.CloseCalls?.CloseCall(dx < 0f);
    }

    /// <summary>By day, once per activation, an oncoming vehicle may flash its headlights at a rider in its lane.</summary>
    private void CheckHeadlightFlash(ITrafficRider bike, float dz)
    {
        if (!IsNoon || hasDoneSelector || !isOnOppositeLane || !bike.isOnOppositeLane
            || !HeadlightFlash.IsInReach(dz) || laneId != bike.laneId)
        {
            return;
        }

        hasDoneSelector = true;
        _flash.Start(runtime.Random.Cosmetic);
    }
}
