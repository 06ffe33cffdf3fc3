/*
 * Checks how the road streamer lays pieces ahead of the bike and recycles those behind it. Each
 * test makes a TerrainRig, adds its groups, sets any quality or game mode, and only then calls
 * Begin, which wakes the streamer and places the first four pieces. After that the bike is moved
 * past targetZ, where the oldest piece is taken away and a new one is added at the end of
 * activeTerrains. The rig's Placed list keeps the whole order, while activeTerrains shows only
 * what stands now.
 */
using System.Numerics;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.World.Road;

/// <summary>
/// These tests write static game settings, so they share a collection, within which xUnit runs
/// nothing in parallel.
/// </summary>
[Collection("GameState")]
public sealed class TerrainStreamingTests
{
    /// <summary>
    /// Pieces stand 90 apart, so index 3 is at 3 * 90 = 270. Six inner pieces leave A.I3 and the
    /// ending unused, which lets the test see that waiting pieces stay inactive.
    /// </summary>
    [Theory]
    [InlineData(0, "A.S", 0f)]
    [InlineData(1, "A.I0", 90f)]
    [InlineData(2, "A.I1", 180f)]
    [InlineData(3, "A.I2", 270f)]
    public void The_first_frame_stands_four_pieces_in_a_row(int index, string name, float z)
    {
        using var rig = new TerrainRig();
        rig.AddGroup("A", inner: 6);
        rig.Begin();

        var piece = rig.Terrain.activeTerrains[index];
        Assert.Equal(4, rig.Terrain.activeTerrains.Count);
        Assert.Equal(name, piece.name);
        Assert.Equal(new Vector3(0f, 0.1f, z), piece.transform.position);
        Assert.True(piece.activeSelf);
        Assert.False(rig.PieceNamed("A.I3").activeSelf);
        Assert.False(rig.PieceNamed("A.E").activeSelf);
    }

    /// <summary>
    /// The comparison is strict: at exactly 45 nothing moves. Just past it, the new piece goes to 4
    /// * 90 = 360 and the threshold rises by one length, from 45 to 135.
    /// </summary>
    [Theory]
    [InlineData(45f, false)]
    [InlineData(45.01f, true)]
    public void The_first_recycle_comes_only_past_45(float bikeZ, bool recycled)
    {
        using var rig = new TerrainRig();
        rig.AddGroup("A", inner: 6);
        rig.Begin();

        rig.RideTo(bikeZ);

        var start = rig.PieceNamed("A.S");
        Assert.Equal(recycled ? "A.I3" : "A.I2", rig.Terrain.activeTerrains[^1].name);
        Assert.Equal(4, rig.Terrain.activeTerrains.Count);
        if (recycled)
        {
            Assert.Equal(360f, rig.PieceNamed("A.I3").transform.position.Z);
            // A recycled piece is both switched off and parked far from the road.
            Assert.Equal(new Vector3(5000f, 5000f, -5000f), start.transform.position);
            Assert.False(start.activeSelf);
            Assert.Equal(135f, rig.Terrain.targetZ);
        }
        else
        {
            Assert.True(start.activeSelf);
            Assert.Equal(45f, rig.Terrain.targetZ);
        }
    }

    [Fact]
    public void A_loop_count_of_2_plays_the_inner_pieces_twice_before_the_ending()
    {
        using var rig = new TerrainRig();
        rig.AddGroup("A", inner: 5, loop: 2);
        rig.Begin();

        // Four pieces from Begin and nine recycles make 13: the start, two rounds of five, the
        // ending, and the start again, as the only group follows itself.
        for (int i = 0; i < 9; i++)
        {
            rig.RideOnePiece();
        }

        string[] expected =
        [
            "A.S", "A.I0", "A.I1", "A.I2", "A.I3", "A.I4",
            "A.I0", "A.I1", "A.I2", "A.I3", "A.I4",
            "A.E", "A.S",
        ];
        Assert.Equal(expected, rig.Placed);
    }

