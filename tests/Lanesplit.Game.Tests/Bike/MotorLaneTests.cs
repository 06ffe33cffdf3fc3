/*
 * Checks how the bike turns its x position into a lane index and a side of the road. Each test
 * builds a rig through RigOn, places the bike, runs three frames and reads isOnOppositeLane and
 * laneId. The layout, borders and driving side are inputs, partly static, so the class shares the
 * GameState collection.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

[Collection("GameState")]
public sealed class MotorLaneTests
{
    /// <summary>
    /// Centres lie 3 apart, matching the lane width of 3, so lanes meet at 3 and 6. Thus 3.1 is
    /// lane 1, and 9.5, past the outer edge at 9, stays in lane 2.
    /// </summary>
    private static readonly float[] OwnLanes = [1.5f, 4.5f, 7.5f];
    private static readonly float[] OncomingLanes = [-1.5f, -4.5f];

    [Theory]
    [InlineData(1.5f, false, 0)]
    [InlineData(3.1f, false, 1)]
    [InlineData(8f, false, 2)]
    [InlineData(9.5f, false, 2)]
    [InlineData(0f, false, 0)]
    [InlineData(-0.5f, true, 0)]
    [InlineData(-4f, true, 1)]
    [InlineData(-7f, true, 1)]
    public void The_lane_follows_x_on_a_two_way_road(float x, bool opposite, int laneId)
    {
        using var rig = RigOn(new FakeLaneLayout(3f, OwnLanes, OncomingLanes));
        rig.Place(x);

        rig.Step(3);

        Assert.Equal(opposite, rig.Bike.isOnOppositeLane);
        Assert.Equal(laneId, rig.Bike.laneId);
    }

    [Fact]
    public void A_one_way_road_has_no_opposite_side()
    {
        using var rig = RigOn(new FakeLaneLayout(3f, OwnLanes, []));
        rig.Place(-2f);

        rig.Step(3);

        Assert.False(rig.Bike.isOnOppositeLane);
        Assert.Equal(0, rig.Bike.laneId);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(-1.5f, false)]
    public void Left_hand_traffic_swaps_which_side_is_opposite(float x, bool opposite)
    {
        using var rig = RigOn(new FakeLaneLayout(3f, OwnLanes, OncomingLanes));
        Globals.driveOnLeft = true;
        rig.Place(x);

        rig.Step(3);

        Assert.Equal(opposite, rig.Bike.isOnOppositeLane);
    }

    /// <summary>
    /// Sets the layout and borders before the first frame. Borders at ±20 leave room for the placed
    /// positions, -7 to 9.5. The caller disposes the rig.
    /// </summary>
    private static MotorRig RigOn(FakeLaneLayout layout)
    {
        var rig = new MotorRig();
        rig.Road.layout = layout;
        GameStateManager.terrainLeftBorder = -20f;
        GameStateManager.terrainRightBorder = 20f;
        rig.Step();
        return rig;
    }
}
