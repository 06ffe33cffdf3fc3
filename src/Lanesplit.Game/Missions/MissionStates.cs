namespace Lanesplit.Game.Missions;

/// <summary>The state tests, read off the state's name: "Locked…", "Ready…", "Completed…", "…Easy", "…Normal", "…Hard".</summary>
public static class MissionStates
{
    public static bool IsLocked(this MissionState state)
        => state is MissionState.LockedEasy or MissionState.LockedNormal or MissionState.LockedHard;

    public static bool IsReady(this MissionState state)
        => state is MissionState.ReadyEasy or MissionState.ReadyNormal or MissionState.ReadyHard;

    public static bool IsCompleted(this MissionState state)
        => state is MissionState.Completed or MissionState.CompletedWithStar;

    public static bool IsEasy(this MissionState state)
        => state is MissionState.LockedEasy or MissionState.ReadyEasy;

    public static bool IsNormal(this MissionState state)
        => state is MissionState.LockedNormal or MissionState.ReadyNormal;

    public static bool IsHard(this MissionState state)
        => state is MissionState.LockedHard or MissionState.ReadyHard;

    /// <summary>A saved state number, or <see cref="MissionState.LockedHard"/> for one no state has (a damaged save).</summary>
    public static MissionState FromSaved(int value)
        => Enum.IsDefined((MissionState)value) ? (MissionState)value : MissionState.LockedHard;
}
