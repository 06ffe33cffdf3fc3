using System.Diagnostics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;

namespace Lanesplit.Bench;

/// <summary>
/// Start-up headless for a returning player (terms agreed, intro seen): the game's boot and its first frame, then on
/// to the menu, timed on the wall clock (the logo's own waits are simulated, so they cost only the frames); and the
/// build of each night run scene.
/// </summary>
internal static class StartupBench
{
    private const int WarmRounds = 10;
    private const double MenuTimeLimitSeconds = 60;

    public static IEnumerable<BenchResult> Run()
    {
        var results = new List<BenchResult>();

        // The first boot in the process pays for loading and compiling the code, as a real start does.
        var (firstFrame, menu) = BootOnce();
        results.Add(new BenchResult("boot + first frame, first in the process", firstFrame, firstFrame, firstFrame, "ms", 2000));
        results.Add(new BenchResult("boot to the menu, first in the process", menu, menu, menu, "ms", 2000));

        var warmFirst = new List<double>();
        var warmMenu = new List<double>();
        for (int i = 0; i < WarmRounds; i++)
        {
            var (f, m) = BootOnce();
            warmFirst.Add(f);
            warmMenu.Add(m);
        }

        results.Add(BenchResult.From("boot + first frame, warm", warmFirst, "ms", 2000));
        results.Add(BenchResult.From("boot to the menu, warm", warmMenu, "ms", 2000));

        foreach (var location in FrameBench.Locations)
        {
            results.Add(SceneLoad(location));
        }

        return results;
    }

    private static (double FirstFrame, double Menu) BootOnce()
    {
        using var host = BenchGame.NewHost();
        SaveReturningPlayer();
        long t0 = Stopwatch.GetTimestamp();
        GameBoot.Configure(host.Runtime, new GameBootOptions());
        host.Step();
        double firstFrame = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        bool reached = host.RunUntil(() => host.Runtime.Scenes.activeScene.name == SceneNames.menuScene, MenuTimeLimitSeconds);
        double menu = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (!reached)
        {
            throw new InvalidOperationException($"the menu did not open within {MenuTimeLimitSeconds} simulated seconds (scene '{host.Runtime.Scenes.activeScene.name}')");
        }

        return (firstFrame, menu);
    }

    private static void SaveReturningPlayer()
    {
        PlayerStats.hasAgreedTerms = true;
        SaveManager.SavePlayerTerms();
        PlainEntries.MarkIntroDone();
        GameRecords.ResetAllToDefaults();
    }

    /// <summary>Builds the run scene and runs the frame that swaps it in, from the menu's state, several times.</summary>
    private static BenchResult SceneLoad(Location location)
    {
        var times = new List<double>();
        using var host = BenchGame.NewHost();
        GameBoot.Configure(host.Runtime, new GameBootOptions { RunMode = "Endless", Location = location.ToString(), TimeOfDay = "Night", Traffic = "TwoWay", Bike = FrameBench.Bike });
        host.RunFrames(2);
        string scene = SceneNames.InGame(location, TimeOfDay.Night);
        for (int i = 0; i < WarmRounds + 1; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Runtime.Scenes.LoadScene(scene);
            host.Step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (i > 0)
            {
                times.Add(ms);
            }
        }

        return BenchResult.From($"{location} night run scene: build + first frame", times, "ms", 500);
    }
}
