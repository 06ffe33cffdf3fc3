namespace Lanesplit.Game.Core;

/// <summary>Traffic direction: one-way, or two-way with opposite lanes. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum DifficultyMode
{
    OneWay = 0,
    TwoWay = 1,
}
