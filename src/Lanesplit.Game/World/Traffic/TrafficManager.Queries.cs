using Lanesplit.Game.Bike;

namespace Lanesplit.Game.World.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>Room kept free before and behind a vehicle, on top of its half length, when lanes are tested.</summary>
    public const float LaneClearance = 30f;

    /// <summary>The first layout of that name becomes the active one; an unknown name leaves the active layout as it was.</summary>
    public void SetTrafficSegment(string segmentName)
    {
        var main = mainTrafficManager ?? MainTrafficManager.Instance;
        var found = main?.FindSegment(segmentName);
        if (found != null)
        {
            activeTrafficSegment = found;
        }
    }

    public TrafficSegment? GetTrafficSegment() => activeTrafficSegment;

    public ILaneLayout? GetLaneLayout() => activeTrafficSegment;

    /// <summary>
    /// False when a vehicle on the road, driving the given way, is in that lane or changing into it and reaches to
    /// within its half length + 30 of <paramref name="pointZ"/> (both bounds strict).
    /// </summary>
    public bool IsLaneAvailableOnPoint(int laneId, bool isOppositeLane, float pointZ)
    {
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var vehicle = trafficVehicles[i];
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
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var vehicle = trafficVehicles[i];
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
