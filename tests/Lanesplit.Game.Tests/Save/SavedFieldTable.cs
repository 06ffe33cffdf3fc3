/*
 * Builds the list of saved fields that tests can walk through, one entry per storage key, each
 * tying the key to its group's save and load methods and to four small delegates. In the order
 * they are passed to SavedField, the delegates put a sample into the live field, check the live
 * field, check the store, and write the store directly. A save is proved by setting the field,
 * calling save and checking the store; a load by writing the store, calling load and checking the
 * field. The live fields are static, so running an entry changes state that other tests in the
 * process can see.
 */
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Tests.Save;

/// <summary>
/// Every value of every saved group, by its published key: what a group saves can be read under that key, and
/// what is stored under that key comes back into the right field when the group loads.
/// </summary>
internal static class SavedFieldTable
{
    /// <summary>
    /// Sample values follow the entry's place in the list, counted from 1: an Int gets 1000 + 7 ×
    /// place (place 18 gives 1126), a Float gets place + 0.375 (place 16 gives 16.375), and a Date
    /// gets its place as daysAhead. No two entries of one numeric type share a sample, so a value
    /// that lands in the wrong field can be told from the right one. Keep that when adding a row,
    /// and copy keys exactly: the four hasReceived...Kit keys are nearly alike, three differing
    /// from the first in a single character.
    /// </summary>
    public static readonly IReadOnlyList<SavedField> All =
    [
        Bool("asd336ghh3", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => AudioManager.musicMute = v, static () => AudioManager.musicMute),
        Bool("ggtynm13s2", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => AudioManager.sfxMute = v, static () => AudioManager.sfxMute),
        Float("g6d4h784fb", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => AudioManager.musicVolume = v, static () => AudioManager.musicVolume, 3.375f),
        Float("uo95fghnm3", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => AudioManager.sfxVolume = v, static () => AudioManager.sfxVolume, 4.375f),
        Bool("1234dsaqwe", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => Globals.driveOnLeft = v, static () => Globals.driveOnLeft),
        Bool("hur5awcfvv", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => Globals.showWeatherEffects = v, static () => Globals.showWeatherEffects),
        Bool("yyhgnb77yg", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => Globals.showBloodEffects = v, static () => Globals.showBloodEffects),
        Int("unmm1qaazz", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => GameStateManager.trafficDensityForRelaxMode = v, static () => GameStateManager.trafficDensityForRelaxMode, 1056),
        Enum("spdunt4fv1", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => Globals.speedUnit = v, static () => Globals.speedUnit, SpeedUnit.Mph),
        Enum("mouewq567g", SaveManager.SaveSettings, SaveManager.LoadSettings, static v => Globals.graphicsQuality = v, static () => Globals.graphicsQuality, GraphicsQuality.Low),
        Enum("bu88oom012", SaveManager.SaveControllerStates, SaveManager.LoadControllerStates, static v => ControllerStates.steeringType = v, static () => ControllerStates.steeringType, SteeringType.Gamepad),
        Enum("ccxxzza142", SaveManager.SaveControllerStates, SaveManager.LoadControllerStates, static v => ControllerStates.throttleType = v, static () => ControllerStates.throttleType, ThrottleType.Auto),
        Enum("gear77nnvv", SaveManager.SaveControllerStates, SaveManager.LoadControllerStates, static v => ControllerStates.gearType = v, static () => ControllerStates.gearType, GearType.Manual),
        Bool("yghb66rwqb", SaveManager.SaveControllerStates, SaveManager.LoadControllerStates, static v => ControllerStates.detachBrakes = v, static () => ControllerStates.detachBrakes),
        Bool("7yu7640vbh", SaveManager.SaveControllerStates, SaveManager.LoadControllerStates, static v => ControllerStates.invertControls = v, static () => ControllerStates.invertControls),
        Float("bnvczqq123", SaveManager.SaveControllerStates, SaveManager.LoadControllerStates, static v => ControllerStates.sensitivity = v, static () => ControllerStates.sensitivity, 16.375f),
        Float("nmko09875b", SaveManager.SaveControllerStates, SaveManager.LoadControllerStates, static v => ControllerStates.calibrationOffset = v, static () => ControllerStates.calibrationOffset, 17.375f),
        Int("bvbbfgt46c", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.totalCash = v, static () => PlayerStats.totalCash, 1126),
        Int("111nnmk99o", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.totalGold = v, static () => PlayerStats.totalGold, 1133),
        Int("fgghjmmkkl", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.totalKeys = v, static () => PlayerStats.totalKeys, 1140),
        Int("v52299kaa1", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.extraLifeCount = v, static () => PlayerStats.extraLifeCount, 1147),
        Int("ufhgyt331f", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.experience = v, static () => PlayerStats.experience, 1154),
        Int("ttybc66aq1", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.level = v, static () => PlayerStats.level, 1161),
        Int("sjut006bnm", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.localMaxScoreEndlessOneWay = v, static () => PlayerStats.localMaxScoreEndlessOneWay, 1168),
        Int("nnjuuu8811", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.localMaxScoreEndlessTwoWay = v, static () => PlayerStats.localMaxScoreEndlessTwoWay, 1175),
        Int("5f6g7g3d2s", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.localMaxScoreTimeTrialOneWay = v, static () => PlayerStats.localMaxScoreTimeTrialOneWay, 1182),
        Int("v55zzaq100", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.localMaxScoreTimeTrialTwoWay = v, static () => PlayerStats.localMaxScoreTimeTrialTwoWay, 1189),
        Int("ff46hhnmza", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeCash = v, static () => PlayerStats.lifetimeCash, 1196),
        Int("bbbbm8111a", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeGold = v, static () => PlayerStats.lifetimeGold, 1203),
        Int("ouo9omn622", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimePlayCount = v, static () => PlayerStats.lifetimePlayCount, 1210),
        Int("fr9kmza771", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimePlayTime = v, static () => PlayerStats.lifetimePlayTime, 1217),
        Int("j7h5f31a33", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeContinued = v, static () => PlayerStats.lifetimeContinued, 1224),
        Float("456234122a", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeDistanceTraveled = v, static () => PlayerStats.lifetimeDistanceTraveled, 33.375f),
        Float("88uu77uu88", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeOpposingLaneTimer = v, static () => PlayerStats.lifetimeOpposingLaneTimer, 34.375f),
        Float("t6t6t66t66", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeWheelieTimer = v, static () => PlayerStats.lifetimeWheelieTimer, 35.375f),
        Float("zxzxsaas22", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeMaxSpeed = v, static () => PlayerStats.lifetimeMaxSpeed, 36.375f),
        Int("7v7v7v7111", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeCrashes = v, static () => PlayerStats.lifetimeCrashes, 1259),
        Int("777555111c", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimeOvertakes = v, static () => PlayerStats.lifetimeOvertakes, 1266),
        Int("oabvmltstr", SaveManager.SavePlayerStats, SaveManager.LoadPlayerStats, static v => PlayerStats.lifetimePlayCountAboveBike22 = v, static () => PlayerStats.lifetimePlayCountAboveBike22, 1273),
        Bool("hsgrdtms1f", SaveManager.SavePlayerTerms, SaveManager.LoadPlayerTerms, static v => PlayerStats.hasAgreedTerms = v, static () => PlayerStats.hasAgreedTerms),
        Bool("yyudde776n", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasPermanentDoubleCash = v, static () => PlayerStats.hasPermanentDoubleCash),
        Bool("hgut013211", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasPermanentRemoveAds = v, static () => PlayerStats.hasPermanentRemoveAds),
        Bool("cxrfcfdre4", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.everRatedMe = v, static () => PlayerStats.everRatedMe),
        Bool("evrclkrm22", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.everClickedRateMeButton = v, static () => PlayerStats.everClickedRateMeButton),
        Bool("6q81u2u2nv", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.everOpenedProfileMenu = v, static () => PlayerStats.everOpenedProfileMenu),
        Bool("mustgoe333", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.everOpenedCareerHelpMenu = v, static () => PlayerStats.everOpenedCareerHelpMenu),
        Bool("clofn36gnf", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.everSavedToCloud = v, static () => PlayerStats.everSavedToCloud),
        Bool("887uuyjjhm", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasReceivedStarterKitRewards = v, static () => PlayerStats.hasReceivedStarterKitRewards),
        Bool("187uuyjjhm", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasReceivedHolidayKitRewards = v, static () => PlayerStats.hasReceivedHolidayKitRewards),
        Bool("887u2yjjhm", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasReceivedPremiumKitRewards = v, static () => PlayerStats.hasReceivedPremiumKitRewards),
        Bool("887uuyjj3m", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasReceivedBestofKitRewards = v, static () => PlayerStats.hasReceivedBestofKitRewards),
        Bool("hrcpr54321", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasReceivedCashPromRewards = v, static () => PlayerStats.hasReceivedCashPromRewards),
        Bool("goldprrrrr", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasReceivedGoldPromRewards = v, static () => PlayerStats.hasReceivedGoldPromRewards),
        Bool("hrbpr54323", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.hasReceivedBikePromRewards = v, static () => PlayerStats.hasReceivedBikePromRewards),
        Date("blgsyr6666", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.nextDailyBonusTime = v, static () => PlayerStats.nextDailyBonusTime, 55),
        Int("7y7hyhgfak", SaveManager.SavePlayerActions, SaveManager.LoadPlayerActions, static v => PlayerStats.lastTakenDailyBonusDay = v, static () => PlayerStats.lastTakenDailyBonusDay, 1392),
        Bool("4321234bnh", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialProfile = v, static () => PlayerStats.everShownTutorialProfile),
        Bool("clou66g661", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialCloud = v, static () => PlayerStats.everShownTutorialCloud),
        Bool("gfrtfgvbh1", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialStarterKit = v, static () => PlayerStats.everShownTutorialStarterKit),
        Bool("evrswcshp0", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialCashProm = v, static () => PlayerStats.everShownTutorialCashProm),
        Bool("evrgldprm2", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialGoldProm = v, static () => PlayerStats.everShownTutorialGoldProm),
        Bool("evrswbshp8", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialBikeProm = v, static () => PlayerStats.everShownTutorialBikeProm),
        Bool("7b4c1zaq12", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialPowerUpgradeOnMission = v, static () => PlayerStats.everShownTutorialPowerUpgradeOnMission),
        Bool("ninjattyy2", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialCareer = v, static () => PlayerStats.everShownTutorialCareer),
        Bool("bvnvbvb737", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialThrottle = v, static () => PlayerStats.everShownTutorialThrottle),
        Bool("99oo99001d", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialBrake = v, static () => PlayerStats.everShownTutorialBrake),
        Bool("7yhbhcf311", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialTimeLeft = v, static () => PlayerStats.everShownTutorialTimeLeft),
        Bool("jhjhuyuykl", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialHighSpeed = v, static () => PlayerStats.everShownTutorialHighSpeed),
        Bool("whli66t511", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialWheelie = v, static () => PlayerStats.everShownTutorialWheelie),
        Bool("cdsaq1zzzz", SaveManager.SaveTutorials, SaveManager.LoadTutorials, static v => PlayerStats.everShownTutorialOvertake = v, static () => PlayerStats.everShownTutorialOvertake),
        Float("strthhhgg1", SaveManager.SaveStarterKitTime, SaveManager.LoadStarterKitTime, static v => PlayerStats.starterKitTime = v, static () => PlayerStats.starterKitTime, 71.375f),
        Float("cshprmtm11", SaveManager.SaveCashPromTime, SaveManager.LoadCashPromTime, static v => PlayerStats.cashPromTime = v, static () => PlayerStats.cashPromTime, 72.375f),
        Float("6g6ggold11", SaveManager.SaveGoldPromTime, SaveManager.LoadGoldPromTime, static v => PlayerStats.goldPromTime = v, static () => PlayerStats.goldPromTime, 73.375f),
        Float("bshprmtm21", SaveManager.SaveBikePromTime, SaveManager.LoadBikePromTime, static v => PlayerStats.bikePromTime = v, static () => PlayerStats.bikePromTime, 74.375f),
        Int("qazxcvde77", SaveManager.SaveAdStats, SaveManager.LoadAdStats, static v => PlayerStats.lifetimeWatchedVideoCount = v, static () => PlayerStats.lifetimeWatchedVideoCount, 1525),
        Bool("eewwqqwwe4", SaveManager.SaveAdStats, SaveManager.LoadAdStats, static v => PlayerStats.isDailyVideoAwardActive = v, static () => PlayerStats.isDailyVideoAwardActive),
        Date("y7t6y7u8bv", SaveManager.SaveAdStats, SaveManager.LoadAdStats, static v => PlayerStats.timeForNextDailyVideoAward = v, static () => PlayerStats.timeForNextDailyVideoAward, 77),
        Int("hhyynnbbtt", SaveManager.SaveAdStats, SaveManager.LoadAdStats, static v => PlayerStats.gamesPlayedAfterLastAd = v, static () => PlayerStats.gamesPlayedAfterLastAd, 1546),
        Int("bghty89264", SaveManager.SaveAdStats, SaveManager.LoadAdStats, static v => PlayerStats.lastPlayCountWhenMoreAppsClicked = v, static () => PlayerStats.lastPlayCountWhenMoreAppsClicked, 1553),
        Enum("mmn889443a", SaveManager.SaveSelections, SaveManager.LoadSelections, static v => GameStateManager.gameMode = v, static () => GameStateManager.gameMode, GameMode.Relax),
        Enum("kkkkkkkkkh", SaveManager.SaveSelections, SaveManager.LoadSelections, static v => GameStateManager.difficultyMode = v, static () => GameStateManager.difficultyMode, DifficultyMode.TwoWay),
        Enum("bgt5431000", SaveManager.SaveSelections, SaveManager.LoadSelections, static v => GameStateManager.location = v, static () => GameStateManager.location, Location.Winter),
        Enum("z368008311", SaveManager.SaveSelections, SaveManager.LoadSelections, static v => GameStateManager.timeOfDay = v, static () => GameStateManager.timeOfDay, TimeOfDay.Night),
        Bool("bvbvnhg777", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.endlessOneWayLevelOwned = v, static () => LockInfo.endlessOneWayLevelOwned),
        Bool("ghhghgt774", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.endlessTwoWayLevelOwned = v, static () => LockInfo.endlessTwoWayLevelOwned),
        Bool("uyuy767yu4", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.timeTrialOneWayLevelOwned = v, static () => LockInfo.timeTrialOneWayLevelOwned),
        Bool("gyyht75g54", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.timeTrialTwoWayLevelOwned = v, static () => LockInfo.timeTrialTwoWayLevelOwned),
        Bool("hhh5h55555", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.relaxOneWayLevelOwned = v, static () => LockInfo.relaxOneWayLevelOwned),
        Bool("h6h66h6555", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.relaxTwoWayLevelOwned = v, static () => LockInfo.relaxTwoWayLevelOwned),
        Bool("zersdw3122", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.highwayEveningOwned = v, static () => LockInfo.highwayEveningOwned),
        Bool("12de4sg451", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.highwayNightOwned = v, static () => LockInfo.highwayNightOwned),
        Bool("de25gd4wfs", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.desertNoonOwned = v, static () => LockInfo.desertNoonOwned),
        Bool("cc2c22c22c", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.desertEveningOwned = v, static () => LockInfo.desertEveningOwned),
        Bool("c23q11ff11", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.desertNightOwned = v, static () => LockInfo.desertNightOwned),
        Bool("f1f111fff1", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.cityNoonOwned = v, static () => LockInfo.cityNoonOwned),
        Bool("g1g11g11gg", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.cityEveningOwned = v, static () => LockInfo.cityEveningOwned),
        Bool("h11h1h11h1", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.cityNightOwned = v, static () => LockInfo.cityNightOwned),
        Bool("vvv11v11vv", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.winterNoonOwned = v, static () => LockInfo.winterNoonOwned),
        Bool("v1v133g31f", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.winterEveningOwned = v, static () => LockInfo.winterEveningOwned),
        Bool("v1rfffffq1", SaveManager.SaveLockInfo, SaveManager.LoadLockInfo, static v => LockInfo.winterNightOwned = v, static () => LockInfo.winterNightOwned),
        Int("not1hg73hf", SaveManager.SaveNotificationIds, SaveManager.LoadNotificationIds, static v => Globals.notificationDailyBonusId = v, static () => Globals.notificationDailyBonusId, 1707),
        Int("rustnny711", SaveManager.SaveNotificationIds, SaveManager.LoadNotificationIds, static v => Globals.notificationGettingRustyId = v, static () => Globals.notificationGettingRustyId, 1714),
        Int("not2nbb632", SaveManager.SaveNotificationIds, SaveManager.LoadNotificationIds, static v => Globals.notificationMissedYouId = v, static () => Globals.notificationMissedYouId, 1721),
    ];

