using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Game.Save;

/// <summary>
/// Typed saving and loading over the preference store. Every value is kept twice, scrambled under the primary
/// key and under the control key, entry name and text alike; a load accepts it only when both copies exist and
/// agree, and otherwise returns the caller's default. Nothing here flushes: <see cref="WriteToDisc"/> does.
/// </summary>
public static class SaveHelper
{
    private static IPreferenceStore? _storeOverride;
    private static MemoryPreferenceStore? _detachedStore;

    /// <summary>The store in use: one set with <see cref="UseStore"/>, else the current runtime's.</summary>
    public static IPreferenceStore Store
        => _storeOverride ?? Runtime.Current?.Prefs ?? (_detachedStore ??= new MemoryPreferenceStore());

    /// <summary>Sends all saving and loading to <paramref name="store"/> (tools, benchmarks); null goes back to the runtime's.</summary>
    public static void UseStore(IPreferenceStore? store) => _storeOverride = store;

    // ---- saving -----------------------------------------------------------------------------------

    /// <summary>
    /// False (and nothing written) when the text holds a character the scrambler cannot carry; names go through
    /// <see cref="PlayerNameCodec"/> first so that never happens to them.
    /// </summary>
    public static bool SaveString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!StringEncryptor.CanEncrypt(value) || !StringEncryptor.CanEncrypt(key))
        {
            Runtime.Current?.Log.Once("save-unstorable:" + key, "Save: the value of '" + key + "' holds characters that cannot be stored; kept the old one.", isError: true);
            return false;
        }

        var store = Store;
        store.SetString(StringEncryptor.EncryptStr(key), StringEncryptor.EncryptStr(value));
        store.SetString(StringEncryptor.EncryptStrControl(key), StringEncryptor.EncryptStrControl(value));
        return true;
    }

    public static void SaveInt(string key, int value) => SaveString(key, SaveValueText.FromInt(value));

    public static void SaveFloat(string key, float value) => SaveString(key, SaveValueText.FromFloat(value));

    public static void SaveBool(string key, bool value) => SaveString(key, SaveValueText.FromBool(value));

    /// <summary>Red, green and blue under the key + "r", "g", "b". Alpha is not kept.</summary>
    public static void SaveColor(string key, float r, float g, float b, float a)
    {
        _ = a;
        SaveFloat(key + "r", r);
        SaveFloat(key + "g", g);
        SaveFloat(key + "b", b);
    }

    public static void SaveVec3(string key, float x, float y, float z)
    {
        SaveFloat(key + "0", x);
        SaveFloat(key + "1", y);
        SaveFloat(key + "2", z);
    }

    public static void SaveDateTime(string key, DateTime value) => SaveString(key, SavedDateTime.ToText(value));

    // ---- loading ----------------------------------------------------------------------------------

    /// <summary>True only when both copies exist and descramble to the same text (or, for a value in doubt, the previous save's do).</summary>
    public static bool HasKey(string key) => TryLoadText(key, out _);

    public static string LoadString(string key, string defaultValue)
        => TryLoadText(key, out string text) ? text : defaultValue;

    public static int LoadInt(string key, int defaultValue) => Load(key, defaultValue, SaveValueText.TryInt, "a whole number");

    public static float LoadFloat(string key, float defaultValue) => Load(key, defaultValue, SaveValueText.TryFloat, "a number");

    public static bool LoadBool(string key, bool defaultValue) => Load(key, defaultValue, SaveValueText.TryBool, "True or False");

    /// <summary>Each component falls back to its own default; alpha is always 1.</summary>
    public static Color LoadColor(string key, float r, float g, float b, float a)
    {
        _ = a;
        return new Color(LoadFloat(key + "r", r), LoadFloat(key + "g", g), LoadFloat(key + "b", b), 1f);
    }

    public static Vector3 LoadVec3(string key, float x, float y, float z)
        => new(LoadFloat(key + "0", x), LoadFloat(key + "1", y), LoadFloat(key + "2", z));

    public static DateTime LoadDateTime(string key, DateTime defaultValue) => Load(key, defaultValue, SavedDateTime.TryParse, "a date");

    /// <summary>An int that must name a member of <typeparamref name="T"/>; any other number loads the default.</summary>
    public static T LoadEnum<T>(string key, T defaultValue) where T : struct, Enum
        => Load(key, defaultValue, EnumText<T>.TryParse, "one of its choices");

    private delegate bool TextParser<T>(string text, out T value);

    private static class EnumText<T>
        where T : struct, Enum
    {
        public static bool TryParse(string text, out T value)
        {
            value = default;
            if (!SaveValueText.TryInt(text, out int number))
            {
                return false;
            }

            value = (T)Enum.ToObject(typeof(T), number);
            return Enum.IsDefined(value);
        }
    }

    /// <summary>
    /// The value saved under <paramref name="key"/>: the current copies when they agree and read as the type. A value in
    /// doubt (a copy missing or unreadable, the two disagreeing, or text that is not of the type) takes the previous
    /// save's value where that agrees with itself and reads, else the default; either way it is logged once.
    /// </summary>
    private static T Load<T>(string key, T defaultValue, TextParser<T> parse, string typeName)
    {
        switch (ReadCurrent(key, out string text))
        {
            case Reading.NeverSaved:
                return defaultValue;
            case Reading.Agreed when parse(text, out T value):
                return value;
            case Reading.Agreed:
                return FromBackup(key, defaultValue, parse, "does not read as " + typeName);
            default:
                return FromBackup(key, defaultValue, parse, "has two copies that disagree or one that is missing or unreadable");
        }
    }

    private static T FromBackup<T>(string key, T defaultValue, TextParser<T> parse, string why)
    {
        if (TryBackupText(key, out string text) && parse(text, out T value))
        {
            Doubt(key, why, "loaded the previous save's value");
            return value;
        }

        Doubt(key, why, "the previous save has none to go by; loaded the default");
        return defaultValue;
    }

    private static bool TryLoadText(string key, out string text)
    {
        switch (ReadCurrent(key, out text))
        {
            case Reading.Agreed:
                return true;
            case Reading.NeverSaved:
                return false;
        }

        if (TryBackupText(key, out text))
        {
            Doubt(key, "has two copies that disagree or one that is missing or unreadable", "loaded the previous save's value");
            return true;
        }

        Doubt(key, "has two copies that disagree or one that is missing or unreadable", "the previous save has none to go by; loaded the default");
        text = string.Empty;
        return false;
    }

    private enum Reading
    {
        NeverSaved,
        Agreed,
        InDoubt,
    }

    private static Reading ReadCurrent(string key, out string text)
    {
        text = string.Empty;
        if (key == null || !StringEncryptor.CanEncrypt(key))
        {
            return Reading.NeverSaved;
        }

        var store = Store;
        string primaryName = StringEncryptor.EncryptStr(key);
        string controlName = StringEncryptor.EncryptStrControl(key);
        bool hasPrimary = store.HasKey(primaryName);
        bool hasControl = store.HasKey(controlName);
        if (hasPrimary && hasControl)
        {
            return TryAgree(store.GetString(primaryName), store.GetString(controlName), out text) ? Reading.Agreed : Reading.InDoubt;
        }

        if (hasPrimary || hasControl)
        {
            return Reading.InDoubt;
        }

        // Neither copy there: never saved (the default, without a word), unless the file held them in a form that could not be read.
        return store is IPreferenceBackup backup && (backup.WasUnreadable(primaryName) || backup.WasUnreadable(controlName))
            ? Reading.InDoubt
            : Reading.NeverSaved;
    }

    private static bool TryBackupText(string key, out string text)
    {
        text = string.Empty;
        return Store is IPreferenceBackup backup
            && backup.TryGetBackupString(StringEncryptor.EncryptStr(key), out string backupPrimary)
            && backup.TryGetBackupString(StringEncryptor.EncryptStrControl(key), out string backupControl)
            && TryAgree(backupPrimary, backupControl, out text);
    }

    private static void Doubt(string key, string why, string outcome)
        => Runtime.Current?.Log.Once("save-doubt:" + key, "Save: '" + key + "' " + why + "; " + outcome + ".", isError: true);

    // ---- the store as a whole -----------------------------------------------------------------------

    /// <summary>Writes the store to disk. False when that failed (the store logs why; the values stay in memory).</summary>
    public static bool WriteToDisc() => Store.Flush();

    /// <summary>Erases every entry, the plain ones written without scrambling too.</summary>
    public static void DeleteAllKeys() => Store.DeleteAll();

    private static bool TryAgree(string primaryText, string controlText, out string text)
    {
        string primary = StringEncryptor.DecryptStr(primaryText);
        string control = StringEncryptor.DecryptStrControl(controlText);
        text = primary;
        return string.Equals(primary, control, StringComparison.Ordinal);
    }
}
