using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Bot;

/// <summary>
/// Three simulated minutes of the autopilot on two-way roads, where the oncoming lanes are the danger: it rides them
/// through without a crash, still mostly fast and still scoring close passes.
/// </summary>
[Collection("GameState")]
public sealed class BotTwoWayRideTests
{
    private const double Seconds = 180;

    [Theory]
    [InlineData(Location.Highway, 1)]
    [InlineData(Location.Highway, 2)]
    [InlineData(Location.City, 3)]
    [InlineData(Location.City, 4)]
    public void Three_minutes_on_a_two_way_road_end_without_a_crash(Location location, int seed)
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        runtime.Random.Reseed(seed);
        BikeCatalogueSetup.Install(runtime);
        RunLauncher.StartRunFromCommandLine(runtime, "Endless", location.ToString(), "Noon", "TwoWay", 5, bot: true);
        context.Host.RunFrames(2);
        double end = context.Host.SimulatedSeconds + Seconds;
        while (context.Host.SimulatedSeconds < end && GameStateManager.gameState != GameState.Finished)
        {
            context.Host.Step();
        }

        var run = GameManager.Instance!;
        var bike = run.motorMover!;
        Assert.False(bike.isCrashed, $"crashed after {run.distanceInMeters:0} m");
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.True(run.overtakeCount > 0, "no close pass");

        // Well over half the bike's top speed on average, count-down and traffic included.
        float topUnits = bike.GetMaxSpeed();
        Assert.True(run.distanceInMeters > topUnits * 0.5f * (float)Seconds, $"{run.distanceInMeters:0} m at a top speed of {topUnits:0.0} a second");
    }
}
