using System.Globalization;

namespace Lanesplit.Bench;

/// <summary>
/// The machine's load average while a benchmark runs, sampled every two seconds: the machines are shared, and a
/// time measured while other programs keep the cores busy says little about the game. Ratios of interleaved rounds
/// still mean something under load; absolute times are only claimed as met when measured quietly.
/// </summary>
internal sealed class LoadWatch : IDisposable
{
    /// <summary>The one-minute load average up to which the machine counts as quiet (it has 15 cores).</summary>
    public const double QuietLimit = 4.0;

    /// <summary>
    /// Cores that other programs may keep busy (in the median two seconds of the run) for it to count as quiet: the
    /// bench's own window runs lift the load average past <see cref="QuietLimit"/> on their own, so where the machine
    /// tells whose work it is, this is the test. The median, because a build's workers that outlive their parent drop
    /// out of the bench's own count for the two seconds they end in.
    /// </summary>
    public const double QuietOtherCores = 2.0;

    private readonly Timer _timer;
    private readonly object _gate = new();
    private double _min = double.PositiveInfinity;
    private double _max = double.NegativeInfinity;
    private readonly List<double> _othersSamples = [];
    private readonly OtherProgramsLoad _others = new();
    private readonly DateTime _started = DateTime.UtcNow;

    public LoadWatch()
    {
        Sample();
        _timer = new Timer(_ => Sample(), null, TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(2));
    }

    /// <summary>The one-minute load average now, or NaN where the system does not tell it.</summary>
    public static double Now()
    {
        try
        {
            string text = File.ReadAllText("/proc/loadavg");
            int space = text.IndexOf(' ', StringComparison.Ordinal);
            return double.Parse(space > 0 ? text[..space] : text, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            return double.NaN;
        }
    }

    /// <summary>Stops sampling: the lowest and highest load seen, and when.</summary>
    public LoadRange Stop()
    {
        _timer.Dispose();
        Sample();
        lock (_gate)
        {
            return new LoadRange(_min, _max, _started, DateTime.UtcNow) { OthersMedian = Median(_othersSamples) };
        }
    }

    public void Dispose() => _timer.Dispose();

    private static double Median(List<double> samples)
    {
        if (samples.Count == 0)
        {
            return double.NaN;
        }

        var sorted = samples.ToArray();
        Array.Sort(sorted);
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private void Sample()
    {
        double load = Now();
        lock (_gate)
        {
            double others = _others.Sample();
            if (!double.IsNaN(others))
            {
                _othersSamples.Add(Math.Min(others, Environment.ProcessorCount));
            }

            if (!double.IsNaN(load))
            {
                _min = Math.Min(_min, load);
                _max = Math.Max(_max, load);
            }
        }
    }
}

/// <summary>The load average's range over a benchmark's run, and when it ran.</summary>
internal readonly record struct LoadRange(double Min, double Max, DateTime Start, DateTime End)
{
    public static readonly LoadRange Unknown = new(double.NaN, double.NaN, default, default);

    /// <summary>The cores other programs kept busy in the median two seconds of the run; NaN where not known.</summary>
    public double OthersMedian { get; init; } = double.NaN;

    public bool Known => !double.IsNaN(Max) && !double.IsInfinity(Max);

    public bool OthersKnown => !double.IsNaN(OthersMedian);

    /// <summary>Quiet enough that absolute times may be claimed against their goals.</summary>
    public bool Quiet => OthersKnown ? OthersMedian <= LoadWatch.QuietOtherCores : Known && Max <= LoadWatch.QuietLimit;

    /// <summary>What made the verdict: the other programs' cores where known, else the load average.</summary>
    public double Figure => OthersKnown ? OthersMedian : Max;

    public string Text => Known
        ? string.Create(CultureInfo.InvariantCulture, $"load average {Min:0.0} to {Max:0.0} on {Environment.ProcessorCount} cores{OthersText}, {Start:HH:mm} to {End:HH:mm} UTC ({(Quiet ? "quiet" : "loaded")})")
        : "load average unknown";

    private string OthersText => OthersKnown
        ? string.Create(CultureInfo.InvariantCulture, $", other programs busy on {OthersMedian:0.0} cores in the median two seconds")
        : string.Empty;

    /// <summary>A figure in time or speed depends on the load; ratios of interleaved rounds, counts and bytes do not.</summary>
    public static bool IsAbsolute(string unit) => unit is "ms" or "× real time";

    /// <summary>The verdict for a figure measured under this load.</summary>
    public string Verdict(bool met, string unit)
    {
        bool trusted = Quiet || !IsAbsolute(unit);
        if (met)
        {
            return trusted ? "met" : string.Create(CultureInfo.InvariantCulture, $"not confirmed (load {Figure:0.#})");
        }

        return trusted ? "**missed**" : string.Create(CultureInfo.InvariantCulture, $"**missed** (load {Figure:0.#})");
    }
}
