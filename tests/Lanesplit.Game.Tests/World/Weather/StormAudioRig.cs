using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Tests.Audio;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.World.Weather;

/// <summary>
/// A thunderstorm heard through the game's audio: the weather of the shipped content on a runtime whose mix is
/// recorded, and a HUD flash stand-in that notes where in the recording each strike flashed. One strike every
/// <see cref="StrikeInterval"/> seconds, so a thunder has rolled away before the next flash.
/// </summary>
internal sealed class StormAudioRig : IDisposable
{
    public const float StrikeInterval = 10f;

    private readonly AudioRig _audio;

    public StormAudioRig()
    {
        GameRecords.ResetAllToDefaults();
        _audio = new AudioRig();
        Runtime.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        Flash = Runtime.CreateGameObject("Hud").AddComponent<StrikeRecorder>();
        Flash.recording = _audio.Recording;
        Weather = WeatherSceneContent.Build(Runtime, Location.Highway, TimeOfDay.Noon);
        Weather.sounds = AudioManager.WeatherSounds;
        Weather.minThunderInterval = StrikeInterval;
        Weather.maxThunderInterval = StrikeInterval;
    }

    public Runtime Runtime => _audio.Runtime;

    public WeatherManager Weather { get; }

    public StrikeRecorder Flash { get; }

    public int SampleRate => _audio.SampleRate;

    /// <summary>Sets the storm going, each thunder <paramref name="delaySeconds"/> after its flash.</summary>
    public void StartStorm(float delaySeconds)
    {
        Weather.minThunderDelay = delaySeconds;
        Weather.maxThunderDelay = delaySeconds;
        Weather.SetWeather(Weather.content!.Find("Thunderstorm") ?? throw new InvalidOperationException("no thunderstorm in the content"));
    }

    public void Run(double seconds) => _audio.Run(seconds);

    public float[] Heard(double start, double length) => _audio.Heard(start, length);

    public void Dispose()
    {
        _audio.Dispose();
        GameRecords.ResetAllToDefaults();
    }
}

/// <summary>Stands in for the HUD's flash: notes how far into the recording the last strike flashed.</summary>
internal sealed class StrikeRecorder : Behaviour, IThunderFlash
{
    public RecordingAudioBackend? recording;

    public int flashes;

    public double flashedAt = -1;

    public void AnimateThunder()
    {
        flashes++;
        flashedAt = recording?.DurationSeconds ?? -1;
    }
}
