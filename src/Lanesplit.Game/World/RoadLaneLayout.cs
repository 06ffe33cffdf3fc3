using Lanesplit.Game.Bike;

namespace Lanesplit.Game.World;

/// <summary>One road type's lanes: centres of the bike's own direction (rising x) and of the oncoming one (falling x).</summary>
public sealed class RoadLaneLayout(string segmentName, float laneWidth, float[] lanes, float[] oppositeLanes) : ILaneLayout
{
    public string segmentName { get; } = segmentName;

    public float laneWidth { get; } = laneWidth;

    public IReadOnlyList<float> lanes { get; } = lanes;

    public IReadOnlyList<float> oppositeLanes { get; } = oppositeLanes;

    public bool hasOppositeLanes => oppositeLanes.Count > 0;

    /// <summary>
    /// Lanes side by side from the centre line outwards, each <paramref name="width"/> wide; the oncoming ones mirror
    /// the own ones. The first own lane's centre is the bike's start lane.
    /// </summary>
    public static RoadLaneLayout Even(string name, float width, int ownLanes, int oncomingLanes)
    {
        var own = new float[ownLanes];
        for (int i = 0; i < ownLanes; i++)
        {
            own[i] = (i + 0.5f) * width;
        }

        var oncoming = new float[oncomingLanes];
        for (int i = 0; i < oncomingLanes; i++)
        {
            oncoming[i] = -(i + 0.5f) * width;
        }

        return new RoadLaneLayout(name, width, own, oncoming);
    }
}
