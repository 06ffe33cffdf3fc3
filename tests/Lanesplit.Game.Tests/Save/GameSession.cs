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

    public static void SaveEverything() => SaveManager.SaveEveryGroup();
}
