namespace Lanesplit.Engine.Audio;

/// <summary>
/// Where the mix goes. The host calls <see cref="Pump"/> once a frame with that frame's time; the backend pulls
/// that much audio from the mixer, so sounds advance and end on time even when nothing is listening.
/// </summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>True when the mix is actually heard (or captured); false for the silent fallback.</summary>
    bool IsAvailable { get; }

    void Pump(AudioMixer mixer, double seconds);
}
