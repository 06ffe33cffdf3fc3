using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

[Collection("GameState")]
public sealed class MotorWheelieTests
{
    [Fact]
    public void A_wheelie_lasts_8_33_s_and_the_empty_charge_takes_20_s_to_refill()
    {
        using var rig = new MotorRig();
        rig.Step();
        var bike = rig.Bike;
        Assert.Equal(WheelieState.Charging, bike.wheelie.wheelieState);
        Assert.InRange(bike.wheelie.curWheelieCharge, 0f, 0.001f);

        double chargedIn = SecondsUntil(rig, () => bike.wheelie.wheelieState == WheelieState.Charged, 25);
        Assert.InRange(chargedIn, 19.95, 20.05);

        // The wheelie button's press and release (the HUD gives the W key the same, past its level lock).
        bike.wheelie.StartWheelie();
        rig.Step();
        Assert.Equal(WheelieState.Preparing, bike.wheelie.wheelieState);
        double runUp = SecondsUntil(rig, () => bike.wheelie.wheelieState == WheelieState.Wheeling, 2);
        Assert.InRange(runUp, 0.55, 0.65);

        double wheelie = SecondsUntil(rig, () => bike.wheelie.wheelieState != WheelieState.Wheeling, 12);
        Assert.InRange(wheelie, 8.28, 8.38);
        Assert.Equal(WheelieState.Charging, bike.wheelie.wheelieState);
        Assert.Equal(0f, bike.wheelie.curWheelieCharge);

        double recharge = SecondsUntil(rig, () => bike.wheelie.wheelieState == WheelieState.Charged, 25);
        Assert.InRange(recharge, 19.95, 20.05);
    }

    [Fact]
    public void Releasing_during_the_run_up_keeps_the_full_charge()
    {
        using var rig = ChargedRig();
        var bike = rig.Bike;

        bike.wheelie.StartWheelie();
        rig.RunSeconds(0.3);
        bike.wheelie.EndWheelie();
        rig.RunSeconds(1);

        Assert.Equal(WheelieState.Charged, bike.wheelie.wheelieState);
        Assert.Equal(1f, bike.wheelie.curWheelieCharge);
        Assert.Equal(0f, bike.wheelie.curWheelieValue);
    }

    [Fact]
    public void Letting_go_in_a_wheelie_empties_the_charge_and_the_front_comes_down_with_a_thud()
    {
        using var rig = ChargedRig();
        var bike = rig.Bike;
        bike.wheelie.StartWheelie();
        rig.RunSeconds(2);
        Assert.Equal(WheelieState.Wheeling, bike.wheelie.wheelieState);
        Assert.InRange(bike.wheelie.curWheelieValue, 30f, 36f);

        bike.wheelie.EndWheelie();
        rig.Step();
        Assert.Equal(WheelieState.Charging, bike.wheelie.wheelieState);
        Assert.InRange(bike.wheelie.curWheelieCharge, 0f, 0.001f);

        Assert.True(rig.Host.RunUntil(() => bike.wheelie.curWheelieValue == 0f, 2));
        Assert.Equal(1, rig.Effects.wheelieEnds);
    }

    [Fact]
    public void In_a_wheelie_the_front_lifts_while_the_rear_wheel_stays_on_the_road()
    {
        using var rig = ChargedRig();
        var bike = rig.Bike;
        bike.wheelie.StartWheelie();

        rig.RunSeconds(2);

        Assert.True(bike.transform.forward.Y > 0.5f);
        Assert.Equal(0f, bike.wheelie.wheeliePos!.position.Y, 3);
    }

    [Fact]
    public void A_wheelie_cannot_start_uncharged_or_while_the_border_hit_is_disarmed()
    {
        using var rig = new MotorRig();
        rig.Step();
        rig.Bike.wheelie.StartWheelie();
        Assert.Equal(WheelieState.Charging, rig.Bike.wheelie.wheelieState);

        rig.Bike.wheelie.curWheelieCharge = 1f;
        rig.Step();
        Assert.Equal(WheelieState.Charged, rig.Bike.wheelie.wheelieState);
        rig.Bike.canPlayHit = false;
        rig.Bike.wheelie.StartWheelie();
        Assert.Equal(WheelieState.Charged, rig.Bike.wheelie.wheelieState);
    }

    [Fact]
    public void Touching_a_border_ends_the_wheelie()
    {
        using var rig = ChargedRig();
        var bike = rig.Bike;
        bike.wheelie.StartWheelie();
        rig.RunSeconds(1);
        Assert.Equal(WheelieState.Wheeling, bike.wheelie.wheelieState);

        rig.Place(9.2f, bike.transform.localPosition.Z);
        rig.Step();

        // Emptied, then one frame of recharging.
        Assert.Equal(WheelieState.Charging, bike.wheelie.wheelieState);
        Assert.InRange(bike.wheelie.curWheelieCharge, 0f, 0.001f);
    }

    [Fact]
    public void A_wheelie_accelerates_harder()
    {
        float Gain(bool wheelie)
        {
            using var rig = ChargedRig();
            rig.Bike.ApplyCatalogueEntry(new Game.Bike.Catalogue.MotorProperties());
            if (wheelie)
            {
                rig.Bike.wheelie.StartWheelie();
                rig.RunSeconds(0.7);
            }

            rig.SetSpeedKmh(60f);
            rig.Controls.gasPressed = true;
            rig.RunSeconds(0.5);
            return rig.Bike.GetSpeedKmh() - 60f;
        }

        Assert.True(Gain(true) > 2f * Gain(false));
    }

    private static MotorRig ChargedRig()
    {
        var rig = new MotorRig();
        rig.Step();
        rig.Bike.wheelie.curWheelieCharge = 1f;
        rig.Step();
        Assert.Equal(WheelieState.Charged, rig.Bike.wheelie.wheelieState);
        return rig;
    }

    private static double SecondsUntil(MotorRig rig, Func<bool> condition, double limit)
    {
        double start = rig.Host.SimulatedSeconds;
        Assert.True(rig.Host.RunUntil(condition, limit));
        return rig.Host.SimulatedSeconds - start;
    }
}
