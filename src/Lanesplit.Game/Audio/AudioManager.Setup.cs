using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.World.Traffic;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Audio;

public static partial class AudioManager
{
    public const string AudioObjectName = "Audio";

    private static GameAudio? _audio;

    /// <summary>
    /// The game's audio of the current runtime, once <see cref="Initialize"/> has run for it; null before (every sound
    /// call then does nothing), so a runtime never plays into another's mixer.
    /// </summary>
    public static GameAudio? Current => _audio != null && _audio.Mixer == Runtime.Current?.Audio ? _audio : null;

    /// <summary>What a bike of the current runtime plays through: the game's effects and engine voices, or silence before set-up.</summary>
    public static BikeServices BikeServices => Current?.BikeServices ?? BikeServices.Silent;

    /// <summary>What the traffic and the chase of the current runtime play through, or silence before set-up.</summary>
    public static ITrafficSounds TrafficSounds => (ITrafficSounds?)Current?.WorldSounds ?? SilentTrafficSounds.Instance;

    /// <summary>What the weather of the current runtime plays through, or silence before set-up.</summary>
    public static IWeatherSounds WeatherSounds => (IWeatherSounds?)Current?.WorldSounds ?? SilentWeatherSounds.Instance;

    /// <summary>
    /// Synthesises the sounds (once per process and sample rate), gives the bike its engine voices and effects, and
    /// adds the persistent object that runs the audio each frame and keeps the listener on the main camera.
    /// Call once at start, before the first bike is made; calling it again for the same runtime does nothing.
    /// </summary>
    public static GameAudio Initialize(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (_audio != null && _audio.Mixer == runtime.Audio)
        {
            return _audio;
        }

        AudioMixLevels.Apply(runtime.Audio);
        var audio = new GameAudio(runtime.Audio, SoundBank.For(runtime.Audio.SampleRate), runtime.Random.Cosmetic);
        _audio = audio;

        var go = runtime.CreateGameObject(AudioObjectName);
        runtime.DontDestroyOnLoad(go);
        go.AddComponent<AudioDirector>().audio = audio;
        go.AddComponent<AudioListenerFollower>();
        ApplySettings(runtime.Audio);
        return audio;
    }

    /// <summary>Forgets the game's audio (tests, or a host that closes its runtime): the bike goes back to silence.</summary>
    public static void Shutdown()
    {
        var audio = _audio;
        if (audio == null)
        {
            return;
        }

        audio.Engines.StopAll();
        audio.Mixer.StopAll();
        _audio = null;
    }
}
