using System.Runtime.CompilerServices;

namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>
/// The loops under a ride: the wind in the helmet, the tyres on the road, falling snow, and the engines of the traffic
/// (a petrol car and a diesel bus or truck). Each is a seamless loop; the game sets its level and playback rate from
/// speed, so one clip covers every speed.
/// </summary>
internal static class RideLoops
{
    public const float WindLoopSeconds = 3f;
    public const float TyreLoopSeconds = 2f;
    public const float SnowLoopSeconds = 3f;
    public const float EngineLoopSeconds = 1f;
    public const float CloseCallSeconds = 0.32f;

    /// <summary>Firing note of the car loop at a playback rate of 1 (a four at 2,400 rpm), and of the diesel.</summary>
    public const float CarFiringHz = 80f;

    /// <summary>Even, so the half order (the uneven pull of the cylinders) also turns a whole number of times in the loop.</summary>
    public const float DieselFiringHz = 46f;

    /// <summary>The engine loops' noise is made this much longer and folded onto its start, so the seam cannot be heard.</summary>
    private const float EngineSeamSeconds = 0.05f;

    /// <summary>Rushing air: broad noise with a slowly wandering band on top, the buffeting of the helmet.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Wind(int sampleRate)
    {
        int loopFrames = SampleOps.Frames(WindLoopSeconds, sampleRate);
        var raw = new float[loopFrames + SampleOps.Frames(0.2f, sampleRate)];
        var noise = new NoiseSource(301);
        var body = default(OnePoleLowPass);
        body.SetCutoff(700f, sampleRate);
        var deep = default(OnePoleLowPass);
        deep.SetCutoff(160f, sampleRate);
        var band = default(StateVariableFilter);
        for (int i = 0; i < raw.Length; i++)
        {
            float t = i / (float)sampleRate;
            float gust = 0.5f + (0.3f * MathF.Sin(MathF.Tau * 0.7f * t)) + (0.2f * MathF.Sin(MathF.Tau * 1.9f * t));
            band.Set(600f + (900f * gust), 1.4f, sampleRate);
            float n = noise.Next();
            raw[i] = (body.Process(n) * 1.2f) + (deep.Process(n) * 2.5f) + (band.BandPass(n) * 0.5f * gust);
        }

        float[] loop = SampleOps.CrossfadeLoop(raw, loopFrames);
        SampleOps.Normalize(loop, 0.5f);
        return loop;
    }

    /// <summary>Tyre roar: a low rumble of the tread on asphalt with a faint hiss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TyreRoar(int sampleRate)
    {
        int loopFrames = SampleOps.Frames(TyreLoopSeconds, sampleRate);
        var raw = new float[loopFrames + SampleOps.Frames(0.1f, sampleRate)];
        var noise = new NoiseSource(311);
        var rumble = default(StateVariableFilter);
        rumble.Set(140f, 0.9f, sampleRate);
        var grain = default(StateVariableFilter);
        grain.Set(900f, 0.7f, sampleRate);
        for (int i = 0; i < raw.Length; i++)
        {
            float n = noise.Next();
            raw[i] = (rumble.BandPass(n) * 2f) + (grain.BandPass(n) * 0.35f);
        }

        float[] loop = SampleOps.CrossfadeLoop(raw, loopFrames);
        SampleOps.Normalize(loop, 0.5f);
        return loop;
    }

    /// <summary>Snow: the hush of flakes, a soft high hiss with the faintest patter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Snow(int sampleRate)
    {
        int loopFrames = SampleOps.Frames(SnowLoopSeconds, sampleRate);
        var raw = new float[loopFrames + SampleOps.Frames(0.2f, sampleRate)];
        var noise = new NoiseSource(321);
        var hush = default(StateVariableFilter);
        hush.Set(2500f, 0.5f, sampleRate);
        var low = default(OnePoleLowPass);
        low.SetCutoff(400f, sampleRate);
        for (int i = 0; i < raw.Length; i++)
        {
            float t = i / (float)sampleRate;
            float swell = 0.75f + (0.25f * MathF.Sin(MathF.Tau * 0.33f * t));
            float n = noise.Next();
            raw[i] = ((hush.BandPass(n) * 0.6f) + (low.Process(n) * 0.8f)) * swell;
        }

        float[] loop = SampleOps.CrossfadeLoop(raw, loopFrames);
        SampleOps.Normalize(loop, 0.3f);
        return loop;
    }

