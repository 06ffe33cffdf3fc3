/*
 * Rides a whole chase in the simulated host, from launch to results, with the autopilot steering.
 * The test only brings the finish closer and then watches; it opens no box and presses no button,
 * so those steps have to happen without it. GameManager and InGameHUDManager are read after the
 * run is up, because their instances belong to it.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Hud.Police;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Rules;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Police;

/// <summary>A police chase ridden by the autopilot to its finish: the win page, a box opened, on to the results.</summary>
[Collection("GameState")]
public sealed class PoliceRideTests
{
    [Fact]
    public void AChaseWonByTheAutopilotOpensABoxAndEndsOnTheResults()
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        BikeCatalogueSetup.Install(runtime);
        RunLauncher.StartRunFromCommandLine(runtime, "Relax", "Desert", "Noon", "OneWay", 3, bot: true);
        Assert.True(context.Host.RunUntil(() => GameStateManager.gameState == GameState.Running && GameManager.Instance != null, 30));

        var run = GameManager.Instance!;
        // Puts the finish 150 m ahead of the bike's present position, so the chase ends well
        // within the time limit.
        run.distancePolice = run.distanceInMeters + 150f;
        var hud = InGameHUDManager.Instance!;
        bool sawWinPage = false;
        Assert.True(
            context.Host.RunUntil(
                () =>
                {
                    // Remembers that the win page was seen, since it has gone again by the time
                    // the results end the wait.
                    sawWinPage |= hud.policeEnd is { isShown: true, isWinPage: true };
                    return hud.isResultsShown;
                },
                300),
            "the chase never reached the results");
        Assert.True(run.isWinPolice);
        Assert.True(sawWinPage, "the win page was skipped");
        Assert.InRange(hud.policeEnd.openedBox, 0, PoliceEndScreen.BoxCount - 1);
        Assert.Equal(1, PoliceEndScreen.NumBoxOpen);
        // Ending the ride must have stored its time, which keeps the chase locked at the current
        // game time.
        Assert.True(PoliceModeReset.IsLocked(PoliceModeReset.UnlockTime(PoliceModeReset.ReadStored(GameClock.Now), GameClock.Now), GameClock.Now));
        Assert.Equal(0, runtime.ExceptionCount);
    }
}
