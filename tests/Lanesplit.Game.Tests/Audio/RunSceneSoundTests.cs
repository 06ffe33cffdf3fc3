/*
 * Runs short bot rides through RideRecording and checks that the loaded scene is connected to the
 * game's audio. One test compares object identities and the chase's distances with the run's; the
 * other follows a live engine voice through a mute and back. Both reach the scene through static
 * instances, so frames must run before anything is read, and disposing the ride shuts the audio
 * down and restores its defaults.
 */
using Lanesplit.Game.Audio;
using Lanesplit.Game.Run;
using Lanesplit.Game.World.Traffic;
using Lanesplit.Game.World.Weather;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>A run's scene, built as a ride from the command line builds it, heard through the game's audio.</summary>
[Collection("GameState")]
public sealed class RunSceneSoundTests
{
    [Fact]
    public void The_run_scene_hands_its_traffic_and_weather_the_game_s_sounds_and_its_chase_the_run()
    {
        using var ride = new RideRecording("Highway", "OneWay", reserveSeconds: 5);
        ride.Run(0.5);
        var audio = AudioManager.Current!;
        var traffic = TrafficManager.Instance!;

        Assert.Same(audio.WorldSounds, traffic.sounds);
        Assert.Same(audio.WorldSounds, WeatherManager.Instance!.sounds);
        Assert.Same(audio.BikeServices, GameManager.Instance!.motorMover!.services);
        var chase = Assert.IsType<RunPoliceState>(traffic.police.policeRun);
        Assert.Equal(GameManager.Instance.distanceInMeters, chase.distanceInMeters);
        Assert.Equal(GameManager.Instance.distancePolice, chase.distancePolice);
    }

    [Fact]
    public void Muting_the_effects_mid_ride_silences_the_running_engine_voice_at_once_and_unmuting_brings_it_back()
    {
        using var ride = new RideRecording("Highway", "OneWay", reserveSeconds: 10);
        ride.Run(3);
        var bike = GameManager.Instance!.motorMover!;
        var voice = Assert.IsType<EngineVoice>(bike.engineVoice.engineSound);
        // Kept as the yardstick for the mute: with 0.5 heard here, the voice must later fall below
        // 0.005.
        float heard = voice.Volume;
        Assert.True(heard > 0.3f, $"the engine is heard before the mute ({heard})");

        AudioManager.sfxMute = true;
        AudioManager.ApplySettings();
        ride.Context.Host.RunFrames(1);

        // One frame is only enough to start the fade, so any drop counts; the limit of a hundredth
        // applies after another 1.5 s.
        Assert.True(voice.Volume < heard, "the engine fades from the first frame of the mute");
        ride.Run(1.5);
        Assert.True(ride.Context.Runtime.Audio.Effects.Muted);
        Assert.True(voice.Volume < 0.01f * heard, $"the muted engine voice is silent ({voice.Volume})");

        AudioManager.sfxMute = false;
        AudioManager.ApplySettings();
        ride.Run(1.5);

        Assert.True(voice.Volume > 0.3f, $"the engine is heard again ({voice.Volume})");
    }
}
