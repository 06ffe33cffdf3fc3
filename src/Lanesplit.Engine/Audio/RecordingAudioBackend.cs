namespace Lanesplit.Engine.Audio;

/// <summary>
/// Keeps everything the mixer produced, for tests and the capture mode. Given the same calls and frame times it
/// records the same samples, so what a run "would sound like" can be checked exactly.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private const int Channels = 2;

    private readonly AudioFrameClock _clock = new();
    private float[] _samples;
    private int _count;

    /// <summary>Reserves <paramref name="initialSeconds"/> of audio up front; the buffer grows past it if needed.</summary>
    public RecordingAudioBackend(double initialSeconds = 10, int sampleRate = AudioMixer.DefaultSampleRate)
    {
        SampleRate = sampleRate > 0 ? sampleRate : AudioMixer.DefaultSampleRate;
        double reserve = double.IsFinite(initialSeconds) && initialSeconds > 0 ? initialSeconds : 0;
        _samples = new float[(int)Math.Min(Array.MaxLength, Math.Ceiling(reserve * SampleRate) * Channels)];
    }

    public string Name => "recording";

    public bool IsAvailable => true;

    /// <summary>Rate of the recording: the rate of the mixer last pumped.</summary>
    public int SampleRate { get; private set; }

    public int FrameCount => _count / Channels;

    public double DurationSeconds => FrameCount / (double)SampleRate;

    /// <summary>The recording, stereo interleaved (left, right, ...).</summary>
    public ReadOnlySpan<float> Samples => _samples.AsSpan(0, _count);

    public float PeakAbs
    {
        get
        {
            float peak = 0f;
            foreach (float sample in Samples)
            {
                peak = Math.Max(peak, Math.Abs(sample));
            }

            return peak;
        }
    }

    public void Pump(AudioMixer mixer, double seconds)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        SampleRate = mixer.SampleRate;
        int frames = _clock.Advance(seconds, mixer.SampleRate);
        if (frames <= 0)
        {
            return;
        }

        EnsureCapacity(_count + (frames * Channels));
        mixer.Mix(_samples.AsSpan(_count, frames * Channels));
        _count += frames * Channels;
    }

    /// <summary>Root mean square over both channels of the given stretch; the part outside the recording is ignored.</summary>
    public float Rms(double startSeconds, double lengthSeconds)
    {
        ReadOnlySpan<float> window = Window(startSeconds, lengthSeconds);
        if (window.IsEmpty)
        {
            return 0f;
        }

        double sum = 0;
        foreach (float sample in window)
        {
            sum += sample * (double)sample;
        }

        return (float)Math.Sqrt(sum / window.Length);
    }

    public void WriteWav(string path) => WavWriter.Write(path, Samples, Channels, SampleRate);

    /// <summary>Forgets the recording (keeps the buffer for reuse).</summary>
    public void Clear() => _count = 0;

    public void Dispose()
    {
    }

    private ReadOnlySpan<float> Window(double startSeconds, double lengthSeconds)
    {
        if (!double.IsFinite(startSeconds) || !double.IsFinite(lengthSeconds) || lengthSeconds <= 0)
        {
            return [];
        }

        long first = Math.Max(0, (long)Math.Round(startSeconds * SampleRate));
        long last = Math.Min(FrameCount, (long)Math.Round((startSeconds + lengthSeconds) * SampleRate));
        return last > first ? Samples.Slice((int)first * Channels, (int)(last - first) * Channels) : [];
    }

    private void EnsureCapacity(int needed)
    {
        if (needed <= _samples.Length)
        {
            return;
        }

        int grown = (int)Math.Min(Array.MaxLength, Math.Max(needed, _samples.Length * 2L));
        Array.Resize(ref _samples, grown);
    }
}
