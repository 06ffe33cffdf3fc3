using Lanesplit.Game.Core;

namespace Lanesplit.Game.Missions;

/// <summary>One career mission: its goal and run settings from the table, its rewards, and the saved progress.</summary>
public sealed class Mission : IMissionGoals
{
    /// <summary>Replays of a completed mission pay this much when the first reward was small.</summary>
    public const int SmallReplayCash = 50;

    /// <summary>First rewards below this pay <see cref="SmallReplayCash"/> on a replay.</summary>
    public const int SmallRewardLimit = 1000;

    /// <summary>Replays pay a twentieth of the first reward, up to this.</summary>
    public const int MaxReplayCash = 1000;

    public const int ReplayCashDivisor = 20;

    /// <summary>A negative <paramref name="missionDifficulty"/> is computed from the goal.</summary>
    public Mission(
        MissionType missionType,
        int totalDistanceInKm,
        int cpCount,
        int cpTimeIncrement,
        int duration,
        int targetCount,
        Location location,
        float missionDifficulty,
        DifficultyMode difficultyMode,
        TimeOfDay timeOfDay,
        int goldReward,
        int cashReward,
        int timeForGold)
    {
        this.missionType = missionType;
        this.totalDistanceInKm = totalDistanceInKm;
        totalDistanceInMeters = totalDistanceInKm * 1000f;
        this.cpCount = cpCount;
        this.cpTimeIncrement = cpTimeIncrement;
        this.duration = duration;
        this.targetCount = targetCount;
        this.location = location;
        this.difficultyMode = difficultyMode;
        this.timeOfDay = timeOfDay;
        this.goldReward = goldReward;
        this.cashReward = cashReward;
        this.timeForGold = timeForGold;
        this.missionDifficulty = missionDifficulty < 0f
            ? MissionDifficulty.Compute(missionType, totalDistanceInMeters, cpCount, cpTimeIncrement, duration, targetCount, difficultyMode)
            : missionDifficulty;
    }

    public MissionType missionType { get; }

    public MissionState missionState { get; set; } = MissionState.LockedHard;

    /// <summary>Best score ridden in this mission; 0 when never ridden.</summary>
    public int highestScore { get; set; }

    public float totalDistanceInMeters { get; }

    public int totalDistanceInKm { get; }

    public int cpCount { get; }

    public int cpTimeIncrement { get; }

    public int duration { get; }

    /// <summary>Close calls or chain length to reach; -1 or unused for the distance goals.</summary>
    public int targetCount { get; }

    /// <summary>Gold for the star.</summary>
    public int goldReward { get; }

    /// <summary>Cash for the first completion.</summary>
    public int cashReward { get; }

    public int timeForGold { get; }

    public Location location { get; }

    public DifficultyMode difficultyMode { get; }

    public TimeOfDay timeOfDay { get; }

    /// <summary>The power the mission is graded against.</summary>
    public float missionDifficulty { get; }

    public bool IsCompleted() => missionState.IsCompleted();

    /// <summary>The full reward the first time; a small one on replays, so farming an old mission pays little.</summary>
    public int GetCashReward()
    {
        int cash = cashReward;
        if (IsCompleted())
        {
            cash = cashReward < SmallRewardLimit ? SmallReplayCash : Math.Min(cashReward / ReplayCashDivisor, MaxReplayCash);
        }

        return PlayerStats.hasPermanentDoubleCash ? cash * 2 : cash;
    }

    public int GetGoldReward() => goldReward;
}
