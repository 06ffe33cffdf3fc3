/*
 * Drives the in-game HUD through real runs and checks which buttons, mission markers, panels and
 * settings rows it shows. A test builds a SetupHudRun, which starts a run and steps it past its
 * first frame, then changes static state such as ControllerStates or PlayerStats and calls one HUD
 * method or lets the host run for some seconds. Because that state is static, it is set after the
 * run is built and before the call that reads it. Timed tests add up the panel's own constants
 * plus a small margin.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Hud.Live;
using Lanesplit.Game.Settings;
using Lanesplit.Game.Tests.Run;

namespace Lanesplit.Game.Tests.Hud;

[Collection("GameState")]
public sealed class SetupHudTests
{
    /// <summary>
    /// The horn opens at level 4 and the wheelie at level 8, so level 7 shows the horn alone. Both
    /// sit on the left, and inverted controls move both to the right.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, false, false, false)]
    [InlineData(4, false, true, false, false, false)]
    [InlineData(4, true, false, true, false, false)]
    [InlineData(8, false, true, false, true, false)]
    [InlineData(8, true, false, true, false, true)]
    [InlineData(7, true, false, true, false, false)]
    public void Horn_and_wheelie_buttons_follow_the_level_and_the_hand(int level, bool inverted, bool hornLeft, bool hornRight, bool wheelieLeft, bool wheelieRight)
    {
        using var f = new SetupHudRun("Endless", level: level);
        ControllerStates.invertControls = inverted;

        f.Hud.ActivateButtons();

        Assert.Equal(hornLeft, f.Hud.buttons.btnHornLeftMover!.isInside);
        Assert.Equal(hornRight, f.Hud.buttons.btnHornRightMover!.isInside);
        Assert.Equal(wheelieLeft, f.Hud.buttons.btnWheelieLeftMover!.isInside);
        Assert.Equal(wheelieRight, f.Hud.buttons.btnWheelieRightMover!.isInside);
    }

    /// <summary>
    /// Level 26 opens the look buttons. Each look direction has a left and a right copy, and only
    /// one side is shown: the right one normally, where the wheelie is on the left, and the left
    /// one when inverted.
    /// </summary>
    [Theory]
    [InlineData(25, false, false, false)]
    [InlineData(26, false, false, true)]
    [InlineData(26, true, true, false)]
    public void Look_buttons_sit_opposite_the_wheelie_hand(int level, bool inverted, bool leftCopies, bool rightCopies)
    {
        using var f = new SetupHudRun("Endless", level: level);
        ControllerStates.invertControls = inverted;

        f.Hud.ActivateButtons();

        Assert.Equal(leftCopies, f.Hud.buttons.btnLookLeftLeftMover!.isInside);
        Assert.Equal(leftCopies, f.Hud.buttons.btnLookRightLeftMover!.isInside);
        Assert.Equal(rightCopies, f.Hud.buttons.btnLookLeftRightMover!.isInside);
        Assert.Equal(rightCopies, f.Hud.buttons.btnLookRightRightMover!.isInside);
    }

    [Fact]
    public void A_game_pad_horn_below_the_horn_level_does_nothing()
    {
        using var f = new SetupHudRun("Endless", level: LockInfo.hornLevelRequirement - 1);
        ControllerStates.steeringType = SteeringType.Gamepad;
        // The button name carries the suffix the HUD's pad buttons use, so it must be built from
        // the live HUD rather than written out.
        string horn = "Horn" + f.Hud.padButtons.extensionStr;

        PadFrame(f, horn, held: true);
        bool below = f.Bike.lights.isHorning;
        // The button is released before the level rises, so the second hold counts as a new press
        // and not as the first one carried on.
        PadFrame(f, horn, held: false);
        PlayerStats.level = LockInfo.hornLevelRequirement;
        PadFrame(f, horn, held: true);

        Assert.False(below);
        Assert.True(f.Bike.lights.isHorning);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(3)]
    public void Checkpoint_markers_stand_evenly_along_the_track(int checkPoints)
    {
        var mission = new TestMission(MissionType.Finish_in_Time, cpCount: checkPoints, cpTimeIncrement: 20);
        using var f = new SetupHudRun("Career", mission);

        f.Hud.mission.ShowMissionProgress();

        var markers = f.Hud.mission.imgMissionCheckpoints;
        // The loop covers the whole marker list, so markers beyond the mission's checkpoint count
        // must be hidden, not just left unplaced.
        for (int k = 0; k < markers.Count; k++)
        {
            Assert.Equal(k < checkPoints, markers[k].visible);
        }

        float span = f.Hud.mission.missionTrackEndX - f.Hud.mission.missionTrackStartX;
        for (int k = 1; k <= checkPoints; k++)
        {
            // Dividing by checkPoints + 1 leaves a gap before the first marker and after the last,
            // so none lands on an end of the track. On a 440 wide track three markers stand at
            // -80, 30 and 140.
            Assert.Equal(-190f + (span * k / (checkPoints + 1)), markers[k - 1].anchoredPosition.X, 3);
        }

        Assert.Equal("PROGRESS", f.Hud.mission.lblMissionTitle!.text);
        Assert.False(f.Hud.mission.lblMissionValue!.visible);
    }

    [Fact]
    public void Two_checkpoints_stand_at_a_third_and_two_thirds_of_the_track()
    {
        var mission = new TestMission(MissionType.Finish_in_Time, cpCount: 2, cpTimeIncrement: 20);
        using var f = new SetupHudRun("Career", mission);

        f.Hud.mission.ShowMissionProgress();

        // Fixed numbers check the spacing without reading the track ends from the HUD: -190 +
        // 146.667 is about -43.333, and -190 + 293.333 is about 103.333.
        Assert.Equal(-190f + (440f / 3f), f.Hud.mission.imgMissionCheckpoints[0].anchoredPosition.X, 3);
        Assert.Equal(-190f + (880f / 3f), f.Hud.mission.imgMissionCheckpoints[1].anchoredPosition.X, 3);
        // No distance has been ridden yet, so the motor icon stands at the start of the track.
        Assert.Equal(f.Hud.mission.missionTrackStartX, f.Hud.mission.imgMissionMotor!.anchoredPosition.X);
    }

    [Theory]
    [InlineData(MissionType.Y_Overtakes_in_X_Secs, "OVERTAKES LEFT")]
    [InlineData(MissionType.Y_MaxCombo_in_X_Secs, "COMBO LEFT")]
    [InlineData(MissionType.Y_Distance_in_X_Secs, "DISTANCE LEFT")]
    public void Other_missions_keep_their_value_under_a_count_title(MissionType type, string title)
    {
        using var f = new SetupHudRun("Career", new TestMission(type, targetCount: 10));

        f.Hud.mission.ShowMissionProgress();

        Assert.Equal(title, f.Hud.mission.lblMissionTitle!.text);
        // Checkpoint markers belong to Finish_in_Time; these three types hide them and change only
        // the title.
        Assert.All(f.Hud.mission.imgMissionCheckpoints, m => Assert.False(m.visible));
    }

    [Theory]
    [InlineData("Noon", false)]
    [InlineData("Evening", true)]
    [InlineData("Night", true)]
    public void After_noon_the_mission_strip_is_drawn_in_white(string time, bool white)
    {
        using var f = new SetupHudRun("Relax", time: time);

        Assert.Equal(white, f.Hud.mission.imgMissionMotor!.color == Color.white);
        Assert.Equal(white, f.Hud.mission.imgMissionTrack!.color == Color.white);
        // Evening and Night share missionNightColor, which the checks above show to be white; Noon
        // uses missionDayColor.
        Assert.Equal(white ? f.Hud.mission.missionNightColor : f.Hud.mission.missionDayColor, f.Hud.mission.imgMissionMotor.color);
    }

    [Fact]
    public void The_count_down_runs_in_a_pause_and_brings_in_the_clock()
    {
        using var f = new SetupHudRun("TimeTrial");
        var time = f.Context.Runtime.Time;
        // With the time scale at the pause value, the count-down can only advance on unscaled
        // time. It has to end by itself, as nothing here resumes the game.
        time.timeScale = TimeState.PauseScale;

        // The count-down must still run at 1.4 seconds and be over at 1.6, which brackets its
        // length without fixing the exact frame.
        f.Context.Host.RunSeconds(1.4);
        Assert.True(f.Run.isOnFirstCountdown);
        f.Context.Host.RunSeconds(0.2);

        Assert.False(f.Run.isOnFirstCountdown);
        // The end of the count-down restores normal speed and sets the state to Running.
        Assert.Equal(1f, time.timeScale);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        Assert.True(f.Hud.clock.timeLeftMover!.isInside);
        Assert.True(f.Hud.live.cashModeBonus!.isInside);
        Assert.True(f.Hud.live.scoreGroupMover!.isInside);
        // The player health group stays out in TimeTrial; the Relax run below brings it in and
        // keeps the score group out.
        Assert.False(f.Hud.live.hpPlayerMover!.isInside);
    }

    [Fact]
    public void A_police_run_introduces_the_chase_then_shows_the_track()
    {
        using var f = new SetupHudRun("Relax");

        // 1.6 seconds takes the run past the count-down, IntroDelay brings in the chase title, and
        // 0.1 is slack for frame steps.
        f.Context.Host.RunSeconds(1.6 + MissionPanel.IntroDelay + 0.1);
        Assert.Equal("RUN AWAY", f.Hud.mission.lblMissionTitle!.text);
        Assert.True(f.Hud.mission.missionGroupMover!.isInside);
        Assert.False(f.Hud.isMissionValueLabelReady);
        Assert.True(f.Hud.live.hpPlayerMover!.isInside);
        Assert.False(f.Hud.live.scoreGroupMover!.isInside);

        // The introduction needs two slides, the hold and the gap before the title can change to
        // PROGRESS and the value label counts as ready.
        f.Context.Host.RunSeconds((2 * HudGroupMover.SlideSeconds) + MissionPanel.IntroHold + MissionPanel.IntroGap + 0.1);

        Assert.True(f.Hud.isMissionValueLabelReady);
        Assert.Equal("PROGRESS", f.Hud.mission.lblMissionTitle.text);
        Assert.True(f.Hud.mission.imgMissionFinish!.visible);
    }

    [Theory]
    [InlineData(0, SteeringType.Tilt, true)]
    [InlineData(1, SteeringType.Buttons, false)]
    [InlineData(2, SteeringType.Handlebar, false)]
    [InlineData(3, SteeringType.Gamepad, false)]
    public void Steering_choices_set_the_controls_and_grey_what_does_not_apply(int index, SteeringType steering, bool brakesOpen)
    {
        using var f = new SetupHudRun("Endless");
        f.Context.Host.Step();
        // Throttle and gear start at the opposite of what choices 0 and 1 must set, so the later
        // checks prove that the handler changed them.
        ControllerStates.throttleType = ThrottleType.Auto;
        ControllerStates.gearType = GearType.Manual;

        f.Hud.settings.OnSteeringValueChanged(index);

        var settings = f.Hud.settings;
        Assert.Equal(steering, ControllerStates.steeringType);
        Assert.Equal(!brakesOpen, settings.Row("DetachBrakes")!.isGreyed);
        Assert.Equal(brakesOpen ? Color.white : new Color(0.5f, 0.5f, 0.5f, 1f), settings.Row("DetachBrakes")!.label.color);
        // A greyed row must also say why; an open row has an empty reason.
        Assert.Equal(brakesOpen ? string.Empty : SettingsTexts.Get(SettingsTexts.DetachBrakesNeedsTilt), settings.Row("DetachBrakes")!.reason);
        // Sensitivity applies to Tilt and Gamepad, so its slider is usable for 0 and 3 and its row
        // is greyed for 1 and 2.
        Assert.Equal(index is 0 or 3, settings.Row("Sensitivity")!.slider!.interactable);
        Assert.Equal(index is 1 or 2, settings.Row("Sensitivity")!.isGreyed);
        Assert.Equal(SettingsTexts.Of(steering), settings.Row("Steering")!.valueText);
        // Only Tilt and Buttons are checked for forcing manual throttle and automatic gears; the
        // other two rows make no claim about them.
        if (index < 2)
        {
            Assert.Equal(ThrottleType.Manual, ControllerStates.throttleType);
            Assert.Equal(GearType.Auto, ControllerStates.gearType);
        }
    }

    /// <summary>
    /// With Buttons the offer depends on the throttle: greyed on Auto, open on Manual. Gamepad is
    /// greyed even with Manual, and Tilt is open even with Auto.
    /// </summary>
    [Theory]
    [InlineData(SteeringType.Buttons, ThrottleType.Auto, false)]
    [InlineData(SteeringType.Buttons, ThrottleType.Manual, true)]
    [InlineData(SteeringType.Gamepad, ThrottleType.Manual, false)]
    [InlineData(SteeringType.Tilt, ThrottleType.Auto, true)]
    public void Inverted_controls_are_offered_only_where_they_mean_something(SteeringType steering, ThrottleType throttle, bool offered)
    {
        using var f = new SetupHudRun("Endless");
        ControllerStates.steeringType = steering;
        ControllerStates.throttleType = throttle;

        f.Hud.settings.UpdateControlsWrtSteering();

        var row = f.Hud.settings.Row("InvertControls")!;
        Assert.Equal(!offered, row.isGreyed);
        Assert.Equal(offered ? string.Empty : SettingsTexts.Get(SettingsRules.InvertReason), row.reason);
    }

    [Fact]
    public void Settings_handlers_wait_for_the_first_physics_step()
    {
        using var f = new SetupHudRun("Endless");
        // Clearing the flag puts the HUD back to the state before its first physics step, where a
        // handler call must leave the setting alone. LiveStep then opens the handlers, and the
        // same call takes effect.
        f.Hud.settingsInitialized = false;
        ControllerStates.invertControls = false;

        f.Hud.settings.OnCbInvertControlsValueChanged(true);
        Assert.False(ControllerStates.invertControls);
        f.Hud.LiveStep(0.02f);
        f.Hud.settings.OnCbInvertControlsValueChanged(true);

        Assert.True(ControllerStates.invertControls);
    }

    /// <summary>One frame with the pad button held or not (input is written before the frame, as a host does).</summary>
    private static void PadFrame(SetupHudRun f, string button, bool held)
    {
        f.Context.Host.BeforeFrame = rt => rt.Input.SetButton(button, held);
        f.Context.Host.Step();
        // Removing the hook keeps later steps from writing this button state again.
        f.Context.Host.BeforeFrame = null;
    }
}
