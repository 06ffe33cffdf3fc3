using System.Diagnostics;
using System.Globalization;
using Lanesplit.Desktop.Rendering;

namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// The <c>--bench</c> measurement: the game's frames after a warm-up (time, and where it went), a capture of some of
/// them spread over the ride, and then the baseline: the captured meshes drawn again by a bare raylib loop for as
/// many frames, so the two frame times can be compared on the same machine in the same window.
/// </summary>
public sealed class WindowBench
{
    public const int WarmUpFrames = 60;

    /// <summary>Every this many measured frames one is captured for the baseline.</summary>
    private const int CaptureEvery = 30;

    private const int MaxCaptures = 240;

    private readonly FrameCapture _capture = new();
    private readonly FramePhaseTotals _phases = new();
    private readonly FragmentCounter _fragments = new();
    private long _seen;

    /// <param name="game">The run's own frame times, which the run keeps adding to; the bench reads them.</param>
    public WindowBench(FrameTimeStats game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Game = game;
    }

    public FrameTimeStats Game { get; }

    public FramePhaseTotals Phases => _phases;

    public FrameTimeSummary? Baseline { get; private set; }

    /// <summary>The same replay with raylib's default material on every mesh: the geometry without the game's lighting.</summary>
    public FrameTimeSummary? DefaultShaderBaseline { get; private set; }

    public int CapturedFrames => _capture.FrameCount;

    /// <summary>Opaque fragments per captured frame, in screens (1 = every pixel shaded once); null without queries.</summary>
    public FragmentFigures? FragmentScreens { get; private set; }

    /// <summary>Before a game frame: arms the capture now and then once the warm-up is over.</summary>
    public void BeforeFrame(WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.Capture ??= _capture;
        window.Fragments ??= _fragments;
        long measured = _seen - WarmUpFrames;
        _capture.Armed = measured >= 0 && measured % CaptureEvery == 0 && _capture.FrameCount < MaxCaptures;
    }

    /// <summary>After a game frame: where its time went, once the warm-up is over.</summary>
    public void AfterFrame(WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (_seen++ >= WarmUpFrames)
        {
            _phases.Add(window.LastPhases);
        }
    }

    /// <summary>Draws the captured frames in turn, as many frames as the game's measured ones, and keeps their times.</summary>
    public void RunBaseline(WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.Capture = null;
        window.Fragments = null;
        _fragments.Collect();
        FragmentScreens = FragmentFigures.Of(_fragments.Screens);
        _fragments.Dispose();
        if (_capture.FrameCount == 0 || Game.Count == 0)
        {
            return;
        }

        Baseline = Replay(window, Game.Count, defaultShader: false);

        // A shorter run is enough for the reference figure.
        DefaultShaderBaseline = Replay(window, Math.Min(Game.Count, 600), defaultShader: true);
    }

    private FrameTimeSummary Replay(WindowHost window, int frames, bool defaultShader)
    {
        var stats = new FrameTimeStats(WarmUpFrames, frames);
        long previous = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames + WarmUpFrames && !window.CloseRequested; i++)
        {
            window.StepCaptured(_capture[i % _capture.FrameCount], defaultShader: defaultShader);
            long now = Stopwatch.GetTimestamp();
            stats.Add(FramePhases.Milliseconds(now - previous));
            previous = now;
        }

        return stats.Summarize();
    }

    public void Print(TextWriter output, WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(window);
        var inv = CultureInfo.InvariantCulture;
        var s = Game.Summarize();
        output.WriteLine("bench: OpenGL renderer " + GlInfo.Renderer());
        output.WriteLine(string.Format(
            inv,
            "bench: {0} frames after warm-up at {1}x{2}; frame time median {3:F2} ms, p99 {4:F2} ms, max {5:F2} ms; {10} frames over the {8:F1} ms budget, {6} over {7:F1} ms (1.5x it); {9} draw calls",
            s.frames,
            window.Width,
            window.Height,
            s.median,
            s.p99,
            s.max,
            s.overBudget,
            FrameTimeStats.BudgetMs * 1.5,
            FrameTimeStats.BudgetMs,
            window.DrawCalls,
            s.overFrameBudget));
        output.WriteLine(string.Format(
            inv,
            "bench: mean per frame: game tick {0:F2} ms, 3D view {1:F2} ms, UI {2:F2} ms, finish and swap {3:F2} ms",
            _phases.MeanTick,
            _phases.MeanScene,
            _phases.MeanUi,
            _phases.MeanPresent));
        if (Baseline is FrameTimeSummary b)
        {
            output.WriteLine(string.Format(
                inv,
                "bench: bare raylib loop, the same meshes and sprites from {0} captured frames: median {1:F2} ms, p99 {2:F2} ms, max {3:F2} ms; the game's median is {4:F2}x it",
                _capture.FrameCount,
                b.median,
                b.p99,
                b.max,
                b.median > 0 ? s.median / b.median : 0));
        }

        if (FragmentScreens is FragmentFigures f)
        {
            output.WriteLine(string.Format(
                inv,
                "bench: opaque fragments per frame: median {0:F3} screens (min {1:F3}, max {2:F3}) over {3} captured frames",
                f.median,
                f.min,
                f.max,
                f.frames));
        }

        if (DefaultShaderBaseline is FrameTimeSummary d)
        {
            output.WriteLine(string.Format(
                inv,
                "bench: the same with raylib's default material (no lighting or fog): median {0:F2} ms, p99 {1:F2} ms over {2} frames",
                d.median,
                d.p99,
                d.frames));
        }
    }
}

/// <summary>The spread of a per-frame count over the frames it was taken in.</summary>
public readonly record struct FragmentFigures(double median, double min, double max, int frames)
{
    public static FragmentFigures? Of(IReadOnlyList<double> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0)
        {
            return null;
        }

        var sorted = new double[values.Count];
        for (int i = 0; i < sorted.Length; i++)
        {
            sorted[i] = values[i];
        }

        Array.Sort(sorted);
        int mid = sorted.Length / 2;
        double median = sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
        return new FragmentFigures(median, sorted[0], sorted[^1], sorted.Length);
    }
}
