using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// The checked police content with its shared meshes and materials, and the prefabs made from them: one police car
/// per model under "_Police/Cars/", the money car and the cash pick-up. Made once per game and kept in the resources.
/// </summary>
public sealed class PoliceAssets
{
    public const string ResourcePath = "_Police/Assets";
    public const string CarFolder = "_Police/Cars";
    public const string MoneyCarPath = "_Police/MoneyCar";
    public const string CashPath = "_Police/Cash";

    private PoliceAssets(PoliceContent content)
    {
        this.content = content;
        meshes = new PoliceMeshes(content.file);
        var file = content.file;
        var cars = new List<Prefab>(file.cars.Count);
        foreach (var template in file.cars)
        {
            var car = template;
            var body = PoliceVehicleBodies.Mesh(car);
            cars.Add(new Prefab(car.name, rt => PoliceCarBuilder.Build(rt, car, body, file, meshes, materials)));
        }

        carPrefabs = cars;
        cashPrefab = new Prefab("Cash", rt => MoneyCarBuilder.BuildCash(rt, file.cash, meshes, materials));
        var moneyBody = PoliceVehicleBodies.Mesh(file.moneyCar);
        moneyCarPrefab = new Prefab(file.moneyCar.name, rt => MoneyCarBuilder.BuildCar(rt, file.moneyCar, moneyBody, cashPrefab, meshes, materials));
    }

    public PoliceContent content { get; }

    public PoliceMeshes meshes { get; }

    public PoliceMaterials materials { get; } = new();

    public IReadOnlyList<Prefab> carPrefabs { get; }

    public Prefab moneyCarPrefab { get; }

    public Prefab cashPrefab { get; }

    /// <summary>Reads, checks and registers the content once; later calls return what is there.</summary>
    public static PoliceAssets Install(Runtime runtime, PoliceContent? content = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var existing = runtime.Resources.Load<PoliceAssets>(ResourcePath);
        if (existing != null)
        {
            return existing;
        }

        var assets = new PoliceAssets(content ?? PoliceContent.Load(runtime));
        var resources = runtime.Resources;
        for (int i = 0; i < assets.carPrefabs.Count; i++)
        {
            resources.RegisterPrefab(CarFolder + "/" + assets.carPrefabs[i].name, assets.carPrefabs[i]);
        }

        resources.RegisterPrefab(MoneyCarPath, assets.moneyCarPrefab);
        resources.RegisterPrefab(CashPath, assets.cashPrefab);
        resources.Register(ResourcePath, assets);
        return assets;
    }
}
