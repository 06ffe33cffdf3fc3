using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

/// <summary>Small signals and measurements shared by the audio tests.</summary>
internal static class TestAudio
{
    public const int Rate = AudioMixer.DefaultSampleRate;

    /// <summary>A flat clip: through the mixer every frame of it comes out at exactly its level times the gains.</summary>
    public static AudioClip Constant(float level, int sampleCount, int sampleRate = Rate)
    {
        var samples = new float[sampleCount];
        Array.Fill(samples, level);
        return new AudioClip("constant", samples, sampleRate);
    }

    public static AudioClip Constant(float level, double seconds, int sampleRate = Rate) =>
        Constant(level, (int)Math.Round(seconds * sampleRate), sampleRate);

    public static AudioClip Sine(float frequency, float amplitude, double seconds, int sampleRate = Rate)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * frequency * i / sampleRate);
        }

        return new AudioClip("sine", samples, sampleRate);
    }

    public static float[] Render(AudioMixer mixer, int frames)
    {
        var output = new float[frames * 2];
        mixer.Mix(output);
        return output;
    }

    /// <summary>RMS of one channel (0 = left, 1 = right) of an interleaved stereo stretch.</summary>
    public static float ChannelRms(ReadOnlySpan<float> stereo, int channel)
    {
        double sum = 0;
        int count = 0;
        for (int i = channel; i < stereo.Length; i += 2)
        {
            sum += stereo[i] * (double)stereo[i];
            count++;
        }

        return count == 0 ? 0f : (float)Math.Sqrt(sum / count);
    }

    public static float PeakAbs(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
