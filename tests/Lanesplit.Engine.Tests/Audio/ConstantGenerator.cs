/*
 * Gives tests a generator with a known output and counts rendered and skipped samples apart, so
 * they can check how far the mixer has advanced it.
 */
using Lanesplit.Engine.Audio;

namespace Lanesplit.Engine.Tests.Audio;

/// <summary>A generator that writes one value and remembers how it was called.</summary>
internal sealed class ConstantGenerator(float value) : IAudioGenerator
{
    /// <summary>
    /// Read afresh by each Render call, so a change is used from the next one on.
    /// </summary>
    public float Value { get; set; } = value;

    public int RenderCalls { get; private set; }

    public int LastSampleRate { get; private set; }

    public long SamplesRendered { get; private set; }

    public void Render(Span<float> mono, int sampleRate)
    {
        RenderCalls++;
        LastSampleRate = sampleRate;
        SamplesRendered += mono.Length;
        mono.Fill(Value);
    }

    public long SamplesSkipped { get; private set; }

    public void Skip(int frames, int sampleRate)
    {
        LastSampleRate = sampleRate;
        SamplesSkipped += frames;
    }
}
