/*
 * Runs the paid or free second chance after a run ends. OpenContinueOffer shows the panel and
 * starts the offer's countdown, and StepContinueOffer advances it on each HUD step until it times
 * out or an answer closes it. Gold, a watched reward break and the police screen's free continue
 * all end in ContinueGame, which charges the price, uses a life, restores the HUD and reopens the
 * game-over gate. Refusal and timeout both close the offer and show the results. The ContinueOffer
 * object holds the active flag and timer; continueTimer and the fill sprite only mirror it.
 */
using System.Globalization;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.GameOver;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Hud;

/// <summary>The continue offer: pay gold or take a reward break to ride on, or say no and see the results.</summary>
public sealed partial class InGameHUDManager
{
    /// <summary>Seconds the not-enough-gold notice stays.</summary>
    public const float NotEnoughGoldSeconds = 3f;

    /// <summary>
    /// Bike hit points after a free police continue.
    /// </summary>
    public const int PoliceContinueHealth = 5;

    /// <summary>
    /// Created on first use, which is when maxContinueTime is read.
    /// </summary>
    private ContinueOffer? _continueOffer;
    /// <summary>
    /// Seconds left for the notice; zero or less means nothing is waiting to be hidden.
    /// </summary>
    private float _notEnoughGoldTimer;

    public Label? lblContinueReason;
    public Label? lblContinuePrice;
    public Sprite? imgContinueTimerFill;
    public Button? btnContinueYes;
    public Button? btnContinueVideo;
    public Button? btnContinueNo;

    public ContinueOffer continueOffer => _continueOffer ??= new ContinueOffer(maxContinueTime);

    public bool isContinueActive => continueOffer.isActive;

    /// <summary>
    /// A missing label reads as not shown, even while the notice timer runs.
    /// </summary>
    public bool isNotEnoughGoldShown => lblNotEnoughGold is { visible: true };

    /// <summary>The offer's reason, as shown.</summary>
    public string continueReasonText => lblContinueReason?.text ?? string.Empty;

    private void OpenContinueOffer()
    {
        AudioManager.StopAllSoundsAndMusic();
        var run = GameManager.Instance;
        lblContinueReason?.SetText(GameOverRules.ContinueReason(GameStateManager.gameMode, run?.endlessNonThrottleTime ?? 0f));
        lblContinuePrice?.SetText(Utility.GetContinuePrice().ToString(CultureInfo.InvariantCulture));
        SetModal(modalBackgroundLevel1, true);
        SetVisible(panelGameOver, true);
        SetVisible(panelContinue, true);
        isPanelContinueActive = true;
        continueOffer.Open();
        continueTimer = continueOffer.timer;
        SetInteractable(btnContinueYes, btnContinueVideo, btnContinueNo, true);
        ShowContinueFill();
    }

