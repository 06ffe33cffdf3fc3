namespace Lanesplit.Desktop.Hosting;

/// <summary>Frame times after a warm-up, and their median, 99th percentile, maximum and count over a limit.</summary>
public sealed class FrameTimeStats
{
    public const double BudgetMs = 1000.0 / 90.0;

    private double[] _samples;
    private int _count;
    private int _skipped;

    public FrameTimeStats(int warmUpFrames = 60, int expectedFrames = 90 * 120)
    {
        WarmUpFrames = Math.Max(0, warmUpFrames);
        _samples = new double[Math.Max(16, expectedFrames)];
    }

    public int WarmUpFrames { get; }

    /// <summary>Frames measured (those after the warm-up).</summary>
    public int Count => _count;

    /// <summary>The last time added, warm-up or not.</summary>
    public double Last { get; private set; }

    public void Add(double milliseconds)
    {
        Last = milliseconds;
        if (_skipped < WarmUpFrames)
        {
            _skipped++;
            return;
        }

        if (_count == _samples.Length)
        {
            Array.Resize(ref _samples, _samples.Length * 2);
        }

        _samples[_count++] = milliseconds;
    }

    public FrameTimeSummary Summarize()
    {
        if (_count == 0)
        {
            return default;
        }

        var sorted = _samples.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        int over = 0, overBudget = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            if (sorted[i] > BudgetMs * 1.5)
            {
                over++;
            }

            if (sorted[i] > BudgetMs)
            {
                overBudget++;
            }
        }

        return new FrameTimeSummary(_count, Percentile(sorted, 0.5), Percentile(sorted, 0.99), sorted[^1], over, overBudget);
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p)
    {
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}

/// <param name="overBudget">Frames over 1.5× the budget.</param>
/// <param name="overFrameBudget">Frames over the budget itself (11.1 ms).</param>
public readonly record struct FrameTimeSummary(int frames, double median, double p99, double max, int overBudget, int overFrameBudget);
