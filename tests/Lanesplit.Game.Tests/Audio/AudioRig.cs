using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// A headless runtime whose mix is recorded, with the game's audio set up on it and the sound settings at their
/// defaults. Frames run at 90 fps, as in every headless run. Disposing it puts the audio statics back.
/// </summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig()
    {
        AudioManager.ResetToDefaults();
        Recording = new RecordingAudioBackend(initialSeconds: 20);
        Host = new HeadlessHost(audioBackend: Recording);
        Audio = AudioManager.Initialize(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public AudioMixer Mixer => Host.Runtime.Audio;

    public RecordingAudioBackend Recording { get; }

    public GameAudio Audio { get; }

    public int SampleRate => Mixer.SampleRate;

    /// <summary>Seconds recorded so far: where the next sound starts.</summary>
    public double Now => Recording.DurationSeconds;

    public void Run(double seconds) => Host.RunSeconds(seconds);

    /// <summary>The recording from <paramref name="start"/> for <paramref name="length"/> seconds, both channels averaged.</summary>
    public float[] Heard(double start, double length) => SignalAnalysis.Mono(Recording, start, length);

    public float RmsOver(double start, double length) => SignalAnalysis.Rms(Heard(start, length));

    public EngineVoice CreateEngine(string eventName = "V1000A")
    {
        var voice = AudioManager.BikeServices.engineSounds?.CreateEngineSound(eventName, null);
        return Assert.IsType<EngineVoice>(voice);
    }

    public void Dispose()
    {
        AudioManager.Shutdown();
        AudioManager.ResetToDefaults();
        Host.Dispose();
    }
}
