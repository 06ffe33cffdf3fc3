/*
 * Keeps int and string entries in one dictionary shared by the typed setters and getters.
 * SetString and SetInt wrap their value and go through Set, whose result, like Remove's, tells the
 * file store whether a flush has anything new to write. Getters convert between the two types as
 * they read and leave the stored entry as it was.
 */
namespace Lanesplit.Engine.Prefs;

/// <summary>The in-memory entries behind every store, so the memory and file stores read and write alike.</summary>
internal sealed class PreferenceTable
{
    /// <summary>
    /// Ordinal keys: "Volume" and "volume" are two entries under any culture.
    /// </summary>
    private readonly Dictionary<string, PreferenceValue> _entries = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    /// <summary>Returns true when the stored value actually changed.</summary>
    public bool Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The type counts too: int 5 set over string "5" is a change, though both read back alike.
        if (_entries.TryGetValue(key, out PreferenceValue old) && old.Equals(value))
        {
            return false;
        }

        _entries[key] = value;
        return true;
    }

    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Set(key, PreferenceValue.FromString(value));
    }

    public bool SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out PreferenceValue value) ? value.AsString() : defaultValue;
    }

    public int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A string entry "12" gives 12; "5.0" or digits past the int range give the default.
        return _entries.TryGetValue(key, out PreferenceValue value) && value.TryGetInt(out int number)
            ? number
            : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public bool Remove(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.Remove(key);
    }

    public void Clear() => _entries.Clear();

    /// <summary>The entries sorted by name, so the file reads the same from one flush to the next.</summary>
    public KeyValuePair<string, PreferenceValue>[] SortedEntries()
    {
        var entries = new KeyValuePair<string, PreferenceValue>[_entries.Count];
        int i = 0;
        foreach (KeyValuePair<string, PreferenceValue> entry in _entries)
        {
            entries[i++] = entry;
        }

        // Ordinal order ignores the culture ("B" comes before "a"), and unique keys leave no ties
        // for this unstable sort.
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }
}
