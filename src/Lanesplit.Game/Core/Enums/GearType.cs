namespace Lanesplit.Game.Core;

/// <summary>Automatic or manual gear shifting. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum GearType
{
    Auto = 0,
    Manual = 1,
}
