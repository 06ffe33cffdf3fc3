/*
 * Names the slots of the save: each constant is the string a value is stored under. PlayerStats
 * and RideBindings pair a constant with a field, a default and, for numbers, a range in their
 * SavedGroup tables, and reset, load and save all run from that one pairing. Loads go through
 * ISavedValues, which returns the caller's default when a key holds nothing usable, so a changed
 * key raises no error: the player's value just comes back as the default. Two values under one key
 * would overwrite each other, so a new key must differ from every string here, the reserved ones
 * included.
 */
namespace Lanesplit.Game.Core;

/// <summary>
/// The logical key of every saved value: 10 characters each, never changed once a release has saved under it.
/// Grouped as the save operations load them.
/// </summary>
public static class SaveConstants
{
    // Settings.
    public const string musicMute = "asd336ghh3";
    public const string sfxMute = "ggtynm13s2";
    public const string musicVolume = "g6d4h784fb";
    public const string sfxVolume = "uo95fghnm3";
    public const string driveOnLeft = "1234dsaqwe";
    /// <summary>
    /// While the command line overrides the quality, RunOverrides.showWeatherEffectsToSave supplies
    /// the player's own setting for the save, because ApplyQuality also switches the live weather
    /// flag.
    /// </summary>
    public const string showWeatherEffects = "hur5awcfvv";
    public const string showBloodEffects = "yyhgnb77yg";
    public const string trafficDensityForRelaxMode = "unmm1qaazz";
    public const string speedUnit = "spdunt4fv1";
    /// <summary>
    /// The value meant for this key is RunOverrides.qualityToSave, not Globals.graphicsQuality:
    /// otherwise a single run forced to High would replace the player's own choice.
    /// </summary>
    public const string graphics = "mouewq567g";

    // Desktop comforts.
    public const string displayMode = "dspmode4k1";
    public const string resolution = "dspres77q2";
    public const string frameCap = "fpscap09a3";
    public const string renderScale = "rndscl55v1";
    public const string fieldOfView = "fovdeg12m4";
    public const string horizonLock = "hrzlck88n2";
    public const string reducedMotion = "rdmotn31k9";
    public const string uiScale = "uiscl4e7b1";
    public const string hudPalette = "hudpal63c8";
    public const string pauseOnFocusLoss = "pausfc02x5";

    // Ride keys and gamepad buttons, one of each per action.
    public const string keySteerLeft = "kb0x7qw2mz";
    public const string keySteerRight = "kb1x7qw2mz";
    public const string keyThrottle = "kb2x7qw2mz";
    public const string keyBrake = "kb3x7qw2mz";
    public const string keyGearUp = "kb4x7qw2mz";
    /// <summary>
    /// Loaded as an enum, so a number that names no KeyCode gives the default. If this and
    /// keyGearUp both load as A, RideBindings.RepairAfterLoad keeps the earlier action's key and
    /// returns this one to Z.
    /// </summary>
    public const string keyGearDown = "kb5x7qw2mz";
    public const string keyWheelie = "kb6x7qw2mz";
    public const string keyHorn = "kb7x7qw2mz";
    public const string keyLookLeft = "kb8x7qw2mz";
    public const string keyLookRight = "kb9x7qw2mz";
    /// <summary>
    /// Holds an index into GamepadNames.Buttons. A load clamps it between -1, no button, and the
    /// last index, so a stored -7 becomes -1.
    /// </summary>
    public const string buttonSteerLeft = "pb0x7qw2mz";
    public const string buttonSteerRight = "pb1x7qw2mz";
    public const string buttonThrottle = "pb2x7qw2mz";
    public const string buttonBrake = "pb3x7qw2mz";
    public const string buttonGearUp = "pb4x7qw2mz";
    public const string buttonGearDown = "pb5x7qw2mz";
    public const string buttonWheelie = "pb6x7qw2mz";
    public const string buttonHorn = "pb7x7qw2mz";
    public const string buttonLookLeft = "pb8x7qw2mz";
    public const string buttonLookRight = "pb9x7qw2mz";

    // Language.
    public const string language = "h5tr7ew6qg";

    // Controls.
    public const string steeringType = "bu88oom012";
    public const string throttleType = "ccxxzza142";
    public const string gearType = "gear77nnvv";
    public const string detachBrakes = "yghb66rwqb";
    public const string invertControls = "7yu7640vbh";
    public const string sensitivity = "bnvczqq123";
    public const string calibrationOffset = "nmko09875b";

