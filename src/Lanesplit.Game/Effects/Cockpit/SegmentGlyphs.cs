namespace Lanesplit.Game.Effects.Cockpit;

/// <summary>
/// Seven-segment shapes: which of the segments a..g (top, top right, bottom right, bottom, bottom left, top left,
/// middle; bit 0 is a) a character lights.
/// </summary>
public static class SegmentGlyphs
{
    public const byte Blank = 0;
    public const byte Minus = 0b100_0000;
    public const byte LetterN = 0b101_0100;

    private static readonly byte[] Digits =
    [
        0b011_1111, 0b000_0110, 0b101_1011, 0b100_1111, 0b110_0110,
        0b110_1101, 0b111_1101, 0b000_0111, 0b111_1111, 0b110_1111,
    ];

    public static byte Digit(int d) => Digits[Math.Clamp(d, 0, 9)];

    /// <summary>
    /// Writes <paramref name="value"/> right-aligned into <paramref name="cells"/> without leading zeros (blank cells
    /// before it). A number too long for the cells shows its lowest digits; a negative one a leading minus.
    /// </summary>
    public static void Layout(int value, Span<byte> cells)
    {
        cells.Clear();
        if (cells.IsEmpty)
        {
            return;
        }

        bool negative = value < 0;
        long v = Math.Abs((long)value);
        int i = cells.Length - 1;
        do
        {
            cells[i--] = Digit((int)(v % 10));
            v /= 10;
        }
        while (v > 0 && i >= 0);

        if (negative && i >= 0)
        {
            cells[i] = Minus;
        }
    }

    /// <summary>A gear: "N" for neutral (0), else its number.</summary>
    public static byte Gear(int gear) => gear == 0 ? LetterN : gear < 0 ? Minus : Digit(gear % 10);
}
