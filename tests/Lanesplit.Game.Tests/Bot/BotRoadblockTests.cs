using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.Bot;

/// <summary>The autopilot in a police chase with roadblocks only (no police bikes): it must get past every one.</summary>
[Collection("GameState")]
public sealed class BotRoadblockTests
{
    [Theory]
    [InlineData("City", "OneWay", 1)]
    [InlineData("City", "OneWay", 2)]
    [InlineData("City", "TwoWay", 1)]
    [InlineData("City", "TwoWay", 2)]
    [InlineData("Desert", "TwoWay", 1)]
    public void The_bot_rides_past_every_roadblock_and_never_stays_stopped(string location, string traffic, int seed)
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        rt.Random.Reseed(seed);
        context.Host.FrameTime = 0.02;
        BikeCatalogueSetup.Install(rt);
        RunLauncher.StartRunFromCommandLine(rt, "Relax", location, "Noon", traffic, 0, bot: true);
        context.Host.Step();
        context.Host.Step();
        var manager = TrafficManager.Instance!;
        manager.police.aiPoliceObj = null;

        bool underway = false;
        float slowFor = 0f;
        float longestSlow = 0f;
        for (int frame = 0; frame < 90 * 50 && GameStateManager.gameState != GameState.Finished; frame++)
        {
            context.Host.Step();
            var bike = GameManager.Instance!.motorMover!;

            // Counted once the bike has got going after the start.
            underway |= bike.GetSpeedKmh() > 60f;
            slowFor = underway && bike.GetSpeedKmh() < 40f ? slowFor + 0.02f : 0f;
            longestSlow = MathF.Max(longestSlow, slowFor);
        }

        Assert.Equal(0, GameManager.Instance!.crashCount);
        Assert.NotEqual(GameState.Finished, GameStateManager.gameState);
        Assert.True(manager.police.policeCarsReleased >= 6, $"{manager.police.policeCarsReleased} police cars");
        Assert.True(longestSlow < 4f, $"stood below 40 km/h for {longestSlow:F1} s");
    }
}
