/*
 * Shapes short texts with a font chain and checks which face each glyph came from, its order and
 * position, and what was counted as missing. Each test case gets a fresh instance, and with it its
 * own chain, shaper and log, so missing counts and loaded fonts do not carry over between cases.
 * Most tests go through the Shape helper and read the result next to the chain's state. The
 * damaged-font and allocation tests build their own chain, and the rasteriser test takes a glyph
 * straight from the main font.
 */
using Lanesplit.Desktop.Rendering.Text;
using Lanesplit.Desktop.Tests.Window;

namespace Lanesplit.Desktop.Tests.Rendering;

/// <summary>The font chain, shaping and glyph rasteriser on the game's own font files, without a window.</summary>
public sealed class TextShapingTests : IDisposable
{
    /// <summary>
    /// Only the main font's path is handed to the chain; the fallback fonts are found in the same
    /// folder, which is why the damaged-font test copies the whole folder.
    /// </summary>
    private static readonly string MainFont = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");
    private readonly List<string> _log = [];
    private readonly FontChain _chain;
    private readonly TextShaper _shaper;

    public TextShapingTests()
    {
        _chain = new FontChain(MainFont, _log.Add);
        _shaper = new TextShaper(_chain);
    }

    public void Dispose()
    {
        // The shaper was built on the chain, so it is disposed first.
        _shaper.Dispose();
        _chain.Dispose();
    }

    [Theory]
    [InlineData("\u0915\u094D\u0937", 1)] // ka + virama + ssa: one ligature
    [InlineData("\u0924\u094D\u0930", 1)] // ta + virama + ra: one ligature
    [InlineData("\u091C\u094D\u091E", 1)] // ja + virama + nya: one ligature
    [InlineData("\u0938\u094D\u0915\u094B\u0930", 4)] // "score": half sa, ka, its o sign, ra
    public void A_Hindi_conjunct_shapes_into_joined_glyphs_with_no_visible_virama(string text, int glyphs)
    {
        var shaped = Shape(text);

        Assert.Equal(glyphs, shaped.Count);
        var font = _chain[1];
        // The font must really have a virama glyph; otherwise the comparison in the loop would
        // prove nothing.
        Assert.True(font.TryGetGlyph(0x094D, out uint virama));
        foreach (var g in shaped.Glyphs)
        {
            Assert.Equal(1, g.Face);
            Assert.NotEqual(virama, g.Glyph);
        }
    }

    [Fact]
    public void The_short_i_vowel_sign_is_drawn_before_the_consonant_it_follows()
    {
        // "कि": in memory the consonant comes first, on screen the sign stands to its left.
        var shaped = Shape("\u0915\u093F");
        Assert.True(_chain[1].TryGetGlyph(0x0915, out uint ka));

        Assert.Equal(2, shaped.Count);
        // Glyphs come in drawing order: the consonant, first in the string, must be at index 1,
        // after the sign.
        Assert.Equal(ka, shaped.Glyphs[1].Glyph);
        Assert.True(shaped.Glyphs[0].X < shaped.Glyphs[1].X, "the i sign is not left of the consonant");
    }

    [Theory]
    [InlineData("Score 12 345", new[] { 0 })]
    [InlineData("Рекорд: 900", new[] { 0 })]
    [InlineData("स्कोर: 120", new[] { 1 })]
    [InlineData("最高分 120", new[] { 2 })]
    [InlineData("120 最高分", new[] { 0, 2 })]
    [InlineData("ハイスコア 設定", new[] { 3 })]
    [InlineData("최고 점수 120", new[] { 4 })]
    public void Each_script_is_drawn_from_its_own_font_and_numbers_stay_in_the_run(string text, int[] faces)
    {
        var shaped = Shape(text);

        // Faces are listed in order of first use, so "120 最高分" must give 0 then 2, while "最高分 120"
        // gives only 2 because the digits stay in the run of the script before them.
        var used = new List<int>();
        foreach (var g in shaped.Glyphs)
        {
            if (!used.Contains(g.Face))
            {
                used.Add(g.Face);
            }
        }

        Assert.Equal(faces, used);
        Assert.Equal(0, _chain.MissingGlyphs);
    }

