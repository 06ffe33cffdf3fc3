using System.Text.Json;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Desktop.Hosting;

/// <summary>The <c>--report</c> file: one JSON object with the run's counts, the game's own fields and, windowed, frame times.</summary>
public static class RunReport
{
    public static void Write(string path, Runtime runtime, long frames, double simulatedSeconds, FrameTimeSummary? frameTimes)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(path);
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteString("scene", runtime.Scenes.activeScene.name);
        writer.WriteNumber("frames", frames);
        writer.WriteNumber("simulatedSeconds", Math.Round(simulatedSeconds, 4));
        writer.WriteNumber("exceptions", runtime.ExceptionCount);
        GameBoot.WriteReport(runtime, writer);
        if (frameTimes is FrameTimeSummary ft)
        {
            writer.WriteStartObject("frameTimeMs");
            writer.WriteNumber("median", Math.Round(ft.median, 3));
            writer.WriteNumber("p99", Math.Round(ft.p99, 3));
            writer.WriteNumber("max", Math.Round(ft.max, 3));
            writer.WriteNumber("measuredFrames", ft.frames);
            writer.WriteNumber("overBudget", ft.overBudget);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }
}
