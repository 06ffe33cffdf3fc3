using System.Numerics;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Run;

[Collection("GameState")]
public sealed class StandInHudTests
{
    /// <summary>
    /// Steps the host once after the launch, before looking up the HUD and the run that the tests
    /// need.
    /// </summary>
    private static (GameTestContext context, StandInHud hud, GameManager run) StartRun(string mode)
    {
        var context = new GameTestContext();
        BikeCatalogueSetup.Install(context.Runtime);
        RunLauncher.StartRunFromCommandLine(context.Runtime, mode, "Highway", "Noon", "OneWay", 0);
        context.Host.Step();
        return (context, context.Runtime.FindObjectOfType<StandInHud>()!, GameManager.Instance!);
    }

    [Fact]
    public void The_count_down_releases_the_clock_after_a_second_and_a_half()
    {
        var (context, _, run) = StartRun("TimeTrial");
        // A using declaration cannot deconstruct a tuple, so the context gets a second local that
        // disposes it.
        using var _ = context;

        context.Host.RunSeconds(1.4);
        Assert.True(run.isOnFirstCountdown);
        Assert.Equal(100f, run.timeLeft);
        context.Host.RunSeconds(0.2);

        Assert.False(run.isOnFirstCountdown);
        context.Host.RunSeconds(1);
        // A release at 1.5 s leaves about 1.1 s of running clock by now, so roughly 98.9 of the
        // 100 seconds remain.
        Assert.InRange(run.timeLeft, 98.8f, 99.2f);
    }

    [Fact]
    public void Ending_the_run_finishes_it_once_and_shows_the_panel_after_a_pause()
    {
        var (context, hud, run) = StartRun("Endless");
        using var _ = context;
        context.Host.RunSeconds(2);

        run.EndRun();
        // The repeated call must leave the run finished and the panel still waiting for its delay.
        run.EndRun();
        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        Assert.False(hud.isPanelGameOverActive);
        context.Host.RunSeconds(StandInHud.GameOverDelay + 0.1);

        Assert.True(hud.isPanelGameOverActive);
    }

    [Fact]
    public void A_won_police_run_stays_running_until_its_panel()
    {
        var (context, hud, run) = StartRun("Relax");
        using var _ = context;
        run.isWinPolice = true;

        // Unlike EndRun, which finishes the run at once, a police win keeps it running until the
        // delay has passed.
        hud.HandleGameOver();
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        context.Host.RunSeconds(StandInHud.GameOverDelay + 0.1);

        Assert.Equal(GameState.Finished, GameStateManager.gameState);
        Assert.True(hud.isPanelGameOverActive);
    }

    [Theory]
    [InlineData(570f, -290f)]
    [InlineData(-570f, -290f)]
    public void The_stand_in_pads_press_and_release_the_controls(float x, float y)
    {
        var (context, _, _) = StartRun("Endless");
        using var __ = context;
        var controls = InputController.Instance!;
        var at = context.Runtime.UI.CanvasToScreen(new Vector2(x, y));

        // The hook sets the pointer again before the frames run, so releasing the pad means
        // replacing the hook, as done below.
        context.Host.BeforeFrame = rt => rt.Input.SetPointer(at, held: true);
        context.Host.RunFrames(2);
        Assert.True(x > 0f ? controls.rightThrottlePressed : controls.leftButtonPressed);

        context.Host.BeforeFrame = rt => rt.Input.SetPointer(at, held: false);
        context.Host.RunFrames(2);
        Assert.False(x > 0f ? controls.rightThrottlePressed : controls.leftButtonPressed);
    }
}
