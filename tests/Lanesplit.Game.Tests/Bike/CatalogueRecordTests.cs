/*
 * Pins the arithmetic of a bike record by building MotorProperties objects in memory and comparing
 * prices and riding values with worked numbers. Each test sets only the fields it needs, so the
 * rest of the result comes from the record's own defaults.
 */
using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>A bike record's upgrade prices and the riding values derived from its stats.</summary>
public sealed class CatalogueRecordTests
{
    [Theory]
    [InlineData(500, 0, 500)]
    [InlineData(500, 1, 750)]
    [InlineData(500, 2, 1000)]
    [InlineData(501, 1, 751)]
    [InlineData(1251, 2, 2501)]
    public void Each_upgrade_step_costs_half_the_base_more(int basePrice, int step, int expected)
    {
        // Half the base is rounded down before it is multiplied by the step: 1251 at step 2 gives
        // 1251 + 2 × 625 = 2501, not 2502.
        var bike = new MotorProperties { baseUpgradePrice = basePrice };

        Assert.Equal(expected, bike.GetUpgradePrice(step));
    }

    [Fact]
    public void Each_stat_is_priced_by_its_own_step()
    {
        // The base price is left at its default, and the expected prices 1000, 750 and 500 hold
        // only while that default is 500.
        var bike = new MotorProperties { powerUpgradeCur = 2, handlingUpgradeCur = 1, brakingUpgradeCur = 0 };

        Assert.Equal((1000, 750, 500), (bike.GetPowerUpgradePrice(), bike.GetHandlingUpgradePrice(), bike.GetBrakingUpgradePrice()));
    }

    [Theory]
    [InlineData(50f, 0, 129f)]
    [InlineData(50f, 3, 142.5f)]
    [InlineData(30f, 0, 111f)]
    public void Top_speed_comes_from_power_and_its_upgrades(float powerBase, int steps, float kmh)
    {
        // The rows fit 84 + 0.9 × power, with 5 power per step: 50 with three steps is 65, giving
        // 142.5.
        var bike = new MotorProperties { powerBase = powerBase, powerUpgradeCur = steps };

        Assert.Equal(kmh, bike.GetTopSpeedKmh(), 3);
        Assert.Equal(kmh * 0.4f, bike.GetMaxSpeed(), 3);
    }

    [Theory]
    [InlineData(0, 550f, 39.5f, 15.8f)]
    [InlineData(3, 625f, 47.75f, 19.1f)]
    public void Handling_and_braking_come_from_their_stats(int steps, float handling, float brakingKmh, float brakingUnits)
    {
        var bike = new MotorProperties { handlingUpgradeCur = steps, brakingUpgradeCur = steps };

        Assert.Equal(handling, bike.GetHandling(), 3);
        Assert.Equal(brakingKmh, bike.GetBrakingKmhPerSecond(), 3);
        Assert.Equal(brakingUnits, bike.GetBraking(), 3);
    }

    [Fact]
    public void Power_for_the_missions_counts_the_upgrades()
    {
        var bike = new MotorProperties { powerBase = 64f, powerUpgradeCur = 2 };

        Assert.Equal(74f, bike.GetPower());
    }
}
