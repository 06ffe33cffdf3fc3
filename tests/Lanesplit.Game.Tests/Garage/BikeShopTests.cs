/*
 * Checks the money side of the bike trade: buying, unlocking with a key and upgrading. Tests write
 * balances into the static PlayerStats, call BikeShop with the rig's catalogue and an index looked
 * up from a bike's id, then compare the outcome, the balances left and the bike's fields. As those
 * balances are static, the class sits in the GameState collection, whose tests xUnit does not run
 * in parallel. xUnit builds a new instance per test case, so each gets its own GarageRig.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Tests.Garage;

[Collection("GameState")]
public sealed class BikeShopTests : IDisposable
{
    private readonly GarageRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The rows sit on the edge of the price: 1000 cash buys and leaves 0, while 999 is refused and
    /// stays 999. The last row has 100,000 cash but 4 of the 5 gold, so cash must not make up for
    /// missing gold.
    /// </summary>
    [Theory]
    [InlineData(GarageRig.CashBikeId, 1000, 0, GarageOutcome.Done, 0, 0)]
    [InlineData(GarageRig.CashBikeId, 999, 0, GarageOutcome.NotEnough, 999, 0)]
    [InlineData(GarageRig.GoldBikeId, 5, 5, GarageOutcome.Done, 5, 0)]
    [InlineData(GarageRig.GoldBikeId, 100000, 4, GarageOutcome.NotEnough, 100000, 4)]
    public void Buying_takes_exactly_the_price_in_the_bikes_currency_or_changes_nothing(int id, int cash, int gold, GarageOutcome expected, int cashAfter, int goldAfter)
    {
        PlayerStats.totalCash = cash;
        PlayerStats.totalGold = gold;

        var outcome = BikeShop.Buy(_rig.Catalogue, _rig.IndexOf(id));

        Assert.Equal(expected, outcome);
        Assert.Equal(cashAfter, PlayerStats.totalCash);
        Assert.Equal(goldAfter, PlayerStats.totalGold);
        Assert.Equal(expected == GarageOutcome.Done, _rig.Bike(id).isOwned);
    }

    [Fact]
    public void A_store_bike_is_never_sold_for_cash_and_an_owned_bike_is_not_sold_twice()
    {
        PlayerStats.totalCash = 1_000_000;
        Assert.Equal(GarageOutcome.NeedsStore, BikeShop.Buy(_rig.Catalogue, _rig.IndexOf(GarageRig.StoreBikeId)));
        // Bike 1 is already owned. The call after it passes Count, one past the last valid index,
        // which must be ignored and not throw.
        Assert.Equal(GarageOutcome.Ignored, BikeShop.Buy(_rig.Catalogue, _rig.IndexOf(1)));
        Assert.Equal(GarageOutcome.Ignored, BikeShop.Buy(_rig.Catalogue, _rig.Catalogue.Count));
        Assert.Equal(1_000_000, PlayerStats.totalCash);
        Assert.False(_rig.Bike(GarageRig.StoreBikeId).isOwned);
    }

    /// <summary>
    /// Key and cash are taken together or not at all: 3 keys and 5000 cash become 2 and 3000, but
    /// one key with 1999 cash keeps both.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, GarageOutcome.Done, 0, 0)]
    [InlineData(0, 2000, GarageOutcome.NotEnough, 0, 2000)]
    [InlineData(1, 1999, GarageOutcome.NotEnough, 1, 1999)]
    [InlineData(3, 5000, GarageOutcome.Done, 2, 3000)]
    public void A_key_unlocks_a_bike_below_its_level_for_one_key_plus_the_full_price(int keys, int cash, GarageOutcome expected, int keysAfter, int cashAfter)
    {
        PlayerStats.totalKeys = keys;
        PlayerStats.totalCash = cash;

        var outcome = BikeShop.UnlockWithKey(_rig.Catalogue, _rig.IndexOf(GarageRig.HighLevelId));

        Assert.Equal(expected, outcome);
        Assert.Equal(keysAfter, PlayerStats.totalKeys);
        Assert.Equal(cashAfter, PlayerStats.totalCash);
        Assert.Equal(expected == GarageOutcome.Done, _rig.Bike(GarageRig.HighLevelId).isOwned);
    }

    [Fact]
    public void A_key_unlock_of_a_gold_bike_takes_gold_not_cash()
    {
        PlayerStats.totalKeys = 1;
        PlayerStats.totalCash = 10_000;
        PlayerStats.totalGold = 5;

        Assert.Equal(GarageOutcome.Done, BikeShop.UnlockWithKey(_rig.Catalogue, _rig.IndexOf(GarageRig.GoldBikeId)));

        Assert.Equal((0, 10_000, 0), (PlayerStats.totalGold, PlayerStats.totalCash, PlayerStats.totalKeys));
    }

    /// <summary>
    /// Half the base is cut to a whole number before it is multiplied: 333 gives a step of 166, so
    /// the levels cost 333, 333 + 166 = 499 and 333 + 332 = 665, not 666.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 500, 750, 1000 })]
    [InlineData(750, new[] { 750, 1125, 1500 })]
    [InlineData(333, new[] { 333, 499, 665 })]
    public void Upgrades_cost_half_the_base_more_each_level_and_stop_silently_at_the_top(int basePrice, int[] prices)
    {
        var bike = _rig.Select(1);
        bike.baseUpgradePrice = basePrice;
        int total = prices.Sum();
        // The spare 10,000 is still there after the third level, so the fourth call is ignored
        // because of the level and not for lack of money.
        PlayerStats.totalCash = total + 10_000;

        for (int level = 0; level < prices.Length; level++)
        {
            int before = PlayerStats.totalCash;
            Assert.Equal(GarageOutcome.Done, BikeShop.Upgrade(_rig.Catalogue, _rig.IndexOf(1), UpgradeStat.Power));
            Assert.Equal(prices[level], before - PlayerStats.totalCash);
        }

        Assert.Equal(GarageOutcome.Ignored, BikeShop.Upgrade(_rig.Catalogue, _rig.IndexOf(1), UpgradeStat.Power));
        Assert.Equal(10_000, PlayerStats.totalCash);
        Assert.Equal(3, bike.powerUpgradeCur);
        Assert.Equal(0, bike.handlingUpgradeCur);
    }

    [Theory]
    [InlineData(UpgradeStat.Power)]
    [InlineData(UpgradeStat.Handling)]
    [InlineData(UpgradeStat.Braking)]
    public void An_upgrade_one_short_changes_nothing(UpgradeStat stat)
    {
        var bike = _rig.Select(1);
        StatRatings.SetLevel(bike, stat, 2);
        // On a base price of 500 the step from level 2 to 3 costs 500 + 2 * 250 = 1000, so this is
        // one short.
        PlayerStats.totalCash = 999;

        Assert.Equal(GarageOutcome.NotEnough, BikeShop.Upgrade(_rig.Catalogue, _rig.IndexOf(1), stat));

        Assert.Equal(2, StatRatings.Level(bike, stat));
        Assert.Equal(999, PlayerStats.totalCash);
    }

    [Fact]
    public void An_unowned_bike_cannot_be_upgraded()
    {
        PlayerStats.totalCash = 10_000;
        Assert.Equal(GarageOutcome.Ignored, BikeShop.Upgrade(_rig.Catalogue, _rig.IndexOf(GarageRig.CashBikeId), UpgradeStat.Power));
        Assert.Equal(10_000, PlayerStats.totalCash);
    }

    [Fact]
    public void A_full_power_upgrade_of_a_default_bike_rides_at_142_and_a_half()
    {
        var bike = _rig.Select(1);
        // Exactly 500 + 750 + 1000. The loop drops the outcomes, so the zero balance at the end
        // shows that all three levels were paid for.
        PlayerStats.totalCash = 2250;
        for (int i = 0; i < 3; i++)
        {
            BikeShop.Upgrade(_rig.Catalogue, _rig.IndexOf(1), UpgradeStat.Power);
        }

        Assert.Equal(142.5f, bike.GetTopSpeedKmh(), 3);
        Assert.Equal(0, PlayerStats.totalCash);
    }
}
