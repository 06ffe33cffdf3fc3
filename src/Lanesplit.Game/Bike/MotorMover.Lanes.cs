/*
 * Turns the bike's local x into a lane index and a direction flag, scanning lane centres outward
 * from the left edge of lane 0.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Bike;

public sealed partial class MotorMover
{
    /// <summary>Which lane of which direction the bike rides in, from its x and the run's traffic layout.</summary>
    private void UpdateLane()
    {
        var layout = laneLayoutSource?.GetLaneLayout();
        // Without lanes, the previous laneId and flag stay.
        if (layout == null || layout.lanes.Count == 0)
        {
            return;
        }

        float x = trans.localPosition.X;
        float halfLane = layout.laneWidth * 0.5f;
        var lanes = layout.lanes;
        var opposite = layout.oppositeLanes;
        bool onOppositeSide = layout.hasOppositeLanes && opposite.Count > 0 && x < lanes[0] - halfLane;
        if (onOppositeSide)
        {
            isOnOppositeLane = true;
            laneId = opposite.Count - 1;
            for (int i = 0; i < opposite.Count; i++)
            {
                // First match wins, so opposite centres must run in falling x; beyond the last
                // one, the last index stands.
                if (x > opposite[i] - halfLane)
                {
                    laneId = i;
                    break;
                }
            }
        }
        else
        {
            isOnOppositeLane = false;
            laneId = lanes.Count - 1;
            for (int i = 0; i < lanes.Count; i++)
            {
                // Needs rising x: with width 4 and centres 2 and 6, x = 5 fails 5 < 4, passes 5 <
                // 8, giving lane 1.
                if (x < lanes[i] + halfLane)
                {
                    laneId = i;
                    break;
                }
            }
        }

        // Only the flag flips; laneId still indexes the list scanned above.
        if (layout.hasOppositeLanes && Globals.driveOnLeft)
        {
            isOnOppositeLane = !isOnOppositeLane;
        }
    }
}
