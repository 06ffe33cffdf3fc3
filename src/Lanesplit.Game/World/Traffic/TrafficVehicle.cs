using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Game.World.Traffic;

/// <summary>One pooled vehicle as the spawner keeps it: the object, its transform, its contact box and its driver.</summary>
public sealed class TrafficVehicle(GameObject obj, Transform trans, Collider? collider, TrafficMover trafficMover)
{
    public GameObject obj { get; } = obj;

    public Transform trans { get; } = trans;

    public Collider? collider { get; } = collider;

    public TrafficMover trafficMover { get; } = trafficMover;
}
