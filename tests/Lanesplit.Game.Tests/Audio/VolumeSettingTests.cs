/*
 * Checks that the volume and mute settings reach the sound that is heard, by comparing RMS levels
 * in windows of one recording. A test sets the static fields on AudioManager and calls
 * ApplySettings to pass them on, then runs the rig and measures. Expected ratios are taken against
 * the starting volume of 0.7, which the first test pins.
 */
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

[Collection("GameState")]
public sealed class VolumeSettingTests : IDisposable
{
    // Whole loops of the rain, so every measurement hears the same samples.
    private const double RainLoop = 2.0;

    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_settings_start_at_seven_tenths_on_both_buses()
    {
        Assert.Equal(0.7f, AudioManager.sfxVolume);
        Assert.Equal(0.7f, AudioManager.musicVolume);
        Assert.Equal(0.7f, _rig.Mixer.Effects.Volume);
        Assert.Equal(0.7f, _rig.Mixer.Music.Volume);
    }

    [Theory]
    [InlineData(0.35f)]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void The_effects_volume_scales_what_is_heard(float volume)
    {
        AudioManager.Current!.StartRain();
        _rig.Run(RainLoop);
        AudioManager.sfxVolume = volume;
        AudioManager.ApplySettings();
        _rig.Run(RainLoop);

        // Dividing by the first loop cancels the rain's own level: 0.35 / 0.7 should halve it, so
        // a ratio from 0.485 to 0.515 passes.
        float ratio = _rig.RmsOver(RainLoop, RainLoop) / _rig.RmsOver(0, RainLoop);
        Assert.InRange(ratio, volume / 0.7f * 0.97f, volume / 0.7f * 1.03f);
    }

    [Fact]
    public void Muting_the_effects_silences_them_and_leaves_the_music()
    {
        AudioManager.Current!.StartRain();
        AudioManager.PlayMusic(MusicTrack.Menu, 0f);
        _rig.Run(0.5);
        float both = _rig.RmsOver(0.1, 0.4);
        AudioManager.sfxMute = true;
        AudioManager.ApplySettings();
        AudioManager.StopMusic(0f);
        _rig.Run(0.5);
        AudioManager.PlayMusic(MusicTrack.Menu, 0f);
        _rig.Run(0.5);

        // The half-second phases are rain with music, then neither, then music alone; each window
        // starts 0.1 s into its phase to miss the change-over.
        Assert.True(both > 0.02f);
        Assert.True(_rig.RmsOver(0.6, 0.35) < 1e-4f, "rain muted, music stopped");
        Assert.True(_rig.RmsOver(1.1, 0.35) > 0.02f, "music still plays with effects muted");
    }

    [Theory]
    [InlineData(0.35f)]
    [InlineData(1f)]
    public void The_music_volume_scales_the_music(float volume)
    {
        AudioManager.PlayMusic(MusicTrack.Run, 0f);
        _rig.Run(1.5);
        // The second play begins at 1.5 s, and both windows start 0.2 s after their play, so the
        // same stretch of the track is compared at two volumes.
        double restart = _rig.Now;
        AudioManager.StopAllSoundsAndMusic();
        AudioManager.musicVolume = volume;
        AudioManager.ApplySettings();
        AudioManager.PlayMusic(MusicTrack.Run, 0f);
        _rig.Run(1.5);

        float ratio = _rig.RmsOver(restart + 0.2, 1.0) / _rig.RmsOver(0.2, 1.0);
        Assert.InRange(ratio, volume / 0.7f * 0.97f, volume / 0.7f * 1.03f);
    }

    [Fact]
    public void Muted_music_is_silent_and_the_effects_go_on()
    {
        AudioManager.musicMute = true;
        AudioManager.ApplySettings();
        AudioManager.PlayMusic(MusicTrack.Menu, 0f);
        _rig.Run(0.5);
        AudioManager.PlaySound(GameSound.Coin);
        _rig.Run(0.3);

        // The first window ends at 0.45 s, before the coin is played at 0.5 s, so it hears the
        // muted music alone.
        Assert.True(_rig.RmsOver(0.05, 0.4) < 1e-4f);
        Assert.True(_rig.RmsOver(0.5, 0.3) > 0.01f);
    }
}
