using System.Numerics;
using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// Appends transformed boxes, quads and whole meshes into one vertex list, so static scenery of many parts becomes a
/// single draw. Faces are oriented from the outward normal they are given, so callers need not think about winding.
/// Colours are kept per vertex once any part brings one; parts without a colour then read as white.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new(256);
    private readonly List<Vector3> _normals = new(256);
    private readonly List<Vector2> _uv = new(256);
    private readonly List<EngineColor> _colors = new(256);
    private readonly List<int> _indices = new(512);
    private bool _anyColor;

    public int vertexCount => _vertices.Count;

    public int triangleCount => _indices.Count / 3;

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _indices.Clear();
        _anyColor = false;
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>, axis-aligned.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, EngineColor? color = null)
        => AddBox(Matrix4x4.CreateTranslation(center), size, color);

    /// <summary>A box of <paramref name="size"/> centred on the transform's origin.</summary>
    public MeshBuilder AddBox(Matrix4x4 transform, Vector3 size, EngineColor? color = null)
    {
        var h = size * 0.5f;
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                var c = n * Component(h, axis);
                var du = u * Component(h, (axis + 1) % 3);
                var dv = v * Component(h, (axis + 2) % 3);
                AddFace(transform, c - du - dv, c + du - dv, c + du + dv, c - du + dv, n, color);
            }
        }

        return this;
    }

    /// <summary>A quad of <paramref name="size"/> in the transform's XY plane, facing its -z (towards a camera looking along +z).</summary>
    public MeshBuilder AddQuad(Matrix4x4 transform, Vector2 size, EngineColor? color = null)
    {
        float x = size.X * 0.5f, y = size.Y * 0.5f;
        return AddFace(transform, new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0), -Vector3.UnitZ, color);
    }

    /// <summary>A flat quad lying on the ground plane at <paramref name="center"/>, facing up; size is along x and z.</summary>
    public MeshBuilder AddGroundQuad(Vector3 center, Vector2 sizeXZ, EngineColor? color = null)
    {
        float x = sizeXZ.X * 0.5f, z = sizeXZ.Y * 0.5f;
        return AddFace(Matrix4x4.CreateTranslation(center), new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z), Vector3.UnitY, color);
    }

    /// <summary>Four corners in order round the face (either direction) with the face's outward normal, in local space.</summary>
    public MeshBuilder AddFace(Matrix4x4 transform, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, EngineColor? color = null)
    {
        var normalMatrix = NormalMatrix(transform);
        var n = SafeNormalize(Vector3.TransformNormal(normal, normalMatrix));
        int start = _vertices.Count;
        AddVertex(Vector3.Transform(p0, transform), n, new Vector2(0, 0), color);
        AddVertex(Vector3.Transform(p1, transform), n, new Vector2(1, 0), color);
        AddVertex(Vector3.Transform(p2, transform), n, new Vector2(1, 1), color);
        AddVertex(Vector3.Transform(p3, transform), n, new Vector2(0, 1), color);
        AddOrientedTriangle(start, start + 1, start + 2, n);
        AddOrientedTriangle(start, start + 2, start + 3, n);
        return this;
    }

    /// <summary>Copies a mesh through a transform, tinting its vertices (multiplied into its own colours, if any).</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, EngineColor? color = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var normalMatrix = NormalMatrix(transform);
        bool mirrored = transform.GetDeterminant() < 0f;
        int start = _vertices.Count;
        var v = mesh.vertices;
        var n = mesh.normals;
        var uv = mesh.uv;
        var col = mesh.colors;
        for (int i = 0; i < v.Length; i++)
        {
            var normal = n.IsEmpty ? Vector3.UnitY : SafeNormalize(Vector3.TransformNormal(n[i], normalMatrix));
            EngineColor? c = col.IsEmpty ? color : color is EngineColor tint ? col[i] * tint : col[i];
            AddVertex(Vector3.Transform(v[i], transform), normal, uv.IsEmpty ? Vector2.Zero : uv[i], c);
        }

        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            _indices.Add(start + t[i]);
            _indices.Add(start + (mirrored ? t[i + 2] : t[i + 1]));
            _indices.Add(start + (mirrored ? t[i + 1] : t[i + 2]));
        }

        return this;
    }

    /// <summary>Appends a triangle of existing vertices, wound so that its front faces <paramref name="outward"/>.</summary>
    public void AddOrientedTriangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        _indices.Add(a);
        if (Vector3.Dot(face, outward) >= 0f)
        {
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>Appends one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, EngineColor? color = null)
    {
        if (color is EngineColor c && !_anyColor)
        {
            // The first coloured part: everything before it was implicitly white.
            _anyColor = true;
            for (int i = _colors.Count; i < _vertices.Count; i++)
            {
                _colors.Add(EngineColor.white);
            }
        }

        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        if (_anyColor)
        {
            _colors.Add(color ?? EngineColor.white);
        }

        return _vertices.Count - 1;
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.SetVertices([.. _vertices]);
        mesh.SetNormals([.. _normals]);
        mesh.SetUVs([.. _uv]);
        if (_anyColor)
        {
            mesh.SetColors([.. _colors]);
        }

        mesh.SetTriangles([.. _indices]);
        return mesh;
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
        => Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : Vector3.UnitY;
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
