using Lanesplit.Game.Core;

namespace Lanesplit.Game.Audio.Synthesis;

/// <summary>
/// Horns as chords of buzzing tones: a car's bright electric two-tone, a bus's lower air horn, a truck's deep
/// three-note air horn that bends up to pitch as the air comes through. The lowest note is the loudest.
/// </summary>
internal static class HornSounds
{
    public const float BikeHornLoopSeconds = 0.1f;

    /// <summary>How long a vehicle's horn sounds.</summary>
    public static float LengthSeconds(HornType type) => Voicing(type).Envelope.Length;

    public static float[] Horn(HornType type, int sampleRate)
    {
        HornVoicing voicing = Voicing(type);
        var buffer = new float[SampleOps.Frames(voicing.Envelope.Length, sampleRate)];
        float[] weights = Harmonics.Falling(40, voicing.Rolloff);
        for (int i = 0; i < voicing.Notes.Length; i++)
        {
            float hz = voicing.Notes[i];
            var note = new Tone(hz * voicing.StartBend, i == 0 ? 1f : 0.75f, voicing.Envelope)
            {
                EndHz = hz,
                GlideSeconds = voicing.BendSeconds,
            };
            ToneRenderer.AddHarmonics(buffer, 0, note, weights, 5000f, sampleRate);
        }

        SampleOps.Normalize(buffer, 0.6f);
        SampleOps.FadeEdges(buffer, sampleRate);
        return buffer;
    }

    /// <summary>The rider's own horn, held as long as the button is: a loop of whole cycles of both notes.</summary>
    public static float[] BikeHornLoop(int sampleRate)
    {
        var buffer = new float[SampleOps.Frames(BikeHornLoopSeconds, sampleRate)];
        float[] weights = Harmonics.Falling(16, 1.2f);
        var envelope = new Envelope(0f, BikeHornLoopSeconds, 0f);

        // 500 and 630 Hz both fit a tenth of a second exactly, so the loop has no seam.
        ToneRenderer.AddHarmonics(buffer, 0, new Tone(500f, 1f, envelope), weights, 5000f, sampleRate);
        ToneRenderer.AddHarmonics(buffer, 0, new Tone(630f, 0.75f, envelope), weights, 5000f, sampleRate);
        SampleOps.Normalize(buffer, 0.5f);
        return buffer;
    }

    private static HornVoicing Voicing(HornType type) => type switch
    {
        HornType.Bus => new([294f, 349f], 0.9f, 0.95f, 0.05f, new Envelope(0.04f, 0.7f, 0.1f)),
        HornType.Truck => new([185f, 233f, 277f], 0.8f, 0.9f, 0.12f, new Envelope(0.06f, 1f, 0.15f)),
        _ => new([415f, 520f], 1f, 1f, 0f, new Envelope(0.012f, 0.48f, 0.06f)),
    };

    private readonly record struct HornVoicing(float[] Notes, float Rolloff, float StartBend, float BendSeconds, Envelope Envelope);
}
