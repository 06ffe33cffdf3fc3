namespace Lanesplit.Game.Core;

/// <summary>Current score multiplier tier. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum ScoreBoostState
{
    None = 0,
    One = 1,
    Two = 2,
    Wheelie = 3,
}
