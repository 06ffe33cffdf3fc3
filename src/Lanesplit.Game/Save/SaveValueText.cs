using System.Globalization;

namespace Lanesplit.Game.Save;

/// <summary>
/// How each value type is written as text and read back. Always the invariant culture, so a save reads the same
/// on any machine whatever its locale (a decimal comma would otherwise turn 0.7 into a default).
/// </summary>
internal static class SaveValueText
{
    public static string FromInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shortest text that reads back to exactly the same float ("0.7", "10800").</summary>
    public static string FromFloat(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string FromLong(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string FromBool(bool value) => value ? bool.TrueString : bool.FalseString;

    public static bool TryInt(string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Non-finite values are refused: one stray NaN would otherwise spread through the player's statistics.</summary>
    public static bool TryFloat(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>"True" or "False" in any letter case; "1" and "0" are not booleans.</summary>
    public static bool TryBool(string text, out bool value) => bool.TryParse(text, out value);

    public static bool TryLong(string text, out long value)
        => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
