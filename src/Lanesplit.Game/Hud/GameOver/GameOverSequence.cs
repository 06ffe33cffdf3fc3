using System.Collections;
using Lanesplit.Engine.Routines;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.GameOver;

/// <summary>
/// The end of a run: the HUD slides away, and the run is put back on the road (a crash with time left), or the
/// continue offer, the police end screen or the results follow. A game over arriving during this is handled after it.
/// </summary>
public sealed class GameOverSequence
{
    private readonly InGameHUDManager _hud;

    public GameOverSequence(InGameHUDManager hud) => _hud = hud;

    /// <summary>Counts game overs so one arriving during the routine is handled after it.</summary>
    public readonly GameOverGate gameOverGate = new();

    /// <summary>The police end screen, when the scene has one; a police run that ends shows it.</summary>
    public IPoliceEndScreen? policeEndScreen;

    public void Reset()
    {
        gameOverGate.isGameOverAvailable = true;
        gameOverGate.handleGameOverCount = 0;
        gameOverGate.isHandlingGameOver = false;
    }

    /// <summary>After a continue the next crash ends the run again.</summary>
    public void Reopen() => gameOverGate.Reopen();

    public void HandleGameOver()
    {
        if (!gameOverGate.isGameOverAvailable && !gameOverGate.isHandlingGameOver)
        {
            return;
        }

        if (!(GameStateManager.gameMode == GameMode.Relax && GameManager.Instance is { isWinPolice: true }))
        {
            GameStateManager.gameState = GameState.Finished;
        }

        if (gameOverGate.Request())
        {
            _hud.StartCoroutine(Routine());
        }
    }

    private IEnumerator Routine()
    {
        while (true)
        {
            gameOverGate.BeginHandling();
            var mode = GameStateManager.gameMode;
            var run = GameManager.Instance;
            float timeLeft = run?.timeLeft ?? 0f;
            bool reset = GameOverRules.IsResetInPlace(mode, timeLeft);
            float wait = GameOverRules.WaitBeforeHiding(mode, timeLeft);
            if (wait > 0f)
            {
                yield return new WaitForSeconds(wait);
            }

            HideRunHud();
            if (reset)
            {
                ResetInPlace();
                if (gameOverGate.EndResetInPlace())
                {
                    // The run ended again while it was being put back: that end is handled now.
                    GameStateManager.gameState = GameState.Finished;
                    continue;
                }

                yield break;
            }

            var outcome = GameOverRules.Decide(mode, run?.timeLeft ?? 0f, run?.isMissionCompleted ?? false, GameStateManager.lifeCount, run?.endlessNonThrottleTime ?? 0f);
            if (outcome == GameOverOutcome.PoliceEndScreen)
            {
                yield return new WaitForSeconds(GameOverRules.PoliceWait);
                bool won = run is { isWinPolice: true };
                if (won)
                {
                    GameStateManager.gameState = GameState.Finished;
                }

                gameOverGate.EndFinal();
                ShowPoliceEnd(won);
                yield break;
            }

            if (outcome == GameOverOutcome.ContinueOffer)
            {
                _hud.continuePanel.Open();
            }
            else
            {
                _hud.ShowResults();
            }

            gameOverGate.EndFinal();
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
        _hud.ShowResults();
    }

    /// <summary>A crash with time left: the HUD comes back, the bike is put back on the road, the run goes on.</summary>
    private void ResetInPlace()
    {
        var mode = GameStateManager.gameMode;
        var live = _hud.live;
        SetInside(live.cashModeBonus, mode == GameMode.TimeTrial);
        SetInside(live.scoreGroupMover, true);
        SetInside(live.speedGroupMover, true);
        SetInside(live.distanceGroupMover, true);
        SetInside(_hud.buttons.btnPauseMover, true);
        SetInside(_hud.clock.timeLeftMover, true);
        SetInside(_hud.mission.missionGroupMover, mode == GameMode.Career);
        _hud.buttons.ShowPads();
        _hud.ActivateButtons();
        _hud.motorMover?.crash.ResetMotor(false);
        GameStateManager.gameState = GameState.Running;
    }

    /// <summary>Every group and side button slides out; the pads dim.</summary>
    private void HideRunHud()
    {
        var movers = _hud.movers;
        for (int i = 0; i < movers.Count; i++)
        {
            movers[i].isInside = false;
        }

        _hud.buttons.DimPads();
    }
}
