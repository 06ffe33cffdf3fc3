using Lanesplit.Bench;

// One entry for every measurement: `dotnet run -c Release --project bench/Lanesplit.Bench -- [all|save|frames|startup]`, or `hunt [location]`.
// `all` also rewrites docs/PERFORMANCE.md with the figures.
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

if (which is not ("all" or "save" or "frames" or "startup"))
{
    Console.Error.WriteLine($"unknown benchmark '{which}': use all, save, frames or startup");
    return 2;
}

// Start-up first: it wants the first boot in the process.
var startup = which is "all" or "startup" ? Print(StartupBench.Run()) : [];
var saves = which is "all" or "save" ? Print(SaveBench.Run()) : [];
var frames = which is "all" or "frames" ? Print(FrameBench.Run()) : [];

if (which == "all")
{
    Console.WriteLine("wrote " + PerformanceReport.Write(saves, frames, startup));
}

return 0;

static List<BenchResult> Print(IEnumerable<BenchResult> results)
{
    var list = new List<BenchResult>(results);
    foreach (var r in list)
    {
        Console.WriteLine(r.ToLine());
    }

    return list;
}
