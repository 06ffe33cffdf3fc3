namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>
/// Loudness over a note's life: a linear attack, a hold (with an optional exponential decay from the top),
/// then a linear release to silence.
/// </summary>
internal readonly record struct Envelope(float Attack, float Hold, float Release, float DecaySeconds = 0f)
{
    public float Length => Attack + Hold + Release;

    /// <summary>A struck sound: instant attack, then an exponential decay, cut after <paramref name="length"/>.</summary>
    public static Envelope Struck(float decaySeconds, float length) => new(0.001f, MathF.Max(0f, length - 0.011f), 0.01f, decaySeconds);

    public float At(float t)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < Attack)
        {
            return t / Attack;
        }

        float level = DecaySeconds > 0f ? MathF.Exp(-(t - Attack) / DecaySeconds) : 1f;
        float releaseStart = Attack + Hold;
        if (t > releaseStart)
        {
            level *= Release > 0f ? MathF.Max(0f, 1f - ((t - releaseStart) / Release)) : 0f;
        }

        return level;
    }
}

/// <summary>Walks an <see cref="Envelope"/> one sample at a time, with no exponentials in the loop.</summary>
internal struct EnvelopeCursor
{
    private readonly int _attackFrames;
    private readonly int _releaseStart;
    private readonly int _releaseFrames;
    private readonly float _decayStep;
    private float _decayLevel;
    private int _index;

    public EnvelopeCursor(in Envelope envelope, int sampleRate)
    {
        _attackFrames = (int)(envelope.Attack * sampleRate);
        _releaseStart = (int)((envelope.Attack + envelope.Hold) * sampleRate);
        _releaseFrames = (int)(envelope.Release * sampleRate);
        _decayStep = envelope.DecaySeconds > 0f ? MathF.Exp(-1f / (envelope.DecaySeconds * sampleRate)) : 1f;
        _decayLevel = 1f;
        _index = 0;
    }

    public float Next()
    {
        int i = _index++;
        float level;
        if (i < _attackFrames)
        {
            level = i / (float)_attackFrames;
        }
        else
        {
            level = _decayLevel;
            _decayLevel *= _decayStep;
        }

        if (i > _releaseStart)
        {
            level *= _releaseFrames > 0 ? MathF.Max(0f, 1f - ((i - _releaseStart) / (float)_releaseFrames)) : 0f;
        }

        return level;
    }
}
