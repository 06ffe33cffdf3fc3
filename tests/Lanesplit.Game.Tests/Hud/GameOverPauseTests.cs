/*
 * Checks when Escape may pause a run and where the results screen leads. The pause tests switch
 * the count-down flag and the game state by hand around HandleEscape, while the leaving test ends
 * a run first and then reads the scene name left in Globals.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Hud.GameOver;
using Lanesplit.Game.Hud.Live;

namespace Lanesplit.Game.Tests.Hud;

[Collection("GameState")]
public sealed class GameOverPauseTests
{
    [Fact]
    public void Escape_pauses_a_running_run_and_again_counts_down_back_into_it()
    {
        using var f = new GameOverHudRun(GameMode.Endless);

        f.Hud.HandleEscape();
        Assert.True(f.Hud.pause.isPanelPauseActive);
        Assert.True(f.Hud.pause.panelPause!.visible);
        Assert.True(Utility.IsGamePaused());

        f.Hud.HandleEscape();
        Assert.False(f.Hud.pause.isPanelPauseActive);
        // The panel closes at once, but the game gets four count-down steps plus 0.1 s before it
        // has to be unpaused.
        f.Seconds((4 * Countdown.Step) + 0.1);
        Assert.False(Utility.IsGamePaused());
        Assert.Equal(GameState.Running, GameStateManager.gameState);
    }

    [Fact]
    public void No_pause_during_the_first_count_down_or_after_the_end()
    {
        using var f = new GameOverHudRun(GameMode.Endless);
        f.Run.isOnFirstCountdown = true;
        f.Hud.HandleEscape();
        Assert.False(f.Hud.pause.isPanelPauseActive);

        // With the flag cleared again, only the Finished state is left to block the pause.
        f.Run.isOnFirstCountdown = false;
        GameStateManager.gameState = GameState.Finished;
        f.Hud.HandleEscape();
        Assert.False(f.Hud.pause.isPanelPauseActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_from_the_results_blacks_out_and_then_opens_the_menu_or_the_run_again(bool home)
    {
        // Without lives no continue is offered, so the results are open after the wait.
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);
        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);

        if (home)
        {
            f.Hud.results.OnResultsHome();
        }
        else
        {
            f.Hud.OnResultsRestart();
        }

        Assert.True(f.Hud.isLeavingScene);
        // The blackout is complete before any frame passes; the scene name is checked only after
        // the leave delay.
        Assert.Equal(1f, f.Hud.modals.modalBackgroundLevel2!.alpha);
        Assert.True(f.Hud.modals.modalBackgroundLevel2.visible);
        f.Seconds(SceneExit.LeaveDelayFinished + 0.05);
        string expected = home ? SceneNames.menuScene : SceneNames.InGame(GameStateManager.location, GameStateManager.timeOfDay);
        Assert.Equal(expected, Globals.sceneToBeLoaded);
    }
}
