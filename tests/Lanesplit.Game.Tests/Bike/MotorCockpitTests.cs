/*
 * Checks that the instruments show the bike's state and that keyboard keys reach the on-screen
 * controls and the gearbox. AddCockpit hangs three digital read-outs and a needle under the bike
 * while the rig is being built, and Readout later finds them again by the same names. CruisingAt
 * adds a steady speed to this, so that a reading can be compared with a fixed number. Speed unit,
 * time of day and gear type are static settings, written after the rig is made and before the
 * frames that should show them.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

[Collection("GameState")]
public sealed class MotorCockpitTests
{
    /// <summary>
    /// 100 km/h is 62.1 mph, shown as 62.
    /// </summary>
    [Theory]
    [InlineData(SpeedUnit.Kmh, 100)]
    [InlineData(SpeedUnit.Mph, 62)]
    public void The_digital_speed_reads_whole_units_of_the_chosen_unit(SpeedUnit unit, int shown)
    {
        using var rig = CruisingAt(100f);
        Globals.speedUnit = unit;

        rig.RunSeconds(2);

        Assert.Equal(shown, Readout(rig, "Speed").value);
        // The cast drops the fraction, so the read-out must truncate the rpm and not round it.
        Assert.Equal((int)rig.Bike.engine.curRpm, Readout(rig, "Rpm").value);
        Assert.Equal(rig.Bike.GetGear(), Readout(rig, "Gear").value);
    }

    [Theory]
    [InlineData(false, 75f, 60f)]
    [InlineData(true, 75f * 0.621371f, 60f)]
    public void The_speedometer_needle_turns_about_z_in_proportion(bool mphDial, float reading, float _)
    {
        // The dial's unit is chosen in the callback, so it is in place before the first frame.
        using var rig = CruisingAt(75f, bike => bike.cockpit.isAnalogSpeedIndicatorMph = mphDial);

        rig.Step(3);

        // A 0-300 dial from +120° to -120°.
        float expected = 120f - (reading * 240f / 300f);
        // 75 km/h gives 120 − 60 = 60°; on the mph dial the reading is 46.6, which gives 120 −
        // 37.3 = 82.7°.
        var needle = rig.Bike.cockpit.analogSpeedIndicator!;
        // The expected angle is wrapped first because the dial runs into negative angles past its
        // middle.
        Assert.Equal(MathUtil.WrapDegrees(expected), needle.localEulerAngles.Z, 1);
        Assert.Equal(0f, needle.localEulerAngles.X, 3);
    }

    [Theory]
    [InlineData(TimeOfDay.Noon, true)]
    [InlineData(TimeOfDay.Night, false)]
    public void The_read_outs_take_the_day_or_the_night_colour(TimeOfDay time, bool day)
    {
        using var rig = new MotorRig(AddCockpit);
        GameStateManager.timeOfDay = time;

        rig.Step();

        Assert.Equal(day ? Color.green : Color.red, Readout(rig, "Gear").color);
    }

    [Fact]
    public void The_arrow_keys_press_the_on_screen_controls_and_A_and_Z_shift_manual_gears()
    {
        using var rig = new MotorRig();
        // Chosen before the first frame, so that the automatic box does not pick gears and only
        // the keys can shift.
        ControllerStates.gearType = GearType.Manual;
        rig.Step();

        rig.SetKey(KeyCode.RightArrow, true);
        rig.SetKey(KeyCode.UpArrow, true);
        rig.SetKey(KeyCode.A, true);
        rig.Step();
        Assert.True(rig.Controls.rightButton);
        Assert.True(rig.Controls.throttleButton);
        // Driving gears start at index 2, so one shift up gives 3, which the rider sees as gear 2.
        Assert.Equal(3, rig.Bike.engine.curGear);

        rig.SetKey(KeyCode.RightArrow, false);
        rig.SetKey(KeyCode.UpArrow, false);
        rig.SetKey(KeyCode.A, false);
        rig.SetKey(KeyCode.LeftArrow, true);
        rig.SetKey(KeyCode.DownArrow, true);
        // Puts a tenth of a second between the two shifts, so the second is not asked for while
        // the first has only just begun.
        rig.RunSeconds(0.1);
        rig.SetKey(KeyCode.Z, true);
        rig.Step();
        // Letting go of a key must release its on-screen button too, not just leave it pressed.
        Assert.False(rig.Controls.rightButton);
        Assert.False(rig.Controls.throttleButton);
        Assert.True(rig.Controls.leftButton);
        Assert.True(rig.Controls.brakeButton);
        Assert.Equal(2, rig.Bike.engine.curGear);
    }

    /// <summary>
    /// The name must be one that AddCockpit used; any other makes Find return nothing and the test
    /// fails with a null reference.
    /// </summary>
    private static MotorDigitalReadout Readout(MotorRig rig, string name)
        => rig.Bike.transform.Find(name)!.gameObject.GetComponent<MotorDigitalReadout>()!;

    /// <summary>
    /// The callback runs after AddCockpit and can therefore override its dial settings. The caller
    /// owns the returned rig and disposes it.
    /// </summary>
    private static MotorRig CruisingAt(float kmh, Action<MotorMover>? more = null)
    {
        var rig = new MotorRig(bike =>
        {
            AddCockpit(bike);
            more?.Invoke(bike);
        });
        rig.Step();

        // The lowest riding speed is where the drag stops, so the bike holds it.
        rig.Bike.baseSpeed = kmh * MotorRig.Kmh;
        rig.SetSpeedKmh(kmh);
        return rig;
    }

    /// <summary>
    /// Must run while the rig is built, as it needs the bike's runtime and its parts should exist
    /// by the first frame.
    /// </summary>
    private static void AddCockpit(MotorMover bike)
    {
        var rt = bike.runtime;
        MotorDigitalReadout Add(string name)
            => rt.CreateGameObject(name, bike.transform).AddComponent<MotorDigitalReadout>();

        bike.cockpit.hasDigitalSpeedIndicator = true;
        bike.cockpit.digitalSpeedIndicatorText = Add("Speed");
        bike.cockpit.hasDigitalRpmIndicator = true;
        bike.cockpit.digitalRpmIndicatorText = Add("Rpm");
        bike.cockpit.hasDigitalGearIndicator = true;
        bike.cockpit.digitalGearIndicatorText = Add("Gear");
        bike.cockpit.digitalIndicatorColorDay = Color.green;
        bike.cockpit.digitalIndicatorColorNight = Color.red;

        bike.cockpit.hasAnalogSpeedIndicator = true;
        bike.cockpit.analogSpeedIndicator = rt.CreateGameObject("SpeedNeedle", bike.transform).transform;
        // These three values make a linear dial: 240° over 300 units, or 0.8° a unit.
        bike.cockpit.maxAnalogSpeedIndicatorValue = 300f;
        bike.cockpit.analogSpeedIndicatorAngleAtZero = 120f;
        bike.cockpit.analogSpeedIndicatorAngleAtMax = -120f;
    }
}
