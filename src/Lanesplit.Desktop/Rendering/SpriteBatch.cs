using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Quads written on the CPU each frame into one dynamic mesh and drawn with a single call: particles and lamp
/// glows. The buffers are made once at their full size; a frame only overwrites the part it uses.
/// </summary>
internal sealed unsafe class SpriteBatch : IDisposable
{
    private const int PositionBuffer = 0;
    private const int ColorBuffer = 3;

    private Mesh _mesh;
    private int _count;

    public SpriteBatch(int capacity)
    {
        Capacity = Math.Clamp(capacity, 1, ushort.MaxValue / 4);
        _mesh = new Mesh(Capacity * 4, Capacity * 2);
        _mesh.AllocVertices();
        _mesh.AllocTexCoords();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        var uv = _mesh.TexCoordsAs<Vector2>();
        var idx = _mesh.IndicesAs<ushort>();
        for (int q = 0; q < Capacity; q++)
        {
            int v = q * 4;
            uv[v] = new Vector2(0f, 0f);
            uv[v + 1] = new Vector2(1f, 0f);
            uv[v + 2] = new Vector2(1f, 1f);
            uv[v + 3] = new Vector2(0f, 1f);
            int i = q * 6;
            idx[i] = (ushort)v;
            idx[i + 1] = (ushort)(v + 1);
            idx[i + 2] = (ushort)(v + 2);
            idx[i + 3] = (ushort)v;
            idx[i + 4] = (ushort)(v + 2);
            idx[i + 5] = (ushort)(v + 3);
        }

        Raylib.UploadMesh(ref _mesh, true);
    }

    public int Capacity { get; }

    public int Count => _count;

    public bool IsFull => _count >= Capacity;

    public void Begin() => _count = 0;

    /// <summary>A quad of four corners in order round it (either way: sprites are drawn from both sides).</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, RlColor color)
    {
        if (_count >= Capacity)
        {
            return;
        }

        int v = _count * 4;
        var pos = (Vector3*)_mesh.Vertices;
        pos[v] = a;
        pos[v + 1] = b;
        pos[v + 2] = c;
        pos[v + 3] = d;
        var col = (RlColor*)_mesh.Colors;
        col[v] = color;
        col[v + 1] = color;
        col[v + 2] = color;
        col[v + 3] = color;
        _count++;
    }

    /// <summary>A square of side <paramref name="size"/> facing the eye, given the view's right and up.</summary>
    public void AddFacing(Vector3 center, float size, Vector3 right, Vector3 up, RlColor color)
    {
        var r = right * (size * 0.5f);
        var u = up * (size * 0.5f);
        Add(center - r - u, center + r - u, center + r + u, center - r + u, color);
    }

    /// <summary>Sends the quads added since <see cref="Begin"/> and draws them with <paramref name="shader"/>.</summary>
    public void Draw(LitShader shader)
    {
        if (_count == 0)
        {
            return;
        }

        int vertices = _count * 4;
        Raylib.UpdateMeshBuffer(_mesh, PositionBuffer, _mesh.Vertices, vertices * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(_mesh, ColorBuffer, _mesh.Colors, vertices * sizeof(RlColor), 0);
        var part = _mesh;
        part.VertexCount = vertices;
        part.TriangleCount = _count * 2;
        Raylib.DrawMesh(part, shader.Material, Matrix4x4.Identity);
    }

    /// <summary>Records the quads added since <see cref="Begin"/> into an armed capture.</summary>
    public void CaptureInto(FrameCapture? capture, bool additive)
    {
        if (capture is not { Armed: true } || _count == 0)
        {
            return;
        }

        int vertices = _count * 4;
        capture.AddSprites(new ReadOnlySpan<Vector3>(_mesh.Vertices, vertices), new ReadOnlySpan<RlColor>(_mesh.Colors, vertices), additive);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
