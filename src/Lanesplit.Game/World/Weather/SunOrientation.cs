namespace Lanesplit.Game.World.Weather;

/// <summary>The side of the road the sun stands on, seen riding along +z; shadows fall to the other side.</summary>
public enum SunOrientation
{
    Left = 0,
    Right = 1,
}
