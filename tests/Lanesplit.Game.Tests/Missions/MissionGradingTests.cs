/*
 * Checks how a mission's difficulty number turns into the power a bike needs and into an easy,
 * normal or hard grade. MissionDifficulty supplies the two power thresholds,
 * MissionManager.CalculateDifficultyForMission applies them to a mission's state, and the Mission
 * constructor either keeps a given difficulty or computes one from the goal. The tests work on
 * single missions without a game context, so nothing has to be installed first.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;

namespace Lanesplit.Game.Tests.Missions;

public sealed class MissionGradingTests
{
    /// <summary>
    /// The rows fit a margin of 5% of the difficulty, but at least 5. Recommended power is the
    /// difficulty plus one margin, needed power the difficulty minus two, each cut to a whole
    /// number and then raised to a multiple of 5. For 200 the margin is 10, giving 210 and 180; for
    /// 0 it is 5, giving 5 and -10, so needed power can be negative.
    /// </summary>
    [Theory]
    [InlineData(15f, 20, 5)]
    [InlineData(200f, 210, 180)]
    [InlineData(100f, 105, 90)]
    [InlineData(230f, 245, 210)] // margin 11.5: 241.5 → 245, 207 → 210
    [InlineData(52.7f, 60, 45)] // 57.7 truncates to 57 before rounding up
    [InlineData(0f, 5, -10)]
    public void Recommended_and_needed_power_come_from_the_difficulty(float difficulty, int recommended, int needed)
    {
        Assert.Equal(recommended, MissionDifficulty.GetRecommendedPowerFromDifficulty(difficulty));
        Assert.Equal(needed, MissionDifficulty.GetNeededPowerFromDifficulty(difficulty));
    }

    /// <summary>
    /// Both thresholds are inclusive: at difficulty 15, power 20 is already easy and power 5 still
    /// normal, while 4.9 is hard. Completed states pass through unchanged, even at power 0.
    /// </summary>
    [Theory]
    [InlineData(MissionState.ReadyNormal, 20f, 15f, MissionState.ReadyEasy)]
    [InlineData(MissionState.ReadyEasy, 19.9f, 15f, MissionState.ReadyNormal)]
    [InlineData(MissionState.ReadyEasy, 5f, 15f, MissionState.ReadyNormal)]
    [InlineData(MissionState.ReadyNormal, 4.9f, 15f, MissionState.ReadyHard)]
    [InlineData(MissionState.LockedHard, 210f, 200f, MissionState.LockedEasy)]
    [InlineData(MissionState.LockedEasy, 180f, 200f, MissionState.LockedNormal)]
    [InlineData(MissionState.LockedNormal, 179f, 200f, MissionState.LockedHard)]
    [InlineData(MissionState.Completed, 0f, 200f, MissionState.Completed)]
    [InlineData(MissionState.CompletedWithStar, 0f, 200f, MissionState.CompletedWithStar)]
    public void Grading_keeps_ready_or_locked_and_sets_the_grade_the_power_earns(MissionState before, float power, float difficulty, MissionState after)
    {
        // A new mission starts as LockedHard, so the state under test has to be set before
        // grading.
        var mission = MissionFixtures.Row(difficulty).ToMission();
        mission.missionState = before;

        MissionManager.CalculateDifficultyForMission(power, mission);

        Assert.Equal(after, mission.missionState);
    }

    [Theory]
    [InlineData(4.9f, true, false)]
    [InlineData(5f, false, false)]
    [InlineData(20f, false, true)]
    public void Impossible_below_the_needed_power_and_easy_from_the_recommended(float power, bool impossible, bool easy)
    {
        Assert.Equal(impossible, MissionDifficulty.IsDifficultyImpossible(power, 15f));
        Assert.Equal(easy, MissionDifficulty.IsDifficultyEasy(power, 15f));
    }

    /// <summary>
    /// The -1 passed as difficulty asks for the computation. Time is the checkpoint count times its
    /// seconds plus the duration, 2 × 30 + 40 = 100 s in the first row. TwoWay multiplies the
    /// result by 1.2, so -32 becomes -38.4 and 195 becomes 234. A computed difficulty may itself be
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Finish_in_Time, 3, 2, 30, 40, -1, DifficultyMode.OneWay, -32f)] // 1.2 × 3000 / 100 = 36 m/s
    [InlineData(MissionType.Finish_in_Time, 3, 2, 30, 40, -1, DifficultyMode.TwoWay, -38.4f)]
    [InlineData(MissionType.Y_Distance_in_X_Secs, 2, 2, 10, 50, -1, DifficultyMode.OneWay, -14f)]
    [InlineData(MissionType.Y_Overtakes_in_X_Secs, 3, 2, 10, 85, 60, DifficultyMode.OneWay, 195f)]
    [InlineData(MissionType.Y_Overtakes_in_X_Secs, 3, 2, 10, 85, 60, DifficultyMode.TwoWay, 234f)]
    [InlineData(MissionType.Y_Overtakes_in_X_Secs, 3, 2, 10, 40, 10, DifficultyMode.OneWay, 20f)] // floor of 20
    [InlineData(MissionType.Y_MaxCombo_in_X_Secs, 3, 2, 30, 50, 21, DifficultyMode.OneWay, 100f)]
    public void A_negative_difficulty_is_computed_from_the_goal(MissionType type, int km, int cpCount, int cpTime, int duration, int target, DifficultyMode mode, float expected)
    {
        var mission = new Mission(type, km, cpCount, cpTime, duration, target, Location.City, -1f, mode, TimeOfDay.Noon, 1, 500, 10);

        Assert.Equal(expected, mission.missionDifficulty, 3);
    }

    /// <summary>
    /// TwoWay does not scale a given difficulty: 15 stays 15, not 18.
    /// </summary>
    [Fact]
    public void A_given_difficulty_is_kept_and_a_new_mission_is_locked_hard_without_score()
    {
        var mission = new Mission(MissionType.Finish_in_Time, 3, 2, 30, 40, -1, Location.City, 15f, DifficultyMode.TwoWay, TimeOfDay.Noon, 1, 500, 20);

        Assert.Equal(15f, mission.missionDifficulty);
        Assert.Equal(3000f, mission.totalDistanceInMeters);
        Assert.Equal(MissionState.LockedHard, mission.missionState);
        Assert.Equal(0, mission.highestScore);
    }
}
