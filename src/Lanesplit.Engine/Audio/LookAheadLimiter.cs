namespace Lanesplit.Engine.Audio;

/// <summary>
/// The master's safety net: a stereo-linked peak limiter that sees <see cref="LookAheadFrames"/> frames ahead, so it
/// has turned the gain down by the time a loud peak arrives instead of clipping it. The needed gain of each frame
/// is held for the look-ahead (a sliding minimum), released slowly, and smoothed by a moving average as long as the
/// look-ahead, which reaches the held gain exactly when the peak leaves the delay line. Below the ceiling nothing is
/// touched. Allocates nothing after construction.
/// </summary>
internal sealed class LookAheadLimiter
{
    public const int LookAheadFrames = 64;

    private const float ReleaseSeconds = 0.15f;

    private readonly float[] _delayLeft = new float[LookAheadFrames];
    private readonly float[] _delayRight = new float[LookAheadFrames];
    private readonly float[] _heldGains = new float[LookAheadFrames];

    // The minimum spans one frame more than the average, so the frame leaving the delay line is always inside it.
    private const int WindowFrames = LookAheadFrames + 1;
    private readonly float[] _wantedGains = new float[WindowFrames];

    // A monotonic queue (frame numbers) over the window's wanted gains, for the sliding minimum.
    private readonly long[] _minQueue = new long[WindowFrames];
    private readonly float _releaseCoefficient;
    private int _queueHead;
    private int _queueCount;
    private long _frame;
    private float _released = 1f;
    private double _averageSum = LookAheadFrames;

    public LookAheadLimiter(int sampleRate)
    {
        _releaseCoefficient = 1f - MathF.Exp(-1f / (ReleaseSeconds * Math.Max(1, sampleRate)));
        Array.Fill(_heldGains, 1f);
        Array.Fill(_wantedGains, 1f);
    }

    /// <summary>Highest level let through, linear (full scale unless the game asks for headroom).</summary>
    public float Ceiling { get; set; } = 1f;

    /// <summary>The gain applied to the frame just put out; 1 when nothing is being limited.</summary>
    public float CurrentGain { get; private set; } = 1f;

    /// <summary>Takes one frame in and gives back the frame <see cref="LookAheadFrames"/> earlier, limited.</summary>
    public void Process(float left, float right, out float outLeft, out float outRight)
    {
        int slot = (int)(_frame % LookAheadFrames);
        float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
        float wanted = peak > Ceiling && float.IsFinite(peak) ? Ceiling / peak : 1f;

        // Sliding minimum of the wanted gains over the window.
        _wantedGains[_frame % WindowFrames] = wanted;
        while (_queueCount > 0 && _wantedGains[_minQueue[(_queueHead + _queueCount - 1) % WindowFrames] % WindowFrames] >= wanted)
        {
            _queueCount--;
        }

        _minQueue[(_queueHead + _queueCount) % WindowFrames] = _frame;
        _queueCount++;
        long oldestAllowed = _frame - WindowFrames + 1;
        while (_minQueue[_queueHead] < oldestAllowed)
        {
            _queueHead = (_queueHead + 1) % WindowFrames;
            _queueCount--;
        }

        float held = _wantedGains[_minQueue[_queueHead] % WindowFrames];
        _released = held < _released ? held : _released + ((held - _released) * _releaseCoefficient);

        _averageSum += _released - _heldGains[slot];
        _heldGains[slot] = _released;
        float gain = (float)(_averageSum / LookAheadFrames);
        gain = Math.Clamp(gain, 0f, 1f);

        float delayedLeft = _delayLeft[slot];
        float delayedRight = _delayRight[slot];
        _delayLeft[slot] = float.IsFinite(left) ? left : 0f;
        _delayRight[slot] = float.IsFinite(right) ? right : 0f;
        CurrentGain = gain;

        // The average can trail the exact need by a rounding error; never let that through as an over.
        outLeft = Math.Clamp(delayedLeft * gain, -Ceiling, Ceiling);
        outRight = Math.Clamp(delayedRight * gain, -Ceiling, Ceiling);
        _frame++;
        if ((_frame & 0xFFFF) == 0)
        {
            RecomputeAverage();
        }
    }

    // Keeps the running sum from drifting over hours of play.
    private void RecomputeAverage()
    {
        double sum = 0;
        foreach (float g in _heldGains)
        {
            sum += g;
        }

        _averageSum = sum;
    }
}
