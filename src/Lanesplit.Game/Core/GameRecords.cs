using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Core;

/// <summary>All of the game's static state at once: for a "reset game data" and for tests.</summary>
public static class GameRecords
{
    /// <summary>
    /// Every static record back to its process-start value. The registered catalogues and the clock source are
    /// wiring, not state, and stay as they are.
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
        Localization.LanguageHelper.ResetToDefaults();
        AudioManager.ResetToDefaults();
        MotorManager.ResetToDefaults();
        Services.GameServices.ResetToDefaults();
        RunOverrides.ResetToDefaults();
        Save.SaveStatus.ResetToDefaults();
        Utility.hasFadeOutMusic = false;
    }
}
