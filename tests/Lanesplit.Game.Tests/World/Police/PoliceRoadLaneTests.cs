/*
 * Checks on each road layout that the chase uses the lanes of that road. Each test builds a
 * PoliceRig for a named segment, which also sets the traffic direction and the borders, and then
 * takes the lane centres from AllLanes. One test releases cars again and again and collects the
 * lanes they block, the other lets the money car drop cash and measures how far across the road it
 * lies.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Police;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World.Police;

/// <summary>Police cars, roadblocks and the money car on the lanes of the road the run rides, whatever its layout.</summary>
[Collection("GameState")]
public sealed class PoliceRoadLaneTests
{
    public static TheoryData<string> Roads => new() { "Generic_OneWay", "Generic_TwoWay", "City_OneWay", "City_TwoWay" };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Police_cars_start_in_a_lane_and_over_a_seeded_chase_every_lane_is_blocked(string road)
    {
        // The rig takes the traffic direction from the end of the segment name, so a new entry in
        // Roads that does not end in TwoWay is run as one-way.
        using var rig = new PoliceRig(speed: 30f, timers: false, segment: road);
        var lanes = AllLanes(rig.Manager.activeTrafficSegment!);
        var blocked = new HashSet<float>();
        for (int release = 0; release < 40; release++)
        {
            // The rider changes lanes between the cars, so both sides of the road get cars.
            rig.Bike.Place(lanes[release % lanes.Count], rig.Bike.z);
            rig.Manager.CreatePoliceCar();
            var car = Released(rig);
            float startX = car.transform.position.X;
            Assert.Contains(startX, lanes);
            Assert.NotEqual(startX, rig.Bike.x);

            // Long enough for the 5 s chase and the turn, so the x read next is the blocked lane
            // and not the one the car came in.
            rig.RunSeconds(5.1f);
            Assert.False(car.isRotate);
            float blockX = car.transform.position.X;
            Assert.Contains(blockX, lanes);
            blocked.Add(blockX);
            // Leaves no car out, so Released finds the next one and not this one.
            car.gameObject.SetActive(false);
        }

        // Each collected x was found among the lanes, so equal counts mean that no lane was left
        // out.
        Assert.Equal(lanes.Count, blocked.Count);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_cash_drop_of_the_money_car_lies_on_the_asphalt_and_they_span_the_outer_lanes(string road)
    {
        using var rig = new PoliceRig(GameMode.TimeTrial, riderX: 1.48092f, riderZ: 100f, speed: 0f, segment: road);
        var lanes = AllLanes(rig.Manager.activeTrafficSegment!);
        var car = rig.Manager.police.moneyCar!;
        Assert.Equal(lanes[0], car.transform.position.X, 3);

        float lowest = float.MaxValue;
        float highest = float.MinValue;
        rig.RunSeconds(30f);
        foreach (var cash in car.listCash)
        {
            float x = cash.transform.position.X;
            // The bike's middle reaches a quarter of its width short of each border.
            Assert.InRange(x, GameStateManager.terrainLeftBorder + 0.5f, GameStateManager.terrainRightBorder - 0.5f);
            lowest = MathF.Min(lowest, x);
            highest = MathF.Max(highest, x);
        }

        Assert.True(car.listCash.Count > 50, $"{car.listCash.Count} drops");
        Assert.InRange(lowest, lanes[0] - 0.15f, lanes[0] + 0.15f);
        Assert.InRange(highest, lanes[^1] - 0.15f, lanes[^1] + 0.15f);
    }

    /// <summary>
    /// Returns the first active car in the pool, so it names the latest release only while no
    /// earlier car is still out.
    /// </summary>
    private static AICarPoliceController Released(PoliceRig rig)
    {
        foreach (var car in rig.Manager.police.listPoolAiCarPolice)
        {
            if (car.gameObject.activeSelf)
            {
                return car;
            }
        }

        throw new InvalidOperationException("no police car is out");
    }

    /// <summary>Every lane centre across the road, oncoming ones included, left to right.</summary>
    private static List<float> AllLanes(TrafficSegment segment)
    {
        // Works on a copy, so the sort below does not reorder the segment's own lanes. The
        // direction is read from GameStateManager, so the rig must have been built before.
        var all = new List<float>(segment.lanes);
        if (GameStateManager.difficultyMode == DifficultyMode.TwoWay)
        {
            all.AddRange(segment.oppositeLanes);
        }

        // The callers take the first and last entries as the outer lanes, and the opposite lanes
        // were simply added at the end.
        all.Sort();
        return all;
    }
}
