using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

/// <summary>The master's look-ahead limiter: peaks are caught before they arrive, and quiet mixes pass untouched.</summary>
public sealed class MasterLimiterTests
{
    private const float Ceiling = 0.79f;

    [Theory]
    [InlineData(0.3f, 2.5f, 0f)]
    [InlineData(0.5f, 1.4f, 0f)]
    [InlineData(0.2f, 3.0f, 1f)]
    public void A_sudden_loud_burst_is_held_under_the_ceiling_with_no_clipped_sample(float bed, float burst, float reverb)
    {
        var mixer = new AudioMixer { LimiterCeiling = Ceiling, ReverbAmount = reverb };
        var recorder = new RecordingAudioBackend(3);
        mixer.Play(TestAudio.Sine(110f, bed, 2.0), AudioBus.Effects, loop: true);
        recorder.Pump(mixer, 0.5);

        // A crash on top: a hard-edged burst louder than full scale, in several voices at once.
        for (int i = 0; i < 4; i++)
        {
            mixer.Play(TestAudio.Sine(310f + (i * 70f), burst / 4f, 0.4), AudioBus.Effects);
        }

        recorder.Pump(mixer, 1.5);

        Assert.True(recorder.PeakAbs <= Ceiling, $"peak {recorder.PeakAbs}");
        Assert.Equal(0, LoudnessMeter.ClippedSamples(recorder.Samples));
        Assert.True(LoudnessMeter.TruePeakDb(recorder.Samples) <= -1.0, $"true peak {LoudnessMeter.TruePeakDb(recorder.Samples):0.00} dBTP");

        // Once the burst is over the gain comes back: the bed is heard at its own level again (the reverb's tail aside).
        if (reverb == 0f)
        {
            Assert.Equal(bed / MathF.Sqrt(2f), recorder.Rms(1.7, 0.3), 2);
        }
    }

    [Fact]
    public void A_mix_under_the_ceiling_comes_out_sample_for_sample_as_it_went_in()
    {
        var limited = new AudioMixer { LimiterCeiling = Ceiling };
        var open = new AudioMixer { LimiterCeiling = 1f };
        foreach (var mixer in new[] { limited, open })
        {
            mixer.Play(TestAudio.Sine(220f, 0.5f, 1.0), AudioBus.Effects);
            mixer.Play(TestAudio.Sine(330f, 0.25f, 1.0), AudioBus.Music);
        }

        float[] a = TestAudio.Render(limited, 20000);
        float[] b = TestAudio.Render(open, 20000);

        Assert.True(a.AsSpan().SequenceEqual(b));
        Assert.Equal(1f, limited.LimiterGain);
    }
}
