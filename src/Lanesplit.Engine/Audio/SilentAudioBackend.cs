namespace Lanesplit.Engine.Audio;

/// <summary>The no-device fallback: pulls the mix and throws it away, so voices still end when they should.</summary>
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
        for (int frames = _clock.Advance(seconds, mixer.SampleRate); frames > 0;)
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
