using System.Diagnostics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu;

namespace Lanesplit.Bench;

/// <summary>
/// The menu headless: what one frame of the home view costs (game tick only), and how long the way from a run back
/// to the menu takes on the wall clock, from the results' home button to the menu's first frame, loading scene
/// included.
/// </summary>
internal static class MenuBench
{
    private const int Rounds = 8;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 900;
    private const double MenuFromRunGoalMs = 500;
    private const double FrameGoalMs = 0.5;

    public static IEnumerable<BenchResult> Run()
    {
        var frame = new List<double>();
        var fromRun = new List<double>();

        // Interleaved, so a moment of outside load touches one round of each rather than all of one.
        for (int round = 0; round < Rounds; round++)
        {
            fromRun.Add(MenuFromRun());
            frame.AddRange(MenuFrames(MeasuredFrames / Rounds));
        }

        return
        [
            BenchResult.From("menu home view, one headless frame", frame, "ms", FrameGoalMs),
            BenchResult.From("run to menu (loading scene included)", fromRun, "ms", MenuFromRunGoalMs),
        ];
    }

    private static List<double> MenuFrames(int count)
    {
        using var host = BenchGame.NewHost();
        GameBoot.Configure(host.Runtime, new GameBootOptions { Scene = SceneNames.menuScene });
        host.RunUntil(() => MenuManager.Instance != null, 10);
        MenuManager.Instance!.OnTouchToStartButtonClicked();
        host.RunFrames(WarmUpFrames);
        var times = new List<double>(count);
        for (int i = 0; i < count; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }

        return times;
    }

    /// <summary>An Endless ride of a few seconds, then home: the time until the menu has run its first frame.</summary>
    private static double MenuFromRun()
    {
        using var host = BenchGame.NewHost();
        GameBoot.Configure(host.Runtime, new GameBootOptions { RunMode = "Endless", Location = "City", TimeOfDay = "Night", Traffic = "TwoWay", Bike = FrameBench.Bike, Bot = true });
        host.RunSeconds(5);
        long t0 = Stopwatch.GetTimestamp();
        Utility.LoadScene(SceneNames.menuScene);
        bool reached = host.RunUntil(() => MenuManager.Instance is { } m && m.startScreen != null && host.Runtime.Scenes.activeScene.name == SceneNames.menuScene, 30);
        host.Step();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (!reached)
        {
            throw new InvalidOperationException("the menu did not open after the run");
        }

        return ms;
    }
}
