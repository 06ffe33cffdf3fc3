/*
 * Puts the same calls to IPreferenceStore on two implementations; the onFile flag reaches Create,
 * which picks the file store or the memory store. The file store is neither flushed nor reloaded
 * here, so these tests cover its state in memory only. The flush counter is checked on the memory
 * store alone.
 */
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Engine.Tests.Prefs;

/// <summary>What every store does alike, checked on the memory store and the file store.</summary>
public sealed class PreferenceStoreBehaviourTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Missing_keys_give_the_defaults(bool onFile)
    {
        IPreferenceStore store = Create(onFile);

        Assert.False(store.HasKey("nothing"));
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal("fallback", store.GetString("nothing", "fallback"));
        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal(9, store.GetInt("nothing", 9));
        Assert.Equal(0, store.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeleteKey_removes_only_that_key(bool onFile)
    {
        IPreferenceStore store = Create(onFile);
        store.SetInt("a", 1);
        store.SetString("b", "two");

        store.DeleteKey("a");
        // Deleting an unknown key must neither throw nor touch the other entries, which the count
        // of 1 below confirms.
        store.DeleteKey("never there");

        Assert.False(store.HasKey("a"));
        // The default 3 differs from the deleted value 1, so a leftover entry would show.
        Assert.Equal(3, store.GetInt("a", 3));
        Assert.Equal("two", store.GetString("b"));
        Assert.Equal(1, store.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeleteAll_empties_the_store(bool onFile)
    {
        IPreferenceStore store = Create(onFile);
        store.SetInt("a", 1);
        store.SetString("b", "two");

        store.DeleteAll();

        Assert.Equal(0, store.Count);
        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_a_key_again_replaces_its_value_and_type(bool onFile)
    {
        IPreferenceStore store = Create(onFile);
        store.SetInt("k", 5);
        store.SetString("k", "text");

        // The key now holds "text", which is no number, so the default comes back. Getting 5 would
        // mean that the old int had outlived the change of type.
        Assert.Equal(-1, store.GetInt("k", -1));
        Assert.Equal("text", store.GetString("k"));

        store.SetInt("k", 8);

        Assert.Equal(8, store.GetInt("k"));
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void Memory_store_counts_flushes()
    {
        var store = new MemoryPreferenceStore();

        Assert.True(store.Flush());
        Assert.True(store.Flush());

        // Calls are counted even when nothing was set, so two flushes of an empty store give 2.
        Assert.Equal(2, store.FlushCount);
    }

    /// <summary>
    /// Each test case gets its own instance and so its own folder, which means the file store finds
    /// no earlier file and starts empty.
    /// </summary>
    private IPreferenceStore Create(bool onFile) =>
        onFile ? new FilePreferenceStore(_folder.File("prefs.json")) : new MemoryPreferenceStore();
}
