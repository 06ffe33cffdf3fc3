using System.Diagnostics.CodeAnalysis;

namespace Lanesplit.Game.Core;

/// <summary>The player: wallet, level, records, lifetime statistics, purchases and one-time flags. All of it is saved.</summary>
public static class PlayerStats
{
    /// <summary>Seconds a time-limited store offer runs (3 hours).</summary>
    public const float OfferDurationSeconds = 10800f;

    public const string DefaultName = "TarvoMember";

    public static string name;

    /// <summary>Cash, the soft currency.</summary>
    public static int totalCash;

    /// <summary>Gold, the hard currency; continues are paid with it.</summary>
    public static int totalGold;

    public static int totalKeys;

    /// <summary>Lives added to every run on top of the bike's own.</summary>
    public static int extraLifeCount;

    /// <summary>Experience points towards the next level.</summary>
    public static int experience;

    public static int level;
    public static int localMaxScoreEndlessOneWay;
    public static int localMaxScoreEndlessTwoWay;
    public static int localMaxScoreTimeTrialOneWay;
    public static int localMaxScoreTimeTrialTwoWay;
    public static int lifetimeCash;
    public static int lifetimeGold;
    public static int lifetimePlayCount;
    public static int lifetimePlayTime;
    public static int lifetimeContinued;
    public static int lifetimeCrashes;
    public static int lifetimeOvertakes;

    /// <summary>Runs ridden on bike id 22 or any bike after it in the catalogue.</summary>
    public static int lifetimePlayCountAboveBike22;

    public static float lifetimeDistanceTraveled;
    public static float lifetimeOpposingLaneTimer;
    public static float lifetimeWheelieTimer;
    public static float lifetimeMaxSpeed;

    /// <summary>Moment of the first start (settled by the player-progress load).</summary>
    public static DateTime firstTimeTheGameOpened;

    public static DateTime nextDailyBonusTime;
    public static DateTime timeForNextDailyVideoAward;

    /// <summary>Whether the daily video reward is currently offered.</summary>
    public static bool isDailyVideoAwardActive;

    // Seconds left of each time-limited store offer.
    public static float starterKitTime;
    public static float cashPromTime;
    public static float goldPromTime;
    public static float bikePromTime;

    /// <summary>Day index of the last daily bonus taken.</summary>
    public static int lastTakenDailyBonusDay;

    public static int lifetimeWatchedVideoCount;

    /// <summary>Runs since the last interstitial.</summary>
    public static int gamesPlayedAfterLastAd;

    /// <summary>Kept in the saved advertising statistics only.</summary>
    public static int lastPlayCountWhenMoreAppsClicked;

    // Terms, purchases, one-time actions, delivered bundles and tutorial hints already shown.
    public static bool hasAgreedTerms;
    public static bool hasPermanentDoubleCash;
    public static bool hasPermanentRemoveAds;
    public static bool everRatedMe;
    public static bool everClickedRateMeButton;
    public static bool everOpenedProfileMenu;
    public static bool everOpenedCareerHelpMenu;
    public static bool everSavedToCloud;
    public static bool hasReceivedStarterKitRewards;
    public static bool hasReceivedHolidayKitRewards;
    public static bool hasReceivedPremiumKitRewards;
    public static bool hasReceivedBestofKitRewards;
    public static bool hasReceivedCashPromRewards;
    public static bool hasReceivedGoldPromRewards;
    public static bool hasReceivedBikePromRewards;
    public static bool everShownTutorialProfile;
    public static bool everShownTutorialCloud;
    public static bool everShownTutorialStarterKit;
    public static bool everShownTutorialCashProm;
    public static bool everShownTutorialGoldProm;
    public static bool everShownTutorialBikeProm;
    public static bool everShownTutorialPowerUpgradeOnMission;
    public static bool everShownTutorialImpossibleMission;
    public static bool everShownTutorialCareer;
    public static bool everShownTutorialThrottle;
    public static bool everShownTutorialBrake;
    public static bool everShownTutorialTimeLeft;
    public static bool everShownTutorialHighSpeed;
    public static bool everShownTutorialWheelie;
    public static bool everShownTutorialOvertake;

    // The saved values, one line each: key, field, default and, for numbers, the range a load clamps into. The
    // reset, a first start's defaults, the load and the save all come from these lines.

