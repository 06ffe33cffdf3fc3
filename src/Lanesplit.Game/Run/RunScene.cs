using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Run;

/// <summary>Opening a run's scene from the menu or the end of a run.</summary>
public static class RunScene
{
    /// <summary>Opens the in-game scene of the selected location and time of day, through the loading scene, in silence.</summary>
    public static void StartGame()
    {
        string sceneName = SceneNames.InGame(GameStateManager.location, GameStateManager.timeOfDay);
        AudioManager.StopAllSoundsAndMusic();
        Utility.LoadScene(sceneName);
    }
}
