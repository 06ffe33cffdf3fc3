/*
 * Opens the end-of-run screen once, pays the run in and leads the player through the rewards to
 * the next scene. ShowResults settles and saves first, then fills the labels and starts two
 * coroutines on real time: RewardPanelsAfter opens the first reward panel and PromotionAfterDelay
 * offers a promotion. The OK handlers carry the player from feature unlock to level reward to
 * mission reward, as far as each is due, and end in CloseRewardPanels. That chain reads fields set
 * by ShowResults and PrepareUnlock, so both must have done their work before it starts.
 */
using System.Collections;
using System.Globalization;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.Results;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Hud;

/// <summary>The results screen: the run's cash and experience paid in, the level and mission rewards, the buttons.</summary>
public sealed partial class InGameHUDManager
{
    public const float PromotionDelay = 0.5f;
    /// <summary>
    /// The last play count without an offer: the check is &lt;=, so offers begin at 15.
    /// </summary>
    public const int PromotionMinPlayCount = 14;
    public const int PromotionVideoCash = 500;
    /// <summary>
    /// Both type numbers are compared with gamesPlayed % 7, so a value outside 0 to 6 would not
    /// come up.
    /// </summary>
    public const int PromotionTypeVideo = 4;
    public const int PromotionTypeDoubleCash = 2;
    public const float LevelDelayHighScore = 0.3f;
    public const float LevelDelayMissionCompleted = 1.25f;
    public static readonly Color MissionLineGrey = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>
    /// Bikes opened by the current level-up, refilled by PrepareUnlock. _unlockedBikeShown is the
    /// index of the one named on the unlock panel.
    /// </summary>
    private readonly List<MotorProperties> _unlockedBikes = new(4);
    private int _unlockedBikeShown;
    /// <summary>
    /// Carries a due mission reward across the level-up panels, which come first. It is cleared
    /// when the reward is confirmed.
    /// </summary>
    private bool _isMissionRewardDue;
    private UnlockAnnouncement _unlock;
    /// <summary>
    /// Stays -1 until PromotionAfterDelay has chosen; until then OnPromotion does no more than play
    /// its click.
    /// </summary>
    private int _promotionType = -1;

    // Results panel widgets (built by GameOverHudContent).
    public Label? lblResultScore;
    public Label? lblResultLine;
    public Label? lblResultLineNegative;
    public Label? lblResultDistanceCount;
    public Label? lblResultDistance;
    public Label? lblResultCloseCallCount;
    public Label? lblResultCloseCalls;
    public Label? lblResultHighSpeedCount;
    public Label? lblResultHighSpeed;
    public Label? lblResultOppositeCount;
    public Label? lblResultOpposite;
    public Label? lblResultMissionState;
    public Label? lblResultMission;
    public Label? lblResultBonus;
    public Label? lblResultTotal;
    public Label? lblResultStep;
    public Label? lblResultLevel;
    public Label? lblResultLevelNext;
    public Sprite? imgResultLevelBar;
    public Button? btnResultsHome;
    public Button? btnResultsRestart;
    public Button? btnMissionRestart;
    public Button? btnNextMission;
    public Button? btnPromotion;
    public Label? lblPromotionTitle;
    public Label? lblPromotionAction;

    // Reward panels.
    public Label? lblLevelRewardDesc;
    public Label? lblLevelRewardCash;
    public Label? lblLevelRewardGold;
    public Label? lblMissionRewardGold;
    public Label? lblFeatureUnlockHeader;
    public Label? lblFeatureUnlockName;

    /// <summary>Animates the results on real time (counting coins, level bars, modal fades).</summary>
    public EndOfRunAnimator? endOfRunAnimator;

    /// <summary>True once the results screen has opened in this run.</summary>
    public bool isResultsShown { get; private set; }

    /// <summary>What the results paid; default until they have been shown.</summary>
    public Settlement lastSettlement { get; private set; }

    /// <summary>The announcement prepared at the last level-up.</summary>
    public UnlockAnnouncement unlockAnnouncement => _unlock;

    public int promotionType => _promotionType;

