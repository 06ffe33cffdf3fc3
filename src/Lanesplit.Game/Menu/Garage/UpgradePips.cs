namespace Lanesplit.Game.Menu.Garage;

/// <summary>Where the level pips of one stat sit across their 196-unit strip.</summary>
public static class UpgradePips
{
    public const int StripWidth = 196;
    public const int Height = 14;
    public const int Gap = 10;

    /// <summary>(196 ÷ n, whole) less the gap; a stat with no levels gets −10 (no pip is shown anyway).</summary>
    public static int Width(int levels) => (levels > 0 ? StripWidth / levels : 0) - Gap;

    /// <summary>Centre of pip <paramref name="i"/> from the strip's left edge, in floating point.</summary>
    public static float CenterX(int levels, int i) => levels > 0 ? StripWidth / (float)levels * (i + 0.5f) : 0f;
}
