using Lanesplit.Engine.Randomness;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// By day, once per activation, an oncoming driver may flash its headlights at a rider coming at it in its lane:
/// one of four patterns, or (two times in three) none. A part of the vehicle's <see cref="TrafficMover"/>.
/// </summary>
internal sealed class HeadlightFlash(TrafficLights lights, TrafficMover vehicle)
{
    /// <summary>An oncoming driver flashes at a rider coming at it in its lane between these distances ahead.</summary>
    public const float NearDistance = 40f;

    public const float FarDistance = 74f;

    /// <summary>Draws in [0, Draws): the first <see cref="Patterns"/>.Length give a flash, the rest nothing.</summary>
    public const int Draws = 12;

    /// <summary>
    /// The flash patterns: seconds on, off, on … ending with the lights off. Played by the frame clock rather than a
    /// routine, so a flash allocates nothing.
    /// </summary>
    private static readonly float[][] Patterns =
    [
        [0.65f],
        [0.3f, 0.1f, 0.6f],
        [0.3f, 0.1f, 0.3f, 0.1f, 0.6f],
        [0.5f, 0.15f, 0.6f],
    ];

    /// <summary>The pattern being played, or −1.</summary>
    private int _pattern = -1;

    private int _phase;

    private float _timer;

    /// <summary>True when the rider is in the flashing window ahead of an oncoming vehicle in its lane.</summary>
    public static bool IsInReach(float dz) => NearDistance < dz && dz < FarDistance;

    /// <summary>Picks one of the four flash patterns, or none at all.</summary>
    public void Start(RandomStream cosmetic)
    {
        int pattern = cosmetic.Range(0, Draws);
        if (pattern >= Patterns.Length)
        {
            return;
        }

        _pattern = pattern;
        _phase = 0;
        _timer = 0f;
        lights.SetHeadlights(true);
    }

    /// <summary>Advances a flash by a frame; a vehicle taken off the road stops it without touching the lights.</summary>
    public void Play(float dt)
    {
        if (_pattern < 0)
        {
            return;
        }

        if (!vehicle.isActive)
        {
            _pattern = -1;
            return;
        }

        var phases = Patterns[_pattern];
        _timer += dt;
        while (_pattern >= 0 && _timer >= phases[_phase])
        {
            _timer -= phases[_phase];
            _phase++;
            if (_phase >= phases.Length)
            {
                _pattern = -1;
                lights.SetHeadlights(false);
            }
            else
            {
                // Even phases are on, odd ones off.
                lights.SetHeadlights(_phase % 2 == 0);
            }
        }
    }

    public void Stop() => _pattern = -1;
}