    /// <summary>The career the results update; found in the scene when not set.</summary>
    public ICareerResults? careerResults;

    /// <summary>Opens the results: pays the run in, saves, and starts the panels' animation.</summary>
    public void ShowResults()
    {
        if (isResultsShown)
        {
            return;
        }

        // Set before any work is done, so a second call cannot pay the same run in twice.
        isResultsShown = true;
        Ads.ShowNative("results");
        AudioManager.StopAllSoundsAndMusic();
        PostScore();
        var run = GameManager.Instance;
        // Without a run the snapshot keeps default values and takes just mode, difficulty and time
        // of day from the game state, so the screen can still open.
        var snapshot = run != null ? RunSnapshot.Of(run) : default(RunSnapshot) with { mode = GameStateManager.gameMode, difficulty = GameStateManager.difficultyMode, timeOfDay = GameStateManager.timeOfDay };
        var mode = snapshot.mode;
        bool career = mode == GameMode.Career;
        careerResults ??= Runtime.FindObjectOfType<ICareerResults>();
        var mission = career ? careerResults?.SelectedMission : null;
        // Read before Settle is given the mission record, so it tells whether the mission was done
        // before this run. That keeps Next available after a failed replay.
        bool wasCompleted = mission?.isCompleted ?? false;

        var settlement = RunSettlement.Settle(snapshot, mission, MotorManager.indexBike22);
        lastSettlement = settlement;
        if (career && careerResults != null && mission != null)
        {
            // ReadyNextMission runs before SaveMissions so that its change is in the save. After
            // the last mission there is none to ready, but the missions are saved all the same.
            bool last = careerResults.IsSelectedMissionLastMission();
            if (snapshot.isMissionCompleted && !last)
            {
                careerResults.ReadyNextMission();
            }

            careerResults.SaveMissions();
            Analytics.Event(snapshot.isMissionCompleted ? "mission_win" : "mission_lose", ("world", mission.worldIndex), ("mission", mission.missionIndex));
        }

        _isMissionRewardDue = settlement.mission.showsMissionReward;
        // Must come before RewardPanelsAfter starts, which reads _unlock to pick its first panel.
        PrepareUnlock(settlement.level);

        // Saving waits until the settlement and the missions are done but comes before the
        // display, so it does not depend on the player sitting through the animation.
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
        SaveManager.SavePlayerStats();
        SaveManager.SaveLockInfo();
        SaveManager.SaveAllGameData();

        FillResults(settlement, snapshot, mission);
        SetModal(modalBackgroundLevel1, true);
        SetVisible(panelGameOver, true);
        SetVisible(panelResults, true);
        SetCareerButtons(career, snapshot.isMissionCompleted || wasCompleted);
        // Has to follow SetCareerButtons, which would switch career buttons on again.
        // CloseRewardPanels restores them after the level-up panels.
        if (settlement.level.isLevelUp)
        {
            SetInteractable(btnResultsHome, btnResultsRestart, btnMissionRestart, false);
            SetVisible(btnNextMission, false);
        }

        // One delay is chosen, not a sum: a high score gives 0.3 seconds even if a career mission
        // was completed too, which alone would give 1.25. The animator and the reward panels get
        // the same value so that they keep in step.
        float levelDelay = settlement.isHighScore ? LevelDelayHighScore : career && snapshot.isMissionCompleted ? LevelDelayMissionCompleted : 0f;
        endOfRunAnimator?.StartResults(settlement, levelDelay);
        StartCoroutine(RewardPanelsAfter(settlement.level, levelDelay));
        StartCoroutine(PromotionAfterDelay(career, mission, snapshot.isMissionCompleted));
    }

