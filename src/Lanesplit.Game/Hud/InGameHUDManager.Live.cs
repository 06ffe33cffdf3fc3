/*
 * Keeps the riding HUD in step with the run. FixedUpdate calls LiveStep, which writes the run's
 * values while the game is running, then steps the end-of-run panels, the low-time warning and the
 * tunnel colours in other states too. Update moves the sliding groups on unscaled time and handles
 * popups and input each frame. Several values are remembered from the previous step, so that
 * colours and badges are repainted only on a change. Numbers are formatted into a stack buffer
 * rather than into new strings, and missing widgets are skipped.
 */
using System.Globalization;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

public sealed partial class InGameHUDManager
{
    /// <summary>Seconds left below which the clock turns red and ticks.</summary>
    public const float CriticalTime = 10f;

    /// <summary>The chain bar is full at the chain's full time (1 / 3.5 s).</summary>
    public const float ComboBarPerSecond = 0.28571f;

    /// <summary>
    /// In km/h, whichever speed unit the player has chosen to see.
    /// </summary>
    public const float OppositeLaneMinSpeed = 30f;
    public const float WheelieFillScale = 0.75f;
    /// <summary>
    /// The clock's background grows to twice its size during the warning.
    /// </summary>
    public const float TimeBackgroundMaxScale = 2f;

    /// <summary>
    /// Enough for any grouped int: -2,147,483,648 takes 14 characters. Text that does not fit is
    /// not written and the label keeps its old value.
    /// </summary>
    private const int TextBufferLength = 32;

    /// <summary>
    /// The whole second that last ticked; -1 means none yet, so the next critical step ticks.
    /// </summary>
    private int _lastTickSecond = -1;

    public void SetScoreText(string text) => lblScore?.SetText(text);

    public void SetComboText(ReadOnlySpan<char> text) => lblCombo?.SetText(text);

    /// <summary>The police-chase health bar.</summary>
    public void ShowHealth(float fraction, bool isLow)
    {
        if (imgHealthFill != null)
        {
            imgHealthFill.fillAmount = fraction;
            imgHealthFill.color = isLow ? textRedColor : textGreenColor;
        }
    }

    protected override void FixedUpdate() => LiveStep(Time.fixedDeltaTime);

    protected override void Update()
    {
        float realDt = Time.unscaledDeltaTime;
        // Unscaled time keeps the groups sliding when game time is slowed or stopped.
        for (int i = 0; i < movers.Count; i++)
        {
            movers[i].Step(realDt);
        }

        RisePopups(Time.deltaTime);
        ReadGamepadButtons();
        RouteEscape();
    }

    /// <summary>One physics step of the live HUD.</summary>
    public void LiveStep(float dt)
    {
        // Done once, on the first step, because the badges and the "please wait" label start from
        // whatever the panel was built with.
        if (!settingsInitialized)
        {
            settingsInitialized = true;
            HideBoostBadges();
            if (lblPleaseWait != null)
            {
                lblPleaseWait.visible = false;
            }
        }

        var run = GameManager.Instance;
        if (run != null && GameStateManager.gameState == GameState.Running)
        {
            ShowRunValues(run, dt);
        }

        StepEndOfRun(dt);
        // Outside the running check, so the bonus stays current after the run ends.
        if (run != null && GameStateManager.gameMode == GameMode.TimeTrial && lblCashBonus != null)
        {
            Span<char> buffer = stackalloc char[TextBufferLength];
            SetNumber(lblCashBonus, buffer, (int)run.cashBonus, null);
        }

        // Also called when the run is not running: that is how the warning notices the change and
        // switches itself off.
        if (run != null && GameStateManager.gameMode is GameMode.Career or GameMode.TimeTrial)
        {
            StepLowTimeWarning(run.timeLeft, dt);
        }

        FollowTunnel();
    }

