using Lanesplit.Engine.Audio;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Hud;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>
/// The whole way through the game as a player goes, recorded: the menu with its music, a ride started from it, a
/// pause and its resume, the game over, the results with their music and back to the menu. Wherever the game stops
/// or starts its sounds the mix must ease into and out of silence (<see cref="ClickDetector"/>): stopping everything
/// at once with a one-sample cut fails this by a step of a third of the sound's peak.
/// </summary>
/// <remarks>The button clicks are meant to be heard as clicks, so the UI bus is taken out of the mix for the recording.</remarks>
[Collection("GameState")]
public sealed class SceneFlowClickTests : IDisposable
{
    private readonly RecordingAudioBackend _recording = new(initialSeconds: 60);
    private readonly GameTestContext _ctx;
    private readonly List<(string Name, double At)> _events = [];

    public SceneFlowClickTests()
    {
        AudioManager.ResetToDefaults();
        _ctx = new GameTestContext(audio: _recording);
        _ctx.Runtime.Random.Reseed(3);
    }

    public void Dispose()
    {
        AudioManager.Shutdown();
        AudioManager.ResetToDefaults();
        _ctx.Dispose();
    }

    private Runtime Rt => _ctx.Runtime;

    private double Now => _recording.DurationSeconds;

    [Fact]
    public void From_the_menu_through_a_ride_a_pause_the_game_over_and_the_results_back_to_the_menu_nothing_clicks()
    {
        GameBoot.Configure(Rt, new GameBootOptions { Scene = SceneNames.menuScene });
        Assert.True(_ctx.Host.RunUntil(() => Rt.Scenes.activeScene.name == SceneNames.menuScene, 10));
        Rt.Audio.SetBusLevel(AudioBus.Ui, 0f);
        _ctx.Host.RunSeconds(3.0);
        Assert.Equal(MusicTrack.Menu, AudioManager.Current!.CurrentMusic);

        Mark("ride starts");
        GameStateManager.gameMode = GameMode.Endless;
        GameStateManager.location = Location.City;
        GameStateManager.timeOfDay = TimeOfDay.Noon;
        GameStateManager.difficultyMode = DifficultyMode.TwoWay;
        RunLauncher.EnableBot(Rt);
        RunScene.StartGame();
        string ride = SceneNames.InGame(Location.City, TimeOfDay.Noon);
        Assert.True(_ctx.Host.RunUntil(() => Rt.Scenes.activeScene.name == ride, 10));
        _ctx.Host.RunSeconds(10.0);
        var hud = Rt.FindObjectOfType<InGameHUDManager>()!;
        Assert.Equal(GameState.Running, GameStateManager.gameState);

        Mark("pause");
        hud.pause.PauseRun();
        Assert.True(hud.isPausePanelOpen);
        _ctx.Host.RunSeconds(2.0);

        Mark("resume");
        hud.pause.OnPauseContinue();
        _ctx.Host.RunSeconds(6.0);

        Mark("game over");
        hud.HandleGameOver();
        _ctx.Host.RunSeconds(4.0);

        Mark("results");
        hud.ShowResults();
        _ctx.Host.RunSeconds(4.0);
        Assert.Equal(MusicTrack.Menu, AudioManager.Current!.CurrentMusic);
        AssertOnlyTheMusicPlays();

        Mark("back to the menu");
        hud.results.OnResultsHome();
        Assert.True(_ctx.Host.RunUntil(() => Rt.Scenes.activeScene.name == SceneNames.menuScene, 10));
        _ctx.Host.RunSeconds(3.0);
        Assert.Equal(MusicTrack.Menu, AudioManager.Current!.CurrentMusic);

        var (edge, edgeAt) = ClickDetector.LargestEdge(_recording, 0, Now);
        Assert.True(edge <= 0.1f, $"the mix jumped into or out of silence by {edge:P0} of its peak at {edgeAt:0.000} s ({Nearest(edgeAt)})");
    }

    /// <summary>The run is over: its wind, tyres, traffic and the bike's horn do not come back under the results' music.</summary>
    private static void AssertOnlyTheMusicPlays()
    {
        GameAudio audio = AudioManager.Current!;
        Assert.False(audio.Ride.IsWindPlaying);
        Assert.Equal(0, audio.Traffic.PlayingEngines);
        Assert.False(audio.IsBikeHornOn);
    }

    private void Mark(string name) => _events.Add((name, Now));

    private string Nearest(double at)
    {
        string last = "the menu";
        foreach (var (name, start) in _events)
        {
            last = start <= at ? "after " + name : last;
        }

        return last;
    }
}
