/*
 * Tests the odds and repeatability of the loot box. KindOfRoll maps a roll from 0 to 99 to a kind,
 * and GetItemCollectReal draws through a seeded RandomStream and asks a callback whether the bike
 * is owned. Because the streams are seeded, even the statistical test gives the same counts on
 * each run.
 */
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Hud.Police;
using Lanesplit.Game.Rules;

namespace Lanesplit.Game.Tests.Police;

/// <summary>The loot box's draw: weighted kinds for the real reward, never a bike already owned, replayable from a seed.</summary>
public sealed class PoliceLootDrawTests
{
    /// <summary>
    /// The rows sit on the edges of neighbouring kinds. cash_1 covers 0 to 33, a weight of 34;
    /// cash_2 covers 34 to 53, a weight of 20; motor covers 98 and 99, a weight of 2. Changing a
    /// weight moves all later edges.
    /// </summary>
    [Theory]
    [InlineData(0, Collect.cash_1)]
    [InlineData(33, Collect.cash_1)]
    [InlineData(34, Collect.cash_2)]
    [InlineData(53, Collect.cash_2)]
    [InlineData(54, Collect.gold_1)]
    [InlineData(97, Collect.glove)]
    [InlineData(98, Collect.motor)]
    [InlineData(99, Collect.motor)]
    public void ARollFallsOnTheKindWhoseWeightCoversIt(int roll, Collect kind)
    {
        Assert.Equal(100, PoliceLootDraw.TotalWeight);
        Assert.Equal(kind, PoliceLootDraw.KindOfRoll(roll));
    }

    [Fact]
    public void RealDrawsFollowTheWeightsAndNeverGiveAnOwnedBike()
    {
        const int draws = 20_000;
        // Indexed by the number of the Collect value, so the kinds have to stay within 0 to 7.
        var counts = new int[8];
        var owned = new PoliceLootDraw(new RandomStream(7), () => true);
        var notOwned = new PoliceLootDraw(new RandomStream(7), () => false);
        int bikes = 0;
        for (int i = 0; i < draws; i++)
        {
            counts[(int)owned.GetItemCollectReal()]++;
            bikes += notOwned.GetItemCollectReal() == Collect.motor ? 1 : 0;
        }

        Assert.Equal(0, counts[(int)Collect.motor]);
        for (int k = 0; k < counts.Length; k++)
        {
            // The owned bike's share goes to the bigger cash.
            int weight = PoliceLootDraw.RealWeights[k] + (k == (int)Collect.cash_2 ? PoliceLootDraw.RealWeights[(int)Collect.motor] : 0);
            weight = k == (int)Collect.motor ? 0 : weight;
            // Each share may miss its weight by 1.5 percentage points. For cash_2 that is 20 + 2 =
            // 22%, so 0.205 to 0.235 passes.
            Assert.InRange(counts[k] / (double)draws, (weight / 100.0) - 0.015, (weight / 100.0) + 0.015);
        }

        Assert.InRange(bikes / (double)draws, 0.01, 0.03);
    }

    [Fact]
    public void TheSameSeedDrawsTheSameBoxes()
    {
        var a = new PoliceLootDraw(new RandomStream(99), () => false);
        var b = new PoliceLootDraw(new RandomStream(99), () => false);
        for (int i = 0; i < 50; i++)
        {
            // Real and fake draws are made in the same order on both sides, since a differing
            // order could take other numbers from the stream.
            Assert.Equal(a.GetItemCollectReal(), b.GetItemCollectReal());
            Assert.Equal(a.GetItemCollectFake(), b.GetItemCollectFake());
        }
    }

    [Fact]
    public void AnOpenedBoxShowsWhatTheItemRateDrewFromTheSeededStream()
    {
        var item = new ItemRate();
        var random = new RandomStream(3);
        var draw = new PoliceLootDraw(new RandomStream(11), () => false);
        var expected = new PoliceLootDraw(new RandomStream(11), () => false);
        for (int i = 0; i < 40; i++)
        {
            // The kind comes from the draw's own stream and the rest from the separate random.
            // SetCollectRandom must take just one real draw per call, or the twin draw falls out
            // of step.
            item.SetCollectRandom(draw, random, real: true);
            Assert.Equal(expected.GetItemCollectReal(), item.collect);
            Assert.False(string.IsNullOrEmpty(PoliceEndScreen.RewardCaption(item)));
        }
    }
}