    private void ShowRunValues(GameManager run, float dt)
    {
        Span<char> buffer = stackalloc char[TextBufferLength];
        var mode = GameStateManager.gameMode;
        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        // The run's own bike comes first; with neither bike present, speed and position read as 0.
        var bike = run.motorMover ?? motorMover;
        float kmh = bike?.GetSpeedKmh() ?? 0f;

        SetGrouped(lblScore, buffer, (int)run.score);
        float km = run.distanceInMeters * 0.001f;
        SetNumber(lblDistance, buffer, miles ? Utility.KmToMiles(km) : km, "F2");
        // The cast drops the fraction, so 99.9 shows as 99.
        SetNumber(lblSpeed, buffer, (int)(miles ? Utility.KmhToMph(kmh) : kmh), null);

        bool scored = mode != GameMode.Relax;
        // A chain of one is not shown; the group slides in from the second overtake of a combo
        // onwards.
        SetInside(comboMover, scored && run.combo > 1);
        if (imgComboBar != null)
        {
            // A comboTimer of 1.75 gives about 0.5, half a bar.
            imgComboBar.fillAmount = run.comboTimer * ComboBarPerSecond;
        }

        // Compared in km/h even when miles are displayed. The timer label is written only while
        // its group is in, so it keeps its last value as it slides out.
        bool fast = scored && kmh >= GameStateManager.minOvertakeSpeed;
        SetInside(highSpeedMover, fast);
        if (fast)
        {
            SetNumber(lblHighSpeed, buffer, run.curHighSpeedTimer, "F1");
        }

        bool opposite = scored && bike is { isOnOppositeLane: true } && kmh >= OppositeLaneMinSpeed;
        SetInside(opposingLaneMover, opposite);
        if (opposite)
        {
            SetNumber(lblOpposingLane, buffer, run.curOpposingLaneTimer, "F1");
        }

        if (timeLeftMover is { isInside: true })
        {
            // Held at zero so the clock never shows a negative time.
            SetNumber(lblTimeLeft, buffer, MathF.Max(run.timeLeft, 0f), "F1");
        }

        if (bike != null)
        {
            ShowWheelieCharge(bike);
        }

        float bikeZ = bike?.transform.position.Z ?? 0f;
        if (mode == GameMode.Career)
        {
            ShowMissionProgress(run, bikeZ, miles, buffer);
        }
        else
        {
            if (mode == GameMode.Relax && isMissionValueLabelReady)
            {
                // The distance is raised to at least 1, which avoids dividing by zero when none is
                // set.
                PlaceBikeMarker(bikeZ / MathF.Max(run.distancePolice, 1f));
            }

            ShowScoreBoost(run.scoreBoostState);
        }
    }

    private void ShowWheelieCharge(MotorMover bike)
    {
        // The fills are repainted only when the wheelie state changes; their amounts below are
        // updated on each call.
        if (bike.wheelieState != oldWheelieState)
        {
            oldWheelieState = bike.wheelieState;
            PaintWheelieFills(oldWheelieState == WheelieState.Charging ? wheelieChargingColor : wheelieNormalColor);
        }

        // A charge of 0.4 fills 0.3 of the sprite, and a full charge of 1 fills three quarters.
        float fill = bike.curWheelieCharge * WheelieFillScale;
        if (imgWheelieFillLeft != null)
        {
            imgWheelieFillLeft.fillAmount = fill;
        }

        if (imgWheelieFillRight != null)
        {
            imgWheelieFillRight.fillAmount = fill;
        }
    }

    private void ShowMissionProgress(GameManager run, float bikeZ, bool miles, Span<char> buffer)
    {
        // The HUD's own mission wins over the run's. Nothing is drawn until the value label is
        // ready.
        var mission = currentMission ?? run.currentMission;
        if (!isMissionValueLabelReady || mission == null)
        {
            return;
        }

        switch (mission.missionType)
        {
            case MissionType.Finish_in_Time:
                PlaceBikeMarker(bikeZ / MathF.Max(mission.totalDistanceInMeters, 1f));
                break;
            case MissionType.Y_Overtakes_in_X_Secs:
                // Counts down what remains: a target of 20 with 7 overtakes shows 13.
                SetNumber(lblMissionValue, buffer, mission.targetCount - run.overtakeCount, null);
                break;
            case MissionType.Y_MaxCombo_in_X_Secs:
                SetNumber(lblMissionValue, buffer, mission.targetCount - run.combo, null);
                break;
            case MissionType.Y_Distance_in_X_Secs:
                // Remaining distance from the bike's Z: 5000 m in total with the bike at 1200
                // gives 3.80 km.
                float km = (mission.totalDistanceInMeters - bikeZ) * 0.001f;
                SetNumber(lblMissionValue, buffer, miles ? Utility.KmToMiles(km) : km, "F2");
                break;
        }
    }

