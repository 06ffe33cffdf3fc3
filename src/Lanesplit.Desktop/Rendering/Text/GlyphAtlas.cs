using System.Runtime.InteropServices;
using Raylib_cs;

namespace Lanesplit.Desktop.Rendering.Text;

/// <summary>Where one rasterised glyph sits in the atlas, and where its bitmap goes from the pen (in slot pixels).</summary>
internal struct AtlasGlyph
{
    public bool Ready;
    public int Page;
    public Rectangle Source;
    public float Left;
    public float Top;
}

/// <summary>
/// Glyphs rasterised by glyph id (so shaped forms like Devanagari conjuncts draw as HarfBuzz chose them) at a few
/// pixel sizes, packed in rows into grey-and-alpha textures the first time each is drawn. New glyphs are written to
/// the page's copy in memory and sent to the texture in one upload of the changed rows (<see cref="Upload"/>), not one
/// upload a glyph. A label is drawn from the smallest size at or above its own, scaled down slightly, so a scaling tween never
/// rasterises anew every frame. The printable ASCII of the main font is rasterised when a size is first used, so a
/// counting score never stops to rasterise a digit.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private const int PageSize = 1024;
    private const int Padding = 1;
    private static readonly int[] Sizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128];

    private readonly FontChain _chain;
    private readonly GlyphRasterizer _rasterizer = new();
    private readonly GlyphTable _glyphs = new(2048);
    private readonly List<Texture2D> _pages = new(4);
    private readonly bool[] _warmed = new bool[Sizes.Length];
    private byte[] _pixels = [];
    private int _x, _y, _rowHeight;
    private int _dirtyTop = int.MaxValue, _dirtyBottom;

    public GlyphAtlas(FontChain chain)
    {
        _chain = chain;
    }

    /// <summary>Glyphs rasterised so far (each once per size).</summary>
    public int Rasterized { get; private set; }

    public int PageCount => _pages.Count;

    public static int SlotFor(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                return i;
            }
        }

        return Sizes.Length - 1;
    }

    public static float SlotSize(int slot) => Sizes[slot];

    public Texture2D Page(int page) => _pages[page];

    /// <summary>The glyph at the slot's size, rasterised now if this is its first use.</summary>
    public ref readonly AtlasGlyph Get(int slot, int face, uint glyph)
    {
        if (!_warmed[slot])
        {
            Warm(slot);
        }

        long key = ((long)slot << 40) | ((long)face << 32) | glyph;
        ref var entry = ref _glyphs.GetOrAdd(key, out bool exists);
        if (!exists || !entry.Ready)
        {
            entry = Rasterize(slot, face, glyph);
        }

        return ref entry;
    }

    /// <summary>Sends the rows of the newest page that changed since the last call to its texture.</summary>
    public void Upload()
    {
        if (_dirtyTop >= _dirtyBottom || _pages.Count == 0)
        {
            return;
        }

        fixed (byte* pixels = _pixels)
        {
            var rows = new Rectangle(0, _dirtyTop, PageSize, _dirtyBottom - _dirtyTop);
            Raylib.UpdateTextureRec(_pages[^1], rows, pixels + (_dirtyTop * PageSize * 2));
        }

        _dirtyTop = int.MaxValue;
        _dirtyBottom = 0;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            Raylib.UnloadTexture(page);
        }

        _pages.Clear();
        _glyphs.Clear();
    }

    private void Warm(int slot)
    {
        _warmed[slot] = true;
        var main = _chain[FontChain.Main];
        for (int c = 0x21; c <= 0x7E; c++)
        {
            if (main.TryGetGlyph(c, out uint glyph))
            {
                Get(slot, FontChain.Main, glyph);
            }
        }
    }

    private AtlasGlyph Rasterize(int slot, int faceIndex, uint glyph)
    {
        var face = _chain[faceIndex];
        var result = new AtlasGlyph { Ready = true, Page = -1 };
        float scale = Sizes[slot] * _chain.EmPerLine / face.UnitsPerEm;
        if (face.Font is not { } font || !_rasterizer.Rasterize(font, glyph, scale))
        {
            return result;
        }

        Rasterized++;
        int w = _rasterizer.Width, h = _rasterizer.Height;
        if (w + Padding > PageSize || h + Padding > PageSize)
        {
            return result;
        }

        if (_pages.Count == 0 || _x + w + Padding > PageSize)
        {
            _x = Padding;
            _y += _rowHeight;
            _rowHeight = 0;
        }

        if (_pages.Count == 0 || _y + h + Padding > PageSize)
        {
            Upload();
            if (_pixels.Length == 0)
            {
                _pixels = new byte[PageSize * PageSize * 2];
            }

            // White, clear, everywhere (grey 255 then alpha 0 in memory); only the coverage differs between glyphs.
            MemoryMarshal.Cast<byte, ushort>(_pixels.AsSpan()).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);

            _pages.Add(NewPage(_pixels));
            _x = Padding;
            _y = Padding;
            _rowHeight = 0;
        }

        var coverage = _rasterizer.Pixels;
        for (int row = 0; row < h; row++)
        {
            int to = ((((_y + row) * PageSize) + _x) * 2) + 1;
            int from = row * w;
            for (int col = 0; col < w; col++)
            {
                _pixels[to + (col * 2)] = coverage[from + col];
            }
        }

        _dirtyTop = Math.Min(_dirtyTop, _y);
        _dirtyBottom = Math.Max(_dirtyBottom, _y + h);
        var source = new Rectangle(_x, _y, w, h);
        result.Page = _pages.Count - 1;
        result.Source = source;
        result.Left = _rasterizer.Left;
        result.Top = _rasterizer.Top;
        _x += w + Padding;
        _rowHeight = Math.Max(_rowHeight, h + Padding);
        return result;
    }

    private static Texture2D NewPage(byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
