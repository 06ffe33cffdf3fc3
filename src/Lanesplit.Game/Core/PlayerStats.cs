namespace Lanesplit.Game.Core;

/// <summary>The player: wallet, level, records, lifetime statistics, purchases and one-time flags. All of it is saved.</summary>
public static class PlayerStats
{
    /// <summary>Seconds a time-limited store offer runs (3 hours).</summary>
    public const float OfferDurationSeconds = 10800f;

    public const string DefaultName = "TarvoMember";

    public static string name = DefaultName;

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

    static PlayerStats() => ResetToDefaults();

    /// <summary>Back to a new player's values; the date-times become the game clock's now.</summary>
    public static void ResetToDefaults()
    {
        name = DefaultName;
        totalCash = 0;
        totalGold = 0;
        totalKeys = 0;
        extraLifeCount = 0;
        experience = 0;
        localMaxScoreEndlessOneWay = 0;
        localMaxScoreEndlessTwoWay = 0;
        localMaxScoreTimeTrialOneWay = 0;
        localMaxScoreTimeTrialTwoWay = 0;
        lifetimeCash = 0;
        lifetimeGold = 0;
        lifetimePlayCount = 0;
        lifetimePlayTime = 0;
        lifetimeContinued = 0;
        lifetimeCrashes = 0;
        lifetimeOvertakes = 0;
        lifetimePlayCountAboveBike22 = 0;
        lastTakenDailyBonusDay = 0;
        lifetimeWatchedVideoCount = 0;
        gamesPlayedAfterLastAd = 0;
        lastPlayCountWhenMoreAppsClicked = 0;
        level = 1;
        lifetimeDistanceTraveled = 0f;
        lifetimeOpposingLaneTimer = 0f;
        lifetimeWheelieTimer = 0f;
        lifetimeMaxSpeed = 0f;
        starterKitTime = OfferDurationSeconds;
        cashPromTime = OfferDurationSeconds;
        goldPromTime = OfferDurationSeconds;
        bikePromTime = OfferDurationSeconds;
        hasAgreedTerms = false;
        hasPermanentDoubleCash = false;
        hasPermanentRemoveAds = false;
        everRatedMe = false;
        everClickedRateMeButton = false;
        everOpenedProfileMenu = false;
        everOpenedCareerHelpMenu = false;
        everSavedToCloud = false;
        hasReceivedStarterKitRewards = false;
        hasReceivedHolidayKitRewards = false;
        hasReceivedPremiumKitRewards = false;
        hasReceivedBestofKitRewards = false;
        hasReceivedCashPromRewards = false;
        hasReceivedGoldPromRewards = false;
        hasReceivedBikePromRewards = false;
        everShownTutorialProfile = false;
        everShownTutorialCloud = false;
        everShownTutorialStarterKit = false;
        everShownTutorialCashProm = false;
        everShownTutorialGoldProm = false;
        everShownTutorialBikeProm = false;
        everShownTutorialPowerUpgradeOnMission = false;
        everShownTutorialImpossibleMission = false;
        everShownTutorialCareer = false;
        everShownTutorialThrottle = false;
        everShownTutorialBrake = false;
        everShownTutorialTimeLeft = false;
        everShownTutorialHighSpeed = false;
        everShownTutorialWheelie = false;
        everShownTutorialOvertake = false;
        isDailyVideoAwardActive = true;
        DateTime now = GameClock.Now;
        firstTimeTheGameOpened = now;
        nextDailyBonusTime = now;
        timeForNextDailyVideoAward = now;
    }
}