    /// <summary>Puts the bike marker (and the track sprite under it) at a fraction of the track.</summary>
    public void PlaceBikeMarker(float fraction)
    {
        // Linear between the track ends: from -200 to 200, a fraction of 0.25 gives -100. The
        // marker's height is kept.
        float x = missionTrackStartX + ((missionTrackEndX - missionTrackStartX) * fraction);
        if (imgMissionMotor != null)
        {
            imgMissionMotor.anchoredPosition = new Vector2(x, imgMissionMotor.anchoredPosition.Y);
        }
    }

    private void ShowScoreBoost(ScoreBoostState state)
    {
        // Leaves early when nothing changed, so badges and score colour are touched only on a new
        // boost.
        if (state == oldScoreBoostState)
        {
            return;
        }

        oldScoreBoostState = state;
        ShowIf(imgScoreBoostOne, state == ScoreBoostState.One);
        ShowIf(imgScoreBoostTwo, state == ScoreBoostState.Two);
        ShowIf(imgScoreBoostWheelie, state == ScoreBoostState.Wheelie);
        Paint(lblScore, ScoreColor(state));
    }

    /// <summary>The score's colour for a boost: green for the two boosts, pink in a wheelie, else orange.</summary>
    public Color ScoreColor(ScoreBoostState state) => state switch
    {
        ScoreBoostState.One or ScoreBoostState.Two => textGreenColor,
        ScoreBoostState.Wheelie => textWheelieColor,
        _ => textOrangeColor,
    };

    private void HideBoostBadges()
    {
        ShowIf(imgScoreBoostOne, false);
        ShowIf(imgScoreBoostTwo, false);
        ShowIf(imgScoreBoostWheelie, false);
    }

    /// <summary>The warning's strength d at t seconds left: a pulse of one second, full at odd whole seconds.</summary>
    public static float WarningStrength(float t)
    {
        // Odd seconds fall and even ones rise as t drops towards them in reverse: 7.25 gives 1 -
        // 0.25 = 0.75, 6.75 gives 0.75, 7 gives 1 and 6 gives 0. The two halves meet without a
        // jump, and a negative t is clamped to 0.
        int n = (int)t;
        float frac = t - n;
        float d = (n & 1) == 1 ? 1f - frac : frac;
        return MathUtil.Clamp01(d);
    }

    private void StepLowTimeWarning(float t, float dt)
    {
        isTimerAtCriticValue = t < CriticalTime && GameStateManager.gameState == GameState.Running;
        // Start and end work runs only on the step where the warning switches, whether from time
        // gained, time lost or a change of game state.
        if (isTimerAtCriticValue != oldIsTimerAtCriticValue)
        {
            oldIsTimerAtCriticValue = isTimerAtCriticValue;
            if (isTimerAtCriticValue)
            {
                _lastTickSecond = -1;
            }
            else
            {
                EndWarning();
            }
        }

        var background = imgTimeLeftBackground;
        if (isTimerAtCriticValue)
        {
            float d = WarningStrength(t);
            var labelColor = Color.Lerp(textOrangeColor, textRedColor, d);
            Paint(lblTimeLeft, labelColor);
            Paint(lblTimeLeftSeconds, labelColor);
            Paint(background, Color.Lerp(textGrayColor, textRedColor, d));
            // At full strength the labels reach textScaleVec.X; at zero strength they are at
            // normal size.
            float s = 1f + (d * (textScaleVec.X - 1f));
            Scale(lblTimeLeft, s);
            Scale(lblTimeLeftSeconds, s);
            if (background != null)
            {
                // Grows by 2 per second, so going from 1 to the limit takes half a second.
                Scale(background, MathF.Min(background.localScale.X + (2f * dt), TimeBackgroundMaxScale));
            }

            TickClock(t);
        }
        else if (background != null)
        {
            // Shrinks at the same rate and stops at 1, which is why EndWarning leaves the
            // background's scale alone.
            Scale(background, MathF.Max(background.localScale.X - (2f * dt), 1f));
        }
    }

