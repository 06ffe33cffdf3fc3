using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.Soak;

/// <summary>
/// The bot rides every mode for minutes on end, riding again after each crash as a player would. Nothing throws;
/// every run starts with the same objects, behaviours and routines as the one before (nothing is left behind);
/// within a run the traffic pool keeps its size, nothing but the on-demand police cars and cash adds objects after
/// the warm-up, and the police pool stays small; the managed heap does not climb. The short version runs in every test
/// run; LANESPLIT_LONG_SOAK=1 makes each mode ride for 30 minutes.
/// </summary>
[Collection("GameState")]
public sealed class BotSoakTests
{
    private const string LongSoakVariable = "LANESPLIT_LONG_SOAK";
    private const double ShortMinutes = 2.5;
    private const double LongMinutes = 30;
    private const double WarmUpSeconds = 40;
    private const double SampleEverySeconds = 5;

    /// <summary>The heap may breathe (the log, a grown list's slack, a cached text) but not climb with the time ridden.</summary>
    private const long HeapSlackBytes = 2 * 1024 * 1024;

    /// <summary>Police cars are kept once made; the chase never needs more than this many at once.</summary>
    private const int PolicePoolLimit = 8;

    private static double Minutes => Environment.GetEnvironmentVariable(LongSoakVariable) == "1" ? LongMinutes : ShortMinutes;

    [Theory]
    [InlineData(GameMode.Career, Location.Highway, DifficultyMode.OneWay)]
    [InlineData(GameMode.Endless, Location.City, DifficultyMode.TwoWay)]
    [InlineData(GameMode.TimeTrial, Location.Desert, DifficultyMode.TwoWay)]
    [InlineData(GameMode.Relax, Location.Winter, DifficultyMode.OneWay)]
    public void Bot_riding_for_minutes_throws_nothing_and_grows_nothing_after_the_warm_up(GameMode mode, Location location, DifficultyMode traffic)
    {
        using var context = new GameTestContext();
        var host = context.Host;
        var runtime = context.Runtime;
        runtime.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        BikeCatalogueSetup.Install(runtime);
        var runStarts = new List<SoakSample>();
        var samples = new List<SoakSample>();

        void StartRun()
        {
            RunLauncher.StartRunFromCommandLine(runtime, mode.ToString(), location.ToString(), "Night", traffic.ToString(), 5, bot: true);
            host.RunFrames(2);
            runStarts.Add(Sample(runtime));
        }

        StartRun();
        double nextSample = WarmUpSeconds;
        double end = Minutes * 60;
        long heapAfterWarmUp = 0;
        while (host.SimulatedSeconds < end)
        {
            host.Step();
            if (GameStateManager.gameState == GameState.Finished)
            {
                StartRun();
            }

            if (host.SimulatedSeconds >= nextSample)
            {
                heapAfterWarmUp = samples.Count == 0 ? GC.GetTotalMemory(forceFullCollection: true) : heapAfterWarmUp;
                samples.Add(Sample(runtime));
                nextSample += SampleEverySeconds;
            }
        }

        long heapGrowth = GC.GetTotalMemory(forceFullCollection: true) - heapAfterWarmUp;
        Assert.Equal(0, runtime.ExceptionCount);
        Assert.True(samples.Count >= 10, $"{samples.Count} samples");

        // Each run is the same scene built afresh; anything more at a later start was left behind by an earlier run.
        for (int i = 1; i < runStarts.Count; i++)
        {
            // The very first run also runs the process's one-time routines, so later ones may have fewer, never more.
            var first = runStarts[0];
            var later = runStarts[i];
            bool same = later.Objects == first.Objects && later.Behaviours == first.Behaviours && later.Routines <= first.Routines
                && later.TrafficPool == first.TrafficPool && later.PolicePool == first.PolicePool && later.CashPool == first.CashPool;
            Assert.True(same, $"run {i + 1} started with {later}, the first with {first}");
        }

        // Counts rise and fall as a run goes and starts again; what the first half reached, the second must not pass.
        int half = samples.Count / 2;
        string report = $"{runStarts.Count} runs; first half {Peaks(samples, 0, half)}, second half {Peaks(samples, half, samples.Count)}";
        Assert.True(Peaks(samples, half, samples.Count).FixedObjects <= Peaks(samples, 0, half).FixedObjects, "objects grew: " + report);
        foreach (var s in samples)
        {
            Assert.True(s.TrafficPool == runStarts[0].TrafficPool, "the traffic pool changed size: " + report);
            Assert.True(s.PolicePool <= PolicePoolLimit, "the police pool keeps growing: " + report);
        }

        Assert.True(heapGrowth <= HeapSlackBytes, $"managed heap grew by {heapGrowth} bytes: {report}");
    }

    private static SoakSample Sample(Runtime runtime)
    {
        var traffic = TrafficManager.Instance;
        int objects = runtime.CountObjects();
        int onDemand = 0;
        int cash = 0;
        if (traffic != null)
        {
            foreach (var car in traffic.police.listPoolAiCarPolice)
            {
                onDemand += CountTree(car.transform);
            }

            if (traffic.police.moneyCar != null)
            {
                cash = traffic.police.moneyCar.listCash.Count;
                foreach (var pickup in traffic.police.moneyCar.listCash)
                {
                    onDemand += CountTree(pickup.transform);
                }
            }
        }

        return new SoakSample(
            objects,
            objects - onDemand,
            runtime.BehaviourCount,
            runtime.Routines.Count,
            traffic?.trafficVehicles.Count ?? 0,
            traffic?.police.listPoolAiCarPolice.Count ?? 0,
            cash);
    }

    private static int CountTree(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.childCount; i++)
        {
            n += CountTree(t.GetChild(i));
        }

        return n;
    }

    private static SoakSample Peaks(List<SoakSample> samples, int from, int to)
    {
        int objects = 0, fixedObjects = 0, behaviours = 0, routines = 0, pool = 0, police = 0, cash = 0;
        for (int i = from; i < to; i++)
        {
            var s = samples[i];
            objects = Math.Max(objects, s.Objects);
            fixedObjects = Math.Max(fixedObjects, s.FixedObjects);
            behaviours = Math.Max(behaviours, s.Behaviours);
            routines = Math.Max(routines, s.Routines);
            pool = Math.Max(pool, s.TrafficPool);
            police = Math.Max(police, s.PolicePool);
            cash = Math.Max(cash, s.CashPool);
        }

        return new SoakSample(objects, fixedObjects, behaviours, routines, pool, police, cash);
    }
}
