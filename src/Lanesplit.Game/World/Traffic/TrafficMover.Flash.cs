namespace Lanesplit.Game.World.Traffic;

public sealed partial class TrafficMover
{
    /// <summary>An oncoming driver flashes at a rider coming at it in its lane between these distances ahead.</summary>
    public const float FlashNearDistance = 40f;

    public const float FlashFarDistance = 74f;

    /// <summary>Draws in [0, FlashDraws): the first <see cref="FlashPatterns"/>.Length give a flash, the rest nothing.</summary>
    public const int FlashDraws = 12;

    /// <summary>
    /// The flash patterns: seconds on, off, on … ending with the lights off. Played by the frame clock rather than a
    /// routine, so a flash allocates nothing.
    /// </summary>
    private static readonly float[][] FlashPatterns =
    [
        [0.65f],
        [0.3f, 0.1f, 0.6f],
        [0.3f, 0.1f, 0.3f, 0.1f, 0.6f],
        [0.5f, 0.15f, 0.6f],
    ];

    /// <summary>The pattern being played, or −1.</summary>
    private int _flashPattern = -1;

    private int _flashPhase;

    private float _flashTimer;

    /// <summary>By day, once per activation, an oncoming vehicle may flash its headlights at a rider in its lane.</summary>
    private void CheckHeadlightFlash(ITrafficRider bike, float dz)
    {
        if (!IsNoon || hasDoneSelector || !isOnOppositeLane || !bike.isOnOppositeLane
            || !(FlashNearDistance < dz && dz < FlashFarDistance) || laneId != bike.laneId)
        {
            return;
        }

        hasDoneSelector = true;
        StartSelector();
    }

    /// <summary>Picks one of the four flash patterns, or (two times in three) none at all.</summary>
    private void StartSelector()
    {
        int pattern = runtime.Random.Cosmetic.Range(0, FlashDraws);
        if (pattern >= FlashPatterns.Length)
        {
            return;
        }

        _flashPattern = pattern;
        _flashPhase = 0;
        _flashTimer = 0f;
        SetHeadlights(true);
    }

    /// <summary>Advances a flash by a frame; a vehicle taken off the road stops it without touching the lights.</summary>
    private void PlayFlash(float dt)
    {
        if (_flashPattern < 0)
        {
            return;
        }

        if (!isActive)
        {
            _flashPattern = -1;
            return;
        }

        var phases = FlashPatterns[_flashPattern];
        _flashTimer += dt;
        while (_flashPattern >= 0 && _flashTimer >= phases[_flashPhase])
        {
            _flashTimer -= phases[_flashPhase];
            _flashPhase++;
            if (_flashPhase >= phases.Length)
            {
                _flashPattern = -1;
                SetHeadlights(false);
            }
            else
            {
                // Even phases are on, odd ones off.
                SetHeadlights(_flashPhase % 2 == 0);
            }
        }
    }

    private void StopFlash() => _flashPattern = -1;
}
