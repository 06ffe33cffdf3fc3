using System.Globalization;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

/// <summary>A reference to the field a saved value mirrors, so one declaration can read it, write it and reset it.</summary>
public delegate ref T FieldRef<T>();

/// <summary>
/// One saved value: its key, its default, the record that owns it and, for numbers, the range a loaded value is
/// clamped into. Load, save and reset all come from this one declaration; the store is handed in, so the record
/// that declares it needs nothing of the save.
/// </summary>
public abstract class SavedEntry
{
    protected SavedEntry(string key, string owner)
    {
        Key = key;
        Owner = owner;
    }

    public string Key { get; }

    /// <summary>The record the field belongs to, for a reader of the table ("PlayerStats", "ControllerStates"...).</summary>
    public string Owner { get; }

    /// <summary>
    /// True for the few values whose line gives the process a start value of its own, apart from the default a
    /// first start loads (the line says why).
    /// </summary>
    public abstract bool StartsApartFromDefault { get; }

    /// <summary>The field takes the stored value, or the default when none is stored or it cannot be read.</summary>
    public abstract void Load(ISavedValues store);

    public abstract void Save(ISavedValues store);

    /// <summary>The field takes the value the process starts with: the default, unless the line gives its own.</summary>
    public abstract void Reset();

    /// <summary>True while the field holds the default a first start loads.</summary>
    public abstract bool IsAtDefault { get; }

    protected void ReportClamp(string stored, string kept)
        => Runtime.Current?.Log.Once("save-range:" + Key, "Save: '" + Key + "' (" + Owner + ") held " + stored + ", outside its range; loaded " + kept + ".", isError: true);

    protected static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}

public sealed class SavedInt : SavedEntry
{
    private readonly FieldRef<int> _field;

    public SavedInt(string key, string owner, FieldRef<int> field, int defaultValue, SavedRange range)
        : base(key, owner)
    {
        _field = field;
        Default = defaultValue;
        Range = range;
    }

    public int Default { get; }

    public SavedRange Range { get; }

    public override bool StartsApartFromDefault => false;

    public override void Load(ISavedValues store)
    {
        int stored = store.LoadInt(Key, Default);
        int kept = Range.Clamp(stored);
        if (kept != stored)
        {
            ReportClamp(Text(stored), Text(kept));
        }

        _field() = kept;
    }

    public override void Save(ISavedValues store) => store.SaveInt(Key, _field());

    public override void Reset() => _field() = Default;

    public override bool IsAtDefault => _field() == Default;
}

public sealed class SavedFloat : SavedEntry
{
    private readonly FieldRef<float> _field;

    public SavedFloat(string key, string owner, FieldRef<float> field, float defaultValue, float min = float.MinValue, float max = float.MaxValue)
        : base(key, owner)
    {
        _field = field;
        Default = defaultValue;
        Min = min;
        Max = max;
    }

    public float Default { get; }

    public float Min { get; }

    public float Max { get; }

    public override bool StartsApartFromDefault => false;

    public override void Load(ISavedValues store)
    {
        float stored = store.LoadFloat(Key, Default);
        float kept = Math.Clamp(stored, Min, Max);
        if (kept != stored)
        {
            ReportClamp(Text(stored), Text(kept));
        }

        _field() = kept;
    }

    public override void Save(ISavedValues store) => store.SaveFloat(Key, _field());

    public override void Reset() => _field() = Default;

    public override bool IsAtDefault => _field() == Default;
}

public sealed class SavedBool : SavedEntry
{
    private readonly FieldRef<bool> _field;
    private readonly Func<bool>? _valueToSave;

    public SavedBool(string key, string owner, FieldRef<bool> field, bool defaultValue, Func<bool>? valueToSave = null)
        : base(key, owner)
    {
        _field = field;
        Default = defaultValue;
        _valueToSave = valueToSave;
    }

    public bool Default { get; }

    public override bool StartsApartFromDefault => false;

    public override void Load(ISavedValues store) => _field() = store.LoadBool(Key, Default);

    public override void Save(ISavedValues store) => store.SaveBool(Key, _valueToSave?.Invoke() ?? _field());

    public override void Reset() => _field() = Default;

    public override bool IsAtDefault => _field() == Default;
}

/// <summary>An enumeration kept as its number; a number that names no member loads the default.</summary>
public sealed class SavedEnum<T> : SavedEntry
    where T : struct, Enum
{
    private readonly FieldRef<T> _field;
    private readonly Func<T> _default;
    private readonly Func<T>? _startValue;
    private readonly Func<T>? _valueToSave;

    public SavedEnum(string key, string owner, FieldRef<T> field, Func<T> defaultValue, Func<T>? startValue = null, Func<T>? valueToSave = null)
        : base(key, owner)
    {
        _field = field;
        _default = defaultValue;
        _startValue = startValue;
        _valueToSave = valueToSave;
    }

    public T Default => _default();

    public override bool StartsApartFromDefault => _startValue != null;

    public override void Load(ISavedValues store) => _field() = store.LoadEnum(Key, _default());

    public override void Save(ISavedValues store) => store.SaveInt(Key, Convert.ToInt32(_valueToSave?.Invoke() ?? _field(), CultureInfo.InvariantCulture));

    public override void Reset() => _field() = (_startValue ?? _default)();

    public override bool IsAtDefault => EqualityComparer<T>.Default.Equals(_field(), _default());
}

/// <summary>A date-time; the default is worked out when it is needed (it follows the clock).</summary>
public sealed class SavedDate : SavedEntry
{
    private readonly FieldRef<DateTime> _field;
    private readonly Func<DateTime> _default;
    private readonly Func<DateTime>? _startValue;

    public SavedDate(string key, string owner, FieldRef<DateTime> field, Func<DateTime> defaultValue, Func<DateTime>? startValue = null)
        : base(key, owner)
    {
        _field = field;
        _default = defaultValue;
        _startValue = startValue;
    }

    public override bool StartsApartFromDefault => _startValue != null;

    public override void Load(ISavedValues store) => _field() = store.LoadDateTime(Key, _default());

    public override void Save(ISavedValues store) => store.SaveDateTime(Key, _field());

    public override void Reset() => _field() = (_startValue ?? _default)();

    public override bool IsAtDefault => _field() == _default();
}
