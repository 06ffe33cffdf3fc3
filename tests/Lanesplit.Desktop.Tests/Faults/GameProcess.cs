using System.Diagnostics;
using Lanesplit.Desktop.Tests.Window;

namespace Lanesplit.Desktop.Tests.Faults;

/// <summary>The built game as a child process, with its output collected and a time limit.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly WindowDisplay? _ownDisplay;
    private readonly Task<string> _stdout;
    private readonly Task<string> _stderr;
    private readonly TaskCompletionSource _dataFolderLine = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Text.StringBuilder _out = new();

    private GameProcess(Process process, WindowDisplay? display, bool ownsDisplay, bool watchOutput)
    {
        _process = process;
        _ownDisplay = ownsDisplay ? display : null;
        _stderr = process.StandardError.ReadToEndAsync();
        _stdout = watchOutput ? Task.Run(ReadLines) : process.StandardOutput.ReadToEndAsync();
    }

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Lanesplit.dll");

    /// <summary>
    /// Starts the game with the arguments; <paramref name="watchOutput"/> lets <see cref="WaitForDataFolder"/> follow its
    /// log. A windowed game draws on <paramref name="display"/> when given (the caller keeps it), else on one of its own.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> args, bool watchOutput = false, string? dll = null, WindowDisplay? display = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll ?? Dll);
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }

        // A headless game opens no window, so it needs no display and waits for no lane.
        bool own = display == null && !info.ArgumentList.Contains("--headless");
        var used = own ? WindowDisplay.Take() : display;
        try
        {
            used?.ApplyTo(info);
            return new GameProcess(Process.Start(info)!, used, own, watchOutput);
        }
        catch
        {
            if (own)
            {
                used?.Dispose();
            }

            throw;
        }
    }

    /// <summary>
    /// Runs the game to its end: exit code, standard output and standard error. A windowed game killed by a signal before
    /// its window said it was open is started once more: the virtual display's GL driver has crashed inside window
    /// creation under a heavy load, which is not the game's doing.
    /// </summary>
    public static (int exitCode, string stdout, string stderr) Run(params string[] args) => RunOn(null, args);

    /// <summary>
    /// <see cref="Run"/> on a display the caller has taken already: for a test whose first process must not wait for a
    /// free lane before the second one starts.
    /// </summary>
    public static (int exitCode, string stdout, string stderr) RunOn(WindowDisplay? display, params string[] args)
    {
        var result = RunOnce(display, args);
        bool windowed = Array.IndexOf(args, "--headless") < 0;
        if (windowed && result.exitCode >= 128 && !(result.stdout + result.stderr).Contains(WindowOpenLine, StringComparison.Ordinal))
        {
            result = RunOnce(display, args);
        }

        return result;
    }

    /// <summary>What the game logs once raylib's window is up.</summary>
    public const string WindowOpenLine = "window open at ";

    private static (int exitCode, string stdout, string stderr) RunOnce(WindowDisplay? display, string[] args)
    {
        using var game = Start(args, display: display);
        return game.WaitForExit();
    }

    /// <summary>Blocks until the game has opened its data folder (its log says so).</summary>
    public void WaitForDataFolder()
    {
        if (!_dataFolderLine.Task.Wait(Limit))
        {
            throw new TimeoutException("the game never opened its data folder: " + _stderr.Result);
        }
    }

    public (int exitCode, string stdout, string stderr) WaitForExit()
    {
        if (!_process.WaitForExit(Limit))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            throw new TimeoutException($"the game did not finish within {Limit.TotalSeconds} s\n--- stdout ---\n{_stdout.Result}\n--- stderr ---\n{_stderr.Result}");
        }

        _process.WaitForExit();
        return (_process.ExitCode, _stdout.Result, _stderr.Result);
    }

    /// <summary>
    /// Stops the game where it is until it is killed: it keeps its data folder locked for as long as the test needs,
    /// where a headless ride would end within a second or two of wall time and free the folder too soon on a busy machine.
    /// </summary>
    public void Freeze()
    {
        if (_process.HasExited)
        {
            throw new InvalidOperationException("the game ended before it could be held: " + _stderr.Result);
        }

        if (SendSignal(_process.Id, StopSignal) != 0)
        {
            throw new InvalidOperationException($"the game could not be stopped (error {System.Runtime.InteropServices.Marshal.GetLastPInvokeError()})");
        }
    }

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
        _ownDisplay?.Dispose();
    }

    private async Task<string> ReadLines()
    {
        while (await _process.StandardOutput.ReadLineAsync() is { } line)
        {
            _out.AppendLine(line);
            if (line.StartsWith("data folder:", StringComparison.Ordinal))
            {
                _dataFolderLine.TrySetResult();
            }
        }

        _dataFolderLine.TrySetResult();
        return _out.ToString();
    }

    private const int StopSignal = 19; // SIGSTOP

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);
}
