namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// Finds the clicks raylib cannot see: when a button's press and release both reach it within one event poll, its
/// state ends where it began and it reports neither. The X server's raw input reports every release; each one is
/// matched with a release raylib reported, and one still unmatched a couple of frames later was such a short
/// click. Raylib's releases that come before the server's raw one are kept as credit, so an ordinary click never
/// counts twice.
/// </summary>
internal sealed class ShortClickMatcher
{
    /// <summary>Frames a raw release waits for raylib's own before it counts as a short click.</summary>
    public const int GraceFrames = 2;

    private const int Capacity = 16;

    private readonly int[] _ages = new int[Capacity];
    private int _pending;
    private int _credit;
    private int _creditAge;

    /// <summary>
    /// One frame: the raw releases read since the last frame and whether raylib reported a release. Returns whether
    /// this frame should see a short click (at most one a frame; any others wait for the next frames).
    /// </summary>
    public bool Frame(int rawReleases, bool raylibReleased)
    {
        if (raylibReleased)
        {
            if (_pending > 0)
            {
                RemoveOldest();
            }
            else
            {
                _credit++;
                _creditAge = 0;
            }
        }

        for (int i = 0; i < rawReleases; i++)
        {
            if (_credit > 0)
            {
                _credit--;
            }
            else if (_pending < Capacity)
            {
                _ages[_pending++] = 0;
            }
        }

        bool click = false;
        for (int i = 0; i < _pending; i++)
        {
            _ages[i]++;
        }

        if (_pending > 0 && _ages[0] > GraceFrames)
        {
            RemoveOldest();
            click = true;
        }

        // A credit not taken within the grace is a release the server's raw input missed; it is not kept for ever.
        if (_credit > 0 && ++_creditAge > GraceFrames)
        {
            _credit = 0;
        }

        return click;
    }

    private void RemoveOldest()
    {
        for (int i = 1; i < _pending; i++)
        {
            _ages[i - 1] = _ages[i];
        }

        _pending--;
    }
}