    /// <summary>After the level bars: the unlock panel first, then the level reward; without a level-up the mission reward.</summary>
    private IEnumerator RewardPanelsAfter(LevelProgress level, float levelDelay)
    {
        // Real time, so a paused game does not hold the panels back. If the animation duration
        // were 0.25, a completed mission would wait 4 * 0.25 + 1.25 = 2.25 seconds.
        yield return new WaitForSecondsRealtime((4f * MenuGlobals.animationDuration) + levelDelay);
        if (level.isLevelUp)
        {
            AudioManager.StopMusic();
            AudioManager.PlayLevelUp();
            if (!_unlock.isNone)
            {
                OpenFeatureUnlock();
            }
            else
            {
                OpenLevelReward();
            }
        }
        else if (_isMissionRewardDue)
        {
            OpenMissionReward();
        }
    }

    private void PrepareUnlock(LevelProgress level)
    {
        // The state is reset first and _unlock is written near the end, so each early return
        // leaves it as none and a level-up then goes straight to the level reward.
        _unlock = default;
        _unlockedBikes.Clear();
        _unlockedBikeShown = 0;
        if (!level.isLevelUp)
        {
            return;
        }

        lblLevelRewardDesc?.SetText(ResultTexts.Get("LevelUpDesc", level.newLevel));
        var announcement = LevelUnlocks.For(level.newLevel);
        if (announcement.isNone)
        {
            return;
        }

        if (announcement.kind == UnlockKind.Bikes)
        {
            // A bike announcement needs at least one bike for this level. With no catalogue or no
            // match it is dropped, as there would be no name to show.
            var catalogue = MotorManager.Instance;
            if (catalogue != null)
            {
                LevelUnlocks.BikesAt(level.newLevel, catalogue.motorProperties, _unlockedBikes);
            }

            if (_unlockedBikes.Count == 0)
            {
                return;
            }

            // The panel starts with the first bike. bikeIdToBeShown must name the same bike as the
            // label, here and in OnFeatureUnlockOk, because the garage opens at that id.
            announcement = announcement with { name = _unlockedBikes[0].nickName };
            MenuGlobals.bikeIdToBeShown = _unlockedBikes[0].uniqueId;
        }

        _unlock = announcement;
        lblFeatureUnlockHeader?.SetText(ResultTexts.Get(announcement.header));
        lblFeatureUnlockName?.SetText(announcement.name);
        SetVisible(btnFeatureUnlockView, announcement.kind == UnlockKind.Bikes);
    }

    private void FillResults(in Settlement s, in RunSnapshot run, ICareerMissionRecord? mission)
    {
        // Keeps the decimal point whatever the device's language: 3.5 km reads "3.50 KM", not
        // "3,50 KM".
        var inv = CultureInfo.InvariantCulture;
        lblResultScore?.SetText(Utility.IntToStr(s.score));
        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        lblResultDistanceCount?.SetText((miles ? Utility.KmToMiles(s.km) : s.km).ToString("F2", inv) + (miles ? " MI." : " KM"));
        lblResultCloseCallCount?.SetText(run.overtakeCount.ToString(inv));
        lblResultHighSpeedCount?.SetText(run.totalHighSpeedTimer.ToString("F1", inv));
        bool twoWay = run.difficulty == DifficultyMode.TwoWay;
        lblResultOppositeCount?.SetText(twoWay ? run.totalOpposingLaneTimer.ToString("F1", inv) : "-");
        bool career = run.mode == GameMode.Career;
        lblResultMissionState?.SetText(career && run.isMissionCompleted ? ResultTexts.Get("OkShort") : "-");
        lblLevelRewardCash?.SetText(Utility.IntToStr(s.levelUpCash));
        lblLevelRewardGold?.SetText(s.levelUpGold.ToString(inv));
        lblMissionRewardGold?.SetText(s.mission.gold.ToString(inv));

        SetVisible(lblResultLineNegative, false);
        // The first match wins, so a high score replaces "MISSION COMPLETED" and the
        // struck-through mission text stays hidden. The last branch takes what is left, such as a
        // career mission that was not completed.
        if (s.isHighScore)
        {
            SetResultLine("HIGH SCORE", Color.white);
            ScaleIn(lblResultLine, HighScoreScaleDelay);
            StartCoroutine(CelebrateHighScore());
        }
        else if (run.mode == GameMode.TimeTrial)
        {
            SetResultLine("TIME IS UP", Color.white);
        }
        else if (run.mode is GameMode.Endless or GameMode.Relax)
        {
            // The run counts as crashed unless the time without throttle has reached the limit.
            // With no run that time is taken as 0.
            bool noThrottle = (GameManager.Instance?.endlessNonThrottleTime ?? 0f) >= Hud.GameOver.GameOverRules.NonThrottleLimit;
            SetResultLine(ResultTexts.Get(noThrottle ? "TimeIsUp" : "Crashed"), Color.white);
        }
        else if (run.isMissionCompleted)
        {
            SetResultLine("MISSION COMPLETED", Color.white);
            if (lblResultLineNegative != null)
            {
                lblResultLineNegative.text = "MISSION:  " + (mission?.description ?? string.Empty);
                lblResultLineNegative.color = MissionLineGrey;
                lblResultLineNegative.visible = true;
                StrikeThrough(lblResultLineNegative);
            }
        }
        else
        {
            SetResultLine("TIME IS UP", Color.white);
        }
    }

