namespace Lanesplit.Game.Core;

/// <summary>Horn sound a traffic vehicle plays. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum HornType
{
    Car = 0,
    Bus = 1,
    Truck = 2,
}
