using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The trigger volume of a crossroad piece: while the bike is inside, <see cref="GameStateManager.isInCrossroad"/> is
/// set, and the bike does not scrape borders that the crossing street has opened. Only the bike counts: traffic
/// crossing the volume must not switch the flag under the rider.
/// </summary>
public sealed class CrossroadDetector : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (IsBike(other))
        {
            GameStateManager.isInCrossroad = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsBike(other))
        {
            GameStateManager.isInCrossroad = false;
        }
    }

    private static bool IsBike(Collider other)
        => other.CompareTag(TerrainManager.MotorTag) || other.transform.root.gameObject.CompareTag(TerrainManager.MotorTag);
}
