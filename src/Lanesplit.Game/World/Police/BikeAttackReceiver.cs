using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// Passes baton hits on to the rider's bike. Like the bike's other contacts, none count once the run is over or
/// while the bike blinks after a respawn.
/// </summary>
public sealed class BikeAttackReceiver : Behaviour, IAttackable
{
    public MotorMover? bike;

    public void HitDame()
    {
        var b = bike;
        if (b == null || b.isCrashed || GameStateManager.gameState == GameState.Finished || GameStateManager.motorState == MotorState.Blinking)
        {
            return;
        }

        b.crash.HitDame();
    }
}
