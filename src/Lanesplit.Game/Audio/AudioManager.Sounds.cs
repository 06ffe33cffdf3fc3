using System.Numerics;
using Lanesplit.Engine.Audio;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Audio;

/// <summary>
/// What the menus and the HUD call to be heard; the bike, the traffic, the chase and the weather play through what
/// their builders hand them instead (<see cref="BikeServices"/>, <see cref="TrafficSounds"/>, <see cref="WeatherSounds"/>).
/// Before <see cref="Initialize"/> every call does nothing.
/// </summary>
public static partial class AudioManager
{
    public static void PlayButtonClick() => Current?.Play(GameSound.ButtonClick);

    /// <summary>The count-down clock's tick (the last seconds of a timed run).</summary>
    public static void PlayClockTick() => Current?.Play(GameSound.ClockTick);

    public static void PlayCoin() => Current?.Play(GameSound.Coin);

    public static void PlayPurchase() => Current?.Play(GameSound.Purchase);

    public static void PlayLevelUp() => Current?.Play(GameSound.LevelUp);

    public static VoiceHandle PlaySound(GameSound sound, float volume = 1f, float pitch = 1f)
        => Current?.Play(sound, volume, pitch) ?? VoiceHandle.None;

    public static VoiceHandle PlayHorn(HornType type) => Current?.PlayHorn(type) ?? VoiceHandle.None;

    /// <summary>A horn from a vehicle at <paramref name="position"/>, heard from the camera.</summary>
    public static VoiceHandle PlayHornAt(HornType type, Vector3 position) => Current?.PlayHornAt(type, position) ?? VoiceHandle.None;

    /// <summary>A vehicle rushing past; move the returned voice with <see cref="MoveSound"/> as the vehicle moves.</summary>
    public static VoiceHandle PlayTrafficPass(Vector3 position, float volume = 1f)
        => Current?.PlayTrafficPass(position, volume) ?? VoiceHandle.None;

    /// <summary>The close-call sting, a step higher for each close call of the combo, from the side the vehicle passed.</summary>
    public static VoiceHandle PlayCloseCall(int combo, bool isLeft) => Current?.PlayCloseCall(combo, isLeft) ?? VoiceHandle.None;

    public static void MoveSound(VoiceHandle voice, Vector3 position) => Current?.Mixer.SetPosition(voice, position);

    public static void StopSound(VoiceHandle voice) => Current?.Mixer.Stop(voice);

    /// <summary>Fades the track in (cross-fading from the one playing); nothing when it already plays.</summary>
    public static void PlayMusic(MusicTrack track, float fadeSeconds = FadeSeconds) => Current?.PlayMusic(track, fadeSeconds);

    public static void StopMusic(float fadeSeconds = FadeSeconds) => Current?.StopMusic(fadeSeconds);

    /// <summary>Entering (true) or leaving (false) a tunnel: the reverb eases in or out.</summary>
    public static void SetTunnelReverb(bool inTunnel) => Current?.SetTunnelReverb(inTunnel);

    /// <summary>Thunder from a strike <paramref name="distance01"/> away: 0 overhead (a loud crack), 1 far off (a soft roll).</summary>
    public static VoiceHandle PlayThunder(float distance01) => Current?.PlayThunder(distance01) ?? VoiceHandle.None;

    public static void SetScraping(bool scraping) => Current?.SetScraping(scraping);

    public static void StartRain() => Current?.StartRain();

    public static void StopRain() => Current?.StopRain();
}
