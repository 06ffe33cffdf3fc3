using System.Globalization;

namespace Lanesplit.Bench;

/// <summary>One measured figure beside its goal.</summary>
/// <param name="HigherIsBetter">The goal is a floor (speed), not a ceiling (time, bytes).</param>
/// <param name="Mean">The mean of the samples, when it says more than the median (bytes per frame).</param>
internal sealed record BenchResult(string Name, double Median, double P99, double Max, string Unit, double Goal, bool HigherIsBetter = false, double? Mean = null)
{
    /// <summary>Allocation goals are about every frame, so the mean must meet them too; a time goal is about the median.</summary>
    public bool MeetsGoal => HigherIsBetter ? Median >= Goal : Median <= Goal && (Mean ?? Median) <= Goal;

    public string GoalText => string.Create(CultureInfo.InvariantCulture, $"{(HigherIsBetter ? "≥" : "≤")} {Goal:0.###} {Unit}");

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Name}: median {Median:0.000} {Unit}, p99 {P99:0.000}, max {Max:0.000}{(Mean is double m ? $", mean {m:0.000}" : "")} (goal {GoalText}: {(MeetsGoal ? "met" : "MISSED")})");

    /// <summary>Median, 99th percentile and maximum of a set of samples.</summary>
    public static BenchResult From(string name, List<double> samples, string unit, double goal, bool withMean = false)
    {
        double mean = withMean ? Average(samples) : 0;
        samples.Sort();
        double median = samples[samples.Count / 2];
        double p99 = samples[Math.Min(samples.Count - 1, (int)Math.Ceiling(samples.Count * 0.99) - 1)];
        return new BenchResult(name, median, p99, samples[^1], unit, goal, Mean: withMean ? mean : null);
    }

    private static double Average(List<double> samples)
    {
        double sum = 0;
        foreach (double s in samples)
        {
            sum += s;
        }

        return sum / samples.Count;
    }
}
