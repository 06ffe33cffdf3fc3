namespace Lanesplit.Engine.Prefs;

/// <summary>A store that can also show what its previous save held, for values the current file holds in doubt.</summary>
public interface IPreferenceBackup
{
    /// <summary>The string under <paramref name="key"/> in the previous save; false when it has none or there is no previous save.</summary>
    bool TryGetBackupString(string key, out string value);

    /// <summary>True when the loaded file held an entry under <paramref name="key"/> that could not be read (so it was left out).</summary>
    bool WasUnreadable(string key);
}