    /// <summary>Tick volume at t seconds left: louder as time runs out, silent behind the pause panel.</summary>
    public float TickVolume(float t) => isPausePanelOpen ? 0f : MathF.Min((1f - (0.1f * t)) * 2f, 1f);

    private void TickClock(float t)
    {
        // Rounding up changes once per second: 8.9 and 8.1 both give 9, so only the first of them
        // ticks. Volume at 8.9 is (1 - 0.89) * 2 = 0.22, and it reaches 1 from 5 seconds down.
        int second = (int)MathF.Ceiling(t);
        if (second == _lastTickSecond)
        {
            return;
        }

        // Stored even when the tick is silent, so a muted second is not played late once the pause
        // panel closes.
        _lastTickSecond = second;
        float volume = TickVolume(t);
        if (volume > 0f)
        {
            AudioManager.PlaySound(GameSound.ClockTick, volume);
        }
    }

    /// <summary>
    /// Restores colours and label sizes at once, and forgets the last tick so a later warning
    /// starts afresh.
    /// </summary>
    private void EndWarning()
    {
        Paint(lblTimeLeft, textOrangeColor);
        Paint(lblTimeLeftSeconds, textOrangeColor);
        Paint(imgTimeLeftBackground, textGrayColor);
        Scale(lblTimeLeft, 1f);
        Scale(lblTimeLeftSeconds, 1f);
        _lastTickSecond = -1;
    }

    /// <summary>By day the mission strip darkens in tunnels like the night strip.</summary>
    private void FollowTunnel()
    {
        // At other times of day the strip is left as it is.
        if (GameStateManager.timeOfDay != TimeOfDay.Noon)
        {
            return;
        }

        // A missing bike or tunnel state counts as outside.
        bool inTunnel = motorMover?.tunnelState?.isMotorInTunnel ?? false;
        if (inTunnel != isMotorInTunnel)
        {
            isMotorInTunnel = inTunnel;
            PaintMissionStrip(inTunnel ? missionNightColor : missionDayColor);
        }
    }

    private static void Scale(Widget? widget, float s)
    {
        if (widget != null)
        {
            widget.localScale = new Vector2(s, s);
        }
    }

    private static void ShowIf(Widget? widget, bool visible)
    {
        if (widget != null)
        {
            widget.visible = visible;
        }
    }

    /// <summary>
    /// Groups thousands with commas in any locale: 12345 becomes 12,345.
    /// </summary>
    private static void SetGrouped(Label? label, Span<char> buffer, int value)
    {
        if (label != null && value.TryFormat(buffer, out int n, "#,##0", CultureInfo.InvariantCulture))
        {
            label.SetText(buffer[..n]);
        }
    }

    private static void SetNumber(Label? label, Span<char> buffer, int value, string? format)
    {
        if (label != null && value.TryFormat(buffer, out int n, format, CultureInfo.InvariantCulture))
        {
            label.SetText(buffer[..n]);
        }
    }

    /// <summary>
    /// The invariant culture fixes the decimal point, so 1.234 with F2 reads 1.23 everywhere.
    /// </summary>
    private static void SetNumber(Label? label, Span<char> buffer, float value, string format)
    {
        if (label != null && value.TryFormat(buffer, out int n, format, CultureInfo.InvariantCulture))
        {
            label.SetText(buffer[..n]);
        }
    }
}
