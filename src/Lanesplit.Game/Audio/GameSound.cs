namespace Lanesplit.Game.Audio;

/// <summary>The synthesised effects (horns are per <see cref="Core.HornType"/> in <see cref="SoundBank.Horn"/>).</summary>
public enum GameSound
{
    Impact,
    Crash,
    Coin,
    TrafficPass,
    MetalScrape,
    Rain,
    ClockTick,
    ButtonClick,
    Purchase,
    LevelUp,
    WheelieEnd,
    BikeHorn,
    Thunder,
    Wind,
    TyreRoar,
    Snow,
    CarEngine,
    DieselEngine,
    CloseCall,
    OffRoadRumble,
}
