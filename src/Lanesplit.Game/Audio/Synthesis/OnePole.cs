namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>A one-pole low-pass: the gentlest tone control, used to darken noise and tame harmonics.</summary>
internal struct OnePoleLowPass
{
    private float _coefficient;
    private float _state;

    public void SetCutoff(float hz, int sampleRate)
        => _coefficient = 1f - MathF.Exp(-MathF.Tau * Math.Clamp(hz, 1f, sampleRate * 0.49f) / sampleRate);

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}

/// <summary>A one-pole high-pass (input minus its low-pass): keeps rumble and offset out of the mix.</summary>
internal struct OnePoleHighPass
{
    private OnePoleLowPass _low;

    public void SetCutoff(float hz, int sampleRate) => _low.SetCutoff(hz, sampleRate);

    public float Process(float input) => input - _low.Process(input);
}
