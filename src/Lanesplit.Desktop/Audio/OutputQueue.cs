namespace Lanesplit.Desktop.Audio;

/// <summary>
/// The queue between the game (a frame's worth of mix at a time) and the device (fixed blocks on its own clock),
/// kept near a small target fill. After a hitch the game hands over a long stretch at once; once the queue has stayed
/// above its target even at its lowest for a moment, the backlog is dropped with a short crossfade, so the delay between what
/// happens and what is heard comes back down instead of staying for the rest of the run.
/// </summary>
public sealed class OutputQueue
{
    /// <summary>How long the queue may stay over its limit before the backlog goes (frame-time jitter stays under it).</summary>
    public const double OverSeconds = 0.25;

    private const float CrossfadeSeconds = 0.005f;

    private readonly SampleFifo _fifo;
    private readonly int _sampleRate;
    private readonly int _crossfadeFrames;
    private long _overSinceFrames;

    public OutputQueue(int sampleRate, int deviceBlockFrames)
    {
        _sampleRate = Math.Max(1, sampleRate);
        DeviceBlockFrames = Math.Max(1, deviceBlockFrames);
        TargetFrames = DeviceBlockFrames * 3 / 2;

        // A fifth of a second of room: a hitch longer than that loses its oldest audio at once.
        _fifo = new SampleFifo(Math.Max(TargetFrames * 4, _sampleRate / 5));
        _crossfadeFrames = (int)(CrossfadeSeconds * _sampleRate);
    }

    public int DeviceBlockFrames { get; }

    /// <summary>The fill the queue settles back to: a block and a half, enough that the device never runs dry.</summary>
    public int TargetFrames { get; }

    public int QueuedFrames => _fifo.CountFrames;

    public double LatencyMs => _fifo.CountFrames * 1000.0 / _sampleRate;

    public long DroppedFrames => _fifo.DroppedFrames;

    public long PaddedFrames => _fifo.PaddedFrames;

    /// <summary>
    /// Adds the game's mix. The fill just before a write is the queue's low point (the device has had its turn); when it
    /// has stayed above the target for <see cref="OverSeconds"/>, the backlog is drained to the target.
    /// </summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        if (_fifo.CountFrames <= TargetFrames)
        {
            _overSinceFrames = 0;
        }
        else
        {
            _overSinceFrames += stereo.Length / 2;
        }

        _fifo.Write(stereo);
        if (_overSinceFrames >= OverSeconds * _sampleRate)
        {
            _fifo.DropOldest(_fifo.CountFrames - TargetFrames, _crossfadeFrames);
            _overSinceFrames = 0;
        }
    }

    /// <summary>One device block: queued frames, then silence if the game fell behind.</summary>
    public void Read(Span<float> stereo) => _fifo.Read(stereo);
}
