using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Tests.Bike;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Garage;

/// <summary>
/// A headless game with a small catalogue installed: the starter bike (id 1, owned), the bikes the game names by id,
/// then a cash bike (id 30, 1000 cash), a gold bike (id 31, 5 gold) and a store bike (id 32), all for sale at level 1
/// except <see cref="HighLevelId"/> (id 33, 2000 cash from level 20); or the shipped catalogue. Gloves as a fresh
/// start has them.
/// </summary>
internal sealed class GarageRig : IDisposable
{
    public const int CashBikeId = 30;
    public const int GoldBikeId = 31;
    public const int StoreBikeId = 32;
    public const int HighLevelId = 33;

    public GarageRig(IPreferenceStore? prefs = null, bool shipped = false)
    {
        Context = new GameTestContext(prefs);
        var cash = CatalogueFixtures.Row(CashBikeId);
        var gold = CatalogueFixtures.Row(GoldBikeId, gold: true);
        var store = CatalogueFixtures.Row(StoreBikeId, iap: "bike_32");
        var high = CatalogueFixtures.Row(HighLevelId);
        var content = BikeContent.From(
            new BikeCatalogueFile { bikes = CatalogueFixtures.ValidRows(cash, gold, store, high) },
            CatalogueFixtures.Templates(CatalogueFixtures.Template("T")));
        Catalogue = BikeCatalogueSetup.Install(Context.Runtime, shipped ? CatalogueFixtures.LoadShipped() : content);
        if (!shipped)
        {
            Bike(GoldBikeId).price = 5;
            Bike(HighLevelId).price = 2000;
            Bike(HighLevelId).requiredLevel = 20;
        }
        StartUpSettings.InitializeSettings(Catalogue);
        Context.Host.Step();
        PlayerStats.level = 1;
    }

    public GameTestContext Context { get; }

    public MotorManager Catalogue { get; }

    public int IndexOf(int id) => Catalogue.GetSelectionIndexByMotorId(id);

    public MotorProperties Bike(int id) => Catalogue.motorProperties[IndexOf(id)];

    /// <summary>Makes the bike the selected one (the garage acts on the selected bike).</summary>
    public MotorProperties Select(int id)
    {
        GameStateManager.selectedMotorIndex = IndexOf(id);
        return Bike(id);
    }

    public void Dispose() => Context.Dispose();
}
