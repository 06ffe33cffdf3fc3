/*
 * Checks the tunnel, its shadow stretch, its reverb and the train that the streamer switches on
 * with certain road groups. Most tests ride until a tunnel group's starting piece is placed, which
 * fixes tunnelPosZ, the middle of the tunnel, well ahead of the bike. They then ride on in small
 * steps and compare the streamer's flags with the state of the scene objects. The two can differ
 * for a while: after the exit the tunnel is no longer active, yet its object stays until a delayed
 * clean-up.
 */
using System.Numerics;
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Tests.World.Road;

[Collection("GameState")]
public sealed class TerrainTunnelTests
{
    /// <summary>An opening group, then the tunnel group; rides until the tunnel group's starting piece is placed.</summary>
    private static TerrainRig TunnelAhead(bool trainOnOpener = false)
    {
        var rig = new TerrainRig();
        // With a chance of 1 the tests count on the train appearing whenever a group that has one
        // is allowed to start it.
        rig.Terrain.trainChance = 1;
        rig.AddGroup("A", inner: 5, train: trainOnOpener);
        rig.AddGroup("T", inner: 5, tunnel: true);
        rig.Begin();
        // T.S is the eighth piece, at 7 * 90 = 630, and is placed when the bike is at 315.01. The
        // tunnel's middle is then at 900, its entrance at 770 and its exit at 1030.
        while (rig.Placed[^1] != "T.S")
        {
            rig.RideOnePiece();
        }

        return rig;
    }

    private static float Entry(TerrainRig rig) => rig.Terrain.tunnelPosZ - rig.Terrain.tunnelHalfLength;

    [Fact]
    public void The_tunnel_comes_with_its_group_and_stands_its_distance_past_the_starting_piece()
    {
        using var rig = TunnelAhead();

        float startZ = rig.PieceNamed("T.S").transform.position.Z;
        Assert.True(rig.Terrain.isTunnelActive);
        Assert.False(rig.Terrain.isMotorInTunnel);
        Assert.True(rig.Tunnel.activeSelf);
        Assert.Equal(startZ + 270f, rig.Terrain.tunnelPosZ);
        Assert.Equal(new Vector3(0.5f, 0.1f + 0.25f, startZ + 270f), rig.Tunnel.transform.position);
    }

    /// <summary>
    /// The tunnel is 260 long and the shadow length is 35, so the shadow runs from 35 before the
    /// entrance to 225 past it. The rows lie one unit either side of the borders, at -35, 225 and
    /// 260.
    /// </summary>
    [Theory]
    [InlineData(-36f, false, false)]
    [InlineData(-34f, false, true)]
    [InlineData(1f, true, true)]
    [InlineData(224f, true, true)]
    [InlineData(226f, true, false)]
    [InlineData(261f, false, false)]
    public void The_darkened_stretch_starts_a_shadow_length_before_the_entrance_and_ends_one_before_the_exit(float pastEntry, bool inTunnel, bool inShadow)
    {
        using var rig = TunnelAhead();

        // Steps of at most 5 take the bike over each recycling threshold and tunnel border in
        // turn, instead of jumping across several in one frame.
        rig.RideSmoothlyTo(Entry(rig) + pastEntry);

        Assert.Equal(inTunnel, rig.Terrain.isMotorInTunnel);
        Assert.Equal(inShadow, rig.Terrain.isMotorInTunnelShadow);
        Assert.Equal(inTunnel, rig.Terrain.IsInTunnel(rig.BikeZ));
    }

    [Fact]
    public void The_reverb_is_on_inside_off_at_the_exit_and_the_tunnel_goes_three_seconds_later()
    {
        using var rig = TunnelAhead();
        rig.RideSmoothlyTo(Entry(rig) + 10f);
        Assert.True(rig.Reverb.activeSelf);
        Assert.True(rig.Runtime.Audio.ReverbAmount > 0f);

        rig.RideSmoothlyTo(rig.Terrain.tunnelPosZ + rig.Terrain.tunnelHalfLength + 1f);
        Assert.False(rig.Reverb.activeSelf);
        Assert.Equal(0f, rig.Runtime.Audio.ReverbAmount);
        // Leaving ends the active state at once, but the object must remain for now; the two runs
        // below, 2.9 and then 0.2 seconds, bracket the three-second delay.
        Assert.False(rig.Terrain.isTunnelActive);
        Assert.True(rig.Tunnel.activeSelf);

        rig.Host.RunSeconds(2.9);
        Assert.True(rig.Tunnel.activeSelf);
        rig.Host.RunSeconds(0.2);
        Assert.False(rig.Tunnel.activeSelf);
    }

