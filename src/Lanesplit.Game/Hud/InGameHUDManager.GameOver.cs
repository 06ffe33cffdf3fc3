/*
 * Takes a run from its end to whatever follows, and also handles pausing and leaving the scene.
 * HandleGameOver asks the gate whether to start GameOverRoutine, which waits, hides the HUD and
 * then either puts the bike back on the road or moves on to the police screen, the continue offer
 * or the results. The gate owns the game-over state, and SyncGate must follow each change to it
 * because isGameOverAvailable is only a copy. Crash overlays fade separately through StepEndOfRun,
 * which also drives the continue offer. Leaving blacks out the screen and loads the next scene
 * after a short real-time delay.
 */
using System.Collections;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud.GameOver;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Hud;

/// <summary>The end of a run: the game-over routine, the crash overlays, the pause panel and leaving the scene.</summary>
public sealed partial class InGameHUDManager
{
    /// <summary>
    /// Opacity at the moment of the crash, from which the fade runs down to zero.
    /// </summary>
    public const float CrashOverlayAlpha = 0.8f;

    /// <summary>Seconds before leaving a finished run, and a still running one.</summary>
    public const float LeaveDelayFinished = 0.1f;

    public const float LeaveDelayRunning = 0.01f;

    /// <summary>Counts game overs so one arriving during the routine is handled after it.</summary>
    public readonly GameOverGate gameOverGate = new();

    public bool isPanelPauseActive;
    public bool isPanelContinueActive;

    /// <summary>The police end screen, when the scene has one; a police run that ends shows it.</summary>
    public IPoliceEndScreen? policeEndScreen;

    public Panel? modalBackgroundLevel1;
    public Panel? modalBackgroundLevel2;

    /// <summary>
    /// Seconds since the current splatter appeared; FadeOverlay advances it and StartCrashEffect
    /// zeroes it.
    /// </summary>
    private float _bloodSplatterTimer;
    private float _glassBreakerTimer;
    /// <summary>
    /// Set by the first LeaveScene call and cleared only when the end-of-run state is reset.
    /// </summary>
    private bool _isLeaving;

    public int handleGameOverCount => gameOverGate.handleGameOverCount;

    public bool isHandlingGameOver => gameOverGate.isHandlingGameOver;

    /// <summary>True while a scene change from the HUD is under way.</summary>
    public bool isLeavingScene => _isLeaving;

    public void HandleGameOver()
    {
        // A closed gate still lets requests through while the routine is handling one, because
        // those must be counted and handled afterwards.
        if (!gameOverGate.isGameOverAvailable && !gameOverGate.isHandlingGameOver)
        {
            return;
        }

        // A won police chase keeps its current state for now; the routine marks it finished after
        // the police wait.
        if (!(GameStateManager.gameMode == GameMode.Relax && GameManager.Instance is { isWinPolice: true }))
        {
            GameStateManager.gameState = GameState.Finished;
        }

        // True means a routine must be started; otherwise the request is left to the gate and no
        // second routine runs.
        bool start = gameOverGate.Request();
        SyncGate();
        if (start)
        {
            StartCoroutine(GameOverRoutine());
        }
    }

    public void StartCrashEffect()
    {
        MenuGlobals.BlockButtons();
        var random = Runtime.Random.Cosmetic;
        if (Globals.showBloodEffects && bloodSplatters.Count > 0)
        {
            // ShowOverlay indexes the list unchecked, so an empty list has to be skipped before
            // drawing. Drawing the same overlay again simply restarts its fade, as the timer is
            // zeroed next.
            activeBloodSplatterIndex = ShowOverlay(bloodSplatters, activeBloodSplatterIndex, random.Range(0, bloodSplatters.Count));
            _bloodSplatterTimer = 0f;
        }

        if (glassBreakers.Count > 0)
        {
            activeGlassBreakerIndex = ShowOverlay(glassBreakers, activeGlassBreakerIndex, random.Range(0, glassBreakers.Count));
            _glassBreakerTimer = 0f;
        }
    }

