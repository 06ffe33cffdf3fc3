/*
 * Measures interleaved stereo recordings in two separate ways. For loudness, BlockPowers filters
 * each channel through two Biquad stages and averages the squares over sliding blocks;
 * IntegratedLufs gates and averages those powers, while MomentaryLufs turns each into decibels.
 * The peak and clipping methods work on the raw, unfiltered samples. Filter history lives only
 * within one BlockPowers call, so calls do not affect each other.
 */
namespace Lanesplit.Engine.Tests.Audio;

/// <summary>
/// Loudness of a stereo recording as broadcast meters measure it: K-weighting (a high shelf for the head, a high-pass
/// for the lowest bass), mean square over 400 ms blocks every 100 ms, an absolute gate at -70 LUFS and a relative
/// gate 10 LU under the ungated mean. Also the true peak (4× oversampled) and the clipped samples. Used by the tests
/// and by the audio bench, which is why it has no test-framework dependency.
/// </summary>
public static class LoudnessMeter
{
    public const double AbsoluteGateLufs = -70.0;
    public const double RelativeGateLu = -10.0;

    /// <summary>Integrated loudness in LUFS; negative infinity for silence.</summary>
    public static double IntegratedLufs(ReadOnlySpan<float> stereo, int sampleRate)
    {
        double[] blocks = BlockPowers(stereo, sampleRate);
        // The first pass finds the mean that sets the relative gate, the second averages what
        // passes it. Means are taken over powers, not decibels: blocks at -20 and -40 LUFS average
        // to about -23, so the gate sits at -33, the quiet block drops out and the result is -20.
        double sum = 0;
        int count = 0;
        foreach (double power in blocks)
        {
            if (Lufs(power) > AbsoluteGateLufs)
            {
                sum += power;
                count++;
            }
        }

        if (count == 0)
        {
            return double.NegativeInfinity;
        }

        double relativeGate = Lufs(sum / count) + RelativeGateLu;
        sum = 0;
        count = 0;
        foreach (double power in blocks)
        {
            double lufs = Lufs(power);
            if (lufs > AbsoluteGateLufs && lufs > relativeGate)
            {
                sum += power;
                count++;
            }
        }

        return count == 0 ? double.NegativeInfinity : Lufs(sum / count);
    }

    /// <summary>Loudness of each 400 ms block (momentary loudness), every 100 ms.</summary>
    public static double[] MomentaryLufs(ReadOnlySpan<float> stereo, int sampleRate)
    {
        // The powers are overwritten in place by their decibel values. A recording shorter than
        // one block gives an empty array.
        double[] blocks = BlockPowers(stereo, sampleRate);
        for (int i = 0; i < blocks.Length; i++)
        {
            blocks[i] = Lufs(blocks[i]);
        }

        return blocks;
    }

