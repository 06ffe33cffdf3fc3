/*
 * Drives the game's music through the static AudioManager and judges it by what an AudioRig
 * records. Each test plays, stops or fades a track, runs simulated time with Run, then measures
 * loudness over windows given as a start and a length in seconds of the recording, so the Run
 * calls before a window decide what it holds. The beat and loop-join tests skip the mixer and read
 * a track's samples straight from the bank. AudioManager is static, so the classes share the
 * "GameState" collection, which xUnit runs one test at a time.
 */
using Lanesplit.Engine.Audio;
using Lanesplit.Game.Audio;

namespace Lanesplit.Game.Tests.Audio;

[Collection("GameState")]
public sealed class MusicTests : IDisposable
{
    // The music bus's level in the mix: the levels below are the tracks' own.
    private static readonly float MusicLevel = AudioMixLevels.Linear(AudioMixLevels.MusicDb);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with its own rig and a
    /// recording that begins at 0 s. The times in the tests rely on that.
    /// </summary>
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(MusicTrack.Menu)]
    [InlineData(MusicTrack.Run)]
    public void A_track_fades_in_over_the_time_asked(MusicTrack track)
    {
        // The unfaded reference, recorded from 0 s, against which the faded start is measured.
        AudioManager.PlayMusic(track, 0f);
        _rig.Run(0.6);
        // Without this stop the second request would find the track already playing and leave it
        // going, and the two recordings would not line up on the loop.
        AudioManager.StopAllSoundsAndMusic();
        _rig.Run(0.1);
        double start = _rig.Now;
        AudioManager.PlayMusic(track, 0.5f);
        _rig.Run(0.6);

        // Both start from the top of the loop: tenth by tenth, the faded one is as loud as the fade's average gain.
        for (int tenth = 0; tenth < 5; tenth++)
        {
            float ratio = _rig.RmsOver(start + (tenth * 0.1), 0.1) / _rig.RmsOver(tenth * 0.1, 0.1);
            // The gain in the middle of each tenth of a straight 0.5 s fade: 0.1, 0.3, 0.5, 0.7
            // and 0.9. Dividing by the reference window cancels the track's own changes in
            // loudness, so only the fade is left in the ratio.
            float meanGain = (tenth + 0.5f) / 5f;
            Assert.InRange(ratio, meanGain - 0.06f, meanGain + 0.06f);
        }
    }

    [Fact]
    public void Stopping_fades_the_music_to_silence_and_frees_its_voice()
    {
        AudioManager.PlayMusic(MusicTrack.Menu, 0f);
        _rig.Run(1.0);
        AudioManager.StopMusic(0.5f);
        _rig.Run(1.0);

        Assert.True(_rig.RmsOver(1.0, 0.1) > 0.02f * MusicLevel, "it fades rather than cuts");
        // The stop at 1.0 s with a 0.5 s fade ends at 1.5 s; the window opens 50 ms later and
        // closes before the recording ends at 2.0 s.
        Assert.True(_rig.RmsOver(1.55, 0.4) < 1e-5f);
        Assert.Null(_rig.Audio.CurrentMusic);
        // Silence alone would not show this: a voice left playing at zero gain would still hold
        // its place in the mixer.
        Assert.Equal(0, _rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Changing_track_cross_fades_without_a_gap()
    {
        AudioManager.PlayMusic(MusicTrack.Menu, 0f);
        _rig.Run(1.0);
        AudioManager.PlayMusic(MusicTrack.Run, 1.0f);
        _rig.Run(2.0);

        // From 0.5 s to 3.0 s: the old track alone, the cross-fade from 1.0 s to 2.0 s, then the
        // new track alone. The median of the 50 ms levels sets the yardstick, so a dip in the fade
        // is judged against ordinary play.
        float[] envelope = SignalAnalysis.Envelope(_rig.Heard(0.5, 2.5), _rig.SampleRate, 0.05);
        float typical = EngineVoiceTests.Percentile(envelope, 0.5f);
        Assert.All(envelope, level => Assert.True(level > 0.25f * typical));
        Assert.Equal(MusicTrack.Run, _rig.Audio.CurrentMusic);
        Assert.Equal(1, _rig.Mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Asking_for_the_track_that_plays_keeps_it_going()
    {
        AudioManager.PlayMusic(MusicTrack.Menu, 0f);
        _rig.Run(1.0);
        AudioManager.PlayMusic(MusicTrack.Menu, 0.5f);
        _rig.Run(1.0);
        AudioManager.StopAllSoundsAndMusic();
        // The stop just before makes this a real restart at 2 s, where the request at 1 s had to
        // leave the loop alone.
        AudioManager.PlayMusic(MusicTrack.Menu, 0f);
        _rig.Run(2.0);

        // Had the second request restarted the loop, 1..2 s would hear the loop's opening second again.
        Assert.NotEqual(_rig.RmsOver(0, 1.0) / MusicLevel, _rig.RmsOver(1.0, 1.0) / MusicLevel, 3);
        // The restart at 2 s is heard the mixer's look-ahead later than the first start (which the first mix lined up).
        double restart = 3.0 + (AudioMixer.LatencyFrames / (double)_rig.SampleRate);
        // Both windows hold the loop's second second, one from the first start and one from the
        // restart. Dividing by the bus level keeps the three-decimal comparison on the track's own
        // scale, whatever the music's place in the mix.
        Assert.Equal(_rig.RmsOver(1.0, 1.0) / MusicLevel, _rig.RmsOver(restart, 1.0) / MusicLevel, 3);
    }

    [Fact]
    public void The_pause_fade_of_the_music_bus_silences_the_music_and_the_resume_brings_it_back()
    {
        AudioManager.PlayMusic(MusicTrack.Run, 0f);
        _rig.Run(0.5);
        AudioManager.FadeOutMusic();
        _rig.Run(1.0);
        AudioManager.FadeInMusic();
        _rig.Run(1.0);

        // The fade out starts at 0.5 s and the fade in at 1.5 s, so this window lies in the pause,
        // and the one below lies over half a second into the resume.
        Assert.True(_rig.RmsOver(1.05, 0.4) < 1e-5f);
        Assert.True(_rig.RmsOver(2.05, 0.4) > 0.02f * MusicLevel);
    }

    [Theory]
    [InlineData(MusicTrack.Menu, 90f)]
    [InlineData(MusicTrack.Run, 126f)]
    public void The_music_keeps_a_steady_beat(MusicTrack track, float bpm)
    {
        ReadOnlySpan<float> loop = _rig.Audio.Bank.Music(track).Samples;
        float[] envelope = SignalAnalysis.Envelope(loop, _rig.SampleRate, 0.01);

        // The loudness repeats most strongly after one beat or a whole number of beats.
        int best = 0;
        double bestScore = double.MinValue;
        // One lag is 10 ms, so this tries 0.25 s to 1.5 s. A beat is 66.7 lags at 90 bpm and 47.6
        // at 126 bpm, so at least two whole beats fit in the range for either track.
        for (int lag = 25; lag <= 150; lag++)
        {
            double score = 0;
            for (int i = 0; i + lag < envelope.Length; i++)
            {
                score += envelope[i] * envelope[i + lag];
            }

            // A longer lag leaves fewer products to add up. Without the mean, short lags would win
            // by their count alone.
            score /= envelope.Length - lag;
            if (score > bestScore)
            {
                bestScore = score;
                best = lag;
            }
        }

        // The best lag in beats: at 90 bpm a lag of 67 is 0.67 s over 0.667 s, or 1.005 beats,
        // which is 0.005 off a whole number and passes.
        double beats = best * 0.01 / (60.0 / bpm);
        Assert.InRange(beats - Math.Round(beats), -0.05, 0.05);
        Assert.True(Math.Round(beats) >= 1);
    }

    [Theory]
    [InlineData(MusicTrack.Menu)]
    [InlineData(MusicTrack.Run)]
    public void The_loops_join_without_a_click(MusicTrack track)
    {
        ReadOnlySpan<float> loop = _rig.Audio.Bank.Music(track).Samples;
        float largest = 0f;
        for (int i = 1; i < loop.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(loop[i] - loop[i - 1]));
        }

        Assert.True(loop.Length > _rig.SampleRate * 4, "several bars long");
        // Coming round, the first sample follows the last, a step the scan above does not visit.
        // It may be no larger than the largest step inside the loop.
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= largest);
    }
}

/// <summary>The music of a run's screens, through a recorded ride.</summary>
[Collection("GameState")]
public sealed class RunMusicTests
{
    [Fact]
    public void The_ride_music_plays_half_a_minute_in_sections_before_it_comes_round()
    {
        using var rig = new AudioRig();
        AudioClip ride = rig.Audio.Bank.Music(MusicTrack.Run);
        Assert.True(ride.LengthSeconds > 25, $"the ride music loops every {ride.LengthSeconds:0.0} s");

        // Its four sections are not the same loop again: each quarter has its own level.
        float[] quarters = new float[4];
        // Whole division can leave up to three samples at the end out of the last quarter, too few
        // to matter to its level.
        int quarter = ride.SampleCount / 4;
        for (int q = 0; q < 4; q++)
        {
            quarters[q] = SignalAnalysis.Rms(ride.Samples.Slice(q * quarter, quarter));
        }

        Assert.True(quarters.Max() > 1.15f * quarters.Min(), string.Join(", ", quarters));
    }

    [Fact]
    public void The_results_screen_has_music_after_the_ride_went_quiet()
    {
        using var ride = new RideRecording("Highway", "OneWay", reserveSeconds: 20);
        ride.Run(5.0);
        var hud = ride.Context.Runtime.FindObjectOfType<Lanesplit.Game.Hud.InGameHUDManager>()!;

        hud.ShowResults();
        double shown = ride.Recording.DurationSeconds;
        ride.Run(3.0);

        Assert.Equal(MusicTrack.Menu, AudioManager.Current!.CurrentMusic);
        // Only the last of the three seconds is measured, two seconds after the screen came up.
        // This is the level of the whole mix, so the check on the current track above is what ties
        // it to the menu music.
        float music = SignalAnalysis.Rms(SignalAnalysis.Mono(ride.Recording, shown + 2.0, 1.0));
        Assert.True(music > 0.005f, $"the results screen is silent ({music})");
    }
}
