namespace Lanesplit.Engine.Audio;

/// <summary>Schroeder all-pass: smears the comb echoes into a denser wash without colouring the level.</summary>
internal sealed class AllpassFilter
{
    private const float Gain = 0.5f;

    private readonly float[] _buffer;
    private int _index;

    public AllpassFilter(int delayFrames)
    {
        _buffer = new float[Math.Max(1, delayFrames)];
    }

    public float Process(float input)
    {
        float delayed = _buffer[_index];
        _buffer[_index] = input + (delayed * Gain);
        if (++_index == _buffer.Length)
        {
            _index = 0;
        }

        return delayed - input;
    }
}
