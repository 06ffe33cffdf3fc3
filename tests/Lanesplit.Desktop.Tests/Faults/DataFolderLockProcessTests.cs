using Lanesplit.Desktop.Hosting;

namespace Lanesplit.Desktop.Tests.Faults;

/// <summary>Two games on one data folder: the second refuses in one line and touches nothing; a killed holder frees it.</summary>
public sealed class DataFolderLockProcessTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_second_game_on_the_same_folder_refuses_and_leaves_the_save_and_log_alone()
    {
        string prefs = Path.Combine(_folder, "prefs.json");
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "5", "--data-dir", _folder).exitCode);

        using var first = GameProcess.Start(["--headless", "--run", "Endless", "--bot", "--seconds", "3600", "--data-dir", _folder], watchOutput: true);
        first.WaitForDataFolder();
        first.Freeze();

        // The holder saves as it rides (each save replaces the file whole): the save as it left it is what the second
        // start must not touch.
        byte[] saved = File.ReadAllBytes(prefs);
        string logBefore = File.ReadAllText(Path.Combine(_folder, "log.txt"));

        var second = GameProcess.Run("--headless", "--frames", "5", "--data-dir", _folder);

        Assert.Equal(ExitCodes.DataFolderInUse, second.exitCode);
        string line = Assert.Single(second.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already using the data folder", line, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(prefs));
        Assert.StartsWith(logBefore, File.ReadAllText(Path.Combine(_folder, "log.txt")), StringComparison.Ordinal);

        // A holder that dies without a word still lets go of the folder.
        first.Kill();
        var third = GameProcess.Run("--headless", "--frames", "5", "--data-dir", _folder);
        Assert.True(third.exitCode == 0, third.stderr);
    }

    [Fact]
    public void Headless_runs_with_their_own_folders_run_side_by_side()
    {
        using var first = GameProcess.Start(["--headless", "--run", "Endless", "--bot", "--seconds", "3600", "--data-dir", Path.Combine(_folder, "a")], watchOutput: true);
        first.WaitForDataFolder();
        first.Freeze();

        var second = GameProcess.Run("--headless", "--frames", "5", "--data-dir", Path.Combine(_folder, "b"));

        Assert.True(second.exitCode == 0, second.stderr);
    }
}
