using Lanesplit.Engine.Audio;

namespace Lanesplit.Game.Audio;

/// <summary>
/// What the menus and the HUD call to be heard; the bike, the traffic, the chase and the weather play through what
/// their builders hand them instead (<see cref="BikeServices"/>, <see cref="TrafficSounds"/>, <see cref="WeatherSounds"/>).
/// Before <see cref="Initialize"/> every call does nothing.
/// </summary>
public static partial class AudioManager
{
    public static void PlayButtonClick() => Current?.Play(GameSound.ButtonClick);

    public static void PlayCoin() => Current?.Play(GameSound.Coin);

    public static void PlayPurchase() => Current?.Play(GameSound.Purchase);

    public static void PlayLevelUp() => Current?.Play(GameSound.LevelUp);

    public static VoiceHandle PlaySound(GameSound sound, float volume = 1f, float pitch = 1f)
        => Current?.Play(sound, volume, pitch) ?? VoiceHandle.None;

    /// <summary>The close-call sting, a step higher for each close call of the combo, from the side the vehicle passed.</summary>
    public static VoiceHandle PlayCloseCall(int combo, bool isLeft) => Current?.PlayCloseCall(combo, isLeft) ?? VoiceHandle.None;

    /// <summary>Fades the track in (cross-fading from the one playing); nothing when it already plays.</summary>
    public static void PlayMusic(MusicTrack track, float fadeSeconds = FadeSeconds) => Current?.PlayMusic(track, fadeSeconds);

    public static void StopMusic(float fadeSeconds = FadeSeconds) => Current?.StopMusic(fadeSeconds);
}