    /// <summary>Seconds before "HIGH SCORE" scales in.</summary>
    public const float HighScoreScaleDelay = 0.5f;

    /// <summary>Seconds the unlocked bike's name takes to shrink away, and again to grow back.</summary>
    public const float UnlockNameSwapSeconds = 0.22f;

    /// <summary>Seconds the line through a completed mission takes to draw.</summary>
    public const float StrikeSeconds = 0.6f;

    private Panel? _strike;
    private SparkleBurst? _sparkles;

    /// <summary>Sparks fired from a widget of the results (the high-score line, the level label).</summary>
    public SparkleBurst? sparkles => _sparkles;

    public void Sparkle(Widget? at)
    {
        if (at == null || panelResults?.canvas == null)
        {
            return;
        }

        // Created on first use, because it needs the canvas root, and then kept for later bursts.
        _sparkles ??= new SparkleBurst(panelResults.canvas.root);
        _sparkles.Fire(Runtime.Tweens, at.worldCenter);
    }

    private IEnumerator CelebrateHighScore()
    {
        // Equals the delay plus the length of the tween in ScaleIn, so the shake and sparks come
        // as the words reach full size.
        yield return new WaitForSecondsRealtime(MenuGlobals.animationDuration + HighScoreScaleDelay);
        endOfRunAnimator?.Shake(panelResults);
        Sparkle(lblResultLine);
    }

    /// <summary>The run's best goes to the game services' board of its mode and traffic direction.</summary>
    private void PostScore()
    {
        var run = GameManager.Instance;
        if (run == null)
        {
            return;
        }

        // The board name is built from the enum names, for example "Endless_TwoWay", so renaming a
        // member would send scores to a different board. The cast below drops any fraction of the
        // score.
        string board = GameStateManager.gameMode + "_" + GameStateManager.difficultyMode;
        GameServices.ReportScore(board, (long)run.score);
    }

    private void ScaleIn(Widget? widget, float delay)
    {
        if (widget == null)
        {
            return;
        }

        // Shrunk at once so that the widget is barely visible during the delay. The tween ignores
        // the time scale and so also runs while the game is paused.
        widget.localScale = new System.Numerics.Vector2(0.01f, 0.01f);
        Runtime.Tweens.ScaleWidget(widget, System.Numerics.Vector2.One, MenuGlobals.animationDuration)
            .SetDelay(delay).SetEase(Lanesplit.Engine.Tweens.Ease.OutBack).SetIgnoreTimeScale();
    }

