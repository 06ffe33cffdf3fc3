/*
 * Synthesises short sounds into new float arrays at the caller's sample rate. Each public method
 * sizes a buffer in frames, adds tones through ToneRenderer and, in some cases, a noise burst
 * through AddClickNoise, then passes it to Finish for level and edge fades. Layers are summed into
 * the buffer, so they may overlap, but Finish has to come last because it rescales the whole mix.
 */
using System.Runtime.CompilerServices;
namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>The menus' and the HUD's small sounds: clicks, the clock, coins, a purchase, a new level.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Upper partials die sooner than the fundamental. AddPartials drops those at or above 0.45 of
    /// the sample rate: for Purchase's 2093 Hz note the last is 2093 × 5.4 ≈ 11,302 Hz, kept at a
    /// rate of 44,100 but dropped at 22,050.
    /// </summary>
    private static readonly Partial[] Bell =
    [
        new(1f, 1f, 0.5f),
        new(2f, 0.5f, 0.3f),
        new(2.76f, 0.35f, 0.2f),
        new(5.4f, 0.15f, 0.1f),
    ];

    private static readonly Partial[] Tick =
    [
        new(1f, 1f, 0.01f),
        new(1.59f, 0.5f, 0.006f),
    ];

    public static float[] ButtonClick(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(0.035f, sampleRate)];
        // A partial decay of 0 holds its level constant, so the envelope alone shapes this tone.
        ToneRenderer.AddPartials(buffer, 0, new Tone(1800f, 1f, Envelope.Struck(0.006f, 0.035f)), [new(1f, 1f, 0f)], sampleRate);
        AddClickNoise(buffer, 0.0015f, 3000f, 0.5f, seed: 41, sampleRate);
        return Finish(buffer, 0.45f, sampleRate);
    }

    public static float[] ClockTick(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(0.06f, sampleRate)];
        ToneRenderer.AddPartials(buffer, 0, new Tone(2800f, 1f, Envelope.Struck(1f, 0.06f)), Tick, sampleRate);
        ToneRenderer.AddPartials(buffer, 0, new Tone(900f, 0.4f, Envelope.Struck(0.015f, 0.06f)), [new(1f, 1f, 0f)], sampleRate);
        AddClickNoise(buffer, 0.002f, 4000f, 0.6f, seed: 42, sampleRate);
        return Finish(buffer, 0.4f, sampleRate);
    }

    public static float[] Coin(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(0.45f, sampleRate)];
        float[] bright = [1f, 0.25f, 0.1f];
        ToneRenderer.AddHarmonics(buffer, 0, new Tone(987.8f, 0.8f, new Envelope(0.002f, 0.07f, 0.01f)), bright, 8000f, sampleRate);
        ToneRenderer.AddHarmonics(buffer, SampleOps.Frames(0.07f, sampleRate), new Tone(1318.5f, 1f, Envelope.Struck(0.12f, 0.38f)), bright, 8000f, sampleRate);
        return Finish(buffer, 0.5f, sampleRate);
    }

    public static float[] Purchase(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(0.8f, sampleRate)];
        AddClickNoise(buffer, 0.04f, 5000f, 0.5f, seed: 43, sampleRate);
        float[] chord = [1046.5f, 1318.5f, 1568f, 2093f];
        for (int i = 0; i < chord.Length; i++)
        {
            // Each note starts 0.06 s later with 0.06 s less envelope, so start plus length stays
            // 0.73 s (0.03 + 0.7, 0.21 + 0.52), inside the 0.8 s buffer.
            var note = new Tone(chord[i], 0.6f, Envelope.Struck(0.35f, 0.7f - (i * 0.06f)));
            ToneRenderer.AddPartials(buffer, SampleOps.Frames(0.03f + (i * 0.06f), sampleRate), note, Bell, sampleRate);
        }

        return Finish(buffer, 0.6f, sampleRate);
    }

    public static float[] LevelUp(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(1.1f, sampleRate)];
        float[] square = Harmonics.Square(9);
        float[] rising = [523.3f, 659.3f, 784f, 1046.5f];
        for (int i = 0; i < rising.Length; i++)
        {
            var note = new Tone(rising[i], 0.5f, new Envelope(0.005f, 0.08f, 0.03f));
            // The 6000 Hz cap thins the harmonics as pitch rises: 6000 / 1046.5 leaves five for
            // the top note.
            ToneRenderer.AddHarmonics(buffer, SampleOps.Frames(i * 0.09f, sampleRate), note, square, 6000f, sampleRate);
        }

        float[] chord = [1046.5f, 1318.5f, 1568f];
        foreach (float hz in chord)
        {
            // The chord enters at 0.36 s, one 0.09 s step after the last rising note.
            var held = new Tone(hz, 0.35f, new Envelope(0.01f, 0.35f, 0.35f, 0.5f)) { VibratoHz = 5.5f, VibratoDepth = 0.006f };
            ToneRenderer.AddHarmonics(buffer, SampleOps.Frames(0.36f, sampleRate), held, square, 6000f, sampleRate);
        }

        return Finish(buffer, 0.6f, sampleRate);
    }

    /// <summary>
    /// Gain falls to about 37% every decaySeconds and the loop stops at 0.0001, so ButtonClick's
    /// burst (level 0.5, 0.0015 s) lasts about 13 ms.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddClickNoise(float[] buffer, float decaySeconds, float highPassHz, float level, uint seed, int sampleRate)
    {
        var noise = new NoiseSource(seed);
        var high = default(OnePoleHighPass);
        high.SetCutoff(highPassHz, sampleRate);
        float decay = MathF.Exp(-1f / (decaySeconds * sampleRate));
        float gain = level;
        for (int i = 0; i < buffer.Length && gain > 1e-4f; i++)
        {
            buffer[i] += high.Process(noise.Next()) * gain;
            gain *= decay;
        }
    }

    /// <summary>
    /// Works in place and returns the same array. Since peak sets the final level, amplitudes
    /// chosen earlier only balance the layers against each other.
    /// </summary>
    private static float[] Finish(float[] buffer, float peak, int sampleRate)
    {
        SampleOps.Normalize(buffer, peak);
        SampleOps.FadeEdges(buffer, sampleRate, fadeInSeconds: 0.0005f, fadeOutSeconds: 0.005f);
        return buffer;
    }
}
