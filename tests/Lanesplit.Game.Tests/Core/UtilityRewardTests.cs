/*
 * Pins the game's economy formulas, such as continue prices, experience and level awards, and the
 * rule for showing objects by graphics quality. Some helpers take all their input as arguments,
 * while others also read static records, which the tests set first. GameTestContext resets those
 * records around each test.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

[Collection("GameState")]
public sealed class UtilityRewardTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Continues_cost_one_three_five_gold_through_a_run()
    {
        GameStateManager.Reset(null);
        var prices = new List<int>();
        // Each continue used adds two to the price: 1 + 2 × usedLifeCount gives 1, 3, 5 and 7.
        // Reset sets the count back to zero, so a new run starts at 1 again.
        for (int i = 0; i < 4; i++)
        {
            prices.Add(Utility.GetContinuePrice());
            GameStateManager.usedLifeCount++;
        }

        Assert.Equal([1, 3, 5, 7], prices);

        GameStateManager.Reset(null);
        Assert.Equal(1, Utility.GetContinuePrice());
    }

    /// <summary>
    /// The rows fit 480 × level² + 1250 × level + 3600; level 2 gives 1920 + 2500 + 3600 = 8020.
    /// </summary>
    [Theory]
    [InlineData(1, 5330)]
    [InlineData(2, 8020)]
    [InlineData(10, 64100)]
    [InlineData(50, 1266100)]
    public void Experience_to_the_next_level(int level, int expected)
    {
        Assert.Equal(expected, Utility.CalculateExpToNextLevel(level));
    }

    /// <summary>
    /// The rows fit 100n² + 1250n + 5650, where n is the mission for world 0 and 42 + mission for
    /// world 1. World 1, mission 0 is n = 42 and gives 234550; world 2 starts over at n = 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5650)]
    [InlineData(0, 1, 7000)]
    [InlineData(0, 41, 225000)]
    [InlineData(1, 0, 234550)]
    [InlineData(1, 1, 244300)]
    [InlineData(2, 0, 5650)]
    public void Experience_for_a_mission_continues_across_the_first_two_worlds(int world, int mission, int expected)
    {
        Assert.Equal(expected, Utility.CalculateExpRewardForMission(world, mission));
    }

    /// <summary>
    /// Cash is 100 per level, doubled by the flag: 25 × 100 × 2 = 5000. Gold is 1 + level / 10 in
    /// whole numbers, so level 25 gives 3, and the flag does not double it.
    /// </summary>
    [Theory]
    [InlineData(1, false, 100, 1)]
    [InlineData(9, false, 900, 1)]
    [InlineData(10, false, 1000, 2)]
    [InlineData(25, true, 5000, 3)]
    public void Level_awards_pay_cash_doubled_by_double_cash_and_gold_every_ten_levels(int level, bool doubleCash, int cash, int gold)
    {
        PlayerStats.hasPermanentDoubleCash = doubleCash;

        Assert.Equal(cash, Utility.CalculateLevelAwardCash(level));
        Assert.Equal(gold, Utility.CalculateLevelAwardGold(level));
    }

    /// <summary>
    /// Better qualities have lower numbers, so an object shows when the setting's number is not
    /// above its own.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.High, GraphicsQuality.High, true)]
    [InlineData(GraphicsQuality.High, GraphicsQuality.Medium, false)]
    [InlineData(GraphicsQuality.High, GraphicsQuality.Low, false)]
    [InlineData(GraphicsQuality.Medium, GraphicsQuality.High, true)]
    [InlineData(GraphicsQuality.Medium, GraphicsQuality.Medium, true)]
    [InlineData(GraphicsQuality.Medium, GraphicsQuality.Low, false)]
    [InlineData(GraphicsQuality.Low, GraphicsQuality.High, true)]
    [InlineData(GraphicsQuality.Low, GraphicsQuality.Medium, true)]
    [InlineData(GraphicsQuality.Low, GraphicsQuality.Low, true)]
    public void An_object_for_a_quality_shows_at_that_setting_or_a_better_one(GraphicsQuality objectQuality, GraphicsQuality setting, bool shown)
    {
        Globals.graphicsQuality = setting;

        Assert.Equal(shown, Utility.IsGfxQualityAllowed(objectQuality));
    }
}
