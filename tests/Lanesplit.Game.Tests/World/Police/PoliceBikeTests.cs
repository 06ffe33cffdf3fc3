/*
 * Covers a police bike's life in the chase: arriving on a timer, settling beside the rider,
 * swinging its baton, going down after two hits, coming back and leaving at the finish. The rig
 * moves the rider at a steady speed and steps the game by whole frames. Tests that need exact
 * positions turn the timers off and call CreatePoliceMoto themselves; the others let the timer
 * bring the bikes.
 */
using Lanesplit.Game.World.Police;
using States = Lanesplit.Game.World.Police.CombatAnimationStates;

namespace Lanesplit.Game.Tests.World.Police;

[Collection("GameState")]
public sealed class PoliceBikeTests
{
    // The rider rides at x 1.5 along +z; a frame is one physics step of 0.02 s.

    [Theory]
    [InlineData(0, 3f, -1f, true)]
    [InlineData(1, -3f, 1f, false)]
    public void A_police_bike_starts_5_behind_on_one_side_and_settles_1_behind_on_the_other(int index, float startSide, float settledSide, bool isLeft)
    {
        // Both bikes are made in either case, since the side depends on the order of creation: the
        // first starts on the right and settles on the left, the second the other way round. The
        // isLeft flag names the side it settles on.
        using var rig = new PoliceRig(speed: 40f, timers: false);
        rig.Manager.CreatePoliceMoto();
        rig.Manager.CreatePoliceMoto();
        var police = rig.PoliceBike(index);

        Assert.Equal(rig.Bike.x + startSide, police.GetPosX(), 4);
        Assert.Equal(rig.Bike.z - 5f, police.GetPosZ(), 4);
        Assert.Equal(isLeft, police.isLeft);

        rig.RunSeconds(12f);

        // It aims 1 behind the rider and then rides its frame at his speed, so a frame ends one frame's ride closer.
        float frameRide = 40f * PoliceRig.Step;
        Assert.InRange(police.GetPosX() - rig.Bike.x, settledSide - 0.05f, settledSide + 0.05f);
        Assert.InRange(police.GetPosZ() - rig.Bike.z, -1f + frameRide - 0.05f, -1f + frameRide + 0.05f);
        Assert.InRange(police.distance, -0.05f, 0.05f);
    }

    [Fact]
    public void The_timer_brings_two_police_bikes_two_seconds_apart_and_never_a_third()
    {
        using var rig = new PoliceRig();

        int first = rig.FramesUntil(() => rig.Manager.police.listAiPolice.Count == 1, 3f);
        // Counted from the arrival of the first bike, not from the start. The 20 s that follow
        // would be time for ten more arrivals.
        int second = rig.FramesUntil(() => rig.Manager.police.listAiPolice.Count == 2, 3f);
        rig.RunSeconds(20f);

        Assert.InRange(first * PoliceRig.Step, 2f, 2.05f);
        Assert.InRange(second * PoliceRig.Step, 2f, 2.05f);
        Assert.Equal(2, rig.Manager.police.listAiPolice.Count);
        Assert.True(rig.PoliceBike(0).isActive && rig.PoliceBike(1).isActive);
        Assert.NotEqual(rig.PoliceBike(0).isLeft, rig.PoliceBike(1).isLeft);
    }

    [Fact]
    public void Two_hits_take_a_police_rider_down_and_he_comes_back_within_2_s_from_where_he_went_off()
    {
        using var rig = new PoliceRig(speed: 0f);
        rig.RunSeconds(12f);
        var police = rig.PoliceBike(0);
        // The side decides the fall: a bike left of the rider slides further left, hence the
        // negative strafe and isDieLeft below.
        Assert.True(police.GetPosX() < rig.Bike.x);

        police.HitDame();
        Assert.False(police.isPoliceDie());
        police.HitDame();

        Assert.True(police.isPoliceDie());
        Assert.Equal(-AIPoliceController.FallStrafe, police.curStrafe);
        Assert.Equal(States.Die, police.animMotoController!.state);
        Assert.True(police.animMotoController.isDieLeft);

        int sliding = rig.FramesUntil(() => !police.isActive, 2f);
        // About one second of sliding, 49 to 52 frames, before the bike is switched off.
        Assert.InRange(sliding * PoliceRig.Step, 0.98f, 1.04f);
        var wentOff = police.transform.position;
        Assert.True(wentOff.X < rig.Bike.x - 1.5f, "slid away from the rider to the left");

        int away = rig.FramesUntil(() => police.isActive, 3f);

        // The wait is not fixed: anything from a single frame to one full 2 s period is accepted.
        Assert.InRange(away * PoliceRig.Step, 0.01f, 2.05f);
        Assert.Equal(AIPoliceController.MaxHp, police.hp);
        Assert.Equal(States.Ride, police.animMotoController.state);
        // Back where it went off, give or take its first frame of riding back to the rider.
        Assert.InRange(police.GetPosZ() - wentOff.Z, -0.25f, 0.25f);
        Assert.InRange(police.GetPosX() - wentOff.X, -0.1f, 0.1f);
        // Still two entries: the downed rider came back as the same object, with full hp, and no
        // third was added.
        Assert.Equal(2, rig.Manager.police.listAiPolice.Count);
    }

