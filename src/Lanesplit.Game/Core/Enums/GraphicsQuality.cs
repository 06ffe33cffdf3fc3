namespace Lanesplit.Game.Core;

/// <summary>Graphics level; a lower number is a higher quality. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum GraphicsQuality
{
    High = 0,
    Medium = 1,
    Low = 2,
}
