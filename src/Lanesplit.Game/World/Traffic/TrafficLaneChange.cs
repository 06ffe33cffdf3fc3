using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// A vehicle's lane changes: the one change it may be granted on the road (by the spawner, or by the rider's horn),
/// the choice of a free neighbouring lane inside a window ahead of the bike with the indicator on, and the sideways
/// move into it. The lane the vehicle is in and the one it moves to stay on the <see cref="TrafficMover"/>, which
/// others read. A part of the vehicle.
/// </summary>
public sealed class TrafficLaneChange
{
    /// <summary>The rider's horn makes a vehicle in the bike's lane give way within this distance.</summary>
    public const float HornReach = 50f;

    /// <summary>A horn grant lets the vehicle change lanes anywhere up to this far ahead of the bike.</summary>
    public const float HornLaneChangeMaxDistance = 150f;

    private readonly TrafficMover _vehicle;

    private readonly TrafficLights _lights;

    internal TrafficLaneChange(TrafficMover vehicle, TrafficLights lights)
    {
        _vehicle = vehicle;
        _lights = lights;
    }

    /// <summary>May start one lane change.</summary>
    public bool canChangeLane;

    /// <summary>Sideways speed while changing lanes.</summary>
    public float laneChangeSpeed = 0.8f;

    /// <summary>A lane change may start only between these distances ahead of the bike.</summary>
    public float laneChangeMinDistance = 20f;

    public float laneChangeMaxDistance = 120f;

    /// <summary>
    /// On the two-way roads of left-hand traffic the bike's direction drives on the opposite lane list, whose ids rise
    /// towards smaller x: sideways moves and indicator sides are mirrored there.
    /// </summary>
    private static bool IsMirrored => Globals.driveOnLeft && GameStateManager.difficultyMode == DifficultyMode.TwoWay;

    /// <summary>A new activation: the spawner's grant, with a window of its own drawn from the game stream.</summary>
    internal void Grant(bool canChange, RandomStream game)
    {
        canChangeLane = canChange;
        if (canChange)
        {
            laneChangeMinDistance = 20f;
            laneChangeMaxDistance = game.Range(60f, 150f);
        }
    }

    /// <summary>Starts moving sideways into lane <paramref name="targetLaneId"/>, which lies at <paramref name="targetX"/>.</summary>
    internal void Start(int targetLaneId, float targetX)
    {
        var v = _vehicle;
        v.occupyingLaneX = targetX;
        v.occupyingLaneId = targetLaneId;
        canChangeLane = false;
        v.trafficState = TrafficState.ChangingLane;
        laneChangeSpeed = MathUtil.Clamp((v.curSpeed * 0.003f) + 0.53f, 0.5f, 1.2f);
    }

    /// <summary>A car or bus in the bike's lane close to a honking rider gets a lane change anywhere ahead; trucks never give way.</summary>
    internal void GiveWayToHorn(ITrafficRider bike, float dz)
    {
        var v = _vehicle;
        if (bike.isHorning && v.hornType != HornType.Truck && v.trafficState == TrafficState.GoingForward
            && MathF.Abs(dz) < HornReach && v.laneId == bike.laneId)
        {
            canChangeLane = true;
            laneChangeMinDistance = 0f;
            laneChangeMaxDistance = HornLaneChangeMaxDistance;
        }
    }

    /// <summary>
    /// With a grant, inside the distance window: from an outer lane to its only neighbour, from a middle lane to a
    /// random neighbour, if that lane is free at the vehicle's z. A taken lane keeps the grant for the next step.
    /// </summary>
    internal void TryChangeLane(float bikeZ, float z)
    {
        var manager = _vehicle.Manager;
        var segment = manager?.activeTrafficSegment;
        if (!canChangeLane || segment == null || !(bikeZ + laneChangeMinDistance < z && z < bikeZ + laneChangeMaxDistance))
        {
            return;
        }

        bool mirrored = IsMirrored;
        var lanes = mirrored ? segment.oppositeLanes : segment.lanes;
        int laneId = _vehicle.laneId;
        int target = ChooseNeighbourLane(lanes.Count, laneId);
        if (target < 0 || !manager!.queries.IsLaneAvailableOnPoint(target, false, z))
        {
            return;
        }

        bool toHigher = target > laneId;
        Start(target, lanes[target]);
        _lights.isSignalingRight = toHigher != mirrored;
        _lights.isSignalingLeft = !_lights.isSignalingRight;
    }

    /// <summary>The neighbour to try from lane <paramref name="lane"/> of <paramref name="laneCount"/>; −1 when there is none.</summary>
    private int ChooseNeighbourLane(int laneCount, int lane)
    {
        if (laneCount < 2 || lane < 0 || lane >= laneCount)
        {
            return -1;
        }

        if (lane == laneCount - 1)
        {
            return lane - 1;
        }

        if (lane == 0)
        {
            return 1;
        }

        return _vehicle.runtime.Random.Game.Range(0, 2) == 1 ? lane + 1 : lane - 1;
    }

    /// <summary>One frame of the sideways move; the change ends on reaching the new lane's x.</summary>
    internal Vector3 MoveSideways(Vector3 p, float dt)
    {
        var v = _vehicle;
        if (v.laneId == v.occupyingLaneId)
        {
            return FinishLaneChange(p);
        }

        bool towardsPlusX = IsMirrored ? v.laneId > v.occupyingLaneId : v.laneId < v.occupyingLaneId;
        if (towardsPlusX)
        {
            p.X += laneChangeSpeed * dt;
            return p.X >= v.occupyingLaneX ? FinishLaneChange(p) : p;
        }

        p.X -= laneChangeSpeed * dt;
        return p.X <= v.occupyingLaneX ? FinishLaneChange(p) : p;
    }

    private Vector3 FinishLaneChange(Vector3 p)
    {
        var v = _vehicle;
        p = new Vector3(v.occupyingLaneX, 0f, p.Z);
        v.trafficState = TrafficState.GoingForward;
        v.laneId = v.occupyingLaneId;
        v.occupyingLaneId = -1;
        _lights.isSignalingLeft = false;
        _lights.isSignalingRight = false;
        return p;
    }
}
