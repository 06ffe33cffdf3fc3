using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud.Results;

/// <summary>
/// The arithmetic of the results screen: cash by source with the time-of-day and double-cash bonuses, experience
/// with at most one level per run, and the rewards of a level-up. Pure, so the screen only shows what it returns.
/// </summary>
public static class RunRewards
{
    public const float MoneyPerKm = 75f;
    public const float MoneyPerCloseCall = 10f;
    public const float MoneyPerHighSpeedSecond = 5f;
    public const float MoneyPerOppositeSecond = 8.5f;
    public const int EveningPercent = 115;
    public const int NightPercent = 130;

    /// <summary>Experience per score point: 40 %.</summary>
    public const int ExperiencePercent = 40;

    /// <summary>Carried-over experience after a level-up is capped at this share (per cent) of the next level's need.</summary>
    public const int CarryOverCapPercent = 80;

    /// <summary>The highest level a save can hold: at it, experience fills the bar and stops.</summary>
    public static readonly int SavedLevelCap = SavedRange.Level.Max;

    /// <summary>The score the results use: whole points.</summary>
    public static int ScoreOf(float score) => (int)score;

    public static RunMoney ComputeMoney(in RunFigures run)
    {
        // Worked in double so that whole amounts come out whole (2 km pay 150, not 149).
        int distance = (int)(run.distanceInMeters * (double)MoneyPerKm / 1000.0);
        int closeCalls = (int)(MoneyPerCloseCall * run.overtakeCount);
        int highSpeed = (int)(MoneyPerHighSpeedSecond * (double)run.totalHighSpeedTimer);
        int opposite = run.difficulty == DifficultyMode.TwoWay ? (int)(MoneyPerOppositeSecond * (double)run.totalOpposingLaneTimer) : 0;
        int mission = 0;
        if (run.mode == GameMode.Career)
        {
            // A career run pays half by distance and riding; the mission pays the rest.
            distance /= 2;
            closeCalls /= 2;
            highSpeed /= 2;
            opposite /= 2;
            mission = run.missionCash;
        }

        int bonus = highSpeed + opposite + mission + (int)run.cashBonus;
        int total = distance + closeCalls + bonus;
        int afterTimeOfDay = total;
        if (run.mode is GameMode.Endless or GameMode.TimeTrial)
        {
            // In whole per cents, so "+15%" of 400 is 460 and not a float's 459.
            afterTimeOfDay = run.timeOfDay switch
            {
                TimeOfDay.Evening => (int)(total * (long)EveningPercent / 100),
                TimeOfDay.Night => (int)(total * (long)NightPercent / 100),
                _ => total,
            };
        }

        int finalAmount = run.hasPermanentDoubleCash ? afterTimeOfDay * 2 : afterTimeOfDay;
        return new RunMoney(distance, closeCalls, highSpeed, opposite, mission, bonus, total, afterTimeOfDay, finalAmount);
    }

    /// <summary>
    /// Experience a run gives: 40 % of the score, or a career mission's own reward the first time it is completed.
    /// </summary>
    public static int ExperienceGain(int score, bool missionFirstCompleted, int worldIndex, int missionIndex)
        => missionFirstCompleted
            ? Utility.CalculateExpRewardForMission(worldIndex, missionIndex)
            : (int)((long)score * ExperiencePercent / 100);

    /// <summary>Adds <paramref name="gain"/> to the player's level and experience; one level at most.</summary>
    public static LevelProgress AddExperience(int level, int experience, int gain)
    {
        int need = Utility.CalculateExpToNextLevel(level);
        int sum = Saturating.Add(experience, gain);
        if (sum < need)
        {
            return new LevelProgress(level, experience, level, sum, need, need, false);
        }

        if (level >= SavedLevelCap)
        {
            return new LevelProgress(level, experience, level, Math.Min(sum, need), need, need, false);
        }

        int nextNeed = Utility.CalculateExpToNextLevel(level + 1);
        int carried = Math.Clamp(sum - need, 0, (int)((long)nextNeed * CarryOverCapPercent / 100));
        return new LevelProgress(level, experience, level + 1, carried, need, nextNeed, true);
    }

    /// <summary>Cash for reaching <paramref name="newLevel"/> (doubled with permanent double cash).</summary>
    public static int LevelUpCash(int newLevel) => Utility.CalculateLevelAwardCash(newLevel);

    public static int LevelUpGold(int newLevel) => Utility.CalculateLevelAwardGold(newLevel);

    /// <summary>
    /// A mission's cash: the full reward the first time; once completed, 50 below 1,000, else a twentieth capped at
    /// 1,000; doubled with permanent double cash.
    /// </summary>
    public static int MissionCash(int cashReward, bool completedBefore, bool hasPermanentDoubleCash)
    {
        int cash = cashReward;
        if (completedBefore)
        {
            cash = cashReward < 1000 ? 50 : Math.Min(cashReward / 20, 1000);
        }

        return hasPermanentDoubleCash ? cash * 2 : cash;
    }
}
