namespace Lanesplit.Game.Save;

/// <summary>
/// Date-times as the decimal text of their 64-bit binary form: 100-ns ticks in bits 0 to 61, the kind in bits 62
/// and 63. A local time is kept as its UTC instant and comes back in the machine's current local time.
/// </summary>
public static class SavedDateTime
{
    public static string ToText(DateTime value) => SaveValueText.FromLong(value.ToBinary());

    /// <summary>False for text that is not a 64-bit integer or not a valid date-time.</summary>
    public static bool TryParse(string text, out DateTime value)
    {
        value = default;
        if (!SaveValueText.TryLong(text, out long binary))
        {
            return false;
        }

        try
        {
            value = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
