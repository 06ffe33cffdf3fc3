namespace Lanesplit.Engine.Audio;

/// <summary>Feedback comb with a one-pole low-pass in the loop, so the tail darkens as it decays.</summary>
internal sealed class CombFilter
{
    // Below this the tail is inaudible; flushing it avoids slow denormal arithmetic as it dies away.
    private const float Silence = 1e-20f;

    private readonly float[] _buffer;
    private int _index;
    private float _lowPass;

    public CombFilter(int delayFrames)
    {
        _buffer = new float[Math.Max(1, delayFrames)];
    }

    public float Feedback { get; set; } = 0.84f;

    public float Damping { get; set; } = 0.2f;

    public float Process(float input)
    {
        float output = _buffer[_index];
        _lowPass = (output * (1f - Damping)) + (_lowPass * Damping);
        if (Math.Abs(_lowPass) < Silence)
        {
            _lowPass = 0f;
        }

        _buffer[_index] = input + (_lowPass * Feedback);
        if (++_index == _buffer.Length)
        {
            _index = 0;
        }

        return output;
    }
}
