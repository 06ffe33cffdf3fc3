using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World;

/// <summary>
/// A flat straight road that keeps up with the bike until the streamed road arrives: it holds the four lane layouts
/// by name and moves its meshes forward in whole sections, so the markings seem to stand still.
/// </summary>
public sealed class PlaceholderRoad : Behaviour, ILaneLayoutSource, ITrafficSegmentSelector
{
    /// <summary>The bike's start lane is the middle of the first lane, so lanes are twice its x wide.</summary>
    public const float LaneWidth = GameManager.StartLaneX * 2f;

    /// <summary>Length after which the markings and roadside props repeat.</summary>
    public const float SectionLength = 24f;

    public static readonly RoadLaneLayout GenericOneWay = RoadLaneLayout.Even("Generic_OneWay", LaneWidth, 3, 0);
    public static readonly RoadLaneLayout GenericTwoWay = RoadLaneLayout.Even("Generic_TwoWay", LaneWidth, 3, 3);
    public static readonly RoadLaneLayout CityOneWay = RoadLaneLayout.Even("City_OneWay", LaneWidth, 2, 0);
    public static readonly RoadLaneLayout CityTwoWay = RoadLaneLayout.Even("City_TwoWay", LaneWidth, 2, 2);

    private static readonly RoadLaneLayout[] Layouts = [GenericOneWay, GenericTwoWay, CityOneWay, CityTwoWay];

    public RoadLaneLayout activeLayout = GenericOneWay;
    public Location location;

    /// <summary>What the road keeps up with; the player's bike when unset.</summary>
    public Transform? follow;

    public MeshRenderer? surface;
    public MeshRenderer? scenery;

    public ILaneLayout GetLaneLayout() => activeLayout;

    public void SetTrafficSegment(string segmentName)
    {
        for (int i = 0; i < Layouts.Length; i++)
        {
            if (string.Equals(Layouts[i].segmentName, segmentName, StringComparison.Ordinal))
            {
                activeLayout = Layouts[i];
                Rebuild();
                return;
            }
        }
    }

    /// <summary>New meshes for the active layout and the location.</summary>
    public void Rebuild()
    {
        if (surface != null)
        {
            surface.mesh = RoadMeshes.Surface(activeLayout, location);
        }

        if (scenery != null)
        {
            scenery.mesh = RoadMeshes.Scenery(activeLayout, location);
        }
    }

    protected override void LateUpdate()
    {
        if (follow == null || follow.IsDestroyed)
        {
            follow = GameManager.Instance?.motorMover?.transform;
            if (follow == null)
            {
                return;
            }
        }

        float section = MathF.Floor(follow.position.Z / SectionLength) * SectionLength;
        var p = transform.position;
        if (p.Z != section)
        {
            transform.position = new System.Numerics.Vector3(p.X, p.Y, section);
        }
    }
}
