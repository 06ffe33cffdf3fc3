namespace Lanesplit.Game.Save.Layout;

/// <summary>
/// Values loaded and saved together, declared one line each in the order they load. The owner named with
/// <see cref="Of"/> applies to the lines after it.
/// </summary>
public sealed class SavedGroup
{
    private readonly List<SavedEntry> _entries = [];
    private string _owner;

    public SavedGroup(string name, string owner)
    {
        Name = name;
        _owner = owner;
    }

    public string Name { get; }

    public IReadOnlyList<SavedEntry> Entries => _entries;

    public SavedGroup Of(string owner)
    {
        _owner = owner;
        return this;
    }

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

    /// <summary>A default worked out at load time, and optionally a value written in place of the field.</summary>
    public SavedGroup Enum<T>(string key, FieldRef<T> field, Func<T> defaultValue, Func<T>? valueToSave = null)
        where T : struct, System.Enum
        => Add(new SavedEnum<T>(key, _owner, field, defaultValue, valueToSave));

    public SavedGroup Date(string key, FieldRef<DateTime> field, Func<DateTime> defaultValue)
        => Add(new SavedDate(key, _owner, field, defaultValue));

    public void Load()
    {
        foreach (SavedEntry entry in _entries)
        {
            entry.Load();
        }
    }

    public void Save()
    {
        foreach (SavedEntry entry in _entries)
        {
            entry.Save();
        }
    }

    public void Reset()
    {
        foreach (SavedEntry entry in _entries)
        {
            entry.Reset();
        }
    }

    private SavedGroup Add(SavedEntry entry)
    {
        _entries.Add(entry);
        return this;
    }
}
