/*
 * Starts a program as a child process, collects both its output streams and times it. Run does the
 * work for the other two methods and hands back a non-zero exit code as plain data, while Check
 * turns such a code into an exception. CheckInWindow goes through Check when DISPLAY is set, and
 * otherwise wraps the program in xvfb-run and repeats the launch if the display could not be
 * opened.
 */
using System.Diagnostics;

namespace Lanesplit.Bench;

/// <summary>Runs another program to its end: its exit code, what it printed and its wall time.</summary>
internal static class Tool
{
    public static ToolRun Run(string file, IReadOnlyList<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }

        if (environment != null)
        {
            foreach (var (key, value) in environment)
            {
                info.Environment[key] = value;
            }
        }

        long start = Stopwatch.GetTimestamp();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{file} did not start");
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // on its write and sit there until the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The whole tree goes, since under xvfb-run the real program is a child of the wrapper
            // and could outlive it.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} ran past {timeout.TotalSeconds:0} s");
        }

        process.WaitForExit();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Result blocks until each stream has ended; the time was taken before that.
        return new ToolRun(process.ExitCode, stdout.Result, stderr.Result, ms);
    }

    /// <summary>Runs it and throws with its output when it fails.</summary>
    public static ToolRun Check(string file, IReadOnlyList<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var run = Run(file, args, timeout, environment);
        if (run.ExitCode != 0)
        {
            throw new InvalidOperationException($"{file} {string.Join(' ', args)} exited with {run.ExitCode}: {run.Stderr}{run.Stdout}");
        }

        return run;
    }

    /// <summary>Under a virtual X server when there is no display.</summary>
    public static ToolRun CheckInWindow(string file, IReadOnlyList<string> args, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return Check(file, args, timeout, environment);
        }

        // Several programs starting virtual X servers at once can race for the same display number: try again.
        for (int attempt = 1; ; attempt++)
        {
            // The timeout holds for each attempt, so four attempts with their pauses of 0.5, 1 and
            // 1.5 s can take four timeouts plus 3 s.
            var run = Run("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", file, .. args], timeout, environment);
            if (run.ExitCode == 0)
            {
                return run;
            }

            bool displayLost = (run.Stderr + run.Stdout).Contains("open display", StringComparison.OrdinalIgnoreCase);
            if (!displayLost || attempt == 4)
            {
                throw new InvalidOperationException($"{file} {string.Join(' ', args)} exited with {run.ExitCode}: {run.Stderr}{run.Stdout}");
            }

            Thread.Sleep(500 * attempt);
        }
    }
}

internal sealed record ToolRun(int ExitCode, string Stdout, string Stderr, double WallMs);