    [Fact]
    public void Every_placed_piece_stands_one_length_after_the_last_and_four_stay_placed()
    {
        using var rig = new TerrainRig();
        rig.AddGroup("A", inner: 6);
        rig.AddGroup("B", inner: 3);
        rig.Begin();

        // With the first four this places 24 pieces, while A has 8 and B has 5, so the joins
        // between groups are covered as well as the pieces within one.
        for (int i = 0; i < 20; i++)
        {
            rig.RideOnePiece();
            var placed = rig.Terrain.activeTerrains;
            Assert.Equal(4, placed.Count);
            for (int k = 0; k < placed.Count; k++)
            {
                Assert.True(placed[k].activeSelf);
                Assert.Equal(placed[0].transform.position.Z + (k * TerrainRig.L), placed[k].transform.position.Z, 3);
            }

            // RideOnePiece stops 0.01 past the old threshold, and the recycle moves the threshold
            // on by one length, so the bike ends just inside the lower bound.
            Assert.InRange(rig.BikeZ, rig.Terrain.targetZ - TerrainRig.L, rig.Terrain.targetZ);
        }
    }

    [Theory]
    [InlineData(GraphicsQuality.Low, "C.S")]
    [InlineData(GraphicsQuality.Medium, "C.S")]
    [InlineData(GraphicsQuality.High, "B.S")]
    public void A_group_above_the_quality_is_skipped(GraphicsQuality quality, string afterA)
    {
        using var rig = new TerrainRig();
        rig.AddGroup("A", inner: 5);
        rig.AddGroup("B", inner: 3, quality: GraphicsQuality.High);
        rig.AddGroup("C", inner: 3);
        Globals.graphicsQuality = quality;
        rig.Begin();

        // Three recycles reach the ending, the seventh piece, so the next one placed reveals which
        // group was chosen after A.
        while (rig.Placed[^1] != "A.E")
        {
            rig.RideOnePiece();
        }

        Assert.Equal(afterA, rig.RideOnePiece());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_opening_group_has_no_tunnel_five_inner_pieces_and_every_quality(int seed)
    {
        using var rig = new TerrainRig(seed);
        // Each of the first three groups breaks exactly one condition: a tunnel, too few inner
        // pieces, or a quality requirement. Only index 3 qualifies, so the result must be the same
        // for every seed.
        rig.AddGroup("Tunnel", inner: 6, tunnel: true);
        rig.AddGroup("Short", inner: 4);
        rig.AddGroup("HighOnly", inner: 6, quality: GraphicsQuality.High);
        rig.AddGroup("Opener", inner: 5);
        rig.Begin();

        Assert.Equal("Opener.S", rig.Terrain.activeTerrains[0].name);
        Assert.Equal(3, rig.Terrain.curRoadGroupIndex);
    }

    [Theory]
    [InlineData(GameMode.Relax, 50f, false)]
    [InlineData(GameMode.Relax, 50.01f, true)]
    [InlineData(GameMode.Endless, 45.01f, true)]
    [InlineData(GameMode.Career, 45.01f, true)]
    public void The_police_run_streams_five_behind_the_bike(GameMode mode, float bikeZ, bool recycled)
    {
        using var rig = new TerrainRig();
        GameStateManager.gameMode = mode;
        rig.AddGroup("A", inner: 6);
        rig.Begin();

        rig.RideTo(bikeZ);

        // In Relax the recycle waits until the bike is 5 past the threshold, but targetZ itself
        // keeps the same values, 45 and then 135, in all modes.
        Assert.Equal(recycled ? 135f : 45f, rig.Terrain.targetZ);
    }

    [Fact]
    public void A_scene_without_an_opening_group_streams_nothing_and_does_not_throw()
    {
        using var rig = new TerrainRig();
        // Three inner pieces are too few for an opening group, so there is nothing to start with,
        // and even a ride to 500 must leave the list empty.
        rig.AddGroup("Short", inner: 3);
        rig.Begin();

        rig.RideTo(500f);

        Assert.Empty(rig.Terrain.activeTerrains);
        Assert.False(rig.Terrain.isStreaming);
    }
}
