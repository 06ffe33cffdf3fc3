/*
 * Counts down on a coroutine, then sets the game running and resumes it. Build has to come before
 * Start for anything to be displayed, though the count runs without a label. Start replaces a
 * count in progress, and the fading "GO" runs on its own coroutine so the ride needn't wait for
 * it.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud.Live;

/// <summary>"3", "2", "1", "GO" on real time before the ride goes on; the first one also brings the run's groups in.</summary>
public sealed class Countdown
{
    // Layout.
    public static readonly Vector2 Size = new(400f, 160f);
    public const float FontSize = 130f;

    /// <summary>
    /// Three steps pass before the ride resumes, 1.5 seconds in all.
    /// </summary>
    public const float Step = 0.5f;

    /// <summary>Seconds the "GO" label takes to grow and fade.</summary>
    public const float GoFadeSeconds = 0.5f;

    private readonly InGameHUDManager _hud;
    private Routine? _routine;
    /// <summary>
    /// Cleared only when a count finishes, so a request survives a restart.
    /// </summary>
    private bool _isBlinkRequested;

    public Countdown(InGameHUDManager hud) => _hud = hud;

    public Label? lblCountdown { get; private set; }

    public void Build(Widget live)
        => lblCountdown = UiFactory.Label(live, "Countdown", string.Empty, Vector2.Zero, Size, FontSize);

    /// <summary>Starts the count-down; restarts it if already counting.</summary>
    public void Start()
    {
        if (_routine != null)
        {
            _hud.StopCoroutine(_routine);
        }

        _routine = _hud.StartCoroutine(CountAndRun());
    }

    /// <summary>Asks for the bike to blink when the next count-down ends (after a continue).</summary>
    public void RequestBlink() => _isBlinkRequested = true;

    private IEnumerator CountAndRun()
    {
        var label = lblCountdown;
        // Undoes the last fade, which leaves the label hidden, transparent and at double size.
        if (label != null)
        {
            label.visible = true;
            label.alpha = 1f;
            label.localScale = Vector2.One;
            label.anchoredPosition = Vector2.Zero;
        }

        // Real time keeps counting while the game is paused. One object serves all three waits.
        var step = new WaitForSecondsRealtime(Step);
        label?.SetText("3");
        yield return step;
        label?.SetText("2");
        yield return step;
        label?.SetText("1");
        yield return step;
        label?.SetText(LanguageHelper.GetGoText());
        _hud.StartCoroutine(GrowAndFade(label));

        // Set before resuming, so code run by ResumeGame already sees the running state.
        GameStateManager.gameState = GameState.Running;
        GamePause.ResumeGame();
        if (_isBlinkRequested)
        {
            _hud.motorMover?.crash.BlinkMotor();
            _isBlinkRequested = false;
        }

        var run = GameManager.Instance;
        // Later counts, such as after a pause, skip this because the flag is cleared below.
        if (run is { isOnFirstCountdown: true })
        {
            SlideInRunGroups();
            if (GameStateManager.gameMode is GameMode.Career or GameMode.Relax)
            {
                _hud.StartCoroutine(_hud.mission.Intro());
            }

            run.isOnFirstCountdown = false;
        }

        // Marks the count as finished, so the next Start has nothing to stop.
        _routine = null;
    }

    private void SlideInRunGroups()
    {
        var mode = GameStateManager.gameMode;
        // Passes false in other modes, which keeps the clock out.
        HudWidgets.SetInside(_hud.clock.timeLeftMover, mode is GameMode.Career or GameMode.TimeTrial);
        _hud.live.SlideInForMode(mode);
        HudWidgets.SetInside(_hud.buttons.btnPauseMover, true);
    }

    private IEnumerator GrowAndFade(Label? label)
    {
        if (label == null)
        {
            yield break;
        }

        float elapsed = 0f;
        while (elapsed < GoFadeSeconds)
        {
            yield return null;
            elapsed += _hud.runtime.Time.unscaledDeltaTime;
            // At 0.25 seconds k is 0.5: scale 1.5, alpha 0.5. The cap stops a long last frame from
            // pushing alpha below zero.
            float k = MathF.Min(elapsed / GoFadeSeconds, 1f);
            label.localScale = new Vector2(1f + k, 1f + k);
            label.alpha = 1f - k;
        }

        label.visible = false;
    }
}