    /// <summary>A line drawn from left to right through the completed mission's text.</summary>
    private void StrikeThrough(Label line)
    {
        // Made once as a child of the label and reused, so repeated calls do not stack lines on
        // the text.
        if (_strike == null)
        {
            _strike = new Panel("StrikeThrough") { backgroundColor = MissionLineGrey, raycastTarget = false };
            line.AddChild(_strike);
        }

        // The pivot sits on the left end, so scaling X from 0.001 to 1 draws the line to the right
        // and not outwards from its middle. On a label 400 wide it is 360 long and runs from -180
        // to 180.
        float full = line.size.X * 0.9f;
        _strike.size = new System.Numerics.Vector2(full, 3f);
        _strike.pivot = new System.Numerics.Vector2(0f, 0.5f);
        _strike.anchoredPosition = new System.Numerics.Vector2(-full * 0.5f, 0f);
        _strike.localScale = new System.Numerics.Vector2(0.001f, 1f);
        _strike.visible = true;
        Runtime.Tweens.ScaleWidget(_strike, System.Numerics.Vector2.One, StrikeSeconds)
            .SetDelay(MenuGlobals.animationDuration).SetEase(Lanesplit.Engine.Tweens.Ease.OutQuad).SetIgnoreTimeScale();
    }

    private void SwapUnlockName(string nextName)
    {
        var label = lblFeatureUnlockName;
        if (label == null)
        {
            return;
        }

        // The text changes in the callback, while the label is at a hundredth of its size, so the
        // swap is not noticed. Both halves together take 0.44 seconds.
        Runtime.Tweens.ScaleWidget(label, new System.Numerics.Vector2(0.01f, 0.01f), UnlockNameSwapSeconds).SetIgnoreTimeScale().OnComplete(() =>
        {
            label.SetText(nextName);
            Runtime.Tweens.ScaleWidget(label, System.Numerics.Vector2.One, UnlockNameSwapSeconds).SetIgnoreTimeScale();
        });
    }

    private void SetResultLine(string text, Color color)
    {
        if (lblResultLine != null)
        {
            lblResultLine.text = text;
            lblResultLine.color = color;
            lblResultLine.visible = true;
        }
    }

    private void SetCareerButtons(bool career, bool missionDone)
    {
        // The two restart buttons exclude each other: the plain one is for the other modes, the
        // mission one for career.
        SetVisible(btnResultsRestart, !career);
        if (!career)
        {
            SetVisible(btnMissionRestart, false);
            SetVisible(btnNextMission, false);
            return;
        }

        // With no career found the mission counts as the last one, so Next stays hidden. Otherwise
        // Next needs a completed mission, now or earlier, with another one after it.
        bool last = careerResults?.IsSelectedMissionLastMission() ?? true;
        bool next = missionDone && !last;
        SetVisible(btnNextMission, next);
        SetVisible(btnMissionRestart, true);
        SetInteractable(btnResultsHome, btnMissionRestart, btnNextMission, true);
    }

    /// <summary>
    /// The second dimming layer stays up while the reward panels follow one another;
    /// CloseRewardPanels takes it down.
    /// </summary>
    private void OpenFeatureUnlock()
    {
        SetModal(modalBackgroundLevel2, true);
        SetVisible(panelFeatureUnlock, true);
    }

    private void OpenLevelReward()
    {
        SetModal(modalBackgroundLevel2, true);
        SetVisible(panelLevelReward, true);
    }

    private void OpenMissionReward()
    {
        SetModal(modalBackgroundLevel2, true);
        SetVisible(panelMissionReward, true);
    }

    partial void OnFeatureUnlockOk()
    {
        AudioManager.PlayButtonClick();
        // With three bikes the first two presses bring up the next name and its garage id, and the
        // third moves on to the level reward.
        if (_unlockedBikeShown + 1 < _unlockedBikes.Count)
        {
            _unlockedBikeShown++;
            var bike = _unlockedBikes[_unlockedBikeShown];
            MenuGlobals.bikeIdToBeShown = bike.uniqueId;
            SwapUnlockName(bike.nickName);
            return;
        }

        SetVisible(panelFeatureUnlock, false);
        OpenLevelReward();
    }

    /// <summary>The unlock panel's "view": the garage opens at the new bike.</summary>
    public void OnFeatureUnlockView()
    {
        AudioManager.PlayButtonClick();
        MenuGlobals.willOpenGarageMenu = true;
        LeaveScene(toMenu: true);
    }

