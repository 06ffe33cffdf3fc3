/*
 * Checks the seven-segment read-outs on the bike, from turning a number into glyph bytes to
 * colouring the mesh. Layout and gear tests call SegmentGlyphs alone; the display tests attach a
 * SegmentDisplay to a read-out, change its value or colour, step a frame and look at cells and
 * vertex colours. Read turns glyph bytes back into text, and LitSegments counts the segments drawn
 * in the read-out's colour, so expectations stay readable.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Effects.Cockpit;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Effects;

[Collection("GameState")]
public sealed class SegmentDisplayTests
{
    [Theory]
    [InlineData(7, 3, " _7")]
    [InlineData(0, 3, " _0")]
    [InlineData(123, 3, "123")]
    [InlineData(1234, 3, "234")]
    [InlineData(-5, 3, " -5")]
    [InlineData(11000, 5, "11000")]
    public void ANumberIsRightAlignedWithoutLeadingZeros(int value, int cells, string expected)
    {
        var layout = new byte[cells];
        SegmentGlyphs.Layout(value, layout);
        // An underscore in the expected text marks a blank cell. A number too long for its cells
        // loses its leading digits: 1234 in three cells reads 234.
        Assert.Equal(expected.Replace('_', ' '), Read(layout));
    }

    [Theory]
    [InlineData(0, SegmentGlyphs.LetterN)]
    [InlineData(3, 0b100_1111)]
    public void TheGearShowsNForNeutral(int gear, byte glyph) => Assert.Equal(glyph, SegmentGlyphs.Gear(gear));

    [Fact]
    public void TheDisplayLightsTheSegmentsOfTheReadOutsValueInItsColourAndKeepsItsMeshSize()
    {
        using var context = new GameTestContext();
        var panel = context.Runtime.CreateGameObject("SpeedReadout");
        var readout = panel.AddComponent<MotorDigitalReadout>();
        readout.color = new Color(1f, 0.6f, 0.25f);
        readout.value = 88;
        var display = SegmentDisplay.Attach(readout, 3, new System.Numerics.Vector2(0.09f, 0.03f), -0.006f);
        var mesh = display.mesh!;
        int vertices = mesh.vertexCount;
        Assert.Equal(" 88", Read(display.cells.ToArray()));
        // Cells count from the left, so 88 fills cells 1 and 2. An 8 lights all seven segments and
        // the blank cell 0 lights none.
        Assert.Equal(7, LitSegments(mesh, 1, readout.color));
        Assert.Equal(7, LitSegments(mesh, 2, readout.color));
        Assert.Equal(0, LitSegments(mesh, 0, readout.color));

        int version = mesh.version;
        context.Host.Step();
        // The version goes up when the mesh is rewritten, so an unchanged value must cost no
        // rewrite.
        Assert.Equal(version, mesh.version);

        readout.value = 141;
        context.Host.Step();
        Assert.Equal("141", Read(display.cells.ToArray()));
        // In 141 the 1 lights two segments and the 4 lights four. The vertex count stays put
        // because unlit segments keep their vertices and only change colour.
        Assert.Equal(2, LitSegments(mesh, 0, readout.color));
        Assert.Equal(4, LitSegments(mesh, 1, readout.color));
        Assert.Equal(vertices, mesh.vertexCount);
        Assert.NotEqual(version, mesh.version);
    }

    [Fact]
    public void ADarkReadOutColourIsInkOnAPaleGlassAndABrightOneGlowsOnBlack()
    {
        using var context = new GameTestContext();
        var readout = context.Runtime.CreateGameObject("GearReadout").AddComponent<MotorDigitalReadout>();
        readout.color = new Color(0.08f, 0.08f, 0.08f);
        var display = SegmentDisplay.Attach(readout, 1, new System.Numerics.Vector2(0.03f, 0.03f), -0.006f, isGear: true);
        // Vertex 0 belongs to the glass. It is read before any frame has run, so Attach itself
        // must already have coloured the mesh.
        float dayGlass = Luminance(display.mesh!.colors[0]);
        readout.color = new Color(1f, 0.62f, 0.25f);
        context.Host.Step();
        float nightGlass = Luminance(display.mesh.colors[0]);

        Assert.True(dayGlass > 0.5f, $"day glass {dayGlass}");
        Assert.True(nightGlass < 0.05f, $"night glass {nightGlass}");
        Assert.Equal("N", Read(display.cells.ToArray()));
    }

    /// <summary>Segments of a cell coloured exactly like the read-out (vertices: the glass, then 7 segments a cell).</summary>
    private static int LitSegments(Lanesplit.Engine.Rendering.Mesh mesh, int cell, Color ink)
    {
        int lit = 0;
        for (int s = 0; s < 7; s++)
        {
            // Each quad has four vertices and the glass is quad 0. Segment 2 of cell 1 is
            // therefore quad 1 + 7 + 2 = 10, starting at vertex 40.
            int v = (1 + (cell * 7) + s) * 4;
            if (mesh.colors[v] == ink.WithAlpha(1f))
            {
                lit++;
            }
        }

        return lit;
    }

    private static string Read(byte[] cells)
    {
        var chars = new char[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            chars[i] = cells[i] switch
            {
                SegmentGlyphs.Blank => ' ',
                SegmentGlyphs.Minus => '-',
                SegmentGlyphs.LetterN => 'N',
                _ => DigitOf(cells[i]),
            };
        }

        return new string(chars);
    }

    /// <summary>
    /// Finds the digit by trying all ten. An unknown glyph becomes a question mark, which then
    /// shows up in the failed comparison.
    /// </summary>
    private static char DigitOf(byte glyph)
    {
        for (int d = 0; d <= 9; d++)
        {
            if (SegmentGlyphs.Digit(d) == glyph)
            {
                return (char)('0' + d);
            }
        }

        return '?';
    }

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1.
    /// </summary>
    private static float Luminance(Color c) => (c.r * 0.3f) + (c.g * 0.59f) + (c.b * 0.11f);
}
