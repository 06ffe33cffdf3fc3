/*
 * Checks voices whose samples come from a generator called during the mix and not from a stored
 * clip. ConstantGenerator supplies a known value and counts its calls, so each test can compare
 * what was asked of the generator with what was heard. Such a voice has no end of its own and runs
 * until Stop, whose fade still needs the generator for a moment.
 */
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class GeneratorVoiceTests
{
    [Theory]
    [InlineData(44100, 0.3f, 1f)]
    [InlineData(22050, 0.3f, 0.5f)]
    [InlineData(48000, -0.6f, 0.25f)]
    public void Generator_output_is_mixed_at_the_mixer_rate_and_volume(int sampleRate, float value, float volume)
    {
        var mixer = new AudioMixer(sampleRate);
        var generator = new ConstantGenerator(value);
        mixer.Play(generator, AudioBus.Effects, volume);

        float[] output = TestAudio.Render(mixer, 3000);

        // The voice fades in over its first few milliseconds and runs the limiter's look-ahead ahead of the output.
        int fadeFrames = (int)Math.Ceiling(AudioMixer.StartFadeSeconds * sampleRate);
        // The generator must be told the mixer's own rate, because it derives its pitch from it.
        Assert.Equal(sampleRate, generator.LastSampleRate);
        // The generator is asked for the look-ahead as well, beyond the 3000 frames heard.
        Assert.Equal(3000 + AudioMixer.LatencyFrames, generator.SamplesRendered);
        // The output is interleaved stereo, so skipping the fade means skipping two samples per
        // frame. In the last case the level is -0.6 × 0.25 = -0.15.
        Assert.All(output[(2 * fadeFrames)..], sample => Assert.Equal(value * volume, sample, 6));
    }

    [Fact]
    public void Parameters_changed_between_frames_are_heard_in_the_next_mix()
    {
        var mixer = new AudioMixer();
        var generator = new ConstantGenerator(0.1f);
        mixer.Play(generator, AudioBus.Effects);

        float[] idle = TestAudio.Render(mixer, 735);
        generator.Value = 0.4f;
        float[] revving = TestAudio.Render(mixer, 735);

        // Only the last sample is compared: the second block starts with look-ahead frames that
        // were already mixed at 0.1.
        Assert.Equal(0.1f, idle[^1], 6);
        Assert.Equal(0.4f, revving[^1], 6);
    }

    [Fact]
    public void Generator_plays_until_stopped_and_is_not_called_after()
    {
        var mixer = new AudioMixer();
        var generator = new ConstantGenerator(0.2f);
        VoiceHandle handle = mixer.Play(generator, AudioBus.Effects);

        var recorder = new RecordingAudioBackend(1);
        recorder.Pump(mixer, 0.5);
        Assert.True(mixer.IsPlaying(handle));

        // A stop fades out over a few milliseconds, after which the generator is left alone.
        mixer.Stop(handle);
        // The handle counts as ended at once, while the voice is still fading.
        Assert.False(mixer.IsPlaying(handle));
        recorder.Pump(mixer, 0.05);
        int callsAfterFade = generator.RenderCalls;
        recorder.Pump(mixer, 0.1);

        Assert.Equal(callsAfterFade, generator.RenderCalls);
        Assert.Equal(0f, recorder.Rms(0.5 + AudioMixer.StopFadeSeconds + 0.005, 0.1));
    }

    [Fact]
    public void Broken_generator_output_becomes_silence()
    {
        var mixer = new AudioMixer();
        mixer.Play(new ConstantGenerator(float.NaN), AudioBus.Effects);
        mixer.Play(new ConstantGenerator(float.PositiveInfinity), AudioBus.Effects);
        // With reverb on, a bad value that got into the effects path could also come back through
        // the tail. One NaN in a sum makes the whole sum NaN, so exact zeros show that both inputs
        // were replaced before mixing.
        mixer.ReverbAmount = 1f;

        float[] output = TestAudio.Render(mixer, 2000);

        Assert.All(output, sample => Assert.Equal(0f, sample));
    }
}
