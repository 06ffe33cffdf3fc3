namespace Lanesplit.Game.Menu.Widgets;

/// <summary>Whether a scale animation also fades, and which way.</summary>
public enum AlphaTweenType
{
    None = 0,
    ToZero = 1,
    ToOne = 2,
}
