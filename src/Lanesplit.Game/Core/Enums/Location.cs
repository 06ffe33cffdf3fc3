namespace Lanesplit.Game.Core;

/// <summary>Road scenery of a run; also picks the in-game scene. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum Location
{
    Highway = 0,
    Desert = 1,
    City = 2,
    Winter = 3,
}
