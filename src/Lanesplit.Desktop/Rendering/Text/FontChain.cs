namespace Lanesplit.Desktop.Rendering.Text;

/// <summary>
/// The fonts a label's characters are looked up in, in order: the main font (Latin, Greek, Cyrillic) first, then
/// Devanagari, then the three CJK faces, whose order depends on the text: a text with kana prefers the Japanese face
/// and one with Hangul the Korean face, others the face of the game's language (<see cref="HanOrder"/>), so a shared
/// ideograph takes the form its reader expects. A character that no
/// font has is counted and left out, never drawn as a box.
/// </summary>
internal sealed class FontChain : IDisposable
{
    public const int Main = 0;

    /// <summary>The fallback files, looked for beside the main font.</summary>
    public static readonly string[] FallbackFiles =
    [
        "NotoSansDevanagari-Subset.ttf",
        "NotoSansCJKsc-Subset.otf",
        "NotoSansCJKjp-Subset.otf",
        "NotoSansCJKkr-Subset.otf",
    ];

    private static readonly int[][] Orders = [[0, 1, 2, 3, 4], [0, 1, 3, 2, 4], [0, 1, 4, 2, 3]];

    // The blocks each fallback is first asked for, so a Japanese text never opens the Devanagari file.
    private static readonly int[] DevanagariBlocks = [0x0900, 0x097F, 0x1CD0, 0x1CFF, 0x200C, 0x200D, 0x25CC, 0x25CC, 0xA8E0, 0xA8FF];
    private static readonly int[] CjkBlocks = [0x1100, 0x11FF, 0x2E80, 0x9FFF, 0xA960, 0xA97F, 0xAC00, 0xD7FF, 0xF900, 0xFAFF, 0xFE30, 0xFE4F, 0xFF00, 0xFFEF, 0x20000, 0x3FFFF];

    private readonly FontFace[] _faces;
    private readonly Action<string> _log;
    private readonly HashSet<int> _reported = [];

    private FontChain()
    {
        _log = _ => { };
        _faces = [];
    }

    public FontChain(string mainPath, Action<string> log)
    {
        _log = log;
        string folder = System.IO.Path.GetDirectoryName(mainPath) ?? ".";
        _faces = new FontFace[1 + FallbackFiles.Length];
        _faces[Main] = new FontFace(mainPath, log);
        for (int i = 0; i < FallbackFiles.Length; i++)
        {
            _faces[i + 1] = new FontFace(System.IO.Path.Combine(folder, FallbackFiles[i]), log);
        }

        // The main font is read now, when the window opens; the others when a text first needs them.
        var main = _faces[Main];
        IsUsable = main.Font != null;
        if (IsUsable)
        {
            int lineHeight = Math.Max(1, main.Ascender - main.Descender);
            EmPerLine = (float)main.UnitsPerEm / lineHeight;
            AscentPerLine = (float)main.Ascender / lineHeight;
        }
    }

    /// <summary>A chain with no fonts, for when HarfBuzz itself cannot be loaded.</summary>
    public static FontChain Unusable => new();

    /// <summary>False when the main font cannot be used: text is then drawn with the built-in font.</summary>
    public bool IsUsable { get; }

    /// <summary>The em size as a fraction of the line height (the size a label asks for), taken from the main font for every face.</summary>
    public float EmPerLine { get; } = 0.8f;

    /// <summary>The baseline's distance from the line's top, as a fraction of the line height.</summary>
    public float AscentPerLine { get; } = 0.8f;

    /// <summary>Characters that no font in the chain has, counted each time a text holding one is laid out.</summary>
    public int MissingGlyphs { get; private set; }

    public int Count => _faces.Length;

    public FontFace this[int index] => _faces[index];

    /// <summary>The order for texts with neither kana nor Hangul: 0 Chinese first, 1 Japanese first, 2 Korean first.</summary>
    public int HanOrder { get; set; }

    /// <summary>Which preference order suits <paramref name="text"/> (see <see cref="Pick"/>).</summary>
    public int OrderFor(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c is (>= '\u3040' and <= '\u30FF') or (>= '\u31F0' and <= '\u31FF') or (>= '\uFF66' and <= '\uFF9F'))
            {
                return 1;
            }

            if (c is (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F') or (>= '\uAC00' and <= '\uD7AF'))
            {
                return 2;
            }
        }

        return HanOrder;
    }

    /// <summary>
    /// The face to draw <paramref name="codepoint"/> with, or -1 when none has it. Marks, joiners, digits, spaces and
    /// punctuation stay in the current run's face when it has them, so a vowel sign shapes with its consonant and a
    /// Hindi line does not break its run at every space.
    /// </summary>
    public int Pick(int codepoint, int current, int order)
    {
        if (current >= 0 && StaysInRun(codepoint) && _faces[current].TryGetGlyph(codepoint, out _))
        {
            return current;
        }

        var faces = Orders[order];
        for (int i = 0; i < faces.Length; i++)
        {
            if (IsMeantFor(faces[i], codepoint) && _faces[faces[i]].TryGetGlyph(codepoint, out _))
            {
                return faces[i];
            }
        }

        // Outside every face's own blocks (a symbol, say): any face that has it.
        for (int i = 0; i < faces.Length; i++)
        {
            if (!IsMeantFor(faces[i], codepoint) && _faces[faces[i]].TryGetGlyph(codepoint, out _))
            {
                return faces[i];
            }
        }

        return -1;
    }

    public void CountMissing(int codepoint)
    {
        MissingGlyphs++;
        if (_reported.Add(codepoint))
        {
            _log($"no font has the character U+{codepoint:X4}: it is left out");
        }
    }

    public void Dispose()
    {
        foreach (var face in _faces)
        {
            face.Dispose();
        }
    }

    private static bool IsMeantFor(int face, int codepoint)
    {
        var blocks = face switch
        {
            Main => null,
            1 => DevanagariBlocks,
            _ => CjkBlocks,
        };
        if (blocks == null)
        {
            return true;
        }

        for (int i = 0; i < blocks.Length; i += 2)
        {
            if (codepoint >= blocks[i] && codepoint <= blocks[i + 1])
            {
                return true;
            }
        }

        return false;
    }

    private static bool StaysInRun(int codepoint)
    {
        var category = System.Globalization.CharUnicodeInfo.GetUnicodeCategory(codepoint);
        return category switch
        {
            System.Globalization.UnicodeCategory.UppercaseLetter => false,
            System.Globalization.UnicodeCategory.LowercaseLetter => false,
            System.Globalization.UnicodeCategory.TitlecaseLetter => false,
            System.Globalization.UnicodeCategory.ModifierLetter => false,
            System.Globalization.UnicodeCategory.OtherLetter => false,
            _ => true,
        };
    }
}
