/*
 * Tests how the spawner decides when, where and which vehicle to put on the road. Most tests build
 * a TrafficRig with spawning off, set the spawner's target and counters by hand, and trigger
 * single respawn checks through Spawn, which returns the new vehicle or null. They park that
 * vehicle again when each trial must start from the same road. The tests of timing, run end and
 * warm-up leave spawning on where they need it and step the host instead. Random choices are
 * checked over many trials against a range.
 */
using System.Numerics;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the mode, traffic side, quality and warm-up flag are static.
/// </summary>
[Collection("GameState")]
public sealed class TrafficSpawnerTests
{
    /// <summary>
    /// The pairs 149 and 151, and 290 and 300, sit on either side of a speed where both counts drop
    /// by one. The distance between maximum and minimum depends on the lanes alone: 8 on 2 + 2
    /// lanes at each speed tried, 3 on 3 + 0 and 12 on 3 + 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 180f, 14, 6)]
    [InlineData(2, 2, 260f, 12, 4)]
    [InlineData(2, 2, 310f, 11, 3)]
    [InlineData(3, 0, 140f, 12, 9)]
    [InlineData(2, 2, 149f, 15, 7)]
    [InlineData(2, 2, 151f, 14, 6)]
    [InlineData(2, 2, 201f, 13, 5)]
    [InlineData(2, 2, 290f, 12, 4)]
    [InlineData(2, 2, 300f, 11, 3)]
    [InlineData(3, 3, 250f, 18, 6)]
    public void The_target_cycle_follows_the_lanes_and_the_bikes_top_speed(int lanes, int opposite, float topKmh, int max, int min)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(lanes, opposite), spawning: false, bikeTopKmh: topKmh);

        Assert.Equal(max, rig.Manager.spawner.maxNumberOfTrafficVehicles);
        Assert.Equal(min, rig.Manager.spawner.minNumberOfTrafficVehicles);
        Assert.Equal(min, rig.Manager.spawner.targetTrafficVehicleCount);
    }

    [Theory]
    [InlineData(GraphicsQuality.Medium, 0)]
    [InlineData(GraphicsQuality.Low, 0)]
    [InlineData(GraphicsQuality.High, 4)]
    public void The_pool_holds_one_parked_vehicle_per_template_of_the_current_quality(GraphicsQuality quality, int spinningWheels)
    {
        // The quality has to be set through setUp, which the rig calls before its first frame
        // builds the pool.
        using var rig = new TrafficRig(spawning: false, setUp: () => Globals.graphicsQuality = quality);

        Assert.Equal(8, rig.Manager.trafficVehicles.Count);
        for (int i = 0; i < 8; i++)
        {
            var v = rig.Manager.trafficVehicles[i];
            Assert.Equal(i, v.trafficMover.trafficIndex);
            Assert.False(v.trafficMover.isActive);
            Assert.False(v.obj.activeSelf);
            Assert.Equal(TrafficMover.ParkedPosition, v.trans.localPosition);
            Assert.Equal(spinningWheels, v.trafficMover.wheelsForHighGfx.Count);
            Assert.NotNull(v.collider);
        }

        Assert.Equal(0, rig.Manager.activeTrafficVehicleCount);
    }

    /// <summary>
    /// The third is measured against the vehicles of the bike's direction, not against the total.
    /// One oncoming to three is exactly a third, so the coin decides, although it is a quarter of
    /// all; one to four is less, so oncoming is certain. On an empty road 0 is not under a third of
    /// 0, so the coin decides again.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1.0, 1.0)]
    [InlineData(1, 3, 0.4, 0.6)]
    [InlineData(1, 4, 1.0, 1.0)]
    [InlineData(0, 0, 0.4, 0.6)]
    public void Oncoming_vehicles_come_when_they_are_under_a_third_else_on_a_coin_toss(int oncoming, int sameDirection, double minShare, double maxShare)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), TrafficFixtures.Cars(8), spawning: false);
        int slot = 0;
        for (int i = 0; i < oncoming; i++)
        {
            // Arguments are evaluated from left to right, so z already sees the raised slot: the
            // first vehicle stands at -15, the next at 0, and so on in steps of 15.
            rig.Place(slot++, lane: 0, z: -30f + (15f * slot), oncoming: true);
        }

        for (int i = 0; i < sameDirection; i++)
        {
            rig.Place(slot++, lane: i % 2, z: -30f + (15f * slot));
        }

        rig.Manager.spawner.targetTrafficVehicleCount = 8;
        const int trials = 400;
        int oncomingSpawns = 0;
        for (int i = 0; i < trials; i++)
        {
            var spawned = rig.Spawn();
            Assert.NotNull(spawned);
            if (spawned.isOnOppositeLane)
            {
                oncomingSpawns++;
            }

            // Parking the new vehicle restores the split under test; otherwise each spawn would
            // shift the odds of the next.
            spawned.Deactivate(true);
        }

        // A fair coin over 400 trials has a standard deviation of 0.025, so 0.4 to 0.6 leaves four
        // deviations on each side and chance failures are very rare.
        Assert.InRange(oncomingSpawns / (double)trials, minShare, maxShare);
    }

    [Fact]
    public void A_one_way_road_never_gets_oncoming_traffic()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false);
        rig.Manager.spawner.targetTrafficVehicleCount = 8;

        // The road is empty before each spawn, where a two-way road would toss a coin, so 50
        // spawns without an oncoming one cannot reasonably be luck.
        for (int i = 0; i < 50; i++)
        {
            var spawned = rig.Spawn();
            Assert.NotNull(spawned);
            Assert.False(spawned.isOnOppositeLane);
            spawned.Deactivate(true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_side_takes_its_lane_list_in_right_and_left_hand_traffic(bool driveOnLeft)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 2), spawning: false, setUp: () => Globals.driveOnLeft = driveOnLeft);
        var segment = rig.Segment;
        rig.Manager.spawner.targetTrafficVehicleCount = 8;
        int oncoming = 0;
        int sameDirection = 0;

        for (int i = 0; i < 60; i++)
        {
            var v = rig.Spawn()!;
            float x = v.GetPosX();

            // Oncoming traffic keeps to the bike's left of the centre line with right-hand traffic and to its right with left-hand traffic.
            bool onPositiveSide = v.isOnOppositeLane == driveOnLeft;
            var expectedList = onPositiveSide ? segment.lanes : segment.oppositeLanes;
            Assert.Equal(expectedList[v.laneId], x);
            Assert.Equal(rig.Rider.z + rig.Manager.spawner.trafficRespawnDistance, v.GetPosZ());
            // Turning the forward axis by the vehicle's rotation gives Z = -1 for one that faces
            // the bike and 1 for one that drives along with it.
            Assert.Equal(v.isOnOppositeLane ? -1f : 1f, Vector3.Transform(Vector3.UnitZ, v.transform.rotation).Z, 4);
            if (v.isOnOppositeLane)
            {
                oncoming++;
            }
            else
            {
                sameDirection++;
            }

            v.Deactivate(true);
        }

        Assert.True(oncoming > 0 && sameDirection > 0, $"{oncoming} oncoming, {sameDirection} same direction");
    }

    /// <summary>
    /// On a two-way road left-hand traffic sends the bike's direction to oppositeLanes. A one-way
    /// road has no lanes there, so the vehicle must still come from the lanes list.
    /// </summary>
    [Fact]
    public void Left_hand_traffic_on_a_one_way_road_keeps_to_the_lanes_list()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false, setUp: () => Globals.driveOnLeft = true);
        rig.Manager.spawner.targetTrafficVehicleCount = 8;

        var v = rig.Spawn()!;

        Assert.False(v.isOnOppositeLane);
        Assert.Equal(rig.Segment.lanes[v.laneId], v.GetPosX());
    }

    [Theory]
    [InlineData(-32.4f, false)]
    [InlineData(-32.5f, true)]
    [InlineData(32.4f, false)]
    [InlineData(32.5f, true)]
    public void A_vehicle_spawns_only_in_a_lane_free_for_its_half_length_and_30_around_the_spawn_point(float lastLaneOffset, bool spawns)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false);
        // The respawn distance alone is the spawn point only because the rider stands at z = 0.
        float spawnZ = rig.Manager.spawner.trafficRespawnDistance;
        rig.Place(0, lane: 0, z: spawnZ);
        // Lanes 0 and 1 are blocked, at 0 and 20 from the spawn point, so lane 2 alone decides. A
        // vehicle 5 long blocks 2.5 + 30 = 32.5 each way, and exactly 32.5 counts as free.
        rig.Place(1, lane: 1, z: spawnZ - 20f);
        rig.Place(2, lane: 2, z: spawnZ + lastLaneOffset);
        rig.Manager.spawner.targetTrafficVehicleCount = 8;
        rig.Manager.spawner.curChangeLaneNo = 3;
        rig.Manager.spawner.randChangeLaneCount = 10;

        var spawned = rig.Spawn();

        if (spawns)
        {
            Assert.NotNull(spawned);
            Assert.Equal(2, spawned.laneId);
            Assert.Equal(4, rig.Manager.activeTrafficVehicleCount);
            Assert.Equal(4, rig.Manager.spawner.curChangeLaneNo);
        }
        else
        {
            Assert.Null(spawned);
            Assert.Equal(3, rig.Manager.activeTrafficVehicleCount);
            // A check that finds no free lane must not use up a step of the lane change count.
            Assert.Equal(3, rig.Manager.spawner.curChangeLaneNo);
        }
    }

    [Fact]
    public void Every_randomly_counted_vehicle_of_the_bikes_direction_may_change_lanes_and_oncoming_ones_never()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false);
        rig.Manager.spawner.targetTrafficVehicleCount = 8;
        rig.Manager.spawner.randChangeLaneCount = 3;
        rig.Manager.spawner.curChangeLaneNo = 0;

        var grants = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            var v = rig.Spawn()!;
            grants.Add(v.laneChange.canChangeLane);
            v.Deactivate(true);
        }

        // The count goes 1, 2, 3 and meets the limit on the third spawn, which gets the
        // permission. The count then returns to 0 and a new limit is drawn, with
        // MaxChangeLaneCount itself excluded.
        Assert.Equal([false, false, true], grants);
        Assert.Equal(0, rig.Manager.spawner.curChangeLaneNo);
        Assert.InRange(rig.Manager.spawner.randChangeLaneCount, TrafficSpawner.MinChangeLaneCount, TrafficSpawner.MaxChangeLaneCount - 1);
    }

    [Fact]
    public void Oncoming_spawns_neither_change_lanes_nor_move_the_lane_change_count()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), spawning: false);
        // One vehicle in the bike's direction and none oncoming is under a third, so the next
        // spawn is certain to be oncoming and the test needs no luck.
        rig.Place(0, lane: 0, z: 0f);
        rig.Manager.spawner.targetTrafficVehicleCount = 8;
        rig.Manager.spawner.curChangeLaneNo = 5;

        var v = rig.Spawn()!;

        Assert.True(v.isOnOppositeLane);
        Assert.False(v.laneChange.canChangeLane);
        Assert.Equal(5, rig.Manager.spawner.curChangeLaneNo);
    }

    [Fact]
    public void Nothing_spawns_at_or_above_the_target()
    {
        using var rig = new TrafficRig(spawning: false);
        // A third lane is free and six vehicles are still parked, so the target is the only thing
        // that can hold the spawn back.
        rig.Manager.spawner.targetTrafficVehicleCount = 2;
        rig.Place(0, lane: 0, z: 0f);
        rig.Place(1, lane: 1, z: 0f);

        Assert.Null(rig.Spawn());
        Assert.Equal(2, rig.Manager.activeTrafficVehicleCount);
    }

    [Fact]
    public void A_search_for_a_parked_vehicle_skips_the_place_just_before_its_random_start()
    {
        using var rig = new TrafficRig(templates: TrafficFixtures.Cars(4), spawning: false);
        for (int i = 0; i < 3; i++)
        {
            rig.Place(i, lane: i, z: 0f);
        }

        int found = 0;
        const int calls = 400;
        for (int i = 0; i < calls; i++)
        {
            // With places 0 to 2 taken, a start at 0 looks at 0, 1 and 2 and leaves out 3, while
            // starts 1, 2 and 3 reach it. Callers must therefore expect null even while a vehicle
            // is parked.
            var v = rig.Manager.GetRandomInactiveCar();
            if (v != null)
            {
                Assert.Same(rig.Mover(3), v.trafficMover);
                found++;
            }
        }

        // Three starts in four reach the last place; the start just after it never does.
        Assert.InRange(found / (double)calls, 0.65, 0.85);

        rig.Place(3, lane: 0, z: 100f);
        Assert.Null(rig.Manager.GetRandomInactiveCar());
    }

    [Fact]
    public void The_target_climbs_by_one_every_20_seconds_and_wraps_from_the_top_to_the_bottom()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), spawning: false, bikeTopKmh: 250f);
        var m = rig.Manager;
        Assert.Equal((9, 6), (m.spawner.maxNumberOfTrafficVehicles, m.spawner.minNumberOfTrafficVehicles));

        var seen = new List<int>();
        var stepsBetween = new List<int>();
        int last = m.spawner.targetTrafficVehicleCount;
        int sinceChange = 0;
        // No frames run here; each direct call stands for one physics step. Since 20 s is 1000
        // steps of 0.02 s, this is just long enough for five changes even if rounding of the
        // summed time costs a step each.
        for (int step = 0; step < 5 * 1001; step++)
        {
            m.CalculateTargetTrafficVehicleCount();
            sinceChange++;
            if (m.spawner.targetTrafficVehicleCount != last)
            {
                last = m.spawner.targetTrafficVehicleCount;
                seen.Add(last);
                stepsBetween.Add(sinceChange);
                sinceChange = 0;
            }
        }

        Assert.Equal([7, 8, 9, 6, 7], seen);
        Assert.All(stepsBetween, n => Assert.InRange(n, 1000, 1002));
    }

    [Fact]
    public void The_respawn_checks_come_sooner_each_time_until_there_is_one_every_step()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), TrafficFixtures.Cars(12), bikeTopKmh: 100f);
        var m = rig.Manager;
        var checkSteps = new List<int>();
        float lastRespawnTime = m.spawner.trafficRespawnTime;
        int step = 0;
        while (!m.spawner.forceRespawn && step < 2000)
        {
            rig.Run();
            step++;
            // Each check shortens the respawn time, so a new value marks the step in which a check
            // ran. The limit of 2000 steps keeps the loop from hanging if forceRespawn is never
            // set.
            if (m.spawner.trafficRespawnTime != lastRespawnTime)
            {
                lastRespawnTime = m.spawner.trafficRespawnTime;
                checkSteps.Add(step);
            }
        }

        Assert.True(m.spawner.forceRespawn);
        Assert.Equal(15, checkSteps.Count);
        Assert.Equal(1, checkSteps[0]);
        for (int i = 1; i < checkSteps.Count; i++)
        {
            // The first gap is 2.8 s, or 140 steps, and the last, for i = 14, is 0.2 s, or 10
            // steps; the range allows for rounding in the summed time.
            float expectedGap = 3f - (0.2f * i);
            Assert.InRange(checkSteps[i] - checkSteps[i - 1], (expectedGap / TrafficRig.Step) - 1, (expectedGap / TrafficRig.Step) + 2);
        }

        // The 14 gaps add up to 14 * 3 - 0.2 * 105 = 21 s after the check in the first step.
        Assert.InRange(step * TrafficRig.Step, 21f, 21.4f);

        // From now on every step checks: an empty road fills one lane a step, until every lane is taken at the spawn point.
        foreach (var v in m.trafficVehicles)
        {
            v.trafficMover.Deactivate(true);
        }

        // A target of 10 and a pool of 12 leave the three lanes as the only limit, so the fourth
        // step adds nothing.
        m.spawner.targetTrafficVehicleCount = 10;
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            rig.Run();
            counts.Add(m.activeTrafficVehicleCount);
        }

        Assert.Equal([1, 2, 3, 3], counts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_police_run_builds_no_traffic_and_leaves_the_warm_up_flag_alone(bool warmedUp)
    {
        using var rig = new TrafficRig(mode: GameMode.Relax, warmedUp: warmedUp);

        // Five seconds are 250 frames, more than the 100 that the warm-up test allows, so a
        // warm-up that wrongly ran would have changed the false flag by now.
        rig.RunSeconds(5f);

        Assert.Empty(rig.Manager.trafficVehicles);
        Assert.Equal(0, rig.Manager.activeTrafficVehicleCount);
        Assert.Equal(warmedUp, GameStateManager.trafficWarmedUp);
        Assert.Null(rig.Runtime.FindWithTag(TrafficPartNames.VehicleTag));
    }

    [Fact]
    public void Spawning_stops_at_once_when_the_run_finishes()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0));
        // Checks fall in the first step and about 2.8 s later, and the next comes only after
        // another 2.6 s, so 3.2 s gives exactly two vehicles.
        rig.RunSeconds(3.2f);
        Assert.Equal(2, rig.Manager.activeTrafficVehicleCount);
        float elapsed = rig.Manager.spawner.elapsedRespawnTime;
        int target = rig.Manager.spawner.targetTrafficVehicleCount;

        GameStateManager.gameState = GameState.Finished;
        // This is longer than the 20 s between target changes, so a clock that still ran would
        // show in the target as well as in the elapsed time.
        rig.RunSeconds(30f);

        Assert.Equal(2, rig.Manager.activeTrafficVehicleCount);
        Assert.Equal(elapsed, rig.Manager.spawner.elapsedRespawnTime);
        Assert.Equal(target, rig.Manager.spawner.targetTrafficVehicleCount);
    }

    [Fact]
    public void The_warm_up_shows_every_vehicle_once_before_anything_spawns()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(3, 0), warmedUp: false);
        var shown = new HashSet<int>();
        void Look()
        {
            for (int i = 0; i < rig.Manager.trafficVehicles.Count; i++)
            {
                var v = rig.Manager.trafficVehicles[i];
                if (v.obj.activeSelf)
                {
                    Assert.Equal(TrafficPool.WarmUpPosition, v.trans.localPosition);
                    Assert.False(v.trafficMover.isActive);
                    shown.Add(i);
                }
            }

            Assert.Equal(0, rig.Manager.activeTrafficVehicleCount);
        }

        // Looking once before any further frame catches a vehicle that the rig's first frame
        // already shows.
        Look();
        for (int frames = 0; !GameStateManager.trafficWarmedUp && frames < 100; frames++)
        {
            rig.Run();
            Look();
        }

        Assert.True(GameStateManager.trafficWarmedUp);
        Assert.Equal(8, shown.Count);
        Assert.Equal(0, rig.CountActive());

        rig.Run();
        // The first step after the warm-up already makes a respawn check, which puts one vehicle
        // on the road.
        Assert.Equal(1, rig.Manager.activeTrafficVehicleCount);
    }

    [Fact]
    public void An_unknown_layout_name_leaves_the_active_layout_as_it_was()
    {
        using var rig = new TrafficRig(spawning: false);
        var before = rig.Manager.GetTrafficSegment();

        rig.Manager.SetTrafficSegment("No_Such_Road");

        // Without this, two nulls would pass as the same layout.
        Assert.NotNull(before);
        Assert.Same(before, rig.Manager.GetTrafficSegment());
        Assert.Same(before, rig.Manager.GetLaneLayout());
    }
}
