/*
 * Checks pausing and resuming: the time scale that counts as paused, and the fades of the music
 * and effects buses. xUnit creates the class anew for each test, so each gets its own game
 * context, with the audio settings applied before the test body runs and the context disposed
 * after it. The fade tests run the host a little longer than FadeSeconds before they read the
 * volumes.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Run;

[Collection("GameState")]
public sealed class GamePauseTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public GamePauseTests() => AudioManager.ApplySettings();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pause_counts_as_paused_although_time_still_creeps()
    {
        GamePause.PauseGame(fadeOutMusic: false);
        _game.Host.RunFrames(3);

        Assert.True(Utility.IsGamePaused());
        Assert.NotEqual(0f, _game.Runtime.Time.timeScale);
        // The pause slows time to PauseScale instead of stopping it, so code that asks whether the
        // scale is zero would miss a pause.
        Assert.Equal(TimeState.PauseScale, _game.Runtime.Time.timeScale);

        GamePause.ResumeGame();

        Assert.False(Utility.IsGamePaused());
        Assert.Equal(1f, _game.Runtime.Time.timeScale);
    }

    [Theory]
    [InlineData(0.09f, true)]
    [InlineData(0.1f, false)]
    [InlineData(0.5f, false)]
    public void Paused_means_a_time_scale_below_a_tenth(float timeScale, bool paused)
    {
        _game.Runtime.Time.timeScale = timeScale;

        Assert.Equal(paused, Utility.IsGamePaused());
    }

    [Fact]
    public void A_pause_with_music_fades_both_buses_out_and_the_resume_brings_both_back()
    {
        var mixer = _game.Runtime.Audio;

        GamePause.PauseGame(fadeOutMusic: true);
        // The extra 0.1 s lets the fade reach its end, as the volumes are compared exactly.
        _game.Host.RunSeconds(AudioManager.FadeSeconds + 0.1);

        Assert.Equal(0f, mixer.Music.Volume);
        Assert.Equal(0f, mixer.Effects.Volume);

        GamePause.ResumeGame();
        _game.Host.RunSeconds(AudioManager.FadeSeconds + 0.1);

        Assert.Equal(AudioManager.musicVolume, mixer.Music.Volume);
        Assert.Equal(AudioManager.sfxVolume, mixer.Effects.Volume);
        Assert.False(GamePause.hasFadeOutMusic);
    }

    [Fact]
    public void A_pause_without_music_leaves_the_music_playing()
    {
        var mixer = _game.Runtime.Audio;
        // The field alone does not reach the mixer; ApplySettings passes it on. A value of 0.4
        // tells a kept volume from one reset to full or zero.
        AudioManager.musicVolume = 0.4f;
        AudioManager.ApplySettings();

        GamePause.PauseGame(fadeOutMusic: false);
        _game.Host.RunSeconds(AudioManager.FadeSeconds + 0.1);

        Assert.Equal(0.4f, mixer.Music.Volume);
        Assert.Equal(0f, mixer.Effects.Volume);

        GamePause.ResumeGame();
        _game.Host.RunSeconds(AudioManager.FadeSeconds + 0.1);

        Assert.Equal(0.4f, mixer.Music.Volume);
        Assert.Equal(AudioManager.sfxVolume, mixer.Effects.Volume);
    }
}
