using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// Puts the bike catalogue into a game: reads and checks the content, registers the templates and creates the
/// persistent <see cref="MotorManager"/> that owns the records for the rest of the process.
/// </summary>
public static class BikeCatalogueSetup
{
    public const string ObjectName = "MotorManager";

    /// <summary>
    /// Once per process, before the saved state loads (the selected bike is saved by id). A second call returns the
    /// manager already there. The catalogue loads the bikes' saved state from <paramref name="savedBikes"/> on its
    /// first frame; without one it keeps the content's values. Missing or broken content throws a
    /// <see cref="Content.ContentException"/>.
    /// </summary>
    public static MotorManager Install(Runtime runtime, BikeContent? content = null, ISavedBikes? savedBikes = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var existing = runtime.FindObjectOfType<MotorManager>();
        if (existing != null)
        {
            return existing;
        }

        content ??= BikeContent.Load(runtime);
        BikePrefabs.RegisterAll(runtime.Resources, content);
        var go = runtime.CreateGameObject(ObjectName);
        runtime.DontDestroyOnLoad(go);
        var manager = go.AddComponent<MotorManager>();
        manager.motorProperties = content.CreateRecords();
        manager.content = content;
        manager.savedBikes = savedBikes;
        return manager;
    }
}
