namespace Lanesplit.Game.Core;

/// <summary>Automatic throttle, or a throttle control the player holds. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum ThrottleType
{
    Auto = 0,
    Manual = 1,
}
