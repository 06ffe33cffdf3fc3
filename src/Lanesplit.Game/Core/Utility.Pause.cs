using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Core;

public static partial class Utility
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

    /// <summary>True while paused: the pause scale is below the threshold though not exactly 0.</summary>
    public static bool IsGamePaused()
    {
        var runtime = Runtime.Current;
        return runtime != null && runtime.Time.timeScale < 0.1f;
    }
}
