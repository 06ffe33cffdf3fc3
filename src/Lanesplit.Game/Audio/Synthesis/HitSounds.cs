/*
 * Builds three one-shot collision sounds by layering parts into a single buffer: a gliding low
 * thud, filtered noise and short struck tones. Each public method sizes its buffer, adds its
 * layers in place and hands it to Finish, which sets the peak and softens the edges. The noise
 * seeds and the random stream's seed are fixed numbers, so a given sample rate takes the same
 * draws every time. The buffer lengths are repeated in SoundBank's declarations and must be
 * changed in both places.
 */
using System.Runtime.CompilerServices;
using Lanesplit.Engine.Randomness;

namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>The bike hitting things: a bump, a full crash, the front wheel landing after a wheelie.</summary>
internal static class HitSounds
{
    /// <summary>
    /// Down the rows the first value climbs from 1 to 6.9 while the other two fall, and the climb
    /// avoids whole multiples of the first row.
    /// </summary>
    private static readonly Partial[] StruckPanel =
    [
        new(1f, 1f, 0.35f),
        new(2.32f, 0.7f, 0.25f),
        new(3.76f, 0.5f, 0.18f),
        new(5.13f, 0.35f, 0.12f),
        new(6.9f, 0.2f, 0.08f),
    ];

    private static readonly Partial[] Shard =
    [
        new(1f, 1f, 0.04f),
        new(1.47f, 0.6f, 0.03f),
        new(2.09f, 0.4f, 0.02f),
    ];

