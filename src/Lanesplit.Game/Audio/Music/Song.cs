namespace Lanesplit.Game.Audio.Music;

/// <summary>
/// A loop as the sequencer plays it: one chord per bar and sixteen steps a bar for the drums, bass and arpeggio.
/// Step arrays hold one value per sixteenth of the whole loop.
/// </summary>
internal sealed class Song
{
    public const int StepsPerBar = 16;

    public required string Name { get; init; }

    public required float Bpm { get; init; }

    /// <summary>MIDI notes of each bar's chord, lowest first.</summary>
    public required int[][] Chords { get; init; }

    /// <summary>Drum hits per step: bit 0 kick, bit 1 snare, bit 2 closed hat, bit 3 open hat.</summary>
    public required byte[] Drums { get; init; }

    /// <summary>Bass note per step as semitones above the chord's root, two octaves down; -1 rests.</summary>
    public required int[] Bass { get; init; }

    /// <summary>Arpeggio note per step as an index into the chord (an octave up); -1 rests.</summary>
    public required int[] Arpeggio { get; init; }

    public required float PadAttackSeconds { get; init; }

    public required float PadLevel { get; init; }

    public required float BassLevel { get; init; }

    public required float ArpeggioLevel { get; init; }

    public required float DrumLevel { get; init; }

    public int Bars => Chords.Length;

    public int Steps => Bars * StepsPerBar;

    public double StepSeconds => 60.0 / Bpm / 4.0;

    public double LoopSeconds => Steps * StepSeconds;
}

/// <summary>Bits of <see cref="Song.Drums"/>.</summary>
internal static class DrumHit
{
    public const byte Kick = 1;
    public const byte Snare = 2;
    public const byte Hat = 4;
    public const byte OpenHat = 8;
}