    /// <summary>
    /// Nothing touches the game or the store when the entry is built; the lambdas only capture the
    /// arguments and run when a test invokes them. The store check asks for the key with value + 1
    /// as the fallback, so a missing key cannot look like a match. For totalCash the sample is 1126
    /// and the fallback 1127: if the group's save never wrote that key, the read gives 1127 and the
    /// check is false. A fixed fallback such as 0 would lose this protection for a field whose
    /// sample happened to be 0.
    /// </summary>
    private static SavedField Int(string key, Action save, Action load, Action<int> set, Func<int> get, int value)
        => new(key, save, load, () => set(value), () => get() == value, () => SaveHelper.LoadInt(key, value + 1) == value, () => SaveHelper.SaveInt(key, value));

    /// <summary>
    /// Compares with ==, so the sample has to come back from the store bit for bit, with no
    /// tolerance for rounding. The samples suit that: .375 is 3/8, which a binary float holds
    /// exactly, and a whole number or a shortened decimal would not match it. The fallback is again
    /// one higher, for example 4.375 for a sample of 3.375. That works only while adding 1 changes
    /// the float; from 16777216 upwards value + 1f can round back to value, and a missing key would
    /// then pass as stored. NaN cannot be a sample either, as it never equals itself.
    /// </summary>
    private static SavedField Float(string key, Action save, Action load, Action<float> set, Func<float> get, float value)
        => new(key, save, load, () => set(value), () => get() == value, () => SaveHelper.LoadFloat(key, value + 1f) == value, () => SaveHelper.SaveFloat(key, value));

