using System.Diagnostics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Bench;

/// <summary>
/// Steady headless riding with the densest traffic (night, two-way, bot riding) in every location: the cost of one
/// whole frame, fixed steps included, its allocations, and how much faster than real time the game runs.
/// </summary>
internal static class FrameBench
{
    public const int MeasuredFrames = 5000;
    public const double WarmUpSeconds = 30;
    public const int Bike = 5;

    public static readonly Location[] Locations = [Location.Highway, Location.Desert, Location.City, Location.Winter];

    public static IEnumerable<BenchResult> Run()
    {
        // One ride first, not reported: the code is compiled and the process-wide text caches filled, as in any
        // game that has been played for a minute.
        RunOne(Location.Highway, MeasuredFrames / 2);
        var results = new List<BenchResult>();
        foreach (var location in Locations)
        {
            results.AddRange(RunOne(location, MeasuredFrames));
        }

        return results;
    }

    /// <summary>Steady means riding: not the frames of a crash, a restart, or the blinking after one.</summary>
    private static bool IsSteady(Runtime runtime)
        => GameStateManager.gameState == GameState.Running && GameStateManager.motorState == MotorState.Going
            && runtime.FindObjectOfType<MotorMover>() is { isCrashed: false };

    private static List<BenchResult> RunOne(Location location, int measuredFrames)
    {
        using var host = BenchGame.NewHost();
        BikeCatalogueSetup.Install(host.Runtime);
        StartRun(host, location);
        host.RunSeconds(WarmUpSeconds);

        var times = new List<double>(measuredFrames);
        var bytes = new List<double>(measuredFrames);
        int traffic = 0;
        int restarts = 0;
        int skipped = 0;
        int allocating = 0;
        double simulated = 0;
        double wall = 0;
        bool why = Environment.GetEnvironmentVariable("LANESPLIT_BENCH_WHY") == "1";
        while (times.Count < measuredFrames)
        {
            bool steadyBefore = IsSteady(host.Runtime);
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Speed counts every frame, crashes included: that is the game running as it does.
            simulated += host.FrameTime;
            wall += ms / 1000.0;
            if (GameStateManager.gameState == GameState.Finished)
            {
                restarts++;
                long r0 = Stopwatch.GetTimestamp();
                StartRun(host, location);
                host.RunSeconds(2);
                wall += Stopwatch.GetElapsedTime(r0).TotalSeconds;
                simulated += 2;
                continue;
            }

            if (!steadyBefore || !IsSteady(host.Runtime))
            {
                skipped++;
                continue;
            }

            if (allocated > 0 && why)
            {
                var gm = GameManager.Instance;
                Console.WriteLine($"  frame {times.Count}: {allocated} B, overtakes {gm?.overtakeCount}, traffic {TrafficManager.Instance?.activeTrafficVehicleCount}, objects {host.Runtime.CountObjects()}, restarts {restarts}, time {host.SimulatedSeconds:0.00}, scene {host.Runtime.Scenes.activeScene.name}, countdown {gm?.isOnFirstCountdown}");
            }

            times.Add(ms);
            bytes.Add(allocated);
            allocating += allocated > 0 ? 1 : 0;
            traffic = Math.Max(traffic, TrafficManager.Instance?.activeTrafficVehicleCount ?? 0);
        }

        string left = skipped > 0 ? $", {skipped} frames after a bump left out" : "";
        string name = $"{location} ({traffic} vehicles at most, {restarts} crash{(restarts == 1 ? "" : "es")}{left})";
        double speed = simulated / wall;
        return
        [
            BenchResult.From($"{name}: frame", times, "ms", 0.1),
            BenchResult.From($"{name}: allocated per frame ({allocating} of {measuredFrames} frames allocated)", bytes, "bytes", 0, withMean: true),
            new BenchResult($"{name}: speed", speed, speed, speed, "× real time", 100, HigherIsBetter: true),
        ];
    }

    private static void StartRun(HeadlessHost host, Location location)
    {
        RunLauncher.StartRunFromCommandLine(host.Runtime, "Endless", location.ToString(), "Night", "TwoWay", Bike, bot: true);
        host.RunFrames(2);
    }
}
