/*
 * Runs the font check over the shipped fonts, then over damaged copies made in memory from the
 * first of them. Problem takes a path or the bytes themselves and returns null for a whole font,
 * otherwise a text naming the fault.
 */
using Lanesplit.Desktop.Rendering;

namespace Lanesplit.Desktop.Tests.Rendering;

public sealed class FontFileCheckTests
{
    private static readonly string[] ShippedFonts = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "fonts"), "*.ttf");

    [Fact]
    public void The_shipped_fonts_are_whole()
    {
        // Without this, an empty font folder would let the loop pass having checked nothing.
        Assert.NotEmpty(ShippedFonts);
        foreach (string font in ShippedFonts)
        {
            Assert.Null(FontFileCheck.Problem(font));
        }
    }

    [Theory]
    [InlineData(0.5, "damaged")]
    [InlineData(0.9, "damaged")]
    [InlineData(0.0001, "damaged")]
    public void One_changed_byte_anywhere_in_a_table_is_found(double at, string fault)
    {
        byte[] font = File.ReadAllBytes(ShippedFonts[0]);
        // The floor of 1024 keeps the change beyond the header and table directory at the start of
        // the file, so that table data is hit. Flipping one bit with XOR guarantees the byte
        // differs.
        int i = Math.Max(1024, (int)(font.Length * at));
        font[i] ^= 0x40;

        Assert.Contains(fault, FontFileCheck.Problem(font), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("cut", "past the end")]
    [InlineData("empty", "too short")]
    [InlineData("text", "not a TrueType")]
    public void A_cut_empty_or_foreign_file_is_refused(string damage, string fault)
    {
        byte[] font = File.ReadAllBytes(ShippedFonts[0]);
        // Half a font still has its directory at the front, but tables listed there now lie beyond
        // the last byte.
        byte[] bytes = damage switch
        {
            "cut" => font.AsSpan(0, font.Length / 2).ToArray(),
            "empty" => [],
            _ => "this is a text file, not a font"u8.ToArray(),
        };

        Assert.Contains(fault, FontFileCheck.Problem(bytes), StringComparison.Ordinal);
    }
}
