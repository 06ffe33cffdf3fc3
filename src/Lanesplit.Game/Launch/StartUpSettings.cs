using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Services;

namespace Lanesplit.Game.Launch;

/// <summary>What the persistent main object does once when the app starts: every saved value into the records.</summary>
public static class StartUpSettings
{
    /// <summary>
    /// Builds the glove list, keeps the screen awake and loads every saved group; the selected bike is found by its
    /// saved id in <paramref name="bikes"/>. The order matters: the frame cap comes before the settings apply the
    /// quality, the settings pick the quality before anything else reads it, and the gloves load into the list built here.
    /// </summary>
    public static void InitializeSettings(IBikeCatalogue? bikes)
    {
        Globals.BuildGloveOwningList();
        var runtime = Runtime.Current;
        if (runtime != null)
        {
            runtime.Screen.keepAwake = true;
        }

        SaveManager.LoadDesktopSettings();
        SaveManager.LoadSettings();
        SaveManager.LoadControllerStates();
        SaveManager.LoadRideBindings();
        SaveManager.LoadPlayerStats();
        SaveManager.LoadPlayerActions();
        SaveManager.LoadSelectedMotorIndex(bikes);
        SaveManager.LoadSelections();
        SaveManager.LoadLockInfo();
        SaveManager.LoadGloves();
        SaveManager.LoadAdStats();
        SaveManager.LoadTutorials();
        SaveManager.LoadStarterKitTime();
        SaveManager.LoadCashPromTime();
        SaveManager.LoadGoldPromTime();
        SaveManager.LoadBikePromTime();

        // Last, the game-services profile: on the desktop a local guest, named with the localized guest text.
        GameServices.SignInAsGuest();
    }
}
