namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Counts the fragments that pass the depth test in a stretch of drawing (an occlusion query), in screens: one
/// screen is every pixel of the view once, so anything above 1 is overdraw. The result of one count is read when
/// the next begins, long after the GPU finished it, so counting does not stall the frame. Where the driver has no
/// queries the counter stays empty.
/// </summary>
internal sealed unsafe class FragmentCounter : IDisposable
{
    private readonly List<double> _screens = new(256);
    private uint _query;
    private bool _pending;
    private bool _running;
    private bool _unavailable;
    private long _pendingPixels;

    /// <summary>Screens of fragments of every finished count, in order.</summary>
    public IReadOnlyList<double> Screens => _screens;

    public void Begin(int width, int height)
    {
        if (_unavailable || _running)
        {
            return;
        }

        try
        {
            Collect();
            if (_query == 0)
            {
                uint id;
                NativeGl.GenQueries(1, &id);
                _query = id;
            }

            NativeGl.BeginQuery(NativeGl.SamplesPassed, _query);
            _running = true;
            _pendingPixels = (long)width * height;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    public void End()
    {
        if (!_running)
        {
            return;
        }

        NativeGl.EndQuery(NativeGl.SamplesPassed);
        _running = false;
        _pending = true;
    }

    /// <summary>Reads the last finished count, waiting for it if the GPU has not got there yet.</summary>
    public void Collect()
    {
        if (!_pending)
        {
            return;
        }

        uint samples;
        NativeGl.GetQueryObjectuiv(_query, NativeGl.QueryResult, &samples);
        _pending = false;
        if (_pendingPixels > 0)
        {
            _screens.Add(samples / (double)_pendingPixels);
        }
    }

    public void Dispose()
    {
        if (_query != 0 && !_unavailable)
        {
            uint id = _query;
            NativeGl.DeleteQueries(1, &id);
            _query = 0;
        }
    }
}
