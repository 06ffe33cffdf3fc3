using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Bike;

/// <summary>
/// Makes the engine voice for a bike's sound event, attached to the listener (the main camera). The audio side
/// registers one in <see cref="BikeServices.engineSounds"/>; without one the bike rides silently.
/// </summary>
public interface IEngineSoundFactory
{
    /// <summary>The voice for <paramref name="eventName"/>, or null when no bike sound has that event name.</summary>
    IEngineSound? CreateEngineSound(string eventName, Transform? listener);
}
