using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Core;

/// <summary>Stateless helpers shared by every part of the game.</summary>
public static partial class Utility
{
    /// <summary>Every scene change after start-up goes through the loading scene, which opens this target.</summary>
    public static void LoadScene(string sceneName)
    {
        Globals.sceneToBeLoaded = sceneName;
        var runtime = Runtime.Current;
        if (runtime == null)
        {
            return;
        }

        if (!runtime.Scenes.IsRegistered(SceneNames.loadingScene))
        {
            runtime.Log.Error("No loading scene is registered; cannot open '" + sceneName + "'.");
            return;
        }

        runtime.Scenes.LoadScene(SceneNames.loadingScene);
    }

    /// <summary>Opens the in-game scene of the selected location and time of day, in silence.</summary>
    public static void StartGame()
    {
        string sceneName = SceneNames.InGame(GameStateManager.location, GameStateManager.timeOfDay);
        AudioManager.StopAllSoundsAndMusic();
        LoadScene(sceneName);
    }
}
