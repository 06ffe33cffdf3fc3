using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Ui;
using static Lanesplit.Game.Hud.HudWidgets;

namespace Lanesplit.Game.Hud.Live;

/// <summary>The time left of a career mission or a time trial, and its warning: red, pulsing and ticking in the last seconds.</summary>
public sealed class TimeLeftClock
{
    // Layout.
    public static readonly Vector2 Position = new(-500f, 312f);
    public static readonly Vector2 Size = new(220f, 70f);

    /// <summary>Seconds left below which the clock turns red and ticks.</summary>
    public const float CriticalTime = 10f;

    public const float TimeBackgroundMaxScale = 2f;

    /// <summary>How much the numbers grow at the peak of a warning pulse.</summary>
    public const float WarningTextScale = 1.2f;

    private readonly InGameHUDManager _hud;
    private int _lastTickSecond = -1;
    private bool _wasCritical;

    public TimeLeftClock(InGameHUDManager hud) => _hud = hud;

    public Label? lblTimeLeft { get; private set; }
    public Label? lblTimeLeftSeconds { get; private set; }
    public Sprite? imgTimeLeftBackground { get; private set; }
    public HudGroupMover? timeLeftMover;

    /// <summary>True while the time left is in its last seconds of a running ride.</summary>
    public bool isTimerCritical { get; private set; }

    public void Build(Widget live)
    {
        var time = Group(live, "TimeLeftGroup", Position, Size);
        imgTimeLeftBackground = Tinted(time, "TimeBackground", Vector2.Zero, new Vector2(200f, 64f), HudColors.Gray);
        imgTimeLeftBackground.alpha = 0.35f;
        lblTimeLeft = UiFactory.Label(time, "TimeLeft", string.Empty, new Vector2(-10f, 0f), new Vector2(150f, 60f), 44f, HudColors.Orange);
        lblTimeLeftSeconds = UiFactory.Label(time, "TimeLeftSeconds", "S", new Vector2(80f, -6f), new Vector2(30f, 40f), 28f, HudColors.Orange);
        timeLeftMover = _hud.AddMover(time, LiveHud.OffTop);
    }

    public void ShowTimeLeft(float timeLeft, Span<char> buffer)
    {
        if (timeLeftMover is { isInside: true })
        {
            SetNumber(lblTimeLeft, buffer, MathF.Max(timeLeft, 0f), "F1");
        }
    }

    /// <summary>The warning's strength d at t seconds left: a pulse of one second, full at odd whole seconds.</summary>
    public static float WarningStrength(float t)
    {
        int n = (int)t;
        float frac = t - n;
        float d = (n & 1) == 1 ? 1f - frac : frac;
        return MathUtil.Clamp01(d);
    }

    /// <summary>Tick volume at t seconds left: louder as time runs out, silent behind the pause panel.</summary>
    public float TickVolume(float t) => _hud.isPausePanelOpen ? 0f : MathF.Min((1f - (0.1f * t)) * 2f, 1f);

    public void StepWarning(float t, float dt)
    {
        isTimerCritical = t < CriticalTime && GameStateManager.gameState == GameState.Running;
        if (isTimerCritical != _wasCritical)
        {
            _wasCritical = isTimerCritical;
            if (isTimerCritical)
            {
                _lastTickSecond = -1;
            }
            else
            {
                EndWarning();
            }
        }

        var background = imgTimeLeftBackground;
        if (isTimerCritical)
        {
            float d = WarningStrength(t);
            var labelColor = Color.Lerp(HudColors.Orange, HudColors.Red, d);
            Paint(lblTimeLeft, labelColor);
            Paint(lblTimeLeftSeconds, labelColor);
            Paint(background, Color.Lerp(HudColors.Gray, HudColors.Red, d));
            float s = 1f + (d * (WarningTextScale - 1f));
            Scale(lblTimeLeft, s);
            Scale(lblTimeLeftSeconds, s);
            if (background != null)
            {
                Scale(background, MathF.Min(background.localScale.X + (2f * dt), TimeBackgroundMaxScale));
            }

            TickClock(t);
        }
        else if (background != null)
        {
            Scale(background, MathF.Max(background.localScale.X - (2f * dt), 1f));
        }
    }

    private void TickClock(float t)
    {
        int second = (int)MathF.Ceiling(t);
        if (second == _lastTickSecond)
        {
            return;
        }

        _lastTickSecond = second;
        float volume = TickVolume(t);
        if (volume > 0f)
        {
            AudioManager.PlaySound(GameSound.ClockTick, volume);
        }
    }

    private void EndWarning()
    {
        Paint(lblTimeLeft, HudColors.Orange);
        Paint(lblTimeLeftSeconds, HudColors.Orange);
        Paint(imgTimeLeftBackground, HudColors.Gray);
        Scale(lblTimeLeft, 1f);
        Scale(lblTimeLeftSeconds, 1f);
        _lastTickSecond = -1;
    }
}
