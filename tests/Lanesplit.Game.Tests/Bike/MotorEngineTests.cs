/*
 * Checks the gearbox, engine speed, rev limiter, top speed, braking and engine sound. The gear
 * choice is tested on its own with plain numbers; the other tests ride a rig through Started,
 * which sets the gear type, runs one frame and applies a default catalogue entry. Engine speed
 * follows from road speed through wheel rpm, gear ratio, final ratio and a constant factor, and
 * many expected values are worked out that way. The fake sound records volume, pitch, rpm and
 * load, which is how the limiter's pulses are measured. Gear indices start at 2 for the first
 * driving gear, one more than the number shown to the rider.
 */
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Parts;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

[Collection("GameState")]
public sealed class MotorEngineTests
{
    private const float MaxRpm = 12000f;

    /// <summary>
    /// The index is the gear: 0 and 1 have no ratio, and 2 to 7 are the six driving gears, from
    /// shortest to longest.
    /// </summary>
    private static readonly float[] SixGears = [0f, 0f, 7f, 5f, 3.8f, 3f, 2.4f, 1.9f];

    /// <summary>
    /// The bound is 12000 − 100 = 11900. A factor of 2000 gives 14000 in gear 2 and 10000 in gear
    /// 3, so 3 is chosen; 5000 gives exactly 12000 in gear 6, too much, and 9500 in gear 7.
    /// </summary>
    [Theory]
    [InlineData(1000f, 2)]
    [InlineData(2000f, 3)]
    [InlineData(2975f, 4)] // 3.8 × 2975 = 11305 fits, 5 × 2975 does not
    [InlineData(3966.6667f, 5)] // 3 × w = 11900 exactly: still fits
    [InlineData(5000f, 7)]
    [InlineData(10000f, 7)] // even the top gear over-revs: it stays
    public void The_automatic_gear_is_the_lowest_that_keeps_rpm_within_the_top_less_100(float wheelRpmFactor, int gear)
    {
        Assert.Equal(gear, MotorGearbox.ChooseGear(SixGears, wheelRpmFactor, MaxRpm));
    }

    [Fact]
    public void A_two_gear_box_still_shifts_up_when_the_first_gear_would_over_rev()
    {
        // 4 × 5000 = 20000 is over the bound and 2 × 5000 = 10000 fits, so the last gear has to be
        // considered too.
        Assert.Equal(3, MotorGearbox.ChooseGear([0f, 0f, 4f, 2f], 5000f, MaxRpm));
        Assert.Equal(2, MotorGearbox.ChooseGear([0f, 0f, 4f, 2f], 1000f, MaxRpm));
    }

    [Fact]
    public void Full_throttle_with_automatic_gears_reaches_top_speed_without_passing_the_rpm_bound()
    {
        using var rig = Started();
        var bike = rig.Bike;
        rig.Controls.gasPressed = true;
        int highestGear = 0;
        double end = rig.Host.SimulatedSeconds + 40;
        // Ends just below top speed or after 40 simulated seconds; a bike that never got there
        // fails the range check after the loop.
        while (rig.Host.SimulatedSeconds < end && bike.GetSpeedKmh() < 128.5f)
        {
            rig.Step();
            Assert.True(bike.engine.curRpm <= bike.engine.MaxEngineRPM - 100f, $"{bike.engine.curRpm} rpm at {bike.GetSpeedKmh()} km/h");
            // Engine rpm for a gear ratio of 1, the same factor that ChooseGear multiplies by each
            // ratio.
            float w = bike.engine.GetWheelRPM() * bike.engine.FinalGearRatio * bike.engine.GearRpmRatio;
            // The gear is compared only when the box is settled and the wheel is turning; during a
            // change or near standstill the two may differ.
            if (!bike.engine.changingGear && w > 10f)
            {
                Assert.Equal(MotorGearbox.ChooseGear(bike.engine.GearRatio, w, bike.engine.MaxEngineRPM), bike.engine.curGear);
            }

            highestGear = Math.Max(highestGear, bike.engine.curGear);
        }

        // The frame's drag keeps the bike a hair under its 129 km/h cap.
        rig.RunSeconds(2);
        // The two seconds before this let the speed close in on the cap, so the range can be
        // narrow.
        Assert.InRange(bike.GetSpeedKmh(), 128.9f, 129f);
        Assert.True(highestGear > MotorEngine.FirstDrivingGear);
    }

