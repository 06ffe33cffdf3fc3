using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

/// <summary>The one-shot and looped effects the bike asks the audio side for.</summary>
public interface IBikeSoundEffects
{
    void PlayImpact();

    void PlayCrash();

    void PlayCoin();

    void PlayWheelieEnd();

    /// <summary>A traffic vehicle's horn answering a bump.</summary>
    void PlayHorn(HornType hornType);

    void StartBikeHorn();

    void StopBikeHorn();

    /// <summary>The metal-scrape loop along a border; asked for every frame, so repeated calls must be cheap.</summary>
    void SetScraping(bool scraping);

    /// <summary>The tyres' rumble off the asphalt; asked for every frame, like <see cref="SetScraping"/>.</summary>
    void SetRumbling(bool rumbling);

    void StartRain();

    /// <summary>Entering (true) or leaving (false) a tunnel: the reverb eases in or out.</summary>
    void SetTunnelReverb(bool inTunnel);

    /// <summary>
    /// True while the player has the effects muted. Asked every frame, so muting mid-ride silences a running engine
    /// voice at once.
    /// </summary>
    bool EffectsMuted { get; }
}
