namespace Lanesplit.Game.Bike;

/// <summary>
/// The app-wide services the bike calls, each a do-nothing default until the audio, haptics and advertising modules
/// put theirs in. Never null, so the bike calls them without checks.
/// </summary>
public static class BikeServices
{
    public static IBikeSoundEffects effects = SilentBikeSoundEffects.Instance;

    /// <summary>Null until the audio side can make engine voices.</summary>
    public static IEngineSoundFactory? engineSounds;

    public static IHaptics haptics = NoHaptics.Instance;

    public static IAdPlacements ads = NoAdPlacements.Instance;

    public static void ResetToDefaults()
    {
        effects = SilentBikeSoundEffects.Instance;
        engineSounds = null;
        haptics = NoHaptics.Instance;
        ads = NoAdPlacements.Instance;
    }
}
