using Lanesplit.Game.Core;

namespace Lanesplit.Game.Run;

/// <summary>
/// The score of riding: how fast, on which lane and in a wheelie, turned into points and the run's timers every
/// physics step. The rules are static so the HUD, the bot and the tests can ask them without a run.
/// </summary>
public sealed class RunScoring(GameManager run)
{
    /// <summary>Below this speed in km/h no score accrues.</summary>
    public const float MinScoringSpeed = 40f;

    /// <summary>Speed in km/h from which the opposite-lane timer runs.</summary>
    public const float MinOpposingLaneSpeed = 30f;

    /// <summary>Speed in km/h from which a wheelie counts for the fast-wheelie timer.</summary>
    public const float CatwalkerSpeed = 150f;

    public const float EndlessScoreRate = 4e-7f;
    public const float ScoreRate = 7e-7f;

    /// <summary>Multiplier tier: none in a career run, the wheelie above all, else one step for speed and one for the opposite lane.</summary>
    public static ScoreBoostState BoostTier(GameMode mode, bool wheeling, bool fast, bool opposite)
    {
        if (mode == GameMode.Career)
        {
            return ScoreBoostState.None;
        }

        if (wheeling)
        {
            return ScoreBoostState.Wheelie;
        }

        return fast && opposite ? ScoreBoostState.Two : fast || opposite ? ScoreBoostState.One : ScoreBoostState.None;
    }

    /// <summary>Score multiplier of a tier; a wheelie's multiplier still grows with speed and the opposite lane.</summary>
    public static float ScoreMultiplier(ScoreBoostState tier, bool fast, bool opposite)
    {
        switch (tier)
        {
            case ScoreBoostState.One:
                return 1.4f;
            case ScoreBoostState.Two:
                return 1.8f;
            case ScoreBoostState.Wheelie:
                return fast && opposite ? 4f : fast || opposite ? 2.4f : 1.4f;
            default:
                return 1f;
        }
    }

    /// <summary>
    /// Score gained in one physics step at <paramref name="speedKmh"/>. It is per step, not per second: the step
    /// length is fixed, so the rate per second follows from it.
    /// </summary>
    public static float ScorePerStep(GameMode mode, float speedKmh, ScoreBoostState tier, bool fast, bool opposite)
    {
        if (speedKmh <= MinScoringSpeed)
        {
            return 0f;
        }

        float k = mode == GameMode.Endless ? EndlessScoreRate : ScoreRate;
        return ScoreMultiplier(tier, fast, opposite) * speedKmh * speedKmh * speedKmh * k;
    }

    /// <summary>Score, top speed, distance, the chain's timer and the wheelie, speed and opposite-lane timers of one step.</summary>
    public void Step(in GameManager.RideSample ride, float dt)
    {
        float v = ride.speedKmh;
        bool opposite = ride.isOnOppositeLane;
        bool fast = v >= GameStateManager.minOvertakeSpeed;
        var mode = GameStateManager.gameMode;
        run.gamePlayTime += dt;

        run.scoreBoostState = BoostTier(mode, ride.isWheeling, fast, opposite);
        if (v > MinScoringSpeed)
        {
            run.score += ScorePerStep(mode, v, run.scoreBoostState, fast, opposite);
            if (v > run.maxSpeedAchieved)
            {
                run.maxSpeedAchieved = v;
            }
        }

        if (ride.isWheeling)
        {
            if (v >= CatwalkerSpeed)
            {
                run.catwalkerTimer += dt;
            }

            run.totalWheelieTimer += dt;
        }

        run.distanceInMeters = ride.positionZ;
        ChainStep(fast, dt);
        TimerStep(v, fast, opposite, dt);
    }

    private void ChainStep(bool fast, float dt)
    {
        // Slowing below the close-call speed breaks the chain at once, whatever its timer says.
        if (!fast)
        {
            run.combo = 0;
        }

        if (run.comboTimer > 0f)
        {
            run.comboTimer -= dt;
        }
        else if (run.combo > 0)
        {
            run.combo = 0;
        }
    }

    private void TimerStep(float v, bool fast, bool opposite, float dt)
    {
        if (fast)
        {
            run.curHighSpeedTimer += dt;
            run.totalHighSpeedTimer += dt;
        }
        else
        {
            run.curHighSpeedTimer = 0f;
        }

        if (v >= MinOpposingLaneSpeed && opposite)
        {
            run.curOpposingLaneTimer += dt;
            run.totalOpposingLaneTimer += dt;
        }
        else
        {
            run.curOpposingLaneTimer = 0f;
        }
    }
}
