using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Menu.Garage;

/// <summary>
/// Free colour picking for a paint preview: a spectrum (hue across, from white at the top through the full colour
/// to black at the bottom) with a thumb that a press or a drag puts under the pointer, kept inside the spectrum.
/// The colour is the spectrum's bilinear sample under the thumb; listeners hear each real change.
/// </summary>
public sealed class MyColorPicker
{
    public const string SpectrumPath = "_UI/ColorSpectrum";
    public const int SpectrumWidth = 64;
    public const int SpectrumHeight = 32;

    private static MyColorPicker? _instance;
    private static Texture? _spectrum;
    private Color _value = Color.white;
    private bool _pressed;

    public MyColorPicker(Widget parent, Vector2 position, Vector2 size, Engine.Resources.ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        if (!resources.Contains(SpectrumPath))
        {
            resources.Register(SpectrumPath, colorSpectrum);
        }

        widget = new Button("ColorPicker") { anchoredPosition = position, size = size };
        parent.AddChild(widget);
        widget.AddChild(new Sprite("Spectrum", SpectrumPath) { size = size, color = Color.white });
        thumb = UiFactory.Panel(widget, "Thumb", Vector2.Zero, new Vector2(12f, 12f), new Color(1f, 1f, 1f, 1f));
        UiFactory.Panel(thumb, "ThumbCore", Vector2.Zero, new Vector2(6f, 6f), new Color(0f, 0f, 0f, 1f));
        widget.onPress.AddListener(() => OnPress(true));
        widget.onRelease.AddListener(() => OnPress(false));
        _instance = this;
    }

    /// <summary>The picker on screen now, if there is one.</summary>
    public static MyColorPicker? Instance => _instance != null && !_instance.widget.IsDestroyed ? _instance : null;

    /// <summary>The spectrum image, drawn once for the process.</summary>
    public static Texture colorSpectrum => _spectrum ??= DrawSpectrum();

    public Button widget { get; }

    public Panel thumb { get; }

    public List<Action<Color>> onChange { get; } = [];

    public bool isPressed => _pressed;

    public Color Value
    {
        get => _value;
        set
        {
            if (Same(_value, value))
            {
                return;
            }

            _value = value;
            if (widget.activeInHierarchy)
            {
                foreach (var listener in onChange)
                {
                    listener(value);
                }
            }
        }
    }

    public Color GetColor() => _value;

    public void OnPress(bool pressed)
    {
        _pressed = pressed;
        if (pressed)
        {
            UpdateThumbPosition();
        }
    }

    /// <summary>A drag moves the thumb with the pointer, as a press does.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (_pressed && delta != Vector2.Zero)
        {
            UpdateThumbPosition();
        }
    }

    /// <summary>The thumb to the pointer (in the picker's own space), and the colour under it.</summary>
    public void UpdateThumbPosition()
    {
        var runtime = Runtime.Current;
        if (runtime == null)
        {
            return;
        }

        var canvas = runtime.UI.ScreenToCanvas(runtime.Input.pointerPosition);
        SetThumbPosition(canvas - widget.worldCenter);
    }

    public Vector2 GetThumbPosition() => thumb.anchoredPosition;

    /// <summary>Puts the thumb at a point of the picker (clamped to it) and takes the colour there.</summary>
    public void SetThumbPosition(Vector2 local)
    {
        float w = widget.size.X, h = widget.size.Y;
        var p = new Vector2(Math.Clamp(local.X, -w * 0.5f, w * 0.5f), Math.Clamp(local.Y, -h * 0.5f, h * 0.5f));
        thumb.anchoredPosition = p;
        Value = Sample((p.X + (w * 0.5f)) / w, (p.Y + (h * 0.5f)) / h);
    }

    /// <summary>Call once a frame: follows the pointer while pressed.</summary>
    public void Tick()
    {
        var runtime = Runtime.Current;
        if (_pressed && runtime != null)
        {
            OnDrag(runtime.Input.pointerDelta);
        }
    }

    /// <summary>The bilinear sample of the spectrum at (u, v), u from the left, v from the bottom, both 0..1.</summary>
    public static Color Sample(float u, float v)
    {
        var px = colorSpectrum.pixels!;
        float x = Math.Clamp(u, 0f, 1f) * (SpectrumWidth - 1);
        float y = (1f - Math.Clamp(v, 0f, 1f)) * (SpectrumHeight - 1);
        int x0 = (int)x, y0 = (int)y;
        int x1 = Math.Min(x0 + 1, SpectrumWidth - 1), y1 = Math.Min(y0 + 1, SpectrumHeight - 1);
        float fx = x - x0, fy = y - y0;
        var top = Color.Lerp(Pixel(px, x0, y0), Pixel(px, x1, y0), fx);
        var bottom = Color.Lerp(Pixel(px, x0, y1), Pixel(px, x1, y1), fx);
        return Color.Lerp(top, bottom, fy);
    }

    /// <summary>
    /// Equal within the larger of a millionth of the larger magnitude and eight of the smallest float steps, per
    /// channel, so that the sample of a thumb that did not move is no change.
    /// </summary>
    public static bool Same(Color a, Color b)
        => Close(a.r, b.r) && Close(a.g, b.g) && Close(a.b, b.b) && Close(a.a, b.a);

    private static bool Close(float a, float b)
        => MathF.Abs(b - a) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    private static Color Pixel(byte[] px, int x, int y)
    {
        int o = ((y * SpectrumWidth) + x) * 4;
        return new Color(px[o] / 255f, px[o + 1] / 255f, px[o + 2] / 255f, px[o + 3] / 255f);
    }

    private static Texture DrawSpectrum()
    {
        var px = new byte[SpectrumWidth * SpectrumHeight * 4];
        for (int y = 0; y < SpectrumHeight; y++)
        {
            float t = y / (float)(SpectrumHeight - 1);
            for (int x = 0; x < SpectrumWidth; x++)
            {
                var hue = Hue(x / (float)(SpectrumWidth - 1));
                var c = t < 0.5f ? Color.Lerp(Color.white, hue, t * 2f) : Color.Lerp(hue, Color.black, (t - 0.5f) * 2f);
                int o = ((y * SpectrumWidth) + x) * 4;
                px[o] = (byte)MathF.Round(c.r * 255f);
                px[o + 1] = (byte)MathF.Round(c.g * 255f);
                px[o + 2] = (byte)MathF.Round(c.b * 255f);
                px[o + 3] = 255;
            }
        }

        return new Texture(SpectrumPath, SpectrumWidth, SpectrumHeight, px);
    }

    private static Color Hue(float h)
    {
        float k(float n) => (n + (h * 6f)) % 6f;
        float f(float n) => 1f - Math.Clamp(MathF.Min(k(n), 4f - k(n)), 0f, 1f);
        return new Color(f(5f), f(3f), f(1f));
    }
}

/// <summary>Copies a picked colour into a renderer's material.</summary>
public sealed class UIColorRenderer(MeshRenderer renderer)
{
    public void OnColorChange(Color color)
    {
        if (renderer.material != null)
        {
            renderer.material.color = color;
        }
    }
}

/// <summary>Copies a picked colour into a widget's tint.</summary>
public sealed class UIColorWidget(Widget widget)
{
    public void OnColorChange(Color color) => widget.color = color;
}
