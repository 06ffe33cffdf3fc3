/*
 * Checks how a segment's lanes turn into the static left and right borders that RoadBorders.Apply
 * writes. Segment builds the input, and the return value of Apply tells whether the borders were
 * set.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Road;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World.Road;

[Collection("GameState")]
public sealed class RoadBordersTests
{
    private static TrafficSegment Segment(float width, float[] lanes, float[] opposite)
    {
        var s = new TrafficSegment { laneWidth = width, hasOppositeLanes = opposite.Length > 0 };
        s.lanes.AddRange(lanes);
        s.oppositeLanes.AddRange(opposite);
        return s;
    }

    /// <summary>
    /// Each border is the outer lane's centre plus half a lane and 0.2 more: 7.5 + 1.5 + 0.2 = 9.2.
    /// One-way traffic ignores opposite lanes even when the segment has them, so its left border
    /// comes from the first own lane: 1.7 - 1.7 - 0.2 = -0.2.
    /// </summary>
    [Theory]
    [InlineData(DifficultyMode.OneWay, 3f, new[] { 1.5f, 4.5f, 7.5f }, new float[0], -0.2f, 9.2f)]
    [InlineData(DifficultyMode.TwoWay, 3f, new[] { 1.5f, 4.5f, 7.5f }, new[] { -1.5f, -4.5f, -7.5f }, -9.2f, 9.2f)]
    [InlineData(DifficultyMode.OneWay, 3.4f, new[] { 1.7f, 5.1f }, new[] { -1.7f, -5.1f }, -0.2f, 7f)]
    [InlineData(DifficultyMode.TwoWay, 3.4f, new[] { 1.7f, 5.1f }, new[] { -1.7f, -5.1f }, -7f, 7f)]
    public void The_borders_lie_just_outside_the_outer_lanes(DifficultyMode traffic, float width, float[] lanes, float[] opposite, float left, float right)
    {
        using var context = new GameTestContext();

        Assert.True(RoadBorders.Apply(Segment(width, lanes, opposite), traffic));

        Assert.Equal(left, GameStateManager.terrainLeftBorder, 4);
        Assert.Equal(right, GameStateManager.terrainRightBorder, 4);
    }

    [Fact]
    public void A_layout_without_lanes_keeps_the_borders_as_they_were()
    {
        using var context = new GameTestContext();

        // An empty layout and a null one are both refused with false, and the borders must still
        // hold the -9 and 9 of a fresh context.
        Assert.False(RoadBorders.Apply(Segment(3f, [], []), DifficultyMode.OneWay));
        Assert.False(RoadBorders.Apply(null, DifficultyMode.OneWay));

        Assert.Equal(-9f, GameStateManager.terrainLeftBorder);
        Assert.Equal(9f, GameStateManager.terrainRightBorder);
    }
}
