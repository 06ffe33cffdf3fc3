/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. The operators work
 * per component, alpha included, and do not clamp, so bright values survive until ToRgba32 cuts
 * them to 0..1.
 */
namespace Lanesplit.Engine.Core;

/// <summary>A linear RGBA colour with components in 0..1 (values above 1 are allowed for emissive light).</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static Color white => new(1f, 1f, 1f, 1f);

    public static Color black => new(0f, 0f, 0f, 1f);

    public static Color clear => new(0f, 0f, 0f, 0f);

    public static Color red => new(1f, 0f, 0f, 1f);

    public static Color green => new(0f, 1f, 0f, 1f);

    public static Color blue => new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Not full green: as bytes this is 255, 235, 4.
    /// </summary>
    public static Color yellow => new(1f, 0.92f, 0.016f, 1f);

    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);

    public static Color FromRgba32(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; returns false on anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves white in the out value; the leading # is optional.
        color = white;
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }

        if ((text.Length != 6 && text.Length != 8) || !uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, null, out uint v))
        {
            return false;
        }

        if (text.Length == 6)
        {
            // Six digits carry no alpha, so they move up a byte and get 255: FF8000 becomes
            // FF8000FF, giving r 255, g 128, b 0, a 255.
            v = (v << 8) | 0xFF;
        }

        color = FromRgba32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping t rules out extrapolation; halfway from clear to white is 0.5 in all four
        // components.
        t = MathUtil.Clamp01(t);
        return new Color(a.r + ((b.r - a.r) * t), a.g + ((b.g - a.g) * t), a.b + ((b.b - a.b) * t), a.a + ((b.a - a.a) * t));
    }

    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    public static Color operator *(Color a, float k) => new(a.r * k, a.g * k, a.b * k, a.a * k);

    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Packs into bytes, clamping each component to 0..1.</summary>
    public (byte R, byte G, byte B, byte A) ToRgba32()
        => (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>
    /// Rounds instead of truncating, so bytes passed through FromRgba32 come back unchanged; 0.5
    /// gives 127.5, which becomes 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(MathUtil.Clamp01(v) * 255f);
}
