using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The clock counts as run out below this many seconds.</summary>
    public const float TimeUpThreshold = 0.01f;

    /// <summary>Seconds without throttle after which an endless run with manual throttle ends.</summary>
    public const float MaxEndlessNonThrottleTime = 180f;

    /// <summary>What the no-throttle timer is set to when it ends a run, so the HUD can tell that ending apart.</summary>
    public const float EndlessNonThrottleEndValue = 200f;

    private void ApplyModeRules(in RideSample ride, float dt)
    {
        switch (GameStateManager.gameMode)
        {
            case GameMode.TimeTrial:
                timeLeft = MathF.Max(0f, timeLeft - dt);
                if (timeLeft < TimeUpThreshold)
                {
                    Globals.needToShowTutorialTimeLeft = true;
                    EndRun();
                }

                break;
            case GameMode.Career:
                CareerStep(dt);
                break;
            case GameMode.Relax:
                if (distancePolice - distanceInMeters <= 0f)
                {
                    isWinPolice = true;
                    EndRun();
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
        if (isMissionCompleted)
        {
            return;
        }

        timeLeft = MathF.Max(0f, timeLeft - dt);
        if (timeLeft < TimeUpThreshold)
        {
            if (GameStateManager.gameState == GameState.Running)
            {
                Globals.needToShowTutorialTimeLeft = true;
            }

            EndRun();
            return;
        }

        var mission = currentMission;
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
                if (mission.totalDistanceInMeters - distanceInMeters <= 0f)
                {
                    return true;
                }

                PassNextCheckPoint(mission);
                return false;
            case MissionType.Y_Overtakes_in_X_Secs:
                return mission.targetCount - overtakeCount <= 0;
            case MissionType.Y_MaxCombo_in_X_Secs:
                // The chain running now, not the longest one: the target must be reached in one go.
                return mission.targetCount - combo <= 0;
            case MissionType.Y_Distance_in_X_Secs:
                return mission.totalDistanceInMeters - distanceInMeters <= 0f;
            default:
                return false;
        }
    }

    /// <summary>Only the first check point not yet passed is tested, one per step.</summary>
    private void PassNextCheckPoint(IMissionGoals mission)
    {
        int next = checkPointPassedList.IndexOf(false);
        if (next < 0 || distanceInMeters < checkPointZList[next])
        {
            return;
        }

        checkPointPassedList[next] = true;
        timeLeft += mission.cpTimeIncrement;
        Span<char> buffer = stackalloc char[NumberTexts.BufferLength];
        FindHud()?.AnimateCloseCall(Color.white, NumberTexts.Plus(mission.cpTimeIncrement, buffer), CloseCallLocation.Center, startAtBottom: false, hasSecondsText: true);
    }

    private void CompleteMission(IMissionGoals mission)
    {
        isMissionCompleted = true;
        isMissionCompletedWithStar = timeLeft >= mission.timeForGold;
        timeLeft = -1f;
        EndRun();
    }

    private void EndlessThrottleStep(bool throttleHeld, float dt)
    {
        if (ControllerStates.throttleType != ThrottleType.Manual || GameStateManager.gameState != GameState.Running)
        {
            return;
        }

        if (throttleHeld)
        {
            endlessNonThrottleTime = 0f;
            return;
        }

        endlessNonThrottleTime += dt;
        if (endlessNonThrottleTime > MaxEndlessNonThrottleTime)
        {
            // Set first, so the game-over handler already sees why the run ended.
            endlessNonThrottleTime = EndlessNonThrottleEndValue;
            EndRun();
        }
    }
}
