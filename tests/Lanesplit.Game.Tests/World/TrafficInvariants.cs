using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>What must hold of the traffic at every step, whoever drives the run.</summary>
internal static class TrafficInvariants
{
    /// <summary>A vehicle just put on the road keeps clear of every other vehicle of its lane and direction.</summary>
    public static void AssertClearOfItsLane(TrafficManager manager, TrafficMover fresh)
    {
        foreach (var other in manager.trafficVehicles)
        {
            var o = other.trafficMover;
            if (o == fresh || !o.isActive || o.isOnOppositeLane != fresh.isOnOppositeLane)
            {
                continue;
            }

            if (o.laneId == fresh.laneId || o.occupyingLaneId == fresh.laneId)
            {
                float gap = MathF.Abs(o.GetPosZ() - fresh.GetPosZ());
                Assert.True(gap >= o.frontLength + fresh.frontLength, $"a new vehicle overlaps another in lane {fresh.laneId}: gap {gap}");
            }
        }
    }
}
