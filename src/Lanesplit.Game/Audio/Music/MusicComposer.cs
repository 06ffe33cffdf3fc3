/*
 * Builds the menu and run songs as step data: a chord for each bar, and for each step a byte of
 * drum hits, a bass value and an arpeggio value, with -1 where no note is struck. Compose picks
 * the builder; each builder seeds a new stream, fills the arrays in step order and returns a Song.
 * Run walks the sections of RunForm and passes its stream on to RunDrums for the fills. The draws
 * form one sequence, so adding, removing or reordering one changes the choices that follow it.
 */
using Lanesplit.Engine.Randomness;

namespace Lanesplit.Game.Audio.Music;

/// <summary>
/// Writes the two loops. Each draws its choices (progression, fills, arpeggio) from its own fixed-seed stream, so the
/// music is the same on every start and its making never disturbs the game's streams.
/// </summary>
internal static class MusicComposer
{
    private const int MenuSeed = 5101;
    private const int RunSeed = 7207;

    // Chords as MIDI notes around middle C, in A minor (menu) and E minor (run).
    private static readonly int[][][] MenuProgressions =
    [
        [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]],
        [[57, 60, 64], [52, 55, 59], [53, 57, 60], [55, 59, 62]],
        [[50, 53, 57], [57, 60, 64], [53, 57, 60], [52, 56, 59]],
    ];

    /// <summary>
    /// Each row needs at least as many chords as the first, because Run takes the section length
    /// from row 0.
    /// </summary>
    private static readonly int[][][] RunProgressions =
    [
        [[52, 55, 59], [48, 52, 55], [55, 59, 62], [50, 54, 57]],
        [[52, 55, 59], [50, 54, 57], [48, 52, 55], [47, 51, 54]],
        [[52, 55, 59], [55, 59, 62], [50, 54, 57], [48, 52, 55]],
    ];

    /// <summary>
    /// Any track other than Run gets the menu song.
    /// </summary>
    public static Song Compose(MusicTrack track) => track == MusicTrack.Run ? Run() : Menu();

    private static Song Menu()
    {
        var random = new RandomStream(MenuSeed);
        // One progression serves the whole loop. This is the table's own row, so it must only be
        // read here.
        int[][] chords = MenuProgressions[random.Range(0, MenuProgressions.Length)];
        int steps = chords.Length * Song.StepsPerBar;
        var drums = new byte[steps];
        var bass = new int[steps];
        var arpeggio = new int[steps];
        for (int i = 0; i < steps; i++)
        {
            int step = i % Song.StepsPerBar;
            drums[i] = step switch
            {
                0 or 8 => DrumHit.Kick,
                4 or 12 => DrumHit.Snare,
                _ => 0,
            };
            if (step % 4 == 2)
            {
                drums[i] |= DrumHit.Hat;
            }

            // Only step 14 draws here, and it does so before that step's arpeggio draws.
            bass[i] = step switch
            {
                0 => 0,
                8 => 7,
                14 => random.Chance(0.5f) ? 12 : -1,
                _ => -1,
            };
            // Odd steps draw nothing, because && stops first; an even step draws once, and again
            // only if the first draw succeeds. Range leaves out its upper bound, so the value is
            // 0, 1 or 2, matching the three notes of a chord.
            arpeggio[i] = step % 2 == 0 && random.Chance(0.45f) ? random.Range(0, 3) : -1;
        }

        return new Song
        {
            Name = "menu",
            Bpm = 90f,
            Chords = chords,
            Drums = drums,
            Bass = bass,
            Arpeggio = arpeggio,
            PadAttackSeconds = 0.4f,
            PadLevel = 0.22f,
            BassLevel = 0.5f,
            ArpeggioLevel = 0.22f,
            DrumLevel = 0.45f,
        };
    }

    /// <summary>Sections of the ride music, four bars each: in, full, a breakdown, full again with fills.</summary>
    private enum Section
    {
        Intro,
        Drive,
        Breakdown,
        Lift,
    }

    /// <summary>
    /// The loop's length follows from this list: four sections of four chords give sixteen bars.
    /// </summary>
    private static readonly Section[] RunForm = [Section.Intro, Section.Drive, Section.Breakdown, Section.Lift];

    /// <summary>
    /// The ride music: sixteen bars (about half a minute) in four sections over the three progressions, so the loop
    /// comes round seldom enough not to nag. The riff and arpeggio shapes are drawn once; each section thins or fills
    /// them.
    /// </summary>
    private static Song Run()
    {
        var random = new RandomStream(RunSeed);
        int first = random.Range(0, RunProgressions.Length);
        int barsPerSection = RunProgressions[0].Length;
        int bars = barsPerSection * RunForm.Length;
        var chords = new int[bars][];
        int steps = bars * Song.StepsPerBar;
        var drums = new byte[steps];
        var bass = new int[steps];
        var arpeggio = new int[steps];
        // One entry for every second step, so eight entries cover a bar of at most 16 steps; a
        // longer bar would read past the end.
        int[] bassRiff = [0, -1, 0, 12, 0, -1, 7, 12];
        int[] arpeggioShape = new int[Song.StepsPerBar];
        for (int s = 0; s < arpeggioShape.Length; s++)
        {
            arpeggioShape[s] = random.Chance(0.75f) ? random.Range(0, 3) : -1;
        }

        for (int section = 0; section < RunForm.Length; section++)
        {
            Section kind = RunForm[section];
            // Intro and Drive share the drawn progression, Lift takes the next and Breakdown the
            // one after, wrapping round. With first = 2 that is row 2, row 2, row 1, then row 0,
            // so all three are heard whichever is drawn.
            int[][] progression = RunProgressions[(first + (kind == Section.Lift ? 1 : kind == Section.Breakdown ? 2 : 0)) % RunProgressions.Length];
            for (int b = 0; b < barsPerSection; b++)
            {
                chords[(section * barsPerSection) + b] = progression[b];
            }

            for (int local = 0; local < barsPerSection * Song.StepsPerBar; local++)
            {
                int i = (section * barsPerSection * Song.StepsPerBar) + local;
                int step = local % Song.StepsPerBar;
                bool lastBar = local >= (barsPerSection - 1) * Song.StepsPerBar;
                drums[i] = RunDrums(kind, step, lastBar, random);
                // The breakdown keeps only the bar's first note. Elsewhere even steps read the
                // riff, so step 6 takes bassRiff[3], which is 12.
                bass[i] = kind == Section.Breakdown ? (step == 0 ? 0 : -1) : step % 2 == 0 ? bassRiff[step / 2] : -1;
                // The intro has no arpeggio and the breakdown drops the odd steps; the other
                // sections play the whole shape.
                arpeggio[i] = kind == Section.Intro ? -1 : kind == Section.Breakdown && step % 2 == 1 ? -1 : arpeggioShape[step];
            }
        }

        return new Song
        {
            Name = "run",
            Bpm = 126f,
            Chords = chords,
            Drums = drums,
            Bass = bass,
            Arpeggio = arpeggio,
            PadAttackSeconds = 0.05f,
            PadLevel = 0.14f,
            BassLevel = 0.6f,
            ArpeggioLevel = 0.18f,
            DrumLevel = 0.7f,
        };
    }

    /// <summary>
    /// Returns one step's hits as combined flags. The stream is used only for the Lift's fill.
    /// </summary>
    private static byte RunDrums(Section kind, int step, bool lastBar, RandomStream random)
    {
        byte hits = step % 4 == 0 ? DrumHit.Kick : (byte)0;
        switch (kind)
        {
            case Section.Intro:
                return (byte)(hits | (step % 4 == 2 ? DrumHit.Hat : 0));
            // Ignores the kick on every fourth step worked out above: kicks fall on steps 0 and 8
            // only, and the last bar ends in snares from step 12 to lead into the next section.
            case Section.Breakdown:
                return step == 0 || step == 8 ? DrumHit.Kick : lastBar && step >= 12 ? DrumHit.Snare : (byte)0;
            default:
                // The last bar's snares run from step 12 to its end. The random test comes last,
                // so it draws only on steps 10 and 11 of the Lift's last bar.
                if (step == 4 || step == 12 || (lastBar && step >= 13) || (kind == Section.Lift && lastBar && step >= 10 && random.Chance(0.5f)))
                {
                    hits |= DrumHit.Snare;
                }

                return (byte)(hits | (step % 4 == 2 ? DrumHit.OpenHat : DrumHit.Hat));
        }
    }
}
