/*
 * Ends a run on screen: it settles the run, saves the outcome and shows the results with their
 * buttons. Build creates the widgets and must come before the rest, Prepare hides them, and Show
 * does its work once until Reset is called. Show settles first, then updates the career, saves,
 * fills the texts and sets the buttons, and last hands over to the animator, the rewards and the
 * promotion. Those later steps use the same settlement, which stays in lastSettlement for other
 * code such as the paid mission skip. The button handlers leave the scene through the HUD.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.Tweens;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Results;

/// <summary>
/// The results screen: the run paid in and saved, its lines (counted up by the end-of-run animator), the headline,
/// the level bar and the buttons home, again and to the next mission.
/// </summary>
public sealed class ResultsPanel
{
    // Layout.
    public static readonly Vector2 Size = new(900f, 640f);
    /// <summary>
    /// Positions are offsets from the panel's centre. Seven lines start here and go down by
    /// LineStep, so they stand at 115, 75, 35, -5, -45, -85 and -125, which leaves room above the
    /// level bar at -190. An eighth line would land at -165 and run into the close-call help at
    /// -160.
    /// </summary>
    public const float FirstLineY = 115f;
    public const float LineStep = 40f;
    public const float TitleX = -260f;
    public const float CountX = 20f;
    public const float MoneyX = 260f;
    public const float LevelY = -190f;
    public const float ButtonsY = -270f;
    public static readonly Vector2 ButtonSize = new(200f, 64f);

    /// <summary>Just below the panel's bottom edge.</summary>
    public const float SaveNoticeY = -340f;

    /// <summary>
    /// Seconds the level bar waits after a high score. Show picks one of the two delays, and the
    /// high score goes first when both would fit.
    /// </summary>
    public const float LevelDelayHighScore = 0.3f;
    public const float LevelDelayMissionCompleted = 1.25f;

    /// <summary>Seconds before "HIGH SCORE" scales in.</summary>
    public const float HighScoreScaleDelay = 0.5f;

    /// <summary>Seconds the line through a completed mission takes to draw.</summary>
    public const float StrikeSeconds = 0.6f;

    /// <summary>
    /// Shared by the completed mission's text and the line struck through it, so the two match.
    /// </summary>
    public static readonly Color MissionLineGrey = new(0.8f, 0.8f, 0.8f, 1f);

    private readonly InGameHUDManager _hud;
    /// <summary>
    /// Made on the first strike-through and then reused, so a later results screen does not add a
    /// second line to the label.
    /// </summary>
    private Panel? _strike;
    /// <summary>
    /// Made on the first spark, because it needs the panel's canvas root.
    /// </summary>
    private SparkleBurst? _sparkles;

    public ResultsPanel(InGameHUDManager hud) => _hud = hud;

    /// <summary>Shown under the lines on a player's first results: what the close-call line pays for.</summary>
    public static string CloseCallHelp => LanguageHelper.GetTextFromKey("CloseCallHelp");

    /// <summary>
    /// Null until Build has run, like the other widgets here, which is why later code reaches them
    /// through null checks, "?." or the HudWidgets helpers.
    /// </summary>
    public Panel? panelResults { get; private set; }
    public Label? lblResultScoreTitle { get; private set; }
    public Label? lblResultScore { get; private set; }
    public Label? lblResultCountHeader { get; private set; }
    public Label? lblResultMoneyHeader { get; private set; }
    /// <summary>
    /// Found by name after the lines are built, since Line returns the count and money labels but
    /// not the title.
    /// </summary>
    public Label? lblResultTotalTitle { get; private set; }
    public Label? lblCloseCallHelp { get; private set; }
    public Label? lblResultLine { get; private set; }
    public Label? lblResultLineNegative { get; private set; }
    public Label? lblResultDistanceCount { get; private set; }
    public Label? lblResultDistance { get; private set; }
    public Label? lblResultCloseCallCount { get; private set; }
    public Label? lblResultCloseCalls { get; private set; }
    public Label? lblResultHighSpeedCount { get; private set; }
    public Label? lblResultHighSpeed { get; private set; }
    public Label? lblResultOppositeCount { get; private set; }
    public Label? lblResultOpposite { get; private set; }
    public Label? lblResultMissionState { get; private set; }
    public Label? lblResultMission { get; private set; }
    public Label? lblResultBonus { get; private set; }
    public Label? lblResultTotal { get; private set; }
    public Label? lblResultStep { get; private set; }
    public Label? lblResultLevel { get; private set; }
    public Label? lblResultLevelNext { get; private set; }
    public Sprite? imgResultLevelBar { get; private set; }
    public Button? btnResultsHome { get; private set; }
    public Button? btnResultsRestart { get; private set; }
    /// <summary>
    /// Shares its place and handler with btnResultsRestart. SetCareerButtons shows this one in
    /// career and the other elsewhere, so the two never overlap once it has run.
    /// </summary>
    public Button? btnMissionRestart { get; private set; }
    public Button? btnNextMission { get; private set; }

    /// <summary>Under the panel, in red, while the run could not be saved: the player must know before quitting.</summary>
    public Label? lblSaveNotice { get; private set; }

    /// <summary>The career the results update; found in the scene when not set.</summary>
    public ICareerResults? careerResults;

    /// <summary>True once the results screen has opened in this run.</summary>
    public bool isResultsShown { get; private set; }

    /// <summary>What the results paid; default until they have been shown.</summary>
    public Settlement lastSettlement { get; private set; }

    /// <summary>Sparks fired from a widget of the results (the high-score line, the level label).</summary>
    public SparkleBurst? sparkles => _sparkles;

    public void Build(Widget parent)
    {
        var panel = UiFactory.Panel(parent, "PanelResults", Vector2.Zero, Size, UiFactory.PanelColor);
        panelResults = Hidden(panel);
        lblResultLine = UiFactory.Label(panel, "ResultLine", string.Empty, new Vector2(0f, 280f), new Vector2(860f, 50f), 40f);
        lblResultLineNegative = Hidden(UiFactory.Label(panel, "ResultLineNegative", string.Empty, new Vector2(0f, 240f), new Vector2(860f, 32f), 24f));
        // The score is points; every line below it is cash, with what the ride did in the middle column.
        lblResultScoreTitle = UiFactory.KeyLabel(panel, "ResultScoreTitle", "Points", new Vector2(0f, 212f), new Vector2(300f, 28f), 22f);
        lblResultScore = UiFactory.Label(panel, "ResultScore", "0", new Vector2(0f, 180f), new Vector2(400f, 44f), 40f);
        lblResultCountHeader = UiFactory.KeyLabel(panel, "ResultCountHeader", "Ride", new Vector2(CountX, FirstLineY + 32f), new Vector2(200f, 24f), 18f, HudColors.Gray);
        lblResultMoneyHeader = UiFactory.KeyLabel(panel, "ResultMoneyHeader", "Cash", new Vector2(MoneyX, FirstLineY + 32f), new Vector2(200f, 24f), 18f, HudColors.Gray, TextAlignment.Right);

        // Passed by reference through the Line calls, each of which moves it down one step, so the
        // order of the calls is the order on screen.
        float y = FirstLineY;
        (lblResultDistanceCount, lblResultDistance) = Line(panel, "Distance", "Distance", ref y);
        (lblResultCloseCallCount, lblResultCloseCalls) = Line(panel, "CloseCalls", "CloseCalls", ref y);
        (lblResultHighSpeedCount, lblResultHighSpeed) = Line(panel, "HighSpeed", "HighSpeed", ref y);
        (lblResultOppositeCount, lblResultOpposite) = Line(panel, "Opposite", "OppositeLane", ref y);
        (lblResultMissionState, lblResultMission) = Line(panel, "Mission", "Mission", ref y);
        (_, lblResultBonus) = Line(panel, "Bonus", "Bonus", ref y);
        (_, lblResultTotal) = Line(panel, "Total", "TotalCash", ref y);
        // The name is the "ResultTitle" prefix from Line plus "Total"; a change to either leaves
        // this label null.
        lblResultTotalTitle = panel.Find("ResultTitleTotal") as Label;
        lblResultStep = UiFactory.Label(panel, "ResultStep", string.Empty, new Vector2(MoneyX, y + 36f), new Vector2(300f, 30f), 24f, HudColors.GoldText);

        // Hidden until Fill finds that this is the player's first counted run.
        lblCloseCallHelp = Hidden(UiFactory.KeyLabel(panel, "CloseCallHelp", "CloseCallHelp", new Vector2(0f, LevelY + 30f), new Vector2(860f, 24f), 18f, HudColors.Gray));

        UiFactory.KeyLabel(panel, "ResultLevelTitle", "Level", new Vector2(-330f, LevelY), new Vector2(120f, 30f), 22f);
        lblResultLevel = UiFactory.Label(panel, "ResultLevel", "1", new Vector2(-250f, LevelY), new Vector2(60f, 30f), 26f);
        var bar = UiFactory.Panel(panel, "ResultLevelTrack", new Vector2(60f, LevelY), new Vector2(520f, 20f), new Color(0.2f, 0.2f, 0.2f, 1f));
        // As large as its track and empty at first; the level is shown through fillAmount, not
        // through the width.
        imgResultLevelBar = bar.AddChild(new Sprite("ResultLevelBar") { size = bar.size, color = HudColors.GreenButton, fillAmount = 0f });
        lblResultLevelNext = UiFactory.Label(panel, "ResultLevelNext", string.Empty, new Vector2(360f, LevelY), new Vector2(60f, 30f), 26f, HudColors.GoldText);

        btnResultsHome = UiFactory.KeyButton(panel, "BtnResultsHome", "Home", new Vector2(-300f, ButtonsY), ButtonSize, OnResultsHome);
        btnResultsRestart = UiFactory.KeyButton(panel, "BtnResultsRestart", "Restart", new Vector2(0f, ButtonsY), ButtonSize, OnResultsRestart, 28f, HudColors.GreenButton);
        btnMissionRestart = Hidden(UiFactory.KeyButton(panel, "BtnMissionRestart", "Restart", new Vector2(0f, ButtonsY), ButtonSize, OnResultsRestart, 28f, HudColors.GreenButton));
        btnNextMission = Hidden(UiFactory.KeyButton(panel, "BtnNextMission", "Next", new Vector2(300f, ButtonsY), ButtonSize, OnNextMission));
        lblSaveNotice = Hidden(UiFactory.Label(panel, "SaveNotice", string.Empty, new Vector2(0f, SaveNoticeY), new Vector2(Size.X, 30f), 24f, HudColors.Red));
        // Built inside this panel, so the offer's button hides and shows along with the results.
        _hud.promotion.Build(panel);
    }

    /// <summary>Shows or hides the notice of a failed save from what the last save did.</summary>
    public void RefreshSaveNotice()
    {
        // A null notice means there is nothing to report; the label is then emptied and hidden, so
        // an old warning does not stay after a later good save.
        string? notice = SaveStatus.ForPlayer();
        if (lblSaveNotice != null)
        {
            lblSaveNotice.text = notice ?? string.Empty;
        }

        SetVisible(lblSaveNotice, notice != null);
    }

    /// <summary>
    /// Lets Show run again. It leaves lastSettlement, careerResults and the widgets as they were.
    /// </summary>
    public void Reset() => isResultsShown = false;

    /// <summary>First frame: the panel and its bonus-step line hidden.</summary>
    public void Prepare()
    {
        SetVisible(lblResultStep, false);
        SetVisible(panelResults, false);
    }

    /// <summary>The calm track fades in behind the results over this long.</summary>
    public const float ResultsMusicFadeSeconds = 1.5f;

    /// <summary>Opens the results: pays the run in, saves, and starts the panels' animation.</summary>
    public void Show()
    {
        // A second call would report the score, settle the run and start the coroutines again.
        if (isResultsShown)
        {
            return;
        }

        // Set before any work, so a call that arrives while the run is being settled returns at
        // once.
        isResultsShown = true;
        Ads.ShowNative("results");
        // Must come before PlayMusic, or it would stop the calm track as well.
        AudioManager.StopAllSoundsAndMusic();

        // The ride is over: the calm track plays behind the results instead of silence.
        AudioManager.PlayMusic(MusicTrack.Menu, ResultsMusicFadeSeconds);
        PostScore();
        var run = GameManager.Instance;
        // Without a GameManager the run counts as an empty one, but keeps the real mode,
        // difficulty and time of day so that the right layout and texts are still chosen.
        var snapshot = run != null ? RunSnapshot.Of(run) : default(RunSnapshot) with { mode = GameStateManager.gameMode, difficulty = GameStateManager.difficultyMode, timeOfDay = GameStateManager.timeOfDay };
        var mode = snapshot.mode;
        bool career = mode == GameMode.Career;
        // Searches the scene while the field is null and then keeps what it found; a value set
        // beforehand is used as it is.
        careerResults ??= _hud.runtime.FindObjectOfType<ICareerResults>();
        // Null outside career, so a mission still selected from earlier has no part in the
        // settlement of another mode.
        var mission = career ? careerResults?.SelectedMission : null;
        // Read before Settle so that it holds the state from before this run. It later keeps the
        // next button open for a mission that was done earlier but failed this time.
        bool wasCompleted = mission?.isCompleted ?? false;

        var settlement = RunSettlement.Settle(snapshot, mission, MotorManager.indexBike22);
        // Kept for code that runs after Show has returned, such as the mission skip, which takes
        // the score from here.
        lastSettlement = settlement;
        if (career && careerResults != null && mission != null)
        {
            // The last mission has no follower to make ready. The missions are saved either way,
            // after a win or a loss.
            bool last = careerResults.IsSelectedMissionLastMission();
            if (snapshot.isMissionCompleted && !last)
            {
                careerResults.ReadyNextMission();
            }

            careerResults.SaveMissions();
            Analytics.Event(snapshot.isMissionCompleted ? "mission_win" : "mission_lose", ("world", mission.worldIndex), ("mission", mission.missionIndex));
        }

        var rewards = _hud.rewards;
        // The rewards get their flag and unlock before OpenAfterLevelBars is started below, which
        // works from the same settlement.
        rewards.isMissionRewardDue = settlement.mission.showsMissionReward;
        rewards.PrepareUnlock(settlement.level);

        // The saves follow the settlement and the career update so that they write the new values.
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
        SaveManager.SavePlayerStats();
        SaveManager.SaveLockInfo();
        SaveManager.SaveAllGameData();
        // Must follow the saves, since it reports how the last one went.
        RefreshSaveNotice();

        Fill(settlement, snapshot, mission);
        _hud.modals.Set(_hud.modals.modalBackgroundLevel1, true);
        SetVisible(_hud.panelGameOver, true);
        SetVisible(panelResults, true);
        // A mission done now or earlier offers the next one, so replaying a finished mission and
        // failing it does not lock the player in.
        SetCareerButtons(career, snapshot.isMissionCompleted || wasCompleted);
        // Must follow SetCareerButtons, which in career enables buttons and may show the next one.
        // The player is then kept on the screen while the level-up is presented.
        if (settlement.level.isLevelUp)
        {
            SetInteractable(btnResultsHome, btnResultsRestart, btnMissionRestart, false);
            SetVisible(btnNextMission, false);
        }

        // A high score waits 0.3 s even when the mission was completed too; a completed mission
        // alone waits 1.25 s, and any other result starts at once.
        float levelDelay = settlement.isHighScore ? LevelDelayHighScore : career && snapshot.isMissionCompleted ? LevelDelayMissionCompleted : 0f;
        _hud.endOfRunAnimator?.StartResults(settlement, levelDelay);
        // Gets the same delay as the animator, so the reward panels are timed from the same start
        // as the level bars.
        _hud.StartCoroutine(rewards.OpenAfterLevelBars(settlement.level, levelDelay));
        _hud.StartCoroutine(_hud.promotion.OfferAfterDelay(career, mission, snapshot.isMissionCompleted));
    }

    /// <summary>
    /// Does nothing for a missing widget or while the panel is not on a canvas, so callers need no
    /// check of their own.
    /// </summary>
    public void Sparkle(Widget? at)
    {
        if (at == null || panelResults?.canvas == null)
        {
            return;
        }

        // Hangs from the canvas root rather than the panel, so the sparks do not move with a panel
        // that is being shaken.
        _sparkles ??= new SparkleBurst(panelResults.canvas.root);
        _sparkles.Fire(_hud.runtime.Tweens, at.worldCenter);
    }

    /// <summary>The buttons of a career result: again, and next when the mission is done and another follows.</summary>
    public void SetCareerButtons(bool career, bool missionDone)
    {
        SetVisible(btnResultsRestart, !career);
        if (!career)
        {
            SetVisible(btnMissionRestart, false);
            SetVisible(btnNextMission, false);
            return;
        }

        // With no career found the mission counts as the last, which keeps the next button hidden
        // instead of leading nowhere.
        bool last = careerResults?.IsSelectedMissionLastMission() ?? true;
        bool next = missionDone && !last;
        SetVisible(btnNextMission, next);
        SetVisible(btnMissionRestart, true);
        // Enables the career buttons whatever their earlier state, so a caller that wants them
        // locked must do so after this call.
        SetInteractable(btnResultsHome, btnMissionRestart, btnNextMission, true);
    }

    public void OnResultsHome()
    {
        AudioManager.PlayButtonClick();
        _hud.LeaveScene(toMenu: true);
    }

    /// <summary>
    /// Serves both restart buttons. The selected mission is left alone, so career plays the same
    /// one again.
    /// </summary>
    public void OnResultsRestart()
    {
        AudioManager.PlayButtonClick();
        _hud.LeaveScene(toMenu: false);
    }

    public void OnNextMission()
    {
        Ads.Hook("ingame_gameover_next");
        AudioManager.PlayButtonClick();
        // The changed selection is the one difference from a restart, so it has to happen before
        // the scene is left.
        careerResults?.SelectNextMission();
        _hud.LeaveScene(toMenu: false);
    }

    /// <summary>
    /// Writes the ride's figures, passes the cash amounts to the rewards, then picks one headline.
    /// Numbers use the invariant culture, so the decimal point stays the same in all languages.
    /// </summary>
    private void Fill(in Settlement s, in RunSnapshot run, ICareerMissionRecord? mission)
    {
        var inv = CultureInfo.InvariantCulture;
        lblResultScore?.SetText(Utility.IntToStr(s.score));
        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        // The distance is held in kilometres and converted for display alone: 2.5 km shows as
        // "2.50" and the unit.
        lblResultDistanceCount?.SetText((miles ? Utility.KmToMiles(s.km) : s.km).ToString("F2", inv) + " " + LanguageHelper.GetTextFromKey(miles ? "UnitMiles" : "UnitKm"));
        lblResultCloseCallCount?.SetText(run.overtakeCount.ToString(inv));
        lblResultHighSpeedCount?.SetText(run.totalHighSpeedTimer.ToString("F1", inv));
        bool twoWay = run.difficulty == DifficultyMode.TwoWay;
        // One-way traffic has no opposing lane, so a dash stands there instead of a misleading
        // "0.0".
        lblResultOppositeCount?.SetText(twoWay ? run.totalOpposingLaneTimer.ToString("F1", inv) : "-");
        bool career = run.mode == GameMode.Career;
        lblResultMissionState?.SetText(career && run.isMissionCompleted ? LanguageHelper.GetOkShortText() : "-");
        _hud.rewards.ShowAmounts(s);

        // The settlement has just counted this run: a count of one means these are the player's first results.
        SetVisible(lblCloseCallHelp, PlayerStats.lifetimePlayCount == 1);

        // Hidden first because just one branch below shows it; otherwise a mission text from
        // earlier results could remain.
        SetVisible(lblResultLineNegative, false);
        // The first match wins: a high score hides the reason the run ended, in any mode. Missions
        // come after the mode checks, and what is left over reads as time being up.
        if (s.isHighScore)
        {
            SetResultLine(LanguageHelper.GetHighScoreText());
            ScaleIn(lblResultLine, HighScoreScaleDelay);
            _hud.StartCoroutine(CelebrateHighScore());
        }
        else if (run.mode == GameMode.TimeTrial)
        {
            SetResultLine(LanguageHelper.GetTimeIsUpText());
        }
        else if (run.mode == GameMode.Relax && (GameManager.Instance?.isWinPolice ?? false))
        {
            SetResultLine(LanguageHelper.GetTextFromKey("YouGotAway"));
        }
        else if (run.mode is GameMode.Endless or GameMode.Relax)
        {
            // Tells a run ended by too long without throttle from a crash. The time is read from
            // the live GameManager, and a missing one counts as 0 seconds.
            bool noThrottle = (GameManager.Instance?.endlessNonThrottleTime ?? 0f) >= GameOver.GameOverRules.NonThrottleLimit;
            SetResultLine(LanguageHelper.GetTextFromKey(noThrottle ? "TimeIsUp" : "Crashed"));
        }
        else if (run.isMissionCompleted)
        {
            SetResultLine(LanguageHelper.GetMissionCompletedText());
            if (lblResultLineNegative != null)
            {
                lblResultLineNegative.text = LanguageHelper.Format("ResultMissionLine", mission?.description ?? string.Empty);
                lblResultLineNegative.color = MissionLineGrey;
                lblResultLineNegative.visible = true;
                // Called once the line has its text and is visible, as the strike is a child of
                // that label.
                StrikeThrough(lblResultLineNegative);
            }
        }
        else
        {
            SetResultLine(LanguageHelper.GetTimeIsUpText());
        }
    }

    private IEnumerator CelebrateHighScore()
    {
        // The delay plus the length of the scale-in, so the shake and sparks start as the headline
        // reaches full size. Real time matches the tween, which ignores the time scale.
        yield return new WaitForSecondsRealtime(MenuGlobals.animationDuration + HighScoreScaleDelay);
        _hud.endOfRunAnimator?.Shake(panelResults);
        Sparkle(lblResultLine);
    }

    /// <summary>The run's best goes to the game services' board of its mode and traffic direction.</summary>
    private static void PostScore()
    {
        var run = GameManager.Instance;
        if (run == null)
        {
            return;
        }

        // The enum names form the board's key, for example "Endless_OneWay", so renaming a mode
        // would post to another board.
        string board = GameStateManager.gameMode + "_" + GameStateManager.difficultyMode;
        // The cast drops any fraction: 1234.9 is reported as 1234.
        GameServices.ReportScore(board, (long)run.score);
    }

    private void ScaleIn(Widget? widget, float delay)
    {
        if (widget == null)
        {
            return;
        }

        // Shrunk right away, not when the tween starts, or the text would stand at full size
        // during the delay. OutBack goes a little past full size before it settles.
        widget.localScale = new Vector2(0.01f, 0.01f);
        _hud.runtime.Tweens.ScaleWidget(widget, Vector2.One, MenuGlobals.animationDuration)
            .SetDelay(delay).SetEase(Ease.OutBack).SetIgnoreTimeScale();
    }

    /// <summary>A line drawn from left to right through the completed mission's text.</summary>
    private void StrikeThrough(Label line)
    {
        if (_strike == null)
        {
            _strike = new Panel("StrikeThrough") { backgroundColor = MissionLineGrey, raycastTarget = false };
            line.AddChild(_strike);
        }

        // For the 860-wide line the strike is 774 wide. With its pivot on the left edge at -387 it
        // grows to the right as its horizontal scale goes from 0.001 to 1, ending at 387.
        float full = line.size.X * 0.9f;
        _strike.size = new Vector2(full, 3f);
        _strike.pivot = new Vector2(0f, 0.5f);
        _strike.anchoredPosition = new Vector2(-full * 0.5f, 0f);
        // Set back on each call, because the reused panel still has the full scale of its last
        // run.
        _strike.localScale = new Vector2(0.001f, 1f);
        _strike.visible = true;
        _hud.runtime.Tweens.ScaleWidget(_strike, Vector2.One, StrikeSeconds)
            .SetDelay(MenuGlobals.animationDuration).SetEase(Ease.OutQuad).SetIgnoreTimeScale();
    }

    /// <summary>
    /// Also resets colour and visibility, so nothing done to the label earlier carries over to the
    /// new headline.
    /// </summary>
    private void SetResultLine(string text)
    {
        if (lblResultLine != null)
        {
            lblResultLine.text = text;
            lblResultLine.color = Color.white;
            lblResultLine.visible = true;
        }
    }

    /// <summary>
    /// Builds one row of title, count and money, then lowers y for the next. "Distance" gives
    /// widgets named ResultTitleDistance, ResultCountDistance and ResultDistance. Rows without a
    /// count discard that label, which stays empty.
    /// </summary>
    private static (Label count, Label money) Line(Widget panel, string name, string titleKey, ref float y)
    {
        UiFactory.KeyLabel(panel, "ResultTitle" + name, titleKey, new Vector2(TitleX, y), new Vector2(300f, 32f), 24f, null, TextAlignment.Left);
        var count = UiFactory.Label(panel, "ResultCount" + name, string.Empty, new Vector2(CountX, y), new Vector2(200f, 32f), 24f);
        var money = UiFactory.Label(panel, "Result" + name, "0", new Vector2(MoneyX, y), new Vector2(200f, 32f), 26f, HudColors.GoldText, TextAlignment.Right);
        y -= LineStep;
        return (count, money);
    }
}
