/*
 * Runs a separate dotnet process and reads its standard output line by line while it works. Start
 * launches it, WaitUntilReady blocks on the first line, and KillAndReadLastCounter ends it and
 * looks through the later lines, in that order. A background task passes the first line through
 * _firstLine and the rest through _lines, while error text arrives on another thread in _errors,
 * so both collections are used under a lock. Dispose kills a child that still runs, so a test that
 * fails early leaves none behind.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>
/// Runs tests/Lanesplit.FlushChild, which flushes a store in a loop and prints each counter it saved,
/// so a test can kill it mid-write. Its dll is built beside the tests by their ProjectReference.
/// </summary>
internal sealed class FlushChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly StringBuilder _errors = new();
    /// <summary>
    /// With this option a waiter's continuation does not run inside TrySetResult, so the reader
    /// goes straight on to the next line.
    /// </summary>
    private readonly TaskCompletionSource<string?> _firstLine = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _reader;

    private FlushChildProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, e) =>
        {
            lock (_errors)
            {
                _errors.AppendLine(e.Data);
            }
        };
        // The handler is attached first, so no early line is missed. Standard error has to be
        // drained because a child blocks once a redirected pipe is full.
        _process.BeginErrorReadLine();
        _reader = Task.Run(ReadOutputAsync);
    }

    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public static FlushChildProcess Start(string prefsPath, int maxSeconds)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(LocateDll());
        info.ArgumentList.Add(prefsPath);
        info.ArgumentList.Add(maxSeconds.ToString(CultureInfo.InvariantCulture));
        return new FlushChildProcess(Process.Start(info) ?? throw new InvalidOperationException("the flush child did not start"));
    }

    /// <summary>The counter the child loaded before its first flush.</summary>
    public int WaitUntilReady(TimeSpan timeout)
    {
        // Three cases fail here: no line in time, output that closed before any line (null), and a
        // first line of another form. Result is read only after Wait returned true, so it does not
        // block.
        if (!_firstLine.Task.Wait(timeout) || _firstLine.Task.Result is not { } line || !line.StartsWith("ready ", StringComparison.Ordinal))
        {
            throw new InvalidOperationException("the flush child never said it was ready; its errors: " + Errors);
        }

        // Skips the six characters of "ready ", so "ready 12" gives 12.
        return int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture);
    }

    /// <summary>Kills the child at once and returns the last counter it printed, or <paramref name="start"/> if none.</summary>
    public int KillAndReadLastCounter(int start)
    {
        _process.Kill();
        _process.WaitForExit();
        // Lines written before the kill may still sit in the pipe. The reader ends at the end of
        // the stream, so waiting for it makes sure the last counter is in _lines.
        _reader.Wait();
        int last = start;
        lock (_lines)
        {
            foreach (string line in _lines)
            {
                if (line.StartsWith("failed", StringComparison.Ordinal))
                {
                    throw new InvalidOperationException("the flush child saw a failed flush: " + line + " " + Errors);
                }

                if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int counter))
                {
                    last = counter;
                }
            }
        }

        return last;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private async Task ReadOutputAsync()
    {
        string? first = await _process.StandardOutput.ReadLineAsync().ConfigureAwait(false);
        // The ready line goes only to _firstLine and is not searched for counters. A null also
        // completes the task, so a child that dies at once fails the wait without using up the
        // timeout.
        _firstLine.TrySetResult(first);
        string? line;
        while ((line = await _process.StandardOutput.ReadLineAsync().ConfigureAwait(false)) != null)
        {
            lock (_lines)
            {
                _lines.Add(line);
            }
        }
    }

    private static string LocateDll()
    {
        // Tests run from tests/Lanesplit.Engine.Tests/bin/<configuration>/<framework>/; the child builds to the same shape.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar));
        DirectoryInfo configuration = output.Parent!;
        // From the configuration folder the three parents are bin, the test project and tests.
        DirectoryInfo testsFolder = configuration.Parent!.Parent!.Parent!;
        string dll = Path.Combine(testsFolder.FullName, "Lanesplit.FlushChild", "bin", configuration.Name, output.Name, "Lanesplit.FlushChild.dll");
        return File.Exists(dll)
            ? dll
            : throw new FileNotFoundException("the flush child is built by the test project's reference to it; not found", dll);
    }

    /// <summary>
    /// Tries DOTNET_HOST_PATH, then the running process if that is dotnet itself, and last the bare
    /// name, which the system looks up. The name check matters because tests may run under another
    /// executable, which could not be handed the child's dll.
    /// </summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        string? current = Environment.ProcessPath;
        return current != null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