    /// <summary>
    /// Puts the gate, panel flags and leaving flag back to their values for a fresh run; without
    /// this an earlier end would keep the new one from being handled.
    /// </summary>
    partial void ResetEndOfRunState()
    {
        gameOverGate.isGameOverAvailable = true;
        gameOverGate.handleGameOverCount = 0;
        gameOverGate.isHandlingGameOver = false;
        SyncGate();
        isPanelPauseActive = false;
        isPanelContinueActive = false;
        isResultsShown = false;
        _isLeaving = false;
        continueOffer.Close();
    }

    partial void BuildEndOfRunPanels(Widget root) => GameOverHudContent.Build(this, root);

    partial void PrepareEndOfRunPanels()
    {
        continueOffer.Close();
        continueOffer.RestartTimer();
        SetVisible(panelContinue, false);
        SetVisible(panelResults, false);
        SetVisible(panelGameOver, false);
        SetVisible(panelLevelReward, false);
        SetVisible(panelMissionReward, false);
        SetVisible(panelFeatureUnlock, false);
        SetVisible(lblNotEnoughGold, false);
        // An index of -1 means no overlay is fading.
        activeBloodSplatterIndex = -1;
        activeGlassBreakerIndex = -1;
        // A screen assigned beforehand is kept; the scene is searched only when there is none.
        policeEndScreen ??= Runtime.FindObjectOfType<IPoliceEndScreen>();
    }

    partial void StepEndOfRun(float deltaTime)
    {
        StepContinueOffer(deltaTime);
        activeBloodSplatterIndex = FadeOverlay(bloodSplatters, activeBloodSplatterIndex, ref _bloodSplatterTimer, maxBloodSplatterTime, deltaTime);
        activeGlassBreakerIndex = FadeOverlay(glassBreakers, activeGlassBreakerIndex, ref _glassBreakerTimer, maxGlassBreakerTime, deltaTime);
    }

    /// <summary>The overlay's opacity after <paramref name="timer"/> seconds of a fade lasting <paramref name="fadeTime"/>.</summary>
    public static float CrashOverlayAlphaAt(float timer, float fadeTime)
        => CrashOverlayAlpha - (MathF.Min(fadeTime <= 0f ? 1f : timer / fadeTime, 1f) * CrashOverlayAlpha);

    private IEnumerator GameOverRoutine()
    {
        // Loops only when a further game over arrived during a reset in place; the other paths
        // leave the routine.
        while (true)
        {
            gameOverGate.BeginHandling();
            SyncGate();
            var mode = GameStateManager.gameMode;
            var run = GameManager.Instance;
            float timeLeft = run?.timeLeft ?? 0f;
            // Decided from the time left before the wait, so what happens during the wait cannot
            // change a reset into a final end or the reverse.
            bool reset = GameOverRules.IsResetInPlace(mode, timeLeft);
            float wait = GameOverRules.WaitBeforeHiding(mode, timeLeft);
            // With no wait the routine carries on without yielding, so the HUD hides in the same
            // step.
            if (wait > 0f)
            {
                yield return new WaitForSeconds(wait);
            }

            HideRunHud();
            if (reset)
            {
                ResetInPlace();
                // ResetInPlace has just set the state to Running, so when the gate reports another
                // end the state must go back to Finished before the loop repeats.
                bool again = gameOverGate.EndResetInPlace();
                SyncGate();
                if (again)
                {
                    // The run ended again while it was being put back: that end is handled now.
                    GameStateManager.gameState = GameState.Finished;
                    continue;
                }

                yield break;
            }

            // Time left and mission completion are read again here, since both may have changed
            // during the wait.
            var outcome = GameOverRules.Decide(mode, run?.timeLeft ?? 0f, run?.isMissionCompleted ?? false, GameStateManager.lifeCount, run?.endlessNonThrottleTime ?? 0f);
            if (outcome == GameOverOutcome.PoliceEndScreen)
            {
                yield return new WaitForSeconds(GameOverRules.PoliceWait);
                // Read after the police wait, so a win recorded during it still counts; a missing
                // manager counts as a loss.
                bool won = run is { isWinPolice: true };
                if (won)
                {
                    GameStateManager.gameState = GameState.Finished;
                }

                // The gate is closed off before the police screen takes over, because its free
                // continue reopens the gate through ContinueGame.
                gameOverGate.EndFinal();
                SyncGate();
                ShowPoliceEnd(won);
                yield break;
            }

            if (outcome == GameOverOutcome.ContinueOffer)
            {
                OpenContinueOffer();
            }
            else
            {
                ShowResults();
            }

            gameOverGate.EndFinal();
            SyncGate();
            yield break;
        }
    }

