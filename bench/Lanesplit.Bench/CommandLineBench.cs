namespace Lanesplit.Bench;

/// <summary>
/// The headless ride as a player or a script runs it from the command line, process start and exit included:
/// ten minutes of a night endless run in the city with two-way traffic and the bot riding, with the game's audio
/// set up as it is for a player (silent without a device). The play command's build (ReadyToRun), the same with
/// tiered PGO on, the JIT-only build and the native build take turns in every round; their reports must agree to the
/// last value.
/// </summary>
internal static class CommandLineBench
{
    public const int Rounds = 5;
    public const double RideSeconds = 600;
    public const double JitGoal = 400;
    public const double NativeGoal = 1000;

    public static readonly string[] Ride =
    [
        "--headless", "--seed", "1", "--run", "Endless", "--location", "City", "--time", "Night", "--traffic", "TwoWay",
        "--bike", "0", "--bot", "--seconds", "600",
    ];

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    public static List<SpreadResult> Run()
    {
        var builds = GameBuilds.Make();
        GameVariant[] variants =
        [
            GameVariant.Dotnet("JIT + ReadyToRun (the play command's build)", builds.PlayDll),
            GameVariant.Dotnet("the same, tiered PGO on", builds.PlayDll, new Dictionary<string, string> { ["DOTNET_TieredPGO"] = "1" }),
            GameVariant.Dotnet("JIT only", builds.JitDll),
            GameVariant.Executable("native (NativeAOT)", builds.Native),
        ];
        double[] goals = [JitGoal, JitGoal, JitGoal, NativeGoal];
        var speeds = new List<double>[variants.Length];
        var walls = new List<double>[variants.Length];
        for (int v = 0; v < variants.Length; v++)
        {
            speeds[v] = new List<double>(Rounds);
            walls[v] = new List<double>(Rounds);
        }

        string? firstReport = null;
        int disagreements = 0;
        for (int round = 0; round < Rounds; round++)
        {
            for (int k = 0; k < variants.Length; k++)
            {
                int v = (k + round) % variants.Length;
                var (wall, report) = RideOnce(variants[v]);
                walls[v].Add(wall);
                speeds[v].Add(RideSeconds / (wall / 1000.0));
                firstReport ??= report;
                disagreements += report == firstReport ? 0 : 1;
            }
        }

        var results = new List<SpreadResult>();
        for (int v = 0; v < variants.Length; v++)
        {
            results.Add(SpreadResult.Of($"{RideSeconds:0} s ride from the command line, {variants[v].Name}: wall time", walls[v], "ms", null));
            results.Add(SpreadResult.Of($"{RideSeconds:0} s ride from the command line, {variants[v].Name}: speed", speeds[v], "× real time", goals[v], higherIsBetter: true));
        }

        results.Add(new SpreadResult("rides whose report differs from the first", disagreements, disagreements, disagreements, Rounds * variants.Length, "rides", 0));
        return results;
    }

    private static (double WallMs, string Report) RideOnce(GameVariant variant)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string report = Path.Combine(folder, "ride.json");
            var run = Tool.Check(variant.File, variant.Arguments([.. Ride, "--data-dir", folder, "--report", report]), Limit, variant.Environment);
            return (run.WallMs, File.ReadAllText(report));
        }
        finally
        {
            ReturningPlayer.Delete(folder);
        }
    }
}
