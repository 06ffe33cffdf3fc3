using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Run;

/// <summary>
/// What ends a run in each mode, after the first count-down: the clock of a time trial, the clock and the goal of a
/// career mission (with its check points), the finish of the police run, and an endless run ridden without throttle.
/// </summary>
public sealed class ModeRules(GameManager run)
{
    /// <summary>The clock counts as run out below this many seconds.</summary>
    public const float TimeUpThreshold = 0.01f;

    /// <summary>Seconds without throttle after which an endless run with manual throttle ends.</summary>
    public const float MaxEndlessNonThrottleTime = 180f;

    /// <summary>What the no-throttle timer is set to when it ends a run, so the HUD can tell that ending apart.</summary>
    public const float EndlessNonThrottleEndValue = 200f;

    public void Step(in GameManager.RideSample ride, float dt)
    {
        switch (GameStateManager.gameMode)
        {
            case GameMode.TimeTrial:
                run.timeLeft = MathF.Max(0f, run.timeLeft - dt);
                if (run.timeLeft < TimeUpThreshold)
                {
                    Globals.needToShowTutorialTimeLeft = true;
                    run.EndRun();
                }

                break;
            case GameMode.Career:
                CareerStep(dt);
                break;
            case GameMode.Relax:
                if (run.distancePolice - run.distanceInMeters <= 0f)
                {
                    run.isWinPolice = true;
                    run.EndRun();
                }

                break;
            case GameMode.Endless:
                EndlessThrottleStep(ride.throttleHeld, dt);
                break;
        }
    }

    private void CareerStep(float dt)
    {
        // A completed mission keeps its clock at -1 for the results.
        if (run.isMissionCompleted)
        {
            return;
        }

        run.timeLeft = MathF.Max(0f, run.timeLeft - dt);
        if (run.timeLeft < TimeUpThreshold)
        {
            if (GameStateManager.gameState == GameState.Running)
            {
                Globals.needToShowTutorialTimeLeft = true;
            }

            run.EndRun();
            return;
        }

        var mission = run.currentMission;
        if (mission != null && IsGoalReached(mission))
        {
            CompleteMission(mission);
        }
    }

    private bool IsGoalReached(IMissionGoals mission)
    {
        switch (mission.missionType)
        {
            case MissionType.Finish_in_Time:
                if (mission.totalDistanceInMeters - run.distanceInMeters <= 0f)
                {
                    return true;
                }

                PassNextCheckPoint(mission);
                return false;
            case MissionType.Y_Overtakes_in_X_Secs:
                return mission.targetCount - run.overtakeCount <= 0;
            case MissionType.Y_MaxCombo_in_X_Secs:
                // The chain running now, not the longest one: the target must be reached in one go.
                return mission.targetCount - run.combo <= 0;
            case MissionType.Y_Distance_in_X_Secs:
                return mission.totalDistanceInMeters - run.distanceInMeters <= 0f;
            default:
                return false;
        }
    }

    /// <summary>Only the first check point not yet passed is tested, one per step.</summary>
    private void PassNextCheckPoint(IMissionGoals mission)
    {
        int next = run.checkPointPassedList.IndexOf(false);
        if (next < 0 || run.distanceInMeters < run.checkPointZList[next])
        {
            return;
        }

        run.checkPointPassedList[next] = true;
        run.timeLeft += mission.cpTimeIncrement;
        Span<char> buffer = stackalloc char[NumberTexts.BufferLength];
        run.FindHud()?.AnimateCloseCall(Color.white, NumberTexts.Plus(mission.cpTimeIncrement, buffer), CloseCallLocation.Center, startAtBottom: false, hasSecondsText: true);
    }

    private void CompleteMission(IMissionGoals mission)
    {
        run.isMissionCompleted = true;
        run.isMissionCompletedWithStar = run.timeLeft >= mission.timeForGold;
        run.timeLeft = -1f;
        run.EndRun();
    }

    private void EndlessThrottleStep(bool throttleHeld, float dt)
    {
        if (ControllerStates.throttleType != ThrottleType.Manual || GameStateManager.gameState != GameState.Running)
        {
            return;
        }

        if (throttleHeld)
        {
            run.endlessNonThrottleTime = 0f;
            return;
        }

        run.endlessNonThrottleTime += dt;
        if (run.endlessNonThrottleTime > MaxEndlessNonThrottleTime)
        {
            // Set first, so the game-over handler already sees why the run ended.
            run.endlessNonThrottleTime = EndlessNonThrottleEndValue;
            run.EndRun();
        }
    }
}
