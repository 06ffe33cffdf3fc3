using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Audio;

/// <summary>
/// The game's sound settings and the bus-wide actions the rest of the game asks for (stop, fade out, fade in),
/// over the engine's mixer. The volumes are the player's settings; fades go down to silence and back up to them.
/// The sounds themselves are in the other parts of this class, once <see cref="Initialize"/> has run.
/// </summary>
public static partial class AudioManager
{
    public const float DefaultVolume = 0.7f;

    /// <summary>Length of every bus fade, in seconds of mixed audio (so a pause does not stop it).</summary>
    public const float FadeSeconds = 0.5f;

    public static bool musicMute;
    public static bool sfxMute;
    public static float musicVolume;
    public static float sfxVolume;

    /// <summary>The sound settings, one line each; the save loads them first of the settings.</summary>
    public static readonly SavedGroup Settings = new SavedGroup("Settings", nameof(AudioManager))
        .Bool(SaveConstants.musicMute, static () => ref musicMute, false)
        .Bool(SaveConstants.sfxMute, static () => ref sfxMute, false)
        .Float(SaveConstants.musicVolume, static () => ref musicVolume, DefaultVolume)
        .Float(SaveConstants.sfxVolume, static () => ref sfxVolume, DefaultVolume);

    static AudioManager() => ResetToDefaults();

    private static AudioMixer? Mixer => Runtime.Current?.Audio;

    /// <summary>Puts the mute flags and volumes on the mixer's buses (after loading or changing the settings).</summary>
    public static void ApplySettings() => ApplySettings(Mixer);

    /// <summary>Silences everything at once; the buses go back to their set volumes for what plays next.</summary>
    public static void StopAllSoundsAndMusic()
    {
        var mixer = Mixer;
        if (mixer == null)
        {
            return;
        }

        mixer.StopAll();
        Current?.OnAllStopped();
        ApplySettings(mixer);
    }

    public static void FadeOutMusic() => Mixer?.Music.FadeTo(0f, FadeSeconds);

    public static void FadeInMusic() => Mixer?.Music.FadeTo(musicVolume, FadeSeconds);

    public static void FadeOutEffects() => Mixer?.Effects.FadeTo(0f, FadeSeconds);

    public static void FadeInEffects() => Mixer?.Effects.FadeTo(sfxVolume, FadeSeconds);

    public static void ResetToDefaults() => Settings.Reset();

    private static void ApplySettings(AudioMixer? mixer)
    {
        if (mixer == null)
        {
            return;
        }

        mixer.Music.Muted = musicMute;
        mixer.Effects.Muted = sfxMute;
        mixer.Music.Volume = musicVolume;
        mixer.Effects.Volume = sfxVolume;
        mixer.Ui.Muted = sfxMute;
        mixer.Ui.Volume = sfxVolume;
    }
}
