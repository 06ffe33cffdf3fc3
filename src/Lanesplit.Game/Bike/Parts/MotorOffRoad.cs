using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike.Parts;

/// <summary>
/// Riding off the asphalt. A border hit cuts the drive until the bike is back well inside the road (the hit re-arms),
/// so the speed sinks towards the lowest riding speed of 20 km/h. That rule stays; this part makes it felt and
/// explained: while it holds the tyres rumble and the view shudders, and the first times in a run the HUD says why
/// the throttle does nothing.
/// </summary>
public sealed class MotorOffRoad
{
    /// <summary>How many times a run the hint is given.</summary>
    public const int HintTimesPerRun = 2;

    private readonly MotorMover _bike;
    private bool _wasDisarmed;

    internal MotorOffRoad(MotorMover bike) => _bike = bike;

    /// <summary>True while the drive is cut by a border hit and the rider is still on the road's edge.</summary>
    public bool isOffAsphalt { get; private set; }

    /// <summary>How often the bike left the asphalt in this run.</summary>
    public int timesOffAsphalt { get; private set; }

    /// <summary>Every frame after the borders: the rumble follows the state, and leaving the asphalt gives the hint.</summary>
    public void Step()
    {
        // Counted on the border hit itself, so a pause in between does not count it twice.
        bool disarmed = !_bike.canPlayHit && !_bike.isCrashed;
        if (disarmed && !_wasDisarmed)
        {
            timesOffAsphalt++;
            _bike.Hints?.ShowHint(RideHintTexts.OffAsphalt, HintTimesPerRun);
        }

        _wasDisarmed = disarmed;
        isOffAsphalt = disarmed && GameStateManager.gameState == GameState.Running;
        _bike.services.effects.SetRumbling(isOffAsphalt);
    }

    /// <summary>A crash or the end of the run: the rumble stops at once.</summary>
    public void Stop()
    {
        isOffAsphalt = false;
        _wasDisarmed = false;
        _bike.services.effects.SetRumbling(false);
    }
}
