using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Puts parked vehicles on the road, one at a time, a fixed distance ahead of the bike in a free lane, until the
/// number on the road reaches a target that slowly cycles between a minimum and a maximum; the checks come sooner
/// and sooner until there is one every physics step. Every few vehicles of the bike's direction one may change lanes.
/// A part of the <see cref="TrafficManager"/>.
/// </summary>
public sealed class TrafficSpawner
{
    /// <summary>Respawn checks come this much sooner each time, until there is one every physics step.</summary>
    public const float RespawnTimeShrink = 0.2f;

    /// <summary>Same-direction spawns between two lane-changing vehicles: a random count in [min, max).</summary>
    public const int MinChangeLaneCount = 8;

    public const int MaxChangeLaneCount = 15;

    private readonly TrafficManager _traffic;

    private readonly TrafficPool _pool;

    private bool _targetCountsSet;

    internal TrafficSpawner(TrafficManager traffic, TrafficPool pool)
    {
        _traffic = traffic;
        _pool = pool;
    }

    public bool forceRespawn;

    /// <summary>Seconds between respawn checks; shrinks by <see cref="RespawnTimeShrink"/> per check.</summary>
    public float trafficRespawnTime = 3f;

    /// <summary>How far ahead of the bike vehicles appear.</summary>
    public float trafficRespawnDistance = 250f;

    /// <summary>Seconds between two steps of the target count.</summary>
    public float targetTrafficCountChangeTime = 20f;

    public int targetTrafficVehicleCount;

    public int maxNumberOfTrafficVehicles = 15;

    public int minNumberOfTrafficVehicles = 5;

    public float elapsedRespawnTime;

    public float elapsedTargetTrafficCountChangeTime;

    public int randChangeLaneCount = 10;

    public int curChangeLaneNo;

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

    /// <summary>The first frame: the first lane-changing vehicle is drawn, and the counts set from the layout and the bike.</summary>
    internal void Prepare()
    {
        randChangeLaneCount = _traffic.Random.Range(MinChangeLaneCount, MaxChangeLaneCount);
        SetTargetCounts();
    }

    /// <summary>The first respawn check comes at the first physics step allowed to spawn.</summary>
    internal void CheckAtOnce() => elapsedRespawnTime = trafficRespawnTime;

    /// <summary>One physics step of a run with traffic.</summary>
    internal void Step(float dt)
    {
        // The counts follow the bike's top speed, which the bike sets on its own first frame, maybe after this
        // spawner's: by the first physics step every first frame of the scene has run, so they are set again there.
        if (!_targetCountsSet)
        {
            SetTargetCounts();
            _targetCountsSet = true;
        }

        if (GameStateManager.gameState == GameState.Finished || !GameStateManager.trafficWarmedUp)
        {
            return;
        }

        CalculateTargetTrafficVehicleCount();
        if (forceRespawn)
        {
            CheckForRespawn();
            return;
        }

        elapsedRespawnTime += dt;
        if (elapsedRespawnTime > trafficRespawnTime)
        {
            CheckForRespawn();
            elapsedRespawnTime = 0f;
            trafficRespawnTime -= RespawnTimeShrink;
        }

        if (trafficRespawnTime <= 0f)
        {
            forceRespawn = true;
        }
    }

    private void SetTargetCounts()
    {
        var segment = _traffic.activeTrafficSegment;
        float topKmh = (_traffic.rider?.maxSpeed ?? 0f) * GameStateManager.msToKmhFactor;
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
        elapsedTargetTrafficCountChangeTime += _traffic.runtime.Time.fixedDeltaTime;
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
        var segment = _traffic.activeTrafficSegment;
        var bike = _traffic.rider;
        if (segment == null || bike == null || _pool.activeTrafficVehicleCount >= targetTrafficVehicleCount)
        {
            return;
        }

        var vehicle = _pool.GetRandomInactiveCar();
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

    /// <summary>Oncoming when they are fewer than a third of the others, else a coin toss; never on a one-way road.</summary>
    private bool ChooseOncoming(TrafficSegment segment)
    {
        if (!segment.hasOppositeLanes)
        {
            return false;
        }

        _pool.CountSides(out int oncoming, out int sameDirection);
        return 3 * oncoming < sameDirection || _traffic.Random.Range(0, 2) == 0;
    }

    /// <summary>The first free lane from a random one onwards, every lane tried once; −1 when all are taken.</summary>
    private int FindFreeLane(List<float> laneList, bool isOppositeLane, float z)
    {
        int k = laneList.Count;
        if (k == 0)
        {
            return -1;
        }

        int start = _traffic.Random.Range(0, k);
        for (int i = 0; i < k; i++)
        {
            int lane = (start + i) % k;
            if (_traffic.queries.IsLaneAvailableOnPoint(lane, isOppositeLane, z))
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

        randChangeLaneCount = _traffic.Random.Range(MinChangeLaneCount, MaxChangeLaneCount);
        curChangeLaneNo = 0;
        return true;
    }
}
