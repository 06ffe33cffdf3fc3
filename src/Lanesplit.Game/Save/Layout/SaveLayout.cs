using Lanesplit.Engine.Core;
using Lanesplit.Engine.Input;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using C = Lanesplit.Game.Save.SaveConstants;

namespace Lanesplit.Game.Save.Layout;

/// <summary>
/// Every saved value with a fixed key, one line each: key, field, default and, for numbers, the range a load clamps
/// into. Load, save, reset and a first start's defaults all come from these lines; a new saved value is one more line
/// here (and its key in <see cref="SaveConstants"/>). Values under keys built from an id (bikes, gloves, missions)
/// and the player's name have their own code in <see cref="SaveManager"/>.
/// </summary>
public static class SaveLayout
{
    public static readonly SavedGroup Settings = new SavedGroup("Settings", nameof(AudioManager))
        .Bool(C.musicMute, () => ref AudioManager.musicMute, false)
        .Bool(C.sfxMute, () => ref AudioManager.sfxMute, false)
        .Float(C.musicVolume, () => ref AudioManager.musicVolume, AudioManager.DefaultVolume)
        .Float(C.sfxVolume, () => ref AudioManager.sfxVolume, AudioManager.DefaultVolume)
        .Of(nameof(Globals))
        .Bool(C.driveOnLeft, () => ref Globals.driveOnLeft, false)
        .Bool(C.showWeatherEffects, () => ref Globals.showWeatherEffects, true, static () => RunOverrides.showWeatherEffectsToSave)
        .Bool(C.showBloodEffects, () => ref Globals.showBloodEffects, false)
        .Of(nameof(GameStateManager))
        .Int(C.trafficDensityForRelaxMode, () => ref GameStateManager.trafficDensityForRelaxMode, 30, SavedRange.Count)
        .Of(nameof(Globals))
        .Enum(C.speedUnit, () => ref Globals.speedUnit, SpeedUnit.Kmh)
        .Enum(C.graphics, () => ref Globals.graphicsQuality, static () => SaveManager.DefaultGraphicsQuality(Runtime.Current?.Screen.height ?? 720), static () => RunOverrides.qualityToSave);

    public static readonly SavedGroup Controls = new SavedGroup("Controls", nameof(ControllerStates))
        .Enum(C.steeringType, () => ref ControllerStates.steeringType, SteeringType.Tilt)
        .Enum(C.throttleType, () => ref ControllerStates.throttleType, ThrottleType.Manual)
        .Enum(C.gearType, () => ref ControllerStates.gearType, GearType.Auto)
        .Bool(C.detachBrakes, () => ref ControllerStates.detachBrakes, true)
        .Bool(C.invertControls, () => ref ControllerStates.invertControls, false)
        .Float(C.sensitivity, () => ref ControllerStates.sensitivity, 0.5f)
        .Float(C.calibrationOffset, () => ref ControllerStates.calibrationOffset, 0f);

    /// <summary>The desktop comforts: the window, frame cap, view, UI size, HUD colours and the focus pause.</summary>
    public static readonly SavedGroup Desktop = new SavedGroup("Desktop", nameof(DesktopSettings))
        .Enum(C.displayMode, () => ref DesktopSettings.displayMode, DisplayMode.Windowed)
        .Int(C.resolution, () => ref DesktopSettings.resolutionIndex, 0, new SavedRange(0, DesktopSettings.Resolutions.Length - 1))
        .Int(C.frameCap, () => ref DesktopSettings.frameCap, Globals.TargetFrameRate, new SavedRange(0, 1000))
        .Float(C.renderScale, () => ref DesktopSettings.renderScale, 0f, 0f, 1f)
        .Float(C.fieldOfView, () => ref DesktopSettings.fieldOfView, DesktopSettings.DefaultFieldOfView, DesktopSettings.MinFieldOfView, DesktopSettings.MaxFieldOfView)
        .Bool(C.horizonLock, () => ref DesktopSettings.horizonLock, false)
        .Bool(C.reducedMotion, () => ref DesktopSettings.reducedMotion, false)
        .Float(C.uiScale, () => ref DesktopSettings.uiScale, 1f, DesktopSettings.MinUiScale, DesktopSettings.MaxUiScale)
        .Enum(C.hudPalette, () => ref DesktopSettings.hudPalette, HudPalette.Standard)
        .Bool(C.pauseOnFocusLoss, () => ref DesktopSettings.pauseOnFocusLoss, false);

