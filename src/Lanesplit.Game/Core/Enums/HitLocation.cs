namespace Lanesplit.Game.Core;

/// <summary>Where the bike touched a vehicle in a light hit. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum HitLocation
{
    Left = 0,
    Right = 1,
    Back = 2,
}
