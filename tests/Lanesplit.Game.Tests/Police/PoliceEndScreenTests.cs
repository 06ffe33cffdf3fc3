/*
 * Drives a chase from its end through the police page to the results, using a GameOverHudRun with
 * simulated time. The End helper finishes the run as won or lost and returns the shown page; the
 * tests then press its buttons by calling OpenBox, OnNext, OnContinueVideo or HandleEscape.
 * Rewards are checked against PlayerStats, the box count and the rest time against the preference
 * store.
 */
using Lanesplit.Engine.Prefs;
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Police;
using Lanesplit.Game.Menu.Panels;
using Lanesplit.Game.Rules;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Tests.Hud;

namespace Lanesplit.Game.Tests.Police;

/// <summary>
/// The police run's end: a win leads to the loot boxes, a loss to the ride-on offer, both on to the results; the
/// box pays its drawn reward once and is counted in the save; the chase rests for an hour from the end.
/// </summary>
[Collection("GameState")]
public sealed class PoliceEndScreenTests
{
    /// <summary>
    /// The result has to be set before EndRun, which picks the page from it. Three simulated
    /// seconds let the page appear, and neither the results nor the normal continue offer may show
    /// beside it.
    /// </summary>
    private static PoliceEndScreen End(GameOverHudRun f, bool won)
    {
        f.Run.isWinPolice = won;
        f.Run.EndRun();
        f.Seconds(3);
        var end = f.Hud.policeEnd;
        Assert.True(end.isShown, "no police end screen");
        Assert.Equal(won, end.isWinPage);
        Assert.False(f.Hud.isResultsShown);
        Assert.False(f.Hud.isContinueActive);
        return end;
    }

    [Fact]
    public void AWinShowsTheBoxesAndTheOpenedOnePaysItsDrawOnceThenTheResults()
    {
        using var f = new GameOverHudRun(GameMode.Relax);
        var end = End(f, won: true);
        Assert.Equal("YOU GOT AWAY!", end.lblTitle!.text);
        Assert.All(end.boxes, b => Assert.True(b.activeInHierarchy && b.interactable));
        Assert.False(end.btnNext!.activeInHierarchy);
        Assert.False(end.btnContinueVideo!.activeInHierarchy);

        const int seed = 4242;
        // Replaces the page's draw before a box is opened, while a second draw with the same seed
        // foretells the reward. The owned-bike answer is true, so a bike never comes up and Paid
        // needs no case for it.
        end.Draw = new PoliceLootDraw(new RandomStream(seed), () => true);
        var expected = new PoliceLootDraw(new RandomStream(seed), () => true).GetItemCollectReal();
        // Taken after the run has ended, so the difference below is the box's payment alone.
        int cash = PlayerStats.totalCash, gold = PlayerStats.totalGold;

        end.OpenBox(1);
        Assert.Equal(1, end.openedBox);
        Assert.Equal(expected, end.reward!.collect);
        Assert.Equal(expected, end.shown[1].collect);
        Assert.Equal(1, PoliceEndScreen.NumBoxOpen);
        var (paidCash, paidGold) = Paid(expected);
        Assert.Equal((cash + paidCash, gold + paidGold), (PlayerStats.totalCash, PlayerStats.totalGold));
        Assert.All(end.boxes, b => Assert.False(b.interactable));
        Assert.True(end.btnNext.activeInHierarchy);

        // Another box on the same page opens nothing and pays nothing.
        end.OpenBox(0);
        Assert.Equal((1, 1), (end.openedBox, PoliceEndScreen.NumBoxOpen));
        Assert.Equal(cash + paidCash, PlayerStats.totalCash);

        end.OnNext();
        Assert.False(end.isShown);
        Assert.True(f.Hud.isResultsShown);
        Assert.Equal("YOU GOT AWAY", f.Hud.results.lblResultLine!.text);
    }

    /// <summary>
    /// Every kind brings the bonus cash, and the cash and gold kinds add their own amount: cash_1
    /// pays 1000 plus the bonus. Paint, decals and gloves fall to the default, the bonus alone.
    /// </summary>
    private static (int cash, int gold) Paid(Collect kind) => kind switch
    {
        Collect.cash_1 => (1000 + ItemRate.BonusCash, 0),
        Collect.cash_2 => (2000 + ItemRate.BonusCash, 0),
        Collect.gold_1 => (ItemRate.BonusCash, 1),
        Collect.gold_2 => (ItemRate.BonusCash, 2),
        _ => (ItemRate.BonusCash, 0),
    };

    [Fact]
    public void TheCountOfOpenedBoxesIsKeptInTheSaveAcrossRuns()
    {
        var prefs = new MemoryPreferenceStore();
        // Each pass disposes its run before the next begins, so the count can reach 2 only through
        // the shared preferences.
        for (int run = 1; run <= 2; run++)
        {
            using var f = new GameOverHudRun(GameMode.Relax, prefs: prefs);
            var end = End(f, won: true);
            end.OpenBox(2);
            Assert.Equal(run, prefs.GetInt(PlainEntries.numBoxOpen, 0));
        }
    }

    /// <summary>
    /// One life allows one ride-on. OpenBox does nothing on the lost page, and the page stays up
    /// until the reward break is over; only then is the life spent and the continue counted.
    /// </summary>
    [Fact]
    public void ALossOffersOneRideOnThroughTheRewardBreakThenOnlyTheResults()
    {
        using var f = new GameOverHudRun(GameMode.Relax, lives: 1);
        var end = End(f, won: false);
        Assert.Equal("BUSTED!", end.lblTitle!.text);
        Assert.All(end.boxes, b => Assert.False(b.activeInHierarchy));
        Assert.True(end.btnContinueVideo!.activeInHierarchy);
        end.OpenBox(0);
        Assert.Equal(0, PoliceEndScreen.NumBoxOpen);

        end.OnContinueVideo();
        Assert.True(RewardBreak.IsShowing);
        Assert.True(end.isShown, "the page left before the break was over");
        f.Seconds(RewardBreak.BreakSeconds + 0.5);
        Assert.False(end.isShown);
        Assert.Equal(0, GameStateManager.lifeCount);
        Assert.Equal(1, PlayerStats.lifetimeContinued);

        // Caught again with no ride on left: the page offers only the results.
        f.Seconds(5);
        // Set by hand so that the same run can be ended a second time.
        GameStateManager.gameState = GameState.Running;
        end = End(f, won: false);
        Assert.False(end.btnContinueVideo!.activeInHierarchy);
        // With no life left the call must be ignored even though it bypasses the hidden button.
        // Escape then acts as the way on to the results.
        end.OnContinueVideo();
        Assert.False(RewardBreak.IsShowing);
        Assert.True(end.HandleEscape());
        Assert.True(f.Hud.isResultsShown);
    }

    /// <summary>
    /// Times count from the context's fixed clock: 59 minutes later the chase is still locked, 61
    /// minutes later it is open.
    /// </summary>
    [Theory]
    [InlineData(29, true)]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public void TheEndStartsTheChasesHourOfRest(int minutesLater, bool locked)
    {
        using var f = new GameOverHudRun(GameMode.Relax);
        // Clears any earlier entry, so a lock found below can come only from ending this run.
        SaveHelper.Store.DeleteKey(PlainEntries.timeResetPolice);
        End(f, won: false);
        var modes = new UIGameModeController();
        modes.CheckUnLockMode(GameTestContext.FixedNow.AddMinutes(minutesLater));
        Assert.Equal(locked, modes.isRelaxLocked);
    }
}
