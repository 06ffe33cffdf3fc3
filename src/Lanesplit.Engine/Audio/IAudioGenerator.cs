namespace Lanesplit.Engine.Audio;

/// <summary>
/// A sound computed while it plays (the engine voice, whose rpm and load the game changes every frame).
/// Called from <see cref="AudioMixer.Mix"/> on the game thread; it must not allocate.
/// </summary>
public interface IAudioGenerator
{
    /// <summary>Fills (overwrites) <paramref name="mono"/> with the next samples at <paramref name="sampleRate"/>.</summary>
    void Render(Span<float> mono, int sampleRate);
}
