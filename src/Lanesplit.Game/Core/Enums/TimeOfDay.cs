namespace Lanesplit.Game.Core;

/// <summary>Lighting of a run. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum TimeOfDay
{
    Noon = 0,
    Evening = 1,
    Night = 2,
}