    // Player progress and wallet.
    public const string totalCash = "bvbbfgt46c";
    public const string totalGold = "111nnmk99o";
    public const string totalKeys = "fgghjmmkkl";
    public const string extraLifeCount = "v52299kaa1";
    public const string experience = "ufhgyt331f";
    /// <summary>
    /// The default is 1, not the 0 of the counts around it, and a load clamps to SavedRange.Level,
    /// so a lost entry puts the player back at level 1.
    /// </summary>
    public const string level = "ttybc66aq1";
    public const string localMaxScoreEndlessOneWay = "sjut006bnm";
    public const string localMaxScoreEndlessTwoWay = "nnjuuu8811";
    public const string localMaxScoreTimeTrialOneWay = "5f6g7g3d2s";
    public const string localMaxScoreTimeTrialTwoWay = "v55zzaq100";
    public const string lifetimeCash = "ff46hhnmza";
    public const string lifetimeGold = "bbbbm8111a";
    public const string lifetimePlayCount = "ouo9omn622";
    public const string lifetimePlayTime = "fr9kmza771";
    public const string lifetimeContinued = "j7h5f31a33";
    /// <summary>
    /// This key and the three after it hold floats, floored at 0 with no upper bound given in the
    /// table; the totals around them are ints clamped to SavedRange.Count.
    /// </summary>
    public const string lifetimeDistanceTraveled = "456234122a";
    public const string lifetimeOpposingLaneTimer = "88uu77uu88";
    public const string lifetimeWheelieTimer = "t6t6t66t66";
    public const string lifetimeMaxSpeed = "zxzxsaas22";
    public const string lifetimeCrashes = "7v7v7v7111";
    public const string lifetimeOvertakes = "777555111c";
    public const string lifetimePlayCountAboveBike22 = "oabvmltstr";
    /// <summary>
    /// Not a line of the PlayerStats.Progress table: ResetToDefaults sets the field itself and the
    /// player-progress load settles it, so a change to that group does not reach this key.
    /// </summary>
    public const string firstTimeTheGameOpened = "0987mnbv1q";

    // Terms.
    public const string hasAgreedTerms = "hsgrdtms1f";

    // Purchases, one-time actions and daily bonus.
    public const string hasPermanentDoubleCash = "yyudde776n";
    public const string hasPermanentRemoveAds = "hgut013211";
    public const string everRatedMe = "cxrfcfdre4";
    public const string everClickedRateMeButton = "evrclkrm22";
    public const string everOpenedProfileMenu = "6q81u2u2nv";
    public const string everOpenedCareerHelpMenu = "mustgoe333";
    public const string everSavedToCloud = "clofn36gnf";
    public const string hasReceivedStarterKitRewards = "887uuyjjhm";
    /// <summary>
    /// Differs from the starter kit's key in one character, as the premium and best-of keys below
    /// do. A slip that made two of them equal would let one delivered bundle mark another as
    /// received.
    /// </summary>
    public const string hasReceivedHolidayKitRewards = "187uuyjjhm";
    public const string hasReceivedPremiumKitRewards = "887u2yjjhm";
    public const string hasReceivedBestofKitRewards = "887uuyjj3m";
    public const string hasReceivedCashPromRewards = "hrcpr54321";
    public const string hasReceivedGoldPromRewards = "goldprrrrr";
    public const string hasReceivedBikePromRewards = "hrbpr54323";
    public const string nextDailyBonusTime = "blgsyr6666";
    public const string lastTakenDailyBonusDay = "7y7hyhgfak";

    // Tutorial flags.
    public const string everShownTutorialProfile = "4321234bnh";
    public const string everShownTutorialCloud = "clou66g661";
    public const string everShownTutorialStarterKit = "gfrtfgvbh1";
    public const string everShownTutorialCashProm = "evrswcshp0";
    public const string everShownTutorialGoldProm = "evrgldprm2";
    public const string everShownTutorialBikeProm = "evrswbshp8";
    public const string everShownTutorialPowerUpgradeOnMission = "7b4c1zaq12";
    /// <summary>
    /// The impossible-mission hint has no key beside these: ResetToDefaults clears its flag
    /// directly, outside the Tutorials group.
    /// </summary>
    public const string everShownTutorialCareer = "ninjattyy2";
    public const string everShownTutorialThrottle = "bvnvbvb737";
    public const string everShownTutorialBrake = "99oo99001d";
    public const string everShownTutorialTimeLeft = "7yhbhcf311";
    public const string everShownTutorialHighSpeed = "jhjhuyuykl";
    public const string everShownTutorialWheelie = "whli66t511";
    public const string everShownTutorialOvertake = "cdsaq1zzzz";

    // Offer timers.
    public const string starterKitTime = "strthhhgg1";
    /// <summary>
    /// Stores seconds left, not an end time. A missing entry loads as OfferDurationSeconds, 3 x
    /// 3600 = 10800, so a changed key would restart a half-used offer in full.
    /// </summary>
    public const string cashPromTime = "cshprmtm11";
    public const string goldPromTime = "6g6ggold11";
    public const string bikePromTime = "bshprmtm21";

