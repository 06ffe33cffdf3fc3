namespace Lanesplit.Game.Core;

/// <summary>Side of the screen on which a close-call or bonus text is shown. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum CloseCallLocation
{
    Left = 0,
    Right = 1,
    Center = 2,
}
