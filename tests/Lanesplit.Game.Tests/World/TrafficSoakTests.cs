/*
 * Runs long stretches of traffic around a rider at 160 km/h and checks the spawner from outside.
 * One test compares the spawner's counter with a fresh count after every step and examines each
 * new vehicle in the step it appears; the other shows that settled traffic allocates no managed
 * memory.
 */
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>Minutes of traffic around a fast bike: the spawner's bookkeeping holds every step.</summary>
[Collection("GameState")]
public sealed class TrafficSoakTests
{
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 3, true)]
    public void The_count_matches_the_vehicles_on_the_road_and_new_vehicles_never_overlap_their_lane(int lanes, int opposite, bool driveOnLeft)
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(lanes, opposite), TrafficFixtures.Cars(22), setUp: () => Lanesplit.Game.Core.Globals.driveOnLeft = driveOnLeft);
        rig.Rider.speedKmh = 160f;
        rig.Rider.riding = true;
        var wasActive = new bool[rig.Manager.trafficVehicles.Count];
        int spawns = 0;
        int laneChanges = 0;

        // 180 * 50 steps of 0.02 s make three minutes of driving.
        for (int step = 0; step < 180 * 50; step++)
        {
            // The rider honks now and then and changes lane, so vehicles give way too.
            rig.Rider.isHorning = step % 400 < 30;
            // The rider moves on one lane every 1000 steps, or 20 s, and the remainder keeps the
            // lane within the layout: with two lanes it goes 0, 1, 0, 1.
            rig.Rider.laneId = (step / 1000) % lanes;
            rig.Run();

            Assert.Equal(rig.CountActive(), rig.Manager.activeTrafficVehicleCount);
            Assert.InRange(rig.Manager.activeTrafficVehicleCount, 0, rig.Manager.spawner.maxNumberOfTrafficVehicles);
            for (int i = 0; i < wasActive.Length; i++)
            {
                var v = rig.Mover(i);
                // Parked after the last step and active now means spawned in this step, so the gap
                // is checked before later driving can change it.
                if (v.isActive && !wasActive[i])
                {
                    spawns++;
                    TrafficInvariants.AssertClearOfItsLane(rig.Manager, v);
                }

                // This adds one per vehicle and step, so a single long change counts many times;
                // only zero or more than zero means anything.
                laneChanges += v.trafficState == TrafficState.ChangingLane ? 1 : 0;
                wasActive[i] = v.isActive;
            }
        }

        Assert.True(spawns > 50, $"{spawns} spawns");
        Assert.True(laneChanges > 0, "some vehicle changed lanes");
    }

    [Fact]
    public void Steady_traffic_allocates_nothing()
    {
        using var rig = new TrafficRig(TrafficFixtures.Segment(2, 2), TrafficFixtures.Cars(22), setUp: () => Lanesplit.Game.Core.GameStateManager.timeOfDay = Lanesplit.Game.Core.TimeOfDay.Night);
        rig.Rider.speedKmh = 160f;
        rig.Rider.riding = true;
        // A minute of driving first gets allocations of first use, such as growing lists, out of
        // the way of the measurement.
        rig.RunSeconds(60f);
        Assert.True(rig.Manager.activeTrafficVehicleCount > 3);

        // The recorder's own list must not grow while we measure the game.
        rig.CloseCalls.calls.Capacity = 1000;
        int passesBefore = rig.CloseCalls.calls.Count;

        // The counter covers the current thread alone, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(rig.CloseCalls.calls.Count > passesBefore, "close passes happened while measuring");
    }
}
