using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// What a vehicle does, once per activation, as the rider goes by: a close pass gives the rush of air and a close call
/// for the run; an oncoming vehicle by day may flash its headlights at a rider coming at it in its lane. A part of
/// its <see cref="TrafficMover"/>.
/// </summary>
public sealed class PassingCheck
{
    /// <summary>The bike must be this far past the vehicle's centre before a pass counts.</summary>
    public const float PassBehind = 2f;

    /// <summary>…and the vehicle's front no more than this far behind the bike.</summary>
    public const float PassFrontWindow = 3.5f;

    /// <summary>Room beside the two half widths within which a pass is close.</summary>
    public const float PassLateralRoom = 1f;

    private readonly TrafficMover _vehicle;

    private readonly HeadlightFlash _flash;

    internal PassingCheck(TrafficMover vehicle, HeadlightFlash flash)
    {
        _vehicle = vehicle;
        _flash = flash;
    }

    /// <summary>A close pass was already reported in this activation.</summary>
    public bool hasGivenOvertakeScore;

    /// <summary>The headlight flash was already decided in this activation.</summary>
    public bool hasDoneSelector;

    /// <summary>A new activation may report a pass and decide a flash again.</summary>
    internal void Reset()
    {
        hasGivenOvertakeScore = false;
        hasDoneSelector = false;
    }

    /// <summary>
    /// Once per activation, when the bike has just ridden past at speed close beside the vehicle (either direction of
    /// travel): the pass sound and a close call for the run, on the rider's left when the vehicle is left of the bike.
    /// </summary>
    internal void CheckClosePass(ITrafficRider bike, float x, float dz)
    {
        if (!(dz < -PassBehind) || hasGivenOvertakeScore
            || GameStateManager.gameState == GameState.Finished
            || GameStateManager.motorState != MotorState.Going
            || GameStateManager.gameMode == GameMode.Relax
            || !(bike.GetSpeedKmh() > GameStateManager.minOvertakeSpeed))
        {
            return;
        }

        var v = _vehicle;
        float dx = x - bike.GetPosX();
        if (!(MathF.Abs(dx) < v.halfWidth + v.motorHalfWidth + PassLateralRoom) || !(dz + v.frontLength > -PassFrontWindow))
        {
            return;
        }

        var manager = v.Manager;
        manager?.sounds.PlayTrafficPass(v.trans.position);
        hasGivenOvertakeScore = true;
        manager?.CloseCalls?.CloseCall(dx < 0f);
    }

    /// <summary>By day, once per activation, an oncoming vehicle may flash its headlights at a rider in its lane.</summary>
    internal void CheckHeadlightFlash(ITrafficRider bike, float dz)
    {
        var v = _vehicle;
        if (!TrafficMover.IsNoon || hasDoneSelector || !v.isOnOppositeLane || !bike.isOnOppositeLane
            || !HeadlightFlash.IsInReach(dz) || v.laneId != bike.laneId)
        {
            return;
        }

        hasDoneSelector = true;
        _flash.Start(v.runtime.Random.Cosmetic);
    }
}
