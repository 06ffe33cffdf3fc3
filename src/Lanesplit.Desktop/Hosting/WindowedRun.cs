using System.Collections.Concurrent;
using System.Diagnostics;
using Lanesplit.Desktop.Cli;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Save;

namespace Lanesplit.Desktop.Hosting;

/// <summary>The game in its window on the real clock, until the player quits or the frame or time limit is reached.</summary>
public static class WindowedRun
{
    public static int Run(LaunchOptions options, string dataDir, IPreferenceStore prefs, LogFile log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        var settings = new WindowSettings
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Fullscreen = options.Fullscreen,
            RenderScale = options.RenderScale,
        };

        var runtime = new Runtime(options.Seed, prefs);
        log.Attach(runtime.Log);
        if (!AudioRecording.TryStart(runtime, options.RecordAudioPath, out var recording))
        {
            return ExitCodes.StartFailed;
        }

        try
        {
            return OpenAndRide(settings, runtime, options, dataDir, log);
        }
        finally
        {
            AudioRecording.Finish(runtime, recording);
        }
    }

    /// <summary>
    /// The game's boot (content, catalogue, save, sounds) needs no window, and opening the window (the GL context,
    /// the sound device) needs no game: they run side by side, and the first frame comes sooner. The window's
    /// messages wait for the boot, so the game's log is written from one thread at a time.
    /// </summary>
    private static int OpenAndRide(WindowSettings settings, Runtime runtime, LaunchOptions options, string dataDir, LogFile log)
    {
        var windowMessages = new ConcurrentQueue<string>();
        int booted = 0;
        void WindowLog(string m)
        {
            if (Volatile.Read(ref booted) == 1)
            {
                runtime.Log.Once(m, m);
            }
            else
            {
                windowMessages.Enqueue(m);
            }
        }

        int bootFailure = ExitCodes.Ok;
        var boot = Task.Run(() => GameLauncher.TryBoot(runtime, options, dataDir, out bootFailure));
        WindowHost? window = null;
        string? windowProblem = null;
        try
        {
            window = WindowHost.Open(settings, WindowLog);
        }
        catch (WindowUnavailableException ex)
        {
            windowProblem = ex.Message;
        }

        bool bootedWell = boot.GetAwaiter().GetResult();
        Volatile.Write(ref booted, 1);
        while (windowMessages.TryDequeue(out string? message))
        {
            runtime.Log.Once(message, message);
        }

        // A bad command line or damaged content has said so already: that, not the missing window, is the one line.
        if (!bootedWell)
        {
            window?.Dispose();
            return bootFailure;
        }

        if (window == null)
        {
            Console.Error.WriteLine($"lanesplit: {windowProblem}");
            return ExitCodes.StartFailed;
        }

        using (window)
        {
            return Ride(window, runtime, options, log);
        }
    }

    private static int Ride(WindowHost window, Runtime runtime, LaunchOptions options, LogFile log)
    {
        double? secondsLimit = options.BenchSeconds ?? options.Seconds;
        int expectedFrames = (int)Math.Min(1_000_000, ((secondsLimit ?? 120) * 200) + 1000);
        var stats = new FrameTimeStats(WindowBench.WarmUpFrames, expectedFrames);
        var bench = options.BenchSeconds != null ? new WindowBench(stats) : null;
        long frames = 0;
        double simulated = 0;
        double? firstFrameMs = null;
        var clock = Stopwatch.StartNew();
        long previous = clock.ElapsedTicks;
        double frameSeconds = 1.0 / 90.0;
        while (!window.CloseRequested && !runtime.App.quitRequested)
        {
            frames++;
            simulated += frameSeconds;
            bool last = (options.Frames is int n && frames >= n) || (secondsLimit is double s && simulated >= s - 1e-9);
            if (bench != null)
            {
                // Uncapped, so the figures show what a frame costs rather than the wait for the next one.
                runtime.App.targetFrameRate = 0;
                bench.BeforeFrame(window);
            }

            window.Step(runtime, frameSeconds, last ? options.ScreenshotPath : null);
            if (frames == 1)
            {
                firstFrameMs = ProcessClock.MillisecondsSinceStart();
                log.Write(FormattableString.Invariant($"first frame {firstFrameMs:0} ms after the process started"), false);
            }

            long now = clock.ElapsedTicks;
            frameSeconds = (now - previous) / (double)Stopwatch.Frequency;
            previous = now;
            stats.Add(frameSeconds * 1000.0);
            bench?.AfterFrame(window);
            if (bench is { ReplayDue: true } && !last)
            {
                // The game's clock stands still while the bare loop has its turn.
                previous += bench.ReplayBlock(window);
            }

            if (last)
            {
                break;
            }
        }

        var summary = stats.Summarize();
        if (bench != null)
        {
            bench.RunBaseline(window);
            bench.Print(Console.Out, window);
        }

        // The final save comes first: a report that cannot be written must not stand in its way.
        if (!SaveManager.SaveAllGameData())
        {
            Console.Error.WriteLine($"lanesplit: {SaveStatus.Notice}");
        }

        if (options.ReportPath != null)
        {
            RunReport.TryWrite(options.ReportPath, runtime, frames, simulated, summary, bench, firstFrameMs);
        }

        return ExitCodes.Ok;
    }
}