    [Theory]
    [InlineData("\u8A2D\u5B9A", 0, 2)] // 設定 alone: the Chinese form
    [InlineData("\u8A2D\u5B9A\u3092", 0, 3)] // next to kana: the Japanese form, whatever the language
    [InlineData("\u8A2D\u5B9A", 1, 3)] // alone in Japanese
    public void A_shared_ideograph_takes_the_form_of_its_texts_language(string text, int hanOrder, int face)
    {
        // Set before shaping, as the choice of face is made there. With order 0 the two ideographs
        // alone give face 2, but a kana after them turns the first one to face 3 as well.
        _chain.HanOrder = hanOrder;

        Assert.Equal(face, Shape(text).Glyphs[0].Face);
    }

    [Theory]
    [InlineData("A\U0001F642B", 0x1F642)]
    [InlineData("Go \uE000!", 0xE000)]
    public void A_character_no_font_has_is_counted_and_left_out_without_a_gap(string text, int missing)
    {
        var withIt = Shape(text);
        // Read before the second text is shaped, so the number belongs to the first text alone.
        int counted = _chain.MissingGlyphs;
        // ConvertFromUtf32 gives a surrogate pair for U+1F642 and a single char for U+E000, so the
        // whole character is removed in both cases.
        var without = Shape(text.Replace(char.ConvertFromUtf32(missing), string.Empty, StringComparison.Ordinal));

        Assert.Equal(1, counted);
        Assert.Equal(without.Count, withIt.Count);
        Assert.Equal(without.Width, withIt.Width, 3);
        // X4 pads to at least four hex digits and does not cut longer values: U+E000, U+1F642.
        Assert.Contains(_log, l => l.Contains($"U+{missing:X4}", StringComparison.Ordinal));
    }

    [Fact]
    public void The_fallback_fonts_are_read_only_when_a_text_needs_them()
    {
        Shape("Endless — Время вышло! 1 234 m");
        // Starts at 1 because face 0 is the main font, which this text does need.
        for (int i = 1; i < _chain.Count; i++)
        {
            Assert.False(_chain[i].IsLoaded, $"{_chain[i].Path} was read for Latin and Cyrillic text: " + string.Join("; ", _log));
        }

        // Kana with two ideographs: the Japanese face is read, while the Hindi and Korean ones
        // must stay unread.
        Shape("ミッション完了");
        Assert.True(_chain[3].IsLoaded);
        Assert.False(_chain[1].IsLoaded);
        Assert.False(_chain[4].IsLoaded);
    }

    [Fact]
    public void A_damaged_fallback_font_costs_only_its_own_characters()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-fonts-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (string file in Directory.GetFiles(Path.GetDirectoryName(MainFont)!))
            {
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }

            string devanagari = Path.Combine(folder, FontChain.FallbackFiles[0]);
            // Cuts the copied Devanagari font to its first 5000 bytes; the game's own file stays
            // whole for the other tests.
            File.WriteAllBytes(devanagari, File.ReadAllBytes(devanagari).AsSpan(0, 5000).ToArray());
            var log = new List<string>();
            // Both using declarations end with the try block, so the chain and shaper are disposed
            // before the finally block deletes the font files.
            using var chain = new FontChain(Path.Combine(folder, "DejaVuSans.ttf"), log.Add);
            using var shaper = new TextShaper(chain);
            var shaped = new ShapedText();

            shaper.Shape("OK \u0915\u093F \u4E2D", shaped);

