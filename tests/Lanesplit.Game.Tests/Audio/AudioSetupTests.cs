/*
 * Checks how the static AudioManager is wired up, kept across scenes and shut down, and that the
 * menu sounds reach the mix. Each test works on a fresh AudioRig, whose constructor has already
 * called Initialize, so the tests start with audio running. Sounds are triggered through
 * AudioManager, time moves only when the rig is run, and levels are then read from the recording
 * by its timeline.
 */
using System.Numerics;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// AudioManager's state is static, and xUnit runs the classes of one collection one after another,
/// so they do not disturb each other's audio.
/// </summary>
[Collection("GameState")]
public sealed class AudioSetupTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Setting_up_gives_the_bike_its_voices_and_effects_once()
    {
        // This is the second call, since the rig made the first; it must hand back the existing
        // audio.
        var again = AudioManager.Initialize(_rig.Runtime);

        Assert.Same(_rig.Audio, again);
        Assert.Same(_rig.Audio, AudioManager.Current);
        Assert.IsType<GameSoundEffects>(AudioManager.BikeServices.effects);
        Assert.Same(_rig.Audio.Engines, AudioManager.BikeServices.engineSounds);
        Assert.Same(_rig.Audio.WorldSounds, AudioManager.TrafficSounds);
        Assert.Same(_rig.Audio.WorldSounds, AudioManager.WeatherSounds);
        // A single director in the runtime shows that the repeated call added no second audio
        // object.
        var audioObjects = new List<AudioDirector>();
        _rig.Runtime.FindObjectsOfType(audioObjects);
        Assert.Single(audioObjects);
    }

    [Fact]
    public void The_audio_object_survives_a_scene_change()
    {
        // The new scene has no objects of its own, so whatever is found after the load has
        // outlived the old one.
        _rig.Runtime.Scenes.Register("Empty", static _ => []);
        _rig.Runtime.Scenes.LoadScene("Empty");
        _rig.Host.RunFrames(3);

        Assert.NotNull(_rig.Runtime.FindObjectOfType<AudioDirector>());
        Assert.NotNull(_rig.Runtime.FindObjectOfType<AudioListenerFollower>());
    }

    [Fact]
    public void After_shutdown_the_bike_is_silent_and_every_call_is_ignored()
    {
        AudioManager.Shutdown();

        Assert.Null(AudioManager.Current);
        Assert.Same(SilentBikeSoundEffects.Instance, AudioManager.BikeServices.effects);
        Assert.Null(AudioManager.BikeServices.engineSounds);
        Assert.Same(SilentTrafficSounds.Instance, AudioManager.TrafficSounds);
        Assert.Same(SilentWeatherSounds.Instance, AudioManager.WeatherSounds);
        // None of these calls may throw or start a voice, although nothing is set up behind them.
        AudioManager.PlayButtonClick();
        AudioManager.PlaySound(GameSound.ClockTick);
        AudioManager.PlayCoin();
        AudioManager.PlayPurchase();
        AudioManager.PlayLevelUp();
        AudioManager.PlayMusic(MusicTrack.Menu);
        AudioManager.BikeServices.effects.SetTunnelReverb(true);
        AudioManager.BikeServices.effects.StartRain();
        AudioManager.BikeServices.effects.PlayHorn(HornType.Truck);
        AudioManager.TrafficSounds.PlayTrafficPass(Vector3.Zero);
        AudioManager.TrafficSounds.PlayHit();
        AudioManager.WeatherSounds.PlayThunder(0f);
        _rig.Run(0.2);

        Assert.Equal(0, _rig.Mixer.ActiveVoiceCount);
        // Exactly zero over the whole recording, as no frame ran before the shutdown.
        Assert.True(_rig.RmsOver(0, 0.2) == 0f);
    }

    [Fact]
    public void The_menu_sounds_are_heard()
    {
        AudioManager.PlayButtonClick();
        _rig.Run(0.2);
        AudioManager.PlaySound(GameSound.ClockTick);
        _rig.Run(0.2);
        AudioManager.PlayPurchase();
        _rig.Run(1.0);
        AudioManager.PlayLevelUp();
        _rig.Run(1.2);

        // The windows start where each sound was triggered: 0, 0.2, 0.4 and, after the one-second
        // run, 1.4 s.
        Assert.True(_rig.RmsOver(0, 0.05) > 0.01f);
        Assert.True(_rig.RmsOver(0.2, 0.05) > 0.01f);
        Assert.True(_rig.RmsOver(0.4, 0.5) > 0.02f);
        Assert.True(_rig.RmsOver(1.4, 0.8) > 0.02f);
    }
}
