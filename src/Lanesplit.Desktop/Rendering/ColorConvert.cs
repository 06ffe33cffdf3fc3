/*
 * Turns engine colours into raylib's four-byte colours, leaving the conversion of each channel to
 * ToRgba32.
 */
using EngineColor = Lanesplit.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Lanesplit.Desktop.Rendering;

internal static class ColorConvert
{
    public static RlColor ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToRgba32();
        return new RlColor(r, g, b, a);
    }
}
