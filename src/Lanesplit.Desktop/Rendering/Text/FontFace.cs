using HarfBuzzSharp;
using Lanesplit.Engine.Prefs;

namespace Lanesplit.Desktop.Rendering.Text;

/// <summary>
/// One font file of the chain, opened the first time a character is looked up in it: a language that never needs it
/// never pays for reading it. A file that is missing or damaged is checked before HarfBuzz sees it, logged once and
/// then treated as a font without characters.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly string _path;
    private readonly Action<string> _log;
    private Blob? _blob;
    private Face? _face;
    private Font? _font;
    private bool _opened;

    public FontFace(string path, Action<string> log)
    {
        _path = path;
        _log = log;
    }

    public string Path => _path;

    /// <summary>Whether the file has been read (tests and the first-frame figures look at this).</summary>
    public bool IsLoaded => _font != null;

    /// <summary>The open font, or null when the file cannot be used.</summary>
    public Font? Font
    {
        get
        {
            Open();
            return _font;
        }
    }

    public int UnitsPerEm { get; private set; } = 1000;

    public int Ascender { get; private set; }

    public int Descender { get; private set; }

    /// <summary>Why the file cannot be used, once it has been tried; null while it is whole or untried.</summary>
    public string? Problem { get; private set; }

    public bool TryGetGlyph(int codepoint, out uint glyph)
    {
        glyph = 0;
        var font = Font;
        return font != null && font.TryGetNominalGlyph(codepoint, out glyph) && glyph != 0;
    }

    public void Dispose()
    {
        _font?.Dispose();
        _face?.Dispose();
        _blob?.Dispose();
        _font = null;
        _face = null;
        _blob = null;
    }

    private void Open()
    {
        if (_opened)
        {
            return;
        }

        _opened = true;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        byte[] bytes = [];
        try
        {
            bytes = SafeFiles.ReadAllBytes(_path);
            Problem = FontFileCheck.Problem(bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Problem = ex is FileNotFoundException ? "the file is missing" : ex.Message.ReplaceLineEndings(" ");
        }

        if (Problem != null)
        {
            _log($"font {_path} cannot be used ({Problem})");
            return;
        }

        _blob = CreateBlob(bytes);
        _face = new Face(_blob, 0);
        _font = new Font(_face);
        _font.SetFunctionsOpenType();
        UnitsPerEm = Math.Max(1, _face.UnitsPerEm);
        _font.SetScale(UnitsPerEm, UnitsPerEm);
        if (_font.TryGetHorizontalFontExtents(out var extents))
        {
            Ascender = extents.Ascender;
            Descender = extents.Descender;
        }

        var took = System.Diagnostics.Stopwatch.GetElapsedTime(started);
        _log(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"font {System.IO.Path.GetFileName(_path)} opened in {took.TotalMilliseconds:0.0} ms ({bytes.Length / 1024} KB)"));
    }

    private static unsafe Blob CreateBlob(byte[] bytes)
    {
        // HarfBuzz keeps its own copy, so the managed array can go.
        fixed (byte* data = bytes)
        {
            return new Blob((IntPtr)data, bytes.Length, MemoryMode.Duplicate);
        }
    }
}
