using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

/// <summary>The effects of a bike with no audio behind it.</summary>
public sealed class SilentBikeSoundEffects : IBikeSoundEffects
{
    public static readonly SilentBikeSoundEffects Instance = new();

    private SilentBikeSoundEffects()
    {
    }

    public void PlayImpact()
    {
    }

    public void PlayCrash()
    {
    }

    public void PlayCoin()
    {
    }

    public void PlayWheelieEnd()
    {
    }

    public void PlayHorn(HornType hornType)
    {
    }

    public void StartBikeHorn()
    {
    }

    public void StopBikeHorn()
    {
    }

    public void SetScraping(bool scraping)
    {
    }

    public void SetRumbling(bool rumbling)
    {
    }

    public void StartRain()
    {
    }

    public void SetTunnelReverb(bool inTunnel)
    {
    }

    /// <summary>Nothing to mute: the engine keeps its own volume, which no one hears.</summary>
    public bool EffectsMuted => false;
}
