namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The two questions the vehicles and the spawner ask of the traffic on the road: is a lane free around a point, and
/// what drives ahead in a lane. A part of the <see cref="TrafficManager"/>, reading its pool.
/// </summary>
public sealed class TrafficQueries
{
    /// <summary>The distance and speed the front query gives when nothing drives ahead.</summary>
    public const float NothingAhead = 999999f;

    /// <summary>Room kept free before and behind a vehicle, on top of its half length, when lanes are tested.</summary>
    public const float LaneClearance = 30f;

    private readonly List<TrafficVehicle> _vehicles;

    internal TrafficQueries(TrafficPool pool) => _vehicles = pool.trafficVehicles;

    /// <summary>
    /// False when a vehicle on the road, driving the given way, is in that lane or changing into it and reaches to
    /// within its half length + 30 of <paramref name="pointZ"/> (both bounds strict).
    /// </summary>
    public bool IsLaneAvailableOnPoint(int laneId, bool isOppositeLane, float pointZ)
    {
        for (int i = 0; i < _vehicles.Count; i++)
        {
            var vehicle = _vehicles[i];
            var mover = vehicle.trafficMover;
            if (!mover.isActive || mover.isOnOppositeLane != isOppositeLane)
            {
                continue;
            }

            if (mover.laneId != laneId && mover.occupyingLaneId != laneId)
            {
                continue;
            }

            float z = vehicle.trans.localPosition.Z;
            float reach = mover.frontLength + LaneClearance;
            if (z - reach < pointZ && pointZ < z + reach)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The nearest vehicle of the bike's direction ahead of <paramref name="frontZ"/> in the caller's lane, or in the
    /// lane it is changing into: the gap to its rear and its speed. When <paramref name="frontZ"/> lies inside a
    /// vehicle, that one is given at once with a gap of 0 and <paramref name="isInside"/> set.
    /// </summary>
    public void GetFrontVehicleDistanceAndSpeed(int tIndex, int laneId, int occupyingLaneId, float frontZ, out float dist, out float spd, out bool isInside)
    {
        dist = NothingAhead;
        spd = NothingAhead;
        isInside = false;
        for (int i = 0; i < _vehicles.Count; i++)
        {
            var vehicle = _vehicles[i];
            var v = vehicle.trafficMover;
            if (!v.isActive || v.isOnOppositeLane || v.trafficIndex == tIndex)
            {
                continue;
            }

            bool relevant = v.laneId == laneId || v.occupyingLaneId == laneId
                || (occupyingLaneId >= 0 && (v.laneId == occupyingLaneId || v.occupyingLaneId == occupyingLaneId));
            if (!relevant)
            {
                continue;
            }

            float vz = vehicle.trans.position.Z;
            float rear = vz - v.frontLength;
            float front = vz + v.frontLength;
            if (rear < frontZ && frontZ < front)
            {
                isInside = true;
                spd = v.curSpeed;
                dist = 0f;
                return;
            }

            if (rear >= frontZ && rear - frontZ < dist)
            {
                dist = rear - frontZ;
                spd = v.curSpeed;
            }
        }
    }
}
