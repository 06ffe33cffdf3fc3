/*
 * Loads a font file in the constructor and builds two lookups: character to glyph index, and glyph
 * index to advance. The table directory comes first because it gives the offset of each table;
 * head, hhea and hmtx then supply the metrics, and the cmap subtables fill the character map.
 * AdvanceEm joins the two lookups and scales by UnitsPerEm. All numbers are big-endian and go
 * through U16 and U32.
 */
using System.Buffers.Binary;

namespace Lanesplit.Game.Tests.Localization;

/// <summary>
/// The horizontal advance of each character in one TrueType or OpenType font, read straight from its tables (cmap,
/// head, hhea, hmtx), so text widths can be checked without a renderer.
/// </summary>
internal sealed class FontAdvances
{
    /// <summary>
    /// Filled with TryAdd, so when two subtables map the same character the one read first wins.
    /// </summary>
    private readonly Dictionary<int, int> _glyphOf = [];
    private readonly ushort[] _advances;

    public FontAdvances(string path)
    {
        Path = path;
        byte[] data = File.ReadAllBytes(path);
        var tables = ReadTableDirectory(data);
        var head = tables["head"];
        var hhea = tables["hhea"];
        UnitsPerEm = U16(data, head + 18);
        // Ascender and descender are signed 16-bit values, so the cast matters: a descender is
        // usually negative.
        Ascender = (short)U16(data, hhea + 4);
        Descender = (short)U16(data, hhea + 6);
        int metrics = U16(data, hhea + 34);
        int hmtx = tables["hmtx"];
        _advances = new ushort[metrics];
        for (int i = 0; i < metrics; i++)
        {
            // Each hmtx entry is four bytes, the advance and then a side bearing, which is
            // skipped.
            _advances[i] = U16(data, hmtx + (i * 4));
        }

        ReadCmap(data, tables["cmap"]);
    }

    public string Path { get; }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    public bool Has(int codePoint) => _glyphOf.ContainsKey(codePoint);

    /// <summary>The advance in em units (1 = the font's em), or null when the font lacks the character.</summary>
    public float? AdvanceEm(int codePoint)
    {
        if (!_glyphOf.TryGetValue(codePoint, out int glyph))
        {
            return null;
        }

        // Glyphs past the last full entry share its advance: with 3 entries, glyph 7 uses entry 2.
        ushort advance = glyph < _advances.Length ? _advances[glyph] : _advances[^1];
        return (float)advance / UnitsPerEm;
    }

    private static Dictionary<string, int> ReadTableDirectory(byte[] data)
    {
        int count = U16(data, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            // A 12-byte header precedes 16-byte records; the tag is at 0 and the table's offset
            // from the file start at 8.
            int record = 12 + (i * 16);
            string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)U32(data, record + 8);
        }

        return tables;
    }

    /// <summary>The Unicode subtables: format 12 (full range) when the font has one, format 4 (basic plane) as well.</summary>
    private void ReadCmap(byte[] data, int cmap)
    {
        int count = U16(data, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + (i * 8);
            int platform = U16(data, record);
            int encoding = U16(data, record + 2);
            // Subtable offsets count from the start of cmap, not of the file.
            int sub = cmap + (int)U32(data, record + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
            {
                continue;
            }

            switch (U16(data, sub))
            {
                case 4:
                    ReadFormat4(data, sub);
                    break;
                case 12:
                    ReadFormat12(data, sub);
                    break;
            }
        }
    }

    private void ReadFormat4(byte[] data, int sub)
    {
        // The field holds twice the segment count.
        int segments = U16(data, sub + 6) / 2;
        int ends = sub + 14;
        // The extra 2 skips a padding word between the end and start codes.
        int starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2);
        int rangeOffsets = deltas + (segments * 2);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + (s * 2));
            int start = U16(data, starts + (s * 2));
            int delta = (short)U16(data, deltas + (s * 2));
            int rangeOffsetAt = rangeOffsets + (s * 2);
            int rangeOffset = U16(data, rangeOffsetAt);
            // 0xFFFF marks the closing segment and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 65536: character 65 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own position in the file, hence
                    // rangeOffsetAt as the base.
                    int at = rangeOffsetAt + rangeOffset + ((c - start) * 2);
                    glyph = U16(data, at);
                    // Glyph 0 means missing, so delta must not turn it into a real glyph.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }

                if (glyph != 0)
                {
                    _glyphOf.TryAdd(c, glyph);
                }
            }
        }
    }

    private void ReadFormat12(byte[] data, int sub)
    {
        long groups = U32(data, sub + 12);
        for (long g = 0; g < groups; g++)
        {
            int group = sub + 16 + (int)(g * 12);
            long start = U32(data, group);
            long end = U32(data, group + 4);
            long glyph = U32(data, group + 8);
            for (long c = start; c <= end; c++)
            {
                // Glyphs run in step with characters: a group from 100 with glyph 7 maps 102 to 9.
                _glyphOf.TryAdd((int)c, (int)(glyph + (c - start)));
            }
        }
    }

    private static ushort U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
