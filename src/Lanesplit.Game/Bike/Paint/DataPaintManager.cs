using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;

namespace Lanesplit.Game.Bike.Paint;

/// <summary>
/// The paint palette of the garage, in list order. Entry 0 stands for the bike's own colour (its catalogue colour);
/// its value here is only the swatch's placeholder.
/// </summary>
public static class DataPaintManager
{
    public static readonly Color[] ColorPaint =
    [
        Color.white,
        new(0.80f, 0.10f, 0.10f),
        new(0.95f, 0.45f, 0.05f),
        new(0.98f, 0.80f, 0.10f),
        new(0.45f, 0.80f, 0.15f),
        new(0.05f, 0.55f, 0.25f),
        new(0.10f, 0.70f, 0.75f),
        new(0.10f, 0.35f, 0.85f),
        new(0.08f, 0.12f, 0.40f),
        new(0.45f, 0.15f, 0.65f),
        new(0.90f, 0.35f, 0.60f),
        new(0.95f, 0.95f, 0.95f),
        new(0.55f, 0.56f, 0.58f),
        new(0.06f, 0.06f, 0.07f),
        new(0.55f, 0.40f, 0.20f),
        new(0.75f, 0.65f, 0.35f),
    ];

    public static int Count => ColorPaint.Length;

    public static bool IsValid(int index) => index >= 0 && index < ColorPaint.Length;

    /// <summary>The colour a palette index paints <paramref name="bike"/>: its own for 0 (and for an index out of range).</summary>
    public static Color ColorFor(MotorProperties bike, int index)
    {
        ArgumentNullException.ThrowIfNull(bike);
        return index > 0 && index < ColorPaint.Length ? ColorPaint[index] : bike.colorDefault;
    }
}
