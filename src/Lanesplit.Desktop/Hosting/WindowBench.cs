using System.Diagnostics;
using System.Globalization;
using Lanesplit.Desktop.Rendering;

namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// The <c>--bench</c> measurement: the game's frames after a warm-up (time, and where it went), a capture of some of
/// them spread over the ride, and the baseline: the captured meshes drawn again by a bare raylib loop, in blocks
/// taking turns with the game's own (a block of game frames, then a block of replayed ones), so that both see the
/// same moments of the shared machine's load. The game's clock does not run during a replay block.
/// </summary>
public sealed class WindowBench
{
    public const int WarmUpFrames = 60;

    /// <summary>
    /// Every this many measured frames one is captured for the baseline. Odd, so that work the game does on every
    /// other frame (the mirrors' picture) lands in every other capture, and the replay draws it as often as the game.
    /// </summary>
    public const int CaptureEvery = 31;

    private const int MaxCaptures = 240;

    /// <summary>Game frames between two replay blocks, and replayed frames in a block.</summary>
    public const int BlockFrames = 90;

    /// <summary>The first frames of a block are left out: they pay for the switch between the two loops.</summary>
    private const int BlockSettleFrames = 2;

    private readonly FrameCapture _capture = new();
    private readonly FramePhaseTotals _phases = new();
    private readonly FragmentCounter _fragments = new();
    private long _seen;
    private int _sinceBlock;
    private int _replayed;
    private FrameTimeStats? _bare;
    private readonly FrameTimeStats _gameWithPictures = new(0, 4096);
    private readonly FrameTimeStats _gameWithoutPictures = new(0, 4096);
    private FrameTimeStats? _bareWithPictures;
    private FrameTimeStats? _bareWithoutPictures;

    /// <param name="game">The run's own frame times, which the run keeps adding to; the bench reads them.</param>
    public WindowBench(FrameTimeStats game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Game = game;
    }

    public FrameTimeStats Game { get; }

    public FramePhaseTotals Phases => _phases;

    public FrameTimeSummary? Baseline { get; private set; }

    /// <summary>What the captured frame with the most triangles drew: the counts an independent baseline draws.</summary>
    public FrameCounts? Heaviest { get; private set; }

    /// <summary>True when a block of game frames has run since the last replay block and there is something to replay.</summary>
    public bool ReplayDue => _sinceBlock >= BlockFrames && _capture.FrameCount > 0;

    /// <summary>The same replay with raylib's default material on every mesh: the geometry without the game's lighting.</summary>
    public FrameTimeSummary? DefaultShaderBaseline { get; private set; }

    public int CapturedFrames => _capture.FrameCount;

    /// <summary>Captured frames drawn with a camera's own picture before them (the mirrors'), and those pictures' draws.</summary>
    public (int frames, int draws) CapturedPictures
    {
        get
        {
            int frames = 0, draws = 0;
            for (int i = 0; i < _capture.FrameCount; i++)
            {
                var views = _capture[i].targetViews;
                frames += views.Count > 0 ? 1 : 0;
                for (int v = 0; v < views.Count; v++)
                {
                    draws += views[v].view.draws.Count;
                }
            }

            return (frames, draws);
        }
    }

