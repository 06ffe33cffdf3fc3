namespace Lanesplit.Engine.Audio;

/// <summary>
/// A sound computed while it plays (the engine voice, whose rpm and load the game changes every frame).
/// Called from <see cref="AudioMixer.Mix"/> on the game thread; it must not allocate.
/// </summary>
public interface IAudioGenerator
{
    /// <summary>Fills (overwrites) <paramref name="mono"/> with the next samples at <paramref name="sampleRate"/>.</summary>
    void Render(Span<float> mono, int sampleRate);

    /// <summary>
    /// Nobody listens (no device, no recording): move on by <paramref name="frames"/> samples as if they had been
    /// rendered (clocks, envelopes, fades), without computing them.
    /// </summary>
    void Skip(int frames, int sampleRate);
}
