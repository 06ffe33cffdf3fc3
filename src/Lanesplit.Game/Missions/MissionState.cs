namespace Lanesplit.Game.Missions;

/// <summary>
/// Where a career mission stands: locked or ready with the grade the player's power earns, or completed. The numbers
/// are saved, so they are fixed.
/// </summary>
public enum MissionState
{
    LockedEasy = 0,
    LockedNormal = 1,
    LockedHard = 2,
    Completed = 3,
    CompletedWithStar = 4,
    ReadyEasy = 5,
    ReadyNormal = 6,
    ReadyHard = 7,
}
