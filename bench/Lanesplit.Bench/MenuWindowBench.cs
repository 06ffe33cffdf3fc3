using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Lanesplit.Bench;

/// <summary>
/// The menu's frames in the real window at 1280×720 (under Xvfb when there is no display): the game started on each
/// page (<c>--menu-page</c>, the garage with <c>--garage</c>) with <c>--bench</c>, uncapped, the pages taking turns
/// in every round so that a moment of outside load touches one run of each rather than all runs of one. Each line
/// gives a page's median, p99 and worst frame over the rounds, the frames over the 11.1 ms budget, and the machine's
/// load average around the runs (the machine is shared).
/// </summary>
internal static class MenuWindowBench
{
    public const double MedianGoalMs = 8.3;
    public const double P99GoalMs = 1000.0 / 90.0;

    private static readonly (string name, string[] args)[] Pages =
    [
        ("home view (turning bike)", ["--menu-page", "home"]),
        ("game mode page", ["--menu-page", "modes"]),
        ("road page", ["--menu-page", "road"]),
        ("profile", ["--menu-page", "profile"]),
        ("garage", ["--garage"]),

        // Not the menu: a ride in the heaviest scene under the same load, to read the menu's figures against.
        ("yardstick: a ride, city at night, two way", ["--run", "Endless", "--location", "City", "--time", "Night", "--traffic", "TwoWay"]),
    ];

    public static void Run(int rounds, double seconds, TextWriter output)
    {
        var medians = new List<double>[Pages.Length];
        var p99s = new List<double>[Pages.Length];
        var maxes = new List<double>[Pages.Length];
        var over = new int[Pages.Length];
        var frames = new int[Pages.Length];
        var work = new List<double>[Pages.Length];
        for (int p = 0; p < Pages.Length; p++)
        {
            (medians[p], p99s[p], maxes[p], work[p]) = ([], [], [], []);
        }

        double loadBefore = LoadAverage();
        for (int round = 0; round < rounds; round++)
        {
            for (int p = 0; p < Pages.Length; p++)
            {
                var (game, phases) = Window(Pages[p].args, seconds);
                work[p].Add(phases.GetProperty("tick").GetDouble() + phases.GetProperty("scene").GetDouble() + phases.GetProperty("ui").GetDouble());
                medians[p].Add(game.GetProperty("median").GetDouble());
                p99s[p].Add(game.GetProperty("p99").GetDouble());
                maxes[p].Add(game.GetProperty("max").GetDouble());
                over[p] += game.GetProperty("overFrameBudget").GetInt32();
                frames[p] += game.GetProperty("measuredFrames").GetInt32();
            }

            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"round {round + 1} of {rounds} done, load average {LoadAverage():0.0}"));
        }

        double loadAfter = LoadAverage();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"menu in the window, 1280x720, {rounds} rounds of {seconds:0} s a page, load average {loadBefore:0.0} before and {loadAfter:0.0} after, on {Environment.ProcessorCount} cores"));
        for (int p = 0; p < Pages.Length; p++)
        {
            medians[p].Sort();
            p99s[p].Sort();
            double median = medians[p][medians[p].Count / 2];
            double p99 = p99s[p][p99s[p].Count / 2];
            work[p].Sort();
            bool met = median <= MedianGoalMs && p99 <= P99GoalMs;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {Pages[p].name}: median {median:0.00} ms (rounds {medians[p][0]:0.00} to {medians[p][^1]:0.00}), p99 {p99:0.00} ms (rounds {p99s[p][0]:0.00} to {p99s[p][^1]:0.00}), max {maxes[p].Max():0.0} ms, {over[p]} of {frames[p]} frames over {P99GoalMs:0.0} ms; the game's own work (tick, 3D and UI submitted) {work[p][work[p].Count / 2]:0.00} ms a frame, the rest the renderer finishing it (goal median ≤ {MedianGoalMs} ms, p99 ≤ {P99GoalMs:0.0} ms: {(met ? "met" : "MISSED")})"));
        }
    }

    /// <summary>The one-minute load average of the machine, or NaN where there is none to read.</summary>
    private static double LoadAverage()
    {
        try
        {
            string text = File.ReadAllText("/proc/loadavg");
            return double.Parse(text.AsSpan(0, text.IndexOf(' ', StringComparison.Ordinal)), CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return double.NaN;
        }
    }

    /// <summary>One run of the game in its window with these arguments; the "gameMs" and "meanPhaseMs" figures of its report.</summary>
    private static (JsonElement game, JsonElement phases) Window(string[] page, double seconds)
    {
        string root = Repository.Root();
        string dll = Path.Combine(root, "src", "Lanesplit.Desktop", "bin", "Release", "net10.0", "Lanesplit.dll");
        string data = Path.Combine(Path.GetTempPath(), "lanesplit-menu-bench-" + Guid.NewGuid().ToString("N"));
        string report = Path.Combine(data, "report.json");
        try
        {
            var args = new List<string> { dll, "--data-dir", data, "--windowed", "1280x720", "--bench", seconds.ToString(CultureInfo.InvariantCulture), "--report", report };
            args.AddRange(page);
            string file = "dotnet";
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                args.InsertRange(0, ["-a", "-s", "-screen 0 1280x720x24", "dotnet"]);
                file = "xvfb-run";
            }

            var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            args.ForEach(info.ArgumentList.Add);
            using var process = Process.Start(info)!;
            _ = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds((seconds * 4) + 120)) || process.ExitCode != 0)
            {
                throw new InvalidOperationException($"the menu bench on {string.Join(' ', page)} did not finish: {stderr.Result}");
            }

            using var doc = JsonDocument.Parse(File.ReadAllBytes(report));
            var bench = doc.RootElement.GetProperty("bench");
            return (bench.GetProperty("gameMs").Clone(), bench.GetProperty("meanPhaseMs").Clone());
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
