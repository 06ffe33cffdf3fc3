namespace Lanesplit.Game.Core;

/// <summary>Where a rewarded video was requested. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum VideoAdLocation
{
    Menu = 0,
    Resurrection = 1,
    GameOver = 2,
}
