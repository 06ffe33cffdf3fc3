/*
 * Binds OpenGL's query calls so that a caller can count the samples its draws pass. A query is
 * generated, begun and ended around those draws, read, then deleted, with a GL context current on
 * the calling thread.
 */
using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Rendering;

/// <summary>OpenGL entry points raylib does not wrap: occlusion queries, for the benchmark's fragment count.</summary>
internal static partial class NativeGl
{
    public const uint SamplesPassed = 0x8914;
    public const uint QueryResult = 0x8866;

    private const string Library = "libGL.so.1";

    [LibraryImport(Library, EntryPoint = "glGenQueries")]
    public static unsafe partial void GenQueries(int n, uint* ids);

    [LibraryImport(Library, EntryPoint = "glDeleteQueries")]
    public static unsafe partial void DeleteQueries(int n, uint* ids);

    [LibraryImport(Library, EntryPoint = "glBeginQuery")]
    public static partial void BeginQuery(uint target, uint id);

    [LibraryImport(Library, EntryPoint = "glEndQuery")]
    public static partial void EndQuery(uint target);

    /// <summary>
    /// Asked for QueryResult, this waits until the GPU has finished the query's draws.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetQueryObjectuiv")]
    public static unsafe partial void GetQueryObjectuiv(uint id, uint name, uint* value);
}
