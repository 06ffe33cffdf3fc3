namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>
/// White noise from a 32-bit xorshift: cheap enough for every sample of a generator, and a fixed seed gives the
/// same hiss every time, so a synthesised sound is the same on every start.
/// </summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A sample in [-1, 1).</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return ((int)x) * (1f / 2147483648f);
    }

    /// <summary>A value in [0, 1).</summary>
    public float NextUnit() => (Next() * 0.5f) + 0.5f;
}
