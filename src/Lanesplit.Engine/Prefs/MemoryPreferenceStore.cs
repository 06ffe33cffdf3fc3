namespace Lanesplit.Engine.Prefs;

/// <summary>A store that lives only as long as the process: for tests and for runs that must leave no file.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceTable _table = new();

    /// <summary>How many times <see cref="Flush"/> was called, so tests can see the game asked for a save.</summary>
    public int FlushCount { get; private set; }

    /// <summary>Set by a test to make every <see cref="Flush"/> fail with this reason, as a full disk would.</summary>
    public string? FailFlushesWith { get; set; }

    public string? LastFlushFailure { get; private set; }

    public int Count => _table.Count;

    public void SetString(string key, string value) => _table.SetString(key, value);

    public string GetString(string key, string defaultValue = "") => _table.GetString(key, defaultValue);

    public void SetInt(string key, int value) => _table.SetInt(key, value);

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public bool HasKey(string key) => _table.HasKey(key);

    public void DeleteKey(string key) => _table.Remove(key);

    public void DeleteAll() => _table.Clear();

    public bool Flush()
    {
        FlushCount++;
        LastFlushFailure = FailFlushesWith;
        return FailFlushesWith == null;
    }
}
