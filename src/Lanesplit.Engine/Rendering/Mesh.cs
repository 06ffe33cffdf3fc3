using System.Numerics;
using Lanesplit.Engine.Physics;
using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// Triangle data kept on the CPU. The host uploads it once and again only when <see cref="version"/> changes.
/// Triangles wind clockwise seen from their front, so <c>Cross(b - a, c - a)</c> points out of the face.
/// Setting vertices of a different count clears the triangles and every per-vertex attribute.
/// </summary>
public sealed partial class Mesh
{
    private static int _nextId;

    private Vector3[] _vertices = [];
    private Vector3[]? _normals;
    private EngineColor[]? _colors;
    private Vector2[]? _uv;
    private int[] _triangles = [];

    public Mesh(string name = "Mesh")
    {
        this.name = name;
        id = Interlocked.Increment(ref _nextId);
    }

    public string name { get; set; }

    /// <summary>Unique for the life of the process; a host keys its uploaded copy on it.</summary>
    public int id { get; }

    /// <summary>Bumped by every change of the data.</summary>
    public int version { get; private set; }

    public int vertexCount => _vertices.Length;

    public int triangleCount => _triangles.Length / 3;

    public ReadOnlySpan<Vector3> vertices => _vertices;

    /// <summary>One per vertex, or empty when the mesh has none.</summary>
    public ReadOnlySpan<Vector3> normals => _normals;

    /// <summary>One per vertex, or empty when the mesh has none (the material's colour alone applies).</summary>
    public ReadOnlySpan<EngineColor> colors => _colors;

    public ReadOnlySpan<Vector2> uv => _uv;

    /// <summary>Vertex indices, three a triangle.</summary>
    public ReadOnlySpan<int> triangles => _triangles;

    public bool hasNormals => _normals != null;

    public bool hasColors => _colors != null;

    public bool hasUv => _uv != null;

    /// <summary>16-bit indices suffice while every index fits in an unsigned short.</summary>
    public IndexFormat indexFormat => _vertices.Length <= ushort.MaxValue + 1 ? IndexFormat.UInt16 : IndexFormat.UInt32;

    /// <summary>Local-space box around every vertex.</summary>
    public Bounds bounds { get; private set; }

    public void SetVertices(Vector3[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Length != _vertices.Length)
        {
            _normals = null;
            _colors = null;
            _uv = null;
            _triangles = [];
        }

        _vertices = values;
        RecalculateBounds();
        version++;
    }

    public void SetNormals(Vector3[]? values)
    {
        _normals = CheckLength(values, nameof(values));
        version++;
    }

    public void SetColors(EngineColor[]? values)
    {
        _colors = CheckLength(values, nameof(values));
        version++;
    }

    public void SetUVs(Vector2[]? values)
    {
        _uv = CheckLength(values, nameof(values));
        version++;
    }

    public void SetTriangles(int[] indices)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices do not make whole triangles.", nameof(indices));
        }

        for (int i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)_vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}': index {indices[i]} at {i} is outside its {_vertices.Length} vertices.", nameof(indices));
            }
        }

        _triangles = indices;
        version++;
    }

    /// <summary>Marks the data changed after the caller edited arrays it passed in earlier.</summary>
    public void MarkModified()
    {
        RecalculateBounds();
        version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' face normals.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (int t = 0; t < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }

        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }

        _normals = n;
        version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }

        var min = _vertices[0];
        var max = _vertices[0];
        for (int i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }

        bounds = new Bounds(min, max);
    }

    public override string ToString() => $"{name} ({vertexCount} vertices, {triangleCount} triangles)";

    private T[]? CheckLength<T>(T[]? values, string paramName)
    {
        if (values != null && values.Length != _vertices.Length)
        {
            throw new ArgumentException(
                $"Mesh '{name}': {values.Length} {typeof(T).Name} values for {_vertices.Length} vertices.", paramName);
        }

        return values;
    }
}
