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

    private static readonly int[][][] RunProgressions =
    [
        [[52, 55, 59], [48, 52, 55], [55, 59, 62], [50, 54, 57]],
        [[52, 55, 59], [50, 54, 57], [48, 52, 55], [47, 51, 54]],
        [[52, 55, 59], [55, 59, 62], [50, 54, 57], [48, 52, 55]],
    ];

    public static Song Compose(MusicTrack track) => track == MusicTrack.Run ? Run() : Menu();

    private static Song Menu()
    {
        var random = new RandomStream(MenuSeed);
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

            bass[i] = step switch
            {
                0 => 0,
                8 => 7,
                14 => random.Chance(0.5f) ? 12 : -1,
                _ => -1,
            };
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

    private static Song Run()
    {
        var random = new RandomStream(RunSeed);
        int[][] chords = RunProgressions[random.Range(0, RunProgressions.Length)];
        int steps = chords.Length * Song.StepsPerBar;
        var drums = new byte[steps];
        var bass = new int[steps];
        var arpeggio = new int[steps];
        int[] bassRiff = [0, -1, 0, 12, 0, -1, 7, 12];
        int[] arpeggioShape = new int[Song.StepsPerBar];
        for (int s = 0; s < arpeggioShape.Length; s++)
        {
            arpeggioShape[s] = random.Chance(0.75f) ? random.Range(0, 3) : -1;
        }

        for (int i = 0; i < steps; i++)
        {
            int step = i % Song.StepsPerBar;
            bool lastBar = i >= steps - Song.StepsPerBar;
            drums[i] = step % 4 == 0 ? DrumHit.Kick : (byte)0;
            if (step == 4 || step == 12 || (lastBar && step >= 13))
            {
                drums[i] |= DrumHit.Snare;
            }

            drums[i] |= step % 4 == 2 ? DrumHit.OpenHat : DrumHit.Hat;
            bass[i] = step % 2 == 0 ? bassRiff[step / 2] : -1;
            arpeggio[i] = arpeggioShape[step];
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
}
