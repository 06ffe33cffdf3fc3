/*
 * Freezes a run's figures in one immutable value, so that settling works on fixed numbers and not
 * on the live GameManager. Of gathers them from two places: the run's own counters and the choices
 * held in GameStateManager.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Hud.Results;

/// <summary>The figures of a finished run that the results settle.</summary>
public readonly record struct RunSnapshot(
    GameMode mode,
    DifficultyMode difficulty,
    TimeOfDay timeOfDay,
    float score,
    float distanceInMeters,
    int overtakeCount,
    float totalHighSpeedTimer,
    float totalOpposingLaneTimer,
    float totalWheelieTimer,
    float cashBonus,
    float gamePlayTime,
    float maxSpeedAchieved,
    bool isMissionCompleted,
    bool isMissionCompletedWithStar,
    bool isMissionAlreadyCompletedBefore,
    int bikeIndex)
{
    /// <summary>
    /// Mode, difficulty, time of day and bike index come from static state, so call this before
    /// those choices change for another run. A null run throws ArgumentNullException.
    /// </summary>
    public static RunSnapshot Of(GameManager run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return new RunSnapshot(
            GameStateManager.gameMode,
            GameStateManager.difficultyMode,
            GameStateManager.timeOfDay,
            run.score,
            run.distanceInMeters,
            run.overtakeCount,
            run.totalHighSpeedTimer,
            run.totalOpposingLaneTimer,
            run.totalWheelieTimer,
            run.cashBonus,
            run.gamePlayTime,
            run.maxSpeedAchieved,
            run.isMissionCompleted,
            run.isMissionCompletedWithStar,
            run.isMissionAlreadyCompletedBefore,
            GameStateManager.selectedMotorIndex);
    }
}
