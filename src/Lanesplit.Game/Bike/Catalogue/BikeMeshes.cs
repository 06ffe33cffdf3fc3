/*
 * Builds all the meshes of one template in the constructor, from three sources: the style's
 * BikeShape, the template's own halfWidth and frontLength, and fixed sizes. BikePrefabs.Create
 * makes one instance per template and the prefab's build function holds on to it, so bikes of that
 * template share these objects. A change to a mesh therefore shows on each of those bikes, unlike
 * a change to a BikeMaterials set.
 */
using System.Numerics;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>
/// The low-poly meshes of one template, made once when the template is registered and shared by every bike built
/// from it, so a new run uploads nothing new.
/// </summary>
public sealed class BikeMeshes
{
    public BikeMeshes(BikeTemplate template)
    {
        var shape = BikeShape.For(template.style);
        float length = template.frontLength;
        // The upper two boxes hang from the bar height and the third stays at 0.45 whatever the
        // style. For Sport, with bars at 0.90, the centres lie at 0.68, 0.60 and 0.45.
        tank = new MeshBuilder()
            .AddBox(new Vector3(0f, shape.barHeight - 0.22f, 0.05f), shape.tankSize)
            .AddBox(new Vector3(0f, shape.barHeight - 0.30f, -0.45f), new Vector3(shape.tankSize.X * 0.9f, 0.12f, 0.55f))
            .AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(template.halfWidth * 0.9f, 0.35f, length * 1.1f))
            .ToMesh(template.name + "_body");
        // Modelled around its own origin, so the object that carries it decides where the bar
        // sits.
        bar = new MeshBuilder()
            .AddBox(Vector3.Zero, new Vector3(shape.barWidth, 0.035f, 0.035f))
            .AddBox(new Vector3(0f, -0.1f, 0.02f), new Vector3(0.05f, 0.2f, 0.05f))
            .ToMesh(template.name + "_bar");
        hand = Mesh.Box(new Vector3(0.1f, 0.075f, 0.14f));
        mirror = Mesh.Box(new Vector3(0.14f, 0.08f, 0.015f));
        mirrorStem = Mesh.Box(new Vector3(0.015f, 0.2f, 0.015f));
        dial = Mesh.Cylinder(0.055f, 0.02f, 16);
        needle = Mesh.Box(new Vector3(0.006f, 0.045f, 0.004f));
        readout = Mesh.Box(new Vector3(0.1f, 0.035f, 0.01f));
        wheel = Mesh.Cylinder(0.32f, 0.14f, 14);
        // Follows the bar width, for example 0.62 * 0.55 = 0.341 for Sport, and is made even for
        // styles whose hasScreen is false.
        screen = Mesh.Box(new Vector3(shape.barWidth * 0.55f, 0.28f, 0.01f));
        // Fixed boxes: the style changes neither their size nor their height, and only the mesh
        // name depends on the template.
        rider = new MeshBuilder()
            .AddBox(new Vector3(0f, 1.15f, -0.15f), new Vector3(0.42f, 0.6f, 0.3f))
            .AddBox(new Vector3(0f, 0.75f, -0.2f), new Vector3(0.38f, 0.25f, 0.5f))
            .ToMesh(template.name + "_rider");
        helmet = Mesh.Sphere(0.15f, 10, 6);
        beacon = Mesh.Box(new Vector3(0.08f, 0.06f, 0.08f));
    }

    public Mesh tank { get; }

    public Mesh bar { get; }

    public Mesh hand { get; }

    public Mesh mirror { get; }

    public Mesh mirrorStem { get; }

    public Mesh dial { get; }

    public Mesh needle { get; }

    public Mesh readout { get; }

    public Mesh wheel { get; }

    public Mesh screen { get; }

    public Mesh rider { get; }

    public Mesh helmet { get; }

    public Mesh beacon { get; }
}
