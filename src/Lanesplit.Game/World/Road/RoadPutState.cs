namespace Lanesplit.Game.World.Road;

/// <summary>Which piece of the current road group is placed next.</summary>
public enum RoadPutState
{
    Starting = 0,
    Inner = 1,
    Ending = 2,
}
