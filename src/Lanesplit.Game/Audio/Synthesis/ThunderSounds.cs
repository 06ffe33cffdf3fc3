using System.Runtime.CompilerServices;
using Lanesplit.Engine.Randomness;

namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>
/// A thunderclap: the crack of the channel tearing the air open, a low boom, then the long rumble of the sound
/// arriving from further along the bolt. Played slower for a far strike, which darkens and stretches it.
/// </summary>
internal static class ThunderSounds
{
    public const float LengthSeconds = 4.6f;

    /// <summary>When the crack and its crackles are over and only the low boom and rumble remain.</summary>
    public const float CrackSeconds = 0.3f;

    // The rumble's level relative to the crack's: loud enough to carry, but the strike itself stays the peak.
    private const float RumblePeak = 0.35f;

    /// <summary>How many different claps the bank holds; each strike draws one.</summary>
    public const int Variants = 4;

    /// <summary>Clap number <paramref name="variant"/>: its own crackles, boom and rumble swells (0 is the first).</summary>
    public static float[] Thunder(int sampleRate, int variant = 0)
    {
        uint seed = (uint)(variant * 100);
        int frames = SampleOps.Frames(LengthSeconds, sampleRate);
        var crack = new float[frames];
        AddCrack(crack, sampleRate, seed);
        AddCrackles(crack, sampleRate, seed);
        SampleOps.Normalize(crack, 1f);

        var rumble = new float[frames];
        AddBoom(rumble, sampleRate, seed);
        AddRumble(rumble, sampleRate, seed);
        SampleOps.Normalize(rumble, RumblePeak);

        for (int i = 0; i < frames; i++)
        {
            crack[i] += rumble[i];
        }

        SampleOps.Normalize(crack, 0.9f);
        SampleOps.FadeEdges(crack, sampleRate, fadeInSeconds: 0.0005f, fadeOutSeconds: 0.05f);
        return crack;
    }

    /// <summary>The strike itself: a snap of raw noise, then bright noise that is gone within a tenth of a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddCrack(float[] buffer, int sampleRate, uint seed)
    {
        var noise = new NoiseSource(81 + seed);
        var bright = default(StateVariableFilter);
        bright.Set(1500f, 0.6f, sampleRate);
        var air = default(OnePoleLowPass);
        air.SetCutoff(9000f, sampleRate);
        float snapDecay = MathF.Exp(-1f / (0.004f * sampleRate));
        float decay = MathF.Exp(-1f / (0.022f * sampleRate));
        float snap = 0.8f;
        float gain = 1f;
        for (int i = 0; i < buffer.Length && gain > 1e-4f; i++)
        {
            float sample = noise.Next();
            buffer[i] += (air.Process(bright.HighPass(sample)) * gain) + (sample * snap);
            gain *= decay;
            snap *= snapDecay;
        }
    }

    /// <summary>The tearing after the crack: short snaps from the branches of the bolt, each fainter than the last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddCrackles(float[] buffer, int sampleRate, uint seed)
    {
        var random = new RandomStream(82 + (int)seed);
        var noise = new NoiseSource(83 + seed);
        float level = 0.45f;
        for (int c = 0; c < 7; c++)
        {
            int start = SampleOps.Frames(random.Range(0.02f, CrackSeconds - 0.08f), sampleRate);
            var band = default(StateVariableFilter);
            band.Set(random.Range(900f, 3500f), 0.8f, sampleRate);
            float decay = MathF.Exp(-1f / (random.Range(0.006f, 0.018f) * sampleRate));
            float gain = level * 2f;
            for (int i = start; i < buffer.Length && gain > 1e-4f; i++)
            {
                buffer[i] += band.BandPass(noise.Next()) * gain;
                gain *= decay;
            }

            level *= 0.8f;
        }
    }

    /// <summary>The body blow just behind the crack: very low noise swelling in and dying over a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBoom(float[] buffer, int sampleRate, uint seed)
    {
        var noise = new NoiseSource(84 + seed);
        var low = default(StateVariableFilter);
        low.Set(90f, 0.7f, sampleRate);
        var lower = default(StateVariableFilter);
        lower.Set(90f, 0.7f, sampleRate);
        var env = new EnvelopeCursor(new Envelope(0.04f, 1.4f, 0.2f, DecaySeconds: 0.35f), sampleRate);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += lower.LowPass(low.LowPass(noise.Next())) * env.Next() * 1.6f;
        }
    }

    /// <summary>
    /// The rolling: low-passed noise under a slowly falling level, with a handful of swells where the sound from
    /// another stretch of the bolt arrives. The swells are fixed by their seed, so the thunder is the same every start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddRumble(float[] buffer, int sampleRate, uint seed)
    {
        Span<float> swellAt = stackalloc float[6];
        Span<float> swellWidth = stackalloc float[6];
        Span<float> swellHeight = stackalloc float[6];
        var random = new RandomStream(85);
        for (int s = 0; s < swellAt.Length; s++)
        {
            swellAt[s] = random.Range(0.4f, LengthSeconds - 1.2f);
            swellWidth[s] = random.Range(0.2f, 0.5f);
            swellHeight[s] = random.Range(0.5f, 1.1f);
        }

        var noise = new NoiseSource(86 + seed);
        var low = default(StateVariableFilter);
        low.Set(140f, 0.6f, sampleRate);
        var lower = default(StateVariableFilter);
        lower.Set(160f, 0.6f, sampleRate);
        var noDrift = default(OnePoleHighPass);
        noDrift.SetCutoff(25f, sampleRate);
        var env = new EnvelopeCursor(new Envelope(0.3f, LengthSeconds - 1.2f, 0.9f, DecaySeconds: 1.8f), sampleRate);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float swell = 0.35f;
            for (int s = 0; s < swellAt.Length; s++)
            {
                float x = (t - swellAt[s]) / swellWidth[s];
                swell += swellHeight[s] * MathF.Exp(-x * x);
            }

            float sample = noDrift.Process(lower.LowPass(low.LowPass(noise.Next())));
            buffer[i] += sample * swell * env.Next();
        }
    }
}
