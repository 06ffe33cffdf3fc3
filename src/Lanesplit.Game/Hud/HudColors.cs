using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Hud;

/// <summary>
/// The colours of the in-run HUD's texts and bars. Good and bad news are green and red, or, in the colour-safe
/// palette, sky blue and vermilion, which stay apart for red-green colour blindness; a HUD takes the palette when it
/// is built.
/// </summary>
public static class HudColors
{
    public static readonly Color Orange = new(1f, 0.702f, 0f, 1f);
    public static readonly Color Wheelie = new(1f, 0.5882f, 1f, 1f);
    public static readonly Color Gray = new(0.7843f, 0.7843f, 0.7843f, 1f);

    public static readonly Color StandardGreen = new(0.2353f, 1f, 0f, 1f);
    public static readonly Color StandardRed = new(1f, 0.176f, 0.176f, 1f);
    public static readonly Color SafeGreen = new(0.35f, 0.75f, 1f, 1f);
    public static readonly Color SafeRed = new(0.9f, 0.35f, 0f, 1f);

    public static Color Green => IsSafe ? SafeGreen : StandardGreen;

    public static Color Red => IsSafe ? SafeRed : StandardRed;

    // The end-of-run panels' buttons and gold figures.
    public static Color GreenButton => IsSafe ? new Color(0.1f, 0.5f, 0.85f, 1f) : new Color(0.25f, 0.75f, 0.2f, 1f);

    public static Color RedButton => IsSafe ? new Color(0.8f, 0.35f, 0f, 1f) : new Color(0.8f, 0.2f, 0.2f, 1f);

    private static bool IsSafe => DesktopSettings.hudPalette == HudPalette.ColourSafe;
    public static readonly Color GoldText = new(1f, 0.84f, 0.2f, 1f);

    /// <summary>The wheelie charge bars while the charge is usable, and while it refills.</summary>
    public static readonly Color WheelieNormal = new(1f, 0.345f, 1f, 1f);
    public static readonly Color WheelieCharging = new(1f, 1f, 1f, 1f);
}
