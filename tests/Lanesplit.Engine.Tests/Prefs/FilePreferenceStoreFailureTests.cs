/*
 * Checks that a flush that fails returns false, logs one message and loses nothing: files on disk
 * keep their old bytes and the store keeps its values in memory. FaultyFileSystem passes calls to
 * the real disk until FailingStep selects a step to break, so a test can first build good files
 * and then make the next flush fail.
 */
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

public sealed class FilePreferenceStoreFailureTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = [];
    private readonly FaultyFileSystem _disk = new();

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder.File("prefs.json");

    [Theory]
    [InlineData(FileStep.CreateDirectory)]
    [InlineData(FileStep.WriteDurably)]
    [InlineData(FileStep.Replace)]
    public void A_failed_flush_leaves_the_old_files_whole_and_the_values_in_memory(FileStep step)
    {
        var store = new FilePreferenceStore(MainPath, _log.Add, _disk);
        // Two flushes are needed to have both files: afterwards the main file holds 2 and the
        // backup holds 1.
        store.SetInt("n", 1);
        Assert.True(store.Flush());
        store.SetInt("n", 2);
        Assert.True(store.Flush());
        byte[] mainBefore = File.ReadAllBytes(MainPath);
        byte[] backupBefore = File.ReadAllBytes(_folder.File("prefs.json.bak"));

        _disk.FailingStep = step;
        store.SetInt("n", 3);
        bool flushed = store.Flush();

        Assert.False(flushed);
        Assert.Single(_log);
        Assert.Contains(MainPath, _log[0]);
        Assert.Equal(3, store.GetInt("n"));
        Assert.Equal(mainBefore, File.ReadAllBytes(MainPath));
        Assert.Equal(backupBefore, File.ReadAllBytes(_folder.File("prefs.json.bak")));
        // No temporary file may remain, even though the injected write failure leaves half of the
        // bytes on disk before it throws.
        Assert.Equal(["prefs.json", "prefs.json.bak"], _folder.FileNames());

        _disk.FailingStep = FileStep.None;
        // Nothing was set since the failure, so this flush writes 3 only if the failed one left
        // the change marked as unsaved.
        Assert.True(store.Flush());
        Assert.Equal(3, new FilePreferenceStore(MainPath).GetInt("n"));
    }

    [Theory]
    [InlineData(FileStep.WriteDurably)]
    [InlineData(FileStep.Replace)]
    public void A_failed_first_flush_leaves_no_file_behind(FileStep step)
    {
        var store = new FilePreferenceStore(MainPath, _log.Add, _disk);
        store.SetInt("n", 1);
        _disk.FailingStep = step;

        Assert.False(store.Flush());

        Assert.Single(_log);
        // There was no earlier file to fall back on, so a leftover here could only be a partial or
        // unrenamed new one.
        Assert.Empty(_folder.FileNames());
        Assert.Equal(1, store.GetInt("n"));
    }

    [Fact]
    public void A_flush_into_a_folder_that_cannot_exist_returns_false()
    {
        // A plain file stands where the folder should be, so the real disk refuses to create it,
        // whatever rights the user running the tests has.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the folder should be");
        var store = new FilePreferenceStore(Path.Combine(blocker, "prefs.json"), _log.Add);
        store.SetString("k", "v");

        Assert.False(store.Flush());

        Assert.Single(_log);
        Assert.Equal("v", store.GetString("k"));
    }
}
