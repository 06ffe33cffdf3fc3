namespace Lanesplit.Game.Tests.Localization;

/// <summary>
/// How wide a text is drawn at a font size, as the window lays it out: each character from the first font of the
/// chain that has it (the main font, Devanagari, then the CJK faces in the order the text and the language ask for),
/// the font size being the line height of the main font. Kerning is left out, which only ever makes a text narrower.
/// </summary>
internal sealed class TextWidths
{
    public const string MainFont = "DejaVuSans.ttf";

    private static readonly string[] Fallbacks =
    [
        "NotoSansDevanagari-Subset.ttf",
        "NotoSansCJKsc-Subset.otf",
        "NotoSansCJKjp-Subset.otf",
        "NotoSansCJKkr-Subset.otf",
    ];

    private readonly FontAdvances _main;
    private readonly FontAdvances?[] _fallbacks;
    private readonly float _emPerLine;

    public TextWidths(string fontFolder)
    {
        _main = new FontAdvances(Path.Combine(fontFolder, MainFont));
        _fallbacks = new FontAdvances?[Fallbacks.Length];
        for (int i = 0; i < Fallbacks.Length; i++)
        {
            string path = Path.Combine(fontFolder, Fallbacks[i]);
            _fallbacks[i] = File.Exists(path) ? new FontAdvances(path) : null;
        }

        _emPerLine = (float)_main.UnitsPerEm / (_main.Ascender - _main.Descender);
    }

    /// <summary>The font files that were not found (their scripts are then measured as missing characters).</summary>
    public IEnumerable<string> MissingFonts
    {
        get
        {
            for (int i = 0; i < Fallbacks.Length; i++)
            {
                if (_fallbacks[i] == null)
                {
                    yield return Fallbacks[i];
                }
            }
        }
    }

    /// <summary>The width of the widest line, in the same units as <paramref name="fontSize"/>.</summary>
    public float Width(string text, float fontSize, string languageCode, out int missing)
    {
        missing = 0;
        int[] order = CjkOrder(text, languageCode);
        float widest = 0f;
        float line = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }

            float? advance = Advance(rune.Value, order);
            if (advance == null)
            {
                missing++;
                continue;
            }

            line += advance.Value;
        }

        return MathF.Max(widest, line) * fontSize * _emPerLine;
    }

    private float? Advance(int codePoint, int[] order)
    {
        if (_main.AdvanceEm(codePoint) is float main)
        {
            return main;
        }

        foreach (int i in order)
        {
            if (_fallbacks[i]?.AdvanceEm(codePoint) is float advance)
            {
                return advance;
            }
        }

        return null;
    }

    /// <summary>Devanagari first, then the CJK faces: kana asks for the Japanese face, Hangul for the Korean, else the language's own.</summary>
    private static int[] CjkOrder(string text, string languageCode)
    {
        bool kana = false;
        bool hangul = false;
        foreach (char c in text)
        {
            kana |= c is >= '\u3040' and <= '\u30FF';
            hangul |= c is >= '\uAC00' and <= '\uD7AF';
        }

        if (kana || (!hangul && languageCode == "ja"))
        {
            return [0, 2, 1, 3];
        }

        return hangul || languageCode == "ko" ? [0, 3, 1, 2] : [0, 1, 2, 3];
    }
}
