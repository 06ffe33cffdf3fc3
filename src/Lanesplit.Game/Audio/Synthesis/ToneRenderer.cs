using System.Runtime.CompilerServices;

namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>
/// Adds tones into a buffer. Each tone turns a unit phasor (cos θ, sin θ) a step per sample instead of calling
/// sine; harmonic tones then get sin kθ from the Chebyshev recurrence, so a note with twenty harmonics costs a few
/// multiplies a harmonic. Partials above <c>maxHz</c> (and Nyquist) are left out, so nothing aliases.
/// The sample loops here and in the other synthesis code are compiled fully optimised on first call: they run
/// once, at start, where unoptimised first-tier code would be several times slower.
/// </summary>
internal static class ToneRenderer
{
    // Pitch changes (glide, vibrato) are applied and the phasor re-normalised once per this many samples.
    private const int ControlFrames = 16;
    private const int MaxPartials = 16;

    // Long notes (pads, horns) read one synthesised cycle from a table instead: the recurrence is a chain of
    // dependent multiplies, and a table lookup costs the same whatever the number of harmonics.
    private const int TableSize = 2048;
    private const int TableMinFrames = TableSize * 4;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddHarmonics(Span<float> buffer, int startSample, in Tone tone, ReadOnlySpan<float> weights, float maxHz, int sampleRate)
    {
        int length = Math.Min((int)(tone.Envelope.Length * sampleRate), buffer.Length - startSample);
        if (length <= 0 || startSample < 0)
        {
            return;
        }

        float endHz = tone.EndHz > 0f ? tone.EndHz : tone.Hz;
        float highest = MathF.Max(tone.Hz, endHz) * (1f + tone.VibratoDepth);
        float limit = MathF.Min(maxHz, sampleRate * 0.45f);
        int count = Math.Min(weights.Length, (int)(limit / highest));
        if (count <= 0)
        {
            return;
        }

        Span<float> target = buffer.Slice(startSample, length);
        if (length >= TableMinFrames)
        {
            AddFromTable(target, tone, weights[..count], endHz, sampleRate);
            return;
        }

        var envelope = new EnvelopeCursor(tone.Envelope, sampleRate);
        float glideStep = MathF.Pow(GlideStep(tone.Hz, endHz, tone.GlideSeconds, sampleRate), ControlFrames);
        float vibratoStep = MathF.Tau * tone.VibratoHz * ControlFrames / sampleRate;
        float vibratoPhase = 0f;
        float hz = tone.Hz;
        float cos = 1f;
        float sin = 0f;
        for (int chunk = 0; chunk < length; chunk += ControlFrames)
        {
            float vibrato = tone.VibratoDepth > 0f ? 1f + (tone.VibratoDepth * MathF.Sin(vibratoPhase)) : 1f;
            vibratoPhase += vibratoStep;
            (float stepSin, float stepCos) = MathF.SinCos(MathF.Tau * hz * vibrato / sampleRate);
            float norm = 1f / MathF.Sqrt((cos * cos) + (sin * sin));
            cos *= norm;
            sin *= norm;

            int end = Math.Min(length, chunk + ControlFrames);
            for (int i = chunk; i < end; i++)
            {
                float twoCos = 2f * cos;
                float previous = 0f;
                float current = sin;
                float sum = weights[0] * sin;
                for (int k = 1; k < count; k++)
                {
                    float next = (twoCos * current) - previous;
                    previous = current;
                    current = next;
                    sum += weights[k] * current;
                }

                target[i] += sum * tone.Amplitude * envelope.Next();
                float turnedCos = (cos * stepCos) - (sin * stepSin);
                sin = (sin * stepCos) + (cos * stepSin);
                cos = turnedCos;
            }

            hz = Glide(hz, endHz, glideStep);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddFromTable(Span<float> target, in Tone tone, ReadOnlySpan<float> weights, float endHz, int sampleRate)
    {
        Span<float> table = stackalloc float[TableSize + 1];
        FillCycle(table[..TableSize], weights);
        table[TableSize] = table[0];

        var envelope = new EnvelopeCursor(tone.Envelope, sampleRate);
        float glideStep = MathF.Pow(GlideStep(tone.Hz, endHz, tone.GlideSeconds, sampleRate), ControlFrames);
        float vibratoStep = MathF.Tau * tone.VibratoHz * ControlFrames / sampleRate;
        float vibratoPhase = 0f;
        float hz = tone.Hz;
        float position = 0f;
        for (int chunk = 0; chunk < target.Length; chunk += ControlFrames)
        {
            float vibrato = tone.VibratoDepth > 0f ? 1f + (tone.VibratoDepth * MathF.Sin(vibratoPhase)) : 1f;
            vibratoPhase += vibratoStep;
            float step = hz * vibrato * TableSize / sampleRate;
            int end = Math.Min(target.Length, chunk + ControlFrames);
            for (int i = chunk; i < end; i++)
            {
                int index = (int)position;
                float fraction = position - index;
                float a = table[index];
                float sample = a + ((table[index + 1] - a) * fraction);
                target[i] += sample * tone.Amplitude * envelope.Next();
                position += step;
                if (position >= TableSize)
                {
                    position -= TableSize;
                }
            }

            hz = Glide(hz, endHz, glideStep);
        }
    }

    /// <summary>One cycle of the harmonic series into <paramref name="cycle"/>.</summary>
    private static void FillCycle(Span<float> cycle, ReadOnlySpan<float> weights)
    {
        (float stepSin, float stepCos) = MathF.SinCos(MathF.Tau / cycle.Length);
        float cos = 1f;
        float sin = 0f;
        for (int j = 0; j < cycle.Length; j++)
        {
            float twoCos = 2f * cos;
            float previous = 0f;
            float current = sin;
            float sum = weights[0] * sin;
            for (int k = 1; k < weights.Length; k++)
            {
                float next = (twoCos * current) - previous;
                previous = current;
                current = next;
                sum += weights[k] * current;
            }

            cycle[j] = sum;
            float turnedCos = (cos * stepCos) - (sin * stepSin);
            sin = (sin * stepCos) + (cos * stepSin);
            cos = turnedCos;
        }
    }

    /// <summary>Inharmonic partials (bells, struck metal): each a ratio of the tone's pitch with its own decay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddPartials(Span<float> buffer, int startSample, in Tone tone, ReadOnlySpan<Partial> partials, int sampleRate)
    {
        int length = Math.Min((int)(tone.Envelope.Length * sampleRate), buffer.Length - startSample);
        if (length <= 0 || startSample < 0)
        {
            return;
        }

        int count = 0;
        Span<float> cos = stackalloc float[MaxPartials];
        Span<float> sin = stackalloc float[MaxPartials];
        Span<float> stepCos = stackalloc float[MaxPartials];
        Span<float> stepSin = stackalloc float[MaxPartials];
        Span<float> level = stackalloc float[MaxPartials];
        Span<float> decay = stackalloc float[MaxPartials];
        foreach (Partial partial in partials)
        {
            float hz = tone.Hz * partial.Ratio;
            if (hz >= sampleRate * 0.45f || count == MaxPartials)
            {
                continue;
            }

            (stepSin[count], stepCos[count]) = MathF.SinCos(MathF.Tau * hz / sampleRate);
            cos[count] = 1f;
            sin[count] = 0f;
            level[count] = partial.Weight * tone.Amplitude;
            decay[count] = partial.DecaySeconds > 0f ? MathF.Exp(-1f / (partial.DecaySeconds * sampleRate)) : 1f;
            count++;
        }

        Span<float> target = buffer.Slice(startSample, length);
        var envelope = new EnvelopeCursor(tone.Envelope, sampleRate);
        for (int i = 0; i < length; i++)
        {
            float sum = 0f;
            for (int p = 0; p < count; p++)
            {
                sum += sin[p] * level[p];
                level[p] *= decay[p];
                float turnedCos = (cos[p] * stepCos[p]) - (sin[p] * stepSin[p]);
                sin[p] = (sin[p] * stepCos[p]) + (cos[p] * stepSin[p]);
                cos[p] = turnedCos;
            }

            target[i] += sum * envelope.Next();
        }
    }

    private static float GlideStep(float fromHz, float toHz, float seconds, int sampleRate)
        => seconds > 0f && fromHz > 0f && toHz != fromHz ? MathF.Pow(toHz / fromHz, 1f / (seconds * sampleRate)) : 1f;

    private static float Glide(float hz, float target, float step)
    {
        if (step == 1f)
        {
            return hz;
        }

        float next = hz * step;
        return step > 1f ? MathF.Min(next, target) : MathF.Max(next, target);
    }
}

/// <summary>One partial of an inharmonic tone: its pitch ratio, level and decay time.</summary>
internal readonly record struct Partial(float Ratio, float Weight, float DecaySeconds);
