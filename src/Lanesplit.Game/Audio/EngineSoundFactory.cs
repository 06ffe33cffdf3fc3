using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;

namespace Lanesplit.Game.Audio;

/// <summary>
/// Makes the bikes' engine voices (what <see cref="BikeServices.engineSounds"/> holds once audio is set up). The
/// voice plays at the listener, so the transform it is given is not needed.
/// </summary>
public sealed class EngineSoundFactory : IEngineSoundFactory
{
    private readonly AudioMixer _mixer;
    private readonly List<EngineVoice> _voices = [];

    public EngineSoundFactory(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        _mixer = mixer;
    }

    /// <summary>The voices made so far that are still playing (or not yet started).</summary>
    public IReadOnlyList<EngineVoice> Voices => _voices;

    public IEngineSound? CreateEngineSound(string eventName, Transform? listener) => CreateVoice(eventName);

    public EngineVoice? CreateVoice(string eventName)
    {
        EngineVoiceProfile? profile = EngineVoiceProfile.ForEvent(eventName);
        if (profile is null)
        {
            return null;
        }

        _voices.RemoveAll(static v => !v.IsPlaying);
        var voice = new EngineVoice(profile, _mixer);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Silences every engine (a bike left the scene without a scene change).</summary>
    public void StopAll()
    {
        foreach (EngineVoice voice in _voices)
        {
            voice.Stop();
        }

        _voices.Clear();
    }
}
