/*
 * Sets up the run's HUD and drives its opening: widget building, start values, which control
 * buttons show, the count-down and the mission strip's intro. Awake builds the widgets and fills
 * them from saved settings; Start then finds the bike, sets which groups belong on screen, snaps
 * them there and starts the count-down. At "GO" the count-down coroutine sets the run going, and
 * the first time it also slides in the groups for the game mode and may start the mission intro.
 * Groups are shown or hidden by setting isInside on their movers, while single widgets use
 * visible, alpha or colour. Most widget and mover references may be null, and the helpers at the
 * end skip those.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Routines;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Controls;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

public sealed partial class InGameHUDManager
{
    /// <summary>
    /// Real seconds each digit stays up. Three digits at 0.5 s put "GO", and so the start of the
    /// run, 1.5 s after the count begins.
    /// </summary>
    public const float CountdownStep = 0.5f;

    /// <summary>Seconds the mission strip waits after "GO" before it slides in.</summary>
    public const float MissionIntroDelay = 2.5f;

    /// <summary>Seconds the mission text stays on screen.</summary>
    public const float MissionIntroHold = 4f;

    /// <summary>Seconds between the strip sliding out and sliding back in as progress.</summary>
    public const float MissionIntroGap = 1f;

    /// <summary>Seconds the "GO" label takes to grow and fade.</summary>
    public const float GoFadeSeconds = 0.5f;

    /// <summary>
    /// Alphas for the bottom control panels. The dimmed value is above zero, so hiding leaves a
    /// faint trace instead of removing the panels.
    /// </summary>
    public const float BottomControlsShownAlpha = 1f;
    public const float BottomControlsDimmedAlpha = 0.05f;

    /// <summary>
    /// Text and icon tint for a setting the player can't change under the current steering or
    /// throttle type.
    /// </summary>
    private static readonly Color HalfGrey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// The count-down in progress, or null when none is running. CountdownAndRun clears it as its
    /// last step, so a restart only stops a routine that is still counting.
    /// </summary>
    private Routine? _countdown;
    /// <summary>
    /// Set on the first pass through OnFirstFrame, so that a repeated call can't bind the buttons
    /// twice or begin a second count-down.
    /// </summary>
    private bool _started;

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        // The widgets must exist before OnCreated, which writes start values into them and skips
        // those that are null.
        InGameHudContent.BuildWidgets(this, canvas.root);
        BuildEndOfRunPanels(panelsRoot ?? canvas.root);
        OnCreated();
    }

    protected override void Start() => OnFirstFrame();

    /// <summary>What a new HUD sets before its first frame.</summary>
    private void OnCreated()
    {
        isGameOver = false;
        isBlinkRequested = false;
        isModalBackgroundActive = false;
        ResetEndOfRunState();

        // The WithoutNotify setters show the saved values without raising change events, so
        // loading the settings isn't taken for the player editing them.
        cbDetachBrakes?.SetIsOnWithoutNotify(ControllerStates.detachBrakes);
        cbInvertControls?.SetIsOnWithoutNotify(ControllerStates.invertControls);
        sliderSensitivity?.SetValueWithoutNotify(ControllerStates.sensitivity);
        // The check box means "sound on" while the manager stores "muted", hence the negation here
        // and on the next line.
        cbMusic?.SetIsOnWithoutNotify(!AudioManager.musicMute);
        cbSoundFX?.SetIsOnWithoutNotify(!AudioManager.sfxMute);
        PaintWheelieFills(wheelieChargingColor);

        if (panelFreeContinue != null)
        {
            panelFreeContinue.visible = false;
        }

        if (btnFeatureUnlockView != null)
        {
            btnFeatureUnlockView.visible = false;
        }

        if (lblMissionCompleted != null)
        {
            lblMissionCompleted.visible = false;
        }

        bool miles = Globals.speedUnit == SpeedUnit.Mph;
        lblSpeedUnit?.SetText(miles ? "MPH" : "KMH");
        lblDistanceUnit?.SetText(miles ? "MI." : "KM");

        // The marker's built colour serves as the day colour, so it has to be read before
        // PaintMissionStrip overwrites it. The night colour is white with the same alpha, because
        // Paint replaces the alpha too.
        missionDayColor = imgMissionMotor?.color ?? Color.white;
        missionNightColor = new Color(1f, 1f, 1f, missionDayColor.a);
        // Noon alone keeps the day colour; each other time of day gets the white strip.
        if (GameStateManager.timeOfDay != TimeOfDay.Noon)
        {
            PaintMissionStrip(missionNightColor);
        }

        if (imgThunderFlash != null)
        {
            imgThunderFlash.alpha = 0f;
            imgThunderFlash.visible = false;
        }
    }

    /// <summary>The first frame: the bike, the controls, the groups parked, the buttons bound and the count-down.</summary>
    private void OnFirstFrame()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        var bike = Runtime.FindWithTag("Motor");
        // The object tagged "Motor" comes first; if it is missing or has no MotorMover, the game
        // manager's bike is used. Both may fail, and motorMover then stays null.
        motorMover = bike?.GetComponent<MotorMover>() ?? GameManager.Instance?.motorMover;
        cameraMover = motorMover?.cameraMover;

        ControllerGUIManager.Instance?.AdjustControllerGUI();
        // Needs motorMover from the lines above: without a bike the gear buttons are left off
        // screen.
        ActivateButtons();
        UpdateControlsWrtSteering();

        SlideOut(hpPlayerMover, cashModeBonus, timeLeftMover, scoreGroupMover);
        SlideOut(distanceGroupMover, speedGroupMover, btnPauseMover);
        SlideOut(comboMover, highSpeedMover, opposingLaneMover);
        HideAll(resultsBonusLineOne, resultsBonusLineTwo, panelContinue);
        continueTimer = maxContinueTime;
        PrepareEndOfRunPanels();

        HideCrashOverlays(bloodSplatters);
        HideCrashOverlays(glassBreakers);
        ParkPopups();

        // The running game's mission wins; otherwise the mission selection object in the scene is
        // asked. The result may still be null, which ShowMissionProgress allows for.
        currentMission = GameManager.Instance?.currentMission ?? Runtime.FindObjectOfType<IMissionSelection>()?.GetSelectedMission();
        SlideOut(missionGroupMover);
        // Comes after the isInside flags have been set, so the groups start in their places
        // instead of visibly sliding there as the scene opens.
        SnapAll();

        BindButtons();
        StartCountdownAndRun();
        if (lblNotEnoughGold is { visible: true })
        {
            lblNotEnoughGold.visible = false;
        }
    }

    /// <summary>Wheelie, horn, look and gear buttons for the player's level and the control settings.</summary>
    public void ActivateButtons()
    {
        int level = PlayerStats.level;
        bool inverted = ControllerStates.invertControls;

        // Level decides whether a button shows, inversion decides on which side. Normally wheelie
        // and horn use their left movers and the look pair its right ones; inverted, they swap.
        // Both sides are set each time, so calling this again after a settings change also clears
        // the old side.
        bool wheelie = level >= LockInfo.wheelieLevelRequirement;
        SetInside(btnWheelieLeftMover, wheelie && !inverted);
        SetInside(btnWheelieRightMover, wheelie && inverted);

        bool horn = level >= LockInfo.hornLevelRequirement;
        SetInside(btnHornLeftMover, horn && !inverted);
        SetInside(btnHornRightMover, horn && inverted);

        bool look = level >= LockInfo.lookLevelRequirement;
        SetInside(btnLookLeftLeftMover, look && inverted);
        SetInside(btnLookRightLeftMover, look && inverted);
        SetInside(btnLookLeftRightMover, look && !inverted);
        SetInside(btnLookRightRightMover, look && !inverted);

        // Gear buttons need manual gears and a bike with a rev limiter; a null bike counts as
        // having none. The two are split over the sides: up left and down right, or the reverse
        // when inverted.
        bool gears = ControllerStates.gearType == GearType.Manual && motorMover is { hasRevLimiter: true };
        SetInside(btnGearUpLeftMover, gears && !inverted);
        SetInside(btnGearDownRightMover, gears && !inverted);
        SetInside(btnGearDownLeftMover, gears && inverted);
        SetInside(btnGearUpRightMover, gears && inverted);
    }

    /// <summary>Settings of the pause panel that only make sense for some steering types.</summary>
    public void UpdateControlsWrtSteering()
    {
        var steering = ControllerStates.steeringType;
        if (cbDetachBrakes != null)
        {
            bool tilt = steering == SteeringType.Tilt;
            if (!tilt)
            {
                // Changes the shown tick only; ControllerStates.detachBrakes is not written here.
                cbDetachBrakes.SetIsOnWithoutNotify(false);
            }

            cbDetachBrakes.interactable = tilt;
            Paint(lblDetachBrakes, tilt ? Color.white : HalfGrey);
        }

        bool sensitive = steering is SteeringType.Tilt or SteeringType.Gamepad;
        if (sliderSensitivity != null)
        {
            sliderSensitivity.interactable = sensitive;
        }

        // A list of its own, not the negation of the test above. A steering type added later has
        // to be considered in both, or the slider's state and its colour can disagree.
        bool greySensitivity = steering is SteeringType.Buttons or SteeringType.Handlebar;
        Paint(lblSensitivity, greySensitivity ? HalfGrey : Color.white);
        Paint(imgSensitivity, greySensitivity ? HalfGrey : Color.white);
        // The invert setting depends on steering as well as throttle, so it is refreshed whenever
        // the steering changes.
        UpdateControlsWrtThrottle();
    }

    public void UpdateControlsWrtThrottle()
    {
        if (cbInvertControls == null)
        {
            return;
        }

        var steering = ControllerStates.steeringType;
        // Button steering locks inversion only with automatic throttle; gamepad steering locks it
        // with either throttle. So Buttons with a non-automatic throttle leaves the box usable.
        bool locked = (steering == SteeringType.Buttons && ControllerStates.throttleType == ThrottleType.Auto) || steering == SteeringType.Gamepad;
        if (locked)
        {
            cbInvertControls.SetIsOnWithoutNotify(false);
        }

        cbInvertControls.interactable = !locked;
        Paint(lblInvertControls, locked ? HalfGrey : Color.white);
    }

    public void ShowBottomControllers() => SetBottomAlpha(BottomControlsShownAlpha);

    public void HideBottomControllers() => SetBottomAlpha(BottomControlsDimmedAlpha);

    /// <summary>"3", "2", "1", "GO" on real time, then the run goes on. Restarts if already counting.</summary>
    public void StartCountdownAndRun()
    {
        if (_countdown != null)
        {
            StopCoroutine(_countdown);
        }

        _countdown = StartCoroutine(CountdownAndRun());
    }

    /// <summary>Asks for the bike to blink when the next count-down ends (after a continue).</summary>
    public void RequestBlink() => isBlinkRequested = true;

    private IEnumerator CountdownAndRun()
    {
        // The last fade left the label hidden, transparent and at double size, so its look is
        // reset before each count. With no label the count still runs and starts the game.
        var label = lblCountdown;
        if (label != null)
        {
            label.visible = true;
            label.alpha = 1f;
            label.localScale = Vector2.One;
            label.anchoredPosition = Vector2.Zero;
        }

        // Real-time waits keep counting while the game is paused, which matters because ResumeGame
        // is called only at "GO".
        var step = new WaitForSecondsRealtime(CountdownStep);
        label?.SetText("3");
        yield return step;
        label?.SetText("2");
        yield return step;
        label?.SetText("1");
        yield return step;
        label?.SetText("GO");
        // Runs as a separate routine, so the run starts at once instead of waiting for the fade.
        StartCoroutine(GrowAndFade(label));

        GameStateManager.gameState = GameState.Running;
        Utility.ResumeGame();
        if (isBlinkRequested)
        {
            motorMover?.BlinkMotor();
            // Cleared after use, so one request gives one blink and later count-downs don't repeat
            // it.
            isBlinkRequested = false;
        }

        var run = GameManager.Instance;
        // Later count-downs in the same run skip this block: the groups are already in place and
        // the mission has been introduced.
        if (run is { isOnFirstCountdown: true })
        {
            SlideInRunGroups();
            if (GameStateManager.gameMode is GameMode.Career or GameMode.Relax)
            {
                StartCoroutine(MissionPanelIntro());
            }

            run.isOnFirstCountdown = false;
        }

        _countdown = null;
    }

    /// <summary>
    /// Career shows time and score, TimeTrial adds the cash bonus, and Relax shows health in place
    /// of score and has no clock. Distance, speed and the pause button appear in each mode.
    /// </summary>
    private void SlideInRunGroups()
    {
        var mode = GameStateManager.gameMode;
        SetInside(timeLeftMover, mode is GameMode.Career or GameMode.TimeTrial);
        SetInside(cashModeBonus, mode == GameMode.TimeTrial);
        if (mode == GameMode.Relax)
        {
            SetInside(hpPlayerMover, true);
        }
        else
        {
            SetInside(scoreGroupMover, true);
        }

        SetInside(distanceGroupMover, true);
        SetInside(speedGroupMover, true);
        SetInside(btnPauseMover, true);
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
            elapsed += Time.unscaledDeltaTime;
            // The clamp stops a long last frame from overshooting. At 0.25 s, k is 0.5, giving
            // scale 1.5 and alpha 0.5; at the end the scale is 2 and the alpha 0.
            float k = MathF.Min(elapsed / GoFadeSeconds, 1f);
            label.localScale = new Vector2(1f + k, 1f + k);
            label.alpha = 1f - k;
        }

        label.visible = false;
    }

    /// <summary>The mission text, then the strip as the run's progress.</summary>
    private IEnumerator MissionPanelIntro()
    {
        yield return new WaitForSecondsRealtime(MissionIntroDelay);
        HideAll(imgMissionMotor, imgMissionTrack, imgMissionFinish);
        HideAll(imgMissionCheckpoints);
        // Stays false while the value label holds the intro text; ShowMissionProgress sets it to
        // true.
        isMissionValueLabelReady = false;
        bool relax = GameStateManager.gameMode == GameMode.Relax;
        lblMissionTitle?.SetText(relax ? "RUN AWAY" : "MISSION");
        if (lblMissionValue != null)
        {
            lblMissionValue.visible = true;
            lblMissionValue.text = relax
                ? ((int)(GameManager.Instance?.distancePolice ?? GameManager.DefaultPoliceDistance)).ToString(System.Globalization.CultureInfo.InvariantCulture)
                : MissionTexts.Describe(currentMission);
        }

        SetInside(missionGroupMover, true);

        // Slide time is added so that the hold counts from when the strip has arrived. The next
        // wait does the same for sliding out, so the content is swapped while the strip is off
        // screen.
        yield return new WaitForSecondsRealtime(HudGroupMover.SlideSeconds + MissionIntroHold);
        SetInside(missionGroupMover, false);

        yield return new WaitForSecondsRealtime(HudGroupMover.SlideSeconds + MissionIntroGap);
        ShowMissionProgress();
        SetInside(missionGroupMover, true);
    }

    /// <summary>Turns the mission strip into the progress track of the run (bike marker, check points, finish).</summary>
    public void ShowMissionProgress()
    {
        isMissionValueLabelReady = true;
        var mode = GameStateManager.gameMode;
        var mission = currentMission;
        // A career mission gets the track only if it is Finish_in_Time, so mission can't be null
        // where cpCount is read below. Relax passes 0 check points, which hides those markers.
        bool track = mode == GameMode.Relax || (mode == GameMode.Career && mission is { missionType: MissionType.Finish_in_Time });
        if (track)
        {
            ShowTrack(mode == GameMode.Career ? mission!.cpCount : 0);
            return;
        }

        HideAll(imgMissionMotor, imgMissionTrack, imgMissionFinish);
        HideAll(imgMissionCheckpoints);
        // A null mission or an unlisted type falls through to "PROGRESS".
        lblMissionTitle?.SetText(mission?.missionType switch
        {
            MissionType.Y_Overtakes_in_X_Secs => "OVERTAKES LEFT",
            MissionType.Y_MaxCombo_in_X_Secs => "COMBO LEFT",
            MissionType.Y_Distance_in_X_Secs => "DISTANCE LEFT",
            _ => "PROGRESS",
        });
    }

    private void ShowTrack(int checkpointCount)
    {
        float startX = missionTrackStartX;
        float endX = missionTrackEndX;
        Show(imgMissionMotor, imgMissionTrack, imgMissionFinish);
        if (imgMissionFinish != null)
        {
            imgMissionFinish.anchoredPosition = new Vector2(endX, imgMissionFinish.anchoredPosition.Y);
        }

        float trackY = imgMissionTrack?.anchoredPosition.Y ?? 0f;
        if (imgMissionMotor != null)
        {
            imgMissionMotor.anchoredPosition = new Vector2(startX, trackY + missionDistanceBetweenMotorAndTrack);
        }

        for (int i = 0; i < imgMissionCheckpoints.Count; i++)
        {
            var marker = imgMissionCheckpoints[i];
            marker.visible = i < checkpointCount;
            if (marker.visible)
            {
                // Splits the track into checkpointCount + 1 equal parts, leaving both ends free.
                // With a start of 0, an end of 300 and 2 check points, the markers stand at 100
                // and 200. The spacing follows the mission's count even if there are fewer marker
                // widgets.
                float x = startX + ((endX - startX) / (checkpointCount + 1) * (i + 1));
                marker.anchoredPosition = new Vector2(x, marker.anchoredPosition.Y);
            }
        }

        if (lblMissionValue != null)
        {
            lblMissionValue.visible = false;
        }

        lblMissionTitle?.SetText("PROGRESS");
    }

    private void PaintWheelieFills(Color color)
    {
        Paint(imgWheelieFillLeft, color);
        Paint(imgWheelieFillRight, color);
    }

    private void PaintMissionStrip(Color color)
    {
        Paint(imgMissionMotor, color);
        Paint(imgMissionTrack, color);
    }

    private void SetBottomAlpha(float alpha)
    {
        if (panelBottomControlsLeftWidget != null)
        {
            panelBottomControlsLeftWidget.alpha = alpha;
        }

        if (panelBottomControlsRightWidget != null)
        {
            panelBottomControlsRightWidget.alpha = alpha;
        }

        if (panelBottomControlsCenterWidget != null)
        {
            panelBottomControlsCenterWidget.alpha = alpha;
        }
    }

    private void SnapAll()
    {
        for (int i = 0; i < movers.Count; i++)
        {
            movers[i].Snap();
        }
    }

    /// <summary>
    /// Sets only the target flag; the movement comes from the mover's own stepping or from SnapAll.
    /// </summary>
    private static void SetInside(HudGroupMover? mover, bool inside)
    {
        if (mover != null)
        {
            mover.isInside = inside;
        }
    }

    private static void SlideOut(HudGroupMover? a, HudGroupMover? b = null, HudGroupMover? c = null, HudGroupMover? d = null)
    {
        SetInside(a, false);
        SetInside(b, false);
        SetInside(c, false);
        SetInside(d, false);
    }

    private static void HideAll(Widget? a, Widget? b = null, Widget? c = null)
    {
        if (a != null)
        {
            a.visible = false;
        }

        if (b != null)
        {
            b.visible = false;
        }

        if (c != null)
        {
            c.visible = false;
        }
    }

    private static void HideAll(List<Widget> widgets)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            widgets[i].visible = false;
        }
    }

    private static void Show(Widget? a, Widget? b, Widget? c)
    {
        if (a != null)
        {
            a.visible = true;
        }

        if (b != null)
        {
            b.visible = true;
        }

        if (c != null)
        {
            c.visible = true;
        }
    }

    private static void HideCrashOverlays(List<Widget> overlays)
    {
        for (int i = 0; i < overlays.Count; i++)
        {
            overlays[i].alpha = 0f;
            overlays[i].visible = false;
        }
    }

    /// <summary>
    /// Replaces the whole colour, alpha included, so callers must pass the alpha they want to keep.
    /// </summary>
    private static void Paint(Widget? widget, Color color)
    {
        if (widget != null)
        {
            widget.color = color;
        }
    }
}
