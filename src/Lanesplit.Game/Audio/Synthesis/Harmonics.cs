namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>Harmonic weights of the classic waveforms (index 0 is the fundamental), for band-limited additive tones.</summary>
internal static class Harmonics
{
    public static float[] Saw(int count) => Build(count, static k => 1f / k);

    public static float[] Square(int count) => Build(count, static k => (k & 1) == 1 ? 1f / k : 0f);

    public static float[] Triangle(int count) => Build(count, static k => (k & 1) == 1 ? 1f / (k * k) : 0f);

    /// <summary>Every harmonic, falling off by <paramref name="rolloff"/> (1 is a saw, 2 much duller).</summary>
    public static float[] Falling(int count, float rolloff) => Build(count, k => 1f / MathF.Pow(k, rolloff));

    private static float[] Build(int count, Func<int, float> weight)
    {
        var weights = new float[Math.Max(1, count)];
        for (int i = 0; i < weights.Length; i++)
        {
            weights[i] = weight(i + 1);
        }

        return weights;
    }
}
