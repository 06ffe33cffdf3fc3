namespace Lanesplit.Game.Bike;

/// <summary>
/// The active traffic layout as lane centres: the bike's own direction from the centre line outwards
/// (<see cref="lanes"/>, rising x) and the oncoming one (<see cref="oppositeLanes"/>, falling x).
/// </summary>
public interface ILaneLayout
{
    IReadOnlyList<float> lanes { get; }

    IReadOnlyList<float> oppositeLanes { get; }

    float laneWidth { get; }

    bool hasOppositeLanes { get; }
}

/// <summary>Whatever holds the run's active traffic layout (the traffic spawner, or a placeholder road).</summary>
public interface ILaneLayoutSource
{
    ILaneLayout? GetLaneLayout();
}
