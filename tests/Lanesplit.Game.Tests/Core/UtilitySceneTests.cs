/*
 * Checks how a run's location and time of day choose its road scene, how the switch goes through
 * the loading scene, and what a start does to the sound. The tests set static game state, call
 * RunScene.StartGame or Utility.LoadScene, and read the outcome from Globals, the scene list and
 * the mixer. The constructor registers an empty loading scene in the shared context; the last test
 * builds a second context without one to reach the failure path.
 */
using Lanesplit.Engine.Audio;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Tests.Core;

/// <summary>
/// Location, time of day and volumes are static, so these classes share one xUnit collection, whose
/// tests do not run in parallel with each other.
/// </summary>
[Collection("GameState")]
public sealed class UtilitySceneTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public UtilitySceneTests()
    {
        // With no objects in it, this scene starts nothing further, so it is still the active one
        // when the test looks.
        _game.Runtime.Scenes.Register(SceneNames.loadingScene, static _ => []);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Evening shares the day scene. Undefined values fall back one by one: location 9 with time -2
    /// gives Highway and day, while Desert with time 3 stays in the desert.
    /// </summary>
    [Theory]
    [InlineData(Location.Highway, TimeOfDay.Noon, "gameHighwayDay")]
    [InlineData(Location.Highway, TimeOfDay.Evening, "gameHighwayDay")]
    [InlineData(Location.Highway, TimeOfDay.Night, "gameHighwayNight")]
    [InlineData(Location.Desert, TimeOfDay.Noon, "gameDesertDay")]
    [InlineData(Location.Desert, TimeOfDay.Evening, "gameDesertDay")]
    [InlineData(Location.Desert, TimeOfDay.Night, "gameDesertNight")]
    [InlineData(Location.City, TimeOfDay.Noon, "gameCityDay")]
    [InlineData(Location.City, TimeOfDay.Evening, "gameCityDay")]
    [InlineData(Location.City, TimeOfDay.Night, "gameCityNight")]
    [InlineData(Location.Winter, TimeOfDay.Noon, "gameWinterDay")]
    [InlineData(Location.Winter, TimeOfDay.Evening, "gameWinterDay")]
    [InlineData(Location.Winter, TimeOfDay.Night, "gameWinterNight")]
    [InlineData((Location)4, TimeOfDay.Night, "gameHighwayNight")]
    [InlineData((Location)(-1), TimeOfDay.Noon, "gameHighwayDay")]
    [InlineData(Location.Desert, (TimeOfDay)3, "gameDesertDay")]
    [InlineData((Location)9, (TimeOfDay)(-2), "gameHighwayDay")]
    public void StartGame_goes_through_the_loading_scene_to_the_runs_scene(Location location, TimeOfDay timeOfDay, string expectedScene)
    {
        GameStateManager.location = location;
        GameStateManager.timeOfDay = timeOfDay;

        RunScene.StartGame();
        _game.Host.Step();

        Assert.Equal(expectedScene, Globals.sceneToBeLoaded);
        Assert.Equal("loadingScene", _game.Runtime.Scenes.activeScene.name);
    }

    [Fact]
    public void StartGame_silences_what_was_playing()
    {
        var mixer = _game.Runtime.Audio;
        var clip = new AudioClip("hum", new float[4410], 44100);
        var music = mixer.Play(clip, AudioBus.Music, loop: true);
        var effect = mixer.Play(clip, AudioBus.Effects, loop: true);

        RunScene.StartGame();

        Assert.False(mixer.IsPlaying(music));
        Assert.False(mixer.IsPlaying(effect));
    }

    [Fact]
    public void A_restart_from_a_pause_that_faded_the_music_is_not_silent()
    {
        var mixer = _game.Runtime.Audio;
        AudioManager.musicVolume = 0.6f;
        AudioManager.ApplySettings();
        GamePause.PauseGame(fadeOutMusic: true);
        // Gives the fade a second to pull the music down, so the 0.6 below has to be put back by
        // StartGame.
        _game.Host.RunSeconds(1);

        RunScene.StartGame();

        Assert.Equal(0.6f, mixer.Music.Volume);
        Assert.Equal(AudioManager.sfxVolume, mixer.Effects.Volume);
    }

    [Fact]
    public void LoadScene_without_a_loading_scene_logs_and_keeps_the_current_scene()
    {
        using var bare = new GameTestContext();
        string before = bare.Runtime.Scenes.activeScene.name;

        Utility.LoadScene(SceneNames.menuScene);
        bare.Host.Step();

        // The wanted scene is recorded even though the switch itself does not happen.
        Assert.Equal("menuScene", Globals.sceneToBeLoaded);
        Assert.Equal(before, bare.Runtime.Scenes.activeScene.name);
        Assert.Contains(bare.Runtime.Log.Recent, line => line.Contains("loading scene", StringComparison.Ordinal));
    }
}
