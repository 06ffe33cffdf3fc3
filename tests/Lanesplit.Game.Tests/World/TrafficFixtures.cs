/*
 * Builds the small inputs the traffic tests share: lane layouts, vehicle templates and prefabs
 * made from those templates. Cars calls Template for a row of plain cars, and Prefabs passes
 * templates through the game's real mesh and vehicle builders, so tests run on vehicles with the
 * real parts.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>Small lane layouts and vehicle templates for the traffic tests.</summary>
internal static class TrafficFixtures
{
    public const float LaneWidth = 3f;

    /// <summary>Lanes 3 units apart: the bike's direction at 1.5, 4.5 …, the oncoming one at −1.5, −4.5 ….</summary>
    public static TrafficSegment Segment(int lanes, int oppositeLanes, string name = "Test")
    {
        // With no oncoming lanes the flag is false and the opposite list stays empty, which makes
        // a one-way road.
        var segment = new TrafficSegment { segmentName = name, laneWidth = LaneWidth, hasOppositeLanes = oppositeLanes > 0 };
        for (int i = 0; i < lanes; i++)
        {
            segment.lanes.Add((i + 0.5f) * LaneWidth);
        }

        for (int i = 0; i < oppositeLanes; i++)
        {
            segment.oppositeLanes.Add(-(i + 0.5f) * LaneWidth);
        }

        return segment;
    }

    /// <summary>A car 2 wide and 5 long (half length 2.5).</summary>
    public static TrafficVehicleTemplate Template(string name = "TestCar", HornType horn = HornType.Car, float halfWidth = 1f, float frontLength = 2.5f) => new()
    {
        name = name,
        style = horn == HornType.Truck ? TrafficBodyStyle.BoxTruck : TrafficBodyStyle.Sedan,
        hornType = horn,
        halfWidth = halfWidth,
        frontLength = frontLength,
        height = 1.5f,
        wheelRadius = 0.3f,
        axles = [-frontLength * 0.6f, frontLength * 0.6f],
        hasMiddleBrakeLight = true,
    };

    /// <summary>Prefabs built by the game's own vehicle builder, one per template.</summary>
    public static List<Prefab> Prefabs(bool highQuality, params TrafficVehicleTemplate[] templates)
    {
        // One set of materials serves the whole list, while meshes are made per template.
        var materials = new TrafficMaterials();
        var list = new List<Prefab>(templates.Length);
        foreach (var t in templates)
        {
            var meshes = new TrafficVehicleMeshes(t, new Color(0.5f, 0.2f, 0.2f));
            // The lambda captures this template's meshes and builds the vehicle when it is given a
            // runtime, so instances of one prefab use the same mesh set.
            list.Add(new Prefab(t.name, rt => TrafficVehicleBuilder.Build(rt, meshes, materials, highQuality)));
        }

        return list;
    }

    public static TrafficVehicleTemplate[] Cars(int count)
    {
        var list = new TrafficVehicleTemplate[count];
        for (int i = 0; i < count; i++)
        {
            // The index keeps the names distinct, Car0, Car1 and so on, and the names carry over
            // to the prefabs.
            list[i] = Template("Car" + i);
        }

        return list;
    }
}
