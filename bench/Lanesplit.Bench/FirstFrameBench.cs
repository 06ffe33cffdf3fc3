using System.Text.Json;

namespace Lanesplit.Bench;

/// <summary>
/// How long a returning player waits for the first frame in the window, from the moment the operating system started
/// the process (the game's own clock, written to its report): the play command's build (ReadyToRun code, tiered PGO
/// off, as its runtime settings say), the same with tiered PGO on, the same build without ReadyToRun code (JIT only)
/// with and without tiered PGO, and the native build. The variants take turns in every round, so a moment of outside load touches one
/// start of each, not all the starts of one.
/// </summary>
internal static class FirstFrameBench
{
    public const int Rounds = 7;
    public const double GoalMs = 500;

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static List<SpreadResult> Run()
    {
        var builds = GameBuilds.Make();
        var pgoOff = new Dictionary<string, string> { ["DOTNET_TieredPGO"] = "0" };
        var pgoOn = new Dictionary<string, string> { ["DOTNET_TieredPGO"] = "1" };
        GameVariant[] variants =
        [
            GameVariant.Dotnet("JIT only, tiered PGO on", builds.JitDll, pgoOn),
            GameVariant.Dotnet("JIT only, tiered PGO off", builds.JitDll, pgoOff),
            GameVariant.Dotnet("JIT + ReadyToRun, tiered PGO on", builds.PlayDll, pgoOn),
            GameVariant.Dotnet("JIT + ReadyToRun, tiered PGO off (the play command)", builds.PlayDll),
            GameVariant.Executable("native (NativeAOT)", builds.Native),
        ];

        string player = ReturningPlayer.MakeFolder(builds.PlayDll);
        var times = new List<double>[variants.Length];
        for (int v = 0; v < variants.Length; v++)
        {
            times[v] = new List<double>(Rounds);
        }

        try
        {
            for (int round = 0; round < Rounds; round++)
            {
                for (int k = 0; k < variants.Length; k++)
                {
                    // A different variant goes first in each round.
                    int v = (k + round) % variants.Length;
                    times[v].Add(FirstFrame(variants[v], player));
                }
            }
        }
        finally
        {
            ReturningPlayer.Delete(player);
        }

        var results = new List<SpreadResult>();
        for (int v = 0; v < variants.Length; v++)
        {
            bool judged = variants[v].Name.Contains("ReadyToRun", StringComparison.Ordinal);
            results.Add(SpreadResult.Of("first frame, " + variants[v].Name, times[v], "ms", judged ? GoalMs : null));
        }

        return results;
    }

    private static double FirstFrame(GameVariant variant, string player)
    {
        string folder = ReturningPlayer.Copy(player);
        try
        {
            string report = Path.Combine(folder, "first.json");
            Tool.CheckInWindow(variant.File, variant.Arguments(["--data-dir", folder, "--windowed", "1280x720", "--frames", "1", "--report", report]), Limit, variant.Environment);
            using var doc = JsonDocument.Parse(File.ReadAllBytes(report));
            return doc.RootElement.GetProperty("firstFrameMs").GetDouble();
        }
        finally
        {
            ReturningPlayer.Delete(folder);
        }
    }
}
