/*
 * Runs the offer to ride on after a run has ended. Build and BuildNotEnoughGold create the
 * widgets, Open fills in reason and price and starts the offer's clock, and Step must then be
 * called with the elapsed seconds to run it down. A paid press and a watched reward break both end
 * in ContinueGame, which takes the price and a life and brings the run back; No and a timeout
 * close the panel and show the results. The button handlers and the reward-break callback first
 * check continueOffer.isActive, so a late answer to a closed offer does nothing.
 */
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.GameOver;

/// <summary>The continue offer: pay gold or take a reward break to ride on, or say no and see the results.</summary>
public sealed class ContinuePanel
{
    // Layout.
    public static readonly Vector2 Position = new(0f, 20f);
    public static readonly Vector2 Size = new(620f, 380f);
    /// <summary>
    /// Shared by the Yes button, the video button and the free-continue panel, so a change here
    /// resizes all three.
    /// </summary>
    public static readonly Vector2 BigButton = new(260f, 80f);
    public static readonly Vector2 NotEnoughGoldPosition = new(0f, 250f);

    /// <summary>Seconds the not-enough-gold notice stays.</summary>
    public const float NotEnoughGoldSeconds = 3f;

    /// <summary>
    /// Written to the bike's hp after a police continue, in place of whatever the restart left
    /// there.
    /// </summary>
    public const int PoliceContinueHealth = 5;

    private readonly InGameHUDManager _hud;
    /// <summary>
    /// Counts down from NotEnoughGoldSeconds; zero or less means that no notice is waiting to be
    /// hidden.
    /// </summary>
    private float _notEnoughGoldTimer;

    public ContinuePanel(InGameHUDManager hud) => _hud = hud;

    /// <summary>The offer's clock and its answers.</summary>
    public ContinueOffer continueOffer { get; } = new();

    public Panel? panelContinue { get; private set; }
    public Panel? panelFreeContinue { get; private set; }
    public Label? lblContinueReason { get; private set; }
    public Label? lblContinuePrice { get; private set; }
    public Sprite? imgContinueTimerFill { get; private set; }
    public Button? btnContinueYes { get; private set; }
    public Button? btnContinueVideo { get; private set; }
    public Button? btnContinueNo { get; private set; }
    public Label? lblNotEnoughGold { get; private set; }

    /// <summary>The seconds left to answer, as last shown.</summary>
    public float continueTimer;

    /// <summary>
    /// Follows the panel: Open sets it and Close clears it, whichever answer or timeout led there.
    /// </summary>
    public bool isPanelContinueActive;

    public bool isNotEnoughGoldShown => lblNotEnoughGold is { visible: true };

    /// <summary>The offer's reason, as shown.</summary>
    public string continueReasonText => lblContinueReason?.text ?? string.Empty;

    public void Build(Widget parent)
    {
        var panel = UiFactory.Panel(parent, "PanelContinue", Position, Size, UiFactory.PanelColor);
        panelContinue = Hidden(panel);
        lblContinueReason = UiFactory.Label(panel, "ContinueReason", string.Empty, new Vector2(0f, 140f), new Vector2(580f, 60f), 44f);
        UiFactory.KeyLabel(panel, "ContinueQuestion", "ContinueQuestion", new Vector2(0f, 80f), new Vector2(580f, 40f), 30f);
        var track = UiFactory.Panel(panel, "ContinueTimerTrack", new Vector2(0f, 30f), new Vector2(500f, 22f), new Color(0.2f, 0.2f, 0.2f, 1f));
        // As large as its track, so that a fillAmount of 1 covers the track and ShowFill can pass
        // the offer's fraction straight on.
        imgContinueTimerFill = track.AddChild(new Sprite("ContinueTimerFill") { size = track.size, color = UiFactory.ButtonColor });
        btnContinueYes = UiFactory.KeyButton(panel, "BtnContinueYes", "Continue", new Vector2(-150f, -60f), BigButton, OnContinueYes, 28f, HudColors.GreenButton);
        // A child of the Yes button, so it goes wherever the button goes. The "1" stands until
        // Open writes the current price.
        lblContinuePrice = UiFactory.Label(btnContinueYes, "ContinuePrice", "1", new Vector2(0f, -26f), new Vector2(240f, 28f), 22f, HudColors.GoldText);
        btnContinueVideo = UiFactory.KeyButton(panel, "BtnContinueVideo", "RewardBreak", new Vector2(150f, -60f), BigButton, OnContinueVideo, 26f);
        btnContinueNo = UiFactory.KeyButton(panel, "BtnContinueNo", "No", new Vector2(0f, -150f), new Vector2(200f, 56f), OnContinueNo, 26f, HudColors.RedButton);
        panelFreeContinue ??= Hidden(UiFactory.Panel(panel, "PanelFreeContinue", new Vector2(0f, -60f), BigButton));
    }

