/*
 * Checks when a vehicle leaves its lane, which lane it picks and what it signals. A grant, the
 * canChangeLane flag, is given through Place or caused by the rider's horn. When a change starts,
 * the grant is used up, the state becomes ChangingLane and occupyingLaneId names the target lane;
 * when it ends, laneId takes that value and occupyingLaneId returns to -1. The tests place
 * vehicles in a TrafficRig without spawning and read these fields after a few steps.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>Lane changes: which neighbour, when, with which indicator, and the rider's horn.</summary>
[Collection("GameState")]
public sealed class TrafficLaneChangeTests
{
    [Theory]
    [InlineData(2, 1, new[] { 0 })]
    [InlineData(2, 0, new[] { 1 })]
    [InlineData(3, 2, new[] { 1 })]
    [InlineData(3, 0, new[] { 1 })]
    [InlineData(3, 1, new[] { 0, 2 })]
    public void A_vehicle_with_a_grant_moves_to_a_neighbouring_lane(int laneCount, int lane, int[] allowed)
    {
        var targets = new HashSet<int>();
        // Twelve fixed seeds make the choice of side vary between rounds while the test gives the
        // same result on each run.
        for (int seed = 0; seed < 12; seed++)
        {
            using var rig = new TrafficRig(TrafficFixtures.Segment(laneCount, 0), spawning: false);
            // Reseeding comes before Place and Run, so the draws made in both depend on the seed.
            rig.Runtime.Random.Reseed(seed);
            var v = rig.Place(0, lane: lane, z: 50f, canChangeLane: true);

            rig.Run();

            Assert.Equal(TrafficState.ChangingLane, v.trafficState);
            Assert.False(v.laneChange.canChangeLane);
            Assert.Contains(v.occupyingLaneId, allowed);
            // The target x must come from the same lane table as the target id, or the vehicle
            // would steer to a place other than the lane it claims.
            Assert.Equal(rig.Segment.lanes[v.occupyingLaneId], v.occupyingLaneX);
            targets.Add(v.occupyingLaneId);
        }

        // All targets were checked to be allowed, so equal counts mean each allowed lane was
        // chosen at least once. From the middle of three lanes that requires moves to both 0 and
        // 2.
        Assert.Equal(allowed.Length, targets.Count);
    }

    [Fact]
    public void On_a_one_lane_road_a_vehicle_never_changes_lanes()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(1, 0), spawning: false);
        var v = rig.Place(0, lane: 0, z: 50f, canChangeLane: true);

        rig.RunSeconds(1f);

        Assert.Equal(TrafficState.GoingForward, v.trafficState);
        // With no neighbour to move to, the grant is not used up, and -1 stands for no target
        // lane.
        Assert.True(v.laneChange.canChangeLane);
        Assert.Equal(-1, v.occupyingLaneId);
    }

    [Fact]
    public void A_taken_neighbour_keeps_the_grant_for_a_later_step()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false);
        var v = rig.Place(0, lane: 1, z: 50f, speedKmh: 60f, canChangeLane: true);
        // The two neighbours are 5 units ahead and 5 behind, one on either side. All three drive
        // at 60 km/h, so they stay level and both sides remain taken.
        rig.Place(1, lane: 0, z: 55f, speedKmh: 60f);
        var blocker = rig.Place(2, lane: 2, z: 45f, speedKmh: 60f);

        rig.Run(10);
        Assert.Equal(TrafficState.GoingForward, v.trafficState);
        Assert.True(v.laneChange.canChangeLane);

        // Only the vehicle in lane 2 goes, so lane 2 is the one possible target. The grant was
        // kept, and no new one is given before the change starts.
        blocker.Deactivate(true);
        rig.Run(40);

        Assert.Equal(TrafficState.ChangingLane, v.trafficState);
        Assert.Equal(2, v.occupyingLaneId);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(50f, true)]
    [InlineData(170f, false)]
    public void A_lane_change_starts_only_within_its_distance_window_ahead_of_the_bike(float ahead, bool starts)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 0), spawning: false);
        var v = rig.Place(0, lane: 0, z: ahead, speedKmh: 0f, canChangeLane: true);

        rig.Run();

        Assert.Equal(starts, v.trafficState == TrafficState.ChangingLane);
        // The far limit varies between 60 and 150 and the near limit is 20. The distances tried,
        // 10, 50 and 170, therefore give the same answer whichever far limit the vehicle has.
        Assert.InRange(v.laneChange.laneChangeMaxDistance, 60f, 150f);
        Assert.Equal(20f, v.laneChange.laneChangeMinDistance);
    }

    /// <summary>Right-hand traffic uses the lanes list (x rising with the id); left-hand two-way traffic the opposite list (x falling).</summary>
    [Theory]
    [InlineData(false, DifficultyMode.OneWay, 0, 1, false, true)]
    [InlineData(false, DifficultyMode.OneWay, 1, 0, true, false)]
    [InlineData(false, DifficultyMode.TwoWay, 0, 1, false, true)]
    [InlineData(true, DifficultyMode.OneWay, 0, 1, false, true)]
    [InlineData(true, DifficultyMode.TwoWay, 0, 1, true, false)]
    [InlineData(true, DifficultyMode.TwoWay, 1, 0, false, true)]
    public void The_indicator_shows_the_side_the_vehicle_moves_to_in_both_traffic_sides(
        bool driveOnLeft, DifficultyMode traffic, int from, int to, bool signalLeft, bool movesRight)
    {
        // Only two-way traffic gets oncoming lanes, so the layout matches the mode set below.
        var segment = TrafficFixtures.Segment(2, traffic == DifficultyMode.TwoWay ? 2 : 0);
        using var rig = new TrafficRig(segment, spawning: false, setUp: () =>
        {
            Globals.driveOnLeft = driveOnLeft;
            GameStateManager.difficultyMode = traffic;
        });
        var v = rig.Place(0, lane: from, z: 50f, speedKmh: 60f, canChangeLane: true);
        float startX = v.GetPosX();
        // Picks the list the vehicle should follow. In left-hand two-way traffic, lanes 0 and 1
        // lie at x = -1.5 and -4.5, so going from 0 to 1 lowers x and must signal left, while the
        // same ids in the other modes mean a move to the right.
        var lanes = driveOnLeft && traffic == DifficultyMode.TwoWay ? segment.oppositeLanes : segment.lanes;
        Assert.Equal(lanes[from], startX);

        rig.Run(5);

        Assert.Equal(to, v.occupyingLaneId);
        Assert.Equal(signalLeft, v.lights.isSignalingLeft);
        Assert.Equal(!signalLeft, v.lights.isSignalingRight);
        Assert.Equal(movesRight, v.GetPosX() > startX);

        // Eight seconds leave time for the whole change. Afterwards x must equal the lane's centre
        // exactly, not just nearly, so no sideways error builds up over several changes.
        rig.RunSeconds(8f);

        Assert.Equal(TrafficState.GoingForward, v.trafficState);
        Assert.Equal(to, v.laneId);
        Assert.Equal(-1, v.occupyingLaneId);
        Assert.Equal(lanes[to], v.GetPosX());
        Assert.False(v.lights.isSignalingLeft || v.lights.isSignalingRight);
    }

    [Theory]
    [InlineData(HornType.Car, true)]
    [InlineData(HornType.Bus, true)]
    [InlineData(HornType.Truck, false)]
    public void Cars_and_buses_give_way_to_the_riders_horn_and_trucks_never(HornType horn, bool givesWay)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 0), [TrafficFixtures.Template("A", horn), TrafficFixtures.Template("B", horn)], spawning: false);
        // Placed without a grant, so a change can only come from the horn. At 15 ahead the vehicle
        // is also nearer than the usual limit of 20, which shows that the horn works inside it.
        var v = rig.Place(0, lane: 0, z: 15f, speedKmh: 0f);
        rig.Rider.laneId = 0;
        rig.Rider.isHorning = true;

        rig.Run();

        Assert.Equal(givesWay, v.trafficState == TrafficState.ChangingLane);
        Assert.Equal(givesWay ? 1 : -1, v.occupyingLaneId);
    }

    [Theory]
    [InlineData(1, 15f)]
    [InlineData(0, 50f)]
    [InlineData(0, -50f)]
    public void The_horn_reaches_only_vehicles_in_the_bikes_lane_within_50_units(int riderLane, float dz)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 0), spawning: false);
        rig.Rider.z = 100f;
        // The rows fail one condition each: the first has the rider in another lane, the others
        // sit exactly 50 away, ahead and behind, which is already out of reach.
        var v = rig.Place(0, lane: 0, z: 100f + dz, speedKmh: 0f);
        rig.Rider.laneId = riderLane;
        rig.Rider.isHorning = true;

        rig.Run();

        Assert.False(v.laneChange.canChangeLane);
        Assert.Equal(TrafficState.GoingForward, v.trafficState);
    }
}
