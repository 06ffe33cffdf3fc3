namespace Lanesplit.Desktop.Audio;

/// <summary>
/// A ring of stereo frames between the game clock (which produces audio a frame's worth at a time) and the device
/// (which takes fixed blocks on its own clock). Past its capacity the oldest frames are dropped, which keeps the
/// delay bounded when the game runs ahead; a read past the end pads with silence.
/// </summary>
public sealed class SampleFifo
{
    private const int Channels = 2;
    private readonly float[] _ring;
    private int _start;
    private int _count;

    public SampleFifo(int capacityFrames)
    {
        CapacityFrames = Math.Max(1, capacityFrames);
        _ring = new float[CapacityFrames * Channels];
    }

    public int CapacityFrames { get; }

    public int CountFrames => _count / Channels;

    public long DroppedFrames { get; private set; }

    public long PaddedFrames { get; private set; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        int samples = stereo.Length - (stereo.Length % Channels);
        if (samples > _ring.Length)
        {
            DroppedFrames += (samples - _ring.Length) / Channels;
            stereo = stereo.Slice(samples - _ring.Length, _ring.Length);
            samples = _ring.Length;
        }

        int overflow = _count + samples - _ring.Length;
        if (overflow > 0)
        {
            _start = (_start + overflow) % _ring.Length;
            _count -= overflow;
            DroppedFrames += overflow / Channels;
        }

        int end = (_start + _count) % _ring.Length;
        int first = Math.Min(samples, _ring.Length - end);
        stereo[..first].CopyTo(_ring.AsSpan(end));
        stereo[first..samples].CopyTo(_ring);
        _count += samples;
    }

    /// <summary>
    /// Throws away the oldest <paramref name="frames"/> (a backlog after a hitch). The first frames left are blended
    /// from the dropped ones over <paramref name="crossfadeFrames"/>, so what plays next carries on from what just
    /// played without a jump.
    /// </summary>
    public void DropOldest(int frames, int crossfadeFrames)
    {
        int drop = Math.Clamp(frames, 0, CountFrames);
        if (drop == 0)
        {
            return;
        }

        int blend = Math.Min(crossfadeFrames, Math.Min(drop, CountFrames - drop));
        for (int i = 0; i < blend; i++)
        {
            float w = (i + 1) / (float)(blend + 1);
            for (int c = 0; c < Channels; c++)
            {
                int oldIndex = (_start + (i * Channels) + c) % _ring.Length;
                int newIndex = (_start + ((drop + i) * Channels) + c) % _ring.Length;
                _ring[newIndex] = (_ring[oldIndex] * (1f - w)) + (_ring[newIndex] * w);
            }
        }

        _start = (_start + (drop * Channels)) % _ring.Length;
        _count -= drop * Channels;
        DroppedFrames += drop;
    }

    /// <summary>Fills <paramref name="stereo"/> whole: queued frames first, silence after them.</summary>
    public void Read(Span<float> stereo)
    {
        int take = Math.Min(_count, stereo.Length - (stereo.Length % Channels));
        int first = Math.Min(take, _ring.Length - _start);
        _ring.AsSpan(_start, first).CopyTo(stereo);
        _ring.AsSpan(0, take - first).CopyTo(stereo[first..]);
        _start = (_start + take) % _ring.Length;
        _count -= take;
        if (take < stereo.Length)
        {
            stereo[take..].Clear();
            PaddedFrames += (stereo.Length - take) / Channels;
        }
    }
}
