/*
 * Covers the HUD shown during a ride: close-call popups, the clock, score and speed labels, boost
 * badges, lightning, and the order in which Escape closes panels. Tests of a single update set
 * values on the run and the bike and call LiveStep directly, so nothing else moves in between.
 * Those about animation or whole frames step the host instead. Two tests compare the thread's
 * allocated bytes before and after many updates and demand no difference.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Hud.Live;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Tests.Hud;

[Collection("GameState")]
public sealed class LiveHudTests
{
    private const float Step = 0.02f;

    /// <summary>
    /// The slot is the number of popups modulo five, so the first popup takes slot 1, the fifth
    /// slot 0 and the sixth slot 1 again.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    public void Popups_take_the_five_slots_in_turn(int popups, int lastSlot)
    {
        using var f = new SetupHudRun("Endless");

        for (int i = 1; i <= popups; i++)
        {
            f.Hud.AnimateCloseCall(Color.red, "+" + i, CloseCallLocation.Left, startAtBottom: false, hasSecondsText: false);
        }

        Assert.Equal(lastSlot, f.Hud.popups.curCloseCallTextNo);
        Assert.Equal("+" + popups, f.Hud.popups.closeCallTexts[lastSlot].text);
    }

    [Fact]
    public void The_sixth_popup_reuses_the_first_slot_and_starts_it_over()
    {
        using var f = new SetupHudRun("Endless");
        f.Hud.AnimateCloseCall(Color.red, "+100", CloseCallLocation.Right, startAtBottom: false, hasSecondsText: false);
        var first = f.Hud.popups.closeCallTexts[f.Hud.popups.curCloseCallTextNo];
        // Together with the first popup these four fill all five slots, so the next one has to
        // come back to the first.
        for (int i = 0; i < 4; i++)
        {
            f.Hud.AnimateCloseCall(Color.red, "+1", CloseCallLocation.Left, startAtBottom: false, hasSecondsText: false);
        }

        f.Context.Host.RunSeconds(0.3);
        // The old popup must have moved by now, or the check of the start position below would
        // prove nothing.
        Assert.True(first.anchoredPosition.Y > 0f);
        f.Hud.AnimateCloseCall(Color.red, "+600", CloseCallLocation.Center, startAtBottom: true, hasSecondsText: false);

        Assert.Same(first, f.Hud.popups.closeCallTexts[f.Hud.popups.curCloseCallTextNo]);
        Assert.Equal("+600", first.text);
        Assert.Equal(new System.Numerics.Vector2(0f, CloseCallPopups.BottomY), first.anchoredPosition);
        // The label starts out white and opaque even though red was passed in.
        Assert.Equal(Color.white, first.color);
        Assert.Equal(1f, first.alpha);
    }

    [Theory]
    [InlineData(CloseCallLocation.Left, false, -215f, 0f)]
    [InlineData(CloseCallLocation.Right, false, 215f, 0f)]
    [InlineData(CloseCallLocation.Center, true, 0f, -280f)]
    public void A_popup_starts_at_its_side_and_rises_out_of_sight(CloseCallLocation location, bool bottom, float x, float y)
    {
        using var f = new SetupHudRun("Endless");

        f.Hud.AnimateCloseCall(Color.red, "2.0", location, bottom, hasSecondsText: true);
        var popup = f.Hud.popups.closeCallTexts[f.Hud.popups.curCloseCallTextNo];
        var seconds = f.Hud.popups.lblSecondsTexts[f.Hud.popups.curCloseCallTextNo];
        Assert.Equal(new System.Numerics.Vector2(x, y), popup.anchoredPosition);
        // The unit label sits to the right of the number and 8 units below it, and both end up
        // parked at the same height.
        Assert.True(seconds.anchoredPosition.X > x);
        Assert.Equal(y - 8f, seconds.anchoredPosition.Y);
        Assert.Equal("S", seconds.text);

        f.Context.Host.RunSeconds(0.5);
        Assert.InRange(popup.anchoredPosition.Y, y + 1f, y + 140f);
        Assert.True(popup.alpha < 1f);
        f.Context.Host.RunSeconds(5);

        Assert.Equal(CloseCallPopups.ParkedY, popup.anchoredPosition.Y);
        Assert.Equal(CloseCallPopups.ParkedY, seconds.anchoredPosition.Y);
    }

    /// <summary>
    /// The second number is the strength of the pulse. It climbs from 0 at 8 s through 0.25 at 8.25
    /// s to 1 at 9 s and is back at 0.5 at 9.5 s. It blends the colours towards red and enlarges
    /// the label by up to a fifth, so 0.5 gives a scale of 1.1.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 0.5f)]
    [InlineData(9.0f, 1f)]
    [InlineData(8.0f, 0f)]
    [InlineData(8.25f, 0.25f)]
    public void The_low_time_warning_pulses_once_a_second(float timeLeft, float d)
    {
        using var f = new SetupHudRun("TimeTrial");
        f.Riding();
        f.Run.timeLeft = timeLeft;

        f.Hud.LiveStep(Step);

        var hud = f.Hud;
        Assert.True(hud.clock.isTimerCritical);
        AssertColor(Lerp(HudColors.Orange, HudColors.Red, d), hud.clock.lblTimeLeft!.color);
        AssertColor(Lerp(HudColors.Orange, HudColors.Red, d), hud.clock.lblTimeLeftSeconds!.color);
        AssertColor(Lerp(HudColors.Gray, HudColors.Red, d), hud.clock.imgTimeLeftBackground!.color);
        Assert.Equal(1f + (d * 0.2f), hud.clock.lblTimeLeft.localScale.X, 4);
    }

    [Fact]
    public void The_warning_ends_back_in_orange_at_normal_size()
    {
        using var f = new SetupHudRun("Career");
        f.Riding();
        // The warning has to be on first, so that its colour and size have something to return
        // from.
        f.Run.timeLeft = 9f;
        f.Hud.LiveStep(Step);

        f.Run.timeLeft = 25f;
        f.Hud.LiveStep(Step);

        Assert.False(f.Hud.clock.isTimerCritical);
        Assert.Equal(HudColors.Orange, f.Hud.clock.lblTimeLeft!.color);
        Assert.Equal(1f, f.Hud.clock.lblTimeLeft.localScale.X);
    }

    /// <summary>
    /// The rows fit (10 - timeLeft) / 5: 5 s gives 1, 8 s gives 0.4 and 9.5 s gives 0.1.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(8f, 0.4f)]
    [InlineData(9.5f, 0.1f)]
    public void The_clock_tick_grows_louder_as_time_runs_out(float timeLeft, float volume)
    {
        using var f = new SetupHudRun("TimeTrial");

        Assert.Equal(volume, f.Hud.clock.TickVolume(timeLeft), 4);
    }

    [Theory]
    [InlineData("Relax", false)]
    [InlineData("Endless", true)]
    [InlineData("TimeTrial", true)]
    public void Combo_high_speed_and_opposite_lane_groups_never_show_in_a_police_run(string mode, bool shown)
    {
        using var f = new SetupHudRun(mode);
        f.Riding();
        // Combo, speed and lane all meet their conditions here, so the mode alone decides whether
        // the groups show.
        f.Run.combo = 4;
        // curSpeed is in metres per second, so the factor converts from km/h: 150 km/h becomes
        // about 41.7.
        f.Bike.curSpeed = 150f * GameStateManager.oneOverMsToKmhFactor;
        f.Bike.isOnOppositeLane = true;

        f.Hud.LiveStep(Step);

        Assert.Equal(shown, f.Hud.live.comboMover!.isInside);
        Assert.Equal(shown, f.Hud.live.highSpeedMover!.isInside);
        Assert.Equal(shown, f.Hud.live.opposingLaneMover!.isInside);
    }

    /// <summary>
    /// The limit is inclusive, and it is separate from that of the high-speed group, which stays
    /// hidden at 30 km/h.
    /// </summary>
    [Theory]
    [InlineData(29f, false)]
    [InlineData(30f, true)]
    public void The_opposite_lane_timer_needs_30_kmh(float kmh, bool shown)
    {
        using var f = new SetupHudRun("Endless");
        f.Riding();
        f.Bike.curSpeed = kmh * GameStateManager.oneOverMsToKmhFactor;
        f.Bike.isOnOppositeLane = true;

        f.Hud.LiveStep(Step);

        Assert.Equal(shown, f.Hud.live.opposingLaneMover!.isInside);
        Assert.False(f.Hud.live.highSpeedMover!.isInside);
    }

    [Fact]
    public void Labels_show_the_run_in_grouped_score_kilometres_and_speed()
    {
        using var f = new SetupHudRun("Endless");
        f.Riding();
        // The score is cut, not rounded, so 13325.7 shows as 13,325. Distance and timer are
        // rounded: 2345 m shows as 2.35 and 3.26 s as 3.3.
        f.Run.score = 13325.7f;
        f.Run.distanceInMeters = 2345f;
        f.Bike.curSpeed = 120f * GameStateManager.oneOverMsToKmhFactor;
        f.Run.curHighSpeedTimer = 3.26f;

        f.Hud.LiveStep(Step);

        Assert.Equal("13,325", f.Hud.live.lblScore!.text);
        Assert.Equal("2.35", f.Hud.live.lblDistance!.text);
        Assert.Equal("120", f.Hud.live.lblSpeed!.text);
        Assert.Equal("3.3", f.Hud.live.lblHighSpeed!.text);
        Assert.Equal("KMH", f.Hud.live.lblSpeedUnit!.text);
    }

    [Theory]
    [InlineData(ScoreBoostState.One, true, false, false)]
    [InlineData(ScoreBoostState.Two, false, true, false)]
    [InlineData(ScoreBoostState.Wheelie, false, false, true)]
    public void A_score_boost_shows_one_badge_and_colours_the_score(ScoreBoostState state, bool one, bool two, bool wheelie)
    {
        using var f = new SetupHudRun("Endless");
        f.Riding();
        f.Run.scoreBoostState = state;

        f.Hud.LiveStep(Step);

        Assert.Equal(one, f.Hud.boosts.imgScoreBoostOne!.visible);
        Assert.Equal(two, f.Hud.boosts.imgScoreBoostTwo!.visible);
        Assert.Equal(wheelie, f.Hud.boosts.imgScoreBoostWheelie!.visible);
        Assert.Equal(BoostBadges.ScoreColor(state), f.Hud.live.lblScore!.color);
        // The line above compares with ScoreColor itself and would also pass if that returned the
        // plain orange, so the difference is checked separately.
        Assert.NotEqual(HudColors.Orange, f.Hud.live.lblScore.color);
    }

    [Fact]
    public void Lightning_flashes_and_gives_the_ambient_light_back()
    {
        using var f = new SetupHudRun("Endless");
        var render = f.Context.Runtime.Render;
        // The ambient colour is noted before the flash, because the effect has to hand back
        // exactly this value when it ends.
        var ambient = render.ambientColor;

        f.Hud.AnimateThunder();
        f.Context.Host.RunSeconds(0.03);
        Assert.True(f.Hud.thunder.imgThunderFlash!.visible);
        f.Context.Host.RunSeconds(3);

        Assert.False(f.Hud.thunder.imgThunderFlash.visible);
        Assert.Equal(ambient, render.ambientColor);
    }

    [Fact]
    public void A_live_step_with_unchanged_values_allocates_nothing()
    {
        using var f = new SetupHudRun("TimeTrial", level: 30);
        f.Riding();
        f.Run.score = 52000f;
        f.Run.combo = 3;
        f.Run.timeLeft = 9.3f;
        f.Bike.curSpeed = 130f * GameStateManager.oneOverMsToKmhFactor;
        f.Bike.isOnOppositeLane = true;
        // These steps let the HUD build its texts and slide its groups in for the given values, so
        // that the measured steps find nothing changed.
        for (int i = 0; i < 5; i++)
        {
            f.Hud.LiveStep(Step);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            f.Hud.LiveStep(Step);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Whole_frames_with_a_close_call_and_a_group_first_sliding_in_allocate_nothing()
    {
        using var f = new SetupHudRun("Endless", time: "Night");
        f.Riding();
        f.Context.Host.RunSeconds(6);
        Assert.Equal(GameState.Running, GameStateManager.gameState);
        var group = f.Hud.live.highSpeedMover!.widget;
        // The group must not have been shown yet, so that its first slide falls within the
        // measured frames.
        Assert.False(group.visible);

        int bonus = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 120; frame++)
        {
            // The speed is set again before each frame, since the ride would otherwise change it.
            f.Bike.curSpeed = 187.3f * GameStateManager.oneOverMsToKmhFactor;
            if (frame == 60)
            {
                // A chain and a bonus no earlier close call of the process had, so no kept text can stand in for them.
                f.Run.combo = 4320;
                // The bonus is worked out for 4321 because the close call raises the chain from
                // 4320 before it pays. It is taken beforehand, from the speed, wheelie and lane of
                // that moment.
                bonus = GameManager.CloseCallBonus(f.Bike.GetSpeedKmh(), 4321, f.Bike.wheelie.wheelieState == WheelieState.Wheeling, f.Bike.isOnOppositeLane);
                f.Run.CloseCall(isLeft: true);
            }

            f.Context.Host.Step();
        }

        // The count is read before the checks, since the strings built there allocate memory
        // themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(group.visible);
        Assert.Equal("4321", f.Hud.live.lblCombo!.text);
        Assert.Equal("+" + bonus, f.Hud.popups.closeCallTexts[f.Hud.popups.curCloseCallTextNo].text);
    }

    [Fact]
    public void Escape_closes_the_top_panel_first()
    {
        using var f = new SetupHudRun("Endless");
        var hud = f.Hud;
        // All three panels are open at once. Each Escape closes only one, first the tutorial and
        // then the settings, while the pause stays open beneath.
        hud.pause.panelPause!.visible = true;
        hud.settings.panelSettings!.visible = true;
        hud.pause.panelTutorialOvertake!.visible = true;

        hud.HandleEscape();
        Assert.False(hud.pause.panelTutorialOvertake.visible);
        Assert.True(hud.settings.panelSettings.visible);
        hud.HandleEscape();

        Assert.False(hud.settings.panelSettings.visible);
        Assert.True(hud.pause.panelPause.visible);
    }

    [Fact]
    public void An_open_message_box_takes_the_escape_key()
    {
        using var f = new SetupHudRun("Endless");
        f.Hud.pause.panelTutorialOvertake!.visible = true;
        int closed = 0;
        // The delegate returns true on its first call only. The first Escape therefore stops at
        // the message box, and the second goes on to the tutorial panel.
        f.Hud.tryCloseMessageBox = () => ++closed == 1;

        f.Hud.HandleEscape();
        Assert.True(f.Hud.pause.panelTutorialOvertake.visible);
        f.Hud.HandleEscape();

        Assert.False(f.Hud.pause.panelTutorialOvertake.visible);
    }

    private static Color Lerp(Color a, Color b, float t) => new(a.r + ((b.r - a.r) * t), a.g + ((b.g - a.g) * t), a.b + ((b.b - a.b) * t), a.a + ((b.a - a.a) * t));

    /// <summary>
    /// Compares to three decimals, because blended colours carry small floating-point differences.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
    }
}