    [Fact]
    public void At_100_kmh_the_wheel_turns_600_rpm_and_ratio_3_turns_the_engine_at_4950()
    {
        // Manual gears keep the bike in the gear with ratio 3; an automatic box could shift.
        using var rig = Started(bike => bike.engine.GearRatio = [0f, 0f, 3f, 2f], GearType.Manual);
        var bike = rig.Bike;

        // Held at 100 km/h: the lowest riding speed is where the drag stops.
        bike.baseSpeed = 100f * MotorRig.Kmh;
        rig.SetSpeedKmh(100f);
        rig.RunSeconds(2);

        Assert.Equal(600f, bike.engine.GetWheelRPM(), 2);
        // 600 × 3 × 5.5 × 0.5 = 4950, where 5.5 is the final ratio and 0.5 the constant factor.
        Assert.Equal(4950f, bike.engine.curRpm, 0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(20)]
    public void A_shift_to_neutral_or_beyond_the_box_is_ignored(int gear)
    {
        using var rig = Started(AddLeftHand, GearType.Manual);
        var bike = rig.Bike;

        bike.engine.ShiftGear(gear);

        // An ignored shift must leave no trace: same gear, no change under way and no clutch
        // movement of the hand.
        Assert.Equal(MotorEngine.FirstDrivingGear, bike.engine.curGear);
        Assert.False(bike.engine.changingGear);
        Assert.False(bike.engine.mClutchEffect);
        Assert.Equal(0, bike.cockpit.leftHandAnimator!.TriggerCount(MotorHandAnimator.ActivateClutch));
    }

    [Fact]
    public void A_valid_shift_changes_gear_through_a_short_change_without_drive()
    {
        using var rig = Started(AddLeftHand, GearType.Manual);
        var bike = rig.Bike;
        rig.Controls.gasPressed = true;
        // Brings the bike up to speed first, so that the pause in drive and its return can both be
        // seen in the speed.
        Assert.True(rig.Host.RunUntil(() => bike.GetSpeedKmh() >= 60f, 20));

        bike.engine.GearUp();
        float speed = bike.curSpeed;
        rig.Step(3);

        Assert.Equal(3, bike.engine.curGear);
        Assert.Equal(2, bike.GetGear());
        Assert.True(bike.engine.changingGear);
        // The speed is exactly equal, so during the change neither the engine nor the drag acts on
        // the bike.
        Assert.Equal(speed, bike.curSpeed);
        Assert.Equal(1, bike.cockpit.leftHandAnimator!.TriggerCount(MotorHandAnimator.ActivateClutch));

        rig.RunSeconds(0.3);
        Assert.False(bike.engine.changingGear);
        // After the change the throttle, held all along, pulls again in the new gear.
        Assert.True(bike.curSpeed > speed);
    }

    [Fact]
    public void Holding_full_throttle_at_the_top_of_a_manual_gear_pulses_the_rev_limiter()
    {
        using var rig = Started(gears: GearType.Manual);
        // Frames of 2 ms are needed to measure pulses of 60 and 36 ms, which last 30 and 18
        // frames.
        rig.Host.FrameTime = 1.0 / 500.0;
        var bike = rig.Bike;
        rig.Controls.gasPressed = true;

        Assert.True(rig.Host.RunUntil(() => bike.engine.isRevLimiterActive, 10));
        // While the limiter is active the pitch drops to 0.95, which the test also uses as a sign
        // of it.
        Assert.Equal(0.95f, rig.Sound.pitch, 4);
        Assert.True(bike.engine.curRpm <= bike.engine.MaxEngineRPM - 100f);

        // Drops the volumes recorded on the way up, so only the limiter's second is examined.
        rig.Sound.volumes.Clear();
        rig.RunSeconds(1);
        float loud = bike.engineVoice.maxEngineVolume * bike.engine.revLimiterVolumeCoeff;
        var runs = VolumeRuns(rig.Sound.volumes, rig.Host.FrameTime);
        // One loud and one quiet part take 0.096 s together, so a second holds about twenty runs.
        Assert.True(runs.Count > 10);
        float frame = (float)rig.Host.FrameTime;
        // The first and last runs are left out because the recording may begin or end in the
        // middle of one.
        for (int i = 1; i < runs.Count - 1; i++)
        {
            var (volume, seconds) = runs[i];
            if (Math.Abs(volume - loud) < 1e-4f)
            {
                // A pulse can only end on a frame, so its length may be off by one frame either
                // way.
                Assert.InRange(seconds, 0.06f - frame, 0.06f + frame);
            }
            else
            {
                // Every run that is not loud must be the quiet one at 55 percent, so no third
                // level may occur.
                Assert.Equal(loud * 0.55f, volume, 4);
                Assert.InRange(seconds, 0.036f - frame, 0.036f + frame);
            }
        }

        // Shifting up ends it, with the pitch back to normal.
        bike.engine.GearUp();
        rig.Step();
        Assert.False(bike.engine.isRevLimiterActive);
        Assert.Equal(1f, rig.Sound.pitch);
    }

    [Fact]
    public void Releasing_the_throttle_ends_the_rev_limiter()
    {
        using var rig = Started(gears: GearType.Manual);
        rig.Controls.gasPressed = true;
        Assert.True(rig.Host.RunUntil(() => rig.Bike.engine.isRevLimiterActive, 30));

        rig.Controls.gasPressed = false;
        // The throttle is released between frames, and the limiter must be off within the next
        // two.
        rig.Step(2);

        Assert.False(rig.Bike.engine.isRevLimiterActive);
        Assert.Equal(1f, rig.Sound.pitch);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void In_the_top_gear_the_throttle_is_cut_at_the_top_of_the_range_but_the_limiter_stays_silent(int gear, bool limiter)
    {
        // Two gears, both short enough to reach the top of the rpm range below the bike's top speed.
        using var rig = Started(bike => bike.engine.GearRatio = [0f, 0f, 9f, 8f], GearType.Manual);
        var bike = rig.Bike;
        // In this box gear 3 is the last one. The limiter's sound belongs to gears that could
        // still shift up, so it is expected only in gear 2.
        bike.engine.ShiftGear(gear);
        // Lets the shift get under way before the throttle is opened.
        rig.RunSeconds(0.1);
        rig.Controls.gasPressed = true;

        bool everActive = false;
        float topKmh = 0f;
        double end = rig.Host.SimulatedSeconds + 15;
        while (rig.Host.SimulatedSeconds < end)
        {
            rig.Step();
            // Collected over all frames, so a limiter that came on only briefly would still be
            // noticed.
            everActive |= bike.engine.isRevLimiterActive;
            topKmh = MathF.Max(topKmh, bike.GetSpeedKmh());
            Assert.True(bike.engine.curRpm <= bike.engine.MaxEngineRPM - 100f);
        }

        Assert.Equal(limiter, everActive);
        Assert.Equal(limiter ? 0.95f : 1f, rig.Sound.pitch, 4);

        // The cut holds the bike near the speed at which the gear reaches 11895 rpm, well below its 129 km/h.
        // rpm = 6 × km/h × ratio × final ratio × 0.5
        float rpmLimitKmh = 11895f / (6f * bike.engine.GearRatio[gear] * bike.engine.FinalGearRatio * 0.5f);
        // With a final ratio of 5.5 the limit is 11895 / 148.5 = 80.1 km/h in gear 2 and 11895 /
        // 132 = 90.1 in gear 3. The bike must come close to it and hardly pass it.
        Assert.InRange(topKmh, rpmLimitKmh - 3f, rpmLimitKmh + 1f);
    }

    [Fact]
    public void The_first_frame_takes_top_speed_handling_braking_and_sound_from_the_selected_bike()
    {
        using var rig = new MotorRig(scene: rt =>
        {
            var manager = rt.CreateGameObject("Catalogue").AddComponent<MotorManager>();
            manager.motorProperties.Add(new MotorProperties { uniqueId = 1, soundEventName = "V400B" });
            // Differs in power and sound from the first entry, so taking the wrong one would show
            // in top speed and event name.
            manager.motorProperties.Add(new MotorProperties { uniqueId = 2, powerUpgradeCur = 3, soundEventName = "V1200C" });
        });
        // Selects by position in the list, so 0 means the entry whose uniqueId is 1. It has to be
        // set before the first frame, which reads it.
        GameStateManager.selectedMotorIndex = 0;

        rig.Step();

        var bike = rig.Bike;
        // Speeds are held in units of 2.5 km/h, so 129 km/h is 51.6 inside the bike.
        Assert.Equal(129f, bike.GetMaxSpeed() * 2.5f, 3);
        Assert.Equal(550f, bike.handling, 3);
        // 15.8 × 2.5 = 39.5 km/h lost each second, the figure the braking test measures.
        Assert.Equal(15.8f, bike.braking, 4);
        // Acceleration is not a value of its own in the entry: it is worked out in proportion to
        // maxSpeed.
        Assert.Equal(bike.maxSpeed * 5.5f * 30f * 1.7e-4f / 140f, bike.maxAcceleration, 6);
        Assert.Equal("V400B", bike.engineVoice.eventName);
        Assert.Equal("V400B", rig.SoundFactory.askedFor);
    }

    [Fact]
    public void A_fully_upgraded_power_stat_gives_142_5_kmh()
    {
        using var rig = Started();

        // Applied over the default entry from Started, so this also shows that a later call
        // replaces the earlier top speed of 129.
        rig.Bike.ApplyCatalogueEntry(new MotorProperties { powerUpgradeCur = 3 });

        Assert.Equal(142.5f, rig.Bike.GetMaxSpeed() * 2.5f, 3);
    }

    [Fact]
    public void Braking_sheds_39_5_kmh_a_second_plus_the_drag()
    {
        using var rig = Started(gears: GearType.Manual);
        rig.Bike.ApplyCatalogueEntry(new MotorProperties());
        rig.SetSpeedKmh(120f);
        rig.Controls.brakePressed = true;

        rig.RunSeconds(1);

        // 120 − 39.5 − 3 = 77.5: the drag goes on acting while the brake is held.
        Assert.Equal(120f - 39.5f - 3f, rig.Bike.GetSpeedKmh(), 1);
        Assert.Equal(-1f, rig.Bike.GetVertical());
    }

    [Fact]
    public void The_engine_voice_starts_at_idle_and_rises_to_full_volume_which_its_bus_scales()
    {
        using var rig = new MotorRig();
        rig.Step();
        // One frame is enough to create the voice and start it.
        Assert.True(rig.Sound.started);
        Assert.Equal(rig.Bike.engineVoice.eventName, rig.SoundFactory.askedFor);

        rig.Controls.gasPressed = true;
        // The volume climbs over time, so it is given three seconds to reach its highest value.
        rig.RunSeconds(3);

        Assert.Equal(rig.Bike.engineVoice.maxEngineVolume, rig.Sound.volume, 3);
        Assert.Equal(rig.Bike.engine.curRpm, rig.Sound.rpm, 0);
        Assert.True(rig.Sound.load > rig.Bike.engineVoice.minLoad);
    }

    [Fact]
    public void Muted_effects_silence_the_engine()
    {
        using var rig = Started();
        rig.Controls.gasPressed = true;
        // Muted after the engine sound has started; full throttle must not bring it back.
        rig.Effects.effectsMuted = true;

        rig.RunSeconds(3);

        Assert.Equal(0f, rig.Sound.volume, 3);
    }

    /// <summary>
    /// Gives the bike a hand animator whose trigger count shows whether a shift worked the clutch.
    /// It is passed as a template, so the hand is there from the first frame.
    /// </summary>
    private static void AddLeftHand(MotorMover bike)
    {
        var hand = bike.runtime.CreateGameObject("LeftHand", bike.transform);
        bike.cockpit.leftHandAnimator = hand.AddComponent<MotorHandAnimator>();
    }

    /// <summary>Runs of equal volume as (volume, seconds).</summary>
    private static List<(float volume, float seconds)> VolumeRuns(List<float> volumes, double frameTime)
    {
        // An empty list gives no runs. For volumes 1, 1, 0.55 at 2 ms a frame the result is (1,
        // 0.004) and (0.55, 0.002).
        var runs = new List<(float, float)>();
        int start = 0;
        for (int i = 1; i <= volumes.Count; i++)
        {
            // Going one past the end closes the last run, and the count is tested first so that
            // the index stays in range. Each volume is compared with the first of its run, so a
            // slow drift cannot pass as equal.
            if (i == volumes.Count || Math.Abs(volumes[i] - volumes[start]) > 1e-5f)
            {
                runs.Add((volumes[start], (float)((i - start) * frameTime)));
                start = i;
            }
        }

        return runs;
    }

    /// <summary>
    /// The gear type is static and must be set after the rig is made but before its first frame.
    /// The entry is applied after that frame, so its values replace those the start-up chose. The
    /// caller disposes the rig.
    /// </summary>
    private static MotorRig Started(Action<MotorMover>? template = null, GearType gears = GearType.Auto)
    {
        var rig = new MotorRig(template);
        ControllerStates.gearType = gears;
        rig.Step();
        rig.Bike.ApplyCatalogueEntry(new MotorProperties());
        return rig;
    }
}
