using Lanesplit.Game.Bike;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The lane layout of one road type: the lane centres of the bike's direction (<see cref="lanes"/>, rising x, index =
/// lane id) and, on two-way roads, of the oncoming direction (<see cref="oppositeLanes"/>, falling x from the centre line).
/// </summary>
public sealed class TrafficSegment : ILaneLayout
{
    public string segmentName = string.Empty;

    public List<float> lanes = new(4);

    public float laneWidth = 1f;

    public bool hasOppositeLanes;

    public List<float> oppositeLanes = new(4);

    IReadOnlyList<float> ILaneLayout.lanes => lanes;

    IReadOnlyList<float> ILaneLayout.oppositeLanes => oppositeLanes;

    float ILaneLayout.laneWidth => laneWidth;

    bool ILaneLayout.hasOppositeLanes => hasOppositeLanes;

    public override string ToString() => segmentName;
}
