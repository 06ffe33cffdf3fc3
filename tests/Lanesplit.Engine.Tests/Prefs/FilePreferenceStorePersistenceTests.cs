/*
 * Checks what a preference store puts on disk and what a new instance reads back from it. Most
 * tests write through one FilePreferenceStore, flush it, and open a second one on the same path,
 * because only a new instance shows what reached the file and not what is in memory. Others read
 * the file as plain JSON, count writes through FaultyFileSystem, or start from a file written by
 * hand.
 */
using System.Text.Json;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

public sealed class FilePreferenceStorePersistenceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("prefs.json");

    [Fact]
    public void Flushed_values_are_there_for_the_next_instance()
    {
        var first = new FilePreferenceStore(MainPath);
        first.SetInt("cash", 1500);
        first.SetString("rider", "Ana");
        first.SetInt("gone", 1);
        // Set and deleted before the flush, so the next instance must count two entries and not
        // three.
        first.DeleteKey("gone");
        Assert.True(first.Flush());

        var second = new FilePreferenceStore(MainPath);

        Assert.Null(second.LoadProblem);
        Assert.Equal(2, second.Count);
        Assert.Equal(1500, second.GetInt("cash"));
        Assert.Equal("Ana", second.GetString("rider"));
        Assert.False(second.HasKey("gone"));
    }

    [Fact]
    public void Unflushed_changes_do_not_reach_the_file()
    {
        var first = new FilePreferenceStore(MainPath);
        first.SetInt("cash", 10);
        Assert.True(first.Flush());
        first.SetInt("cash", 99);

        // The first store still holds 99 in memory; the file keeps the 10 from its last flush.
        Assert.Equal(10, new FilePreferenceStore(MainPath).GetInt("cash"));
    }

    [Fact]
    public void The_file_is_one_json_object_of_the_entries()
    {
        var store = new FilePreferenceStore(MainPath);
        store.SetInt("best", 42);
        store.SetString("name", "Zoë");
        Assert.True(store.Flush());

        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(MainPath));

        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        Assert.Equal(2, document.RootElement.EnumerateObject().Count());
        // Numbers are stored as JSON numbers and text as JSON strings, each as a direct property
        // of the root object.
        Assert.Equal(42, document.RootElement.GetProperty("best").GetInt32());
        Assert.Equal("Zoë", document.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_second_flush_keeps_the_previous_file_as_backup()
    {
        var store = new FilePreferenceStore(MainPath);
        store.SetInt("n", 1);
        Assert.True(store.Flush());
        store.SetInt("n", 2);
        Assert.True(store.Flush());

        // Opening the backup as a store of its own shows that it is a complete file in the same
        // format, one flush behind the main one.
        var backup = new FilePreferenceStore(_folder.File("prefs.json.bak"));

        Assert.Equal(1, backup.GetInt("n"));
        Assert.Equal(2, new FilePreferenceStore(MainPath).GetInt("n"));
        // The exact list also shows that no temporary file is left after a successful flush.
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.FileNames());
    }

    [Fact]
    public void DeleteAll_on_a_freshly_loaded_store_is_flushed()
    {
        var writer = new FilePreferenceStore(MainPath);
        writer.SetInt("a", 1);
        writer.SetString("b", "x");
        Assert.True(writer.Flush());

        var loaded = new FilePreferenceStore(MainPath);
        // The only change made on this instance, so DeleteAll itself must mark the store as
        // changed, or Flush would skip the write and the old entries would return.
        loaded.DeleteAll();
        Assert.True(loaded.Flush());

        Assert.Equal(0, new FilePreferenceStore(MainPath).Count);
    }

    [Fact]
    public void Flush_creates_a_missing_folder()
    {
        // Two folder levels are missing, so the flush has to create the whole chain.
        string path = Path.Combine(_folder.Path, "deep", "er", "prefs.json");
        var store = new FilePreferenceStore(path);
        store.SetInt("n", 3);

        Assert.True(store.Flush());

        Assert.Equal(3, new FilePreferenceStore(path).GetInt("n"));
    }

    [Fact]
    public void A_flush_with_nothing_changed_does_not_write()
    {
        // Used here only for its WriteCount, which leaves out backup copies, so each real flush
        // counts as one.
        var disk = new FaultyFileSystem();
        var store = new FilePreferenceStore(MainPath, null, disk);
        store.SetInt("n", 1);
        Assert.True(store.Flush());

        // Setting the value already stored is not a change: Flush still returns true, but the
        // count stays at 1 until the value becomes 2.
        store.SetInt("n", 1);
        Assert.True(store.Flush());
        Assert.Equal(1, disk.WriteCount);

        store.SetInt("n", 2);
        Assert.True(store.Flush());
        Assert.Equal(2, disk.WriteCount);
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_and_loose_layout_loads()
    {
        // The three leading bytes are the UTF-8 byte order mark, which strict JSON parsing
        // rejects, so the store has to skip it. Uneven spaces, blank lines and a tab follow, as a
        // text editor might leave them.
        File.WriteAllBytes(MainPath, [0xEF, 0xBB, 0xBF, .. "{ \"speed\" :120,\n\n\t\"name\":\"Kai\" , \"neg\": -3 }"u8]);

        var store = new FilePreferenceStore(MainPath);

        // Null means a clean load: the odd layout must not be reported as a problem.
        Assert.Null(store.LoadProblem);
        Assert.Equal(120, store.GetInt("speed"));
        Assert.Equal(-3, store.GetInt("neg"));
        Assert.Equal("Kai", store.GetString("name"));
    }
}
