namespace Lanesplit.Game.Core;

/// <summary>The career's mission list in use, set by the mission manager when it is created.</summary>
public static class MissionProgress
{
    /// <summary>The state number of LockedHard: what a mission of a saved world loads as when its own entry is missing.</summary>
    public const int LockedHardState = 2;

    public static IMissionProgress? current;
}