    /// <summary>The highest level between and on the samples, in dBTP (4× oversampled by windowed-sinc interpolation).</summary>
    public static double TruePeakDb(ReadOnlySpan<float> stereo)
    {
        const int Oversample = 4;
        const int Taps = 12;
        // One row of 24 weights for each quarter-sample position. The weight for tap t depends on
        // x, its distance from the interpolated point: at phase 2 the two nearest samples lie at
        // ±0.5 and weigh about 0.634 each.
        var kernel = new double[Oversample, 2 * Taps];
        for (int phase = 0; phase < Oversample; phase++)
        {
            double offset = phase / (double)Oversample;
            for (int t = 0; t < 2 * Taps; t++)
            {
                double x = t - Taps + 1 - offset;
                // sin(πx) / (πx) tends to 1 at zero, where the division itself would give NaN.
                double sinc = Math.Abs(x) < 1e-12 ? 1.0 : Math.Sin(Math.PI * x) / (Math.PI * x);
                double window = 0.5 + (0.5 * Math.Cos(Math.PI * x / Taps));
                kernel[phase, t] = sinc * window;
            }
        }

        double peak = 0;
        int frames = stereo.Length / 2;
        for (int channel = 0; channel < 2; channel++)
        {
            for (int n = 0; n < frames; n++)
            {
                peak = Math.Max(peak, Math.Abs(stereo[(2 * n) + channel]));
                // Phase 0 is skipped because it falls on the sample itself, which was read
                // directly just above.
                for (int phase = 1; phase < Oversample; phase++)
                {
                    double sum = 0;
                    for (int t = 0; t < 2 * Taps; t++)
                    {
                        int index = n + t - Taps + 1;
                        // A negative index becomes a huge unsigned number, so one comparison
                        // rejects both ends. Taps outside the recording count as silence.
                        if ((uint)index < (uint)frames)
                        {
                            sum += stereo[(2 * index) + channel] * kernel[phase, t];
                        }
                    }

                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }

        return peak > 0 ? 20.0 * Math.Log10(peak) : double.NegativeInfinity;
    }

    /// <summary>Samples at or beyond full scale.</summary>
    public static int ClippedSamples(ReadOnlySpan<float> samples)
    {
        int count = 0;
        foreach (float s in samples)
        {
            // Written as a negation so that NaN, for which each comparison is false, counts as
            // clipped too. Exactly 1 or -1 also counts.
            if (!(Math.Abs(s) < 1f))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Highest absolute sample in dB relative to 1, over both channels together: 0.5 reads about
    /// -6.02. A wave can crest between samples, so TruePeakDb may read higher.
    /// </summary>
    public static double SamplePeakDb(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak > 0 ? 20.0 * Math.Log10(peak) : double.NegativeInfinity;
    }

    /// <summary>
    /// A 1 kHz sine peaking at 0.1 in both channels has a mean square of 2 × 0.005 = 0.01, or -20
    /// dB. The constant offsets the small lift the weighting gives at that pitch, so the tone reads
    /// about -20 LUFS.
    /// </summary>
    private static double Lufs(double meanSquare) => meanSquare > 0 ? -0.691 + (10.0 * Math.Log10(meanSquare)) : double.NegativeInfinity;

    /// <summary>Summed K-weighted mean square of both channels for each 400 ms block, 75 % overlapped.</summary>
    private static double[] BlockPowers(ReadOnlySpan<float> stereo, int sampleRate)
    {
        int frames = stereo.Length / 2;
        var weighted = new double[frames];
        for (int channel = 0; channel < 2; channel++)
        {
            // Each channel needs new filters, as their history would otherwise carry the end of
            // the left channel into the start of the right.
            var shelf = Biquad.HighShelf(sampleRate);
            var highPass = Biquad.HighPass(sampleRate);
            for (int n = 0; n < frames; n++)
            {
                double y = highPass.Process(shelf.Process(stereo[(2 * n) + channel]));
                // Channels are added, not averaged, so a tone in both reads 3 dB above the same
                // tone in one.
                weighted[n] += y * y;
            }
        }

        int hop = sampleRate / 10;
        int block = hop * 4;
        if (frames < block)
        {
            return [];
        }

        // Counts only whole blocks and ignores a shorter remainder: 5 s at 44100 Hz gives (220500
        // - 17640) / 4410 + 1 = 47.
        int count = ((frames - block) / hop) + 1;
        var powers = new double[count];
        // prefix[n] is the sum of the first n values, so a block's sum is one subtraction however
        // much the blocks overlap.
        var prefix = new double[frames + 1];
        for (int n = 0; n < frames; n++)
        {
            prefix[n + 1] = prefix[n] + weighted[n];
        }

        for (int i = 0; i < count; i++)
        {
            int start = i * hop;
            powers[i] = (prefix[start + block] - prefix[start]) / block;
        }

        return powers;
    }

    /// <summary>
    /// Second-order filter with its coefficients already divided by a0. It remembers the last two
    /// inputs and outputs, so an instance must be fed one channel's samples in order.
    /// </summary>
    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1;
        private double _x2;
        private double _y1;
        private double _y2;

        /// <summary>
        /// Derives the coefficients from the sample rate, so the curve keeps its place in Hz at
        /// other rates. The gain is 1 at zero frequency and rises to vh, about 1.58, at the top of
        /// the band.
        /// </summary>
        public static Biquad HighShelf(int rate)
        {
            const double F0 = 1681.974450955533;
            const double GainDb = 3.999843853973347;
            const double Q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * F0 / rate);
            double vh = Math.Pow(10.0, GainDb / 20.0);
            double vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1.0 + (k / Q) + (k * k);
            return new Biquad(
                (vh + (vb * k / Q) + (k * k)) / a0,
                2.0 * ((k * k) - vh) / a0,
                (vh - (vb * k / Q) + (k * k)) / a0,
                2.0 * ((k * k) - 1.0) / a0,
                (1.0 - (k / Q) + (k * k)) / a0);
        }

        public static Biquad HighPass(int rate)
        {
            const double F0 = 38.13547087602444;
            const double Q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * F0 / rate);
            double a0 = 1.0 + (k / Q) + (k * k);
            // The numerator 1, -2, 1 sums to zero, so a constant offset is removed entirely. It is
            // not divided by a0, which leaves the top of the band about 0.05 dB above unity at
            // 44100 Hz.
            return new Biquad(1.0, -2.0, 1.0, 2.0 * ((k * k) - 1.0) / a0, (1.0 - (k / Q) + (k * k)) / a0);
        }

        public double Process(double x)
        {
            double y = (b0 * x) + (b1 * _x1) + (b2 * _x2) - (a1 * _y1) - (a2 * _y2);
            // The older value must move along before the newer one overwrites it.
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
