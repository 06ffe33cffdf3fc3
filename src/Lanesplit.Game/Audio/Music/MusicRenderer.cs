/*
 * Mixes a song down to one loop of samples by adding voices into a float buffer one second longer
 * than the loop. Render lays down the pad for each bar first, then walks the sixteenth steps and
 * adds the drums, bass and arpeggio through AddCached. That method renders a sound into its own
 * small array on first use, and Add sums the array in at the step's frame. Only after the whole
 * song is mixed is the tail folded in and the level set. Nothing is kept between calls, since the
 * cache lives for a single render.
 */
using System.Runtime.CompilerServices;
using Lanesplit.Game.Audio.Synthesis;

namespace Lanesplit.Game.Audio.Music;

/// <summary>
/// Plays a <see cref="Song"/> into a buffer once, at start: a seamless loop, because the notes still ringing at the
/// end are folded back onto its beginning. A drum hit or note that recurs is synthesised once and copied after.
/// </summary>
internal static class MusicRenderer
{
    private const float TailSeconds = 1f;
    private const float Peak = 0.8f;

    private const float KickSeconds = 0.4f;
    private const float SnareSeconds = 0.45f;
    private const float HatSeconds = 0.2f;
    private const float OpenHatSeconds = 0.6f;
    private const float PluckSeconds = 0.2f;

    private enum Sound
    {
        Kick,
        Snare,
        Hat,
        OpenHat,
        Bass,
        Pluck,
    }

    public static float[] Render(Song song, int sampleRate)
    {
        // SoundBank declares the music clip's length with this same rounding, so the two
        // expressions must change together.
        int loopFrames = (int)Math.Round(song.LoopSeconds * sampleRate);
        var buffer = new float[loopFrames + SampleOps.Frames(TailSeconds, sampleRate)];
        var cache = new Dictionary<(Sound, int, int), float[]>();
        float barSeconds = (float)song.StepSeconds * Song.StepsPerBar;

        for (int bar = 0; bar < song.Bars; bar++)
        {
            int[] chord = song.Chords[bar];
            MusicInstruments.Pad(buffer, StepStart(song, bar * Song.StepsPerBar, sampleRate), chord, barSeconds, song.PadAttackSeconds, song.PadLevel, sampleRate);
        }

        for (int i = 0; i < song.Steps; i++)
        {
            int start = StepStart(song, i, sampleRate);
            int[] chord = song.Chords[i / Song.StepsPerBar];
            byte hits = song.Drums[i];
            float drums = song.DrumLevel;
            if ((hits & DrumHit.Kick) != 0)
            {
                AddCached(buffer, start, cache, Sound.Kick, 0, KickSeconds, sampleRate, b => MusicInstruments.Kick(b, 0, drums, sampleRate));
            }

            if ((hits & DrumHit.Snare) != 0)
            {
                AddCached(buffer, start, cache, Sound.Snare, 0, SnareSeconds, sampleRate, b => MusicInstruments.Snare(b, 0, drums * 0.7f, sampleRate));
            }

            if ((hits & DrumHit.Hat) != 0)
            {
                AddCached(buffer, start, cache, Sound.Hat, 0, HatSeconds, sampleRate, b => MusicInstruments.Hat(b, 0, drums * 0.25f, open: false, sampleRate));
            }

            if ((hits & DrumHit.OpenHat) != 0)
            {
                AddCached(buffer, start, cache, Sound.OpenHat, 0, OpenHatSeconds, sampleRate, b => MusicInstruments.Hat(b, 0, drums * 0.2f, open: true, sampleRate));
            }

            if (song.Bass[i] >= 0)
            {
                // With a chord root of 57 and a bass value of 7 this gives 57 - 24 + 7 = 40.
                int note = chord[0] - 24 + song.Bass[i];
                float seconds = BassLength(song, i);
                // The array gets 0.03 s more than the note's own length, which leaves room after
                // the note ends.
                AddCached(buffer, start, cache, Sound.Bass, note, seconds + 0.03f, sampleRate, b => MusicInstruments.Bass(b, 0, note, seconds, song.BassLevel, sampleRate));
            }

            if (song.Arpeggio[i] >= 0)
            {
                // The modulo lets a pattern index run past a short chord: index 4 on three notes
                // picks chord[1], then goes up an octave.
                int note = chord[song.Arpeggio[i] % chord.Length] + 12;
                AddCached(buffer, start, cache, Sound.Pluck, note, PluckSeconds, sampleRate, b => MusicInstruments.Pluck(b, 0, note, song.ArpeggioLevel, sampleRate));
            }
        }

        // Folding adds the tail onto samples already there and can raise the peak, so normalising
        // has to come after it.
        float[] loop = SampleOps.WrapTail(buffer, loopFrames);
        SampleOps.Normalize(loop, Peak);
        return loop;
    }

    private static void AddCached(
        float[] buffer,
        int start,
        Dictionary<(Sound, int, int), float[]> cache,
        Sound sound,
        int note,
        float seconds,
        int sampleRate,
        Action<float[]> render)
    {
        // The length is part of the key, so one bass note held for two different durations gets
        // two entries. Levels are left out because they stay constant within a song; a level that
        // varied by step would have to join the key.
        int frames = SampleOps.Frames(seconds, sampleRate);
        if (!cache.TryGetValue((sound, note, frames), out float[]? samples))
        {
            samples = new float[frames];
            render(samples);
            cache[(sound, note, frames)] = samples;
        }

        Add(buffer, start, samples);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Add(float[] buffer, int start, float[] samples)
    {
        // Cuts a sound that would run past the buffer. A start beyond the end makes the count
        // negative and the loop adds nothing.
        int count = Math.Min(samples.Length, buffer.Length - start);
        for (int i = 0; i < count; i++)
        {
            buffer[start + i] += samples[i];
        }
    }

    /// <summary>
    /// Rounds from the start of the song rather than summing rounded steps, so the error never
    /// builds up. At 120 BPM and 44100 Hz a step is 5512.5 frames: step 1 lands on 5512 and step 2
    /// on exactly 11025.
    /// </summary>
    private static int StepStart(Song song, int step, int sampleRate) => (int)Math.Round(step * song.StepSeconds * sampleRate);

    /// <summary>A bass note lasts until the next one (at most a bar).</summary>
    private static float BassLength(Song song, int step)
    {
        // A note at step 4 followed by one at step 10 lasts 6 steps, 0.75 s at 120 BPM. The search
        // stops at the song's end and does not look round to the first bar.
        int next = step + 1;
        while (next < song.Steps && next - step < Song.StepsPerBar && song.Bass[next] < 0)
        {
            next++;
        }

        return (float)((next - step) * song.StepSeconds);
    }
}
