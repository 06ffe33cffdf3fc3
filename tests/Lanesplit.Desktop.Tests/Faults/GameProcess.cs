using System.Diagnostics;

namespace Lanesplit.Desktop.Tests.Faults;

/// <summary>The built game as a child process, with its output collected and a time limit.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly Task<string> _stdout;
    private readonly Task<string> _stderr;
    private readonly TaskCompletionSource _dataFolderLine = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Text.StringBuilder _out = new();

    private GameProcess(Process process, bool watchOutput)
    {
        _process = process;
        _stderr = process.StandardError.ReadToEndAsync();
        _stdout = watchOutput ? Task.Run(ReadLines) : process.StandardOutput.ReadToEndAsync();
    }

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Lanesplit.dll");

    /// <summary>Starts the game with the arguments; <paramref name="watchOutput"/> lets <see cref="WaitForDataFolder"/> follow its log.</summary>
    public static GameProcess Start(IEnumerable<string> args, bool watchOutput = false, string? dll = null)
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

        return new GameProcess(Process.Start(info)!, watchOutput);
    }

    /// <summary>
    /// Runs the game to its end: exit code, standard output and standard error. A windowed game killed by a signal before
    /// its window said it was open is started once more: the virtual display's GL driver has crashed inside window
    /// creation under a heavy load, which is not the game's doing.
    /// </summary>
    public static (int exitCode, string stdout, string stderr) Run(params string[] args)
    {
        var result = RunOnce(args);
        bool windowed = Array.IndexOf(args, "--headless") < 0;
        if (windowed && result.exitCode >= 128 && !(result.stdout + result.stderr).Contains(WindowOpenLine, StringComparison.Ordinal))
        {
            result = RunOnce(args);
        }

        return result;
    }

    /// <summary>What the game logs once raylib's window is up.</summary>
    public const string WindowOpenLine = "window open at ";

    private static (int exitCode, string stdout, string stderr) RunOnce(string[] args)
    {
        using var game = Start(args);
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
            throw new TimeoutException($"the game did not finish within {Limit.TotalSeconds} s");
        }

        _process.WaitForExit();
        return (_process.ExitCode, _stdout.Result, _stderr.Result);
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
}
