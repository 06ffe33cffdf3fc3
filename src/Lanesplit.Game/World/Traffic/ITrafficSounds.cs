using System.Numerics;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The sounds traffic and the chase ask the audio side for. Whoever builds the traffic hands it in
/// (<see cref="TrafficManager.sounds"/>); traffic nobody equips is silent.
/// </summary>
public interface ITrafficSounds
{
    /// <summary>The rush of a vehicle passed closely, from where it is.</summary>
    void PlayTrafficPass(Vector3 position);

    /// <summary>A blow landing in the police chase: a kick on a police rider, a baton on the rider.</summary>
    void PlayHit();
}
