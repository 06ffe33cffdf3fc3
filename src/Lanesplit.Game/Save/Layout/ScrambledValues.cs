/*
 * Passes each call straight to the static SaveHelper, so code that takes an ISavedValues can reach
 * the same store as code calling SaveHelper directly. It keeps no state, so separate instances
 * share the same saved values.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save.Layout;

/// <summary>The records' saved tables over <see cref="SaveHelper"/>: each value scrambled and kept twice.</summary>
public sealed class ScrambledValues : ISavedValues
{
    public int LoadInt(string key, int defaultValue) => SaveHelper.LoadInt(key, defaultValue);

    public float LoadFloat(string key, float defaultValue) => SaveHelper.LoadFloat(key, defaultValue);

    public bool LoadBool(string key, bool defaultValue) => SaveHelper.LoadBool(key, defaultValue);

    /// <summary>
    /// No enum save stands beside this: SavedEnum writes the member's number with SaveInt, so enum
    /// values must stay convertible to int.
    /// </summary>
    public T LoadEnum<T>(string key, T defaultValue)
        where T : struct, Enum
        => SaveHelper.LoadEnum(key, defaultValue);

    public DateTime LoadDateTime(string key, DateTime defaultValue) => SaveHelper.LoadDateTime(key, defaultValue);

    public void SaveInt(string key, int value) => SaveHelper.SaveInt(key, value);

    public void SaveFloat(string key, float value) => SaveHelper.SaveFloat(key, value);

    public void SaveBool(string key, bool value) => SaveHelper.SaveBool(key, value);

    public void SaveDateTime(string key, DateTime value) => SaveHelper.SaveDateTime(key, value);
}
