using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Run;

/// <summary>
/// Pausing and resuming the game with its sound: the time scale and the fades of music and effects together. Whether
/// the game is paused is asked of <see cref="Utility.IsGamePaused"/>, which needs no sound.
/// </summary>
public static class GamePause
{
    /// <summary>Whether the last pause also faded the music out, so the resume fades it back in.</summary>
    public static bool hasFadeOutMusic;

    /// <summary>
    /// Pauses by time scale. The scale is tiny rather than 0 so that scaled timers stay well defined; physics steps
    /// stop, real-time routines and the menus keep going.
    /// </summary>
    public static void PauseGame(bool fadeOutMusic)
    {
        var runtime = Runtime.Current;
        if (runtime != null)
        {
            runtime.Time.timeScale = TimeState.PauseScale;
        }

        hasFadeOutMusic = fadeOutMusic;
        if (fadeOutMusic)
        {
            AudioManager.FadeOutMusic();
        }

        AudioManager.FadeOutEffects();
    }

    public static void ResumeGame()
    {
        var runtime = Runtime.Current;
        if (runtime != null)
        {
            runtime.Time.timeScale = 1f;
        }

        if (hasFadeOutMusic)
        {
            AudioManager.FadeInMusic();
            hasFadeOutMusic = false;
        }

        AudioManager.FadeInEffects();
    }
}
