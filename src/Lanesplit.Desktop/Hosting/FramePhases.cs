using System.Diagnostics;

namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// Where one window frame's time went, in <see cref="Stopwatch"/> ticks: the game's tick (input, steps, updates,
/// mixing), handing the 3D view to the GPU, the UI, and the end of the frame (the GPU finishing and the swap); and,
/// within the 3D view's share, the cameras that draw into images of their own (the mirrors).
/// </summary>
public readonly record struct FramePhases(long tick, long scene, long ui, long present, long targetViews = 0)
{
    public static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}

/// <summary>Mean milliseconds of each phase over the frames added.</summary>
public sealed class FramePhaseTotals
{
    private long _tick, _scene, _ui, _present, _targetViews;

    public int Frames { get; private set; }

    public void Add(FramePhases p)
    {
        _tick += p.tick;
        _scene += p.scene;
        _ui += p.ui;
        _present += p.present;
        _targetViews += p.targetViews;
        Frames++;
    }

    public double MeanTick => Mean(_tick);

    public double MeanScene => Mean(_scene);

    public double MeanUi => Mean(_ui);

    public double MeanPresent => Mean(_present);

    /// <summary>The part of <see cref="MeanScene"/> spent on the cameras' own images.</summary>
    public double MeanTargetViews => Mean(_targetViews);

    private double Mean(long ticks) => Frames == 0 ? 0 : FramePhases.Milliseconds(ticks) / Frames;
}
