/*
 * Hands out raylib meshes for engine meshes and decides on each request whether the stored buffers
 * can be used as they are, overwritten or rebuilt. BeginFrame advances the frame number that Get
 * and Touch stamp on an entry, and its periodic eviction compares those stamps, so it has to run
 * once a frame before either of them. Get falls from the cheapest path to the dearest: same
 * version, same sizes, full upload. The overwrite path depends on the CPU-side arrays that
 * UploadPart allocates and raylib keeps beside the GPU buffers until the mesh is unloaded.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Lanesplit.Engine.Rendering.Mesh;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, keyed by mesh id and re-uploaded only when the mesh's version changes.
/// raylib indexes with 16 bits, so a mesh of more vertices is cut into parts that each fit. Meshes not drawn for
/// a while by any live renderer (a previous scene's) are released.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>
    /// 65,536 vertices, because a 16-bit index reaches 0 to 65,535.
    /// </summary>
    private const int MaxPartVertices = ushort.MaxValue + 1;
    /// <summary>
    /// Eviction runs only every 120th frame, so an unused mesh goes 601 to 720 frames after its
    /// last use: one last used at frame 120 survives the pass at 720 (exactly 600) and goes at 840.
    /// </summary>
    private const int EvictAfterFrames = 600;

    // raylib's buffer slots of a mesh.
    private const int PositionBuffer = 0;
    private const int TexCoordBuffer = 1;
    private const int NormalBuffer = 2;
    private const int ColorBuffer = 3;
    private const int IndexBuffer = 6;

    private readonly Dictionary<int, Entry> _entries = new(256);
    private readonly List<int> _stale = new(32);
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>
    /// Full uploads, first ones and rebuilds alike; a mesh cut into several parts counts once.
    /// </summary>
    public int UploadCount { get; private set; }

    /// <summary>Meshes whose changed data was written over their uploaded buffers (same sizes, nothing allocated).</summary>
    public int UpdateCount { get; private set; }

    public void BeginFrame()
    {
        _frame++;
        if (_frame % 120 == 0)
        {
            Evict();
        }
    }

    /// <summary>Keeps an uploaded mesh that is out of view this frame from being released.</summary>
    public void Touch(EngineMesh mesh)
    {
        // Neither uploads nor compares versions: a changed mesh stays outdated until Get asks for
        // it, and an unknown one is ignored.
        if (_entries.TryGetValue(mesh.id, out var entry))
        {
            entry.lastUsed = _frame;
        }
    }

    /// <summary>The uploaded parts of the mesh, uploading it first if it is new or changed; empty for an empty mesh.</summary>
    public Mesh[] Get(EngineMesh mesh)
    {
        // A failed lookup leaves entry null, which is how the steps below tell a new mesh from a
        // changed one.
        if (_entries.TryGetValue(mesh.id, out var entry) && entry.version == mesh.version)
        {
            entry.lastUsed = _frame;
            return entry.parts;
        }

        if (entry != null && CanUpdateInPlace(entry, mesh))
        {
            UpdateInPlace(entry.parts[0], mesh);
            entry.version = mesh.version;
            entry.lastUsed = _frame;
            UpdateCount++;
            return entry.parts;
        }

        if (entry != null)
        {
            // The old buffers go before the new parts replace the array, which holds the only
            // handles to them here. An array returned by an earlier Get must not be drawn after
            // this.
            Unload(entry.parts);
        }

        entry ??= new Entry();
        entry.version = mesh.version;
        entry.lastUsed = _frame;
        entry.parts = Upload(mesh);
        entry.vertexCount = mesh.vertexCount;
        entry.triangleCount = mesh.triangleCount;
        entry.hasColors = mesh.hasColors;
        entry.hasUv = mesh.hasUv;
        _entries[mesh.id] = entry;
        UploadCount++;
        return entry.parts;
    }

    /// <summary>
    /// Needs the GL context still alive, since unloading deletes GL buffers.
    /// </summary>
    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            Unload(e.parts);
        }

        _entries.Clear();
    }

    private void Evict()
    {
        // Keys are gathered first so that the dictionary is not changed while it is being walked.
        _stale.Clear();
        foreach (var pair in _entries)
        {
            if (_frame - pair.Value.lastUsed > EvictAfterFrames)
            {
                _stale.Add(pair.Key);
            }
        }

        for (int i = 0; i < _stale.Count; i++)
        {
            Unload(_entries[_stale[i]].parts);
            _entries.Remove(_stale[i]);
        }
    }

    private static Mesh[] Upload(EngineMesh mesh)
    {
        var tris = mesh.triangles;
        if (tris.Length == 0)
        {
            // The empty array is cached like any other result, so an empty mesh is not examined
            // again until its version changes.
            return [];
        }

        if (mesh.vertexCount <= MaxPartVertices)
        {
            // An identity list: every vertex keeps its number, so the triangles can be used
            // unchanged.
            var all = new int[mesh.vertexCount];
            for (int i = 0; i < all.Length; i++)
            {
                all[i] = i;
            }

            return [UploadPart(mesh, all, tris)];
        }

        return UploadInParts(mesh);
    }

    /// <summary>
    /// Fills a part triangle by triangle, giving each source vertex a new number on first use. A
    /// vertex shared by triangles in different parts is copied into each of them.
    /// </summary>
    private static Mesh[] UploadInParts(EngineMesh mesh)
    {
        var tris = mesh.triangles;
        var parts = new List<Mesh>();
        var remap = new int[mesh.vertexCount];
        // -1 marks a vertex that is not in the current part yet.
        Array.Fill(remap, -1);
        var used = new List<int>(MaxPartVertices);
        var indices = new List<int>(MaxPartVertices * 2);
        for (int t = 0; t < tris.Length; t += 3)
        {
            // Assumes the next triangle brings three new vertices, so it is never split between
            // parts: with 65,533 used it still fits exactly, with 65,534 a new part starts.
            if (used.Count + 3 > MaxPartVertices)
            {
                parts.Add(Flush(mesh, remap, used, indices));
            }

            for (int k = 0; k < 3; k++)
            {
                int v = tris[t + k];
                if (remap[v] < 0)
                {
                    remap[v] = used.Count;
                    used.Add(v);
                }

                indices.Add(remap[v]);
            }
        }

        if (indices.Count > 0)
        {
            parts.Add(Flush(mesh, remap, used, indices));
        }

        return [.. parts];
    }

    /// <summary>
    /// Uploads the gathered part and empties the shared working state for the next one. Only the
    /// remap entries this part used are reset, which avoids refilling the whole array per part.
    /// </summary>
    private static Mesh Flush(EngineMesh mesh, int[] remap, List<int> used, List<int> indices)
    {
        var part = UploadPart(mesh, [.. used], [.. indices]);
        for (int i = 0; i < used.Count; i++)
        {
            remap[used[i]] = -1;
        }

        used.Clear();
        indices.Clear();
        return part;
    }

    /// <summary>Uploads the listed source vertices with triangles that index into that list.</summary>
    private static Mesh UploadPart(EngineMesh mesh, int[] sourceVertices, ReadOnlySpan<int> triangles)
    {
        var m = new Mesh(sourceVertices.Length, triangles.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocIndices();
        var pos = m.VerticesAs<Vector3>();
        var nrm = m.NormalsAs<Vector3>();
        var idx = m.IndicesAs<ushort>();
        var srcPos = mesh.vertices;
        var srcNormals = mesh.normals;
        for (int i = 0; i < sourceVertices.Length; i++)
        {
            int s = sourceVertices[i];
            pos[i] = srcPos[s];
            // Without normals every vertex faces up, as UpdateInPlace also has it.
            nrm[i] = srcNormals.IsEmpty ? Vector3.UnitY : srcNormals[s];
        }

        if (mesh.hasColors)
        {
            m.AllocColors();
            var col = m.ColorsAs<Color>();
            var src = mesh.colors;
            for (int i = 0; i < sourceVertices.Length; i++)
            {
                col[i] = ColorConvert.ToRaylib(src[sourceVertices[i]]);
            }
        }

        if (mesh.hasUv)
        {
            m.AllocTexCoords();
            var uv = m.TexCoordsAs<Vector2>();
            var src = mesh.uv;
            for (int i = 0; i < sourceVertices.Length; i++)
            {
                uv[i] = src[sourceVertices[i]];
            }
        }

        for (int i = 0; i < triangles.Length; i++)
        {
            // The cast loses nothing, because callers pass at most MaxPartVertices vertices.
            idx[i] = (ushort)triangles[i];
        }

        // Passed by reference because raylib writes the buffer ids into the struct; a copy taken
        // earlier would lack them.
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>
    /// A mesh that changed its data but not its sizes or attributes (a read-out's colours, a moving strip) keeps its
    /// buffers: the new data is written over them, which allocates nothing.
    /// </summary>
    private static bool CanUpdateInPlace(Entry entry, EngineMesh mesh)
        => entry.parts.Length == 1 && mesh.vertexCount <= MaxPartVertices
        && entry.vertexCount == mesh.vertexCount && entry.triangleCount == mesh.triangleCount
        && entry.hasColors == mesh.hasColors && entry.hasUv == mesh.hasUv;

    /// <summary>
    /// The struct is a copy, but its pointers lead to the same arrays as the cached part, so both
    /// the CPU data and the GPU buffers are refreshed. Relies on CanUpdateInPlace: differing counts
    /// would overrun the arrays or leave old data behind.
    /// </summary>
    private static void UpdateInPlace(Mesh part, EngineMesh mesh)
    {
        int n = mesh.vertexCount;
        var pos = part.VerticesAs<Vector3>();
        var nrm = part.NormalsAs<Vector3>();
        mesh.vertices.CopyTo(pos);
        if (mesh.normals.IsEmpty)
        {
            nrm.Fill(Vector3.UnitY);
        }
        else
        {
            mesh.normals.CopyTo(nrm);
        }

        Raylib.UpdateMeshBuffer(part, PositionBuffer, part.Vertices, n * sizeof(Vector3), 0);
        Raylib.UpdateMeshBuffer(part, NormalBuffer, part.Normals, n * sizeof(Vector3), 0);
        if (mesh.hasColors)
        {
            var col = part.ColorsAs<Color>();
            var src = mesh.colors;
            for (int i = 0; i < n; i++)
            {
                col[i] = ColorConvert.ToRaylib(src[i]);
            }

            Raylib.UpdateMeshBuffer(part, ColorBuffer, part.Colors, n * 4, 0);
        }

        if (mesh.hasUv)
        {
            mesh.uv.CopyTo(part.TexCoordsAs<Vector2>());
            Raylib.UpdateMeshBuffer(part, TexCoordBuffer, part.TexCoords, n * sizeof(Vector2), 0);
        }

        var idx = part.IndicesAs<ushort>();
        var tris = mesh.triangles;
        for (int i = 0; i < tris.Length; i++)
        {
            // The mesh is a single part whose vertices kept their numbers, so indices are copied
            // without remapping.
            idx[i] = (ushort)tris[i];
        }

        Raylib.UpdateMeshBuffer(part, IndexBuffer, part.Indices, tris.Length * sizeof(ushort), 0);
    }

    private static void Unload(Mesh[] parts)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            // Frees the CPU arrays as well as the GPU buffers.
            Raylib.UnloadMesh(parts[i]);
        }
    }

    /// <summary>
    /// The counts and flags describe the mesh at its last full upload, and so the size and presence
    /// of its buffers; CanUpdateInPlace compares them with the mesh as it is now.
    /// </summary>
    private sealed class Entry
    {
        public int version;
        public long lastUsed;
        public Mesh[] parts = [];
        public int vertexCount;
        public int triangleCount;
        public bool hasColors;
        public bool hasUv;
    }
}
