/*
 * Renders single notes and drum hits by adding samples to a shared buffer from the index start, so
 * overlapping sounds mix and the order of calls hardly matters. Pitched parts go through
 * ToneRenderer with a Tone and an Envelope; noise parts run a filtered NoiseSource under an
 * exponentially falling gain. Noise seeds are fixed or come from start, so the same calls give the
 * same noise.
 */
using System.Runtime.CompilerServices;
using Lanesplit.Game.Audio.Synthesis;

namespace Lanesplit.Game.Audio.Music;

/// <summary>The sequencer's instruments, each adding one note or hit into the loop's buffer.</summary>
internal static class MusicInstruments
{
    /// <summary>
    /// Worked out once and shared by every note, so these arrays must not be written to.
    /// </summary>
    private static readonly float[] SawTone = Harmonics.Saw(12);
    private static readonly float[] PluckTone = Harmonics.Triangle(7);

    /// <summary>
    /// Note 69 is 440 Hz and each 12 notes double or halve it: note 57 gives 220 Hz.
    /// </summary>
    public static float MidiToHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static void Kick(float[] buffer, int start, float level, int sampleRate)
    {
        var body = new Tone(130f, level, Envelope.Struck(0.18f, 0.4f)) { EndHz = 45f, GlideSeconds = 0.06f };
        ToneRenderer.AddHarmonics(buffer, start, body, [1f], 1000f, sampleRate);
        // A very short noise burst gives the gliding body its click.
        AddNoise(buffer, start, 0.001f, 0.35f * level, highPassHz: 1500f, seed: 3, sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Snare(float[] buffer, int start, float level, int sampleRate)
    {
        var body = new Tone(190f, 0.5f * level, Envelope.Struck(0.05f, 0.2f));
        ToneRenderer.AddHarmonics(buffer, start, body, [1f, 0.3f], 1000f, sampleRate);
        var noise = new NoiseSource((uint)(start + 17));
        var band = default(StateVariableFilter);
        band.Set(1800f, 0.7f, sampleRate);
        // Per-sample factor that takes the gain down to 1/e in 0.09 s. At level 1 the gain starts
        // at 1.6 and passes the loop's 1e-4 cutoff after about 0.87 s.
        float decay = MathF.Exp(-1f / (0.09f * sampleRate));
        float gain = level * 1.6f;
        for (int i = start; i < buffer.Length && gain > 1e-4f; i++)
        {
            buffer[i] += band.BandPass(noise.Next()) * gain;
            gain *= decay;
        }
    }

    public static void Hat(float[] buffer, int start, float level, bool open, int sampleRate)
        => AddNoise(buffer, start, open ? 0.12f : 0.03f, level, highPassHz: 7000f, seed: (uint)(start + 29), sampleRate);

    public static void Bass(float[] buffer, int start, int note, float seconds, float level, int sampleRate)
    {
        // The floor at zero keeps a note shorter than 0.03 s from passing a negative time; a 0.2 s
        // note passes 0.17.
        var tone = new Tone(MidiToHz(note), level, new Envelope(0.004f, MathF.Max(0f, seconds - 0.03f), 0.03f, 0.35f));
        ToneRenderer.AddHarmonics(buffer, start, tone, SawTone, 900f, sampleRate);
    }

    /// <summary>A held chord; the slow vibrato on each note keeps it from sounding static.</summary>
    public static void Pad(float[] buffer, int start, int[] notes, float seconds, float attack, float level, int sampleRate)
    {
        // The level applies to each note, so a three-note chord can peak near three times it.
        for (int i = 0; i < notes.Length; i++)
        {
            var tone = new Tone(MidiToHz(notes[i]), level, new Envelope(attack, MathF.Max(0f, seconds - attack), 0.5f))
            {
                // Each note wobbles at its own rate, 0.7, 0.93 and 1.16 Hz for three notes, so
                // they drift against each other.
                VibratoHz = 0.7f + (0.23f * i),
                VibratoDepth = 0.003f,
            };
            ToneRenderer.AddHarmonics(buffer, start, tone, SawTone, 1400f, sampleRate);
        }
    }

    public static void Pluck(float[] buffer, int start, int note, float level, int sampleRate)
    {
        var tone = new Tone(MidiToHz(note), level, Envelope.Struck(0.09f, 0.2f));
        ToneRenderer.AddHarmonics(buffer, start, tone, PluckTone, 5000f, sampleRate);
    }

    /// <summary>
    /// The tail stops at the buffer's end and does not wrap to its start. A start past the end adds
    /// nothing, but a negative one would throw.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddNoise(float[] buffer, int start, float decaySeconds, float level, float highPassHz, uint seed, int sampleRate)
    {
        var noise = new NoiseSource(seed);
        var high = default(OnePoleHighPass);
        high.SetCutoff(highPassHz, sampleRate);
        float decay = MathF.Exp(-1f / (decaySeconds * sampleRate));
        float gain = level;
        for (int i = start; i < buffer.Length && gain > 1e-4f; i++)
        {
            buffer[i] += high.Process(noise.Next()) * gain;
            gain *= decay;
        }
    }
}
