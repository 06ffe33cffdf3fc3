using System.Diagnostics;
using Lanesplit.Desktop.Hosting;
using Lanesplit.Desktop.Tests.Window;

namespace Lanesplit.Desktop.Tests.Faults;

/// <summary>
/// The built game, copied with its content folder into a temporary folder where one content file is missing or
/// malformed: it stops at start-up with the start-failure exit code and one message that names the file.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class BrokenContentProcessTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private static readonly string[] GameFiles = ["Lanesplit.dll", "Lanesplit.deps.json", "Lanesplit.runtimeconfig.json", "Lanesplit.Engine.dll", "Lanesplit.Game.dll", "Raylib-cs.dll"];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-broken-" + Guid.NewGuid().ToString("N"));

    public BrokenContentProcessTests()
    {
        string built = AppContext.BaseDirectory;
        string game = Path.Combine(_folder, "game");
        Directory.CreateDirectory(game);
        foreach (string file in GameFiles)
        {
            File.Copy(Path.Combine(built, file), Path.Combine(game, file));
        }

        CopyFolder(Path.Combine(built, "content"), Path.Combine(game, "content"));
        Directory.CreateDirectory(Path.Combine(_folder, "data"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("bikes.json", "missing")]
    [InlineData("bikes.json", "malformed")]
    [InlineData("bike-templates.json", "malformed")]
    public void A_broken_content_file_stops_the_start_with_a_message_naming_it(string file, string damage)
    {
        string path = Path.Combine(_folder, "game", "content", file);
        if (damage == "missing")
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, "{ \"bikes\": [ {\"id\": ");
        }

        var (exitCode, stderr) = RunHeadless();

        Assert.Equal(ExitCodes.StartFailed, exitCode);
        Assert.Contains(file, stderr, StringComparison.Ordinal);
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_copied_game_starts_when_its_content_is_whole()
    {
        var (exitCode, stderr) = RunHeadless();

        Assert.True(exitCode == 0, $"exit {exitCode}: {stderr}");
    }

    private (int exitCode, string stderr) RunHeadless()
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(_folder, "game", "Lanesplit.dll"));
        foreach (string a in new[] { "--headless", "--frames", "30", "--data-dir", Path.Combine(_folder, "data") })
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish within {Limit.TotalSeconds} s");
        }

        process.WaitForExit();
        _ = stdout.Result;
        return (process.ExitCode, stderr.Result);
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string dir in Directory.GetDirectories(from))
        {
            CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }
}