    /// <summary>The ride's keys and gamepad buttons (a button index of -1 is none).</summary>
    public static readonly SavedGroup Bindings = new SavedGroup("Ride bindings", nameof(RideBindings))
        .Enum(C.keySteerLeft, () => ref RideBindings.keys[0], RideBindings.DefaultKeys[0])
        .Enum(C.keySteerRight, () => ref RideBindings.keys[1], RideBindings.DefaultKeys[1])
        .Enum(C.keyThrottle, () => ref RideBindings.keys[2], RideBindings.DefaultKeys[2])
        .Enum(C.keyBrake, () => ref RideBindings.keys[3], RideBindings.DefaultKeys[3])
        .Enum(C.keyGearUp, () => ref RideBindings.keys[4], RideBindings.DefaultKeys[4])
        .Enum(C.keyGearDown, () => ref RideBindings.keys[5], RideBindings.DefaultKeys[5])
        .Enum(C.keyWheelie, () => ref RideBindings.keys[6], RideBindings.DefaultKeys[6])
        .Enum(C.keyHorn, () => ref RideBindings.keys[7], RideBindings.DefaultKeys[7])
        .Enum(C.keyLookLeft, () => ref RideBindings.keys[8], RideBindings.DefaultKeys[8])
        .Enum(C.keyLookRight, () => ref RideBindings.keys[9], RideBindings.DefaultKeys[9])
        .Int(C.buttonSteerLeft, () => ref RideBindings.buttons[0], RideBindings.DefaultButtons[0], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonSteerRight, () => ref RideBindings.buttons[1], RideBindings.DefaultButtons[1], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonThrottle, () => ref RideBindings.buttons[2], RideBindings.DefaultButtons[2], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonBrake, () => ref RideBindings.buttons[3], RideBindings.DefaultButtons[3], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonGearUp, () => ref RideBindings.buttons[4], RideBindings.DefaultButtons[4], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonGearDown, () => ref RideBindings.buttons[5], RideBindings.DefaultButtons[5], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonWheelie, () => ref RideBindings.buttons[6], RideBindings.DefaultButtons[6], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonHorn, () => ref RideBindings.buttons[7], RideBindings.DefaultButtons[7], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonLookLeft, () => ref RideBindings.buttons[8], RideBindings.DefaultButtons[8], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1))
        .Int(C.buttonLookRight, () => ref RideBindings.buttons[9], RideBindings.DefaultButtons[9], new SavedRange(RideBindings.NoButton, GamepadNames.Buttons.Length - 1));

    /// <summary>The wallet, level, records and lifetime statistics (the first-opened time is settled by <see cref="SaveManager.LoadPlayerStats"/>).</summary>
    public static readonly SavedGroup Progress = new SavedGroup("Player progress", nameof(PlayerStats))
        .Int(C.totalCash, () => ref PlayerStats.totalCash, 0, SavedRange.Count)
        .Int(C.totalGold, () => ref PlayerStats.totalGold, 0, SavedRange.Count)
        .Int(C.totalKeys, () => ref PlayerStats.totalKeys, 0, SavedRange.Count)
        .Int(C.extraLifeCount, () => ref PlayerStats.extraLifeCount, 0, SavedRange.Count)
        .Int(C.experience, () => ref PlayerStats.experience, 0, SavedRange.Count)
        .Int(C.level, () => ref PlayerStats.level, 1, SavedRange.Level)
        .Int(C.localMaxScoreEndlessOneWay, () => ref PlayerStats.localMaxScoreEndlessOneWay, 0, SavedRange.Count)
        .Int(C.localMaxScoreEndlessTwoWay, () => ref PlayerStats.localMaxScoreEndlessTwoWay, 0, SavedRange.Count)
        .Int(C.localMaxScoreTimeTrialOneWay, () => ref PlayerStats.localMaxScoreTimeTrialOneWay, 0, SavedRange.Count)
        .Int(C.localMaxScoreTimeTrialTwoWay, () => ref PlayerStats.localMaxScoreTimeTrialTwoWay, 0, SavedRange.Count)
        .Int(C.lifetimeCash, () => ref PlayerStats.lifetimeCash, 0, SavedRange.Count)
        .Int(C.lifetimeGold, () => ref PlayerStats.lifetimeGold, 0, SavedRange.Count)
        .Int(C.lifetimePlayCount, () => ref PlayerStats.lifetimePlayCount, 0, SavedRange.Count)
        .Int(C.lifetimePlayTime, () => ref PlayerStats.lifetimePlayTime, 0, SavedRange.Count)
        .Int(C.lifetimeContinued, () => ref PlayerStats.lifetimeContinued, 0, SavedRange.Count)
        .Float(C.lifetimeDistanceTraveled, () => ref PlayerStats.lifetimeDistanceTraveled, 0f, min: 0f)
        .Float(C.lifetimeOpposingLaneTimer, () => ref PlayerStats.lifetimeOpposingLaneTimer, 0f, min: 0f)
        .Float(C.lifetimeWheelieTimer, () => ref PlayerStats.lifetimeWheelieTimer, 0f, min: 0f)
        .Float(C.lifetimeMaxSpeed, () => ref PlayerStats.lifetimeMaxSpeed, 0f, min: 0f)
        .Int(C.lifetimeCrashes, () => ref PlayerStats.lifetimeCrashes, 0, SavedRange.Count)
        .Int(C.lifetimeOvertakes, () => ref PlayerStats.lifetimeOvertakes, 0, SavedRange.Count)
        .Int(C.lifetimePlayCountAboveBike22, () => ref PlayerStats.lifetimePlayCountAboveBike22, 0, SavedRange.Count);

    public static readonly SavedGroup Terms = new SavedGroup("Terms", nameof(PlayerStats))
        .Bool(C.hasAgreedTerms, () => ref PlayerStats.hasAgreedTerms, false);

    /// <summary>Purchases, one-time front-end actions, delivered bundles and the daily bonus.</summary>
    public static readonly SavedGroup Actions = new SavedGroup("Purchases and actions", nameof(PlayerStats))
        .Bool(C.hasPermanentDoubleCash, () => ref PlayerStats.hasPermanentDoubleCash, false)
        .Bool(C.hasPermanentRemoveAds, () => ref PlayerStats.hasPermanentRemoveAds, false)
        .Bool(C.everRatedMe, () => ref PlayerStats.everRatedMe, false)
        .Bool(C.everClickedRateMeButton, () => ref PlayerStats.everClickedRateMeButton, false)
        .Bool(C.everOpenedProfileMenu, () => ref PlayerStats.everOpenedProfileMenu, false)
        .Bool(C.everOpenedCareerHelpMenu, () => ref PlayerStats.everOpenedCareerHelpMenu, false)
        .Bool(C.everSavedToCloud, () => ref PlayerStats.everSavedToCloud, false)
        .Bool(C.hasReceivedStarterKitRewards, () => ref PlayerStats.hasReceivedStarterKitRewards, false)
        .Bool(C.hasReceivedHolidayKitRewards, () => ref PlayerStats.hasReceivedHolidayKitRewards, false)
        .Bool(C.hasReceivedPremiumKitRewards, () => ref PlayerStats.hasReceivedPremiumKitRewards, false)
        .Bool(C.hasReceivedBestofKitRewards, () => ref PlayerStats.hasReceivedBestofKitRewards, false)
        .Bool(C.hasReceivedCashPromRewards, () => ref PlayerStats.hasReceivedCashPromRewards, false)
        .Bool(C.hasReceivedGoldPromRewards, () => ref PlayerStats.hasReceivedGoldPromRewards, false)
        .Bool(C.hasReceivedBikePromRewards, () => ref PlayerStats.hasReceivedBikePromRewards, false)
        .Date(C.nextDailyBonusTime, () => ref PlayerStats.nextDailyBonusTime, static () => GameClock.TodayAtThree)
        .Int(C.lastTakenDailyBonusDay, () => ref PlayerStats.lastTakenDailyBonusDay, 0, SavedRange.Count);

    /// <summary>The in-game tutorial hints already shown (the impossible-mission hint is shown anew each process).</summary>
    public static readonly SavedGroup Tutorials = new SavedGroup("Tutorials", nameof(PlayerStats))
        .Bool(C.everShownTutorialProfile, () => ref PlayerStats.everShownTutorialProfile, false)
        .Bool(C.everShownTutorialCloud, () => ref PlayerStats.everShownTutorialCloud, false)
        .Bool(C.everShownTutorialStarterKit, () => ref PlayerStats.everShownTutorialStarterKit, false)
        .Bool(C.everShownTutorialCashProm, () => ref PlayerStats.everShownTutorialCashProm, false)
        .Bool(C.everShownTutorialGoldProm, () => ref PlayerStats.everShownTutorialGoldProm, false)
        .Bool(C.everShownTutorialBikeProm, () => ref PlayerStats.everShownTutorialBikeProm, false)
        .Bool(C.everShownTutorialPowerUpgradeOnMission, () => ref PlayerStats.everShownTutorialPowerUpgradeOnMission, false)
        .Bool(C.everShownTutorialCareer, () => ref PlayerStats.everShownTutorialCareer, false)
        .Bool(C.everShownTutorialThrottle, () => ref PlayerStats.everShownTutorialThrottle, false)
        .Bool(C.everShownTutorialBrake, () => ref PlayerStats.everShownTutorialBrake, false)
        .Bool(C.everShownTutorialTimeLeft, () => ref PlayerStats.everShownTutorialTimeLeft, false)
        .Bool(C.everShownTutorialHighSpeed, () => ref PlayerStats.everShownTutorialHighSpeed, false)
        .Bool(C.everShownTutorialWheelie, () => ref PlayerStats.everShownTutorialWheelie, false)
        .Bool(C.everShownTutorialOvertake, () => ref PlayerStats.everShownTutorialOvertake, false);

    // Seconds left of each time-limited store offer, one group each: they are saved at different moments.
    public static readonly SavedGroup StarterKitTime = new SavedGroup("Starter kit offer", nameof(PlayerStats))
        .Float(C.starterKitTime, () => ref PlayerStats.starterKitTime, PlayerStats.OfferDurationSeconds, min: 0f);

    public static readonly SavedGroup CashPromTime = new SavedGroup("Cash offer", nameof(PlayerStats))
        .Float(C.cashPromTime, () => ref PlayerStats.cashPromTime, PlayerStats.OfferDurationSeconds, min: 0f);

    public static readonly SavedGroup GoldPromTime = new SavedGroup("Gold offer", nameof(PlayerStats))
        .Float(C.goldPromTime, () => ref PlayerStats.goldPromTime, PlayerStats.OfferDurationSeconds, min: 0f);

    public static readonly SavedGroup BikePromTime = new SavedGroup("Bike offer", nameof(PlayerStats))
        .Float(C.bikePromTime, () => ref PlayerStats.bikePromTime, PlayerStats.OfferDurationSeconds, min: 0f);

    public static readonly SavedGroup AdStats = new SavedGroup("Rewarded videos", nameof(PlayerStats))
        .Int(C.lifetimeWatchedVideoCount, () => ref PlayerStats.lifetimeWatchedVideoCount, 0, SavedRange.Count)
        .Bool(C.isDailyVideoAwardActive, () => ref PlayerStats.isDailyVideoAwardActive, true)
        .Date(C.timeForNextDailyVideoAward, () => ref PlayerStats.timeForNextDailyVideoAward, static () => GameClock.TodayAtThree)
        .Int(C.gamesPlayedAfterLastAd, () => ref PlayerStats.gamesPlayedAfterLastAd, 0, SavedRange.Count)
        .Int(C.lastPlayCountWhenMoreAppsClicked, () => ref PlayerStats.lastPlayCountWhenMoreAppsClicked, 0, SavedRange.Count);

    /// <summary>The run set-up last chosen in the menu. A first start loads Career on the noon highway.</summary>
    public static readonly SavedGroup Selections = new SavedGroup("Selections", nameof(GameStateManager))
        .Enum(C.lastSelectedGameMode, () => ref GameStateManager.gameMode, GameMode.Career)
        .Enum(C.lastSelectedDifficultyMode, () => ref GameStateManager.difficultyMode, DifficultyMode.OneWay)
        .Enum(C.lastSelectedLocation, () => ref GameStateManager.location, Location.Highway)
        .Enum(C.lastSelectedTimeOfDay, () => ref GameStateManager.timeOfDay, TimeOfDay.Noon);

    /// <summary>Owned game modes, traffic directions and times of day; all locked on a first start.</summary>
    public static readonly SavedGroup Unlocks = new SavedGroup("Unlocks", nameof(LockInfo))
        .Bool(C.endlessOneWayLevelOwned, () => ref LockInfo.endlessOneWayLevelOwned, false)
        .Bool(C.endlessTwoWayLevelOwned, () => ref LockInfo.endlessTwoWayLevelOwned, false)
        .Bool(C.timeTrialOneWayLevelOwned, () => ref LockInfo.timeTrialOneWayLevelOwned, false)
        .Bool(C.timeTrialTwoWayLevelOwned, () => ref LockInfo.timeTrialTwoWayLevelOwned, false)
        .Bool(C.relaxOneWayLevelOwned, () => ref LockInfo.relaxOneWayLevelOwned, false)
        .Bool(C.relaxTwoWayLevelOwned, () => ref LockInfo.relaxTwoWayLevelOwned, false)
        .Bool(C.highwayEveningOwned, () => ref LockInfo.highwayEveningOwned, false)
        .Bool(C.highwayNightOwned, () => ref LockInfo.highwayNightOwned, false)
        .Bool(C.desertNoonOwned, () => ref LockInfo.desertNoonOwned, false)
        .Bool(C.desertEveningOwned, () => ref LockInfo.desertEveningOwned, false)
        .Bool(C.desertNightOwned, () => ref LockInfo.desertNightOwned, false)
        .Bool(C.cityNoonOwned, () => ref LockInfo.cityNoonOwned, false)
        .Bool(C.cityEveningOwned, () => ref LockInfo.cityEveningOwned, false)
        .Bool(C.cityNightOwned, () => ref LockInfo.cityNightOwned, false)
        .Bool(C.winterNoonOwned, () => ref LockInfo.winterNoonOwned, false)
        .Bool(C.winterEveningOwned, () => ref LockInfo.winterEveningOwned, false)
        .Bool(C.winterNightOwned, () => ref LockInfo.winterNightOwned, false);

    public static readonly SavedGroup NotificationIds = new SavedGroup("Notification ids", nameof(Globals))
        .Int(C.notificationDailyBonusId, () => ref Globals.notificationDailyBonusId, Globals.NoNotification, SavedRange.Any)
        .Int(C.notificationGettingRustyId, () => ref Globals.notificationGettingRustyId, Globals.NoNotification, SavedRange.Any)
        .Int(C.notificationMissedYouId, () => ref Globals.notificationMissedYouId, Globals.NoNotification, SavedRange.Any);

    /// <summary>Every group, in the order a start loads them.</summary>
    public static readonly IReadOnlyList<SavedGroup> Groups =
    [
        Settings, Controls, Desktop, Bindings, Progress, Terms, Actions, Tutorials, StarterKitTime, CashPromTime, GoldPromTime, BikePromTime,
        AdStats, Selections, Unlocks, NotificationIds,
    ];
}
