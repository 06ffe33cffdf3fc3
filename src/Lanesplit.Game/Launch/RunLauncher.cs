using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bot;
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;

namespace Lanesplit.Game.Launch;

/// <summary>
/// Starts a run straight from the command line: the selections by enumeration name (any case) and the bike by
/// catalogue index, then the in-game scene at once, without the loading scene. A name that is not one of the
/// enumeration's is reported in the log and the selection keeps its value.
/// </summary>
public static class RunLauncher
{
    public const string BotObjectName = "RideBot";

    /// <summary>Makes sure the in-game scenes are registered.</summary>
    public static void RegisterRunScenes(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!runtime.Scenes.IsRegistered(SceneNames.gameHighwayDay))
        {
            RunSceneBuilder.Register(runtime);
        }
    }

    /// <summary>Applies the selections and opens the run's scene; with <paramref name="bot"/> the autopilot rides.</summary>
    public static void StartRunFromCommandLine(Runtime runtime, string? mode, string? location, string? time, string? traffic, int? bikeIndex, bool bot = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        GameStateManager.gameMode = Parse(runtime, "--run", mode, GameStateManager.gameMode);
        GameStateManager.location = Parse(runtime, "--location", location, GameStateManager.location);
        GameStateManager.timeOfDay = Parse(runtime, "--time", time, GameStateManager.timeOfDay);
        GameStateManager.difficultyMode = Parse(runtime, "--traffic", traffic, GameStateManager.difficultyMode);
        if (bikeIndex is int index)
        {
            GameStateManager.selectedMotorIndex = BikeIndex(runtime, index);
        }

        // A career run rides its mission's road, traffic and light, graded for the bike chosen above.
        if (GameStateManager.gameMode == GameMode.Career && runtime.FindObjectOfType<MissionManager>()?.PrepareActiveSelection() is var (missionLocation, missionTraffic, missionTime))
        {
            if (location != null || time != null || traffic != null)
            {
                runtime.Log.Message("--run Career: the mission sets the location, time and traffic; the options given for them are not used.");
            }

            GameStateManager.location = missionLocation;
            GameStateManager.difficultyMode = missionTraffic;
            GameStateManager.timeOfDay = missionTime;
        }

        RegisterRunScenes(runtime);
        if (bot)
        {
            EnableBot(runtime);
        }

        runtime.Scenes.LoadScene(SceneNames.InGame(GameStateManager.location, GameStateManager.timeOfDay));
    }

    /// <summary>
    /// The run's weather by name and the quality for this process (either may be null). The quality is applied at
    /// once, after the save's settings were read, and is not saved; an unknown weather is reported when the run starts.
    /// </summary>
    public static void ApplyLookOverrides(Runtime runtime, string? weather, string? quality)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        RunOverrides.weather = weather;
        if (quality != null)
        {
            RunOverrides.ApplyQuality(Parse(runtime, "--quality", quality, Globals.graphicsQuality));
        }
    }

    /// <summary>Puts the autopilot in, once; it stays across scene changes.</summary>
    public static RideBot EnableBot(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var existing = runtime.FindObjectOfType<RideBot>();
        if (existing != null)
        {
            return existing;
        }

        var go = runtime.CreateGameObject(BotObjectName);
        runtime.DontDestroyOnLoad(go);
        return go.AddComponent<RideBot>();
    }

    private static T Parse<T>(Runtime runtime, string option, string? name, T fallback)
        where T : struct, Enum
    {
        if (name == null)
        {
            return fallback;
        }

        // Names only: a number or a list of names would slip past as a value the enumeration does not have.
        if (name.Length > 0 && !char.IsDigit(name[0]) && name[0] != '-' && !name.Contains(',') && Enum.TryParse(name, ignoreCase: true, out T value) && Enum.IsDefined(value))
        {
            return value;
        }

        runtime.Log.Error($"{option}: '{name}' is not one of {string.Join(", ", Enum.GetNames<T>())}; keeping {fallback}.");
        return fallback;
    }

    private static int BikeIndex(Runtime runtime, int index)
    {
        var catalogue = runtime.FindObjectOfType<MotorManager>();
        if (catalogue == null || catalogue.Count == 0)
        {
            return Math.Max(0, index);
        }

        int clamped = Math.Clamp(index, 0, catalogue.Count - 1);
        if (clamped != index)
        {
            runtime.Log.Error($"--bike: {index} is outside the catalogue (0 to {catalogue.Count - 1}); riding bike {clamped}.");
        }

        return clamped;
    }
}
