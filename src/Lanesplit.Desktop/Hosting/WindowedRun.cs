using System.Diagnostics;
using Lanesplit.Desktop.Cli;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;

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
        WindowHost window;
        try
        {
            window = WindowHost.Open(settings, m => runtime.Log.Once(m, m));
        }
        catch (WindowUnavailableException ex)
        {
            Console.Error.WriteLine($"lanesplit: {ex.Message}");
            return ExitCodes.StartFailed;
        }

        using (window)
        {
            if (!AudioRecording.TryStart(runtime, options.RecordAudioPath, out var recording))
            {
                return ExitCodes.StartFailed;
            }

            try
            {
                return Ride(window, runtime, options, dataDir);
            }
            finally
            {
                AudioRecording.Finish(runtime, recording);
            }
        }
    }

    private static int Ride(WindowHost window, Runtime runtime, LaunchOptions options, string dataDir)
    {
        if (!GameLauncher.TryBoot(runtime, options, dataDir, out int bootFailure))
        {
            return bootFailure;
        }

        double? secondsLimit = options.BenchSeconds ?? options.Seconds;
        int expectedFrames = (int)Math.Min(1_000_000, ((secondsLimit ?? 120) * 200) + 1000);
        var stats = new FrameTimeStats(WindowBench.WarmUpFrames, expectedFrames);
        var bench = options.BenchSeconds != null ? new WindowBench(stats) : null;
        long frames = 0;
        double simulated = 0;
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
            long now = clock.ElapsedTicks;
            frameSeconds = (now - previous) / (double)Stopwatch.Frequency;
            previous = now;
            stats.Add(frameSeconds * 1000.0);
            bench?.AfterFrame(window);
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

        if (options.ReportPath != null)
        {
            RunReport.Write(options.ReportPath, runtime, frames, simulated, summary, bench);
        }

        runtime.Prefs.Flush();

        return ExitCodes.Ok;
    }
}
