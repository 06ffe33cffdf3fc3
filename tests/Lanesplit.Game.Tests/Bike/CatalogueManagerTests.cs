/*
 * Checks MotorManager's look-ups between bike ids, list positions and store products, and what it
 * derives from the list. Installing gives it the records, and the first host frame then loads
 * saved progress and fills the static index fields. Tests of saved values therefore write the save
 * first, install, step one frame and only then read. The manager's results are partly static, so
 * the collection keeps these tests from running beside others that share the state.
 */
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>The catalogue manager's look-ups, its owning flags and its first-frame load of the saved progress.</summary>
[Collection("GameState")]
public sealed class CatalogueManagerTests : IDisposable
{
    private readonly GameTestContext _game = new();

    /// <summary>
    /// Static fields outlive a test instance, so they are cleared before each test as well as after
    /// it.
    /// </summary>
    public CatalogueManagerTests() => MotorManager.ResetToDefaults();

    public void Dispose()
    {
        // The statics are cleared while the game context still exists, and the context goes last.
        MotorManager.ResetToDefaults();
        _game.Dispose();
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(4711, 0)]
    [InlineData(1, 0)]
    public void An_id_maps_to_its_first_position_or_to_zero(int id, int expected)
    {
        // The list puts ids 1, 10 and 12 at positions 0, 1 and 2. An unknown id such as 4711 gives
        // 0, the same answer as the starter, so a caller cannot tell the two apart by the result.
        var manager = Install(CatalogueFixtures.Row(1, owned: true), CatalogueFixtures.Row(10), CatalogueFixtures.Row(12));

        Assert.Equal(expected, manager.GetSelectionIndexByMotorId(id));
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 10)]
    [InlineData(2, 12)]
    [InlineData(99, 12)]
    public void A_position_out_of_range_maps_to_the_first_or_last_id(int index, int expectedId)
    {
        var manager = Install(CatalogueFixtures.Row(1, owned: true), CatalogueFixtures.Row(10), CatalogueFixtures.Row(12));

        // The position is clamped to 0 through 2 before the look-up: -5 reads position 0 and gives
        // id 1, and 99 reads position 2 and gives id 12.
        Assert.Equal(expectedId, manager.GetMotorIdBySelectionIndex(index));
    }

    [Theory]
    [InlineData("shop.bike.a", 1)]
    [InlineData("shop.bike.b", 2)]
    [InlineData("shop.bike.c", -1)]
    public void A_store_product_maps_to_its_bike_or_to_minus_one(string product, int expected)
    {
        var manager = Install(CatalogueFixtures.Row(1, owned: true), CatalogueFixtures.Row(7, iap: "shop.bike.a"), CatalogueFixtures.Row(9, iap: "shop.bike.b"));

        // Unlike the look-up by id, an unknown product gives -1, so it cannot be mistaken for the
        // starter at position 0.
        Assert.Equal(expected, manager.GetSelectionIndexBy_IAP_Id(product));
    }

    [Fact]
    public void The_named_positions_are_found_by_id_on_the_first_frame()
    {
        var manager = InstallValid();
        _game.Host.Step();

        Assert.Equal(manager.GetSelectionIndexByMotorId(8), MotorManager.indexBike8);
        Assert.Equal(manager.GetSelectionIndexByMotorId(10), MotorManager.indexBike10);
        Assert.Equal(manager.GetSelectionIndexByMotorId(14), MotorManager.indexBike14);
        Assert.Equal(manager.GetSelectionIndexByMotorId(16), MotorManager.indexBike16);
        Assert.Equal(manager.GetSelectionIndexByMotorId(18), MotorManager.indexBike18);
        Assert.Equal(manager.GetSelectionIndexByMotorId(19), MotorManager.indexBike19);
        Assert.Equal(manager.GetSelectionIndexByMotorId(22), MotorManager.indexBike22);
        Assert.Equal(manager.GetSelectionIndexByMotorId(24), MotorManager.indexBike24);
        // A failed look-up gives 0, so both sides above could agree at 0 with no bike found; this
        // line rules that out.
        Assert.NotEqual(0, MotorManager.indexBike8);
    }

    /// <summary>ValidRows orders the named ids 8, 10, 14, 16, 18, 19, 22, 24 after the starter.</summary>
    [Theory]
    [InlineData(new int[0], false, false, false)]
    [InlineData(new[] { 8 }, true, false, false)]
    [InlineData(new[] { 14 }, true, false, false)]
    [InlineData(new[] { 18 }, true, true, false)]
    [InlineData(new[] { 24 }, true, true, true)]
    [InlineData(new[] { 8, 22 }, true, true, true)]
    public void Owning_a_bike_at_or_after_a_threshold_sets_its_flag(int[] ownedIds, bool betterThan8, bool betterThan18, bool betterThan22)
    {
        var manager = InstallValid();
        _game.Host.Step();
        // Ownership is set after the first frame so that loading the save cannot interfere with
        // it.
        foreach (int id in ownedIds)
        {
            manager.motorProperties[manager.GetSelectionIndexByMotorId(id)].isOwned = true;
        }

        // The flags compare list positions, not ids. Here 8, 18 and 22 sit at 1, 5 and 7, so
        // owning 14 at position 3 sets only the first flag, while 24 at position 8 sets all three.
        manager.UpdateMotorOwningStates();

        Assert.Equal(betterThan8, MotorManager.hasAnyBikeBetterThanBike8);
        Assert.Equal(betterThan18, MotorManager.hasAnyBikeBetterThanBike18);
        Assert.Equal(betterThan22, MotorManager.hasAnyBikeBetterThanBike22);
        // The starter is owned from the outset, hence the 1 added to the bikes given in the case.
        Assert.Equal(1 + ownedIds.Length, manager.GetOwnedMotor());
        Assert.Equal(1 + ownedIds.Length, MotorManager.ownedMotor);
    }

    [Fact]
    public void The_first_frame_loads_each_bike_by_id_from_the_save()
    {
        // Save keys end in the bike's id rather than its position, so progress stays with the bike
        // when the catalogue is reordered. The values are written before the first frame, which is
        // when they are read.
        SaveHelper.SaveBool(SaveConstants.motorIsOwned + "18", true);
        SaveHelper.SaveInt(SaveConstants.motorPowerUpgradeCur + "18", 2);
        SaveHelper.SaveInt(SaveConstants.motorDecal1 + "10", 3);
        var manager = InstallValid();

        _game.Host.Step();

        var bike18 = manager.motorProperties[manager.GetSelectionIndexByMotorId(18)];
        Assert.True(bike18.isOwned);
        Assert.Equal(2, bike18.powerUpgradeCur);
        Assert.Equal(3, manager.motorProperties[manager.GetSelectionIndexByMotorId(10)].decalIndex);
        Assert.True(MotorManager.hasAnyBikeBetterThanBike18);
        Assert.False(MotorManager.hasAnyBikeBetterThanBike22);
    }

    [Theory]
    [InlineData(99999, 3)]
    [InlineData(4, 3)]
    [InlineData(-3, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_saved_upgrade_step_outside_the_bike_s_steps_loads_clamped_into_them(int saved, int expected)
    {
        // The same value goes to all three upgrades, as each has to be clamped by itself. With a
        // maximum of 3, a saved 4 loads as 3 and a negative loads as 0.
        SaveHelper.SaveInt(SaveConstants.motorPowerUpgradeCur + "18", saved);
        SaveHelper.SaveInt(SaveConstants.motorHandlingUpgradeCur + "18", saved);
        SaveHelper.SaveInt(SaveConstants.motorBrakingUpgradeCur + "18", saved);
        var manager = InstallValid();

        _game.Host.Step();

        var bike18 = manager.motorProperties[manager.GetSelectionIndexByMotorId(18)];
        Assert.Equal(3, bike18.powerUpgradeMax);
        Assert.Equal((expected, expected, expected), (bike18.powerUpgradeCur, bike18.handlingUpgradeCur, bike18.brakingUpgradeCur));
    }

    [Fact]
    public void It_is_the_catalogue_the_save_and_the_run_state_use()
    {
        var manager = Install(CatalogueFixtures.Row(1, owned: true), CatalogueFixtures.Row(5));
        manager.motorProperties[1].lifeCount = 3;
        PlayerStats.extraLifeCount = 1;
        GameStateManager.selectedMotorIndex = 1;

        GameStateManager.Reset(MotorManager.Instance);

        Assert.Same(manager, MotorManager.Instance);
        // The selected bike's 3 lives and the player's 1 extra life add up to 4, which shows that
        // Reset read the record at the selected position.
        Assert.Equal(4, GameStateManager.lifeCount);
        Assert.Same(manager.motorProperties[1], MotorManager.GetSelectedMotorProperties());
    }

    [Fact]
    public void Installing_twice_keeps_the_one_manager_and_it_outlives_a_scene_change()
    {
        var first = BikeCatalogueSetup.Install(_game.Runtime, CatalogueFixtures.LoadShipped());
        var second = BikeCatalogueSetup.Install(_game.Runtime, CatalogueFixtures.LoadShipped());
        _game.Runtime.Scenes.Register("other", static _ => []);
        _game.Runtime.Scenes.LoadScene("other");
        // Frames are run so that the scene change has taken effect before the manager is checked
        // for having survived it.
        _game.Host.RunFrames(3);

        Assert.Same(first, second);
        Assert.False(first.gameObject.IsDestroyed);
        Assert.Same(first, MotorManager.Instance);
    }

    private MotorManager InstallValid() => BikeCatalogueSetup.Install(_game.Runtime, CatalogueFixtures.Content(CatalogueFixtures.ValidRows()), new SavedBikes());

    private MotorManager Install(params BikeRow[] rows)
    {
        // A hand-made list need not hold the named ids: build the records directly.
        var content = CatalogueFixtures.Content(CatalogueFixtures.ValidRows());
        // The manager is installed with a valid catalogue, and its list is then replaced. Tests
        // that use this helper run no frame, so they see the records exactly as given, with no
        // saved progress applied.
        var manager = BikeCatalogueSetup.Install(_game.Runtime, content, new SavedBikes());
        manager.motorProperties = CatalogueFixtures.Records(rows);
        return manager;
    }
}
