/*
 * Puts together a display model of a bike from the shared meshes plus a few scaled boxes. Build
 * makes the root with its template record, places wheels, bars and screen from the template's
 * length and the style's shape, and adds the rider only on request. Block covers the parts without
 * a mesh of their own by stretching one common box. The root gets no tag, collider or controller
 * here, unlike the bikes built for riding.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using static Lanesplit.Game.Bike.Catalogue.BikeParts;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// A player's bike seen from outside, for the garage stand, the share picture and the intro: body, both wheels,
/// seat, bars, screen when the style has one, and the exhaust, in the template's paint. Optionally with its rider.
/// Nothing on it moves by itself.
/// </summary>
public static class ShowroomBikeBuilder
{
    public const string ShowroomFolder = "_Bikes/Showroom/";
    public const string RiderPartName = "Rider";

    public static GameObject Build(Runtime runtime, BikeTemplate template, BikeMeshes meshes, bool withRider)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(meshes);
        Color.TryParseHex(template.paint, out var paint);
        var mats = new BikeMaterials(paint);
        var shape = BikeShape.For(template.style);
        var root = runtime.CreateGameObject(template.name + "_Showroom");
        root.AddComponent<BikeTemplateInfo>().template = template;

        // The distance from the origin to each axle, not between the axles: a frontLength of 1
        // gives 0.75, with the wheels at z 0.75 and -0.75, so 1.5 apart. Fork, swingarm and
        // exhaust are placed from it as well and follow the bike's length.
        float wheelBase = template.frontLength * 0.75f;
        Mesh(runtime, root, BikePartNames.Body, meshes.tank, mats.paint, Vector3.Zero);
        Mesh(runtime, root, BikePartNames.FrontWheel, meshes.wheel, mats.tyre, new Vector3(0f, 0.32f, wheelBase), WheelRotation);
        Mesh(runtime, root, BikePartNames.RearWheel, meshes.wheel, mats.tyre, new Vector3(0f, 0.32f, -wheelBase), WheelRotation);
        var handlebar = Empty(runtime, root, BikePartNames.Handlebar, new Vector3(0f, shape.barHeight, shape.barForward));
        Mesh(runtime, handlebar, BikePartNames.Bar, meshes.bar, mats.chrome, Vector3.Zero);
        if (shape.hasScreen)
        {
            Mesh(runtime, root, BikePartNames.Windscreen, meshes.screen, mats.windscreen, new Vector3(0f, shape.barHeight + 0.26f, shape.barForward + 0.22f), MathUtil.Euler(-20f, 0f, 0f));
        }

        // Seat, rear frame and exhaust as plain blocks on the shared unit box.
        var box = Lanesplit.Engine.Rendering.Mesh.Box(1f);
        Block(runtime, root, "Seat", box, mats.trim, new Vector3(0f, 0.9f, -0.45f), new Vector3(0.3f, 0.1f, 0.7f));
        Block(runtime, root, "Frame", box, mats.paint, new Vector3(0f, 0.62f, -0.25f), new Vector3(0.22f, 0.28f, 1.1f));
        Block(runtime, root, "Fork", box, mats.chrome, new Vector3(0f, 0.55f, wheelBase - 0.08f), new Vector3(0.12f, 0.55f, 0.08f), MathUtil.Euler(-22f, 0f, 0f));
        // Centre and length are chosen to end at the rear axle: with a wheelBase of 0.75 the block
        // is 0.675 long around z -0.4125, so it runs from -0.075 back to -0.75.
        Block(runtime, root, "Swingarm", box, mats.chrome, new Vector3(0f, 0.38f, -wheelBase * 0.55f), new Vector3(0.14f, 0.08f, wheelBase * 0.9f));
        Block(runtime, root, "Exhaust", box, mats.chrome, new Vector3(0.2f, 0.42f, -wheelBase * 0.6f), new Vector3(0.1f, 0.1f, 0.8f));
        if (withRider)
        {
            var rider = Mesh(runtime, root, RiderPartName, meshes.rider, mats.rider, Vector3.Zero);
            Mesh(runtime, rider, "Helmet", meshes.helmet, mats.helmet, new Vector3(0f, 1.6f, -0.1f));
        }

        return root;
    }

    private static void Block(Runtime runtime, GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        // The box has sides of 1, so the scale is the block's size in its parent's units. Scaling
        // the object leaves the shared mesh untouched, which lets all blocks use the same one.
        var go = Mesh(runtime, parent, name, mesh, material, position, rotation);
        go.transform.localScale = size;
    }
}
