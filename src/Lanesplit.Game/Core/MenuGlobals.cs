namespace Lanesplit.Game.Core;

/// <summary>State of the front-end menus: the page shown, open panels and tutorial bubbles, and the input block.</summary>
public static class MenuGlobals
{
    /// <summary>Seconds a menu panel animation lasts, and so how long it blocks the buttons.</summary>
    public static float animationDuration;

    /// <summary>Seconds between staggered panel animations.</summary>
    public static float animationDelay;

    /// <summary>Full width of an upgrade bar in the garage.</summary>
    public static float garageUiBarSize;

    public static MenuMode menuMode;

    /// <summary>Bike the garage shows first after a bike was unlocked in a run.</summary>
    public static int bikeIdToBeShown;

    /// <summary>Seconds left of the current input block.</summary>
    public static float animationTimer;

    /// <summary>False while a menu animation blocks input.</summary>
    public static bool isButtonsReady;

    /// <summary>True while the menu's opening screen waits for a touch.</summary>
    public static bool isOnStartingScreen;

    // Run set-up choices offered, pages to open on the next visit, modal dimming layers.
    public static bool isDifficultyModeAvailable;
    public static bool isTimeOfDayAvailable;
    public static bool willOpenCareerMenu;
    public static bool willOpenGarageMenu;
    public static bool isModalBackgroundLevel1Active;
    public static bool isModalBackgroundLevel2Active;
    public static bool isModalBackgroundLevel3Active;
    public static bool hasShownStartScreen;

    // Open menu panels.
    public static bool isPaintActive;
    public static bool isPaintPreviewActive;
    public static bool isUpgradeActive;
    public static bool isGlovesActive;
    public static bool isDecalsActive;
    public static bool isGarageActive;
    public static bool isShareScreenActive;
    public static bool isSettingsActive;
    public static bool isAdvancedActive;
    public static bool isStoreActive;
    public static bool isControlsActive;
    public static bool isCalibrationActive;
    public static bool isTrafficDensityActive;
    public static bool isFreeCashPanelActive;
    public static bool isStartingKitPanelActive;
    public static bool isCashPromPanelActive;
    public static bool isGoldPromPanelActive;
    public static bool isBikePromPanelActive;
    public static bool isProfileActive;
    public static bool isCareerHelpActive;
    public static bool isDailyBonusActive;
    public static bool isExitPanelActive;

    // Open menu tutorial bubbles.
    public static bool isTutorialPowerUpgradeOnMissionActive;
    public static bool isTutorialImpossibleMissionActive;
    public static bool isTutorialCareerActive;
    public static bool isTutorialStarterKitActive;
    public static bool isTutorialCashPromActive;
    public static bool isTutorialGoldPromActive;
    public static bool isTutorialBikePromActive;
    public static bool isTutorialProfileActive;
    public static bool isTutorialCloudActive;

    // Store offers the player has opened in this process.
    public static bool hasClickedStarterKitButton;
    public static bool hasClickedCashPromButton;
    public static bool hasClickedGoldPromButton;
    public static bool hasClickedBikePromButton;

    static MenuGlobals() => ResetToDefaults();

    /// <summary>Blocks the buttons for one panel animation; the main object counts the timer down.</summary>
    public static void BlockButtons()
    {
        isButtonsReady = false;
        animationTimer = animationDuration;
    }

    public static void UnblockButtons() => isButtonsReady = true;

    /// <summary>Every menu button handler returns at once while this is false.</summary>
    public static bool IsButtonsReady() => isButtonsReady;

    /// <summary>True while any modal dimming layer is shown (the menu camera then stays still).</summary>
    public static bool IsAnyModalBackgroundActive()
        => isModalBackgroundLevel1Active || isModalBackgroundLevel2Active || isModalBackgroundLevel3Active;

    public static void ResetToDefaults()
    {
        animationDuration = 0.3f;
        animationDelay = 0.1f;
        garageUiBarSize = 216f;
        menuMode = MenuMode.Garage;
        bikeIdToBeShown = 1;
        animationTimer = 0f;
        isButtonsReady = true;
        isOnStartingScreen = true;
        isDifficultyModeAvailable = false;
        isTimeOfDayAvailable = false;
        willOpenCareerMenu = false;
        willOpenGarageMenu = false;
        isModalBackgroundLevel1Active = false;
        isModalBackgroundLevel2Active = false;
        isModalBackgroundLevel3Active = false;
        hasShownStartScreen = false;
        isPaintActive = false;
        isPaintPreviewActive = false;
        isUpgradeActive = false;
        isGlovesActive = false;
        isDecalsActive = false;
        isGarageActive = false;
        isShareScreenActive = false;
        isSettingsActive = false;
        isAdvancedActive = false;
        isStoreActive = false;
        isControlsActive = false;
        isCalibrationActive = false;
        isTrafficDensityActive = false;
        isFreeCashPanelActive = false;
        isStartingKitPanelActive = false;
        isCashPromPanelActive = false;
        isGoldPromPanelActive = false;
        isBikePromPanelActive = false;
        isProfileActive = false;
        isCareerHelpActive = false;
        isDailyBonusActive = false;
        isExitPanelActive = false;
        isTutorialPowerUpgradeOnMissionActive = false;
        isTutorialImpossibleMissionActive = false;
        isTutorialCareerActive = false;
        isTutorialStarterKitActive = false;
        isTutorialCashPromActive = false;
        isTutorialGoldPromActive = false;
        isTutorialBikePromActive = false;
        isTutorialProfileActive = false;
        isTutorialCloudActive = false;
        hasClickedStarterKitButton = false;
        hasClickedCashPromButton = false;
        hasClickedGoldPromButton = false;
        hasClickedBikePromButton = false;
    }
}
