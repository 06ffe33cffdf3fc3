using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Lanesplit.Desktop.Rendering.Text;

/// <summary>
/// Lays a text out with HarfBuzz: splits it into runs by the font that has their characters, shapes each run
/// (conjuncts, vowel signs, kerning), and writes the glyphs into a <see cref="ShapedText"/>. One buffer is reused, so
/// shaping a changed label allocates nothing once its glyph array is big enough.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    private readonly Buffer _buffer = new();
    private readonly FontChain _chain;

    public TextShaper(FontChain chain)
    {
        _chain = chain;
    }

    public int Shaped { get; private set; }

    public void Shape(ReadOnlySpan<char> text, ShapedText into)
    {
        Shaped++;
        into.Clear();
        int order = _chain.OrderFor(text);
        int line = 0;
        float pen = 0f;
        int runFace = -1;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            int width = 1;
            int codepoint = c;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(c, text[i + 1]);
                width = 2;
            }

            if (c == '\n')
            {
                pen = ShapeRun(text, runStart, i, runFace, line, pen, into);
                into.EndLine(line, pen);
                line++;
                pen = 0f;
                runFace = -1;
                runStart = i + 1;
                i++;
                continue;
            }

            int face = codepoint < 0x20 ? -1 : _chain.Pick(codepoint, runFace, order);
            if (face < 0)
            {
                // Left out whole: no box, no gap. Control characters are not counted as missing.
                if (codepoint >= 0x20)
                {
                    _chain.CountMissing(codepoint);
                }

                pen = ShapeRun(text, runStart, i, runFace, line, pen, into);
                runStart = i + width;
            }
            else if (face != runFace)
            {
                pen = ShapeRun(text, runStart, i, runFace, line, pen, into);
                runStart = i;
                runFace = face;
            }

            i += width;
        }

        pen = ShapeRun(text, runStart, text.Length, runFace, line, pen, into);
        into.EndLine(line, pen);
    }

    public void Dispose() => _buffer.Dispose();

    /// <summary>Shapes text[start..end) with one face, with the whole text as context; returns the pen after it.</summary>
    private float ShapeRun(ReadOnlySpan<char> text, int start, int end, int faceIndex, int line, float pen, ShapedText into)
    {
        if (end <= start || faceIndex < 0 || _chain[faceIndex].Font is not Font font)
        {
            return pen;
        }

        float perUnit = 1f / _chain[faceIndex].UnitsPerEm;
        _buffer.ClearContents();
        _buffer.AddUtf16(text, start, end - start);
        _buffer.GuessSegmentProperties();
        HarfBuzzNative.Shape(font.Handle, _buffer.Handle, IntPtr.Zero, 0);
        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (int g = 0; g < infos.Length; g++)
        {
            if (infos[g].Codepoint == 0)
            {
                _chain.CountMissing(text[(int)infos[g].Cluster]);
                continue;
            }

            var p = positions[g];
            into.Add(faceIndex, infos[g].Codepoint, line, pen + (p.XOffset * perUnit), p.YOffset * perUnit);
            pen += p.XAdvance * perUnit;
        }

        return pen;
    }
}
