using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Lanesplit.Bench;

/// <summary>
/// Frame times in the real window for every in-game scene: the game is started once per scene with
/// <c>--bench</c> (bot riding, two-way traffic, High quality, the location's heaviest weather), at 1280×720, under
/// Xvfb when there is no display. Each run also draws the same captured meshes and sprites with a bare raylib loop,
/// so the game's frame can be compared with what raylib alone takes for that geometry.
/// </summary>
internal static class WindowedBench
{
    public const double DefaultSeconds = 12;
    public const double BudgetMs = 1000.0 / 90.0;
    public const double P99GoalMs = 16.7;
    public const double RatioGoal = 1.3;

    /// <summary>The frames the game leaves out before measuring (its <c>--bench</c> warm-up).</summary>
    public const int WarmUpFrames = 60;

    private static readonly string[] Locations = ["Highway", "Desert", "City", "Winter"];
    private static readonly string[] Times = ["Noon", "Evening", "Night"];

    /// <summary>The heaviest scene is run this many times in all: one figure on a shared machine varies by ±15 %.</summary>
    public const int HeaviestRuns = 4;

    /// <summary>Every scene once, then the heaviest again until it has <see cref="HeaviestRuns"/> runs.</summary>
    public static WindowedFigures Run(double seconds = DefaultSeconds)
    {
        string root = Repository.Root();
        string game = BuildGame(root);
        var results = new List<WindowedResult>();
        var settings = new List<(string location, string time, string weather)>();
        foreach (string location in Locations)
        {
            foreach (string time in Times)
            {
                string weather = location == "Winter" ? "Snow" : "Thunderstorm";
                var r = RunScene(game, location, time, weather, seconds);
                Console.WriteLine(r.ToLine());
                results.Add(r);
                settings.Add((location, time, weather));
            }
        }

        var heaviest = Heaviest(results)!;
        var runs = new List<WindowedResult> { heaviest };
        var (l, t, w) = settings[results.IndexOf(heaviest)];
        while (runs.Count < HeaviestRuns)
        {
            var again = RunScene(game, l, t, w, seconds);
            Console.WriteLine("again: " + again.ToLine());
            runs.Add(again);
        }

        return new WindowedFigures(results, runs);
    }

    /// <summary>The heaviest scene: the one with the slowest median frame.</summary>
    public static WindowedResult? Heaviest(IReadOnlyList<WindowedResult> results)
    {
        WindowedResult? worst = null;
        foreach (var r in results)
        {
            if (worst == null || r.GameMedian > worst.GameMedian)
            {
                worst = r;
            }
        }

        return worst;
    }

    private static string BuildGame(string root)
    {
        string project = Path.Combine(root, "src", "Lanesplit.Desktop");
        RunTool("dotnet", ["build", project, "-c", "Release", "-v", "quiet", "-nologo"], TimeSpan.FromMinutes(5));
        string dll = Path.Combine(project, "bin", "Release", "net10.0", "Lanesplit.dll");
        if (!File.Exists(dll))
        {
            throw new InvalidOperationException($"the game was built but {dll} is missing");
        }

        return dll;
    }

    private static WindowedResult RunScene(string gameDll, string location, string time, string weather, double seconds)
    {
        string data = Path.Combine(Path.GetTempPath(), "lanesplit-windowed-" + Guid.NewGuid().ToString("N"));
        string report = Path.Combine(data, "report.json");
        try
        {
            var args = new List<string>
            {
                gameDll, "--data-dir", data, "--seed", "1", "--windowed", "1280x720",
                "--run", "Endless", "--location", location, "--time", time, "--traffic", "TwoWay",
                "--quality", "High", "--weather", weather,
                "--bench", seconds.ToString(CultureInfo.InvariantCulture), "--report", report,
            };
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            if (display)
            {
                RunTool("dotnet", args, TimeSpan.FromSeconds((seconds * 4) + 120));
            }
            else
            {
                args.InsertRange(0, ["-a", "-s", "-screen 0 1280x720x24", "dotnet"]);
                RunTool("xvfb-run", args, TimeSpan.FromSeconds((seconds * 4) + 120));
            }

            return Read(report, $"{location} {time}, {weather}");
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

    private static WindowedResult Read(string report, string scene)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(report));
        var bench = doc.RootElement.GetProperty("bench");
        var game = bench.GetProperty("gameMs");
        var bare = bench.GetProperty("bareMs");
        var phases = bench.GetProperty("meanPhaseMs");
        return new WindowedResult(
            scene,
            bench.GetProperty("renderer").GetString() ?? "unknown",
            game.GetProperty("measuredFrames").GetInt32(),
            game.GetProperty("median").GetDouble(),
            game.GetProperty("p99").GetDouble(),
            game.GetProperty("max").GetDouble(),
            game.GetProperty("overBudget").GetInt32(),
            game.GetProperty("overFrameBudget").GetInt32(),
            bare.GetProperty("median").GetDouble(),
            bare.GetProperty("p99").GetDouble(),
            bench.GetProperty("bareDefaultShaderMs").GetProperty("median").GetDouble(),
            phases.GetProperty("tick").GetDouble(),
            phases.GetProperty("scene").GetDouble(),
            phases.GetProperty("ui").GetDouble(),
            phases.GetProperty("present").GetDouble());
    }

    private static void RunTool(string file, IReadOnlyList<string> args, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} ran past {timeout.TotalSeconds:0} s");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{file} exited with {process.ExitCode}: {stderr.Result}{stdout.Result}");
        }
    }
}

/// <summary>One scene's window figures, with the bare loop's and where the game's frame went.</summary>
internal sealed record WindowedResult(
    string Scene,
    string Renderer,
    int Frames,
    double GameMedian,
    double GameP99,
    double GameMax,
    int OverBudget,
    int OverFrameBudget,
    double BareMedian,
    double BareP99,
    double PlainMedian,
    double TickMs,
    double SceneMs,
    double UiMs,
    double PresentMs)
{
    public double Ratio => BareMedian > 0 ? GameMedian / BareMedian : double.PositiveInfinity;

    /// <summary>The game's median over the replay with raylib's default material: what the lighting and fog cost besides.</summary>
    public double PlainRatio => PlainMedian > 0 ? GameMedian / PlainMedian : double.PositiveInfinity;

    public bool MedianMet => GameMedian <= WindowedBench.BudgetMs;

    public bool P99Met => GameP99 <= WindowedBench.P99GoalMs;

    public bool RatioMet => Ratio <= WindowedBench.RatioGoal;

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"window {Scene}: median {GameMedian:0.00} ms, p99 {GameP99:0.00} ms, max {GameMax:0.0} ms, {OverFrameBudget} of {Frames} frames over {WindowedBench.BudgetMs:0.0} ms, {OverBudget} over {WindowedBench.BudgetMs * 1.5:0.0} ms; bare loop median {BareMedian:0.00} ms (ratio {Ratio:0.00}), with raylib's default material {PlainMedian:0.00} ms (ratio {PlainRatio:0.00})");
}

/// <summary>Every scene's figures from one pass, and every run of the heaviest scene (the first pass's among them).</summary>
internal sealed record WindowedFigures(IReadOnlyList<WindowedResult> Scenes, IReadOnlyList<WindowedResult> HeaviestRuns)
{
    public static readonly WindowedFigures None = new([], []);
}
