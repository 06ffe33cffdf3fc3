using System.Diagnostics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Bench;

/// <summary>
/// Steady headless riding with the densest traffic (night, two-way, bot riding) in every location, booted and set up
/// as the command line's headless ride is (the game's audio on the silent backend, nothing drawn): the cost of one
/// whole frame, fixed steps and the mixer's turn included, its allocations, and how much faster than real time the
/// game runs.
/// </summary>
internal static class FrameBench
{
    public const int MeasuredFrames = 5000;

    /// <summary>A steady frame, fixed steps and the silent mixer included.</summary>
    public const double FrameGoalMs = 0.02;

    /// <summary>
    /// Each location is ridden this many times, taking turns, and the frames pooled: a moment of load from another
    /// tenant of the shared machine then slows a third of one location's frames, not all of them.
    /// </summary>
    public const int Rounds = 3;
    public const double WarmUpSeconds = 30;
    public const int Bike = 5;

    public static readonly Location[] Locations = [Location.Highway, Location.Desert, Location.City, Location.Winter];

    public static IEnumerable<BenchResult> Run()
    {
        // One ride first, not reported: the code is compiled and the process-wide text caches filled, as in any
        // game that has been played for a minute.
        RunOne(Location.Highway, MeasuredFrames / 2, new Ride());
        var rides = new Ride[Locations.Length];
        for (int i = 0; i < rides.Length; i++)
        {
            rides[i] = new Ride();
        }

        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < Locations.Length; i++)
            {
                RunOne(Locations[i], MeasuredFrames, rides[i]);
            }
        }

        var results = new List<BenchResult>();
        for (int i = 0; i < Locations.Length; i++)
        {
            results.AddRange(rides[i].Results(Locations[i]));
        }

        return results;
    }

    /// <summary>What the rides of one location measured, pooled over the rounds.</summary>
    private sealed class Ride
    {
        public readonly List<double> times = new(MeasuredFrames * Rounds);
        public readonly List<double> bytes = new(MeasuredFrames * Rounds);
        public int traffic;
        public int restarts;
        public int skipped;
        public int allocating;
        public double simulated;
        public double wall;

        public List<BenchResult> Results(Location location)
        {
            string left = skipped > 0 ? $", {skipped} frames after a bump left out" : "";
            string name = $"{location} ({traffic} vehicles at most, {restarts} crash{(restarts == 1 ? "" : "es")} in {Rounds} rides{left})";
            double speed = simulated / wall;
            int frames = times.Count;
            return
            [
                BenchResult.From($"{name}: frame", times, "ms", FrameGoalMs),
                BenchResult.From($"{name}: allocated per frame ({allocating} of {frames} frames allocated)", bytes, "bytes", 0, withMean: true),
                new BenchResult($"{name}: speed", speed, speed, speed, "× real time", 100, HigherIsBetter: true),
            ];
        }
    }

    /// <summary>Steady means riding: not the frames of a crash, a restart, or the blinking after one.</summary>
    private static bool IsSteady(Runtime runtime)
        => GameStateManager.gameState == GameState.Running && GameStateManager.motorState == MotorState.Going
            && runtime.FindObjectOfType<MotorMover>() is { isCrashed: false };

    private static void RunOne(Location location, int measuredFrames, Ride ride)
    {
        using var host = BenchGame.NewHost();

        // As the command line's headless ride: nothing draws the frames.
        host.Runtime.App.isDrawn = false;
        StartRun(host, location);
        host.RunSeconds(WarmUpSeconds);

        var times = ride.times;
        var bytes = ride.bytes;
        int goal = times.Count + measuredFrames;
        int restarts = 0;
        double simulated = 0;
        double wall = 0;
        bool why = Environment.GetEnvironmentVariable("LANESPLIT_BENCH_WHY") == "1";
        while (times.Count < goal)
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
                ride.skipped++;
                continue;
            }

            if (allocated > 0 && why)
            {
                var gm = GameManager.Instance;
                Console.WriteLine($"  frame {times.Count}: {allocated} B, overtakes {gm?.overtakeCount}, traffic {TrafficManager.Instance?.activeTrafficVehicleCount}, objects {host.Runtime.CountObjects()}, restarts {restarts}, time {host.SimulatedSeconds:0.00}, scene {host.Runtime.Scenes.activeScene.name}, countdown {gm?.isOnFirstCountdown}");
            }

            times.Add(ms);
            bytes.Add(allocated);
            ride.allocating += allocated > 0 ? 1 : 0;
            ride.traffic = Math.Max(ride.traffic, TrafficManager.Instance?.activeTrafficVehicleCount ?? 0);
        }

        ride.restarts += restarts;
        ride.simulated += simulated;
        ride.wall += wall;
    }

    private static void StartRun(HeadlessHost host, Location location)
    {
        // The game's own boot, as the command line's: the catalogue, the save and the game's audio on the silent backend.
        GameBoot.Configure(host.Runtime, new GameBootOptions { RunMode = "Endless", Location = location.ToString(), TimeOfDay = "Night", Traffic = "TwoWay", Bike = Bike, Bot = true });
        host.RunFrames(2);
    }
}
