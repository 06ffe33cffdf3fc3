using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The lanes the road is dressed for when the scene has no traffic layout to ask (a scene under test, or traffic
/// missing): three lanes a direction on open roads, two in the city, twice the bike's start lane wide.
/// </summary>
public sealed class FallbackLaneLayout : ILaneLayout
{
    public const float Width = GameManager.StartLaneX * 2f;

    private FallbackLaneLayout(int ownLanes, int oncomingLanes)
    {
        var own = new float[ownLanes];
        for (int i = 0; i < ownLanes; i++)
        {
            own[i] = (i + 0.5f) * Width;
        }

        var oncoming = new float[oncomingLanes];
        for (int i = 0; i < oncomingLanes; i++)
        {
            oncoming[i] = -(i + 0.5f) * Width;
        }

        lanes = own;
        oppositeLanes = oncoming;
    }

    public IReadOnlyList<float> lanes { get; }

    public IReadOnlyList<float> oppositeLanes { get; }

    public float laneWidth => Width;

    public bool hasOppositeLanes => oppositeLanes.Count > 0;

    public static FallbackLaneLayout For(Location location, DifficultyMode traffic)
    {
        int perDirection = location == Location.City ? 2 : 3;
        return new FallbackLaneLayout(perDirection, traffic == DifficultyMode.TwoWay ? perDirection : 0);
    }
}
