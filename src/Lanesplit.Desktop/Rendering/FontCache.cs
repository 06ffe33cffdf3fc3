using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// The TTF font rasterised at a few pixel sizes, loaded on first use. A label is drawn from the smallest loaded size
/// at or above its own (scaled down slightly), so scaling tweens never make the cache load a new size every frame.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Sizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128];
    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string _path;
    private readonly Font?[] _fonts = new Font?[Sizes.Length];
    private readonly Action<string> _log;
    private bool _failed;

    public FontCache(string path, Action<string> log)
    {
        _path = path;
        _log = log;

        // Checked once, when the window opens: a damaged font is one line in the log and the built-in font, never a crash.
        if (FontFileCheck.Problem(path) is { } problem)
        {
            _failed = true;
            _log($"font {path} cannot be used ({problem}): using the built-in font");
        }
    }

    /// <summary>The font to draw text of <paramref name="pixelSize"/> with; raylib's built-in one if the file is missing.</summary>
    public Font Get(float pixelSize)
    {
        int slot = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                slot = i;
                break;
            }
        }

        if (_fonts[slot] is Font cached)
        {
            return cached;
        }

        var font = Load(Sizes[slot]);
        _fonts[slot] = font;
        return font;
    }

    public void Dispose()
    {
        for (int i = 0; i < _fonts.Length; i++)
        {
            if (_fonts[i] is Font f && f.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.UnloadFont(f);
            }

            _fonts[i] = null;
        }
    }

    private Font Load(int size)
    {
        if (!_failed)
        {
            var font = Raylib.LoadFontEx(_path, size, Codepoints, Codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
        }

        if (!_failed)
        {
            _failed = true;
            _log($"font {_path} could not be loaded: using the built-in font");
        }

        return Raylib.GetFontDefault();
    }

    /// <summary>Latin (with the accented letters of European languages), Cyrillic, and the punctuation texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>(512);
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0x17F);
        AddRange(list, 0x400, 0x45F);
        AddRange(list, 0x2010, 0x2027);
        AddRange(list, 0x2190, 0x2193);
        list.Add(0x20AC);
        list.Add(0x2122);
        list.Add(0x2605);
        return [.. list];
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
