/*
 * Pins down the engine's seeded random numbers: one seed replays one sequence, and drawing from
 * the Cosmetic stream leaves the Game stream where it was. The stream tests build two sources from
 * the same seed and compare draws made in the same order. The range tests use a bare RandomStream
 * and fix the edges of its integer and float ranges.
 */
using Lanesplit.Engine.Randomness;

namespace Lanesplit.Engine.Tests.Randomness;

public class RandomStreamTests
{
    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndTheStreamsDiffer()
    {
        var a = new RandomStreams(42);
        var b = new RandomStreams(42);
        for (int i = 0; i < 100; i++)
        {
            Assert.Equal(a.Game.NextUInt(), b.Game.NextUInt());
        }

        var c = new RandomStreams(42);
        Assert.NotEqual(c.Game.NextUInt(), c.Cosmetic.NextUInt());
        Assert.NotEqual(new RandomStream(1).NextUInt(), new RandomStream(2).NextUInt());
    }

    [Fact]
    public void CosmeticDrawsDoNotDisturbTheGameStream()
    {
        var a = new RandomStreams(7);
        var b = new RandomStreams(7);
        for (int i = 0; i < 50; i++)
        {
            b.Cosmetic.NextUInt();
        }

        Assert.Equal(a.Game.Range(0, 1000), b.Game.Range(0, 1000));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    public void IntRangeExcludesItsMaximumAndCoversTheRest(int min, int max)
    {
        var r = new RandomStream(3);
        var seen = new HashSet<int>();
        // The widest case has ten values, so 2000 draws from a fixed seed reach each of them and
        // the count below can be exact.
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void EmptyRangeGivesItsMinimumAndFloatsStayInside()
    {
        var r = new RandomStream(5);
        Assert.Equal(4, r.Range(4, 4));
        // A maximum below the minimum counts as empty too, so (4, 2) gives 4.
        Assert.Equal(4, r.Range(4, 2));
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(r.Range(-2f, 3f), -2f, 3f);
            Assert.InRange(r.value, 0f, 1f);
        }
    }
}
