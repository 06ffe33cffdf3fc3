using System.Globalization;

namespace Lanesplit.Bench;

/// <summary>One measured figure beside its goal.</summary>
internal sealed record BenchResult(string Name, double Median, double P99, double Max, string Unit, double Goal)
{
    public bool MeetsGoal => Median <= Goal;

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Name}: median {Median:0.000} {Unit}, p99 {P99:0.000}, max {Max:0.000} (goal ≤ {Goal:0.###} {Unit}: {(MeetsGoal ? "met" : "MISSED")})");

    /// <summary>Median, 99th percentile and maximum of a set of samples.</summary>
    public static BenchResult From(string name, List<double> samples, string unit, double goal)
    {
        samples.Sort();
        double median = samples[samples.Count / 2];
        double p99 = samples[Math.Min(samples.Count - 1, (int)Math.Ceiling(samples.Count * 0.99) - 1)];
        return new BenchResult(name, median, p99, samples[^1], unit, goal);
    }
}
