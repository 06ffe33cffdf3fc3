namespace Lanesplit.Game.Core;

/// <summary>
/// Saved values declared one line each, next to the fields they mirror, in the order they load. A group the save
/// loads at one moment may gather the lines of several records (<see cref="Include"/>).
/// </summary>
public sealed class SavedGroup
{
    private readonly List<SavedEntry> _entries = [];
    private readonly string _owner;

    public SavedGroup(string name, string owner)
    {
        Name = name;
        _owner = owner;
    }

    public string Name { get; }

    public IReadOnlyList<SavedEntry> Entries => _entries;

    public SavedGroup Int(string key, FieldRef<int> field, int defaultValue, SavedRange range)
        => Add(new SavedInt(key, _owner, field, defaultValue, range));

    public SavedGroup Float(string key, FieldRef<float> field, float defaultValue, float min = float.MinValue, float max = float.MaxValue)
        => Add(new SavedFloat(key, _owner, field, defaultValue, min, max));

    /// <summary><paramref name="valueToSave"/>, when given, is written in place of the field (a value overridden for this session only).</summary>
    public SavedGroup Bool(string key, FieldRef<bool> field, bool defaultValue, Func<bool>? valueToSave = null)
        => Add(new SavedBool(key, _owner, field, defaultValue, valueToSave));

    public SavedGroup Enum<T>(string key, FieldRef<T> field, T defaultValue)
        where T : struct, System.Enum
        => Add(new SavedEnum<T>(key, _owner, field, () => defaultValue));

    /// <summary>
    /// A default worked out at load time; optionally the value the process starts with before any load, and a
    /// value written in place of the field.
    /// </summary>
    public SavedGroup Enum<T>(string key, FieldRef<T> field, Func<T> defaultValue, Func<T>? startValue = null, Func<T>? valueToSave = null)
        where T : struct, System.Enum
        => Add(new SavedEnum<T>(key, _owner, field, defaultValue, startValue, valueToSave));

    /// <summary>A date whose default follows the clock; optionally the value the process starts with before any load.</summary>
    public SavedGroup Date(string key, FieldRef<DateTime> field, Func<DateTime> defaultValue, Func<DateTime>? startValue = null)
        => Add(new SavedDate(key, _owner, field, defaultValue, startValue));

    /// <summary>Takes in the lines of another record's group, to load and save them at the same moment.</summary>
    public SavedGroup Include(SavedGroup other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _entries.AddRange(other._entries);
        return this;
    }

    public void Load(ISavedValues store)
    {
        foreach (SavedEntry entry in _entries)
        {
            entry.Load(store);
        }
    }

    public void Save(ISavedValues store)
    {
        foreach (SavedEntry entry in _entries)
        {
            entry.Save(store);
        }
    }

    /// <summary>Every field back to the value the process starts with.</summary>
    public void Reset()
    {
        foreach (SavedEntry entry in _entries)
        {
            entry.Reset();
        }
    }

    /// <summary>The value under <paramref name="key"/> back to the value the process starts with.</summary>
    public void Reset(string key) => Find(key).Reset();

    /// <summary>True while the value under <paramref name="key"/> holds its first start's default.</summary>
    public bool IsAtDefault(string key) => Find(key).IsAtDefault;

    /// <summary>The line of <paramref name="key"/>; a key the group does not save throws, naming both.</summary>
    public SavedEntry Find(string key)
    {
        foreach (SavedEntry entry in _entries)
        {
            if (entry.Key == key)
            {
                return entry;
            }
        }

        throw new KeyNotFoundException("'" + key + "' is not saved in " + Name + ".");
    }

    private SavedGroup Add(SavedEntry entry)
    {
        _entries.Add(entry);
        return this;
    }
}
