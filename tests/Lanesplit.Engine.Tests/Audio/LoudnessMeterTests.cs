namespace Lanesplit.Engine.Tests.Audio;

/// <summary>The meter the mix is judged by must itself read known signals right.</summary>
public sealed class LoudnessMeterTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(1000f, -20.0, -20.0)]
    [InlineData(1000f, -6.0, -6.0)]
    // The head hears the highs more: the weighting lifts 4 kHz by about 3.3 dB against 1 kHz and takes 30 Hz down by 9.
    [InlineData(4000f, -20.0, -16.7)]
    [InlineData(30f, -20.0, -29.0)]
    public void A_steady_tone_in_both_channels_reads_as_broadcast_meters_read_it(float hz, double peakDb, double expectedLufs)
    {
        float[] stereo = Tone(hz, (float)Math.Pow(10, peakDb / 20), 5.0);

        double lufs = LoudnessMeter.IntegratedLufs(stereo, Rate);

        Assert.InRange(lufs, expectedLufs - 0.3, expectedLufs + 0.3);
    }

    [Fact]
    public void Silence_and_quiet_stretches_are_gated_out()
    {
        float[] tone = Tone(1000f, 0.1f, 4.0);
        var withGaps = new float[tone.Length * 3];
        tone.CopyTo(withGaps, tone.Length);
        float[] whisper = Tone(1000f, 0.001f, 4.0);
        whisper.CopyTo(withGaps, 2 * tone.Length);

        // Only the blocks that straddle the tone's edges count at part level.
        double alone = LoudnessMeter.IntegratedLufs(tone, Rate);
        Assert.InRange(LoudnessMeter.IntegratedLufs(withGaps, Rate), alone - 0.5, alone + 0.1);
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.IntegratedLufs(new float[Rate * 4], Rate));
    }

    [Fact]
    public void The_true_peak_sees_the_crest_between_samples()
    {
        // A quarter-rate sine sampled 45° off its crest: every sample is at 0.707 of the wave's real peak of 0.9.
        var stereo = new float[Rate * 2];
        for (int n = 0; n < Rate; n++)
        {
            float s = 0.9f * MathF.Sin((MathF.PI * n / 2f) + (MathF.PI / 4f));
            stereo[2 * n] = s;
            stereo[(2 * n) + 1] = s;
        }

        Assert.InRange(LoudnessMeter.SamplePeakDb(stereo), -4.0, -3.8);
        Assert.InRange(LoudnessMeter.TruePeakDb(stereo), 20 * Math.Log10(0.9) - 0.3, 20 * Math.Log10(0.9) + 0.2);
        Assert.Equal(0, LoudnessMeter.ClippedSamples(stereo));
        Assert.Equal(3, LoudnessMeter.ClippedSamples([1f, -1.2f, 0.5f, float.NaN]));
    }

    private static float[] Tone(float hz, float amplitude, double seconds)
    {
        int frames = (int)(seconds * Rate);
        var stereo = new float[frames * 2];
        for (int n = 0; n < frames; n++)
        {
            float s = amplitude * MathF.Sin(MathF.Tau * hz * n / Rate);
            stereo[2 * n] = s;
            stereo[(2 * n) + 1] = s;
        }

        return stereo;
    }
}