    /// <summary>The value checked is the opposite of the record's default, so a load that ignores the key fails.</summary>
    private static SavedField Bool(string key, Action save, Action load, Action<bool> set, Func<bool> get)
    {
        // Null means the sample has not been chosen yet. The variable is captured by the local
        // function below and through it by all four lambdas, so the delegates of one entry agree
        // on one value, while each call of this factory gets a variable of its own. As the entries
        // live in a static list, a choice once made stays for the rest of the process, even when a
        // later test resets the live field or uses the same entry again.
        bool? value = null;
        // The live field is read on the first call only, and the result is kept. Without the cache
        // the check could never succeed: with a field at false, the set step would write true, and
        // the check would then compute !true and compare true with false. With it, the first call
        // settles on true and every later call returns true, whatever the field holds by then.
        // Reading late also means the field is looked at when the entry is first used, not when
        // the list is built, so it should hold its default at that moment.
        bool Value() => value ??= !get();
        // Whichever delegate runs first fixes the sample, so order matters. In a load test the
        // store has to be written before load is called: a field at false gives the sample true,
        // true is stored, and load must turn the field to true. If load ran first, the sample
        // would be the opposite of what had just been loaded, and the live check would fail. The
        // fallback passed to LoadBool is the opposite of the sample, so a key that was never
        // written reads as false here and does not count as stored.
        return new(key, save, load, () => set(Value()), () => get() == Value(), () => SaveHelper.LoadBool(key, !Value()) == Value(), () => SaveHelper.SaveBool(key, Value()));
    }

