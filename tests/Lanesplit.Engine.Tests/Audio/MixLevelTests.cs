/*
 * Checks the level of the finished mix: quiet sums must be exact, loud ones must be held at the
 * limiter's ceiling, and reverb must add a tail only where expected. Constant clips are used where
 * the sum can be worked out by hand, sines where the reverb or a changing signal matters. Short
 * checks read a rendered block directly, longer ones go through a recorder and look at time
 * windows.
 */
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

public sealed class MixLevelTests
{
    [Theory]
    [InlineData(48, 1f, 0f)]
    [InlineData(48, 1f, 1f)]
    [InlineData(8, -1f, 1f)]
    [InlineData(3, 0.6f, 0f)]
    public void Mix_never_leaves_full_scale_however_many_loud_voices_play(int voices, float level, float reverb)
    {
        var mixer = new AudioMixer { ReverbAmount = reverb };
        var recorder = new RecordingAudioBackend(2);
        for (int i = 0; i < voices; i++)
        {
            // The pan cycles through left, centre and right, so both channels are loaded unevenly.
            mixer.Play(TestAudio.Sine(50f + (i * 37f), level, 1.0), AudioBus.Effects, loop: true, pan: (i % 3) - 1);
            mixer.Play(TestAudio.Constant(level, 0.5), AudioBus.Music);
        }

        recorder.Pump(mixer, 1.5);

        // The lower bound matters as well: a limiter that turned the mix down too far would stay
        // under 1 but miss 0.9.
        Assert.InRange(recorder.PeakAbs, 0.9f, 1f);
        Assert.All(recorder.Samples.ToArray(), sample => Assert.True(float.IsFinite(sample)));
    }

    [Fact]
    public void Quiet_voices_add_up_exactly()
    {
        var mixer = new AudioMixer();
        mixer.Play(TestAudio.Constant(0.3f, 1.0), AudioBus.Effects);
        mixer.Play(TestAudio.Constant(0.25f, 1.0), AudioBus.Music);
        mixer.Play(TestAudio.Constant(-0.1f, 1.0), AudioBus.Effects);

        float[] output = TestAudio.Render(mixer, 500);

        // 0.3 + 0.25 - 0.1 = 0.45, taken across two buses, which shows that the limiter leaves a
        // sum under its ceiling alone.
        Assert.All(output, sample => Assert.Equal(0.45f, sample, 6));
    }

    [Fact]
    public void Louder_sums_are_never_heard_quieter_and_stop_at_the_ceiling()
    {
        // The limiter turns loud sums down to its ceiling; it must not fold, wrap or pump them below it.
        const float ceiling = 0.8f;
        float previous = 0f;
        for (int voices = 1; voices <= 12; voices++)
        {
            // A new mixer for each count keeps the limiter's gain from carrying over from the
            // louder run before.
            var mixer = new AudioMixer { LimiterCeiling = ceiling };
            for (int i = 0; i < voices; i++)
            {
                mixer.Play(TestAudio.Constant(0.25f, 0.1), AudioBus.Effects);
            }

            float[] output = TestAudio.Render(mixer, 1000);
            float level = output[^1];
            Assert.True(level >= previous - 1e-5f, $"{voices} voices gave {level}, below {previous}");
            Assert.True(TestAudio.PeakAbs(output) <= ceiling, $"{voices} voices went over the ceiling");
            // Three voices give 0.75 and pass unchanged, four would give 1.0 and are held at 0.8.
            Assert.Equal(Math.Min(voices * 0.25f, ceiling), level, 3);
            previous = level;
        }
    }

    [Theory]
    [InlineData(AudioBus.Effects, 1f, true)]
    [InlineData(AudioBus.Effects, 0.3f, true)]
    [InlineData(AudioBus.Effects, 0f, false)]
    [InlineData(AudioBus.Music, 1f, false)]
    public void Reverb_leaves_a_tail_after_an_effect_only_when_it_is_on(AudioBus bus, float amount, bool expectTail)
    {
        var mixer = new AudioMixer { ReverbAmount = amount };
        var recorder = new RecordingAudioBackend(1);
        mixer.Play(TestAudio.Sine(440f, 0.5f, 0.05), bus);

        recorder.Pump(mixer, 0.5);

        // The tone lasts 0.05 s, so a window starting at 0.1 s holds nothing but reverb. The music
        // case expects exact silence even at full reverb.
        float tail = recorder.Rms(0.1, 0.2);
        if (expectTail)
        {
            Assert.True(tail > 0.002f, $"tail rms {tail}");
        }
        else
        {
            Assert.Equal(0f, tail);
        }
    }

    [Fact]
    public void Reverb_tail_dies_away_after_leaving_the_tunnel()
    {
        var mixer = new AudioMixer { ReverbAmount = 1f };
        var recorder = new RecordingAudioBackend(4);
        mixer.Play(TestAudio.Sine(440f, 0.5f, 0.3), AudioBus.Effects);

        recorder.Pump(mixer, 0.3);
        // Turned off just as the tone ends: the tail must still be heard right after 0.3 s, yet
        // have fallen below 0.0001 by 3 s.
        mixer.ReverbAmount = 0f;
        recorder.Pump(mixer, 3.0);

        Assert.True(recorder.Rms(0.3, 0.05) > 0.002f);
        Assert.True(recorder.Rms(3.0, 0.3) < 1e-4f);
    }
}
