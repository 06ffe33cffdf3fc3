/*
 * Puts FilePreferenceStore through odd files and failing disk calls, and checks what a load or
 * save leaves behind. Some tests place the files by hand; others pass a FaultyFileSystem, where
 * FailingStep makes one step fail and UnreadablePath makes one file refuse to be read. Saves are
 * judged by the result of Flush, by the bytes of main and backup, and by what a new store then
 * loads. Many tests turn on the commit, the rename that gives the new file the main name: a
 * failure up to that point must leave the old data loadable.
 */
using System.Diagnostics;
using System.Text;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>What a hostile disk does to the store: odd entries, unreadable files, special files, failing steps.</summary>
public sealed class StoreFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("prefs.json");

    private string BackupPath => _folder.File("prefs.json.bak");

    /// <summary>
    /// The last two are whole numbers outside the int range; -2147483649 is one below int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    [InlineData("1.5")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("99999999999")]
    [InlineData("-2147483649")]
    public void An_entry_of_another_JSON_type_loads_as_its_default_and_the_rest_of_the_file_still_counts(string json)
    {
        // The backup holds other values, so reading 5 and "latest" proves that one odd entry does
        // not send the load to the backup.
        File.WriteAllText(BackupPath, "{\"a\": 1, \"word\": \"older\"}");
        File.WriteAllText(MainPath, "{\"a\": 5, \"odd\": " + json + ", \"word\": \"latest\"}");

        var store = new FilePreferenceStore(MainPath, _log.Add);

        Assert.Null(store.LoadProblem);
        Assert.Equal(5, store.GetInt("a"));
        Assert.Equal("latest", store.GetString("word"));
        // The odd entry is dropped, not kept under a default value, and the log line names its
        // key.
        Assert.False(store.HasKey("odd"));
        string line = Assert.Single(_log);
        Assert.Contains("\"odd\"", line);
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.FileNames());
    }

    /// <summary>
    /// Each of these steps is needed before the new file bears the main name. Move is among them
    /// because a main file that could not be read is set aside, not overwritten.
    /// </summary>
    [Theory]
    [InlineData(FileStep.CreateDirectory)]
    [InlineData(FileStep.WriteDurably)]
    [InlineData(FileStep.Move)]
    [InlineData(FileStep.Replace)]
    public void With_the_main_file_unreadable_a_failing_save_keeps_the_backup_the_next_start_loads(FileStep step)
    {
        WriteMainAndBackup(main: 2, backup: 1);
        byte[] backupBefore = File.ReadAllBytes(BackupPath);
        var disk = new FaultyFileSystem { UnreadablePath = MainPath };
        var store = new FilePreferenceStore(MainPath, _log.Add, disk);
        Assert.Equal(1, store.GetInt("n"));

        // The fault is switched on only after the load, so it strikes the save alone.
        disk.FailingStep = step;
        store.SetInt("n", 3);
        Assert.False(store.Flush());

        Assert.Equal(backupBefore, File.ReadAllBytes(BackupPath));
        // The next start is given the same unreadable path, so its value has to come from the
        // backup: 1, not the unsaved 3.
        var nextStart = new FilePreferenceStore(MainPath, null, new FaultyFileSystem { UnreadablePath = MainPath });
        Assert.Equal(1, nextStart.GetInt("n"));
    }

    [Fact]
    public void With_the_main_file_unreadable_a_save_keeps_both_old_files_and_loads_next_time()
    {
        WriteMainAndBackup(main: 2, backup: 1);
        byte[] unreadMain = File.ReadAllBytes(MainPath);
        byte[] backupBefore = File.ReadAllBytes(BackupPath);
        var store = new FilePreferenceStore(MainPath, _log.Add, new FaultyFileSystem { UnreadablePath = MainPath });

        store.SetInt("n", 3);
        Assert.True(store.Flush());

        Assert.Equal(3, new FilePreferenceStore(MainPath).GetInt("n"));
        // The backup stays at 1 and the unread main file, with n = 2, goes to its own name, so the
        // store discards nothing that it could not read.
        Assert.Equal(backupBefore, File.ReadAllBytes(BackupPath));
        Assert.Equal(unreadMain, File.ReadAllBytes(_folder.File("prefs.json.unread")));
    }

    /// <summary>
    /// WriteBackup fails while the next backup is half written to its temp file, Replace at the
    /// commit itself.
    /// </summary>
    [Theory]
    [InlineData(FileStep.WriteBackup)]
    [InlineData(FileStep.Replace)]
    public void A_save_failing_before_its_commit_leaves_main_and_backup_byte_for_byte(FileStep step)
    {
        var disk = new FaultyFileSystem();
        var store = new FilePreferenceStore(MainPath, _log.Add, disk);
        store.SetInt("n", 1);
        Assert.True(store.Flush());
        store.SetInt("n", 2);
        Assert.True(store.Flush());
        // After two good saves main holds n = 2 and the backup n = 1; both have to stay that way
        // when the save of 3 fails.
        byte[] mainBefore = File.ReadAllBytes(MainPath);
        byte[] backupBefore = File.ReadAllBytes(BackupPath);

        disk.FailingStep = step;
        store.SetInt("n", 3);

        Assert.False(store.Flush());
        Assert.StartsWith("IOException", store.LastFlushFailure, StringComparison.Ordinal);
        Assert.Equal(mainBefore, File.ReadAllBytes(MainPath));
        Assert.Equal(backupBefore, File.ReadAllBytes(BackupPath));
        // The exact listing also shows that the failed save left no temp file.
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.FileNames());
    }

    [Fact]
    public void A_backup_that_cannot_be_renewed_after_the_commit_still_counts_as_saved()
    {
        var disk = new FaultyFileSystem();
        var store = new FilePreferenceStore(MainPath, _log.Add, disk);
        store.SetInt("n", 1);
        Assert.True(store.Flush());
        store.SetInt("n", 2);
        Assert.True(store.Flush());

        // This rename comes after the commit, so main already holds 3 and Flush returns true. The
        // backup stays at 1 instead of moving on to 2.
        disk.FailingStep = FileStep.ReplaceBackup;
        store.SetInt("n", 3);

        Assert.True(store.Flush());
        Assert.Equal(3, new FilePreferenceStore(MainPath).GetInt("n"));
        Assert.Equal(1, new FilePreferenceStore(BackupPath).GetInt("n"));
        Assert.Contains(_log, line => line.Contains("backup could not be renewed", StringComparison.Ordinal));
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.FileNames());
    }

    [Fact]
    public void A_folder_sync_failure_is_reported_and_the_next_save_tries_again()
    {
        var disk = new FaultyFileSystem { FailingStep = FileStep.SyncFolder };
        var store = new FilePreferenceStore(MainPath, _log.Add, disk);
        store.SetInt("n", 1);

        Assert.False(store.Flush());
        Assert.Contains("SyncFolder", store.LastFlushFailure, StringComparison.Ordinal);

        disk.FailingStep = FileStep.None;
        // No value is set between the two flushes, so the second has to retry the save unprompted,
        // and its success clears LastFlushFailure.
        Assert.True(store.Flush());
        Assert.Null(store.LastFlushFailure);
        Assert.Equal(1, new FilePreferenceStore(MainPath).GetInt("n"));
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json.bak")]
    [InlineData("prefs.json.bak.tmp")]
    public void A_folder_where_a_store_file_goes_is_moved_aside_once_and_saves_work(string name)
    {
        var store = new FilePreferenceStore(MainPath, _log.Add);
        store.SetInt("n", 1);
        Assert.True(store.Flush());
        // A single flush leaves neither a backup nor temp files, so each of these names is still
        // free. The file inside shows later that the folder was moved with its contents.
        Directory.CreateDirectory(_folder.File(name));
        File.WriteAllText(Path.Combine(_folder.File(name), "inside.txt"), "kept");

        store.SetInt("n", 2);
        Assert.True(store.Flush());
        // The save before this one had to move the folder away; this one should find the name
        // clear, so the log holds just one such line.
        store.SetInt("n", 3);
        Assert.True(store.Flush());

        Assert.Equal(3, new FilePreferenceStore(MainPath).GetInt("n"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(_folder.File(name + ".aside"), "inside.txt")));
        Assert.Single(_log, line => line.Contains("moved it aside", StringComparison.Ordinal));
    }

    public static TheoryData<string> SpecialMainFiles => new() { "fifo", "link to an endless device", "folder", "17 MB file" };

    /// <summary>
    /// Opening a fifo to read waits for a writer, and an endless device has no end to read to, so
    /// the load must recognise both without a plain read.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpecialMainFiles))]
    public async Task A_special_file_under_the_main_name_never_hangs_the_load_and_the_backup_loads(string what)
    {
        WriteMainAndBackup(main: 2, backup: 1);
        File.Delete(MainPath);
        MakeSpecial(what, MainPath);

        // The load runs on another thread, so a hang shows as a timeout after ten seconds instead
        // of stopping the test run.
        var load = Task.Run(() => new FilePreferenceStore(MainPath, _log.Add));

        var store = await load.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(1, store.GetInt("n"));
        Assert.NotNull(store.LoadProblem);
        store.SetInt("n", 4);
        // The save has to put a regular file where the special one was, since the next load reads
        // 4 from the main name.
        Assert.True(store.Flush());
        Assert.Equal(4, new FilePreferenceStore(MainPath).GetInt("n"));
    }

    /// <summary>
    /// Calls SafeFiles directly, so the file kinds and the refusal messages are checked without the
    /// fallback of a store in between.
    /// </summary>
    [Fact]
    public void Only_regular_files_under_the_cap_are_read()
    {
        string fifo = _folder.File("pipe");
        MakeSpecial("fifo", fifo);
        string big = _folder.File("big");
        MakeSpecial("17 MB file", big);

        Assert.Equal(FileKind.Special, SafeFiles.Kind(fifo, out _));
        Assert.Equal(FileKind.Directory, SafeFiles.Kind(_folder.Path, out _));
        Assert.Equal(FileKind.Missing, SafeFiles.Kind(_folder.File("none"), out _));
        Assert.Contains("not a regular file", Assert.Throws<IOException>(() => SafeFiles.ReadAllBytes(fifo)).Message, StringComparison.Ordinal);
        Assert.Contains("16 MB", Assert.Throws<IOException>(() => SafeFiles.ReadAllBytes(big)).Message, StringComparison.Ordinal);
        File.WriteAllText(_folder.File("small"), "ok");
        Assert.Equal("ok"u8.ToArray(), SafeFiles.ReadAllBytes(_folder.File("small")));
    }

    /// <summary>
    /// Writes plain JSON without using a store, so the starting files do not depend on the code
    /// under test.
    /// </summary>
    private void WriteMainAndBackup(int main, int backup)
    {
        File.WriteAllText(BackupPath, "{\"n\": " + backup + "}");
        File.WriteAllText(MainPath, "{\"n\": " + main + "}");
    }

    private static void MakeSpecial(string what, string path)
    {
        switch (what)
        {
            case "fifo":
                // Relies on the mkfifo command of a Unix system; if it reports an error, the test
                // stops here and not at a puzzling load result.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            // Any other text ends up here, including "17 MB file".
            default:
                using (var stream = File.Create(path))
                {
                    // Sets 17 * 1024 * 1024 = 17,825,792 bytes, over the 16 MB limit. The position
                    // stays at 0, so the JSON lands at the start; n = 9 is in no other file and
                    // would show if this one were read.
                    stream.SetLength(17L * 1024 * 1024);
                    stream.Write(Encoding.UTF8.GetBytes("{\"n\": 9}"));
                }

                break;
        }
    }
}