    /// <summary>
    /// Takes an offset instead of a finished date, because the sample is measured from the game's
    /// clock at the time of use. The same number is added once as days and once as minutes: 55
    /// gives 55 days and 55 minutes from now, and 77 gives 77 days, 1 hour and 17 minutes. The
    /// minutes move the time of day as well as the date, and the differing offsets keep the two
    /// date fields apart. An offset of 0 would make the sample equal to the current time, which a
    /// field could hold for other reasons.
    /// </summary>
    private static SavedField Date(string key, Action save, Action load, Action<DateTime> set, Func<DateTime> get, int daysAhead)
    {
        // Worked out afresh on every call, unlike the cached sample in Bool. Setting or storing
        // the value and checking it later are separate calls, so both must see the same
        // GameClock.Now: a clock that moved by a single tick in between would make the comparison
        // false. The clock therefore has to stand still while an entry is exercised. In return,
        // the list can be built before a test has set its clock, since no time is read until a
        // delegate runs.
        DateTime Value() => GameClock.Now.AddDays(daysAhead).AddMinutes(daysAhead);
        // The fallback is default, which for DateTime is midnight on the first day of year 1, so a
        // missing key cannot be mistaken for a sample lying days ahead of any ordinary clock. Both
        // checks use DateTime's ==, which compares ticks and ignores Kind. The stored form must
        // therefore keep the full tick precision, as one cut to whole seconds would fail whenever
        // the clock has a fraction of a second, while a change between local and unspecified Kind
        // with equal ticks goes unnoticed.
        return new(key, save, load, () => set(Value()), () => get() == Value(), () => SaveHelper.LoadDateTime(key, default) == Value(), () => SaveHelper.SaveDateTime(key, Value()));
    }

    /// <summary>
    /// The live field is compared as an enum, through EqualityComparer because == is not defined
    /// for a bare type parameter, but the store is read and written as an int. A group that saved
    /// the member's name, or a number other than the underlying one, would fail. The fallback is
    /// -1, so no sample may have the underlying value -1, or a missing key would match it. Both
    /// sides convert the present member, so renumbering an enum still passes here although numbers
    /// already saved would then mean other members. Convert.ToInt32 throws for a value outside the
    /// int range.
    /// </summary>
    private static SavedField Enum<T>(string key, Action save, Action load, Action<T> set, Func<T> get, T value) where T : struct, System.Enum
        => new(
            key,
            save,
            load,
            () => set(value),
            () => EqualityComparer<T>.Default.Equals(get(), value),
            () => SaveHelper.LoadInt(key, -1) == Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture),
            () => SaveHelper.SaveInt(key, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture)));
}
