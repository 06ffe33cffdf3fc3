using System.Runtime.CompilerServices;
using Lanesplit.Engine.Audio;

namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>Finishing steps for a synthesised buffer: level, seamless loops, and the clip the mixer plays.</summary>
internal static class SampleOps
{
    public static int Frames(float seconds, int sampleRate) => Math.Max(1, (int)MathF.Round(seconds * sampleRate));

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * (double)s;
        }

        return samples.IsEmpty ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Multiplies by <paramref name="gain"/>, then brings the loudest sample down to <paramref name="maxPeak"/> if it went over.</summary>
    public static void Scale(Span<float> samples, float gain, float maxPeak)
    {
        float loudest = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
            loudest = MathF.Max(loudest, MathF.Abs(samples[i]));
        }

        if (loudest > maxPeak)
        {
            Normalize(samples, maxPeak);
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/> (a silent buffer stays silent).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalize(Span<float> samples, float peak)
    {
        float loudest = 0f;
        foreach (float s in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        if (loudest < 1e-9f)
        {
            return;
        }

        float scale = peak / loudest;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    /// <summary>Short linear ramps at both ends, so a one-shot never starts or stops with a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEdges(Span<float> samples, int sampleRate, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.01f)
    {
        int fadeIn = Math.Min(samples.Length, Frames(fadeInSeconds, sampleRate));
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= i / (float)fadeIn;
        }

        int fadeOut = Math.Min(samples.Length, Frames(fadeOutSeconds, sampleRate));
        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        }
    }

    /// <summary>
    /// A loop of <paramref name="loopFrames"/> from a longer noisy buffer: the extra frames after the loop are
    /// cross-faded (equal power, since noise does not correlate) into its start, so the seam cannot be heard.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] CrossfadeLoop(ReadOnlySpan<float> raw, int loopFrames)
    {
        int overlap = raw.Length - loopFrames;
        var loop = raw[..loopFrames].ToArray();
        for (int i = 0; i < overlap; i++)
        {
            float t = (i + 0.5f) / overlap;
            float fadeIn = MathF.Sin(t * MathF.PI * 0.5f);
            float fadeOut = MathF.Cos(t * MathF.PI * 0.5f);
            loop[i] = (raw[i] * fadeIn) + (raw[loopFrames + i] * fadeOut);
        }

        return loop;
    }

    /// <summary>A loop of <paramref name="loopFrames"/> whose notes ring on past its end: the ringing lands on its start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] WrapTail(ReadOnlySpan<float> raw, int loopFrames)
    {
        var loop = raw[..loopFrames].ToArray();
        for (int i = loopFrames; i < raw.Length; i++)
        {
            loop[(i - loopFrames) % loopFrames] += raw[i];
        }

        return loop;
    }

    public static AudioClip ToClip(string name, ReadOnlySpan<float> samples, int sampleRate) => new(name, samples, sampleRate);
}