    // Rewarded video statistics.
    public const string lifetimeWatchedVideoCount = "qazxcvde77";
    /// <summary>
    /// The only flag in the PlayerStats tables that defaults to true: with no entry, the daily
    /// video is on offer.
    /// </summary>
    public const string isDailyVideoAwardActive = "eewwqqwwe4";
    public const string timeForNextDailyVideoAward = "y7t6y7u8bv";
    public const string gamesPlayedAfterLastAd = "hhyynnbbtt";
    public const string lastPlayCountWhenMoreAppsClicked = "bghty89264";

    // Last menu selections.
    public const string lastSelectedGameMode = "mmn889443a";
    public const string lastSelectedDifficultyMode = "kkkkkkkkkh";
    public const string lastSelectedLocation = "bgt5431000";
    public const string lastSelectedTimeOfDay = "z368008311";

    // Unlocked modes and times of day.
    public const string endlessOneWayLevelOwned = "bvbvnhg777";
    public const string endlessTwoWayLevelOwned = "ghhghgt774";
    public const string timeTrialOneWayLevelOwned = "uyuy767yu4";
    public const string timeTrialTwoWayLevelOwned = "gyyht75g54";
    public const string relaxOneWayLevelOwned = "hhh5h55555";
    public const string relaxTwoWayLevelOwned = "h6h66h6555";
    public const string highwayEveningOwned = "zersdw3122";
    public const string highwayNightOwned = "12de4sg451";
    public const string desertNoonOwned = "de25gd4wfs";
    public const string desertEveningOwned = "cc2c22c22c";
    public const string desertNightOwned = "c23q11ff11";
    public const string cityNoonOwned = "f1f111fff1";
    public const string cityEveningOwned = "g1g11g11gg";
    public const string cityNightOwned = "h11h1h11h1";
    public const string winterNoonOwned = "vvv11v11vv";
    public const string winterEveningOwned = "v1v133g31f";
    public const string winterNightOwned = "v1rfffffq1";

    // Selected bike (its unique id) and gloves.
    public const string lastSelectedMotorId = "hjunnmppla";
    public const string selectedGloveId = "8u7y6t5r4x";

    // Bases of suffixed keys: + bike unique id, + glove index, + world index, + "_" + world + "_" + mission.
    public const string motorIsOwned = "hhbneewq40";
    public const string motorPowerUpgradeCur = "hgnfjrt113";
    public const string motorHandlingUpgradeCur = "hnbvjt684d";
    public const string motorBrakingUpgradeCur = "guyex93vgh";
    public const string motorSelectedColorThumbPosition = "qqrrbb09xx";
    public const string motorDecal1 = "w2e3r4vvvv";
    /// <summary>
    /// The glove index follows the base directly: index 3 gives "ywun731v513". The base ends in
    /// digits too, but its fixed 10 characters show where the index starts.
    /// </summary>
    public const string gloveIsOwned = "ywun731v51";
    public const string missionsEverSaved = "8j876gg442";
    /// <summary>
    /// The underscores keep the two numbers apart: world 1, mission 12 ends in "_1_12" and world
    /// 11, mission 2 in "_11_2", where both would end in "112" without them. In a saved world, a
    /// mission with no entry of its own loads as MissionProgress.LockedHardState, 2.
    /// </summary>
    public const string mission = "b7890okm11";
    public const string missionScore = "zzammk1qa1";

    // Notification ids and restored purchases (+ product id).
    public const string notificationDailyBonusId = "not1hg73hf";
    public const string notificationGettingRustyId = "rustnny711";
    public const string notificationMissedYouId = "not2nbb632";
    public const string consumablePurchaseRestored = "conspures1";

    // Reserved: kept so that no new key reuses them; nothing reads or writes them.
    public const string motorDecal2 = "w2e3r4vvvr";
    /// <summary>
    /// Differs from motorDecal1, which is not reserved, only in the last character. A new value
    /// given a reserved key could pick up whatever a save holds there instead of starting from its
    /// default.
    /// </summary>
    public const string motorDecal3 = "w2e3r4vvvf";
    public const string motorDecal4 = "w2e3r4vvvw";
    public const string everConnectedToSocialNetwork = "bgftr9025d";
    public const string everLikedSocialPage = "jjkmllo06s";
    public const string everFollowedPhotoSocial = "instgr12dv";
    public const string everSubscribedVideoChannel = "yynnmm8899";
    public const string tryToConnectGameServicesAtStart = "bbhhuu6666";
}
