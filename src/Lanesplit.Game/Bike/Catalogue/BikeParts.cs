using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Bike.Catalogue;

/// <summary>Small helpers for laying out a template's object tree.</summary>
internal static class BikeParts
{
    public static GameObject Empty(Runtime runtime, GameObject parent, string name, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var go = runtime.CreateGameObject(name, parent.transform);
        go.transform.localPosition = localPosition;
        if (localRotation is Quaternion r)
        {
            go.transform.localRotation = r;
        }

        return go;
    }

    public static GameObject Mesh(Runtime runtime, GameObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var go = Empty(runtime, parent, name, localPosition, localRotation);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return go;
    }

    /// <summary>A wheel: the cylinder laid on its side, turning about x.</summary>
    public static Quaternion WheelRotation => MathUtil.Euler(0f, 0f, 90f);

    /// <summary>A dial face: the cylinder turned to face the rider (its flat side along -z).</summary>
    public static Quaternion DialRotation => MathUtil.Euler(90f, 0f, 0f);
}