    private void ShowPoliceEnd(bool won)
    {
        if (policeEndScreen != null)
        {
            policeEndScreen.ShowPoliceEnd(won);
            return;
        }

        // Without a police end screen in the scene the run still ends on the results.
        ShowResults();
    }

    /// <summary>A crash with time left: the HUD comes back, the bike is put back on the road, the run goes on.</summary>
    private void ResetInPlace()
    {
        var mode = GameStateManager.gameMode;
        SetInside(cashModeBonus, mode == GameMode.TimeTrial);
        SetInside(scoreGroupMover, true);
        SetInside(speedGroupMover, true);
        SetInside(distanceGroupMover, true);
        SetInside(btnPauseMover, true);
        SetInside(timeLeftMover, true);
        SetInside(missionGroupMover, mode == GameMode.Career);
        ShowBottomControllers();
        ActivateButtons();
        // The bike is reset before the state returns to Running, so the run does not resume from
        // the crashed position.
        motorMover?.ResetMotor(false);
        GameStateManager.gameState = GameState.Running;
    }

    /// <summary>Every group and side button slides out; the pads dim.</summary>
    private void HideRunHud()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            movers[i].isInside = false;
        }

        HideBottomControllers();
    }

    /// <summary>
    /// Copies the gate's flag into the HUD's own field; call it after anything that changes the
    /// gate.
    /// </summary>
    private void SyncGate() => isGameOverAvailable = gameOverGate.isGameOverAvailable;

    /// <summary>
    /// Hides the previous overlay if a different one is chosen, and returns the new index for the
    /// caller to store. The index must lie within the list.
    /// </summary>
    private static int ShowOverlay(List<Widget> overlays, int oldIndex, int index)
    {
        if (oldIndex >= 0 && oldIndex < overlays.Count && oldIndex != index)
        {
            overlays[oldIndex].visible = false;
        }

        var overlay = overlays[index];
        overlay.alpha = CrashOverlayAlpha;
        overlay.visible = true;
        return index;
    }

    /// <summary>
    /// Advances the caller's timer and returns the index while the fade runs, or -1 once it has
    /// ended or when nothing was showing.
    /// </summary>
    private static int FadeOverlay(List<Widget> overlays, int index, ref float timer, float fadeTime, float deltaTime)
    {
        if (index < 0 || index >= overlays.Count)
        {
            return -1;
        }

        timer += deltaTime;
        var overlay = overlays[index];
        // With a 2 second fade and 0.5 seconds gone, a quarter of 0.8 is removed, leaving 0.6. A
        // fade time of zero or less gives 0 at once, and the overlay is hidden in the same call.
        overlay.alpha = CrashOverlayAlphaAt(timer, fadeTime);
        if (timer < fadeTime)
        {
            return index;
        }

        overlay.visible = false;
        return -1;
    }

    /// <summary>
    /// Clearing the indices as well stops the next step from fading overlays that are already
    /// hidden.
    /// </summary>
    private void HideAllCrashOverlays()
    {
        HideCrashOverlays(bloodSplatters);
        HideCrashOverlays(glassBreakers);
        activeBloodSplatterIndex = -1;
        activeGlassBreakerIndex = -1;
    }

    // --- Pause ---

    partial void PauseRun()
    {
        Ads.Hook("ingame_pause_on");
        Ads.ShowNative("pause");
        AudioManager.PlayButtonClick();
        var run = GameManager.Instance;
        // Pausing needs a running game, no open pause panel and no first countdown; a missing
        // manager does not block it.
        if (GameStateManager.gameState != GameState.Running || isPanelPauseActive || run is { isOnFirstCountdown: true })
        {
            return;
        }

        Utility.PauseGame(true);
        SetModal(modalBackgroundLevel1, true);
        isPanelPauseActive = true;
        SetVisible(panelPause, true);
    }

    /// <summary>
    /// The open-panel flag makes a repeated press harmless. Play comes back through the countdown,
    /// giving the player time to get ready.
    /// </summary>
    partial void OnPauseContinue()
    {
        if (!isPanelPauseActive)
        {
            return;
        }

        Ads.Hook("ingame_pause_off");
        Ads.RemoveNative();
        AudioManager.PlayButtonClick();
        isPanelPauseActive = false;
        SetVisible(panelPause, false);
        SetModal(modalBackgroundLevel1, false);
        StartCountdownAndRun();
        SaveSettingsAndGameData();
    }

    partial void OnPauseHome()
    {
        Ads.Hook("ingame_pause_home");
        // Stopped before the click is played, otherwise the click would be cut off too.
        AudioManager.StopAllSoundsAndMusic();
        AudioManager.PlayButtonClick();
        LeaveScene(toMenu: true);
    }

    partial void OnPauseRestart()
    {
        Ads.Hook("ingame_pause_restart");
        AudioManager.PlayButtonClick();
        // Controllers, settings and game data are stored before the scene is replaced.
        SaveSettingsAndGameData();
        LeaveScene(toMenu: false);
    }

    private static void SaveSettingsAndGameData()
    {
        Save.SaveManager.SaveControllerStates();
        Save.SaveManager.SaveSettings();
        Save.SaveManager.SaveAllGameData();
    }

    // --- Leaving the scene ---

    /// <summary>Home (to the menu) or a new run of the selections: the screen goes black with "please wait".</summary>
    public void LeaveScene(bool toMenu)
    {
        // Only the first request counts, so two quick presses cannot queue two scene loads.
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        MenuGlobals.BlockButtons();
        if (modalBackgroundLevel2 != null)
        {
            modalBackgroundLevel2.backgroundColor = Color.black;
            modalBackgroundLevel2.visible = true;
            modalBackgroundLevel2.alpha = 1f;
        }

        SetVisible(lblPleaseWait, true);
        // Chosen before ResumeGame, so the delay reflects the state the player left from: 0.1
        // seconds when finished, 0.01 otherwise.
        float delay = GameStateManager.gameState == GameState.Finished ? LeaveDelayFinished : LeaveDelayRunning;
        Utility.ResumeGame();
        StartCoroutine(LeaveAfter(delay, toMenu));
    }

    private static IEnumerator LeaveAfter(float delay, bool toMenu)
    {
        // Real time, so the wait does not depend on the game's time scale.
        yield return new WaitForSecondsRealtime(delay);
        if (toMenu)
        {
            Utility.LoadScene(SceneNames.menuScene);
        }
        else
        {
            Utility.StartGame();
        }
    }

    /// <summary>
    /// Finds the level by comparing the panel with the two known backgrounds, then leaves the fade
    /// to the animator; without an animator only the flags change.
    /// </summary>
    private void SetModal(Panel? modal, bool on)
    {
        isModalBackgroundActive = on || MenuGlobals.isModalBackgroundLevel1Active || MenuGlobals.isModalBackgroundLevel2Active;
        if (modal == modalBackgroundLevel1)
        {
            MenuGlobals.isModalBackgroundLevel1Active = on;
        }
        else if (modal == modalBackgroundLevel2)
        {
            MenuGlobals.isModalBackgroundLevel2Active = on;
        }

        endOfRunAnimator?.FadeModal(modal, on, isResultsShown);
    }

    private static void SetVisible(Widget? widget, bool visible)
    {
        if (widget != null)
        {
            widget.visible = visible;
        }
    }
}
