/*
 * Feeds known frame times to the statistics, so that each figure can be worked out by hand.
 */
using Lanesplit.Desktop.Hosting;

namespace Lanesplit.Desktop.Tests.Hosting;

public class FrameTimeStatsTests
{
    [Fact]
    public void WarmUpFramesAreLeftOutOfEveryFigure()
    {
        // Here expectedFrames is no cap: 103 frames go in and the 100 after the warm-up are all
        // counted.
        var stats = new FrameTimeStats(warmUpFrames: 3, expectedFrames: 4);
        stats.Add(500);
        stats.Add(400);
        stats.Add(300);
        for (int i = 1; i <= 100; i++)
        {
            stats.Add(i);
        }

        var s = stats.Summarize();
        // With 1 to 100 ms the median is 50, a frame that occurred, not the 50.5 between the
        // middle two. A counted warm-up frame would lift the maximum to 500.
        Assert.Equal(100, s.frames);
        Assert.Equal(50, s.median);
        Assert.Equal(99, s.p99);
        Assert.Equal(100, s.max);

        // Over 1.5 × 11.11 ms = 16.67 ms: the frames of 17 ms to 100 ms.
        Assert.Equal(84, s.overBudget);

        // Over the 11.11 ms budget itself: 12 ms to 100 ms.
        Assert.Equal(89, s.overFrameBudget);
    }

    [Fact]
    public void NoFramesAfterTheWarmUpGiveZeros()
    {
        var stats = new FrameTimeStats(warmUpFrames: 10);
        stats.Add(5);
        Assert.Equal(default, stats.Summarize());
    }
}
