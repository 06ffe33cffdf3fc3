namespace Lanesplit.Engine.Audio;

/// <summary>Receives every block of the finished mix (the <c>--record-audio</c> file). Called on the game thread.</summary>
public interface IMixCapture
{
    void Write(ReadOnlySpan<float> stereoInterleaved, int sampleRate);
}