    /// <summary>The game's frames that drew a camera's picture and those that did not; the same for the replayed ones.</summary>
    public (FrameTimeSummary gameWith, FrameTimeSummary gameWithout, FrameTimeSummary? bareWith, FrameTimeSummary? bareWithout) PictureSplit
        => (_gameWithPictures.Summarize(), _gameWithoutPictures.Summarize(), _bareWithPictures?.Summarize(), _bareWithoutPictures?.Summarize());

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
            _sinceBlock++;
            (window.TargetViewsDrawn > 0 ? _gameWithPictures : _gameWithoutPictures).Add(Game.Last);
        }
    }

    /// <summary>A block of the bare loop between two blocks of the game's frames; returns the Stopwatch ticks it took.</summary>
    public long ReplayBlock(WindowHost window)
    {
        ArgumentNullException.ThrowIfNull(window);
        long start = Stopwatch.GetTimestamp();
        _sinceBlock = 0;
        _bare ??= new FrameTimeStats(0, Game.Count * 2);
        _bareWithPictures ??= new FrameTimeStats(0, Game.Count * 2);
        _bareWithoutPictures ??= new FrameTimeStats(0, Game.Count * 2);
        var capture = window.Capture;
        window.Capture = null;
        long previous = start;
        for (int i = 0; i < BlockFrames + BlockSettleFrames && !window.CloseRequested; i++)
        {
            var frame = _capture[_replayed++ % _capture.FrameCount];
            window.StepCaptured(frame);
            long now = Stopwatch.GetTimestamp();
            if (i >= BlockSettleFrames)
            {
                double ms = FramePhases.Milliseconds(now - previous);
                _bare.Add(ms);
                (frame.targetViews.Count > 0 ? _bareWithPictures : _bareWithoutPictures)!.Add(ms);
            }

            previous = now;
        }

        window.Capture = capture;
        return Stopwatch.GetTimestamp() - start;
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

        Heaviest = FrameCounts.HeaviestOf(_capture);

        // A ride too short for a block between the game's own gets one block of replay now.
        if (_bare == null || _bare.Count == 0)
        {
            _sinceBlock = BlockFrames;
            ReplayBlock(window);
        }

        Baseline = _bare!.Summarize();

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
            "bench: mean per frame: game tick {0:F2} ms, 3D view {1:F2} ms (of which the mirrors {4:F2} ms), UI {2:F2} ms, finish and swap {3:F2} ms",
            _phases.MeanTick,
            _phases.MeanScene,
            _phases.MeanUi,
            _phases.MeanPresent,
            _phases.MeanTargetViews));
        if (Baseline is FrameTimeSummary b)
        {
            output.WriteLine(string.Format(
                inv,
                "bench: bare raylib loop, the same meshes and sprites from {0} captured frames, in blocks of {5} frames between the game's: median {1:F2} ms, p99 {2:F2} ms, max {3:F2} ms; the game's median is {4:F2}x it",
                _capture.FrameCount,
                b.median,
                b.p99,
                b.max,
                b.median > 0 ? s.median / b.median : 0,
                BlockFrames));
        }

        var (pictureFrames, pictureDraws) = CapturedPictures;
        var split = PictureSplit;
        output.WriteLine(string.Format(
            inv,
            "bench: {0} of the {1} captured frames drew the mirrors' picture first ({2} draws in all); game frames with the picture median {3:F2} ms ({4}), without {5:F2} ms ({6}); replayed with {7:F2} ms ({8}), without {9:F2} ms ({10})",
            pictureFrames,
            _capture.FrameCount,
            pictureDraws,
            split.gameWith.median,
            split.gameWith.frames,
            split.gameWithout.median,
            split.gameWithout.frames,
            split.bareWith?.median ?? 0,
            split.bareWith?.frames ?? 0,
            split.bareWithout?.median ?? 0,
            split.bareWithout?.frames ?? 0));

        if (Heaviest is FrameCounts h)
        {
            output.WriteLine(string.Format(
                inv,
                "bench: the heaviest captured frame drew {0} meshes of {1} triangles, {2} of them glossy and {5} reading an image, with {3} lamps and {4} sprites",
                h.draws,
                h.triangles,
                h.glossy,
                h.lamps,
                h.sprites,
                h.textured));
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

/// <summary>
/// What one frame of the 3D view drew: mesh draws, their triangles, the glossy ones, the lamps lit, the sprites, and
/// the draws whose shader read an image (the ground's detail, a picture).
/// </summary>
public readonly record struct FrameCounts(int draws, int triangles, int glossy, int lamps, int sprites, int textured = 0)
{
    internal static FrameCounts? HeaviestOf(FrameCapture capture)
    {
        FrameCounts? heaviest = null;
        for (int i = 0; i < capture.FrameCount; i++)
        {
            var c = Of(capture[i]);
            if (heaviest == null || c.triangles > heaviest.Value.triangles)
            {
                heaviest = c;
            }
        }

        return heaviest;
    }

    internal static FrameCounts Of(CapturedFrame frame)
    {
        int draws = 0, triangles = 0, glossy = 0, lampMask = 0, sprites = 0, textured = 0;
        foreach (var d in frame.draws)
        {
            draws++;
            triangles += d.mesh.triangleCount;
            glossy += d.gloss > 0f ? 1 : 0;
            textured += d.texture.Id != 0 ? 1 : 0;
            lampMask |= d.lampMask;
        }

        foreach (var batch in frame.sprites)
        {
            sprites += batch.corners.Length / 4;
        }

        return new FrameCounts(draws, triangles, glossy, System.Numerics.BitOperations.PopCount((uint)lampMask), sprites, textured);
    }
}
