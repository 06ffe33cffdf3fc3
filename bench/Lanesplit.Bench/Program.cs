using Lanesplit.Bench;

// One entry for every measurement: `dotnet run -c Release --project bench/Lanesplit.Bench -- [all|save]`.
string which = args.Length > 0 ? args[0] : "all";
var results = new List<BenchResult>();
if (which is "all" or "save")
{
    results.AddRange(SaveBench.Run());
}

if (results.Count == 0)
{
    Console.Error.WriteLine($"unknown benchmark '{which}': use all or save");
    return 2;
}

foreach (var r in results)
{
    Console.WriteLine(r.ToLine());
}

return 0;
