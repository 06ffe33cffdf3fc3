using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Audio;

/// <summary>
/// The run the ride's sound follows: the run controller of a run's scene. <see cref="AudioDirector"/> finds it by this
/// interface, as the bike finds its run; while the scenes hold none, the ride's layers rest.
/// </summary>
public interface IRideSoundSource
{
    /// <summary>The bike being ridden; null before it is spawned.</summary>
    MotorMover? ridingBike { get; }
}
