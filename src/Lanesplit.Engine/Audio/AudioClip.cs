namespace Lanesplit.Engine.Audio;

/// <summary>
/// A mono sound held in memory (the game synthesises its effects at start). The samples are copied and
/// sanitised once here, so the mixer can trust them: every value is finite and within -1..1.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? string.Empty;
        SampleRate = sampleRate;
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++)
        {
            float s = samples[i];
            copy[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }

        Data = copy;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount => Data.Length;

    public double LengthSeconds => Data.Length / (double)SampleRate;

    public ReadOnlySpan<float> Samples => Data;

    internal float[] Data { get; }

    public override string ToString() => $"{Name} ({LengthSeconds:0.###} s @ {SampleRate} Hz)";
}
