using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>The spawner's two questions: is a lane free around a point, and what drives ahead in a lane.</summary>
[Collection("GameState")]
public sealed class TrafficQueryTests
{
    private const float None = TrafficQueries.NothingAhead;

    [Theory]
    [InlineData(1, false, 67.5f, true)]
    [InlineData(1, false, 67.6f, false)]
    [InlineData(1, false, 100f, false)]
    [InlineData(1, false, 132.4f, false)]
    [InlineData(1, false, 132.5f, true)]
    [InlineData(0, false, 100f, true)]
    [InlineData(1, true, 100f, true)]
    public void A_lane_is_taken_within_the_half_length_and_30_of_a_vehicle_in_it(int lane, bool opposite, float pointZ, bool available)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 3), spawning: false);
        rig.Place(0, lane: 1, z: 100f);

        Assert.Equal(available, rig.Manager.IsLaneAvailableOnPoint(lane, opposite, pointZ));
    }

    [Fact]
    public void A_vehicle_changing_lanes_takes_both_its_lanes_and_a_parked_one_takes_none()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false);
        var changing = rig.Place(0, lane: 0, z: 100f);
        changing.StartChangingLane(1, rig.Segment.lanes[1]);
        var parked = rig.Place(1, lane: 2, z: 100f);
        parked.Deactivate(true);

        Assert.False(rig.Manager.IsLaneAvailableOnPoint(0, false, 100f));
        Assert.False(rig.Manager.IsLaneAvailableOnPoint(1, false, 100f));
        Assert.True(rig.Manager.IsLaneAvailableOnPoint(2, false, 100f));
    }

    /// <summary>
    /// The caller (pool place 0) asks from a front at z = 50 in lane 0, or changing from lane 0 into 1; the leader
    /// is 5 long and drives at 100 km/h. A rear exactly at the caller's front is ahead with no gap, not an overlap.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, 62.5f, -1, 10f, 40f, false)]
    [InlineData(0, -1, false, 51f, -1, 0f, 40f, true)]
    [InlineData(0, -1, false, 52.5f, -1, 0f, 40f, false)]
    [InlineData(0, -1, false, 40f, -1, None, None, false)]
    [InlineData(1, -1, false, 62.5f, -1, None, None, false)]
    [InlineData(1, -1, false, 62.5f, 1, 10f, 40f, false)]
    [InlineData(1, 0, false, 62.5f, -1, 10f, 40f, false)]
    [InlineData(0, -1, true, 62.5f, -1, None, None, false)]
    public void The_front_query_finds_the_nearest_vehicle_ahead_in_the_callers_lanes(
        int leaderLane, int leaderOccupying, bool leaderOncoming, float leaderZ, int callerOccupying, float dist, float spd, bool inside)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false);
        rig.Place(0, lane: 0, z: 47.5f);
        var leader = rig.Place(1, lane: leaderLane, z: leaderZ, speedKmh: 100f, oncoming: leaderOncoming);
        if (leaderOccupying >= 0)
        {
            leader.StartChangingLane(leaderOccupying, rig.Segment.lanes[leaderOccupying]);
        }

        rig.Manager.GetFrontVehicleDistanceAndSpeed(0, 0, callerOccupying, 50f, out float d, out float s, out bool isInside);

        Assert.Equal(dist, d, 3);
        Assert.Equal(spd, s, 3);
        Assert.Equal(inside, isInside);
    }

    [Fact]
    public void The_front_query_keeps_the_nearest_of_several_and_never_finds_the_caller()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 0), spawning: false);
        rig.Place(0, lane: 0, z: 47.5f);
        rig.Place(1, lane: 0, z: 102.5f, speedKmh: 50f);
        rig.Place(2, lane: 0, z: 72.5f, speedKmh: 75f);

        rig.Manager.GetFrontVehicleDistanceAndSpeed(0, 0, -1, 50f, out float d, out float s, out bool inside);
        Assert.Equal((20f, 75f * TrafficRig.Kmh, false), (d, s, inside));

        // Asked for itself from inside its own body, the caller does not see itself.
        rig.Manager.GetFrontVehicleDistanceAndSpeed(2, 0, -1, 72.5f, out d, out s, out inside);
        Assert.Equal((27.5f, 50f * TrafficRig.Kmh, false), (d, s, inside));
    }
}
