/*
 * Reduces the rounds of one measurement to a median and its extremes, and judges that median
 * against an optional goal. Of computes the figures from the raw rounds, and ToLine prints them
 * with the verdict, in the invariant culture so that decimals look the same on every machine.
 */
using System.Globalization;

namespace Lanesplit.Bench;

/// <summary>A figure measured in several interleaved rounds: the median round and the spread from the best to the worst.</summary>
internal sealed record SpreadResult(string Name, double Median, double Min, double Max, int Rounds, string Unit, double? Goal, bool HigherIsBetter = false)
{
    /// <summary>
    /// A missing goal counts as met, and so does a median exactly on the goal.
    /// </summary>
    public bool MeetsGoal => Goal is not double g || (HigherIsBetter ? Median >= g : Median <= g);

    public string GoalText => Goal is double g ? string.Create(CultureInfo.InvariantCulture, $"{(HigherIsBetter ? "≥" : "≤")} {g:0.###} {Unit}") : "";

    public string Verdict => Goal == null ? "" : MeetsGoal ? "met" : "MISSED";

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"{Name}: median {Median:0.###} {Unit} ({Min:0.###} to {Max:0.###} over {Rounds} rounds){(Goal != null ? $" (goal {GoalText}: {Verdict})" : "")}");

    public static SpreadResult Of(string name, IReadOnlyList<double> rounds, string unit, double? goal, bool higherIsBetter = false)
    {
        if (rounds.Count == 0)
        {
            throw new ArgumentException("no rounds were measured for " + name, nameof(rounds));
        }

        // Sorts a copy, so the caller's list keeps its round order.
        var sorted = new List<double>(rounds);
        sorted.Sort();
        int mid = sorted.Count / 2;
        // An even count averages the middle two: 1, 2, 4, 9 gives 3.
        double median = sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
        return new SpreadResult(name, median, sorted[0], sorted[^1], sorted.Count, unit, goal, higherIsBetter);
    }
}
