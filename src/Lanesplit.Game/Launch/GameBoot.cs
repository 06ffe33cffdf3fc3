using System.Text.Json;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch.Flow;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Launch;

/// <summary>
/// The game's entry point for every host: registers the scenes and opens the first one (the logo, or what the
/// command line asked for).
/// </summary>
public static class GameBoot
{
    public const string RemoteConfigFile = "remote-config.json";

    public static void Configure(Runtime runtime, GameBootOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        runtime.MakeCurrent();
        AudioManager.Initialize(runtime);
        Store.sandboxEnabled = options.SandboxStore;
        Analytics.filePath = options.DataDir == null ? null : Path.Combine(options.DataDir, Analytics.FileName);
        RemoteConfig.Load(Path.Combine(runtime.App.contentPath, RemoteConfigFile));
        if (RemoteConfig.LoadProblem != null)
        {
            runtime.Log.Error("remote configuration ignored: " + RemoteConfig.LoadProblem);
        }

        // The catalogue comes before any save is loaded: the selected bike is stored by its id.
        BikeCatalogueSetup.Install(runtime, savedBikes: new SavedBikes());
        Missions.MissionManager.Install(runtime);
        Effects.Cockpit.GloveMaterials.Install(runtime.Resources);
        RegisterScenes(runtime);
        ValidateRunContent(runtime);
        CheckLaunchChoices(runtime, options);

        if (options.RunMode != null)
        {
            CreateAppObject(runtime);
            RunLauncher.ApplyLookOverrides(runtime, options.Weather, options.Quality);
            RunOverrides.mirrorsOff = options.NoMirrors;
            RunLauncher.StartRunFromCommandLine(runtime, options.RunMode, options.Location, options.TimeOfDay, options.Traffic, options.Bike, options.Bot);
            return;
        }

        if (options.Bot)
        {
            RunLauncher.EnableBot(runtime);
        }

        if (options.Scene == null || options.Scene == SceneNames.logoScene || options.Scene == SceneNames.introScene)
        {
            runtime.Scenes.LoadScene(options.Scene ?? SceneNames.logoScene);
            return;
        }

        // Straight into a later scene: the app object still loads the save first, but goes nowhere by itself.
        CreateAppObject(runtime);
        runtime.Scenes.LoadScene(options.Scene);
    }

    /// <summary>
    /// Reads and checks every file a run needs (each location's road, the weather, the traffic, the police) and the
    /// English texts on every way in, so a damaged one stops the start with a message naming it instead of throwing
    /// (or showing bare keys) later.
    /// Only read here: what a run installs from them is still installed when the run starts.
    /// </summary>
    public static void ValidateRunContent(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        string folder = Content.ContentPaths.ResolveFolder(runtime);
        foreach (Location location in Enum.GetValues<Location>())
        {
            World.Road.RoadContent.Load(folder, location);
        }

        World.Weather.WeatherContent.Load(folder);
        World.Traffic.TrafficContent.Load(folder);
        World.Police.PoliceContent.Load(folder);

        // Every other language falls back to the English texts; without them the screens would show bare keys.
        Localization.LanguageTable.Load(folder, Localization.Languages.CodeAt(0));
    }

    /// <summary>
    /// The command line's scene, bike and weather must name something the content has; checked once the content is
    /// installed and before any save is loaded, so a typo changes nothing.
    /// </summary>
    public static void CheckLaunchChoices(Runtime runtime, GameBootOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Scene is { } scene && scene != SceneNames.logoScene && scene != SceneNames.introScene && !runtime.Scenes.IsRegistered(scene))
        {
            throw new LaunchOptionException($"--scene '{scene}' is not a scene of the game");
        }

        int bikes = runtime.FindObjectOfType<MotorManager>()?.Count ?? 0;
        if (options.Bike is int bike && bikes > 0 && (bike < 0 || bike >= bikes))
        {
            throw new LaunchOptionException($"--bike {bike} is not a bike of the catalogue (0 to {bikes - 1})");
        }

        if (options.Weather is { } weather && World.Weather.WeatherContent.Load(runtime).Find(weather) == null)
        {
            throw new LaunchOptionException($"--weather '{weather}' is not a weather of {World.Weather.WeatherContent.FileName}");
        }
    }

    /// <summary>Writes the game's own members of the host's report object.</summary>
    public static void WriteReport(Runtime runtime, Utf8JsonWriter writer)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(writer);
        RunReport.Write(writer);
    }

    public static void RegisterScenes(Runtime runtime)
    {
        FlowScenes.Register(runtime);
        MenuScene.Register(runtime);
        RunLauncher.RegisterRunScenes(runtime);
    }

    /// <summary>The persistent app object, made by hand when start-up skips the main scene.</summary>
    public static MainManager CreateAppObject(Runtime runtime)
    {
        var existing = runtime.FindObjectOfType<MainManager>();
        if (existing != null)
        {
            return existing;
        }

        var go = runtime.CreateGameObject("MainManager");
        var manager = go.AddComponent<MainManager>();
        manager.routeOnStart = false;
        return manager;
    }
}
