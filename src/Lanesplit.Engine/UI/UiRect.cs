using System.Numerics;

namespace Lanesplit.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas units (y up), given by its edges.</summary>
public readonly record struct UiRect(float xMin, float yMin, float xMax, float yMax)
{
    /// <summary>Covers everything; the clip of a widget no ancestor clips.</summary>
    public static UiRect Everything => new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public float width => xMax - xMin;

    public float height => yMax - yMin;

    public Vector2 center => new((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f);

    public Vector2 size => new(width, height);

    public bool isEmpty => xMax <= xMin || yMax <= yMin;

    public static UiRect FromCenter(Vector2 center, Vector2 size)
        => new(center.X - (size.X * 0.5f), center.Y - (size.Y * 0.5f), center.X + (size.X * 0.5f), center.Y + (size.Y * 0.5f));

    /// <summary>Edges count as inside, so a point on the border of two buttons hits the top-most one.</summary>
    public bool Contains(Vector2 p) => p.X >= xMin && p.X <= xMax && p.Y >= yMin && p.Y <= yMax;

    public bool Overlaps(UiRect other) => other.xMin < xMax && other.xMax > xMin && other.yMin < yMax && other.yMax > yMin;

    public UiRect Intersect(UiRect other)
        => new(MathF.Max(xMin, other.xMin), MathF.Max(yMin, other.yMin), MathF.Min(xMax, other.xMax), MathF.Min(yMax, other.yMax));
}
