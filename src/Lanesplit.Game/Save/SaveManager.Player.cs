/*
 * Copies the player's wallet, records, purchases, one-time flags, advertisement counters and offer
 * timers between the static PlayerStats fields and the scrambled preference entries. The methods
 * come in load and save pairs, and both halves of a pair must agree on key, field and value type.
 * A load yields the stored value, the previous save's when the current copies are in doubt, or
 * else the default given here. Saves change only the store; SaveHelper.WriteToDisc must follow to
 * reach the disk. A save writes whatever PlayerStats holds, so load a group before first saving
 * it, or initial field values replace the stored ones.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

public static partial class SaveManager
{
    /// <summary>
    /// The wallet, level, records and lifetime statistics. The first-opened time is settled last: until the first
    /// run is completed it is the time of the latest start, afterwards it never changes.
    /// </summary>
    public static void LoadPlayerStats()
    {
        // With no entry at all the 0 is returned silently; when it is used because the two copies
        // are in doubt and the previous save cannot help, SaveHelper also logs an error, once per
        // key.
        PlayerStats.totalCash = SaveHelper.LoadInt(SaveConstants.totalCash, 0);
        PlayerStats.totalGold = SaveHelper.LoadInt(SaveConstants.totalGold, 0);
        PlayerStats.totalKeys = SaveHelper.LoadInt(SaveConstants.totalKeys, 0);
        PlayerStats.extraLifeCount = SaveHelper.LoadInt(SaveConstants.extraLifeCount, 0);
        PlayerStats.experience = SaveHelper.LoadInt(SaveConstants.experience, 0);
        // Starts at 1, unlike the counters around it: a player with nothing saved is level 1 with
        // 0 experience.
        PlayerStats.level = SaveHelper.LoadInt(SaveConstants.level, 1);
        PlayerStats.localMaxScoreEndlessOneWay = SaveHelper.LoadInt(SaveConstants.localMaxScoreEndlessOneWay, 0);
        PlayerStats.localMaxScoreEndlessTwoWay = SaveHelper.LoadInt(SaveConstants.localMaxScoreEndlessTwoWay, 0);
        PlayerStats.localMaxScoreTimeTrialOneWay = SaveHelper.LoadInt(SaveConstants.localMaxScoreTimeTrialOneWay, 0);
        PlayerStats.localMaxScoreTimeTrialTwoWay = SaveHelper.LoadInt(SaveConstants.localMaxScoreTimeTrialTwoWay, 0);
        PlayerStats.lifetimeCash = SaveHelper.LoadInt(SaveConstants.lifetimeCash, 0);
        PlayerStats.lifetimeGold = SaveHelper.LoadInt(SaveConstants.lifetimeGold, 0);
        // Must be loaded before the check at the end of this method, which reads the field and not
        // the store. Placed after it, the check would decide on whatever the field held before
        // this load.
        PlayerStats.lifetimePlayCount = SaveHelper.LoadInt(SaveConstants.lifetimePlayCount, 0);
        PlayerStats.lifetimePlayTime = SaveHelper.LoadInt(SaveConstants.lifetimePlayTime, 0);
        PlayerStats.lifetimeContinued = SaveHelper.LoadInt(SaveConstants.lifetimeContinued, 0);
        // Distance, the two timers and the top speed are floats, while the play time above is an
        // int. Text that does not read as the type asked for is treated as in doubt, so changing a
        // type here means changing it in SavePlayerStats too.
        PlayerStats.lifetimeDistanceTraveled = SaveHelper.LoadFloat(SaveConstants.lifetimeDistanceTraveled, 0f);
        PlayerStats.lifetimeOpposingLaneTimer = SaveHelper.LoadFloat(SaveConstants.lifetimeOpposingLaneTimer, 0f);
        PlayerStats.lifetimeWheelieTimer = SaveHelper.LoadFloat(SaveConstants.lifetimeWheelieTimer, 0f);
        PlayerStats.lifetimeMaxSpeed = SaveHelper.LoadFloat(SaveConstants.lifetimeMaxSpeed, 0f);
        PlayerStats.lifetimeCrashes = SaveHelper.LoadInt(SaveConstants.lifetimeCrashes, 0);
        PlayerStats.lifetimeOvertakes = SaveHelper.LoadInt(SaveConstants.lifetimeOvertakes, 0);
        PlayerStats.lifetimePlayCountAboveBike22 = SaveHelper.LoadInt(SaveConstants.lifetimePlayCountAboveBike22, 0);

        // Zero stands for a saved 0 and for a count never saved. Example, with each start's save
        // flushed: a start on Monday at count 0 stamps Monday, a start on Tuesday still at 0
        // stamps Tuesday, and a start on Wednesday at count 1 reads Tuesday back.
        if (PlayerStats.lifetimePlayCount != 0)
        {
            // The current time is only the fallback for a date that cannot be loaded. It goes into
            // the field but not the store, so it lasts only once SavePlayerStats has run.
            PlayerStats.firstTimeTheGameOpened = SaveHelper.LoadDateTime(SaveConstants.firstTimeTheGameOpened, GameClock.Now);
        }
        else
        {
            PlayerStats.firstTimeTheGameOpened = GameClock.Now;
            // This load also writes: the stamp goes into the store at once, so a later load with a
            // non-zero count has a date to find. It is not flushed here.
            SaveHelper.SaveDateTime(SaveConstants.firstTimeTheGameOpened, PlayerStats.firstTimeTheGameOpened);
        }
    }

    /// <summary>
    /// Writes all 23 entries even when one field changed, each as a primary and a control copy, so
    /// 46 writes to the store.
    /// </summary>
    public static void SavePlayerStats()
    {
        SaveHelper.SaveInt(SaveConstants.totalCash, PlayerStats.totalCash);
        SaveHelper.SaveInt(SaveConstants.totalGold, PlayerStats.totalGold);
        SaveHelper.SaveInt(SaveConstants.totalKeys, PlayerStats.totalKeys);
        SaveHelper.SaveInt(SaveConstants.extraLifeCount, PlayerStats.extraLifeCount);
        SaveHelper.SaveInt(SaveConstants.experience, PlayerStats.experience);
        SaveHelper.SaveInt(SaveConstants.level, PlayerStats.level);
        SaveHelper.SaveInt(SaveConstants.localMaxScoreEndlessOneWay, PlayerStats.localMaxScoreEndlessOneWay);
        SaveHelper.SaveInt(SaveConstants.localMaxScoreEndlessTwoWay, PlayerStats.localMaxScoreEndlessTwoWay);
        SaveHelper.SaveInt(SaveConstants.localMaxScoreTimeTrialOneWay, PlayerStats.localMaxScoreTimeTrialOneWay);
        SaveHelper.SaveInt(SaveConstants.localMaxScoreTimeTrialTwoWay, PlayerStats.localMaxScoreTimeTrialTwoWay);
        SaveHelper.SaveInt(SaveConstants.lifetimeCash, PlayerStats.lifetimeCash);
        SaveHelper.SaveInt(SaveConstants.lifetimeGold, PlayerStats.lifetimeGold);
        // At the next load this count decides whether the first-opened time is read or stamped
        // anew, so it belongs in the same save as that date.
        SaveHelper.SaveInt(SaveConstants.lifetimePlayCount, PlayerStats.lifetimePlayCount);
        SaveHelper.SaveInt(SaveConstants.lifetimePlayTime, PlayerStats.lifetimePlayTime);
        SaveHelper.SaveInt(SaveConstants.lifetimeContinued, PlayerStats.lifetimeContinued);
        SaveHelper.SaveFloat(SaveConstants.lifetimeDistanceTraveled, PlayerStats.lifetimeDistanceTraveled);
        SaveHelper.SaveFloat(SaveConstants.lifetimeOpposingLaneTimer, PlayerStats.lifetimeOpposingLaneTimer);
        SaveHelper.SaveFloat(SaveConstants.lifetimeWheelieTimer, PlayerStats.lifetimeWheelieTimer);
        SaveHelper.SaveFloat(SaveConstants.lifetimeMaxSpeed, PlayerStats.lifetimeMaxSpeed);
        SaveHelper.SaveInt(SaveConstants.lifetimeCrashes, PlayerStats.lifetimeCrashes);
        SaveHelper.SaveInt(SaveConstants.lifetimeOvertakes, PlayerStats.lifetimeOvertakes);
        SaveHelper.SaveInt(SaveConstants.lifetimePlayCountAboveBike22, PlayerStats.lifetimePlayCountAboveBike22);
        // Passes the field on as it is and picks no time of its own; LoadPlayerStats has to have
        // settled the date first.
        SaveHelper.SaveDateTime(SaveConstants.firstTimeTheGameOpened, PlayerStats.firstTimeTheGameOpened);
    }

    /// <summary>
    /// A group of one flag, so agreement can be stored without rewriting the statistics. No usable
    /// entry counts as not agreed.
    /// </summary>
    public static void LoadPlayerTerms() => PlayerStats.hasAgreedTerms = SaveHelper.LoadBool(SaveConstants.hasAgreedTerms, false);

    public static void SavePlayerTerms() => SaveHelper.SaveBool(SaveConstants.hasAgreedTerms, PlayerStats.hasAgreedTerms);

    /// <summary>Purchases, one-time front-end actions, delivered bundles and the daily bonus.</summary>
    public static void LoadPlayerActions()
    {
        // All 14 flags here default to false, so one without a usable saved value counts as not
        // bought, not done or not delivered.
        PlayerStats.hasPermanentDoubleCash = SaveHelper.LoadBool(SaveConstants.hasPermanentDoubleCash, false);
        PlayerStats.hasPermanentRemoveAds = SaveHelper.LoadBool(SaveConstants.hasPermanentRemoveAds, false);
        PlayerStats.everRatedMe = SaveHelper.LoadBool(SaveConstants.everRatedMe, false);
        PlayerStats.everClickedRateMeButton = SaveHelper.LoadBool(SaveConstants.everClickedRateMeButton, false);
        PlayerStats.everOpenedProfileMenu = SaveHelper.LoadBool(SaveConstants.everOpenedProfileMenu, false);
        PlayerStats.everOpenedCareerHelpMenu = SaveHelper.LoadBool(SaveConstants.everOpenedCareerHelpMenu, false);
        PlayerStats.everSavedToCloud = SaveHelper.LoadBool(SaveConstants.everSavedToCloud, false);
        // Seven separate flags, one per kit or promotion, so receiving one leaves the others as
        // they were.
        PlayerStats.hasReceivedStarterKitRewards = SaveHelper.LoadBool(SaveConstants.hasReceivedStarterKitRewards, false);
        PlayerStats.hasReceivedHolidayKitRewards = SaveHelper.LoadBool(SaveConstants.hasReceivedHolidayKitRewards, false);
        PlayerStats.hasReceivedPremiumKitRewards = SaveHelper.LoadBool(SaveConstants.hasReceivedPremiumKitRewards, false);
        PlayerStats.hasReceivedBestofKitRewards = SaveHelper.LoadBool(SaveConstants.hasReceivedBestofKitRewards, false);
        PlayerStats.hasReceivedCashPromRewards = SaveHelper.LoadBool(SaveConstants.hasReceivedCashPromRewards, false);
        PlayerStats.hasReceivedGoldPromRewards = SaveHelper.LoadBool(SaveConstants.hasReceivedGoldPromRewards, false);
        PlayerStats.hasReceivedBikePromRewards = SaveHelper.LoadBool(SaveConstants.hasReceivedBikePromRewards, false);
        // The default is worked out from the game clock on every call, even when a stored time
        // exists. It stays out of the store until SavePlayerActions runs, so before that a load on
        // another day can give another time.
        PlayerStats.nextDailyBonusTime = SaveHelper.LoadDateTime(SaveConstants.nextDailyBonusTime, GameClock.TodayAtThree);
        // Loaded and saved in the same group as the bonus time above, which keeps the day and the
        // time from the same save together.
        PlayerStats.lastTakenDailyBonusDay = SaveHelper.LoadInt(SaveConstants.lastTakenDailyBonusDay, 0);
    }

    /// <summary>
    /// A flag that is false is written as false, not removed, so after this call SaveHelper.HasKey
    /// finds all 16 entries whatever their values.
    /// </summary>
    public static void SavePlayerActions()
    {
        SaveHelper.SaveBool(SaveConstants.hasPermanentDoubleCash, PlayerStats.hasPermanentDoubleCash);
        SaveHelper.SaveBool(SaveConstants.hasPermanentRemoveAds, PlayerStats.hasPermanentRemoveAds);
        SaveHelper.SaveBool(SaveConstants.everRatedMe, PlayerStats.everRatedMe);
        SaveHelper.SaveBool(SaveConstants.everClickedRateMeButton, PlayerStats.everClickedRateMeButton);
        SaveHelper.SaveBool(SaveConstants.everOpenedProfileMenu, PlayerStats.everOpenedProfileMenu);
        SaveHelper.SaveBool(SaveConstants.everOpenedCareerHelpMenu, PlayerStats.everOpenedCareerHelpMenu);
        SaveHelper.SaveBool(SaveConstants.everSavedToCloud, PlayerStats.everSavedToCloud);
        SaveHelper.SaveBool(SaveConstants.hasReceivedStarterKitRewards, PlayerStats.hasReceivedStarterKitRewards);
        SaveHelper.SaveBool(SaveConstants.hasReceivedHolidayKitRewards, PlayerStats.hasReceivedHolidayKitRewards);
        SaveHelper.SaveBool(SaveConstants.hasReceivedPremiumKitRewards, PlayerStats.hasReceivedPremiumKitRewards);
        SaveHelper.SaveBool(SaveConstants.hasReceivedBestofKitRewards, PlayerStats.hasReceivedBestofKitRewards);
        SaveHelper.SaveBool(SaveConstants.hasReceivedCashPromRewards, PlayerStats.hasReceivedCashPromRewards);
        SaveHelper.SaveBool(SaveConstants.hasReceivedGoldPromRewards, PlayerStats.hasReceivedGoldPromRewards);
        SaveHelper.SaveBool(SaveConstants.hasReceivedBikePromRewards, PlayerStats.hasReceivedBikePromRewards);
        SaveHelper.SaveDateTime(SaveConstants.nextDailyBonusTime, PlayerStats.nextDailyBonusTime);
        SaveHelper.SaveInt(SaveConstants.lastTakenDailyBonusDay, PlayerStats.lastTakenDailyBonusDay);
    }

    /// <summary>The in-game tutorial hints already shown (the impossible-mission hint is shown anew each process).</summary>
    public static void LoadTutorials()
    {
        // A hint without a usable saved flag counts as not yet shown. The impossible-mission hint
        // has no entry in this group, so the load leaves its field alone.
        PlayerStats.everShownTutorialProfile = SaveHelper.LoadBool(SaveConstants.everShownTutorialProfile, false);
        PlayerStats.everShownTutorialCloud = SaveHelper.LoadBool(SaveConstants.everShownTutorialCloud, false);
        PlayerStats.everShownTutorialStarterKit = SaveHelper.LoadBool(SaveConstants.everShownTutorialStarterKit, false);
        PlayerStats.everShownTutorialCashProm = SaveHelper.LoadBool(SaveConstants.everShownTutorialCashProm, false);
        PlayerStats.everShownTutorialGoldProm = SaveHelper.LoadBool(SaveConstants.everShownTutorialGoldProm, false);
        PlayerStats.everShownTutorialBikeProm = SaveHelper.LoadBool(SaveConstants.everShownTutorialBikeProm, false);
        PlayerStats.everShownTutorialPowerUpgradeOnMission = SaveHelper.LoadBool(SaveConstants.everShownTutorialPowerUpgradeOnMission, false);
        PlayerStats.everShownTutorialCareer = SaveHelper.LoadBool(SaveConstants.everShownTutorialCareer, false);
        PlayerStats.everShownTutorialThrottle = SaveHelper.LoadBool(SaveConstants.everShownTutorialThrottle, false);
        PlayerStats.everShownTutorialBrake = SaveHelper.LoadBool(SaveConstants.everShownTutorialBrake, false);
        PlayerStats.everShownTutorialTimeLeft = SaveHelper.LoadBool(SaveConstants.everShownTutorialTimeLeft, false);
        PlayerStats.everShownTutorialHighSpeed = SaveHelper.LoadBool(SaveConstants.everShownTutorialHighSpeed, false);
        PlayerStats.everShownTutorialWheelie = SaveHelper.LoadBool(SaveConstants.everShownTutorialWheelie, false);
        PlayerStats.everShownTutorialOvertake = SaveHelper.LoadBool(SaveConstants.everShownTutorialOvertake, false);
    }

    /// <summary>
    /// A new hint needs a line here and one in LoadTutorials under the same key. With only the save
    /// line the stored flag is not read back; with only the load line the hint returns to false at
    /// the next load.
    /// </summary>
    public static void SaveTutorials()
    {
        SaveHelper.SaveBool(SaveConstants.everShownTutorialProfile, PlayerStats.everShownTutorialProfile);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialCloud, PlayerStats.everShownTutorialCloud);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialStarterKit, PlayerStats.everShownTutorialStarterKit);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialCashProm, PlayerStats.everShownTutorialCashProm);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialGoldProm, PlayerStats.everShownTutorialGoldProm);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialBikeProm, PlayerStats.everShownTutorialBikeProm);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialPowerUpgradeOnMission, PlayerStats.everShownTutorialPowerUpgradeOnMission);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialCareer, PlayerStats.everShownTutorialCareer);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialThrottle, PlayerStats.everShownTutorialThrottle);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialBrake, PlayerStats.everShownTutorialBrake);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialTimeLeft, PlayerStats.everShownTutorialTimeLeft);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialHighSpeed, PlayerStats.everShownTutorialHighSpeed);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialWheelie, PlayerStats.everShownTutorialWheelie);
        SaveHelper.SaveBool(SaveConstants.everShownTutorialOvertake, PlayerStats.everShownTutorialOvertake);
    }

    public static void LoadAdStats()
    {
        PlayerStats.lifetimeWatchedVideoCount = SaveHelper.LoadInt(SaveConstants.lifetimeWatchedVideoCount, 0);
        // The only flag in these groups that defaults to true: a player with nothing saved starts
        // with the award active.
        PlayerStats.isDailyVideoAwardActive = SaveHelper.LoadBool(SaveConstants.isDailyVideoAwardActive, true);
        // Same default as the daily bonus time, but with its own key and field, so the two times
        // move independently.
        PlayerStats.timeForNextDailyVideoAward = SaveHelper.LoadDateTime(SaveConstants.timeForNextDailyVideoAward, GameClock.TodayAtThree);
        // Being saved, this count carries on across restarts; nothing in this group sets it back
        // to 0.
        PlayerStats.gamesPlayedAfterLastAd = SaveHelper.LoadInt(SaveConstants.gamesPlayedAfterLastAd, 0);
        PlayerStats.lastPlayCountWhenMoreAppsClicked = SaveHelper.LoadInt(SaveConstants.lastPlayCountWhenMoreAppsClicked, 0);
    }

    public static void SaveAdStats()
    {
        SaveHelper.SaveInt(SaveConstants.lifetimeWatchedVideoCount, PlayerStats.lifetimeWatchedVideoCount);
        // A false must really be written, since a missing entry loads as true. The time on the
        // next line goes with it, so one flush takes both.
        SaveHelper.SaveBool(SaveConstants.isDailyVideoAwardActive, PlayerStats.isDailyVideoAwardActive);
        SaveHelper.SaveDateTime(SaveConstants.timeForNextDailyVideoAward, PlayerStats.timeForNextDailyVideoAward);
        SaveHelper.SaveInt(SaveConstants.gamesPlayedAfterLastAd, PlayerStats.gamesPlayedAfterLastAd);
        SaveHelper.SaveInt(SaveConstants.lastPlayCountWhenMoreAppsClicked, PlayerStats.lastPlayCountWhenMoreAppsClicked);
    }

    /// <summary>
    /// With nothing saved the offer starts at its full duration. The default applies only without a
    /// usable entry, so a saved 0 loads as 0 and does not restart the offer.
    /// </summary>
    public static void LoadStarterKitTime() => PlayerStats.starterKitTime = SaveHelper.LoadFloat(SaveConstants.starterKitTime, PlayerStats.OfferDurationSeconds);

    /// <summary>
    /// Writes the timer alone; whether the kit was received is a separate flag, stored by
    /// SavePlayerActions.
    /// </summary>
    public static void SaveStarterKitTime() => SaveHelper.SaveFloat(SaveConstants.starterKitTime, PlayerStats.starterKitTime);

    /// <summary>
    /// Shares the default of the other offers: changing OfferDurationSeconds changes where all four
    /// start, but not a timer that already has a saved value.
    /// </summary>
    public static void LoadCashPromTime() => PlayerStats.cashPromTime = SaveHelper.LoadFloat(SaveConstants.cashPromTime, PlayerStats.OfferDurationSeconds);

    /// <summary>
    /// Time that ran since the last call is not in the store. Saved at 3600 and run down to 3000,
    /// the timer is back at 3600 if it is loaded before the next save.
    /// </summary>
    public static void SaveCashPromTime() => SaveHelper.SaveFloat(SaveConstants.cashPromTime, PlayerStats.cashPromTime);

    public static void LoadGoldPromTime() => PlayerStats.goldPromTime = SaveHelper.LoadFloat(SaveConstants.goldPromTime, PlayerStats.OfferDurationSeconds);

    public static void SaveGoldPromTime() => SaveHelper.SaveFloat(SaveConstants.goldPromTime, PlayerStats.goldPromTime);

    /// <summary>
    /// Takes the stored seconds as they stand, like the other three timers: no clock is consulted,
    /// so time spent with the game closed is not deducted here.
    /// </summary>
    public static void LoadBikePromTime() => PlayerStats.bikePromTime = SaveHelper.LoadFloat(SaveConstants.bikePromTime, PlayerStats.OfferDurationSeconds);

    /// <summary>
    /// SaveEveryGroup calls this and the other three timer saves by name. A new timed offer needs
    /// its own pair and a call there, or a full save leaves it out.
    /// </summary>
    public static void SaveBikePromTime() => SaveHelper.SaveFloat(SaveConstants.bikePromTime, PlayerStats.bikePromTime);
}