    /// <summary>The wallet, level, records and lifetime statistics (the first-opened time is settled by the save's player-progress load).</summary>
    public static readonly SavedGroup Progress = new SavedGroup("Player progress", nameof(PlayerStats))
        .Int(SaveConstants.totalCash, static () => ref totalCash, 0, SavedRange.Count)
        .Int(SaveConstants.totalGold, static () => ref totalGold, 0, SavedRange.Count)
        .Int(SaveConstants.totalKeys, static () => ref totalKeys, 0, SavedRange.Count)
        .Int(SaveConstants.extraLifeCount, static () => ref extraLifeCount, 0, SavedRange.Count)
        .Int(SaveConstants.experience, static () => ref experience, 0, SavedRange.Count)
        .Int(SaveConstants.level, static () => ref level, 1, SavedRange.Level)
        .Int(SaveConstants.localMaxScoreEndlessOneWay, static () => ref localMaxScoreEndlessOneWay, 0, SavedRange.Count)
        .Int(SaveConstants.localMaxScoreEndlessTwoWay, static () => ref localMaxScoreEndlessTwoWay, 0, SavedRange.Count)
        .Int(SaveConstants.localMaxScoreTimeTrialOneWay, static () => ref localMaxScoreTimeTrialOneWay, 0, SavedRange.Count)
        .Int(SaveConstants.localMaxScoreTimeTrialTwoWay, static () => ref localMaxScoreTimeTrialTwoWay, 0, SavedRange.Count)
        .Int(SaveConstants.lifetimeCash, static () => ref lifetimeCash, 0, SavedRange.Count)
        .Int(SaveConstants.lifetimeGold, static () => ref lifetimeGold, 0, SavedRange.Count)
        .Int(SaveConstants.lifetimePlayCount, static () => ref lifetimePlayCount, 0, SavedRange.Count)
        .Int(SaveConstants.lifetimePlayTime, static () => ref lifetimePlayTime, 0, SavedRange.Count)
        .Int(SaveConstants.lifetimeContinued, static () => ref lifetimeContinued, 0, SavedRange.Count)
        .Float(SaveConstants.lifetimeDistanceTraveled, static () => ref lifetimeDistanceTraveled, 0f, min: 0f)
        .Float(SaveConstants.lifetimeOpposingLaneTimer, static () => ref lifetimeOpposingLaneTimer, 0f, min: 0f)
        .Float(SaveConstants.lifetimeWheelieTimer, static () => ref lifetimeWheelieTimer, 0f, min: 0f)
        .Float(SaveConstants.lifetimeMaxSpeed, static () => ref lifetimeMaxSpeed, 0f, min: 0f)
        .Int(SaveConstants.lifetimeCrashes, static () => ref lifetimeCrashes, 0, SavedRange.Count)
        .Int(SaveConstants.lifetimeOvertakes, static () => ref lifetimeOvertakes, 0, SavedRange.Count)
        .Int(SaveConstants.lifetimePlayCountAboveBike22, static () => ref lifetimePlayCountAboveBike22, 0, SavedRange.Count);

    public static readonly SavedGroup Terms = new SavedGroup("Terms", nameof(PlayerStats))
        .Bool(SaveConstants.hasAgreedTerms, static () => ref hasAgreedTerms, false);

    /// <summary>
    /// Purchases, one-time front-end actions, delivered bundles and the daily bonus. Until a save is loaded the
    /// bonus is due now; a first start makes it due from today's 03:00.
    /// </summary>
    public static readonly SavedGroup Actions = new SavedGroup("Purchases and actions", nameof(PlayerStats))
        .Bool(SaveConstants.hasPermanentDoubleCash, static () => ref hasPermanentDoubleCash, false)
        .Bool(SaveConstants.hasPermanentRemoveAds, static () => ref hasPermanentRemoveAds, false)
        .Bool(SaveConstants.everRatedMe, static () => ref everRatedMe, false)
        .Bool(SaveConstants.everClickedRateMeButton, static () => ref everClickedRateMeButton, false)
        .Bool(SaveConstants.everOpenedProfileMenu, static () => ref everOpenedProfileMenu, false)
        .Bool(SaveConstants.everOpenedCareerHelpMenu, static () => ref everOpenedCareerHelpMenu, false)
        .Bool(SaveConstants.everSavedToCloud, static () => ref everSavedToCloud, false)
        .Bool(SaveConstants.hasReceivedStarterKitRewards, static () => ref hasReceivedStarterKitRewards, false)
        .Bool(SaveConstants.hasReceivedHolidayKitRewards, static () => ref hasReceivedHolidayKitRewards, false)
        .Bool(SaveConstants.hasReceivedPremiumKitRewards, static () => ref hasReceivedPremiumKitRewards, false)
        .Bool(SaveConstants.hasReceivedBestofKitRewards, static () => ref hasReceivedBestofKitRewards, false)
        .Bool(SaveConstants.hasReceivedCashPromRewards, static () => ref hasReceivedCashPromRewards, false)
        .Bool(SaveConstants.hasReceivedGoldPromRewards, static () => ref hasReceivedGoldPromRewards, false)
        .Bool(SaveConstants.hasReceivedBikePromRewards, static () => ref hasReceivedBikePromRewards, false)
        .Date(SaveConstants.nextDailyBonusTime, static () => ref nextDailyBonusTime, static () => GameClock.TodayAtThree, startValue: static () => GameClock.Now)
        .Int(SaveConstants.lastTakenDailyBonusDay, static () => ref lastTakenDailyBonusDay, 0, SavedRange.Count);