    /// <summary>
    /// Creates the notice on the first call and hands back the same label on later ones. It hangs
    /// on the given root rather than on the offer's panel, so Close has to hide it separately.
    /// </summary>
    public Label BuildNotEnoughGold(Widget root)
        => lblNotEnoughGold ??= Hidden(UiFactory.KeyLabel(root, "NotEnoughGold", "NotEnoughGold", NotEnoughGoldPosition, new Vector2(600f, 60f), 36f, HudColors.GoldText));

    /// <summary>First frame: the offer closed, its timer full and its panels hidden.</summary>
    public void Prepare()
    {
        continueTimer = continueOffer.maxTime;
        continueOffer.Close();
        continueOffer.RestartTimer();
        SetVisible(panelContinue, false);
        SetVisible(lblNotEnoughGold, false);
    }

    public void Open()
    {
        // Texts are filled in before the panels are made visible, so the last offer's reason and
        // price don't show.
        AudioManager.StopAllSoundsAndMusic();
        var run = GameManager.Instance;
        // Without a run the throttle time counts as 0, below the 180-second limit, so the mode
        // alone decides: career and time trial give the time-is-up text, other modes the crashed
        // text.
        lblContinueReason?.SetText(GameOverRules.ContinueReason(GameStateManager.gameMode, run?.endlessNonThrottleTime ?? 0f));
        lblContinuePrice?.SetText(Utility.GetContinuePrice().ToString(CultureInfo.InvariantCulture));
        _hud.modals.Set(_hud.modals.modalBackgroundLevel1, true);
        SetVisible(_hud.panelGameOver, true);
        SetVisible(panelContinue, true);
        isPanelContinueActive = true;
        continueOffer.Open();
        // Read after the offer has opened, so the shown seconds match the clock it starts with.
        continueTimer = continueOffer.timer;
        SetInteractable(btnContinueYes, btnContinueVideo, btnContinueNo, true);
        ShowFill();
    }

    public void Step(float deltaTime)
    {
        // Counted before the check on the offer, so the notice expires whether or not an offer is
        // open. With steps of 0.5 seconds, 3 seconds run out on the sixth step.
        if (_notEnoughGoldTimer > 0f)
        {
            _notEnoughGoldTimer -= deltaTime;
            if (_notEnoughGoldTimer <= 0f)
            {
                SetVisible(lblNotEnoughGold, false);
            }
        }

        if (!continueOffer.isActive)
        {
            return;
        }

        bool held = RewardBreak.IsShowing;
        bool timedOut = continueOffer.Step(deltaTime, held);
        continueTimer = continueOffer.timer;
        ShowFill();
        if (timedOut)
        {
            // Close must come first: it hides panelGameOver, which the results use too, so the
            // other order would hide it again after the results had opened.
            Close();
            _hud.ShowResults();
        }
    }

    /// <summary>The gold button.</summary>
    public void OnContinueYes()
    {
        if (!continueOffer.isActive)
        {
            return;
        }

        Ads.Hook("ingame_continue_free");
        AudioManager.PlayButtonClick();
        // Read once and used for both the check and the charge, so the two can't differ.
        int price = Utility.GetContinuePrice();
        var answer = continueOffer.PressGold(PlayerStats.totalGold, price);
        continueTimer = continueOffer.timer;
        // This answer returns without closing the panel and takes neither gold nor a life. Any
        // other answer falls through to the paid continue.
        if (answer == ContinueAnswer.NotEnoughGold)
        {
            ShowNotEnoughGold();
            return;
        }

        ContinueGame(price);
    }

    /// <summary>The video button: a reward break, then a free continue.</summary>
    public void OnContinueVideo()
    {
        // A second press while a break is on screen is ignored, so one offer can't start two
        // breaks.
        if (!continueOffer.isActive || RewardBreak.IsShowing)
        {
            return;
        }

        // Nothing is granted yet: the offer stays as it is, and the continue comes from the
        // callback.
        RewardBreak.Show(_hud.runtime, "ingame_continue", OnContinueVideoWatched);
    }

    public void OnContinueNo()
    {
        if (!continueOffer.isActive)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        GamePause.ResumeGame();
        // Ends as a timeout does, with Close before the results for the same reason.
        Close();
        _hud.ShowResults();
    }

