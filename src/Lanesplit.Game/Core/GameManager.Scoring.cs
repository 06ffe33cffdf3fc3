namespace Lanesplit.Game.Core;

public sealed partial class GameManager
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

    private void ScoreStep(in RideSample ride, float dt)
    {
        float v = ride.speedKmh;
        bool opposite = ride.isOnOppositeLane;
        bool fast = v >= GameStateManager.minOvertakeSpeed;
        var mode = GameStateManager.gameMode;
        gamePlayTime += dt;

        scoreBoostState = BoostTier(mode, ride.isWheeling, fast, opposite);
        if (v > MinScoringSpeed)
        {
            score += ScorePerStep(mode, v, scoreBoostState, fast, opposite);
            if (v > maxSpeedAchieved)
            {
                maxSpeedAchieved = v;
            }
        }

        if (ride.isWheeling)
        {
            if (v >= CatwalkerSpeed)
            {
                catwalkerTimer += dt;
            }

            totalWheelieTimer += dt;
        }

        distanceInMeters = ride.positionZ;

        // Slowing below the close-call speed breaks the chain at once, whatever its timer says.
        if (!fast)
        {
            combo = 0;
        }

        if (comboTimer > 0f)
        {
            comboTimer -= dt;
        }
        else if (combo > 0)
        {
            combo = 0;
        }

        if (fast)
        {
            curHighSpeedTimer += dt;
            totalHighSpeedTimer += dt;
        }
        else
        {
            curHighSpeedTimer = 0f;
        }

        if (v >= MinOpposingLaneSpeed && opposite)
        {
            curOpposingLaneTimer += dt;
            totalOpposingLaneTimer += dt;
        }
        else
        {
            curOpposingLaneTimer = 0f;
        }
    }
}