    [Fact]
    public void A_tunnel_group_while_the_tunnel_stands_neither_moves_it_nor_rolls_for_the_train()
    {
        using var rig = new TerrainRig(seed: 7);
        rig.Terrain.trainChance = 1;
        // These sizes make the groups overlap the tunnel. T1.S is at 630, so the tunnel spans 710
        // to 910; T2.S is placed when the bike is at 765.01, still inside it.
        rig.Terrain.tunnelDistanceToStartingRoad = 180f;
        rig.Terrain.tunnelHalfLength = 100f;
        rig.AddGroup("A", inner: 5);
        rig.AddGroup("T1", inner: 3, tunnel: true);
        rig.AddGroup("T2", inner: 3, tunnel: true, train: true);
        rig.Begin();
        while (rig.Placed[^1] != "T1.S")
        {
            rig.RideOnePiece();
        }

        float tunnelZ = rig.Terrain.tunnelPosZ;
        while (rig.Placed[^1] != "T2.S")
        {
            rig.RideOnePiece();
        }

        Assert.True(rig.Terrain.isTunnelActive);
        Assert.Equal(tunnelZ, rig.Terrain.tunnelPosZ);
        Assert.Equal(tunnelZ, rig.Tunnel.transform.position.Z);
        Assert.False(rig.Train.activeSelf);

        // The opening choice was the only draw from the game stream.
        var expected = new RandomStream(7);
        // Skips the number used by the opening choice. A train roll would have moved the game
        // stream one further on, and the comparison below would fail.
        expected.NextUInt();
        Assert.Equal(expected.NextUInt(), rig.Runtime.Random.Game.NextUInt());
    }

    [Fact]
    public void A_tunnel_placed_again_within_the_clean_up_time_stays_on()
    {
        using var rig = new TerrainRig();
        rig.Terrain.tunnelDistanceToStartingRoad = 180f;
        rig.Terrain.tunnelHalfLength = 100f;
        rig.Terrain.tunnelShadowLength = 20f;
        rig.AddGroup("A", inner: 5);
        rig.AddGroup("T1", inner: 5, tunnel: true);
        rig.AddGroup("T2", inner: 5, tunnel: true);
        rig.Begin();
        while (rig.Placed[^1] != "T1.S")
        {
            rig.RideOnePiece();
        }

        // The bike stops at 911, just past the exit, which starts the clean-up delay. T2.S is the
        // next piece, placed at 945.01 only a frame later, so the old clean-up is still pending
        // when the new tunnel is set up.
        rig.RideSmoothlyTo(rig.Terrain.tunnelPosZ + rig.Terrain.tunnelHalfLength + 1f);
        Assert.False(rig.Terrain.isTunnelActive);
        while (rig.Placed[^1] != "T2.S")
        {
            rig.RideOnePiece();
        }

        Assert.True(rig.Terrain.isTunnelActive);
        // Longer than the three-second delay, so a clean-up left over from the first tunnel would
        // have switched the object off by now.
        rig.Host.RunSeconds(3.5);
        Assert.True(rig.Tunnel.activeSelf);
    }

    [Fact]
    public void Entering_the_tunnel_removes_a_running_train()
    {
        using var rig = TunnelAhead(trainOnOpener: true);
        Assert.True(rig.Terrain.isTrainActive);
        Assert.True(rig.Train.activeSelf);

        rig.RideSmoothlyTo(Entry(rig) + 1f);

        Assert.False(rig.Terrain.isTrainActive);
        Assert.False(rig.Train.activeSelf);
        // Removing the train doesn't clear the once-per-run mark, so it can't come back later in
        // the run.
        Assert.True(rig.Terrain.hasTrainActivatedThisRun);
    }

    [Fact]
    public void The_train_starts_beside_the_road_and_runs_at_55_percent_of_the_top_speed()
    {
        using var rig = new TerrainRig();
        var mover = rig.Motor.AddComponent<MotorMover>();
        // Disabled, the mover doesn't drive the bike; it is here for its maxSpeed, from which the
        // train's speed of 40 * 0.55 = 22 a second is taken.
        mover.enabled = false;
        mover.maxSpeed = 40f;
        rig.Terrain.trainChance = 1;
        rig.AddGroup("A", inner: 5, train: true);
        rig.Begin();

        // It appears 50 past the start on the first frame and moves in that frame's update already.
        float speed = 40f * 0.55f;
        var start = rig.Train.transform.localPosition;
        Assert.Equal(30.1f, start.X);
        Assert.Equal(1.3f, start.Y);
        Assert.Equal(50f + (speed * (float)rig.Host.SimulatedSeconds), start.Z, 3);

        rig.Host.RunSeconds(1.0);

        var now = rig.Train.transform.localPosition;
        Assert.Equal(start.X, now.X);
        Assert.Equal(start.Y, now.Y);
        // After a first frame of 0.02 seconds the train is at 50.44, and a second later near
        // 72.44. The looser precision allows for float rounding added up over many frames.
        Assert.Equal(50f + (speed * (float)rig.Host.SimulatedSeconds), now.Z, 2);
    }

    [Fact]
    public void The_train_shows_at_most_once_per_run()
    {
        using var rig = new TerrainRig();
        rig.Terrain.trainChance = 1;
        rig.AddGroup("A", inner: 5, train: true);
        rig.Begin();
        float firstZ = rig.Train.transform.localPosition.Z;

        // The count rules out the first A.S. The group has seven pieces, so its second start is
        // the eighth placed and comes after four recycles.
        while (rig.Placed[^1] != "A.S" || rig.Placed.Count < 8)
        {
            rig.RideOnePiece();
        }

        Assert.True(rig.Terrain.hasTrainActivatedThisRun);
        // One unit leaves room for the train's own movement in those few frames, but not for being
        // set down again further along the road.
        Assert.InRange(rig.Train.transform.localPosition.Z, firstZ, firstZ + 1f);
    }
}
