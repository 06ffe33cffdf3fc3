namespace Lanesplit.Game.Core;

/// <summary>Kind of run. Relax is also the police-chase run. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum GameMode
{
    Career = 0,
    Endless = 1,
    TimeTrial = 2,
    Relax = 3,
}