            Assert.Equal(2, chain.MissingGlyphs);
            Assert.Contains(log, l => l.Contains(FontChain.FallbackFiles[0], StringComparison.Ordinal));
            // O, K and the two spaces come from face 0 and the Chinese character from face 2. The
            // two Hindi characters are the two missing ones and leave no glyph.
            Assert.Equal(new[] { 0, 0, 0, 0, 2 }, shaped.Glyphs.ToArray().Select(g => g.Face).ToArray());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string> Tables()
    {
        var data = new TheoryData<string>();
        string folder = Path.Combine(AppContext.BaseDirectory, "content", "lang");
        // A missing folder gives an empty set instead of an exception while the test cases are
        // being gathered.
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
        {
            data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_character_of_a_language_table_has_a_font(string table)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "lang", table)));
        var lacking = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind != System.Text.Json.JsonValueKind.String)
            {
                continue;
            }

            // The counter runs on over the whole table, so each entry is judged by whether it rose
            // during its own shaping.
            int before = _chain.MissingGlyphs;
            Shape(entry.Value.GetString()!);
            if (_chain.MissingGlyphs != before)
            {
                lacking.Add(entry.Name);
            }
        }

        // Fails once with the names of all lacking entries, so one run shows everything the fonts
        // need.
        Assert.True(lacking.Count == 0, $"{table}: texts with characters no font has (re-cut the fonts with tools/fonts/cut-fonts.sh): {string.Join(", ", lacking)}; " + string.Join("; ", _log));
    }

    [Fact]
    public void Lines_are_laid_out_one_under_another_each_from_the_left()
    {
        var shaped = Shape("Wide first line\nok");

        Assert.Equal(2, shaped.Lines);
        // The k of "ok". Had the pen run on from the first line, it would lie near the right end
        // instead of within the first 30 percent of the width.
        var last = shaped.Glyphs[^1];
        Assert.Equal(1, last.Line);
        Assert.True(last.X < shaped.Width * 0.3f, "the second line does not start at the left");
    }

    [Theory]
    [InlineData('I', 0.97, 1.03)] // a plain bar: the coverage adds up to its area
    [InlineData('O', 0.0, 0.0)] // a ring: its middle stays empty
    public void The_rasteriser_covers_the_outline_and_nothing_else(char letter, double low, double high)
    {
        var main = _chain[FontChain.Main];
        Assert.True(main.TryGetGlyph(letter, out uint glyph));
        var raster = new GlyphRasterizer();
        // Font units to pixels, at 64 pixels to the em.
        float scale = 64f / main.UnitsPerEm;

        Assert.True(raster.Rasterize(main.Font!, glyph, scale));

        var pixels = raster.Pixels;
        if (letter == 'I')
        {
            Assert.True(main.Font!.TryGetGlyphExtents(glyph, out var e));
            // The extents are in font units, so both sides are scaled; Abs drops the sign a height
            // measured downwards carries.
            double area = Math.Abs(e.Width * scale * e.Height * scale);
            double covered = 0;
            foreach (byte p in pixels)
            {
                // A partly covered edge pixel counts as its fraction, so the sum is an area in
                // pixels, comparable with the bar's box to within 3 percent.
                covered += p / 255.0;
            }

            Assert.InRange(covered / area, low, high);
        }
        else
        {
            int middle = ((raster.Height / 2) * raster.Width) + (raster.Width / 2);
            // With high at 0 the upper bound is 0 too: the middle pixel must be wholly empty.
            Assert.InRange(pixels[middle], (byte)0, (byte)(high * 255));
            // Without this an empty bitmap would pass as a ring with a clear middle.
            Assert.True(pixels.ToArray().Count(p => p == 255) > 50, "the ring itself is not drawn");
        }
    }

    // Counted in a process of its own: in the test host, beside the window tests' many processes, the count took a few
    // KB now and then (3072 and 7392 bytes in two of twelve full runs) that the shaping never allocated on its own.
    [Fact]
    public void A_label_counting_up_reshapes_without_allocating() => WindowChild.Run<TextShapingTests>(nameof(CountsUpWithoutAllocating));

    internal static void CountsUpWithoutAllocating()
    {
        using var chain = new FontChain(MainFont, _ => { });
        using var shaper = new TextShaper(chain);
        var shaped = new ShapedText();
        // The word and its space take 6 chars and the number at most 3 (199), so 16 is enough.
        Span<char> digits = stackalloc char[16];
        // Shaped once before the count starts, so that reading the font and the first growth of
        // buffers are not charged to the loop.
        shaper.Shape("स्कोर 0", shaped);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            "स्कोर ".AsSpan().CopyTo(digits);
            // Writes the digits straight into the stack buffer after the prefix; a string made
            // here would itself be counted as an allocation.
            i.TryFormat(digits[6..], out int written, default, System.Globalization.CultureInfo.InvariantCulture);
            shaper.Shape(digits[..(6 + written)], shaped);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Returns a new ShapedText each time, so a test can hold two results side by side.
    /// </summary>
    private ShapedText Shape(string text)
    {
        var shaped = new ShapedText();
        _shaper.Shape(text, shaped);
        return shaped;
    }
}
