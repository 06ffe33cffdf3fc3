using Lanesplit.Game.Core;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Tests.Save;

/// <summary>What a start of the game loads, and every group the game saves, in one call each.</summary>
internal static class GameSession
{
    /// <summary>The loads of a start, in the game's order: logo scene, main object, then the catalogues.</summary>
    public static void StartUp()
    {
        SaveManager.LoadLanguage();
        SaveManager.LoadPlayerTerms();
        SaveManager.LoadNamePlayer();
        Globals.InitializeSettings();
        SaveManager.LoadMissions();
        SaveManager.LoadMotorStats();
    }

    public static void SaveEverything()
    {
        SaveManager.SaveLanguage();
        SaveManager.SaveSettings();
        SaveManager.SaveControllerStates();
        SaveManager.SavePlayerStats();
        SaveManager.SavePlayerTerms();
        SaveManager.SavePlayerActions();
        SaveManager.SaveTutorials();
        SaveManager.SaveStarterKitTime();
        SaveManager.SaveCashPromTime();
        SaveManager.SaveGoldPromTime();
        SaveManager.SaveBikePromTime();
        SaveManager.SaveAdStats();
        SaveManager.SaveSelections();
        SaveManager.SaveLockInfo();
        SaveManager.SaveSelectedMotorIndex();
        SaveManager.SaveAllMotorStats();
        SaveManager.SaveGloves();
        SaveManager.SaveMissions();
        SaveManager.SaveNamePlayer();
        SaveManager.SaveNotificationIds();
    }
}
