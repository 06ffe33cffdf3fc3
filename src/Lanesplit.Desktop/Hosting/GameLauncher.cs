using Lanesplit.Desktop.Cli;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Desktop.Hosting;

/// <summary>Hands a fresh runtime to the game: where its files are, then the game's own start-up.</summary>
public static class GameLauncher
{
    public static string ContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Boots the game; on failure (missing or broken content, say) prints one line naming the problem and returns false.</summary>
    public static bool TryBoot(Runtime runtime, LaunchOptions options, string dataDir)
    {
        try
        {
            Boot(runtime, options, dataDir);
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"lanesplit: the game could not start: {ex.Message}");
            runtime.Log.Error($"start-up failed: {ex}");
            return false;
        }
    }

    public static void Boot(Runtime runtime, LaunchOptions options, string dataDir)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        runtime.App.dataPath = dataDir;
        runtime.App.contentPath = ContentPath;
        GameBoot.Configure(runtime, new GameBootOptions
        {
            DataDir = dataDir,
            Scene = options.Scene,
            RunMode = options.RunMode,
            Location = options.Location,
            TimeOfDay = options.Time,
            Traffic = options.Traffic,
            Bike = options.Bike,
            Bot = options.Bot || options.BenchSeconds != null,
            Weather = options.Weather,
            Quality = options.Quality,
            SandboxStore = options.SandboxStore,
        });
    }
}