    private void StepContinueOffer(float deltaTime)
    {
        // Runs ahead of the active check, so the notice's clock does not depend on the offer's
        // state.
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

        // A reward break can outlast the countdown, so the offer is told when one is on screen.
        bool held = RewardBreak.IsShowing;
        bool timedOut = continueOffer.Step(deltaTime, held);
        continueTimer = continueOffer.timer;
        ShowContinueFill();
        if (timedOut)
        {
            CloseContinueOffer();
            ShowResults();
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
        // Read once, so the price tested against the player's gold is the price ContinueGame
        // takes.
        int price = Utility.GetContinuePrice();
        var answer = continueOffer.PressGold(PlayerStats.totalGold, price);
        continueTimer = continueOffer.timer;
        if (answer == ContinueAnswer.NotEnoughGold)
        {
            // The offer stays open here, so the player can still choose the video or say no.
            ShowNotEnoughGold();
            return;
        }

        ContinueGame(price);
    }

    /// <summary>The video button: a reward break, then a free continue.</summary>
    public void OnContinueVideo()
    {
        if (!continueOffer.isActive || RewardBreak.IsShowing)
        {
            return;
        }

        RewardBreak.Show(Runtime, "ingame_continue", OnContinueVideoWatched);
    }

    partial void OnContinueNo()
    {
        if (!continueOffer.isActive)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        Utility.ResumeGame();
        CloseContinueOffer();
        ShowResults();
    }

    /// <summary>The police end screen's free continue after its reward break.</summary>
    public void ContinueGamePoliceLose()
    {
        ContinueGame(0);
        if (motorMover != null)
        {
            // Written after ContinueGame because that call resets the bike; set earlier, the value
            // would be exposed to the reset.
            motorMover.hp = PoliceContinueHealth;
        }

        // The bar is drawn full and green whatever the hit-point number is.
        ShowHealth(1f, false);
    }

    /// <summary>Rides on for <paramref name="price"/> gold: a life is used and the HUD and the bike come back.</summary>
    public void ContinueGame(int price)
    {
        // Gold and life counts change before the save, so the stored stats already include this
        // continue. The price is not checked here: callers must have confirmed that the gold is
        // there, or pass 0.
        PlayerStats.totalGold -= price;
        PlayerStats.lifetimeContinued++;
        GameStateManager.lifeCount--;
        GameStateManager.usedLifeCount++;
        SaveManager.SavePlayerStats();

        // CloseContinueOffer leaves the modal background alone, so it is lowered separately here.
        SetModal(modalBackgroundLevel1, false);
        CloseContinueOffer();
        HideAllCrashOverlays();

        var mode = GameStateManager.gameMode;
        var run = GameManager.Instance;
        if (run != null)
        {
            run.timeLeft += GameOverRules.ExtraTime(mode, currentMission?.missionType);
        }

        SlideInAfterContinue(mode);
        ShowBottomControllers();
        ActivateButtons();

        motorMover?.ResetMotor(false);
        // Endless rides on at once; the other modes blink the bike and go through a countdown
        // first.
        if (mode == GameMode.Endless)
        {
            GameStateManager.gameState = GameState.Running;
        }
        else
        {
            RequestBlink();
            StartCountdownAndRun();
        }

        // Comes last, once the run is restored, so that the next crash can be accepted as a new
        // game over.
        gameOverGate.Reopen();
        SyncGate();
    }

    private void OnContinueVideoWatched()
    {
        // The offer may have closed while the break played; continuing then would use a life for
        // an offer that is gone.
        if (!continueOffer.isActive)
        {
            return;
        }

        AudioManager.PlayButtonClick();
        continueOffer.RestartTimer();
        ContinueGame(0);
    }

    /// <summary>
    /// Relax swaps the score group for the health bar; the clock and mission groups return only in
    /// modes that use them.
    /// </summary>
    private void SlideInAfterContinue(GameMode mode)
    {
        bool relax = mode == GameMode.Relax;
        SetInside(hpPlayerMover, relax);
        SetInside(scoreGroupMover, !relax);
        SetInside(speedGroupMover, true);
        SetInside(distanceGroupMover, true);
        SetInside(btnPauseMover, true);
        SetInside(cashModeBonus, mode == GameMode.TimeTrial);
        SetInside(timeLeftMover, mode is GameMode.TimeTrial or GameMode.Career);
        SetInside(missionGroupMover, mode is GameMode.Career or GameMode.Relax);
    }

    /// <summary>
    /// Also drops the notice and its timer, so neither carries over into a later offer.
    /// </summary>
    private void CloseContinueOffer()
    {
        continueOffer.Close();
        isPanelContinueActive = false;
        SetVisible(panelContinue, false);
        SetVisible(panelGameOver, false);
        SetVisible(lblNotEnoughGold, false);
        _notEnoughGoldTimer = 0f;
    }

    private void ShowNotEnoughGold()
    {
        SetVisible(lblNotEnoughGold, true);
        _notEnoughGoldTimer = NotEnoughGoldSeconds;
    }

    private void ShowContinueFill()
    {
        if (imgContinueTimerFill != null)
        {
            imgContinueTimerFill.fillAmount = continueOffer.fill;
        }
    }

    private static void SetInteractable(Widget? a, Widget? b, Widget? c, bool on)
    {
        if (a != null)
        {
            a.interactable = on;
        }

        if (b != null)
        {
            b.interactable = on;
        }

        if (c != null)
        {
            c.interactable = on;
        }
    }
}
