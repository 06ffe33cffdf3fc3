using Lanesplit.Desktop.Tests.Window;

namespace Lanesplit.Desktop.Tests.Faults;

/// <summary>A windowed second start on a folder in use: the line on standard error, the message in a window of its own, then exit 5.</summary>
public sealed class RefusalWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-refusal-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_windowed_second_start_shows_why_and_exits_without_touching_the_folder()
    {
        // The display first, so that the second start does not wait for a free lane while the first holds the folder.
        using var display = WindowDisplay.Take();
        using var first = GameProcess.Start(["--headless", "--run", "Endless", "--bot", "--seconds", "3600", "--data-dir", _folder], watchOutput: true);
        first.WaitForDataFolder();
        first.Freeze();
        string log = File.ReadAllText(Path.Combine(_folder, "log.txt"));

        var started = DateTime.UtcNow;
        var second = GameProcess.RunOn(display, "--windowed", "800x600", "--data-dir", _folder);

        Assert.Equal(5, second.exitCode);
        Assert.Contains("already using the data folder", second.stderr, StringComparison.Ordinal);
        Assert.True(DateTime.UtcNow - started >= TimeSpan.FromSeconds(3), "the message window was not shown");
        Assert.StartsWith(log, File.ReadAllText(Path.Combine(_folder, "log.txt")), StringComparison.Ordinal);
    }
}
