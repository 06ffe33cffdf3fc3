/*
 * Exercises the career's rules on small made-up worlds: which mission is active, which comes next,
 * what a ride pays and how completion unlocks the next mission. Tests build a manager through the
 * Manager helper, set mission states directly or select a mission, then call one operation and
 * read the mission list back. The results screen's path goes through ICareerResults, whose record
 * writes to the same missions. Location, time of day, double cash and the language are static
 * state, so the class runs in the GameState collection.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Tests.Localization;

namespace Lanesplit.Game.Tests.Missions;

[Collection("GameState")]
public sealed class MissionManagerTests : IDisposable
{
    /// <summary>
    /// Short names for the states keep the case tables below readable as rows of missions.
    /// </summary>
    private const MissionState C = MissionState.Completed;
    private const MissionState S = MissionState.CompletedWithStar;
    private const MissionState R = MissionState.ReadyNormal;
    private const MissionState L = MissionState.LockedHard;

    private readonly GameTestContext _ctx = new();

    public void Dispose() => _ctx.Dispose();

    /// <summary>
    /// Each argument is the number of missions in one world: Manager(3, 2) gives world 0 three
    /// missions and world 1 two.
    /// </summary>
    private MissionManager Manager(params int[] sizes) => MissionFixtures.Manager(_ctx.Runtime, MissionFixtures.Worlds(sizes));

    [Fact]
    public void A_new_career_readies_only_the_first_mission()
    {
        var manager = Manager(3, 2);

        Assert.Equal(
            [MissionState.ReadyEasy, L, L, L, L],
            manager.missionList.SelectMany(w => w).Select(m => m.missionState));
        Assert.Equal((0, 0, 0, 0), (manager.activeWorldIndex, manager.activeMissionIndex, manager.selectedWorldIndex, manager.selectedMissionIndex));
    }

    /// <summary>
    /// World 1 is considered once the last mission of world 0 is completed, whatever the others
    /// are. Within the chosen world the first ready mission wins, and without one its last mission
    /// does. So [L, L, C] with [L, L] gives (1, 1).
    /// </summary>
    public static TheoryData<MissionState[], MissionState[], int, int> ActiveCases => new()
    {
        { [C, R, L], [L, L], 0, 1 },
        { [C, C, L], [L, L], 0, 2 }, // no ready mission: the world's last
        { [C, C, C], [R, L], 1, 0 },
        { [S, C, S], [C, R], 1, 1 },
        { [L, L, C], [L, L], 1, 1 }, // only the last mission of world 0 decides
        { [C, C, C], [C, S], 1, 1 },
        { [C, R, R], [R, L], 0, 1 },
    };

    [Theory]
    [MemberData(nameof(ActiveCases))]
    public void The_active_mission_is_the_first_ready_one_of_the_world_not_yet_done(MissionState[] world0, MissionState[] world1, int activeWorld, int activeMission)
    {
        var manager = Manager(3, 2);
        MissionFixtures.SetStates(manager, 0, world0);
        MissionFixtures.SetStates(manager, 1, world1);

        // States set directly do not move the active index, so it has to be recalculated before it
        // is read.
        manager.CalculateActiveIndex();

        Assert.Equal((activeWorld, activeMission), (manager.activeWorldIndex, manager.activeMissionIndex));
    }

    /// <summary>
    /// With sizes 3 and 2, mission (0, 2) ends its world and is followed by (1, 0). Being last in a
    /// world is not being last in the career.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 2, 1, 0)]
    [InlineData(1, 0, 1, 1)]
    public void The_next_mission_runs_on_into_the_next_world(int world, int index, int nextWorld, int nextIndex)
    {
        var manager = Manager(3, 2);
        manager.SelectMission(world, index);

        Assert.Same(manager.missionList[nextWorld][nextIndex], manager.GetNextMission());
        Assert.False(manager.IsSelectedMissionLastMission());
    }

    [Fact]
    public void The_last_mission_has_no_next_and_completing_it_completes_the_career()
    {
        var manager = Manager(3, 2);
        manager.SelectMission(1, 1);

        Assert.Null(manager.GetNextMission());
        Assert.True(manager.IsSelectedMissionLastMission());
        Assert.False(manager.AreAllMissionsCompleted());
        // The earlier missions are still not completed, so the career counts as done by its very
        // last mission alone.
        manager.missionList[1][1].missionState = S;
        Assert.True(manager.AreAllMissionsCompleted());
    }

    /// <summary>
    /// Both worlds have six missions, so index 4 exists in each and the world number has to be
    /// checked as well.
    /// </summary>
    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 3, false)]
    [InlineData(1, 4, false)]
    public void The_first_overtake_mission_is_the_fifth_of_world_0(int world, int index, bool expected)
    {
        var manager = Manager(6, 6);
        manager.SelectMission(world, index);

        Assert.Equal(expected, manager.IsSelectedMissionFirstOvertakeMission());
    }

    /// <summary>
    /// A locked mission counts as well as a ready one: [C, L, L] gives 1. When all are completed
    /// the answer stays on the last index, 2, rather than running past the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { C, S, R }, 2)]
    [InlineData(new[] { C, L, L }, 1)]
    [InlineData(new[] { C, C, S }, 2)]
    [InlineData(new[] { R, L, L }, 0)]
    public void The_last_available_mission_of_a_world_is_its_first_not_completed(MissionState[] states, int expected)
    {
        var manager = Manager(3, 2);
        MissionFixtures.SetStates(manager, 0, states);

        Assert.Equal(expected, manager.GetLastAvailableMissionForWorld(0));
    }

    /// <summary>
    /// Mission (0, 1) is completed and keeps its state. Difficulty 21 lands exactly on a threshold:
    /// 21 - 10 = 11 rounds up to a needed power of 15, so power 15 still earns normal. World 1
    /// stays locked while its grade changes.
    /// </summary>
    [Fact]
    public void Grading_the_career_goes_by_each_mission_own_difficulty()
    {
        // Difficulties 10, 11, 12 then 20, 21; power 15 is easy for 10 (recommended 15), normal for 20 (needed 10).
        var manager = Manager(3, 2);
        manager.missionList[0][1].missionState = C;
        manager.missionList[0][2].missionState = R;

        manager.CalculateDifficulties(15f);

        Assert.Equal(
            [MissionState.ReadyEasy, C, MissionState.ReadyNormal, MissionState.LockedNormal, MissionState.LockedNormal],
            manager.missionList.SelectMany(w => w).Select(m => m.missionState));
    }

    /// <summary>
    /// A replay pays 5% of the cash, held between 50 and 1000: 12000 gives 600, 40000 would give
    /// 2000 and is cut to 1000, and 999 would give just under 50 and is raised. Doubling comes
    /// after these limits, so 500 gives 25, then 50, then 100. A first completion pays the full
    /// sum. Gold stays 3 in all cases.
    /// </summary>
    [Theory]
    [InlineData(40000, true, false, 1000)]
    [InlineData(12000, true, false, 600)]
    [InlineData(500, true, false, 50)]
    [InlineData(999, true, false, 50)]
    [InlineData(500, false, false, 500)]
    [InlineData(500, true, true, 100)]
    [InlineData(40000, false, true, 80000)]
    public void Replays_pay_a_small_cash_reward_and_double_cash_doubles_it(int cash, bool completed, bool doubleCash, int expected)
    {
        var mission = MissionFixtures.Row(cash: cash).ToMission();
        mission.missionState = completed ? C : R;
        PlayerStats.hasPermanentDoubleCash = doubleCash;

        Assert.Equal(expected, mission.GetCashReward());
        Assert.Equal(3, mission.GetGoldReward());
    }

    [Fact]
    public void The_results_screen_completes_the_selected_mission_and_readies_the_next()
    {
        var manager = Manager(3, 2);
        manager.SelectMission(0, 1);
        // Readied with a grade other than ReadyNormal, the state a newly readied mission gets, so
        // that an overwrite would show.
        manager.missionList[0][2].missionState = MissionState.ReadyEasy;
        ICareerResults career = manager;

        var record = career.SelectedMission!;
        record.SetCompleted(withStar: false);
        record.highestScore = 900;
        career.ReadyNextMission();

        Assert.Equal((0, 1, 200, 3, "FINISH IN TIME"), (record.worldIndex, record.missionIndex, record.cashReward, record.goldReward, record.description));
        // The score is read from the manager's own list to prove that the record writes through to
        // the mission.
        Assert.Equal((true, false, 900), (record.isCompleted, record.isCompletedWithStar, manager.missionList[0][1].highestScore));
        Assert.Equal(MissionState.ReadyEasy, manager.missionList[0][2].missionState); // an already ready mission keeps its grade
    }

    /// <summary>
    /// The star survives because a plain completion leaves a CompletedWithStar mission as it is, so
    /// a replay cannot lower the result.
    /// </summary>
    [Fact]
    public void A_star_is_never_taken_back_by_a_later_plain_completion()
    {
        var manager = Manager(3, 2);
        var record = ((ICareerResults)manager).SelectedMission!;

        record.SetCompleted(withStar: true);
        record.SetCompleted(withStar: false);

        Assert.Equal(S, manager.missionList[0][0].missionState);
    }

    /// <summary>
    /// Only a locked next mission changes, and it becomes ReadyNormal. In the last row there is no
    /// next mission, so mission (0, 0) is checked instead and must keep its starting ReadyEasy.
    /// </summary>
    [Theory]
    [InlineData(0, 2, L, 1, 0, R)]
    [InlineData(0, 0, C, 0, 1, C)]
    [InlineData(1, 1, L, 0, 0, MissionState.ReadyEasy)] // the last mission readies nothing
    public void Readying_runs_on_into_the_next_world_and_leaves_completed_missions(int world, int index, MissionState nextBefore, int nextWorld, int nextIndex, MissionState nextAfter)
    {
        var manager = Manager(3, 2);
        manager.SelectMission(world, index);
        var next = manager.GetNextMission();
        // GetNextMission returns null for the career's last mission, and nextBefore is then left
        // unused.
        if (next != null)
        {
            next.missionState = nextBefore;
        }

        manager.ReadyNextMission();

        Assert.Equal(nextAfter, manager.missionList[nextWorld][nextIndex].missionState);
    }

    /// <summary>
    /// Starting from (0, 0), the plain next mission would be (0, 1). SelectNextMission goes to the
    /// recalculated active mission (1, 1) instead, and copies that mission's location and time of
    /// day into GameStateManager.
    /// </summary>
    [Fact]
    public void The_next_mission_button_selects_the_new_active_mission_and_its_road()
    {
        var manager = Manager(3, 2);
        MissionFixtures.SetStates(manager, 0, C, C, C);
        MissionFixtures.SetStates(manager, 1, C, R);
        manager.SelectMission(0, 0);

        Assert.True(((ICareerResults)manager).SelectNextMission());

        Assert.Equal((1, 1, 1, 1), (manager.activeWorldIndex, manager.activeMissionIndex, manager.selectedWorldIndex, manager.selectedMissionIndex));
        Assert.Equal(Location.Desert, GameStateManager.location);
        Assert.Equal(TimeOfDay.Evening, GameStateManager.timeOfDay);
    }

    [Theory]
    [InlineData(MissionType.Finish_in_Time, "FINISH IN TIME")]
    [InlineData(MissionType.Y_Overtakes_in_X_Secs, "10 OVERTAKES IN 40 SECS")]
    [InlineData(MissionType.Y_MaxCombo_in_X_Secs, "10 MAX COMBO IN 40 SECS")]
    [InlineData(MissionType.Y_Distance_in_X_Secs, "3 KM IN 40 SECS")]
    public void Descriptions_name_the_goal(MissionType type, string expected)
    {
        var manager = Manager(1);

        Assert.Equal(expected, manager.GetMissionDescription(MissionFixtures.Row(type: type).ToMission()));
    }

    /// <summary>
    /// Every %1 in the looked-up text is replaced, not just the first, which is why the German line
    /// holds it twice. The English line is checked before the folder of test tables is put in
    /// place.
    /// </summary>
    [Fact]
    public void The_bonus_line_fills_the_gold_time_into_the_looked_up_text()
    {
        var mission = MissionFixtures.Row().ToMission();
        var manager = Manager(1);
        Assert.Equal("COMPLETE 20 SECONDS EARLY", manager.GetMissionBonusDescription(mission));
        using var tables = new TextTableFolder().With("en", ("Complete_Early", "-")).With("de", ("Complete_Early", "%1 s früher (%1)"));
        LanguageHelper.contentFolder = tables.Path;
        try
        {
            LanguageHelper.SetLanguage("German");

            Assert.Equal("20 s früher (20)", manager.GetMissionBonusDescription(mission));
        }
        finally
        {
            // The content folder is static. It is cleared and the texts reloaded before the
            // temporary tables are disposed at the end of the method, so later tests do not read
            // from them.
            LanguageHelper.contentFolder = null;
            LanguageHelper.Reload();
        }
    }
}
