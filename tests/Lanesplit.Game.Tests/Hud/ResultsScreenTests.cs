/*
 * Runs the whole end of a run through the HUD, from HandleGameOver to the results, reward panels,
 * promotion and saved statistics. Time is simulated, so a test prepares the run, calls
 * HandleGameOver and advances the clock to the stage it wants to see. Reward panels open one after
 * another and are left through their OK handlers, which is why the order of those calls matters.
 * FakeCareer stands in for the career and records what the results do to it. Player statistics,
 * unlocks and game services are static, so they have to be prepared before the run is settled.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Hud.GameOver;
using Lanesplit.Game.Hud.Results;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Tests.Hud;

[Collection("GameState")]
public sealed class ResultsScreenTests
{
    /// <summary>Long enough for the results to open and the level bars to reach their reward panels.</summary>
    private const double UntilRewardPanels = GameOverRules.EndlessWait + 2.5;

    [Fact]
    public void A_level_up_opens_the_unlock_panel_before_the_level_reward_panel()
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);
        // Worth exactly the 5,330 experience that level 1 needs, so the run ends in level 2 with
        // nothing left over.
        f.Run.score = 13325f;

        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);
        Assert.True(f.Hud.isResultsShown);
        // The way home stays locked while rewards are still to come; it opens only after the last
        // panel has been confirmed.
        Assert.False(f.Hud.results.btnResultsHome!.interactable);
        f.Seconds(2.5);

        Assert.True(f.Hud.rewards.panelFeatureUnlock!.visible);
        Assert.False(f.Hud.rewards.panelLevelReward!.visible);
        Assert.Equal("ENDLESS - ONE WAY", f.Hud.rewards.lblFeatureUnlockName!.text);

        f.Hud.rewards.OnFeatureUnlockOk();
        Assert.False(f.Hud.rewards.panelFeatureUnlock.visible);
        Assert.True(f.Hud.rewards.panelLevelReward.visible);
        Assert.Equal("YOU HAVE REACHED LEVEL 2!", f.Hud.rewards.lblLevelRewardDesc!.text);

        f.Hud.rewards.OnLevelRewardOk();
        Assert.False(f.Hud.rewards.panelLevelReward.visible);
        Assert.True(f.Hud.results.btnResultsHome.interactable);
        Assert.Equal(2, PlayerStats.level);
    }

    [Fact]
    public void A_high_score_scales_its_line_in_and_goes_to_the_game_services_board()
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);
        // The service's scores are static, so a best score left by another test could hide the
        // 4,321 expected below.
        Lanesplit.Game.Services.GameServices.ResetToDefaults();
        f.Run.score = 4321f;

        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + 0.1);
        Assert.True(f.Hud.isResultsShown);
        Assert.Equal("HIGH SCORE", f.Hud.results.lblResultLine!.text);
        Assert.True(f.Hud.results.lblResultLine.localScale.X < 0.5f, "the line starts small");
        // The line waits for its delay and then scales for one animation length; only after both
        // has it reached full size.
        f.Seconds(ResultsPanel.HighScoreScaleDelay + MenuGlobals.animationDuration + 0.1);
        Assert.Equal(1f, f.Hud.results.lblResultLine.localScale.X, 3);
        Assert.Equal(4321, Lanesplit.Game.Services.GameServices.GetBestScore("Endless_OneWay"));

        // Sparks fly from the line once it is in, then fade away.
        Assert.Equal(SparkleBurst.SparkCount, f.Hud.results.sparkles!.visibleCount);
        f.Seconds(SparkleBurst.Seconds + 0.1);
        Assert.Equal(0, f.Hud.results.sparkles.visibleCount);
    }

    [Fact]
    public void Nothing_is_announced_for_what_is_owned_and_the_level_reward_opens_alone()
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);
        // Marks as owned the one feature that level 2 would announce in the first test; the same
        // score then leads straight to the level reward.
        LockInfo.endlessOneWayLevelOwned = true;
        f.Run.score = 13325f;

        f.Hud.HandleGameOver();
        f.Seconds(UntilRewardPanels);

        Assert.True(f.Hud.rewards.unlockAnnouncement.isNone);
        Assert.False(f.Hud.rewards.panelFeatureUnlock!.visible);
        Assert.True(f.Hud.rewards.panelLevelReward!.visible);
    }

    /// <summary>
    /// One life left brings up the offer to continue, and letting its timer run out counts as
    /// declining. Only then is the run settled: 4 km pay 300, three overtakes pay 30, and a score
    /// of 1,000 gives 400 experience.
    /// </summary>
    [Fact]
    public void A_timed_out_time_trial_declined_pays_cash_and_experience_and_saves()
    {
        using var f = new GameOverHudRun(GameMode.TimeTrial, lives: 1);
        f.Run.score = 1000f;
        f.Run.distanceInMeters = 4000f;
        f.Run.overtakeCount = 3;

        f.Hud.HandleGameOver();
        f.Seconds(0.1);
        Assert.True(f.Hud.isContinueActive);
        f.Seconds(ContinueOffer.DefaultMaxTime + 0.1);

        Assert.True(f.Hud.isResultsShown);
        Assert.Equal(300 + 30, PlayerStats.totalCash);
        Assert.Equal(400, PlayerStats.experience);
        Assert.Equal(1, PlayerStats.lifetimePlayCount);
        Assert.Equal(1000, PlayerStats.localMaxScoreTimeTrialOneWay);
        Assert.Equal("HIGH SCORE", f.Hud.results.lblResultLine!.text);

        // The statistics in memory are wiped before loading, so the values checked below can come
        // only from the save.
        PlayerStats.ResetToDefaults();
        SaveManager.LoadPlayerStats();
        Assert.Equal(330, PlayerStats.totalCash);
        Assert.Equal(1, PlayerStats.lifetimePlayCount);
    }

    /// <summary>
    /// 4 km pay 300, the night raises that to 390, and the permanent double cash makes it 780.
    /// </summary>
    [Fact]
    public void The_coins_count_up_to_the_final_amount()
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);
        GameStateManager.timeOfDay = TimeOfDay.Night;
        PlayerStats.hasPermanentDoubleCash = true;
        f.Run.distanceInMeters = 4000f;

        f.Hud.HandleGameOver();
        // Leaves time for the counting steps to finish, since the label shows the final amount
        // only at the end of the count.
        f.Seconds(GameOverRules.EndlessWait + 8);

        Assert.True(f.Hud.endOfRunAnimator!.isCountingDone);
        Assert.Equal(780, f.Hud.results.lastSettlement.money.finalAmount);
        Assert.Equal("780", f.Hud.results.lblResultTotal!.text);
    }

    [Fact]
    public void A_career_star_opens_the_mission_reward_and_then_offers_the_next_mission()
    {
        using var f = new GameOverHudRun(GameMode.Career, lives: 1);
        PlayerStats.level = 20;
        // The fake is never handed to the HUD: it is an ordinary component in the same runtime,
        // and the HUD finds it there. It must exist before HandleGameOver.
        var career = f.Context.Runtime.CreateGameObject("Career").AddComponent<FakeCareer>();
        f.Run.isMissionCompleted = true;
        f.Run.isMissionCompletedWithStar = true;
        f.Run.timeLeft = -1f;

        f.Hud.HandleGameOver();
        f.Seconds(UntilRewardPanels);

        Assert.True(f.Hud.isResultsShown);
        // A life is left, but a completed mission ends the run without an offer to continue.
        Assert.False(f.Hud.isContinueActive);
        Assert.True(f.Hud.rewards.panelMissionReward!.visible);
        // The gold is the record's goldReward of 7, paid because the star is new.
        Assert.Equal(7, PlayerStats.totalGold);
        Assert.True(career.record.isCompletedWithStar);
        Assert.Equal(1, career.readied);
        Assert.Equal("MISSION COMPLETED", f.Hud.results.lblResultLine!.text);

        // The choice between next mission and restart replaces the usual restart button, and it
        // appears once the reward is confirmed.
        f.Hud.rewards.OnMissionRewardOk();
        Assert.True(f.Hud.results.btnNextMission!.visible);
        Assert.True(f.Hud.results.btnMissionRestart!.visible);
        Assert.False(f.Hud.results.btnResultsRestart!.visible);
    }

    [Fact]
    public void The_double_cash_promotion_says_please_wait_in_the_message_box_which_escape_closes_first()
    {
        using var f = new GameOverHudRun(GameMode.Endless, lives: 0);

        // The app object keeps the menus' real-time clock, which the box slides on while the game is paused.
        GameBoot.CreateAppObject(f.Context.Runtime);
        // Enough runs to pass the minimum of 15 for promotions, and a gamesPlayed of 2 selects the
        // double cash offer, which this player does not own yet.
        PlayerStats.lifetimePlayCount = 20;
        Globals.gamesPlayed = 2;

        f.Hud.HandleGameOver();
        f.Seconds(GameOverRules.EndlessWait + ResultsPromotion.PromotionDelay + 0.5);
        Assert.True(f.Hud.promotion.btnPromotion!.visible, "no promotion offered");
        f.Hud.promotion.OnPromotion();
        f.Seconds(1.0);

        var box = f.Hud.messageBox!;
        Assert.True(box.IsActive());
        Assert.Equal(LanguageHelper.GetMessagePleaseWaitText(), box.lblMessage!.text);

        // Escape goes to the box first: it closes the notice and opens nothing else.
        f.Hud.HandleEscape();
        f.Seconds(1.0);
        Assert.False(box.IsActive());
        Assert.False(f.Hud.isPausePanelOpen);
    }

    /// <summary>
    /// A result of -1 means no promotion. Type 2 gives way to nothing else when double cash is
    /// owned, and type 3 comes back only when careerOpen is true.
    /// </summary>
    [Theory]
    [InlineData(14, 4, false, false, -1)] // too few runs yet
    [InlineData(15, 4, true, false, 4)] // 4: the video
    [InlineData(15, 2, false, false, 2)] // 2: double cash when not owned
    [InlineData(15, 2, true, true, -1)]
    [InlineData(15, 3, false, true, 3)] // other types skip an open career mission
    [InlineData(15, 3, false, false, -1)]
    public void The_promotion_follows_the_runs_played(int lifetimePlays, int gamesPlayed, bool doubleCash, bool careerOpen, int expected)
        => Assert.Equal(expected, ResultsPromotion.ChoosePromotion(lifetimePlays, gamesPlayed, doubleCash, careerOpen));

    /// <summary>
    /// A career with one selected mission and always a next one, so the results can offer it. It
    /// counts the calls to ReadyNextMission, and saving does nothing.
    /// </summary>
    private sealed class FakeCareer : Behaviour, ICareerResults
    {
        public readonly Record record = new();
        public int readied;

        public ICareerMissionRecord? SelectedMission => record;

        public bool IsSelectedMissionLastMission() => false;

        public void ReadyNextMission() => readied++;

        public void SaveMissions()
        {
        }

        public bool SelectNextMission() => true;

        public sealed class Record : ICareerMissionRecord
        {
            public int worldIndex => 0;

            public int missionIndex => 5;

            public int cashReward => 2000;

            public int goldReward => 7;

            public bool isCompleted { get; private set; }

            public bool isCompletedWithStar { get; private set; }

            public int highestScore { get; set; }

            public string description => "FINISH IN TIME";

            public void SetCompleted(bool withStar)
            {
                isCompleted = true;
                // The star is only ever added: a later plain completion leaves it in place.
                isCompletedWithStar |= withStar;
            }
        }
    }
}
