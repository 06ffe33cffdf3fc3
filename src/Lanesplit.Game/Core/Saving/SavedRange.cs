namespace Lanesplit.Game.Core;

/// <summary>The values a saved whole number may take; a loaded value outside is clamped in, never wrapped.</summary>
public readonly record struct SavedRange(int Min, int Max)
{
    /// <summary>Cash, gold, keys, experience, records and lifetime counts: never below zero.</summary>
    public static readonly SavedRange Count = new(0, int.MaxValue);

    /// <summary>Far past any level a player reaches (the curve needs about 2,000 levels to fill an int of experience).</summary>
    public static readonly SavedRange Level = new(1, 1_000_000);

    /// <summary>Ids and settings that may be any int (their own checks apply where they are used).</summary>
    public static readonly SavedRange Any = new(int.MinValue, int.MaxValue);

    public int Clamp(int value) => Math.Clamp(value, Min, Max);
}
