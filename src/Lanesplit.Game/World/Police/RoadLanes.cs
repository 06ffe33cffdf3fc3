using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// The lanes the police and the money car use: every lane centre across the road, oncoming lanes included on a
/// two-way road, left to right, and the road's middle between its borders. Taken from the run's own lane layout, so
/// cars stand in lanes and cash falls where the bike can ride on every road.
/// </summary>
public sealed class RoadLanes
{
    private const float MiddleTolerance = 0.01f;

    private readonly float[] _centres;

    private RoadLanes(float[] centres, float left, float right)
    {
        _centres = centres;
        leftBorder = left;
        rightBorder = right;
    }

    public IReadOnlyList<float> centres => _centres;

    public float leftBorder { get; }

    public float rightBorder { get; }

    public float middle => (leftBorder + rightBorder) * 0.5f;

    public float leftmost => _centres[0];

    public float rightmost => _centres[^1];

    /// <summary>The run's road: its traffic layout, or the lanes the road is dressed for when it has none.</summary>
    public static RoadLanes ForRun(ILaneLayout? layout) => From(
        layout is { lanes.Count: > 0 } ? layout : FallbackLaneLayout.For(GameStateManager.location, GameStateManager.difficultyMode),
        GameStateManager.difficultyMode);

    public static RoadLanes From(ILaneLayout layout, DifficultyMode traffic)
    {
        ArgumentNullException.ThrowIfNull(layout);
        bool twoWay = traffic == DifficultyMode.TwoWay && layout.hasOppositeLanes;
        var all = new List<float>(layout.lanes.Count + layout.oppositeLanes.Count);
        all.AddRange(layout.lanes);
        if (twoWay)
        {
            all.AddRange(layout.oppositeLanes);
        }

        if (all.Count == 0)
        {
            all.Add(GameManager.StartLaneX);
        }

        all.Sort();
        float left = layout.lanes.Count > 0 ? RoadBorders.Left(layout, traffic) : all[0] - layout.laneWidth;
        float right = layout.lanes.Count > 0 ? RoadBorders.Right(layout) : all[^1] + layout.laneWidth;
        return new RoadLanes([.. all], left, right);
    }

    /// <summary>How many lanes lie on the other half of the road from <paramref name="x"/> (all of them when none does).</summary>
    public int CountOnOtherSide(float x)
    {
        int n = 0;
        for (int i = 0; i < _centres.Length; i++)
        {
            if (IsOnOtherSide(_centres[i], x))
            {
                n++;
            }
        }

        return n == 0 ? _centres.Length : n;
    }

    /// <summary>The <paramref name="pick"/>-th lane (from the left) on the other half of the road from <paramref name="x"/>.</summary>
    public float OnOtherSide(float x, int pick)
    {
        int n = 0;
        for (int i = 0; i < _centres.Length; i++)
        {
            if (IsOnOtherSide(_centres[i], x) && n++ == pick)
            {
                return _centres[i];
            }
        }

        // A road with one lane, or no lane beyond the middle: the lane farthest from x.
        return MathF.Abs(leftmost - x) >= MathF.Abs(rightmost - x) ? leftmost : rightmost;
    }

    // A lane on the middle line itself belongs to neither half.
    private bool IsOnOtherSide(float lane, float x) => x < middle ? lane > middle + MiddleTolerance : lane < middle - MiddleTolerance;
}