    partial void OnLevelRewardOk()
    {
        Ads.Hook("ingame_level_reward");
        AudioManager.PlayButtonClick();
        SetVisible(panelLevelReward, false);
        // A mission reward held back by the level-up follows here. Returning early keeps the
        // dimming layer up and the results buttons locked until it is confirmed too.
        if (_isMissionRewardDue)
        {
            OpenMissionReward();
            return;
        }

        CloseRewardPanels();
    }

    partial void OnMissionRewardOk()
    {
        Ads.Hook("ingame_mission_reward");
        AudioManager.PlayButtonClick();
        _isMissionRewardDue = false;
        SetVisible(panelMissionReward, false);
        CloseRewardPanels();
    }

    private void CloseRewardPanels()
    {
        SetModal(modalBackgroundLevel2, false);
        SetInteractable(btnResultsHome, btnResultsRestart, btnMissionRestart, true);
        // A level-up hid Next, so a career run works its buttons out again, from this run's
        // outcome and from whether the mission had been completed before.
        bool career = GameStateManager.gameMode == GameMode.Career;
        if (career)
        {
            var run = GameManager.Instance;
            SetCareerButtons(true, (run?.isMissionCompleted ?? false) || (run?.isMissionAlreadyCompletedBefore ?? false));
        }
    }

    // Button targets of the end-of-run panels (the partial hooks themselves are private).
    public void HandleContinueNo() => OnContinueNo();

    public void HandleResultsHome() => OnResultsHome();

    public void HandleLevelRewardOk() => OnLevelRewardOk();

    public void HandleMissionRewardOk() => OnMissionRewardOk();

    public void HandleFeatureUnlockOk() => OnFeatureUnlockOk();

    partial void OnResultsHome()
    {
        AudioManager.PlayButtonClick();
        LeaveScene(toMenu: true);
    }

    public void OnResultsRestart()
    {
        AudioManager.PlayButtonClick();
        LeaveScene(toMenu: false);
    }

    public void OnNextMission()
    {
        Ads.Hook("ingame_gameover_next");
        AudioManager.PlayButtonClick();
        // The selection moves on before the scene is left, so that it is in place when the next
        // ride loads.
        careerResults?.SelectNextMission();
        LeaveScene(toMenu: false);
    }

    // --- Promotion ---

    /// <summary>Which promotion a results screen offers: -1 for none.</summary>
    public static int ChoosePromotion(int lifetimePlayCount, int gamesPlayed, bool hasPermanentDoubleCash, bool careerMissionOpen)
    {
        if (lifetimePlayCount <= PromotionMinPlayCount)
        {
            return -1;
        }

        // The offer goes round in cycles of seven games. 18 games give 4, the video; 16 give 2,
        // double cash, or nothing if that is already owned; 17 give 3, which offers the mission
        // skip when a career mission is open and -1 otherwise.
        int type = gamesPlayed % 7;
        if (type == PromotionTypeVideo)
        {
            return type;
        }

        if (type == PromotionTypeDoubleCash && !hasPermanentDoubleCash)
        {
            return type;
        }

        return careerMissionOpen && type != PromotionTypeDoubleCash ? type : -1;
    }

    private IEnumerator PromotionAfterDelay(bool career, ICareerMissionRecord? mission, bool completedNow)
    {
        yield return new WaitForSecondsRealtime(PromotionDelay);
        // A skip is open for a career mission that is still not completed and has another one
        // after it. With no career found it counts as the last, so no skip is offered.
        bool open = career && mission != null && !completedNow && !mission.isCompleted && !(careerResults?.IsSelectedMissionLastMission() ?? true);
        _promotionType = ChoosePromotion(PlayerStats.lifetimePlayCount, Globals.gamesPlayed, PlayerStats.hasPermanentDoubleCash, open);
        if (_promotionType < 0 || btnPromotion == null)
        {
            yield break;
        }

        if (_promotionType == PromotionTypeVideo)
        {
            SetPromotion("WATCH VIDEO", "WATCH");
        }
        else if (_promotionType == PromotionTypeDoubleCash)
        {
            SetPromotion("DOUBLE CASH", "BUY");
        }
        else
        {
            // This branch is reached with an open mission, so a reward of 15 gold makes a price of
            // 30. The price is kept in a field because SkipMission charges it later.
            skipMissionPrice = 2 * (mission?.goldReward ?? 0);
            SetPromotion("SKIP MISSION " + skipMissionPrice.ToString(CultureInfo.InvariantCulture), "SKIP");
        }
    }

