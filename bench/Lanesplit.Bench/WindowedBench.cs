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

    /// <summary>The heaviest scene's goals: 120 fps at the median, never under 90 fps for 99 % of frames.</summary>
    public const double MedianGoalMs = 8.3;
    public const double P99GoalMs = 11.1;
    public const double RatioGoal = 1.15;
    public const double BaselineRatioGoal = 1.25;
    public const double FragmentGoal = 1.15;

    /// <summary>The game's bench takes turns with its bare replay in blocks of this many frames.</summary>
    public const int ReplayBlockFrames = 90;

    /// <summary>The frames the game leaves out before measuring (its <c>--bench</c> warm-up).</summary>
    public const int WarmUpFrames = 60;

    private static readonly string[] Locations = ["Highway", "Desert", "City", "Winter"];
    private static readonly string[] Times = ["Noon", "Evening", "Night"];

    /// <summary>
    /// The heaviest scene is run this many times in all, each time beside a run of the independent baseline (taking
    /// turns which goes first): one figure on a shared machine varies by ±15 %.
    /// </summary>
    public const int HeaviestRuns = 5;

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
        var (l, t, w) = settings[results.IndexOf(heaviest)];
        var (runs, baselines) = RunHeaviest(game, l, t, w, seconds, heaviest);
        return new WindowedFigures(results, runs, baselines);
    }

    /// <summary>
    /// Only the rounds of one scene beside the independent baseline (<c>heaviest [location time weather]</c>): the
    /// baseline draws what the scene's first run counted. Quicker than the whole pass when only the ratios are wanted.
    /// </summary>
    public static (List<WindowedResult> runs, List<BaselineResult> baselines) RunHeaviest(string location, string time, string weather, double seconds = DefaultSeconds)
    {
        string game = BuildGame(Repository.Root());
        var first = RunScene(game, location, time, weather, seconds);
        Console.WriteLine("first: " + first.ToLine());
        return RunHeaviest(game, location, time, weather, seconds, first);
    }

    private static (List<WindowedResult> runs, List<BaselineResult> baselines) RunHeaviest(string game, string l, string t, string w, double seconds, WindowedResult heaviest)
    {
        string baseline = BuildBaseline(Repository.Root());
        var counts = heaviest.Counts;
        var runs = new List<WindowedResult>();
        var baselines = new List<BaselineResult>();
        for (int round = 0; round < HeaviestRuns; round++)
        {
            if (round % 2 == 1)
            {
                baselines.Add(RunBaseline(baseline, counts, heaviest.Frames));
            }

            var again = RunScene(game, l, t, w, seconds);
            Console.WriteLine("again: " + again.ToLine());
            runs.Add(again);
            if (round % 2 == 0)
            {
                baselines.Add(RunBaseline(baseline, counts, heaviest.Frames));
            }

            Console.WriteLine("baseline: " + baselines[^1].ToLine());
        }

        return (runs, baselines);
    }

    private static string BuildBaseline(string root)
    {
        string project = Path.Combine(root, "bench", "Lanesplit.Baseline");
        Tool.Check("dotnet", ["build", project, "-c", "Release", "-v", "quiet", "-nologo"], TimeSpan.FromMinutes(5));
        string dll = Path.Combine(project, "bin", "Release", "net10.0", "Lanesplit.Baseline.dll");
        if (!File.Exists(dll))
        {
            throw new InvalidOperationException($"the baseline was built but {dll} is missing");
        }

        return dll;
    }

    /// <summary>The independent program drawing as much as the game's heaviest frame, for as many frames as the game measured.</summary>
    private static BaselineResult RunBaseline(string dll, SceneFrameCounts counts, int frames)
    {
        string report = Path.Combine(Path.GetTempPath(), "lanesplit-baseline-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var inv = CultureInfo.InvariantCulture;
            Tool.CheckInWindow("dotnet", [dll, "--size", "1280x720", "--frames", Math.Max(300, frames).ToString(inv),
                "--draws", counts.Draws.ToString(inv), "--triangles", counts.Triangles.ToString(inv), "--lamps", counts.Lamps.ToString(inv),
                "--glossy", counts.Glossy.ToString(inv), "--particles", counts.Sprites.ToString(inv), "--textured", counts.Textured.ToString(inv),
                "--picture-draws", (counts.PictureEvery > 0 ? counts.PictureDraws : 0).ToString(inv), "--picture-every", Math.Max(1, counts.PictureEvery).ToString(inv),
                "--report", report], TimeSpan.FromMinutes(5));
            using var doc = JsonDocument.Parse(File.ReadAllBytes(report));
            var root = doc.RootElement;
            return new BaselineResult(root.GetProperty("median").GetDouble(), root.GetProperty("p99").GetDouble(), root.GetProperty("frames").GetInt32(),
                root.GetProperty("draws").GetInt32(), root.GetProperty("triangles").GetInt32(), root.GetProperty("opaqueFragmentScreens").GetDouble(),
                root.GetProperty("pictures").GetInt32(), root.GetProperty("pictureDraws").GetInt32())
            { Load = LoadWatch.Now() };
        }
        finally
        {
            File.Delete(report);
        }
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

    internal static string BuildGame(string root)
    {
        string project = Path.Combine(root, "src", "Lanesplit.Desktop");
        Tool.Check("dotnet", ["build", project, "-c", "Release", "-v", "quiet", "-nologo"], TimeSpan.FromMinutes(5));
        string dll = Path.Combine(project, "bin", "Release", "net10.0", "Lanesplit.dll");
        if (!File.Exists(dll))
        {
            throw new InvalidOperationException($"the game was built but {dll} is missing");
        }

        return dll;
    }

    /// <summary>One <c>--bench</c> run of the game in a scene; <paramref name="extra"/> adds options (such as <c>--no-mirrors</c>).</summary>
    internal static WindowedResult RunScene(string gameDll, string location, string time, string weather, double seconds, string quality = "High", params string[] extra)
    {
        string data = Path.Combine(Path.GetTempPath(), "lanesplit-windowed-" + Guid.NewGuid().ToString("N"));
        string report = Path.Combine(data, "report.json");
        try
        {
            var args = new List<string>
            {
                gameDll, "--data-dir", data, "--seed", "1", "--windowed", "1280x720",
                "--run", "Endless", "--location", location, "--time", time, "--traffic", "TwoWay",
                "--quality", quality, "--weather", weather,
                "--bench", seconds.ToString(CultureInfo.InvariantCulture), "--report", report,
            };
            args.AddRange(extra);
            Tool.CheckInWindow("dotnet", args, TimeSpan.FromSeconds((seconds * 6) + 120));

            return Read(report, $"{location} {time}, {weather}") with { Load = LoadWatch.Now() };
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
        var h = bench.GetProperty("heaviestFrame");
        var pictures = bench.TryGetProperty("pictures", out var p) ? p : default;
        bool hasPictures = pictures.ValueKind == JsonValueKind.Object;
        var counts = new SceneFrameCounts(h.GetProperty("draws").GetInt32(), h.GetProperty("triangles").GetInt32(), h.GetProperty("glossy").GetInt32(), h.GetProperty("lamps").GetInt32(), h.GetProperty("sprites").GetInt32(),
            hasPictures ? pictures.GetProperty("drawsEach").GetInt32() : 0, hasPictures ? pictures.GetProperty("every").GetInt32() : 0,
            h.TryGetProperty("textured", out var textured) ? textured.GetInt32() : 0);
        double fragments = bench.TryGetProperty("opaqueFragmentScreens", out var f) ? f.GetProperty("median").GetDouble() : double.NaN;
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
            phases.GetProperty("present").GetDouble(),
            fragments,
            counts,
            phases.TryGetProperty("mirrors", out var mirrors) ? mirrors.GetDouble() : 0);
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
    double PresentMs,
    double Fragments,
    SceneFrameCounts Counts,
    double MirrorsMs = 0)
{
    /// <summary>The machine's one-minute load average when the run ended.</summary>
    public double Load { get; init; } = double.NaN;

    public double Ratio => BareMedian > 0 ? GameMedian / BareMedian : double.PositiveInfinity;

    /// <summary>The game's median over the replay with raylib's default material: what the lighting and fog cost besides.</summary>
    public double PlainRatio => PlainMedian > 0 ? GameMedian / PlainMedian : double.PositiveInfinity;

    public bool MedianMet => GameMedian <= WindowedBench.MedianGoalMs;

    public bool P99Met => GameP99 <= WindowedBench.P99GoalMs;

    public bool RatioMet => Ratio <= WindowedBench.RatioGoal;

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"window {Scene} (load {Load:0.0}): opaque fragments {Fragments:0.000} screens, median {GameMedian:0.00} ms, p99 {GameP99:0.00} ms, max {GameMax:0.0} ms, {OverFrameBudget} of {Frames} frames over {WindowedBench.BudgetMs:0.0} ms, {OverBudget} over {WindowedBench.BudgetMs * 1.5:0.0} ms; bare loop median {BareMedian:0.00} ms (ratio {Ratio:0.00}), with raylib's default material {PlainMedian:0.00} ms (ratio {PlainRatio:0.00})");
}

