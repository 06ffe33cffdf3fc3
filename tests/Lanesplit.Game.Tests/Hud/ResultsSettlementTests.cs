/*
 * Checks what settling a run writes into the static player statistics and what it returns as the
 * settlement. Each test opens a fresh game context, settles one or more snapshots and compares
 * both sides, so that cash shown and cash credited cannot drift apart. The snapshots share the
 * same figures and differ in mode, score and mission flags. Career tests pass a fake mission
 * record, which takes the completion and the highest score; the other runs pass null.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Results;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Hud;

[Collection("GameState")]
public sealed class ResultsSettlementTests
{
    /// <summary>
    /// The fixed figures pay 300 in Endless at noon: 150 for 2 km, 100 for ten close calls and 50
    /// for ten fast seconds. Career halves such lines, and the seconds on the opposite lane are
    /// zero.
    /// </summary>
    private static RunSnapshot Run(GameMode mode, float score, bool completed = false, bool star = false, bool before = false, DifficultyMode difficulty = DifficultyMode.OneWay)
        => new(mode, difficulty, TimeOfDay.Noon, score, 2000f, 10, 10f, 0f, 4f, 0f, 95.6f, 180f, completed, star, before, 0);

    [Fact]
    public void A_level_up_pays_its_cash_and_gold_and_the_run_goes_into_the_lifetime_statistics()
    {
        using var context = new GameTestContext();
        PlayerStats.level = 1;
        PlayerStats.experience = 0;

        // The score gives exactly the 5,330 experience that level 1 needs, so the experience ends
        // at 0. The award of 200 cash and 1 gold comes on top of the 300 for the ride.
        var s = RunSettlement.Settle(Run(GameMode.Endless, 13325f), null, bike22Index: 5);

        Assert.Equal(2, PlayerStats.level);
        Assert.Equal(0, PlayerStats.experience);
        Assert.Equal(200, s.levelUpCash);
        Assert.Equal(1, s.levelUpGold);
        Assert.Equal(200 + 150 + 100 + 50, PlayerStats.totalCash);
        Assert.Equal(PlayerStats.totalCash, PlayerStats.lifetimeCash);
        Assert.Equal(1, PlayerStats.totalGold);
        Assert.Equal(1, PlayerStats.lifetimePlayCount);
        // Play time is kept in whole seconds, with 95.6 cut to 95 and not rounded up.
        Assert.Equal(95, PlayerStats.lifetimePlayTime);
        Assert.Equal(10, PlayerStats.lifetimeOvertakes);
        // The snapshot holds metres and the lifetime figure kilometres: 2,000 becomes 2.
        Assert.Equal(2f, PlayerStats.lifetimeDistanceTraveled, 3);
        Assert.Equal(4f, PlayerStats.lifetimeWheelieTimer, 3);
        Assert.Equal(180f, PlayerStats.lifetimeMaxSpeed);
        // An index of 5 leaves this count at 0, while the next test passes 0 and the same kind of
        // run is counted.
        Assert.Equal(0, PlayerStats.lifetimePlayCountAboveBike22);
    }

    [Fact]
    public void Permanent_double_cash_doubles_the_level_award_too()
    {
        using var context = new GameTestContext();
        PlayerStats.hasPermanentDoubleCash = true;

        var s = RunSettlement.Settle(Run(GameMode.Endless, 13325f), null, bike22Index: 0);

        Assert.Equal(400, s.levelUpCash);
        // Both parts are doubled once: 200 to 400 for the level and 300 to 600 for the ride.
        Assert.Equal(400 + (2 * 300), PlayerStats.totalCash);
        Assert.Equal(1, PlayerStats.lifetimePlayCountAboveBike22);
    }

    /// <summary>
    /// Equalling the record is not enough: the second 900 is no high score. The other direction has
    /// its own record, so 500 is one there. The rows need a context without old records, or a 900
    /// left by one row would beat the 500 of another.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Endless, DifficultyMode.OneWay)]
    [InlineData(GameMode.Endless, DifficultyMode.TwoWay)]
    [InlineData(GameMode.TimeTrial, DifficultyMode.OneWay)]
    [InlineData(GameMode.TimeTrial, DifficultyMode.TwoWay)]
    public void A_better_score_is_a_high_score_once_per_mode_and_direction(GameMode mode, DifficultyMode difficulty)
    {
        using var context = new GameTestContext();

        Assert.True(RunSettlement.Settle(Run(mode, 900f, difficulty: difficulty), null, 0).isHighScore);
        Assert.False(RunSettlement.Settle(Run(mode, 900f, difficulty: difficulty), null, 0).isHighScore);
        var other = difficulty == DifficultyMode.OneWay ? DifficultyMode.TwoWay : DifficultyMode.OneWay;
        Assert.True(RunSettlement.Settle(Run(mode, 500f, difficulty: other), null, 0).isHighScore);
    }

    [Fact]
    public void A_career_run_has_no_high_score()
    {
        using var context = new GameTestContext();

        Assert.False(RunSettlement.Settle(Run(GameMode.Career, 900f), null, 0).isHighScore);
    }

    [Fact]
    public void A_mission_completed_with_the_star_a_second_time_gives_no_second_gold()
    {
        using var context = new GameTestContext();
        var mission = new FakeCareerMission(cashReward: 40_000, goldReward: 20);

        var first = RunSettlement.Settle(Run(GameMode.Career, 100f, completed: true, star: true), mission, 0);
        int goldAfterFirst = PlayerStats.totalGold;
        int cashAfterFirst = PlayerStats.totalCash;
        // The earlier completion is told through the snapshot's flag, so it has to be passed here
        // even though the same record is used again.
        var second = RunSettlement.Settle(Run(GameMode.Career, 100f, completed: true, star: true, before: true), mission, 0);

        Assert.Equal(20, first.mission.gold);
        Assert.Equal(40_000, first.money.mission);
        Assert.True(mission.isCompletedWithStar);
        Assert.Equal(0, second.mission.gold);
        // The missions' experience may also raise the level, so the level award is added to both
        // sums and the check still isolates the mission's own gold and cash.
        Assert.Equal(goldAfterFirst + second.levelUpGold, PlayerStats.totalGold);
        // A twentieth of 40,000 would be 2,000, and the limit for a replay makes it 1,000.
        Assert.Equal(1_000, second.money.mission);
        Assert.Equal(cashAfterFirst + second.money.finalAmount + second.levelUpCash, PlayerStats.totalCash);
        Assert.Equal(100, mission.highestScore);
    }

    [Fact]
    public void A_first_mission_completion_gives_the_missions_experience()
    {
        using var context = new GameTestContext();
        // At level 10 the 8,550 experience does not reach the next level, so it can be read back
        // unspent. The score of 1,000 would have given only 400.
        PlayerStats.level = 10;
        var mission = new FakeCareerMission(cashReward: 500, goldReward: 5) { missionIndex = 2 };

        RunSettlement.Settle(Run(GameMode.Career, 1000f, completed: true), mission, 0);

        Assert.Equal(8_550, PlayerStats.experience);
        Assert.True(mission.isCompleted);
        Assert.False(mission.isCompletedWithStar);
    }

    /// <summary>
    /// Only SetCompleted can change the completion flags, so a test sees there what the settlement
    /// did. World and mission index stay 0 unless a test sets them.
    /// </summary>
    private sealed class FakeCareerMission(int cashReward, int goldReward) : ICareerMissionRecord
    {
        public int worldIndex { get; init; }

        public int missionIndex { get; init; }

        public int cashReward { get; } = cashReward;

        public int goldReward { get; } = goldReward;

        public bool isCompleted { get; private set; }

        public bool isCompletedWithStar { get; private set; }

        public int highestScore { get; set; }

        public string description => "FINISH IN TIME";

        public void SetCompleted(bool withStar)
        {
            isCompleted = true;
            isCompletedWithStar |= withStar;
        }
    }
}
