using Lanesplit.Game.Core;

namespace Lanesplit.Game.Missions;

/// <summary>
/// How hard a mission is for a bike: the power it recommends and the power it needs, both derived from the
/// mission's difficulty with a margin of 5 % (at least 5) and rounded up to steps of 5.
/// </summary>
public static class MissionDifficulty
{
    public const float MinMargin = 5f;
    public const float MarginFraction = 0.05f;
    public const int PowerStep = 5;

    /// <summary>Missions on roads with oncoming traffic count this much harder.</summary>
    public const float TwoWayFactor = 1.2f;

    public static float Margin(float difficulty) => MathF.Max(MarginFraction * difficulty, MinMargin);

    public static int GetRecommendedPowerFromDifficulty(float difficulty)
        => RoundUpToStep(difficulty + Margin(difficulty));

    public static int GetNeededPowerFromDifficulty(float difficulty)
        => RoundUpToStep(difficulty - (2f * Margin(difficulty)));

    public static bool IsDifficultyImpossible(float power, float difficulty)
        => power < GetNeededPowerFromDifficulty(difficulty);

    public static bool IsDifficultyEasy(float power, float difficulty)
        => power >= GetRecommendedPowerFromDifficulty(difficulty);

    /// <summary>
    /// The state a mission takes for a bike of <paramref name="power"/>: completed missions keep theirs; ready and
    /// locked ones keep being ready or locked, with the grade the power earns.
    /// </summary>
    public static MissionState Grade(MissionState state, float power, float difficulty)
    {
        if (state.IsCompleted())
        {
            return state;
        }

        bool ready = state.IsReady();
        if (IsDifficultyEasy(power, difficulty))
        {
            return ready ? MissionState.ReadyEasy : MissionState.LockedEasy;
        }

        if (!IsDifficultyImpossible(power, difficulty))
        {
            return ready ? MissionState.ReadyNormal : MissionState.LockedNormal;
        }

        return ready ? MissionState.ReadyHard : MissionState.LockedHard;
    }

    /// <summary>
    /// A difficulty from the goal itself, for missions made without one: the average speed a timed distance asks
    /// for, or the close-call rate a count in a time asks for.
    /// </summary>
    public static float Compute(MissionType type, float meters, int cpCount, int cpTimeIncrement, int duration, int targetCount, DifficultyMode mode)
    {
        float difficulty = type switch
        {
            MissionType.Finish_in_Time => (((1.2f * meters / Positive(duration + (cpTimeIncrement * cpCount))) - 84f) * 1.5f) + 40f,
            MissionType.Y_Distance_in_X_Secs => (((1.2f * meters / Positive(duration)) - 84f) * 1.5f) + 40f,
            MissionType.Y_Overtakes_in_X_Secs => MathF.Max((targetCount / Positive(duration - 5) * 700f) - 330f, 20f),
            MissionType.Y_MaxCombo_in_X_Secs => targetCount * 200f / Positive(duration - 8),
            _ => 0f,
        };

        return mode == DifficultyMode.TwoWay ? difficulty * TwoWayFactor : difficulty;
    }

    /// <summary>Truncated to a whole number, then up to the next multiple of <see cref="PowerStep"/>.</summary>
    private static int RoundUpToStep(float value)
    {
        int whole = (int)value;
        return (int)MathF.Ceiling(whole / (float)PowerStep) * PowerStep;
    }

    // A zero or negative time would make the rate meaningless; one second keeps the number finite.
    private static float Positive(int seconds) => MathF.Max(seconds, 1);
}
