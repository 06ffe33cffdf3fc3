using Lanesplit.Engine.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// Throttle and brake of a vehicle of the bike's direction: it speeds up to a cruising speed of its own, follows the
/// vehicle ahead with a brake that grows as the gap shrinks, and slows steadily with hazard lights after the rider's
/// bump. A part of its <see cref="TrafficMover"/>, which keeps the current speed others read.
/// </summary>
public sealed class TrafficSpeedControl
{
    public const float KmhToUnits = TrafficMover.KmhToUnits;

    /// <summary>Full brake takes 150 km/h a second.</summary>
    public const float FullBrakePower = 150f * KmhToUnits;

    /// <summary>A bumped vehicle loses 30 km/h a second.</summary>
    public const float BumpedSlowing = 30f * KmhToUnits;

    /// <summary>A follower keeps at least 3 km/h below its leader.</summary>
    public const float FollowMargin = 3f * KmhToUnits;

    /// <summary>From this gap to the leader on there is no brake.</summary>
    public const float FollowDistance = 40f;

    private readonly TrafficMover _vehicle;

    private readonly TrafficLights _lights;

    internal TrafficSpeedControl(TrafficMover vehicle, TrafficLights lights)
    {
        _vehicle = vehicle;
        _lights = lights;
    }

    /// <summary>Brake of this step, 0 to 1.</summary>
    public float brakeVal;

    public float brakePower = 50f;

    /// <summary>Throttle of this step, 0 to 1.</summary>
    public float throttleVal;

    public float throttleDamping = 10f;

    public float throttlePower = 16f;

    /// <summary>Cruising speed of this activation.</summary>
    public float targetSpeed = 16f;

    /// <summary>A new activation starts with neither throttle nor brake.</summary>
    internal void Release()
    {
        throttleVal = 0f;
        brakeVal = 0f;
    }

    /// <summary>Speed from the gap to the vehicle ahead: overlap, close following with a brake, or free driving.</summary>
    internal void Follow(float z, float dt)
    {
        var v = _vehicle;
        float dist = TrafficQueries.NothingAhead;
        float spd = TrafficQueries.NothingAhead;
        bool isInside = false;
        v.Manager?.queries.GetFrontVehicleDistanceAndSpeed(v.trafficIndex, v.laneId, v.occupyingLaneId, z + v.frontLength, out dist, out spd, out isInside);
        brakeVal = 0f;
        throttleVal = 0f;
        if (v.hasBeenHit)
        {
            // Hazard lights and a steady slow-down after the rider's bump.
            _lights.isSignalingLeft = true;
            _lights.isSignalingRight = true;
            brakeVal = 1f;
            v.curSpeed = MathF.Max(0f, v.curSpeed - (BumpedSlowing * dt));
        }

        float speed;
        if (isInside)
        {
            speed = MathF.Max(0f, spd - FollowMargin);
        }
        else if (dist < FollowDistance)
        {
            brakeVal = MathUtil.Clamp(1.3f - (0.0325f * dist), 0f, 1f);
            speed = MathF.Max(0f, MathF.Max(spd - FollowMargin, v.curSpeed - (brakeVal * brakePower * dt)));
        }
        else
        {
            throttleVal = MathF.Min(1f, throttleVal + (throttleDamping * dt));
            speed = MathF.Min(targetSpeed, v.curSpeed + (throttleVal * throttlePower * dt));
        }

        v.curSpeed = speed;
    }
}
