namespace Lanesplit.Game.Core;

/// <summary>Goal of a career mission. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum MissionType
{
    /// <summary>Reach the distance before the clock runs out; check points add time.</summary>
    Finish_in_Time = 0,
    Y_Overtakes_in_X_Secs = 1,
    Y_MaxCombo_in_X_Secs = 2,
    Y_Distance_in_X_Secs = 3,
}
