/*
 * Builds the widgets of the run HUD under one root and drives those that need more than a plain
 * number: the countdown, the red crash flash and the game-over panel. Awake calls BuildLayout, and
 * the label fields it fills are the ones the live numbers are later written to. Until then they
 * are null, so the other methods check before they write. The countdown and end-of-run coroutines
 * call SetCountdown and ShowGameOverPanel, and Update calls FadeCrashFlash every frame.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud;

public sealed partial class StandInHud
{
    /// <summary>
    /// StartCrashEffect sets this opacity and FadeCrashFlash takes off 0.5 a second, so a flash
    /// lasts about 1.1 seconds.
    /// </summary>
    private const float CrashFlashAlpha = 0.55f;

    private Label? _score;
    private Label? _speed;
    private Label? _distance;
    private Label? _timeLeft;
    private Label? _combo;
    private Label? _countdown;
    private Panel? _crashFlash;
    private Panel? _gameOverPanel;
    private Label? _gameOverTitle;
    private Label? _gameOverLine;

    private void BuildLayout(Widget root)
    {
        // The colour itself is opaque; how strong the flash looks comes from the widget's alpha,
        // which changes from frame to frame.
        _crashFlash = UiFactory.Panel(root, "CrashFlash", Vector2.Zero, UiSystem.CanvasSize, new Color(0.75f, 0.05f, 0.05f, 1f));
        _crashFlash.visible = false;

        _score = UiFactory.Label(root, "Score", "0", new Vector2(0f, 320f), new Vector2(500f, 50f), 40f);
        _combo = UiFactory.Label(root, "Combo", string.Empty, new Vector2(0f, 275f), new Vector2(300f, 36f), 28f, new Color(1f, 0.7f, 0f, 1f));
        _timeLeft = UiFactory.Label(root, "TimeLeft", string.Empty, new Vector2(-520f, 320f), new Vector2(220f, 50f), 40f, new Color(1f, 0.7f, 0f, 1f));
        _distance = UiFactory.Label(root, "Distance", string.Empty, new Vector2(520f, 320f), new Vector2(220f, 40f), 30f);
        _speed = UiFactory.Label(root, "Speed", string.Empty, new Vector2(0f, -300f), new Vector2(300f, 50f), 44f);
        _countdown = UiFactory.Label(root, "Countdown", string.Empty, new Vector2(0f, 60f), new Vector2(400f, 140f), 120f);
        BuildPopups(root);

        _gameOverPanel = UiFactory.Panel(root, "GameOver", Vector2.Zero, new Vector2(560f, 360f), UiFactory.PanelColor);
        _gameOverPanel.raycastTarget = true;
        _gameOverTitle = UiFactory.Label(_gameOverPanel, "Title", string.Empty, new Vector2(0f, 120f), new Vector2(520f, 60f), 48f);
        _gameOverLine = UiFactory.Label(_gameOverPanel, "Result", string.Empty, new Vector2(0f, 30f), new Vector2(520f, 100f), 26f);
        UiFactory.Button(_gameOverPanel, "RideAgain", "RIDE AGAIN", new Vector2(0f, -70f), new Vector2(300f, 64f), RideAgain);
        // Checked once, while the layout is built: a menu scene registered later adds no button to
        // this panel.
        if (Runtime.Scenes.IsRegistered(SceneNames.menuScene))
        {
            UiFactory.Button(_gameOverPanel, "Menu", "MENU", new Vector2(0f, -145f), new Vector2(300f, 56f), BackToMenu, 24f);
        }

        _gameOverPanel.visible = false;
    }

    private void SetCountdown(string text)
    {
        if (_countdown != null)
        {
            _countdown.text = text;
        }
    }

    /// <summary>
    /// Fills both texts before the panel becomes visible. Without a run the result line stays empty
    /// and the title falls back to "GAME OVER". Distance is in kilometres whatever the speed unit,
    /// so 12500 m reads "12.50", and top speed drops its fraction.
    /// </summary>
    private void ShowGameOverPanel()
    {
        if (_gameOverPanel == null || _gameOverTitle == null || _gameOverLine == null)
        {
            return;
        }

        var run = GameManager.Instance;
        _gameOverTitle.text = EndTitle(run);
        _gameOverLine.text = run == null
            ? string.Empty
            : string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "SCORE {0}   DISTANCE {1:F2} KM\nTOP SPEED {2} KMH   CLOSE CALLS {3}",
                Utility.IntToStr((int)run.score),
                run.distanceInMeters * 0.001f,
                (int)run.maxSpeedAchieved,
                run.overtakeCount);
        _gameOverPanel.visible = true;
    }

    /// <summary>
    /// Picks the title from the game mode and the state the run ended in.
    /// </summary>
    private static string EndTitle(GameManager? run)
    {
        if (run == null)
        {
            return "GAME OVER";
        }

        switch (GameStateManager.gameMode)
        {
            case GameMode.Relax:
                return run.isWinPolice ? "YOU GOT AWAY!" : "BUSTED!";
            // Must stay ahead of the next case, which also matches Career and would title a
            // completed mission as a crash or a timeout.
            case GameMode.Career when run.isMissionCompleted:
                return run.isMissionCompletedWithStar ? "MISSION COMPLETED WITH STAR!" : "MISSION COMPLETED!";
            case GameMode.Career or GameMode.TimeTrial:
                return run.motorMover is { isCrashed: true } ? "CRASHED!" : "TIME IS UP!";
            default:
                // Other modes count as timed out once the time without throttle reaches its limit;
                // otherwise the run ended in a crash.
                return run.endlessNonThrottleTime >= GameManager.MaxEndlessNonThrottleTime ? "TIME IS UP!" : "CRASHED!";
        }
    }

    /// <summary>
    /// Visibility doubles as the "flash is running" mark, so an idle flash costs one check per
    /// frame. Update passes unscaled time, so the fade does not follow the game's time scale.
    /// </summary>
    private void FadeCrashFlash(float dt)
    {
        if (_crashFlash == null || !_crashFlash.visible)
        {
            return;
        }

        _crashFlash.alpha -= dt * 0.5f;
        if (_crashFlash.alpha <= 0.001f)
        {
            _crashFlash.visible = false;
        }
    }
}
