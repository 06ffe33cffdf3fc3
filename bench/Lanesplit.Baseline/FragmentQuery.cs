/*
 * Wraps one OpenGL query object, called directly in the Linux GL library, to count the samples
 * drawn between Begin and End. Calls must come in pairs on the thread that holds the graphics
 * context, and Dispose must run while that context still exists.
 */
using System.Runtime.InteropServices;

namespace Lanesplit.Baseline;

/// <summary>Fragments that pass the depth test between Begin and End (an occlusion query; waits for the result).</summary>
internal sealed unsafe partial class FragmentQuery : IDisposable
{
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;
    private uint _id;

    public void Begin()
    {
        // Zero means no query exists yet; it is created on first use and then reused.
        if (_id == 0)
        {
            uint id;
            GenQueries(1, &id);
            _id = id;
        }

        BeginQuery(SamplesPassed, _id);
    }

    public long End()
    {
        EndQuery(SamplesPassed);
        uint samples;
        // Asking for the result itself, not its availability, blocks until the drawing has
        // finished.
        GetQueryObjectuiv(_id, QueryResult, &samples);
        return samples;
    }

    public void Dispose()
    {
        if (_id != 0)
        {
            uint id = _id;
            DeleteQueries(1, &id);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGenQueries")]
    private static partial void GenQueries(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteQueries")]
    private static partial void DeleteQueries(int n, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBeginQuery")]
    private static partial void BeginQuery(uint target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glEndQuery")]
    private static partial void EndQuery(uint target);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetQueryObjectuiv")]
    private static partial void GetQueryObjectuiv(uint id, uint name, uint* value);
}
