/*
 * Assembles a police bike as one object tree and hands the finished root back to the caller. Build
 * sets the root's tag, template record and trigger box, then hangs wheels, bars and rider on it,
 * and AddBeacon adds one lamp per call, red on the negative x side and blue on the positive.
 * Contact height and shadow width are taken from RiderBikeBuilder, so changing them there changes
 * this bike too.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Scenery;
using static Lanesplit.Game.Bike.Catalogue.BikeParts;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// Builds a police rider's bike as others see it: the whole bike with its rider, red and blue beacons with their
/// lights, and a trigger box tagged for the player's contacts. The police behaviour is added by the chase code.
/// </summary>
public static class PoliceBikeBuilder
{
    public const float BeaconRange = 12f;

    public static GameObject Build(Runtime runtime, BikeTemplate template, BikeMeshes meshes)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(meshes);
        Color.TryParseHex(template.paint, out var paint);
        var mats = new BikeMaterials(paint);
        var shape = BikeShape.For(template.style);

        var root = runtime.CreateGameObject(template.name);
        root.tag = BikePartNames.PoliceMotoTag;
        root.AddComponent<BikeTemplateInfo>().template = template;
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The template holds half extents, so width and length are doubled: a halfWidth of 0.4
        // gives a box 0.8 wide. The centre is raised by half the height, 0.7 of 1.4, so the box
        // stands on the root's origin instead of reaching below it.
        box.size = new Vector3(template.halfWidth * 2f, RiderBikeBuilder.ContactHeight, template.frontLength * 2f);
        box.center = new Vector3(0f, RiderBikeBuilder.ContactHeight * 0.5f, 0f);

        Mesh(runtime, root, BikePartNames.Body, meshes.tank, mats.paint, Vector3.Zero);
        Mesh(runtime, root, BikePartNames.FrontWheel, meshes.wheel, mats.tyre, new Vector3(0f, 0.32f, template.frontLength * 0.75f), WheelRotation);
        Mesh(runtime, root, BikePartNames.RearWheel, meshes.wheel, mats.tyre, new Vector3(0f, 0.32f, -template.frontLength * 0.75f), WheelRotation);
        BlobShadowCaster.AddTo(root, RiderBikeBuilder.ShadowHalfWidth, template.frontLength * 0.95f);
        var handlebar = Empty(runtime, root, BikePartNames.Handlebar, new Vector3(0f, shape.barHeight, shape.barForward));
        Mesh(runtime, handlebar, BikePartNames.Bar, meshes.bar, mats.chrome, Vector3.Zero);
        var rider = Mesh(runtime, root, BikePartNames.Rider, meshes.rider, mats.rider, Vector3.Zero);
        Mesh(runtime, rider, "Helmet", meshes.helmet, mats.helmet, new Vector3(0f, 1.6f, -0.1f));
        AddBeacon(runtime, root, BikePartNames.RedLight, -0.12f, template, meshes, mats.policeRed, new Color(1f, 0.1f, 0.1f));
        AddBeacon(runtime, root, BikePartNames.BlueLight, 0.12f, template, meshes, mats.policeBlue, new Color(0.15f, 0.3f, 1f));
        return root;
    }

    private static void AddBeacon(Runtime runtime, GameObject root, string name, float x, BikeTemplate template, BikeMeshes meshes, Material material, Color color)
    {
        // Behind the middle but ahead of the rear axle: with a frontLength of 1 the beacon sits at
        // z -0.6 and the axle at -0.75. The light goes on the beacon object itself, so it follows
        // the mesh.
        var beacon = Mesh(runtime, root, name, meshes.beacon, material, new Vector3(x, 1.25f, -template.frontLength * 0.6f));
        var light = beacon.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.range = BeaconRange;
        light.intensity = 2f;
    }
}
