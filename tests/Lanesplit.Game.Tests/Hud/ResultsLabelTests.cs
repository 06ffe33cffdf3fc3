/*
 * Ends a run through the HUD and checks the words on the results screen. The tests fill in the run
 * and the player's statistics first, call HandleGameOver, and then let the wait before the results
 * pass. A police run has its own end page in between, which has to be left before the title can be
 * read.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.GameOver;

namespace Lanesplit.Game.Tests.Hud;

/// <summary>What the results screen says: labelled columns, one title for the way the run ended, and help the first time.</summary>
[Collection("GameState")]
public sealed class ResultsLabelTests
{
    [Fact]
    public void The_columns_are_labelled_and_the_score_is_told_apart_from_the_cash()
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);
        f.Run.score = 123f;

        f.Hud.HandleGameOver();
        // The results open only after this wait; the extra tenth of a second carries the clock
        // past the limit.
        f.Seconds(GameOverRules.EndlessWait + 0.1);

        var results = f.Hud.results;
        Assert.True(results.isResultsShown);
        Assert.Equal("POINTS", results.lblResultScoreTitle!.text);
        Assert.Equal("RIDE", results.lblResultCountHeader!.text);
        Assert.Equal("CASH", results.lblResultMoneyHeader!.text);
        Assert.Equal("TOTAL CASH", results.lblResultTotalTitle!.text);
        Assert.True(results.lblResultCountHeader.visible && results.lblResultMoneyHeader.visible);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(12, false)]
    public void The_first_results_explain_what_counts_as_a_close_call(int runsBefore, bool explained)
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);
        // Set before the game over, because settling the run adds one to this count and the help
        // is meant for a player who had none.
        PlayerStats.lifetimePlayCount = runsBefore;
        f.Run.score = 50f;

        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);

        var note = f.Hud.results.lblCloseCallHelp!;
        Assert.Equal(explained, note.visible);
        // The text is checked in the hidden cases too, since only the label's visibility changes.
        Assert.Contains("close call", note.text, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(GameMode.Relax, true, "YOU GOT AWAY")]
    [InlineData(GameMode.Relax, false, "CRASHED!")]
    [InlineData(GameMode.Endless, false, "CRASHED!")]
    public void Each_way_a_run_ends_has_its_one_title(GameMode mode, bool won, string title)
    {
        using var f = new GameOverHudRun(mode, lives: 0);
        f.Run.isWinPolice = won;
        // A record far above the score of 10 keeps the Endless run from being a high score, which
        // would put its own title on this same line.
        PlayerStats.localMaxScoreEndlessOneWay = 1_000_000;
        f.Run.score = 10f;

        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);
        if (mode == GameMode.Relax)
        {
            // The police run's own end page comes first; its way on leads to the results.
            Assert.True(f.Hud.policeEnd.isShown);
            f.Hud.policeEnd.OnNext();
        }

        Assert.Equal(title, f.Hud.results.lblResultLine!.text);
        Assert.False(f.Hud.results.lblResultLineNegative!.visible);
    }
}
