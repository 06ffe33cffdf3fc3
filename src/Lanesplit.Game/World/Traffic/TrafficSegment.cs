using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The lane layout of one road type: the lane centres of the bike's direction (<see cref="lanes"/>, rising x, index =
/// lane id) and, on two-way roads, of the oncoming direction (<see cref="oppositeLanes"/>, falling x from the centre line).
/// </summary>
public sealed class TrafficSegment : ILaneLayout
{
    /// <summary>The layout a run rides: the city has its own lane layouts; every other location shares the generic ones.</summary>
    public static string NameFor(Location location, DifficultyMode traffic)
    {
        bool twoWay = traffic == DifficultyMode.TwoWay;
        if (location == Location.City)
        {
            return twoWay ? "City_TwoWay" : "City_OneWay";
        }

        return twoWay ? "Generic_TwoWay" : "Generic_OneWay";
    }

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
