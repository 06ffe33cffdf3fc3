namespace Lanesplit.Engine.Audio;

/// <summary>
/// Turns frame times into whole audio frames, carrying the fraction over, so 60 frames of 1/60 s pull exactly one
/// second of samples. Pure arithmetic on the given times: the same times give the same frame counts.
/// </summary>
public sealed class AudioFrameClock
{
    /// <summary>A longer frame (a hitch, a debugger stop) pulls only this much audio.</summary>
    public const double MaxSecondsPerPump = 10.0;

    // Absorbs the rounding of sums like 60 × (1/60) so they land on the whole frame they mean.
    private const double RoundingSlack = 1e-6;

    private double _pendingFrames;

    public long TotalFrames { get; private set; }

    public int Advance(double seconds, int sampleRate)
    {
        if (!(seconds > 0) || sampleRate <= 0)
        {
            return 0;
        }

        _pendingFrames += Math.Min(seconds, MaxSecondsPerPump) * sampleRate;
        int frames = (int)Math.Floor(_pendingFrames + RoundingSlack);
        if (frames <= 0)
        {
            return 0;
        }

        _pendingFrames -= frames;
        TotalFrames += frames;
        return frames;
    }
}
