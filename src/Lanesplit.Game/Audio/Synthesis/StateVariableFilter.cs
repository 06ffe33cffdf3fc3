namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>
/// A trapezoidal state-variable filter: low-, band- and high-pass from one resonant section. It stays stable at any
/// cutoff below Nyquist, so sweeps (the whoosh, the scrape) can move it every sample.
/// </summary>
internal struct StateVariableFilter
{
    private float _a1;
    private float _a2;
    private float _a3;
    private float _k;
    private float _ic1;
    private float _ic2;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <summary><paramref name="q"/> of 0.5 is gentle; higher rings at the cutoff.</summary>
    public void Set(float hz, float q, int sampleRate)
    {
        float cutoff = Math.Clamp(hz, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * cutoff / sampleRate);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Process(float input)
    {
        float v3 = input - _ic2;
        float v1 = (_a1 * _ic1) + (_a2 * v3);
        float v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2f * v1) - _ic1;
        _ic2 = (2f * v2) - _ic2;
        Low = v2;
        Band = v1;
        High = input - (_k * v1) - v2;
    }

    public float BandPass(float input)
    {
        Process(input);
        return Band;
    }

    public float LowPass(float input)
    {
        Process(input);
        return Low;
    }

    public float HighPass(float input)
    {
        Process(input);
        return High;
    }
}
