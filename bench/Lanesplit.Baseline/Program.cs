using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Lanesplit.Baseline;
using Raylib_cs;

// A plain Raylib-cs program, sharing no code with the game: a road scene with as many draws, triangles, lamps,
// glossy surfaces and particles as the game's heaviest frame (the game's window bench counts them), and as often as
// the game a small second view drawn into an image and shown in the first (its mirrors), drawn with a shader of its
// own, uncapped. What it takes a frame is what this machine needs for that much work done simply.
var counts = SceneCounts.Parse(args, out string? report, out int frames, out int width, out int height, out string? screenshot);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "baseline");
Raylib.SetTargetFPS(0);
using (var scene = new BaselineScene(counts))
{
    var times = new List<double>(frames);
    var fragments = new List<double>();
    const int WarmUp = 60;
    long previous = Stopwatch.GetTimestamp();
    for (int i = 0; i < frames + WarmUp && !Raylib.WindowShouldClose(); i++)
    {
        bool count = i >= WarmUp && i % 30 == 0;
        scene.Draw(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), i, count ? fragments : null);
        long now = Stopwatch.GetTimestamp();
        if (i >= WarmUp)
        {
            times.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
        }

        previous = now;
    }

    if (screenshot != null)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, screenshot);
        Raylib.UnloadImage(image);
    }

    times.Sort();
    fragments.Sort();
    double median = times[times.Count / 2];
    double p99 = times[Math.Min(times.Count - 1, (int)Math.Ceiling(times.Count * 0.99) - 1)];
    string line = string.Create(CultureInfo.InvariantCulture,
        $"baseline: {times.Count} frames, median {median:F2} ms, p99 {p99:F2} ms; {scene.DrawCalls} draws, {scene.Triangles} triangles, {counts.lamps} lamps, {counts.glossy} glossy, {counts.textured} textured, {counts.particles} particles a frame, {scene.Pictures} pictures of {counts.pictureDraws} draws; opaque fragments {(fragments.Count > 0 ? fragments[fragments.Count / 2] : 0):F3} screens");
    Console.WriteLine(line);
    if (report != null)
    {
        using var stream = File.Create(report);
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("median", Math.Round(median, 3));
        writer.WriteNumber("p99", Math.Round(p99, 3));
        writer.WriteNumber("max", Math.Round(times[^1], 3));
        writer.WriteNumber("frames", times.Count);
        writer.WriteNumber("draws", scene.DrawCalls);
        writer.WriteNumber("triangles", scene.Triangles);
        writer.WriteNumber("pictures", scene.Pictures);
        writer.WriteNumber("textured", counts.textured);
        writer.WriteNumber("pictureDraws", counts.pictureDraws);
        writer.WriteNumber("opaqueFragmentScreens", fragments.Count > 0 ? Math.Round(fragments[fragments.Count / 2], 4) : 0);
        writer.WriteEndObject();
    }
}

Raylib.CloseWindow();
return 0;
