/*
 * Checks the arithmetic of a finished run: score into experience and levels, run figures into
 * money, and the rewards for career missions. The methods under test get their input as arguments,
 * so no ride or HUD is set up. The money tests share one set of figures and change a single
 * condition at a time, which lets their expected amounts be derived from the same total of 400.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Results;

namespace Lanesplit.Game.Tests.Hud;

public sealed class ResultsArithmeticTests
{
    // 2 km, 10 close calls, 10 s fast, 10 s on the opposite lane, 15 picked up: 150 + 100 + 50 + 85 + 15 = 400.
    private static RunFigures Figures(GameMode mode, TimeOfDay time = TimeOfDay.Noon, bool doubleCash = false, DifficultyMode difficulty = DifficultyMode.TwoWay, int missionCash = 0)
        => new(mode, difficulty, time, 2000f, 10, 10f, 10f, 15f, missionCash, doubleCash);

    /// <summary>
    /// Experience is four tenths of the score with the fraction dropped: 13,322 gives 5,328.8 and
    /// so 5,328, two short of the 5,330 that level 1 needs. Reaching the need exactly is enough to
    /// level up and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 13325, 2, 0)] // the level-up example: g = 5,330 = the whole need of level 1
    [InlineData(1, 0, 13322, 1, 5328)] // one point short of it
    [InlineData(1, 5000, 2500, 2, 670)] // 5,000 + 1,000 against 5,330: 670 carried over
    public void Score_turns_into_experience_and_at_most_one_level(int level, int experience, int score, int expectedLevel, int expectedExperience)
    {
        int gain = RunRewards.ExperienceGain(score, missionFirstCompleted: false, 0, 0);
        var progress = RunRewards.AddExperience(level, experience, gain);

        Assert.Equal(expectedLevel, progress.newLevel);
        Assert.Equal(expectedExperience, progress.newExperience);
        Assert.Equal(expectedLevel > level, progress.isLevelUp);
    }

    /// <summary>
    /// However large the gain, one run raises the level by one, and what is left over is cut to
    /// four fifths of the next need. From level 1 a gain of 100,000 leaves 94,670 after the 5,330,
    /// which the cap then reduces. The largest row uses a quarter of the int range, so adding it to
    /// the experience cannot overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100_000)]
    [InlineData(5, 1000, 1_000_000)]
    [InlineData(30, 0, int.MaxValue / 4)]
    public void Carried_over_experience_never_passes_80_per_cent_of_the_next_need(int level, int experience, int gain)
    {
        var progress = RunRewards.AddExperience(level, experience, gain);
        int nextNeed = Utility.CalculateExpToNextLevel(level + 1);

        Assert.Equal(level + 1, progress.newLevel);
        Assert.Equal(nextNeed * 4 / 5, progress.newExperience);
        Assert.Equal(nextNeed, progress.newNeed);
    }

    /// <summary>
    /// The score of 50,000 would be worth 20,000 experience, so the expected values show that it is
    /// ignored on a first completion.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5_650)]
    [InlineData(0, 2, 8_550)]
    [InlineData(1, 0, 234_550)] // the second world goes on from the 43rd mission
    public void A_first_completion_gives_the_missions_experience_instead_of_the_score(int world, int mission, int expected)
        => Assert.Equal(expected, RunRewards.ExperienceGain(50_000, missionFirstCompleted: true, world, mission));

    /// <summary>
    /// Halves are rounded down line by line: 85 becomes 42. The 15 picked up are not halved, which
    /// makes the career total 75 + 50 + 25 + 42 + 15 = 207.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, 150, 100, 50, 85, 400)]
    [InlineData(GameMode.TimeTrial, 150, 100, 50, 85, 400)]
    [InlineData(GameMode.Career, 75, 50, 25, 42, 207)]
    public void Career_money_lines_are_half_of_the_same_run_elsewhere(GameMode mode, int distance, int closeCalls, int highSpeed, int opposite, int total)
    {
        var money = RunRewards.ComputeMoney(Figures(mode));

        Assert.Equal(distance, money.distance);
        Assert.Equal(closeCalls, money.closeCalls);
        Assert.Equal(highSpeed, money.highSpeed);
        Assert.Equal(opposite, money.opposite);
        Assert.Equal(total, money.total);
    }

    /// <summary>
    /// The ten seconds on the opposite lane stay in the figures, yet one-way traffic drops their
    /// 85: 400 - 85 = 315.
    /// </summary>
    [Fact]
    public void The_opposite_lane_pays_only_in_two_way_traffic()
    {
        var money = RunRewards.ComputeMoney(Figures(GameMode.Endless, difficulty: DifficultyMode.OneWay));

        Assert.Equal(0, money.opposite);
        Assert.Equal(315, money.total);
    }

    /// <summary>
    /// Evening adds 15 per cent and night 30 per cent to the total: 400 becomes 460 or 520. The
    /// bonus changes finalAmount and leaves total alone, and the separate step is reported only
    /// when the two differ because of it.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, TimeOfDay.Noon, 400)]
    [InlineData(GameMode.Endless, TimeOfDay.Evening, 460)]
    [InlineData(GameMode.Endless, TimeOfDay.Night, 520)]
    [InlineData(GameMode.TimeTrial, TimeOfDay.Evening, 460)]
    [InlineData(GameMode.TimeTrial, TimeOfDay.Night, 520)]
    [InlineData(GameMode.Career, TimeOfDay.Evening, 207)]
    [InlineData(GameMode.Career, TimeOfDay.Night, 207)]
    [InlineData(GameMode.Relax, TimeOfDay.Night, 400)]
    public void Evening_and_night_bonuses_apply_only_in_endless_and_time_trial(GameMode mode, TimeOfDay time, int expected)
    {
        var money = RunRewards.ComputeMoney(Figures(mode, time));

        Assert.Equal(expected, money.finalAmount);
        Assert.Equal(expected != money.total, money.HasTimeOfDayStep);
    }

    /// <summary>
    /// Doubling comes after the time of day: 400 at night is 520, then 1,040. Career gets no night
    /// bonus but is still doubled, from 207 to 414.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, TimeOfDay.Noon, 800)]
    [InlineData(GameMode.Endless, TimeOfDay.Night, 1040)]
    [InlineData(GameMode.Career, TimeOfDay.Night, 414)]
    public void Permanent_double_cash_doubles_the_final_amount(GameMode mode, TimeOfDay time, int expected)
    {
        var money = RunRewards.ComputeMoney(Figures(mode, time, doubleCash: true));

        Assert.Equal(expected, money.finalAmount);
        Assert.True(money.HasDoubleCashStep);
    }

    [Fact]
    public void A_career_mission_pays_into_the_bonus_and_the_total()
    {
        var money = RunRewards.ComputeMoney(Figures(GameMode.Career, missionCash: 1000));

        Assert.Equal(1000, money.mission);
        // The bonus gathers high speed, opposite lane, mission cash and pickups, 1,082 here.
        // Distance and close calls, 75 and 50, stay outside it and bring the total to 1,207.
        Assert.Equal(25 + 42 + 1000 + 15, money.bonus);
        Assert.Equal(1207, money.total);
    }

    /// <summary>
    /// A replay pays a twentieth of the reward, held between 50 and 1,000: 500 / 20 = 25 is raised
    /// to 50. Double cash is applied after those limits, so that 50 becomes 100, while a first
    /// completion pays the full reward.
    /// </summary>
    [Theory]
    [InlineData(40_000, false, false, 40_000)]
    [InlineData(40_000, true, false, 1_000)] // a twentieth would be 2,000: capped
    [InlineData(10_000, true, false, 500)]
    [InlineData(1_000, true, false, 50)]
    [InlineData(500, true, false, 50)]
    [InlineData(500, true, true, 100)]
    [InlineData(500, false, true, 1_000)]
    public void A_replayed_mission_pays_a_twentieth_capped_or_fifty(int cashReward, bool completedBefore, bool doubleCash, int expected)
        => Assert.Equal(expected, RunRewards.MissionCash(cashReward, completedBefore, doubleCash));

    /// <summary>
    /// The two set flags say what to record now, not what is already recorded. A first completion
    /// with the star sets only the star flag, and a repeated result sets neither. Gold and the
    /// mission reward panel go with the star flag.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false, false, 0)] // not completed: nothing
    [InlineData(true, false, false, false, true, false, 0)] // first plain completion
    [InlineData(true, true, false, false, false, true, 20)] // first star
    [InlineData(true, true, true, false, false, true, 20)] // the star after a plain completion
    [InlineData(true, true, true, true, false, false, 0)] // a repeated star gives no second gold
    [InlineData(true, false, true, true, false, false, 0)] // a plain completion keeps the star
    public void The_star_pays_its_gold_once(bool completedNow, bool withStar, bool wasCompleted, bool wasStar, bool setCompleted, bool setStar, int gold)
    {
        var result = MissionResult.Resolve(completedNow, withStar, wasCompleted, wasStar, 20);

        Assert.Equal(setCompleted, result.setCompleted);
        Assert.Equal(setStar, result.setCompletedWithStar);
        Assert.Equal(gold, result.gold);
        Assert.Equal(setStar, result.showsMissionReward);
    }
}
