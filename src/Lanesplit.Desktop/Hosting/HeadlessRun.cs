using Lanesplit.Desktop.Cli;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Save;

namespace Lanesplit.Desktop.Hosting;

/// <summary><c>--headless</c>: the game on a fixed 1/90 s clock, no window and no sound, as fast as it goes.</summary>
public static class HeadlessRun
{
    public const double DefaultSeconds = 10;

    public static int Run(LaunchOptions options, string dataDir, IPreferenceStore prefs, LogFile log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        using var host = new HeadlessHost(options.Seed, HeadlessHost.DefaultFrameTime, prefs);
        var runtime = host.Runtime;
        log.Attach(runtime.Log);

        // A player's mistake or a game bug is logged and play goes on, as in the window.
        runtime.ThrowExceptions = false;

        // Nobody sees a headless run: what only the picture shows is not worked out.
        runtime.App.isDrawn = false;
        runtime.Log.Message("no audio device: running silent (headless)");
        if (!AudioRecording.TryStart(runtime, options.RecordAudioPath, out var recording))
        {
            return ExitCodes.StartFailed;
        }

        try
        {
            return RunBooted(host, options, dataDir);
        }
        finally
        {
            AudioRecording.Finish(runtime, recording);
        }
    }

    private static int RunBooted(HeadlessHost host, LaunchOptions options, string dataDir)
    {
        var runtime = host.Runtime;
        if (!GameLauncher.TryBoot(runtime, options, dataDir, out int bootFailure))
        {
            return bootFailure;
        }

        if (options.Frames is int frames)
        {
            host.RunFrames(frames);
        }
        else
        {
            host.RunSeconds(options.Seconds ?? DefaultSeconds);
        }

        // The final save comes first: nothing after it (the report, the log) may stand in its way.
        bool saved = SaveManager.SaveAllGameData();
        if (options.ReportPath != null)
        {
            RunReport.TryWrite(options.ReportPath, runtime, host.FramesRun, host.SimulatedSeconds, null);
        }

        if (!saved)
        {
            Console.Error.WriteLine($"lanesplit: {SaveStatus.Notice}");
            return ExitCodes.SaveFailed;
        }

        return ExitCodes.Ok;
    }
}
