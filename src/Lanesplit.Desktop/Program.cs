/*
 * Turns the command line into one run of the game and returns its exit code. The order matters:
 * the data folder is created, then locked, and only then are the log and preferences inside it
 * opened. A failed parse, folder or lock prints to standard error and ends with its own code
 * before either run starts.
 */
using Lanesplit.Desktop.Cli;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine($"lanesplit: {error} (see --help)");
            return ExitCodes.Usage;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return ExitCodes.Ok;
        }

        string dataDir = DataFolder.Resolve(options.DataDir);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"lanesplit: the data folder {dataDir} cannot be made: {ex.Message}");
            return ExitCodes.StartFailed;
        }

        // Before anything in the folder is opened: a second game must not even truncate the first one's log.
        using var folderLock = DataFolderLock.TryAcquire(dataDir, out string lockProblem);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"lanesplit: {lockProblem}");
            // Only a windowed run with no frame, time or bench limit also shows the refusal in a
            // window; with Frames = 10, say, the console line is all.
            if (!options.Headless && options.Frames == null && options.Seconds == null && options.BenchSeconds == null)
            {
                RefusalWindow.Show(lockProblem);
            }

            return ExitCodes.DataFolderInUse;
        }

        // Declared after folderLock, so it is disposed first: the log closes while the folder is
        // still locked.
        using var log = new LogFile(Path.Combine(dataDir, "log.txt"));
        foreach (string note in folderLock.Notes)
        {
            log.Write(note, false);
        }

        var prefs = new FilePreferenceStore(Path.Combine(dataDir, "prefs.json"), m => log.Write(m, false));
        log.Write($"data folder: {dataDir}", false);
        return options.Headless
            ? HeadlessRun.Run(options, dataDir, prefs, log)
            : WindowedRun.Run(options, dataDir, prefs, log);
    }
}