/// <summary>Every scene's figures from one pass, the heaviest scene's rounds and the independent baseline's beside them.</summary>
internal sealed record WindowedFigures(IReadOnlyList<WindowedResult> Scenes, IReadOnlyList<WindowedResult> HeaviestRuns, IReadOnlyList<BaselineResult> Baselines)
{
    public static readonly WindowedFigures None = new([], [], []);
}

/// <summary>What the heaviest captured frame of a run drew, and the mirrors' picture: its draws and how often it was drawn.</summary>
internal sealed record SceneFrameCounts(int Draws, int Triangles, int Glossy, int Lamps, int Sprites, int PictureDraws = 0, int PictureEvery = 0, int Textured = 0);

/// <summary>One run of the independent baseline program.</summary>
internal sealed record BaselineResult(double Median, double P99, int Frames, int Draws, int Triangles, double Fragments, int Pictures = 0, int PictureDraws = 0)
{
    /// <summary>The machine's one-minute load average when the run ended.</summary>
    public double Load { get; init; } = double.NaN;

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"median {Median:0.00} ms, p99 {P99:0.00} ms over {Frames} frames; {Draws} draws, {Triangles} triangles, {Pictures} mirror pictures of {PictureDraws} draws; opaque fragments {Fragments:0.000} screens; load {Load:0.0}");
}
