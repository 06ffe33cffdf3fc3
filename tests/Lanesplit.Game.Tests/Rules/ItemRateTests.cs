/*
 * Checks what a reward does to the player once granted, and which entries a random reward may
 * name. Grant hands a shown item to SetCollect on a new ItemRate, and the effects are read from
 * PlayerStats, Globals, the selected bike or the catalogue. These are shared static state, so a
 * GarageRig sets up and clears each test and the class runs in the GameState collection.
 */
using Lanesplit.Engine.Randomness;
using Lanesplit.Game.Core;
using Lanesplit.Game.Rules;
using Lanesplit.Game.Tests.Garage;

namespace Lanesplit.Game.Tests.Rules;

[Collection("GameState")]
public sealed class ItemRateTests : IDisposable
{
    private readonly GarageRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Total and lifetime counters rise together. cash_1 gives 1000 + 500 = 1500, and even a paint
    /// brings the 500.
    /// </summary>
    [Theory]
    [InlineData(Collect.cash_1, 1500, 0)]
    [InlineData(Collect.cash_2, 2500, 0)]
    [InlineData(Collect.gold_1, 500, 1)]
    [InlineData(Collect.gold_2, 500, 2)]
    [InlineData(Collect.color, 500, 0)]
    public void Every_reward_brings_500_cash_on_top_of_itself(Collect kind, int cash, int gold)
    {
        Grant(kind, index: 2);

        Assert.Equal(cash, PlayerStats.totalCash);
        Assert.Equal(cash, PlayerStats.lifetimeCash);
        Assert.Equal(gold, PlayerStats.totalGold);
        Assert.Equal(gold, PlayerStats.lifetimeGold);
    }

    [Fact]
    public void A_decal_reward_replaces_the_selected_bikes_decal()
    {
        var bike = _rig.Select(1);
        bike.decalIndex = 4;

        Grant(Collect.decal, index: 7);

        Assert.Equal(7, bike.decalIndex);
    }

    [Fact]
    public void A_bike_reward_always_grants_catalogue_position_22_and_selects_it()
    {
        // The default rig makes way for one with the shipped catalogue, which has a position 22.
        // The class disposes _rig again after the test, so GarageRig.Dispose must bear a second
        // call.
        _rig.Dispose();
        using var shipped = new GarageRig(shipped: true);
        shipped.Select(1);

        // The item's index of 0 plays no part; the grant goes to position 22 regardless.
        Grant(Collect.motor, index: 0);

        Assert.Equal(22, GameStateManager.selectedMotorIndex);
        Assert.True(shipped.Catalogue.motorProperties[22].isOwned);
    }

    [Fact]
    public void A_glove_reward_is_owned_and_worn()
    {
        Grant(Collect.glove, index: 6);

        Assert.True(Globals.gloveOwningList[6]);
        Assert.Equal(6, Globals.selectedGloveIndex);
    }

    /// <summary>
    /// The upper bound is exclusive, so paint runs from 1 to 15. Over 400 seeded draws each
    /// permitted entry must also turn up: 15 paints, 9 decals and 9 gloves.
    /// </summary>
    [Theory]
    [InlineData(Collect.color, 1, 16)]
    [InlineData(Collect.decal, 1, 10)]
    [InlineData(Collect.glove, 1, 10)]
    public void A_drawn_paint_decal_or_glove_is_never_entry_zero(Collect kind, int min, int maxExclusive)
    {
        var random = new RandomStream(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            var item = new ItemRate();
            item.SetCollectRandom(new FixedDraw(kind), random, real: true);
            Assert.InRange(item.indexCollect, min, maxExclusive - 1);
            seen.Add(item.indexCollect);
        }

        Assert.Equal(maxExclusive - min, seen.Count);
    }

    private static void Grant(Collect kind, int index)
    {
        var shown = new ItemRate { collect = kind, indexCollect = index };
        new ItemRate().SetCollect(shown);
    }

    /// <summary>
    /// Pins the kind so that only the index is random. The fake draw returns cash_1, so using it by
    /// mistake with real: true would not pass for the wanted kind.
    /// </summary>
    private sealed class FixedDraw(Collect kind) : IRewardDraw
    {
        public Collect GetItemCollectReal() => kind;

        public Collect GetItemCollectFake() => Collect.cash_1;
    }
}
