namespace Lanesplit.Desktop.Rendering.Text;

/// <summary>One glyph of a laid-out text: which face and glyph, and where, in ems from its line's start and baseline.</summary>
internal struct ShapedGlyph
{
    public uint Glyph;
    public int Face;
    public int Line;
    public float X;
    public float Y;
}

/// <summary>A label's text after shaping, kept until the text changes; its array grows but is never given back.</summary>
internal sealed class ShapedText
{
    private ShapedGlyph[] _glyphs = new ShapedGlyph[16];

    public int Count { get; private set; }

    public int Lines { get; private set; } = 1;

    /// <summary>The widest line, in ems.</summary>
    public float Width { get; private set; }

    public ReadOnlySpan<ShapedGlyph> Glyphs => _glyphs.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        Lines = 1;
        Width = 0f;
    }

    public void Add(int face, uint glyph, int line, float x, float y)
    {
        if (Count == _glyphs.Length)
        {
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        }

        _glyphs[Count++] = new ShapedGlyph { Face = face, Glyph = glyph, Line = line, X = x, Y = y };
    }

    public void EndLine(int line, float width)
    {
        Lines = line + 1;
        Width = MathF.Max(Width, width);
    }
}
