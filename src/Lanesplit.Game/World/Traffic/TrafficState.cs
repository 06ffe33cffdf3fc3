namespace Lanesplit.Game.World.Traffic;

/// <summary>What a traffic vehicle is doing. The numbers are fixed: saved data and numeric comparisons rely on them.</summary>
public enum TrafficState
{
    GoingForward = 0,
    ChangingLane = 1,
}