    /// <summary>
    /// A positive gap puts the police bike on the rider's right, so it swings to its left. A gap of
    /// exactly 2 still counts, 2.1 does not, and null stands for no swing at all.
    /// </summary>
    [Theory]
    [InlineData(2f, States.LeftBatHit)]
    [InlineData(-2f, States.RightBatHit)]
    [InlineData(1f, States.LeftBatHit)]
    [InlineData(2.1f, null)]
    [InlineData(-2.1f, null)]
    public void A_level_police_bike_swings_its_baton_every_half_second_within_a_side_gap_of_2(float gap, string? swing)
    {
        using var rig = new PoliceRig(riderX: 0f, riderZ: 50f, speed: 20f, timers: false);
        rig.Manager.CreatePoliceMoto();
        var police = rig.PoliceBike(0);
        police.SetHori(gap < 0f);
        // The wanted distances are set to match the position, so that the bike holds this gap
        // instead of riding off to its usual place 1 behind.
        police.distanceHorizontal = gap;
        police.distanceVertical = 0f;
        police.transform.position = new System.Numerics.Vector3(gap, 0f, 50f);
        var anim = police.animMotoController!;
        var swingFrames = new List<int>();
        var states = new HashSet<string>();

        for (int frame = 1; frame <= 150; frame++)
        {
            // A rise in the count marks the frame in which a swing starts, and the state is read
            // in that same frame.
            int before = anim.swingCount;
            rig.Frames();
            if (anim.swingCount != before)
            {
                swingFrames.Add(frame);
                states.Add(anim.state);
            }

            Assert.InRange(police.GetPosZ() - rig.Bike.z, -1f, 1f);
            if (swing == null)
            {
                // Out of reach the swing timer stays at 0, so no time is saved up towards a swing.
                Assert.Equal(0f, police.time_);
            }
        }

        if (swing == null)
        {
            Assert.Empty(swingFrames);
        }
        else
        {
            // The 150 frames are 3 s. Swings 25 frames apart give six; if rounding stretches the
            // wait to 26 frames, the sixth would fall on frame 156 and only five fit. The bound of
            // 0.521 lets 26 frames (0.52 s) pass.
            Assert.InRange(swingFrames.Count, 5, 6);
            Assert.InRange(swingFrames[0] * PoliceRig.Step, 0.5f, 0.521f);
            for (int i = 1; i < swingFrames.Count; i++)
            {
                Assert.InRange((swingFrames[i] - swingFrames[i - 1]) * PoliceRig.Step, 0.5f, 0.521f);
            }

            Assert.Equal(new[] { swing }, states);
        }

        // Every swing lands on the rider beside it, in the physics step after it starts.
        rig.Frames();
        // Where no swing is expected, this also checks that the rider was never hit.
        Assert.Equal(swingFrames.Count, rig.Bike.hits);
    }

    [Fact]
    public void Police_bikes_that_get_beyond_the_finish_leave_the_road()
    {
        using var rig = new PoliceRig(riderZ: 0f, speed: 10f);
        // The finish lies at z 60. After 5.5 s at 10 units/s the rider is at 55, and both bikes
        // have arrived, at about 2 and 4 s.
        rig.Run.distancePolice = 60f;

        rig.RunSeconds(5.5f);
        Assert.Equal(2, rig.Manager.police.listAiPolice.Count);
        Assert.True(rig.PoliceBike(0).isActive && rig.PoliceBike(1).isActive);

        // A bike that crosses the line in a frame is switched off at the start of its next one.
        var beyondLastFrame = new bool[2];
        for (int frame = 0; frame < 300; frame++)
        {
            rig.Frames();
            for (int i = 0; i < 2; i++)
            {
                var police = rig.PoliceBike(i);
                bool beyond = police.isActive && police.GetPosZ() > 60f;
                // Being active beyond the line is allowed for one frame, but not for two in a row.
                Assert.False(beyond && beyondLastFrame[i], "a police bike rides on past the finish");
                beyondLastFrame[i] = beyond;
            }
        }

        Assert.All(rig.Manager.police.listAiPolice, p => Assert.True(p.GetPosZ() > 60f && !p.isActive));
    }

    [Fact]
    public void The_rider_aims_at_the_police_bike_nearest_in_z_even_a_downed_or_switched_off_one()
    {
        using var rig = new PoliceRig(riderZ: 100f, timers: false);
        Assert.Null(rig.Manager.AIPolice());

        rig.Manager.CreatePoliceMoto();
        rig.Manager.CreatePoliceMoto();
        // No frame runs after the bikes are placed, so they stay put: in z the first is 3 from the
        // rider and the second only 1.
        rig.PoliceBike(0).transform.position = new System.Numerics.Vector3(0f, 0f, 97f);
        rig.PoliceBike(1).transform.position = new System.Numerics.Vector3(3f, 0f, 101f);
        rig.PoliceBike(1).gameObject.SetActive(false);

        Assert.Same(rig.PoliceBike(1), rig.Manager.AIPolice());
        // The bike's own view of the manager, through the interface, must give the same answer,
        // though this police bike is switched off.
        Assert.Same(rig.PoliceBike(1), ((Lanesplit.Game.Bike.IPoliceRoster)rig.Manager).GetActivePoliceRider());
    }
}
