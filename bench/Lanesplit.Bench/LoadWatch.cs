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

    private readonly Timer _timer;
    private readonly object _gate = new();
    private double _min = double.PositiveInfinity;
    private double _max = double.NegativeInfinity;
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
            return new LoadRange(_min, _max, _started, DateTime.UtcNow);
        }
    }

    public void Dispose() => _timer.Dispose();

    private void Sample()
    {
        double load = Now();
        if (double.IsNaN(load))
        {
            return;
        }

        lock (_gate)
        {
            _min = Math.Min(_min, load);
            _max = Math.Max(_max, load);
        }
    }
}

/// <summary>The load average's range over a benchmark's run, and when it ran.</summary>
internal readonly record struct LoadRange(double Min, double Max, DateTime Start, DateTime End)
{
    public static readonly LoadRange Unknown = new(double.NaN, double.NaN, default, default);

    public bool Known => !double.IsNaN(Max) && !double.IsInfinity(Max);

    /// <summary>Quiet enough that absolute times may be claimed against their goals.</summary>
    public bool Quiet => Known && Max <= LoadWatch.QuietLimit;

    public string Text => Known
        ? string.Create(CultureInfo.InvariantCulture, $"load average {Min:0.0} to {Max:0.0} on {Environment.ProcessorCount} cores, {Start:HH:mm} to {End:HH:mm} UTC ({(Quiet ? "quiet" : "loaded")})")
        : "load average unknown";

    /// <summary>A figure in time or speed depends on the load; ratios of interleaved rounds, counts and bytes do not.</summary>
    public static bool IsAbsolute(string unit) => unit is "ms" or "× real time";

    /// <summary>The verdict for a figure measured under this load.</summary>
    public string Verdict(bool met, string unit)
    {
        bool trusted = Quiet || !IsAbsolute(unit);
        if (met)
        {
            return trusted ? "met" : string.Create(CultureInfo.InvariantCulture, $"not confirmed (load {Max:0})");
        }

        return trusted ? "**missed**" : string.Create(CultureInfo.InvariantCulture, $"**missed** (load {Max:0})");
    }
}
