using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// Draws a mesh with its materials at the object's transform. It stays in the runtime's renderer list for its whole
/// life; the host skips it while it is disabled, its object inactive or its scene still being built.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly Material[] NoMaterials = [];
    private Material[] _materials = NoMaterials;

    internal int listIndex = -1;

    public Mesh? mesh { get; set; }

    public bool enabled { get; set; } = true;

    public bool castShadows { get; set; } = true;

    public bool receiveShadows { get; set; } = true;

    /// <summary>Every material, one per sub-mesh; the first colours the whole mesh while meshes have one part.</summary>
    public Material[] materials
    {
        get => _materials;
        set => _materials = value ?? NoMaterials;
    }

    /// <summary>The first material (shared, not copied); setting it replaces the first.</summary>
    public Material? material
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set
        {
            if (value == null)
            {
                _materials = NoMaterials;
            }
            else if (_materials.Length == 0)
            {
                _materials = [value];
            }
            else
            {
                _materials[0] = value;
            }
        }
    }

    public Material? sharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>Enabled, with a mesh, on an active object of a loaded scene: what the host draws.</summary>
    public bool isActiveAndEnabled
        => enabled && mesh != null && !IsDestroyed && gameObject.activeInHierarchy && gameObject.scene.isLoaded;

    /// <summary>World-space box around the transformed mesh (empty at the object's position when there is no mesh).</summary>
    public Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            if (mesh == null)
            {
                return new Bounds(m.Translation, m.Translation);
            }

            return TransformBounds(mesh.bounds, m);
        }
    }

    /// <summary>The box around a transformed box: centre through the matrix, extents through its absolute values.</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.center, m);
        var e = local.size * 0.5f;
        var world = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new Bounds(c - world, c + world);
    }

    internal override void OnAttached() => runtime.Render.Register(this);

    internal override void OnTornDown() => runtime.Render.Unregister(this);
}
