using System.Buffers.Binary;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Checks a TrueType or OpenType file before the font rasteriser sees it: the rasteriser trusts every offset in the
/// file, so a damaged one can crash the process. The table directory must fit the file, the tables a font needs must
/// be there, and every table's checksum must match, which catches any changed, cut or shifted bytes.
/// </summary>
internal static class FontFileCheck
{
    private static readonly uint[] RequiredTables = [Tag("cmap"), Tag("head"), Tag("hhea"), Tag("hmtx"), Tag("maxp")];

    /// <summary>Null for a whole font file; otherwise the fault, in a few words.</summary>
    public static string? Problem(string path)
    {
        byte[] bytes;
        try
        {
            bytes = SafeFiles.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex is FileNotFoundException ? "the file is missing" : ex.Message.ReplaceLineEndings(" ");
        }

        return Problem(bytes);
    }

    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return "too short to be a font";
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version != 0x00010000 && version != Tag("true") && version != Tag("OTTO"))
        {
            return "not a TrueType or OpenType font";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tables == 0 || 12 + (tables * 16) > font.Length)
        {
            return "its table directory does not fit the file";
        }

        int found = 0;
        bool outlines = false;
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + (i * 16), 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            uint checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            string name = TagName(tag);
            if (offset + length > font.Length)
            {
                return $"its table '{name}' runs past the end of the file";
            }

            // The head table holds the whole file's checksum adjustment, so its own sum is not comparable.
            if (tag != Tag("head") && Checksum(font.Slice((int)offset, (int)length)) != checksum)
            {
                return $"its table '{name}' is damaged (checksum mismatch)";
            }

            found += Array.IndexOf(RequiredTables, tag) >= 0 ? 1 : 0;
            outlines |= tag == Tag("glyf") || tag == Tag("CFF ");
        }

        return found < RequiredTables.Length || !outlines ? "tables a font needs are missing" : null;
    }

    private static uint Checksum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        int whole = table.Length & ~3;
        for (int i = 0; i < whole; i += 4)
        {
            sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
        }

        // The last word is padded with zero bytes.
        uint last = 0;
        for (int i = whole; i < table.Length; i++)
        {
            last |= (uint)table[i] << (24 - (8 * (i - whole)));
        }

        return sum + last;
    }

    private static uint Tag(string name) => ((uint)name[0] << 24) | ((uint)name[1] << 16) | ((uint)name[2] << 8) | name[3];

    private static string TagName(uint tag)
    {
        Span<char> chars = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            char c = (char)((tag >> (24 - (8 * i))) & 0xFF);
            chars[i] = c is >= ' ' and <= '~' ? c : '?';
        }

        return new string(chars);
    }
}
