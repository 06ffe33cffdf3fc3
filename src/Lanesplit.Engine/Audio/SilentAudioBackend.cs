namespace Lanesplit.Engine.Audio;

/// <summary>
/// The no-device fallback. Nobody hears it, so voices only move on (<see cref="AudioMixer.Skip"/>): sounds still
/// end when they should and nothing is synthesised. When the mix is being captured (<c>--record-audio</c>) it is
/// mixed for real, exactly as a device would have it.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private const int ChunkFrames = 1024;

    private readonly float[] _scratch = new float[ChunkFrames * 2];
    private readonly AudioFrameClock _clock = new();

    public string Name => "silent";

    public bool IsAvailable => false;

    public long FramesPulled => _clock.TotalFrames;

    public void Pump(AudioMixer mixer, double seconds)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        int frames = _clock.Advance(seconds, mixer.SampleRate);
        if (mixer.Capture is null)
        {
            mixer.Skip(frames);
            return;
        }

        while (frames > 0)
        {
            int count = Math.Min(ChunkFrames, frames);
            mixer.Mix(_scratch.AsSpan(0, count * 2));
            frames -= count;
        }
    }

    public void Dispose()
    {
    }
}
