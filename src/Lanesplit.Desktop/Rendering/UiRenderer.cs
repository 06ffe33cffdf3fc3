using System.Numerics;
using Lanesplit.Desktop.Rendering.Text;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Raylib_cs;
using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Draws the widget tree over the 3D view at the window's full resolution: panels as tinted rectangles, sprites as
/// their image when the resources hold one (else a tinted rectangle), labels shaped with the font chain and drawn
/// glyph by glyph from its atlas (with raylib's built-in font when the main font cannot be used). Canvas units
/// (origin centre, y up) go to pixels through the UI system's mapping.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private const float Spacing = 0f;

    private readonly List<WidgetDrawItem> _items = new(512);
    private readonly LabelTextCache _texts = new();
    private readonly FontChain _chain;
    private readonly TextShaper? _shaper;
    private readonly GlyphAtlas? _atlas;
    private readonly FontCache? _fonts;
    private readonly TextureCache _images = new();
    private bool _scissorOn;
    private UiRect _scissor;

    public UiRenderer(string fontPath, Action<string> log)
    {
        _chain = OpenChain(fontPath, log);
        if (_chain.IsUsable)
        {
            _shaper = new TextShaper(_chain);
            _atlas = new GlyphAtlas(_chain);
        }
        else
        {
            _fonts = new FontCache(fontPath, log);
        }
    }

    /// <summary>The font chain; without the shaping library (a copy of the game missing it) an empty one, so the built-in font draws.</summary>
    private static FontChain OpenChain(string fontPath, Action<string> log)
    {
        try
        {
            return new FontChain(fontPath, log);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException or BadImageFormatException)
        {
            log($"the text shaping library cannot be loaded ({ex.GetType().Name}: {ex.Message.ReplaceLineEndings(" ")})");
            return FontChain.Unusable;
        }
    }

    /// <summary>
    /// Follows the game's language for ideographs in texts without kana or Hangul: Japanese and Korean take their own
    /// forms, every other language the Chinese ones. A change lays every label out again.
    /// </summary>
    public void UseLanguage(string language)
    {
        int order = language switch
        {
            "Japanese" => 1,
            "Korean" => 2,
            _ => 0,
        };
        if (order != _chain.HanOrder)
        {
            _chain.HanOrder = order;
            _texts.Invalidate();
        }
    }

    /// <summary>Characters left out so far because no font in the chain has them.</summary>
    public int MissingGlyphs => _chain.MissingGlyphs;

    /// <summary>Whether the fallback font at <paramref name="index"/> of the chain has been read (1 is the first fallback).</summary>
    public bool IsFaceLoaded(int index) => index < _chain.Count && _chain[index].IsLoaded;

    public int ItemsDrawn { get; private set; }

    public int TextConversions => _texts.Conversions;

    public void Draw(Runtime runtime)
    {
        _texts.BeginFrame();
        _items.Clear();
        runtime.UI.CollectDrawList(_items);
        ItemsDrawn = 0;
        var ui = runtime.UI;
        float scale = ui.Scale;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            ApplyClip(ui, item);
            switch (item.widget)
            {
                case Label label:
                    DrawLabel(ui, label, item, scale);
                    break;
                case Sprite sprite when Image(runtime, sprite) is Texture2D image:
                    DrawImage(ui, item, image, sprite.fillAmount, scale);
                    break;
                case Sprite sprite:
                    DrawRect(ui, item, item.color, sprite.fillAmount, scale);
                    break;
                case Panel panel when panel.backgroundColor is EngineColor fill:
                    DrawRect(ui, item, fill * item.color, 1f, scale);
                    break;
            }
        }

        if (_scissorOn)
        {
            Raylib.EndScissorMode();
            _scissorOn = false;
        }
    }

    public void Dispose()
    {
        _fonts?.Dispose();
        _atlas?.Dispose();
        _shaper?.Dispose();
        _chain.Dispose();
        _images.Dispose();
    }

    /// <summary>The sprite's image when the resources hold one the game drew itself (or a file); else null, for a plain rectangle.</summary>
    private Texture2D? Image(Runtime runtime, Sprite sprite)
    {
        if (sprite.image == null)
        {
            return null;
        }

        var texture = runtime.Resources.Load<Lanesplit.Engine.Rendering.Texture>(sprite.image);
        return texture == null ? null : _images.Get(texture);
    }

    /// <summary>An image stretched over the widget, tinted; a fill below 1 shows the left part of it.</summary>
    private void DrawImage(UiSystem ui, in WidgetDrawItem item, Texture2D image, float fill, float scale)
    {
        if (item.color.a <= 0f || fill <= 0f)
        {
            return;
        }

        var size = item.size * scale;
        var center = ui.CanvasToScreen(item.center);
        var source = new Rectangle(0f, 0f, image.Width * fill, image.Height);
        if (fill < 1f)
        {
            float shift = -(1f - fill) * size.X * 0.5f;
            float angle = item.rotation * MathF.PI / 180f;
            center += new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * shift;
            size.X *= fill;
        }

        var rect = new Rectangle(center.X, center.Y, size.X, size.Y);
        Raylib.DrawTexturePro(image, source, rect, size * 0.5f, -item.rotation, ColorConvert.ToRaylib(item.color));
        ItemsDrawn++;
    }

    private void ApplyClip(UiSystem ui, in WidgetDrawItem item)
    {
        if (!item.isClipped)
        {
            if (_scissorOn)
            {
                Raylib.EndScissorMode();
                _scissorOn = false;
            }

            return;
        }

        if (_scissorOn && item.clip == _scissor)
        {
            return;
        }

        var topLeft = ui.CanvasToScreen(new Vector2(item.clip.xMin, item.clip.yMax));
        var bottomRight = ui.CanvasToScreen(new Vector2(item.clip.xMax, item.clip.yMin));
        int x = (int)MathF.Floor(topLeft.X), y = (int)MathF.Floor(topLeft.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(bottomRight.X) - x), Math.Max(0, (int)MathF.Ceiling(bottomRight.Y) - y));
        _scissorOn = true;
        _scissor = item.clip;
    }

    private void DrawRect(UiSystem ui, in WidgetDrawItem item, EngineColor color, float fill, float scale)
    {
        if (color.a <= 0f || fill <= 0f)
        {
            return;
        }

        var size = item.size * scale;
        var center = ui.CanvasToScreen(item.center);
        if (fill < 1f)
        {
            // A bar fills from its left edge: the shown part's centre slides left along the widget's own x axis.
            float shift = -(1f - fill) * size.X * 0.5f;
            float angle = item.rotation * MathF.PI / 180f;
            center += new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * shift;
            size.X *= fill;
        }

        var rect = new Rectangle(center.X, center.Y, size.X, size.Y);
        Raylib.DrawRectanglePro(rect, size * 0.5f, -item.rotation, ColorConvert.ToRaylib(color));
        ItemsDrawn++;
    }

    private void DrawLabel(UiSystem ui, Label label, in WidgetDrawItem item, float scale)
    {
        if (label.textSpan.IsEmpty || item.color.a <= 0f)
        {
            return;
        }

        float pixelSize = label.fontSize * MathF.Abs(item.scale.Y) * scale;
        if (pixelSize < 1f)
        {
            return;
        }

        if (_atlas == null)
        {
            DrawBuiltInLabel(ui, label, item, scale, pixelSize);
            return;
        }

        var text = _texts.Get(label, _shaper);
        var shaped = text.shaped!;
        float em = pixelSize * _chain.EmPerLine;
        var measured = new Vector2(shaped.Width * em, shaped.Lines * pixelSize);
        float boxWidth = item.size.X * scale;
        float offsetX = label.alignment switch
        {
            TextAlignment.Left => -boxWidth * 0.5f,
            TextAlignment.Right => (boxWidth * 0.5f) - measured.X,
            _ => -measured.X * 0.5f,
        };
        var center = ui.CanvasToScreen(item.center);
        float rotation = -item.rotation;

        int slot = GlyphAtlas.SlotFor(pixelSize);
        float ratio = pixelSize / GlyphAtlas.SlotSize(slot);
        float baseline = _chain.AscentPerLine * pixelSize;
        float top = -measured.Y * 0.5f;
        var tint = ColorConvert.ToRaylib(item.color);
        var glyphs = shaped.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            _atlas.Get(slot, glyphs[i].Face, glyphs[i].Glyph);
        }

        // Glyphs new to the atlas reach the texture in one upload, before any quad samples them.
        _atlas.Upload();
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            ref readonly var a = ref _atlas.Get(slot, g.Face, g.Glyph);
            if (a.Page < 0)
            {
                continue;
            }

            float x = offsetX + (g.X * em) + (a.Left * ratio);
            float y = top + (g.Line * pixelSize) + baseline - (g.Y * em) - (a.Top * ratio);
            if (rotation == 0f)
            {
                // Whole pixels for upright text, so a glyph's edges do not smear across two.
                x = MathF.Round(center.X + x) - center.X;
                y = MathF.Round(center.Y + y) - center.Y;
            }

            var dest = new Rectangle(center.X, center.Y, a.Source.Width * ratio, a.Source.Height * ratio);
            Raylib.DrawTexturePro(_atlas.Page(a.Page), a.Source, dest, new Vector2(-x, -y), rotation, tint);
        }

        ItemsDrawn++;
    }

    /// <summary>Raylib's own font and layout, for when the main font file cannot be used.</summary>
    private void DrawBuiltInLabel(UiSystem ui, Label label, in WidgetDrawItem item, float scale, float pixelSize)
    {
        var font = _fonts!.Get(pixelSize);
        var text = _texts.Get(label, null);
        fixed (byte* utf8 = text.utf8)
        {
            if (text.measuredSize != pixelSize)
            {
                text.measured = Raylib.MeasureTextEx(font, (sbyte*)utf8, pixelSize, Spacing);
                text.measuredSize = pixelSize;
            }

            float boxWidth = item.size.X * scale;
            float offsetX = label.alignment switch
            {
                TextAlignment.Left => -boxWidth * 0.5f,
                TextAlignment.Right => (boxWidth * 0.5f) - text.measured.X,
                _ => -text.measured.X * 0.5f,
            };
            var center = ui.CanvasToScreen(item.center);
            var origin = new Vector2(-offsetX, text.measured.Y * 0.5f);
            Raylib.DrawTextPro(font, (sbyte*)utf8, center, origin, -item.rotation, pixelSize, Spacing, ColorConvert.ToRaylib(item.color));
        }

        ItemsDrawn++;
    }
}
