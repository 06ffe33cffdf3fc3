/*
 * Steps a headless game for a fixed number of frames while the bot rides, and compares the traffic
 * manager's own count with a recount after each step. A vehicle is checked against its lane in the
 * frame it turns active. When a run finishes, its close passes and distance are added to the
 * totals before the next run starts. The totals are judged only at the end, together with the
 * exceptions the runtime has counted.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>
/// The whole world with the autopilot riding: ten simulated minutes in every location and traffic direction, with
/// the spawner's bookkeeping checked every frame and a fresh run after each crash, as a player would ride again.
/// </summary>
[Collection("GameState")]
public sealed class BotWorldRideTests
{
    private const double Minutes = 10;

    [Theory]
    [InlineData(Location.Highway, DifficultyMode.OneWay)]
    [InlineData(Location.Highway, DifficultyMode.TwoWay)]
    [InlineData(Location.Desert, DifficultyMode.OneWay)]
    [InlineData(Location.Desert, DifficultyMode.TwoWay)]
    [InlineData(Location.City, DifficultyMode.OneWay)]
    [InlineData(Location.City, DifficultyMode.TwoWay)]
    [InlineData(Location.Winter, DifficultyMode.OneWay)]
    [InlineData(Location.Winter, DifficultyMode.TwoWay)]
    public void Ten_minutes_of_bot_riding_keep_the_traffic_consistent_and_score_close_passes(Location location, DifficultyMode traffic)
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        BikeCatalogueSetup.Install(runtime);
        int closePasses = 0;
        int runs = 0;
        float distance = 0f;
        // Holds last frame's active flag by index in the traffic list, so the list may have 64
        // vehicles at most; a longer one would throw here.
        var wasActive = new bool[64];

        void StartRun()
        {
            runs++;
            RunLauncher.StartRunFromCommandLine(runtime, "Endless", location.ToString(), "Noon", traffic.ToString(), 5, bot: true);
            context.Host.RunFrames(2);
            // Cleared after the two opening frames, so vehicles already on the road count as newly
            // active and get their lane check on the next step.
            Array.Clear(wasActive);
        }

        StartRun();
        // Counts the loop's steps only; the two opening frames of each run come on top.
        long frames = (long)(Minutes * 60 / context.Host.FrameTime);
        for (long f = 0; f < frames; f++)
        {
            context.Host.Step();
            var manager = TrafficManager.Instance!;
            Assert.Equal(CountActive(manager), manager.activeTrafficVehicleCount);
            for (int i = 0; i < manager.trafficVehicles.Count; i++)
            {
                var v = manager.trafficVehicles[i].trafficMover;
                // Only the change from inactive to active is checked, because the rule is about
                // where a vehicle is put on the road, not about where it drives later.
                if (v.isActive && !wasActive[i])
                {
                    TrafficInvariants.AssertClearOfItsLane(manager, v);
                }

                wasActive[i] = v.isActive;
            }

            if (GameStateManager.gameState == GameState.Finished)
            {
                // Read before StartRun, while the instance still holds the finished run's totals.
                var run = GameManager.Instance!;
                closePasses += run.overtakeCount;
                distance += run.distanceInMeters;
                StartRun();
            }
        }

        // The run still under way when the loop ends never reached the branch above, so its totals
        // are added here.
        closePasses += GameManager.Instance!.overtakeCount;
        distance += GameManager.Instance!.distanceInMeters;
        Assert.Equal(0, runtime.ExceptionCount);
        Assert.True(closePasses > 0, $"no close pass in {Minutes} minutes ({runs} runs)");

        // A rider who mostly keeps going covers kilometres, not metres, in ten minutes.
        Assert.True(distance > 10000f, $"{distance:0} m in {runs} runs");
        // The first start counts too, so the bot may be started again twice at most. The 10,000 m
        // above means an average of about 16.7 m/s over the 600 seconds.
        Assert.True(runs <= 3, $"{runs} runs: the bot crashed too often");
    }

    /// <summary>
    /// Recounts from the movers' flags, independently of the counter that the manager keeps itself.
    /// </summary>
    private static int CountActive(TrafficManager manager)
    {
        int n = 0;
        foreach (var v in manager.trafficVehicles)
        {
            n += v.trafficMover.isActive ? 1 : 0;
        }

        return n;
    }
}
