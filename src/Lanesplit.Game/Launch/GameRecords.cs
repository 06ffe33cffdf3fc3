using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Run;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Launch;

/// <summary>All of the game's static state at once: for a "reset game data" and for tests.</summary>
public static class GameRecords
{
    /// <summary>
    /// Every static record back to its process-start value. The clock source is wiring, not state, and stays as it is.
    /// </summary>
    public static void ResetAllToDefaults()
    {
        GameStateManager.ResetToDefaults();
        Globals.ResetToDefaults();
        MenuGlobals.ResetToDefaults();
        ControllerStates.ResetToDefaults();
        DesktopSettings.ResetToDefaults();
        RideBindings.ResetToDefaults();
        PlayerStats.ResetToDefaults();
        LockInfo.ResetToDefaults();
        GameLanguage.ResetToDefaults();
        LanguageHelper.ResetToDefaults();
        AudioManager.ResetToDefaults();
        MotorManager.ResetToDefaults();
        GameServices.ResetToDefaults();
        RunOverrides.ResetToDefaults();
        SaveStatus.ResetToDefaults();
        GamePause.hasFadeOutMusic = false;
    }
}
