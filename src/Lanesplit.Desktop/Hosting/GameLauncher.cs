using Lanesplit.Desktop.Cli;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Launch;

namespace Lanesplit.Desktop.Hosting;

/// <summary>Hands a fresh runtime to the game: where its files are, then the game's own start-up.</summary>
public static class GameLauncher
{
    public static string ContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Boots the game; on failure prints one line naming the problem and returns the exit code: a scene, bike or
    /// weather the game does not have is a usage error, anything else (missing or broken content, say) a failed start.
    /// </summary>
    public static bool TryBoot(Runtime runtime, LaunchOptions options, string dataDir, out int exitCode)
    {
        exitCode = ExitCodes.Ok;
        try
        {
            Boot(runtime, options, dataDir);
            return true;
        }
        catch (LaunchOptionException ex)
        {
            Console.Error.WriteLine($"lanesplit: {ex.Message} (see --help)");
            exitCode = ExitCodes.Usage;
            return false;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"lanesplit: the game could not start: {ex.Message}");
            runtime.Log.Error($"start-up failed: {ex}");
            exitCode = ExitCodes.StartFailed;
            return false;
        }
    }

    public static void Boot(Runtime runtime, LaunchOptions options, string dataDir)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        runtime.App.dataPath = dataDir;
        runtime.App.contentPath = ContentPath;

        // A first start picks the player's own language when the game has it (LANG / the desktop's setting).
        runtime.App.systemLanguage = System.Globalization.CultureInfo.CurrentUICulture.Name;
        GameBoot.Configure(runtime, new GameBootOptions
        {
            DataDir = dataDir,
            Scene = options.OpenGarage || options.MenuPage != null ? Game.Core.SceneNames.menuScene : options.Scene,
            RunMode = options.RunMode,
            Location = options.Location,
            TimeOfDay = options.Time,
            Traffic = options.Traffic,
            Bike = options.Bike,
            Bot = options.Bot || options.BenchSeconds != null,
            Weather = options.Weather,
            Quality = options.Quality,
            NoMirrors = options.NoMirrors,
            SandboxStore = options.SandboxStore,
        });

        Game.Menu.MenuStartPage.requested = options.MenuPage;
        if (options.OpenGarage)
        {
            // The menu opens the garage on its first frame, on the bike ridden last.
            Game.Core.MenuGlobals.willOpenGarageMenu = true;
            Game.Core.MenuGlobals.bikeIdToBeShown = Game.Bike.Catalogue.MotorManager.Instance?.GetUniqueId(Game.Core.GameStateManager.selectedMotorIndex) ?? 1;
        }
    }
}
