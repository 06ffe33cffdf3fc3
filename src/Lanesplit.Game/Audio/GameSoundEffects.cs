using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Audio;

/// <summary>The bike's effects (<see cref="BikeServices.effects"/> once audio is set up), played by <see cref="GameAudio"/>.</summary>
public sealed class GameSoundEffects : IBikeSoundEffects
{
    private readonly GameAudio _audio;

    public GameSoundEffects(GameAudio audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        _audio = audio;
    }

    public void PlayImpact() => _audio.PlayImpact();

    public void PlayCrash() => _audio.Play(GameSound.Crash);

    public void PlayCoin() => _audio.Play(GameSound.Coin);

    public void PlayWheelieEnd() => _audio.Play(GameSound.WheelieEnd);

    public void PlayHorn(HornType hornType) => _audio.PlayHorn(hornType);

    public void StartBikeHorn() => _audio.StartBikeHorn();

    public void StopBikeHorn() => _audio.StopBikeHorn();

    public void SetScraping(bool scraping) => _audio.SetScraping(scraping);

    public void SetRumbling(bool rumbling) => _audio.SetRumbling(rumbling);

    public void StartRain() => _audio.StartRain();

    public void SetTunnelReverb(bool inTunnel) => _audio.SetTunnelReverb(inTunnel);

    /// <summary>The player's setting, not the bus: the engine falls silent with it whether or not the mixer has it yet.</summary>
    public bool EffectsMuted => AudioManager.sfxMute;
}
