using System.Globalization;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Save.Layout;

/// <summary>A reference to the field a saved value mirrors, so one declaration can read it, write it and reset it.</summary>
public delegate ref T FieldRef<T>();

/// <summary>
/// One saved value: its key, its stored type, its default, the record that owns it and, for numbers, the range a
/// loaded value is clamped into. Load, save and reset all come from this one declaration.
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

    /// <summary>The field takes the stored value, or the default when none is stored or it cannot be read.</summary>
    public abstract void Load();

    public abstract void Save();

    /// <summary>The field takes the default a first start would load.</summary>
    public abstract void Reset();

    /// <summary>The default as it is written to the store, for tests and tools.</summary>
    public abstract string DefaultText { get; }

    protected void ReportClamp(string stored, string kept)
        => Runtime.Current?.Log.Once("save-range:" + Key, "Save: '" + Key + "' (" + Owner + ") held " + stored + ", outside its range; loaded " + kept + ".", isError: true);

    protected static string Text(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}

public sealed class SavedInt : SavedEntry
{
    private readonly FieldRef<int> _field;
    private readonly Func<int>? _valueToSave;

    public SavedInt(string key, string owner, FieldRef<int> field, int defaultValue, SavedRange range, Func<int>? valueToSave = null)
        : base(key, owner)
    {
        _field = field;
        Default = defaultValue;
        Range = range;
        _valueToSave = valueToSave;
    }

    public int Default { get; }

    public SavedRange Range { get; }

    public override string DefaultText => Text(Default);

    public override void Load()
    {
        int stored = SaveHelper.LoadInt(Key, Default);
        int kept = Range.Clamp(stored);
        if (kept != stored)
        {
            ReportClamp(Text(stored), Text(kept));
        }

        _field() = kept;
    }

    public override void Save() => SaveHelper.SaveInt(Key, _valueToSave?.Invoke() ?? _field());

    public override void Reset() => _field() = Default;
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

    public override string DefaultText => SaveValueText.FromFloat(Default);

    public override void Load()
    {
        float stored = SaveHelper.LoadFloat(Key, Default);
        float kept = Math.Clamp(stored, Min, Max);
        if (kept != stored)
        {
            ReportClamp(Text(stored), Text(kept));
        }

        _field() = kept;
    }

    public override void Save() => SaveHelper.SaveFloat(Key, _field());

    public override void Reset() => _field() = Default;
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

    public override string DefaultText => SaveValueText.FromBool(Default);

    public override void Load() => _field() = SaveHelper.LoadBool(Key, Default);

    public override void Save() => SaveHelper.SaveBool(Key, _valueToSave?.Invoke() ?? _field());

    public override void Reset() => _field() = Default;
}

/// <summary>An enumeration kept as its number; a number that names no member loads the default.</summary>
public sealed class SavedEnum<T> : SavedEntry
    where T : struct, Enum
{
    private readonly FieldRef<T> _field;
    private readonly Func<T> _default;
    private readonly Func<T>? _valueToSave;

    public SavedEnum(string key, string owner, FieldRef<T> field, Func<T> defaultValue, Func<T>? valueToSave = null)
        : base(key, owner)
    {
        _field = field;
        _default = defaultValue;
        _valueToSave = valueToSave;
    }

    public T Default => _default();

    public override string DefaultText => SaveValueText.FromInt(Convert.ToInt32(Default, CultureInfo.InvariantCulture));

    public override void Load() => _field() = SaveHelper.LoadEnum(Key, _default());

    public override void Save() => SaveHelper.SaveInt(Key, Convert.ToInt32(_valueToSave?.Invoke() ?? _field(), CultureInfo.InvariantCulture));

    public override void Reset() => _field() = _default();
}

/// <summary>A date-time, kept as the text of its 64-bit form; the default is worked out when it is needed (it follows the clock).</summary>
public sealed class SavedDate : SavedEntry
{
    private readonly FieldRef<DateTime> _field;
    private readonly Func<DateTime> _default;

    public SavedDate(string key, string owner, FieldRef<DateTime> field, Func<DateTime> defaultValue)
        : base(key, owner)
    {
        _field = field;
        _default = defaultValue;
    }

    public override string DefaultText => SavedDateTime.ToText(_default());

    public override void Load() => _field() = SaveHelper.LoadDateTime(Key, _default());

    public override void Save() => SaveHelper.SaveDateTime(Key, _field());

    public override void Reset() => _field() = _default();
}
