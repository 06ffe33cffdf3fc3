namespace Lanesplit.Engine.Prefs;

/// <summary>
/// Named values that outlive a run: settings, progress, unlocks. Ints and strings are kept as typed entries;
/// reading a key that is missing (or holds something that is not the asked type) gives the default.
/// </summary>
public interface IPreferenceStore
{
    void SetString(string key, string value);

    /// <summary>The string under <paramref name="key"/>; an int entry reads back as its decimal text.</summary>
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    /// <summary>The int under <paramref name="key"/>; a string entry counts only if it is plain decimal int text.</summary>
    int GetInt(string key, int defaultValue = 0);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes to durable storage. False when that failed; the values stay in memory and the game goes on.</summary>
    bool Flush();

    /// <summary>Why the last <see cref="Flush"/> failed, in one line a player can be shown; null after a successful one.</summary>
    string? LastFlushFailure { get; }

    int Count { get; }
}
