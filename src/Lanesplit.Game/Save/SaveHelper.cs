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

    /// <summary>True only when both copies exist and descramble to the same text.</summary>
    public static bool HasKey(string key) => TryLoadText(key, out _);

    public static string LoadString(string key, string defaultValue)
        => TryLoadText(key, out string text) ? text : defaultValue;

    public static int LoadInt(string key, int defaultValue)
        => TryLoadText(key, out string text) && SaveValueText.TryInt(text, out int value) ? value : defaultValue;

    public static float LoadFloat(string key, float defaultValue)
        => TryLoadText(key, out string text) && SaveValueText.TryFloat(text, out float value) ? value : defaultValue;

    public static bool LoadBool(string key, bool defaultValue)
        => TryLoadText(key, out string text) && SaveValueText.TryBool(text, out bool value) ? value : defaultValue;

    /// <summary>Each component falls back to its own default; alpha is always 1.</summary>
    public static Color LoadColor(string key, float r, float g, float b, float a)
    {
        _ = a;
        return new Color(LoadFloat(key + "r", r), LoadFloat(key + "g", g), LoadFloat(key + "b", b), 1f);
    }

    public static Vector3 LoadVec3(string key, float x, float y, float z)
        => new(LoadFloat(key + "0", x), LoadFloat(key + "1", y), LoadFloat(key + "2", z));

    public static DateTime LoadDateTime(string key, DateTime defaultValue)
        => TryLoadText(key, out string text) && SavedDateTime.TryParse(text, out DateTime value) ? value : defaultValue;

    /// <summary>An int that must name a member of <typeparamref name="T"/>; any other number loads the default.</summary>
    public static T LoadEnum<T>(string key, T defaultValue) where T : struct, Enum
    {
        if (!TryLoadText(key, out string text) || !SaveValueText.TryInt(text, out int number))
        {
            return defaultValue;
        }

        T value = (T)Enum.ToObject(typeof(T), number);
        return Enum.IsDefined(value) ? value : defaultValue;
    }

    // ---- the store as a whole -----------------------------------------------------------------------

    /// <summary>Writes the store to disk. False when that failed (the store logs why; the values stay in memory).</summary>
    public static bool WriteToDisc() => Store.Flush();

    /// <summary>Erases every entry, the plain ones written without scrambling too.</summary>
    public static void DeleteAllKeys() => Store.DeleteAll();

    private static bool TryLoadText(string key, out string text)
    {
        text = string.Empty;
        if (key == null || !StringEncryptor.CanEncrypt(key))
        {
            return false;
        }

        var store = Store;
        string primaryName = StringEncryptor.EncryptStr(key);
        string controlName = StringEncryptor.EncryptStrControl(key);
        bool hasPrimary = store.HasKey(primaryName);
        bool hasControl = store.HasKey(controlName);
        if (!hasPrimary && !hasControl)
        {
            return false; // never saved: the default, without a word
        }

        if (hasPrimary && hasControl && TryAgree(store.GetString(primaryName), store.GetString(controlName), out text))
        {
            return true;
        }

        // One copy lost or the two disagree: the previous save's value, if it agrees with itself, else the default.
        if (store is IPreferenceBackup backup
            && backup.TryGetBackupString(primaryName, out string backupPrimary)
            && backup.TryGetBackupString(controlName, out string backupControl)
            && TryAgree(backupPrimary, backupControl, out text))
        {
            Runtime.Current?.Log.Once("save-doubt:" + key, "Save: the two copies of '" + key + "' disagree; loaded the previous save's value.", isError: true);
            return true;
        }

        Runtime.Current?.Log.Once("save-doubt:" + key, "Save: the two copies of '" + key + "' disagree and the previous save has none to go by; loaded the default.", isError: true);
        text = string.Empty;
        return false;
    }

    private static bool TryAgree(string primaryText, string controlText, out string text)
    {
        string primary = StringEncryptor.DecryptStr(primaryText);
        string control = StringEncryptor.DecryptStrControl(controlText);
        text = primary;
        return string.Equals(primary, control, StringComparison.Ordinal);
    }
}
