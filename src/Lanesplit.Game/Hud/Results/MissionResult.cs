namespace Lanesplit.Game.Hud.Results;

/// <summary>What a career run does to its mission's state and the player's gold.</summary>
public readonly record struct MissionResult(bool setCompleted, bool setCompletedWithStar, int gold)
{
    /// <summary>The mission-reward panel shows when the star paid gold.</summary>
    public bool showsMissionReward => setCompletedWithStar;

    public bool changesState => setCompleted || setCompletedWithStar;

    /// <summary>
    /// The star pays its gold once: a mission already completed with the star only keeps its state, and a plain
    /// completion never takes a star away.
    /// </summary>
    public static MissionResult Resolve(bool completedNow, bool withStar, bool wasCompleted, bool wasCompletedWithStar, int goldReward)
    {
        if (!completedNow)
        {
            return default;
        }

        if (withStar && !wasCompletedWithStar)
        {
            return new MissionResult(false, true, goldReward);
        }

        return wasCompleted ? default : new MissionResult(true, false, 0);
    }
}