    private void SetPromotion(string title, string action)
    {
        lblPromotionTitle?.SetText(title);
        lblPromotionAction?.SetText(action);
        SetVisible(btnPromotion, true);
    }

    public void OnPromotion()
    {
        AudioManager.PlayButtonClick();
        if (_promotionType == PromotionTypeVideo)
        {
            if (!isVideoAwardPermitted)
            {
                return;
            }

            // The game is paused for the video and resumed in OnPromotionVideoWatched, which also
            // pays the cash.
            Utility.PauseGame(false);
            MenuGlobals.BlockButtons();
            RewardBreak.Show(Runtime, "ingame_promotion", OnPromotionVideoWatched);
        }
        else if (_promotionType == PromotionTypeDoubleCash)
        {
            ShowMessage("PLEASE WAIT");
        }
        else if (_promotionType >= 0)
        {
            SkipMission();
        }
    }

    private void OnPromotionVideoWatched()
    {
        Utility.ResumeGame();
        // Withdraws the permission that OnPromotion checks, so another press pays nothing more
        // until it is given again.
        isVideoAwardPermitted = false;
        PlayerStats.totalCash += PromotionVideoCash;
        PlayerStats.lifetimeCash += PromotionVideoCash;
        SaveManager.SavePlayerStats();
        SetVisible(btnPromotion, false);
        ShowMessage(ResultTexts.Get("AwardCash", PromotionVideoCash));
    }

    private void SkipMission()
    {
        var mission = careerResults?.SelectedMission;
        if (mission == null)
        {
            return;
        }

        // With too little gold nothing is charged and the mission stays as it was; the notice
        // appears with its timer set. Exactly the price is enough.
        if (PlayerStats.totalGold < skipMissionPrice)
        {
            SetVisible(lblNotEnoughGold, true);
            _notEnoughGoldTimer = NotEnoughGoldSeconds;
            return;
        }

        AudioManager.PlayPurchase();
        PlayerStats.totalGold -= skipMissionPrice;
        mission.highestScore = lastSettlement.score;
        mission.SetCompleted(false);
        // careerResults cannot be null here, since the mission came from it. The next mission is
        // readied before the save so that both changes are stored together.
        careerResults!.ReadyNextMission();
        careerResults.SaveMissions();
        SaveManager.SavePlayerStats();
        SaveManager.SaveAllGameData();
        // Hiding the offer keeps the skip from being bought twice. Next is shown directly, because
        // the buttons were set while the mission was still open.
        SetVisible(btnPromotion, false);
        SetVisible(btnNextMission, true);
        SetVisible(btnMissionRestart, true);
        ShowMessage(ResultTexts.Get("MissionCompleted"));
        endOfRunAnimator?.Shake(panelResults);
    }

    /// <summary>The message box raises the second dimming layer behind itself.</summary>
    public void SetModalBackgroundLevel2Active(bool active) => SetModal(modalBackgroundLevel2, active);

    /// <summary>The run's message box, made on first use.</summary>
    public Menu.Widgets.MenuMessageManager? messageBox { get; private set; }

    /// <summary>A notice with an OK button in the run's message box.</summary>
    private void ShowMessage(string text)
    {
        // A destroyed box is replaced as well as a missing one. Linking HandleBackKey to the new
        // box lets HandleEscape offer it the press before any panel.
        if (messageBox == null || messageBox.IsDestroyed)
        {
            messageBox = Menu.Widgets.MenuMessageManager.Create(Runtime, isMenu: false);
            tryCloseMessageBox = messageBox.HandleBackKey;
        }

        messageBox.Show(Menu.Widgets.MessageBoxType.Info, text, ResultTexts.Get("OkShort"), hasOkButton: true, hasCloseButton: false);
    }
}
