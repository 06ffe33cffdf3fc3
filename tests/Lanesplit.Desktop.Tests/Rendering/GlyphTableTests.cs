/*
 * Fills a glyph table far beyond its starting size, then looks up each key again to show that
 * growth neither lost nor mixed up entries.
 */
using Lanesplit.Desktop.Rendering.Text;

namespace Lanesplit.Desktop.Tests.Rendering;

public sealed class GlyphTableTests
{
    [Fact]
    public void Every_glyph_keeps_its_entry_through_the_table_growing()
    {
        var table = new GlyphTable(4);
        // Keys shaped like the atlas's: size slot, face and glyph id, so neighbours differ in the high bits only.
        for (long slot = 0; slot < 11; slot++)
        {
            for (long glyph = 0; glyph < 600; glyph++)
            {
                // The entry is a reference into the table, so it is filled at once, before the
                // next GetOrAdd can grow the table.
                ref var entry = ref table.GetOrAdd((slot << 40) | (2L << 32) | glyph, out bool exists);
                Assert.False(exists);
                entry.Page = (int)slot;
                entry.Left = glyph;
            }
        }

        Assert.Equal(11 * 600, table.Count);
        for (long slot = 0; slot < 11; slot++)
        {
            for (long glyph = 0; glyph < 600; glyph++)
            {
                ref var entry = ref table.GetOrAdd((slot << 40) | (2L << 32) | glyph, out bool exists);
                Assert.True(exists);
                Assert.Equal((slot, (float)glyph), (entry.Page, entry.Left));
            }
        }

        // The second pass only found existing keys, so the count must still be 6600.
        Assert.Equal(11 * 600, table.Count);
    }
}
