namespace Lanesplit.Game.Core;

/// <summary>Which front-end menu page is shown. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum MenuMode
{
    Garage = 0,
    GameMode = 1,
    Location = 2,
    Career = 3,
}
