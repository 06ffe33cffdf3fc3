namespace Lanesplit.Game.Bike;

/// <summary>
/// The outside services a bike calls: its sound effects, engine voices, haptics and advertising. Whoever builds the
/// run hands them to the bike (<see cref="MotorMover.services"/>); a bike nobody equips rides with the silent set.
/// Never null inside, so the bike calls them without checks.
/// </summary>
public sealed class BikeServices(IBikeSoundEffects? effects = null, IEngineSoundFactory? engineSounds = null, IHaptics? haptics = null, IAdPlacements? ads = null)
{
    /// <summary>No sound, no haptics, no ads: a bike in a test or a scene without the game's audio.</summary>
    public static readonly BikeServices Silent = new();

    public IBikeSoundEffects effects { get; } = effects ?? SilentBikeSoundEffects.Instance;

    /// <summary>Null when nothing can make engine voices; the bike then rides silently.</summary>
    public IEngineSoundFactory? engineSounds { get; } = engineSounds;

    public IHaptics haptics { get; } = haptics ?? NoHaptics.Instance;

    public IAdPlacements ads { get; } = ads ?? NoAdPlacements.Instance;
}
