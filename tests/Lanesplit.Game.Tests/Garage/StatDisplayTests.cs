/*
 * Checks the arithmetic behind the upgrade display: a stat's rating now and at its top level, the
 * width of its bar, and the size and place of the level pips. The functions are static and take
 * plain numbers or a bike made on the spot, so no garage is needed.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Tests.Garage;

public sealed class StatDisplayTests
{
    /// <summary>
    /// Each level adds 5, and a bar is rating × 216 / 330 cut to a whole number: 50 gives 32.7, so
    /// 32. Nothing is clamped: 345 gives 225, wider than the 216 bar, and at the top level the next
    /// step (45) exceeds the top (42).
    /// </summary>
    [Theory]
    [InlineData(50f, 0, 3, 50f, 65f, 32, 36, 42)]
    [InlineData(50f, 3, 3, 65f, 65f, 42, 45, 42)]
    [InlineData(30f, 1, 3, 35f, 45f, 22, 26, 29)]
    [InlineData(330f, 0, 3, 330f, 345f, 216, 219, 225)]
    [InlineData(64f, 2, 5, 74f, 89f, 48, 51, 58)]
    public void Rated_values_and_bar_widths_truncate_against_330(float basis, int level, int max, float rated, float top, int barNow, int barNext, int barTop)
    {
        var bike = new MotorProperties { handlingBase = basis, handlingUpgradeCur = level, handlingUpgradeMax = max };

        Assert.Equal(rated, StatRatings.Rated(bike, UpgradeStat.Handling));
        Assert.Equal(top, StatRatings.RatedAtTop(bike, UpgradeStat.Handling));
        Assert.Equal(barNow, StatRatings.BarWidth(rated, 216f));
        Assert.Equal(barNext, StatRatings.BarWidth(rated + MotorProperties.perUpgradeIncrement, 216f));
        Assert.Equal(barTop, StatRatings.BarWidth(top, 216f));
    }

    /// <summary>
    /// The width is 196 / levels in whole numbers less a gap of 10, so 3 levels give 65 − 10 = 55.
    /// Centres are (i + 0.5) × 196 / levels.
    /// </summary>
    [Theory]
    [InlineData(3, 55, new[] { 32.6667f, 98f, 163.3333f })]
    [InlineData(4, 39, new[] { 24.5f, 73.5f, 122.5f, 171.5f })]
    [InlineData(5, 29, new[] { 19.6f, 58.8f, 98f, 137.2f, 176.4f })]
    [InlineData(1, 186, new[] { 98f })]
    public void Pips_split_196_units_by_whole_division_for_width_and_exact_division_for_position(int levels, int width, float[] centres)
    {
        Assert.Equal(width, UpgradePips.Width(levels));
        for (int i = 0; i < centres.Length; i++)
        {
            Assert.Equal(centres[i], UpgradePips.CenterX(levels, i), 3);
        }
    }

    [Fact]
    public void A_stat_without_levels_has_no_room_for_a_pip()
    {
        // Zero levels must not divide by zero: only the gap is left, hence −10.
        Assert.Equal(-10, UpgradePips.Width(0));
        Assert.Equal(0f, UpgradePips.CenterX(0, 0));
    }
}