    /// <summary>
    /// A traffic engine: firing harmonics (whole cycles in the loop, so it joins without a seam), combustion noise on
    /// each firing, and for the diesel a knock and rattle. Heard from outside, so darker than the bike's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Engine(int sampleRate, bool diesel)
    {
        int frames = SampleOps.Frames(EngineLoopSeconds, sampleRate);
        var rough = new float[frames + SampleOps.Frames(EngineSeamSeconds, sampleRate)];
        float firing = diesel ? DieselFiringHz : CarFiringHz;
        int harmonics = diesel ? 24 : 16;
        var noise = new NoiseSource(diesel ? 331u : 341u);
        var rasp = default(StateVariableFilter);
        rasp.Set(diesel ? 700f : 1200f, 0.8f, sampleRate);
        for (int i = 0; i < rough.Length; i++)
        {
            float pulse = 0.5f + (0.5f * (float)Math.Cos(Math.Tau * firing * i / sampleRate));
            pulse *= pulse * pulse;
            rough[i] = rasp.BandPass(noise.Next()) * (diesel ? 1.6f : 0.8f) * (0.3f + pulse);
        }

        // The firing notes repeat exactly in the loop; the combustion noise does not, so only it is folded over.
        float[] loop = SampleOps.CrossfadeLoop(rough, frames);
        for (int i = 0; i < frames; i++)
        {
            double phase = Math.Tau * firing * i / sampleRate;
            float sum = 0f;
            for (int k = 1; k <= harmonics; k++)
            {
                float weight = 1f / MathF.Pow(k, diesel ? 0.8f : 1.1f);
                sum += weight * (float)Math.Sin((k * phase) + (k * 0.7));
            }

            // Half orders: the uneven pull of each cylinder in turn.
            sum += 0.25f * (float)Math.Sin((0.5 * phase) + 0.3);
            loop[i] += sum * 0.25f;
        }

        SampleOps.Normalize(loop, 0.5f);
        return loop;
    }

    /// <summary>
    /// The close-call sting: a quick bright two-note rise with a sparkle, short enough to sit between engine notes.
    /// The game plays it higher with each step of the combo.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] CloseCallSting(int sampleRate)
    {
        int frames = SampleOps.Frames(CloseCallSeconds, sampleRate);
        var buffer = new float[frames];
        var noise = new NoiseSource(351);
        var air = default(StateVariableFilter);
        air.Set(5000f, 0.7f, sampleRate);
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)sampleRate;
            float hz = t < 0.07f ? 1046.5f : 1568f;
            phase += Math.Tau * hz / sampleRate;
            float attack = MathF.Min(1f, t / 0.004f);
            float note = t < 0.07f ? MathF.Exp(-t / 0.05f) : MathF.Exp(-(t - 0.07f) / 0.09f);
            float tone = (float)(Math.Sin(phase) + (0.35 * Math.Sin(2 * phase)) + (0.15 * Math.Sin(3 * phase)));
            float sparkle = air.BandPass(noise.Next()) * MathF.Exp(-t / 0.03f);
            buffer[i] = ((tone * note) + (sparkle * 0.6f)) * attack;
        }

        SampleOps.Normalize(buffer, 0.8f);
        SampleOps.FadeEdges(buffer, sampleRate, fadeInSeconds: 0.002f, fadeOutSeconds: 0.03f);
        return buffer;
    }
}