    /// <summary>The police end screen's free continue after its reward break.</summary>
    public void ContinueGamePoliceLose()
    {
        // A price of 0 leaves the gold alone, but a life is still used and the continue still
        // counted.
        ContinueGame(0);
        if (_hud.motorMover != null)
        {
            // Set after ContinueGame, which resets the bike, so this is the health the run goes on
            // with.
            _hud.motorMover.hp = PoliceContinueHealth;
        }

        _hud.ShowHealth(1f, false);
    }

    /// <summary>Rides on for <paramref name="price"/> gold: a life is used and the HUD and the bike come back.</summary>
    public void ContinueGame(int price)
    {
        // The balance isn't checked here, so callers must have settled that the gold covers the
        // price. A price of 3 adds -3; 0 changes nothing.
        Saturating.AddTo(ref PlayerStats.totalGold, -price);
        Saturating.AddTo(ref PlayerStats.lifetimeContinued, 1);
        // GameOverRules.Decide needs a lifeCount above 0 to make the offer. Going from 1 to 0 here
        // therefore means that the next final end of the run leads to the results.
        GameStateManager.lifeCount--;
        GameStateManager.usedLifeCount++;
        // Saved as soon as the gold and the counter have changed, before the run is brought back.
        SaveManager.SavePlayerStats();

        _hud.modals.Set(_hud.modals.modalBackgroundLevel1, false);
        Close();
        _hud.crash.HideAll();

        var mode = GameStateManager.gameMode;
        var run = GameManager.Instance;
        if (run != null)
        {
            // Adds to what is left: 0.05 seconds in a time trial become 22.05. That is above
            // TimeLeftForReset, so a crash soon after is reset in place instead of ending the run.
            run.timeLeft += GameOverRules.ExtraTime(mode, _hud.currentMission?.missionType);
        }

        SlideInAfterContinue(mode);
        _hud.buttons.ShowPads();
        _hud.ActivateButtons();

        _hud.motorMover?.crash.ResetMotor(false);
        // Endless runs on at once. The other modes blink and go through the countdown, and their
        // game state isn't set here.
        if (mode == GameMode.Endless)
        {
            GameStateManager.gameState = GameState.Running;
        }
        else
        {
            _hud.RequestBlink();
            _hud.StartCountdownAndRun();
        }

        // The game-over routine leaves its gate shut after an offer. Without this call
        // HandleGameOver would return early and the next crash would never end the run.
        _hud.gameOver.Reopen();
    }

    public void ShowNotEnoughGold()
    {
        SetVisible(lblNotEnoughGold, true);
        // Another press while the notice is up starts its 3 seconds afresh.
        _notEnoughGoldTimer = NotEnoughGoldSeconds;
    }

    private void OnContinueVideoWatched()
    {
        // The offer may have closed while the break was on screen; then no continue is given.
        if (!continueOffer.isActive)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        continueOffer.RestartTimer();
        ContinueGame(0);
    }

    /// <summary>
    /// The game-over routine slid the whole HUD out, so each group is set for the mode again.
    /// Speed, distance and pause come back in all modes; career adds score, clock and mission, time
    /// trial score, clock and cash bonus, Relax health and mission, endless just the score.
    /// </summary>
    private void SlideInAfterContinue(GameMode mode)
    {
        var live = _hud.live;
        bool relax = mode == GameMode.Relax;
        SetInside(live.hpPlayerMover, relax);
        SetInside(live.scoreGroupMover, !relax);
        SetInside(live.speedGroupMover, true);
        SetInside(live.distanceGroupMover, true);
        SetInside(_hud.buttons.btnPauseMover, true);
        SetInside(live.cashModeBonus, mode == GameMode.TimeTrial);
        SetInside(_hud.clock.timeLeftMover, mode is GameMode.TimeTrial or GameMode.Career);
        SetInside(_hud.mission.missionGroupMover, mode is GameMode.Career or GameMode.Relax);
    }

    /// <summary>
    /// Leaves the modal background alone; ContinueGame hides that itself. The notice goes together
    /// with its timer, so Step has nothing left to count.
    /// </summary>
    public void Close()
    {
        continueOffer.Close();
        isPanelContinueActive = false;
        SetVisible(panelContinue, false);
        SetVisible(_hud.panelGameOver, false);
        SetVisible(lblNotEnoughGold, false);
        _notEnoughGoldTimer = 0f;
    }

    private void ShowFill()
    {
        if (imgContinueTimerFill != null)
        {
            imgContinueTimerFill.fillAmount = continueOffer.fill;
        }
    }
}
