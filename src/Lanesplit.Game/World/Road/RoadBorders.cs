using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The lateral limits of the drivable road from the active traffic layout: just outside the outer lanes, on the
/// left the outer oncoming lane in two-way traffic and the first own lane in one-way traffic.
/// </summary>
public static class RoadBorders
{
    /// <summary>Room between the outer lane edge and the border.</summary>
    public const float Margin = 0.2f;

    public static float Right(ILaneLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return layout.lanes[^1] + (layout.laneWidth * 0.5f) + Margin;
    }

    public static float Left(ILaneLayout layout, DifficultyMode traffic)
    {
        ArgumentNullException.ThrowIfNull(layout);
        bool twoWay = traffic == DifficultyMode.TwoWay && layout.oppositeLanes.Count > 0;
        float outerLane = twoWay ? layout.oppositeLanes[^1] : layout.lanes[0];
        return outerLane - (layout.laneWidth * 0.5f) - Margin;
    }

    /// <summary>Stores both borders in <see cref="GameStateManager"/>; a layout without lanes leaves them as they are.</summary>
    public static bool Apply(ILaneLayout? layout, DifficultyMode traffic)
    {
        if (layout == null || layout.lanes.Count == 0)
        {
            return false;
        }

        GameStateManager.terrainRightBorder = Right(layout);
        GameStateManager.terrainLeftBorder = Left(layout, traffic);
        return true;
    }
}
