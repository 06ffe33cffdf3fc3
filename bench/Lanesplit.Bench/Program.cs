using Lanesplit.Bench;

// One entry for every measurement: `dotnet run -c Release --project bench/Lanesplit.Bench -- [all [seconds]|save|frames|startup|cli|firstframe|windowed [seconds]|menu|menuwindow [rounds] [seconds]|garage|text [seconds] [other Lanesplit.dll]]`,
// `heaviest [location time weather]` (one scene's rounds beside the independent baseline), or `hunt [location]`.
// `all` also rewrites docs/PERFORMANCE.md with the figures. Sound: `mix [rounds]` (the mixer's share of a core in a
// stormy ride), `loudness FILE.wav` (loudness, true peak and clipped samples of a --record-audio file) and
// `revsweep FILE.wav` (the engine voice alone, driven through the range).
string which = args.Length > 0 ? args[0] : "all";
if (which == "hunt")
{
    // A diagnostic, not a figure: which behaviour allocates while riding (see AllocationHunt).
    var location = Lanesplit.Game.Core.Location.City;
    if (args.Length > 1 && !Enum.TryParse(args[1], ignoreCase: true, out location))
    {
        Console.Error.WriteLine($"unknown location '{args[1]}': use {string.Join(", ", Enum.GetNames<Lanesplit.Game.Core.Location>())}");
        return 2;
    }

    AllocationHunt.Run(location);
    return 0;
}

if (which == "mix")
{
    int rounds = args.Length > 1 && int.TryParse(args[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int r) && r > 0 ? r : 5;
    return Lanesplit.Bench.Audio.MixBench.Run(rounds);
}

if (which == "revsweep")
{
    return Lanesplit.Bench.Audio.RevSweep.Write(args.Length > 1 ? args[1] : "rev-sweep.wav");
}

if (which == "loudness")
{
    if (args.Length < 2)
    {
        Console.Error.WriteLine("loudness needs the path of a WAV file recorded with --record-audio");
        return 2;
    }

    return Lanesplit.Bench.Audio.AudioFigures.Print(args[1]);
}

if (which == "menu")
{
    // The menu's own figures (also part of "startup" in the report's run-up): a home frame, and a run back to the menu.
    Print(MenuBench.Run());
    return 0;
}

if (which == "menuwindow")
{
    // The menu's pages and the garage in the window, in turns: `menuwindow [rounds] [seconds]` (the game is built first by `dotnet build -c Release`).
    int menuRounds = args.Length > 1 && int.TryParse(args[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int mr) && mr > 0 ? mr : 5;
    double menuSeconds = args.Length > 2 && double.TryParse(args[2], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double ms) && ms > 0 ? ms : 8;
    MenuWindowBench.Run(menuRounds, menuSeconds, Console.Out);
    return 0;
}

if (which == "settings")
{
    // The settings panel with its UI scale switched: a frame's cost and its allocations once the scale shows.
    Print(SettingsBench.Run());
    return 0;
}

if (which == "garage")
{
    // The garage's bike changes and its window frames (the game is built first by `dotnet build -c Release`).
    foreach (var r in GarageBench.Run())
    {
        Console.WriteLine(r.ToLine());
    }

    return 0;
}

if (which == "text")
{
    // The HUD's text in the window: `text [seconds] [other Lanesplit.dll]` (the play build is built first).
    double textSeconds = args.Length > 1 && double.TryParse(args[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double ts) && ts > 0 ? ts : 10;
    TextBench.Run(textSeconds, args.Length > 2 ? args[2] : null);
    return 0;
}

if (which == "mirrors")
{
    // What the view behind in the mirrors costs: heavy scenes with and without it, in turns.
    MirrorBench.Run();
    return 0;
}

if (which == "quality")
{
    // What Low saves against High: the heaviest scenes at both qualities, in turns.
    QualityBench.Run();
    return 0;
}

if (which == "heaviest")
{
    // One scene's rounds beside the independent baseline, printed with the spread of each ratio.
    string[] scene = args.Length >= 4 ? [args[1], args[2], args[3]] : ["City", "Evening", "Thunderstorm"];
    using var watch = new LoadWatch();
    var (runs, baselines) = WindowedBench.RunHeaviest(scene[0], scene[1], scene[2]);
    var ratios = new List<double>();
    var baselineRatios = new List<double>();
    for (int i = 0; i < runs.Count; i++)
    {
        ratios.Add(runs[i].Ratio);
        if (i < baselines.Count)
        {
            baselineRatios.Add(runs[i].GameMedian / baselines[i].Median);
        }
    }

    Console.WriteLine(SpreadResult.Of("game over the bare replay", ratios, "×", WindowedBench.RatioGoal).ToLine());
    Console.WriteLine(SpreadResult.Of("game over the independent baseline", baselineRatios, "×", WindowedBench.BaselineRatioGoal).ToLine());
    Console.WriteLine(watch.Stop().Text);
    return 0;
}

if (which is not ("all" or "save" or "frames" or "startup" or "windowed" or "cli" or "firstframe"))
{
    Console.Error.WriteLine($"unknown benchmark '{which}': use all, save, frames, startup, cli, firstframe, windowed, heaviest, menu, menuwindow, garage, mirrors or quality");
    return 2;
}

double windowSeconds = WindowedBench.DefaultSeconds;
if (which is "windowed" or "all" && args.Length > 1
    && !(double.TryParse(args[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out windowSeconds) && windowSeconds > 0))
{
    Console.Error.WriteLine($"'{args[1]}' is not a number of seconds above 0");
    return 2;
}

// The load average is watched through each benchmark: the figures are only as good as the machine was quiet.
var loads = new Dictionary<string, LoadRange>();

// Start-up first: it wants the first boot in the process.
var startup = which is "all" or "startup" ? Watched("startup", () => Print(StartupBench.Run())) : [];
var saves = which is "all" or "save" ? Watched("save", () => Print(SaveBench.Run())) : [];
var frames = which is "all" or "frames" ? Watched("frames", () => Print(FrameBench.Run())) : [];
var commandLine = which is "all" or "cli" ? Watched("cli", () => PrintSpread(CommandLineBench.Run())) : [];
var firstFrame = which is "all" or "firstframe" ? Watched("firstframe", () => PrintSpread(FirstFrameBench.Run())) : [];

// Last: each scene is its own game process in a window, and takes the longest.
var windowed = which is "all" or "windowed" ? Watched("windowed", () => WindowedBench.Run(windowSeconds)) : WindowedFigures.None;

if (which == "all")
{
    Console.WriteLine("wrote " + PerformanceReport.Write(saves, frames, startup, windowed, commandLine, firstFrame, loads));
}

return 0;

T Watched<T>(string name, Func<T> run)
{
    using var watch = new LoadWatch();
    var result = run();
    var load = watch.Stop();
    loads[name] = load;
    Console.WriteLine($"{name}: {load.Text}");
    return result;
}

static List<BenchResult> Print(IEnumerable<BenchResult> results)
{
    var list = new List<BenchResult>(results);
    foreach (var r in list)
    {
        Console.WriteLine(r.ToLine());
    }

    return list;
}

static List<SpreadResult> PrintSpread(IEnumerable<SpreadResult> results)
{
    var list = new List<SpreadResult>(results);
    foreach (var r in list)
    {
        Console.WriteLine(r.ToLine());
    }

    return list;
}
