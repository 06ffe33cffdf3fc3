namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>One pitched note to synthesise: its pitch (with an optional glide and vibrato), level and envelope.</summary>
internal readonly record struct Tone(float Hz, float Amplitude, Envelope Envelope)
{
    /// <summary>Pitch the note glides to (exponentially) over <see cref="GlideSeconds"/>; 0 keeps <see cref="Hz"/>.</summary>
    public float EndHz { get; init; }

    public float GlideSeconds { get; init; }

    public float VibratoHz { get; init; }

    /// <summary>Vibrato depth as a share of the pitch (0.01 is a sixth of a semitone).</summary>
    public float VibratoDepth { get; init; }
}
