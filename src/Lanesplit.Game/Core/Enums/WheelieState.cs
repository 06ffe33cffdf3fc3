namespace Lanesplit.Game.Core;

/// <summary>Wheelie phase of the bike. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum WheelieState
{
    Preparing = 0,
    Charging = 1,
    Charged = 2,
    Wheeling = 3,
}
