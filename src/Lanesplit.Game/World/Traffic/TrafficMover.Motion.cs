using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

public sealed partial class TrafficMover
{
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>The rider's horn makes a vehicle in the bike's lane give way within this distance.</summary>
    public const float HornReach = 50f;

    /// <summary>A horn grant lets the vehicle change lanes anywhere up to this far ahead of the bike.</summary>
    public const float HornLaneChangeMaxDistance = 150f;

    /// <summary>
    /// On the two-way roads of left-hand traffic the bike's direction drives on the opposite lane list, whose ids rise
    /// towards smaller x: sideways moves and indicator sides are mirrored there.
    /// </summary>
    private static bool IsMirrored => Globals.driveOnLeft && GameStateManager.difficultyMode == DifficultyMode.TwoWay;

    /// <summary>
    /// After a crash traffic stands still; after a run that ended otherwise it drives on once the game-over panel shows.
    /// </summary>
    private bool IsFrozen
    {
        get
        {
            if (GameStateManager.gameState != GameState.Finished)
            {
                return false;
            }

            var hud = Manager?.hud;
            return (motorMover?.isCrashed ?? false) || hud == null || !hud.isPanelGameOverActive;
        }
    }

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        float dt = Time.deltaTime;
        _flash.Play(dt);
        if (IsFrozen)
        {
            return;
        }

        var p = trans.localPosition;
        p.Z += isOnOppositeLane ? -curSpeed * dt : curSpeed * dt;
        if (trafficState == TrafficState.ChangingLane)
        {
            p = MoveSideways(p, dt);
        }

        trans.localPosition = p;
        if (IsHighQuality)
        {
            SpinWheels(dt);
        }
    }

    protected override void FixedUpdate()
    {
        var bike = motorMover;
        if (!isActive || bike == null || GameStateManager.gameState == GameState.Finished)
        {
            return;
        }

        float dt = Time.fixedDeltaTime;
        var p = trans.localPosition;
        float bikeZ = bike.GetPosZ();
        float dz = p.Z - bikeZ;
        if (p.Z < bikeZ - deactivationBackDistance || p.Z > bikeZ + deactivationForwardDistance)
        {
            Deactivate(true);
            return;
        }

        _lights.UpdateTunnelLights(p.Z);
        if (!isOnOppositeLane)
        {
            _lights.BlinkIndicators(dt);
        }

        CheckClosePass(bike, p.X, dz);
        CheckHeadlightFlash(bike, dz);
        if (!isOnOppositeLane)
        {
            Follow(p.Z, dt);
            _lights.SetBrakeLights(brakeVal >= 0.01f);
            GiveWayToHorn(bike, dz);
            TryChangeLane(bikeZ, p.Z);
        }

        _lights.UpdateGroundLight(dz);
    }

    /// <summary>Speed from the gap to the vehicle ahead: overlap, close following with a brake, or free driving.</summary>
    private void Follow(float z, float dt)
    {
        var manager = Manager;
        float dist = TrafficManager.NothingAhead;
        float spd = TrafficManager.NothingAhead;
        bool isInside = false;
        manager?.GetFrontVehicleDistanceAndSpeed(trafficIndex, laneId, occupyingLaneId, z + frontLength, out dist, out spd, out isInside);
        brakeVal = 0f;
        throttleVal = 0f;
        if (hasBeenHit)
        {
            // Hazard lights and a steady slow-down after the rider's bump.
            isSignalingLeft = true;
            isSignalingRight = true;
            brakeVal = 1f;
            curSpeed = MathF.Max(0f, curSpeed - (BumpedSlowing * dt));
        }

        float speed;
        if (isInside)
        {
            speed = MathF.Max(0f, spd - FollowMargin);
        }
        else if (dist < FollowDistance)
        {
            brakeVal = MathUtil.Clamp(1.3f - (0.0325f * dist), 0f, 1f);
            speed = MathF.Max(0f, MathF.Max(spd - FollowMargin, curSpeed - (brakeVal * brakePower * dt)));
        }
        else
        {
            throttleVal = MathF.Min(1f, throttleVal + (throttleDamping * dt));
            speed = MathF.Min(targetSpeed, curSpeed + (throttleVal * throttlePower * dt));
        }

        curSpeed = speed;
    }

    /// <summary>A car or bus in the bike's lane close to a honking rider gets a lane change anywhere ahead; trucks never give way.</summary>
    private void GiveWayToHorn(ITrafficRider bike, float dz)
    {
        if (bike.isHorning && hornType != HornType.Truck && trafficState == TrafficState.GoingForward
            && MathF.Abs(dz) < HornReach && laneId == bike.laneId)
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
    private void TryChangeLane(float bikeZ, float z)
    {
        var segment = Manager?.activeTrafficSegment;
        if (!canChangeLane || segment == null || !(bikeZ + laneChangeMinDistance < z && z < bikeZ + laneChangeMaxDistance))
        {
            return;
        }

        bool mirrored = IsMirrored;
        var lanes = mirrored ? segment.oppositeLanes : segment.lanes;
        int target = ChooseNeighbourLane(lanes.Count, laneId);
        if (target < 0 || !Manager!.IsLaneAvailableOnPoint(target, false, z))
        {
            return;
        }

        bool toHigher = target > laneId;
        StartChangingLane(target, lanes[target]);
        isSignalingRight = toHigher != mirrored;
        isSignalingLeft = !isSignalingRight;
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

        return runtime.Random.Game.Range(0, 2) == 1 ? lane + 1 : lane - 1;
    }

    private Vector3 MoveSideways(Vector3 p, float dt)
    {
        if (laneId == occupyingLaneId)
        {
            return FinishLaneChange(p);
        }

        bool towardsPlusX = IsMirrored ? laneId > occupyingLaneId : laneId < occupyingLaneId;
        if (towardsPlusX)
        {
            p.X += laneChangeSpeed * dt;
            return p.X >= occupyingLaneX ? FinishLaneChange(p) : p;
        }

        p.X -= laneChangeSpeed * dt;
        return p.X <= occupyingLaneX ? FinishLaneChange(p) : p;
    }

    private Vector3 FinishLaneChange(Vector3 p)
    {
        p = new Vector3(occupyingLaneX, 0f, p.Z);
        trafficState = TrafficState.GoingForward;
        laneId = occupyingLaneId;
        occupyingLaneId = -1;
        isSignalingLeft = false;
        isSignalingRight = false;
        return p;
    }

    private void SpinWheels(float dt)
    {
        if (wheelsForHighGfx.Count == 0)
        {
            return;
        }

        float radians = dt * oneOverWheelRadiusForHighGfx * curSpeed * RadiansToDegrees * MathUtil.Deg2Rad;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
        for (int i = 0; i < wheelsForHighGfx.Count; i++)
        {
            var wheel = wheelsForHighGfx[i];
            wheel.localRotation *= turn;
        }
    }
}
