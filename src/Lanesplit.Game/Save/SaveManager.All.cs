namespace Lanesplit.Game.Save;

public static partial class SaveManager
{
    /// <summary>Every saved group at once (not flushed): for a full backup of the state and for measuring.</summary>
    public static void SaveEveryGroup()
    {
        SaveLanguage();
        SaveSettings();
        SaveControllerStates();
        SavePlayerStats();
        SavePlayerTerms();
        SavePlayerActions();
        SaveTutorials();
        SaveStarterKitTime();
        SaveCashPromTime();
        SaveGoldPromTime();
        SaveBikePromTime();
        SaveAdStats();
        SaveSelections();
        SaveLockInfo();
        SaveSelectedMotorIndex();
        SaveAllMotorStats();
        SaveGloves();
        SaveMissions();
        SaveNamePlayer();
        SaveNotificationIds();
    }
}
