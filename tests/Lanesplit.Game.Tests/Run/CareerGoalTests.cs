/*
 * Checks how a career mission's goals are judged: check points, the finish, the gold star, chains,
 * overtakes and the clock. Each test builds a RunFixture with a TestMission, ends the count-down
 * where it needs a live clock, and then feeds ride samples to the run's physics step. Close calls
 * are applied directly between steps, and the next step judges the mission. The results are read
 * from the run's fields, the recording HUD and the static Globals.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Run;

/// <summary>
/// The run keeps part of its state in statics such as Globals, so these classes share one xUnit
/// collection, whose tests do not run in parallel with each other.
/// </summary>
[Collection("GameState")]
public sealed class CareerGoalTests
{
    /// <summary>
    /// Two check points cut 3000 m into three equal parts of 3000 / (2 + 1) = 1000 m.
    /// </summary>
    private static TestMission ThreeKmWithTwoCheckPoints()
        => new(MissionType.Finish_in_Time, totalDistanceInMeters: 3000f, cpCount: 2, cpTimeIncrement: 30, duration: 40, timeForGold: 20);

    [Fact]
    public void Two_check_points_of_a_3000_m_mission_stand_at_1000_and_2000_m()
    {
        using var f = new RunFixture(GameMode.Career, ThreeKmWithTwoCheckPoints());

        Assert.Equal([1000f, 2000f], f.Run.checkPointZList);
        Assert.Equal([false, false], f.Run.checkPointPassedList);
        Assert.Equal(2, f.CheckPointsBuilt);
        Assert.Equal(1, f.FinishLinesBuilt);
        Assert.Equal(40f, f.Run.timeLeft);
    }

    [Fact]
    public void Each_check_point_adds_its_time_once()
    {
        using var f = new RunFixture(GameMode.Career, ThreeKmWithTwoCheckPoints());
        f.AfterCountdown();

        // A tenth of a metre short of the check point, the step only costs its 0.02 s.
        f.Ride(RunFixture.Riding(150f, z: 999.9f));
        Assert.Equal(40f - RunFixture.Step, f.Run.timeLeft, 4);
        // Three steps at the same spot would add 90 s if a passed check point could pay again.
        // Expected is 40 + 30 - 4 * 0.02 = 69.92 s.
        f.Ride(RunFixture.Riding(150f, z: 1000f), steps: 3);
        Assert.Equal(70f - (4 * RunFixture.Step), f.Run.timeLeft, 4);
        f.Ride(RunFixture.Riding(150f, z: 2000f), steps: 3);

        Assert.Equal(100f - (7 * RunFixture.Step), f.Run.timeLeft, 4);
        Assert.Equal([true, true], f.Run.checkPointPassedList);
        Assert.Equal(2, f.Hud.popups.Count);
        Assert.All(f.Hud.popups, p => Assert.Equal(("+30", CloseCallLocation.Center, false, true), p));
        Assert.False(f.Run.isMissionCompleted);
    }

    [Fact]
    public void Only_the_next_check_point_is_tested_in_a_step()
    {
        using var f = new RunFixture(GameMode.Career, ThreeKmWithTwoCheckPoints());
        f.AfterCountdown();

        // 2500 m lies beyond both check points, yet one step marks just the first; the second
        // needs another step.
        f.Ride(RunFixture.Riding(150f, z: 2500f));
        Assert.Equal([true, false], f.Run.checkPointPassedList);
        f.Ride(RunFixture.Riding(150f, z: 2500f));

        Assert.Equal([true, true], f.Run.checkPointPassedList);
    }

    [Theory]
    [InlineData(20.5f, true)]
    [InlineData(20.25f, false)]
    [InlineData(35f, true)]
    public void The_star_needs_the_gold_time_left_at_completion(float timeBefore, bool star)
    {
        using var f = new RunFixture(GameMode.Career, ThreeKmWithTwoCheckPoints());
        f.AfterCountdown();
        // With both check points already passed, the step at 3000 m cannot add 30 s to the clock
        // under test.
        f.Run.checkPointPassedList[0] = f.Run.checkPointPassedList[1] = true;
        f.Run.timeLeft = timeBefore;

        f.Run.Step(RunFixture.Riding(150f, z: 3000f), 0.5f);

        Assert.True(f.Run.isMissionCompleted);
        Assert.Equal(star, f.Run.isMissionCompletedWithStar);
        Assert.Equal(-1f, f.Run.timeLeft);
        Assert.Equal(1, f.Hud.gameOverRequests);
    }

    [Fact]
    public void A_completed_mission_keeps_its_clock_at_minus_one()
    {
        using var f = new RunFixture(GameMode.Career, new TestMission(MissionType.Y_Distance_in_X_Secs, totalDistanceInMeters: 2000f));
        f.AfterCountdown();

        f.Ride(RunFixture.Riding(150f, z: 2000f), steps: 5);

        // Minus one marks a finished clock. Four more steps neither count it down nor treat it as
        // run out, so the time hint stays off.
        Assert.Equal(-1f, f.Run.timeLeft);
        Assert.False(Globals.needToShowTutorialTimeLeft);
    }

    [Fact]
    public void A_combo_mission_completes_only_while_the_current_chain_reaches_the_target()
    {
        using var f = new RunFixture(GameMode.Career, new TestMission(MissionType.Y_MaxCombo_in_X_Secs, targetCount: 3));
        f.AfterCountdown();
        for (int i = 0; i < 2; i++)
        {
            f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));
        }

        // Below 100 km/h the chain of two breaks. The next two calls make four in all but a chain
        // of two, short of the target of three.
        f.Ride(RunFixture.Riding(90f));
        f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));
        f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));
        f.Ride(RunFixture.Riding(150f));
        Assert.False(f.Run.isMissionCompleted);

        f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));
        f.Ride(RunFixture.Riding(150f));

        Assert.True(f.Run.isMissionCompleted);
    }

    [Fact]
    public void Overtake_mission_counts_every_close_call()
    {
        using var f = new RunFixture(GameMode.Career, new TestMission(MissionType.Y_Overtakes_in_X_Secs, targetCount: 2));
        f.AfterCountdown();
        f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));
        // This slow step breaks the chain, so the second call can complete the mission only
        // through the total count.
        f.Ride(RunFixture.Riding(90f));
        Assert.False(f.Run.isMissionCompleted);

        f.Run.ApplyCloseCall(true, RunFixture.Riding(150f));
        f.Ride(RunFixture.Riding(150f));

        Assert.True(f.Run.isMissionCompleted);
    }

    [Fact]
    public void Running_out_of_time_ends_the_run_with_the_time_hint()
    {
        using var f = new RunFixture(GameMode.Career, new TestMission(MissionType.Y_Overtakes_in_X_Secs, targetCount: 5, duration: 1));
        f.AfterCountdown();

        // 49 steps use 0.98 s of the one second. Two more reach 1.02 s, which leaves room for
        // float rounding about the step that hits zero, hence also the "at least one" request
        // below.
        f.Ride(RunFixture.Riding(150f), steps: 49);
        Assert.Equal(0, f.Hud.gameOverRequests);
        f.Ride(RunFixture.Riding(150f), steps: 2);

        Assert.Equal(0f, f.Run.timeLeft);
        Assert.True(Globals.needToShowTutorialTimeLeft);
        Assert.True(f.Hud.gameOverRequests >= 1);
        Assert.False(f.Run.isMissionCompleted);
    }

    [Fact]
    public void The_mission_state_before_the_run_is_kept()
    {
        // The duration of 75 s becomes the starting clock, read here before a physics step has
        // taken time from it.
        using var f = new RunFixture(GameMode.Career, new TestMission(MissionType.Y_Distance_in_X_Secs, duration: 75, completedBefore: true));

        Assert.True(f.Run.isMissionAlreadyCompletedBefore);
        Assert.Equal(75f, f.Run.timeLeft);
        Assert.Empty(f.Run.checkPointZList);
    }
}
