namespace Lanesplit.Game.Core;

/// <summary>
/// The store the records' saved tables read and write through. The save implements it over the preference store;
/// a load that finds nothing usable under a key returns the caller's default.
/// </summary>
public interface ISavedValues
{
    int LoadInt(string key, int defaultValue);

    float LoadFloat(string key, float defaultValue);

    bool LoadBool(string key, bool defaultValue);

    /// <summary>A number that names no member of <typeparamref name="T"/> loads the default.</summary>
    T LoadEnum<T>(string key, T defaultValue)
        where T : struct, Enum;

    DateTime LoadDateTime(string key, DateTime defaultValue);

    void SaveInt(string key, int value);

    void SaveFloat(string key, float value);

    void SaveBool(string key, bool value);

    void SaveDateTime(string key, DateTime value);
}
