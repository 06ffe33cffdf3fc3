/*
 * Checks what paint, decals and gloves cost and when they cost nothing. Paint and decal choices
 * are stored on the bike itself, while the gloves owned and worn are static in Globals, beside the
 * static cash in PlayerStats. Tests set that state directly, call CustomizationShop, and read back
 * both the cash and the choice, since a refused or ignored call must leave both alone.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Tests.Garage;

[Collection("GameState")]
public sealed class CustomizationShopTests : IDisposable
{
    private readonly GarageRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Four changes at 500 each use up the 2000 exactly. Had the second visit to colour 3 or the
    /// return to 0 been free, cash would be left over.
    /// </summary>
    [Fact]
    public void Every_paint_change_is_charged_even_back_to_a_colour_chosen_before_or_the_bikes_own()
    {
        var bike = _rig.Select(1);
        PlayerStats.totalCash = 2000;

        Assert.Equal(GarageOutcome.Done, CustomizationShop.ConfirmPaint(bike, 3));
        Assert.Equal(GarageOutcome.Done, CustomizationShop.ConfirmPaint(bike, 5));
        Assert.Equal(GarageOutcome.Done, CustomizationShop.ConfirmPaint(bike, 3));
        Assert.Equal(GarageOutcome.Done, CustomizationShop.ConfirmPaint(bike, 0));

        Assert.Equal(0, PlayerStats.totalCash);
        Assert.Equal(0, bike.colorIndexSelected);
    }

    /// <summary>
    /// Indices 99 and -1 lie outside the paints and are ignored although 5000 cash would cover the
    /// price; NotEnough is kept for a valid paint, here with 499 of 500.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 500, GarageOutcome.Ignored, 500)]
    [InlineData(0, 4, 499, GarageOutcome.NotEnough, 499)]
    [InlineData(0, 99, 5000, GarageOutcome.Ignored, 5000)]
    [InlineData(0, -1, 5000, GarageOutcome.Ignored, 5000)]
    public void Paint_that_the_bike_has_or_cannot_have_or_cannot_pay_for_costs_nothing(int current, int chosen, int cash, GarageOutcome expected, int cashAfter)
    {
        var bike = _rig.Select(1);
        bike.colorIndexSelected = current;
        PlayerStats.totalCash = cash;

        Assert.Equal(expected, CustomizationShop.ConfirmPaint(bike, chosen));

        Assert.Equal(cashAfter, PlayerStats.totalCash);
        Assert.Equal(current, bike.colorIndexSelected);
    }

    /// <summary>
    /// Index 0 means no decal, so going from 5 to 0 works with no cash at all. Swapping 5 for 2
    /// costs the full 400 (1000 becomes 600), with nothing back for the old one.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 400, GarageOutcome.Done, 0, 3)]
    [InlineData(0, 3, 399, GarageOutcome.NotEnough, 399, 0)]
    [InlineData(5, 0, 0, GarageOutcome.Done, 0, 0)]
    [InlineData(5, 5, 1000, GarageOutcome.Ignored, 1000, 5)]
    [InlineData(5, 2, 1000, GarageOutcome.Done, 600, 2)]
    public void A_decal_costs_four_times_its_price_and_taking_it_off_is_free(int current, int chosen, int cash, GarageOutcome expected, int cashAfter, int decalAfter)
    {
        var bike = _rig.Select(1);
        bike.decalIndex = current;
        PlayerStats.totalCash = cash;

        Assert.Equal(expected, CustomizationShop.ConfirmDecal(bike, chosen));

        Assert.Equal(cashAfter, PlayerStats.totalCash);
        Assert.Equal(decalAfter, bike.decalIndex);
    }

    [Fact]
    public void Glove_zero_is_owned_from_the_start_and_glove_nine_costs_5000()
    {
        Assert.True(CustomizationShop.IsGloveOwned(0));
        Assert.False(CustomizationShop.IsGloveOwned(9));
        PlayerStats.totalCash = 4999;
        Assert.Equal(GarageOutcome.NotEnough, CustomizationShop.BuyGlove(9));
        Assert.False(CustomizationShop.IsGloveOwned(9));
        // The refused purchase must not put the glove on either; a paid one below both owns and
        // wears it.
        Assert.Equal(0, Globals.selectedGloveIndex);

        PlayerStats.totalCash = 5000;
        Assert.Equal(GarageOutcome.Done, CustomizationShop.BuyGlove(9));

        Assert.Equal(0, PlayerStats.totalCash);
        Assert.True(CustomizationShop.IsGloveOwned(9));
        Assert.Equal(9, Globals.selectedGloveIndex);
    }

    [Fact]
    public void An_owned_glove_is_worn_at_once_for_nothing_and_an_unowned_one_waits_for_payment()
    {
        Globals.gloveOwningList[4] = true;
        PlayerStats.totalCash = 10_000;

        Assert.True(CustomizationShop.TryWearOwnedGlove(4));
        Assert.Equal(4, Globals.selectedGloveIndex);
        // Trying on an unowned glove returns false and buys nothing, even with 10,000 cash at
        // hand; glove 4 stays on.
        Assert.False(CustomizationShop.TryWearOwnedGlove(5));
        Assert.Equal(4, Globals.selectedGloveIndex);
        Assert.Equal(10_000, PlayerStats.totalCash);
    }
}
