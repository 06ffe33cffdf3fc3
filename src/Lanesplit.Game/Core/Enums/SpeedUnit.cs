namespace Lanesplit.Game.Core;

/// <summary>Unit in which speeds and distances are shown. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum SpeedUnit
{
    Kmh = 0,
    Mph = 1,
}
