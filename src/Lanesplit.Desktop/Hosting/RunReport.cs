/*
 * Turns a finished run's figures into one indented JSON object on disk. The tolerant entry point
 * wraps the throwing one and turns the expected file and argument errors into a false result. The
 * root object takes the run's counts first, then whatever the game adds, then the optional timing
 * parts, which are left out altogether when the caller has none. Bench figures are read from the
 * bench at the moment of writing, so its baseline has to be run beforehand for those sections to
 * appear.
 */
using System.Text.Json;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Launch;

namespace Lanesplit.Desktop.Hosting;

/// <summary>The <c>--report</c> file: one JSON object with the run's counts, the game's own fields and, windowed, frame times.</summary>
public static class RunReport
{
    /// <summary>Never throws: a report that cannot be written is one line on standard error and the game goes on.</summary>
    public static bool TryWrite(string path, Runtime runtime, long frames, double simulatedSeconds, FrameTimeSummary? frameTimes, WindowBench? bench = null, double? firstFrameMs = null)
    {
        try
        {
            Write(path, runtime, frames, simulatedSeconds, frameTimes, bench, firstFrameMs);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // ArgumentNullException is an ArgumentException, so a null path or runtime ends here
            // too, as does a NaN or infinite figure, which the JSON writer refuses.
            Console.Error.WriteLine($"lanesplit: the report could not be written to {path}: {ex.Message.ReplaceLineEndings(" ")}");
            return false;
        }
    }

    public static void Write(string path, Runtime runtime, long frames, double simulatedSeconds, FrameTimeSummary? frameTimes, WindowBench? bench = null, double? firstFrameMs = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Resolving first gives a bare file name a folder, the current directory; only a root path
        // yields null.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(path);
        // Declared after the stream so that it is disposed first: disposal flushes the buffered
        // JSON, which needs the stream still open.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteString("scene", runtime.Scenes.activeScene.name);
        writer.WriteNumber("frames", frames);
        writer.WriteNumber("simulatedSeconds", Math.Round(simulatedSeconds, 4));
        writer.WriteNumber("exceptions", runtime.ExceptionCount);
        // The game writes into the still open root object, so it must close whatever it opens and
        // avoid the names used here; the writer does not reject duplicates.
        GameBoot.WriteReport(runtime, writer);
        if (firstFrameMs is double first)
        {
            writer.WriteNumber("firstFrameMs", Math.Round(first, 1));
        }

        if (frameTimes is FrameTimeSummary ft)
        {
            WriteSummary(writer, "frameTimeMs", ft);
        }

        if (bench != null)
        {
            WriteBench(writer, bench);
        }

        writer.WriteEndObject();
    }

    private static void WriteBench(Utf8JsonWriter writer, WindowBench bench)
    {
        var game = bench.Game.Summarize();
        writer.WriteStartObject("bench");
        writer.WriteString("renderer", Rendering.GlInfo.Renderer());
        WriteSummary(writer, "gameMs", game);
        writer.WriteStartObject("meanPhaseMs");
        writer.WriteNumber("tick", Math.Round(bench.Phases.MeanTick, 3));
        writer.WriteNumber("scene", Math.Round(bench.Phases.MeanScene, 3));
        writer.WriteNumber("ui", Math.Round(bench.Phases.MeanUi, 3));
        writer.WriteNumber("present", Math.Round(bench.Phases.MeanPresent, 3));
        // Part of the scene time above, not a further phase, so adding all five would count it
        // twice.
        writer.WriteNumber("mirrors", Math.Round(bench.Phases.MeanTargetViews, 3));
        writer.WriteEndObject();
        writer.WriteNumber("capturedFrames", bench.CapturedFrames);
        var (pictureFrames, pictureDraws) = bench.CapturedPictures;
        writer.WriteStartObject("pictures");
        writer.WriteNumber("capturedFrames", pictureFrames);
        // Mean draws per picture. The cast keeps the fraction for rounding: 20 draws over 7 frames
        // give 2.86, written as 3, where integer division would give 2. With no pictures, zero is
        // written instead of dividing by it.
        writer.WriteNumber("drawsEach", pictureFrames > 0 ? (int)Math.Round(pictureDraws / (double)pictureFrames) : 0);
        writer.WriteNumber("every", pictureFrames > 0 ? (int)Math.Round(bench.CapturedFrames / (double)pictureFrames) : 0);
        writer.WriteEndObject();
        // Null until the bench's baseline run has filled it, and still null if that run had no
        // captured or measured frames.
        if (bench.Baseline is FrameTimeSummary bare)
        {
            WriteSummary(writer, "bareMs", bare);
        }

        if (bench.Heaviest is FrameCounts h)
        {
            writer.WriteStartObject("heaviestFrame");
            writer.WriteNumber("draws", h.draws);
            writer.WriteNumber("triangles", h.triangles);
            writer.WriteNumber("glossy", h.glossy);
            writer.WriteNumber("lamps", h.lamps);
            writer.WriteNumber("sprites", h.sprites);
            writer.WriteNumber("textured", h.textured);
            writer.WriteEndObject();
        }

        if (bench.FragmentScreens is FragmentFigures f)
        {
            writer.WriteStartObject("opaqueFragmentScreens");
            writer.WriteNumber("median", Math.Round(f.median, 4));
            writer.WriteNumber("min", Math.Round(f.min, 4));
            writer.WriteNumber("max", Math.Round(f.max, 4));
            writer.WriteNumber("frames", f.frames);
            writer.WriteEndObject();
        }

        if (bench.DefaultShaderBaseline is FrameTimeSummary plain)
        {
            WriteSummary(writer, "bareDefaultShaderMs", plain);
        }

        writer.WriteEndObject();
    }

    private static void WriteSummary(Utf8JsonWriter writer, string name, FrameTimeSummary s)
    {
        writer.WriteStartObject(name);
        writer.WriteNumber("median", Math.Round(s.median, 3));
        writer.WriteNumber("p99", Math.Round(s.p99, 3));
        writer.WriteNumber("max", Math.Round(s.max, 3));
        writer.WriteNumber("measuredFrames", s.frames);
        // The two names are easily swapped: overBudget counts frames beyond 1.5 times the budget,
        // overFrameBudget those beyond the budget itself.
        writer.WriteNumber("overBudget", s.overBudget);
        writer.WriteNumber("overFrameBudget", s.overFrameBudget);
        writer.WriteEndObject();
    }
}
