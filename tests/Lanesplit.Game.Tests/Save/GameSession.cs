using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;

namespace Lanesplit.Game.Tests.Save;

/// <summary>What a start of the game loads, and every group the game saves, in one call each, on the given catalogues.</summary>
internal static class GameSession
{
    /// <summary>The loads of a start, in the game's order: logo scene, main object, then the catalogues.</summary>
    public static void StartUp(IBikeCatalogue? bikes, IMissionProgress? missions)
    {
        SaveManager.LoadLanguage();
        SaveManager.LoadPlayerTerms();
        SaveManager.LoadNamePlayer();
        StartUpSettings.InitializeSettings(bikes);
        SaveManager.LoadMissions(missions);
        SaveManager.LoadMotorStats(bikes);
    }

    public static void SaveEverything(IBikeCatalogue? bikes, IMissionProgress? missions) => SaveManager.SaveEveryGroup(bikes, missions);
}
