namespace Lanesplit.Game.Core;

/// <summary>
/// Arithmetic for the player's saved numbers: a sum that would pass the int limit stops at it instead of wrapping
/// negative, and a count never drops below zero. A save holding cash near the limit must survive one more run.
/// </summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Multiply(int a, int b) => (int)Math.Clamp((long)a * b, int.MinValue, int.MaxValue);

    /// <summary>Adds <paramref name="amount"/> (negative to spend) to a count kept between 0 and the int limit.</summary>
    public static void AddTo(ref int count, int amount) => count = Math.Max(0, Add(count, amount));

    /// <summary>Adds to a total of seconds or kilometres: kept finite and never below zero.</summary>
    public static void AddTo(ref float total, float amount)
    {
        float sum = total + amount;
        total = float.IsNaN(sum) ? total : Math.Clamp(sum, 0f, float.MaxValue);
    }

    /// <summary>A float turned into a whole number without the undefined wrap of a plain cast.</summary>
    public static int ToInt(float value) => float.IsNaN(value) ? 0 : (int)Math.Clamp(value, int.MinValue, (float)int.MaxValue);
}
