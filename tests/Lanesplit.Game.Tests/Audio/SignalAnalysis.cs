using Lanesplit.Engine.Audio;

namespace Lanesplit.Game.Tests.Audio;

/// <summary>Measurements on recorded audio: level, the strongest frequency, the loudness envelope.</summary>
internal static class SignalAnalysis
{
    /// <summary>The recording's two channels averaged, over the given stretch.</summary>
    public static float[] Mono(RecordingAudioBackend recording, double startSeconds, double lengthSeconds)
    {
        ReadOnlySpan<float> samples = recording.Samples;
        int first = Math.Max(0, (int)Math.Round(startSeconds * recording.SampleRate));
        int last = Math.Min(recording.FrameCount, (int)Math.Round((startSeconds + lengthSeconds) * recording.SampleRate));
        var mono = new float[Math.Max(0, last - first)];
        for (int i = 0; i < mono.Length; i++)
        {
            int frame = first + i;
            mono[i] = 0.5f * (samples[2 * frame] + samples[(2 * frame) + 1]);
        }

        return mono;
    }

    public static float Rms(ReadOnlySpan<float> signal)
    {
        if (signal.IsEmpty)
        {
            return 0f;
        }

        double sum = 0;
        foreach (float s in signal)
        {
            sum += s * (double)s;
        }

        return (float)Math.Sqrt(sum / signal.Length);
    }

    public static float Peak(ReadOnlySpan<float> signal)
    {
        float peak = 0f;
        foreach (float s in signal)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>RMS of consecutive windows of <paramref name="windowSeconds"/>.</summary>
    public static float[] Envelope(ReadOnlySpan<float> signal, int sampleRate, double windowSeconds)
    {
        int window = Math.Max(1, (int)(windowSeconds * sampleRate));
        var envelope = new float[signal.Length / window];
        for (int w = 0; w < envelope.Length; w++)
        {
            envelope[w] = Rms(signal.Slice(w * window, window));
        }

        return envelope;
    }

    /// <summary>Share of the signal's energy in its sample-to-sample change: grows as the sound gets brighter or noisier.</summary>
    public static float Brightness(ReadOnlySpan<float> signal)
    {
        double change = 0;
        double total = 0;
        for (int i = 1; i < signal.Length; i++)
        {
            double d = signal[i] - signal[i - 1];
            change += d * d;
            total += signal[i] * (double)signal[i];
        }

        return total > 0 ? (float)(change / total) : 0f;
    }

    /// <summary>
    /// The frequency between <paramref name="minHz"/> and <paramref name="maxHz"/> with the most energy (Hann window).
    /// The first scan steps by half a DFT bin at most, so no peak falls between two probes; a finer one follows.
    /// </summary>
    public static float DominantHz(ReadOnlySpan<float> signal, int sampleRate, float minHz, float maxHz)
    {
        var windowed = new float[signal.Length];
        for (int i = 0; i < windowed.Length; i++)
        {
            double hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / Math.Max(1, windowed.Length - 1)));
            windowed[i] = (float)(signal[i] * hann);
        }

        float coarse = MathF.Min(5f, 0.5f * sampleRate / Math.Max(1, windowed.Length));
        float best = Scan(windowed, sampleRate, minHz, maxHz, coarse);
        return Scan(windowed, sampleRate, Math.Max(minHz, best - coarse), Math.Min(maxHz, best + coarse), coarse / 10f);
    }

    public static double Power(ReadOnlySpan<float> signal, int sampleRate, double hz)
    {
        // Goertzel: one frequency's DFT power in a single pass.
        double coefficient = 2 * Math.Cos(2 * Math.PI * hz / sampleRate);
        double previous = 0;
        double beforePrevious = 0;
        foreach (float s in signal)
        {
            double current = s + (coefficient * previous) - beforePrevious;
            beforePrevious = previous;
            previous = current;
        }

        return (previous * previous) + (beforePrevious * beforePrevious) - (coefficient * previous * beforePrevious);
    }

    /// <summary>
    /// Share of the signal's energy below <paramref name="hz"/>, summed over the Fourier bins of Hann-windowed stretches
    /// of <paramref name="segment"/> samples (a power of two); the leftover at the end is not counted.
    /// </summary>
    public static float ShareOfEnergyBelow(ReadOnlySpan<float> signal, int sampleRate, float hz, int segment = 4096)
    {
        var re = new double[segment];
        var im = new double[segment];
        double below = 0;
        double total = 0;
        for (int start = 0; start + segment <= signal.Length; start += segment)
        {
            for (int i = 0; i < segment; i++)
            {
                double hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (segment - 1)));
                re[i] = signal[start + i] * hann;
                im[i] = 0;
            }

            Fft(re, im);
            for (int k = 1; k <= segment / 2; k++)
            {
                double power = (re[k] * re[k]) + (im[k] * im[k]);
                total += power;
                if (k * (double)sampleRate / segment < hz)
                {
                    below += power;
                }
            }
        }

        return total > 0 ? (float)(below / total) : 0f;
    }

    /// <summary>In-place radix-2 FFT; the length must be a power of two.</summary>
    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }

        for (int length = 2; length <= n; length <<= 1)
        {
            double angle = -2 * Math.PI / length;
            for (int i = 0; i < n; i += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    double wr = Math.Cos(angle * k);
                    double wi = Math.Sin(angle * k);
                    int a = i + k;
                    int b = a + (length / 2);
                    double tr = (re[b] * wr) - (im[b] * wi);
                    double ti = (re[b] * wi) + (im[b] * wr);
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                }
            }
        }
    }

    private static float Scan(float[] signal, int sampleRate, float fromHz, float toHz, float stepHz)
    {
        float bestHz = fromHz;
        double bestPower = -1;
        for (float hz = fromHz; hz <= toHz; hz += stepHz)
        {
            double power = Power(signal, sampleRate, hz);
            if (power > bestPower)
            {
                bestPower = power;
                bestHz = hz;
            }
        }

        return bestHz;
    }
}
