using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Scenery;

/// <summary>
/// Coloured boxes and cylinders for scene content. The unit meshes are built once per runtime and shared, so a
/// scene of many props uploads two meshes, not hundreds.
/// </summary>
public static class SimpleShapes
{
    private const string UnitBoxPath = "_Meshes/UnitBox";
    private const string UnitCylinderPath = "_Meshes/UnitCylinder";

    public static GameObject Box(Runtime runtime, string name, Transform? parent, Vector3 localPosition, Vector3 size, Color color, Color? emission = null)
        => Shape(runtime, name, parent, localPosition, size, color, emission, UnitMesh(runtime, UnitBoxPath, static () => Mesh.Box(1f)));

    /// <summary>A cylinder standing on the y axis, <paramref name="size"/> being its diameter, height and depth.</summary>
    public static GameObject Cylinder(Runtime runtime, string name, Transform? parent, Vector3 localPosition, Vector3 size, Color color, Color? emission = null)
        => Shape(runtime, name, parent, localPosition, size, color, emission, UnitMesh(runtime, UnitCylinderPath, static () => Mesh.Cylinder(0.5f, 1f, 12)));

    public static Material Material(Color color, Color? emission = null)
    {
        var m = new Material("Lit") { color = color };
        if (emission is Color e)
        {
            m.emission = e;
        }

        return m;
    }

    private static GameObject Shape(Runtime runtime, string name, Transform? parent, Vector3 localPosition, Vector3 size, Color color, Color? emission, Mesh mesh)
    {
        var go = runtime.CreateGameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.transform.localScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = Material(color, emission);
        return go;
    }

    private static Mesh UnitMesh(Runtime runtime, string path, Func<Mesh> build)
    {
        var mesh = runtime.Resources.Load<Mesh>(path);
        if (mesh == null)
        {
            mesh = build();
            runtime.Resources.Register(path, mesh);
        }

        return mesh;
    }
}
