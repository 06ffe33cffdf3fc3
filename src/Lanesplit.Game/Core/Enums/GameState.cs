namespace Lanesplit.Game.Core;

/// <summary>Whether the current run still runs. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum GameState
{
    Running = 0,
    Finished = 1,
}
