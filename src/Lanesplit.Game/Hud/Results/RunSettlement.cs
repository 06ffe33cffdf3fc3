/*
 * Turns a run's snapshot into changes to PlayerStats and returns a Settlement that describes them.
 * Settle takes the career mission first, because its cash goes into the money and its completion
 * decides the experience; level rewards, run cash, lifetime figures and the high score follow. The
 * arithmetic comes from RunRewards and MissionResult, while this code does the writing. Each call
 * adds to the totals again, so a run must be settled only once.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud.Results;

/// <summary>
/// Pays a finished run into the player's records: the career mission, experience and level, cash, lifetime
/// statistics and high scores. Saving is left to the caller.
/// </summary>
public static class RunSettlement
{
    /// <summary>
    /// The mission may be null, and then a career run gets no mission cash, gold or mission
    /// experience. Runs on a bike whose index is bike22Index or higher are also counted separately.
    /// </summary>
    public static Settlement Settle(in RunSnapshot run, ICareerMissionRecord? mission, int bike22Index)
    {
        int score = RunRewards.ScoreOf(run.score);
        float km = run.distanceInMeters * 0.001f;
        bool career = run.mode == GameMode.Career;
        bool completed = career && run.isMissionCompleted;

        int missionCash = 0;
        MissionResult missionResult = default;
        if (career && mission != null)
        {
            if (completed)
            {
                // Reads mission.isCompleted before SetCompleted below can change it. A reward of
                // 2,000 pays in full the first time and 2,000 / 20 = 100 on a repeat, before any
                // doubling; in the other order a first completion would get the repeat rate.
                missionCash = RunRewards.MissionCash(mission.cashReward, mission.isCompleted, PlayerStats.hasPermanentDoubleCash);
            }

            missionResult = MissionResult.Resolve(completed, run.isMissionCompletedWithStar, mission.isCompleted, mission.isCompletedWithStar, mission.goldReward);
            if (missionResult.changesState)
            {
                mission.SetCompleted(missionResult.setCompletedWithStar);
            }

            // The mission's best score rises even when the run failed the mission.
            mission.highestScore = Math.Max(mission.highestScore, score);
            Saturating.AddTo(ref PlayerStats.totalGold, missionResult.gold);
            Saturating.AddTo(ref PlayerStats.lifetimeGold, missionResult.gold);
        }

        var figures = new RunFigures(run.mode, run.difficulty, run.timeOfDay, run.distanceInMeters, run.overtakeCount, run.totalHighSpeedTimer, run.totalOpposingLaneTimer, run.cashBonus, missionCash, PlayerStats.hasPermanentDoubleCash);
        var money = RunRewards.ComputeMoney(figures);

        // Asks the snapshot, not the mission record, whether the mission was done before, since
        // SetCompleted may have changed the record by now.
        bool firstCompletion = completed && !run.isMissionAlreadyCompletedBefore && mission != null;
        // The zero indexes for a missing mission are never used: firstCompletion is then false and
        // the gain comes from the score.
        int gain = RunRewards.ExperienceGain(score, firstCompletion, mission?.worldIndex ?? 0, mission?.missionIndex ?? 0);
        var level = RunRewards.AddExperience(PlayerStats.level, PlayerStats.experience, gain);
        PlayerStats.level = level.newLevel;
        PlayerStats.experience = level.newExperience;
        int levelCash = 0;
        int levelGold = 0;
        // The level-up cash is paid apart from the run's money and is not part of
        // money.finalAmount, so the Settlement carries it separately.
        if (level.isLevelUp)
        {
            levelCash = RunRewards.LevelUpCash(level.newLevel);
            levelGold = RunRewards.LevelUpGold(level.newLevel);
            Saturating.AddTo(ref PlayerStats.totalCash, levelCash);
            Saturating.AddTo(ref PlayerStats.lifetimeCash, levelCash);
            Saturating.AddTo(ref PlayerStats.totalGold, levelGold);
            Saturating.AddTo(ref PlayerStats.lifetimeGold, levelGold);
        }

        Saturating.AddTo(ref PlayerStats.totalCash, money.finalAmount);
        Saturating.AddTo(ref PlayerStats.lifetimeCash, money.finalAmount);
        Saturating.AddTo(ref PlayerStats.lifetimePlayCount, 1);
        Saturating.AddTo(ref PlayerStats.lifetimePlayTime, Saturating.ToInt(run.gamePlayTime));
        Saturating.AddTo(ref PlayerStats.lifetimeDistanceTraveled, km);
        Saturating.AddTo(ref PlayerStats.lifetimeOpposingLaneTimer, run.totalOpposingLaneTimer);
        Saturating.AddTo(ref PlayerStats.lifetimeWheelieTimer, run.totalWheelieTimer);
        Saturating.AddTo(ref PlayerStats.lifetimeOvertakes, run.overtakeCount);
        PlayerStats.lifetimeMaxSpeed = MathF.Max(PlayerStats.lifetimeMaxSpeed, run.maxSpeedAchieved);
        if (run.bikeIndex >= bike22Index)
        {
            Saturating.AddTo(ref PlayerStats.lifetimePlayCountAboveBike22, 1);
        }

        bool isHighScore = StoreHighScore(run.mode, run.difficulty, score);
        return new Settlement(score, km, money, level, levelCash, levelGold, missionResult, isHighScore);
    }

    /// <summary>Endless and time-trial keep a best score per traffic direction.</summary>
    public static bool StoreHighScore(GameMode mode, DifficultyMode difficulty, int score)
    {
        bool twoWay = difficulty == DifficultyMode.TwoWay;
        switch (mode)
        {
            // The guarded case has to stand before the plain one, which takes every other
            // difficulty of the same mode. Career falls to the default and stores no high score
            // here.
            case GameMode.Endless when twoWay:
                return Raise(ref PlayerStats.localMaxScoreEndlessTwoWay, score);
            case GameMode.Endless:
                return Raise(ref PlayerStats.localMaxScoreEndlessOneWay, score);
            case GameMode.TimeTrial when twoWay:
                return Raise(ref PlayerStats.localMaxScoreTimeTrialTwoWay, score);
            case GameMode.TimeTrial:
                return Raise(ref PlayerStats.localMaxScoreTimeTrialOneWay, score);
            default:
                return false;
        }
    }

    /// <summary>
    /// Writes through the reference into the PlayerStats field it is given. An equal score is no
    /// new record: with a best of 500, 500 returns false and 501 is stored.
    /// </summary>
    private static bool Raise(ref int best, int score)
    {
        if (score <= best)
        {
            return false;
        }

        best = score;
        return true;
    }
}