    public static float[] Impact(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(0.35f, sampleRate)];
        AddThud(buffer, 0, 150f, 50f, 0.07f, 1f, sampleRate);
        AddNoiseBurst(buffer, 0, 0.025f, 1800f, 0.7f, seed: 11, sampleRate);
        AddBandNoise(buffer, 0, 0.012f, 1100f, 2f, 0.8f, seed: 12, sampleRate);
        return Finish(buffer, 0.9f, sampleRate);
    }

    public static float[] Crash(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(1.8f, sampleRate)];
        // Every draw advances this one stream, so adding, removing or reordering a draw changes
        // all the clatter and shards after it.
        var random = new RandomStream(2024);
        AddThud(buffer, 0, 110f, 38f, 0.15f, 1f, sampleRate);
        AddCrunch(buffer, sampleRate);

        // Panels and parts clattering down the road, each quieter than the last.
        float t = 0.04f;
        float level = 0.7f;
        // The seventh hit starts between 0.52 s and 1.54 s (0.04 s plus six gaps of 0.08 to 0.25
        // s), inside the 1.8 s buffer, at a level of about 0.16 (0.7 times 0.78 six times over).
        for (int i = 0; i < 7; i++)
        {
            var hit = new Tone(random.Range(300f, 900f), level, Envelope.Struck(0.4f, 0.6f));
            ToneRenderer.AddPartials(buffer, SampleOps.Frames(t, sampleRate), hit, StruckPanel, sampleRate);
            t += random.Range(0.08f, 0.25f);
            level *= 0.78f;
        }

        // Glass and plastic shards in the first moments.
        for (int i = 0; i < 12; i++)
        {
            var shard = new Tone(random.Range(2800f, 5600f), random.Range(0.08f, 0.2f), Envelope.Struck(0.05f, 0.08f));
            ToneRenderer.AddPartials(buffer, SampleOps.Frames(random.Range(0.01f, 0.35f), sampleRate), shard, Shard, sampleRate);
        }

        AddSlide(buffer, sampleRate);
        return Finish(buffer, 0.9f, sampleRate);
    }

    public static float[] WheelieEnd(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(0.4f, sampleRate)];
        AddThud(buffer, 0, 90f, 45f, 0.08f, 1f, sampleRate);
        AddBandNoise(buffer, 0, 0.03f, 350f, 1.2f, 0.6f, seed: 31, sampleRate);
        // Reuses the crash's shard partials at 1800 Hz, below the 2800 to 5600 Hz used there, and
        // starts them 30 ms after the thud.
        var rattle = new Tone(1800f, 0.2f, Envelope.Struck(0.05f, 0.12f));
        ToneRenderer.AddPartials(buffer, SampleOps.Frames(0.03f, sampleRate), rattle, Shard, sampleRate);
        return Finish(buffer, 0.7f, sampleRate);
    }

    /// <summary>A body blow: a sine dropping in pitch as it dies away.</summary>
    private static void AddThud(float[] buffer, int start, float fromHz, float toHz, float decaySeconds, float level, int sampleRate)
    {
        // The thud's envelope spans whatever is left of the buffer, so its release ends with the
        // buffer instead of being cut off.
        float seconds = (buffer.Length - start) / (float)sampleRate;
        var thud = new Tone(fromHz, level, Envelope.Struck(decaySeconds, seconds)) { EndHz = toHz, GlideSeconds = decaySeconds * 1.6f };
        ToneRenderer.AddHarmonics(buffer, start, thud, [1f, 0.3f], 2000f, sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddNoiseBurst(float[] buffer, int start, float decaySeconds, float cutoffHz, float level, uint seed, int sampleRate)
    {
        var noise = new NoiseSource(seed);
        var tone = default(OnePoleLowPass);
        tone.SetCutoff(cutoffHz, sampleRate);
        // A per-sample factor that brings the gain down to 1/e after decaySeconds, which spares an
        // exponential for each sample.
        float decay = MathF.Exp(-1f / (decaySeconds * sampleRate));
        float gain = level;
        // Stops once the burst is inaudible: from 0.7 with a 0.025 s decay the gain reaches 1e-4
        // after about 0.22 s.
        for (int i = start; i < buffer.Length && gain > 1e-4f; i++)
        {
            buffer[i] += tone.Process(noise.Next()) * gain;
            gain *= decay;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBandNoise(float[] buffer, int start, float decaySeconds, float centreHz, float q, float level, uint seed, int sampleRate)
    {
        var noise = new NoiseSource(seed);
        var band = default(StateVariableFilter);
        band.Set(centreHz, q, sampleRate);
        float decay = MathF.Exp(-1f / (decaySeconds * sampleRate));
        // The band-passed noise starts at three times the level asked for, so Impact's 0.8 begins
        // at a gain of 2.4.
        float gain = level * 3f;
        for (int i = start; i < buffer.Length && gain > 1e-4f; i++)
        {
            buffer[i] += band.BandPass(noise.Next()) * gain;
            gain *= decay;
        }
    }

    /// <summary>The crumple: mid-range noise chopped into grains, dying over a quarter second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddCrunch(float[] buffer, int sampleRate)
    {
        var noise = new NoiseSource(21);
        var band = default(StateVariableFilter);
        band.Set(700f, 0.7f, sampleRate);
        // The gain drops to 1/e every quarter second. From 1.6 it would need about 2.4 s to reach
        // 1e-4, so in the 1.8 s crash the buffer's end stops the loop first.
        float decay = MathF.Exp(-1f / (0.25f * sampleRate));
        float gain = 1.6f;
        int grainLeft = 0;
        float grain = 1f;
        for (int i = 0; i < buffer.Length && gain > 1e-4f; i++)
        {
            // Starting from zero, the countdown expires on the first sample, so a grain is drawn
            // before any sound. Grains last 8 to 20 ms, 384 to 960 frames at 48000 Hz, at a gain
            // of 0.3 to 1. Both draws come from the same source as the noise and so shift its
            // sequence.
            if (--grainLeft <= 0)
            {
                grainLeft = (int)((0.008f + (0.012f * noise.NextUnit())) * sampleRate);
                grain = 0.3f + (0.7f * noise.NextUnit());
            }

            buffer[i] += band.BandPass(noise.Next()) * gain * grain;
            gain *= decay;
        }
    }

    /// <summary>The bike sliding on after the blow: a hiss that swells and fades.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddSlide(float[] buffer, int sampleRate)
    {
        var noise = new NoiseSource(22);
        var band = default(StateVariableFilter);
        band.Set(2500f, 1.5f, sampleRate);
        float start = 0.25f;
        float end = 1.75f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float x = (t - start) / (end - start);
            // The falling factor (1 - x) pulls the loudest point forward, to roughly 0.78 s. At 1
            // s, x is 0.5 and the level 1 × 0.5 = 0.5; outside 0.25 to 1.75 s it is zero.
            float level = x is > 0f and < 1f ? MathF.Sin(x * MathF.PI) * (1f - x) : 0f;
            // The filter runs even while the level is zero, so its state has settled by the time
            // the swell begins.
            float sample = band.BandPass(noise.Next());
            buffer[i] += sample * level * 0.6f;
        }
    }

    /// <summary>
    /// Works in place and returns the same array. Because the peak is set here, the levels given to
    /// the layers only balance them against one another. The fade-in is just 0.5 ms, which keeps
    /// the attack of the blow.
    /// </summary>
    private static float[] Finish(float[] buffer, float peak, int sampleRate)
    {
        SampleOps.Normalize(buffer, peak);
        SampleOps.FadeEdges(buffer, sampleRate, fadeInSeconds: 0.0005f);
        return buffer;
    }
}
