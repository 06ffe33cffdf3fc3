using System.Globalization;
using System.Text.Json;

namespace Lanesplit.Bench;

/// <summary>
/// What drawing text costs in the window: a time trial's HUD ridden by the bot at 1280×720, its UI phase per frame
/// (the labels are most of it) and the first frame, for the play build and, when given, another build's
/// Lanesplit.dll (an older commit's, to compare). Rounds take turns so both see the same load.
/// </summary>
internal static class TextBench
{
    private const int Rounds = 3;

    public static void Run(double seconds, string? otherDll)
    {
        var builds = new List<(string name, string dll)> { ("this build", GameBuilds.PlayBuild()) };
        if (otherDll != null)
        {
            builds.Add(("other build", Path.GetFullPath(otherDll)));
        }

        var ui = builds.Select(_ => new List<double>()).ToList();
        var first = builds.Select(_ => new List<double>()).ToList();
        for (int round = 0; round < Rounds; round++)
        {
            for (int b = 0; b < builds.Count; b++)
            {
                var (uiMs, firstMs) = Ride(builds[b].dll, seconds);
                ui[b].Add(uiMs);
                first[b].Add(firstMs);
            }
        }

        for (int b = 0; b < builds.Count; b++)
        {
            ui[b].Sort();
            first[b].Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"HUD text, {builds[b].name} ({builds[b].dll}): UI phase median {ui[b][Rounds / 2]:0.000} ms/frame (of {string.Join(", ", ui[b].Select(v => v.ToString("0.000", CultureInfo.InvariantCulture)))}), first frame median {first[b][Rounds / 2]:0} ms"));
        }
    }

    private static (double uiMs, double firstMs) Ride(string dll, double seconds)
    {
        string data = Path.Combine(Path.GetTempPath(), "lanesplit-text-" + Guid.NewGuid().ToString("N"));
        string report = Path.Combine(data, "report.json");
        try
        {
            Tool.CheckInWindow("dotnet", [
                dll, "--data-dir", data, "--seed", "1", "--windowed", "1280x720",
                "--run", "TimeTrial", "--location", "Highway", "--time", "Noon", "--traffic", "OneWay", "--bot",
                "--bench", seconds.ToString(CultureInfo.InvariantCulture), "--report", report,
            ], TimeSpan.FromSeconds((seconds * 6) + 120));
            using var doc = JsonDocument.Parse(File.ReadAllBytes(report));
            var root = doc.RootElement;
            double ui = root.GetProperty("bench").GetProperty("meanPhaseMs").GetProperty("ui").GetDouble();
            double firstFrame = root.TryGetProperty("firstFrameMs", out var f) ? f.GetDouble() : double.NaN;
            return (ui, firstFrame);
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
