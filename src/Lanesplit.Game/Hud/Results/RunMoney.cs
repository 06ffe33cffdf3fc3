using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud.Results;

/// <summary>What the run earned, line by line, as the results screen counts it up.</summary>
public readonly record struct RunMoney(
    int distance,
    int closeCalls,
    int highSpeed,
    int opposite,
    int mission,
    int bonus,
    int total,
    int afterTimeOfDay,
    int finalAmount)
{
    /// <summary>Whether the evening or night step changes the total.</summary>
    public bool HasTimeOfDayStep => afterTimeOfDay != total;

    public bool HasDoubleCashStep => finalAmount != afterTimeOfDay;
}

/// <summary>The run's figures the money lines are made of.</summary>
public readonly record struct RunFigures(
    GameMode mode,
    DifficultyMode difficulty,
    TimeOfDay timeOfDay,
    float distanceInMeters,
    int overtakeCount,
    float totalHighSpeedTimer,
    float totalOpposingLaneTimer,
    float cashBonus,
    int missionCash,
    bool hasPermanentDoubleCash);
