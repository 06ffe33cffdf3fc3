/*
 * Measures how voice volume, bus volume, mute, master volume and fades combine into the level that
 * comes out. Constant clips make the expected level plain arithmetic: clip level times each gain,
 * summed over the voices. Most tests set the mixer up, pump it through a RecordingAudioBackend and
 * read the RMS of a stretch of the recording, starting SettleSeconds after a change where gain
 * smoothing would blur the result. The fade tests also read the bus state directly, and the last
 * test checks stopping by bus.
 */
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class VolumeAndBusTests
{
    // Past the gain smoothing (64 frames) so the measured stretch is at its settled level.
    private const double SettleSeconds = 0.01;

    /// <summary>
    /// Volume is held between 0 and 1: -1 gives silence, and 3 gives the same 0.5 as 1. The
    /// measurement starts at time 0, so a voice has to begin at its own volume instead of gliding
    /// to it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 0.5f)]
    public void Voice_volume_scales_the_level(float volume, float expectedRms)
    {
        var mixer = new AudioMixer();
        var recorder = new RecordingAudioBackend(1);
        mixer.Play(TestAudio.Constant(0.5f, 0.5), AudioBus.Effects, volume: volume);

        recorder.Pump(mixer, 0.2);

        Assert.Equal(expectedRms, recorder.Rms(0, 0.2), 4);
    }

    [Fact]
    public void SetVolume_changes_a_playing_voice()
    {
        var mixer = new AudioMixer();
        var recorder = new RecordingAudioBackend(1);
        VoiceHandle handle = mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Effects);

        recorder.Pump(mixer, 0.1);
        mixer.SetVolume(handle, 0.2f);
        recorder.Pump(mixer, 0.1);

        Assert.Equal(0.5f, recorder.Rms(0, 0.1), 4);
        // 0.5 × 0.2 = 0.1, measured once the glide from the old volume is over.
        Assert.Equal(0.1f, recorder.Rms(0.1 + SettleSeconds, 0.05), 4);
    }

    /// <summary>
    /// The expected level is (0.4 × music + 0.2 × effects) × master, with a muted bus counting as
    /// 0. In the second row that is 0.2 + 0.2 = 0.4, in the sixth 0.6 × 0.5 = 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, false, 1f, 0.6f)]
    [InlineData(0.5f, false, 1f, false, 1f, 0.4f)]
    [InlineData(1f, true, 1f, false, 1f, 0.2f)]
    [InlineData(1f, false, 0.5f, false, 1f, 0.5f)]
    [InlineData(1f, false, 1f, true, 1f, 0.4f)]
    [InlineData(1f, false, 1f, false, 0.5f, 0.3f)]
    [InlineData(0.5f, true, 0.5f, true, 1f, 0f)]
    public void Bus_volume_mute_and_master_scale_only_their_share(
        float musicVolume, bool musicMuted, float effectsVolume, bool effectsMuted, float master, float expectedLevel)
    {
        var mixer = new AudioMixer();
        var recorder = new RecordingAudioBackend(1);
        mixer.Play(TestAudio.Constant(0.4f, 1.0), AudioBus.Music);
        mixer.Play(TestAudio.Constant(0.2f, 1.0), AudioBus.Effects);

        mixer.Music.Volume = musicVolume;
        mixer.Music.Muted = musicMuted;
        mixer.Effects.Volume = effectsVolume;
        mixer.Effects.Muted = effectsMuted;
        mixer.MasterVolume = master;
        recorder.Pump(mixer, 0.2);

        Assert.Equal(expectedLevel, recorder.Rms(SettleSeconds, 0.1), 4);
    }

    [Fact]
    public void Unmuting_restores_the_bus_volume()
    {
        var mixer = new AudioMixer();
        var recorder = new RecordingAudioBackend(1);
        mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Music);
        mixer.Music.Volume = 0.6f;

        // Muting must leave Volume alone, so that the level returns to 0.5 × 0.6 = 0.3 afterwards.
        mixer.Music.Muted = true;
        recorder.Pump(mixer, 0.1);
        mixer.Music.Muted = false;
        recorder.Pump(mixer, 0.1);

        Assert.Equal(0f, recorder.Rms(SettleSeconds, 0.05), 5);
        Assert.Equal(0.3f, recorder.Rms(0.1 + SettleSeconds, 0.05), 4);
    }

    [Theory]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(0f, 1f, 1.0f)]
    [InlineData(0.2f, 0.8f, 0.25f)]
    [InlineData(0.9f, 0.3f, 2.0f)]
    public void Fade_reaches_its_target_in_the_given_time(float from, float to, float seconds)
    {
        var mixer = new AudioMixer();
        var recorder = new RecordingAudioBackend(3);
        mixer.Play(TestAudio.Constant(0.5f, 5.0), AudioBus.Music);
        mixer.Music.Volume = from;

        // The mix runs the limiter's look-ahead ahead of the recording.
        mixer.Music.FadeTo(to, seconds);
        // Pumping that much less puts the mixer itself exactly halfway through the fade: from 1 to
        // 0 in 0.5 s, it has mixed 0.25 s and stands at 0.5.
        recorder.Pump(mixer, (seconds / 2) - (AudioMixer.LatencyFrames / (double)TestAudio.Rate));
        Assert.True(mixer.Music.IsFading);
        Assert.Equal((from + to) / 2, mixer.Music.Volume, 3);

        recorder.Pump(mixer, seconds / 2);
        Assert.False(mixer.Music.IsFading);
        // Compared without tolerance, so a finished fade has to land on the target itself and not
        // on the last ramp value near it.
        Assert.Equal(to, mixer.Music.Volume);

        recorder.Pump(mixer, 0.05);
        // The recording trails the mixer, so the settled level is looked for from the fade's end
        // in recorded time.
        Assert.Equal(0.5f * to, recorder.Rms(seconds, 0.05), 4);
    }

    [Fact]
    public void Fade_is_heard_as_a_steady_ramp()
    {
        var mixer = new AudioMixer();
        var recorder = new RecordingAudioBackend(1);
        mixer.Play(TestAudio.Constant(0.5f, 2.0), AudioBus.Effects);

        mixer.Effects.FadeTo(0f, 1f);
        recorder.Pump(mixer, 1.0);

        ReadOnlySpan<float> samples = recorder.Samples;
        int quarter = TestAudio.Rate / 4;
        // The index is doubled because left and right alternate. After a quarter second the gain
        // is 0.75, and 0.5 × 0.75 = 0.375.
        Assert.Equal(0.375f, samples[2 * quarter], 3);
        Assert.Equal(0.25f, samples[2 * 2 * quarter], 3);
        Assert.Equal(0.125f, samples[2 * 3 * quarter], 3);
    }

    [Fact]
    public void Setting_the_volume_cancels_a_fade_and_a_zero_length_fade_jumps()
    {
        var mixer = new AudioMixer();

        mixer.Music.FadeTo(0f, 1f);
        // Moves the fade on a little, so that the assignment below interrupts one already under
        // way.
        mixer.Mix(new float[2 * 100]);
        mixer.Music.Volume = 0.7f;
        // A surviving fade would pull the volume away from 0.7 during this mix.
        mixer.Mix(new float[2 * 100]);
        Assert.False(mixer.Music.IsFading);
        Assert.Equal(0.7f, mixer.Music.Volume);

        // A fade of zero seconds takes effect inside the call; no Mix is needed before the new
        // volume can be read.
        mixer.Effects.FadeTo(0.25f, 0f);
        Assert.False(mixer.Effects.IsFading);
        Assert.Equal(0.25f, mixer.Effects.Volume);
    }

    [Fact]
    public void StopBus_stops_only_that_bus()
    {
        var mixer = new AudioMixer();
        VoiceHandle music = mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Music, loop: true);
        VoiceHandle effect = mixer.Play(TestAudio.Constant(0.5f, 1.0), AudioBus.Effects, loop: true);
        // A generator on the bus has to stop with it just as the looping clip does.
        VoiceHandle engine = mixer.Play(new ConstantGenerator(0.1f), AudioBus.Effects);

        mixer.StopBus(AudioBus.Effects);

        Assert.True(mixer.IsPlaying(music));
        Assert.False(mixer.IsPlaying(effect));
        Assert.False(mixer.IsPlaying(engine));

        mixer.StopAll();
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }
}
