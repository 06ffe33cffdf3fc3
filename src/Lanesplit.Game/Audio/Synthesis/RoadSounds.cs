using System.Runtime.CompilerServices;
using Lanesplit.Engine.Randomness;

namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>Sounds of the road: a vehicle rushing past, metal scraping along a barrier, rain, tyres off the asphalt.</summary>
internal static class RoadSounds
{
    public const float ScrapeLoopSeconds = 1f;

    /// <summary>One second: the bumps repeat a whole number of times in it, so the loop needs no cross-fade there.</summary>
    public const float RumbleLoopSeconds = 1f;

    /// <summary>Bumps a second under the tyres off the asphalt: felt as a shudder rather than heard as a pitch.</summary>
    public const float RumbleBumpsPerSecond = 17f;
    public const float RainLoopSeconds = 2f;

    /// <summary>
    /// Air and tyre noise of a vehicle going by: it swells, brightens as it passes (the Doppler rise and fall of its
    /// hiss) and falls away more slowly than it came.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TrafficPass(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(1f, sampleRate)];
        var noise = new NoiseSource(51);
        var air = default(StateVariableFilter);
        var rumble = default(OnePoleLowPass);
        rumble.SetCutoff(180f, sampleRate);
        const float peakAt = 0.45f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = i / (float)sampleRate;
            float spread = t < peakAt ? 0.14f : 0.22f;
            float x = (t - peakAt) / spread;
            float level = MathF.Exp(-x * x);
            air.Set(500f + (1500f * level), 0.8f, sampleRate);
            float sample = noise.Next();
            buffer[i] = ((air.BandPass(sample) * 1.2f) + (rumble.Process(sample) * 2.4f)) * level;
        }

        SampleOps.Normalize(buffer, 0.6f);
        SampleOps.FadeEdges(buffer, sampleRate);
        return buffer;
    }

    /// <summary>A loop of grinding metal: chopped bright noise, a bed of grit and a squeal that wavers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MetalScrapeLoop(int sampleRate)
    {
        int loopFrames = SampleOps.Frames(ScrapeLoopSeconds, sampleRate);
        var raw = new float[loopFrames + SampleOps.Frames(0.06f, sampleRate)];
        var noise = new NoiseSource(61);
        var bright = default(StateVariableFilter);
        bright.Set(3200f, 1.2f, sampleRate);
        var grit = default(OnePoleLowPass);
        grit.SetCutoff(600f, sampleRate);
        var chatter = default(OnePoleLowPass);
        chatter.SetCutoff(60f, sampleRate);
        for (int i = 0; i < raw.Length; i++)
        {
            float sample = noise.Next();
            float grain = 0.4f + (0.6f * MathF.Min(1f, MathF.Abs(chatter.Process(noise.Next())) * 12f));
            raw[i] = (bright.BandPass(sample) * 1.8f * grain) + (grit.Process(sample) * 0.9f);
        }

        float[] loop = SampleOps.CrossfadeLoop(raw, loopFrames);

        // The squeal repeats exactly once per loop (whole cycles of every wobble), so it needs no cross-fade.
        AddSqueal(loop, 2900f, 0.25f, sampleRate);
        AddSqueal(loop, 4350f, 0.12f, sampleRate);
        SampleOps.Normalize(loop, 0.5f);
        return loop;
    }

    /// <summary>
    /// A loop of tyres on gravel and broken ground beside the road: a deep noise that shudders with every bump, a
    /// crackle of stones in the middle of the range and a hiss of gravel above it (which small speakers still give
    /// back) and a thump per bump.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RumbleLoop(int sampleRate)
    {
        int loopFrames = SampleOps.Frames(RumbleLoopSeconds, sampleRate);
        var raw = new float[loopFrames + SampleOps.Frames(0.05f, sampleRate)];
        var noise = new NoiseSource(81);
        var deep = default(OnePoleLowPass);
        deep.SetCutoff(160f, sampleRate);
        var deeper = default(OnePoleLowPass);
        deeper.SetCutoff(160f, sampleRate);
        var stones = default(StateVariableFilter);
        stones.Set(900f, 0.9f, sampleRate);
        var crackle = default(OnePoleLowPass);
        crackle.SetCutoff(40f, sampleRate);
        var gravel = default(StateVariableFilter);
        gravel.Set(2600f, 1.4f, sampleRate);
        for (int i = 0; i < raw.Length; i++)
        {
            float t = i / (float)sampleRate;
            // Each bump a sharp rise and a slower fall, as a wheel drops into a rut and climbs out.
            float bump = t * RumbleBumpsPerSecond % 1f;
            float shudder = 0.35f + (0.65f * MathF.Exp(-bump * 5f));
            float sample = noise.Next();
            float low = deeper.Process(deep.Process(sample));
            float grit = MathF.Min(1f, MathF.Abs(crackle.Process(noise.Next())) * 10f);
            float thump = MathF.Sin(MathF.Tau * 55f * bump / RumbleBumpsPerSecond) * MathF.Exp(-bump * 9f);
            raw[i] = (low * 4f * shudder) + (stones.BandPass(sample) * 1.3f * grit * shudder) + (gravel.BandPass(noise.Next()) * 0.45f * grit) + (thump * 0.35f);
        }

        float[] loop = SampleOps.CrossfadeLoop(raw, loopFrames);
        SampleOps.Normalize(loop, 0.8f);
        return loop;
    }

    /// <summary>A loop of steady rain: a filtered hiss with hundreds of drops a second ticking on top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RainLoop(int sampleRate)
    {
        int loopFrames = SampleOps.Frames(RainLoopSeconds, sampleRate);
        var raw = new float[loopFrames + SampleOps.Frames(0.1f, sampleRate)];
        var noise = new NoiseSource(71);
        var high = default(OnePoleHighPass);
        high.SetCutoff(400f, sampleRate);
        var low = default(OnePoleLowPass);
        low.SetCutoff(6000f, sampleRate);
        var body = default(OnePoleLowPass);
        body.SetCutoff(1200f, sampleRate);
        for (int i = 0; i < raw.Length; i++)
        {
            float sample = noise.Next();
            raw[i] = (low.Process(high.Process(sample)) * 0.5f) + (body.Process(sample) * 0.6f);
        }

        AddDrops(raw, 300f, sampleRate);
        float[] loop = SampleOps.CrossfadeLoop(raw, loopFrames);
        SampleOps.Normalize(loop, 0.35f);
        return loop;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddSqueal(float[] loop, float hz, float level, int sampleRate)
    {
        double phase = 0;
        for (int i = 0; i < loop.Length; i++)
        {
            float t = i / (float)sampleRate;
            float wobble = 1f + (0.03f * MathF.Sin(MathF.Tau * 3f * t));
            float swell = 0.5f + (0.5f * MathF.Sin(MathF.Tau * 1f * t));
            loop[i] += MathF.Sin((float)phase) * level * swell;
            phase += MathF.Tau * hz * wobble / sampleRate;
            if (phase > MathF.Tau)
            {
                phase -= MathF.Tau;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddDrops(float[] buffer, float dropsPerSecond, int sampleRate)
    {
        var random = new RandomStream(72);
        int count = (int)(dropsPerSecond * buffer.Length / sampleRate);
        for (int d = 0; d < count; d++)
        {
            int start = random.Range(0, buffer.Length);
            float hz = random.Range(1500f, 5000f);
            float decaySeconds = random.Range(0.003f, 0.008f);
            float level = random.Range(0.1f, 0.4f);
            int length = Math.Min(buffer.Length - start, (int)(decaySeconds * 5f * sampleRate));
            float step = MathF.Tau * hz / sampleRate;
            float decay = MathF.Exp(-1f / (decaySeconds * sampleRate));
            for (int i = 0; i < length; i++)
            {
                buffer[start + i] += MathF.Sin(step * i) * level;
                level *= decay;
            }
        }
    }
}
