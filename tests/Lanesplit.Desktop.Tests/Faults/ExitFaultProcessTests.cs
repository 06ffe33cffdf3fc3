using System.Diagnostics;
using System.Text.Json;
using Lanesplit.Desktop.Hosting;

namespace Lanesplit.Desktop.Tests.Faults;

/// <summary>The command line, the report and a full disk at the end of a session: one line and a clear exit code, never a crash or a lost save.</summary>
public sealed class ExitFaultProcessTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanesplit-exit-" + Guid.NewGuid().ToString("N"));

    public ExitFaultProcessTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        Unmount();
        if (Directory.Exists(DataDir) && !OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(DataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Directory.Delete(_folder, recursive: true);
    }

    private string DataDir => Path.Combine(_folder, "data");

    private string TinyDisk => Path.Combine(_folder, "tiny");

    [Theory]
    [InlineData("--scene", "--headless --scene bogus")]
    [InlineData("--bike", "--headless --run Endless --bike 999")]
    [InlineData("--bike", "--headless --run Endless --bike -1")]
    [InlineData("--weather", "--headless --run Endless --weather Bogus")]
    [InlineData("--quality", "--headless --run Endless --quality Ultra")]
    public void A_choice_the_game_does_not_have_is_one_line_and_exit_code_two(string option, string args)
    {
        var run = GameProcess.Run([.. args.Split(' '), "--data-dir", DataDir]);

        Assert.Equal(ExitCodes.Usage, run.exitCode);
        string line = Assert.Single(run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(option, line, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(DataDir, "prefs.json")), "a refused start wrote the save");
    }

    // The window's exit used to write the report first, unguarded: a folder as the report crashed it before its last save.
    [Theory]
    [InlineData("a folder", false)]
    [InlineData("under a file", false)]
    [InlineData("a folder", true)]
    public void A_report_that_cannot_be_written_is_one_line_and_the_final_save_still_runs(string where, bool windowed)
    {
        string report = where == "a folder" ? _folder : Path.Combine(_folder, "blocker", "report.json");
        if (where != "a folder")
        {
            File.WriteAllText(Path.Combine(_folder, "blocker"), "a file where a folder should be");
        }

        string[] mode = windowed ? ["--windowed", "640x360", "--frames", "20"] : ["--headless", "--seconds", "3"];
        var run = GameProcess.Run([.. mode, "--run", "Endless", "--bot", "--report", report, "--data-dir", DataDir]);

        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        string line = Assert.Single(run.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("report", line, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(DataDir, "prefs.json")), "the final save did not run");
    }

    // Each of these once hung the start for good (a pipe is opened for writing only when something reads it) or failed
    // every start and every save; now it is moved aside once and the run is saved as usual.
    [Theory]
    [InlineData("log.txt", "pipe")]
    [InlineData("log.txt", "folder")]
    [InlineData("lanesplit.lock.pid", "pipe")]
    [InlineData("lanesplit.lock", "folder")]
    [InlineData("prefs.json.tmp", "folder")]
    [InlineData("prefs.json.bak", "folder")]
    [InlineData("prefs.json", "pipe")]
    public void Something_odd_in_the_data_folder_never_hangs_or_blocks_the_game(string name, string what)
    {
        Directory.CreateDirectory(DataDir);
        string path = Path.Combine(DataDir, name);
        if (what == "folder")
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo!.WaitForExit();
        }

        var run = GameProcess.Run("--headless", "--run", "Endless", "--bot", "--seconds", "300", "--data-dir", DataDir);

        Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.stderr}");
        Assert.True(File.Exists(Path.Combine(DataDir, "prefs.json")), "the run was not saved");
        Assert.True(Path.Exists(path + ".aside") || Path.Exists(path + ".corrupt"), "nothing was moved aside");
        var next = GameProcess.Run("--headless", "--scene", "menuScene", "--frames", "3", "--report", Path.Combine(_folder, "next.json"), "--data-dir", DataDir);
        Assert.True(next.exitCode == 0, next.stderr);
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "next.json")));
        Assert.Equal(1, json.RootElement.GetProperty("lifetimePlayCount").GetInt32());
    }

    [Fact]
    public void A_full_disk_at_exit_gives_the_save_failed_exit_code_a_counted_failure_and_no_crash()
    {
        // A small disk needs root to mount; elsewhere a folder the user may not write to fails the save the same way.
        bool tiny = TryMountTinyDisk();
        string dataDir = tiny || OperatingSystem.IsWindows() ? TinyDisk : ReadOnlyDataDir();
        string report = Path.Combine(_folder, "report.json");
        var run = GameProcess.Run("--headless", "--run", "Endless", "--bot", "--seconds", "3", "--report", report, "--data-dir", dataDir);

        Assert.True(run.exitCode == ExitCodes.SaveFailed, $"exit {run.exitCode}: {run.stderr}");
        Assert.Contains("Progress could not be saved: " + (tiny ? "No space left on device" : string.Empty), run.stderr, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.True(json.RootElement.GetProperty("saveFailures").GetInt32() >= 1);
    }

    // A read-only disk (or folder) with a save on it but no lock file yet: no lock can be made there, which used to
    // refuse the start as if another game held the folder. Nothing can be written there to clash over, so the game runs,
    // loads the save and says its saves fail.
    [Fact]
    public void A_read_only_data_folder_without_a_lock_file_loads_the_save_and_says_saves_fail()
    {
        Assert.Equal(0, GameProcess.Run("--headless", "--run", "Endless", "--bot", "--seconds", "300", "--data-dir", DataDir).exitCode);
        File.Delete(Path.Combine(DataDir, "lanesplit.lock"));
        string dataDir = MakeReadOnlyCopy(DataDir);
        string report = Path.Combine(_folder, "report.json");

        var run = GameProcess.Run("--headless", "--run", "Endless", "--bot", "--seconds", "300", "--report", report, "--data-dir", dataDir);

        Assert.True(run.exitCode == ExitCodes.SaveFailed, $"exit {run.exitCode}: {run.stderr}");
        Assert.Contains("Progress could not be saved: ", run.stderr, StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(2, json.RootElement.GetProperty("lifetimePlayCount").GetInt32());
        Assert.True(json.RootElement.GetProperty("saveFailures").GetInt32() >= 1);
    }

    // A read-only mount where the machine lets us mount one; elsewhere a folder the user may not write to.
    private string MakeReadOnlyCopy(string folder)
    {
        Directory.CreateDirectory(TinyDisk);
        if (RunTool("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", TinyDisk))
        {
            foreach (string file in Directory.GetFiles(folder))
            {
                File.Copy(file, Path.Combine(TinyDisk, Path.GetFileName(file)));
            }

            Assert.True(RunTool("mount", "-o", "remount,ro", TinyDisk), "the disk could not be made read-only");
            return TinyDisk;
        }

        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        return folder;
    }

    private static bool RunTool(string tool, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true });
        process!.WaitForExit();
        return process.ExitCode == 0;
    }

    // A 256 KB disk with all but a few KB taken: the log fills it, and the save after it cannot fit.
    private bool TryMountTinyDisk()
    {
        Directory.CreateDirectory(TinyDisk);
        using (var mount = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=256k", "tmpfs", TinyDisk]) { RedirectStandardError = true }))
        {
            mount!.WaitForExit();
            if (mount.ExitCode != 0)
            {
                return false;
            }
        }

        using var filler = File.Create(Path.Combine(TinyDisk, "filler"));
        var block = new byte[4096];
        try
        {
            long free = new DriveInfo(TinyDisk).AvailableFreeSpace;
            for (long left = free - 8192; left > 0; left -= block.Length)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full already: even better.
        }

        return true;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string ReadOnlyDataDir()
    {
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "5", "--data-dir", DataDir).exitCode);
        File.SetUnixFileMode(DataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return DataDir;
    }

    private void Unmount()
    {
        if (!Directory.Exists(TinyDisk))
        {
            return;
        }

        using var umount = Process.Start(new ProcessStartInfo("umount", [TinyDisk]) { RedirectStandardError = true });
        umount?.WaitForExit();
    }
}
