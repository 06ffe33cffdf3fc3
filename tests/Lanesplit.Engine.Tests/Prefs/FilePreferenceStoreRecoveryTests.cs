/*
 * Checks what FilePreferenceStore does at load when its main file is damaged or missing, or when a
 * temp file was left behind. Most tests flush twice through FlushTwice, so that main and backup
 * hold different values, then spoil files by hand and open the store again through Load, which
 * collects its log lines in _log. The value of n then tells which file was read: 1 means the
 * backup, 2 the main file. Folder listings and the bytes of files moved aside show that damaged
 * data is kept.
 */
using System.Text;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

public sealed class FilePreferenceStoreRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("prefs.json");

    private string BackupPath => _folder.File("prefs.json.bak");

    /// <summary>
    /// The array and the string are valid JSON, so refusing them takes a check of the root type as
    /// well as a parse. The last entry begins with a whole object, so stopping at its closing brace
    /// would miss the damage.
    /// </summary>
    public static TheoryData<byte[]> DamagedContents => new()
    {
        Encoding.UTF8.GetBytes("{\"n\": 3, \"name\": \"trunc"),
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("\u0000 garbage"),
        new byte[] { (byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)':', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)'}' }, // not UTF-8
        Encoding.UTF8.GetBytes("[1, 2, 3]"),
        Encoding.UTF8.GetBytes("\"just a string\""),
        Encoding.UTF8.GetBytes("{\"a\": 1} trailing"),
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_main_file_is_moved_aside_and_the_backup_loaded(byte[] damagedBytes)
    {
        FlushTwice(first: 1, second: 2);
        File.WriteAllBytes(MainPath, damagedBytes);

        var store = Load();

        // Both values come from the first flush, so the backup was taken as a whole.
        Assert.Equal(1, store.GetInt("n"));
        Assert.Equal("one", store.GetString("word"));
        Assert.NotNull(store.LoadProblem);
        Assert.Contains("prefs.json.corrupt", store.LoadProblem);
        Assert.Single(_log);
        Assert.Equal(damagedBytes, File.ReadAllBytes(_folder.File("prefs.json.corrupt")));
        // There is no prefs.json here: the load renames the damaged file but writes no new main
        // file, which waits for the next flush.
        Assert.Equal(["prefs.json.bak", "prefs.json.corrupt"], _folder.FileNames());
    }

    [Fact]
    public void Both_files_damaged_gives_an_empty_store_and_keeps_both_aside()
    {
        FlushTwice(first: 1, second: 2);
        File.WriteAllText(MainPath, "{\"n\": ");
        File.WriteAllText(BackupPath, "not json");

        var store = Load();

        Assert.Equal(0, store.Count);
        // Neither flush stored -1, so it can only be the caller's default.
        Assert.Equal(-1, store.GetInt("n", -1));
        Assert.NotNull(store.LoadProblem);
        // Two files are moved aside, yet the load logs one line.
        Assert.Single(_log);
        Assert.Equal(["prefs.json.bak.corrupt", "prefs.json.corrupt"], _folder.FileNames());
        Assert.Equal("{\"n\": ", File.ReadAllText(_folder.File("prefs.json.corrupt")));
        Assert.Equal("not json", File.ReadAllText(_folder.File("prefs.json.bak.corrupt")));
    }

    [Fact]
    public void An_earlier_corrupt_file_is_never_overwritten()
    {
        File.WriteAllText(_folder.File("prefs.json.corrupt"), "older");
        File.WriteAllText(_folder.File("prefs.json.2.corrupt"), "old");
        // Both .corrupt and .2.corrupt are taken by now, so the search for a free name has to go
        // on to .3.corrupt.
        File.WriteAllText(MainPath, "new damage");

        var store = Load();

        Assert.Contains("prefs.json.3.corrupt", store.LoadProblem);
        Assert.Equal("older", File.ReadAllText(_folder.File("prefs.json.corrupt")));
        Assert.Equal("old", File.ReadAllText(_folder.File("prefs.json.2.corrupt")));
        Assert.Equal("new damage", File.ReadAllText(_folder.File("prefs.json.3.corrupt")));
    }

    [Fact]
    public void A_missing_main_file_falls_back_to_the_backup()
    {
        FlushTwice(first: 1, second: 2);
        File.Delete(MainPath);

        var store = Load();

        Assert.Equal(1, store.GetInt("n"));
        // A missing main file is a problem only because a backup shows there was a save; with
        // neither file the load counts as a first run.
        Assert.NotNull(store.LoadProblem);
        Assert.Single(_log);
    }

    [Fact]
    public void After_a_repair_the_next_flush_puts_a_whole_main_file_back_without_losing_the_backup()
    {
        FlushTwice(first: 1, second: 2);
        File.WriteAllText(MainPath, "{{{{");
        var repaired = Load();

        // Nothing was set since the load, so this flush has to write even though no value changed.
        Assert.True(repaired.Flush());

        var reloaded = new FilePreferenceStore(MainPath);
        Assert.Null(reloaded.LoadProblem);
        Assert.Equal(1, reloaded.GetInt("n"));
        // Opening the backup as a store of its own reads its contents directly. A flush that made
        // the damaged main file the new backup would fail here.
        Assert.Equal(1, new FilePreferenceStore(BackupPath).GetInt("n"));
    }

    [Fact]
    public void A_leftover_temp_file_is_removed_and_never_loaded()
    {
        FlushTwice(first: 1, second: 2);
        // Neither flush stored 77, so reading it would give away that the temp file was loaded.
        File.WriteAllText(_folder.File("prefs.json.tmp"), "{\"n\": 77}");

        var store = Load();

        Assert.Null(store.LoadProblem);
        Assert.Equal(2, store.GetInt("n"));
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.FileNames());
    }

    [Fact]
    public void A_lone_temp_file_is_not_taken_as_the_store()
    {
        File.WriteAllText(_folder.File("prefs.json.tmp"), "{\"n\": 77}");

        var store = Load();

        Assert.Null(store.LoadProblem);
        Assert.Equal(0, store.Count);
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void No_file_at_all_is_a_clean_first_run()
    {
        var store = Load();

        Assert.Null(store.LoadProblem);
        Assert.Equal(0, store.Count);
        Assert.Empty(_log);
    }

    private FilePreferenceStore Load() => new(MainPath, _log.Add);

    // Leaves the main file with n = second and the backup with n = first.
    private void FlushTwice(int first, int second)
    {
        // The first flush finds no earlier main file to keep, so it takes a second one to make a
        // backup.
        var store = new FilePreferenceStore(MainPath);
        store.SetInt("n", first);
        store.SetString("word", "one");
        Assert.True(store.Flush());
        store.SetInt("n", second);
        store.SetString("word", "two");
        Assert.True(store.Flush());
    }
}
