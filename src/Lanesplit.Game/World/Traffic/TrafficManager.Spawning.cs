using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>
    /// The top and the bottom of the target cycle: three vehicles a lane at most; fast bikes get less traffic and slow
    /// ones more, so that every bike meets about as many vehicles a minute.
    /// </summary>
    public static (int max, int min) TargetCounts(int laneCount, int oppositeLaneCount, bool hasOppositeLanes, float topSpeedKmh)
    {
        int max;
        int min;
        if (hasOppositeLanes)
        {
            max = 3 * (laneCount + oppositeLaneCount);
            min = laneCount + oppositeLaneCount;
        }
        else
        {
            max = 3 * laneCount;
            min = laneCount + 3;
        }

        int bySpeed = topSpeedKmh switch
        {
            < 150f => 3,
            < 200f => 2,
            < 250f => 1,
            > 299f => -1,
            _ => 0,
        };
        return (max + bySpeed, min + bySpeed);
    }

    private void SetTargetCounts()
    {
        var segment = activeTrafficSegment;
        float topKmh = (rider?.maxSpeed ?? 0f) * GameStateManager.msToKmhFactor;
        var (max, min) = segment == null
            ? TargetCounts(0, 0, false, topKmh)
            : TargetCounts(segment.lanes.Count, segment.oppositeLanes.Count, segment.hasOppositeLanes, topKmh);
        maxNumberOfTrafficVehicles = max;
        minNumberOfTrafficVehicles = min;
        targetTrafficVehicleCount = min;
    }

    /// <summary>One step of the physics clock for the target: one more vehicle every 20 s, back to the bottom after the top.</summary>
    public void CalculateTargetTrafficVehicleCount()
    {
        elapsedTargetTrafficCountChangeTime += Time.fixedDeltaTime;
        if (elapsedTargetTrafficCountChangeTime > targetTrafficCountChangeTime)
        {
            targetTrafficVehicleCount++;
            if (targetTrafficVehicleCount > maxNumberOfTrafficVehicles)
            {
                targetTrafficVehicleCount = minNumberOfTrafficVehicles;
            }

            elapsedTargetTrafficCountChangeTime = 0f;
        }
    }

    /// <summary>Puts at most one parked vehicle on the road ahead of the bike, when there are fewer than the target.</summary>
    public void CheckForRespawn()
    {
        var segment = activeTrafficSegment;
        var bike = rider;
        if (segment == null || bike == null || activeTrafficVehicleCount >= targetTrafficVehicleCount)
        {
            return;
        }

        var vehicle = GetRandomInactiveCar();
        if (vehicle == null)
        {
            return;
        }

        bool oncoming = ChooseOncoming(segment);
        var laneList = SpawnLanes(segment, oncoming, out bool isOppositeLane);
        float z = bike.GetPosZ() + trafficRespawnDistance;
        int lane = FindFreeLane(laneList, isOppositeLane, z);
        if (lane < 0)
        {
            return;
        }

        bool canChangeLane = !oncoming && GrantLaneChange();
        vehicle.trafficMover.Activate(lane, isOppositeLane, laneList[lane], 0f, z, canChangeLane);
    }

    /// <summary>
    /// A parked vehicle from a random place in the pool onwards: N − 1 places are looked at, so the one just before
    /// the start is left for another call.
    /// </summary>
    public TrafficVehicle? GetRandomInactiveCar()
    {
        int n = trafficVehicles.Count;
        if (n == 0)
        {
            return null;
        }

        int start = Random.Range(0, n);
        for (int i = 0; i < n - 1; i++)
        {
            var vehicle = trafficVehicles[(start + i) % n];
            if (!vehicle.trafficMover.isActive)
            {
                return vehicle;
            }
        }

        return null;
    }

    /// <summary>Oncoming when they are fewer than a third of the others, else a coin toss; never on a one-way road.</summary>
    private bool ChooseOncoming(TrafficSegment segment)
    {
        if (!segment.hasOppositeLanes)
        {
            return false;
        }

        int oncoming = 0;
        int sameDirection = 0;
        for (int i = 0; i < trafficVehicles.Count; i++)
        {
            var mover = trafficVehicles[i].trafficMover;
            if (!mover.isActive)
            {
                continue;
            }

            if (mover.isOnOppositeLane)
            {
                oncoming++;
            }
            else
            {
                sameDirection++;
            }
        }

        return 3 * oncoming < sameDirection || Random.Range(0, 2) == 0;
    }

    /// <summary>
    /// The lane list a new vehicle drives on. With left-hand traffic on a two-way road the bike's direction uses the
    /// opposite list, so the two lists swap roles; <paramref name="isOppositeLane"/> always means "oncoming".
    /// </summary>
    public static List<float> SpawnLanes(TrafficSegment segment, bool oncoming, out bool isOppositeLane)
    {
        ArgumentNullException.ThrowIfNull(segment);
        isOppositeLane = oncoming;
        bool swapped = Globals.driveOnLeft && segment.hasOppositeLanes;
        return oncoming != swapped ? segment.oppositeLanes : segment.lanes;
    }

    /// <summary>The first free lane from a random one onwards, every lane tried once; −1 when all are taken.</summary>
    private int FindFreeLane(List<float> laneList, bool isOppositeLane, float z)
    {
        int k = laneList.Count;
        if (k == 0)
        {
            return -1;
        }

        int start = Random.Range(0, k);
        for (int i = 0; i < k; i++)
        {
            int lane = (start + i) % k;
            if (IsLaneAvailableOnPoint(lane, isOppositeLane, z))
            {
                return lane;
            }
        }

        return -1;
    }

    /// <summary>Every <see cref="randChangeLaneCount"/>-th vehicle of the bike's direction may change lanes once.</summary>
    private bool GrantLaneChange()
    {
        curChangeLaneNo++;
        if (curChangeLaneNo < randChangeLaneCount)
        {
            return false;
        }

        randChangeLaneCount = Random.Range(MinChangeLaneCount, MaxChangeLaneCount);
        curChangeLaneNo = 0;
        return true;
    }
}
