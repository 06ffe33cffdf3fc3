using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;

namespace Lanesplit.Bench;

/// <summary>
/// Finds which behaviour allocates in steady riding: rides the same seeded run once as it is and once with each
/// behaviour type switched off, and prints the types whose absence changes the bytes allocated. Switching a type off
/// changes the ride too, so the list is a lead to read the code by, not a verdict.
/// </summary>
internal static class AllocationHunt
{
    private const int Frames = 4000;

    public static void Run(Location location)
    {
        var (baseline, _) = Measure(location, null);
        Console.WriteLine($"{location}: {baseline} bytes over {Frames} steady frames with every behaviour on");
        var types = BehaviourTypes(location);
        foreach (var type in types)
        {
            var (bytes, frames) = Measure(location, type);
            if (bytes != baseline)
            {
                Console.WriteLine($"  without {type.FullName}: {bytes} bytes over {frames} frames");
            }
        }
    }

    private static List<Type> BehaviourTypes(Location location)
    {
        using var host = Start(location);
        var all = new List<Behaviour>();
        host.Runtime.FindObjectsOfType(all);
        var types = new List<Type>();
        foreach (var b in all)
        {
            if (!types.Contains(b.GetType()))
            {
                types.Add(b.GetType());
            }
        }

        return types;
    }

    private static (long Bytes, int Frames) Measure(Location location, Type? without)
    {
        using var host = Start(location);
        if (without != null)
        {
            var all = new List<Behaviour>();
            host.Runtime.FindObjectsOfType(all);
            foreach (var b in all)
            {
                if (b.GetType() == without)
                {
                    b.enabled = false;
                }
            }
        }

        long total = 0;
        int frames = 0;
        for (; frames < Frames && GameStateManager.gameState != GameState.Finished; frames++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            total += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return (total, frames);
    }

    private static HeadlessHost Start(Location location)
    {
        var host = BenchGame.NewHost();
        BikeCatalogueSetup.Install(host.Runtime, savedBikes: new SavedBikes());
        RunLauncher.StartRunFromCommandLine(host.Runtime, "Endless", location.ToString(), "Night", "TwoWay", FrameBench.Bike, bot: true);
        host.RunSeconds(FrameBench.WarmUpSeconds);
        return host;
    }
}
