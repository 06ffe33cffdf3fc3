namespace Lanesplit.Engine.Audio;

/// <summary>
/// A mono sound held in memory (the game synthesises its effects). The samples are copied and sanitised once, so the
/// mixer can trust them: every value is finite and within -1..1. A clip may also be made from its length and a recipe:
/// it is then synthesised on the first read of its samples, so a run nobody listens to never pays for it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _data;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? string.Empty;
        SampleRate = sampleRate;
        float[] copy = Sanitised(samples);
        SampleCount = copy.Length;
        _data = new Lazy<float[]>(copy);
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples made by <paramref name="synthesise"/> when first read. The recipe
    /// must give exactly that many samples (the length is known before, for a voice nobody hears).
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> synthesise)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentNullException.ThrowIfNull(synthesise);
        Name = name ?? string.Empty;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        _data = new Lazy<float[]>(
            () =>
            {
                float[] made = synthesise();
                if (made.Length != sampleCount)
                {
                    throw new InvalidOperationException($"the sound '{Name}' came out {made.Length} samples long, not the {sampleCount} it was declared");
                }

                return Sanitised(made);
            },
            LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount { get; }

    public double LengthSeconds => SampleCount / (double)SampleRate;

    /// <summary>True once the samples exist (always, for a clip made from samples).</summary>
    public bool IsSynthesised => _data.IsValueCreated;

    public ReadOnlySpan<float> Samples => _data.Value;

    internal float[] Data => _data.Value;

    public override string ToString() => $"{Name} ({LengthSeconds:0.###} s @ {SampleRate} Hz)";

    private static float[] Sanitised(ReadOnlySpan<float> samples)
    {
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++)
        {
            float s = samples[i];
            copy[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }

        return copy;
    }
}