    /// <summary>The in-game tutorial hints already shown (the impossible-mission hint is shown anew each process).</summary>
    public static readonly SavedGroup Tutorials = new SavedGroup("Tutorials", nameof(PlayerStats))
        .Bool(SaveConstants.everShownTutorialProfile, static () => ref everShownTutorialProfile, false)
        .Bool(SaveConstants.everShownTutorialCloud, static () => ref everShownTutorialCloud, false)
        .Bool(SaveConstants.everShownTutorialStarterKit, static () => ref everShownTutorialStarterKit, false)
        .Bool(SaveConstants.everShownTutorialCashProm, static () => ref everShownTutorialCashProm, false)
        .Bool(SaveConstants.everShownTutorialGoldProm, static () => ref everShownTutorialGoldProm, false)
        .Bool(SaveConstants.everShownTutorialBikeProm, static () => ref everShownTutorialBikeProm, false)
        .Bool(SaveConstants.everShownTutorialPowerUpgradeOnMission, static () => ref everShownTutorialPowerUpgradeOnMission, false)
        .Bool(SaveConstants.everShownTutorialCareer, static () => ref everShownTutorialCareer, false)
        .Bool(SaveConstants.everShownTutorialThrottle, static () => ref everShownTutorialThrottle, false)
        .Bool(SaveConstants.everShownTutorialBrake, static () => ref everShownTutorialBrake, false)
        .Bool(SaveConstants.everShownTutorialTimeLeft, static () => ref everShownTutorialTimeLeft, false)
        .Bool(SaveConstants.everShownTutorialHighSpeed, static () => ref everShownTutorialHighSpeed, false)
        .Bool(SaveConstants.everShownTutorialWheelie, static () => ref everShownTutorialWheelie, false)
        .Bool(SaveConstants.everShownTutorialOvertake, static () => ref everShownTutorialOvertake, false);

    // Seconds left of each time-limited store offer, one group each: they are saved at different moments.
    public static readonly SavedGroup StarterKitTime = new SavedGroup("Starter kit offer", nameof(PlayerStats))
        .Float(SaveConstants.starterKitTime, static () => ref starterKitTime, OfferDurationSeconds, min: 0f);

    public static readonly SavedGroup CashPromTime = new SavedGroup("Cash offer", nameof(PlayerStats))
        .Float(SaveConstants.cashPromTime, static () => ref cashPromTime, OfferDurationSeconds, min: 0f);

    public static readonly SavedGroup GoldPromTime = new SavedGroup("Gold offer", nameof(PlayerStats))
        .Float(SaveConstants.goldPromTime, static () => ref goldPromTime, OfferDurationSeconds, min: 0f);

    public static readonly SavedGroup BikePromTime = new SavedGroup("Bike offer", nameof(PlayerStats))
        .Float(SaveConstants.bikePromTime, static () => ref bikePromTime, OfferDurationSeconds, min: 0f);

    /// <summary>The rewarded videos; the daily video is due now until a save is loaded, from today's 03:00 on a first start.</summary>
    public static readonly SavedGroup AdStats = new SavedGroup("Rewarded videos", nameof(PlayerStats))
        .Int(SaveConstants.lifetimeWatchedVideoCount, static () => ref lifetimeWatchedVideoCount, 0, SavedRange.Count)
        .Bool(SaveConstants.isDailyVideoAwardActive, static () => ref isDailyVideoAwardActive, true)
        .Date(SaveConstants.timeForNextDailyVideoAward, static () => ref timeForNextDailyVideoAward, static () => GameClock.TodayAtThree, startValue: static () => GameClock.Now)
        .Int(SaveConstants.gamesPlayedAfterLastAd, static () => ref gamesPlayedAfterLastAd, 0, SavedRange.Count)
        .Int(SaveConstants.lastPlayCountWhenMoreAppsClicked, static () => ref lastPlayCountWhenMoreAppsClicked, 0, SavedRange.Count);

    private static readonly SavedGroup[] SavedGroups = [Progress, Terms, Actions, Tutorials, StarterKitTime, CashPromTime, GoldPromTime, BikePromTime, AdStats];

    static PlayerStats() => ResetToDefaults();

    /// <summary>Back to a new player's values; the first-opened time and the due times become the game clock's now.</summary>
    [MemberNotNull(nameof(name))]
    public static void ResetToDefaults()
    {
        foreach (SavedGroup group in SavedGroups)
        {
            group.Reset();
        }

        name = DefaultName;
        everShownTutorialImpossibleMission = false;
        firstTimeTheGameOpened = GameClock.Now;
    }
}
